/*
 * Paints the deck fittings into the ship's shared model and holds the positions that other code
 * builds on. Paint runs one painter method per group, then draws a lantern at each entry of
 * Lanterns; the groups don't depend on each other's order. ShipColliders reads many of the same
 * positions for its walls, and ShipBuilder uses them for the lights, the cat's seat and the trophy
 * slots. Boxes, cylinders and frustums are placed by the middle of their base, unlike the
 * colliders, which are placed by their centre. Widths follow the hull functions in ShipDimensions,
 * so rails and stairs keep to the hull's curve.
 */
using System.Numerics;
using Difframa.Content.Props;
using Difframa.Engine;
using static Difframa.Content.Menu.Ship.ShipDimensions;

namespace Difframa.Content.Menu.Ship;

/// <summary>
/// What stands on the decks: rails, the stairs, the helm, the captain's cabin, the trophy
/// cabinet, cargo, rope and lanterns. Positions are shared with the colliders.
/// </summary>
internal static class ShipDeckProps
{
    public static readonly Color Brass = new(0.85f, 0.66f, 0.3f);
    public static readonly Color CabinPaint = new(0.88f, 0.8f, 0.64f);
    public static readonly Color Velvet = new(0.14f, 0.26f, 0.3f);
    public static readonly Color LampGlass = new(1f, 0.8f, 0.45f);

    /// <summary>
    /// Middle of the pedestal's base; the wheel's hub sits 0.3 further forward, at z -8.0.
    /// </summary>
    public static readonly Vector3 Helm = new(0, QuarterDeckY, -8.3f);
    /// <summary>The cabin on the quarterdeck's after end: min and max corners on the deck.</summary>
    public static readonly Vector3 CabinMin = new(-1.45f, QuarterDeckY, -9.8f), CabinMax = new(1.45f, QuarterDeckY + 1.6f, -8.85f);
    /// <summary>The trophy cabinet along the quarterdeck's front, open towards the stern.</summary>
    public static readonly Vector3 ShelfMin = new(-StairInnerX + 0.05f, QuarterDeckY, QuarterFrontZ - 0.46f), ShelfMax = new(StairInnerX - 0.05f, QuarterDeckY + 0.6f, QuarterFrontZ);
    /// <summary>
    /// Top of the lower tier, 0.1 above the deck. ShipBuilder stands the first row of trophy slots
    /// at this height and the second row at ShelfUpperBoard.
    /// </summary>
    public const float ShelfLowerBoard = QuarterDeckY + 0.1f;
    public const float ShelfUpperBoard = QuarterDeckY + 0.38f;
    /// <summary>
    /// Where the lower tier ends and the upper one begins, measured from the quarterdeck's front.
    /// The lower tier runs from -0.46 to -0.27 and the upper from -0.27 to -0.1, which gives the
    /// middles -0.365 and -0.185 used below; those are written out by hand, so moving this edge
    /// means changing them too.
    /// </summary>
    public const float UpperTierFrontZ = QuarterFrontZ - 0.27f;
    /// <summary>Middle of each tier's top, front to back.</summary>
    public const float LowerSlotZ = QuarterFrontZ - 0.365f, UpperSlotZ = QuarterFrontZ - 0.185f;

    /// <summary>The crate the cat sits on (base centre) and its size.</summary>
    public static readonly Vector3 CatCrate = new(2.2f, MainDeckY, -1.2f);
    /// <summary>
    /// Edge length of the cube. It also sets the cat's seat height in ShipBuilder and the size of
    /// the crate's wall.
    /// </summary>
    public const float CatCrateSize = 0.7f;
    public static readonly Vector3 SideCrate = new(2.3f, MainDeckY, -0.35f);
    public const float SideCrateSize = 0.5f;

    /// <summary>
    /// Base centres on the main deck. Each entry gets a drawn barrel and a wall, and its index
    /// decides how far the barrel is turned.
    /// </summary>
    public static readonly Vector3[] Barrels =
    {
        new(-2.35f, MainDeckY, -1.3f), new(-2.4f, MainDeckY, -0.65f), new(-1.8f, MainDeckY, -1.05f),
        new(2.05f, MainDeckY, 7.3f), new(1.7f, MainDeckY, 7.85f),
    };

    /// <summary>Coils of rope lying on the planks (centre) with their radius.</summary>
    public static readonly (Vector3 At, float Radius)[] Coils =
    {
        (new(-2.2f, MainDeckY, 2.2f), 0.34f), (new(2.25f, MainDeckY, 3.9f), 0.3f), (new(-1.75f, QuarterDeckY, -6.6f), 0.3f),
    };

    public static readonly Vector3 Capstan = new(0, MainDeckY, 8.25f);
    /// <summary>
    /// Middle of the hatch at plank height. It has no wall of its own, as its highest part is only
    /// 0.05 tall.
    /// </summary>
    public static readonly Vector3 Hatch = new(0, MainDeckY, 3.2f);

    /// <summary>Where the lanterns' flames are (lights go there).</summary>
    public static readonly Vector3[] Lanterns =
    {
        new(-0.95f, QuarterDeckY + 1.25f, -8.7f), new(0.95f, QuarterDeckY + 1.25f, -8.7f),
        new(0, MainDeckY + 1.9f, MainMastZ - 0.34f), new(0, MainDeckY + 1.9f, ForeMastZ - 0.34f),
    };

    public static void Paint(PropPainter p)
    {
        Rails(p);
        Stairs(p);
        HelmWheel(p);
        Cabin(p);
        Shelf(p);
        Cargo(p);
        // Lanterns aft of the quarterdeck's front hang on the cabin, whose wall is behind them, so
        // their bracket points aft; the others hang behind a mast and point forward.
        foreach (var at in Lanterns) Lantern(p, at, at.Z < QuarterFrontZ ? -1f : 1f);
    }

    private static void Rails(PropPainter p)
    {
        float end = DeckEndZ;
        foreach (float side in new[] { -1f, 1f })
        {
            var posts = new List<Vector3>();
            float z = SternZ + BulwarkThickness * 0.5f;
            // Stopping 0.25 short leaves room for the fixed last post at end - 0.1. The last gap
            // is therefore between 0.15 and 0.97, never two posts in one place.
            while (z < end - 0.25f)
            {
                posts.Add(RailFoot(z, side));
                z += 0.82f;
            }
            posts.Add(RailFoot(end - 0.1f, side));
            for (int i = 0; i < posts.Count; i++)
            {
                var f = posts[i];
                // The post starts 0.02 below the cap and is 0.02 longer to make up for it, so no
                // gap shows at its foot while its top stays at rail height.
                p.Box(f - new Vector3(0, 0.02f, 0), new Vector3(0.09f, RailHeight - BulwarkHeight + 0.02f, 0.09f), HullMesh.DarkWood * 1.1f);
                if (i + 1 < posts.Count)
                    p.Beam(f + new Vector3(0, RailHeight - BulwarkHeight - 0.05f, 0), posts[i + 1] + new Vector3(0, RailHeight - BulwarkHeight - 0.05f, 0), 0.11f, HullMesh.DarkWood * 1.25f);
            }
            // The taffrail across the stern, joined to the corner posts.
            var corner = posts[0] + new Vector3(0, RailHeight - BulwarkHeight - 0.05f, 0);
            // Each side draws only its own half, up to the centre line, and the two passes of the
            // loop complete the rail.
            p.Beam(corner, new Vector3(0, corner.Y, corner.Z), 0.11f, HullMesh.DarkWood * 1.25f);
            // The two rails meet over the stem.
            var last = posts[^1] + new Vector3(0, RailHeight - BulwarkHeight - 0.05f, 0);
            p.Beam(last, new Vector3(0, last.Y, last.Z + 0.2f), 0.11f, HullMesh.DarkWood * 1.25f);
        }
        foreach (float x in new[] { -0.9f, 0f, 0.9f })
            p.Box(new Vector3(x, BulwarkTop(SternZ) - 0.02f, SternZ + BulwarkThickness * 0.5f), new Vector3(0.09f, RailHeight - BulwarkHeight + 0.02f, 0.09f), HullMesh.DarkWood * 1.1f);
        // Painted gun ports along the band, lids shut.
        foreach (float side in new[] { -1f, 1f })
            foreach (float z in new[] { -3.6f, -1.4f, 0.8f, 3f, 5.2f })
            {
                // Middle height of the ports. The frame starts 0.17 lower and is 0.34 tall, the
                // lid starts 0.13 lower and is 0.26 tall, so both are centred on it.
                float y = 1.11f;
                float x = OuterHalfWidth(z, y);
                // How much the half width changes per metre of z, taken from 0.1 before to 0.1
                // after the port. It is zero where the side runs straight fore and aft.
                float slope = (OuterHalfWidth(z + 0.1f, y) - OuterHalfWidth(z - 0.1f, y)) / 0.2f;
                // Turns the port to lie along the curved planking; a slope of 0.1 gives about 5.7
                // degrees. Multiplying by side mirrors the turn between the two sides.
                float yaw = MathF.Atan(slope) * Mathf.Rad2Deg * side;
                p.Box(new Vector3(side * (x - 0.004f), y - 0.17f, z), new Vector3(0.02f, 0.34f, 0.42f), Brass * 0.85f, yaw: -yaw);
                // Centred 0.01 further out than the frame and equally thick, so the lid stands
                // proud of it instead of sharing its face.
                p.Box(new Vector3(side * (x + 0.006f), y - 0.13f, z), new Vector3(0.02f, 0.26f, 0.34f), HullMesh.DarkWood * 0.8f, yaw: -yaw);
            }
        // Stern lantern windows and the gilded name board on the transom.
        p.Box(new Vector3(0, BulwarkTop(SternZ) - 0.95f, SternZ - 0.02f), new Vector3(2.6f, 0.12f, 0.05f), Brass);
        foreach (float x in new[] { -1.1f, -0.37f, 0.37f, 1.1f })
        {
            // The pane starts exactly where the sill below it ends, 0.6 under the quarterdeck.
            p.Box(new Vector3(x, QuarterDeckY - 0.6f, SternZ - 0.03f), new Vector3(0.42f, 0.5f, 0.05f), LampGlass, glow: true);
            p.Box(new Vector3(x, QuarterDeckY - 0.66f, SternZ - 0.05f), new Vector3(0.52f, 0.06f, 0.06f), Brass * 0.9f);
            p.Box(new Vector3(x, QuarterDeckY - 0.04f, SternZ - 0.05f), new Vector3(0.52f, 0.06f, 0.06f), Brass * 0.9f);
        }
    }

    /// <summary>The foot of a rail post on the bulwark's cap at z.</summary>
    public static Vector3 RailFoot(float z, float side)
    {
        float top = BulwarkTop(z);
        // The cap's middle is the mean of its outer and inner half widths; 2.6 and 2.4 would put
        // the post at 2.5.
        return new Vector3(side * (OuterHalfWidth(z, top) + InnerHalfWidth(z, top)) * 0.5f, top, z);
    }

    private static void Stairs(PropPainter p)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // Steps run from 1 to StairSteps - 1, because the quarterdeck itself is the top level.
            // The same loop and step formulas in ShipColliders.Build must change along with these.
            for (int k = 1; k < StairSteps; k++)
            {
                float z0 = QuarterFrontZ + (k - 1) * StairTread;
                float top = QuarterDeckY - k * StairRise;
                // Measured at the step's forward edge and pushed 0.02 towards the bulwark, so the
                // step's end goes into the side.
                float outer = InnerHalfWidth(z0 + StairTread, MainDeckY) + 0.02f;
                float inner = StairInnerX;
                var centre = new Vector3(side * (inner + outer) * 0.5f, MainDeckY, z0 + StairTread * 0.5f);
                // Odd and even steps differ a little in shade, so the treads can be told apart
                // from above.
                p.Box(centre, new Vector3(outer - inner, top - MainDeckY, StairTread), HullMesh.DeckWood * (k % 2 == 0 ? 0.95f : 1.02f));
                // Nosing on each tread.
                p.Box(new Vector3(centre.X, top - 0.02f, z0 + StairTread - 0.02f), new Vector3(outer - inner + 0.01f, 0.05f, 0.06f), HullMesh.DarkWood * 1.2f);
            }
            // Handrail from the cabinet's end post down to a post at the foot of the stairs.
            float x = side * (StairInnerX - 0.02f);
            // Front edge of the lowest step: with 5 steps, four treads ahead of the quarterdeck.
            float footZ = QuarterFrontZ + (StairSteps - 1) * StairTread;
            p.Box(new Vector3(x, MainDeckY, footZ), new Vector3(0.1f, RailHeight, 0.1f), HullMesh.DarkWood * 1.1f);
            // Both ends lie the same height above their own deck, so the rail falls by exactly the
            // height between the decks.
            p.Beam(new Vector3(x, QuarterDeckY + RailHeight - 0.05f, QuarterFrontZ - 0.1f), new Vector3(x, MainDeckY + RailHeight - 0.05f, footZ), 0.09f, HullMesh.DarkWood * 1.25f);
            p.Beam(new Vector3(x, QuarterDeckY + 0.45f, QuarterFrontZ - 0.1f), new Vector3(x, MainDeckY + 0.45f, footZ), 0.06f, HullMesh.DarkWood * 1.1f);
            // The stairs' side board, closing the step ends towards the middle of the deck.
            for (int k = 1; k < StairSteps; k++)
            {
                float z0 = QuarterFrontZ + (k - 1) * StairTread;
                float top = QuarterDeckY - k * StairRise;
                // Reaches 0.06 above its tread and straddles the step's inner end, which hides the
                // raw edge.
                p.Box(new Vector3(side * (StairInnerX + 0.02f), MainDeckY, z0 + StairTread * 0.5f), new Vector3(0.05f, top - MainDeckY + 0.06f, StairTread), HullMesh.DarkWood);
            }
        }
        // A nosing along the quarterdeck's edge over the stairs.
        foreach (float side in new[] { -1f, 1f })
        {
            // Uses the quarterdeck's own width here, since this edge belongs to the upper deck and
            // not to the steps.
            float outer = InnerHalfWidth(QuarterFrontZ, QuarterDeckY);
            p.Box(new Vector3(side * (StairInnerX + outer) * 0.5f, QuarterDeckY - 0.05f, QuarterFrontZ + 0.02f), new Vector3(outer - StairInnerX, 0.07f, 0.06f), HullMesh.DarkWood * 1.2f);
        }
    }

    private static void HelmWheel(PropPainter p)
    {
        var h = Helm;
        p.Box(h, new Vector3(0.42f, 0.08f, 0.5f), HullMesh.DarkWood);
        p.Box(h + new Vector3(0, 0.08f, 0), new Vector3(0.26f, 0.86f, 0.34f), HullMesh.HullWood * 1.3f);
        p.Box(h + new Vector3(0, 0.92f, 0), new Vector3(0.34f, 0.06f, 0.42f), HullMesh.DarkWood);
        // The wheel stands upright across the ship around this point. Rings lie flat by default,
        // which is why those below are tilted by 90 degrees.
        var hub = h + new Vector3(0, 0.85f, 0.3f);
        p.Cylinder(hub - new Vector3(0, 0, 0.12f), 0.05f, 0.2f, CommonKit.Iron, 8, tiltX: 90);
        p.Cylinder(hub - new Vector3(0, 0, 0.04f), 0.1f, 0.09f, Brass, 10, tiltX: 90);
        p.Ring(hub, 0.46f, 0.035f, HullMesh.HullWood * 1.5f, tiltX: 90, segments: 20);
        p.Ring(hub, 0.2f, 0.025f, HullMesh.HullWood * 1.5f, tiltX: 90, segments: 12);
        for (int i = 0; i < 8; i++)
        {
            // Eight spokes 45 degrees apart. The extra 0.2 radians, about 11 degrees, keep them
            // off the exact vertical and horizontal.
            float a = i * MathF.Tau / 8f + 0.2f;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            p.Beam(hub, hub + dir * 0.46f, 0.035f, HullMesh.HullWood * 1.4f, round: true, segments: 5);
            // The handle continues the spoke past the rim, from 0.46 to 0.64. Longer handles would
            // need a wider helm wall than the present half width of 0.7.
            p.Beam(hub + dir * 0.46f, hub + dir * 0.64f, 0.045f, HullMesh.HullWood * 1.6f, round: true, segments: 5);
        }
    }

    private static void Cabin(PropPainter p)
    {
        var min = CabinMin;
        var max = CabinMax;
        var size = max - min;
        var baseCentre = new Vector3((min.X + max.X) * 0.5f, min.Y, (min.Z + max.Z) * 0.5f);
        // One solid block; the door and the windows are only laid on its front, so there is no
        // inside.
        p.Box(baseCentre, size, CabinPaint);
        foreach (float x in new[] { min.X, max.X })
            foreach (float z in new[] { min.Z, max.Z })
                p.Box(new Vector3(x, min.Y, z), new Vector3(0.1f, size.Y, 0.1f), HullMesh.DarkWood);
        // Starts 0.02 under the wall's top and is 0.1 thick, so it ends at +0.08, just where the
        // roof above it begins.
        p.Box(new Vector3(baseCentre.X, max.Y - 0.02f, baseCentre.Z + 0.05f), new Vector3(size.X + 0.3f, 0.1f, size.Z + 0.3f), HullMesh.DarkWood * 1.1f);
        p.Roof(new Vector3(baseCentre.X, max.Y + 0.08f, baseCentre.Z + 0.05f), size.X + 0.2f, size.Z + 0.2f, 0.25f, HullMesh.BulwarkPaint * 0.9f);
        // Half the door's thickness ahead of the wall, so the door's back touches the wall and its
        // full 0.05 stands out.
        float fz = max.Z + 0.025f;
        p.Box(new Vector3(0, min.Y, fz), new Vector3(0.62f, 1.25f, 0.05f), HullMesh.HullWood);
        p.Box(new Vector3(0, min.Y + 1.25f, fz + 0.01f), new Vector3(0.76f, 0.08f, 0.06f), HullMesh.DarkWood);
        foreach (float x in new[] { -0.35f, 0.35f }) p.Box(new Vector3(x, min.Y, fz + 0.01f), new Vector3(0.08f, 1.3f, 0.06f), HullMesh.DarkWood);
        p.Sphere(new Vector3(0.2f, min.Y + 0.62f, fz + 0.05f), 0.035f, Brass, 6);
        foreach (float x in new[] { -0.95f, 0.95f })
        {
            p.Cylinder(new Vector3(x, min.Y + 0.75f, fz - 0.01f), 0.19f, 0.04f, LampGlass * 0.9f, 12, glow: true, tiltX: 90);
            p.Ring(new Vector3(x, min.Y + 0.75f, fz + 0.02f), 0.2f, 0.035f, Brass, tiltX: 90, segments: 12);
        }
    }

    private static void Shelf(PropPainter p)
    {
        var min = ShelfMin;
        var max = ShelfMax;
        float width = max.X - min.X;
        var wood = HullMesh.HullWood * 1.25f;
        // Back panel (its front is the breastwork seen from the main deck), lined towards the stand.
        p.Box(new Vector3(0, min.Y, max.Z - 0.04f), new Vector3(width, max.Y - min.Y, 0.08f), wood);
        // Lies directly against the back panel and ends 0.1 behind the cabinet's front plane; the
        // upper tier stops at that same plane.
        p.Box(new Vector3(0, min.Y + 0.05f, max.Z - 0.09f), new Vector3(width - 0.12f, max.Y - min.Y - 0.1f, 0.02f), Velvet);
        p.Box(new Vector3(0, max.Y - 0.04f, max.Z - 0.04f), new Vector3(width + 0.06f, 0.06f, 0.14f), HullMesh.DarkWood * 1.2f);
        p.Box(new Vector3(0, MainDeckY + 0.62f, max.Z + 0.01f), new Vector3(width, 0.07f, 0.03f), HullMesh.Stripe);
        // Raised panels on the breastwork's face towards the main deck.
        for (int i = 0; i < 4; i++)
        {
            // Offsets of -1.5, -0.5, 0.5 and 1.5 quarter widths spread four panels evenly about
            // the middle. Each is 0.16 narrower than its quarter, which leaves that much wood
            // between neighbours.
            float x = (i - 1.5f) * width / 4f;
            p.Box(new Vector3(x, MainDeckY + 0.12f, QuarterFrontZ + 0.012f), new Vector3(width / 4f - 0.16f, 0.4f, 0.025f), HullMesh.HullWood * 1.05f);
            p.Box(new Vector3(x, QuarterDeckY + 0.08f, max.Z + 0.012f), new Vector3(width / 4f - 0.16f, 0.38f, 0.025f), HullMesh.HullWood * 1.05f);
        }
        // Two open tiers stepping up away from the viewer, so the back row shows over the front one.
        float split = UpperTierFrontZ;
        p.Box(new Vector3(0, min.Y, (min.Z + split) * 0.5f), new Vector3(width - 0.1f, ShelfLowerBoard - min.Y, split - min.Z), wood * 0.95f);
        p.Box(new Vector3(0, min.Y, (split + max.Z - 0.1f) * 0.5f), new Vector3(width - 0.1f, ShelfUpperBoard - min.Y, max.Z - 0.1f - split), wood * 1.05f);
        // The brass edge rises 0.025 above the board and forms a low lip in front of the row.
        p.Box(new Vector3(0, ShelfLowerBoard - 0.01f, min.Z + 0.02f), new Vector3(width - 0.1f, 0.035f, 0.025f), Brass);
        p.Box(new Vector3(0, ShelfUpperBoard - 0.01f, split + 0.02f), new Vector3(width - 0.1f, 0.035f, 0.025f), Brass);
        // A hair inside the back panel's ends, so no two faces share a plane.
        foreach (float x in new[] { min.X + 0.035f, max.X - 0.035f })
            p.Box(new Vector3(x, min.Y, (min.Z + max.Z) * 0.5f - 0.005f), new Vector3(0.06f, max.Y - min.Y - 0.06f, max.Z - min.Z - 0.01f), HullMesh.DarkWood * 1.15f);
        // The rail over the cabinet, light enough to look through.
        float railTop = QuarterDeckY + RailHeight;
        // The posts end 0.02 below the rail's top, inside the beam drawn next, so their ends don't
        // show.
        foreach (float x in new[] { min.X + 0.04f, 0f, max.X - 0.04f })
            p.Box(new Vector3(x, max.Y - 0.02f, max.Z - 0.05f), new Vector3(0.08f, railTop - max.Y, 0.08f), HullMesh.DarkWood * 1.1f);
        p.Beam(new Vector3(min.X + 0.04f, railTop - 0.05f, max.Z - 0.05f), new Vector3(max.X - 0.04f, railTop - 0.05f, max.Z - 0.05f), 0.1f, HullMesh.DarkWood * 1.25f);
    }

    private static void Cargo(PropPainter p)
    {
        // One mesh is built and then added once for each barrel.
        var barrel = CommonKit.Barrel(CommonKit.Wood * 1.05f, CommonKit.Iron).Model.Mesh;
        // Rotation comes before translation, so each barrel turns about its own axis; the other
        // way round it would swing about the ship's origin. Steps of 1.3 radians show a different
        // side of each.
        for (int i = 0; i < Barrels.Length; i++)
            p.Add(barrel, Matrix4x4.CreateRotationY(i * 1.3f) * Matrix4x4.CreateTranslation(Barrels[i]), Color.White);
        var crate = CommonKit.Crate(CatCrateSize, CommonKit.Wood * 1.15f).Model.Mesh;
        p.Add(crate, Matrix4x4.CreateRotationY(0.12f) * Matrix4x4.CreateTranslation(CatCrate), Color.White);
        var small = CommonKit.Crate(SideCrateSize, CommonKit.Wood).Model.Mesh;
        // The turn is in radians here and in degrees in ShipColliders, where -17 stands for this
        // -0.3.
        p.Add(small, Matrix4x4.CreateRotationY(-0.3f) * Matrix4x4.CreateTranslation(SideCrate), Color.White);
        // Three turns of rope, each 0.07 higher, 0.06 smaller and slightly darker. A radius of
        // 0.34 gives rings of 0.34, 0.28 and 0.22, so a radius must stay well above 0.12.
        foreach (var (at, r) in Coils)
            for (int i = 0; i < 3; i++)
                p.Ring(at + new Vector3(0, 0.045f + i * 0.07f, 0), r - i * 0.06f, 0.045f, new Color(0.78f, 0.66f, 0.45f) * (1f - i * 0.05f), segments: 10);
        // Capstan on the foredeck.
        var c = Capstan;
        // The parts stack up from the deck: the foot to 0.12, the drum to 0.62 and the head to
        // 0.76. The bars pass through the middle of the head at 0.69.
        p.Frustum(c, 0.42f, 0.36f, 0.12f, HullMesh.DarkWood, 12);
        p.Frustum(c + new Vector3(0, 0.12f, 0), 0.26f, 0.22f, 0.5f, HullMesh.HullWood * 1.3f, 10);
        p.Cylinder(c + new Vector3(0, 0.62f, 0), 0.36f, 0.14f, HullMesh.DarkWood * 1.2f, 12);
        for (int i = 0; i < 4; i++)
        {
            // Each bar runs through to both sides, so four bars over half a turn give eight ends,
            // 45 degrees apart.
            float a = i * MathF.PI * 0.25f;
            var d = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            p.Beam(c + new Vector3(0, 0.69f, 0) - d * 0.75f, c + new Vector3(0, 0.69f, 0) + d * 0.75f, 0.06f, HullMesh.HullWood * 1.5f);
        }
        // The main hatch's grating, a finger's height above the planks.
        var h = Hatch;
        p.Box(h, new Vector3(1.7f, 0.012f, 2.0f), HullMesh.DarkWood * 0.8f);
        // These bars are 0.02 tall and the crossing ones 0.015, so their tops lie at different
        // heights and don't flicker where they cross.
        for (int i = -3; i <= 3; i++) p.Box(h + new Vector3(i * 0.24f, 0.012f, 0), new Vector3(0.07f, 0.02f, 1.9f), HullMesh.DeckWood * 0.85f);
        for (int j = -3; j <= 3; j++) p.Box(h + new Vector3(0, 0.012f, j * 0.27f), new Vector3(1.6f, 0.015f, 0.07f), HullMesh.DeckWood * 0.85f);
        p.Box(h + new Vector3(0, 0, -1.03f), new Vector3(1.8f, 0.05f, 0.08f), HullMesh.DarkWood * 1.2f);
        p.Box(h + new Vector3(0, 0, 1.03f), new Vector3(1.8f, 0.05f, 0.08f), HullMesh.DarkWood * 1.2f);
        // The length of 2.14 reaches the outer edges of the two end pieces, 1.03 plus 0.04 each
        // way, which closes the corners.
        foreach (float x in new[] { -0.88f, 0.88f }) p.Box(h + new Vector3(x, 0, 0), new Vector3(0.08f, 0.05f, 2.14f), HullMesh.DarkWood * 1.2f);
    }

    /// <summary>
    /// Everything is placed around the flame, the same point where ShipBuilder puts the light.
    /// towardsSupport is -1 or 1 and gives the direction along Z to whatever carries the lantern.
    /// </summary>
    private static void Lantern(PropPainter p, Vector3 flame, float towardsSupport)
    {
        var iron = CommonKit.Iron * 1.3f;
        p.Box(flame - new Vector3(0, 0.13f, 0), new Vector3(0.2f, 0.04f, 0.2f), iron);
        // The glass runs from 0.1 below the flame to 0.12 above it, where the cap starts.
        p.Box(flame - new Vector3(0, 0.1f, 0), new Vector3(0.15f, 0.22f, 0.15f), LampGlass, glow: true);
        foreach (var (x, z) in new[] { (-0.08f, -0.08f), (0.08f, -0.08f), (0.08f, 0.08f), (-0.08f, 0.08f) })
            p.Box(flame + new Vector3(x, -0.11f, z), new Vector3(0.025f, 0.24f, 0.025f), iron);
        // Four sides turned by 45 degrees, so the cap's edges line up with the square glass.
        p.Cone(flame + new Vector3(0, 0.12f, 0), 0.14f, 0.12f, iron, 4, yaw: 45);
        p.Ring(flame + new Vector3(0, 0.28f, 0), 0.04f, 0.012f, iron, tiltX: 90, segments: 6);
        // A bracket holding it off the mast or the wall behind.
        p.Beam(flame + new Vector3(0, 0.28f, 0), flame + new Vector3(0, 0.34f, 0), 0.02f, iron);
        // At the cabin the arm goes from z -8.7 to -8.86 and ends just inside the wall at -8.85.
        // At a mast it ends 0.18 from the mast's centre, so a thinner mast would need a longer
        // arm.
        p.Beam(flame + new Vector3(0, 0.34f, 0), flame + new Vector3(0, 0.34f, 0.16f * towardsSupport), 0.03f, iron);
    }
}
