namespace Difframa.Engine;

/// <summary>Progress of a scene load; yield it from a routine to wait for it.</summary>
public sealed class AsyncOperation
{
    /// <summary>0..1; stops at 0.9 while activation is held back.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>When false the load waits at 0.9 until it becomes true.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public event Action<AsyncOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
