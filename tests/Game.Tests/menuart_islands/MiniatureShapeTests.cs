using System.Numerics;
using Difframa.Content.Menu.Islands;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Game.Tests.menuart_islands;

// An island's miniature draws the kit props thinned hard; the wheel's draws them nearly whole.
// Thinning may lose detail but never the shape's extent or its colours.
[Collection(Support.GameStaticsCollection.Name)]
public class MiniatureShapeTests
{
    public static TheoryData<Levels_name> Levels() => new(Level_Index.Playable);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Thinned_pieces_keep_their_extent_and_colours(Levels_name level)
    {
        using var h = new Menu_art_host();
        var parent = h.Scene.CreateObject("Parent").Transform;
        var fine = Pieces(LevelMiniature.Build(parent, level, MiniatureDetail.Wheel));
        var thin = Pieces(LevelMiniature.Build(parent, level, MiniatureDetail.Island));
        Assert.Equal(fine.Keys.OrderBy(k => k), thin.Keys.OrderBy(k => k));
        Assert.True(thin.Values.Sum(m => m.TriangleCount) <= fine.Values.Sum(m => m.TriangleCount));
        foreach (var (name, mesh) in thin)
        {
            var reference = fine[name];
            Assert.True(mesh.TriangleCount > 0, $"{level} {name} vanished");
            var size = reference.Bounds.Size;
            // Clustering moves a corner at most about one cell inwards.
            var slack = size * 0.25f + new Vector3(0.35f);
            var off = Vector3.Max(Vector3.Abs(mesh.Bounds.Min - reference.Bounds.Min), Vector3.Abs(mesh.Bounds.Max - reference.Bounds.Max));
            Assert.True(off.X <= slack.X && off.Y <= slack.Y && off.Z <= slack.Z, $"{level} {name} changed shape: {mesh.Bounds} against {reference.Bounds}");
            var colours = reference.Colors!.ToHashSet();
            Assert.True(mesh.Colors!.All(colours.Contains), $"{level} {name} gained a colour it never had");
            Assert.Equal(reference.SubMeshCount, mesh.SubMeshCount);
        }
    }

    private static Dictionary<string, Mesh> Pieces(GameObject miniature) =>
        miniature.GetComponentsInChildren<MeshFilter>()
            .Where(f => f.GameObject.Name != "Ground")
            .ToDictionary(f => f.GameObject.Name, f => f.Mesh!);
}
