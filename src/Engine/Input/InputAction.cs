using System.Numerics;

namespace Difframa.Engine.Input;

/// <summary>
/// A named action of an action map. While enabled it is evaluated once per frame, before the
/// components' updates, from the controls of its bindings (the most actuated binding wins) and
/// raises <see cref="Started"/>, <see cref="Performed"/> and <see cref="Cancelled"/> by its
/// <see cref="Type"/>. A disabled action raises nothing and reads zero.
/// <para>Enabling: with <see cref="InitialStateCheck"/> a control that is already actuated is
/// reported at once (its value is readable straight away, its callbacks come in the next
/// evaluation); without it, a control held while the action is enabled is ignored until it is
/// released, so a Button action does not fire for a key that was already down.</para>
/// </summary>
public sealed class InputAction
{
    private readonly List<BindingSource> sources = new();
    private bool sourcesBuilt;
    private bool enabled;
    private bool blocked;
    private bool pendingInitial;
    private bool checkOnFirstUpdate;
    private Vector2 value;
    private Vector2 lastReported;
    private int performedUpdate = -1;
    private int pressedUpdate = -1;
    private int releasedUpdate = -1;
    private bool pressed;

    internal InputAction(InputActionMap map, string name, InputActionType type, string expectedControlType, bool initialStateCheck, string interactions)
    {
        ActionMap = map;
        Name = name;
        Type = type;
        ExpectedControlType = expectedControlType;
        InitialStateCheck = initialStateCheck;
        Interactions = interactions;
    }

    public InputActionMap ActionMap { get; }
    public string Name { get; }
    public InputActionType Type { get; }

    /// <summary>"Button", "Analog" or "Vector2".</summary>
    public string ExpectedControlType { get; }

    public bool InitialStateCheck { get; }

    /// <summary>Interactions of the action itself ("Press" or empty).</summary>
    public string Interactions { get; }

    public InputActionPhase Phase { get; private set; } = InputActionPhase.Disabled;

    public bool Enabled => enabled;

    /// <summary>The bindings of this action, in the map's stored order.</summary>
    public IEnumerable<InputBinding> Bindings => ActionMap.Bindings.Where(b => b.Action == Name);

    /// <summary>Raised when the action leaves its waiting state (a press, a value leaving zero).</summary>
    public event Action<CallbackContext>? Started;

    /// <summary>Raised when the action completes (a press) or its value changes while actuated.</summary>
    public event Action<CallbackContext>? Performed;

    /// <summary>Raised when the action goes back to waiting (a release, a value back at zero, or disabling while in progress).</summary>
    public event Action<CallbackContext>? Cancelled;

    /// <summary>Hooks one handler to started, performed and cancelled (the per-map callback interfaces use this).</summary>
    public void AddCallbacks(Action<CallbackContext> handler)
    {
        Started += handler;
        Performed += handler;
        Cancelled += handler;
    }

    /// <summary>Unhooks a handler added with <see cref="AddCallbacks"/>.</summary>
    public void RemoveCallbacks(Action<CallbackContext> handler)
    {
        Started -= handler;
        Performed -= handler;
        Cancelled -= handler;
    }

    /// <summary>True in the frame in which the action was performed.</summary>
    public bool Triggered => enabled && performedUpdate == ActionMap.Asset.UpdateId;

    public bool WasPressedThisFrame() => enabled && pressedUpdate == ActionMap.Asset.UpdateId;
    public bool WasReleasedThisFrame() => enabled && releasedUpdate == ActionMap.Asset.UpdateId;
    public bool IsPressed() => enabled && pressed;

    /// <summary>The current value: a float (a button reads 0 or 1, a 1D axis -1..1) or a <see cref="Vector2"/>.</summary>
    public T ReadValue<T>() where T : struct
    {
        var v = enabled ? value : Vector2.Zero;
        if (typeof(T) == typeof(Vector2)) return (T)(object)v;
        if (typeof(T) == typeof(float)) return (T)(object)v.X;
        if (typeof(T) == typeof(bool)) return (T)(object)(v.X != 0 || v.Y != 0);
        throw new InvalidOperationException($"Action {Name} cannot be read as {typeof(T).Name}");
    }

    public void Enable()
    {
        if (enabled) return;
        enabled = true;
        Phase = InputActionPhase.Waiting;
        BuildSources();
        var input = ActionMap.Asset.Input;
        if (input is null) { checkOnFirstUpdate = true; return; }
        CheckAtEnable(input);
    }

    public void Disable()
    {
        if (!enabled) return;
        bool inProgress = UsesPress ? pressed : Type == InputActionType.Value && Phase is InputActionPhase.Started or InputActionPhase.Performed;
        enabled = false;
        value = Vector2.Zero;
        lastReported = Vector2.Zero;
        pressed = false;
        blocked = false;
        pendingInitial = false;
        checkOnFirstUpdate = false;
        Phase = InputActionPhase.Disabled;
        if (inProgress) Fire(Cancelled, InputActionPhase.Cancelled);
    }

    public override string ToString() => $"{ActionMap.Name}/{Name}";

    internal void InvalidateBindings() => sourcesBuilt = false;

    /// <summary>A new host took the asset over: whatever was held belongs to the old devices.</summary>
    internal void Rebind()
    {
        if (!enabled) return;
        value = lastReported = Vector2.Zero;
        pressed = false;
        Phase = InputActionPhase.Waiting;
        checkOnFirstUpdate = true;
    }

    private bool UsesPress => Type == InputActionType.Button || Interactions.Contains("Press", StringComparison.Ordinal);

    private void CheckAtEnable(RawInput input)
    {
        var (v, m) = Evaluate(input);
        if (InitialStateCheck)
        {
            // The value is there at once; the callbacks come with the next evaluation.
            value = v;
            pendingInitial = m > 0;
        }
        else
        {
            blocked = m > 0;
            if (Type == InputActionType.PassThrough && !UsesPress) { blocked = false; lastReported = v; value = v; }
        }
    }

    internal void Update(RawInput input, int updateId)
    {
        if (!enabled) return;
        if (checkOnFirstUpdate)
        {
            checkOnFirstUpdate = false;
            CheckAtEnable(input);
        }
        var (v, m) = Evaluate(input);
        if (blocked)
        {
            if (m > 0) { value = Vector2.Zero; return; }
            blocked = false;
        }
        bool initial = pendingInitial;
        pendingInitial = false;
        value = v;
        if (UsesPress)
        {
            bool down = m >= PressPoint;
            if (down && !pressed)
            {
                pressed = true;
                pressedUpdate = updateId;
                Phase = InputActionPhase.Started;
                Fire(Started, InputActionPhase.Started);
                if (!enabled) return;
                Phase = InputActionPhase.Performed;
                performedUpdate = updateId;
                Fire(Performed, InputActionPhase.Performed);
            }
            else if (!down && pressed)
            {
                pressed = false;
                releasedUpdate = updateId;
                Phase = InputActionPhase.Waiting;
                Fire(Cancelled, InputActionPhase.Cancelled);
            }
            return;
        }
        if (Type == InputActionType.Value)
        {
            if (m > 0)
            {
                if (Phase == InputActionPhase.Waiting)
                {
                    Phase = InputActionPhase.Started;
                    Fire(Started, InputActionPhase.Started);
                    if (!enabled) return;
                    Report(v, updateId);
                }
                else if (v != lastReported) Report(v, updateId);
            }
            else if (Phase != InputActionPhase.Waiting)
            {
                Phase = InputActionPhase.Waiting;
                lastReported = Vector2.Zero;
                Fire(Cancelled, InputActionPhase.Cancelled);
            }
            return;
        }
        // Pass-through: every change goes out as it is.
        if (v != lastReported || (initial && m > 0)) Report(v, updateId);
    }

    private void Report(Vector2 v, int updateId)
    {
        lastReported = v;
        Phase = InputActionPhase.Performed;
        performedUpdate = updateId;
        Fire(Performed, InputActionPhase.Performed);
    }

    private const float PressPoint = 0.5f;

    private void Fire(Action<CallbackContext>? handlers, InputActionPhase phase)
    {
        if (handlers is null) return;
        var ctx = new CallbackContext(this, phase, value);
        foreach (var h in handlers.GetInvocationList())
        {
            try
            {
                ((Action<CallbackContext>)h)(ctx);
            }
            catch (Exception e)
            {
                var log = ActionMap.Asset.Log;
                if (log is null) throw;
                log.LogError($"Input callback of {this} failed: {e}");
            }
        }
    }

    private (Vector2 Value, float Magnitude) Evaluate(RawInput input)
    {
        BuildSources();
        Vector2 best = Vector2.Zero;
        float bestM = 0;
        foreach (var s in sources)
        {
            var (v, m) = s.Evaluate(input);
            if (m > bestM) { best = v; bestM = m; }
        }
        return (best, bestM);
    }

    private void BuildSources()
    {
        if (sourcesBuilt) return;
        sources.Clear();
        var bindings = ActionMap.Bindings;
        for (int i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            if (b.IsPartOfComposite) continue;
            if (b.IsComposite)
            {
                var parts = new List<(string Part, InputControl Control)>();
                for (int j = i + 1; j < bindings.Count && bindings[j].IsPartOfComposite; j++)
                    parts.Add((bindings[j].Name, InputControl.Parse(bindings[j].Path)));
                if (b.Action == Name) sources.Add(new BindingSource(b.Path, parts));
                continue;
            }
            if (b.Action == Name) sources.Add(new BindingSource(InputControl.Parse(b.Path)));
        }
        sourcesBuilt = true;
    }

    /// <summary>What a callback receives: the action, the phase it reached and its value then.</summary>
    public readonly struct CallbackContext
    {
        private readonly Vector2 value;

        internal CallbackContext(InputAction action, InputActionPhase phase, Vector2 value)
        {
            Action = action;
            Phase = phase;
            this.value = value;
        }

        public InputAction Action { get; }
        public InputActionPhase Phase { get; }
        public bool Started => Phase == InputActionPhase.Started;
        public bool Performed => Phase == InputActionPhase.Performed;
        public bool Cancelled => Phase == InputActionPhase.Cancelled;

        public T ReadValue<T>() where T : struct
        {
            if (typeof(T) == typeof(Vector2)) return (T)(object)value;
            if (typeof(T) == typeof(float)) return (T)(object)value.X;
            if (typeof(T) == typeof(bool)) return (T)(object)(value.X != 0 || value.Y != 0);
            throw new InvalidOperationException($"Action {Action.Name} cannot be read as {typeof(T).Name}");
        }
    }
}
