/*
 * Describes beach props as small stacks of primitive shapes, one factory method per prop. Each
 * method returns a Prop made of a key and a builder callback that places the shapes. The key lists
 * every argument the callback uses, and a new parameter has to join it, or differing shapes would
 * get equal keys. Heights are worked out by hand: boxes, cylinders, cones and frustums stand on
 * the position given, while spheres are centred on it, so changing one height means moving
 * whatever rests on top.
 */
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Content.Props;

/// <summary>A summer beach: umbrellas, loungers, towels, a sandcastle, palms, the lifeguard hut, surfboards, crabs and shells.</summary>
public static class BeachKit
{
    /// <summary>
    /// The builders read Sea, WetSand, Foam, Bark and White directly, but take sand and leaf
    /// colours as arguments, so changing Sand or Palm here alters only props whose caller passes
    /// them in.
    /// </summary>
    public static readonly Color Sand = new(0.94f, 0.8f, 0.52f);
    public static readonly Color WetSand = new(0.78f, 0.66f, 0.45f);
    public static readonly Color Sea = new(0.16f, 0.62f, 0.78f);
    public static readonly Color Foam = new(0.95f, 0.98f, 1f);
    public static readonly Color Palm = new(0.24f, 0.58f, 0.26f);
    public static readonly Color Bark = new(0.55f, 0.42f, 0.28f);
    public static readonly Color White = new(0.96f, 0.96f, 0.94f);

    /// <summary>The sea along the back of a piece: a strip of water along X with a line of surf on its near edge.</summary>
    public static Prop Shore(float length, float width) =>
        new(PropKey.Of("shore", length, width), p =>
        {
            p.Rounded(new Vector3(0, -0.02f, 0), new Vector3(length, 0.05f, width), 0.02f, Sea);
            // The wet strip overlaps the water's near edge by 0.075 and tops out at 0.015, under
            // the water's 0.03, so the two join without a gap or a shared surface.
            p.Rounded(new Vector3(0, -0.02f, -width * 0.5f - 0.1f), new Vector3(length, 0.035f, 0.35f), 0.015f, WetSand);
            // Six flattened blobs share the length evenly. For length 12 they sit at -5, -3, -1,
            // 1, 3 and 5 with a half width of 0.96, which leaves narrow breaks in the surf.
            for (int i = 0; i < 6; i++)
                p.Sphere(new Vector3(-length * 0.5f + (i + 0.5f) * length / 6, 0.02f, -width * 0.5f + 0.04f), new Vector3(length / 12.5f, 0.035f, 0.08f), Foam, 8);
        });

    /// <summary>A beach umbrella: a pole and a canopy with a band of another colour at its rim and its tip.</summary>
    public static Prop Umbrella(Color canopy, Color stripe, float tilt = 8f) =>
        new(PropKey.Of("umbrella", canopy, stripe, tilt), p =>
        {
            // Tilting the whole frame about the foot keeps pole and canopy in line, so the parts
            // below can be placed as if upright.
            using (p.Push(Vector3.Zero, tiltZ: tilt))
            {
                p.Cylinder(Vector3.Zero, 0.035f, 1.95f, White * 0.9f, 6);
                p.Cone(new Vector3(0, 1.6f, 0), 0.9f, 0.36f, canopy, 10);
                // Follows the canopy's slope from just outside: at height 1.7 the cone's radius is
                // 0.65 and the band's 0.66. All canopy parts have 10 sides so that their facets
                // line up.
                p.Frustum(new Vector3(0, 1.59f, 0), 0.935f, 0.66f, 0.11f, stripe, 10);
                // Starts 0.6 of the way up the cone, where its radius is 0.9 * 0.4 = 0.36; the
                // 0.38 here keeps the cap outside it, and its top at 1.971 covers the canopy's tip
                // at 1.96.
                p.Frustum(new Vector3(0, 1.6f + 0.36f * 0.6f, 0), 0.38f, 0.01f, 0.155f, stripe, 10);
                p.Frustum(new Vector3(0, 1.54f, 0), 0.93f, 0.93f, 0.06f, stripe * 0.9f, 10);
            }
        });

    /// <summary>A sun lounger, head towards +Z.</summary>
    public static Prop Lounger(Color cushion) =>
        new(PropKey.Of("lounger", cushion), p =>
        {
            var frame = White * 0.92f;
            foreach (float x in new[] { -0.26f, 0.26f })
                foreach (float z in new[] { -0.7f, 0.55f })
                    p.Box(new Vector3(x, 0, z), new Vector3(0.05f, 0.22f, 0.05f), frame);
            // The legs end at 0.22, where the frame begins; its 0.06 thickness gives the cushion's
            // 0.28.
            p.Box(new Vector3(0, 0.22f, -0.2f), new Vector3(0.6f, 0.06f, 1.2f), frame);
            p.Rounded(new Vector3(0, 0.28f, -0.2f), new Vector3(0.54f, 0.06f, 1.14f), 0.02f, cushion);
            // The negative tilt raises the +Z end, which makes this piece the headrest.
            using (p.Push(new Vector3(0, 0.3f, 0.4f), tiltX: -50))
                p.Rounded(Vector3.Zero, new Vector3(0.54f, 0.06f, 0.62f), 0.02f, cushion * 0.95f);
        });

    /// <summary>A beach towel lying flat with two stripes.</summary>
    public static Prop Towel(Color cloth, Color stripe) =>
        new(PropKey.Of("towel", cloth, stripe), p =>
        {
            p.Box(Vector3.Zero, new Vector3(0.75f, 0.025f, 1.4f), cloth);
            // Slightly wider and 0.005 higher than the cloth, so the stripes show on top and at
            // the edges instead of sharing its faces.
            foreach (float z in new[] { -0.45f, 0.45f }) p.Box(new Vector3(0, 0.005f, z), new Vector3(0.76f, 0.025f, 0.14f), stripe);
        });

    /// <summary>A beach ball in two colours.</summary>
    public static Prop Ball(Color a, Color b) =>
        new(PropKey.Of("beachball", a, b), p =>
        {
            p.Sphere(new Vector3(0, 0.24f, 0), 0.24f, a, 12);
            // The ring's radius lies just inside the ball's 0.24, so only the outer part of its
            // tube shows as a band. The second ring is turned a quarter about the vertical, and
            // the white cap covers their upper crossing.
            p.Ring(new Vector3(0, 0.24f, 0), 0.225f, 0.045f, b, tiltX: 90);
            p.Ring(new Vector3(0, 0.24f, 0), 0.225f, 0.045f, b, tiltX: 90, yaw: 90);
            p.Sphere(new Vector3(0, 0.485f, 0), 0.045f, White, 6);
        });

    /// <summary>A sandcastle: a wall of four round towers around a tall keep with a little flag.</summary>
    public static Prop Sandcastle(Color sand, Color flag, int towers = 4) =>
        new(PropKey.Of("sandcastle", sand, flag, towers), p =>
        {
            p.Frustum(Vector3.Zero, 0.95f, 0.85f, 0.12f, sand * 0.92f, 16);
            p.Box(new Vector3(0, 0.12f, 0), new Vector3(1.1f, 0.35f, 1.1f), sand);
            for (int i = 0; i < towers; i++)
            {
                // Starting at 45 degrees puts four towers at 45, 135, 225 and 315, close to the
                // corners of the square wall. Other counts still spread evenly but miss the
                // corners: three stand at 45, 165 and 285. Zero gives a castle without towers.
                float a = (45f + i * 360f / towers) * Mathf.Deg2Rad;
                var c = new Vector3(MathF.Cos(a) * 0.72f, 0.12f, MathF.Sin(a) * 0.72f);
                p.Frustum(c, 0.22f, 0.18f, 0.55f, sand * 1.03f, 10);
                p.Cone(c + new Vector3(0, 0.55f, 0), 0.2f, 0.22f, sand * 0.95f, 10);
            }
            // The keep stands on the wall's top, 0.12 + 0.35 = 0.47, and ends at 0.97, where its
            // roof starts.
            p.Frustum(new Vector3(0, 0.47f, 0), 0.33f, 0.27f, 0.5f, sand * 1.05f, 12);
            p.Cone(new Vector3(0, 0.97f, 0), 0.3f, 0.3f, sand * 0.95f, 12);
            p.Cylinder(new Vector3(0, 1.25f, 0), 0.012f, 0.35f, CommonKit.DarkWood, 4);
            // Shifted by half its width, so the flag flies from one side of the pole.
            p.Box(new Vector3(0.11f, 1.45f, 0), new Vector3(0.22f, 0.14f, 0.015f), flag);
            p.Box(new Vector3(0, 0.12f, -0.56f), new Vector3(0.22f, 0.22f, 0.03f), CommonKit.DarkWood * 0.8f);
        }, solid: true);

    /// <summary>A little bucket with a handle.</summary>
    public static Prop Bucket(Color color) =>
        new(PropKey.Of("bucket", color), p =>
        {
            p.Frustum(Vector3.Zero, 0.13f, 0.17f, 0.28f, color, 12);
            p.Cylinder(new Vector3(0, 0.27f, 0), 0.172f, 0.02f, color * 0.8f, 12);
            // The upright ring is centred near the rim, so its lower half disappears inside the
            // bucket and the upper half reads as the handle.
            p.Ring(new Vector3(0, 0.29f, 0), 0.16f, 0.012f, color * 0.8f, tiltX: 90, segments: 12);
        });

    /// <summary>A spade stuck in the sand.</summary>
    public static Prop Spade(Color color) =>
        new(PropKey.Of("spade", color), p =>
        {
            p.Box(Vector3.Zero, new Vector3(0.2f, 0.22f, 0.03f), color, tiltX: 10);
            // Each part tilts about its own foot, so the offsets follow the lean by hand: 0.42
            // along 10 degrees adds about 0.41 in height and 0.07 in Z, which leads to the grip at
            // 0.62 and 0.1.
            p.Cylinder(new Vector3(0, 0.2f, 0.03f), 0.02f, 0.42f, color * 0.85f, 6, tiltX: 10);
            p.Box(new Vector3(0, 0.62f, 0.1f), new Vector3(0.14f, 0.04f, 0.04f), color * 0.85f, tiltX: 10);
        });

    /// <summary>A red crab, claws raised towards −Z.</summary>
    public static Prop Crab(Color shell) =>
        new(PropKey.Of("crab", shell), p =>
        {
            p.Sphere(new Vector3(0, 0.1f, 0), new Vector3(0.2f, 0.08f, 0.15f), shell, 10);
            // The sign mirrors legs, claw and eye across X, so one set of numbers serves both
            // sides.
            foreach (float s in new[] { -1f, 1f })
            {
                for (int i = 0; i < 3; i++)
                    p.Beam(new Vector3(s * 0.14f, 0.08f, -0.06f + i * 0.07f), new Vector3(s * 0.3f, 0f, -0.08f + i * 0.09f), 0.025f, shell * 0.85f);
                p.Beam(new Vector3(s * 0.12f, 0.1f, -0.1f), new Vector3(s * 0.2f, 0.18f, -0.24f), 0.035f, shell * 0.9f);
                p.Sphere(new Vector3(s * 0.2f, 0.2f, -0.27f), new Vector3(0.07f, 0.05f, 0.08f), shell, 8);
                p.Sphere(new Vector3(s * 0.06f, 0.2f, -0.11f), 0.025f, CommonKit.Iron, 6);
            }
        });

    /// <summary>A scallop shell lying in the sand.</summary>
    public static Prop Shell(Color color, float size = 1f) =>
        new(PropKey.Of("shell", color, size), p =>
        {
            p.Sphere(new Vector3(0, 0.02f * size, 0), new Vector3(0.16f * size, 0.06f * size, 0.14f * size), color, 10);
            // The ribs share one starting point at the hinge and fan out to X from -0.12 to 0.12
            // times size. Every length carries the size factor, so the proportions hold at any
            // scale.
            for (int i = -2; i <= 2; i++)
                p.Beam(new Vector3(0, 0.03f * size, 0.1f * size), new Vector3(i * 0.06f * size, 0.06f * size, -0.12f * size), 0.02f * size, color * 0.85f);
        });

    /// <summary>A five-armed starfish.</summary>
    public static Prop Starfish(Color color) =>
        new(PropKey.Of("starfish", color), p =>
        {
            // Each arm is a cone laid along -Z in a frame turned by a further 72 degrees, a fifth
            // of a circle.
            for (int i = 0; i < 5; i++)
                using (p.Push(Vector3.Zero, yaw: i * 72f))
                    p.Cone(new Vector3(0, 0.02f, -0.12f), 0.07f, 0.24f, color, 5, tiltX: -90);
            p.Sphere(new Vector3(0, 0.03f, 0), new Vector3(0.08f, 0.04f, 0.08f), color, 8);
        });

    /// <summary>A palm: a leaning, ringed trunk, a crown of fronds and coconuts.</summary>
    public static Prop PalmTree(float height, float lean, Color leaves, int coconuts = 3) =>
        new(PropKey.Of("palm", height, lean, leaves, coconuts), p =>
        {
            const int segments = 6;
            Vector3 at = Vector3.Zero;
            for (int i = 0; i < segments; i++)
            {
                float t = (i + 1f) / segments;
                // Height grows evenly but the sideways shift grows with t squared, so the trunk
                // starts nearly upright and bends more towards the top. With height 3 and lean 20
                // the top is 1.03 to the side, and the segments lean from about 3 degrees at the
                // foot to 32 at the crown.
                var next = new Vector3(MathF.Sin(lean * Mathf.Deg2Rad) * height * t * t, height * t, 0);
                float r = 0.13f - 0.05f * t;
                // The foot is wider than the top of the segment below, which forms the rings.
                // Length and tilt come from the two end points so that the segments join; the
                // minus is needed because a positive turn about Z leans towards -X.
                p.Frustum(at, r + 0.02f, r, (next - at).Length(), Bark * (i % 2 == 0 ? 1f : 0.88f), 8,
                    tiltZ: -MathF.Atan2(next.X - at.X, next.Y - at.Y) * Mathf.Rad2Deg);
                at = next;
            }
            // After the trunk loop, at is the trunk's top, so fronds and coconuts move with height
            // and lean. Seven is odd, so the last and first fronds are neighbours of the same
            // shade.
            for (int i = 0; i < 7; i++)
                using (p.Push(at, yaw: i * 360f / 7 + 10f))
                {
                    p.Box(new Vector3(0, 0, -0.5f), new Vector3(0.34f, 0.03f, 1.05f), leaves * (i % 2 == 0 ? 1f : 0.86f), tiltX: 22);
                    p.Box(new Vector3(0, -0.18f, -0.95f), new Vector3(0.22f, 0.03f, 0.4f), leaves * 0.9f, tiltX: 48);
                }
            for (int i = 0; i < coconuts; i++)
            {
                // Three coconuts sit 120 degrees apart; with zero the loop makes no pass and the
                // crown stays bare.
                float a = i * MathF.Tau / Math.Max(coconuts, 1);
                p.Sphere(at + new Vector3(MathF.Cos(a) * 0.13f, -0.1f, MathF.Sin(a) * 0.13f), 0.09f, new Color(0.4f, 0.28f, 0.14f), 8);
            }
        });

    /// <summary>The lifeguard hut: a cabin on stilts with a ladder, a red cross and a sloping roof, facing −Z.</summary>
    public static Prop Hut(Color walls, Color roof) =>
        new(PropKey.Of("hut", walls, roof), p =>
        {
            foreach (var (x, z) in new[] { (-0.6f, -0.5f), (0.6f, -0.5f), (-0.6f, 0.5f), (0.6f, 0.5f) })
                p.Box(new Vector3(x, 0, z), new Vector3(0.1f, 1.2f, 0.1f), CommonKit.Wood);
            p.Beam(new Vector3(-0.6f, 0.1f, -0.5f), new Vector3(0.6f, 1.1f, -0.5f), 0.05f, CommonKit.Wood);
            // The deck lies on the 1.2 high stilts and the cabin on the deck at 1.28; the cabin's
            // top, 2.23, is where the roof starts.
            p.Box(new Vector3(0, 1.2f, -0.15f), new Vector3(1.5f, 0.08f, 1.5f), CommonKit.Wood * 0.9f);
            p.Box(new Vector3(0, 1.28f, 0.1f), new Vector3(1.25f, 0.95f, 1.0f), walls);
            p.Box(new Vector3(0, 1.5f, -0.41f), new Vector3(0.8f, 0.45f, 0.02f), new Color(0.3f, 0.5f, 0.62f));
            // The cross sits slightly in front of the pane, as the pane does before the wall. Both
            // bars are centred at height 1.71: 1.58 + 0.13 and 1.67 + 0.04.
            p.Box(new Vector3(0.0f, 1.58f, -0.425f), new Vector3(0.08f, 0.26f, 0.02f), new Color(0.86f, 0.12f, 0.12f));
            p.Box(new Vector3(0.0f, 1.67f, -0.425f), new Vector3(0.26f, 0.08f, 0.02f), new Color(0.86f, 0.12f, 0.12f));
            p.Box(new Vector3(0, 2.23f, 0.05f), new Vector3(1.55f, 0.08f, 1.35f), roof, tiltX: -8);
            foreach (float x in new[] { -0.7f, 0.7f }) p.Box(new Vector3(x, 1.28f, -0.85f), new Vector3(0.05f, 0.45f, 0.05f), White);
            p.Box(new Vector3(0, 1.7f, -0.85f), new Vector3(1.45f, 0.05f, 0.05f), White);
            foreach (float x in new[] { -0.2f, 0.2f }) p.Beam(new Vector3(x, 0, -1.45f), new Vector3(x, 1.22f, -0.9f), 0.05f, CommonKit.Wood * 1.1f);
            // The rungs sit at fifths of the line the side rails follow, the first at height 0.244
            // and Z -1.34. Counting from 1 to 4 leaves out the ground and the deck; moving the
            // rails means changing 1.22, -1.45 and 0.55 too.
            for (int i = 1; i < 5; i++)
            {
                float t = i / 5f;
                p.Beam(new Vector3(-0.2f, 1.22f * t, -1.45f + 0.55f * t), new Vector3(0.2f, 1.22f * t, -1.45f + 0.55f * t), 0.035f, CommonKit.Wood * 1.1f);
            }
        }, solid: true);

    /// <summary>A surfboard standing upright in the sand, its deck towards −Z.</summary>
    public static Prop Surfboard(Color board, Color stripe) =>
        new(PropKey.Of("surfboard", board, stripe), p =>
        {
            // Half the height is 0.9 but the centre only 0.85 up, so the lowest 0.05 is below
            // ground and the board looks planted.
            p.Sphere(new Vector3(0, 0.85f, 0), new Vector3(0.24f, 0.9f, 0.05f), board, 12);
            p.Box(new Vector3(0, 0.05f, -0.035f), new Vector3(0.05f, 1.55f, 0.02f), stripe);
        });

    /// <summary>A life ring hanging on a post, facing −Z.</summary>
    public static Prop Buoy(Color ring, Color bands) =>
        new(PropKey.Of("buoy", ring, bands), p =>
        {
            p.Box(Vector3.Zero, new Vector3(0.1f, 1.2f, 0.1f), CommonKit.Wood);
            p.Ring(new Vector3(0, 0.8f, -0.1f), 0.24f, 0.08f, ring, tiltX: 90, segments: 14);
            foreach (float a in new[] { 45f, 135f, 225f, 315f })
            {
                float r = a * Mathf.Deg2Rad;
                // The 0.05 taken off is half the band's height, as a box is placed by its foot.
                // The angle also turns the band, so it sits square across the ring.
                p.Box(new Vector3(MathF.Cos(r) * 0.24f, 0.8f + MathF.Sin(r) * 0.24f - 0.05f, -0.1f), new Vector3(0.09f, 0.1f, 0.18f), bands, yaw: 0, tiltZ: a);
            }
        });

    /// <summary>A cool box with a white lid.</summary>
    public static Prop CoolBox(Color body) =>
        new(PropKey.Of("coolbox", body), p =>
        {
            p.Rounded(Vector3.Zero, new Vector3(0.6f, 0.36f, 0.4f), 0.04f, body);
            // The lid overhangs the body by 0.01 on each side, which shows as a lip.
            p.Rounded(new Vector3(0, 0.36f, 0), new Vector3(0.62f, 0.08f, 0.42f), 0.03f, White);
            p.Box(new Vector3(0, 0.44f, 0), new Vector3(0.3f, 0.04f, 0.05f), White * 0.8f);
        });

    /// <summary>A drinks stand: a counter under a striped awning, facing −Z.</summary>
    public static Prop Kiosk(Color awning, Color stripe) =>
        new(PropKey.Of("kiosk", awning, stripe), p =>
        {
            p.Box(Vector3.Zero, new Vector3(1.5f, 0.95f, 0.8f), CommonKit.Wood * 1.1f);
            p.Box(new Vector3(0, 0.95f, -0.05f), new Vector3(1.6f, 0.06f, 0.9f), White);
            foreach (float x in new[] { -0.72f, 0.72f }) p.Box(new Vector3(x, 1.0f, 0.3f), new Vector3(0.07f, 0.9f, 0.07f), White);
            // Six strips of 0.28 lie edge to edge from -0.84 to 0.84, a little past the counter
            // top's 0.8; even ones take the awning colour and odd ones the stripe.
            for (int i = 0; i < 6; i++)
                p.Box(new Vector3(-0.7f + i * 0.28f, 1.85f, -0.1f), new Vector3(0.28f, 0.05f, 1.0f), i % 2 == 0 ? awning : stripe, tiltX: 12);
            // The index picks both place and colour, so more glasses need more colours in the
            // array, or the lookup throws. They stand on the counter top at 0.95 + 0.06 = 1.01.
            for (int i = 0; i < 3; i++)
                p.Cylinder(new Vector3(-0.4f + i * 0.4f, 1.01f, -0.25f), 0.06f, 0.2f, new[] { new Color(0.95f, 0.6f, 0.2f), new Color(0.9f, 0.3f, 0.45f), new Color(0.4f, 0.75f, 0.35f) }[i], 8);
        }, solid: true);
}
