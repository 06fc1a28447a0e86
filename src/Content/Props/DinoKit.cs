/*
 * Builds the props of a prehistoric jungle scene out of simple solids such as spheres, boxes,
 * beams and frustums. A call pairs a key with a callback that draws the shape through the builder
 * `p`. The key holds a kind name and the arguments the callback reads, so a new parameter that
 * changes the shape has to join the key too. Methods share no state beyond the colour constants,
 * which they multiply to get lighter or darker shades. Boxes, cylinders and frustums are placed by
 * the centre of their base, spheres by their middle.
 */
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Content.Props;

/// <summary>A prehistoric jungle: ferns and cycads under a smoking volcano, dinosaurs of four kinds and nests of eggs.</summary>
public static class DinoKit
{
    public static readonly Color Jungle = new(0.34f, 0.52f, 0.24f);
    public static readonly Color Frond = new(0.24f, 0.5f, 0.22f);
    public static readonly Color Trunk = new(0.45f, 0.34f, 0.22f);
    /// <summary>
    /// Shared by the volcano, the perch rock and the pool's stones, which scale it from 0.9 to 1.4,
    /// so a change here shifts them all.
    /// </summary>
    public static readonly Color Basalt = new(0.36f, 0.31f, 0.3f);
    public static readonly Color Lava = new(1f, 0.45f, 0.1f);
    public static readonly Color Smoke = new(0.7f, 0.68f, 0.66f);
    public static readonly Color Eye = new(0.08f, 0.07f, 0.05f);
    public static readonly Color Nest = new(0.6f, 0.47f, 0.3f);

    /// <summary>A volcano with a glowing crater and lava runs; smoke over it when <paramref name="smoking"/>.</summary>
    public static Prop Volcano(float height, Color lava, bool smoking = true) =>
        new(PropKey.Of("volcano", height, lava, smoking), p =>
        {
            float h = height, r = h * 0.6f;
            // The two frustums meet at 0.45h with the same radius, 0.62r, so the slope bends there
            // without a step. Their heights, 0.45h and 0.55h, add up to h.
            p.Frustum(Vector3.Zero, r, r * 0.62f, h * 0.45f, Basalt, 14);
            p.Frustum(new Vector3(0, h * 0.45f, 0), r * 0.62f, r * 0.3f, h * 0.55f, Basalt * 1.1f, 14);
            // The disc spans 0.985h to 1.015h, so it shows just above the rim, and its radius of
            // 0.24r stays inside the rim's 0.3r.
            p.Cylinder(new Vector3(0, h * 0.985f, 0), r * 0.24f, h * 0.03f, lava, 12, glow: true);
            // Lava runs down the front and sides: beams lying on the slopes.
            foreach (float a in new[] { -100f, -70f, 200f })
            {
                float rad = a * Mathf.Deg2Rad;
                var dir = new Vector3(MathF.Cos(rad), 0, MathF.Sin(rad));
                // These three points follow the frustum radii: 0.28r near the rim, 0.62r at the
                // bend and 0.92r at 0.1h, where the lower slope is about 0.916r wide. Change the
                // frustums and these must change with them.
                var top = dir * r * 0.28f + new Vector3(0, h * 0.99f, 0);
                var mid = dir * r * 0.62f + new Vector3(0, h * 0.46f, 0);
                var low = dir * r * 0.92f + new Vector3(0, h * 0.1f, 0);
                // Both beams use the same shifted middle point, so the run has no gap at the bend.
                // The small outward shifts keep the lava on the surface instead of buried in the
                // rock, and they don't scale with height.
                p.Beam(top, mid + dir * 0.02f, h * 0.05f, lava, round: true);
                p.Beam(mid + dir * 0.02f, low + dir * 0.04f, h * 0.045f, lava * 0.92f, round: true);
            }
            for (int i = 0; i < 9; i++)
            {
                float a = i / 9f * MathF.Tau;
                p.Sphere(new Vector3(MathF.Cos(a) * r * 0.95f, h * 0.05f, MathF.Sin(a) * r * 0.95f), new Vector3(h * 0.12f, h * 0.08f, h * 0.1f), Basalt * 0.9f, 6);
            }
            if (smoking)
            {
                // The puffs grow as they rise, from 0.13h to 0.19h, and drift towards +X.
                p.Sphere(new Vector3(0, h * 1.12f, 0), h * 0.13f, Smoke, 8);
                p.Sphere(new Vector3(h * 0.08f, h * 1.3f, 0.05f), h * 0.16f, Smoke * 1.05f, 8);
                p.Sphere(new Vector3(h * 0.2f, h * 1.5f, 0), h * 0.19f, Smoke * 1.1f, 8);
            }
            // Sits outside the smoke test, so a volcano without smoke still lights its
            // surroundings.
            p.Light(new Vector3(0, h * 1.05f, 0), lava, h * 1.5f, 1.5f);
        }, solid: true);

    /// <summary>A fern: fronds arching out from a low crown.</summary>
    public static Prop Fern(float size, Color colour) =>
        new(PropKey.Of("fern", size, colour), p =>
        {
            for (int i = 0; i < 9; i++)
            {
                // Nine steps of 40° close the full circle. The tilt cycles through 50°, 60° and
                // 70°, and the shade below cycles with it, so neighbouring fronds differ.
                float yaw = i * 40f, tilt = 50f + (i % 3) * 10f;
                var c = colour * (0.88f + 0.06f * (i % 3));
                // The push must end with each frond; otherwise the next yaw and tilt would add to
                // this one's.
                using (p.Push(new Vector3(0, 0.05f, 0), yaw: yaw, tiltX: tilt))
                {
                    p.Box(Vector3.Zero, new Vector3(0.05f, size, 0.02f), c * 0.85f);
                    for (int k = 1; k < 6; k++)
                    {
                        // Leaflets shrink towards the tip. For size 1, k = 1 gives y 0.15 and a
                        // full width of 0.48, while k = 5 gives y 0.77 and a width of 0.16, still
                        // below the stem's end at 1.
                        float y = size * k / 6.5f, w = size * 0.28f * (1 - k / 7f);
                        p.Box(new Vector3(0, y, 0), new Vector3(w * 2f, size * 0.09f, 0.015f), c);
                    }
                }
            }
        });

    /// <summary>A cycad: a scaly trunk under a crown of long fronds.</summary>
    public static Prop Cycad(float height, Color leaves) =>
        new(PropKey.Of("cycad", height, leaves), p =>
        {
            float h = height;
            // Five pieces of 0.17h reach 0.85h, where the crown starts. Each piece begins wider
            // than the one below ends (0.092h on 0.085h for the second), and that ledge makes the
            // scaly look.
            for (int i = 0; i < 5; i++)
                p.Frustum(new Vector3(0, h * i * 0.17f, 0), h * (0.1f - i * 0.008f), h * (0.085f - i * 0.008f), h * 0.17f, Trunk * (i % 2 == 0 ? 1f : 0.88f), 8);
            var crown = new Vector3(0, h * 0.85f, 0);
            for (int i = 0; i < 8; i++)
            {
                float a = i / 8f * MathF.Tau;
                var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                // A frond is two beams joined at `mid`: it climbs from 0.85h to 0.97h, then droops
                // to 0.77h at its tip.
                var mid = crown + dir * h * 0.32f + new Vector3(0, h * 0.12f, 0);
                var tip = crown + dir * h * 0.6f - new Vector3(0, h * 0.08f, 0);
                p.Beam(crown, mid, h * 0.07f, leaves);
                p.Beam(mid, tip, h * 0.055f, leaves * 0.9f);
            }
        });

    /// <summary>A long-necked dinosaur walking towards −X, with <paramref name="spots"/> along its back.</summary>
    public static Prop Longneck(Color skin, Color spots, float size = 1f) =>
        new(PropKey.Of("longneck", skin, spots, size), p =>
        {
            // The scale lasts until the callback returns, so the measurements below are for size 1
            // and the feet stay on y = 0 at other sizes.
            using var _ = p.Push(Vector3.Zero, scale: size);
            p.Sphere(new Vector3(0, 1.0f, 0), new Vector3(0.75f, 0.45f, 0.42f), skin, 12);
            // The legs are 0.9 tall and end inside the body, which hides their flat tops.
            foreach (var (x, z) in new[] { (-0.42f, -0.24f), (-0.42f, 0.24f), (0.42f, -0.24f), (0.42f, 0.24f) })
                p.Cylinder(new Vector3(x, 0, z), 0.13f, 0.9f, skin * 0.92f, 8);
            // Neck and tail are chains of beams. Each beam starts where the last one ended, so
            // move a joint in both calls.
            p.Beam(new Vector3(-0.5f, 1.15f, 0), new Vector3(-1.0f, 1.9f, 0), 0.26f, skin, round: true, segments: 8);
            p.Beam(new Vector3(-1.0f, 1.9f, 0), new Vector3(-1.15f, 2.45f, 0), 0.2f, skin, round: true, segments: 8);
            p.Sphere(new Vector3(-1.27f, 2.5f, 0), new Vector3(0.2f, 0.12f, 0.13f), skin, 9);
            foreach (int s in new[] { -1, 1 }) p.Sphere(new Vector3(-1.3f, 2.55f, s * 0.1f), 0.03f, Eye, 5);
            p.Beam(new Vector3(0.6f, 1.0f, 0), new Vector3(1.3f, 0.6f, 0.1f), 0.22f, skin, round: true, segments: 8);
            p.Beam(new Vector3(1.3f, 0.6f, 0.1f), new Vector3(1.85f, 0.3f, 0.3f), 0.12f, skin, round: true, segments: 6);
            // Spots follow the curve of the back: y is 1.4 at the middle one and 1.34 at both
            // ends, with z switching between −0.09 and 0.09.
            for (int i = 0; i < 5; i++) p.Sphere(new Vector3(-0.45f + i * 0.22f, 1.4f - MathF.Abs(i - 2) * 0.03f, (i % 2 - 0.5f) * 0.18f), 0.08f, spots, 6);
        });

    /// <summary>A big two-legged hunter facing −X, jaws a little open.</summary>
    public static Prop Tyrant(Color skin, Color belly, float size = 1f) =>
        new(PropKey.Of("tyrant", skin, belly, size), p =>
        {
            using var _ = p.Push(Vector3.Zero, scale: size);
            p.Sphere(new Vector3(0, 1.05f, 0), new Vector3(0.55f, 0.38f, 0.32f), skin, 12);
            // Reaches down to 0.64 where the body stops at 0.67, so the belly colour shows only as
            // a thin patch underneath.
            p.Sphere(new Vector3(-0.1f, 0.92f, 0), new Vector3(0.42f, 0.28f, 0.26f), belly, 10);
            // `s` mirrors thigh, shin, foot and arm across the z = 0 plane.
            foreach (int s in new[] { -1, 1 })
            {
                p.Sphere(new Vector3(0.05f, 0.8f, s * 0.22f), new Vector3(0.22f, 0.3f, 0.12f), skin, 8);
                p.Beam(new Vector3(0.08f, 0.6f, s * 0.22f), new Vector3(0.0f, 0.05f, s * 0.22f), 0.12f, skin * 0.92f, round: true);
                p.Box(new Vector3(-0.08f, 0, s * 0.22f), new Vector3(0.3f, 0.06f, 0.16f), skin * 0.85f);
                p.Beam(new Vector3(-0.42f, 1.05f, s * 0.16f), new Vector3(-0.58f, 0.9f, s * 0.2f), 0.05f, skin);
            }
            p.Beam(new Vector3(-0.4f, 1.2f, 0), new Vector3(-0.6f, 1.5f, 0), 0.3f, skin, round: true, segments: 8);
            p.Box(new Vector3(-0.78f, 1.5f, 0), new Vector3(0.55f, 0.22f, 0.3f), skin);
            p.Box(new Vector3(-0.74f, 1.36f, 0), new Vector3(0.46f, 0.1f, 0.24f), belly, tiltZ: -12);
            foreach (int s in new[] { -1, 1 }) p.Sphere(new Vector3(-0.82f, 1.66f, s * 0.15f), 0.04f, Eye, 5);
            // The half turn about X points the teeth down from the upper jaw, whose underside is
            // at 1.5.
            for (int i = 0; i < 4; i++) p.Cone(new Vector3(-1.0f + i * 0.09f, 1.49f, 0.13f), 0.018f, 0.05f, new Color(0.96f, 0.94f, 0.86f), 4, tiltX: 180);
            p.Beam(new Vector3(0.45f, 1.1f, 0), new Vector3(1.2f, 0.85f, 0), 0.26f, skin, round: true, segments: 8);
            p.Beam(new Vector3(1.2f, 0.85f, 0), new Vector3(1.7f, 0.55f, 0), 0.14f, skin, round: true, segments: 6);
        });

    /// <summary>A three-horned dinosaur with a frill, facing −X.</summary>
    public static Prop Horned(Color skin, Color frill, float size = 1f) =>
        new(PropKey.Of("horned", skin, frill, size), p =>
        {
            using var _ = p.Push(Vector3.Zero, scale: size);
            p.Sphere(new Vector3(0, 0.6f, 0), new Vector3(0.65f, 0.38f, 0.4f), skin, 12);
            foreach (var (x, z) in new[] { (-0.35f, -0.24f), (-0.35f, 0.24f), (0.35f, -0.24f), (0.35f, 0.24f) })
                p.Cylinder(new Vector3(x, 0, z), 0.11f, 0.45f, skin * 0.9f, 8);
            p.Sphere(new Vector3(-0.72f, 0.62f, 0), new Vector3(0.28f, 0.22f, 0.22f), skin, 10);
            // A thin disc tipped 70° from lying flat, so it stands up behind the head as the
            // frill.
            p.Cylinder(new Vector3(-0.55f, 0.72f, 0), 0.4f, 0.06f, frill, 14, tiltZ: 70);
            var horn = new Color(0.95f, 0.9f, 0.78f);
            // A positive tilt about Z leans a cone from upright towards −X, the way the animal
            // faces.
            foreach (int s in new[] { -1, 1 }) p.Cone(new Vector3(-0.78f, 0.78f, s * 0.12f), 0.05f, 0.38f, horn, 6, tiltZ: 60);
            p.Cone(new Vector3(-0.96f, 0.62f, 0), 0.04f, 0.18f, horn, 6, tiltZ: 40);
            foreach (int s in new[] { -1, 1 }) p.Sphere(new Vector3(-0.82f, 0.7f, s * 0.17f), 0.03f, Eye, 5);
            p.Beam(new Vector3(0.55f, 0.6f, 0), new Vector3(1.15f, 0.25f, 0), 0.16f, skin, round: true, segments: 6);
        });

    /// <summary>A plated dinosaur facing −X; <paramref name="plates"/> colours the back plates and tail spikes.</summary>
    public static Prop Plated(Color skin, Color plates, float size = 1f) =>
        new(PropKey.Of("plated", skin, plates, size), p =>
        {
            using var _ = p.Push(Vector3.Zero, scale: size);
            p.Sphere(new Vector3(0, 0.6f, 0), new Vector3(0.7f, 0.38f, 0.34f), skin, 12);
            // The front legs are shorter, 0.4 against 0.5, because the body's underside curves
            // differently above each pair.
            foreach (var (x, z) in new[] { (-0.4f, -0.2f), (-0.4f, 0.2f), (0.35f, -0.2f), (0.35f, 0.2f) })
                p.Cylinder(new Vector3(x, 0, z), 0.1f, x < 0 ? 0.4f : 0.5f, skin * 0.9f, 8);
            p.Beam(new Vector3(-0.6f, 0.55f, 0), new Vector3(-0.95f, 0.4f, 0), 0.16f, skin, round: true, segments: 6);
            p.Sphere(new Vector3(-1.02f, 0.38f, 0), new Vector3(0.14f, 0.1f, 0.1f), skin, 8);
            foreach (int s in new[] { -1, 1 }) p.Sphere(new Vector3(-1.08f, 0.42f, s * 0.07f), 0.022f, Eye, 5);
            for (int i = 0; i < 7; i++)
            {
                float x = -0.5f + i * 0.17f;
                // Follows the body's outline, an ellipse about 0.7 long and slightly under its
                // 0.38 height, so the plates sit on the back: y is about 0.85 at x = −0.5 and 0.96
                // near the middle. The clamp keeps the root real if a longer row runs past the
                // ellipse.
                float y = 0.6f + MathF.Sqrt(MathF.Max(0, 1 - x * x / 0.5f)) * 0.36f;
                // Plates are tallest in the middle: 0.32 for i = 3, falling to 0.22 at either end.
                float hgt = 0.22f + 0.1f * (1 - MathF.Abs(i - 3) / 3f);
                // Lowering the base by 0.05 sinks it into the back, and z alternates by 0.04 to
                // stagger the row.
                p.Cone(new Vector3(x, y - 0.05f, (i % 2 - 0.5f) * 0.08f), 0.09f, hgt, plates, 4, tiltZ: 0);
            }
            p.Beam(new Vector3(0.6f, 0.6f, 0), new Vector3(1.25f, 0.3f, 0), 0.14f, skin, round: true, segments: 6);
            // Both spikes start from one point near the tail's end and tilt 60° to opposite sides.
            foreach (int s in new[] { -1, 1 }) p.Cone(new Vector3(1.2f, 0.32f, 0), 0.025f, 0.22f, plates, 4, tiltX: s * 60f);
        });

    /// <summary>A nest of twigs with <paramref name="eggs"/> speckled eggs.</summary>
    public static Prop NestOfEggs(int eggs, Color shell) =>
        new(PropKey.Of("eggnest", eggs, shell), p =>
        {
            p.Ring(new Vector3(0, 0.08f, 0), 0.4f, 0.12f, Nest, segments: 16);
            p.Cylinder(Vector3.Zero, 0.36f, 0.06f, Nest * 0.8f, 14);
            for (int i = 0; i < eggs; i++)
            {
                // The float cast avoids integer division, which would give every egg angle 0. Four
                // eggs land at 0°, 90°, 180° and 270°.
                float a = i / (float)Math.Max(eggs, 1) * MathF.Tau;
                // A lone egg lies in the centre; more are spread on a ring of radius 0.16.
                float r = eggs == 1 ? 0f : 0.16f;
                var at = new Vector3(MathF.Cos(a) * r, 0.2f, MathF.Sin(a) * r);
                p.Sphere(at, new Vector3(0.11f, 0.16f, 0.11f), shell, 10);
                p.Sphere(at + new Vector3(0.06f, 0.05f, -0.07f), 0.025f, shell * 0.7f, 5);
            }
        });

    /// <summary>A flying reptile perched on a rock, wings half open; the rock alone when not <paramref name="perched"/>.</summary>
    public static Prop PerchRock(Color skin, bool perched = true) =>
        new(PropKey.Of("perchrock", skin, perched), p =>
        {
            p.Sphere(new Vector3(0, 0.35f, 0), new Vector3(0.55f, 0.5f, 0.5f), Basalt * 1.3f, 8);
            p.Sphere(new Vector3(0.3f, 0.2f, 0.15f), new Vector3(0.35f, 0.28f, 0.3f), Basalt * 1.2f, 7);
            // Leaving before the push means the bare rock needs no transform undone.
            if (!perched) return;
            // Lifts the reptile's origin to 0.8, just under the rock's top at 0.85, so it appears
            // to grip the stone.
            using var _ = p.Push(new Vector3(0, 0.8f, 0));
            p.Sphere(new Vector3(0, 0.15f, 0), new Vector3(0.1f, 0.18f, 0.1f), skin, 8);
            p.Beam(new Vector3(0, 0.28f, 0), new Vector3(-0.05f, 0.4f, 0), 0.06f, skin, round: true);
            p.Box(new Vector3(-0.14f, 0.38f, 0), new Vector3(0.32f, 0.07f, 0.06f), skin, tiltZ: -10);
            p.Cone(new Vector3(0.02f, 0.42f, 0), 0.03f, 0.18f, skin * 0.85f, 4, tiltZ: -70);
            foreach (int s in new[] { -1, 1 })
            {
                p.Box(new Vector3(0, 0.12f, s * 0.28f), new Vector3(0.24f, 0.02f, 0.45f), skin * 1.1f, tiltX: s * 35f);
                p.Sphere(new Vector3(-0.08f, 0.42f, s * 0.05f), 0.018f, Eye, 5);
            }
        });

    /// <summary>A jungle pool.</summary>
    public static Prop Pool(float radius) =>
        new(PropKey.Of("junglepool", radius), p =>
        {
            p.Cylinder(new Vector3(0, -0.03f, 0), radius + 0.15f, 0.045f, new Color(0.45f, 0.36f, 0.24f), 24);
            // The water tops out at 0.03 and the earth rim at 0.015, so the two surfaces don't
            // coincide and flicker.
            p.Cylinder(new Vector3(0, -0.03f, 0), radius, 0.06f, new Color(0.2f, 0.45f, 0.45f), 24);
            // The count grows with the radius to keep the spacing near one unit: radius 2 gives 14
            // stones. A radius under 1/7 gives none, and the loop that divides by n is then
            // skipped.
            int n = (int)(radius * 7);
            for (int i = 0; i < n; i++)
            {
                float a = i / (float)n * MathF.Tau;
                p.Sphere(new Vector3(MathF.Cos(a) * (radius + 0.1f), 0.02f, MathF.Sin(a) * (radius + 0.1f)), new Vector3(0.14f, 0.08f, 0.12f), Basalt * 1.4f, 6);
            }
        });
}
