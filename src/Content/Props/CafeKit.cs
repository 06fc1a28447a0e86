/*
 * Builds the pieces of a cat café, from the cats and tables to the plinth and back wall, through
 * static methods that each return a new Prop. The arguments go into a PropKey, and a callback
 * places simple shapes on p, reading those arguments and the palette. As the key describes the
 * shape, a new parameter has to be added to it as well. The floor is y = 0 and fronts look towards
 * −Z; boxes and cylinders are placed by their base, spheres by their centre. The methods do not
 * call each other and keep no state between calls.
 */
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Content.Props;

/// <summary>A cat café: low tables with cakes and cups, floor cushions, a counter, cat towers, yarn and, above all, cats.</summary>
public static class CafeKit
{
    public static readonly Color Floor = new(0.74f, 0.55f, 0.4f);
    public static readonly Color Honey = new(0.72f, 0.5f, 0.3f);
    public static readonly Color Cream = new(0.98f, 0.93f, 0.84f);
    public static readonly Color Pink = new(0.96f, 0.62f, 0.7f);
    public static readonly Color Berry = new(0.85f, 0.12f, 0.2f);
    public static readonly Color Chocolate = new(0.4f, 0.24f, 0.15f);
    /// <summary>
    /// The palette is shared by many callbacks but is not part of the keys, which works because the
    /// fields are readonly. Porcelain, for one, colours plates, saucers, the cats' whiskers and the
    /// counter's cup.
    /// </summary>
    public static readonly Color Porcelain = new(0.96f, 0.96f, 0.97f);
    public static readonly Color Ink = new(0.1f, 0.09f, 0.1f);

    /// <summary>
    /// Cat builds Stretch in its default branch, so a new member would take that shape until it
    /// gets its own case. The key holds the member's name as text, not its number.
    /// </summary>
    public enum Pose { Sit, Loaf, Stretch }

    /// <summary>A cat facing −Z; <paramref name="patch"/> colours its ears, tail tip and a patch on the back.</summary>
    public static Prop Cat(Color fur, Color patch, Pose pose = Pose.Sit, float size = 1f) =>
        new(PropKey.Of("cat", fur, patch, pose.ToString(), size), p =>
        {
            // Scales everything up to the end of the callback from the origin on the floor, so the
            // paws stay at floor level at any size.
            using var _ = p.Push(Vector3.Zero, scale: size);
            var nose = new Color(0.95f, 0.5f, 0.55f);
            // Each branch builds body, patch and tail and must set this point. The face after the
            // switch is placed only relative to it, so one set of ears, eyes and whiskers serves
            // all poses.
            Vector3 head;
            switch (pose)
            {
                case Pose.Sit:
                    p.Sphere(new Vector3(0, 0.27f, 0.05f), new Vector3(0.2f, 0.27f, 0.23f), fur, 10);
                    // The patch is a second ellipsoid set mostly inside the body, and only what
                    // pokes through shows. In the Loaf pose, for example, it reaches 0.32 where
                    // the body's top is at 0.31.
                    p.Sphere(new Vector3(0, 0.36f, 0.12f), new Vector3(0.15f, 0.12f, 0.14f), patch, 8);
                    foreach (float x in new[] { -0.08f, 0.08f }) p.Sphere(new Vector3(x, 0.05f, -0.15f), new Vector3(0.055f, 0.05f, 0.08f), fur * 1.05f, 6);
                    // The tail's two beams share the point (0.3, 0.04, 0.02), so fur and coloured
                    // tip join there; move one end and the other has to follow.
                    p.Beam(new Vector3(0.12f, 0.05f, 0.22f), new Vector3(0.3f, 0.04f, 0.02f), 0.06f, fur, round: true);
                    p.Beam(new Vector3(0.3f, 0.04f, 0.02f), new Vector3(0.3f, 0.05f, -0.12f), 0.06f, patch, round: true);
                    head = new Vector3(0, 0.6f, -0.06f);
                    break;
                case Pose.Loaf:
                    p.Sphere(new Vector3(0, 0.15f, 0.05f), new Vector3(0.2f, 0.16f, 0.32f), fur, 10);
                    p.Sphere(new Vector3(0, 0.22f, 0.12f), new Vector3(0.14f, 0.1f, 0.18f), patch, 8);
                    p.Beam(new Vector3(0.12f, 0.06f, 0.3f), new Vector3(0.24f, 0.05f, -0.05f), 0.06f, fur, round: true);
                    p.Sphere(new Vector3(0.24f, 0.05f, -0.08f), 0.04f, patch, 6);
                    head = new Vector3(0, 0.3f, -0.26f);
                    break;
                default:
                    // Front low, rear high: the morning stretch.
                    p.Sphere(new Vector3(0, 0.22f, 0.05f), new Vector3(0.15f, 0.13f, 0.3f), fur, 10, yaw: 0);
                    p.Sphere(new Vector3(0, 0.28f, 0.2f), new Vector3(0.13f, 0.11f, 0.14f), patch, 8);
                    foreach (float x in new[] { -0.08f, 0.08f })
                    {
                        // The front legs reach only 0.18 high and slant back from paws set far
                        // forward, while the rear ones reach 0.25. Together with the low head at
                        // 0.2 this makes the bow.
                        p.Beam(new Vector3(x, 0, -0.3f), new Vector3(x, 0.18f, -0.14f), 0.06f, fur, round: true);
                        p.Beam(new Vector3(x, 0, 0.26f), new Vector3(x, 0.25f, 0.22f), 0.07f, fur, round: true);
                    }
                    p.Beam(new Vector3(0, 0.3f, 0.3f), new Vector3(0, 0.62f, 0.42f), 0.06f, fur, round: true);
                    p.Sphere(new Vector3(0, 0.63f, 0.42f), 0.04f, patch, 6);
                    head = new Vector3(0, 0.2f, -0.36f);
                    break;
            }
            p.Sphere(head, new Vector3(0.16f, 0.14f, 0.14f), fur, 10);
            foreach (int s in new[] { -1, 1 })
            {
                // The tilt's sign is opposite to s, so both ears lean outwards from the head.
                p.Cone(head + new Vector3(s * 0.09f, 0.08f, 0.01f), 0.055f, 0.12f, patch, 4, tiltZ: -s * 18f);
                // The eye's centre lies just under the head's surface, so the small ball shows as
                // a bead. A larger head radius would swallow it.
                p.Sphere(head + new Vector3(s * 0.06f, 0.02f, -0.125f), 0.026f, Ink, 6);
                p.Beam(head + new Vector3(s * 0.05f, -0.035f, -0.13f), head + new Vector3(s * 0.2f, -0.02f, -0.14f), 0.008f, Porcelain);
            }
            p.Sphere(head + new Vector3(0, -0.03f, -0.14f), 0.02f, nose, 5);
        });

    /// <summary>A low round table; on it a cake when <paramref name="cake"/> is set, and <paramref name="cups"/> cups around it.</summary>
    public static Prop Table(Color top, Color? cake, int cups, Color cupColour) =>
        new(PropKey.Of("cafetable", top, cake, cups, cupColour), p =>
        {
            // Height of the table's upper face. The top starts at h − 0.06 and is 0.06 thick, and
            // cake and cups are set at h, so they follow when it changes.
            const float h = 0.55f, r = 0.72f;
            p.Cylinder(Vector3.Zero, 0.32f, 0.04f, Honey * 0.7f, 12);
            p.Cylinder(new Vector3(0, 0.04f, 0), 0.08f, h - 0.08f, Honey * 0.8f, 8);
            p.Cylinder(new Vector3(0, h - 0.06f, 0), r, 0.06f, top, 20);
            p.Cylinder(new Vector3(0, h - 0.07f, 0), r + 0.02f, 0.025f, top * 0.8f, 20);
            if (cake is { } c)
            {
                using (p.Push(new Vector3(0, h, 0)))
                {
                    // Push moved the origin to the tabletop, so heights count from there. Each
                    // layer starts where the last ends: plate to 0.02, cake to 0.14, cream to
                    // 0.17, upper cake to 0.27, cream to 0.295. The cream is 0.005 wider than the
                    // cake and so shows as an edge.
                    p.Cylinder(Vector3.Zero, 0.3f, 0.02f, Porcelain, 16);
                    p.Cylinder(new Vector3(0, 0.02f, 0), 0.22f, 0.12f, c, 14);
                    p.Cylinder(new Vector3(0, 0.14f, 0), 0.225f, 0.03f, Cream, 14);
                    p.Cylinder(new Vector3(0, 0.17f, 0), 0.16f, 0.1f, c, 14);
                    p.Cylinder(new Vector3(0, 0.27f, 0), 0.165f, 0.025f, Cream, 14);
                    for (int i = 0; i < 5; i++)
                    {
                        // Five berries stand 72 degrees apart. The divisor is a float because i /
                        // 5 in whole numbers would be 0 for all of them.
                        float a = i / 5f * MathF.Tau;
                        p.Sphere(new Vector3(MathF.Cos(a) * 0.1f, 0.32f, MathF.Sin(a) * 0.1f), 0.035f, Berry, 6);
                    }
                }
            }
            for (int i = 0; i < cups; i++)
            {
                // Cups are spread evenly around the circle, with half a step and 0.4 radians
                // added. Two cups come out at about 113 and 293 degrees. At 0.5 from the middle, a
                // saucer covers 0.4 to 0.6 and stays between the cake plate's edge at 0.3 and the
                // table's at 0.72.
                float a = (i + 0.5f) / Math.Max(cups, 1) * MathF.Tau + 0.4f;
                var at = new Vector3(MathF.Cos(a) * 0.5f, h, MathF.Sin(a) * 0.5f);
                p.Cylinder(at, 0.1f, 0.015f, Porcelain, 10);
                p.Frustum(at + new Vector3(0, 0.015f, 0), 0.055f, 0.075f, 0.11f, cupColour, 10);
                p.Cylinder(at + new Vector3(0, 0.12f, 0), 0.065f, 0.005f, Chocolate, 10);
                // The handle is moved from the cup along the same angle, so it points away from
                // the table's middle, and its yaw turns with that angle.
                p.Ring(at + new Vector3(MathF.Cos(a) * 0.085f, 0.07f, MathF.Sin(a) * 0.085f), 0.03f, 0.01f, cupColour, tiltX: 90, yaw: -a * Mathf.Rad2Deg + 90f, segments: 8);
            }
        });

    /// <summary>A square floor cushion with a tuft in the middle.</summary>
    public static Prop Cushion(Color colour, float size = 0.7f) =>
        new(PropKey.Of("cushion", colour, size), p =>
        {
            p.Rounded(Vector3.Zero, new Vector3(size, 0.14f, size), 0.06f, colour);
            // The tuft is centred on the upper face, so half of it is sunk in. Its size is fixed
            // and does not follow the cushion's.
            p.Sphere(new Vector3(0, 0.14f, 0), new Vector3(0.05f, 0.02f, 0.05f), colour * 0.75f, 6);
        });

    /// <summary>A round rug, a hair above the floor.</summary>
    public static Prop Rug(float radius, Color field, Color border) =>
        new(PropKey.Of("rug", radius, field, border), p =>
        {
            p.Cylinder(new Vector3(0, -0.01f, 0), radius, 0.025f, border, 28);
            // The field disc lies 0.005 higher than the border disc, so its top at 0.02 covers the
            // one at 0.015. The visible border is 0.15 wide at any radius, so the radius must be
            // larger than that.
            p.Cylinder(new Vector3(0, -0.005f, 0), radius - 0.15f, 0.025f, field, 28);
        });

    /// <summary>A ball of yarn with a loose thread.</summary>
    public static Prop Yarn(Color colour) =>
        new(PropKey.Of("yarn", colour), p =>
        {
            p.Sphere(new Vector3(0, 0.16f, 0), 0.16f, colour, 10);
            // The rings have the ball's own radius, so the thread is half sunk in it and looks
            // wound on. The two tilts make the windings cross.
            p.Ring(new Vector3(0, 0.16f, 0), 0.16f, 0.015f, colour * 0.8f, tiltX: 60, segments: 14);
            p.Ring(new Vector3(0, 0.16f, 0), 0.16f, 0.015f, colour * 0.8f, tiltX: -50, yaw: 60, segments: 14);
            p.Beam(new Vector3(0.1f, 0.02f, -0.1f), new Vector3(0.45f, 0.01f, -0.25f), 0.02f, colour * 0.9f);
        });

    /// <summary>A food bowl with kibble.</summary>
    public static Prop Bowl(Color colour) =>
        new(PropKey.Of("catbowl", colour), p =>
        {
            p.Frustum(Vector3.Zero, 0.16f, 0.2f, 0.1f, colour, 14);
            // The kibble ends at 0.11, just over the bowl's rim at 0.1, and is narrower than the
            // rim, so a ring of the bowl stays visible.
            p.Cylinder(new Vector3(0, 0.08f, 0), 0.16f, 0.03f, new Color(0.62f, 0.4f, 0.22f), 14);
        });

    /// <summary>A carpeted cat tower: posts wrapped in rope, platforms, a little house at the bottom.</summary>
    public static Prop Tower(Color carpet, int levels = 3) =>
        new(PropKey.Of("cattower", carpet, levels), p =>
        {
            var rope = new Color(0.82f, 0.72f, 0.52f);
            p.Rounded(Vector3.Zero, new Vector3(1.1f, 0.1f, 1.1f), 0.04f, carpet);
            p.Rounded(new Vector3(-0.2f, 0.1f, 0.15f), new Vector3(0.6f, 0.5f, 0.6f), 0.05f, carpet * 0.9f);
            // The doorway is a dark disc set on the house's front at z = −0.15, not a hole; it
            // reaches to −0.18.
            p.Cylinder(new Vector3(-0.2f, 0.22f, -0.16f), 0.14f, 0.02f, Ink, 12, tiltX: -90);
            for (int i = 0; i < levels; i++)
            {
                // Platforms rise by 0.55 from 0.75 and switch sides: three levels lie at 0.75, 1.3
                // and 1.85, at x = 0.25, −0.2 and 0.25. A post ends at its platform's height; the
                // first is shorter, 0.35 instead of 0.55.
                float y = 0.75f + i * 0.55f;
                float x = i % 2 == 0 ? 0.25f : -0.2f;
                p.Cylinder(new Vector3(x, y - 0.55f + (i == 0 ? 0.2f : 0), 0), 0.07f, i == 0 ? 0.35f : 0.55f, rope, 8);
                p.Rounded(new Vector3(x, y - 0.02f, 0), new Vector3(0.6f, 0.08f, 0.6f), 0.03f, carpet);
            }
            // The string's top at 0.78 ends inside the lowest platform, which begins at 0.73, so
            // the toy hangs from it. Its place is fixed and has to change along with that
            // platform.
            p.Cylinder(new Vector3(0.25f, 0.6f, -0.25f), 0.015f, 0.18f, rope, 4);
            p.Sphere(new Vector3(0.25f, 0.55f, -0.25f), 0.05f, Pink, 6);
        });

    /// <summary>The counter: a wooden bar with a glowing cake display, a coffee machine and a cat-shaped sign.</summary>
    public static Prop Counter(Color front, Color display) =>
        new(PropKey.Of("counter", front, display), p =>
        {
            p.Box(Vector3.Zero, new Vector3(3.4f, 0.95f, 0.8f), front);
            // Six panels 0.58 apart run from −1.45 to 1.45, which centres them on the front. They
            // stand just ahead of its face at z = −0.4.
            for (int i = 0; i < 6; i++) p.Box(new Vector3(-1.45f + i * 0.58f, 0.1f, -0.405f), new Vector3(0.4f, 0.72f, 0.02f), front * 0.88f);
            // The worktop ends at 0.95 + 0.08 = 1.03, the base height of the display, the machine,
            // its cup and the register.
            p.Box(new Vector3(0, 0.95f, 0), new Vector3(3.55f, 0.08f, 0.9f), Honey * 0.8f);
            // The display case: glass glowing from within over rows of cakes.
            p.Box(new Vector3(-0.8f, 1.03f, 0), new Vector3(1.3f, 0.5f, 0.6f), display, glow: true);
            for (int i = 0; i < 4; i++)
                p.Cylinder(new Vector3(-1.25f + i * 0.3f, 1.05f, -0.05f), 0.09f, 0.1f, i % 2 == 0 ? Pink : Chocolate, 8);
            p.Box(new Vector3(-0.8f, 1.53f, 0), new Vector3(1.34f, 0.04f, 0.64f), Honey * 0.7f);
            // Coffee machine.
            p.Box(new Vector3(0.75f, 1.03f, 0.05f), new Vector3(0.55f, 0.6f, 0.45f), new Color(0.75f, 0.75f, 0.78f));
            p.Box(new Vector3(0.75f, 1.25f, -0.2f), new Vector3(0.4f, 0.08f, 0.1f), Ink);
            p.Cylinder(new Vector3(0.75f, 1.03f, -0.14f), 0.06f, 0.08f, Porcelain, 8);
            // Register.
            p.Box(new Vector3(1.35f, 1.03f, 0), new Vector3(0.35f, 0.22f, 0.3f), Ink * 2f, tiltX: -10);
            // The light is placed at z = −0.6, ahead of the case and the counter's front, and
            // takes the display's colour.
            p.Light(new Vector3(-0.8f, 1.3f, -0.6f), display, 3.5f, 1.2f);
        }, solid: true);

    /// <summary>A chalk menu board on an easel.</summary>
    public static Prop MenuBoard(Color frame) =>
        new(PropKey.Of("menuboard", frame), p =>
        {
            p.Beam(new Vector3(-0.3f, 0, -0.12f), new Vector3(-0.25f, 1.2f, 0), 0.05f, frame);
            p.Beam(new Vector3(0.3f, 0, -0.12f), new Vector3(0.25f, 1.2f, 0), 0.05f, frame);
            p.Beam(new Vector3(0, 0, 0.3f), new Vector3(0, 1.1f, 0.02f), 0.04f, frame);
            p.Box(new Vector3(0, 0.45f, -0.09f), new Vector3(0.62f, 0.7f, 0.04f), frame, tiltX: -6);
            // The slate is 0.08 smaller than the board in both directions and starts 0.04 higher,
            // which leaves an even frame of 0.04. Board, slate and price lines share the tilt of
            // −6 degrees; changing one alone would let the writing cut into the slate or float.
            p.Box(new Vector3(0, 0.49f, -0.12f), new Vector3(0.54f, 0.62f, 0.03f), new Color(0.16f, 0.22f, 0.2f), tiltX: -6);
            // A chalk cat face and two lines of prices.
            p.Sphere(new Vector3(0, 0.9f, -0.15f), new Vector3(0.09f, 0.07f, 0.01f), Cream, 8);
            foreach (int s in new[] { -1, 1 }) p.Cone(new Vector3(s * 0.06f, 0.94f, -0.15f), 0.03f, 0.06f, Cream, 3, tiltZ: -s * 15f);
            foreach (float y in new[] { 0.7f, 0.6f }) p.Box(new Vector3(0, y, -0.145f), new Vector3(0.36f, 0.025f, 0.01f), Cream * 0.9f, tiltX: -6);
        });

    /// <summary>A potted plant: round leaves, or a spiky cactus when <paramref name="cactus"/>.</summary>
    public static Prop Plant(Color pot, bool cactus = false) =>
        new(PropKey.Of("pottedplant", pot, cactus), p =>
        {
            p.Frustum(Vector3.Zero, 0.2f, 0.26f, 0.4f, pot, 12);
            // The soil ends at 0.39, a little below the pot's rim at 0.4, so the rim stays
            // visible.
            p.Cylinder(new Vector3(0, 0.36f, 0), 0.24f, 0.03f, new Color(0.35f, 0.24f, 0.16f), 12);
            var leaf = new Color(0.3f, 0.58f, 0.3f);
            if (cactus)
            {
                p.Sphere(new Vector3(0, 0.7f, 0), new Vector3(0.14f, 0.34f, 0.14f), leaf * 0.9f, 8);
                p.Sphere(new Vector3(0.17f, 0.75f, 0), new Vector3(0.07f, 0.15f, 0.07f), leaf * 0.9f, 6);
                p.Sphere(new Vector3(0, 1.05f, 0), 0.05f, Pink, 6);
            }
            else
            {
                // Three overlapping balls in slightly different greens give the crown an uneven
                // outline and some depth.
                p.Sphere(new Vector3(0, 0.75f, 0), 0.3f, leaf, 9);
                p.Sphere(new Vector3(0.2f, 0.6f, -0.08f), 0.2f, leaf * 0.88f, 8);
                p.Sphere(new Vector3(-0.18f, 0.62f, 0.1f), 0.21f, leaf * 1.1f, 8);
            }
        });

    /// <summary>A standing lamp with a glowing fabric shade.</summary>
    public static Prop FloorLamp(Color shade) =>
        new(PropKey.Of("floorlamp", shade), p =>
        {
            p.Cylinder(Vector3.Zero, 0.18f, 0.04f, Ink * 2f, 10);
            p.Cylinder(new Vector3(0, 0.04f, 0), 0.025f, 1.5f, Ink * 2f, 6);
            p.Frustum(new Vector3(0, 1.4f, 0), 0.28f, 0.17f, 0.32f, shade, 12, glow: true);
            // The light sits inside the shade, which spans 1.4 to 1.72, near its lower rim.
            p.Light(new Vector3(0, 1.45f, 0), shade, 4f, 1.4f);
        });

    /// <summary>A shelf of jars and books with a cat-shaped bookend.</summary>
    public static Prop Shelf(Color wood) =>
        new(PropKey.Of("cafeshelf", wood), p =>
        {
            foreach (float x in new[] { -0.75f, 0.75f }) p.Box(new Vector3(x, 0, 0), new Vector3(0.06f, 1.7f, 0.4f), wood);
            // The fixed seed makes the shelf come out the same each time the callback runs, so it
            // needs no place in the key. A change in the number or order of draws alters all items
            // after it.
            var rnd = new Random(5);
            Color[] spines = { Pink, new(0.4f, 0.6f, 0.8f), new(0.95f, 0.8f, 0.4f), new(0.5f, 0.7f, 0.5f), Berry * 0.8f };
            for (int s = 0; s < 4; s++)
            {
                float y = 0.05f + s * 0.42f;
                p.Box(new Vector3(0, y, 0), new Vector3(1.5f, 0.05f, 0.4f), wood * 0.9f);
                // The fourth board carries no items; books and jars fill only the lower three
                // rows.
                if (s == 3) continue;
                float x = -0.65f;
                // An item may start anywhere before 0.6. A book is narrower than 0.12, so it ends
                // before the side's inner face at 0.72. Each pass moves on by at least 0.09, so
                // the loop ends, and now and then a gap of 0.08 is added.
                while (x < 0.6f)
                {
                    float w = 0.06f + (float)rnd.NextDouble() * 0.06f, h = 0.22f + (float)rnd.NextDouble() * 0.1f;
                    if (rnd.NextDouble() < 0.25) p.Cylinder(new Vector3(x + 0.06f, y + 0.05f, 0), 0.07f, 0.2f, new Color(0.85f, 0.9f, 0.92f), 8);
                    else p.Box(new Vector3(x + w * 0.5f, y + 0.05f, 0), new Vector3(w, h, 0.28f), spines[rnd.Next(spines.Length)]);
                    x += w + 0.03f + (rnd.NextDouble() < 0.25 ? 0.08f : 0);
                }
            }
            p.Box(new Vector3(0, 1.7f, 0), new Vector3(1.56f, 0.05f, 0.44f), wood);
        });

    /// <summary>A round plinth whose top is a floor of boards, with a skirting of darker wood.</summary>
    public static Prop FloorPlinth(float size) =>
        new(PropKey.Of("cafefloor", size), p =>
        {
            float r = size * 0.5f;
            var soil = new Color(0.5f, 0.34f, 0.24f);
            var rock = new Color(0.62f, 0.55f, 0.5f);
            // The layers overlap or meet going down: floor to −0.16, wooden band from −0.14 to
            // −0.4, soil to −1.0, rock to −1.45. Soil and rock share the radius r − 0.2 at their
            // joint. The rock's lower radius is r − 0.6, so the size must exceed 1.2.
            p.Frustum(new Vector3(0, -0.16f, 0), r, r - 0.08f, 0.16f, Floor, 40);
            p.Cylinder(new Vector3(0, -0.4f, 0), r + 0.02f, 0.26f, Honey * 0.75f, 40);
            p.Frustum(new Vector3(0, -1.0f, 0), r - 0.2f, r - 0.04f, 0.6f, soil, 40);
            p.Frustum(new Vector3(0, -1.45f, 0), r - 0.6f, r - 0.2f, 0.45f, rock, 40);
            // Board joints: thin dark strips standing a hair proud of the floor.
            const float board = 0.55f;
            float inner = r - 0.1f;
            // The joints start one board in from the edge, and x stays between −inner and inner,
            // which keeps the value under the root positive.
            for (float x = -inner + board; x < inner; x += board)
            {
                // Half the length of the circle's chord at x, less a small margin, so each strip
                // ends at the round edge. For size 6, inner is 2.9 and the first joint at x =
                // −2.35 gets a half length of about 1.68.
                float half = MathF.Sqrt(inner * inner - x * x) - 0.02f;
                p.Box(new Vector3(x, -0.005f, 0), new Vector3(0.025f, 0.012f, half * 2), Floor * 0.8f);
            }
        }, solid: true);

    /// <summary>A stretch of the café's wall: two glowing windows, a striped awning over them and a paw-print sign.</summary>
    public static Prop BackWall(float length, Color wall, Color stripe) =>
        new(PropKey.Of("cafewall", length, wall, stripe), p =>
        {
            const float h = 2.3f;
            p.Box(Vector3.Zero, new Vector3(length, h, 0.2f), wall);
            p.Box(new Vector3(0, 0, -0.11f), new Vector3(length, 0.25f, 0.04f), Honey * 0.7f);
            p.Box(new Vector3(0, h, 0), new Vector3(length + 0.1f, 0.1f, 0.28f), Honey * 0.8f);
            var glass = new Color(1f, 0.9f, 0.7f);
            // The windows move with the length: 6 puts them at ±1.62. The sills reach 0.56 to each
            // side and the sign 0.3, so a wall longer than about 3.2 keeps them apart.
            foreach (float x in new[] { -length * 0.27f, length * 0.27f })
            {
                p.Box(new Vector3(x, 1.15f, -0.1f), new Vector3(1.0f, 0.8f, 0.03f), glass, glow: true);
                p.Box(new Vector3(x, 1.1f, -0.12f), new Vector3(1.12f, 0.07f, 0.05f), Honey * 0.8f);
                p.Box(new Vector3(x, 1.93f, -0.12f), new Vector3(1.12f, 0.07f, 0.05f), Honey * 0.8f);
                p.Box(new Vector3(x, 1.15f, -0.125f), new Vector3(0.05f, 0.8f, 0.05f), Honey * 0.8f);
                // Awning: alternating stripes leaning out.
                for (int i = 0; i < 6; i++)
                    p.Box(new Vector3(x - 0.5f + 0.1f + i * 0.2f - 0.1f + 0.1f, 2.02f, -0.22f), new Vector3(0.2f, 0.04f, 0.4f), i % 2 == 0 ? stripe : Cream, tiltX: 20);
            }
            // Paw-print sign between the windows.
            p.Cylinder(new Vector3(0, 1.55f, -0.1f), 0.3f, 0.04f, Cream, 16, tiltX: -90);
            // The sign's disc runs from the wall at z = −0.1 out to −0.14, and the paw is centred
            // at −0.15 so that it stands on its face.
            p.Sphere(new Vector3(0, 1.48f, -0.15f), new Vector3(0.1f, 0.08f, 0.02f), Chocolate, 8);
            for (int i = 0; i < 4; i++)
            {
                // The angles 200 to 341 degrees lie on the lower half of a circle, and the minus
                // signs below turn them to the upper half. The toes thus arch over the pad, from
                // about (0.14, 1.63) over 1.69 to (−0.14, 1.63).
                float a = (200f + i * 47f) * Mathf.Deg2Rad;
                p.Sphere(new Vector3(MathF.Cos(a) * -0.15f, 1.6f + MathF.Sin(a) * -0.1f, -0.15f), new Vector3(0.04f, 0.05f, 0.02f), Chocolate, 6);
            }
        }, solid: true);
}
