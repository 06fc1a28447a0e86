/*
 * Tests how a piece rises and sinks and which piece records a find. The movement tests drive
 * Dioram_piece_on_off frame by frame or through Settle and compare its two flags, up_down_move
 * while travelling and stady_up_down once up, with the root's height, the content's active state
 * and the event log. The last test taps items and checks which entries of the static
 * SL_Data.d_Game change. Started is left out or delayed where a test needs the piece still lowered
 * or the input attached first.
 */
using Difframa.Engine;
using Difframa.Engine.Input;

namespace Difframa.Game.Tests.diorama;

[Collection(InputMainCollection.Name)]
public class PieceTests
{
    [Fact]
    public void A_rise_follows_its_curve_ends_on_the_curves_last_value_and_a_sink_ends_hidden_at_minus_100()
    {
        // Created inside Tweak but checked after the rise, so it is kept in a variable outside the
        // callback.
        GameObject? blocker = null;
        using var f = new Diorama_fixture(new Diorama_fixture.Options
        {
            Items = new[] { 1, 1 },
            Tweak = fx =>
            {
                var m = fx.Pieces[0].Mover;
                m.speed_up = 0.5f;
                // Ends at 0.37; every step of 1/120 overshoots or lands short of it.
                m.position_y_curve_up = AnimationCurve.Linear(0, -3, 1, 0.37f);
                m.position_y_curve_down = AnimationCurve.Linear(0, -3, 1, 0.37f);
                // Piece 1 has an object that must get out of the way while piece 0 is up.
                blocker = fx.Pieces[1].Content.Scene.CreateObject("Blocker");
                fx.Pieces[1].Mover.go_up = new[] { new Dioram_piece_on_off.GO_on_off { piece_index = Dioram_piece_on_off.Pieces.Piece_0, GO_up = new[] { blocker } } };
            },
        });
        var mover = f.Pieces[0].Mover;
        var root = f.Pieces[0].Root;
        // Started is not called here, so the piece is still down and the frame below begins its
        // rise.
        Assert.Equal(-100f, root.Position.Y);
        Assert.False(f.Pieces[0].Content.ActiveSelf);

        f.Drive.Frame();
        Assert.True(mover.up_down_move);
        Assert.True(f.Pieces[0].Content.ActiveSelf);
        Assert.Equal(1f, f.Fog_material.GetFloat("_Piece_0"));
        // Starts at 1 for the frame that began the rise. With steps of 1/120 along a curve from 0
        // to 1, about 120 frames are due; the range leaves room for rounding at either end.
        int frames = 1;
        while (mover.up_down_move) { f.Drive.Frame(); frames++; }
        Assert.InRange(frames, 119, 122);
        // Exact, not approximate: the piece must land on the curve's end value, whichever side of
        // it the last step fell.
        Assert.Equal(0.37f, root.Position.Y);
        Assert.Equal(f.Piece_x(0), root.Position.X);
        Assert.True(mover.stady_up_down);
        Assert.False(blocker!.ActiveSelf);

        mover.On_Off_Piece(false);
        Assert.True(mover.up_down_move);
        Assert.True(blocker.ActiveSelf);
        f.Settle();
        Assert.False(mover.stady_up_down);
        Assert.Equal(-100f, root.Position.Y);
        Assert.False(f.Pieces[0].Content.ActiveSelf);
        Assert.Equal(0f, f.Fog_material.GetFloat("_Piece_0"));
        Assert.Contains("Piece_up_down Piece_0 False", f.Events.Log);

        // A request made while the piece moves waits for the move to end; the last one counts.
        mover.On_Off_Piece(true);
        Assert.True(mover.up_down_move);
        mover.On_Off_Piece(false);
        mover.On_Off_Piece(true);
        while (mover.up_down_move) f.Drive.Frame();
        Assert.True(mover.stady_up_down);
        Assert.False(mover.up_down_move);
        // Sinking, then back up at once: the piece goes down and comes up again.
        int sinks = f.Events.Log.Count(l => l == "Piece_up_down Piece_0 False");
        mover.On_Off_Piece(false);
        mover.On_Off_Piece(true);
        f.Settle();
        // One more sink in the log proves that the piece really went down; a second request that
        // merely cancelled the first would leave the count unchanged and still pass the checks
        // below.
        Assert.Equal(sinks + 1, f.Events.Log.Count(l => l == "Piece_up_down Piece_0 False"));
        Assert.True(mover.stady_up_down);
        Assert.Equal(0.37f, root.Position.Y);
        Assert.True(f.Pieces[0].Content.ActiveSelf);
    }

    [Fact]
    public void The_raise_and_sink_keys_move_every_piece_even_those_not_yet_played()
    {
        using var f = new Diorama_fixture(new Diorama_fixture.Options { Items = new[] { 1, 1, 1, 1 } });
        Input_Main.Attach(f.Host);
        Input_Main.Map_Active(Input_Main.keys_Input.Game);
        f.Started();
        // One piece is up at the start, so the other three show that the key also reaches pieces
        // play has not come to.
        Assert.Equal(new[] { true, false, false, false }, f.Pieces.Select(p => p.Mover.stady_up_down));

        f.Drive.TapKey(Key.I);
        f.Settle();
        Assert.All(f.Pieces, p => Assert.True(p.Mover.stady_up_down && p.Content.ActiveSelf));
        f.Drive.TapKey(Key.U);
        f.Settle();
        Assert.All(f.Pieces, p => Assert.False(p.Mover.stady_up_down || p.Content.ActiveSelf));

        // With the interface under the pointer the keys are off.
        Input_Main.Map_Active(Input_Main.keys_Input.All);
        f.Drive.TapKey(Key.I);
        f.Settle();
        Assert.All(f.Pieces, p => Assert.False(p.Mover.stady_up_down));
    }

    [Fact]
    public void A_find_in_one_piece_is_written_only_by_that_piece_and_an_item_outside_every_list_writes_nothing()
    {
        using var f = new Diorama_fixture(new Diorama_fixture.Options { Items = new[] { 2, 2 } }).Started();
        f.Tap(f.Item(0, 1));
        var g = SL_Data.d_Game;
        int L = Diorama_fixture.L_default;
        Assert.True(g.Level_item_find[L, 0, 0, 1]);
        Assert.False(g.Level_item_find[L, 0, 1, 1]);

        // An item of piece 0 taken out of its list: nothing written, still a refresh from each manager.
        var stray = f.Item(0, 0);
        // The list now holds just the one item already found. Even so, the stray find must not
        // mark the piece as finished, which the flag check below confirms.
        f.Pieces[0].Manager.item_find = new[] { f.Item(0, 1) };
        int mark = f.Events.Mark;
        f.Tap(stray);
        Assert.True(stray.item_complite);
        Assert.False(g.Level_item_find[L, 0, 0, 0]);
        Assert.False(g.Level_pieces_finish[L, 0, 0]);
        Assert.Equal(2, f.Events.Since(mark, counts: true).Count(l => l == "Count_Item_Update piece"));
    }
}
