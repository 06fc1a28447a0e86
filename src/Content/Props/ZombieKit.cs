/*
 * Builds spooky scenery out of simple shapes. Each method returns a Prop made from a PropKey and a
 * delegate that adds boxes, cylinders, beams, spheres and sometimes lights to the builder p. The
 * key lists the same arguments the delegate reads, so a new parameter must join both, or two
 * different shapes would share one key. Boxes stand on the point they are given, so stacked parts
 * start at the height where the one below ends. Fronts look towards −Z, and multiplying a colour
 * shades it. Push opens a tilted local frame that lasts until its using block ends.
 */
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Content.Props;

/// <summary>A moonlit graveyard and a crooked house: gravestones, a crypt, dead trees, zombies, jack-o'-lanterns, ghosts and bats.</summary>
public static class ZombieKit
{
    /// <summary>
    /// The builders here take their main colours as parameters and don't read these fields, so a
    /// change to one reaches only the props whose caller passes it in.
    /// </summary>
    public static readonly Color NightGrass = new(0.22f, 0.32f, 0.24f);
    public static readonly Color Grave = new(0.55f, 0.57f, 0.6f);
    public static readonly Color Dirt = new(0.3f, 0.22f, 0.16f);
    public static readonly Color Bark = new(0.25f, 0.2f, 0.18f);
    public static readonly Color Skin = new(0.55f, 0.72f, 0.45f);
    public static readonly Color Candle = new(1f, 0.72f, 0.3f);
    public static readonly Color Ghostly = new(0.75f, 0.95f, 0.85f);

    /// <summary>A gravestone: 0 rounded top, 1 cross, 2 square slab with a cap; it faces −Z.</summary>
    public static Prop Gravestone(int kind, Color stone, float size = 1f) =>
        new(PropKey.Of("gravestone", kind, stone, size), p =>
        {
            // Every measure below is multiplied by s, positions as well as sizes, so the parts
            // still meet when the stone is scaled.
            float s = size;
            p.Box(Vector3.Zero, new Vector3(0.8f, 0.1f, 0.45f) * s, stone * 0.85f);
            switch (kind)
            {
                case 0:
                    p.Box(new Vector3(0, 0.1f * s, 0), new Vector3(0.6f, 0.7f, 0.16f) * s, stone);
                    // Tilted by 90 degrees, the cylinder lies along Z. It starts at -0.08 and is
                    // 0.16 long, which matches the slab's depth, and its centre sits on the slab's
                    // top edge at 0.8, so only the upper half shows as the rounded top.
                    p.Cylinder(new Vector3(0, 0.8f * s, -0.08f * s), 0.3f * s, 0.16f * s, stone, 14, tiltX: 90);
                    break;
                case 1:
                    p.Box(new Vector3(0, 0.1f * s, 0), new Vector3(0.14f, 1.2f, 0.14f) * s, stone);
                    p.Box(new Vector3(0, 0.8f * s, 0), new Vector3(0.6f, 0.14f, 0.14f) * s, stone);
                    break;
                default:
                    p.Box(new Vector3(0, 0.1f * s, 0), new Vector3(0.66f, 0.8f, 0.2f) * s, stone);
                    p.Box(new Vector3(0, 0.9f * s, 0), new Vector3(0.76f, 0.08f, 0.26f) * s, stone * 0.9f);
                    break;
            }
            // A cross has no broad face to carve. On the others, three dark strips stand for
            // writing at heights 0.62, 0.49 and 0.36, the first one wider. They lie just ahead of
            // the stone: the face of kind 0 is at -0.08 and its strips are centred on -0.09, while
            // kind 2 is thicker and moves them to -0.11.
            if (kind != 1)
                for (int i = 0; i < 3; i++)
                    p.Box(new Vector3(0, (0.62f - i * 0.13f) * s, -0.09f * s - (kind == 2 ? 0.02f * s : 0)), new Vector3(i == 0 ? 0.34f : 0.24f, 0.04f, 0.01f) * s, stone * 0.55f);
        });

    /// <summary>A stone crypt with a pediment and an iron door towards −Z.</summary>
    public static Prop Crypt(Color stone, Color door) =>
        new(PropKey.Of("crypt", stone, door), p =>
        {
            p.Box(Vector3.Zero, new Vector3(2.2f, 0.2f, 2.2f), stone * 0.8f);
            p.Box(new Vector3(0, 0.2f, 0.1f), new Vector3(1.8f, 1.7f, 1.8f), stone);
            // The columns rise from 0.2 by 1.7 and so end at 1.9, exactly where the slab above
            // them begins. Change one height and the other has to follow.
            foreach (float x in new[] { -0.75f, 0.75f }) p.Cylinder(new Vector3(x, 0.2f, -0.95f), 0.12f, 1.7f, stone * 1.08f, 10);
            p.Box(new Vector3(0, 1.9f, -0.05f), new Vector3(2.0f, 0.16f, 2.1f), stone * 0.9f);
            // The quarter turn lays the roof's first length, 2.1, along Z to match the slab's
            // depth, and so brings the gable end to the front.
            p.Roof(new Vector3(0, 2.06f, -0.05f), 2.1f, 2.0f, 0.7f, stone * 0.82f, yaw: 90);
            p.Box(new Vector3(0, 0.2f, -0.81f), new Vector3(0.8f, 1.25f, 0.04f), door);
            // This disc makes the door's arch: its centre is at the door's top, 0.2 + 1.25 = 1.45,
            // and its radius is half the door's width.
            p.Cylinder(new Vector3(0, 1.45f, -0.81f), 0.4f, 0.04f, door, 12, tiltX: 90);
            foreach (float x in new[] { -0.2f, 0f, 0.2f }) p.Box(new Vector3(x, 0.2f, -0.84f), new Vector3(0.04f, 1.4f, 0.03f), door * 0.6f);
            p.Sphere(new Vector3(0.28f, 0.85f, -0.85f), 0.04f, new Color(0.8f, 0.65f, 0.3f), 6);
        }, solid: true);

    /// <summary>A bare, twisted tree with crooked branches.</summary>
    public static Prop DeadTree(float height, Color bark, int seed = 1) =>
        new(PropKey.Of("deadtree", height, bark, seed), p =>
        {
            // A seeded generator gives the same branches for the same seed, which keeps the shape
            // true to its key. Drawing another number inside the loop would reshape the trees made
            // from existing seeds.
            var rnd = new Random(seed);
            float h = height;
            p.Frustum(Vector3.Zero, h * 0.08f, h * 0.04f, h * 0.6f, bark, 7);
            var top = new Vector3(h * 0.04f, h * 0.6f, 0);
            // The upper trunk starts at 0.55 of the height, inside the lower part that ends at
            // 0.6, so the bend shows no gap.
            p.Beam(new Vector3(0, h * 0.55f, 0), top + new Vector3(0, h * 0.25f, 0), h * 0.05f, bark);
            for (int i = 0; i < 6; i++)
            {
                // Each branch turns 1.1 radians (about 63 degrees) further than the last, plus up
                // to 0.5 at random, so the six spread around the trunk.
                float a = i * 1.1f + (float)rnd.NextDouble() * 0.5f;
                // Branches leave the trunk between 0.4 and 0.8 of the height, and each climbs
                // another 0.26. The highest tip is therefore at 1.06 times the height: 3.18 for a
                // tree of 3.
                float y = h * (0.4f + i * 0.08f);
                var from = new Vector3(0, y, 0);
                var mid = from + new Vector3(MathF.Cos(a) * h * 0.22f, h * 0.12f, MathF.Sin(a) * h * 0.22f);
                var tip = mid + new Vector3(MathF.Cos(a + 0.7f) * h * 0.14f, h * 0.14f, MathF.Sin(a + 0.7f) * h * 0.14f);
                p.Beam(from, mid, h * 0.035f, bark);
                p.Beam(mid, tip, h * 0.02f, bark * 1.1f);
            }
        });

    /// <summary>A shambling zombie, arms out towards −Z.</summary>
    public static Prop Zombie(Color shirt, Color trousers, Color skin) =>
        new(PropKey.Of("zombie", shirt, trousers, skin), p =>
        {
            foreach (float x in new[] { -0.1f, 0.1f })
            {
                // Taking z from x puts one leg 0.06 ahead and the other 0.06 behind, a frozen
                // step. The legs reach 0.62 while the body starts at 0.6, which hides the joint.
                p.Box(new Vector3(x, 0, x * 0.6f), new Vector3(0.13f, 0.62f, 0.14f), trousers);
                p.Box(new Vector3(x, 0, x * 0.6f - 0.04f), new Vector3(0.14f, 0.08f, 0.22f), new Color(0.2f, 0.16f, 0.12f));
            }
            p.Box(new Vector3(0, 0.6f, 0), new Vector3(0.38f, 0.55f, 0.22f), shirt, tiltX: 8);
            p.Box(new Vector3(0.05f, 0.75f, -0.12f), new Vector3(0.12f, 0.18f, 0.02f), shirt * 0.6f);
            foreach (int side in new[] { -1, 1 })
            {
                p.Box(new Vector3(side * 0.24f, 1.02f, -0.05f), new Vector3(0.11f, 0.11f, 0.5f), shirt * 0.9f, tiltX: side * 6f);
                p.Box(new Vector3(side * 0.24f, 1.02f, -0.56f), new Vector3(0.09f, 0.09f, 0.14f), skin);
            }
            p.Box(new Vector3(0, 1.14f, 0), new Vector3(0.1f, 0.08f, 0.1f), skin);
            // The head, hair, eyes and mouth share this frame, so they lean together by 12 degrees
            // around the top of the neck. Positions inside are measured from there, not from the
            // ground.
            using (p.Push(new Vector3(0, 1.2f, -0.02f), tiltZ: 12))
            {
                p.Box(Vector3.Zero, new Vector3(0.28f, 0.3f, 0.26f), skin);
                p.Box(new Vector3(0, 0.26f, 0.02f), new Vector3(0.3f, 0.07f, 0.28f), new Color(0.2f, 0.16f, 0.14f));
                // The head's front is at -0.13, half its depth of 0.26. Centred on -0.131, the
                // thin eyes stick out a little instead of sharing that surface.
                foreach (float x in new[] { -0.07f, 0.07f }) p.Box(new Vector3(x, 0.15f, -0.131f), new Vector3(0.06f, 0.05f, 0.01f), new Color(1f, 0.35f, 0.2f), glow: true);
                p.Box(new Vector3(0, 0.05f, -0.131f), new Vector3(0.14f, 0.03f, 0.01f), new Color(0.15f, 0.1f, 0.1f));
            }
        });

    /// <summary>A run of iron railings along X with spear tips.</summary>
    public static Prop Railings(float length, Color iron, int bars = 9) =>
        new(PropKey.Of("railings", length, iron, bars), p =>
        {
            for (int i = 0; i < bars; i++)
            {
                // Bars are spread evenly from end to end, so at least two are needed: the step is
                // length / (bars - 1). With length 4 and 9 bars they stand 0.5 apart, from -2 to
                // 2, and the first and last become the thicker, taller posts.
                float x = -length * 0.5f + length * i / (bars - 1);
                bool post = i == 0 || i == bars - 1;
                p.Box(new Vector3(x, 0, 0), new Vector3(post ? 0.12f : 0.04f, post ? 1.2f : 1.0f, post ? 0.12f : 0.04f), iron);
                // The tip starts at the top of its own bar, so its height must follow the same
                // post test. The 45 degree turn lines the four-sided cone up with the square bar.
                p.Cone(new Vector3(x, post ? 1.2f : 1.0f, 0), post ? 0.1f : 0.05f, 0.14f, iron, 4, yaw: 45);
            }
            p.Box(new Vector3(0, 0.2f, 0), new Vector3(length, 0.05f, 0.05f), iron);
            p.Box(new Vector3(0, 0.8f, 0), new Vector3(length, 0.05f, 0.05f), iron);
        });

    /// <summary>A coffin, lid ajar when <paramref name="open"/>.</summary>
    public static Prop Coffin(Color wood, bool open = false) =>
        new(PropKey.Of("coffin", wood, open), p =>
        {
            p.Box(new Vector3(0, 0, 0), new Vector3(0.62f, 0.3f, 1.5f), wood);
            if (open)
            {
                // The lining's top is at 0.31, just above the box's rim at 0.3, so it shows as the
                // inside although the box itself is a solid block.
                p.Box(new Vector3(0, 0.28f, 0), new Vector3(0.5f, 0.03f, 1.4f), new Color(0.5f, 0.12f, 0.15f));
                p.Box(new Vector3(0.5f, 0.3f, 0.1f), new Vector3(0.64f, 0.06f, 1.52f), wood * 1.1f, tiltZ: -35f);
            }
            else
            {
                p.Box(new Vector3(0, 0.3f, 0), new Vector3(0.66f, 0.06f, 1.54f), wood * 1.1f);
                p.Box(new Vector3(0, 0.36f, -0.2f), new Vector3(0.06f, 0.02f, 0.5f), new Color(0.8f, 0.7f, 0.35f));
                p.Box(new Vector3(0, 0.36f, -0.1f), new Vector3(0.3f, 0.02f, 0.06f), new Color(0.8f, 0.7f, 0.35f));
            }
        });

    /// <summary>A freshly dug grave: a hole, a heap of earth and a shovel stuck in it.</summary>
    public static Prop OpenGrave(Color earth) =>
        new(PropKey.Of("opengrave", earth), p =>
        {
            // No ground is cut away: the hole is a nearly black plate 0.02 thick, framed by earth
            // strips whose inner edges, at 0.4, touch its sides.
            p.Box(new Vector3(0, 0.0f, 0), new Vector3(0.8f, 0.02f, 1.5f), new Color(0.06f, 0.05f, 0.04f));
            foreach (float x in new[] { -0.44f, 0.44f }) p.Box(new Vector3(x, 0, 0), new Vector3(0.08f, 0.08f, 1.6f), earth * 0.9f);
            // Centred only 0.05 above the ground, the sphere is partly buried and shows as a
            // mound.
            p.Sphere(new Vector3(0.85f, 0.05f, 0.1f), new Vector3(0.4f, 0.3f, 0.7f), earth, 9);
            p.Beam(new Vector3(0.9f, 0.2f, 0.3f), new Vector3(1.0f, 1.1f, 0.45f), 0.05f, CommonKit.Wood, round: true);
            p.Box(new Vector3(0.88f, 0.05f, 0.27f), new Vector3(0.22f, 0.3f, 0.03f), CommonKit.Iron * 2f, tiltX: -8);
        });

    /// <summary>A carved pumpkin lit from within.</summary>
    public static Prop JackOLantern(Color skin, float size = 0.6f) =>
        new(PropKey.Of("jackolantern", skin, size), p =>
        {
            float s = size;
            for (int i = 0; i < 6; i++)
            {
                // Six overlapping lobes stand 60 degrees apart around the middle. Their shades
                // alternate, and the even count keeps two equal shades from meeting where the ring
                // closes.
                float a = i / 6f * MathF.Tau;
                p.Sphere(new Vector3(MathF.Cos(a) * s * 0.16f, s * 0.36f, MathF.Sin(a) * s * 0.16f), new Vector3(s * 0.3f, s * 0.34f, s * 0.3f), i % 2 == 0 ? skin : skin * 0.9f, 8);
            }
            p.Cylinder(new Vector3(0, s * 0.66f, 0), s * 0.05f, s * 0.14f, new Color(0.3f, 0.35f, 0.15f), 5, tiltZ: 12);
            var flame = new Color(1f, 0.85f, 0.35f);
            // The foremost lobes reach about 0.44 of the size towards −Z, so at 0.45 the face sits
            // just in front of the skin.
            float fz = -s * 0.45f;
            foreach (float x in new[] { -0.13f, 0.13f }) p.Cone(new Vector3(x * s, s * 0.42f, fz), s * 0.07f, s * 0.12f, flame, 3, glow: true, tiltX: -90);
            p.Box(new Vector3(0, s * 0.22f, fz), new Vector3(s * 0.34f, s * 0.07f, 0.02f), flame, glow: true);
            // The light hangs ahead of the face rather than inside the pumpkin. Its 0.2 offset and
            // its last two numbers don't scale with size: at size 0.6 it is at z -0.47.
            p.Light(new Vector3(0, s * 0.4f, fz - 0.2f), new Color(1f, 0.6f, 0.2f), 2.5f, 1.2f);
        });

    /// <summary>A wrought-iron lantern on a post, glowing.</summary>
    public static Prop LanternPost(Color glass) =>
        new(PropKey.Of("lanternpost", glass), p =>
        {
            p.Box(Vector3.Zero, new Vector3(0.1f, 1.5f, 0.1f), CommonKit.Iron);
            p.Beam(new Vector3(0, 1.45f, 0), new Vector3(0.35f, 1.5f, 0), 0.05f, CommonKit.Iron);
            // The glass fills the space between the tray, which ends at 1.14, and the cap, which
            // starts at 1.4.
            p.Box(new Vector3(0.35f, 1.14f, 0), new Vector3(0.2f, 0.26f, 0.2f), glass, glow: true);
            p.Cone(new Vector3(0.35f, 1.4f, 0), 0.16f, 0.12f, CommonKit.Iron, 4, yaw: 45);
            p.Box(new Vector3(0.35f, 1.1f, 0), new Vector3(0.22f, 0.04f, 0.22f), CommonKit.Iron);
            p.Light(new Vector3(0.35f, 1.25f, 0), glass, 4f, 1.6f);
        });

    /// <summary>A crow, its beak towards −Z, at <paramref name="perch"/> height.</summary>
    public static Prop Crow(Color feathers, float perch = 0f) =>
        new(PropKey.Of("crow", feathers, perch), p =>
        {
            // Parts are placed relative to c, so perch is the height of the feet, not of the body.
            var c = new Vector3(0, perch, 0);
            p.Sphere(c + new Vector3(0, 0.16f, 0.02f), new Vector3(0.11f, 0.12f, 0.18f), feathers, 8);
            p.Sphere(c + new Vector3(0, 0.3f, -0.12f), 0.08f, feathers, 8);
            p.Cone(c + new Vector3(0, 0.29f, -0.18f), 0.03f, 0.1f, new Color(0.3f, 0.28f, 0.25f), 5, tiltX: -90);
            p.Box(c + new Vector3(0, 0.1f, 0.16f), new Vector3(0.12f, 0.02f, 0.2f), feathers * 0.9f, tiltX: 20);
            foreach (float x in new[] { -0.04f, 0.04f })
            {
                p.Box(c + new Vector3(x, 0, 0), new Vector3(0.015f, 0.08f, 0.015f), new Color(0.3f, 0.28f, 0.25f));
                p.Sphere(c + new Vector3(x * 1.3f, 0.32f, -0.17f), 0.015f, new Color(1f, 0.85f, 0.3f), 4, glow: true);
            }
        });

    /// <summary>A bat with spread wings, flying at <paramref name="height"/>.</summary>
    public static Prop Bat(Color body, float height = 2.5f) =>
        new(PropKey.Of("bat", body, height), p =>
        {
            var c = new Vector3(0, height, 0);
            p.Sphere(c, new Vector3(0.09f, 0.09f, 0.14f), body, 8);
            p.Sphere(c + new Vector3(0, 0.05f, -0.12f), 0.07f, body, 7);
            foreach (int side in new[] { -1, 1 })
            {
                p.Cone(c + new Vector3(side * 0.035f, 0.1f, -0.13f), 0.025f, 0.07f, body, 4);
                // The side's sign mirrors the tilt, so both wings pivot at the body in opposite
                // directions. The frame already starts at c, so the wing boxes must not add it
                // again.
                using (p.Push(c, tiltZ: side * -18f))
                {
                    p.Box(new Vector3(side * 0.22f, -0.01f, 0), new Vector3(0.36f, 0.02f, 0.22f), body * 0.85f);
                    p.Box(new Vector3(side * 0.44f, -0.01f, 0.04f), new Vector3(0.16f, 0.02f, 0.14f), body * 0.85f, yaw: side * 25f);
                }
            }
        });

    /// <summary>A sheet ghost floating with a glow.</summary>
    public static Prop Ghost(Color sheet, float hover = 0.5f) =>
        new(PropKey.Of("ghost", sheet, hover), p =>
        {
            var c = new Vector3(0, hover, 0);
            // The height hover marks the hem. The points below hang 0.14 lower, so the default of
            // 0.5 leaves them 0.36 above the ground.
            p.Frustum(c, 0.42f, 0.3f, 0.7f, sheet, 12, glow: true);
            p.Sphere(c + new Vector3(0, 0.8f, 0), new Vector3(0.3f, 0.32f, 0.3f), sheet, 12, glow: true);
            for (int i = 0; i < 6; i++)
            {
                float a = i / 6f * MathF.Tau;
                p.Cone(c + new Vector3(MathF.Cos(a) * 0.34f, 0, MathF.Sin(a) * 0.34f), 0.1f, 0.14f, sheet, 5, glow: true, tiltX: 180);
            }
            // Eyes and mouth are left without glow, so they stay dark against the shining sheet.
            foreach (float x in new[] { -0.1f, 0.1f }) p.Sphere(c + new Vector3(x, 0.86f, -0.26f), new Vector3(0.05f, 0.07f, 0.03f), new Color(0.1f, 0.1f, 0.15f), 6);
            p.Sphere(c + new Vector3(0, 0.7f, -0.27f), new Vector3(0.06f, 0.05f, 0.03f), new Color(0.1f, 0.1f, 0.15f), 6);
            p.Light(c + new Vector3(0, 0.6f, 0), sheet, 3f, 1f);
        });

    /// <summary>A crooked house: leaning storeys, a tilted turret and windows glowing, its door towards −Z.</summary>
    public static Prop CrookedHouse(Color walls, Color roof, Color windows) =>
        new(PropKey.Of("crookedhouse", walls, roof, windows), p =>
        {
            p.Box(Vector3.Zero, new Vector3(3.0f, 0.2f, 2.2f), CommonKit.Stone * 0.6f);
            p.Box(new Vector3(0, 0.2f, 0), new Vector3(2.8f, 1.5f, 2.0f), walls);
            p.Box(new Vector3(-0.35f, 0.2f, -1.02f), new Vector3(0.55f, 1.0f, 0.05f), CommonKit.DarkWood);
            p.Box(new Vector3(-0.35f, 1.2f, -1.05f), new Vector3(0.7f, 0.06f, 0.14f), CommonKit.DarkWood);
            foreach (float x in new[] { -1.05f, 0.6f }) p.Box(new Vector3(x, 0.75f, -1.02f), new Vector3(0.42f, 0.5f, 0.04f), windows, glow: true);
            foreach (float x in new[] { -1.05f, 0.6f }) p.Box(new Vector3(x, 0.98f, -1.04f), new Vector3(0.04f, 0.5f, 0.04f), CommonKit.DarkWood, tiltZ: 90);
            // The upper storey stands on the ground floor's top, 0.2 + 1.5 = 1.7, and everything
            // inside this block leans with it.
            using (p.Push(new Vector3(0.1f, 1.7f, 0), tiltZ: -6f))
            {
                p.Box(Vector3.Zero, new Vector3(2.5f, 1.2f, 1.8f), walls * 0.92f);
                foreach (float x in new[] { -0.8f, 0.3f }) p.Box(new Vector3(x, 0.35f, -0.92f), new Vector3(0.38f, 0.5f, 0.04f), windows, glow: true);
                p.Box(new Vector3(0.85f, 0.3f, -0.92f), new Vector3(0.3f, 0.6f, 0.04f), new Color(0.1f, 0.1f, 0.12f));
                p.Roof(new Vector3(0, 1.2f, 0), 2.8f, 2.2f, 1.3f, roof);
                // Nested frames add up: the turret's 10 degrees on top of the storey's -6 leave it
                // leaning 4 the other way. Its foot is at 1.1, below the wall's top at 1.2, so the
                // tilt opens no gap.
                using (p.Push(new Vector3(0.85f, 1.1f, 0.3f), tiltZ: 10f))
                {
                    p.Box(Vector3.Zero, new Vector3(0.7f, 1.4f, 0.7f), walls * 0.85f);
                    p.Box(new Vector3(0, 0.7f, -0.36f), new Vector3(0.3f, 0.4f, 0.04f), windows, glow: true);
                    p.Cone(new Vector3(0, 1.4f, 0), 0.6f, 1.3f, roof, 6, tiltZ: -12f);
                }
                p.Box(new Vector3(-0.9f, 1.2f, 0.3f), new Vector3(0.3f, 1.1f, 0.3f), new Color(0.4f, 0.28f, 0.24f), tiltZ: 8f);
            }
            // Both frames are closed by now, so the light is placed in the house's own upright
            // coordinates, in front of the door side.
            p.Light(new Vector3(0, 1.2f, -1.6f), windows, 4f, 1.2f);
        }, solid: true);

    /// <summary>A heap of bones and a skull.</summary>
    public static Prop Bones(Color bone) =>
        new(PropKey.Of("bones", bone), p =>
        {
            p.Sphere(new Vector3(0, 0.14f, 0), new Vector3(0.14f, 0.13f, 0.15f), bone, 9);
            foreach (float x in new[] { -0.05f, 0.05f }) p.Sphere(new Vector3(x, 0.15f, -0.13f), 0.035f, new Color(0.08f, 0.07f, 0.06f), 5);
            p.Beam(new Vector3(0.15f, 0.04f, -0.2f), new Vector3(0.5f, 0.04f, 0.15f), 0.05f, bone, round: true);
            p.Beam(new Vector3(-0.1f, 0.04f, 0.25f), new Vector3(0.35f, 0.04f, 0.3f), 0.05f, bone, round: true);
        });

    /// <summary>A full moon hanging over the graveyard, lit by itself.</summary>
    public static Prop Moon(Color face, float radius = 0.9f) =>
        new(PropKey.Of("moon", face, radius), p =>
        {
            p.Sphere(Vector3.Zero, radius, face, 16, glow: true);
            // Each patch gives x, y and size as fractions of the radius. Patches reach 0.95 of the
            // radius towards −Z, so they show only where the ball curves back further than that;
            // one placed at the very middle would be hidden inside it.
            foreach (var (x, y, r) in new[] { (-0.3f, 0.25f, 0.22f), (0.28f, -0.2f, 0.16f), (0.1f, 0.4f, 0.1f) })
                p.Sphere(new Vector3(x * radius, y * radius, -radius * 0.9f), new Vector3(r, r, 0.05f) * radius, face * 0.85f, 8, glow: true);
        });
}
