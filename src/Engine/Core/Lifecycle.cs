/*
 * Takes each behaviour from Awake through OnEnable, Start and the update phases to OnDisable and
 * OnDestroy. Adding a component or activating its object leads to Wake and EnableBehaviour, which
 * queues the first Start; RunStarts must then run before RunPhase will call that behaviour.
 * Destroy only marks and queues a target, and ProcessDestroys later does the teardown through
 * DestroyImmediate. State, IsEnabledNow, Started and QueuedForStart on the behaviour guard against
 * repeated or re-entrant transitions, and callbacks go through Call, which logs an exception
 * instead of letting it stop the loop.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Difframa.Engine;

/// <summary>
/// Drives the calls of <see cref="Behaviour"/>. Structural changes (destroy) take effect at the
/// end of the frame; objects created while a scene is being built wake up together once the
/// scene exists.
/// </summary>
internal sealed class Lifecycle
{
    private readonly EngineHost host;
    private readonly List<Behaviour> behaviours = new();
    /// <summary>
    /// Copy of the behaviour list that RunPhase walks, so callbacks can add or remove behaviours
    /// mid-loop; it is rebuilt only when behavioursChanged is set.
    /// </summary>
    private Behaviour[] frameSnapshot = Array.Empty<Behaviour>();
    private readonly List<Behaviour> startQueue = new();
    private readonly List<EngineObject> destroyQueue = new();
    /// <summary>
    /// Targets here are not marked DestroyPending until their time comes, so the same object can be
    /// listed twice; the guard in Destroy drops the later entry.
    /// </summary>
    private readonly List<(EngineObject Target, double At)> delayedDestroys = new();
    /// <summary>
    /// Non-null exactly while a scene is being built; the null check doubles as the mode flag.
    /// </summary>
    private List<Component>? deferred;
    private bool behavioursChanged;

    private static readonly ConcurrentDictionary<(Type, string), bool> overrides = new();

    public Lifecycle(EngineHost host) { this.host = host; }

    /// <summary>
    /// Bumped whenever an object may appear, vanish, move in the hierarchy or change its active
    /// state (and by the interface when its drawn set changes), so a system that walks the
    /// hierarchy can keep what it found until this moves.
    /// </summary>
    public int StructureVersion { get; private set; }

    public void StructureChanged() => StructureVersion++;

    public int BehaviourCount => behaviours.Count;

    /// <summary>While building a scene, wake-ups wait until <see cref="EndDeferred"/>.</summary>
    public void BeginDeferred() => deferred ??= new List<Component>();

    public void EndDeferred()
    {
        var list = deferred;
        // Cleared before the loop so that components added by an Awake below wake at once instead
        // of joining a list that is already being walked.
        deferred = null;
        if (list is null) return;
        foreach (var c in list)
            if (c is Behaviour b && !b.IsDestroyed && b.State == BehaviourState.Created && b.GameObject.ActiveInHierarchy)
                Wake(b);
    }

    public void ComponentAdded(Component c)
    {
        if (c is not Behaviour b) return;
        behaviours.Add(b);
        behavioursChanged = true;
        if (deferred is not null) { deferred.Add(b); return; }
        // On an inactive object the behaviour stays in Created, and HierarchyActiveChanged wakes
        // it on activation.
        if (b.GameObject.ActiveInHierarchy) Wake(b);
    }

    private void Wake(Behaviour b)
    {
        // Set before the call, so an activation change made inside Awake cannot wake the same
        // behaviour again.
        b.State = BehaviourState.Awoken;
        Call(b, "Awake", static x => x.Awake());
        // Awake may have destroyed its own object, in which case OnEnable and Start must not
        // follow.
        if (b.IsDestroyed || b.DestroyPending) return;
        if (b.Enabled && b.GameObject.ActiveInHierarchy) EnableBehaviour(b);
    }

    public void EnableBehaviour(Behaviour b)
    {
        if (b.IsEnabledNow || b.IsDestroyed) return;
        b.IsEnabledNow = true;
        if (!b.Started && !b.QueuedForStart)
        {
            b.QueuedForStart = true;
            startQueue.Add(b);
        }
        Call(b, "OnEnable", static x => x.OnEnable());
    }

    public void DisableBehaviour(Behaviour b)
    {
        if (!b.IsEnabledNow) return;
        b.IsEnabledNow = false;
        b.StopAllCoroutines();
        Call(b, "OnDisable", static x => x.OnDisable());
    }

    public void HierarchyActiveChanged(GameObject root, bool active)
    {
        // Nothing is lost by returning: EndDeferred checks the active state itself when it wakes
        // the list.
        if (deferred is not null) return;
        foreach (var go in root.SelfAndDescendants())
        {
            // A child switched off by itself stays inactive when its parent is activated, so it is
            // skipped here.
            if (go.ActiveInHierarchy != active) continue;
            foreach (var c in go.Components.ToArray())
            {
                if (c is not Behaviour b || b.IsDestroyed) continue;
                if (active)
                {
                    if (b.State == BehaviourState.Created) Wake(b);
                    else if (b.Enabled) EnableBehaviour(b);
                }
                else DisableBehaviour(b);
            }
        }
    }

    public void RunStarts()
    {
        if (startQueue.Count == 0) return;
        // Behaviours enabled by a Start in this batch land in the emptied queue and start on the
        // next call.
        var batch = startQueue.ToArray();
        startQueue.Clear();
        foreach (var b in batch)
        {
            if (b.IsDestroyed) continue;
            // Goes back in the queue with QueuedForStart still true, so enabling it again does not
            // add a second entry.
            if (!b.IsEnabledNow) { startQueue.Add(b); continue; }
            b.QueuedForStart = false;
            b.Started = true;
            Call(b, "Start", static x => x.Start());
        }
    }

    public void RunFixedUpdate() => RunPhase("FixedUpdate", static b => b.FixedUpdate());
    public void RunUpdate() => RunPhase("Update", static b => b.Update());
    public void RunLateUpdate() => RunPhase("LateUpdate", static b => b.LateUpdate());

    private void RunPhase(string method, Action<Behaviour> call)
    {
        if (behavioursChanged)
        {
            frameSnapshot = behaviours.ToArray();
            behavioursChanged = false;
        }
        foreach (var b in frameSnapshot)
        {
            // The snapshot may hold behaviours disabled or destroyed earlier in this same phase.
            if (!b.IsEnabledNow || !b.Started || b.IsDestroyed) continue;
            if (!Overrides(b.GetType(), method)) continue;
            Call(b, method, call);
        }
    }

    private static bool Overrides(Type t, string method) =>
        overrides.GetOrAdd((t, method), static key =>
        {
            // GetMethod finds the most derived version; if Behaviour itself declares it, the type
            // has no override and the phase skips it. The answer is cached per type and method
            // name.
            var m = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
            return m is not null && m.DeclaringType != typeof(Behaviour);
        });

    private void Call(Behaviour b, string what, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            host.Log.LogError($"{b.GetType().Name}.{what} on '{b.GameObject.Name}' failed: {e}", b);
        }
    }

    public void Destroy(EngineObject target, float delaySeconds)
    {
        if (target.IsDestroyed || target.DestroyPending) return;
        if (target is Transform) throw new InvalidOperationException("Destroy the object, not its Transform");
        if (delaySeconds > 0)
        {
            delayedDestroys.Add((target, host.Time.TimeAsDouble + delaySeconds));
            return;
        }
        target.DestroyPending = true;
        destroyQueue.Add(target);
        StructureChanged();
    }

    /// <summary>Destroys at once; for scene unloads and builders.</summary>
    public void DestroyImmediate(EngineObject target)
    {
        if (target.IsDestroyed) return;
        StructureChanged();
        if (target is GameObject go) DestroyObject(go);
        else if (target is Component c) DestroyComponent(c);
    }

    public void ProcessDestroys()
    {
        if (delayedDestroys.Count > 0)
        {
            double now = host.Time.TimeAsDouble;
            // Walks backwards so RemoveAt does not shift the entries still to be visited.
            for (int i = delayedDestroys.Count - 1; i >= 0; i--)
            {
                // The tolerance absorbs rounding in summed frame times: with At = 2.0 and now =
                // 1.9999995, the target counts as due.
                if (delayedDestroys[i].At > now + 1e-6) continue;
                var t = delayedDestroys[i].Target;
                delayedDestroys.RemoveAt(i);
                Destroy(t, 0);
            }
        }
        // Loops until empty because OnDisable and OnDestroy callbacks may queue further destroys,
        // which then finish in this same call.
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var t in batch) DestroyImmediate(t);
        }
    }

    private void DestroyObject(GameObject go)
    {
        var all = go.SelfAndDescendants().ToList();
        // Disables the whole subtree first, so each OnDisable runs before the first OnDestroy of
        // the pass below.
        foreach (var o in all)
            foreach (var c in o.Components)
                if (c is Behaviour b) DisableBehaviour(b);
        foreach (var o in all)
            foreach (var c in o.Components.ToArray())
                if (c is Behaviour b) FinishBehaviour(b);
        go.Transform.DetachFromParentForDestroy();
        // The flags are set last, so the callbacks above still see the objects as not destroyed.
        foreach (var o in all)
        {
            foreach (var c in o.Components) { c.IsDestroyed = true; c.DestroyPending = false; }
            o.IsDestroyed = true;
            o.DestroyPending = false;
        }
    }

    private void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            DisableBehaviour(b);
            FinishBehaviour(b);
        }
        c.GameObject.RemoveComponentInternal(c);
        c.IsDestroyed = true;
        c.DestroyPending = false;
    }

    private void FinishBehaviour(Behaviour b)
    {
        if (b.State == BehaviourState.Destroyed) return;
        // A behaviour that never woke gets no OnDestroy; State changes before the call so a nested
        // destroy returns early.
        bool awoken = b.State == BehaviourState.Awoken;
        b.State = BehaviourState.Destroyed;
        if (awoken) Call(b, "OnDestroy", static x => x.OnDestroy());
        b.StopAllCoroutines();
        behaviours.Remove(b);
        behavioursChanged = true;
    }
}
