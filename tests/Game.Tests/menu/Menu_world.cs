using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;
using Difframa.Game.Tests.flow;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.menu;

/// <summary>
/// A headless host with the save manager (the real twenty-level series) loaded from a fresh data
/// folder, the progress a test asks for written and the series refreshed, the shared input set
/// attached, and a scripted driver. Menu scenes are then built on top of it.
/// </summary>
internal sealed class Menu_world : IDisposable
{
    public Menu_world(Action<D_Game>? progress = null, bool overlay = false)
    {
        Reset();
        T = new GameTestHost();
        Input_Main.Attach(Host);
        Drive = new ScriptedInput(Host);
        Host.Scenes.Register("Boot", scene =>
        {
            scene.CreateObject("SL_Data").AddComponent(new SL_Data { level_Series = Level_series_table.Create() });
            if (overlay)
            {
                var canvas = UiFactory.CreateCanvas(scene, "Canvas_dont_destroy", 100);
                var image = UiFactory.CreateImage(canvas.Transform, "Cover", null, Color.White, Vector2.Zero, new Vector2(100, 100));
                canvas.GameObject.AddComponent(new Canvas_dont_destroy { front_load_pink = image });
            }
        });
        Host.Scenes.LoadImmediate("Boot");
        T.Frames(1);
        progress?.Invoke(SL_Data.d_Game);
        SL_Data.st!.Save_Game();
        SL_Data.st.Load_data_levels_series();
    }

    private static void Reset()
    {
        Flow_fixture.Reset_statics();
        Button_level_select.instance = null;
    }

    public GameTestHost T { get; }
    public EngineHost Host => T.Host;
    public ScriptedInput Drive { get; }
    public Level_series[] Series => SL_Data.st!.level_Series;

    public Scene Load(string name, Action<Scene> build) => T.Load(name, build);

    public D_Game Saved() => (D_Game)new Storage(Host.Application.PersistentDataPath, _ => { }).Load(SL_Data.Game_file, null)!;

    public void Seconds(double s) => Host.RunSeconds(s);

    /// <summary>Runs frames until the condition holds; fails after the limit.</summary>
    public void Until(Func<bool> condition, double limit = 3)
    {
        double end = Host.Time.TimeAsDouble + limit;
        while (!condition())
        {
            Assert.True(Host.Time.TimeAsDouble < end, "the awaited state never came");
            Drive.Frame();
        }
    }

    public static Vector2 Centre(Component widget) => RectTransform.Of(widget.GameObject).ScreenCenter;

    public static Image Full_screen(Canvas canvas, string name, Color colour)
    {
        var image = UiFactory.CreateImage(canvas.Transform, name, null, colour, Vector2.Zero, Vector2.Zero);
        image.RectTransform.Stretch();
        return image;
    }

    // Level L played through both stages, as the level controller leaves it.
    public static void Complete(D_Game g, int L)
    {
        g.Complete_Stage(L, 0);
        g.Complete_Stage(L, 1);
    }

    public static void Complete_0(D_Game g) => Complete(g, 0);

    public static void Find(D_Game g, int L, int S, int count)
    {
        for (int n = 0; n < count; n++) g.Level_item_find[L, S, n / D_Game.Items, n % D_Game.Items] = true;
    }

    public static bool Live(InputActionMap map) => map.Enabled;

    public void Dispose()
    {
        T.Dispose();
        Reset();
    }
}
