/*
 * Opens one stage in a Level_host of its own and gathers what a tutorial test works with.
 * Construction does all the opening, so the members are ready at once, and disposing the instance
 * disposes the host. Skip_to writes progress straight into the tutorial's fields, then relies on
 * Live to run frames until the wanted window is up.
 */
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;
using Difframa.Game.Tests.levels;

namespace Difframa.Game.Tests.tutorial;

/// <summary>The first stage of the first level, opened the way a new player meets it, with its tutorial at hand.</summary>
internal sealed class Tutorial_level : IDisposable
{
    public const string Stage = "New_year_1_1";
    // Generous: a window fades in within half a second.
    private const int Wait_frames = 1200;

    public Tutorial_level(string stage = Stage, Action<string>? before_open = null)
    {
        H = new Level_host();
        // Runs before the stage opens, so that files put in the data folder are there when it
        // does.
        before_open?.Invoke(H.Test.DataPath);
        H.Open(stage);
        Drive = new ScriptedInput(H.Host);
        // Null is allowed here, so a stage without a tutorial can still be opened; only Tutorial
        // and its users then throw.
        T = H.All<Tutorial_main>().FirstOrDefault(t => t.IsAlive);
        Camera = H.All<Camera_Controller_Find>().Single();
        Holder = H.All<Tutorial_Complete>().Single();
    }

    public Level_host H { get; }
    public EngineHost Host => H.Host;
    public ScriptedInput Drive { get; }
    public Tutorial_main? T { get; }
    public Tutorial_main Tutorial => T ?? throw new InvalidOperationException("this stage has no running tutorial");
    public Camera_Controller_Find Camera { get; }
    public Tutorial_Complete Holder { get; }
    public GameObject Pause_button => Holder.Buttons_Gameplay[0]!;
    public GameObject Arrows => Holder.Buttons_Gameplay[3]!;
    public Button Hint => H.All<Help_Button>().Single().button_help!;

    public bool Live(int stage) => Host.RunUntil(() => Tutorial.Stage_live && Tutorial.stage_tutorial == stage, Wait_frames);

    /// <summary>Counts every stage before <paramref name="stage"/> as done and waits until that window is live.</summary>
    public void Skip_to(int stage)
    {
        var t = Tutorial;
        // Skip_to(3) sets the start flag and both goals, but writes false to the arrow and helper
        // flags.
        t.start_stage_complite = stage > 0;
        if (stage > 1) t.angle_X_Y = Tutorial_main.Rotation_goal;
        if (stage > 2) t.pos_Z = Tutorial_main.Zoom_goal;
        t.arrow_stage_complite = stage > 3;
        t.helper_stage_complite = stage > 4;
        Assert.True(Live(stage), $"tutorial window {stage} never became live");
    }

    public void Click(Button b) => Drive.Click(RectTransform.Of(b.GameObject).ScreenCenter);

    /// <summary>
    /// Reads the file back through a new Storage, so a test sees what reached the disk.
    /// </summary>
    public D_Game Saved() => (D_Game)new Storage(H.Test.DataPath, _ => { }).Load(SL_Data.Game_file, null)!;

    public int Log_count(string line) => Host.Log.Entries.Count(e => e.Message == line);

    public void Dispose() => H.Dispose();
}
