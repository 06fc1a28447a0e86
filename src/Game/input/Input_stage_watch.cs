using Difframa.Engine;
using Difframa.Engine.Input;

namespace Difframa.Game;

/// <summary>
/// Keeps <see cref="St_main.Stage"/> on the device the player used last: a pad's button or a
/// stick or trigger past its dead zone makes it <c>Gamepad</c>; a key, a mouse button, the
/// mouse's movement or its wheel make it <c>Keyboard_Mouse</c>. Runs before the interface and the
/// action maps, so every component of a frame sees the same answer.
/// </summary>
public sealed class Input_stage_watch : IHostSystem
{
    private readonly EngineHost host;

    private Input_stage_watch(EngineHost host) => this.host = host;

    public static Input_stage_watch Of(EngineHost host) => host.Service(static h =>
    {
        var w = new Input_stage_watch(h);
        h.AddSystem(w);
        return w;
    });

    /// <summary>Before the interface (-100) and the action maps (-50).</summary>
    public int Order => -150;

    public void BeforeUpdate()
    {
        var input = host.Input;
        if (input.Gamepad.Active) St_main.Stage = St_main.IS_Stage.Gamepad;
        else if (input.KeyboardMouseActive) St_main.Stage = St_main.IS_Stage.Keyboard_Mouse;
        // A pad pulled out while in use leaves the keyboard and mouse as what is there.
        else if (St_main.Stage == St_main.IS_Stage.Gamepad && !input.Gamepad.Connected) St_main.Stage = St_main.IS_Stage.Keyboard_Mouse;
    }

    public void AfterLateUpdate() { }
}
