/*
 * Checks the hint flow of a level from the outside. A test starts a one-piece level through Level,
 * raises Menu_Events.e_Help_button_down as a press of the help button would, and reads the result
 * from the fixture's spheres, event log, saved data and controller. The three tests follow a hint
 * being placed, the hinted item being found, and a hint asked for when nothing is left to find.
 */
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Game.Tests.diorama;

[Collection(InputMainCollection.Name)]
public class HintTests
{
    private static Diorama_fixture Level(bool mover = false) => new Diorama_fixture(new Diorama_fixture.Options
    {
        Items = new[] { 3 },
        Tweak = fx =>
        {
            // Item 0 at the piece's far edge, so the clamp to the piece's extent bites.
            var item = fx.Item(0, 0);
            item.help_mover = mover;
            item.Left_item!.Transform.LocalPosition = new Vector3(3, 0, 0);
            item.Right_item!.Transform.LocalPosition = new Vector3(3, 0, 0);
        },
    }).Started();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hint_places_one_sphere_near_the_first_unfound_item_counts_it_and_saves(bool mover)
    {
        using var f = Level(mover);
        // Marked after the start, so the list read further down holds nothing but what the press
        // itself raised.
        int mark = f.Events.Mark;
        Menu_Events.e_Help_button_down?.Invoke();

        var sphere = Assert.Single(f.Spheres);
        var item = f.Item(0, 0);
        Assert.Same(sphere.GameObject, item.help_sphere);
        Assert.Equal((item.Left_item!, item.Right_item!, mover), sphere.Started);
        var p = sphere.Transform.Position;
        var m = item.Left_item!.Transform.Position;
        if (mover)
        {
            Assert.InRange(p.X, m.X - 1, m.X + 1);
            Assert.Same(item.Left_item.Transform, sphere.Transform.Parent);
        }
        else
        {
            // Over the piece, and pulled toward the item rather than away from it.
            var area = f.Pieces[0].Manager.Help_area();
            Assert.InRange(p.X, m.X - 1, area.Max_x);
            // Shows that the clamp is at work: the area ends before the item's X plus 1, so the
            // upper bound above is tighter than the one unit allowed to a mover.
            Assert.True(area.Max_x < m.X + 1);
        }
        Assert.InRange(p.Z, m.Z - 1, m.Z + 1);
        Assert.InRange(p.Y, m.Y - 0.3f, m.Y + 0.4f);
        Assert.Equal(Quaternion.Identity, sphere.Transform.Rotation);

        Assert.Equal(new[] { "Ach_Use_Help" }, f.Events.Since(mark));
        Assert.Equal(1, f.Saved_game().Help_use);
        Assert.Equal(("SM_Find_Item_Help_Use", 1), (SM_manager.st!._name_leaderdoard, SM_manager.st._score));
        Assert.True(f.Controller.helper_test_ach);
    }

    [Fact]
    public void Finding_the_hinted_item_removes_the_sphere_and_a_hinted_level_earns_no_no_hint_achievement()
    {
        using var f = Level();
        Menu_Events.e_Help_button_down?.Invoke();
        var sphere = f.Spheres[0];
        int mark = f.Events.Mark;
        f.Tap(f.Item(0, 0));
        Assert.True(sphere.Destroy_asked);
        Assert.Null(f.Item(0, 0).help_sphere);
        Assert.Equal("Help_Start_Timer_Help", f.Events.Since(mark)[0]);
        Assert.True(f.Host.Log.Contains("Help Sphere Destory", LogLevel.Error));

        f.Tap(f.Item(0, 1));
        f.Tap(f.Item(0, 2));
        Assert.True(f.Controller.Diorama_complite);
        Assert.DoesNotContain("Ach_Not_Help", f.Events.Log);
    }

    [Fact]
    public void A_hint_with_every_item_of_the_active_piece_found_places_nothing_but_counts_as_used()
    {
        using var f = Level();
        // Set by hand because tapping all three would complete the only piece, and with it the
        // level, before the hint is asked for.
        foreach (var item in f.Pieces[0].Items) item.item_complite = true;
        Menu_Events.e_Help_button_down?.Invoke();
        Assert.Empty(f.Spheres);
        Assert.True(f.Controller.helper_test_ach);
        // The flag and the counter part here: helper_test_ach is set by the press, while Help_use
        // stays 0 with no sphere placed.
        Assert.Equal(0, SL_Data.d_Game.Help_use);
    }
}
