/*
 * Opens the island map at three window sizes and measures, in screen pixels, whether an island or
 * its badge reaches up into the header. Sizes are set before the scene opens, and measuring waits
 * until the badges are fully opaque. Overlaps are gathered in a list, so one failure names every
 * offender.
 */
using System.Numerics;
using Difframa.Content.Menu;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game.Tests.levels;

namespace Difframa.Game.Tests.menu_scene;

// The island map's header and the islands under it, at the window sizes players use.
[Collection(InputMainCollection.Name)]
public class MapHeaderTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 1024)]
    public void Every_island_and_its_badge_show_below_the_header(int width, int height)
    {
        using var h = new Level_host();
        Input_Main.Attach(h.Host);
        h.Host.Screen.Width = width;
        h.Host.Screen.Height = height;
        h.Host.Prefs.SetInt(MainMenuScript.Game_first_key, 0);
        h.Open(MenuCapitanScene.Map_test_name, frames: 3);
        var map = h.All<LEVEL_MAIN>().Single();
        var badges = h.All<Menu_island_badges>().Single();
        Assert.True(h.Host.RunUntil(() => badges.opacity >= 1f, 60 * 10), "the camera never arrived over the map");
        var shade = h.All<Image>().Single(i => i.GameObject.Name == "Map_header_shade");
        // Screen pixels from the bottom: the header's lower edge.
        float header_bottom = RectTransform.Of(shade.GameObject).ScreenCorners().Min(c => c.Y);
        var view = map.camera_ray!;
        var over = new List<string>();
        for (int i = 0; i < map.All_levels.Length; i++)
        {
            var island = map.All_levels[i].center_level_island!;
            // Projects the four upper corners of the collider's box, with x and z each at -1 and 1
            // times the extents, and keeps the highest. The centre alone would miss the far edge,
            // which perspective lifts up the screen.
            var b = island.GetComponent<Collider>()!.Bounds;
            // The island's top, on the side nearest the top of the screen (its far side).
            float top = new[] { -1f, 1f }.SelectMany(x => new[] { -1f, 1f }.Select(z => b.Center + b.Extents * new Vector3(x, 1, z)))
                .Max(p => view.WorldToScreenPoint(p).Y);
            // Screen y grows upwards, so a higher value is further into the header. Merely
            // touching its lower edge counts as an overlap.
            if (top >= header_bottom) over.Add($"island {i} reaches {top - header_bottom:0} px into it");
            var badge = RectTransform.Of(badges.badges[i]!.GameObject).ScreenCorners().Max(c => c.Y);
            if (badge >= header_bottom) over.Add($"island {i}'s badge reaches {badge - header_bottom:0} px into it");
        }
        Assert.True(over.Count == 0, $"under the header at {width}x{height}: " + string.Join("; ", over));
    }
}
