/*
 * Describes the buildings, animals, boats and scenery of a Norse fjord as props assembled from
 * simple primitives. Each factory returns a Prop made of a PropKey and a painter callback, and the
 * key holds each argument the callback reads, so a new argument that affects the drawing must be
 * added to it. The shield rack and the longship both draw their shields through one helper, which
 * works in its own pushed frame. Boxes, cylinders and cones are placed by their underside and
 * spheres by their centre, so heights are chained by hand from part to part. The read-only colours
 * are the only thing shared between factories.
 */
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Content.Props;

/// <summary>A Norse fjord: turf-roofed longhouses, a smithy fire, shields, sheep, a dock and a dragon-headed longship.</summary>
public static class VikingKit
{
    /// <summary>
    /// Painters use several of these colours directly, scaled for lighter or darker parts. They are
    /// not in the keys, so an edit here reaches each prop that reads them.
    /// </summary>
    public static readonly Color Turf = new(0.36f, 0.5f, 0.26f);
    public static readonly Color Grass = new(0.42f, 0.58f, 0.3f);
    public static readonly Color Timber = new(0.45f, 0.3f, 0.18f);
    public static readonly Color Weathered = new(0.55f, 0.46f, 0.36f);
    public static readonly Color Granite = new(0.5f, 0.52f, 0.55f);
    public static readonly Color Water = new(0.2f, 0.42f, 0.55f);
    public static readonly Color Pine = new(0.16f, 0.33f, 0.24f);
    public static readonly Color Wool = new(0.92f, 0.9f, 0.84f);
    public static readonly Color Flame = new(1f, 0.6f, 0.2f);

    /// <summary>A longhouse along X, door towards −Z: timber walls, a turf roof, crossed gable boards.</summary>
    public static Prop Longhouse(Color walls, Color roof, float length = 3.2f) =>
        new(PropKey.Of("longhouse", walls, roof, length), p =>
        {
            // Depth and wall height are fixed; only the length varies. The walls stand on a 0.15
            // footing, so they end at 1.15.
            const float d = 1.7f, h = 1.0f;
            p.Box(Vector3.Zero, new Vector3(length, 0.15f, d + 0.1f), Granite * 0.9f);
            p.Box(new Vector3(0, 0.15f, 0), new Vector3(length, h, d), walls);
            // The count is fixed at seven boards, so a longer house spreads them: at length 3.2
            // they are 0.533 apart. They are drawn on the −Z wall only.
            for (int i = 0; i <= 6; i++)
                p.Box(new Vector3(-length * 0.5f + i * length / 6f, 0.15f, -d * 0.5f - 0.02f), new Vector3(0.06f, h, 0.04f), walls * 0.75f);
            // The roof starts at 1.1, 0.05 below the wall top, so no gap shows under the eaves. It
            // overhangs 0.15 at each gable end and 0.3 along each long side.
            p.Roof(new Vector3(0, h + 0.1f, 0), length + 0.3f, d + 0.6f, 1.2f, roof);
            foreach (int s in new[] { -1, 1 })
            {
                // Crossed boards at each gable end, carved into little heads.
                float x = s * (length * 0.5f + 0.16f);
                // The boards lie 0.01 outside the roof's end, which is at length / 2 + 0.15. Each
                // climbs from one eave past the middle to z = 0.35 on the other side, so the pair
                // crosses at z = 0, about 2.2 up, and the tips stick out above.
                p.Beam(new Vector3(x, h + 0.1f, -(d + 0.6f) * 0.5f), new Vector3(x, h + 1.55f, 0.35f), 0.08f, Timber);
                p.Beam(new Vector3(x, h + 0.1f, (d + 0.6f) * 0.5f), new Vector3(x, h + 1.55f, -0.35f), 0.08f, Timber);
                p.Box(new Vector3(s * (length * 0.5f + 0.02f), 0.15f, 0), new Vector3(0.04f, h, d * 0.6f), walls * 0.85f);
            }
            // The middle wall board (i = 3) also lies at x = 0. The door's front at z −0.905 is
            // further out than the boards' at −0.89, which is what hides that board behind it.
            p.Box(new Vector3(0, 0.15f, -d * 0.5f - 0.03f), new Vector3(0.5f, 0.8f, 0.05f), Timber * 0.8f);
            p.Box(new Vector3(0, 0.95f, -d * 0.5f - 0.05f), new Vector3(0.62f, 0.08f, 0.08f), Timber);
            p.Box(new Vector3(length * 0.3f, h + 0.6f, 0.2f), new Vector3(0.2f, 0.3f, 0.2f), Granite * 0.7f);
        }, solid: true);

    /// <summary>A small store hut: a round stone base and a thatched cone.</summary>
    public static Prop Hut(Color walls, Color thatch) =>
        new(PropKey.Of("hut", walls, thatch), p =>
        {
            p.Cylinder(Vector3.Zero, 0.6f, 0.8f, walls, 12);
            // The cone starts 0.05 below the wall top and is 0.2 wider than the wall, which closes
            // the joint and forms eaves.
            p.Cone(new Vector3(0, 0.75f, 0), 0.8f, 0.9f, thatch, 12);
            // The wall is round, so the door is placed to cut into it: its front at z −0.61 clears
            // the wall's radius of 0.6, while the rest is sunk in.
            p.Box(new Vector3(0, 0, -0.57f), new Vector3(0.36f, 0.6f, 0.08f), Timber * 0.8f);
        }, solid: true);

    /// <summary>A round shield: a painted disc, a rim and an iron boss; faces −Z, standing on its rim.</summary>
    private static void ShieldOn(PropPainter p, Vector3 centre, Color a, Color b, float r = 0.3f, float yaw = 0)
    {
        // The push makes the shield's centre the origin, so the offsets below are local and yaw
        // turns the whole shield. At yaw 0 the front is −Z; at 180 it is +Z.
        using (p.Push(centre, yaw: yaw))
        {
            // A cylinder stands along Y, so the 90 degree tilt lays its axis along Z and turns the
            // flat side to the viewer.
            p.Cylinder(Vector3.Zero, r, 0.04f, a, 14, tiltX: 90);
            // A box is placed by its underside, so starting at −0.95r with a height of 1.9r
            // centres the stripe. Its corners lie about 0.98r from the centre, just inside the
            // disc.
            p.Box(new Vector3(0, -r * 0.95f, -0.01f), new Vector3(r * 0.5f, r * 1.9f, 0.04f), b);
            p.Ring(new Vector3(0, 0, -0.02f), r, 0.025f, Timber, tiltX: 90);
            p.Sphere(new Vector3(0, 0, -0.04f), r * 0.25f, CommonKit.Iron, 8);
        }
    }

    /// <summary>A rack of shields leaning on a rail, <paramref name="count"/> of them, front towards −Z.</summary>
    public static Prop ShieldRack(int count, Color a, Color b) =>
        new(PropKey.Of("shieldrack", count, a, b), p =>
        {
            // Each shield gets 0.62 for a diameter of 0.6, which leaves 0.02 between neighbours.
            float w = count * 0.62f;
            foreach (int s in new[] { -1, 1 }) p.Box(new Vector3(s * w * 0.5f, 0, 0.08f), new Vector3(0.08f, 0.8f, 0.08f), Timber);
            p.Box(new Vector3(0, 0.72f, 0.08f), new Vector3(w + 0.1f, 0.08f, 0.08f), Timber);
            // Half a step (0.31) centres each shield in its slot: four shields give w = 2.48 and
            // centres at −0.93, −0.31, 0.31 and 0.93. Even and odd shields swap disc and stripe
            // colour.
            for (int i = 0; i < count; i++)
                ShieldOn(p, new Vector3(-w * 0.5f + 0.31f + i * 0.62f, 0.36f, 0), i % 2 == 0 ? a : b, i % 2 == 0 ? b : a, 0.3f);
        });

    /// <summary>A fire pit: a ring of stones, logs and glowing flames that light the ground.</summary>
    public static Prop FirePit(Color flame, float size = 1f) =>
        new(PropKey.Of("firepit", flame, size), p =>
        {
            // The using declaration keeps the scale in force until the callback ends, so the
            // stones, logs, flames and the light's position all follow size. The numbers below are
            // for size 1.
            using var _ = p.Push(Vector3.Zero, scale: size);
            // Nine stones 40 degrees apart on a circle of radius 0.42. Dividing by the same 9 as
            // the loop bound is what closes the ring.
            for (int i = 0; i < 9; i++)
            {
                float a = i * MathF.Tau / 9;
                p.Sphere(new Vector3(MathF.Cos(a) * 0.42f, 0.06f, MathF.Sin(a) * 0.42f), new Vector3(0.12f, 0.09f, 0.1f), Granite, 6);
            }
            p.Beam(new Vector3(-0.3f, 0.05f, -0.1f), new Vector3(0.3f, 0.12f, 0.1f), 0.09f, Timber * 0.7f, round: true);
            p.Beam(new Vector3(-0.2f, 0.05f, 0.25f), new Vector3(0.2f, 0.12f, -0.25f), 0.09f, Timber * 0.7f, round: true);
            p.Cone(new Vector3(0, 0.08f, 0), 0.22f, 0.5f, flame, 7, glow: true);
            // A smaller flame beside the first, mixed halfway to pale yellow: for a flame of (1,
            // 0.6, 0.2) it becomes (1, 0.775, 0.35).
            p.Cone(new Vector3(0.08f, 0.08f, 0.05f), 0.13f, 0.34f, Color.Lerp(flame, new Color(1f, 0.95f, 0.5f), 0.5f), 6, glow: true);
            p.Light(new Vector3(0, 0.5f, 0), flame, 4f, 1.6f);
        });

    /// <summary>A sheep standing, facing −Z.</summary>
    public static Prop Sheep(Color wool, Color face) =>
        new(PropKey.Of("sheep", wool, face), p =>
        {
            // The pairs are only signs, scaled to ±0.12 and ±0.2 below. The legs end at 0.25,
            // inside the body, whose lowest point is 0.38 − 0.2 = 0.18.
            foreach (var (x, z) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
                p.Cylinder(new Vector3(x * 0.12f, 0, z * 0.2f), 0.035f, 0.25f, face, 6);
            p.Sphere(new Vector3(0, 0.38f, 0), new Vector3(0.22f, 0.2f, 0.32f), wool, 10);
            p.Sphere(new Vector3(0, 0.45f, -0.34f), new Vector3(0.09f, 0.1f, 0.13f), face, 8);
            p.Sphere(new Vector3(0, 0.53f, -0.3f), 0.08f, wool, 8);
            foreach (int s in new[] { -1, 1 }) p.Sphere(new Vector3(s * 0.1f, 0.49f, -0.3f), new Vector3(0.06f, 0.025f, 0.03f), face, 5);
        });

    /// <summary>A dark pine of the fjord's slopes.</summary>
    public static Prop PineTree(float height) =>
        new(PropKey.Of("vpine", height), p =>
        {
            float h = height;
            p.Cylinder(Vector3.Zero, h * 0.04f, h * 0.2f, Timber * 0.8f, 6);
            // Three overlapping cones start at 0.15h, 0.39h and 0.63h, each 0.45h tall. The tip is
            // therefore at 1.08h, slightly above the requested height.
            for (int i = 0; i < 3; i++)
            {
                // The width factor runs 1, 0.73, 0.46, so each tier is narrower than the one
                // below. Higher tiers are also a little lighter and turned 20 degrees, which keeps
                // their eight facets from lining up.
                float k = 1f - i * 0.27f;
                p.Cone(new Vector3(0, h * (0.15f + i * 0.24f), 0), h * 0.26f * k, h * 0.45f, Pine * (0.95f + i * 0.06f), 8, yaw: i * 20f);
            }
        });

    /// <summary>A rune stone: a standing slab with red carved bands.</summary>
    public static Prop RuneStone(Color paint, float height = 1.4f) =>
        new(PropKey.Of("runestone", paint, height), p =>
        {
            p.Rounded(Vector3.Zero, new Vector3(0.6f, height, 0.22f), 0.08f, Granite * 1.05f);
            // The stone's front face is at z −0.11 and the carving sits on it. Ring height follows
            // the stone but its radius is fixed at 0.2, so the space around it changes with
            // height.
            p.Ring(new Vector3(0, height * 0.6f, -0.11f), 0.2f, 0.025f, paint, tiltX: 90);
            p.Box(new Vector3(0, height * 0.15f, -0.115f), new Vector3(0.05f, height * 0.3f, 0.01f), paint);
            for (int i = 0; i < 3; i++) p.Box(new Vector3(-0.14f + i * 0.14f, height * 0.86f, -0.115f), new Vector3(0.03f, 0.1f, 0.01f), paint, tiltZ: 20);
        });

    /// <summary>A drying rack hung with fish.</summary>
    public static Prop FishRack(int fish, Color silver) =>
        new(PropKey.Of("fishrack", fish, silver), p =>
        {
            float w = 1.3f;
            foreach (int s in new[] { -1, 1 })
            {
                p.Beam(new Vector3(s * w * 0.5f, 0, -0.25f), new Vector3(s * w * 0.5f, 1.1f, 0), 0.06f, Weathered);
                p.Beam(new Vector3(s * w * 0.5f, 0, 0.25f), new Vector3(s * w * 0.5f, 1.1f, 0), 0.06f, Weathered);
            }
            p.Beam(new Vector3(-w * 0.5f - 0.05f, 1.05f, 0), new Vector3(w * 0.5f + 0.05f, 1.05f, 0), 0.05f, Weathered, round: true);
            // Each fish hangs in the middle of an equal share of the rail: four fish are at about
            // −0.49, −0.16, 0.16 and 0.49. With zero fish the loop is skipped, so the division is
            // not reached.
            for (int i = 0; i < fish; i++)
            {
                float x = -w * 0.5f + (i + 0.5f) * w / fish;
                p.Sphere(new Vector3(x, 0.8f, 0), new Vector3(0.05f, 0.2f, 0.03f), silver, 6);
                p.Cone(new Vector3(x, 0.6f, 0), 0.06f, 0.08f, silver * 0.85f, 4, tiltX: 180);
            }
        });

    /// <summary>A chopping stump with an axe bitten into it.</summary>
    public static Prop AxeStump(Color blade) =>
        new(PropKey.Of("axestump", blade), p =>
        {
            p.Cylinder(Vector3.Zero, 0.25f, 0.35f, Timber, 10);
            p.Cylinder(new Vector3(0, 0.35f, 0), 0.23f, 0.01f, Weathered * 1.2f, 10);
            p.Beam(new Vector3(0.02f, 0.38f, 0), new Vector3(0.35f, 0.85f, 0), 0.05f, Weathered, round: true);
            // The blade starts at 0.3 while the stump's top is at 0.35, so its lower part is sunk
            // in the wood.
            p.Box(new Vector3(0, 0.3f, 0), new Vector3(0.2f, 0.16f, 0.03f), blade, tiltZ: -35);
            p.Beam(new Vector3(-0.4f, 0, 0.3f), new Vector3(0.3f, 0.05f, 0.4f), 0.14f, Timber * 0.8f, round: true);
        });

    /// <summary>A banner on a pole: a long cloth hanging from a cross bar.</summary>
    public static Prop Banner(Color cloth, Color mark) =>
        new(PropKey.Of("banner", cloth, mark), p =>
        {
            p.Cylinder(Vector3.Zero, 0.04f, 2.2f, Timber, 6);
            p.Beam(new Vector3(-0.02f, 2.0f, 0), new Vector3(0.6f, 2.0f, 0), 0.04f, Timber, round: true);
            // The cloth hangs from 2.0, the height of the cross bar, down to 1.2.
            p.Box(new Vector3(0.3f, 1.2f, 0), new Vector3(0.5f, 0.8f, 0.02f), cloth);
            // Four segments make the cone a pyramid, and the half turn points it downwards, so the
            // cloth ends in a tip.
            p.Cone(new Vector3(0.3f, 1.2f, 0), 0.25f, 0.2f, cloth, 4, tiltX: 180, yaw: 45);
            p.Ring(new Vector3(0.3f, 1.65f, -0.015f), 0.1f, 0.02f, mark, tiltX: 90);
        });

    /// <summary>The fjord's water, a flat round-cornered sheet just above the ground.</summary>
    public static Prop WaterSheet(float width, float depth) =>
        new(PropKey.Of("watersheet", width, depth), p =>
        {
            // The sheet runs from −0.02 to 0.04, so its lower edge is sunk below the ground plane.
            p.Rounded(new Vector3(0, -0.02f, 0), new Vector3(width, 0.06f, depth), 0.03f, Water);
            // Seven light streaks step across the width, while i % 3 spreads them over three rows
            // at −0.3, −0.05 and 0.2 of the depth. They lie at 0.041, just above the surface, so
            // the two do not share a plane. Streak size is fixed and does not grow with the sheet.
            for (int i = 0; i < 7; i++)
                p.Box(new Vector3(-width * 0.35f + i * width * 0.12f, 0.041f, -depth * 0.3f + (i % 3) * depth * 0.25f), new Vector3(0.6f, 0.005f, 0.04f), Water * 1.35f);
        });

    /// <summary>A cliff of the fjord: piled granite rocks with a little green on top.</summary>
    public static Prop Cliff(float width, float height) =>
        new(PropKey.Of("cliff", width, height), p =>
        {
            // The vector holds radii. This rock reaches from −0.25 to 0.95 of the height, so its
            // base is buried and no curved underside shows.
            p.Sphere(new Vector3(0, height * 0.35f, 0), new Vector3(width * 0.5f, height * 0.6f, width * 0.32f), Granite, 8);
            p.Sphere(new Vector3(width * 0.28f, height * 0.3f, -0.1f), new Vector3(width * 0.3f, height * 0.45f, width * 0.25f), Granite * 0.9f, 7);
            // The green cap peaks at 1.03 of the height, above the main rock's 0.95, so it breaks
            // through at the top only.
            p.Sphere(new Vector3(-width * 0.1f, height * 0.85f, 0.05f), new Vector3(width * 0.3f, height * 0.18f, width * 0.2f), Turf, 7);
        }, solid: true);

    /// <summary>A wooden dock along X on posts, its deck at 0.25.</summary>
    public static Prop Dock(float length, Color wood) =>
        new(PropKey.Of("dock", length, wood), p =>
        {
            // Truncation makes planks slightly wider than 0.22, never narrower: length 3 gives 13
            // planks at a pitch of 0.231, each 0.02 less to leave a gap. A length under 0.22 gives
            // no planks and the loop does not run.
            int planks = (int)(length / 0.22f);
            for (int i = 0; i < planks; i++)
                p.Box(new Vector3(-length * 0.5f + (i + 0.5f) * length / planks, 0.2f, 0), new Vector3(length / planks - 0.02f, 0.05f, 0.9f), wood * (i % 2 == 0 ? 1f : 0.92f));
            // Four pairs of posts whatever the length. They run from −0.1 to 0.35, so they stand
            // 0.1 above the deck.
            for (int i = 0; i <= 3; i++)
                foreach (int s in new[] { -1, 1 })
                    p.Cylinder(new Vector3(-length * 0.5f + i * length / 3f, -0.1f, s * 0.45f), 0.06f, 0.45f, wood * 0.7f, 6);
        });

    /// <summary>
    /// A longship along X, prow towards −X: a hull riding on the water line, curled posts with a
    /// dragon head, a striped sail, <paramref name="shields"/> shields a side and oars.
    /// </summary>
    public static Prop Longship(Color hull, Color sail, Color stripe, int shields = 6, bool sailUp = true) =>
        new(PropKey.Of("longship", hull, sail, stripe, shields, sailUp), p =>
        {
            const float l = 4.2f;
            // The hull is a stretched sphere from −0.26 to 0.5, so part of it lies below the water
            // line at 0.
            p.Sphere(new Vector3(0, 0.12f, 0), new Vector3(l * 0.5f, 0.38f, 0.6f), hull, 16);
            p.Box(new Vector3(0, 0.4f, 0), new Vector3(l * 0.78f, 0.04f, 0.9f), hull * 1.2f);
            // One sign does two jobs in this loop: it picks the end of the ship along X for the
            // posts, and the side along Z for the shields and oars.
            foreach (int s in new[] { -1, 1 })
            {
                // Prow and stern posts curling up; the prow wears the head.
                var b = new Vector3(s * l * 0.46f, 0.3f, 0);
                var m = new Vector3(s * l * 0.53f, 0.85f, 0);
                // The middle point is the furthest out (0.53 of the length, against 0.46 at the
                // foot and 0.5 at the tip), which makes the post curl back inwards.
                var t = new Vector3(s * l * 0.5f, 1.25f, 0);
                p.Beam(b, m, 0.14f, hull);
                p.Beam(m, t, 0.12f, hull);
                // Only the −X end is the prow. The head's offsets point towards −X and are not
                // multiplied by s, so they suit this end alone.
                if (s < 0)
                {
                    p.Sphere(t + new Vector3(-0.1f, 0.04f, 0), new Vector3(0.16f, 0.1f, 0.08f), hull * 1.1f, 8);
                    p.Sphere(t + new Vector3(-0.15f, 0.1f, -0.06f), 0.025f, Flame, 5, glow: true);
                    p.Sphere(t + new Vector3(-0.15f, 0.1f, 0.06f), 0.025f, Flame, 5, glow: true);
                }
                else p.Ring(t + new Vector3(-0.05f, -0.1f, 0), 0.12f, 0.04f, hull, tiltX: 90);
                for (int i = 0; i < shields; i++)
                {
                    // Shields spread evenly from −1.344 to 1.344; six of them are about 0.54
                    // apart. The Max avoids dividing by zero for a single shield, which then sits
                    // at the prow end of the row.
                    float x = -l * 0.32f + i * l * 0.64f / Math.Max(1, shields - 1);
                    // The +Z side is turned 180 degrees so that both rows face outwards.
                    ShieldOn(p, new Vector3(x, 0.42f, s * 0.47f), i % 2 == 0 ? sail : stripe, i % 2 == 0 ? stripe : sail, 0.17f, s > 0 ? 180 : 0);
                }
                for (int i = 0; i < 4; i++)
                {
                    // Four oars a side at about −1.05, −0.34, 0.38 and 1.09. Each slants outwards
                    // and towards the prow, and its end dips to −0.02.
                    float x = -l * 0.25f + i * l * 0.17f;
                    p.Beam(new Vector3(x, 0.4f, s * 0.4f), new Vector3(x - 0.2f, -0.02f, s * 1.1f), 0.04f, Weathered);
                }
            }
            p.Cylinder(new Vector3(0, 0.4f, 0), 0.06f, 1.85f, Timber, 8);
            if (sailUp)
            {
                p.Beam(new Vector3(0, 2.1f, -1.0f), new Vector3(0, 2.1f, 1.0f), 0.06f, Timber, round: true);
                int stripes = 5;
                // The 1.8 wide sail is cut into five strips of 0.36. The extra 0.9 / stripes is
                // half a strip, which puts the centres at −0.72 to 0.72. The strips reach from
                // 0.95 to 2.1, where the yard is.
                for (int i = 0; i < stripes; i++)
                    p.Box(new Vector3(0.05f, 0.95f, -0.9f + i * 1.8f / stripes + 0.9f / stripes), new Vector3(0.04f, 1.15f, 1.8f / stripes), i % 2 == 0 ? sail : stripe);
            }
            else
            {
                // With the sail down the yard lies along the ship instead of across it, at 1.1,
                // and the sail is a roll around it.
                p.Beam(new Vector3(-1.0f, 1.1f, 0), new Vector3(1.0f, 1.1f, 0), 0.08f, Timber, round: true);
                // The 90 degree tilt lays the roll along X. Starting at −0.95 with length 1.9, it
                // leaves 0.05 of the yard bare at each end.
                p.Cylinder(new Vector3(-0.95f, 1.1f, 0), 0.14f, 1.9f, sail, 8, tiltZ: -90);
            }
        });

    /// <summary>A small rowing boat pulled up on the shore.</summary>
    public static Prop Rowboat(Color hull) =>
        new(PropKey.Of("rowboat", hull), p =>
        {
            p.Sphere(new Vector3(0, 0.05f, 0), new Vector3(0.7f, 0.25f, 0.32f), hull, 12);
            p.Box(new Vector3(0, 0.22f, 0), new Vector3(1.1f, 0.03f, 0.5f), hull * 1.2f);
            // The bench rests on the boards, at 0.22 + 0.03 = 0.25, and spans their full 0.5
            // width.
            p.Box(new Vector3(0, 0.25f, 0), new Vector3(0.08f, 0.04f, 0.5f), Weathered);
            p.Beam(new Vector3(-0.3f, 0.26f, 0.1f), new Vector3(0.5f, 0.26f, 0.3f), 0.035f, Weathered);
        });
}
