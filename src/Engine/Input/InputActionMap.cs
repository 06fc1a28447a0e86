namespace Difframa.Engine.Input;

/// <summary>
/// A named group of actions that make sense in one situation, with its bindings in stored
/// order. Enabling the map enables every action of it.
/// </summary>
public sealed class InputActionMap
{
    private readonly List<InputAction> actions = new();
    private readonly List<InputBinding> bindings = new();
    private bool enabled;

    internal InputActionMap(InputActionAsset asset, string name)
    {
        Asset = asset;
        Name = name;
    }

    public InputActionAsset Asset { get; }
    public string Name { get; }
    public IReadOnlyList<InputAction> Actions => actions;
    public IReadOnlyList<InputBinding> Bindings => bindings;

    /// <summary>True while the map, or any action of it, is enabled.</summary>
    public bool Enabled => enabled || actions.Any(a => a.Enabled);

    public InputAction this[string actionName] => FindAction(actionName, throwIfNotFound: true)!;

    public InputAction AddAction(string name, InputActionType type, string expectedControlType = "", bool initialStateCheck = false, string interactions = "")
    {
        if (actions.Any(a => a.Name == name)) throw new ArgumentException($"Map {Name} already has an action {name}");
        var a = new InputAction(this, name, type, expectedControlType, initialStateCheck, interactions);
        actions.Add(a);
        return a;
    }

    /// <summary>Adds a plain binding of an action to a device path; an empty path binds nothing.</summary>
    public InputActionMap AddBinding(string path, string action, string groups = "", string interactions = "")
    {
        InputControl.Parse(path);
        bindings.Add(new InputBinding(action, path, Groups: groups, Interactions: interactions));
        Invalidate(action);
        return this;
    }

    /// <summary>Adds a composite ("2DVector" named "2D Vector", or "1DAxis" named "1D Axis"); add its parts with <see cref="CompositeSyntax.With"/>.</summary>
    public CompositeSyntax AddCompositeBinding(string composite, string action, string name, string interactions = "")
    {
        if (composite is not ("2DVector" or "1DAxis")) throw new ArgumentException($"Unknown composite '{composite}'");
        bindings.Add(new InputBinding(action, composite, name, Interactions: interactions, IsComposite: true));
        Invalidate(action);
        return new CompositeSyntax(this, action);
    }

    /// <summary>
    /// Points a binding (plain or a composite's part) at another control, keeping its place, action,
    /// name and groups; the action reads the new control from its next evaluation. A path naming no
    /// known control throws <see cref="ArgumentException"/> and changes nothing.
    /// </summary>
    public void SetBindingPath(int index, string path)
    {
        var b = bindings[index];
        if (b.IsComposite) throw new ArgumentException($"Binding {index} of map {Name} is a composite; change its parts");
        InputControl.Parse(path);
        bindings[index] = b with { Path = path };
        Invalidate(b.Action);
    }

    public InputAction? FindAction(string name, bool throwIfNotFound = false)
    {
        var a = actions.FirstOrDefault(x => x.Name == name);
        if (a is null && throwIfNotFound) throw new ArgumentException($"No action {name} in map {Name}");
        return a;
    }

    public void Enable()
    {
        enabled = true;
        foreach (var a in actions) a.Enable();
    }

    public void Disable()
    {
        enabled = false;
        foreach (var a in actions) a.Disable();
    }

    public override string ToString() => Name;

    private void Invalidate(string action) => FindAction(action)?.InvalidateBindings();

    /// <summary>Adds the parts of a composite binding right after it, in order.</summary>
    public readonly struct CompositeSyntax
    {
        private readonly InputActionMap map;
        private readonly string action;

        internal CompositeSyntax(InputActionMap map, string action)
        {
            this.map = map;
            this.action = action;
        }

        public CompositeSyntax With(string part, string path, string groups = "")
        {
            InputControl.Parse(path);
            map.bindings.Add(new InputBinding(action, path, part, groups, IsPartOfComposite: true));
            map.Invalidate(action);
            return this;
        }
    }
}
