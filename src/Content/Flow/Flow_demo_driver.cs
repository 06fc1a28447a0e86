using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Flow;

/// <summary>
/// For the demo scenes: finds every difference of the stage at a set time, as a player's
/// finds would (the live find of each item), so the level-complete sequence starts at a known
/// frame for screenshots.
/// </summary>
public sealed class Flow_demo_driver : Behaviour
{
    public float find_all_at = 2.5f;
    /// <summary>How many differences to find (the first of the first piece); -1 finds them all.</summary>
    public int find_count = -1;
    /// <summary>A difference display mode for this run (not stored), or -1 for the player's.</summary>
    public int display = -1;

    private bool done;
    private float started;

    // Before the level controller copies the display mode at its start.
    protected override void Awake()
    {
        if (display >= 0) SL_Data.d_Setting.Find_system = display;
    }

    protected override void Start() => started = Time.Time;

    protected override void Update()
    {
        if (done || Time.Time - started < find_all_at || Dioram_controller.st is not { } controller) return;
        done = true;
        int left = find_count < 0 ? int.MaxValue : find_count;
        foreach (var piece in controller.diorams_piece_manager)
            foreach (var item in piece.item_find)
                if (!item.item_complite && left-- > 0) item.Find_Complite();
    }
}
