/*
 * Builds the props of a snowy village, from firs and snowmen to a pond and a cobbled square. A
 * method pairs a key, holding a name and its arguments, with a builder that adds shapes to p
 * around a local origin on the ground; the cottage instead passes its arguments on to CommonKit
 * with snow switched on. Whatever changes a look has to be in its key. Scattered details are
 * computed from loop counters, not random numbers, so equal arguments give equal shapes.
 */
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Content.Props;

/// <summary>A snowy village at night: firs with garlands, cottages with lit windows, snowmen, presents, sleds.</summary>
public static class WinterKit
{
    public static readonly Color Snow = new(0.93f, 0.96f, 1f);
    public static readonly Color SnowShade = new(0.8f, 0.86f, 0.95f);
    public static readonly Color FirGreen = new(0.12f, 0.34f, 0.25f);
    public static readonly Color Trunk = new(0.34f, 0.22f, 0.14f);
    public static readonly Color Coal = new(0.08f, 0.08f, 0.09f);
    public static readonly Color Carrot = new(0.98f, 0.5f, 0.12f);
    public static readonly Color Window = new(1f, 0.8f, 0.45f);
    public static readonly Color Gold = new(1f, 0.82f, 0.3f);

    /// <summary>
    /// A snowy fir of the given height; <paramref name="bulbs"/> hangs a glowing garland in that
    /// colour around it (none when null).
    /// </summary>
    public static Prop Fir(float height, Color? bulbs = null, int tiers = 4) =>
        new(PropKey.Of("fir", height, bulbs, tiers), p =>
        {
            float h = height;
            float r = h * 0.34f;
            p.Cylinder(Vector3.Zero, h * 0.05f, h * 0.16f, Trunk, 6);
            float y = h * 0.12f;
            // Tiers climb by 0.62 of their height and the last one stands in full, so together
            // they cover tiers × 0.62 + 0.38 tier heights. For h 3 and four tiers that is 2.64 /
            // 2.86, about 0.92, and the last tip lands at 3.0.
            float tierH = (h - y) / (tiers * 0.62f + 0.38f);
            for (int i = 0; i < tiers; i++)
            {
                // The extra 0.6 keeps the top tier from shrinking to nothing: four tiers get 1,
                // 0.78, 0.57 and 0.35 of the radius.
                float k = 1f - i / (float)(tiers + 0.6f);
                float tr = r * k, th = tierH;
                p.Cone(new Vector3(0, y, 0), tr, th, FirGreen * (0.92f + 0.05f * i), 8, yaw: i * 22f);
                // Snow on the tips of each tier, riding just outside the green.
                p.Cone(new Vector3(0, y + th * 0.46f, 0), tr * 0.57f, th * 0.56f, Snow, 8, yaw: i * 22f);
                y += th * 0.62f;
            }
            if (bulbs is { } c)
            {
                // The product is rounded down: a height of 2 gives 18 bulbs. A very small fir gets
                // zero, and the loop with its division by n is skipped.
                int n = (int)(h * 9);
                for (int i = 0; i < n; i++)
                {
                    float t = (i + 0.5f) / n;
                    float yy = h * 0.2f + t * h * 0.68f;
                    float a = t * MathF.Tau * 3.2f;
                    // The radius shrinks as the bulb climbs, from about 0.90 r at 0.2 h to 0.20 r
                    // at 0.88 h, with 0.04 added to keep bulbs outside the branches.
                    float rr = r * (1f - (yy - h * 0.12f) / (h * 0.95f)) * 0.98f + 0.04f;
                    var colour = i % 3 == 0 ? Color.Lerp(c, Gold, 0.55f) : c;
                    p.Sphere(new Vector3(MathF.Cos(a) * rr, yy, MathF.Sin(a) * rr), 0.045f + h * 0.008f, colour, 5, glow: true);
                }
            }
        });

    /// <summary>A five-pointed glowing star to crown a fir, standing on its lowest point.</summary>
    public static Prop Star(Color color, float size = 0.5f) =>
        new(PropKey.Of("star", color, size), p =>
        {
            var centre = new Vector3(0, size * 0.5f, 0);
            p.Sphere(centre, new Vector3(size * 0.2f, size * 0.2f, size * 0.09f), color, 8, glow: true);
            for (int i = 0; i < 5; i++)
            {
                float a = i * 72f;
                // The frame is dropped after each point, so the turns are 0, 72, 144 degrees and
                // so on from upright and don't add up. The first tip reaches y = size.
                using (p.Push(centre, tiltZ: a))
                    p.Cone(Vector3.Zero, size * 0.15f, size * 0.5f, color, 4, glow: true, tiltX: 0);
            }
        });

    /// <summary>
    /// A snowman of three balls that faces −Z, with a scarf, stick arms and an optional hat. nose
    /// is the carrot's length before scaling: size multiplies the whole figure through the pushed
    /// frame, so a nose of 0.22 at size 2 comes out 0.44 long.
    /// </summary>
    public static Prop Snowman(Color scarf, bool hat = true, float nose = 0.22f, float size = 1f) =>
        new(PropKey.Of("snowman", scarf, hat, nose, size), p =>
        {
            using var _ = p.Push(Vector3.Zero, scale: size);
            p.Sphere(new Vector3(0, 0.38f, 0), new Vector3(0.44f, 0.4f, 0.44f), Snow, 12);
            p.Sphere(new Vector3(0, 0.9f, 0), 0.31f, Snow, 12);
            p.Sphere(new Vector3(0, 1.32f, 0), 0.22f, Snow, 12);
            p.Ring(new Vector3(0, 1.13f, 0), 0.2f, 0.06f, scarf);
            p.Box(new Vector3(0.1f, 0.88f, -0.27f), new Vector3(0.1f, 0.34f, 0.05f), scarf, tiltX: -12f);
            foreach (float x in new[] { -0.075f, 0.075f }) p.Sphere(new Vector3(x, 1.38f, -0.19f), 0.03f, Coal, 6);
            for (int i = 0; i < 3; i++) p.Sphere(new Vector3(0, 0.78f + i * 0.12f, -0.29f + i * 0.02f), 0.03f, Coal, 6);
            // The tilt of −90 turns the cone from upright to −Z, so its base stays in the face and
            // the tip points forward.
            p.Cone(new Vector3(0, 1.32f, -0.19f), 0.045f, nose, Carrot, 6, tiltX: -90f);
            p.Beam(new Vector3(0.26f, 0.95f, 0), new Vector3(0.62f, 1.22f, 0), 0.035f, Trunk);
            p.Beam(new Vector3(-0.26f, 0.95f, 0), new Vector3(-0.6f, 1.15f, 0.05f), 0.035f, Trunk);
            if (hat)
            {
                p.Cylinder(new Vector3(0, 1.48f, 0), 0.21f, 0.03f, Coal, 12);
                p.Cylinder(new Vector3(0, 1.5f, 0), 0.14f, 0.24f, Coal, 12);
                p.Cylinder(new Vector3(0, 1.53f, 0), 0.145f, 0.05f, new Color(0.7f, 0.1f, 0.12f), 12);
            }
        });

    /// <summary>A wrapped present: a box with a ribbon cross and a bow.</summary>
    public static Prop Present(Vector3 size, Color paper, Color ribbon) =>
        new(PropKey.Of("present", size.X, size.Y, size.Z, paper, ribbon), p =>
        {
            p.Box(Vector3.Zero, size, paper);
            float w = MathF.Min(size.X, size.Z) * 0.16f;
            // Starting 0.005 low and adding 0.02 to the height leaves the ribbon 0.015 above the
            // paper, and 0.01 out at each side, so their surfaces don't coincide.
            p.Box(new Vector3(0, -0.005f, 0), new Vector3(w, size.Y + 0.02f, size.Z + 0.02f), ribbon);
            p.Box(new Vector3(0, -0.005f, 0), new Vector3(size.X + 0.02f, size.Y + 0.02f, w), ribbon);
            float b = MathF.Min(size.X, size.Z) * 0.2f;
            p.Ring(new Vector3(-b * 0.6f, size.Y + b * 0.45f, 0), b * 0.5f, b * 0.22f, ribbon, tiltX: 90, yaw: 90);
            p.Ring(new Vector3(b * 0.6f, size.Y + b * 0.45f, 0), b * 0.5f, b * 0.22f, ribbon, tiltX: 90, yaw: 90);
            p.Sphere(new Vector3(0, size.Y + 0.02f, 0), b * 0.25f, ribbon, 6);
        });

    /// <summary>A wooden sled with curled runners, its front towards −Z.</summary>
    public static Prop Sled(Color seat, Color runners) =>
        new(PropKey.Of("sled", seat, runners), p =>
        {
            foreach (float x in new[] { -0.28f, 0.28f })
            {
                p.Box(new Vector3(x, 0, 0.05f), new Vector3(0.05f, 0.05f, 1.1f), runners);
                p.Ring(new Vector3(x, 0.14f, -0.52f), 0.13f, 0.025f, runners, tiltX: 0, yaw: 0, segments: 12);
                // The struts stand on the 0.05 runners and are 0.2 tall, ending at 0.25 where the
                // slats are laid.
                foreach (float z in new[] { -0.3f, 0.1f, 0.45f })
                    p.Box(new Vector3(x, 0.05f, z), new Vector3(0.05f, 0.2f, 0.05f), runners);
            }
            for (int i = 0; i < 5; i++) p.Box(new Vector3(0, 0.25f, -0.32f + i * 0.19f), new Vector3(0.72f, 0.05f, 0.15f), seat);
            p.Beam(new Vector3(-0.28f, 0.2f, -0.58f), new Vector3(0.28f, 0.2f, -0.58f), 0.03f, runners, round: true);
        });

    /// <summary>A cottage with a snowy roof; see <see cref="CommonKit.Cottage"/>.</summary>
    public static Prop Cottage(Color walls, Color roof, Color door, bool lit = true, float width = 2.4f, float depth = 1.9f) =>
        CommonKit.Cottage(walls, roof, door, lit, width, depth, snowy: true);

    /// <summary>A soft heap of snow.</summary>
    public static Prop Snowdrift(float size) =>
        new(PropKey.Of("drift", size), p =>
        {
            // The centre is at ground level, so just the upper half shows: size 1 gives a heap
            // 0.28 high.
            p.Sphere(new Vector3(0, 0, 0), new Vector3(size * 0.6f, size * 0.28f, size * 0.45f), Snow, 10);
            p.Sphere(new Vector3(size * 0.4f, 0, size * 0.1f), new Vector3(size * 0.35f, size * 0.2f, size * 0.32f), SnowShade, 8);
        });

    /// <summary>A stack of split logs; the count is part of the look.</summary>
    public static Prop Firewood(int logs, Color bark) =>
        new(PropKey.Of("firewood", logs, bark), p =>
        {
            int row = 0, placed = 0;
            while (placed < logs)
            {
                // Rows hold 4, 3, 2 and 1 logs, so 7 logs fill two rows. Past the tenth log the
                // Max keeps one log per row; without it a row would hold none, placed would stop
                // growing and the outer loop would never end.
                int inRow = Math.Max(1, 4 - row);
                for (int i = 0; i < inRow && placed < logs; i++, placed++)
                {
                    // Centring each row shifts it by half a log against the one below, so logs lie
                    // over the gaps: ±0.11 and ±0.33, then 0 and ±0.22.
                    float x = (i - (inRow - 1) * 0.5f) * 0.22f;
                    float y = 0.11f + row * 0.19f;
                    p.Cylinder(new Vector3(x, y, -0.35f), 0.1f, 0.7f, bark, 7, tiltX: 90);
                    p.Cylinder(new Vector3(x, y, -0.36f), 0.08f, 0.015f, new Color(0.85f, 0.68f, 0.45f), 7, tiltX: 90);
                }
                row++;
            }
        });

    /// <summary>A door wreath with a bow, hanging flat against a wall facing −Z.</summary>
    public static Prop Wreath(Color bow) =>
        new(PropKey.Of("wreath", bow), p =>
        {
            p.Ring(new Vector3(0, 0.2f, 0), 0.16f, 0.06f, FirGreen * 1.2f, tiltX: 90, segments: 14);
            p.Sphere(new Vector3(0, 0.06f, -0.05f), new Vector3(0.09f, 0.05f, 0.04f), bow, 6);
            for (int i = 0; i < 5; i++)
            {
                // Steps of 1.25 radians, about 72 degrees, spread five berries almost evenly
                // around the ring, whose radius of 0.16 they share.
                float a = i * 1.25f + 0.6f;
                p.Sphere(new Vector3(MathF.Cos(a) * 0.16f, 0.2f + MathF.Sin(a) * 0.16f, -0.06f), 0.03f, new Color(0.9f, 0.12f, 0.1f), 5);
            }
        });

    /// <summary>
    /// A mailbox on a post, with its long side along Z. The cylinder's axis lies on the box's top
    /// edge and its radius is half the box's width, so the buried lower half leaves a rounded lid.
    /// </summary>
    public static Prop Mailbox(Color box) =>
        new(PropKey.Of("mailbox", box), p =>
        {
            p.Box(Vector3.Zero, new Vector3(0.08f, 0.85f, 0.08f), CommonKit.DarkWood);
            p.Box(new Vector3(0, 0.85f, 0), new Vector3(0.26f, 0.22f, 0.4f), box);
            p.Cylinder(new Vector3(0, 1.07f, -0.2f), 0.13f, 0.4f, box, 10, tiltX: 90);
            p.Box(new Vector3(0.14f, 0.95f, 0.05f), new Vector3(0.02f, 0.25f, 0.05f), new Color(0.9f, 0.15f, 0.12f));
            p.Box(new Vector3(0, 1.05f, -0.05f), new Vector3(0.34f, 0.1f, 0.44f), Snow);
        });

    /// <summary>A frozen pond: pale ice in a ring of snowy stones.</summary>
    public static Prop Pond(float radius) =>
        new(PropKey.Of("pond", radius), p =>
        {
            p.Cylinder(new Vector3(0, -0.02f, 0), radius, 0.05f, new Color(0.62f, 0.8f, 0.92f), 20);
            int n = (int)(radius * 9);
            for (int i = 0; i < n; i++)
            {
                float a = i / (float)n * MathF.Tau;
                // The remainder runs through 0, 2, 4, 1, 3, so the stones vary from 0.10 to 0.18
                // in a pattern that repeats every five.
                float s = 0.1f + (i * 7 % 5) * 0.02f;
                p.Sphere(new Vector3(MathF.Cos(a) * radius, 0.02f, MathF.Sin(a) * radius), new Vector3(s * 1.4f, s * 0.7f, s), i % 2 == 0 ? CommonKit.Stone : SnowShade, 6);
            }
        });

    /// <summary>A wooden signpost pointing along +X.</summary>
    public static Prop Signpost(Color board) =>
        new(PropKey.Of("signpost", board), p =>
        {
            p.Box(Vector3.Zero, new Vector3(0.09f, 1.3f, 0.09f), CommonKit.DarkWood);
            p.Box(new Vector3(0.25f, 0.95f, 0), new Vector3(0.6f, 0.2f, 0.05f), board);
            // The three-sided cone starts where the board ends, at x 0.55 and half its height, and
            // the tilt points it along +X.
            p.Cone(new Vector3(0.55f, 1.05f, 0), 0.14f, 0.14f, board, 3, tiltZ: -90);
            p.Box(new Vector3(-0.18f, 0.65f, 0), new Vector3(0.45f, 0.18f, 0.05f), board * 0.85f);
            p.Box(new Vector3(0, 1.3f, 0), new Vector3(0.14f, 0.06f, 0.14f), Snow);
        });

    /// <summary>A round village square of packed snow edged with cobbles.</summary>
    public static Prop Square(float radius) =>
        new(PropKey.Of("square", radius), p =>
        {
            p.Cylinder(new Vector3(0, -0.03f, 0), radius, 0.05f, new Color(0.78f, 0.8f, 0.88f), 28);
            int n = (int)(radius * 11);
            for (int i = 0; i < n; i++)
            {
                float a = i / (float)n * MathF.Tau;
                // The cobbles top out at 0.03, slightly above the snow's 0.02. The yaw turns their
                // 0.2 side to point away from the centre.
                p.Box(new Vector3(MathF.Cos(a) * radius, -0.02f, MathF.Sin(a) * radius), new Vector3(0.2f, 0.05f, 0.13f), i % 2 == 0 ? CommonKit.Stone : CommonKit.Stone * 0.85f, yaw: -a * Mathf.Rad2Deg);
            }
        });
}
