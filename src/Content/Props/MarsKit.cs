/*
 * Models the buildings, vehicles, people and ground features of a Mars base from primitive shapes.
 * Each method pairs a PropKey, holding a name and all of its parameters, with a lambda that adds
 * the parts to the builder p; nothing is passed between methods except the read-only colours.
 * Sizes come in three kinds: some models scale as a whole, some stretch along one dimension only,
 * and some are fixed. Check which kind a model is before changing a number, since parts that touch
 * are matched by hand.
 */
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Content.Props;

/// <summary>A base on Mars: glass domes, habitat tubes, rovers, a rocket, solar panels, dishes, astronauts and red rocks.</summary>
public static class MarsKit
{
    public static readonly Color Regolith = new(0.78f, 0.42f, 0.26f);
    public static readonly Color Dust = new(0.62f, 0.32f, 0.2f);
    public static readonly Color RedRock = new(0.6f, 0.28f, 0.18f);
    public static readonly Color Hull = new(0.9f, 0.9f, 0.88f);
    public static readonly Color Steel = new(0.55f, 0.57f, 0.6f);
    public static readonly Color Glass = new(0.55f, 0.8f, 0.92f);
    public static readonly Color Panel = new(0.15f, 0.22f, 0.48f);
    public static readonly Color Tyre = new(0.15f, 0.15f, 0.16f);

    /// <summary>A glass dome on a ring, ribbed, with plants glowing inside and an airlock towards −Z.</summary>
    public static Prop Dome(float radius, Color glass, Color frame) =>
        new(PropKey.Of("dome", radius, glass, frame), p =>
        {
            float r = radius;
            p.Cylinder(Vector3.Zero, r * 1.05f, 0.2f, frame, 24);
            // A whole ellipsoid centred on top of the base, so its lower half is hidden in the
            // base and under the ground and only the upper half reads as a dome.
            p.Sphere(new Vector3(0, 0.2f, 0), new Vector3(r, r * 0.9f, r), glass, 20);
            // Each upright ring crosses the dome from side to side and makes two ribs, so three
            // rings turned by 60 degrees give six evenly spaced ones.
            for (int i = 0; i < 3; i++) p.Ring(new Vector3(0, 0.2f, 0), r * 1.005f, 0.03f, frame, tiltX: 90, yaw: i * 60f, segments: 24);
            // Halfway up the glass, 0.45 of a full 0.9, the dome's radius is 0.866 of r; the
            // hoop's 0.88 puts it just outside.
            p.Ring(new Vector3(0, 0.2f + r * 0.45f, 0), r * 0.88f, 0.03f, frame, segments: 24);
            // The airlock moves out with the radius but keeps its own size. Its back reaches
            // slightly into the dome's edge, and the door and light are set at its front face, z =
            // −0.65 in this frame.
            using (p.Push(new Vector3(0, 0, -r * 0.95f)))
            {
                p.Box(new Vector3(0, 0, -0.3f), new Vector3(0.7f, 0.85f, 0.7f), frame);
                p.Cylinder(new Vector3(0, 0.85f, -0.3f), 0.35f, 0.06f, frame * 0.9f, 12);
                p.Box(new Vector3(0, 0.05f, -0.66f), new Vector3(0.42f, 0.62f, 0.03f), new Color(0.95f, 0.6f, 0.2f));
                p.Box(new Vector3(0, 0.7f, -0.67f), new Vector3(0.3f, 0.06f, 0.02f), new Color(0.4f, 1f, 0.6f), glow: true);
            }
        }, solid: true);

    /// <summary>A habitat module: a tube lying along X on feet, round windows, glowing.</summary>
    public static Prop Module(float length, Color hull, Color stripe) =>
        new(PropKey.Of("module", length, hull, stripe), p =>
        {
            foreach (float x in new[] { -length * 0.35f, length * 0.35f }) p.Box(new Vector3(x, 0, 0), new Vector3(0.2f, 0.3f, 0.9f), Steel);
            // A cylinder grows upwards from its base point; tilted by −90 degrees about Z it grows
            // towards +X instead, so it starts at the left end and spans the full length. At a
            // height of 0.85 with a radius of 0.6 its underside is at 0.25, sunk 0.05 into the
            // feet.
            p.Cylinder(new Vector3(-length * 0.5f, 0.85f, 0), 0.6f, length, hull, 16, tiltZ: -90);
            // Flattened spheres close the ends and add 0.2 to each, so the module is length + 0.4
            // long overall.
            foreach (float x in new[] { -length * 0.5f, length * 0.5f }) p.Sphere(new Vector3(x, 0.85f, 0), new Vector3(0.2f, 0.6f, 0.6f), hull * 0.95f, 12);
            p.Cylinder(new Vector3(-length * 0.5f, 0.85f, 0), 0.61f, 0.2f, stripe, 16, tiltZ: -90);
            for (int i = 0; i < 3; i++)
            {
                // i − 1 runs −1, 0, 1, which keeps the windows centred and spread with the length:
                // at length 4 they are at −1.12, 0 and 1.12.
                float x = (i - 1) * length * 0.28f;
                p.Cylinder(new Vector3(x, 0.95f, -0.55f), 0.14f, 0.08f, new Color(1f, 0.85f, 0.55f), 10, glow: true, tiltX: -90);
                p.Ring(new Vector3(x, 0.95f, -0.6f), 0.15f, 0.025f, Steel, tiltX: 90);
            }
        }, solid: true);

    /// <summary>A six-wheeled rover: body, cab with window, mast and a solar deck.</summary>
    public static Prop Rover(Color body, int wheels = 6, bool mast = true) =>
        new(PropKey.Of("rover", body, wheels, mast), p =>
        {
            // Whole division, so an odd count loses a wheel: 5 gives two on each side.
            int perSide = wheels / 2;
            foreach (int side in new[] { -1, 1 })
                for (int i = 0; i < perSide; i++)
                {
                    // Centres the row of axles on z = 0 with 0.6 between them: three give −0.6, 0
                    // and 0.6, two give −0.3 and 0.3.
                    float z = (i - (perSide - 1) * 0.5f) * 0.6f;
                    // The sign of the tilt makes each wheel grow inwards from its outer face, from
                    // 0.63 to 0.47, where it meets the body's side at 0.475. The hub starts 0.02
                    // further out so that it shows. The height equals the tyre's radius, so the
                    // wheels touch the ground.
                    p.Cylinder(new Vector3(side * 0.63f, 0.22f, z), 0.22f, 0.16f, Tyre, 12, tiltZ: 90 * side);
                    p.Cylinder(new Vector3(side * 0.65f, 0.22f, z), 0.1f, 0.17f, Steel, 8, tiltZ: 90 * side);
                }
            // Only the body's length follows the axle count, 1.9 for three. The cab, window, deck
            // and mast keep fixed places that suit that length.
            p.Box(new Vector3(0, 0.3f, 0), new Vector3(0.95f, 0.3f, perSide * 0.6f + 0.1f), body);
            p.Box(new Vector3(0, 0.6f, -0.2f), new Vector3(0.8f, 0.4f, 0.7f), body * 0.95f);
            p.Box(new Vector3(0, 0.68f, -0.56f), new Vector3(0.66f, 0.24f, 0.03f), Glass);
            p.Box(new Vector3(0, 0.6f, 0.45f), new Vector3(0.9f, 0.04f, 0.7f), Panel);
            if (mast)
            {
                p.Cylinder(new Vector3(0.3f, 1.0f, -0.3f), 0.03f, 0.6f, Steel, 6);
                p.Box(new Vector3(0.3f, 1.6f, -0.3f), new Vector3(0.2f, 0.12f, 0.14f), Hull);
                p.Cylinder(new Vector3(0.3f, 1.66f, -0.37f), 0.035f, 0.02f, new Color(0.3f, 0.8f, 1f), 8, glow: true, tiltX: -90);
            }
        });

    /// <summary>A red boulder of Mars.</summary>
    public static Prop Boulder(float size, Color colour) =>
        new(PropKey.Of("boulder", size, colour), p =>
        {
            // All three lumps reach below y = 0, this one by 0.12 of size, so the rock looks
            // bedded in the ground. Nothing is random: boulders of equal size and colour are
            // identical.
            p.Sphere(new Vector3(0, size * 0.28f, 0), new Vector3(size * 0.55f, size * 0.4f, size * 0.5f), colour, 7);
            p.Sphere(new Vector3(size * 0.35f, size * 0.15f, size * 0.15f), new Vector3(size * 0.32f, size * 0.25f, size * 0.3f), colour * 0.88f, 6);
            p.Sphere(new Vector3(-size * 0.3f, size * 0.12f, -size * 0.2f), new Vector3(size * 0.25f, size * 0.2f, size * 0.25f), colour * 1.1f, 6);
        });

    /// <summary>A solar panel tilted to the sky on a post, its cells in a grid.</summary>
    public static Prop SolarPanel(Color cells, float tilt = 30f) =>
        new(PropKey.Of("solarpanel", cells, tilt), p =>
        {
            p.Cylinder(Vector3.Zero, 0.06f, 0.9f, Steel, 8);
            using (p.Push(new Vector3(0, 0.95f, 0), tiltX: tilt))
            {
                p.Box(new Vector3(0, -0.03f, 0), new Vector3(1.5f, 0.05f, 0.9f), Steel);
                // Four by two cells with steps of 0.36 and 0.42 leave gaps of 0.03, through which
                // the steel shows as grid lines. Their tops stand 0.01 above the plate, and they
                // tilt with it because they share its frame.
                for (int i = 0; i < 4; i++)
                    for (int j = 0; j < 2; j++)
                        p.Box(new Vector3(-0.54f + i * 0.36f, 0.0f, -0.21f + j * 0.42f), new Vector3(0.33f, 0.03f, 0.39f), cells);
            }
        });

    /// <summary>A radio dish on a lattice mast, facing up and towards −Z.</summary>
    public static Prop Dish(Color dish, float size = 1f) =>
        new(PropKey.Of("dish", dish, size), p =>
        {
            // Scaling is done by hand here, without a scaled frame, so every length below needs
            // its factor s; one left out would stay the same while the rest grows.
            float s = size;
            foreach (int i in new[] { 0, 1, 2 })
            {
                float a = i / 3f * MathF.Tau;
                p.Beam(new Vector3(MathF.Cos(a) * 0.35f * s, 0, MathF.Sin(a) * 0.35f * s), new Vector3(0, 1.2f * s, 0), 0.05f * s, Steel);
            }
            // The dish, its feed rod and the lamp share this tilted frame, so they stay in line
            // with each other at any angle. The pivot is 0.05 above the point where the three legs
            // meet.
            using (p.Push(new Vector3(0, 1.25f * s, 0), tiltX: 35f))
            {
                p.Frustum(Vector3.Zero, 0.12f * s, 0.75f * s, 0.3f * s, dish, 16);
                p.Beam(new Vector3(0, 0.1f * s, 0), new Vector3(0, 0.75f * s, 0), 0.03f * s, Steel);
                p.Sphere(new Vector3(0, 0.78f * s, 0), 0.06f * s, new Color(1f, 0.3f, 0.2f), 8, glow: true);
            }
        });

    /// <summary>An astronaut standing, visor towards −Z.</summary>
    public static Prop Astronaut(Color suit, Color visor) =>
        new(PropKey.Of("astronaut", suit, visor), p =>
        {
            foreach (float x in new[] { -0.1f, 0.1f })
            {
                p.Rounded(new Vector3(x, 0, 0), new Vector3(0.15f, 0.5f, 0.17f), 0.05f, suit);
                p.Rounded(new Vector3(x, 0, -0.03f), new Vector3(0.17f, 0.1f, 0.24f), 0.03f, Steel);
            }
            p.Rounded(new Vector3(0, 0.45f, 0), new Vector3(0.42f, 0.5f, 0.28f), 0.1f, suit);
            p.Rounded(new Vector3(0, 0.5f, 0.18f), new Vector3(0.34f, 0.42f, 0.14f), 0.05f, Steel);
            p.Box(new Vector3(0, 0.7f, -0.145f), new Vector3(0.16f, 0.1f, 0.01f), new Color(0.9f, 0.3f, 0.2f));
            foreach (int side in new[] { -1, 1 }) p.Beam(new Vector3(side * 0.23f, 0.88f, 0), new Vector3(side * 0.3f, 0.5f, -0.06f), 0.12f, suit, round: true);
            p.Sphere(new Vector3(0, 1.1f, 0), 0.2f, suit, 12);
            // Narrower than the helmet but pushed forward, so only its front breaks through: it
            // reaches z = −0.22 where the helmet ends at −0.2.
            p.Sphere(new Vector3(0, 1.1f, -0.06f), new Vector3(0.15f, 0.12f, 0.16f), visor, 10);
        });

    /// <summary>A rocket standing on four legs, nose up, fins at the base.</summary>
    public static Prop Rocket(Color hull, Color trim, float height = 4f) =>
        new(PropKey.Of("rocket", hull, trim, height), p =>
        {
            float h = height;
            for (int i = 0; i < 4; i++)
            {
                // The extra eighth of a turn puts legs and fins on the diagonals, at 45, 135, 225
                // and 315 degrees.
                float a = i / 4f * MathF.Tau + MathF.PI / 4;
                var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                p.Beam(dir * 0.7f, dir * 0.35f + new Vector3(0, h * 0.2f, 0), 0.07f, Steel);
                p.Cylinder(dir * 0.7f, 0.12f, 0.04f, Steel, 8);
                // Turns the fin's long Z side to point outwards along dir. The angle a runs from
                // +X towards +Z while yaw turns from +Z towards +X, hence 90 − a: at a = 135 the
                // yaw is −45. The fin reaches from 0.225 to 0.575, so its inner part is buried in
                // the hull of radius 0.42.
                using (p.Push(dir * 0.4f + new Vector3(0, h * 0.12f, 0), yaw: -a * Mathf.Rad2Deg + 90))
                    p.Box(Vector3.Zero, new Vector3(0.04f, h * 0.18f, 0.35f), trim);
            }
            p.Frustum(new Vector3(0, h * 0.05f, 0), 0.2f, 0.3f, h * 0.08f, Steel * 0.7f, 12);
            // Heights are shares of h, widths are fixed, so a taller rocket is also slimmer. The
            // hull runs from 0.12 to 0.67, the shoulder to 0.82 and the nose to exactly 1.0; each
            // begins where the last ends, with the same radius, so a change to one must be carried
            // to the next.
            p.Cylinder(new Vector3(0, h * 0.12f, 0), 0.42f, h * 0.55f, hull, 16);
            p.Cylinder(new Vector3(0, h * 0.3f, 0), 0.425f, h * 0.05f, trim, 16);
            p.Cylinder(new Vector3(0, h * 0.55f, -0.36f), 0.12f, 0.08f, Glass, 12, tiltX: -90);
            p.Frustum(new Vector3(0, h * 0.67f, 0), 0.42f, 0.25f, h * 0.15f, hull, 16);
            p.Cone(new Vector3(0, h * 0.82f, 0), 0.25f, h * 0.18f, trim, 16);
        });

    /// <summary>A round landing pad with a painted ring.</summary>
    public static Prop Pad(float radius, Color paint) =>
        new(PropKey.Of("pad", radius, paint), p =>
        {
            p.Cylinder(new Vector3(0, -0.02f, 0), radius, 0.06f, new Color(0.45f, 0.45f, 0.47f), 28);
            p.Ring(new Vector3(0, 0.045f, 0), radius * 0.75f, 0.04f, paint, segments: 28);
            // The first pass lays the bar along X, the second the one along Z. Each reaches 0.45
            // of the radius from the middle, so the cross stays inside the ring at 0.75.
            foreach (int i in new[] { 0, 1 }) p.Box(new Vector3(0, 0.04f, 0), new Vector3(i == 0 ? radius * 0.9f : 0.08f, 0.01f, i == 0 ? 0.08f : radius * 0.9f), paint);
        });

    /// <summary>A fuel tank: a sphere on a ring of legs.</summary>
    public static Prop FuelTank(Color tank, float size = 1f) =>
        new(PropKey.Of("fueltank", tank, size), p =>
        {
            float s = size;
            for (int i = 0; i < 4; i++)
            {
                float a = i / 4f * MathF.Tau;
                // The legs lean in from 0.4 to 0.3 and end at a height of 0.55, where the sphere's
                // radius is about 0.335, so their tops are hidden inside the tank.
                p.Beam(new Vector3(MathF.Cos(a) * 0.4f * s, 0, MathF.Sin(a) * 0.4f * s), new Vector3(MathF.Cos(a) * 0.3f * s, 0.55f * s, MathF.Sin(a) * 0.3f * s), 0.06f * s, Steel);
            }
            p.Sphere(new Vector3(0, 0.85f * s, 0), 0.45f * s, tank, 14);
            p.Ring(new Vector3(0, 0.85f * s, 0), 0.455f * s, 0.02f * s, Steel, segments: 20);
            p.Box(new Vector3(0, 1.28f * s, 0), new Vector3(0.1f, 0.1f, 0.1f) * s, Steel);
        });

    /// <summary>A shallow crater: a raised lip round a darker dip.</summary>
    public static Prop Crater(float radius, Color ground) =>
        new(PropKey.Of("crater", radius, ground), p =>
        {
            p.Ring(new Vector3(0, 0.02f, 0), radius, radius * 0.16f, ground * 0.95f, segments: 24);
            // Nothing is dug out: the dip is a flat disc whose top is at 0.03, and it looks sunken
            // because it is darker than the lip standing round it.
            p.Cylinder(new Vector3(0, -0.02f, 0), radius * 0.92f, 0.05f, ground * 0.72f, 24);
        });

    /// <summary>A drilling rig: a tripod over a drill string, with a sample box.</summary>
    public static Prop DrillRig(Color frame, Color box) =>
        new(PropKey.Of("drillrig", frame, box), p =>
        {
            // The legs all end here, and the drill string's height of 1.8 has to match it to reach
            // the apex.
            var top = new Vector3(0, 1.8f, 0);
            for (int i = 0; i < 3; i++)
            {
                float a = i / 3f * MathF.Tau + 0.3f;
                p.Beam(new Vector3(MathF.Cos(a) * 0.7f, 0, MathF.Sin(a) * 0.7f), top, 0.07f, frame);
            }
            p.Cylinder(new Vector3(0, 0, 0), 0.05f, 1.8f, Steel, 8);
            p.Box(new Vector3(0, 1.2f, 0), new Vector3(0.25f, 0.3f, 0.25f), frame * 0.85f);
            p.Box(new Vector3(0.75f, 0, -0.35f), new Vector3(0.4f, 0.3f, 0.3f), box);
        });

    /// <summary>A flag planted in the ground, the cloth flying towards +X.</summary>
    public static Prop Flag(Color cloth, Color stripe) =>
        new(PropKey.Of("marsflag", cloth, stripe), p =>
        {
            p.Cylinder(Vector3.Zero, 0.03f, 1.8f, Steel, 6);
            p.Beam(new Vector3(0, 1.78f, 0), new Vector3(0.7f, 1.78f, 0), 0.025f, Steel);
            p.Box(new Vector3(0.36f, 1.3f, 0), new Vector3(0.7f, 0.48f, 0.02f), cloth);
            // Set slightly towards −Z, the stripe stands 0.0075 proud of the cloth on that side
            // and stays just inside it on the other, so it is seen from −Z only.
            p.Box(new Vector3(0.36f, 1.48f, -0.005f), new Vector3(0.7f, 0.1f, 0.025f), stripe);
        });

    /// <summary>A cargo container with a stripe.</summary>
    public static Prop Cargo(Color body, Color stripe, float size = 0.6f) =>
        new(PropKey.Of("cargo", body, stripe, size), p =>
        {
            p.Rounded(Vector3.Zero, new Vector3(size * 1.4f, size, size), 0.04f, body);
            // A little larger than the container both ways, so the band stands out from the walls
            // instead of sharing their plane.
            p.Box(new Vector3(0, size * 0.4f, 0), new Vector3(size * 1.42f, size * 0.16f, size + 0.02f), stripe);
        });
}
