/*
 * Checks that the island map can be seen and tapped from its camera. Each test builds a Map, which
 * puts the islands under a sea object, places a camera from IslandMapLayout and runs a frame.
 * Screen_box then turns an island's collider into a screen rectangle, and the tests use these
 * rectangles for overlap, for staying on screen and as targets for the tap ray. Others check the
 * map frame, in which an island's local z points up in the world, and the glow of the rings.
 */
using System.Numerics;
using Difframa.Content.Menu.Islands;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Game.Tests.menuart_islands;

// The map is played by tapping islands from the map camera with a ray 10 units long on layer
// "Levels": every island must be reachable, and a tap on one must never land on another.
[Collection(Support.GameStaticsCollection.Name)]
public class IslandMapTests
{
    private const float Tap_reach = 10f;
    /// <summary>
    /// The mask limits the ray to the islands' layer, so objects on other layers neither block a
    /// tap nor receive one.
    /// </summary>
    private static readonly LayerMask Levels_only = LayerMask.GetMask("Levels");

    /// <summary>
    /// Owns the host for one test, so it has to be disposed; islands and camera belong to the
    /// host's scene.
    /// </summary>
    private sealed class Map : IDisposable
    {
        /// <summary>
        /// The field of view can be changed to test another zoom, while the camera's place and
        /// direction stay those of the layout.
        /// </summary>
        public Map(float fieldOfView = IslandMapLayout.CameraFieldOfView)
        {
            Host = new Menu_art_host();
            var sea = Host.Scene.CreateObject("Sea").Transform;
            Islands = IslandMapBuilder.Build(Host.Scene, sea);
            var cam = Host.Scene.CreateObject("Map_camera").AddComponent<Camera>();
            cam.Transform.Position = IslandMapLayout.CameraPosition;
            cam.Transform.Rotation = IslandMapLayout.CameraRotation;
            cam.FieldOfView = fieldOfView;
            Camera = cam;
            Host.Test.Frames(1);
        }

        public Menu_art_host Host { get; }
        public IReadOnlyList<IslandParts> Islands { get; }
        public Camera Camera { get; }

        /// <summary>The screen rectangle covering an island's collider box.</summary>
        public (Vector2 Min, Vector2 Max) Screen_box(IslandParts island)
        {
            var b = island.Collider.Bounds;
            // The limits start at the opposite extremes, so the first corner replaces both.
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            for (int i = 0; i < 8; i++)
            {
                // The three bits of i choose the low or high side on X, Y and Z, which gives all
                // eight corners. For i = 5 they are Max.X, Min.Y and Max.Z.
                var corner = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
                var s = Camera.WorldToScreenPoint(corner);
                // A corner behind the camera still projects to some screen point, which would make
                // the rectangle meaningless, so a depth of zero or less fails at once.
                Assert.True(s.Z > 0, $"{island.Level} is behind the map camera");
                min = Vector2.Min(min, new Vector2(s.X, s.Y));
                max = Vector2.Max(max, new Vector2(s.X, s.Y));
            }
            return (min, max);
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void The_islands_follow_the_series_within_the_map_area_on_layer_Levels()
    {
        using var map = new Map();
        Assert.Equal(Level_Index.Playable, map.Islands.Select(i => i.Level));
        // Each island needs a root of its own, as the map moves and disables them one by one.
        Assert.Equal(map.Islands.Count, map.Islands.Select(i => i.Root).Distinct().Count());
        foreach (var island in map.Islands)
        {
            var p = island.Root.Transform.Position;
            Assert.InRange(p.X, -4.5f, 4.5f);
            Assert.InRange(p.Z, 12f, 17f);
            Assert.Equal(Layers.Levels, island.Root.Layer);
            // The collider sits on the root itself, so whatever moves the root moves the tap
            // target with it.
            Assert.Same(island.Root, island.Collider.GameObject);
            Assert.True(island.Label_anchor.Position.Y > island.Collider.Bounds.Max.Y, $"{island.Level}: the badge would sit inside the island");
        }
        // The rest offsets of the level map are added to an island's local z: they must move it
        // up or down, and the island must stand upright at its spot.
        for (int i = 0; i < map.Islands.Count; i++)
        {
            var t = map.Islands[i].Root.Transform;
            Assert.True(Vector3.Distance(IslandMapLayout.Spot(i), t.Position) < 1e-3f, $"{map.Islands[i].Level} is not at its spot");
            Assert.True(Vector3.Dot(t.Up, Vector3.UnitY) > 0.999f, $"{map.Islands[i].Level} does not stand upright");
            var before = t.Position;
            // A local z of -0.3 must come out as -0.3 on world Y, because the map frame is tilted
            // while the island stands upright.
            t.LocalPosition += new Vector3(0, 0, -0.3f);
            Assert.True(Vector3.Distance(before + new Vector3(0, -0.3f, 0), t.Position) < 1e-3f, $"{map.Islands[i].Level}: a local z offset does not sink it");
            // The offset is taken back, since the neighbour distances measured further down read
            // the same positions.
            t.LocalPosition += new Vector3(0, 0, 0.3f);
        }
        var chosen = new Vector3(0, 1.5f, 12.5f);
        // ToMapFrame must undo FrameRotation: a world point taken into the frame and rotated back
        // has to return to itself.
        Assert.True(Vector3.Distance(chosen, Vector3.Transform(IslandMapLayout.ToMapFrame(chosen), IslandMapLayout.FrameRotation)) < 1e-4f);

        // Consecutive levels are neighbours on the route: no leap across the map.
        for (int i = 0; i + 1 < map.Islands.Count; i++)
            Assert.InRange(Vector3.Distance(map.Islands[i].Root.Transform.Position, map.Islands[i + 1].Root.Transform.Position), 1f, 3.5f);
    }

    /// <summary>
    /// The same layout has to hold both at the map's own field of view and at 55.
    /// </summary>
    [Theory]
    [InlineData(IslandMapLayout.CameraFieldOfView)]
    [InlineData(55f)]
    public void No_two_islands_cover_each_other_and_all_stay_on_screen(float fieldOfView)
    {
        using var map = new Map(fieldOfView);
        var boxes = map.Islands.Select(map.Screen_box).ToArray();
        var screen = map.Camera.PixelRect;
        for (int i = 0; i < boxes.Length; i++)
        {
            Assert.True(boxes[i].Min.X >= screen.X && boxes[i].Min.Y >= screen.Y && boxes[i].Max.X <= screen.X + screen.Width && boxes[i].Max.Y <= screen.Y + screen.Height,
                $"{map.Islands[i].Level} leaves the screen at field of view {fieldOfView}");
            // Starting at i + 1 compares each pair once and never an island with itself.
            for (int j = i + 1; j < boxes.Length; j++)
            {
                // Two rectangles are apart when a gap separates them on at least one axis. The
                // comparisons are strict, so touching edges count as an overlap.
                bool apart = boxes[i].Max.X < boxes[j].Min.X || boxes[j].Max.X < boxes[i].Min.X
                    || boxes[i].Max.Y < boxes[j].Min.Y || boxes[j].Max.Y < boxes[i].Min.Y;
                Assert.True(apart, $"{map.Islands[i].Level} and {map.Islands[j].Level} overlap on screen");
            }
        }
    }

    [Fact]
    public void A_tap_on_an_island_reaches_it_first_within_the_tap_ray()
    {
        using var map = new Map();
        foreach (var island in map.Islands)
        {
            var (min, max) = map.Screen_box(island);
            var centre = (min + max) * 0.5f;
            Assert.True(Physics.Raycast(map.Camera, centre, out var hit, Tap_reach, Levels_only), $"{island.Level} is out of the tap's reach");
            // Hitting something is not enough: the first collider on the ray has to be the island
            // aimed at, or a tap would pick a neighbour.
            Assert.Same(island.Collider, hit.Collider);
        }
        // The far edge of the farthest island is still in reach, so no part of an island is dead to taps.
        float farthest = map.Islands.Max(i => Vector3.Distance(IslandMapLayout.CameraPosition, i.Collider.Bounds.Center) + i.Collider.Bounds.Extents.Length());
        // The distance to the box centre plus half its diagonal is at least the distance to any
        // point in the box, so this limit covers the whole island.
        Assert.True(farthest < Tap_reach, $"an island reaches {farthest:0.00} from the camera");
    }

    [Fact]
    public void A_disabled_island_lets_the_tap_through_and_the_sea_catches_nothing()
    {
        using var map = new Map();
        var first = map.Islands[0];
        var (min, max) = map.Screen_box(first);
        var centre = (min + max) * 0.5f;
        first.Collider.Enabled = false;
        // The ray must hit nothing at all: neither the sea nor another island may take the tap
        // meant for the disabled one.
        Assert.False(Physics.Raycast(map.Camera, centre, out _, Tap_reach, Levels_only));
        // Between the first two islands there is only sea.
        var gap = (map.Camera.WorldToScreenPoint(map.Islands[0].Root.Transform.Position) + map.Camera.WorldToScreenPoint(map.Islands[1].Root.Transform.Position)) * 0.5f;
        // The point halfway between the two islands on screen must miss both, so the gap is a real
        // gap for taps too.
        Assert.False(Physics.Raycast(map.Camera, new Vector2(gap.X, gap.Y), out _, Tap_reach, Levels_only));
    }

    [Fact]
    public void An_island_slid_to_the_chosen_spot_is_whole_on_screen_in_front_of_the_map()
    {
        using var map = new Map();
        var marker = IslandMapBuilder.Marker(map.Islands, "point_level_choice", IslandMapLayout.ChosenSpot);
        Assert.True(Vector3.Distance(IslandMapLayout.ChosenSpot, marker.Position) < 1e-3f);
        // The slide sets the island's local position to the marker's: both live in the map frame.
        var island = map.Islands[19];
        // Local positions can be copied from one to the other only because both have the same
        // parent.
        Assert.Same(marker.Parent, island.Root.Transform.Parent);
        island.Root.Transform.LocalPosition = marker.LocalPosition;
        // The rectangle is taken after the slide, so it is that of the island at the chosen spot.
        var (min, max) = map.Screen_box(island);
        var screen = map.Camera.PixelRect;
        Assert.True(min.X >= screen.X && min.Y >= screen.Y && max.X <= screen.X + screen.Width && max.Y <= screen.Y + screen.Height, "the chosen island leaves the screen");
        // The island has to end left of the middle of the screen, because the stage panel takes
        // the right half.
        Assert.True(max.X < screen.X + screen.Width * 0.5f, "the chosen island covers the stage panel's half");
        Assert.True(max.Y - min.Y > screen.Height * 0.25f, "the chosen island is too small to show off");
        // Nothing stands between the camera and the chosen island.
        Assert.True(Physics.Raycast(map.Camera, (min + max) * 0.5f, out var hit, Tap_reach, Levels_only));
        Assert.Same(island.Collider, hit.Collider);
    }

    [Fact]
    public void Each_ring_glows_on_its_own_keyword_only()
    {
        using var map = new Map();
        // A material shared by two islands would make both rings glow together, so there must be
        // as many materials as islands.
        Assert.Equal(map.Islands.Count, map.Islands.Select(i => i.Ring_material).Distinct().Count());
        Assert.All(map.Islands, i => Assert.False(i.Ring_material.IsKeywordEnabled("_EMISSION")));
        var ring = map.Islands[3];
        ring.Ring_material.EnableKeyword("_EMISSION");
        // After one ring is switched on, the list of glowing islands must hold exactly that one.
        Assert.Equal(new[] { ring }, map.Islands.Where(i => i.Ring_material.IsKeywordEnabled("_EMISSION")));
        // The glow has a colour to show, and the ring draws with exactly this material.
        Assert.True(ring.Ring_material.GetColor("_EmissionColor").R > 0.5f);
        Assert.Same(ring.Ring_material, ring.Ring.GetComponent<MeshRenderer>()!.Material);
        Assert.Equal(Shader.Lit, ring.Ring_material.Shader.Name);
    }
}
