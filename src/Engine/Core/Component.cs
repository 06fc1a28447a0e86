namespace Difframa.Engine;

/// <summary>
/// Something attached to a <see cref="GameObject"/>. The engine's services are reached through
/// the owning host: <see cref="Time"/>, <see cref="Debug"/>, <see cref="Application"/> and the
/// others below are shortcuts to it, so a component never reaches for a global.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached");

    public Transform Transform => GameObject.Transform;

    public EngineHost Host => GameObject.Host;

    internal void Attach(GameObject owner)
    {
        if (gameObject is not null) throw new InvalidOperationException("A component belongs to one object");
        gameObject = owner;
        Name = owner.Name;
        Attached();
    }

    /// <summary>Called once the component belongs to its object, before it wakes.</summary>
    private protected virtual void Attached() { }

    protected GameTime Time => Host.Time;
    protected Logger Debug => Host.Log;
    protected ApplicationInfo Application => Host.Application;
    protected SceneManager SceneManager => Host.Scenes;
    protected PlayerPrefs PlayerPrefs => Host.Prefs;
    protected RandomSource Random => Host.Random;

    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public List<T> GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Creates an object in the scene of this component, optionally under a parent.</summary>
    protected GameObject CreateObject(string name, Transform? parent = null) =>
        (parent?.GameObject.Scene ?? GameObject.Scene).CreateObject(name, parent);

    /// <summary>Destroys an object or component at the end of this frame, or after a delay in scaled seconds.</summary>
    protected void Destroy(EngineObject target, float delaySeconds = 0) => Host.Lifecycle.Destroy(target, delaySeconds);

    /// <summary>Keeps an object (a root, or the root of the given object) alive across scene loads.</summary>
    protected void DontDestroyOnLoad(GameObject target) => Host.Scenes.DontDestroyOnLoad(target);

    /// <summary>Clones a template object (or builds one from a template) into the active scene.</summary>
    protected GameObject Instantiate(ITemplate template, Transform? parent = null) => template.Instantiate(Host.Scenes, parent);

    /// <summary>Finds the first live object with this name in any loaded scene.</summary>
    protected GameObject? FindObject(string name) => Host.Scenes.FindObject(name);

    /// <summary>Finds every live component of type T in the loaded scenes (active objects only unless asked).</summary>
    protected List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => Host.Scenes.FindObjectsOfType<T>(includeInactive);

    protected T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var all = Host.Scenes.FindObjectsOfType<T>(includeInactive);
        return all.Count > 0 ? all[0] : null;
    }
}
