/*
 * Describes each country prop as a key plus a lambda that draws it on a PropPainter. The key holds
 * the kind name and all arguments of the factory, and the lambda takes its numbers from those
 * arguments, from constants and from the loop index, without randomness, so equal arguments paint
 * equal shapes. Natural forms are built from overlapping spheres, cones and frustums, sunk into
 * each other far enough to hide the joints. Tints for shading are products of a colour passed in,
 * so recolouring a prop keeps its contrast. The methods are independent of each other and use only
 * the lit surface.
 */
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Content.Props;

/// <summary>Spring and autumn in the country: blossom, tulips, ducks, beehives; pumpkins, hay, scarecrows, apples.</summary>
public static class SeasonsKit
{
    public static readonly Color SpringGrass = new(0.38f, 0.6f, 0.27f);
    public static readonly Color AutumnGrass = new(0.58f, 0.52f, 0.28f);
    /// <summary>
    /// Painters read this colour, the stem green and the hay yellow directly, so those are not in
    /// the keys and must stay constant.
    /// </summary>
    public static readonly Color Soil = new(0.42f, 0.3f, 0.2f);
    public static readonly Color Stem = new(0.25f, 0.55f, 0.22f);
    public static readonly Color Water = new(0.3f, 0.6f, 0.78f);
    public static readonly Color Hay = new(0.88f, 0.74f, 0.36f);
    /// <summary>
    /// The colour takes this name, so the factory is PumpkinProp: a C# class cannot have a field
    /// and a method with the same name.
    /// </summary>
    public static readonly Color Pumpkin = new(0.95f, 0.5f, 0.12f);

    /// <summary>A tree in blossom: a dark trunk under pale clouds of flowers.</summary>
    public static Prop BlossomTree(float height, Color blossom) =>
        new(PropKey.Of("blossom", height, blossom), p =>
        {
            // The parts scale with the height, and the topmost cloud ends at 0.84 + 0.15 = 0.99 of
            // it, so the argument is very nearly the real height of the tree.
            float h = height;
            var bark = new Color(0.35f, 0.24f, 0.2f);
            p.Frustum(Vector3.Zero, h * 0.06f, h * 0.04f, h * 0.45f, bark, 7);
            // Both branches start inside the trunk, which ends at 0.45 of the height, and end
            // inside a side cloud, so neither end is seen. Moving a cloud means moving its branch
            // tip as well.
            p.Beam(new Vector3(0, h * 0.4f, 0), new Vector3(h * 0.2f, h * 0.6f, 0), h * 0.05f, bark);
            p.Beam(new Vector3(0, h * 0.42f, 0), new Vector3(-h * 0.16f, h * 0.62f, h * 0.05f), h * 0.05f, bark);
            p.Sphere(new Vector3(0, h * 0.7f, 0), new Vector3(h * 0.3f, h * 0.24f, h * 0.3f), blossom, 9);
            p.Sphere(new Vector3(h * 0.22f, h * 0.62f, -h * 0.05f), h * 0.19f, blossom * 1.05f, 8);
            p.Sphere(new Vector3(-h * 0.22f, h * 0.64f, h * 0.06f), h * 0.2f, blossom * 0.95f, 8);
            p.Sphere(new Vector3(0.02f, h * 0.84f, -h * 0.08f), h * 0.15f, Color.Lerp(blossom, Color.White, 0.4f), 8);
        });

    /// <summary>A bed of tulips in rows; the colours alternate a, b.</summary>
    public static Prop TulipBed(Color a, Color b, int rows = 2, int perRow = 4) =>
        new(PropKey.Of("tulips", a, b, rows, perRow), p =>
        {
            // The bed follows from the planting pitch of 0.26 plus a margin: four per row give a
            // width of 1.14, with flowers from X = -0.39 to 0.39.
            float w = perRow * 0.26f + 0.1f, d = rows * 0.26f + 0.1f;
            p.Rounded(new Vector3(0, -0.02f, 0), new Vector3(w, 0.1f, d), 0.04f, Soil);
            for (int r = 0; r < rows; r++)
                for (int i = 0; i < perRow; i++)
                {
                    float x = (i - (perRow - 1) * 0.5f) * 0.26f, z = (r - (rows - 1) * 0.5f) * 0.26f;
                    // Rooted at 0.06, below the bed's surface at 0.08, and ending at 0.32, just
                    // inside the flower that starts at 0.3.
                    p.Cylinder(new Vector3(x, 0.06f, z), 0.015f, 0.26f, Stem, 4);
                    p.Sphere(new Vector3(x + 0.06f, 0.14f, z), new Vector3(0.06f, 0.02f, 0.03f), Stem, 5);
                    // Adding row and column makes a chequered pattern, so neighbours differ along
                    // a row and between rows.
                    p.Frustum(new Vector3(x, 0.3f, z), 0.045f, 0.07f, 0.12f, (r + i) % 2 == 0 ? a : b, 6);
                }
        });

    /// <summary>
    /// Stacks post, box and roof at 0, 1.3 and 1.62, each starting where the one below ends. The
    /// roof's yaw of 90 turns the ridge along Z, so a gable stands over the entrance hole on the -Z
    /// side, and its span of 0.44 overhangs the box by 0.05 on each side.
    /// </summary>
    public static Prop Birdhouse(Color body, Color roof) =>
        new(PropKey.Of("birdhouse", body, roof), p =>
        {
            p.Box(Vector3.Zero, new Vector3(0.07f, 1.3f, 0.07f), CommonKit.DarkWood);
            p.Box(new Vector3(0, 1.3f, 0), new Vector3(0.34f, 0.32f, 0.3f), body);
            p.Roof(new Vector3(0, 1.62f, 0), 0.3f, 0.44f, 0.2f, roof, yaw: 90);
            p.Cylinder(new Vector3(0, 1.47f, -0.151f), 0.06f, 0.01f, new Color(0.12f, 0.1f, 0.08f), 10, tiltX: -90);
            p.Box(new Vector3(0, 1.38f, -0.2f), new Vector3(0.03f, 0.03f, 0.1f), CommonKit.DarkWood);
        });

    /// <summary>
    /// Four frustums of 0.16 height, each narrower than the one below, carry a flattened dome at
    /// 0.12 + 4 * 0.16 = 0.76. Changing the number of rings means moving the dome. The darker tint
    /// on every second ring shows the coils, and the entrance pokes out through the lowest one.
    /// </summary>
    public static Prop Beehive(Color body) =>
        new(PropKey.Of("beehive", body), p =>
        {
            p.Box(Vector3.Zero, new Vector3(0.5f, 0.12f, 0.5f), CommonKit.DarkWood);
            for (int i = 0; i < 4; i++) p.Frustum(new Vector3(0, 0.12f + i * 0.16f, 0), 0.25f - i * 0.025f, 0.23f - i * 0.03f, 0.16f, i % 2 == 0 ? body : body * 0.9f, 12);
            p.Sphere(new Vector3(0, 0.76f, 0), new Vector3(0.13f, 0.08f, 0.13f), body * 0.85f, 8);
            p.Box(new Vector3(0, 0.14f, -0.24f), new Vector3(0.1f, 0.05f, 0.04f), new Color(0.12f, 0.1f, 0.08f));
        });

    /// <summary>A round pond of clear water edged with stones, water surface at ground level.</summary>
    public static Prop Pond(float radius, Color water) =>
        new(PropKey.Of("springpond", radius, water), p =>
        {
            // The water ends at Y = 0.02, slightly above the ground plane, so the ground does not
            // cover it.
            p.Cylinder(new Vector3(0, -0.03f, 0), radius, 0.05f, water, 24);
            // The number of stones grows with the radius, which keeps them about 0.79 apart: a
            // radius of 1.5 gives 12. A radius below 0.125 gives none.
            int n = (int)(radius * 8);
            for (int i = 0; i < n; i++)
            {
                // The cast forces a float division; with integers each quotient would be 0 and the
                // stones would pile up at one point.
                float a = i / (float)n * MathF.Tau;
                // The remainder cycles through 0, 1, 2 and 3, so stone sizes repeat as 0.11,
                // 0.135, 0.16 and 0.185.
                float s = 0.11f + (i * 5 % 4) * 0.025f;
                p.Sphere(new Vector3(MathF.Cos(a) * radius, 0.02f, MathF.Sin(a) * radius), new Vector3(s * 1.3f, s * 0.65f, s), i % 3 == 0 ? CommonKit.Stone * 0.85f : CommonKit.Stone, 6);
            }
        });

    /// <summary>A duck floating or standing, facing −Z.</summary>
    public static Prop Duck(Color body, Color head) =>
        new(PropKey.Of("duck", body, head), p =>
        {
            p.Sphere(new Vector3(0, 0.12f, 0), new Vector3(0.14f, 0.11f, 0.2f), body, 9);
            // The tilt of 60 points the tail backwards and a little up, while the beak's -90 lays
            // it straight towards -Z.
            p.Cone(new Vector3(0, 0.17f, 0.17f), 0.06f, 0.12f, body * 0.9f, 6, tiltX: 60);
            p.Sphere(new Vector3(0, 0.3f, -0.14f), 0.085f, head, 9);
            // The beak starts at Z = -0.21, inside the head, whose front is at -0.225.
            p.Cone(new Vector3(0, 0.29f, -0.21f), 0.035f, 0.09f, new Color(1f, 0.65f, 0.15f), 6, tiltX: -90);
            foreach (float x in new[] { -0.05f, 0.05f }) p.Sphere(new Vector3(x, 0.33f, -0.2f), 0.015f, new Color(0.05f, 0.05f, 0.05f), 5);
        });

    /// <summary>A wheelbarrow heaped with flowers (or earth when <paramref name="load"/> is brown).</summary>
    public static Prop Wheelbarrow(Color body, Color load) =>
        new(PropKey.Of("barrow", body, load), p =>
        {
            // The tilt lays the axle along X, and the centre height equals the radius, so the
            // wheel touches the ground.
            p.Cylinder(new Vector3(0, 0.16f, -0.45f), 0.16f, 0.06f, CommonKit.Iron, 12, tiltZ: 90);
            // Four segments and a yaw of 45 give a square tray that widens upwards. Its bottom at
            // 0.22 matches the height of the two legs.
            p.Frustum(new Vector3(0, 0.22f, 0), 0.3f, 0.38f, 0.26f, body, 4, yaw: 45);
            // Only the upper part of this flattened sphere shows above the tray's edge at 0.48,
            // which makes the heap.
            p.Sphere(new Vector3(0, 0.46f, 0), new Vector3(0.3f, 0.12f, 0.3f), load, 8);
            foreach (float x in new[] { -0.2f, 0.2f })
            {
                // The factor 1.4 spreads the handles from 0.2 at the wheel to 0.28 at the grips.
                p.Beam(new Vector3(x, 0.2f, -0.35f), new Vector3(x * 1.4f, 0.45f, 0.7f), 0.04f, CommonKit.DarkWood);
                p.Box(new Vector3(x, 0, 0.25f), new Vector3(0.04f, 0.22f, 0.04f), CommonKit.DarkWood);
            }
        });

    /// <summary>
    /// The spout rises towards -Z, and the rose sits on its end point, tilted by -50 to follow the
    /// spout's slope of about 53 degrees from upright. Moving the spout's tip means moving the rose
    /// and checking that tilt. The handle is an upright ring whose lower part is hidden in the can.
    /// </summary>
    public static Prop WateringCan(Color body) =>
        new(PropKey.Of("wateringcan", body), p =>
        {
            p.Cylinder(Vector3.Zero, 0.14f, 0.26f, body, 12);
            p.Beam(new Vector3(0, 0.12f, -0.1f), new Vector3(0, 0.3f, -0.34f), 0.04f, body, round: true);
            p.Frustum(new Vector3(0, 0.3f, -0.34f), 0.03f, 0.05f, 0.04f, body, 8, tiltX: -50);
            p.Ring(new Vector3(0, 0.3f, 0.06f), 0.1f, 0.02f, body * 0.85f, tiltX: 90, yaw: 90);
        });

    /// <summary>A ribbed pumpkin with a stem.</summary>
    public static Prop PumpkinProp(float size, Color color) =>
        new(PropKey.Of("pumpkin", size, color), p =>
        {
            float s = size;
            for (int i = 0; i < 6; i++)
            {
                float a = i / 6f * MathF.Tau;
                // Six fat lobes stand close round the axis and overlap deeply, so the creases
                // between them form the ribs. Each reaches from 0.02 to 0.7 of the size in height.
                // Alternate tints need an even number of lobes, or two equal ones would meet where
                // the circle closes.
                p.Sphere(new Vector3(MathF.Cos(a) * s * 0.16f, s * 0.36f, MathF.Sin(a) * s * 0.16f), new Vector3(s * 0.3f, s * 0.34f, s * 0.3f), i % 2 == 0 ? color : color * 0.93f, 8);
            }
            p.Cylinder(new Vector3(0, s * 0.66f, 0), s * 0.05f, s * 0.16f, new Color(0.35f, 0.4f, 0.18f), 5, tiltZ: 12);
        });

    /// <summary>A round bale of hay lying on its side, its axis along X.</summary>
    public static Prop HayBale(Color hay) =>
        new(PropKey.Of("haybale", hay), p =>
        {
            // The tilt of -90 runs the cylinder from its base at X = -0.35 to +0.35. The centre
            // height equals the radius, so the bale rests on the ground.
            p.Cylinder(new Vector3(-0.35f, 0.38f, 0), 0.38f, 0.7f, hay, 14, tiltZ: -90);
            // The darker discs stick out 0.01 at either end; flush with the bale's end they would
            // share its plane.
            p.Cylinder(new Vector3(-0.36f, 0.38f, 0), 0.3f, 0.02f, hay * 0.85f, 14, tiltZ: -90);
            p.Cylinder(new Vector3(0.34f, 0.38f, 0), 0.3f, 0.02f, hay * 0.85f, 14, tiltZ: -90);
        });

    /// <summary>
    /// Hangs the clothes on a cross of post and bar. The bar is 1.1 long and the sleeves 0.9, so
    /// 0.1 of wood shows at each end, where the hay hands sit. The hat brim cuts through the head
    /// at 1.4, below its top at 1.48, so the hat looks worn and not balanced on top, and the eyes
    /// lie on the -Z side.
    /// </summary>
    public static Prop Scarecrow(Color shirt, Color hat) =>
        new(PropKey.Of("scarecrow", shirt, hat), p =>
        {
            p.Box(Vector3.Zero, new Vector3(0.07f, 1.1f, 0.07f), CommonKit.DarkWood);
            p.Box(new Vector3(0, 1.05f, 0), new Vector3(1.1f, 0.06f, 0.06f), CommonKit.DarkWood);
            p.Frustum(new Vector3(0, 0.7f, 0), 0.2f, 0.26f, 0.5f, shirt, 6);
            p.Box(new Vector3(0, 0.98f, 0), new Vector3(0.9f, 0.14f, 0.16f), shirt * 0.9f);
            foreach (float x in new[] { -0.52f, 0.52f }) p.Cone(new Vector3(x, 0.9f, 0), 0.08f, 0.14f, Hay, 6);
            p.Sphere(new Vector3(0, 1.32f, 0), 0.16f, new Color(0.9f, 0.82f, 0.62f), 10);
            p.Cylinder(new Vector3(0, 1.4f, 0), 0.28f, 0.03f, hat, 12);
            p.Frustum(new Vector3(0, 1.42f, 0), 0.16f, 0.1f, 0.2f, hat, 10);
            foreach (float x in new[] { -0.05f, 0.05f }) p.Box(new Vector3(x, 1.34f, -0.155f), new Vector3(0.035f, 0.035f, 0.01f), new Color(0.1f, 0.08f, 0.06f));
        });

    /// <summary>A heap of fallen leaves.</summary>
    public static Prop LeafPile(Color leaves, float size = 0.8f) =>
        new(PropKey.Of("leaves", leaves, size), p =>
        {
            // The three mounds are centred at ground height, so just their upper halves show and
            // the pile is 0.22 of its size high.
            p.Sphere(Vector3.Zero, new Vector3(size * 0.5f, size * 0.22f, size * 0.42f), leaves, 8);
            p.Sphere(new Vector3(size * 0.26f, 0, size * 0.12f), new Vector3(size * 0.3f, size * 0.16f, size * 0.28f), leaves * 0.85f, 7);
            p.Sphere(new Vector3(-size * 0.2f, 0, -size * 0.14f), new Vector3(size * 0.28f, size * 0.14f, size * 0.26f), Color.Lerp(leaves, new Color(0.9f, 0.75f, 0.2f), 0.4f), 7);
        });

    /// <summary>
    /// The cap is a whole flattened ellipsoid centred on the stalk's top, so it reaches from 0.25
    /// to 0.75 of the size and hides the upper half of the stalk. The white spots are small spheres
    /// that barely break its surface, so changing the cap's radii means placing them anew. Their
    /// step of 1.3 radians spaces five almost evenly.
    /// </summary>
    public static Prop Mushroom(Color cap, float size = 0.35f) =>
        new(PropKey.Of("mushroom", cap, size), p =>
        {
            p.Frustum(Vector3.Zero, size * 0.16f, size * 0.12f, size * 0.5f, new Color(0.95f, 0.92f, 0.84f), 8);
            p.Sphere(new Vector3(0, size * 0.5f, 0), new Vector3(size * 0.42f, size * 0.25f, size * 0.42f), cap, 10);
            for (int i = 0; i < 5; i++)
            {
                float a = i * 1.3f;
                p.Sphere(new Vector3(MathF.Cos(a) * size * 0.22f, size * 0.67f, MathF.Sin(a) * size * 0.22f), size * 0.05f, Color.White, 5);
            }
        });

    /// <summary>A hand cart with two wheels and a load of apples, handles towards +Z.</summary>
    public static Prop AppleCart(Color wood, Color apples, int rows = 3) =>
        new(PropKey.Of("applecart", wood, apples, rows), p =>
        {
            foreach (float x in new[] { -0.5f, 0.5f })
            {
                // Centre height and radius are both 0.3, so the wheels stand on the ground.
                p.Cylinder(new Vector3(x, 0.3f, 0), 0.3f, 0.06f, CommonKit.DarkWood, 12, tiltZ: 90);
                p.Cylinder(new Vector3(x * 1.08f, 0.3f, 0), 0.07f, 0.04f, CommonKit.Iron, 8, tiltZ: 90);
                p.Beam(new Vector3(x * 0.8f, 0.42f, 0.4f), new Vector3(x * 0.8f, 0.5f, 1.0f), 0.05f, wood);
            }
            p.Box(new Vector3(0, 0.38f, 0), new Vector3(0.95f, 0.08f, 0.9f), wood);
            // The side boards stand on the bed, whose top is at 0.38 + 0.08 = 0.46.
            foreach (float z in new[] { -0.43f, 0.43f }) p.Box(new Vector3(0, 0.46f, z), new Vector3(0.95f, 0.2f, 0.05f), wood * 0.88f);
            foreach (float x in new[] { -0.46f, 0.46f }) p.Box(new Vector3(x, 0.46f, 0), new Vector3(0.05f, 0.2f, 0.9f), wood * 0.88f);
            for (int r = 0; r < rows; r++)
                for (int i = 0; i < 4; i++)
                    p.Sphere(new Vector3(-0.3f + i * 0.2f + (r % 2) * 0.05f, 0.55f + r * 0.06f, -0.25f + r * 0.22f), 0.09f, (i + r) % 3 == 0 ? apples * 0.85f : apples, 7);
        });

    /// <summary>A windmill with a tapered tower and four sails, sails towards −Z.</summary>
    public static Prop Windmill(Color walls, Color roof, Color sails, float sailTurn = 0f) =>
        new(PropKey.Of("windmill", walls, roof, sails, sailTurn), p =>
        {
            // With eight sides, the yaw of 22.5 turns a flat side towards -Z, where the door and
            // the window are set. The window sits less far out than the door because the tower
            // narrows upwards.
            p.Frustum(Vector3.Zero, 0.9f, 0.65f, 2.6f, walls, 8, yaw: 22.5f);
            p.Cone(new Vector3(0, 2.6f, 0), 0.8f, 0.8f, roof, 8, yaw: 22.5f);
            p.Box(new Vector3(0, 0, -0.82f), new Vector3(0.42f, 0.8f, 0.1f), CommonKit.DarkWood);
            p.Box(new Vector3(0, 1.5f, -0.72f), new Vector3(0.3f, 0.34f, 0.06f), new Color(0.2f, 0.25f, 0.32f));
            var hub = new Vector3(0, 2.45f, -0.9f);
            // The axle runs from Z = -0.65 to -0.95, so it passes through the plane of the sails
            // at -0.9.
            p.Cylinder(hub + new Vector3(0, 0, 0.25f), 0.1f, 0.3f, CommonKit.DarkWood, 8, tiltX: -90);
            for (int i = 0; i < 4; i++)
                using (p.Push(hub, tiltX: 0, tiltZ: sailTurn + i * 90))
                {
                    p.Box(new Vector3(0, 0, 0), new Vector3(0.07f, 1.5f, 0.05f), CommonKit.DarkWood);
                    // The cloth lies to one side of its spar, from X = 0.02 to 0.32, as on a real
                    // sail, and turns with it.
                    p.Box(new Vector3(0.17f, 0.35f, 0.01f), new Vector3(0.3f, 1.1f, 0.02f), sails);
                }
        }, solid: true);

    /// <summary>A kite on a string, its tail of bows trailing.</summary>
    public static Prop Kite(Color a, Color b) =>
        new(PropKey.Of("kite", a, b), p =>
        {
            // The origin is the lower end of the string, so the prop is placed where the kite is
            // held or tied.
            p.Beam(Vector3.Zero, new Vector3(0.4f, 1.7f, 0.2f), 0.015f, new Color(0.9f, 0.9f, 0.85f));
            using (p.Push(new Vector3(0.4f, 1.9f, 0.2f), tiltZ: 15))
            {
                p.Cone(Vector3.Zero, 0.26f, 0.4f, a, 4, yaw: 45);
                // The second cone is flipped by 180 degrees and shares base point, radius and yaw
                // with the first, so the two join into one diamond with a long upper and a short
                // lower tip.
                p.Cone(Vector3.Zero, 0.26f, 0.2f, b, 4, yaw: 45, tiltX: 180);
            }
            // The bows step down by 0.2 and sideways by 0.04, at heights 1.45, 1.25 and 1.05,
            // which gives the tail its slant.
            for (int i = 0; i < 3; i++) p.Sphere(new Vector3(0.36f - i * 0.04f, 1.45f - i * 0.2f, 0.2f), new Vector3(0.06f, 0.03f, 0.02f), i % 2 == 0 ? a : b, 5);
        });
}
