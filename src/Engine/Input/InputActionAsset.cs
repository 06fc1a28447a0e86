using System.Collections;

namespace Difframa.Engine.Input;

/// <summary>
/// A set of action maps and control schemes. Every asset that exists is evaluated each frame
/// by the <see cref="InputSystem"/> of one host: the first host whose input system runs takes
/// it over and keeps it until that host is disposed (or another host adopts it).
/// </summary>
public sealed class InputActionAsset : IEnumerable<InputAction>
{
    private static readonly List<WeakReference<InputActionAsset>> live = new();
    private static readonly object liveGate = new();

    private readonly List<InputActionMap> maps = new();
    private readonly List<InputControlScheme> schemes = new();

    public InputActionAsset(string name = "")
    {
        Name = name;
        lock (liveGate)
        {
            live.RemoveAll(w => !w.TryGetTarget(out _));
            live.Add(new WeakReference<InputActionAsset>(this));
        }
    }

    public string Name { get; }
    public IReadOnlyList<InputActionMap> ActionMaps => maps;
    public IReadOnlyList<InputControlScheme> ControlSchemes => schemes;

    /// <summary>The input system evaluating this asset, or null until one takes it over.</summary>
    public InputSystem? Owner { get; private set; }

    internal RawInput? Input => Owner?.Devices;
    internal Logger? Log => Owner?.Log;

    /// <summary>Counts the evaluations; an action's triggered state belongs to one of them.</summary>
    internal int UpdateId { get; private set; }

    public InputActionMap AddActionMap(string name)
    {
        var m = new InputActionMap(this, name);
        maps.Add(m);
        return m;
    }

    public void AddControlScheme(InputControlScheme scheme) => schemes.Add(scheme);

    public InputActionMap? FindActionMap(string name, bool throwIfNotFound = false)
    {
        var m = maps.FirstOrDefault(x => x.Name == name);
        if (m is null && throwIfNotFound) throw new ArgumentException($"No action map {name} in {Name}");
        return m;
    }

    /// <summary>Finds an action by "Map/Action", or by its bare name in the first map that has it.</summary>
    public InputAction? FindAction(string nameOrPath, bool throwIfNotFound = false)
    {
        InputAction? found = null;
        int slash = nameOrPath.IndexOf('/');
        if (slash >= 0) found = FindActionMap(nameOrPath[..slash])?.FindAction(nameOrPath[(slash + 1)..]);
        else
        {
            foreach (var m in maps)
                if ((found = m.FindAction(nameOrPath)) is not null) break;
        }
        if (found is null && throwIfNotFound) throw new ArgumentException($"No action {nameOrPath} in {Name}");
        return found;
    }

    public int FindControlSchemeIndex(string name) => schemes.FindIndex(s => s.Name == name);

    public bool Contains(InputAction action) => action.ActionMap.Asset == this && maps.Contains(action.ActionMap);

    /// <summary>Enables every map.</summary>
    public void Enable()
    {
        foreach (var m in maps) m.Enable();
    }

    /// <summary>Disables every map and action: held values drop to zero and nothing fires any more.</summary>
    public void Disable()
    {
        foreach (var m in maps) m.Disable();
    }

    public IEnumerator<InputAction> GetEnumerator() => maps.SelectMany(m => m.Actions).GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal static List<InputActionAsset> LiveAssets()
    {
        lock (liveGate)
        {
            var list = new List<InputActionAsset>();
            live.RemoveAll(w => !w.TryGetTarget(out _));
            foreach (var w in live)
                if (w.TryGetTarget(out var a)) list.Add(a);
            return list;
        }
    }

    internal void SetOwner(InputSystem? owner)
    {
        if (Owner == owner) return;
        Owner = owner;
        foreach (var a in this) a.Rebind();
    }

    internal void Update(RawInput input)
    {
        UpdateId++;
        int id = UpdateId;
        // A callback may switch maps; actions are looked at in order, each as it is then.
        foreach (var map in maps.ToArray())
            foreach (var action in map.Actions.ToArray())
                action.Update(input, id);
    }
}
