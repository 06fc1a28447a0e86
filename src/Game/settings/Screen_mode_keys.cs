using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Input;

namespace Difframa.Game;

/// <summary>F11 and Alt+Enter switch full screen on and off wherever the player is, whatever map is live.</summary>
public sealed class Screen_mode_keys : IHostSystem
{
    private readonly EngineHost host;
    private readonly Vector2[] excluded;

    private Screen_mode_keys(EngineHost host, Vector2[] excluded)
    {
        this.host = host;
        this.excluded = excluded;
    }

    public static void Install(EngineHost host, IEnumerable<Vector2> excluded)
    {
        if (host.GetSystem<Screen_mode_keys>() is null) host.AddSystem(new Screen_mode_keys(host, excluded.ToArray()));
    }

    // Before the interface and the action maps, which never see these keys.
    public int Order => -200;

    public void BeforeUpdate()
    {
        var input = host.Input;
        bool alt = input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt);
        if (input.GetKeyDown(Key.F11) || (alt && input.GetKeyDown(Key.Enter)))
            Screen_modes.Toggle_full_screen(host, excluded);
    }

    public void AfterLateUpdate() { }
}
