namespace Difframa.Game;

/// <summary>
/// The figures of the captain's log, read from the records the game keeps: finds from the
/// statistics counters, misses and hints from the progress record, the time played in stages
/// from the records, and the levels with both stages once finished.
/// </summary>
public readonly record struct Play_statistics(int Finds, int Misses, int Hints, double Play_seconds, int Levels_complete, int Levels)
{
    /// <summary>
    /// Items found in all. The counter also takes 100000 at every start together with one game
    /// entry, so the entries' share is taken off again.
    /// </summary>
    public static int Finds_of(D_Setting s) => (int)Math.Clamp((long)s.SM_Item_Find - 100000L * s.SM_Enter_Game, 0, int.MaxValue);

    public static Play_statistics Now(Difframa.Engine.EngineHost host)
    {
        var g = SL_Data.d_Game;
        int levels = Rows();
        int complete = 0;
        for (int L = 0; L < levels; L++)
            if (g.Level_open[L, 2]) complete++;
        return new Play_statistics(Finds_of(SL_Data.d_Setting), Math.Max(0, g.Miss_click), Math.Max(0, g.Help_use),
            Stage_records.Of(host).Play_seconds, complete, levels);
    }

    private static int Rows()
    {
        int n = SL_Data.st?.level_Series.Length ?? Level_Index.Playable.Count;
        return Math.Min(n > 0 ? n : Level_Index.Playable.Count, D_Game.Level_rows);
    }

    /// <summary>The series row of a level (its place in play order when no series is loaded).</summary>
    public static int Row_of(Levels_name level)
    {
        var series = SL_Data.st?.level_Series;
        if (series is { Length: > 0 })
        {
            for (int i = 0; i < series.Length && i < D_Game.Level_rows; i++)
                if (series[i] is { } e && e.level_name == level) return i;
            return -1;
        }
        int row = (int)level - 1;
        return row >= 0 && row < D_Game.Level_rows ? row : -1;
    }

    /// <summary>Whether the saved progress already shows the achievement earned.</summary>
    public static bool Shows_earned(Difframa.Engine.EngineHost host, Achievement_entry e)
    {
        var g = SL_Data.d_Game;
        var s = SL_Data.d_Setting;
        int row = Row_of(e.Level);
        return e.Kind switch
        {
            Achievement_kind.Level => row >= 0 && g.Level_finish[row, 1],
            Achievement_kind.Diorama => row >= 0 && (g.Level_finish[row, 0] || g.Level_finish[row, 1]),
            Achievement_kind.Finds => Finds_of(s) >= e.Goal,
            Achievement_kind.Misses => g.Miss_click >= e.Goal,
            Achievement_kind.Hints => g.Help_use >= e.Goal,
            Achievement_kind.Not_help => Stage_records.Of(host).All_bests.Any(b => b.Best.Hints == 0),
            Achievement_kind.Mover => s.SM_Move_Menu > 0,
            Achievement_kind.Meow => s.SM_Cat_Meow > 0,
            Achievement_kind.Tutorial => g.tutorial_complite,
            Achievement_kind.End_game => g.finish_game,
            _ => false,
        };
    }
}
