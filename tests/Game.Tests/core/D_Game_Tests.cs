/*
 * Pins down which cells of the progress tables Complete_Stage sets, starting from a fresh record.
 * Set_cells turns a flag array of any rank into a list of index strings, so a case states its
 * expected cells as text and an extra or missing cell fails it.
 */
namespace Difframa.Game.Tests.core;

public class D_Game_Tests
{
    private static string[] Set_cells(Array flags)
    {
        var found = new List<string>();
        var index = new int[flags.Rank];
        foreach (bool cell in flags)
        {
            if (cell)
                found.Add(string.Join(",", index));
            // Counts like an odometer, in the order foreach walks the array: the last index moves
            // first and carries when it reaches its length. In rows of three, "5,2" is followed by
            // "6,0".
            for (int d = flags.Rank - 1; d >= 0 && ++index[d] == flags.GetLength(d); d--)
                index[d] = 0;
        }
        return found.ToArray();
    }

    // Level L, stage S completed: which cells of Level_finish and Level_open are set afterwards
    // (from a fresh record, where only Level_open[0, 0] is).
    public static TheoryData<int, int, string[], string[]> Completions => new()
    {
        { 5, 0, ["5,0"], ["0,0", "5,1"] },
        { 5, 1, ["5,1"], ["0,0", "5,2", "6,0"] },
        { 0, 0, ["0,0"], ["0,0", "0,1"] },
        { 19, 1, ["19,1"], ["0,0", "19,2", "20,0"] },
        // Photo mode has no finish column: only the next level opens.
        { 5, 2, [], ["0,0", "6,0"] },
    };

    [Theory]
    [MemberData(nameof(Completions))]
    public void Completing_a_stage_finishes_it_and_opens_what_follows(int level, int stage, string[] finished, string[] open)
    {
        var game = new D_Game();
        game.Complete_Stage(level, stage);
        Assert.Equal(finished, Set_cells(game.Level_finish));
        Assert.Equal(open, Set_cells(game.Level_open));
        Assert.Empty(Set_cells(game.Level_pieces_finish));
        Assert.Empty(Set_cells(game.Level_item_find));
    }

    [Fact]
    public void The_spare_last_row_opens_nothing_beyond_the_tables()
    {
        var game = new D_Game();
        game.Complete_Stage(20, 1);
        // Row 19 also opened row 20, but row 20 has no row after it, so only its own next column
        // is added.
        Assert.Equal(["0,0", "20,2"], Set_cells(game.Level_open));
        Assert.Throws<ArgumentOutOfRangeException>(() => game.Complete_Stage(21, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => game.Complete_Stage(0, 3));
    }
}
