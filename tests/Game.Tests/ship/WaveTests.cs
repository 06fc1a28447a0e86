/*
 * Checks how Ship_Wave rocks the hull and the viewpoint as the menu changes view and the waves
 * button is clicked. Each test builds its own Ship_fixture, raises menu events or clicks, steps
 * frames and then reads tilts or factors. Two factors are watched: wave_map, which follows the map
 * view, and multiply_character, which follows the button.
 */
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Game.Tests.ship;

/// <summary>
/// Tests in one xUnit collection run one after another. That matters here because Menu_Events and
/// SL_Data.d_Setting are static and would be shared by tests running side by side.
/// </summary>
[Collection(InputMainCollection.Name)]
public class WaveTests
{
    /// <summary>
    /// Measures the local rotation, so the pivot's own rocking counts about any axis, but not a
    /// turn of the body above it.
    /// </summary>
    private static float Tilt(Transform t) => Quat.Angle(t.LocalRotation, Quaternion.Identity);

    // Largest tilt of the hull and of the viewpoint pivot over some frames.
    private static (float Hull, float View) Rocking(Ship_fixture f, float seconds)
    {
        float hull = 0, view = 0;
        // Assumes the fixture's default step of 1/60 s: 4 s is 240 frames. With another Step the
        // same count would cover a different time.
        int frames = (int)(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            f.Drive.Frame();
            hull = MathF.Max(hull, Tilt(f.Hull));
            view = MathF.Max(view, Tilt(f.Pivot));
        }
        return (hull, view);
    }

    [Fact]
    public void With_waves_off_the_viewpoint_never_rocks_in_any_view_while_the_hull_does()
    {
        using var f = new Ship_fixture(new Ship_fixture.Options { Waves_on = false });
        Menu_Events.e_Start_Menu_Level?.Invoke(false);
        var title = Rocking(f, 4);
        Menu_Events.e_Level_Map_on_off?.Invoke(true);
        var map = Rocking(f, 4);
        Menu_Events.e_Level_Map_on_off?.Invoke(false);
        f.Start_roaming();
        var roam = Rocking(f, 4);
        foreach (var r in new[] { title, map, roam })
        {
            Assert.True(r.Hull > 0.5f, $"the hull lay still: {r.Hull}");
            // Compared with exact zero: with waves off the pivot must not move at all, not merely
            // rock too little to notice.
            Assert.Equal(0f, r.View);
        }
    }

    [Fact]
    public void With_waves_on_the_viewpoint_rocks_less_than_the_hull_and_stops_over_the_map()
    {
        using var f = new Ship_fixture();
        Menu_Events.e_Start_Menu_Level?.Invoke(false);
        var title = Rocking(f, 4);
        Assert.True(title.View > 0.2f && title.View < title.Hull, $"{title}");

        Menu_Events.e_Level_Map_on_off?.Invoke(true);
        f.Run(1f); // the view factor fades out over 1 / 1.5 s
        // 1 / 1.5 is about 0.67 s, so a second is enough for the factor to land on exactly 0. The
        // rocking is measured only afterwards, or the fade's last movement would count in the
        // maximum.
        Assert.Equal(0f, f.Wave.wave_map);
        var map = Rocking(f, 4);
        Assert.True(map.Hull > 0.5f);
        Assert.Equal(0f, map.View);

        Menu_Events.e_Level_Map_on_off?.Invoke(false);
        f.Run(1f);
        Assert.Equal(1f, f.Wave.wave_map);
        Assert.True(Rocking(f, 4).View > 0.2f);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void A_menu_that_opens_on_the_map_starts_with_a_still_viewpoint(bool onMap, float factor)
    {
        using var f = new Ship_fixture();
        Menu_Events.e_Start_Menu_Level?.Invoke(onMap);
        // Read before any frame is stepped, so the event itself must set the factor; a fade would
        // still be under way.
        Assert.Equal(factor, f.Wave.wave_map);
        var r = Rocking(f, 3);
        Assert.Equal(onMap, r.View == 0f);
    }

    [Fact]
    public void The_waves_button_fades_the_viewpoint_out_saves_the_choice_and_is_deaf_during_the_fade()
    {
        using var f = new Ship_fixture();
        var sprite_on = Difframa.Engine.UI.UiFactory.Round;
        var sprite_off = Difframa.Engine.UI.UiFactory.DefaultFrame;
        // Set before the first click, so the sprite on the button tells which state was applied.
        f.Wave.sprite_button_on = sprite_on;
        f.Wave.sprite_button_off = sprite_off;
        // Waves are on by default, so the viewpoint starts at full strength.
        Assert.Equal(f.Wave.multiplay_center, f.Wave.multiply_character);

        f.Wave_button.Click();
        Assert.False(SL_Data.d_Setting.Wave_on_off);
        Assert.False(f.Saved_setting().Wave_on_off);
        Assert.Same(sprite_off, f.Wave.button_image!.Sprite);
        f.Run(0.5f);
        // The margin of 0.01 at both ends proves the fade is really under way, which the ignored
        // click below depends on.
        Assert.InRange(f.Wave.multiply_character, 0.01f, f.Wave.multiplay_center - 0.01f);
        // In mid-fade a click changes nothing.
        f.Wave_button.Click();
        Assert.False(SL_Data.d_Setting.Wave_on_off);
        Assert.False(f.Saved_setting().Wave_on_off);
        Assert.Same(sprite_off, f.Wave.button_image.Sprite);
        // Brings the total since the first click to 1.1 s, by when the fade must have ended on
        // exactly 0.
        f.Run(0.6f);
        Assert.Equal(0f, f.Wave.multiply_character);

        // Once the fade ends the button works again.
        f.Wave_button.Click();
        Assert.True(SL_Data.d_Setting.Wave_on_off);
        Assert.True(f.Saved_setting().Wave_on_off);
        Assert.Same(sprite_on, f.Wave.button_image.Sprite);
        f.Run(1.1f);
        Assert.Equal(f.Wave.multiplay_center, f.Wave.multiply_character);
    }
}
