using System.Numerics;
using Difframa.Content.Flow;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game.Tests.diorama;

namespace Difframa.Game.Tests.flow;

/// <summary>
/// The small diorama level of the diorama tests with what the flow adds to a built stage: an
/// interface canvas, the camera rig (for the collapse and the overview jump) and everything of
/// <see cref="LevelFlowBuilder"/>. The scenes the loader may go to are registered as empty
/// scenes, and every load is written down.
/// </summary>
internal sealed class Flow_fixture : IDisposable
{
    public const float Piece_size = 4f;

    public Flow_fixture(Diorama_fixture.Options? options = null)
    {
        Reset_statics();
        var opt = options ?? new Diorama_fixture.Options();
        var tweak = opt.Tweak;
        opt.Tweak = fx =>
        {
            tweak?.Invoke(fx);
            var scene = fx.Controller.GameObject.Scene;
            Hud = UiFactory.CreateCanvas(scene, "Interface", 10);
            Rig = CameraRigBuilder.Build(scene, Piece_size, Vector3.Zero);
            Flow = LevelFlowBuilder.Add(scene, new LevelFlowParts(fx.Opt.L, fx.Opt.S, fx.Controller, fx.Fog, Hud));
        };
        D = new Diorama_fixture(opt);
        Input_Main.Attach(Host);
        Host.Scenes.SceneLoaded += s => Loaded.Add(s.Name);
        foreach (var entry in Level_series_table.Create())
            for (int stage = 1; stage <= 3; stage++)
                Host.Scenes.Register(entry.level_scene_name + "_" + stage, _ => { });
        Host.Scenes.Register(Content.Menu.MenuCapitanScene.Name, _ => { });
    }

    /// <summary>The registrations of the flow, back to none (a host of an earlier test is gone).</summary>
    public static void Reset_statics()
    {
        Help_Button.instance = null;
        Level_Load_Scenes.st = null;
        Canvas_dont_destroy.st = null;
        Camera_setting_resolution.st = null;
    }

    public Diorama_fixture D { get; }
    public EngineHost Host => D.Host;
    public Canvas Hud { get; private set; } = null!;
    public CameraRig Rig { get; private set; } = null!;
    public LevelFlow Flow { get; private set; } = null!;
    public List<string> Loaded { get; } = new();

    /// <summary>Starts the level and waits out its opening fade (the overlay takes the taps till then).</summary>
    public Flow_fixture Started()
    {
        D.Started();
        Host.RunSeconds(1f / TransitionOverlay.SpeedIn + 0.1);
        return this;
    }

    public void Frames(int n) => D.Drive.Frame(n);

    /// <summary>Runs frames until a scene load happened (or the limit).</summary>
    public string? Run_until_loaded(int frames = 600)
    {
        int before = Loaded.Count;
        for (int i = 0; i < frames && Loaded.Count == before; i++) D.Drive.Frame();
        return Loaded.Count > before ? Loaded[^1] : null;
    }

    /// <summary>Finds every item of every piece, piece after piece.</summary>
    public void Complete_level()
    {
        for (int p = 0; p < D.Pieces.Count; p++)
        {
            D.Settle();
            D.Find_all(p);
        }
    }

    public float Overlay_alpha => Canvas_dont_destroy.st!.front_load_pink!.Enabled ? Canvas_dont_destroy.st.front_load_pink.Color.A : 0f;

    public void Dispose()
    {
        // The pause menu's handlers sit on the process-wide action set: unload the level so they
        // leave it, or the next test's Escape would reach this test's menu too.
        Host.Scenes.Register("Flow_fixture_end", _ => { });
        Host.Scenes.LoadImmediate("Flow_fixture_end");
        D.Dispose();
        Reset_statics();
    }
}
