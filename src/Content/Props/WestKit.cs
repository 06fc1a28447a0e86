/*
 * Builds the props of a frontier street from simple solids. A method here returns a Prop made of a
 * key, which holds a name and the arguments, and a builder that adds shapes to p. An argument that
 * changes the look must go into the key too, or two different looks would get equal keys.
 * Positions are local with the ground at y 0: boxes, cylinders, cones and frustums are placed by
 * the middle of their base, spheres and rings by their centre, beams by their ends.
 */
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Content.Props;

/// <summary>A frontier street: false-front saloon and store, a water tower, saguaros, barrels, a wagon and a horse at the rail.</summary>
public static class WestKit
{
    public static readonly Color Sand = new(0.86f, 0.66f, 0.44f);
    public static readonly Color Dirt = new(0.7f, 0.5f, 0.34f);
    public static readonly Color Plank = new(0.62f, 0.44f, 0.28f);
    public static readonly Color Weathered = new(0.55f, 0.47f, 0.4f);
    public static readonly Color CactusGreen = new(0.33f, 0.55f, 0.3f);
    public static readonly Color RedRock = new(0.78f, 0.42f, 0.26f);
    public static readonly Color Window = new(1f, 0.82f, 0.5f);

    /// <summary>The saloon: two storeys behind a tall false front, a porch on posts, a balcony and swinging doors.</summary>
    public static Prop Saloon(Color walls, Color trim, Color sign) =>
        new(PropKey.Of("saloon", walls, trim, sign), p =>
        {
            // Roof, false front and sign follow these sizes, but the porch, balcony, doors and
            // windows have fixed heights, so a new h would not move them.
            const float w = 3.0f, d = 2.0f, h = 2.4f;
            p.Box(Vector3.Zero, new Vector3(w, h, d), walls);
            // The quarter turn makes the first length run along Z, so depth is passed before
            // width. The 1.9 long roof around z 0.05 spans −0.9 to 1.0, level with the back wall
            // and clear of the false front.
            p.Roof(new Vector3(0, h, 0.05f), d - 0.1f, w - 0.1f, 0.5f, Weathered * 0.8f, yaw: 90);
            // The false front rises above the roof with a stepped top and the sign.
            float fz = -d * 0.5f - 0.05f;
            // fz, here −1.05, is the middle of a panel 0.1 thick. Its back touches the wall at
            // −1.0 and its face lies at fz − 0.05, so a part must reach past that depth to stand
            // out.
            p.Box(new Vector3(0, 0, fz), new Vector3(w + 0.1f, h + 0.8f, 0.1f), walls * 0.95f);
            p.Box(new Vector3(0, h + 0.8f, fz), new Vector3(w * 0.5f, 0.3f, 0.1f), walls * 0.95f);
            p.Box(new Vector3(0, h + 1.1f, fz), new Vector3(w * 0.5f + 0.1f, 0.08f, 0.16f), trim);
            p.Box(new Vector3(0, h + 0.8f, fz), new Vector3(w + 0.2f, 0.08f, 0.16f), trim);
            p.Box(new Vector3(0, h + 0.15f, fz - 0.06f), new Vector3(w * 0.7f, 0.5f, 0.04f), sign);
            for (int i = 0; i < 6; i++) p.Box(new Vector3(-0.55f + i * 0.22f, h + 0.3f, fz - 0.085f), new Vector3(0.12f, 0.22f, 0.02f), Color.Lerp(sign, new Color(1f, 0.95f, 0.85f), 0.75f));
            // Porch: boards, posts and a lean-to roof that doubles as the balcony.
            p.Box(new Vector3(0, 0, fz - 0.55f), new Vector3(w + 0.1f, 0.14f, 1.0f), Plank);
            // The posts stand on the 0.14 boards and are 1.3 tall, ending at 1.44 where the
            // balcony floor is laid. These heights have to change together.
            foreach (float x in new[] { -w * 0.5f, -w * 0.17f, w * 0.17f, w * 0.5f })
                p.Box(new Vector3(x, 0.14f, fz - 0.98f), new Vector3(0.09f, 1.3f, 0.09f), trim);
            p.Box(new Vector3(0, 1.44f, fz - 0.5f), new Vector3(w + 0.3f, 0.08f, 1.05f), Plank * 0.9f);
            // The <= gives eleven balusters for ten gaps of 0.3, so both ends get one. They rise
            // to 1.88, slightly into the rail that starts at 1.86.
            for (int i = 0; i <= 10; i++) p.Box(new Vector3(-w * 0.5f + i * w / 10f, 1.52f, fz - 0.98f), new Vector3(0.04f, 0.36f, 0.04f), trim);
            p.Box(new Vector3(0, 1.86f, fz - 0.98f), new Vector3(w + 0.05f, 0.05f, 0.06f), trim);
            // Swinging doors and windows.
            p.Box(new Vector3(0, 0.14f, fz - 0.02f), new Vector3(0.7f, 1.0f, 0.03f), new Color(0.18f, 0.12f, 0.08f));
            foreach (int s in new[] { -1, 1 }) p.Box(new Vector3(s * 0.17f, 0.4f, fz - 0.05f), new Vector3(0.32f, 0.5f, 0.04f), trim, yaw: s * 12f);
            foreach (float x in new[] { -1.0f, 1.0f })
            {
                p.Box(new Vector3(x, 0.45f, fz - 0.02f), new Vector3(0.55f, 0.65f, 0.03f), Window, glow: true);
                p.Box(new Vector3(x, 0.42f, fz - 0.04f), new Vector3(0.65f, 0.06f, 0.05f), trim);
            }
            foreach (float x in new[] { -0.9f, 0f, 0.9f })
            {
                p.Box(new Vector3(x, 1.72f, fz - 0.02f), new Vector3(0.45f, 0.55f, 0.03f), Window * 0.7f);
                p.Box(new Vector3(x, 2.27f, fz - 0.04f), new Vector3(0.55f, 0.06f, 0.05f), trim);
            }
        }, solid: true);

    /// <summary>A general store: one storey, false front, an awning over the window and crates on the boards.</summary>
    public static Prop Store(Color walls, Color awning) =>
        new(PropKey.Of("store", walls, awning), p =>
        {
            const float w = 2.1f, d = 1.8f, h = 1.7f;
            p.Box(Vector3.Zero, new Vector3(w, h, d), walls);
            p.Roof(new Vector3(0, h, 0.05f), d - 0.1f, w - 0.1f, 0.4f, Weathered * 0.8f, yaw: 90);
            float fz = -d * 0.5f - 0.05f;
            p.Box(new Vector3(0, 0, fz), new Vector3(w + 0.08f, h + 0.6f, 0.1f), walls * 0.95f);
            p.Box(new Vector3(0, h + 0.6f, fz), new Vector3(w + 0.16f, 0.07f, 0.16f), Weathered);
            p.Box(new Vector3(0, h + 0.08f, fz - 0.06f), new Vector3(w * 0.75f, 0.36f, 0.04f), new Color(0.95f, 0.9f, 0.78f));
            p.Box(new Vector3(0, h + 0.2f, fz - 0.085f), new Vector3(w * 0.55f, 0.1f, 0.02f), new Color(0.3f, 0.18f, 0.12f));
            p.Box(new Vector3(0, 0, fz - 0.4f), new Vector3(w + 0.1f, 0.12f, 0.75f), Plank);
            p.Box(new Vector3(-0.45f, 0.12f, fz - 0.02f), new Vector3(0.55f, 1.05f, 0.03f), new Color(0.3f, 0.2f, 0.14f));
            p.Box(new Vector3(0.5f, 0.45f, fz - 0.02f), new Vector3(0.7f, 0.6f, 0.03f), Window, glow: true);
            // Five strips 0.16 wide, spaced by the same 0.16, join into one awning from x 0.07 to
            // 0.87. Even strips take the awning colour, so both outer edges have it.
            for (int i = 0; i < 5; i++)
                p.Box(new Vector3(0.15f + i * 0.16f, 1.15f, fz - 0.25f), new Vector3(0.16f, 0.04f, 0.5f), i % 2 == 0 ? awning : new Color(0.96f, 0.93f, 0.86f), tiltX: 25);
        }, solid: true);

    /// <summary>A water tower: four braced legs, a banded tank and a cone lid when <paramref name="lid"/>.</summary>
    public static Prop WaterTower(Color wood, Color tank, bool lid = true) =>
        new(PropKey.Of("watertower", wood, tank, lid), p =>
        {
            const float legH = 2.2f, s = 0.55f;
            foreach (var (x, z) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
                p.Beam(new Vector3(x * s * 1.2f, 0, z * s * 1.2f), new Vector3(x * s * 0.85f, legH, z * s * 0.85f), 0.1f, wood);
            for (int i = 0; i < 4; i++)
            {
                // Quarter turns offset by 45 degrees point at the corners where the legs stand. a0
                // is one leg and a1 the next, so four passes close the loop.
                float a0 = i * 90f * Mathf.Deg2Rad + MathF.PI * 0.25f, a1 = (i + 1) * 90f * Mathf.Deg2Rad + MathF.PI * 0.25f;
                // The factor 1.414 turns a half-side into the half-diagonal that the angles need:
                // the feet at 0.66 along X and Z are about 0.93 from the middle.
                float r0 = s * 1.2f * 1.414f, r1 = s * 0.95f * 1.414f;
                p.Beam(new Vector3(MathF.Cos(a0) * r0, 0.15f, MathF.Sin(a0) * r0), new Vector3(MathF.Cos(a1) * r1, legH * 0.6f, MathF.Sin(a1) * r1), 0.05f, wood * 0.85f);
                p.Beam(new Vector3(MathF.Cos(a0) * r1, legH * 0.6f, MathF.Sin(a0) * r1), new Vector3(MathF.Cos(a1) * r1, legH * 0.6f, MathF.Sin(a1) * r1), 0.05f, wood * 0.85f);
            }
            p.Box(new Vector3(0, legH, 0), new Vector3(1.3f, 0.08f, 1.3f), wood);
            p.Cylinder(new Vector3(0, legH + 0.08f, 0), 0.72f, 1.1f, tank, 16);
            foreach (float y in new[] { 0.25f, 0.6f, 0.95f }) p.Cylinder(new Vector3(0, legH + 0.08f + y, 0), 0.735f, 0.05f, CommonKit.Iron, 16);
            // The lid starts at legH + 1.18, exactly the tank's top. The open version draws a
            // water disc that ends 0.01 above that top, so the tank doesn't hide it, and its
            // smaller radius leaves a rim.
            if (lid) p.Cone(new Vector3(0, legH + 1.18f, 0), 0.8f, 0.5f, Weathered * 0.85f, 16);
            else p.Cylinder(new Vector3(0, legH + 1.16f, 0), 0.68f, 0.03f, new Color(0.25f, 0.45f, 0.6f), 16);
            p.Beam(new Vector3(0.72f, legH + 0.3f, 0), new Vector3(1.0f, legH + 0.2f, 0), 0.07f, CommonKit.Iron, round: true);
            p.Beam(new Vector3(1.0f, legH + 0.2f, 0), new Vector3(1.0f, legH - 0.5f, 0), 0.07f, CommonKit.Iron, round: true);
            // A ladder up one leg.
            foreach (float x in new[] { -0.15f, 0.15f }) p.Beam(new Vector3(x, 0, -s * 1.25f), new Vector3(x, legH + 0.6f, -0.78f), 0.035f, wood * 0.8f);
            for (int i = 1; i < 9; i++)
            {
                float t = i / 9f;
                // This follows the same straight line as the rails, from −0.6875 at the ground to
                // −0.78 at the top, so the rungs stay between them. Change both together.
                var z = -s * 1.25f + (s * 1.25f - 0.78f) * t;
                p.Box(new Vector3(0, (legH + 0.6f) * t, z), new Vector3(0.3f, 0.03f, 0.03f), wood * 0.8f);
            }
        });

    /// <summary>A saguaro; each arm bends up from the trunk.</summary>
    public static Prop Cactus(float height, int arms) =>
        new(PropKey.Of("saguaro", height, arms), p =>
        {
            // The rounded top is counted in the height: for 2, r is 0.18, the cylinder ends at
            // 1.82 and the sphere on it reaches 2.0.
            float r = height * 0.09f;
            p.Cylinder(Vector3.Zero, r, height - r, CactusGreen, 10);
            p.Sphere(new Vector3(0, height - r, 0), r, CactusGreen, 10);
            for (int i = 0; i < 8; i++)
            {
                float a = i / 8f * MathF.Tau;
                // Ribs are centred at 0.92 r and are 0.25 r deep, so they stand about 0.045 r out
                // of the trunk. The yaw turns a flat side outwards.
                p.Box(new Vector3(MathF.Cos(a) * r * 0.92f, 0, MathF.Sin(a) * r * 0.92f), new Vector3(r * 0.25f, height - r, r * 0.25f), CactusGreen * 0.82f, yaw: -a * Mathf.Rad2Deg);
            }
            for (int i = 0; i < arms; i++)
            {
                int side = i % 2 == 0 ? 1 : -1;
                // Elbows climb by 0.14 of the height per arm: 0.38, 0.52, 0.66 and so on, on
                // alternating sides. With zero arms the loop is skipped and the trunk stays bare.
                float y = height * (0.38f + 0.14f * i);
                float ar = r * 0.7f, reach = height * 0.2f;
                var elbow = new Vector3(side * reach, y, 0);
                // A beam takes its full thickness while spheres and cylinders take a radius, hence
                // the doubling. The sphere at the elbow rounds off the joint.
                p.Beam(new Vector3(0, y, 0), elbow, ar * 2f, CactusGreen, round: true, segments: 8);
                p.Sphere(elbow, ar, CactusGreen, 8);
                p.Cylinder(elbow, ar, height * 0.22f, CactusGreen, 8);
                p.Sphere(elbow + new Vector3(0, height * 0.22f, 0), ar, CactusGreen, 8);
            }
            p.Sphere(new Vector3(0, height + r * 0.05f, 0), r * 0.35f, new Color(0.98f, 0.92f, 0.78f), 6);
        });

    /// <summary>Barrels standing together; the count is part of the look.</summary>
    public static Prop Barrels(int count) =>
        new(PropKey.Of("barrels", count), p =>
        {
            var spots = new[] { new Vector3(0, 0, 0), new Vector3(0.6f, 0, 0.1f), new Vector3(0.3f, 0, 0.55f), new Vector3(-0.3f, 0, 0.5f) };
            // The four spots cap the count, so 6 still gives four barrels, and zero or less gives
            // an empty prop.
            for (int i = 0; i < count && i < spots.Length; i++)
            {
                // The pushed frame ends with this pass of the loop. If it lasted longer, the next
                // barrel would be placed relative to this one.
                using var _ = p.Push(spots[i], yaw: i * 40f);
                // Two frustums meet at their wide ends, 0.29 at height 0.35, to form the bulge.
                // The staves are at most about 0.259 wide where the hoops sit, so hoops of 0.265
                // show.
                p.Frustum(Vector3.Zero, 0.24f, 0.29f, 0.35f, Plank, 12);
                p.Frustum(new Vector3(0, 0.35f, 0), 0.29f, 0.24f, 0.35f, Plank, 12);
                p.Cylinder(new Vector3(0, 0.08f, 0), 0.265f, 0.05f, CommonKit.Iron, 12);
                p.Cylinder(new Vector3(0, 0.57f, 0), 0.265f, 0.05f, CommonKit.Iron, 12);
                p.Cylinder(new Vector3(0, 0.68f, 0), 0.23f, 0.03f, Plank * 0.8f, 12);
            }
        });

    /// <summary>A horse standing side-on along X, head towards −X.</summary>
    public static Prop Horse(Color coat, Color mane, Color saddle) =>
        new(PropKey.Of("horse", coat, mane, saddle), p =>
        {
            p.Sphere(new Vector3(0, 1.0f, 0), new Vector3(0.55f, 0.3f, 0.26f), coat, 12);
            foreach (var (x, z) in new[] { (-0.38f, -0.12f), (-0.38f, 0.12f), (0.38f, -0.12f), (0.38f, 0.12f) })
            {
                p.Frustum(new Vector3(x, 0.08f, z), 0.05f, 0.08f, 0.85f, coat * 0.95f, 7);
                p.Cylinder(new Vector3(x, 0, z), 0.065f, 0.1f, new Color(0.15f, 0.12f, 0.1f), 7);
            }
            p.Beam(new Vector3(-0.4f, 1.05f, 0), new Vector3(-0.68f, 1.55f, 0), 0.22f, coat, round: true, segments: 8);
            // A positive tilt about Z lowers the −X end, so the head slopes down to the muzzle
            // sphere placed at its tip.
            p.Box(new Vector3(-0.82f, 1.45f, 0), new Vector3(0.42f, 0.2f, 0.18f), coat, tiltZ: 30);
            p.Sphere(new Vector3(-0.97f, 1.36f, 0), new Vector3(0.1f, 0.08f, 0.09f), coat * 0.85f, 7);
            foreach (int s in new[] { -1, 1 })
            {
                p.Cone(new Vector3(-0.66f, 1.68f, s * 0.06f), 0.04f, 0.12f, coat, 4);
                p.Sphere(new Vector3(-0.8f, 1.56f, s * 0.09f), 0.025f, new Color(0.05f, 0.05f, 0.05f), 5);
            }
            // The mane runs nearly parallel to the neck but higher, along its crest, so it has to
            // move with the neck's end points.
            p.Beam(new Vector3(-0.38f, 1.28f, 0), new Vector3(-0.66f, 1.7f, 0), 0.07f, mane);
            p.Beam(new Vector3(0.52f, 1.08f, 0), new Vector3(0.72f, 0.55f, 0), 0.08f, mane, round: true);
            // Saddle and blanket.
            p.Box(new Vector3(0, 1.2f, 0), new Vector3(0.42f, 0.12f, 0.56f), saddle * 0.8f);
            p.Rounded(new Vector3(0, 1.27f, 0), new Vector3(0.34f, 0.12f, 0.3f), 0.04f, saddle);
            p.Cylinder(new Vector3(-0.14f, 1.36f, 0), 0.03f, 0.1f, saddle, 6);
        });

    /// <summary>A hitching rail: two posts and a bar.</summary>
    public static Prop HitchRail(Color wood) =>
        new(PropKey.Of("hitchrail", wood), p =>
        {
            foreach (float x in new[] { -0.8f, 0.8f }) p.Box(new Vector3(x, 0, 0), new Vector3(0.1f, 0.95f, 0.1f), wood);
            // The bar runs 0.1 past each post and passes 0.1 below their tops.
            p.Beam(new Vector3(-0.9f, 0.85f, 0), new Vector3(0.9f, 0.85f, 0), 0.08f, wood * 0.9f, round: true);
        });

    /// <summary>A covered wagon, its tongue towards −X; the canvas when <paramref name="canvas"/>.</summary>
    public static Prop Wagon(Color body, Color cloth, bool canvas = true) =>
        new(PropKey.Of("wagon", body, cloth, canvas), p =>
        {
            // The body's top is at 0.45 + 0.38 = 0.83, the height on which the hoops and canvas
            // are centred; keep them in step.
            p.Box(new Vector3(0, 0.45f, 0), new Vector3(1.7f, 0.38f, 0.85f), body);
            p.Box(new Vector3(0, 0.42f, 0), new Vector3(1.75f, 0.05f, 0.9f), body * 0.7f);
            foreach (float x in new[] { -0.6f, 0.6f })
                foreach (float z in new[] { -0.5f, 0.5f })
                {
                    // The wheels at the tongue end are smaller. Using r as the height of the
                    // centre too lets both sizes rest on the ground.
                    float r = x < 0 ? 0.3f : 0.38f;
                    p.Ring(new Vector3(x, r, z), r, 0.035f, CommonKit.DarkWood, tiltX: 90, segments: 14);
                    for (int i = 0; i < 4; i++)
                        p.Box(new Vector3(x, r, z), new Vector3(0.03f, r * 2f, 0.03f), CommonKit.DarkWood, tiltZ: i * 45f);
                }
            p.Beam(new Vector3(-0.85f, 0.45f, 0), new Vector3(-1.5f, 0.2f, 0), 0.07f, CommonKit.DarkWood);
            if (canvas)
            {
                for (int i = 0; i < 5; i++)
                {
                    // Five hoops run from −0.7 to 0.7, inside the 1.7 long body. Their upper
                    // halves form the arches above its sides.
                    float x = -0.7f + i * 0.35f;
                    p.Ring(new Vector3(x, 0.83f, 0), 0.45f, 0.02f, cloth * 0.85f, tiltX: 90, yaw: 90, segments: 16);
                }
                p.Sphere(new Vector3(0, 0.83f, 0), new Vector3(0.78f, 0.46f, 0.44f), cloth, 14);
            }
        });

    /// <summary>A water trough on little legs.</summary>
    public static Prop Trough(Color wood) =>
        new(PropKey.Of("trough", wood), p =>
        {
            p.Box(new Vector3(0, 0.12f, 0), new Vector3(1.1f, 0.35f, 0.45f), wood);
            // The trough is one solid box ending at 0.47, so the water's top is put at 0.48; any
            // lower than the wood and it would be hidden.
            p.Box(new Vector3(0, 0.44f, 0), new Vector3(1.0f, 0.04f, 0.36f), new Color(0.3f, 0.5f, 0.62f));
            foreach (float x in new[] { -0.45f, 0.45f }) p.Box(new Vector3(x, 0, 0), new Vector3(0.08f, 0.14f, 0.5f), wood * 0.8f);
        });

    /// <summary>A wanted poster board on two legs.</summary>
    public static Prop WantedBoard(Color paper) =>
        new(PropKey.Of("wanted", paper), p =>
        {
            foreach (float x in new[] { -0.4f, 0.4f }) p.Box(new Vector3(x, 0, 0), new Vector3(0.08f, 1.5f, 0.08f), CommonKit.DarkWood);
            p.Box(new Vector3(0, 0.7f, 0), new Vector3(0.95f, 0.75f, 0.05f), Plank);
            foreach (float x in new[] { -0.22f, 0.22f })
            {
                // Layers build up towards −Z: the paper's back touches the board at −0.025 and its
                // front is at −0.045, where the printed strip begins. Thicker paper would cover
                // the strip.
                p.Box(new Vector3(x, 0.78f, -0.035f), new Vector3(0.34f, 0.5f, 0.02f), paper);
                p.Sphere(new Vector3(x, 1.07f, -0.05f), new Vector3(0.07f, 0.08f, 0.01f), new Color(0.35f, 0.25f, 0.2f), 6);
                p.Box(new Vector3(x, 0.86f, -0.05f), new Vector3(0.24f, 0.04f, 0.01f), new Color(0.35f, 0.25f, 0.2f));
            }
            p.Roof(new Vector3(0, 1.5f, 0), 1.1f, 0.3f, 0.18f, Weathered);
        });

    /// <summary>Stacked crates; the count is part of the look.</summary>
    public static Prop Crates(int count) =>
        new(PropKey.Of("westcrates", count), p =>
        {
            // The third spot is at y 0.5, a crate's own height, so that crate rests across the
            // first two. Counts above three add nothing more.
            var spots = new[] { new Vector3(0, 0, 0), new Vector3(0.55f, 0, 0.05f), new Vector3(0.27f, 0.5f, 0.02f) };
            for (int i = 0; i < count && i < spots.Length; i++)
            {
                using var _ = p.Push(spots[i], yaw: i * 8f - 6f);
                var wood = i % 2 == 0 ? Plank * 1.1f : Plank;
                p.Box(Vector3.Zero, new Vector3(0.5f), wood);
                foreach (float z in new[] { -0.255f, 0.255f })
                {
                    p.Box(new Vector3(0, 0.02f, z), new Vector3(0.52f, 0.06f, 0.02f), wood * 0.7f);
                    p.Box(new Vector3(0, 0.42f, z), new Vector3(0.52f, 0.06f, 0.02f), wood * 0.7f);
                    p.Box(new Vector3(0, 0.22f, z), new Vector3(0.6f, 0.06f, 0.02f), wood * 0.7f, tiltZ: 40);
                }
            }
        });

    /// <summary>A tumbleweed: a loose ball of dry twigs.</summary>
    public static Prop Tumbleweed(float size) =>
        new(PropKey.Of("tumbleweed", size), p =>
        {
            var twig = new Color(0.7f, 0.58f, 0.36f);
            // size acts as a radius, and the centre at y = size rests the ball on the ground. Ring
            // radii cycle through 0.85, 0.90 and 0.95 of it, while tilt and yaw grow with i so the
            // rings don't line up.
            for (int i = 0; i < 7; i++)
                p.Ring(new Vector3(0, size, 0), size * (0.85f + 0.05f * (i % 3)), size * 0.05f, twig * (0.85f + i * 0.03f), tiltX: i * 26f, yaw: i * 51f, segments: 10);
            p.Sphere(new Vector3(0, size, 0), size * 0.45f, twig * 0.7f, 6);
        });

    /// <summary>A red sandstone butte of stacked ledges.</summary>
    public static Prop Butte(float height, Color rock) =>
        new(PropKey.Of("butte", height, rock), p =>
        {
            float h = height;
            // Tiers meet at 0.4 and 0.75 of the height and end at 1.0; the cap adds 0.03, so a
            // butte of 10 stands 10.3 tall. Each tier starts narrower than the one below ends,
            // which leaves the ledges.
            p.Frustum(Vector3.Zero, h * 0.6f, h * 0.45f, h * 0.4f, rock, 9);
            p.Frustum(new Vector3(0.05f, h * 0.4f, 0), h * 0.42f, h * 0.36f, h * 0.35f, rock * 1.08f, 9);
            p.Frustum(new Vector3(0.08f, h * 0.75f, 0.02f), h * 0.34f, h * 0.3f, h * 0.25f, rock * 0.95f, 9);
            p.Cylinder(new Vector3(0.08f, h, 0.02f), h * 0.31f, h * 0.03f, rock * 1.15f, 9);
        });
}
