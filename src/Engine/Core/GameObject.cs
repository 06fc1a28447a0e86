namespace Difframa.Engine;

/// <summary>
/// A node of the scene graph: a name, an active flag, a render layer, a tag, components and
/// children (through its <see cref="Transform"/>). Create objects through
/// <see cref="Scene.CreateObject"/> or <see cref="Component.CreateObject"/>.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    internal GameObject(string name, Scene scene)
    {
        Name = name;
        Scene = scene;
        Host = scene.Host;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
    }

    public EngineHost Host { get; }

    /// <summary>The scene this object belongs to (the persistent scene once kept across loads).</summary>
    public Scene Scene { get; internal set; }

    public Transform Transform { get; }

    /// <summary>Render layer index 0..31; see <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    public string Tag { get; set; } = "Untagged";

    public bool CompareTag(string tag) => Tag == tag;

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and every parent is active.</summary>
    public bool ActiveInHierarchy => activeSelf && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        Host.Lifecycle.StructureChanged();
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive) Host.Lifecycle.HierarchyActiveChanged(this, isActive);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component built by the caller (for components without a parameterless constructor).</summary>
    public Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"AddComponent on destroyed object {Name}");
        if (component is Transform) throw new InvalidOperationException("An object has exactly one Transform");
        component.Attach(this);
        components.Add(component);
        Host.Lifecycle.ComponentAdded(component);
        return component;
    }

    internal void RemoveComponentInternal(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>First component of type T on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Every object below this one, depth first, this one included.</summary>
    public IEnumerable<GameObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in Transform.Children.ToArray())
            foreach (var d in child.GameObject.SelfAndDescendants())
                yield return d;
    }

    /// <summary>Sets the layer on this object and every descendant.</summary>
    public void SetLayerRecursively(int layer)
    {
        foreach (var o in SelfAndDescendants()) o.Layer = layer;
    }
}
