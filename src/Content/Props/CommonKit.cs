/*
 * Builds the general props of the dioramas: ground plinth, plants, fences, street furniture, a
 * cottage and a starry sky. Each method returns a Prop made from a key and a painter callback, and
 * the key lists every argument the callback reads. Where chance is used, the generator is seeded
 * from those arguments, so equal arguments give the same shape. The ground is at y = 0, with only
 * the plinth's layers built downwards from it. The methods are independent of each other; the
 * colours are shared, and CastleKit uses some of them as well.
 */
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Content.Props;

/// <summary>Props every world uses: the diorama's plinth, rocks, bushes, fences, barrels, crates, lamps, paths.</summary>
public static class CommonKit
{
    /// <summary>
    /// Wood, DarkWood and Iron are also read by CastleKit's painters, so a change here recolours
    /// castle props too.
    /// </summary>
    public static readonly Color Wood = new(0.55f, 0.37f, 0.22f);
    public static readonly Color DarkWood = new(0.36f, 0.24f, 0.15f);
    public static readonly Color Iron = new(0.16f, 0.16f, 0.18f);
    public static readonly Color Stone = new(0.56f, 0.56f, 0.58f);
    public static readonly Color WarmLight = new(1f, 0.78f, 0.42f);

    /// <summary>
    /// The diorama's base: a top layer (grass, snow, sand) over soil and rock, top surface at
    /// height 0, square (side <paramref name="size"/>) or round (diameter <paramref name="size"/>).
    /// </summary>
    public static Prop Plinth(float size, Color top, Color soil, Color rock, bool round = false) =>
        new(PropKey.Of("plinth", size, top, soil, rock, round), p =>
        {
            if (round)
            {
                // The rock's lower radius is r - 0.6, so a round plinth needs a size above 1.2.
                // The square one needs more than 0.6 for the same reason.
                float r = size * 0.5f;
                // The turf's upper 0.16 tapers by 0.08 to give a bevelled rim. The layers below
                // follow without gaps: turf to -0.34, soil to -1.0, rock to -1.45.
                p.Frustum(new Vector3(0, -0.16f, 0), r, r - 0.08f, 0.16f, top, 40);
                p.Cylinder(new Vector3(0, -0.34f, 0), r, 0.18f, top * 0.93f, 40);
                p.Frustum(new Vector3(0, -1.0f, 0), r - 0.2f, r - 0.04f, 0.66f, soil, 40);
                p.Frustum(new Vector3(0, -1.45f, 0), r - 0.6f, r - 0.2f, 0.45f, rock, 40);
            }
            else
            {
                p.Rounded(new Vector3(0, -0.34f, 0), new Vector3(size, 0.34f, size), 0.12f, top);
                // The soil's top is at -0.3 and the rock's at -0.95, so each reaches a little into
                // the layer above and its rounded upper edge is hidden.
                p.Rounded(new Vector3(0, -1.0f, 0), new Vector3(size - 0.16f, 0.7f, size - 0.16f), 0.1f, soil);
                p.Rounded(new Vector3(0, -1.45f, 0), new Vector3(size - 0.6f, 0.5f, size - 0.6f), 0.15f, rock);
            }
            // A few stones bulge from the soil so the cut looks dug, not sawn.
            var rnd = new Random(size.GetHashCode());
            for (int i = 0; i < 14; i++)
            {
                // The stones are 1/14 of a turn apart, about 0.45 radians, and the random shift is
                // below 0.3, so they keep their order round the rim. The draws run in the order
                // angle, size, depth; changing that order changes the look of every plinth.
                float a = i / 14f * MathF.Tau + (float)rnd.NextDouble() * 0.3f;
                float reach = round ? size * 0.5f - 0.22f : size * 0.5f - 0.1f;
                Vector3 dir = new(MathF.Cos(a), 0, MathF.Sin(a));
                // Stretches the unit circle onto a square: the direction at 45 degrees, (0.71,
                // 0.71), becomes the corner (1, 1). The larger component is at least 0.7, so the
                // division can't hit zero.
                if (!round) dir /= MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Z));
                float s = 0.16f + (float)rnd.NextDouble() * 0.14f;
                p.Sphere(dir * reach + new Vector3(0, -0.55f - (float)rnd.NextDouble() * 0.5f, 0), new Vector3(s * 1.3f, s, s * 1.1f), rock * 1.08f, 6);
            }
        }, solid: true);

    /// <summary>
    /// Two squashed spheres with few segments, which gives a faceted look. Both reach below the
    /// ground, the big one by 0.12 * size, so the rock looks embedded.
    /// </summary>
    public static Prop Rock(float size, Color color) =>
        new(PropKey.Of("rock", size, color), p =>
        {
            p.Sphere(new Vector3(0, size * 0.3f, 0), new Vector3(size * 0.55f, size * 0.42f, size * 0.48f), color, 6);
            p.Sphere(new Vector3(size * 0.38f, size * 0.16f, size * 0.12f), new Vector3(size * 0.3f, size * 0.24f, size * 0.28f), color * 0.92f, 6);
        });

    /// <summary>
    /// Three overlapping balls in three shades of one colour. Each centre is lower than its radius,
    /// for instance 0.42 against 0.5, so they sink into the ground and no gap shows beneath.
    /// </summary>
    public static Prop Bush(float size, Color color) =>
        new(PropKey.Of("bush", size, color), p =>
        {
            p.Sphere(new Vector3(0, size * 0.42f, 0), size * 0.5f, color, 8);
            p.Sphere(new Vector3(size * 0.42f, size * 0.3f, size * 0.1f), size * 0.36f, color * 0.9f, 8);
            p.Sphere(new Vector3(-size * 0.38f, size * 0.28f, -size * 0.12f), size * 0.34f, color * 1.08f, 8);
        });

    /// <summary>A rail fence along X, centred; <paramref name="posts"/> ≥ 2.</summary>
    public static Prop Fence(float length, Color wood, int posts = 4) =>
        new(PropKey.Of("fence", length, wood, posts), p =>
        {
            for (int i = 0; i < posts; i++)
            {
                // Places the first post at -length / 2 and the last at +length / 2; length 3 with
                // 4 posts gives -1.5, -0.5, 0.5 and 1.5. A single post would compute 0 / 0 and get
                // NaN, hence the minimum of two.
                float x = -length * 0.5f + length * i / (posts - 1);
                p.Box(new Vector3(x, 0, 0), new Vector3(0.1f, 0.7f, 0.1f), wood * 0.85f);
                p.Cone(new Vector3(x, 0.7f, 0), 0.075f, 0.1f, wood * 0.85f, 4, yaw: 45);
            }
            p.Box(new Vector3(0, 0.22f, 0), new Vector3(length, 0.08f, 0.05f), wood);
            p.Box(new Vector3(0, 0.5f, 0), new Vector3(length, 0.08f, 0.05f), wood);
        });

    /// <summary>
    /// Two mirrored frustums meet at 0.35 with radius 0.29 and form the belly. The hoops' radius of
    /// 0.265 is just above the staves' 0.259 at the hoop's wider edge, so they stand out slightly;
    /// a wider belly needs wider hoops.
    /// </summary>
    public static Prop Barrel(Color wood, Color hoops) =>
        new(PropKey.Of("barrel", wood, hoops), p =>
        {
            p.Frustum(Vector3.Zero, 0.24f, 0.29f, 0.35f, wood, 12);
            p.Frustum(new Vector3(0, 0.35f, 0), 0.29f, 0.24f, 0.35f, wood, 12);
            p.Cylinder(new Vector3(0, 0.08f, 0), 0.265f, 0.05f, hoops, 12);
            p.Cylinder(new Vector3(0, 0.57f, 0), 0.265f, 0.05f, hoops, 12);
            p.Cylinder(new Vector3(0, 0.68f, 0), 0.23f, 0.03f, wood * 0.8f, 12);
        });

    /// <summary>
    /// A plain cube with planks on its two Z faces, all scaled by size except the small offsets
    /// that lift them off the surface.
    /// </summary>
    public static Prop Crate(float size, Color wood) =>
        new(PropKey.Of("crate", size, wood), p =>
        {
            p.Box(Vector3.Zero, new Vector3(size), wood);
            var edge = wood * 0.72f;
            float s = size, t = size * 0.12f;
            foreach (float z in new[] { -s * 0.5f - 0.005f, s * 0.5f + 0.005f })
            {
                p.Box(new Vector3(0, 0, z), new Vector3(s + 0.01f, t, 0.02f), edge);
                p.Box(new Vector3(0, s - t, z), new Vector3(s + 0.01f, t, 0.02f), edge);
                // At 45 degrees a plank of 1.2 * s covers about 0.93 * s each way with its
                // thickness, so the brace stays within the face.
                p.Box(new Vector3(0, s * 0.5f - t * 0.5f, z), new Vector3(s * 1.2f, t, 0.02f), edge, tiltZ: 45);
            }
        });

    /// <summary>
    /// Faces -Z. The front legs end under the seat at 0.4, while the back legs go on to 0.75 to
    /// carry the two back boards.
    /// </summary>
    public static Prop Bench(Color wood, Color iron) =>
        new(PropKey.Of("bench", wood, iron), p =>
        {
            foreach (float x in new[] { -0.55f, 0.55f })
            {
                p.Box(new Vector3(x, 0, -0.12f), new Vector3(0.06f, 0.4f, 0.06f), iron);
                p.Box(new Vector3(x, 0, 0.12f), new Vector3(0.06f, 0.75f, 0.06f), iron);
            }
            // Slats 0.11 deep at a spacing of 0.13 leave gaps of 0.02.
            for (int i = 0; i < 3; i++) p.Box(new Vector3(0, 0.4f, -0.16f + i * 0.13f), new Vector3(1.3f, 0.05f, 0.11f), wood);
            p.Box(new Vector3(0, 0.55f, 0.15f), new Vector3(1.3f, 0.1f, 0.04f), wood);
            p.Box(new Vector3(0, 0.69f, 0.15f), new Vector3(1.3f, 0.1f, 0.04f), wood);
        });

    /// <summary>A street lamp with a glowing glass head and a warm light.</summary>
    public static Prop StreetLamp(Color glass, float height = 1.9f) =>
        new(PropKey.Of("lamp", glass, height), p =>
        {
            p.Cylinder(Vector3.Zero, 0.1f, 0.12f, Iron, 8);
            p.Cylinder(new Vector3(0, 0.12f, 0), 0.04f, height - 0.12f, Iron, 6);
            // The height argument is that of the pole alone; the head adds 0.49 on top, so the
            // default 1.9 makes a lamp of 2.39.
            float top = height;
            p.Frustum(new Vector3(0, top - 0.02f, 0), 0.09f, 0.13f, 0.04f, Iron, 4, yaw: 45);
            p.Box(new Vector3(0, top + 0.02f, 0), new Vector3(0.18f, 0.26f, 0.18f), glass, glow: true);
            foreach (var (x, z) in new[] { (-0.09f, -0.09f), (0.09f, -0.09f), (0.09f, 0.09f), (-0.09f, 0.09f) })
                p.Box(new Vector3(x, top + 0.02f, z), new Vector3(0.025f, 0.26f, 0.025f), Iron);
            p.Cone(new Vector3(0, top + 0.28f, 0), 0.17f, 0.16f, Iron, 4, yaw: 45);
            p.Sphere(new Vector3(0, top + 0.46f, 0), 0.03f, Iron, 6);
            // The light sits in the middle of the glass box, which spans top + 0.02 to top + 0.28,
            // and shares its colour. The box's glow doesn't replace it.
            p.Light(new Vector3(0, top + 0.15f, 0), glass, 5f, 2.2f);
        });

    /// <summary>A flat strip of path along X, centred, sitting just above the ground.</summary>
    public static Prop Path(float length, float width, Color color) =>
        new(PropKey.Of("path", length, width, color), p =>
            p.Rounded(new Vector3(0, -0.03f, 0), new Vector3(length, 0.05f, width), 0.02f, color));

    /// <summary>A round tree: trunk and a crown of three balls.</summary>
    public static Prop RoundTree(float height, Color crown, Color trunk) =>
        new(PropKey.Of("roundtree", height, crown, trunk), p =>
        {
            float h = height;
            // The trunk's radii are given for a tree of height 2.4 and scale from there. Its top
            // at 0.5 * h is hidden in the main crown, which starts at 0.36 * h.
            p.Frustum(Vector3.Zero, 0.12f * h / 2.4f, 0.08f * h / 2.4f, h * 0.5f, trunk, 7);
            p.Sphere(new Vector3(0, h * 0.66f, 0), h * 0.3f, crown, 9);
            p.Sphere(new Vector3(h * 0.17f, h * 0.56f, -h * 0.08f), h * 0.21f, crown * 0.9f, 8);
            p.Sphere(new Vector3(-h * 0.15f, h * 0.6f, h * 0.1f), h * 0.22f, crown * 1.07f, 8);
        });

    /// <summary>A stone well with a little roof and a bucket.</summary>
    public static Prop Well(Color stone, Color roof) =>
        new(PropKey.Of("well", stone, roof), p =>
        {
            p.Cylinder(Vector3.Zero, 0.5f, 0.55f, stone, 12);
            p.Cylinder(new Vector3(0, 0.55f, 0), 0.52f, 0.06f, stone * 0.9f, 12);
            p.Cylinder(new Vector3(0, 0.5f, 0), 0.38f, 0.08f, new Color(0.12f, 0.16f, 0.22f), 12);
            foreach (float x in new[] { -0.42f, 0.42f }) p.Box(new Vector3(x, 0.55f, 0), new Vector3(0.07f, 0.85f, 0.07f), DarkWood);
            p.Beam(new Vector3(-0.45f, 1.2f, 0), new Vector3(0.45f, 1.2f, 0), 0.05f, DarkWood, round: true);
            // The roof starts at 1.36, just under the posts' tops at 1.4, so they reach into it
            // without a gap.
            p.Roof(new Vector3(0, 1.36f, 0), 1.1f, 0.8f, 0.35f, roof);
            p.Frustum(new Vector3(0.1f, 0.78f, 0), 0.07f, 0.09f, 0.13f, Wood, 8);
        });

    /// <summary>
    /// A cottage with a gable roof (snow on it when <paramref name="snowy"/>), a door towards −Z, windows that glow when
    /// <paramref name="lit"/>, and a chimney.
    /// </summary>
    public static Prop Cottage(Color walls, Color roof, Color door, bool lit = true, float width = 2.4f, float depth = 1.9f, bool snowy = false) =>
        new(PropKey.Of("cottage", walls, roof, door, lit, width, depth, snowy), p =>
        {
            // Doors and windows have fixed sizes while their places scale with the width: below a
            // width of about 1.7 the front window frames run into the door.
            float w = width, d = depth, wallH = 1.45f;
            p.Box(new Vector3(0, 0, 0), new Vector3(w + 0.12f, 0.18f, d + 0.12f), Stone * 0.8f);
            p.Box(new Vector3(0, 0.15f, 0), new Vector3(w, wallH - 0.15f, d), walls);
            // Timber corners.
            foreach (var (x, z) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
                p.Box(new Vector3(x * (w * 0.5f - 0.04f), 0.15f, z * (d * 0.5f - 0.04f)), new Vector3(0.12f, wallH - 0.15f, 0.12f), DarkWood);
            p.Box(new Vector3(0, wallH - 0.06f, 0), new Vector3(w + 0.04f, 0.1f, d + 0.04f), DarkWood);
            // The eaves overhang by 0.25 in X and 0.275 in Z. The depth and the rise of 1.05 are
            // repeated in the tile and snow blocks below and must stay equal there, or those
            // layers leave the slope.
            p.Roof(new Vector3(0, wallH, 0), w + 0.5f, d + 0.55f, 1.05f, roof);
            // Rows of tiles: darker courses a hair above the slope, fewer under snow.
            {
                float half = (d + 0.55f) * 0.5f, rise = 1.05f, angle = MathF.Atan2(rise, half) * Mathf.Rad2Deg;
                foreach (int side in new[] { -1, 1 })
                    foreach (float t in snowy ? new[] { 0.1f, 0.24f } : new[] { 0.1f, 0.3f, 0.5f, 0.7f, 0.88f })
                    {
                        // Here t runs from the eaves (0) to the ridge (1). With the default depth,
                        // half is 1.225, so t = 0.3 lies 0.315 above the wall top and 0.8575 out
                        // from the middle.
                        var at = new Vector3(0, wallH + rise * t, side * half * (1 - t));
                        p.Box(at + new Vector3(0, 0.005f, 0), new Vector3(w + 0.52f, 0.035f, 0.07f), roof * 0.78f, tiltX: side * angle);
                    }
            }
            // Snow on the upper part of both slopes, a hair above the tiles, so the tiles show at the eaves.
            if (snowy)
            {
                float half = (d + 0.55f) * 0.5f, rise = 1.05f;
                float slopeLength = MathF.Sqrt(half * half + rise * rise);
                float angle = MathF.Atan2(rise, half);
                const float cover = 0.66f, thick = 0.1f;
                foreach (int side in new[] { -1, 1 })
                {
                    // The unit vector at right angles to the slope; side flips its Z part for the
                    // other half of the roof.
                    var normal = new Vector3(0, MathF.Cos(angle), side * MathF.Sin(angle));
                    // The middle of the covered stretch: with a cover of 0.66 it is at 0.67 of the
                    // rise, and 0.33 of half out from the ridge.
                    var onSlope = new Vector3(0, wallH + rise * (1 - cover * 0.5f), side * half * cover * 0.5f);
                    p.Box(onSlope + normal * 0.01f, new Vector3(w + 0.56f, thick, slopeLength * cover), WinterKit.Snow, tiltX: side * angle * Mathf.Rad2Deg);
                }
            }
            // Unlit windows need both the dark glass here and glow: lit below; together they keep
            // the panes from shining.
            var glass = lit ? WinterKit.Window : new Color(0.16f, 0.2f, 0.3f);
            float fz = -d * 0.5f - 0.02f;
            p.Box(new Vector3(0, 0.15f, fz), new Vector3(0.5f, 0.85f, 0.05f), door);
            p.Sphere(new Vector3(0.16f, 0.55f, fz - 0.04f), 0.035f, WinterKit.Gold, 6);
            foreach (float x in new[] { -w * 0.3f, w * 0.3f })
            {
                p.Box(new Vector3(x, 0.55f, fz), new Vector3(0.44f, 0.48f, 0.04f), glass, glow: lit);
                p.Box(new Vector3(x, 0.54f, fz - 0.02f), new Vector3(0.52f, 0.06f, 0.06f), DarkWood);
                p.Box(new Vector3(x, 1.02f, fz - 0.02f), new Vector3(0.52f, 0.06f, 0.06f), DarkWood);
                p.Box(new Vector3(x, 0.55f, fz - 0.03f), new Vector3(0.04f, 0.48f, 0.04f), DarkWood);
                p.Box(new Vector3(x, 0.5f, fz - 0.1f), new Vector3(0.5f, 0.06f, 0.14f), snowy ? WinterKit.Snow : DarkWood);
            }
            foreach (float z in new[] { -d * 0.2f, d * 0.2f })
                p.Box(new Vector3(w * 0.5f + 0.02f, 0.55f, z), new Vector3(0.04f, 0.46f, 0.4f), glass, glow: lit);
            // The foot at wallH + 0.3 is below the roof surface at this spot, so no gap shows. The
            // top at wallH + 1.4 clears the ridge by 0.35.
            p.Box(new Vector3(w * 0.28f, wallH + 0.3f, d * 0.18f), new Vector3(0.32f, 1.1f, 0.32f), new Color(0.55f, 0.3f, 0.25f));
            p.Box(new Vector3(w * 0.28f, wallH + 1.4f, d * 0.18f), new Vector3(0.4f, 0.08f, 0.4f), snowy ? WinterKit.Snow : Stone * 0.7f);
        }, solid: true);

    /// <summary>A little patch of wild flowers in the grass.</summary>
    public static Prop Flowers(Color a, Color b, int seed = 1) =>
        new(PropKey.Of("flowers", a, b, seed), p =>
        {
            var rnd = new Random(seed);
            var stem = new Color(0.26f, 0.5f, 0.2f);
            for (int i = 0; i < 7; i++)
            {
                float x = (float)(rnd.NextDouble() - 0.5) * 0.5f, z = (float)(rnd.NextDouble() - 0.5) * 0.4f;
                float h = 0.1f + (float)rnd.NextDouble() * 0.08f;
                p.Cylinder(new Vector3(x, 0, z), 0.012f, h, stem, 4);
                // Alternating by index gives four blooms of colour a and three of b, whatever the
                // seed.
                p.Sphere(new Vector3(x, h + 0.02f, z), 0.04f, i % 2 == 0 ? a : b, 5);
            }
            p.Sphere(Vector3.Zero, new Vector3(0.3f, 0.05f, 0.24f), stem * 1.1f, 6);
        });

    /// <summary>A tuft of tall grass.</summary>
    public static Prop Tuft(Color grass) =>
        new(PropKey.Of("tuft", grass), p =>
        {
            for (int i = 0; i < 5; i++)
            {
                // Five blades at 72 degree steps fill the full turn, each a shade lighter than the
                // last, from 0.85 to 1.05.
                float a = i * 72f;
                p.Cone(Vector3.Zero, 0.05f, 0.28f, grass * (0.85f + i * 0.05f), 4, tiltX: 14, yaw: a);
            }
        });

    /// <summary>Stars on the night sky: glowing points spread over the upper dome around the origin.</summary>
    public static Prop StarField(int count, float radius, int seed = 7) =>
        new(PropKey.Of("stars", count, radius, seed), p =>
        {
            // Each star draws its values in a fixed order from one sequence, so a larger count
            // with the same seed and radius keeps the earlier stars and adds new ones.
            var rnd = new Random(seed);
            for (int i = 0; i < count; i++)
            {
                // Even over the dome, from a little above the horizon to the zenith.
                double u = 0.12 + rnd.NextDouble() * 0.88, th = rnd.NextDouble() * Math.Tau;
                // Evenly spread heights give equal density on a sphere, which evenly spread angles
                // would not. The radius of the ring at that height follows from the unit length: y
                // = 0.6 gives r = 0.8.
                float y = (float)u, r = MathF.Sqrt(1 - y * y);
                var dir = new Vector3(r * MathF.Cos((float)th), y, r * MathF.Sin((float)th));
                // Scaled by the radius, so stars look equally big from the centre of any dome;
                // radius 100 gives sizes from 0.25 to 0.6.
                float size = radius * (0.0025f + (float)rnd.NextDouble() * 0.0035f);
                float warmth = (float)rnd.NextDouble();
                var c = Color.Lerp(new Color(0.75f, 0.82f, 1f), new Color(1f, 0.93f, 0.8f), warmth) * (0.6f + 0.4f * (float)rnd.NextDouble());
                // Alpha is set to 1 after the dimming, so the brightness factor can't leave a star
                // partly transparent.
                p.Sphere(dir * radius, size, c.WithAlpha(1f), 4, glow: true);
            }
        });
}
