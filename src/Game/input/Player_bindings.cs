using System.Text.Json;
using Difframa.Engine;
using Difframa.Engine.Input;

namespace Difframa.Game;

/// <summary>
/// The player's own bindings for one run (a host service): read from bindings.json in the data
/// folder when the host first attaches the action set, applied to it, changed by the Controls
/// section and written back at once through the host's file writer. The file holds only what
/// differs from the defaults in code:
/// <code>{ "version": 1, "keyboard": { "orbit_up": "&lt;Keyboard&gt;/z" }, "gamepad": { "tap": "&lt;Gamepad&gt;/buttonEast" } }</code>
/// A file that cannot be read, or entries that name no slot, a control the slot cannot take or a
/// control another slot holds, give the defaults for what was wrong, one warning, and the bad
/// file kept aside (NAME.unreadable-UTC); what could be read is written back clean.
/// </summary>
public sealed class Player_bindings
{
    public const string File_name = "bindings.json";
    public const int Version = 1;

    public enum Outcome { Bound, Unchanged, Conflict, Not_fitting }

    private readonly EngineHost host;
    private readonly Dictionary<Bind_slot, string> choice = Control_bindings.Defaults();

    private Player_bindings(EngineHost host) => this.host = host;

    /// <summary>The run's bindings; the first call reads the file and applies it to the shared action set.</summary>
    public static Player_bindings Of(EngineHost host) => host.Service(static h =>
    {
        var b = new Player_bindings(h);
        b.Load();
        return b;
    });

    public string Path => System.IO.Path.Combine(host.Application.PersistentDataPath, File_name);

    public IReadOnlyDictionary<Bind_slot, string> Choice => choice;

    public string Path_of(Bind_slot slot) => choice[slot];

    /// <summary>Raised after any change (a binding, a reset), for the rows that show them.</summary>
    public event Action? Changed;

    /// <summary>Binds a slot to a control unless it cannot take it or another slot holds it where they meet (then <paramref name="holder"/> says which).</summary>
    public Outcome Bind(Bind_slot slot, string path, out Bind_slot? holder)
    {
        holder = null;
        if (!Control_bindings.Fits(slot, path)) return Outcome.Not_fitting;
        if (choice[slot] == path) return Outcome.Unchanged;
        holder = Control_bindings.Conflict(choice, slot, path);
        if (holder is not null) return Outcome.Conflict;
        choice[slot] = path;
        Apply_and_save();
        return Outcome.Bound;
    }

    /// <summary>
    /// Whether a control bound to "back" went down this frame: the key (Escape unless changed) or
    /// the pad's button (B) unless the focus took it (closing an open list). For the panels that
    /// take Escape themselves while no map is live.
    /// </summary>
    public bool Back_pressed()
    {
        var input = host.Input;
        foreach (var k in back_keys) if (input.GetKeyDown(k)) return true;
        foreach (var b in back_buttons) if (input.Gamepad.GetButtonDown(b)) return true;
        return false;
    }

    // What "back" is bound to, worked out when the bindings change rather than every frame a panel is open.
    private Key[] back_keys = [];
    private GamepadButton[] back_buttons = [];

    private void Apply()
    {
        Control_bindings.Apply(Input_Main.keys_Input, choice);
        var keys = new List<Key>();
        var buttons = new List<GamepadButton>();
        foreach (var slot in Control_bindings.Slots)
        {
            if (slot.Id != "back") continue;
            string path = choice[slot];
            if (slot.Device == Bind_device.Keyboard) keys.AddRange(InputControl.Parse(path).Keys);
            else if (InputControl.PadButtonNames.TryGetValue(path["<Gamepad>/".Length..], out var b)) buttons.Add(b);
        }
        back_keys = keys.ToArray();
        back_buttons = buttons.ToArray();
    }

    /// <summary>Every slot back to its default; the file keeps no changes.</summary>
    public void Reset()
    {
        foreach (var s in Control_bindings.Slots) choice[s] = Control_bindings.Default_path(s);
        Apply_and_save();
    }

    private void Apply_and_save()
    {
        Apply();
        Save();
        Changed?.Invoke();
    }

    private void Load()
    {
        var root = Outside_file.Read_object(Path, out var status, out var problem);
        var problems = new List<string>();
        if (status == Outside_file.Status.Missing) { }
        else if (root is not { } r) problems.Add(problem ?? "it cannot be read");
        else Read(r, problems);
        Resolve_conflicts(problems);
        Apply();
        if (problems.Count == 0) return;
        var aside = Outside_file.Keep_aside(Path);
        host.Log.LogWarning($"{File_name} is unreadable in part ({string.Join("; ", problems.Take(5))}{(problems.Count > 5 ? $"; {problems.Count - 5} more" : "")}); those bindings are back at their defaults{Outside_file.Aside_note(aside)}");
        // What could be read stays the player's: written back clean, unless the bad file could not be moved.
        if (aside is not null) Save();
    }

    private void Read(JsonElement root, List<string> problems)
    {
        if (Outside_file.Number(root, "version") is { } v && v != Version) problems.Add($"version {v} is not {Version}");
        foreach (var member in root.EnumerateObject())
        {
            var device = member.Name switch { "keyboard" => Bind_device.Keyboard, "gamepad" => Bind_device.Gamepad, _ => (Bind_device?)null };
            if (device is null)
            {
                if (member.Name != "version") problems.Add($"unknown member \"{member.Name}\"");
                continue;
            }
            if (member.Value.ValueKind != JsonValueKind.Object) { problems.Add($"\"{member.Name}\" is not an object"); continue; }
            foreach (var entry in member.Value.EnumerateObject())
            {
                var slot = Control_bindings.Find(entry.Name, device.Value);
                if (slot is null) { problems.Add($"no {member.Name} binding \"{entry.Name}\""); continue; }
                var path = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString() ?? "" : "";
                if (!Control_bindings.Fits(slot, path)) { problems.Add($"{member.Name} \"{entry.Name}\" cannot take {entry.Value.GetRawText()}"); continue; }
                choice[slot] = path;
            }
        }
    }

    // Two slots on one control where they meet: both go back to their defaults, which never
    // clash with each other, until none is left (each round sends at least one slot home).
    private void Resolve_conflicts(List<string> problems)
    {
        for (bool again = true; again;)
        {
            again = false;
            foreach (var slot in Control_bindings.Slots)
            {
                var other = Control_bindings.Conflict(choice, slot, choice[slot]);
                if (other is null) continue;
                problems.Add($"\"{slot.Id}\" and \"{other.Id}\" share {choice[slot]}");
                foreach (var s in new[] { slot, other })
                    choice[s] = Control_bindings.Default_path(s);
                again = true;
                break;
            }
        }
    }

    private void Save()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", Version);
            foreach (var device in new[] { Bind_device.Keyboard, Bind_device.Gamepad })
            {
                w.WriteStartObject(device == Bind_device.Keyboard ? "keyboard" : "gamepad");
                foreach (var s in Control_bindings.Slots)
                    if (s.Device == device && choice[s] != Control_bindings.Default_path(s)) w.WriteString(s.Id, choice[s]);
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        host.Files.Write(Path, ms.ToArray(), e => host.Log.LogWarning($"{File_name} could not be written ({e.Message}); the bindings hold for this run only"));
    }
}
