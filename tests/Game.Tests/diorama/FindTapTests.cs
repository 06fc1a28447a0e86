/*
 * Checks which presses and releases count as finding an item, which count as a miss and which are
 * ignored. Level starts one piece of five items; the tests then send taps, clicks or swipes at
 * screen points taken from the items and look at item_complite, the miss counter and the cursor's
 * state. Where order matters, a mark is taken in the fixture's event log and the events since then
 * are compared as an exact sequence. A drag or a blocked cursor must leave the miss counter alone,
 * which sets those cases apart from a tap that hits nothing.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Game.Tests.diorama;

[Collection(InputMainCollection.Name)]
public class FindTapTests
{
    private static Diorama_fixture Level(int find_system = 1, bool barrier = false) =>
        new Diorama_fixture(new Diorama_fixture.Options { Items = new[] { 5 }, Find_system = find_system, With_barrier = barrier }).Started();

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_tap_in_either_half_finds_the_pair_and_marks_both_copies(bool leftHalf, bool mouse)
    {
        using var f = Level();
        var item = f.Item(0, 2);
        // Remembers the position in the event log, so that events from starting the level don't
        // enter the comparison.
        int mark = f.Events.Mark;
        if (mouse) f.Click(item, leftHalf); else f.Tap(item, leftHalf);

        Assert.True(item.item_complite);
        foreach (var copy in new[] { item.Left_item!, item.Right_item! })
        {
            Assert.False(copy.GetComponent<Collider>()!.Enabled);
            var outline = copy.GetComponent<Outline>()!;
            Assert.True(outline.IsActiveAndEnabled);
            // The outline is opaque whatever alpha the configured colour carries.
            Assert.Equal(Diorama_fixture.Outline_colour.WithAlpha(1f), outline.OutlineColor);
            Assert.Equal(1.2f, outline.OutlineWidth);
            Assert.Equal(OutlineMode.OutlineVisible, outline.OutlineMode);
        }
        // The piece writes the flag and saves before the counter refreshes; the tap is no miss.
        Assert.Equal(new[] { $"Item_Find 0 {item.Name}", "Ach_Item_Find" }, f.Events.Since(mark));
        Assert.True(f.Saved_game().Level_item_find[Diorama_fixture.L_default, 0, 0, 2]);
        // Zero is an absolute value here, unlike the statistics elsewhere: it relies on the
        // fixture starting with no misses.
        Assert.Equal(0, SL_Data.d_Game.Miss_click);
        Assert.Equal(1, f.Sounds);
        // The tap must complete its own item and leave the other four open.
        Assert.DoesNotContain(f.Pieces[0].Items, i => i != item && i.item_complite);
    }

    /// <summary>
    /// The limit is exclusive: 9 pixels still count as a tap, 10 already as a drag.
    /// </summary>
    [Theory]
    [InlineData(9f, true)]
    [InlineData(10f, false)]
    [InlineData(40f, false)]
    public void A_touch_that_moves_ten_pixels_or_more_is_a_drag_neither_find_nor_miss(float pixels, bool finds)
    {
        using var f = Level();
        var item = f.Item(0, 2);
        var p = f.Point(item, true);
        int mark = f.Events.Mark;
        // Vertically, so the whole way stays on the box.
        f.Drive.Swipe(p - new Vector2(0, pixels / 2), p + new Vector2(0, pixels / 2), steps: 3);

        // The swipe is centred on the item, so at 40 pixels it is the distance, not leaving the
        // box, that has to rule out the find.
        Assert.Equal(finds, item.item_complite);
        Assert.Equal(0, SL_Data.d_Game.Miss_click);
        Assert.Equal(finds ? new[] { $"Item_Find 0 {item.Name}", "Ach_Item_Find" } : Array.Empty<string>(), f.Events.Since(mark));
    }

    [Fact]
    public void A_touch_that_starts_on_one_copy_and_ends_on_another_is_a_miss()
    {
        using var f = Level();
        var a = f.Item(0, 1);
        var b = f.Item(0, 2);
        // Neighbours half a grid step apart; 0.15 into each from the gap is under ten pixels.
        var from = f.Left.WorldToScreenPoint(a.Left_item!.Transform.Position + new Vector3(0.15f, 0, 0));
        var to = f.Left.WorldToScreenPoint(b.Left_item!.Transform.Position - new Vector3(0.15f, 0, 0));
        // Guards the setup. At ten pixels or more the gesture would be a drag, which counts no
        // miss, and the test would no longer check what happens between two copies.
        Assert.InRange(to.X - from.X, 1f, 9.9f);
        int mark = f.Events.Mark;
        f.Drive.Swipe(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), steps: 1);

        Assert.False(a.item_complite);
        Assert.False(b.item_complite);
        Assert.Equal(1, SL_Data.d_Game.Miss_click);
        Assert.Equal(new[] { "Ach_Miss_click" }, f.Events.Since(mark));
    }

    [Fact]
    public void A_press_on_nothing_keeps_the_previous_mask_and_the_release_is_a_miss_even_over_an_item()
    {
        using var f = Level();
        var first = f.Item(0, 0);
        f.Tap(first);
        Assert.True(first.item_complite);
        // A successful tap leaves the cursor's mask on the layer of one half. The test takes
        // whichever half it was and aims at the matching copy below.
        int mask = f.Cursor.layerMask;
        Assert.True(mask == 1 << Layers.LeftItems || mask == 1 << Layers.RightItems);

        // Press just beside item 3, release on it: the release ray with the kept mask meets the
        // copy, but no copy was under the press.
        var target = f.Item(0, 3);
        // The release ray sees only the layer in the kept mask, so the copy on the other layer
        // would not be hit and the test would prove nothing.
        var copy = mask == 1 << Layers.LeftItems ? target.Left_item! : target.Right_item!;
        var onIt = f.Left.WorldToScreenPoint(copy.Transform.Position + new Vector3(0, 0.15f, 0));
        // 0.3 above the centre is outside the box and 0.15 is inside it, so the press misses the
        // item and the release lands on it.
        var beside = f.Left.WorldToScreenPoint(copy.Transform.Position + new Vector3(0, 0.3f, 0));
        f.Drive.Swipe(new Vector2(beside.X, beside.Y), new Vector2(onIt.X, onIt.Y), steps: 1);

        Assert.Equal(mask, f.Cursor.layerMask);
        // A find needs a copy recorded at the press. None was, so the hit at the release is not
        // enough.
        Assert.Null(f.Cursor.Item_check_collider_click);
        Assert.False(target.item_complite);
        Assert.Equal(1, SL_Data.d_Game.Miss_click);
    }

    [Fact]
    public void A_barrier_in_front_of_an_item_catches_the_tap_as_a_miss()
    {
        using var f = Level(barrier: true);
        var hidden = f.Item(0, 0);
        f.Tap(hidden);
        Assert.False(hidden.item_complite);
        // The barrier took the press, and the mask changes to one for no item. A press on empty
        // space instead leaves the mask as it was.
        Assert.Equal(Cursor_Find.No_item_mask, f.Cursor.layerMask);
        Assert.Equal(1, SL_Data.d_Game.Miss_click);
        // An empty spot is a miss too, and misses are counted for the next save only.
        f.Drive.Tap(new Vector2(5, 5));
        Assert.Equal(2, SL_Data.d_Game.Miss_click);
        // The misses are in memory but not yet in the saved game, since a miss doesn't trigger a
        // save of its own.
        Assert.Equal(0, f.Saved_game().Miss_click);
    }

    [Fact]
    public void Taps_find_nothing_while_the_camera_glides_to_the_next_piece()
    {
        // The first piece has a single item, so one tap completes it and sets the camera moving to
        // the second.
        using var f = new Diorama_fixture(new Diorama_fixture.Options { Items = new[] { 1, 2 }, With_glide = true }).Started();
        f.Tap(f.Item(0, 0));
        f.Settle();
        Assert.True(f.Cursor.Block_Find);
        f.Tap(f.Item(1, 0));
        Assert.False(f.Item(1, 0).item_complite);
        // A tap during the glide is ignored altogether and must not be charged to the player as a
        // miss.
        Assert.Equal(0, SL_Data.d_Game.Miss_click);

        // Waits for the block to lift by itself, with a limit so that a glide that never ends
        // fails the test and doesn't hang it.
        Assert.True(f.Host.RunUntil(() => !f.Cursor.Block_Find, 120));
        Assert.Equal(f.Pieces[1].Camera_point.Position, f.Glide!.Transform.Position);
        f.Tap(f.Item(1, 0));
        Assert.True(f.Item(1, 0).item_complite);
    }

    [Fact]
    public void Taps_find_nothing_while_blocked_or_after_the_level_ends()
    {
        using var f = Level();
        f.Cursor.Block_find_on_off(true);
        f.Tap(f.Item(0, 0));
        Assert.False(f.Item(0, 0).item_complite);
        Assert.Equal(0, SL_Data.d_Game.Miss_click);
        f.Cursor.Block_find_on_off(false);
        f.Tap(f.Item(0, 0));
        Assert.True(f.Item(0, 0).item_complite);

        // Unlike the block above, which is lifted again, this stands for the end of the level;
        // later taps are neither finds nor misses.
        f.Cursor.End_Find(true);
        f.Tap(f.Item(0, 1));
        Assert.False(f.Item(0, 1).item_complite);
        Assert.Equal(0, SL_Data.d_Game.Miss_click);
    }
}
