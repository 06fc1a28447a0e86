using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Tutorial;

// Moves the tutorial of a test scene straight on to one window: the stages before it count as
// done, the windows fade in a few frames, and once the window is shown its text is put up whole.
public sealed class Tutorial_preview : Behaviour
{
    // Alpha units a second: a fade takes two frames.
    private const float Quick_fade = 30f;

    public int window;
    public string language = String_tables.English;

    private Tutorial_main? tutorial;

    protected override void Start()
    {
        SL_Data.d_Game.tutorial_complite = false;
        Language();
        tutorial = FindObjectOfType<Tutorial_main>();
        if (tutorial is null) return;
        tutorial.speed_window_open = Quick_fade;
        tutorial.start_stage_complite = window > 0;
        if (window > 1) tutorial.angle_X_Y = Tutorial_main.Rotation_goal;
        if (window > 2) tutorial.pos_Z = Tutorial_main.Zoom_goal;
        tutorial.arrow_stage_complite = window > 3;
        tutorial.helper_stage_complite = window > 4;
    }

    protected override void Update()
    {
        Language();
        if (tutorial is null || !tutorial.Exists() || !tutorial.Stage_live || tutorial.stage_tutorial != window) return;
        foreach (var t in tutorial.window_Tutorial[window].text_in_window)
            if (t.GetComponent<TypeWriter>() is { IsTyping: true } writer) writer.SkipToEnd();
    }

    // The save's own language would otherwise win.
    private void Language()
    {
        if (String_tables.Current != language) Language_controller.Apply(language);
    }
}
