namespace Difframa.Game;

/// <summary>
/// One thing the player can rebind: an action of the game on one device, and every binding of
/// the action maps it stands for (the Escape of every map for "back"; the walking keys of both
/// deck maps). <see cref="Targets"/> name a binding by map, action, composite part (empty for a
/// plain binding) and its default control, which tells apart two bindings of one action (B and
/// Start both close the pause menu).
/// </summary>
public sealed record Bind_slot(string Id, Bind_device Device, IReadOnlyList<Bind_target> Targets)
{
    /// <summary>The slot's name in the string tables.</summary>
    public string Text_key => "controls.action." + Id;

    public string Key => Id + "/" + (Device == Bind_device.Keyboard ? "keyboard" : "gamepad");
}

/// <summary>One binding of an action map that a slot drives.</summary>
public sealed record Bind_target(string Map, string Action, string Part, string Default_path);
