namespace Difframa.Engine;

/// <summary>
/// The registry of scenes by name and the loader. A load replaces the active scene at the end
/// of the frame: every object of the old scene is destroyed except those kept across loads,
/// then the new scene's builder runs and its objects wake up together.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineHost host;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> aliases = new(StringComparer.Ordinal);
    private readonly Queue<PendingLoad> pending = new();

    private sealed record PendingLoad(string Name, AsyncOperation? Operation)
    {
        public int FramesWaited;
    }

    internal SceneManager(EngineHost host)
    {
        this.host = host;
        PersistentScene = new Scene(host, "DontDestroyOnLoad", persistent: true);
        ActiveScene = new Scene(host, "", persistent: false);
    }

    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene { get; }

    /// <summary>Raised after a new scene has been built and woken.</summary>
    public event Action<Scene>? SceneLoaded;

    public IEnumerable<string> Names => builders.Keys.Concat(aliases.Keys);

    /// <summary>Registers the scene <paramref name="name"/>; a name already taken (by a scene or an alias) is an error, so no builder silently replaces another.</summary>
    public void Register(string name, Action<Scene> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(builder);
        if (IsRegistered(name)) throw new InvalidOperationException($"Scene '{name}' is already registered");
        builders.Add(name, builder);
    }

    /// <summary>Makes another name load the same scene (the scene keeps the alias as its name); a name already taken is an error.</summary>
    public void RegisterAlias(string alias, string target)
    {
        ArgumentException.ThrowIfNullOrEmpty(alias);
        if (IsRegistered(alias)) throw new InvalidOperationException($"Scene '{alias}' is already registered");
        aliases.Add(alias, target);
    }

    public bool IsRegistered(string name) => builders.ContainsKey(name) || aliases.ContainsKey(name);

    private Action<Scene>? Resolve(string name)
    {
        if (builders.TryGetValue(name, out var b)) return b;
        return aliases.TryGetValue(name, out var t) && builders.TryGetValue(t, out var tb) ? tb : null;
    }

    /// <summary>Loads a scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!CheckName(name)) return;
        pending.Enqueue(new PendingLoad(name, null));
    }

    /// <summary>Loads a scene over the next frames, reporting progress.</summary>
    public AsyncOperation LoadSceneAsync(string name)
    {
        var op = new AsyncOperation();
        if (CheckName(name)) pending.Enqueue(new PendingLoad(name, op));
        return op;
    }

    private bool CheckName(string name)
    {
        if (IsRegistered(name)) return true;
        host.Log.LogError($"Scene '{name}' couldn't be loaded because it is not registered");
        return false;
    }

    /// <summary>Replaces the active scene now; for start-up and tests.</summary>
    public Scene LoadImmediate(string name)
    {
        if (!CheckName(name)) return ActiveScene;
        Switch(name);
        return ActiveScene;
    }

    internal void ProcessPending()
    {
        if (pending.Count == 0) return;
        var next = pending.Peek();
        if (next.Operation is { } op)
        {
            next.FramesWaited++;
            op.Progress = Math.Min(0.9f, 0.45f * next.FramesWaited);
            if (next.FramesWaited < 2 || !op.AllowSceneActivation) return;
        }
        pending.Dequeue();
        Switch(next.Name);
        next.Operation?.Complete();
    }

    private void Switch(string name)
    {
        var old = ActiveScene;
        foreach (var root in old.RootObjects.ToArray()) host.Lifecycle.DestroyImmediate(root);
        old.IsLoaded = false;
        var scene = new Scene(host, name, persistent: false);
        ActiveScene = scene;
        host.Lifecycle.BeginDeferred();
        try
        {
            Resolve(name)!(scene);
        }
        catch (Exception e)
        {
            host.Log.LogError($"Building scene '{name}' failed: {e}");
        }
        finally
        {
            host.Lifecycle.EndDeferred();
        }
        SceneLoaded?.Invoke(scene);
    }

    /// <summary>Keeps the root of an object alive across loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (root.Scene.IsPersistent) return;
        root.Scene.RemoveRoot(root);
        root.Scene.MoveHierarchyTo(root, PersistentScene);
        PersistentScene.AddRoot(root);
    }

    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return ActiveScene;
            yield return PersistentScene;
        }
    }

    public GameObject? FindObject(string name)
    {
        foreach (var s in LoadedScenes)
            foreach (var root in s.RootObjects)
                foreach (var o in root.SelfAndDescendants())
                    if (o.Name == name && o.ActiveInHierarchy && o.IsAlive) return o;
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var s in LoadedScenes)
            foreach (var root in s.RootObjects.ToArray())
                foreach (var c in root.GetComponentsInChildren<T>(includeInactive))
                    if (c is not EngineObject eo || eo.IsAlive) list.Add(c);
        return list;
    }

    /// <summary>Every live object of both loaded scenes, depth first.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        foreach (var s in LoadedScenes)
            foreach (var root in s.RootObjects.ToArray())
                foreach (var o in root.SelfAndDescendants())
                    yield return o;
    }
}
