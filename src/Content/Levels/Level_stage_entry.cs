using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Levels;

/// <summary>
/// Makes the stage being opened the current one, as the level buttons do before they load it,
/// so that a stage scene started directly plays and saves the right stage. It wakes after the
/// save manager (created before it) has read the files and before any level component starts.
/// </summary>
public sealed class Level_stage_entry : Behaviour
{
    public Levels_name level;

    /// <summary>0 and 1 for the two stages, 2 for the photo mode.</summary>
    public int stage;

    protected override void Awake()
    {
        int L = Level_position(level);
        if (L < 0)
        {
            Debug.LogError($"Level_stage_entry: {level} is not in the level series", this);
            return;
        }
        if (SL_Data.d_Game.Level_play != (L, stage)) SL_Data.d_Game.Level_play = (L, stage);
    }

    /// <summary>The level's position in the live series table (its row in the progress record).</summary>
    public static int Level_position(Levels_name level)
    {
        var series = SL_Data.st?.level_Series;
        if (series is { Length: > 0 })
        {
            int i = Array.FindIndex(series, s => s.level_name == level);
            if (i >= 0) return i;
        }
        return LevelCatalog.Row(level);
    }
}
