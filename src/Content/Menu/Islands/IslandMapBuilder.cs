using System.Numerics;
using Difframa.Content.Props;
using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Menu.Islands;

/// <summary>
/// The sea map: every level's island at its spot of <see cref="IslandMapLayout"/>, and a dotted
/// route of little floats on the water from each island to the next.
/// </summary>
public static class IslandMapBuilder
{
    // Dots start clear of an island's halo and stand this far apart along the route.
    private const float DotClearance = 0.62f;
    private const float DotSpacing = 0.2f;
    private const float DotY = 0.05f;

    private static readonly Color DotColor = new(1f, 0.93f, 0.75f);

    private static readonly Prop Dot = new(PropKey.Of("route-dot", DotColor), p =>
        p.Cylinder(Vector3.Zero, 0.028f, 0.012f, DotColor, 4, glow: true));

    /// <summary>
    /// Builds the map under <paramref name="parent"/> (the sea's surface at its y = 0) and returns
    /// the islands in series order. The islands are children of "Island_map", turned by
    /// <see cref="IslandMapLayout.FrameRotation"/> so that their local z is the vertical.
    /// </summary>
    public static IReadOnlyList<IslandParts> Build(Scene scene, Transform parent)
    {
        var islands = Islands(scene, parent);
        Route(scene, parent, islands);
        return islands;
    }

    /// <summary>The islands alone, as <see cref="Build"/> places them, without the route on the water.</summary>
    public static IReadOnlyList<IslandParts> Islands(Scene scene, Transform parent)
    {
        var map = scene.CreateObject("Island_map", parent);
        map.Transform.LocalRotation = IslandMapLayout.FrameRotation;
        var islands = new List<IslandParts>();
        var levels = Levels.LevelCatalog.Levels.ToArray();
        var upright = Quaternion.Inverse(IslandMapLayout.FrameRotation);
        for (int i = 0; i < levels.Length; i++)
        {
            var island = IslandBuilder.Build(map.Transform, levels[i], IslandMapLayout.ToMapFrame(IslandMapLayout.Spot(i)));
            island.Root.Transform.LocalRotation = upright;
            islands.Add(island);
        }
        return islands;
    }

    private static void Route(Scene scene, Transform parent, IReadOnlyList<IslandParts> islands)
    {
        var route = scene.CreateObject("Route", parent);
        var materials = MenuArtMaterials.Of(scene);
        for (int i = 0; i + 1 < islands.Count; i++)
        {
            var a = IslandMapLayout.Spot(i) with { Y = DotY };
            var b = IslandMapLayout.Spot(i + 1) with { Y = DotY };
            float length = Vector3.Distance(a, b) - 2 * DotClearance;
            if (length <= 0) continue;
            var dir = Vector3.Normalize(b - a);
            int dots = Math.Max(1, (int)(length / DotSpacing) + 1);
            float step = dots > 1 ? length / (dots - 1) : 0;
            for (int d = 0; d < dots; d++)
                LevelMiniature.Place(scene, route.Transform, "Dot", Dot, a + dir * (DotClearance + step * d), 0, 1f, materials);
        }
    }

    /// <summary>
    /// A marker in the map frame of <paramref name="islands"/> at a point of the sea's space, for
    /// spots the islands slide to (the chosen-island point); its local position is what the map reads.
    /// </summary>
    public static Transform Marker(IReadOnlyList<IslandParts> islands, string name, Vector3 seaPoint)
    {
        var map = islands[0].Root.Transform.Parent ?? throw new ArgumentException("The islands have no map frame", nameof(islands));
        var marker = map.GameObject.Scene.CreateObject(name, map);
        marker.Transform.LocalPosition = IslandMapLayout.ToMapFrame(seaPoint);
        return marker.Transform;
    }
}
