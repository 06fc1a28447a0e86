/*
 * Builds the props of a sea fort, from cannon and soldiers to a lighthouse and a jetty, out of
 * simple solids. Each method returns a prop made of a key and a callback that draws through `p`;
 * the key lists the arguments the callback reads, so it must grow with them. Colours come from the
 * constants here, from `CommonKit` and from the caller, and are multiplied for shading. Boxes and
 * cylinders stand on their base point, which is why stacked parts start at the height where the
 * last one ended.
 */
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Content.Props;

/// <summary>A sea fort: cannons on their carriages, shot piles, soldiers, a sentry box, a lighthouse, a rowing boat, an anchor and a jetty.</summary>
public static class FortKit
{
    public static readonly Color Sandstone = new(0.8f, 0.7f, 0.52f);
    public static readonly Color Paving = new(0.72f, 0.66f, 0.56f);
    public static readonly Color Bronze = new(0.62f, 0.46f, 0.22f);
    public static readonly Color Gunmetal = new(0.2f, 0.21f, 0.23f);
    public static readonly Color Navy = new(0.14f, 0.18f, 0.36f);
    public static readonly Color Redcoat = new(0.72f, 0.12f, 0.1f);
    public static readonly Color Planks = new(0.5f, 0.36f, 0.22f);

    /// <summary>A cannon on a wooden carriage with two wheels, muzzle towards −Z.</summary>
    public static Prop Cannon(Color barrel, Color carriage, float length = 1.1f) =>
        new(PropKey.Of("cannon", barrel, carriage, length), p =>
        {
            p.Box(new Vector3(0, 0.12f, 0.1f), new Vector3(0.42f, 0.22f, 0.8f), carriage);
            foreach (float x in new[] { -0.27f, 0.27f })
            {
                // The 90° tilt lays the cylinder along X as a wheel. Its centre height equals its
                // radius, 0.22, so it just touches the ground.
                p.Cylinder(new Vector3(x, 0.22f, -0.15f), 0.22f, 0.07f, carriage * 0.8f, 12, tiltZ: 90);
                p.Cylinder(new Vector3(x, 0.22f, -0.15f), 0.07f, 0.09f, CommonKit.Iron, 8, tiltZ: 90);
                p.Box(new Vector3(x * 0.55f, 0.3f, 0.05f), new Vector3(0.07f, 0.22f, 0.5f), carriage * 0.9f);
            }
            // Tilting by −84° from upright points the barrel towards −Z, raised 6° above level.
            // Only the barrel follows `length`; the carriage keeps its size.
            p.Frustum(new Vector3(0, 0.48f, 0.35f), 0.16f, 0.11f, length, barrel, 12, tiltX: -84);
            p.Sphere(new Vector3(0, 0.48f, 0.38f), 0.15f, barrel, 10);
            // Places the muzzle ring at the barrel's far end using the same 6° rise, with 0.99
            // standing for its cosine. For length 1.1 that is y 0.595 and z −0.739. A new barrel
            // tilt must be carried into this line.
            p.Cylinder(new Vector3(0, 0.48f + MathF.Sin(6f * Mathf.Deg2Rad) * length, 0.35f - length * 0.99f), 0.13f, 0.08f, barrel * 0.85f, 12, tiltX: -84);
        });

    /// <summary>A pyramid of round shot: <paramref name="layers"/> layers.</summary>
    public static Prop ShotPile(int layers) =>
        new(PropKey.Of("shotpile", layers), p =>
        {
            const float r = 0.09f;
            for (int l = 0; l < layers; l++)
            {
                // Each layer is a square one ball narrower than the layer below, so three layers
                // hold 9 + 4 + 1 = 14 balls.
                int n = layers - l;
                for (int i = 0; i < n; i++)
                    for (int k = 0; k < n; k++)
                        p.Sphere(new Vector3((i - (n - 1) * 0.5f) * r * 2, r + l * r * 1.45f, (k - (n - 1) * 0.5f) * r * 2), r, Gunmetal, 8);
            }
        });

    /// <summary>A soldier in a long coat and a bicorne, musket shouldered, facing −Z.</summary>
    public static Prop Soldier(Color coat, Color trousers) =>
        new(PropKey.Of("soldier", coat, trousers), p =>
        {
            foreach (float x in new[] { -0.08f, 0.08f })
            {
                p.Cylinder(new Vector3(x, 0, 0), 0.06f, 0.5f, trousers, 6);
                p.Box(new Vector3(x, 0, -0.03f), new Vector3(0.1f, 0.06f, 0.18f), CommonKit.Iron);
            }
            // The coat starts at 0.45, below the 0.5 tops of the legs, so no gap shows at the
            // waist.
            p.Frustum(new Vector3(0, 0.45f, 0), 0.2f, 0.15f, 0.5f, coat, 8);
            p.Beam(new Vector3(-0.15f, 0.9f, -0.08f), new Vector3(0.15f, 0.5f, -0.16f), 0.04f, new Color(0.95f, 0.95f, 0.9f));
            p.Sphere(new Vector3(0, 1.07f, 0), 0.13f, new Color(0.93f, 0.76f, 0.6f), 10);
            p.Box(new Vector3(0, 1.15f, 0), new Vector3(0.42f, 0.13f, 0.12f), CommonKit.Iron, tiltX: 0);
            p.Sphere(new Vector3(0, 1.23f, 0), new Vector3(0.2f, 0.09f, 0.05f), CommonKit.Iron, 8);
            p.Beam(new Vector3(0.22f, 0.5f, 0), new Vector3(0.22f, 1.45f, 0.06f), 0.04f, CommonKit.DarkWood);
            // The iron barrel overlaps the stock and runs past its end, from 1.45 up to 1.6.
            p.Beam(new Vector3(0.22f, 1.2f, 0.05f), new Vector3(0.22f, 1.6f, 0.08f), 0.02f, CommonKit.Iron);
        });

    /// <summary>A striped sentry box with a little roof, open towards −Z.</summary>
    public static Prop SentryBox(Color a, Color b) =>
        new(PropKey.Of("sentrybox", a, b), p =>
        {
            p.Box(new Vector3(0, 0, 0.25f), new Vector3(0.8f, 1.8f, 0.08f), a);
            foreach (float x in new[] { -0.37f, 0.37f })
                for (int i = 0; i < 4; i++)
                    p.Box(new Vector3(x, i * 0.45f, 0), new Vector3(0.06f, 0.45f, 0.58f), i % 2 == 0 ? a : b);
            p.Box(new Vector3(0, 1.8f, 0), new Vector3(0.92f, 0.08f, 0.7f), b);
            p.Roof(new Vector3(0, 1.88f, 0), 0.92f, 0.7f, 0.32f, a * 0.85f, yaw: 90);
        }, solid: true);

    /// <summary>A lighthouse: a tapering striped tower, a gallery and a glowing lamp room.</summary>
    public static Prop Lighthouse(Color stripe, Color white) =>
        new(PropKey.Of("lighthouse", stripe, white), p =>
        {
            p.Cylinder(Vector3.Zero, 0.8f, 0.3f, Sandstone * 0.9f, 14);
            const int bands = 5;
            float h = 3.4f;
            for (int i = 0; i < bands; i++)
            {
                // Each band's top radius, `r0 - 0.05f`, is the next one's bottom radius, so the
                // tower tapers without steps from 0.62 to 0.37. The 0.05 appears on both lines and
                // must stay equal.
                float y0 = 0.3f + i * h / bands, r0 = 0.62f - i * 0.05f;
                p.Frustum(new Vector3(0, y0, 0), r0, r0 - 0.05f, h / bands, i % 2 == 0 ? white : stripe, 14);
            }
            // The tower's top, 3.7, counts the 0.3 plinth. Gallery, lamp, roof and light are
            // measured from it, so they move along when `h` changes.
            float top = 0.3f + h;
            p.Cylinder(new Vector3(0, top, 0), 0.52f, 0.08f, Gunmetal, 14);
            p.Cylinder(new Vector3(0, top + 0.08f, 0), 0.28f, 0.45f, new Color(1f, 0.9f, 0.55f), 10, glow: true);
            for (int i = 0; i < 6; i++)
                using (p.Push(new Vector3(0, top + 0.08f, 0), yaw: i * 60f)) p.Box(new Vector3(0, 0, -0.28f), new Vector3(0.04f, 0.45f, 0.04f), Gunmetal);
            p.Cone(new Vector3(0, top + 0.53f, 0), 0.36f, 0.35f, stripe, 10);
            p.Sphere(new Vector3(0, top + 0.92f, 0), 0.05f, Gunmetal, 6);
            p.Box(new Vector3(0, 0.3f, -0.55f), new Vector3(0.34f, 0.65f, 0.06f), CommonKit.DarkWood);
            p.Light(new Vector3(0, top + 0.3f, 0), new Color(1f, 0.9f, 0.6f), 4f, 1.2f);
        }, solid: true);

    /// <summary>A rowing boat with two thwarts and a pair of oars, bow towards −Z.</summary>
    public static Prop Rowboat(Color hull, Color trim) =>
        new(PropKey.Of("rowboat", hull, trim), p =>
        {
            p.Sphere(new Vector3(0, 0.18f, 0), new Vector3(0.42f, 0.2f, 0.95f), hull, 12);
            p.Box(new Vector3(0, 0.3f, 0), new Vector3(0.7f, 0.04f, 1.5f), trim);
            p.Sphere(new Vector3(0, 0.3f, 0), new Vector3(0.36f, 0.04f, 0.82f), Planks, 12);
            foreach (float z in new[] { -0.3f, 0.3f }) p.Box(new Vector3(0, 0.3f, z), new Vector3(0.66f, 0.05f, 0.14f), Planks * 1.15f);
            // `s` mirrors the oars; both spread outwards as they run towards the bow.
            foreach (float s in new[] { -1f, 1f }) p.Beam(new Vector3(s * 0.2f, 0.36f, 0.1f), new Vector3(s * 0.55f, 0.34f, -0.8f), 0.04f, Planks * 1.2f);
        });

    /// <summary>A ship's anchor standing upright on a stone block.</summary>
    public static Prop Anchor(Color iron) =>
        new(PropKey.Of("anchor", iron), p =>
        {
            p.Box(new Vector3(0, 0.1f, 0), new Vector3(0.08f, 1.0f, 0.08f), iron);
            p.Box(new Vector3(0, 0.9f, 0), new Vector3(0.5f, 0.07f, 0.07f), iron);
            // Rings lie flat by default, so the 90° tilt stands them up in the plane of the
            // crossbar.
            p.Ring(new Vector3(0, 1.16f, 0), 0.08f, 0.025f, iron, tiltX: 90, segments: 10);
            // The ring's lowest part, near y 0.06, is hidden in the block, whose top is at 0.12,
            // so only the upper part shows.
            p.Ring(new Vector3(0, 0.38f, 0), 0.32f, 0.05f, iron, tiltX: 90, segments: 16);
            p.Box(Vector3.Zero, new Vector3(0.8f, 0.12f, 0.3f), Sandstone * 0.8f);
            foreach (float s in new[] { -1f, 1f }) p.Cone(new Vector3(s * 0.32f, 0.32f, 0), 0.08f, 0.18f, iron, 4, tiltZ: s * 40f);
        });

    /// <summary>A wooden jetty along −Z on short piles.</summary>
    public static Prop Jetty(float length, float width) =>
        new(PropKey.Of("jetty", length, width), p =>
        {
            // Rounds the count down, then stretches the planks to fill the length: 2 gives 7
            // planks, 0.286 apart, each 0.03 shorter than that to leave a gap. Under 0.28 there
            // are no planks, and the division by `planks` is never reached.
            int planks = (int)(length / 0.28f);
            for (int i = 0; i < planks; i++)
                p.Box(new Vector3(0, 0.06f, -i * length / planks), new Vector3(width, 0.06f, length / planks - 0.03f), Planks * (0.9f + i % 3 * 0.06f));
            foreach (float x in new[] { -width * 0.5f, width * 0.5f })
                for (float z = 0; z >= -length; z -= length * 0.5f)
                    p.Cylinder(new Vector3(x, -0.1f, z), 0.07f, 0.4f, CommonKit.DarkWood, 8);
        });

    /// <summary>A gun port wall: a low thick parapet along X with embrasures.</summary>
    public static Prop Parapet(float length, Color stone, int gaps = 3) =>
        new(PropKey.Of("parapet", length, stone, gaps), p =>
        {
            p.Box(Vector3.Zero, new Vector3(length, 0.45f, 0.8f), stone * 0.92f);
            // Solid blocks sit in the even slots and gaps in the odd ones, so both ends are solid.
            // Three gaps make 7 slots and 4 blocks; for length 7 the blocks centre on −3, −1, 1
            // and 3. Zero gaps give one unbroken block.
            int n = gaps * 2 + 1;
            for (int i = 0; i < n; i++)
                if (i % 2 == 0) p.Box(new Vector3(-length * 0.5f + (i + 0.5f) * length / n, 0.45f, 0), new Vector3(length / n, 0.55f, 0.8f), stone);
        }, solid: true);
}
