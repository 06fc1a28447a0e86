using Difframa.Engine;
using Difframa.Engine.Input;

namespace Difframa.Game;

/// <summary>
/// Times and counts the run of a play stage for the records. A run's time is the game time that
/// passes while the stage's play map (`Game`) is live: the pause menu, the settings, the shop,
/// the tutorial's windows and ads (which stop game time) do not count. Misses are taps that hit
/// no difference and hints are hints spent, both read from the progress record's counters.
/// A stage left unfinished keeps its run open in the records and a return carries on with it;
/// a stage that already had finds but no open run (played before the records were kept) is
/// measured but sets no best. The run ends with the stage's completion.
/// </summary>
public sealed class Stage_run : Behaviour
{
    public enum Run_state { Waiting, Running, Finished, None }

    public static Stage_run? st;

    // Configured by the flow.
    public Dioram_controller? controller;

    public Levels_name level;
    public int stage = -1;
    public Run_state state;
    /// <summary>False for a run that began before the records were kept: it sets no best.</summary>
    public bool counted;

    private double time;
    private int carried_misses, carried_hints, miss_base, hint_base;
    private Stage_records? records;

    /// <summary>What the finished run gave the records (null before the end, or for a stage opened complete).</summary>
    public Record_outcome? Outcome { get; private set; }

    public Stage_run_result Current => new(time,
        carried_misses + Math.Max(0, SL_Data.d_Game.Miss_click - miss_base),
        carried_hints + Math.Max(0, SL_Data.d_Game.Help_use - hint_base));

    protected override void Awake() => st = this;

    protected override void OnEnable() => Dioram_controller.Subscribe_Level_complite(Level_complite);

    protected override void OnDisable()
    {
        Dioram_controller.Unsubscribe_Level_complite(Level_complite);
        Leave();
    }

    protected override void OnDestroy()
    {
        if (st == this) st = null;
    }

    protected override void Start()
    {
        Identify();
        if (state != Run_state.Waiting) return;
        var (L, S) = SL_Data.d_Game.Level_play;
        if (S is not (0 or 1) || level == Levels_name.VOID || controller is null || controller.Diorama_complite)
        {
            state = Run_state.None;
            return;
        }
        var g = SL_Data.d_Game;
        var records = this.records!;
        bool begun = false;
        for (int p = 0; p < D_Game.Pieces && !begun; p++)
        {
            begun = g.Level_pieces_finish[L, S, p];
            for (int i = 0; i < D_Game.Items && !begun; i++) begun = g.Level_item_find[L, S, p, i];
        }
        var open = records.Open_run(level, S);
        if (!begun) records.Drop_open(level, S);
        counted = !begun || open is not null;
        if (begun && open is { } r)
        {
            time = r.Time;
            carried_misses = r.Misses;
            carried_hints = r.Hints;
        }
        miss_base = g.Miss_click;
        hint_base = g.Help_use;
        state = Run_state.Running;
        records.Live_run = () => state == Run_state.Running && counted ? (level, stage, Current) : null;
    }

    // Which stage this is; the end menu asks even when there is no run.
    private void Identify()
    {
        stage = SL_Data.d_Game.Level_play.Item2;
        level = controller?.diorama_name ?? Levels_name.VOID;
        records ??= Stage_records.Of(Host);
    }

    protected override void Update()
    {
        if (state != Run_state.Running || !Playing()) return;
        double dt = Time.DeltaTime;
        time += dt;
        records?.Add_play_seconds(dt);
    }

    /// <summary>
    /// The play map is live, or only the always-live map is: the pointer rests on the level's
    /// own interface, which pauses the camera but not the play. Every menu, window and ad over
    /// the level makes a map of its own live.
    /// </summary>
    public static bool Playing()
    {
        var keys = Input_Main.keys_Input;
        if (keys.Game.enabled) return true;
        InputActionMap all = keys.All;
        return all.Enabled && keys.asset.ActionMaps.All(m => m == all || !m.Enabled);
    }

    public void Level_complite(bool start)
    {
        // The stage opened complete: there is no run.
        if (start)
        {
            Identify();
            state = Run_state.None;
            if (records is not null) records.Live_run = null;
            return;
        }
        if (state != Run_state.Running || records is null) return;
        state = Run_state.Finished;
        records.Live_run = null;
        var run = Current with { Time = Record_text.Tenths(time) };
        if (counted) Outcome = records.Offer(level, stage, run);
        else
        {
            var best = records.Best(level, stage);
            Outcome = new Record_outcome(run, best, best, false, false, false);
            records.Write();
        }
    }

    // The stage closes unfinished: its run waits in the records for the next visit.
    private void Leave()
    {
        if (state != Run_state.Running || records is null) return;
        state = Run_state.None;
        records.Live_run = null;
        if (counted) records.Keep_open(level, stage, Current);
        else records.Write();
    }
}
