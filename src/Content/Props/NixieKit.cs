/*
 * Models pond-side scenery from simple solids: discs, spheres, cones, boxes and beams. Each
 * factory only pairs a key, made by PropKey.Of from its arguments, with a painter lambda, and
 * paints nothing itself. The lambda runs when Prop.Model first meets that key, and later props
 * with an equal key reuse the result. So a parameter that changes the look must go into the key as
 * well as the lambda, or two looks would share one model. Painters build around the origin with y
 * up and the ground at zero.
 */
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Content.Props;

/// <summary>A water spirits' pond at dusk: still water, lily pads, reeds, mossy stones, glowing lights and the nixies themselves.</summary>
public static class NixieKit
{
    /// <summary>
    /// Painters that read these colours directly leave them out of their keys. That holds because
    /// the fields are readonly, so a run sees one value for each.
    /// </summary>
    public static readonly Color Moss = new(0.24f, 0.42f, 0.3f);
    public static readonly Color Water = new(0.1f, 0.27f, 0.33f);
    public static readonly Color Pad = new(0.28f, 0.58f, 0.3f);
    public static readonly Color Reed = new(0.42f, 0.56f, 0.28f);
    public static readonly Color Cattail = new(0.42f, 0.27f, 0.16f);
    public static readonly Color StoneGrey = new(0.5f, 0.54f, 0.56f);
    public static readonly Color Glow = new(0.6f, 1f, 0.85f);
    public static readonly Color Bark = new(0.34f, 0.27f, 0.22f);

    /// <summary>The pond: dark water within a sandy, pebbled rim, its surface a hair above the ground.</summary>
    public static Prop Pond(float radius) =>
        new(PropKey.Of("nixiepond", radius), p =>
        {
            // The three discs share a base at -0.03 and differ in height, so their tops lie at
            // 0.015, 0.03 and 0.035. Each smaller disc must end above the wider one to show; equal
            // tops would flicker.
            p.Cylinder(new Vector3(0, -0.03f, 0), radius + 0.25f, 0.045f, new Color(0.62f, 0.56f, 0.42f), 36);
            p.Cylinder(new Vector3(0, -0.03f, 0), radius, 0.06f, Water, 36);
            p.Cylinder(new Vector3(0, -0.03f, 0), radius * 0.55f, 0.065f, Water * 0.8f, 30);
            // The count is truncated: a radius of 2 gives 14 pebbles. A radius too small for one
            // gives zero, and the loop, with its division by n, is skipped.
            int n = (int)(radius * 7);
            for (int i = 0; i < n; i++)
            {
                float a = i / (float)n * MathF.Tau;
                // The remainder runs 0, 1, 2, 3, giving sizes 0.12, 0.15, 0.18 and 0.21. Colour
                // repeats every three pebbles, so the combined pattern repeats only after twelve.
                float s = 0.12f + (i * 5 % 4) * 0.03f;
                p.Sphere(new Vector3(MathF.Cos(a) * (radius + 0.12f), 0.02f, MathF.Sin(a) * (radius + 0.12f)), new Vector3(s * 1.3f, s * 0.6f, s), i % 3 == 0 ? StoneGrey * 0.85f : StoneGrey, 6);
            }
        }, solid: true);

    /// <summary>A lily pad floating on the water (stand it on the pond), with a flower when <paramref name="flower"/> is set.</summary>
    public static Prop LilyPad(float size, Color? flower) =>
        new(PropKey.Of("lilypad", size, flower), p =>
        {
            // A round pad with its notch: a wedge of darker water laid over it.
            p.Cylinder(Vector3.Zero, size, 0.03f, Pad, 16);
            // The notch is painted on, not cut out. Its top is at 0.033, just over the pad's 0.03,
            // and it passes for a gap only on a surface coloured like Water.
            p.Box(new Vector3(size * 0.5f, 0.001f, 0), new Vector3(size, 0.032f, size * 0.12f), Water, yaw: 8);
            p.Ring(new Vector3(0, 0.03f, 0), size * 0.6f, size * 0.02f, Pad * 0.8f, segments: 12);
            if (flower is { } f)
            {
                // The pushed frame lasts to the end of this block, so the petals and the centre
                // are placed relative to the flower, not the pad.
                using var _ = p.Push(new Vector3(-size * 0.2f, 0.03f, size * 0.1f));
                // Eight outer petals stand 45 degrees apart and lean out by 60. The six paler
                // inner ones stand steeper, at 32, and their 20 degree offset keeps them from
                // lining up with an outer petal.
                for (int i = 0; i < 8; i++)
                    p.Cone(Vector3.Zero, size * 0.2f, size * 0.7f, f, 4, tiltX: 60, yaw: i * 45f);
                for (int i = 0; i < 6; i++)
                    p.Cone(Vector3.Zero, size * 0.16f, size * 0.55f, Color.Lerp(f, Color.White, 0.45f), 4, tiltX: 32, yaw: i * 60f + 20f);
                p.Sphere(new Vector3(0, size * 0.16f, 0), size * 0.12f, new Color(1f, 0.85f, 0.3f), 6, glow: true);
            }
        });

    /// <summary>A clump of reeds with cattails; <paramref name="stems"/> is part of the look.</summary>
    public static Prop Reeds(int stems, float height, int seed = 3) =>
        new(PropKey.Of("reeds", stems, height, seed), p =>
        {
            // The fixed seed makes the clump repeatable. Each stem draws four numbers in order:
            // distance, height, lean and shade. Adding or moving a draw changes the stems that
            // follow.
            var rnd = new Random(seed);
            for (int i = 0; i < stems; i++)
            {
                // A step of 2.4 radians, about 137.5 degrees, scatters stems around the clump
                // without forming rows, at 0.05 to 0.23 from its centre.
                float a = i * 2.4f, r = 0.05f + 0.18f * (float)rnd.NextDouble();
                var at = new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
                float h = height * (0.7f + 0.3f * (float)rnd.NextDouble());
                float lean = (float)(rnd.NextDouble() - 0.5) * 14f;
                p.Cylinder(at, 0.018f, h, Reed * (0.85f + 0.25f * (float)rnd.NextDouble()), 4, tiltX: lean, tiltZ: lean * 0.6f);
                if (i % 2 == 0)
                {
                    // Rotating a point 0.78 of the way up by the stem's own lean finds where the
                    // cattail starts. It takes the same tilt and ends at 0.94, leaving a bare tip;
                    // the angles must change together or it leaves the stem.
                    var top = at + Vector3.Transform(new Vector3(0, h * 0.78f, 0), Quat.Euler(lean, 0, lean * 0.6f));
                    p.Cylinder(top, 0.045f, h * 0.16f, Cattail, 6, tiltX: lean, tiltZ: lean * 0.6f);
                }
                p.Cone(at, 0.04f, h * 0.45f, Reed * 0.75f, 3, tiltX: lean + 18f, yaw: i * 70f);
            }
        });

    /// <summary>A mossy boulder.</summary>
    public static Prop Boulder(float size, Color stone) =>
        new(PropKey.Of("boulder", size, stone), p =>
        {
            // The centre is at 0.3 of the size but the vertical radius is 0.45, so the boulder
            // sinks 0.15 of its size into the ground instead of balancing on a point.
            p.Sphere(new Vector3(0, size * 0.3f, 0), new Vector3(size * 0.6f, size * 0.45f, size * 0.5f), stone, 8);
            p.Sphere(new Vector3(size * 0.35f, size * 0.18f, -size * 0.2f), new Vector3(size * 0.32f, size * 0.26f, size * 0.3f), stone * 0.9f, 7);
            p.Sphere(new Vector3(-size * 0.1f, size * 0.62f, 0.05f), new Vector3(size * 0.38f, size * 0.12f, size * 0.3f), Moss * 1.15f, 7);
        });

    /// <summary>A cairn of flat stones; the count is part of the look.</summary>
    public static Prop Cairn(int stones, Color stone) =>
        new(PropKey.Of("cairn", stones, stone), p =>
        {
            float y = 0;
            for (int i = 0; i < stones; i++)
            {
                // Stones shrink as they rise: the first has radius 0.3 and height 0.14, the
                // seventh 0.03 and 0.08. Seven is the largest count that keeps each radius
                // positive.
                float r = 0.3f - i * 0.045f, h = 0.14f - i * 0.01f;
                p.Sphere(new Vector3(i % 2 * 0.03f, y + h * 0.5f, 0), new Vector3(r, h * 0.5f, r * 0.85f), i % 2 == 0 ? stone : stone * 0.88f, 8);
                // Rising by only 92 percent of the height beds the next stone into this one. After
                // the first stone y is 0.1288, not 0.14.
                y += h * 0.92f;
            }
        });

    /// <summary>A glowing bulb on a curved stalk: the pond's lanterns. Carries a soft light.</summary>
    public static Prop GlowStalk(Color light, float height) =>
        new(PropKey.Of("glowstalk", light, height), p =>
        {
            var stem = new Color(0.22f, 0.38f, 0.3f);
            var mid = new Vector3(0.06f, height * 0.55f, 0);
            // Only the vertical positions follow the height; the sideways bend stays at 0.2. Both
            // beams use mid as an end, which keeps the stalk joined.
            var top = new Vector3(0.2f, height, 0);
            p.Beam(Vector3.Zero, mid, 0.035f, stem, round: true);
            p.Beam(mid, top, 0.03f, stem, round: true);
            p.Sphere(top + new Vector3(0.02f, -0.1f, 0), new Vector3(0.1f, 0.13f, 0.1f), light, 10, glow: true);
            p.Cone(top + new Vector3(0.02f, -0.02f, 0), 0.11f, 0.08f, stem * 1.2f, 6);
            foreach (float a in new[] { 0f, 120f, 240f }) p.Cone(Vector3.Zero, 0.06f, 0.22f, stem * 1.3f, 3, tiltX: 30, yaw: a);
            p.Light(top, light, 3f, 1.3f);
        });

    /// <summary>A will-o'-wisp resting on a low mossy tussock: a bright core in a softer halo.</summary>
    public static Prop Wisp(Color light) =>
        new(PropKey.Of("wisp", light), p =>
        {
            p.Sphere(new Vector3(0, 0.05f, 0), new Vector3(0.22f, 0.1f, 0.2f), Moss * 0.9f, 8);
            p.Sphere(new Vector3(0, 0.32f, 0), 0.13f, Color.Lerp(light, Color.White, 0.5f), 10, glow: true);
            p.Sphere(new Vector3(0, 0.32f, 0), 0.2f, light * 0.75f, 10, glow: true);
            p.Cone(new Vector3(0, 0.45f, 0), 0.1f, 0.22f, light * 0.75f, 8, glow: true);
            p.Light(new Vector3(0, 0.35f, 0), light, 3f, 1.4f);
        });

    /// <summary>A nixie sitting on a stone at the water's edge: a fish tail, long hair and a glowing crown of water lilies.</summary>
    public static Prop Nixie(Color skin, Color hair, Color tail) =>
        new(PropKey.Of("nixie", skin, hair, tail), p =>
        {
            // Everything below is in units before the 1.4 scale: the crown at 1.14 ends up at
            // about 1.6. The scale is fixed, so the key does not need it.
            using var _ = p.Push(Vector3.Zero, scale: 1.4f);
            p.Sphere(new Vector3(0, 0.22f, 0.05f), new Vector3(0.4f, 0.3f, 0.35f), StoneGrey, 8);
            p.Sphere(new Vector3(-0.05f, 0.5f, 0.08f), new Vector3(0.3f, 0.06f, 0.24f), Moss * 1.1f, 7);
            // The tail curls down the stone's front into the water.
            p.Beam(new Vector3(0, 0.55f, 0.02f), new Vector3(0.05f, 0.35f, -0.35f), 0.16f, tail, round: true, segments: 8);
            // This starts exactly where the first tail segment ends. Move that point in both
            // beams, or the tail breaks at the bend.
            p.Beam(new Vector3(0.05f, 0.35f, -0.35f), new Vector3(0.1f, 0.06f, -0.5f), 0.12f, tail, round: true, segments: 8);
            p.Cone(new Vector3(0.1f, 0.04f, -0.52f), 0.14f, 0.16f, tail * 1.15f, 3, tiltX: -110);
            // Body, arms, head.
            p.Frustum(new Vector3(0, 0.55f, 0.02f), 0.12f, 0.09f, 0.36f, skin, 8);
            p.Beam(new Vector3(-0.1f, 0.85f, 0.02f), new Vector3(-0.2f, 0.6f, -0.05f), 0.05f, skin, round: true);
            p.Beam(new Vector3(0.1f, 0.85f, 0.02f), new Vector3(0.22f, 0.6f, -0.02f), 0.05f, skin, round: true);
            p.Sphere(new Vector3(0, 1.02f, 0.02f), 0.12f, skin, 10);
            foreach (int s in new[] { -1, 1 }) p.Sphere(new Vector3(s * 0.045f, 1.03f, -0.095f), 0.018f, new Color(0.1f, 0.25f, 0.35f), 5);
            p.Sphere(new Vector3(0, 1.07f, 0.05f), new Vector3(0.14f, 0.1f, 0.13f), hair, 9);
            for (int i = 0; i < 5; i++)
            {
                // Strands start at -0.1 to 0.1 and end 1.6 times as far out, at -0.16 to 0.16, so
                // the hair fans out down the back.
                float x = -0.1f + i * 0.05f;
                p.Beam(new Vector3(x, 1.08f, 0.08f), new Vector3(x * 1.6f, 0.62f, 0.14f), 0.05f, hair * (0.9f + i * 0.04f), round: true);
            }
            for (int i = 0; i < 5; i++)
            {
                float a = i / 5f * MathF.Tau;
                p.Sphere(new Vector3(MathF.Cos(a) * 0.11f, 1.14f, 0.02f + MathF.Sin(a) * 0.11f), 0.035f, Glow, 6, glow: true);
            }
        });

    /// <summary>A frog sitting up, facing −Z.</summary>
    public static Prop Frog(Color skin) =>
        new(PropKey.Of("frog", skin), p =>
        {
            p.Sphere(new Vector3(0, 0.1f, 0), new Vector3(0.16f, 0.1f, 0.18f), skin, 9);
            p.Sphere(new Vector3(0, 0.08f, -0.08f), new Vector3(0.12f, 0.06f, 0.1f), Color.Lerp(skin, new Color(0.95f, 0.9f, 0.6f), 0.5f), 8);
            foreach (int s in new[] { -1, 1 })
            {
                p.Sphere(new Vector3(s * 0.08f, 0.2f, -0.08f), 0.05f, skin, 7);
                // The pupil is smaller than the bulge behind it, so it has to sit further forward:
                // it reaches z -0.145, against -0.13 for the bulge.
                p.Sphere(new Vector3(s * 0.09f, 0.215f, -0.12f), 0.025f, new Color(0.08f, 0.08f, 0.06f), 5);
                p.Sphere(new Vector3(s * 0.15f, 0.04f, 0.08f), new Vector3(0.06f, 0.04f, 0.12f), skin * 0.9f, 6);
            }
        });

    /// <summary>A weeping willow: a leaning trunk under long hanging strands.</summary>
    public static Prop Willow(float height, Color leaves) =>
        new(PropKey.Of("willow", height, leaves), p =>
        {
            float h = height;
            p.Frustum(Vector3.Zero, h * 0.08f, h * 0.05f, h * 0.6f, Bark, 8, tiltZ: 6);
            // Matches the leaning trunk's top: 0.6h times the sine of 6 degrees is about 0.063h
            // towards -X. If the tilt or trunk length changes, this must follow.
            var crown = new Vector3(-h * 0.06f, h * 0.62f, 0);
            p.Sphere(crown + new Vector3(0, h * 0.12f, 0), new Vector3(h * 0.3f, h * 0.22f, h * 0.28f), leaves, 12);
            p.Sphere(crown + new Vector3(h * 0.1f, h * 0.24f, 0.05f), new Vector3(h * 0.18f, h * 0.14f, h * 0.18f), leaves * 1.1f, 10);
            for (int i = 0; i < 30; i++)
            {
                float a = i / 30f * MathF.Tau;
                float r = h * (0.25f + 0.03f * (i % 3));
                var from = crown + new Vector3(MathF.Cos(a) * r, h * 0.1f, MathF.Sin(a) * r);
                // Strands start at 0.72h and drop 0.34h, 0.41h or 0.48h, so the lowest ends at
                // 0.24h, clear of the ground. The same i % 3 sets the radius, so the outermost
                // hang longest.
                var to = from + new Vector3(MathF.Cos(a) * h * 0.05f, -h * (0.34f + 0.07f * (i % 3)), MathF.Sin(a) * h * 0.05f);
                p.Beam(from, to, h * 0.03f, leaves * (0.82f + 0.06f * (i % 4)));
            }
        });

    /// <summary>A ring of small glowing toadstools.</summary>
    public static Prop FairyRing(Color caps, int count = 7) =>
        new(PropKey.Of("fairyring", caps, count), p =>
        {
            for (int i = 0; i < count; i++)
            {
                float a = i / (float)count * MathF.Tau;
                // Sizes cycle through 0.8, 1 and 1.2. Stem and cap both scale by s, so the cap's
                // underside, at 0.10s, stays below the stem's top at 0.14s.
                float s = 0.8f + 0.2f * (i % 3);
                var at = new Vector3(MathF.Cos(a) * 0.45f, 0, MathF.Sin(a) * 0.45f);
                p.Cylinder(at, 0.03f * s, 0.14f * s, new Color(0.9f, 0.88f, 0.8f), 6);
                p.Sphere(at + new Vector3(0, 0.15f * s, 0), new Vector3(0.08f * s, 0.05f * s, 0.08f * s), caps, 8, glow: true);
            }
        });

    /// <summary>A little jetty: planks on posts, reaching along −Z into the water.</summary>
    public static Prop Jetty(float length, Color wood) =>
        new(PropKey.Of("jetty", length, wood), p =>
        {
            // A part plank is dropped: a length of 1.5 gives 7. Planks 0.17 deep on a 0.2 step
            // leave narrow gaps, and their yaw cycles through -1.6, 0, 1.6, -0.8 and 0.8 degrees
            // for a hand-laid look.
            int planks = (int)(length / 0.2f);
            for (int i = 0; i < planks; i++)
                p.Box(new Vector3(0, 0.2f, -i * 0.2f), new Vector3(0.8f, 0.05f, 0.17f), i % 2 == 0 ? wood : wood * 0.9f, yaw: (i * 37 % 5 - 2) * 0.8f);
            // The far posts stand 0.25 short of the full length, so they move with it. Posts run
            // from -0.05 to 0.37, past the deck's top at 0.25.
            foreach (float z in new[] { 0.05f, -length + 0.25f })
                foreach (float x in new[] { -0.35f, 0.35f })
                    p.Cylinder(new Vector3(x, -0.05f, z), 0.05f, 0.42f, wood * 0.7f, 6);
        });
}
