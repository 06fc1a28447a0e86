using System.Collections;

namespace Difframa.Engine;

/// <summary>
/// A component with a lifecycle. The engine calls, in this order:
/// <list type="number">
/// <item><c>Awake</c> once, when the object is first active (for a scene being built: after the
/// whole scene exists, in creation order);</item>
/// <item><c>OnEnable</c> each time the component becomes enabled on an active object;</item>
/// <item><c>Start</c> once, at the start of the first frame in which it is enabled, so after every
/// Awake of its scene and before its first <c>Update</c>;</item>
/// <item>per frame: <c>FixedUpdate</c> (zero or more times, 0.02 s of scaled time each),
/// <c>Update</c>, routines waiting on frames, time or conditions, <c>LateUpdate</c>, drawing,
/// routines waiting for the end of the frame;</item>
/// <item><c>OnDisable</c> when disabled or deactivated (its routines stop then);</item>
/// <item><c>OnDestroy</c> once, at the end of the frame of Destroy, if Awake ran.</item>
/// </list>
/// Exceptions thrown by these calls are logged as errors; the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal BehaviourState State { get; set; } = BehaviourState.Created;
    internal bool Started { get; set; }
    internal bool IsEnabledNow { get; set; }
    internal bool QueuedForStart { get; set; }
    internal readonly List<Coroutine> Coroutines = new();

    /// <summary>Whether the component wants to run; it runs only while its object is active too.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (State == BehaviourState.Awoken && GameObject.ActiveInHierarchy)
            {
                if (value) Host.Lifecycle.EnableBehaviour(this);
                else Host.Lifecycle.DisableBehaviour(this);
            }
        }
    }

    /// <summary>True while enabled on an active object (between OnEnable and OnDisable).</summary>
    public bool IsActiveAndEnabled => IsEnabledNow;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a routine owned by this component; it runs to its first yield at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Host.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is null) return;
        routine.Stop();
    }

    public void StopAllCoroutines()
    {
        foreach (var c in Coroutines.ToArray()) c.Stop();
        Coroutines.Clear();
    }

    /// <summary>Calls an action after a delay in scaled seconds, unless the component is disabled first.</summary>
    public Coroutine Invoke(Action action, float delaySeconds) => StartCoroutine(InvokeRoutine(action, delaySeconds));

    private static IEnumerator InvokeRoutine(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }
}

internal enum BehaviourState { Created, Awoken, Destroyed }
