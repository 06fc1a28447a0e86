using System.Numerics;
using Difframa.Content.Props;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Game;

namespace Difframa.Content.Menu.Islands;

/// <summary>
/// A level's world in miniature, about 1 unit across: a disc of its ground (snow, sand, moss,
/// floorboards) with the level's own kit props on it, its front towards −Z. The ground's top is
/// at the object's origin.
/// </summary>
public static class LevelMiniature
{
    /// <summary>Radius of the ground disc, in miniature units.</summary>
    public const float Radius = 0.5f;

    /// <summary>Thickness of the ground disc; the island's soil starts under it.</summary>
    public const float GroundThickness = 0.05f;

    // A back wall stands this far behind the centre, where the disc is still wide enough for it.
    private const float WallZ = 0.3f;

    public static bool Has(Levels_name level) => MiniatureRecipes.Has(level);

    /// <summary>Builds the miniature of <paramref name="level"/> under <paramref name="parent"/> and returns its root.</summary>
    public static GameObject Build(Transform parent, Levels_name level, MiniatureDetail detail = MiniatureDetail.Island)
    {
        var recipe = MiniatureRecipes.For(level);
        var scene = parent.GameObject.Scene;
        var materials = MenuArtMaterials.Of(scene);
        var root = scene.CreateObject("Miniature_" + level, parent);

        Place(scene, root.Transform, "Ground", Ground(recipe.Ground, detail == MiniatureDetail.Trophy ? 12 : 16), Vector3.Zero, 0, 1f, materials);
        var (pieces, shares) = Plan(recipe, detail);
        for (int i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            var go = Place(scene, root.Transform, p.Name, p.Prop, p.At, p.Yaw, p.Scale, materials);
            go.GetComponent<MeshFilter>()!.Mesh = MeshSimplifier.Within(p.Prop.Key, p.Prop.Model.Mesh, Math.Max(MinShare, shares[i]));
        }
        return root;
    }

    /// <summary>
    /// Builds the levels' descriptions, then paints and simplifies every miniature's meshes on
    /// worker threads (the splash starts it), so the menus that show them do not do it on the
    /// main thread. The catalogue and both caches are shared and thread-safe; a menu that asks
    /// first simply waits for the same result.
    /// </summary>
    public static Task Prepare() => Task.Run(() =>
    {
        // One worker builds the descriptions in order, so no two threads run the level files'
        // and kits' static set-up at once.
        foreach (var _ in Levels.LevelCatalog.All) { }
        return Simplify();
    });

    private static Task Simplify() => Task.WhenAll(
        from level in Enum.GetValues<Levels_name>()
        where Has(level)
        from detail in new[] { MiniatureDetail.Island, MiniatureDetail.Trophy, MiniatureDetail.Wheel }
        select Task.Run(() =>
        {
            var recipe = MiniatureRecipes.For(level);
            _ = Ground(recipe.Ground, detail == MiniatureDetail.Trophy ? 12 : 16).Model;
            var (pieces, shares) = Plan(recipe, detail);
            for (int i = 0; i < pieces.Count; i++)
                MeshSimplifier.Within(pieces[i].Prop.Key, pieces[i].Prop.Model.Mesh, Math.Max(MinShare, shares[i]));
        }));

    private static (List<(string Name, Prop Prop, Vector3 At, float Yaw, float Scale, bool Hero)> Pieces, int[] Shares) Plan(MiniatureRecipe recipe, MiniatureDetail detail)
    {
        var pieces = new List<(string Name, Prop Prop, Vector3 At, float Yaw, float Scale, bool Hero)>();
        if (detail != MiniatureDetail.Trophy && recipe.BackWall is { } wall)
            pieces.Add(("Back_wall", wall, new Vector3(0, 0, WallZ), 0, recipe.Scale, false));
        foreach (var piece in recipe.Pieces)
            if (detail != MiniatureDetail.Trophy || piece.Hero)
                pieces.Add(($"Piece_{pieces.Count}", piece.Prop, new Vector3(piece.X, piece.Y, piece.Z), piece.Yaw, recipe.Scale * piece.Scale, piece.Hero));

        // Cheap pieces keep their full mesh; what is left is split among the heavy ones, the
        // heroes getting twice the share of the others, never less than a floor that keeps a
        // small prop's shape.
        return (pieces, Shares(pieces.Select(p => (p.Prop.Model.TriangleCount, Weight(p.Hero))).ToArray(), PieceBudget(detail)));
    }

    // Triangles the pieces of one miniature may draw, by where it is seen.
    private static int PieceBudget(MiniatureDetail detail) => detail switch
    {
        MiniatureDetail.Wheel => 1800,
        MiniatureDetail.Trophy => 190,
        _ => 520,
    };

    private const int MinShare = 24;

    private static float Weight(bool hero) => hero ? 2f : 1f;

    // Water-filling: visit pieces from the cheapest; each takes its whole mesh when that fits in
    // its weighted part of what is left, else its part.
    private static int[] Shares((int Triangles, float Weight)[] pieces, int budget)
    {
        var shares = new int[pieces.Length];
        var order = Enumerable.Range(0, pieces.Length).OrderBy(i => pieces[i].Triangles / pieces[i].Weight).ToArray();
        float left = budget, weights = pieces.Sum(p => p.Weight);
        foreach (int i in order)
        {
            int part = (int)(left * pieces[i].Weight / weights);
            shares[i] = Math.Min(pieces[i].Triangles, part);
            left -= shares[i];
            weights -= pieces[i].Weight;
        }
        return shares;
    }

    /// <summary>The ground disc of a miniature in the given colour, its top at 0.</summary>
    internal static Prop Ground(Color top, int segments) =>
        new(PropKey.Of("mini-ground", top, segments), p =>
            p.Frustum(new Vector3(0, -GroundThickness, 0), Radius - 0.015f, Radius, GroundThickness, top, segments));

    internal static GameObject Place(Scene scene, Transform parent, string name, Prop prop, Vector3 position, float yaw, float scale, Levels.LevelMaterials materials)
    {
        var model = prop.Model;
        var go = scene.CreateObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = Quat.Euler(0, yaw, 0);
        go.Transform.LocalScale = new Vector3(scale);
        go.AddComponent(new MeshFilter { Mesh = model.Mesh });
        go.AddComponent<MeshRenderer>().Materials = materials.For(model);
        return go;
    }
}
