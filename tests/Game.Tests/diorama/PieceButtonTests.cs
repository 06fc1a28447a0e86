/*
 * Tests the button that raises or lowers the finished pieces through its effects: the saved
 * Piece_Up_Down setting, the movement of the pieces and the time for which the button is blocked.
 * Level starts a stage with one item per piece, so one tap finishes a piece and triggers the piece
 * change. Blocked_for then runs the host until the button answers again and returns the elapsed
 * time, which the tests hold to a narrow range around two or four seconds.
 */
namespace Difframa.Game.Tests.diorama;

[Collection(InputMainCollection.Name)]
public class PieceButtonTests
{
    private static Diorama_fixture Level(int pieces, bool upDown = true) =>
        new Diorama_fixture(new Diorama_fixture.Options { Items = Enumerable.Repeat(1, pieces).ToArray(), Piece_Up_Down = upDown }).Started();

    /// <summary>Seconds until the button is interactable again, to a frame.</summary>
    private static double Blocked_for(Diorama_fixture f)
    {
        // The measure has a meaning only while the button is blocked, so that is asserted first;
        // the limit of 600 makes the wait fail instead of running forever.
        double start = f.Host.Time.TimeAsDouble;
        Assert.False(f.Button.Interactable);
        Assert.True(f.Host.RunUntil(() => f.Button.Interactable, 600));
        return f.Host.Time.TimeAsDouble - start;
    }

    [Fact]
    public void The_button_waits_after_enabling_and_a_click_before_any_finished_piece_changes_nothing()
    {
        // Counted from the load, when the button was enabled.
        using var f = new Diorama_fixture(new Diorama_fixture.Options { Items = new[] { 1, 1 } });
        Assert.InRange(Blocked_for(f), 4.0, 4.2);
        Assert.False(f.Button.GameObject.ActiveSelf);
        // Called directly because the button object is hidden; with no finished piece the setting
        // keeps its value in memory and in the save.
        f.Piece_button.Button_up_down();
        Assert.True(f.Button.Interactable);
        Assert.True(SL_Data.d_Setting.Piece_Up_Down);
        Assert.True(f.Saved_setting().Piece_Up_Down);
        Assert.DoesNotContain(f.Events.Log, l => l.StartsWith("Piece_up_down Piece_0 False", StringComparison.Ordinal));
    }

    [Fact]
    public void Clicking_lowers_or_raises_the_finished_pieces_saves_the_choice_and_blocks_for_two_or_four_seconds()
    {
        using var f = Level(3);
        f.Tap(f.Item(0, 0));
        Assert.True(f.Button.GameObject.ActiveSelf);
        // The piece change: the camera glides, the button waits 4.1 seconds.
        Assert.InRange(Blocked_for(f), 4.0, 4.2);
        f.Settle();
        Assert.True(f.Pieces[0].Mover.stady_up_down);
        Assert.Same(f.Piece_button.sprite_button_all_piece, f.Piece_button.button_image!.Sprite);

        f.Button.Click();
        Assert.False(SL_Data.d_Setting.Piece_Up_Down);
        Assert.False(f.Saved_setting().Piece_Up_Down);
        Assert.Same(f.Piece_button.sprite_button_one_piece, f.Piece_button.button_image!.Sprite);
        Assert.InRange(Blocked_for(f), 1.9, 2.1);
        f.Settle();
        Assert.False(f.Pieces[0].Mover.stady_up_down);
        // The active piece and the pieces not reached are never moved by the button.
        Assert.True(f.Pieces[1].Mover.stady_up_down);
        Assert.False(f.Pieces[2].Mover.stady_up_down);

        f.Button.Click();
        Assert.True(f.Saved_setting().Piece_Up_Down);
        Assert.InRange(Blocked_for(f), 4.0, 4.2);
        Assert.True(f.Pieces[0].Mover.stady_up_down);
    }

    [Fact]
    public void A_piece_change_during_a_click_cool_down_restarts_the_block_at_four_seconds()
    {
        using var f = Level(3);
        f.Tap(f.Item(0, 0));
        // Outlasts the block from the piece change, so the click falls on a free button. One
        // second into the click's own two-second block the next piece is finished; had the old
        // timer gone on, the button would be free after one more second instead of four.
        f.Seconds(4.2);
        f.Button.Click();
        f.Seconds(1.0);
        f.Tap(f.Item(1, 0));
        Assert.InRange(Blocked_for(f), 4.0, 4.2);
    }

    [Fact]
    public void In_a_one_piece_level_the_button_never_shows_and_it_goes_at_level_end()
    {
        using (var f = Level(1))
        {
            Assert.False(f.Button.GameObject.ActiveSelf);
            f.Tap(f.Item(0, 0));
            Assert.False(f.Button.GameObject.ActiveSelf);
        }
        using var g = Level(2);
        g.Tap(g.Item(0, 0));
        Assert.True(g.Button.GameObject.ActiveSelf);
        g.Seconds(4.2);
        g.Tap(g.Item(1, 0));
        Assert.False(g.Button.GameObject.ActiveSelf);
        // After completion the controller ignores the switch: every piece stays up.
        g.Piece_button.Button_up_down();
        g.Settle();
        Assert.All(g.Pieces, p => Assert.True(p.Mover.stady_up_down));
    }
}
