using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

/// <summary>
/// The records beside the end-of-level buttons: this run's time, misses and hints over the
/// stage's bests, each best marked when this run set it. Shown with the end menu; a stage that
/// opened complete shows its bests only.
/// </summary>
public sealed class Level_records_panel : Behaviour
{
    // Configured.
    public Level_Complite_Buttons? buttons;
    public GameObject? box;
    public GameObject?[] run_row = Array.Empty<GameObject?>();
    public Text?[] run_values = Array.Empty<Text?>();
    public Text?[] best_values = Array.Empty<Text?>();
    public GameObject?[] new_marks = Array.Empty<GameObject?>();
    public GameObject? new_note;
    public Color best_colour = Color.White;
    public Color new_colour = Color.White;
    // After a live finish the records come once the white flash has passed.
    public GameObject? flash;
    public float delay_after_finish = 1.2f;

    private bool shown;
    private float end_seen = -1f;

    protected override void Start()
    {
        shown = false;
        box?.SetActive(false);
    }

    protected override void Update()
    {
        bool end = buttons is not null && (buttons.Next_Level is { ActiveSelf: true } || buttons.Level_menu is { ActiveSelf: true });
        if (!end) end_seen = -1f;
        else if (end_seen < 0) end_seen = Time.Time;
        // A stage that opened complete had no flash and shows its bests at once.
        if (end && Stage_run.st?.Outcome is not null && (Time.Time - end_seen < delay_after_finish || flash is { ActiveSelf: true })) end = false;
        if (end == shown) return;
        shown = end;
        box?.SetActive(end);
        if (end) Fill();
    }

    /// <summary>Writes the figures of the stage's run and records into the panel.</summary>
    public void Fill()
    {
        var run = Stage_run.st;
        var outcome = run?.Outcome;
        var best = outcome?.Best ?? (run is { stage: 0 or 1 } r && r.level != Levels_name.VOID ? Stage_records.Of(Host).Best(r.level, r.stage) : default);
        foreach (var o in run_row) o?.SetActive(outcome is not null);
        if (outcome is not null)
        {
            Set(run_values, 0, Record_text.Time(outcome.Run.Time));
            Set(run_values, 1, Record_text.Count(outcome.Run.Misses));
            Set(run_values, 2, Record_text.Count(outcome.Run.Hints));
        }
        Set(best_values, 0, Record_text.Time(best.Time));
        Set(best_values, 1, Record_text.Count(best.Misses));
        Set(best_values, 2, Record_text.Count(best.Hints));
        var marks = new[] { outcome?.New_time ?? false, outcome?.New_misses ?? false, outcome?.New_hints ?? false };
        for (int i = 0; i < marks.Length; i++)
        {
            if (i < new_marks.Length) new_marks[i]?.SetActive(marks[i]);
            if (i < best_values.Length && best_values[i] is { } t) t.Color = marks[i] ? new_colour : best_colour;
        }
        new_note?.SetActive(outcome?.Any_new ?? false);
    }

    private static void Set(Text?[] labels, int i, string value)
    {
        if (i < labels.Length && labels[i] is { } t) t.Value = value;
    }
}
