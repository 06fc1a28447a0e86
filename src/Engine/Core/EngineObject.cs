namespace Difframa.Engine;

/// <summary>Base of everything that lives in a scene and can be destroyed.</summary>
public abstract class EngineObject
{
    private static int nextId;

    /// <summary>Process-unique id, in creation order.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref nextId);

    public string Name { get; set; } = "";

    /// <summary>True once the object has been destroyed (at the end of the frame of Destroy).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True while the object exists and is not destroyed or scheduled for destruction.</summary>
    public bool IsAlive => !IsDestroyed && !DestroyPending;

    internal bool DestroyPending { get; set; }

    public override string ToString() => $"{Name} ({GetType().Name})";
}

/// <summary>Null-and-destroyed checks in one call, as game code needs everywhere.</summary>
public static class EngineObjectExtensions
{
    public static bool Exists(this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
