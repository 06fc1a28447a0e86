using Difframa.Content.Menu.Islands;
using Difframa.Engine.Rendering;

namespace Difframa.Game.Tests.menuart_islands;

[Collection(Support.GameStaticsCollection.Name)]
public class TrophyTests
{
    [Fact]
    public void A_fresh_trophy_shows_the_empty_plinth_and_the_won_one_holds_its_level()
    {
        using var h = new Menu_art_host();
        var parent = h.Scene.CreateObject("Shelf").Transform;
        var trophy = TrophyBuilder.Build(parent, Levels_name.Mars_4);
        Assert.True(trophy.Missing.ActiveInHierarchy);
        Assert.False(trophy.Complete.ActiveInHierarchy);
        Assert.True(trophy.Complete.Transform.IsChildOf(trophy.Root.Transform) && trophy.Missing.Transform.IsChildOf(trophy.Root.Transform));
        Assert.NotNull(trophy.Complete.Transform.FindDeep("Miniature_" + Levels_name.Mars_4));
        Assert.Null(trophy.Missing.Transform.FindDeep("Miniature_" + Levels_name.Mars_4));

        // About a quarter of a unit across, as the shelf spaces them.
        trophy.Complete.SetActive(true);
        var extents = trophy.Complete.GetComponentsInChildren<MeshRenderer>()
            .Select(r => r.GameObject.GetComponent<MeshFilter>()!.Mesh!.Bounds.Transformed(r.Transform.LocalToWorldMatrix)).ToArray();
        float minX = extents.Min(b => b.Min.X), maxX = extents.Max(b => b.Max.X);
        Assert.InRange(maxX - minX, 0.2f, 0.32f);
    }
}
