namespace Difframa.Engine;

/// <summary>A loaded scene: its name and its root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(EngineHost host, string name, bool persistent)
    {
        Host = host;
        Name = name;
        IsPersistent = persistent;
    }

    public EngineHost Host { get; }
    public string Name { get; }

    /// <summary>True for the scene that holds objects kept across loads.</summary>
    public bool IsPersistent { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<GameObject> RootObjects => roots;

    /// <summary>Creates an active object in this scene, under a parent when given.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var go = new GameObject(name, this);
        roots.Add(go);
        if (parent is not null) go.Transform.SetParent(parent, false);
        return go;
    }

    internal void AddRoot(GameObject go) { if (!roots.Contains(go)) roots.Add(go); }
    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal void MoveHierarchyTo(GameObject go, Scene target)
    {
        foreach (var o in go.SelfAndDescendants()) o.Scene = target;
    }

    public override string ToString() => Name;
}
