using Difframa.Content;
using Difframa.Content.Texts;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.settings;

// A run's first scene with the save manager and the language controller, and labels bound to
// keys; optionally a settings file written beforehand and a start with a system or run language.
internal sealed class Language_fixture : IDisposable
{
    public const string Scene_name = "Language_carrier";

    public Language_fixture(D_Setting? saved = null, Language_start? start = null)
    {
        Text_tables.Load_all();
        Run = new GameTestHost();
        if (saved is not null) new Storage(Run.DataPath, e => Assert.Fail(e)).Save(SL_Data.Settings_file, saved);
        if (start is not null) Run.Host.SetService(start);
        Run.Host.Scenes.Register(Scene_name, scene =>
        {
            var save = scene.CreateObject("SL_Data").AddComponent<SL_Data>();
            save.level_Series = Level_series_table.Create();
            Controllers.Add(PersistentServices.Add_language(scene));
            var canvas = UiFactory.CreateCanvas(scene, "Canvas");
            Labels.Clear();
            foreach (var key in Keys)
                Labels.Add(UiFactory.CreateText(canvas.Transform, key, "", 30, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(400, 50)));
        });
        Run.Host.Scenes.LoadImmediate(Scene_name);
        for (int i = 0; i < Labels.Count; i++) Localization_string.Bind(Labels[i], Keys[i]);
    }

    // Keys every branch has: the language names and the main menu's buttons.
    public static readonly string[] Keys = ["language.self", "menu.set_sail", "common.back"];

    public GameTestHost Run { get; }
    public List<Language_controller> Controllers { get; } = new();
    public List<Text> Labels { get; } = new();
    public Language_controller Controller => Controllers[0];

    public D_Setting Saved() => (D_Setting)new Storage(Run.DataPath, e => Assert.Fail(e)).Load(SL_Data.Settings_file, null)!;

    public void Seconds(double s) => Run.Frames((int)Math.Round(s * 60));

    public void Dispose() => Run.Dispose();
}
