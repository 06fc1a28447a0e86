/*
 * Makes the props of a meadow at ant scale. A public method returns a Prop built from a PropKey,
 * holding a name and the method's arguments, and a painter lambda that adds primitives to the
 * PropPainter it is handed. What the lambda reads from the arguments is also in the key, so a new
 * parameter that changes the look has to go into both. Heights count from the ground at y = 0;
 * boxes, cylinders and frustums are placed by their base, spheres by their centre. The readonly
 * palette colours are the only state the painters share.
 */
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Content.Props;

/// <summary>A meadow seen by an ant: giant grass blades, leaves, flowers and mushrooms; ants, ladybirds, bees, a snail.</summary>
public static class InsectKit
{
    public static readonly Color Earth = new(0.5f, 0.4f, 0.26f);
    public static readonly Color Moss = new(0.42f, 0.58f, 0.24f);
    public static readonly Color Blade = new(0.36f, 0.62f, 0.22f);
    /// <summary>
    /// The Flower and Clover painters read this directly instead of taking it as an argument, so a
    /// change here recolours both kinds of stalk at once.
    /// </summary>
    public static readonly Color Stem = new(0.3f, 0.55f, 0.2f);
    /// <summary>
    /// Painted straight into the ladybird, bee, butterfly, snail and caterpillar for parts such as
    /// heads, eyes, spots and feelers. Callers cannot override it there, unlike the body and shell
    /// colours they pass in.
    /// </summary>
    public static readonly Color Chitin = new(0.12f, 0.09f, 0.08f);
    public static readonly Color Dew = new(0.75f, 0.9f, 1f);

    // A flat blade: a four-sided cone squashed thin, leaning outwards.
    private static void BladeAt(PropPainter p, Vector3 at, float height, float width, float lean, float yaw, Color colour)
    {
        // System.Numerics applies these factors from left to right. The half-unit lift comes first
        // so that the scale stretches the blade up from its base and the rotation pivots about its
        // foot; moved later, the blade would sink into the ground or swing about its middle. A
        // width of 0.22 gives a thickness of about 0.04.
        var m = Matrix4x4.CreateTranslation(0, 0.5f, 0) * Matrix4x4.CreateScale(width, height, width * 0.18f)
            * Matrix4x4.CreateFromQuaternion(Quat.Euler(lean, yaw, 0)) * Matrix4x4.CreateTranslation(at);
        p.Add(Shapes.Frustum(0f, 4), m, colour);
    }

    /// <summary>A clump of grass blades as tall as trees to an ant.</summary>
    public static Prop GrassClump(float height, Color colour, int blades = 6, int seed = 1) =>
        new(PropKey.Of("grassclump", height, colour, blades, seed), p =>
        {
            // Seeding makes a clump repeatable for the same arguments. Each blade takes six random
            // numbers in a fixed order (yaw, height, x, z, lean, shade), so adding, removing or
            // reordering one changes the look of the blades that follow.
            var rnd = new Random(seed);
            for (int i = 0; i < blades; i++)
            {
                // Even spacing plus up to 30° of jitter. Six blades stand 60° apart, so neighbours
                // stay at least 30° apart; above twelve blades the step is smaller than the jitter
                // and they may swap places.
                float yaw = i * 360f / blades + (float)rnd.NextDouble() * 30f;
                float h = height * (0.7f + (float)rnd.NextDouble() * 0.3f);
                var at = new Vector3((float)(rnd.NextDouble() - 0.5) * 0.3f, 0, (float)(rnd.NextDouble() - 0.5) * 0.3f);
                // The lean falls between 8° and 22° and the shade between 0.85 and 1.10 of the
                // given colour. The width stays at 0.22 whatever the height, so taller clumps look
                // more slender.
                BladeAt(p, at, h, 0.22f, 8f + (float)rnd.NextDouble() * 14f, yaw, colour * (0.85f + (float)rnd.NextDouble() * 0.25f));
            }
        });

    /// <summary>A fallen leaf lying on the ground, its tip towards −Z, a rib down the middle.</summary>
    public static Prop Leaf(float length, Color colour) =>
        new(PropKey.Of("leaf", length, colour), p =>
        {
            float l = length;
            // Sphere sizes are half-extents: 0.5 of the length each way makes the blade exactly as
            // long as asked and 0.6 of that wide.
            p.Sphere(new Vector3(0, 0.04f, 0), new Vector3(l * 0.3f, 0.05f, l * 0.5f), colour, 12);
            p.Sphere(new Vector3(0, 0.07f, -l * 0.05f), new Vector3(l * 0.2f, 0.04f, l * 0.38f), colour * 1.08f, 10);
            // The rib reaches y = 0.115, just over the upper layer's crown at 0.07 + 0.04 = 0.11.
            // Thickening either layer without raising the rib would bury it.
            p.Box(new Vector3(0, 0.085f, 0), new Vector3(0.05f, 0.03f, l * 0.95f), colour * 0.7f);
            // Five pairs of veins, 0.15 of the length apart and shifted 0.04 towards the tip. The
            // yaw changes sign with the side, which mirrors each pair across the rib.
            for (int i = -2; i <= 2; i++)
                foreach (int side in new[] { -1, 1 })
                    p.Box(new Vector3(side * l * 0.1f, 0.08f, i * l * 0.15f - l * 0.04f), new Vector3(0.03f, 0.02f, l * 0.22f), colour * 0.75f, yaw: side * 50f);
            // The stalk starts at 0.48 of the length, inside the blade's end at 0.5, so no gap
            // shows. It runs on to 0.62, which makes the whole prop longer than the length
            // argument.
            p.Beam(new Vector3(0, 0.06f, l * 0.48f), new Vector3(0, 0.12f, l * 0.62f), 0.05f, colour * 0.6f);
        });

    /// <summary>An ant facing −Z, with a crumb held up when <paramref name="crumb"/> is given.</summary>
    public static Prop Ant(Color body, Color? crumb = null) =>
        new(PropKey.Of("ant", body, crumb ?? Color.Black, crumb.HasValue), p =>
        {
            p.Sphere(new Vector3(0, 0.2f, 0.28f), new Vector3(0.14f, 0.13f, 0.2f), body, 10);
            p.Sphere(new Vector3(0, 0.2f, 0), new Vector3(0.08f, 0.08f, 0.12f), body * 1.1f, 8);
            p.Sphere(new Vector3(0, 0.24f, -0.2f), 0.1f, body, 10);
            foreach (int side in new[] { -1, 1 })
            {
                // Three legs a side. The z step grows from hip (0.07) to knee (0.14) to foot
                // (0.22), so the front and back legs fan out while the middle pair goes straight
                // sideways; the feet end at y = 0.
                for (int i = -1; i <= 1; i++)
                {
                    var hip = new Vector3(side * 0.05f, 0.19f, i * 0.07f);
                    var knee = new Vector3(side * 0.2f, 0.26f, i * 0.14f);
                    p.Beam(hip, knee, 0.025f, body);
                    p.Beam(knee, new Vector3(side * 0.28f, 0, i * 0.22f), 0.022f, body);
                }
                // The feeler is two beams that share the elbow point (0.12, 0.44, −0.34). Move it
                // in both lines or the feeler comes apart.
                p.Beam(new Vector3(side * 0.04f, 0.3f, -0.26f), new Vector3(side * 0.12f, 0.44f, -0.34f), 0.018f, body);
                p.Beam(new Vector3(side * 0.12f, 0.44f, -0.34f), new Vector3(side * 0.16f, 0.42f, -0.46f), 0.016f, body);
                p.Sphere(new Vector3(side * 0.06f, 0.27f, -0.28f), 0.025f, new Color(0.3f, 0.25f, 0.2f), 5);
            }
            // The key holds both the crumb's colour, with black standing in for null, and
            // HasValue. Without the flag an ant carrying a black crumb would have the same key as
            // one carrying nothing.
            if (crumb.HasValue) p.Rounded(new Vector3(0, 0.32f, -0.34f), new Vector3(0.22f, 0.16f, 0.2f), 0.05f, crumb.Value);
        });

    /// <summary>A ladybird with <paramref name="spots"/> spots, its head towards −Z.</summary>
    public static Prop Ladybird(Color shell, int spots = 6, float size = 1f) =>
        new(PropKey.Of("ladybird", shell, spots, size), p =>
        {
            float s = size;
            p.Sphere(new Vector3(0, 0.12f * s, 0), new Vector3(0.3f, 0.22f, 0.36f) * s, shell, 14);
            p.Box(new Vector3(0, 0.32f * s, 0), new Vector3(0.02f, 0.025f, 0.66f) * s, Chitin);
            p.Sphere(new Vector3(0, 0.14f * s, -0.34f * s), new Vector3(0.15f, 0.11f, 0.1f) * s, Chitin, 10);
            foreach (int side in new[] { -1, 1 }) p.Sphere(new Vector3(side * 0.07f * s, 0.19f * s, -0.39f * s), 0.035f * s, Color.White, 6);
            for (int i = 0; i < spots; i++)
            {
                // Spots go down in left and right pairs, even indexes on the left, so an odd count
                // leaves the last row with a left spot only.
                int side = i % 2 == 0 ? -1 : 1;
                // i / 2 is a whole-number row, and t runs from 0 at the first row to 1 at the
                // last. Six spots make rows 0, 1, 2 with t = 0, 0.5, 1 and z = −0.18, 0.01, 0.20
                // at size 1. The Max keeps one or two spots, which have a single row, from
                // dividing by zero.
                float t = (i / 2) / MathF.Max(1f, (spots + 1) / 2 - 1f);
                float z = (-0.18f + t * 0.38f) * s;
                float x = side * (0.13f + (i / 2 % 2) * 0.04f) * s;
                // Solves the shell's ellipsoid for the height at (x, z): 0.09 is 0.3² and 0.13 is
                // about 0.36², the squared half-extents of the shell, so resizing the shell means
                // changing these too. For the first spot, x = −0.13 and z = −0.18 give y ≈ 0.285,
                // and the spot is then sunk by 0.015. The Max keeps the square root's input above
                // zero.
                float y = 0.12f * s + 0.22f * s * MathF.Sqrt(MathF.Max(0.05f, 1 - (x * x) / (0.09f * s * s) - (z * z) / (0.13f * s * s)));
                p.Sphere(new Vector3(x, y - 0.015f * s, z), new Vector3(0.06f, 0.03f, 0.06f) * s, Chitin, 7);
            }
            foreach (int side in new[] { -1, 1 })
                for (int i = -1; i <= 1; i++)
                    p.Beam(new Vector3(side * 0.2f * s, 0.06f * s, i * 0.12f * s), new Vector3(side * 0.32f * s, 0, i * 0.16f * s), 0.025f * s, Chitin);
        });

    /// <summary>An anthill: a mound of earth with a dark door on top.</summary>
    public static Prop Anthill(Color earth, float size = 1f) =>
        new(PropKey.Of("anthill", earth, size), p =>
        {
            float s = size;
            p.Frustum(Vector3.Zero, 1.1f * s, 0.25f * s, 0.9f * s, earth, 14);
            p.Sphere(new Vector3(0.4f * s, 0.1f * s, 0.2f * s), new Vector3(0.6f, 0.3f, 0.5f) * s, earth * 0.92f, 8);
            p.Sphere(new Vector3(-0.3f * s, 0.1f * s, -0.4f * s), new Vector3(0.5f, 0.25f, 0.4f) * s, earth * 1.06f, 8);
            // The door disc is 0.03 thick at each size. At size 1 it runs from 0.88 to 0.91, just
            // through the mound's flat top at 0.9.
            p.Cylinder(new Vector3(0, 0.88f * s, 0), 0.16f * s, 0.03f, new Color(0.12f, 0.08f, 0.05f), 10);
            for (int i = 0; i < 8; i++)
            {
                float a = i * 0.8f;
                p.Sphere(new Vector3(MathF.Cos(a) * (0.45f + i % 3 * 0.15f) * s, (0.4f - i % 3 * 0.1f) * s, MathF.Sin(a) * (0.45f + i % 3 * 0.15f) * s), 0.05f * s, earth * 1.2f, 5);
            }
        });

    /// <summary>A flower on a tall stem: <paramref name="petals"/> petals round a centre, two leaves.</summary>
    public static Prop Flower(Color petal, Color centre, float height, int petals = 8, float bloom = 0.7f) =>
        new(PropKey.Of("flower", petal, centre, height, petals, bloom), p =>
        {
            float h = height, r = bloom;
            p.Cylinder(Vector3.Zero, 0.07f, h, Stem, 8);
            // Each leaf is modelled pointing to −Z, and the ±90° yaw turns the two to opposite
            // sides, at 30% and 55% of the stem.
            foreach (var (y, side) in new[] { (h * 0.3f, 1), (h * 0.55f, -1) })
                using (p.Push(new Vector3(0, y, 0), yaw: side * 90f, tiltZ: 0))
                    p.Sphere(new Vector3(0, 0.1f, -0.35f), new Vector3(0.16f, 0.04f, 0.38f), Stem * 1.1f, 8);
            // Petals and centre are painted inside this push, so the bloom tilts as one about the
            // top of the stem; disposing it restores the upright frame.
            using (p.Push(new Vector3(0, h, 0), tiltX: -25f))
            {
                for (int i = 0; i < petals; i++)
                {
                    // The cast matters: whole-number division would give 0 for each petal and
                    // stack them all. Eight petals stand 45° apart, and zero petals skip the loop,
                    // leaving the bare centre.
                    float a = i / (float)petals * 360f;
                    // A petal spans 0.1 to 1.1 of the bloom radius, so its inner end hides under
                    // the centre, which is 0.32 wide. Shades alternate, and with an odd count the
                    // first and last petals are neighbours of the same shade.
                    using (p.Push(Vector3.Zero, yaw: a)) p.Sphere(new Vector3(0, 0, -r * 0.6f), new Vector3(r * 0.24f, 0.05f, r * 0.5f), i % 2 == 0 ? petal : petal * 0.94f, 8);
                }
                p.Sphere(new Vector3(0, 0.05f, 0), new Vector3(r * 0.32f, r * 0.16f, r * 0.32f), centre, 10);
            }
        });

    /// <summary>A bee hovering (painted from its belly height): striped body, clear wings.</summary>
    public static Prop Bee(Color body, float hover = 1.6f) =>
        new(PropKey.Of("bee", body, hover), p =>
        {
            // The hover height is that of the body's centre, not its underside, which hangs 0.19
            // lower. All other parts are offset from c, so they move with it.
            var c = new Vector3(0, hover, 0);
            p.Sphere(c, new Vector3(0.2f, 0.19f, 0.3f), body, 12);
            foreach (float z in new[] { -0.06f, 0.08f, 0.2f }) p.Cylinder(c + new Vector3(0, 0, z), 0.19f - MathF.Abs(z) * 0.25f, 0.06f, Chitin, 12, tiltX: 90);
            p.Sphere(c + new Vector3(0, 0.03f, -0.3f), 0.13f, Chitin, 10);
            foreach (int side in new[] { -1, 1 })
            {
                p.Sphere(c + new Vector3(side * 0.22f, 0.2f, -0.02f), new Vector3(0.2f, 0.02f, 0.12f), new Color(0.9f, 0.95f, 1f), 8, yaw: side * 20f);
                p.Beam(c + new Vector3(side * 0.05f, 0.1f, -0.38f), c + new Vector3(side * 0.12f, 0.22f, -0.46f), 0.015f, Chitin);
            }
            p.Cone(c + new Vector3(0, 0, 0.28f), 0.03f, 0.1f, Chitin, 5, tiltX: 90);
        });

    /// <summary>A butterfly resting with open wings, its body along Z.</summary>
    public static Prop Butterfly(Color wings, Color spots, float perch = 0f) =>
        new(PropKey.Of("butterfly", wings, spots, perch), p =>
        {
            var c = new Vector3(0, perch + 0.08f, 0);
            p.Sphere(c, new Vector3(0.05f, 0.05f, 0.3f), Chitin, 8);
            foreach (int side in new[] { -1, 1 })
            {
                // Both wings turn about the body's centre, and the sign follows the side to keep
                // them symmetrical. The feelers are added after the push ends, so the tilt leaves
                // them alone.
                using (p.Push(c, tiltZ: side * -25f))
                {
                    p.Sphere(new Vector3(side * 0.3f, 0, -0.1f), new Vector3(0.3f, 0.02f, 0.24f), wings, 10);
                    p.Sphere(new Vector3(side * 0.22f, 0, 0.18f), new Vector3(0.2f, 0.02f, 0.16f), wings * 0.9f, 10);
                    // Raised by 0.02 so that the spot breaks through the upper face of the thin
                    // wing; its underside stays inside the wing.
                    p.Sphere(new Vector3(side * 0.34f, 0.02f, -0.1f), new Vector3(0.09f, 0.01f, 0.08f), spots, 8);
                }
                p.Beam(c + new Vector3(side * 0.02f, 0.02f, -0.28f), c + new Vector3(side * 0.12f, 0.14f, -0.46f), 0.012f, Chitin);
            }
        });

    /// <summary>A snail with a spiral shell, its head towards −Z.</summary>
    public static Prop Snail(Color shell, Color body) =>
        new(PropKey.Of("snail", shell, body), p =>
        {
            p.Sphere(new Vector3(0, 0.1f, 0), new Vector3(0.2f, 0.12f, 0.6f), body, 10);
            p.Sphere(new Vector3(0, 0.26f, -0.5f), new Vector3(0.13f, 0.16f, 0.13f), body, 8);
            foreach (int side in new[] { -1, 1 })
            {
                p.Beam(new Vector3(side * 0.05f, 0.36f, -0.54f), new Vector3(side * 0.12f, 0.6f, -0.62f), 0.025f, body);
                p.Sphere(new Vector3(side * 0.12f, 0.61f, -0.62f), 0.035f, Chitin, 6);
            }
            // Turns the shell on its side, so its local Y axis lies along X. The two rings and the
            // hub share one centre, and the hub's long half-extent of 0.2 points out sideways.
            using (p.Push(new Vector3(0, 0.5f, 0.1f), tiltZ: 90))
            {
                p.Ring(Vector3.Zero, 0.32f, 0.14f, shell, segments: 18);
                p.Ring(Vector3.Zero, 0.17f, 0.1f, shell * 0.85f, segments: 16);
                p.Sphere(Vector3.Zero, new Vector3(0.1f, 0.2f, 0.1f), shell * 0.7f, 8);
            }
        });

    /// <summary>A caterpillar of <paramref name="segments"/> round segments crawling towards −Z.</summary>
    public static Prop Caterpillar(Color body, int segments = 6) =>
        new(PropKey.Of("caterpillar", body, segments), p =>
        {
            for (int i = 0; i < segments; i++)
            {
                // Centres the row on the origin. Six segments sit at z = −0.5 to 0.5 in steps of
                // 0.2, and their radius of 0.14 makes neighbours overlap.
                float z = (i - (segments - 1) * 0.5f) * 0.2f;
                float bob = i % 2 == 0 ? 0.02f : 0.05f;
                p.Sphere(new Vector3(0, 0.13f + bob, z), 0.14f, i % 2 == 0 ? body : body * 0.85f, 9);
                foreach (int side in new[] { -1, 1 }) p.Sphere(new Vector3(side * 0.08f, 0.02f, z), 0.04f, body * 0.6f, 5);
            }
            // The first segment is at −(segments − 1) × 0.1, and the head goes 0.18 further on,
            // close enough to overlap it. For six segments that is −0.68.
            float head = -(segments - 1) * 0.1f - 0.18f;
            p.Sphere(new Vector3(0, 0.2f, head), 0.13f, body * 1.1f, 9);
            foreach (int side in new[] { -1, 1 })
            {
                p.Sphere(new Vector3(side * 0.06f, 0.24f, head - 0.11f), 0.03f, Chitin, 5);
                p.Beam(new Vector3(side * 0.04f, 0.3f, head), new Vector3(side * 0.08f, 0.44f, head - 0.06f), 0.02f, Chitin);
            }
        });

    /// <summary>A big toadstool, its cap spotted white.</summary>
    public static Prop Toadstool(Color cap, float height = 1.6f) =>
        new(PropKey.Of("toadstool", cap, height), p =>
        {
            float h = height;
            p.Frustum(Vector3.Zero, h * 0.14f, h * 0.1f, h * 0.75f, new Color(0.95f, 0.92f, 0.84f), 12);
            p.Cylinder(new Vector3(0, h * 0.5f, 0), h * 0.14f, h * 0.04f, new Color(0.9f, 0.86f, 0.78f), 12);
            // Centre at 0.72 plus half-height 0.28 puts the crown exactly at the requested height,
            // and the stalk's top at 0.75 ends hidden inside the cap.
            p.Sphere(new Vector3(0, h * 0.72f, 0), new Vector3(h * 0.45f, h * 0.28f, h * 0.45f), cap, 14);
            for (int i = 0; i < 7; i++)
            {
                // Spot 0 sits on the crown; the other six form a ring at a lower height, 0.9
                // radians apart, which leaves one wider gap.
                float a = i * 0.9f, rr = i == 0 ? 0 : h * 0.25f;
                p.Sphere(new Vector3(MathF.Cos(a) * rr, h * 0.72f + (i == 0 ? h * 0.28f : h * 0.2f), MathF.Sin(a) * rr), h * 0.06f, Color.White, 6);
            }
        });

    /// <summary>An acorn lying on its side, cap towards +X.</summary>
    public static Prop Acorn(Color nut, float size = 0.6f) =>
        new(PropKey.Of("acorn", nut, size), p =>
        {
            float s = size;
            // The half-height equals the centre height, so the nut just touches the ground.
            p.Sphere(new Vector3(0, s * 0.4f, 0), new Vector3(s * 0.55f, s * 0.4f, s * 0.4f), nut, 12);
            p.Sphere(new Vector3(s * 0.35f, s * 0.4f, 0), new Vector3(s * 0.25f, s * 0.44f, s * 0.44f), new Color(0.5f, 0.38f, 0.22f), 10);
            p.Beam(new Vector3(s * 0.55f, s * 0.4f, 0), new Vector3(s * 0.75f, s * 0.45f, 0), s * 0.08f, new Color(0.4f, 0.3f, 0.18f));
        });

    /// <summary>A dewdrop: a clear bead of water catching the light.</summary>
    public static Prop Dewdrop(float radius, Color water) =>
        new(PropKey.Of("dewdrop", radius, water), p =>
        {
            // Slightly flattened and sunk by 0.05 of the radius, so the bead rests on the ground
            // with a small contact patch rather than at a point.
            p.Sphere(new Vector3(0, radius * 0.8f, 0), new Vector3(radius, radius * 0.85f, radius), water, 12);
            p.Sphere(new Vector3(-radius * 0.35f, radius * 1.25f, -radius * 0.35f), radius * 0.2f, Color.White, 6, glow: true);
        });

    /// <summary>A cluster of berries on a short twig.</summary>
    public static Prop Berries(Color berry, int count = 5) =>
        new(PropKey.Of("berries", berry, count), p =>
        {
            p.Beam(new Vector3(-0.4f, 0.05f, 0), new Vector3(0.4f, 0.1f, 0.05f), 0.05f, new Color(0.4f, 0.28f, 0.18f));
            for (int i = 0; i < count; i++)
            {
                float a = i / (float)count * MathF.Tau;
                // Alternate berries sit 0.1 higher and keep the full colour or a darker one, which
                // breaks up the ring. A count of zero leaves the twig alone.
                p.Sphere(new Vector3(MathF.Cos(a) * 0.18f, 0.18f + (i % 2) * 0.1f, MathF.Sin(a) * 0.18f), 0.14f, i % 2 == 0 ? berry : berry * 0.85f, 9);
            }
        });

    /// <summary>A clover of three round leaves on a short stalk.</summary>
    public static Prop Clover(Color leaf, int leaves = 3) =>
        new(PropKey.Of("clover", leaf, leaves), p =>
        {
            p.Cylinder(Vector3.Zero, 0.04f, 0.7f, Stem, 6);
            for (int i = 0; i < leaves; i++)
                using (p.Push(new Vector3(0, 0.7f, 0), yaw: i * 360f / leaves))
                {
                    // Two lobes 0.24 apart, each 0.36 wide, overlap along the middle to give one
                    // leaf its notched outline.
                    p.Sphere(new Vector3(-0.12f, 0, -0.3f), new Vector3(0.18f, 0.04f, 0.22f), leaf, 9);
                    p.Sphere(new Vector3(0.12f, 0, -0.3f), new Vector3(0.18f, 0.04f, 0.22f), leaf * 0.95f, 9);
                }
        });
}
