/*
 * Cross-checks the number of pieces and items in a level description against the progress record's
 * limits, the level's name, the series table and the built scene. Most mismatches are reported and
 * the checks go on. A level missing from the table or a stage without a controller ends the list,
 * because what follows needs them.
 */
using Difframa.Content.Levels;
using Difframa.Game;

namespace Difframa.App.Validation;

/// <summary>Item counts against what the progress record can hold and what the series table promises.</summary>
internal static class CountChecks
{
    public static IEnumerable<string> Problems(LevelDescription level, int stageIndex, Dioram_controller? built)
    {
        var stage = level.Stages[stageIndex];
        int pieces = stage.Pieces.Count;
        if (level.Pieces.Count > D_Game.Pieces) yield return $"{level.Pieces.Count} pieces; the progress record keeps {D_Game.Pieces}";
        var name = level.Level.ToString();
        // Reads the number after the last underscore, so a name ending in "_6" promises 6 pieces.
        // Without an underscore the whole name is tried, and a name that does not parse is
        // skipped.
        if (int.TryParse(name[(name.LastIndexOf('_') + 1)..], out int digit) && digit != level.Pieces.Count)
            yield return $"{level.Pieces.Count} pieces in a level named for {digit}";
        if (pieces != level.Pieces.Count) yield return $"the stage lists items for {pieces} pieces of {level.Pieces.Count}";
        int expected = Content.Levels.LevelCatalog.Series().FirstOrDefault(e => e.level_name == level.Level)?.max_count_inte_find ?? -1;
        if (expected < 0) { yield return "the level is not in the series table"; yield break; }
        if (stage.ItemCount != expected) yield return $"{stage.ItemCount} items; the series table counts {expected}";
        // An even share is expected: 12 items over 3 pieces is 4 each. The zero case avoids a
        // division by zero.
        int perPiece = pieces == 0 ? 0 : expected / pieces;
        for (int p = 0; p < pieces; p++)
        {
            int n = stage.Pieces[p].Count;
            if (n > D_Game.Items) yield return $"piece {p} has {n} items; the progress record keeps {D_Game.Items}";
            if (n != perPiece) yield return $"piece {p} has {n} items, not {perPiece}";
        }
        if (built is null) { yield return "the stage has no diorama controller"; yield break; }
        var managers = built.diorams_piece_manager;
        if (managers.Length != level.Pieces.Count) yield return $"the scene has {managers.Length} pieces, the description {level.Pieces.Count}";
        // The smaller count keeps both indexes in range when scene and description disagree.
        for (int p = 0; p < Math.Min(managers.Length, pieces); p++)
            if (managers[p].item_find.Length != stage.Pieces[p].Count)
                yield return $"piece {p} of the scene holds {managers[p].item_find.Length} items, the description {stage.Pieces[p].Count}";
    }
}
