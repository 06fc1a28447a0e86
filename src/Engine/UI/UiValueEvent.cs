namespace Difframa.Engine.UI;

/// <summary>A change notification of a widget carrying the new value (a toggle's state, a slider's value, a drop-down's index).</summary>
public sealed class UiValueEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    public void AddListener(Action<T> a) => listeners.Add(a);
    public void RemoveListener(Action<T> a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();
    public int ListenerCount => listeners.Count;

    public void Invoke(T value, Logger? log = null)
    {
        foreach (var l in listeners.ToArray())
        {
            try { l(value); }
            catch (Exception e) when (log is not null) { log.LogError($"UI listener failed: {e}"); }
        }
    }
}
