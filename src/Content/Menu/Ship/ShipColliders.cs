/*
 * Turns the ship's shared measurements into box colliders in two groups, floors on layer "Ship"
 * and walls on layer "Walls". Build lays the deck slabs and stair steps first, then the walls, and
 * returns the root that holds both groups. Floors go straight to Box with real heights, while
 * obstacles go through Wall, which keeps only the X and Z it is given and fills in one common
 * height. Widths come from the hull functions in ShipDimensions and most prop positions from
 * ShipDeckProps, so moving a barrel or crate there moves its wall too.
 */
using System.Numerics;
using Difframa.Engine;
using static Difframa.Content.Menu.Ship.ShipDimensions;

namespace Difframa.Content.Menu.Ship;

/// <summary>
/// The boxes the deck walker stands on (layer "Ship") and bumps into (layer "Walls"). They do not
/// rock with the hull, so walking stays steady while the picture sways.
/// </summary>
internal static class ShipColliders
{
    // Walls reach well below and above both decks, so a body on the stairs meets them too.
    private const float WallBottom = MainDeckY - 0.4f;
    private const float WallTop = QuarterDeckY + 2.4f;
    private const float WallThickness = 0.5f;
    private const float FloorThickness = 0.3f;
    /// <summary>
    /// Length along Z of the straight pieces that follow the curved hull; shorter pieces fit the
    /// curve more closely but add colliders.
    /// </summary>
    private const float Segment = 0.5f;

    public static GameObject Build(Scene scene, Transform parent)
    {
        var root = scene.CreateObject("Ship_Colliders", parent);
        int ship = Layers.NameToLayer("Ship"), walls = Layers.NameToLayer("Walls");
        var floors = scene.CreateObject("Floors", root.Transform);
        floors.Layer = ship;
        var fence = scene.CreateObject("Walls", root.Transform);
        fence.Layer = walls;

        float deckEnd = DeckEndZ;
        DeckSlabs(scene, floors.Transform, ship, QuarterDeckY, SternZ + BulwarkThickness, QuarterFrontZ);
        DeckSlabs(scene, floors.Transform, ship, MainDeckY, QuarterFrontZ, deckEnd);
        foreach (float side in new[] { -1f, 1f })
            for (int k = 1; k < StairSteps; k++)
            {
                // Step k = 1 touches the quarterdeck's front with its top one rise below that
                // deck; each box is solid from the main deck up to its tread.
                float z0 = QuarterFrontZ + (k - 1) * StairTread, top = QuarterDeckY - k * StairRise;
                float outer = InnerHalfWidth(z0 + StairTread, MainDeckY) + 0.05f;
                Box(scene, floors.Transform, ship, "Stair", new Vector3(side * (StairInnerX + outer) * 0.5f, (MainDeckY + top) * 0.5f, z0 + StairTread * 0.5f),
                    new Vector3(outer - StairInnerX, top - MainDeckY, StairTread), 0);
            }

        SideWalls(scene, fence.Transform, walls, deckEnd);
        float sternFace = SternZ + BulwarkThickness;
        // Shifted aft by half its thickness, so the face the walker meets lies exactly on
        // sternFace, where the quarterdeck's floor begins.
        Wall(scene, fence.Transform, walls, "Stern", new Vector3(0, 0, sternFace - WallThickness * 0.5f), new Vector3(2 * MaxHalfBeam + 1, 0, WallThickness), 0);
        Wall(scene, fence.Transform, walls, "Stem", new Vector3(0, 0, deckEnd + WallThickness * 0.5f), new Vector3(2f, 0, WallThickness), 0);
        var sMin = ShipDeckProps.ShelfMin;
        var sMax = ShipDeckProps.ShelfMax;
        // As wide as the drawn cabinet, which leaves the stair openings on both sides free; it
        // runs from the shelf's after edge to 0.02 past its front.
        Wall(scene, fence.Transform, walls, "Trophy_cabinet", new Vector3(0, 0, (sMin.Z + sMax.Z) * 0.5f + 0.01f), new Vector3(2 * StairInnerX - 0.1f, 0, sMax.Z - sMin.Z + 0.02f), 0);
        float footZ = QuarterFrontZ + (StairSteps - 1) * StairTread;
        foreach (float side in new[] { -1f, 1f })
            Wall(scene, fence.Transform, walls, "Stair_rail", new Vector3(side * (StairInnerX - 0.08f), 0, (QuarterFrontZ - 0.1f + footZ) * 0.5f), new Vector3(0.16f, 0, footZ - QuarterFrontZ + 0.1f), 0);
        foreach (float z in new[] { MainMastZ, ForeMastZ })
            Wall(scene, fence.Transform, walls, "Mast", new Vector3(0, 0, z), new Vector3(0.6f, 0, 0.6f), 0);
        var h = ShipDeckProps.Helm;
        // Covers z -8.56 to -7.9, so both the pedestal and the wheel ahead of it; the half width
        // of 0.7 clears the spoke handles, which reach 0.64.
        Wall(scene, fence.Transform, walls, "Helm", new Vector3(0, 0, h.Z + 0.07f), new Vector3(1.4f, 0, 0.66f), 0);
        var cMin = ShipDeckProps.CabinMin;
        var cMax = ShipDeckProps.CabinMax;
        // Reaches 0.05 past the cabin's front but 0.45 past its back, from z -10.25 to -8.8.
        Wall(scene, fence.Transform, walls, "Cabin", new Vector3(0, 0, (cMin.Z + cMax.Z) * 0.5f - 0.2f), new Vector3(cMax.X - cMin.X + 0.1f, 0, cMax.Z - cMin.Z + 0.5f), 0);
        foreach (var b in ShipDeckProps.Barrels)
            Wall(scene, fence.Transform, walls, "Barrel", b, new Vector3(0.6f, 0, 0.6f), 0);
        // The 7 degrees match the 0.12 radians (about 6.9 degrees) by which Cargo turns the drawn
        // crate; the -17 below matches its -0.3. Change them in pairs.
        Wall(scene, fence.Transform, walls, "Cat_crate", ShipDeckProps.CatCrate, new Vector3(ShipDeckProps.CatCrateSize + 0.06f, 0, ShipDeckProps.CatCrateSize + 0.06f), 7);
        Wall(scene, fence.Transform, walls, "Crate", ShipDeckProps.SideCrate, new Vector3(ShipDeckProps.SideCrateSize + 0.06f, 0, ShipDeckProps.SideCrateSize + 0.06f), -17);
        foreach (var (at, r) in ShipDeckProps.Coils)
            Wall(scene, fence.Transform, walls, "Rope", at, new Vector3(r * 2, 0, r * 2), 0);
        Wall(scene, fence.Transform, walls, "Capstan", ShipDeckProps.Capstan, new Vector3(0.9f, 0, 0.9f), 0);
        return root;
    }

    private static void DeckSlabs(Scene scene, Transform parent, int layer, float y, float z0, float z1)
    {
        // The 0.01 margin keeps rounding in the summed z from adding a sliver at the end. A deck
        // from 0 to 1.2 gives slabs of 0.5, 0.5 and 0.2.
        for (float z = z0; z < z1 - 0.01f; z += Segment)
        {
            float za = z, zb = MathF.Min(z1, z + Segment);
            // The narrower end sets the width of the whole slab, and 0.05 more on each side tucks
            // its edge under the side wall.
            float half = MathF.Min(InnerHalfWidth(za, y), InnerHalfWidth(zb, y)) + 0.05f;
            if (half < 0.1f) continue;
            Box(scene, parent, layer, "Deck", new Vector3(0, y - FloorThickness * 0.5f, (za + zb) * 0.5f), new Vector3(half * 2, FloorThickness, zb - za), 0);
        }
    }

    /// <summary>Both sides, one box per short stretch, its inner face on the chord between the bulwark's inner points.</summary>
    private static void SideWalls(Scene scene, Transform parent, int layer, float deckEnd)
    {
        var zs = new List<float>();
        // The exact deck end is added after the loop, so the last stretch takes up whatever length
        // remains.
        for (float z = SternZ; z < deckEnd - 0.01f; z += Segment) zs.Add(z);
        zs.Add(deckEnd);
        foreach (float side in new[] { -1f, 1f })
            for (int i = 0; i + 1 < zs.Count; i++)
            {
                float za = zs[i], zb = zs[i + 1];
                // Under the quarterdeck's front the narrower of the two deck widths holds for both.
                float wa = MathF.Min(InnerHalfWidth(za, DeckY(za)), InnerHalfWidth(za, MainDeckY));
                float wb = MathF.Min(InnerHalfWidth(zb, DeckY(zb)), InnerHalfWidth(zb, MainDeckY));
                var a = new Vector2(side * wa, za);
                var b = new Vector2(side * wb, zb);
                var along = Vector2.Normalize(b - a);
                // A perpendicular to the stretch in the XZ plane. It points to +X when the stretch
                // runs straight ahead, so the next line flips it on the side where that would be
                // inboard.
                var outward = new Vector2(along.Y, -along.X);
                if (outward.X * side < 0) outward = -outward;
                var mid = (a + b) * 0.5f + outward * WallThickness * 0.5f;
                // Zero when the stretch runs along +Z, because the box's long side is its Z.
                float yaw = MathF.Atan2(along.X, along.Y) * Mathf.Rad2Deg;
                // Longer than the stretch, so neighbouring boxes overlap at the joints.
                Wall(scene, parent, layer, "Side", new Vector3(mid.X, 0, mid.Y), new Vector3(WallThickness, 0, Vector2.Distance(a, b) + 0.4f), yaw);
            }
    }

    /// <summary>
    /// The Y of footprint and size is ignored, so callers can pass a prop's deck position as it is
    /// or leave zeros.
    /// </summary>
    private static void Wall(Scene scene, Transform parent, int layer, string name, Vector3 footprint, Vector3 size, float yaw) =>
        Box(scene, parent, layer, name, new Vector3(footprint.X, (WallBottom + WallTop) * 0.5f, footprint.Z), new Vector3(size.X, WallTop - WallBottom, size.Z), yaw);

    private static void Box(Scene scene, Transform parent, int layer, string name, Vector3 centre, Vector3 size, float yaw)
    {
        var go = scene.CreateObject(name, parent);
        go.Layer = layer;
        go.Transform.LocalPosition = centre;
        go.Transform.LocalRotation = Quat.Euler(0, yaw, 0);
        go.AddComponent(new BoxCollider { Size = size });
    }
}
