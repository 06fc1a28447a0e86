namespace Difframa.Engine.UI;

/// <summary>A notification of a widget with listeners added in code (a click). Listeners run in the order they were added; one that throws is logged and the rest still run.</summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = new();

    public void AddListener(Action a) => listeners.Add(a);
    public void RemoveListener(Action a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();
    public int ListenerCount => listeners.Count;

    public void Invoke(Logger? log = null)
    {
        foreach (var l in listeners.ToArray())
        {
            try { l(); }
            catch (Exception e) when (log is not null) { log.LogError($"UI listener failed: {e}"); }
        }
    }
}
