/*
 * Makes the buildings, plants and ornaments of a temple garden. A public method wraps a PropKey,
 * holding a name and its arguments, and a painter lambda that places primitives through a
 * PropPainter. Tall pieces are stacked from the ground up, either by fixed heights that add up or
 * by a running y, while trees express nearly all positions as fractions of their height.
 * Randomness comes from a Random created inside the painter with a known seed, so the same
 * arguments repeat the same shape. The readonly palette is shared by the painters, and wood and
 * iron colours come from CommonKit.
 */
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Content.Props;

/// <summary>A temple garden: torii, pagoda, shrine hall, stone lanterns, cherry trees, pines, bamboo, the koi pond and its red bridge.</summary>
public static class JapanKit
{
    public static readonly Color Vermilion = new(0.86f, 0.24f, 0.14f);
    public static readonly Color Blossom = new(0.98f, 0.72f, 0.8f);
    public static readonly Color Moss = new(0.36f, 0.52f, 0.26f);
    public static readonly Color Gravel = new(0.8f, 0.78f, 0.72f);
    public static readonly Color Granite = new(0.6f, 0.6f, 0.58f);
    public static readonly Color Tile = new(0.24f, 0.26f, 0.3f);
    public static readonly Color Pond = new(0.2f, 0.45f, 0.5f);
    public static readonly Color Plaster = new(0.94f, 0.92f, 0.86f);
    public static readonly Color Bark = new(0.32f, 0.22f, 0.18f);

    /// <summary>A torii: two pillars, the tie beam and the upswept lintel, across X.</summary>
    public static Prop Torii(Color paint, float width = 2.2f) =>
        new(PropKey.Of("torii", paint, width), p =>
        {
            // Height and pillar spacing both follow from the width: the default 2.2 gives h = 2.53
            // and pillars at ±0.924.
            float h = width * 1.15f, x = width * 0.42f;
            foreach (float s in new[] { -1f, 1f })
            {
                p.Cylinder(new Vector3(s * x, 0, 0), 0.16f, 0.2f, Tile, 10);
                p.Frustum(new Vector3(s * x, 0.2f, 0), 0.12f, 0.1f, h - 0.2f, paint, 10);
            }
            p.Box(new Vector3(0, h * 0.75f, 0), new Vector3(width * 1.05f, 0.14f, 0.14f), paint);
            // The short strut fills the space from the tie beam's top to the lintel, hence the
            // 0.14 taken off its length. That length stays positive while h is above 0.56, which
            // means a width of roughly 0.49 or more.
            p.Box(new Vector3(0, h * 0.75f + 0.14f, 0), new Vector3(0.14f, h * 0.25f - 0.14f, 0.12f), paint);
            p.Box(new Vector3(0, h, 0), new Vector3(width * 1.2f, 0.16f, 0.24f), paint);
            p.Box(new Vector3(0, h + 0.16f, 0), new Vector3(width * 1.3f, 0.1f, 0.3f), Tile);
            // The cap ends at 0.65 of the width, and these tilted pieces are centred at 0.68, so
            // their inner halves overlap it. The mirrored 18° raises both outer tips.
            foreach (float s in new[] { -1f, 1f })
                p.Box(new Vector3(s * width * 0.68f, h + 0.16f, 0), new Vector3(0.3f, 0.1f, 0.3f), Tile, tiltZ: s * 18f);
        }, solid: true);

    /// <summary>A stone lantern: a foot, a post, a glowing fire box, a hat and a finial.</summary>
    public static Prop StoneLantern(Color stone, bool lit = true, float size = 1f) =>
        new(PropKey.Of("toro", stone, lit, size), p =>
        {
            // Numbers inside the push are for size 1. Each base is the sum of the heights below:
            // 0.12 + 0.55 = 0.67, then 0.75 for the fire box and 1.01 for the hat.
            using (p.Push(Vector3.Zero, scale: size))
            {
                p.Cylinder(Vector3.Zero, 0.26f, 0.12f, stone * 0.9f, 6);
                p.Cylinder(new Vector3(0, 0.12f, 0), 0.09f, 0.55f, stone, 6);
                p.Cylinder(new Vector3(0, 0.67f, 0), 0.22f, 0.08f, stone * 0.95f, 6);
                // The lit flag changes only this glow; the painter adds no light source of its
                // own.
                p.Box(new Vector3(0, 0.75f, 0), new Vector3(0.26f, 0.26f, 0.26f), new Color(1f, 0.8f, 0.45f), glow: lit);
                // Corner posts reach 0.16 from the axis against the fire box's 0.13, so they cover
                // its edges and leave four glowing windows.
                foreach (var (x, z) in new[] { (-0.13f, -0.13f), (0.13f, -0.13f), (0.13f, 0.13f), (-0.13f, 0.13f) })
                    p.Box(new Vector3(x, 0.75f, z), new Vector3(0.06f, 0.26f, 0.06f), stone);
                p.Cone(new Vector3(0, 1.01f, 0), 0.36f, 0.24f, stone * 0.92f, 6);
                p.Sphere(new Vector3(0, 1.3f, 0), 0.07f, stone, 6);
            }
        });

    /// <summary>A pagoda of <paramref name="tiers"/> storeys under wide tiled eaves, with a spire of rings.</summary>
    public static Prop Pagoda(int tiers, Color walls, Color roof) =>
        new(PropKey.Of("pagoda", tiers, walls, roof), p =>
        {
            p.Box(Vector3.Zero, new Vector3(1.9f, 0.25f, 1.9f), Granite);
            // Running height of the next part's base. It moves past the walls before the roof is
            // placed and past the roof before the next storey, so the order of the statements in
            // the loop matters.
            float y = 0.25f;
            for (int i = 0; i < tiers; i++)
            {
                // Storeys narrow by 0.14 each and only the ground floor is taller. Keep tiers at
                // 10 or fewer: the tenth is 0.04 wide, and an eleventh would have a negative
                // width.
                float w = 1.3f - i * 0.14f, h = i == 0 ? 0.75f : 0.5f;
                p.Box(new Vector3(0, y, 0), new Vector3(w, h, w), walls);
                p.Box(new Vector3(0, y, -w * 0.5f - 0.01f), new Vector3(w * 0.4f, h * 0.7f, 0.02f), Vermilion * 0.8f);
                y += h;
                // Turned by 45° so that the four-sided roof's edges run parallel to the walls.
                p.Frustum(new Vector3(0, y, 0), w * 1.25f, w * 0.55f, 0.28f, roof, 4, yaw: 45);
                // The thin eave's upper radius equals the roof's lower one, so the two join
                // without a step just below the roof.
                p.Frustum(new Vector3(0, y - 0.04f, 0), w * 1.3f, w * 1.25f, 0.04f, roof * 0.8f, 4, yaw: 45);
                y += 0.28f;
            }
            p.Cylinder(new Vector3(0, y, 0), 0.04f, 0.9f, new Color(0.75f, 0.6f, 0.3f), 6);
            // The rings climb from 0.15 to 0.71 above the last roof, leaving the tip of the 0.9
            // spire bare.
            for (int i = 0; i < 5; i++) p.Cylinder(new Vector3(0, y + 0.15f + i * 0.13f, 0), 0.09f, 0.04f, new Color(0.75f, 0.6f, 0.3f), 8);
        }, solid: true);

    /// <summary>A small shrine hall on a stone base with a deep gable roof, open front towards −Z.</summary>
    public static Prop Shrine(Color posts, Color roof) =>
        new(PropKey.Of("shrine", posts, roof), p =>
        {
            p.Box(Vector3.Zero, new Vector3(2.4f, 0.3f, 1.8f), Granite);
            // Step 0 is lowest and furthest out, at z = −1.24; each later one is 0.1 higher and
            // 0.12 closer. The last ends at 0.3, level with the stone base, and reaches under its
            // front edge at −0.9.
            for (int i = 0; i < 3; i++) p.Box(new Vector3(0, i * 0.1f, -1.0f - 0.12f * (2 - i)), new Vector3(0.9f, 0.1f, 0.24f), Granite * 0.95f);
            p.Box(new Vector3(0, 0.3f, 0.1f), new Vector3(1.9f, 1.1f, 1.3f), Plaster);
            foreach (float x in new[] { -0.95f, -0.32f, 0.32f, 0.95f })
                p.Box(new Vector3(x, 0.3f, -0.6f), new Vector3(0.12f, 1.15f, 0.12f), posts);
            p.Box(new Vector3(0, 1.35f, -0.6f), new Vector3(2.1f, 0.12f, 0.14f), posts);
            // The hall's front wall is at z = 0.1 − 0.65 = −0.55, so this door panel lies against
            // its outer face, behind the line of posts.
            p.Box(new Vector3(0, 0.3f, -0.56f), new Vector3(0.55f, 0.85f, 0.02f), CommonKit.DarkWood);
            p.Roof(new Vector3(0, 1.45f, 0.05f), 2.7f, 2.4f, 0.9f, roof);
            // The roof rises 0.9 from 1.45 to a ridge at 2.35, and this beam starts at 2.33 to
            // straddle it.
            p.Box(new Vector3(0, 2.33f, 0.05f), new Vector3(2.8f, 0.1f, 0.14f), roof * 0.8f);
            p.Cylinder(new Vector3(0, 1.2f, -0.7f), 0.06f, 0.02f, new Color(0.9f, 0.75f, 0.3f), 8);
            p.Box(new Vector3(0, 1.05f, -0.72f), new Vector3(0.5f, 0.04f, 0.04f), new Color(0.95f, 0.92f, 0.8f));
        }, solid: true);

    /// <summary>A cherry tree: a bent dark trunk with branches under clouds of blossom.</summary>
    public static Prop CherryTree(float height, Color blossom, int seed = 1) =>
        new(PropKey.Of("cherry", height, blossom, seed), p =>
        {
            // Each branch takes four random numbers in order: angle, rise, blossom size and shade.
            // An extra one would reshape the branches after it.
            var rnd = new Random(seed);
            float h = height;
            var top = new Vector3(h * 0.08f, h * 0.55f, 0);
            // The thickness scales with height and equals 0.16 for a tree 2.5 tall; the branches
            // use the same reference height.
            p.Beam(Vector3.Zero, top, 0.16f * h / 2.5f, Bark, round: true, segments: 7);
            for (int i = 0; i < 4; i++)
            {
                // A quarter turn per branch plus at most 0.5 radians (about 29°), so the four stay
                // spread around the trunk.
                float a = i * MathF.PI * 0.5f + (float)rnd.NextDouble() * 0.5f;
                var end = top + new Vector3(MathF.Cos(a) * h * 0.3f, h * (0.12f + (float)rnd.NextDouble() * 0.1f), MathF.Sin(a) * h * 0.3f);
                p.Beam(top, end, 0.07f * h / 2.5f, Bark, round: true, segments: 5);
                p.Sphere(end + new Vector3(0, 0.05f * h, 0), h * (0.17f + (float)rnd.NextDouble() * 0.04f), blossom * (0.92f + (float)rnd.NextDouble() * 0.12f), 8);
            }
            // The middle cloud uses no random values. It is centred at 0.8 of the height with a
            // radius of 0.24, so the crown ends slightly above the requested height, at 1.04.
            p.Sphere(top + new Vector3(0, h * 0.25f, 0), h * 0.24f, blossom, 9);
        });

    /// <summary>A pond with a rim of stones and lily pads, water level a hair above the ground.</summary>
    public static Prop KoiPond(float radius) =>
        new(PropKey.Of("koipond", radius), p =>
        {
            p.Cylinder(new Vector3(0, -0.02f, 0), radius, 0.05f, Pond, 28);
            // The seed is fixed, so ponds of the same radius have the same rim of stones.
            var rnd = new Random(3);
            for (int i = 0; i < 18; i++)
            {
                // Eighteen stones whatever the radius, and their size does not scale. At radius 2
                // they stand about 0.7 apart while the longest is about 0.57, so gaps open in a
                // large pond's rim.
                float a = i / 18f * MathF.Tau;
                float s = 0.14f + (float)rnd.NextDouble() * 0.08f;
                p.Sphere(new Vector3(MathF.Cos(a) * radius, 0.02f, MathF.Sin(a) * radius), new Vector3(s * 1.3f, s * 0.6f, s), Granite * (0.9f + (float)rnd.NextDouble() * 0.15f), 6);
            }
            // Pads are placed by fractions of the radius, the furthest at about 0.78 of it, and
            // rest on the water's surface at −0.02 + 0.05 = 0.03. The pad radius of 0.16 is fixed,
            // so a very small pond would have them over the rim.
            foreach (var (x, z) in new[] { (-0.5f, 0.4f), (0.6f, -0.5f), (0.2f, 0.75f) })
                p.Cylinder(new Vector3(x * radius, 0.03f, z * radius), 0.16f, 0.01f, Moss * 1.1f, 10);
        });

    /// <summary>A koi swimming just under the surface, head towards −Z.</summary>
    public static Prop Koi(Color body, Color spots) =>
        new(PropKey.Of("koi", body, spots), p =>
        {
            p.Sphere(new Vector3(0, 0.05f, 0), new Vector3(0.09f, 0.05f, 0.24f), body, 10);
            // The patch's top at 0.11 rises just above the body's 0.10, so the colour shows on the
            // back.
            p.Sphere(new Vector3(0, 0.08f, -0.05f), new Vector3(0.06f, 0.03f, 0.09f), spots, 8);
            p.Sphere(new Vector3(0.02f, 0.08f, 0.1f), new Vector3(0.05f, 0.025f, 0.06f), spots, 8);
            p.Cone(new Vector3(0, 0.05f, 0.22f), 0.08f, 0.16f, body * 0.95f, 4, tiltX: 90);
        });

    /// <summary>An arched red bridge along X, with rails.</summary>
    public static Prop Bridge(Color paint, float length = 2.6f) =>
        new(PropKey.Of("bridge", paint, length), p =>
        {
            const int steps = 8;
            // Maps t from 0 to 1 onto half a sine wave: the ends are at y = 0.05 and the middle, t
            // = 0.5, at 0.50. Deck, rails and posts all use it, so they follow the same curve.
            Vector3 Arc(float t) => new(-length * 0.5f + length * t, 0.05f + MathF.Sin(t * MathF.PI) * 0.45f, 0);
            for (int i = 0; i < steps; i++)
            {
                var a = Arc(i / (float)steps);
                // The end of one segment is the start of the next, so the straight beams join into
                // an unbroken arch.
                var b = Arc((i + 1f) / steps);
                foreach (float z in new[] { -0.35f, -0.12f, 0.12f, 0.35f })
                    p.Beam(a + new Vector3(0, 0, z), b + new Vector3(0, 0, z), 0.1f, CommonKit.Wood * (1f + z * 0.2f));
                foreach (float z in new[] { -0.42f, 0.42f })
                    p.Beam(a + new Vector3(0, 0.45f, z), b + new Vector3(0, 0.45f, z), 0.06f, paint);
            }
            // Posts stand at each second point, five in all. The number of steps must stay even
            // for the last post to land on the far end.
            for (int i = 0; i <= steps; i += 2)
            {
                var a = Arc(i / (float)steps);
                foreach (float z in new[] { -0.42f, 0.42f })
                    p.Box(a + new Vector3(0, -0.05f, z), new Vector3(0.08f, 0.55f, 0.08f), paint);
            }
        });

    /// <summary>A clump of bamboo canes with leafy tips.</summary>
    public static Prop Bamboo(float height, int canes = 5, int seed = 2) =>
        new(PropKey.Of("bamboo", height, canes, seed), p =>
        {
            var rnd = new Random(seed);
            var cane = new Color(0.5f, 0.66f, 0.3f);
            for (int i = 0; i < canes; i++)
            {
                // Turning 2.4 radians (about 137.5°) per cane spreads the canes round the clump
                // for any count without lining them up.
                float a = i * 2.4f, r = 0.1f + (float)rnd.NextDouble() * 0.15f;
                float h = height * (0.75f + (float)rnd.NextDouble() * 0.25f);
                var b = new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
                p.Cylinder(b, 0.035f, h, cane, 6);
                // Joint rings are slightly wider than the cane and repeat each 0.45 while below
                // its top; a cane 1.5 tall gets them at 0.40, 0.85 and 1.30.
                for (float y = 0.4f; y < h; y += 0.45f) p.Cylinder(b + new Vector3(0, y, 0), 0.042f, 0.03f, cane * 0.8f, 6);
                p.Sphere(b + new Vector3(0, h, 0), new Vector3(0.22f, 0.14f, 0.22f), Moss * 1.1f, 6);
            }
        });

    /// <summary>A trimmed pine: a twisting trunk with flat cushions of needles.</summary>
    public static Prop Pine(float height, Color needles) =>
        new(PropKey.Of("jpine", height, needles), p =>
        {
            float h = height;
            p.Beam(Vector3.Zero, new Vector3(h * 0.15f, h * 0.45f, 0), 0.12f * h / 2f, Bark, round: true);
            // Starts where the lower trunk ends and bends back past the middle. The shared point
            // must be edited in both lines, and both thicknesses refer to a tree 2 tall.
            p.Beam(new Vector3(h * 0.15f, h * 0.45f, 0), new Vector3(-h * 0.05f, h * 0.8f, 0), 0.09f * h / 2f, Bark, round: true);
            p.Sphere(new Vector3(h * 0.3f, h * 0.5f, 0), new Vector3(h * 0.28f, h * 0.08f, h * 0.22f), needles, 8);
            p.Sphere(new Vector3(-h * 0.15f, h * 0.68f, 0.05f), new Vector3(h * 0.24f, h * 0.07f, h * 0.2f), needles * 0.9f, 8);
            // The underside of the top cushion is at 0.88 − 0.08 = 0.80 of the height, exactly
            // where the trunk ends.
            p.Sphere(new Vector3(-h * 0.05f, h * 0.88f, 0), new Vector3(h * 0.2f, h * 0.08f, h * 0.18f), needles * 1.08f, 8);
        });

    /// <summary>A row of flat stepping stones along −Z.</summary>
    public static Prop SteppingStones(int count) =>
        new(PropKey.Of("stepstones", count), p =>
        {
            // Stones alternate 0.1 left and right of the line. They start at the origin and
            // advance 0.55 each, more than their 0.44 width, so a gap remains; a count of zero
            // paints none.
            for (int i = 0; i < count; i++)
                p.Cylinder(new Vector3((i % 2 - 0.5f) * 0.2f, -0.02f, -i * 0.55f), 0.22f, 0.05f, Granite * (0.95f + i % 3 * 0.04f), 8);
        });

    /// <summary>A bell on a small roofed frame.</summary>
    public static Prop BellFrame(Color bell, Color roof) =>
        new(PropKey.Of("bellframe", bell, roof), p =>
        {
            foreach (float x in new[] { -0.5f, 0.5f }) p.Box(new Vector3(x, 0, 0), new Vector3(0.1f, 1.6f, 0.1f), CommonKit.DarkWood);
            p.Box(new Vector3(0, 1.55f, 0), new Vector3(1.2f, 0.08f, 0.12f), CommonKit.DarkWood);
            p.Roof(new Vector3(0, 1.63f, 0), 1.4f, 0.8f, 0.35f, roof);
            // The hook joins the bell's domed top, at 1.53, to the beam, whose underside is at
            // 1.55; move it with either.
            p.Cylinder(new Vector3(0, 1.5f, 0), 0.02f, 0.06f, CommonKit.Iron, 4);
            p.Frustum(new Vector3(0, 0.95f, 0), 0.28f, 0.2f, 0.5f, bell, 12);
            p.Sphere(new Vector3(0, 1.45f, 0), new Vector3(0.2f, 0.08f, 0.2f), bell, 10);
        });

    /// <summary>A tall wooden sign with an ema rack of prayer plaques, facing −Z.</summary>
    public static Prop EmaRack(Color plaques) =>
        new(PropKey.Of("ema", plaques), p =>
        {
            foreach (float x in new[] { -0.55f, 0.55f }) p.Box(new Vector3(x, 0, 0), new Vector3(0.08f, 1.1f, 0.08f), CommonKit.DarkWood);
            p.Roof(new Vector3(0, 1.1f, 0), 1.35f, 0.4f, 0.22f, Tile);
            foreach (float y in new[] { 0.5f, 0.85f })
            {
                // The rail starts at the plaques' upper edge, y + 0.12, so they appear to hang
                // from it on the −Z side.
                p.Box(new Vector3(0, y + 0.12f, 0), new Vector3(1.1f, 0.04f, 0.04f), CommonKit.DarkWood);
                // Five plaques 0.21 apart reach ±0.50, just inside the posts' inner faces at
                // ±0.51.
                for (int i = 0; i < 5; i++) p.Box(new Vector3(-0.42f + i * 0.21f, y, -0.03f), new Vector3(0.16f, 0.12f, 0.02f), plaques);
            }
        });
}
