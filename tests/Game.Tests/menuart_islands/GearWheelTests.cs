/*
 * Checks the geometry and lights of the level wheel that GearWheelBuilder makes. The first tests
 * measure the built wheel directly: the spacing of its platforms, which one a turn brings to the
 * test point, and where the viewer stands. The last one builds it next to the persistent services,
 * so that the markers can light up from the progress in SL_Data.
 */
using System.Numerics;
using Difframa.Content.Menu.Islands;
using Difframa.Engine;

namespace Difframa.Game.Tests.menuart_islands;

// The gear wheel's alignment turns it a step at a time until the chosen platform is within 10
// units of the test point: exactly one platform may be that close at each step.
[Collection(Support.GameStaticsCollection.Name)]
public class GearWheelTests
{
    private const float Alignment_distance = 10f;

    [Fact]
    public void Platforms_carry_the_levels_in_order_one_step_and_more_than_ten_apart()
    {
        using var h = new Menu_art_host();
        var wheel = GearWheelBuilder.Build(h.Scene);
        // Comparing the whole sequence checks the number of platforms as well as their order.
        Assert.Equal(Enumerable.Range(0, Difframa.Content.Levels.LevelCatalog.All.Count), wheel.Markers.Select(m => m.index_level));
        var centre = wheel.gear_transform.Position;
        for (int i = 0; i < wheel.Markers.Length; i++)
        {
            var a = wheel.Markers[i].Transform.Position - centre;
            // The modulo pairs the last platform with the first, so the gap that closes the circle
            // is measured too.
            var b = wheel.Markers[(i + 1) % wheel.Markers.Length].Transform.Position - centre;
            // Heights are set to zero so that only the turn around the axis counts. Rounding can
            // push the dot product just past 1, where Acos would give NaN, hence the clamp.
            float degrees = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a with { Y = 0 }), Vector3.Normalize(b with { Y = 0 })), -1f, 1f)) * Mathf.Rad2Deg;
            Assert.InRange(degrees, GearWheelBuilder.StepDegrees - 0.1f, GearWheelBuilder.StepDegrees + 0.1f);
            // With neighbours more than 10 apart, a platform standing at the test point has none
            // of them within the alignment distance.
            Assert.True(Vector3.Distance(a, b) > Alignment_distance, $"platforms {i} and {i + 1} are {Vector3.Distance(a, b):0.0} apart");
            Assert.True(wheel.Markers[i].Transform.IsChildOf(wheel.gear_transform), $"platform {i} would not turn with the wheel");
            Assert.NotNull(wheel.Markers[i].Light_Conus);
            Assert.NotNull(wheel.Markers[i].VFX_Effect_Circle);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(19)]
    public void Turning_the_wheel_by_steps_brings_that_level_alone_to_the_test_point(int level)
    {
        using var h = new Menu_art_host();
        var wheel = GearWheelBuilder.Build(h.Scene);
        // A positive turn of as many steps as the level's index must bring it forward: level 0
        // needs no turn, level 7 needs seven steps.
        wheel.gear_transform.LocalRotation = Quat.Euler(0, GearWheelBuilder.StepDegrees * level, 0);
        var close = wheel.Markers.Where(m => Vector3.Distance(m.Transform.Position, wheel.point_distance_test) <= Alignment_distance).ToArray();
        // Comparing with a one-element array fails both when no platform is close and when a
        // second one is.
        Assert.Equal(new[] { level }, close.Select(m => m.index_level));
    }

    [Fact]
    public void The_viewer_stands_outside_the_rim_about_twelve_from_the_front_platform_and_faces_it()
    {
        using var h = new Menu_art_host();
        var wheel = GearWheelBuilder.Build(h.Scene);
        var front = wheel.Markers[0].Transform.Position;
        Assert.InRange(Vector3.Distance(wheel.Camera_position, front), 11f, 13f);
        var toAxis = wheel.gear_transform.Position - wheel.Camera_position;
        // Only the distance along the ground is compared with the rim; a high camera above the
        // wheel would not count as outside.
        Assert.True((toAxis with { Y = 0 }).Length() > GearWheelBuilder.RimRadius, "the viewer stands on the wheel");
        var forward = Vector3.Transform(Vector3.UnitZ, wheel.Camera_rotation);
        var toFront = Vector3.Normalize(front - wheel.Camera_position);
        // A dot product of 0.97 allows about 14 degrees between the view direction and the front
        // platform.
        Assert.True(Vector3.Dot(forward, toFront) > 0.97f, "the viewer does not face the front platform");
        Assert.InRange(wheel.Camera_field_of_view, 40f, 55f);
    }

    [Fact]
    public void Each_platform_lights_up_by_the_saved_progress_of_its_level()
    {
        // The services are added before the wheel, and two frames then run so that the markers
        // have taken on the saved state before it is compared.
        using var h = new Menu_art_host(scene =>
        {
            Difframa.Content.PersistentServices.AddIfMissing(scene);
            GearWheelBuilder.Build(scene);
        });
        h.Test.Frames(2);
        // The search promises no order, so the markers are sorted by level; markers[0] and
        // markers[19] below rely on that.
        var markers = h.Host.Scenes.FindObjectsOfType<Diorama_index>(includeInactive: true).OrderBy(m => m.index_level).ToArray();
        var game = SL_Data.d_Game;
        Assert.Equal(Difframa.Content.Levels.LevelCatalog.All.Count, markers.Length);
        foreach (var m in markers)
        {
            // The cone follows whether the first stage is open, while the circle effect follows
            // whether the second stage is finished.
            Assert.Equal(game.Level_open[m.index_level, 0], m.Light_Conus!.ActiveSelf);
            Assert.Equal(game.Level_finish[m.index_level, 1], m.VFX_Effect_Circle!.ActiveSelf);
        }
        Assert.True(markers[0].Light_Conus!.ActiveSelf, "a fresh game opens the first level");
        Assert.False(markers[19].Light_Conus!.ActiveSelf);
    }
}
