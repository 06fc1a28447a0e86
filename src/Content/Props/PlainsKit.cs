/*
 * Models a riverside camp, its animals and its trees as painters over simple solids. A factory
 * call only stores the painter in a Prop under a key built from the arguments; the shapes are made
 * when Prop.Model is first read for that key. Options such as a paddle, cargo, a coat patch or a
 * grazing pose are branches inside one painter, so their flags belong in the key too. Painters
 * keep no state between runs and build around the origin, with the ground at y zero.
 */
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Content.Props;

/// <summary>A plains camp by a river: painted tipis, a fire, hand drums, hide racks, horses and canoes.</summary>
public static class PlainsKit
{
    public static readonly Color Prairie = new(0.62f, 0.66f, 0.36f);
    public static readonly Color Hide = new(0.88f, 0.78f, 0.6f);
    public static readonly Color HideDark = new(0.7f, 0.56f, 0.4f);
    /// <summary>
    /// Several painters read this directly and leave it out of their keys, which works because the
    /// field is readonly. Colours passed in as arguments do go into the key.
    /// </summary>
    public static readonly Color Pole = new(0.5f, 0.36f, 0.22f);
    public static readonly Color Ochre = new(0.78f, 0.42f, 0.2f);
    public static readonly Color Earth = new(0.45f, 0.3f, 0.2f);
    public static readonly Color Turquoise = new(0.25f, 0.6f, 0.62f);
    public static readonly Color Birch = new(0.9f, 0.88f, 0.8f);

    /// <summary>A tipi of hide over poles that cross above its smoke hole; two painted bands; door towards −Z.</summary>
    public static Prop Tipi(Color cover, Color band, Color band2, float height = 2.4f) =>
        new(PropKey.Of("tipi", cover, band, band2, height), p =>
        {
            // The base radius is tied to the height, about 1.01 for the default 2.4, so the wall
            // keeps one slope at any size. The bands and tilts below rely on that.
            float h = height, r = h * 0.42f;
            p.Cone(Vector3.Zero, r, h, cover, 14);
            // Bands a hair outside the cover: frustums that follow the slope.
            p.Frustum(new Vector3(0, h * 0.12f, 0), r * 0.89f + 0.01f, r * 0.82f + 0.01f, h * 0.07f, band, 14);
            // A cone's radius at a fraction t of its height is r * (1 - t): 0.45r at 0.55 and
            // 0.39r at 0.61. The frustum adds 0.01r and a fixed 0.01 to each, so moving a band
            // means working out both radii again.
            p.Frustum(new Vector3(0, h * 0.55f, 0), r * 0.46f + 0.01f, r * 0.4f + 0.01f, h * 0.06f, band2, 14);
            for (int i = 0; i < 7; i++)
            {
                float a = i * MathF.Tau / 7 + 0.3f;
                // Each pole is only a stub. Its lower end lies across the axis from its upper end,
                // so the seven cross at about 0.91h, inside the cover, and spread out above the
                // tip.
                var top = new Vector3(MathF.Cos(a) * 0.12f, h * 1.18f, MathF.Sin(a) * 0.12f);
                var mid = new Vector3(-MathF.Cos(a) * 0.02f, h * 0.86f, -MathF.Sin(a) * 0.02f);
                p.Beam(mid, top, 0.035f, Pole, round: true);
            }
            // The door: a dark opening with a rolled flap beside it.
            p.Box(new Vector3(0, 0, -r * 0.82f), new Vector3(0.34f, 0.55f, 0.06f), Earth * 0.5f, tiltX: 22);
            // The 22 degree tilt is the door's and close to the wall's slope, since the arctangent
            // of 0.42 is about 22.8 degrees. It has to change if the ratio of radius to height
            // does.
            p.Cylinder(new Vector3(0.26f, 0.02f, -r * 0.78f), 0.05f, 0.5f, cover * 0.9f, 6, tiltX: 22);
            for (int i = 0; i < 6; i++)
            {
                float a = i * MathF.Tau / 6;
                p.Cylinder(new Vector3(MathF.Cos(a) * r * 0.98f, 0, MathF.Sin(a) * r * 0.98f), 0.03f, 0.12f, Pole, 4);
            }
        }, solid: true);

    /// <summary>A hand drum on a low stand: a hide head laced over a wooden frame.</summary>
    public static Prop Drum(Color frame, Color head, float size = 1f) =>
        new(PropKey.Of("drum", frame, head, size), p =>
        {
            // The whole drum is drawn at size 1 and scaled by this frame, so the numbers below
            // keep their proportions. That makes size part of the key.
            using var _ = p.Push(Vector3.Zero, scale: size);
            foreach (int s in new[] { -1, 1 })
            {
                p.Beam(new Vector3(s * 0.4f, 0, -0.15f), new Vector3(s * 0.35f, 0.5f, 0), 0.04f, Pole);
                p.Beam(new Vector3(s * 0.4f, 0, 0.15f), new Vector3(s * 0.35f, 0.5f, 0), 0.04f, Pole);
            }
            p.Cylinder(new Vector3(0, 0.22f, 0), 0.38f, 0.24f, frame, 16);
            // The heads meet the shell's ends at 0.46 and 0.22, and their radius is 0.01 larger,
            // so they lap over its edge.
            p.Cylinder(new Vector3(0, 0.46f, 0), 0.39f, 0.02f, head, 16);
            p.Cylinder(new Vector3(0, 0.2f, 0), 0.39f, 0.02f, head, 16);
            for (int i = 0; i < 10; i++)
            {
                // Each cord climbs while turning 0.3 radians, about half the 36 degree spacing,
                // which gives the slant. Its radius of 0.385 keeps it between the shell's 0.38 and
                // the heads' 0.39.
                float a = i * MathF.Tau / 10;
                p.Beam(new Vector3(MathF.Cos(a) * 0.385f, 0.22f, MathF.Sin(a) * 0.385f), new Vector3(MathF.Cos(a + 0.3f) * 0.385f, 0.46f, MathF.Sin(a + 0.3f) * 0.385f), 0.015f, Earth);
            }
            p.Ring(new Vector3(0, 0.475f, 0), 0.2f, 0.012f, Ochre);
            p.Beam(new Vector3(0.1f, 0.49f, 0.05f), new Vector3(0.45f, 0.52f, -0.3f), 0.03f, Pole, round: true);
            p.Sphere(new Vector3(0.1f, 0.5f, 0.05f), 0.05f, HideDark, 6);
        });

    /// <summary>A birch-bark canoe along X, pointed ends curling up; a paddle laid across it, and
    /// with <paramref name="cargo"/> rolled hides tied in it.</summary>
    public static Prop Canoe(Color bark, Color trim, bool paddle = true, bool cargo = false) =>
        new(PropKey.Of("canoe", bark, trim, paddle, cargo), p =>
        {
            // The length is a constant and so is not in the key. If it became a parameter, it
            // would have to be added there.
            const float l = 2.4f;
            p.Sphere(new Vector3(0, 0.12f, 0), new Vector3(l * 0.5f, 0.2f, 0.3f), bark, 14);
            p.Box(new Vector3(0, 0.2f, 0), new Vector3(l * 0.8f, 0.03f, 0.46f), bark * 0.7f);
            // One sign serves two axes: it picks the end along X for the upturned tips and the
            // side along Z for the trim. The tips reach 1.248, just past the hull's 1.2.
            foreach (int s in new[] { -1, 1 })
            {
                p.Beam(new Vector3(s * l * 0.4f, 0.18f, 0), new Vector3(s * l * 0.52f, 0.42f, 0), 0.08f, bark);
                p.Beam(new Vector3(-l * 0.42f, 0.23f, s * 0.2f), new Vector3(l * 0.42f, 0.23f, s * 0.2f), 0.04f, trim);
            }
            p.Box(new Vector3(-0.35f, 0.2f, 0), new Vector3(0.05f, 0.04f, 0.5f), trim);
            p.Box(new Vector3(0.35f, 0.2f, 0), new Vector3(0.05f, 0.04f, 0.5f), trim);
            if (paddle)
            {
                p.Beam(new Vector3(-0.1f, 0.27f, -0.45f), new Vector3(0.2f, 0.27f, 0.45f), 0.035f, Pole, round: true);
                // The blade continues the shaft, which runs 0.3 along X for 0.9 along Z, an angle
                // of about 18 degrees. Its centre lies on that line, and its near edge meets the
                // shaft's end.
                p.Box(new Vector3(0.25f, 0.255f, 0.6f), new Vector3(0.14f, 0.03f, 0.3f), Pole, yaw: 18);
            }
            if (cargo)
                foreach (float x in new[] { -0.7f, 0.75f })
                {
                    // Turning the cylinder by -90 degrees lays it along +X from its base, so
                    // starting at x - 0.22 centres the 0.44 long roll on x. The strap's radius is
                    // 0.01 larger so that it shows.
                    p.Cylinder(new Vector3(x - 0.22f, 0.36f, 0), 0.17f, 0.44f, HideDark, 10, tiltZ: -90);
                    p.Cylinder(new Vector3(x, 0.36f, 0), 0.18f, 0.04f, Ochre, 10, tiltZ: -90);
                }
        });

    /// <summary>A rack of poles with hides stretched to dry.</summary>
    public static Prop HideRack(Color hide, int hides = 2) =>
        new(PropKey.Of("hiderack", hide, hides), p =>
        {
            float w = hides * 0.8f;
            foreach (int s in new[] { -1, 1 }) p.Cylinder(new Vector3(s * w * 0.5f, 0, 0), 0.04f, 1.4f, Pole, 6);
            p.Beam(new Vector3(-w * 0.5f - 0.1f, 1.35f, 0), new Vector3(w * 0.5f + 0.1f, 1.35f, 0), 0.05f, Pole, round: true);
            p.Beam(new Vector3(-w * 0.5f - 0.1f, 0.3f, 0), new Vector3(w * 0.5f + 0.1f, 0.3f, 0), 0.04f, Pole, round: true);
            for (int i = 0; i < hides; i++)
            {
                // Each hide has a slot 0.8 wide and is centred in it: two hides give a width of
                // 1.6 and centres at -0.4 and 0.4. At 0.6 wide they leave gaps of 0.2.
                float x = -w * 0.5f + 0.4f + i * 0.8f;
                p.Rounded(new Vector3(x, 0.38f, 0), new Vector3(0.6f, 0.9f, 0.03f), 0.012f, i % 2 == 0 ? hide : hide * 0.9f);
                // The painted disc is centred on the hide and pushed towards -Z. It reaches -0.03,
                // past the hide's face at -0.015, so it shows from that side only.
                p.Sphere(new Vector3(x, 0.83f, -0.02f), new Vector3(0.1f, 0.1f, 0.01f), Ochre, 8);
            }
        });

    /// <summary>A horse standing, facing −Z; a grazing one has its head down in the grass.</summary>
    public static Prop Horse(Color coat, Color mane, Color? patch = null, bool grazing = false) =>
        new(PropKey.Of("plainshorse", coat, mane, patch, grazing), p =>
        {
            foreach (var (x, z) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
            {
                p.Cylinder(new Vector3(x * 0.13f, 0, z * 0.38f), 0.05f, 0.65f, coat * 0.92f, 6);
                p.Cylinder(new Vector3(x * 0.13f, 0, z * 0.38f), 0.06f, 0.08f, mane, 6);
            }
            p.Sphere(new Vector3(0, 0.8f, 0), new Vector3(0.22f, 0.24f, 0.5f), coat, 12);
            // The patch is a second ellipsoid shifted towards +X. It breaks through the coat on
            // that flank and the back, and stays buried on the other flank. Without a patch the
            // key holds a dash.
            if (patch is { } c) p.Sphere(new Vector3(0.05f, 0.86f, 0.12f), new Vector3(0.2f, 0.19f, 0.25f), c, 10);
            if (grazing)
            {
                // Both poses start the neck at the same point on the body, so only its far end
                // differs. Here the head's long axis turns upright, and its lower end just reaches
                // the ground: 0.2 minus 0.2.
                p.Beam(new Vector3(0, 0.9f, -0.38f), new Vector3(0, 0.35f, -0.78f), 0.2f, coat);
                p.Sphere(new Vector3(0, 0.2f, -0.85f), new Vector3(0.1f, 0.2f, 0.1f), coat, 10);
                p.Beam(new Vector3(0, 1.02f, -0.4f), new Vector3(0, 0.45f, -0.82f), 0.08f, mane);
                foreach (int s in new[] { -1, 1 }) p.Cone(new Vector3(s * 0.06f, 0.4f, -0.76f), 0.03f, 0.1f, coat, 5, tiltX: -60);
            }
            else
            {
                p.Beam(new Vector3(0, 0.9f, -0.38f), new Vector3(0, 1.3f, -0.58f), 0.2f, coat);
                p.Sphere(new Vector3(0, 1.32f, -0.7f), new Vector3(0.1f, 0.1f, 0.2f), coat, 10);
                p.Beam(new Vector3(0, 1.1f, -0.4f), new Vector3(0, 1.45f, -0.58f), 0.08f, mane);
                foreach (int s in new[] { -1, 1 }) p.Cone(new Vector3(s * 0.06f, 1.4f, -0.6f), 0.03f, 0.1f, coat, 5);
            }
            p.Beam(new Vector3(0, 0.88f, 0.45f), new Vector3(0, 0.4f, 0.62f), 0.08f, mane);
        });

    /// <summary>A painted rawhide case (parfleche) resting on the ground.</summary>
    public static Prop Parfleche(Color hide, Color paint) =>
        new(PropKey.Of("parfleche", hide, paint), p =>
        {
            p.Rounded(Vector3.Zero, new Vector3(0.7f, 0.2f, 0.45f), 0.05f, hide);
            p.Box(new Vector3(0, 0.2f, 0), new Vector3(0.4f, 0.01f, 0.25f), paint, yaw: 45);
            // Laid 0.005 higher than the larger diamond so that it shows on top of it; at the same
            // height the two faces would flicker.
            p.Box(new Vector3(0, 0.205f, 0), new Vector3(0.2f, 0.01f, 0.12f), Turquoise, yaw: 45);
        });

    /// <summary>A woven basket, open at the top.</summary>
    public static Prop Basket(Color weave, Color band) =>
        new(PropKey.Of("basket", weave, band), p =>
        {
            p.Frustum(Vector3.Zero, 0.2f, 0.28f, 0.32f, weave, 12);
            // The wall widens from 0.23 to 0.245 across the band's height, so a straight band of
            // radius 0.25 clears it throughout. Moving the band up needs a larger radius.
            p.Cylinder(new Vector3(0, 0.12f, 0), 0.25f, 0.06f, band, 12);
            p.Cylinder(new Vector3(0, 0.3f, 0), 0.23f, 0.02f, weave * 0.5f, 12);
        });

    /// <summary>A cottonwood by the water: a broad trunk and a rounded crown.</summary>
    public static Prop Cottonwood(float height, Color leaves) =>
        new(PropKey.Of("cottonwood", height, leaves), p =>
        {
            float h = height;
            p.Frustum(Vector3.Zero, h * 0.07f, h * 0.045f, h * 0.5f, new Color(0.45f, 0.38f, 0.3f), 8);
            // The crown's underside is at 0.43h and the trunk ends at 0.5h, so they overlap. The
            // side lobes reach about 0.38h, past the crown's 0.32h, and break up its outline.
            p.Sphere(new Vector3(0, h * 0.68f, 0), new Vector3(h * 0.32f, h * 0.25f, h * 0.3f), leaves, 10);
            p.Sphere(new Vector3(h * 0.2f, h * 0.58f, 0.05f), h * 0.18f, leaves * 0.9f, 8);
            p.Sphere(new Vector3(-h * 0.18f, h * 0.6f, -0.05f), h * 0.19f, leaves * 1.08f, 8);
        });
}
