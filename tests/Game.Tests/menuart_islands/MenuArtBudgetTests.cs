/*
 * Keeps the menu's models within their triangle budgets. One test builds the miniature, island and
 * trophy of each playable level under a common parent, counts their triangles and measures the
 * island's size; the other counts the complete map. The counts are written to the test output, so
 * a run shows how much room is left even when it passes.
 */
using Difframa.Content.Menu.Islands;
using Difframa.Engine;
using Xunit.Abstractions;

namespace Difframa.Game.Tests.menuart_islands;

// The menu is drawn by software GL: every view has a triangle budget, and these are its shares.
[Collection(Support.GameStaticsCollection.Name)]
public class MenuArtBudgetTests
{
    private const int Miniature_budget = 700;
    private const int Island_budget = 1000;
    private const int Map_budget = 20000;
    private const int Trophy_budget = 450;
    /// <summary>
    /// This is tighter than the single limit alone: twenty trophies of 450 would make 9000, so they
    /// cannot all use their full share.
    /// </summary>
    private const int Trophies_budget = 8000;

    private readonly ITestOutputHelper output;

    public MenuArtBudgetTests(ITestOutputHelper output) { this.output = output; }

    [Fact]
    public void Every_level_has_a_miniature_island_and_trophy_within_its_share()
    {
        using var h = new Menu_art_host();
        var parent = h.Scene.CreateObject("Parent").Transform;
        // Models over budget are gathered instead of failing at once, so one run names them all.
        var over = new List<string>();
        int trophies = 0;
        foreach (var level in Level_Index.Playable)
        {
            Assert.True(LevelMiniature.Has(level), $"{level} has no miniature");
            var mini = LevelMiniature.Build(parent, level);
            var island = IslandBuilder.Build(parent, level, default);
            var trophy = TrophyBuilder.Build(parent, level);
            // The trophy is switched to its completed look before it is counted.
            trophy.Complete.SetActive(true);
            trophy.Missing.SetActive(false);
            int m = Menu_art_host.Triangles(mini), i = Menu_art_host.Triangles(island.Root), t = Menu_art_host.Triangles(trophy.Root);
            trophies += t;
            output.WriteLine($"{level}: miniature {m}, island {i}, trophy {t}");
            if (m > Miniature_budget) over.Add($"{level} miniature {m}");
            if (i > Island_budget) over.Add($"{level} island {i}");
            if (t > Trophy_budget) over.Add($"{level} trophy {t}");
            // About 1 across and 0.5 to 0.9 high, rock and miniature together, so the map's spacing holds.
            var box = Bounds_of(island.Root);
            Assert.True(box.Size.X is >= 0.85f and <= 1.1f && box.Size.Y is >= 0.5f and <= 0.92f, $"{level}: the island is {box.Size}");
            // An island is mostly its level: the miniature must draw, not just exist.
            Assert.True(Menu_art_host.Triangles(island.Miniature) > 100, $"{level}: the island's miniature draws almost nothing");
        }
        // This comes after the loop, when the figures of all levels have been written out.
        Assert.True(over.Count == 0, "Over budget: " + string.Join(", ", over));
        // The lower limit of 1 catches a count of zero, which would otherwise pass as within
        // budget.
        Assert.InRange(trophies, 1, Trophies_budget);
    }

    /// <summary>
    /// Moves each mesh's box into world space and takes the smallest box around them all. Min and
    /// Max throw on an empty array, so a root without meshes fails the test.
    /// </summary>
    private static Bounds Bounds_of(GameObject root)
    {
        var boxes = root.GetComponentsInChildren<Difframa.Engine.Rendering.MeshFilter>()
            .Select(f => f.Mesh!.Bounds.Transformed(f.Transform.LocalToWorldMatrix)).ToArray();
        return Bounds.FromMinMax(
            new System.Numerics.Vector3(boxes.Min(b => b.Min.X), boxes.Min(b => b.Min.Y), boxes.Min(b => b.Min.Z)),
            new System.Numerics.Vector3(boxes.Max(b => b.Max.X), boxes.Max(b => b.Max.Y), boxes.Max(b => b.Max.Z)));
    }

    [Fact]
    public void The_whole_map_stays_within_its_share()
    {
        using var h = new Menu_art_host();
        var parent = h.Scene.CreateObject("Sea").Transform;
        IslandMapBuilder.Build(h.Scene, parent);
        // Counting from the parent takes in everything the builder hangs under it, not just the
        // islands it returns.
        int total = Menu_art_host.Triangles(parent.GameObject);
        output.WriteLine($"map {total}");
        Assert.InRange(total, 1, Map_budget);
    }
}
