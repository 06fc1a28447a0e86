/*
 * Builds the furniture, food, decorations and staff of a maid café out of primitive shapes. Each
 * method returns a Prop made from a PropKey and a lambda; the lambda receives the builder p and
 * adds boxes, spheres, cylinders and the like one after another. The methods share no changing
 * state and can be called in any order, since all they have in common is the read-only palette.
 * Each key holds a name and all of the method's parameters, so a new parameter that alters the
 * shape must join the key, or two different models would carry equal keys. Models stand on y = 0,
 * and those with a front face −Z.
 */
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Content.Props;

/// <summary>A maid café: a frilled counter, lace-trimmed tables, teapots, desserts and hearts everywhere.</summary>
public static class MaidCafeKit
{
    /// <summary>
    /// The builders read these colours directly and leave them out of their keys, which works
    /// because they are read-only and the same for every call. A colour that callers may choose has
    /// to be a parameter and part of the key.
    /// </summary>
    public static readonly Color Cream = new(0.98f, 0.95f, 0.9f);
    public static readonly Color Lace = new(1f, 0.98f, 0.97f);
    public static readonly Color Rose = new(0.95f, 0.45f, 0.6f);
    public static readonly Color Blush = new(1f, 0.78f, 0.84f);
    public static readonly Color Berry = new(0.85f, 0.12f, 0.25f);
    public static readonly Color Choco = new(0.42f, 0.25f, 0.16f);
    public static readonly Color Mint = new(0.6f, 0.88f, 0.78f);
    public static readonly Color Gilt = new(0.95f, 0.78f, 0.35f);
    public static readonly Color Tiles = new(0.92f, 0.86f, 0.88f);
    public static readonly Color TilesDark = new(0.8f, 0.42f, 0.56f);

    /// <summary>A chequered tile floor laid over the plinth's top.</summary>
    public static Prop Checks(float size, float tile) =>
        new(PropKey.Of("checks", size, tile), p =>
        {
            // The cast drops any part tile, so the floor can come out smaller than size: size 5
            // with tile 0.4 gives 12.5, hence 12 tiles a side covering 4.8. A size below one tile
            // gives n = 0 and an empty prop.
            int n = (int)(size / tile);
            // Half of the covered width, not of size, so the rounded-down grid stays centred: 12
            // tiles of 0.4 start at −2.4.
            float start = -n * tile * 0.5f;
            // Only squares with an even i + j are laid, 5 of 9 when n is 3; the others stay bare
            // and show whatever lies below. Each tile reaches from −0.005 to 0.007, so its top
            // clears the surface at y = 0 instead of sharing its plane.
            for (int i = 0; i < n; i++)
                for (int j = 0; j < n; j++)
                    if ((i + j) % 2 == 0)
                        p.Box(new Vector3(start + (i + 0.5f) * tile, -0.005f, start + (j + 0.5f) * tile), new Vector3(tile, 0.012f, tile), TilesDark);
        });

    /// <summary>A heart standing upright, facing −Z, its point on the origin.</summary>
    public static Prop Heart(Color color, float size = 1f, bool glow = false) =>
        new(PropKey.Of("heart", color, size, glow), p =>
        {
            float s = size;
            // Two spheres make the lobes. At 0.22 from the middle with a radius of 0.3 they
            // overlap, which closes the cleft between them into a notch.
            foreach (int side in new[] { -1, 1 })
                p.Sphere(new Vector3(side * 0.22f * s, 0.62f * s, 0), new Vector3(0.3f * s, 0.3f * s, 0.14f * s), color, 12, glow);
            // The lower half is a four-sided pyramid turned upside down by the 180 degree tilt.
            // The matrices apply from left to right: lift by half a unit, turn 45 degrees so that
            // the flat sides face the axes, then scale. Scaling before the turn would skew the
            // pyramid, and lifting after it would need half the scaled height instead of 0.5.
            // Balloon, Chair and MenuBoard repeat this recipe with their own sizes, so a change of
            // shape has to be made in all four.
            using (p.Push(new Vector3(0, 0.66f * s, 0), tiltX: 180))
                p.Add(Shapes.Frustum(0f, 4), Matrix4x4.CreateTranslation(0, 0.5f, 0) * Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateScale(1.05f * s, 0.7f * s, 0.26f * s), color, glow);
        });

    /// <summary>A heart balloon on a string, tied to a little weight.</summary>
    public static Prop Balloon(Color color, float height = 1.8f) =>
        new(PropKey.Of("balloon", color, height), p =>
        {
            p.Cylinder(Vector3.Zero, 0.07f, 0.08f, Gilt, 8);
            p.Beam(new Vector3(0, 0.08f, 0), new Vector3(0.05f, height, 0), 0.012f, Lace);
            // The frame's origin is the heart's point: the pyramid hangs 0.34 down from y = 0.34.
            // Setting it 0.02 under the string's end lets the string run into the heart with no
            // gap. The heart keeps its size whatever the height, and its top is at height + 0.45,
            // or 2.25 by default.
            using (p.Push(new Vector3(0.05f, height - 0.02f, 0)))
            {
                foreach (int side in new[] { -1, 1 })
                    p.Sphere(new Vector3(side * 0.11f, 0.31f, 0), new Vector3(0.16f, 0.16f, 0.1f), color, 10);
                using (p.Push(new Vector3(0, 0.34f, 0), tiltX: 180))
                    p.Add(Shapes.Frustum(0f, 4), Matrix4x4.CreateTranslation(0, 0.5f, 0) * Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateScale(0.38f, 0.34f, 0.18f), color);
            }
        });

    /// <summary>A round table with a lace cloth whose frill hangs in scallops.</summary>
    public static Prop Table(Color cloth, Color frill, float radius = 0.6f) =>
        new(PropKey.Of("cafetable", cloth, frill, radius), p =>
        {
            p.Cylinder(Vector3.Zero, 0.25f, 0.04f, Gilt * 0.8f, 12);
            p.Cylinder(new Vector3(0, 0.04f, 0), 0.05f, 0.66f, Gilt * 0.8f, 8);
            p.Cylinder(new Vector3(0, 0.7f, 0), radius, 0.05f, cloth, 20);
            // The cloth's skirt flares from the table's edge at 0.7 to 0.07 beyond it at 0.5, and
            // the scallops below sit on that wider lower rim.
            p.Frustum(new Vector3(0, 0.5f, 0), radius + 0.07f, radius, 0.2f, cloth, 20);
            // The count grows with the radius so that scallops stay about equally far apart: 0.6
            // gives 13.2, cut to 13. A radius under 1/22 gives none, and the loop that divides by
            // n is then skipped.
            int n = (int)(radius * 22);
            for (int i = 0; i < n; i++)
            {
                float a = i * MathF.Tau / n;
                p.Sphere(new Vector3(MathF.Cos(a) * (radius + 0.07f), 0.5f, MathF.Sin(a) * (radius + 0.07f)), new Vector3(0.07f, 0.05f, 0.07f), frill, 6);
            }
        });

    /// <summary>A café chair with a heart in its back, seat facing −Z.</summary>
    public static Prop Chair(Color frame, Color cushion) =>
        new(PropKey.Of("cafechair", frame, cushion), p =>
        {
            // Corner signs for the four legs, which splay from 0.16 under the seat to 0.2 at the
            // floor.
            foreach (var (x, z) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
                p.Beam(new Vector3(x * 0.2f, 0, z * 0.2f), new Vector3(x * 0.16f, 0.45f, z * 0.16f), 0.035f, frame, round: true);
            p.Cylinder(new Vector3(0, 0.45f, 0), 0.23f, 0.04f, frame, 14);
            p.Rounded(new Vector3(0, 0.49f, 0), new Vector3(0.4f, 0.07f, 0.4f), 0.03f, cushion);
            foreach (int s in new[] { -1, 1 }) p.Beam(new Vector3(s * 0.16f, 0.49f, 0.18f), new Vector3(s * 0.17f, 1.0f, 0.2f), 0.03f, frame, round: true);
            // A ring lies flat unless tilted, so 90 degrees stands it up as the chair's back. It
            // spans 0.68 to 1.0 in height, and the heart, from 0.70 to about 0.9, fits inside it;
            // move or resize the two together.
            p.Ring(new Vector3(0, 0.84f, 0.2f), 0.16f, 0.025f, frame, tiltX: 90);
            using (p.Push(new Vector3(0, 0.7f, 0.2f)))
            {
                foreach (int side in new[] { -1, 1 })
                    p.Sphere(new Vector3(side * 0.045f, 0.13f, 0), new Vector3(0.065f, 0.065f, 0.03f), Rose, 8);
                using (p.Push(new Vector3(0, 0.14f, 0), tiltX: 180))
                    p.Add(Shapes.Frustum(0f, 4), Matrix4x4.CreateTranslation(0, 0.5f, 0) * Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateScale(0.15f, 0.14f, 0.06f), Rose);
            }
        });

    /// <summary>A round teapot, spout towards −X, on its base.</summary>
    public static Prop Teapot(Color body, Color trim, float size = 1f) =>
        new(PropKey.Of("teapot", body, trim, size), p =>
        {
            // The scaled frame lasts until the lambda ends, as the using has no block of its own.
            // All the numbers below are therefore for size 1 and must not be multiplied by size
            // again.
            using var _ = p.Push(Vector3.Zero, scale: size);
            p.Cylinder(Vector3.Zero, 0.1f, 0.03f, trim, 12);
            p.Sphere(new Vector3(0, 0.14f, 0), new Vector3(0.17f, 0.13f, 0.17f), body, 12);
            p.Ring(new Vector3(0, 0.19f, 0), 0.13f, 0.012f, trim);
            p.Frustum(new Vector3(0, 0.25f, 0), 0.1f, 0.05f, 0.05f, body, 12);
            p.Sphere(new Vector3(0, 0.32f, 0), 0.03f, trim, 6);
            p.Beam(new Vector3(-0.12f, 0.1f, 0), new Vector3(-0.27f, 0.25f, 0), 0.045f, body, round: true);
            // Stood upright, the handle lies in the same plane as the spout. Its centre is on the
            // body's widest edge, x = 0.17, so the inner half is sunk into the pot and only the
            // outer half shows.
            p.Ring(new Vector3(0.17f, 0.16f, 0), 0.075f, 0.018f, trim, tiltX: 90);
        });

    /// <summary>A tea cup on a saucer.</summary>
    public static Prop Cup(Color cup) =>
        new(PropKey.Of("cafecup", cup), p =>
        {
            p.Cylinder(Vector3.Zero, 0.09f, 0.015f, Lace, 12);
            p.Frustum(new Vector3(0, 0.015f, 0), 0.045f, 0.065f, 0.08f, cup, 12);
            p.Cylinder(new Vector3(0, 0.085f, 0), 0.055f, 0.005f, new Color(0.62f, 0.38f, 0.2f), 10);
            p.Ring(new Vector3(0.07f, 0.055f, 0), 0.025f, 0.008f, cup, tiltX: 90);
        });

    /// <summary>A layered cake on a stand: <paramref name="tiers"/> tiers, cream rings and strawberries on top.</summary>
    public static Prop Cake(Color sponge, Color cream, int tiers = 2, int berries = 4, float size = 1f) =>
        new(PropKey.Of("cake", sponge, cream, tiers, berries, size), p =>
        {
            using var _ = p.Push(Vector3.Zero, scale: size);
            p.Cylinder(Vector3.Zero, 0.05f, 0.08f, Lace, 10);
            p.Cylinder(new Vector3(0, 0.08f, 0), 0.3f, 0.02f, Lace, 18);
            // y is the underside of the next tier and starts on the plate's top, 0.08 + 0.02; r is
            // that tier's radius. Both are still needed after the loop, to place the berries.
            float y = 0.1f, r = 0.24f;
            for (int t = 0; t < tiers; t++)
            {
                p.Cylinder(new Vector3(0, y, 0), r, 0.14f, sponge, 16);
                p.Cylinder(new Vector3(0, y + 0.14f, 0), r + 0.005f, 0.03f, cream, 16);
                // Cream dots follow the tier's radius to keep their spacing of about 0.1: 14 round
                // a radius of 0.24, then 9 round 0.163.
                int n = (int)(r * 60);
                for (int i = 0; i < n; i++)
                {
                    float a = i * MathF.Tau / n;
                    p.Sphere(new Vector3(MathF.Cos(a) * r, y + 0.17f, MathF.Sin(a) * r), 0.025f, cream, 5);
                }
                // 0.14 of sponge plus 0.03 of cream. With two tiers y goes 0.1, 0.27, 0.44, and r
                // goes 0.24, 0.163, 0.111.
                y += 0.17f;
                r *= 0.68f;
            }
            for (int i = 0; i < berries; i++)
            {
                float a = i * MathF.Tau / berries;
                // By now r has shrunk once more than the last tier drawn, so the berries stand
                // well inside its edge: at 0.1 on a top tier of 0.163. A single berry goes in the
                // middle, since a ring of one would sit off centre.
                float rr = berries == 1 ? 0 : r * 0.9f;
                p.Sphere(new Vector3(MathF.Cos(a) * rr, y + 0.035f, MathF.Sin(a) * rr), new Vector3(0.035f, 0.045f, 0.035f), Berry, 6);
            }
        });

    /// <summary>A cupcake in a paper case with a swirl of frosting and a cherry.</summary>
    public static Prop Cupcake(Color frosting, Color paper) =>
        new(PropKey.Of("cupcake", frosting, paper), p =>
        {
            p.Frustum(Vector3.Zero, 0.07f, 0.09f, 0.09f, paper, 10);
            // Each part starts inside the one below, so no gap shows: the frosting dips to 0.06 in
            // a case 0.09 high, the cone starts within the frosting, and the cherry covers the
            // cone's tip at 0.23.
            p.Sphere(new Vector3(0, 0.11f, 0), new Vector3(0.095f, 0.05f, 0.095f), frosting, 10);
            p.Cone(new Vector3(0, 0.13f, 0), 0.07f, 0.1f, frosting, 10);
            p.Sphere(new Vector3(0, 0.24f, 0), 0.025f, Berry, 6);
        });

    /// <summary>A parfait glass: layers of colour, cream on top, a wafer stick and a cherry.</summary>
    public static Prop Parfait(Color a, Color b) =>
        new(PropKey.Of("parfait", a, b), p =>
        {
            p.Cylinder(Vector3.Zero, 0.07f, 0.015f, Lace, 10);
            p.Cylinder(new Vector3(0, 0.015f, 0), 0.015f, 0.08f, Lace, 6);
            p.Frustum(new Vector3(0, 0.095f, 0), 0.05f, 0.085f, 0.08f, a, 12);
            // Starts at the height and radius where the first layer ends, 0.175 and 0.085, so the
            // two colours form one unbroken glass wall.
            p.Frustum(new Vector3(0, 0.175f, 0), 0.085f, 0.1f, 0.06f, b, 12);
            p.Sphere(new Vector3(0, 0.25f, 0), new Vector3(0.1f, 0.06f, 0.1f), Cream, 10);
            p.Sphere(new Vector3(0, 0.32f, 0), 0.03f, Berry, 6);
            p.Box(new Vector3(0.04f, 0.22f, 0), new Vector3(0.03f, 0.16f, 0.02f), Gilt, tiltZ: -20);
        });

    /// <summary>
    /// The serving counter along X, front towards −Z: a frilled skirt, a marble top and a glass
    /// case of cakes lit from within.
    /// </summary>
    public static Prop Counter(float length, Color body, Color frill) =>
        new(PropKey.Of("counter", length, body, frill), p =>
        {
            p.Box(Vector3.Zero, new Vector3(length, 0.95f, 0.7f), body);
            p.Box(new Vector3(0, 0.95f, 0), new Vector3(length + 0.1f, 0.06f, 0.8f), Cream);
            // The frills are at least 0.16 apart, and the spacing is then stretched to fill the
            // length exactly: 3 gives 18 of them, 0.167 apart. Being 0.18 wide, they overlap into
            // one band on counters of 1.28 or longer.
            int n = (int)(length / 0.16f);
            for (int i = 0; i < n; i++)
            {
                float x = -length * 0.5f + (i + 0.5f) * length / n;
                p.Sphere(new Vector3(x, 0.82f, -0.37f), new Vector3(0.09f, 0.08f, 0.04f), frill, 6);
                p.Box(new Vector3(x, 0.1f, -0.36f), new Vector3(0.03f, 0.6f, 0.02f), frill * 0.95f);
            }
            p.Box(new Vector3(0, 0.76f, -0.37f), new Vector3(length, 0.04f, 0.03f), Rose);
            // The lit glass case on the left of the top.
            float cx = -length * 0.22f;
            // The case's place follows the length but its 1.2 width does not. At length 3 it
            // covers x from −1.26 to −0.06; below a length of about 2 its left end would pass the
            // edge of the top.
            p.Box(new Vector3(cx, 1.01f, 0), new Vector3(1.2f, 0.04f, 0.55f), Gilt);
            p.Box(new Vector3(cx, 1.05f, 0), new Vector3(1.12f, 0.5f, 0.5f), new Color(0.85f, 0.95f, 1f), glow: true);
            p.Box(new Vector3(cx, 1.55f, 0), new Vector3(1.2f, 0.04f, 0.55f), Gilt);
            for (int i = 0; i < 3; i++)
            {
                float x = cx - 0.36f + i * 0.36f;
                // The glass is a full box whose front face is at z = −0.25. Centring the cakes at
                // −0.26 leaves their front halves standing out of it; set deeper, they would be
                // buried in the box.
                p.Cylinder(new Vector3(x, 1.1f, -0.26f), 0.1f, 0.1f, i == 1 ? Choco : Blush, 10, glow: true);
                p.Sphere(new Vector3(x, 1.24f, -0.26f), 0.03f, Berry, 5, glow: true);
            }
            // A little till on the right.
            p.Box(new Vector3(length * 0.3f, 0.98f, 0.05f), new Vector3(0.4f, 0.22f, 0.35f), Rose);
            p.Box(new Vector3(length * 0.3f, 1.2f, 0.12f), new Vector3(0.3f, 0.16f, 0.04f), Mint, glow: true, tiltX: -20);
        }, solid: true);

    /// <summary>An easel with the menu board, a heart painted at its top, facing −Z.</summary>
    public static Prop MenuBoard(Color frame, Color heart) =>
        new(PropKey.Of("menuboard", frame, heart), p =>
        {
            p.Beam(new Vector3(-0.3f, 0, -0.1f), new Vector3(-0.22f, 1.3f, 0), 0.05f, frame);
            p.Beam(new Vector3(0.3f, 0, -0.1f), new Vector3(0.22f, 1.3f, 0), 0.05f, frame);
            p.Beam(new Vector3(0, 0, 0.3f), new Vector3(0, 1.2f, 0.02f), 0.05f, frame);
            p.Box(new Vector3(0, 0.45f, -0.06f), new Vector3(0.62f, 0.8f, 0.04f), new Color(0.18f, 0.24f, 0.22f), tiltX: -5);
            p.Box(new Vector3(0, 0.42f, -0.06f), new Vector3(0.7f, 0.04f, 0.1f), frame);
            // Lines of writing counted from the bottom up: the lowest at 0.6 is the widest at 0.4,
            // the highest at 0.84 only 0.28 wide. They share the board's tilt so as to stay
            // parallel to it.
            for (int i = 0; i < 3; i++) p.Box(new Vector3(0, 0.6f + i * 0.12f, -0.1f), new Vector3(0.4f - i * 0.06f, 0.025f, 0.01f), Lace, tiltX: -5);
            using (p.Push(new Vector3(0, 0.98f, -0.11f), tiltX: -5))
            {
                foreach (int side in new[] { -1, 1 })
                    p.Sphere(new Vector3(side * 0.05f, 0.09f, 0), new Vector3(0.07f, 0.07f, 0.02f), heart, 8);
                using (p.Push(new Vector3(0, 0.1f, 0), tiltX: 180))
                    p.Add(Shapes.Frustum(0f, 4), Matrix4x4.CreateTranslation(0, 0.5f, 0) * Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateScale(0.16f, 0.14f, 0.04f), heart);
            }
        });

    /// <summary>A café maid: a dark dress, a frilled white apron, a headband of lace, facing −Z.</summary>
    public static Prop Maid(Color dress, Color hair) =>
        new(PropKey.Of("maid", dress, hair), p =>
        {
            foreach (int s in new[] { -1, 1 })
            {
                p.Cylinder(new Vector3(s * 0.08f, 0, 0), 0.045f, 0.45f, Lace, 6);
                p.Rounded(new Vector3(s * 0.08f, 0, -0.03f), new Vector3(0.09f, 0.06f, 0.16f), 0.02f, WinterKit.Coal);
            }
            p.Frustum(new Vector3(0, 0.4f, 0), 0.34f, 0.14f, 0.5f, dress, 14);
            int n = 14;
            for (int i = 0; i < n; i++)
            {
                float a = i * MathF.Tau / n;
                // The dots sit on the hem: at a height of 0.42 the skirt's radius is 0.332, close
                // to the 0.33 used here.
                p.Sphere(new Vector3(MathF.Cos(a) * 0.33f, 0.42f, MathF.Sin(a) * 0.33f), 0.05f, Lace, 5);
            }
            p.Box(new Vector3(0, 0.45f, -0.2f), new Vector3(0.34f, 0.42f, 0.03f), Lace, tiltX: -22);
            p.Cylinder(new Vector3(0, 0.9f, 0), 0.13f, 0.25f, dress, 10);
            p.Box(new Vector3(0, 0.92f, -0.13f), new Vector3(0.18f, 0.2f, 0.02f), Lace);
            foreach (int s in new[] { -1, 1 })
            {
                p.Sphere(new Vector3(s * 0.17f, 1.1f, 0), new Vector3(0.08f, 0.07f, 0.08f), dress, 8);
                p.Beam(new Vector3(s * 0.17f, 1.07f, 0), new Vector3(s * 0.14f, 0.85f, -0.12f), 0.06f, new Color(1f, 0.86f, 0.76f), round: true);
            }
            p.Cylinder(new Vector3(0, 1.15f, 0), 0.04f, 0.06f, new Color(1f, 0.86f, 0.76f), 8);
            p.Sphere(new Vector3(0, 1.32f, 0), 0.15f, new Color(1f, 0.88f, 0.8f), 12);
            // Slightly larger than the head but moved up and back, so it covers the crown while
            // its front, at z = −0.13, leaves the face at −0.15 clear.
            p.Sphere(new Vector3(0, 1.36f, 0.03f), new Vector3(0.165f, 0.16f, 0.16f), hair, 12);
            foreach (int s in new[] { -1, 1 }) p.Sphere(new Vector3(s * 0.16f, 1.26f, 0.04f), new Vector3(0.06f, 0.14f, 0.06f), hair, 8);
            p.Box(new Vector3(0, 1.44f, -0.02f), new Vector3(0.3f, 0.06f, 0.05f), Lace, tiltX: -30);
            // At x = 0.05 the head's surface is at z = −0.141, so eyes centred at −0.14 show about
            // half of themselves. A change to the head's radius must move them too.
            foreach (int s in new[] { -1, 1 }) p.Sphere(new Vector3(s * 0.05f, 1.32f, -0.14f), 0.018f, WinterKit.Coal, 5);
        });

    /// <summary>A round potted plant of little pink roses.</summary>
    public static Prop RosePot(Color pot, Color roses) =>
        new(PropKey.Of("rosepot", pot, roses), p =>
        {
            p.Frustum(Vector3.Zero, 0.17f, 0.22f, 0.3f, pot, 12);
            p.Sphere(new Vector3(0, 0.5f, 0), 0.26f, new Color(0.3f, 0.55f, 0.32f), 10);
            // The fixed seed, created anew in each build, scatters the roses the same way every
            // time. Adding or reordering draws below would move them all.
            var rnd = new Random(5);
            for (int i = 0; i < 9; i++)
            {
                // Picks a point on a unit sphere: a is the angle round it and u the height, from
                // 0.2 up to 1 so that no rose grows from the underside. The radius at that height
                // follows from Pythagoras: 0.6 gives 0.8, which puts the rose at y = 0.65, 0.2 out
                // from the stem line.
                double a = rnd.NextDouble() * Math.Tau, u = 0.2 + rnd.NextDouble() * 0.8;
                float y = (float)u, r = MathF.Sqrt(1 - y * y);
                p.Sphere(new Vector3(MathF.Cos((float)a) * r * 0.25f, 0.5f + y * 0.25f, MathF.Sin((float)a) * r * 0.25f), 0.055f, roses, 6);
            }
        });
}
