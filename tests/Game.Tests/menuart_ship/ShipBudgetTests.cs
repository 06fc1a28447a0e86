using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Game.Tests.menuart_ship;

/// <summary>The menu view is drawn in software GL: the ship, its cat and the sea keep to their shares of the frame.</summary>
[Collection(Support.GameStaticsCollection.Name)]
public sealed class ShipBudgetTests : IClassFixture<Ship_fixture>
{
    private readonly Ship_fixture f;

    public ShipBudgetTests(Ship_fixture fixture) { f = fixture; }

    private static int Triangles(IEnumerable<MeshRenderer> renderers) => renderers.Sum(r => r.Mesh?.TriangleCount ?? 0);

    [Fact]
    public void Ship_cat_and_sea_keep_to_their_triangle_budgets()
    {
        var cat = f.Ship.Cat;
        var all = f.Ship.Root.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        int catTriangles = Triangles(all.Where(r => r.Transform.IsChildOf(cat.Transform)));
        int shipTriangles = Triangles(all.Where(r => !r.Transform.IsChildOf(cat.Transform)));
        int seaSky = Triangles(f.Sea.Sea.GetComponentsInChildren<MeshRenderer>().Concat(f.Sea.Sky.GetComponentsInChildren<MeshRenderer>()));

        Assert.InRange(shipTriangles, 1, 15_000);
        Assert.InRange(catTriangles, 1, 1_500);
        Assert.InRange(seaSky, 1, 5_000);
        // Everything drawn rocks with the hull; only markers and colliders stay outside it.
        Assert.All(all, r => Assert.True(r.Transform.IsChildOf(f.Ship.Hull.Transform), $"{r.GameObject.Name} does not rock"));
    }
}
