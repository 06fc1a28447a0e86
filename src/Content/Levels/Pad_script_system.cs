using Difframa.Engine;

namespace Difframa.Content.Levels;

/// <summary>
/// Lets a test scene write the gamepad where a device would: at the start of each frame, before
/// the input watch, the interface and the action maps read it (a write from Update would be
/// taken for the last frame's state when the frame ends).
/// </summary>
internal sealed class Pad_script_system : IHostSystem
{
    public Action? Step;

    public static Pad_script_system Of(EngineHost host) => host.Service(static h =>
    {
        var s = new Pad_script_system();
        h.AddSystem(s);
        return s;
    });

    public int Order => -1000;

    public void BeforeUpdate() => Step?.Invoke();

    public void AfterLateUpdate() { }
}
