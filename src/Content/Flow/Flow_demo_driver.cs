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

    private bool done;
    private float started;

    protected override void Start() => started = Time.Time;

    protected override void Update()
    {
        if (done || Time.Time - started < find_all_at || Dioram_controller.st is not { } controller) return;
        done = true;
        foreach (var piece in controller.diorams_piece_manager)
            foreach (var item in piece.item_find)
                if (!item.item_complite) item.Find_Complite();
    }
}
