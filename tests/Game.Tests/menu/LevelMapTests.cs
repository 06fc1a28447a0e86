/*
 * Checks how the level map places, raises and slides its islands, driving it with scripted clicks
 * and keys on the scene that Island_map builds. Each test starts a Menu_world with a fresh or
 * progressed save, builds the map, acts, and then compares island positions, the live input map,
 * the blocker and the panel's visible widgets. A slide is awaited by running frames until the next
 * input map goes live: Main_level_select on arrival at the choice spot, Main_level on arrival
 * home.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Input;

namespace Difframa.Game.Tests.menu;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which these need because Input_Main and
/// Menu_Events hold static state.
/// </summary>
[Collection(InputMainCollection.Name)]
public class LevelMapTests
{
    private static Keys_Input Keys => Input_Main.keys_Input;

    /// <summary>
    /// Offsets act on Z alone: Spot(1, 0.5) is (0, 0.2, 14.5).
    /// </summary>
    private static Vector3 Spot(int i, float offset) => Island_map.Island_spots[i] + new Vector3(0, 0, offset);

    /// <summary>
    /// For the ends of slides, where a small rounding difference is allowed; spots set at the start
    /// are compared exactly instead.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not at {expected}");

    private static bool Tappable(Island_map m, int i) => m.Islands[i].GetComponent<CapsuleCollider>()!.Enabled;

    // Row 0 complete, row 1 open (the completion opened it), row 2 closed.
    private static void Progressed(D_Game g) => Menu_world.Complete(g, 0);

    [Fact]
    public void On_a_fresh_save_only_the_first_island_is_up_and_tappable()
    {
        using var w = new Menu_world();
        var m = Island_map.Build(w);
        Assert.Equal(Spot(0, Island_map.Offset_progress), m.Islands[0].Transform.LocalPosition);
        Assert.True(Tappable(m, 0));
        for (int i = 1; i < 3; i++)
        {
            Assert.Equal(Spot(i, Island_map.Offset_closed), m.Islands[i].Transform.LocalPosition);
            Assert.False(Tappable(m, i));
        }
        Assert.All(m.Rings, r => Assert.False(r.IsKeywordEnabled("_EMISSION")));
        Assert.True(m.Map.All_levels[0].progress);
        Assert.False(m.Map.All_levels[1].progress);

        // The point is taken from where the closed island now stands, so only its disabled
        // collider keeps the click from choosing it.
        w.Drive.Click(m.Screen_of(m.Islands[1]));
        Assert.False(m.Map.level_selected);
        w.Drive.Click(m.Screen_of(m.Islands[0]));
        Assert.True(m.Map.level_selected);
        Assert.Equal(0, m.Map.select_level);
        // The panel needs time to appear. With no stage finished it offers the single first-play
        // button and no reset or counter.
        w.Seconds(0.5);
        Assert.Equal("First", m.Shown());
    }

    [Fact]
    public void A_progressed_save_marks_the_completed_island_and_raises_the_open_one()
    {
        // The progress is saved before the scene is built, so the map reads it as it starts.
        using var w = new Menu_world(Progressed);
        var m = Island_map.Build(w);
        var complete = m.Map.All_levels[0];
        Assert.True(complete.complite && complete.level_1_complite && complete.level_2_complite);
        Assert.False(complete.progress);
        Assert.True(m.Rings[0].IsKeywordEnabled("_EMISSION"));
        // A completed island stays where it was authored; its rest spot has the offset.
        Assert.Equal(Island_map.Island_spots[0], m.Islands[0].Transform.LocalPosition);
        Assert.Equal(Spot(0, Island_map.Offset_complete), complete.point_position_start);
        Assert.True(Tappable(m, 0));
        Assert.True(m.Map.All_levels[1].progress);
        Assert.Equal(Spot(1, Island_map.Offset_progress), m.Islands[1].Transform.LocalPosition);
        Assert.True(Tappable(m, 1));
        Assert.False(m.Rings[1].IsKeywordEnabled("_EMISSION"));
        Assert.Equal(Spot(2, Island_map.Offset_closed), m.Islands[2].Transform.LocalPosition);
        Assert.False(Tappable(m, 2));
    }

    [Fact]
    public void A_chosen_island_slides_to_the_spot_ignoring_taps_and_the_arrow_until_there_and_the_arrow_brings_it_back()
    {
        using var w = new Menu_world(Progressed);
        var m = Island_map.Build(w);
        // This is the rest spot at Z 14.25, not the authored 14 where the island still stands, so
        // the way back ends somewhere other than where the slide began.
        var at_rest = m.Map.All_levels[0].point_position_start;
        // Stays valid for the whole test because the second island never moves before its own tap
        // at the end.
        Vector2 second = m.Screen_of(m.Islands[1]);

        w.Drive.Click(m.Screen_of(m.Islands[0]));
        Assert.True(Menu_Events.level_select);
        Assert.True(Keys.VOID.enabled);
        Assert.True(m.Blocker.Enabled);
        // Mid-slide a tap on the other island and the back arrow change nothing.
        Assert.True(m.Map.level_selected);
        w.Drive.MoveTo(second);
        w.Drive.PressButton();
        // Calling the map and the arrow directly goes round the pointer and the blocker, so the
        // map itself has to refuse them during a slide.
        m.Map.HandleTouchInput(second);
        w.Drive.Frame();
        w.Drive.ReleaseButton();
        m.Arrow.Click();
        m.Map.Deselect_level_button_arrow();
        Assert.Equal(0, m.Map.select_level);
        Assert.Equal(0, m.Panel.level_number_select);
        Assert.Equal(Spot(1, Island_map.Offset_progress), m.Islands[1].Transform.LocalPosition);

        w.Until(() => Keys.Main_level_select.enabled);
        Assert.False(m.Blocker.Enabled);
        Near(Island_map.Choice_spot, m.Islands[0].Transform.LocalPosition);
        Assert.Equal("Play 1, Reset 1, Play 2, Reset 2", m.Shown());

        w.Drive.Click(Menu_world.Centre(m.Arrow));
        Assert.True(m.Blocker.Enabled);
        Assert.True(Keys.VOID.enabled);
        // The flag holds for the whole slide home and falls only on arrival; until then the island
        // still counts as chosen.
        Assert.True(Menu_Events.level_select);
        w.Until(() => Keys.Main_level.enabled);
        Near(at_rest, m.Islands[0].Transform.LocalPosition);
        Assert.False(m.Map.level_selected);
        Assert.False(Menu_Events.level_select);
        Assert.False(m.Blocker.Enabled);
        // The arrow leaves the stage panel to its own cancel button.
        Assert.Equal("Play 1, Reset 1, Play 2, Reset 2", m.Shown());

        // Browsing again: the other island can be chosen now.
        w.Drive.Click(second);
        Assert.Equal(1, m.Map.select_level);
    }

    /// <summary>
    /// Three ways to miss: a collider that is switched off, a live collider that belongs to no
    /// level, and a point with no collider under it.
    /// </summary>
    [Theory]
    [InlineData("closed island")]
    [InlineData("stray collider")]
    [InlineData("open sea")]
    public void A_tap_that_finds_no_open_island_changes_nothing(string target)
    {
        using var w = new Menu_world();
        var m = Island_map.Build(w);
        var point = target switch
        {
            "closed island" => m.Screen_of(m.Islands[2]),
            "stray collider" => m.Screen_of(m.Stray),
            _ => m.Screen_of(new Vector3(3.5f, 0, 16)),
        };
        w.Drive.Click(point);
        // Gives a wrongly started slide or panel time to show itself before the checks.
        w.Seconds(0.4);
        Assert.False(m.Map.level_selected);
        Assert.False(Menu_Events.level_select);
        Assert.True(Keys.Main_level.enabled);
        Assert.Equal("", m.Shown());
        Assert.Equal(Spot(0, Island_map.Offset_progress), m.Islands[0].Transform.LocalPosition);
    }

    [Fact]
    public void Escape_on_a_chosen_island_slides_it_home_and_closes_its_panel_but_not_during_a_slide()
    {
        using var w = new Menu_world(Progressed);
        var m = Island_map.Build(w);
        w.Drive.Click(m.Screen_of(m.Islands[0]));
        // Mid-slide the key has no live map.
        w.Drive.TapKey(Key.Escape);
        Assert.True(m.Map.level_selected);
        w.Until(() => Keys.Main_level_select.enabled);
        Near(Island_map.Choice_spot, m.Islands[0].Transform.LocalPosition);
        Assert.Equal("Play 1, Reset 1, Play 2, Reset 2", m.Shown());

        // The key alone, with no touch or press anywhere.
        w.Drive.TapKey(Key.Escape);
        // Escape starts the same blocked slide home as the arrow does.
        Assert.True(m.Blocker.Enabled);
        w.Until(() => Keys.Main_level.enabled);
        Assert.False(m.Map.level_selected);
        Assert.False(Menu_Events.level_select);
        Near(m.Map.All_levels[0].point_position_start, m.Islands[0].Transform.LocalPosition);
        // Unlike the arrow, Escape also closes the panel, which takes a little time to disappear.
        w.Seconds(0.5);
        Assert.Equal("", m.Shown());
    }

    [Fact]
    public void The_bare_tap_test_slides_an_island_without_opening_the_panel()
    {
        using var w = new Menu_world();
        var m = Island_map.Build(w);
        // No pointer press takes place, so this reaches only the map's own hit test; the panel
        // stays shut although the island slides and the select input goes live.
        m.Map.HandleTouchInput(m.Screen_of(m.Islands[0]));
        w.Until(() => Keys.Main_level_select.enabled);
        Near(Island_map.Choice_spot, m.Islands[0].Transform.LocalPosition);
        Assert.Equal("", m.Shown());
    }
}
