/*
 * Builds the furniture, toys and walls of a bedroom at night through static methods that each
 * return a new Prop. A method packs a name and its arguments into a PropKey and adds a callback
 * that places simple shapes on p; an argument the callback reads belongs in the key too. The
 * shapes share one hand-laid space with the floor at y = 0 and fronts towards −Z. Boxes, cylinders
 * and frustums are placed by their base and grow upwards, spheres by their centre, so stacked
 * heights must add up. The methods share only the palette and can be called in any order.
 */
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Content.Props;

/// <summary>A child's bedroom at night: bed, wardrobe, toys, a night light and the shadows that frighten.</summary>
public static class BedroomKit
{
    /// <summary>
    /// The callbacks read palette colours such as FloorDark and Linen directly and the keys do not
    /// carry them. That holds together because the fields are readonly and keep one value for the
    /// whole run.
    /// </summary>
    public static readonly Color Floor = new(0.74f, 0.52f, 0.33f);
    public static readonly Color FloorDark = new(0.42f, 0.3f, 0.22f);
    public static readonly Color Paint = new(0.86f, 0.82f, 0.74f);
    /// <summary>
    /// Linen reaches well beyond the bed: the teddy's pale parts are mixed towards it, and the
    /// night light's stem and spots, the desk's sheet, the slippers and the wall's skirting use it,
    /// so a new tone shows in all of them.
    /// </summary>
    public static readonly Color Linen = new(0.93f, 0.92f, 0.88f);
    public static readonly Color Shadow = new(0.1f, 0.08f, 0.16f);
    public static readonly Color EyeGlow = new(1f, 0.9f, 0.3f);
    public static readonly Color NightGlow = new(1f, 0.78f, 0.45f);

    /// <summary>A wooden floor of planks as the plinth's top; plank seams run along X.</summary>
    public static Prop Planks(float size) =>
        new(PropKey.Of("planks", size), p =>
        {
            // The cast rounds down, so planks come out 0.6 wide or a little more and fill the size
            // evenly. Size 4 gives 6 rows about 0.667 wide.
            int rows = (int)(size / 0.6f);
            // Starting at 1 draws only the seams between planks, never one on the outer edge: 6
            // rows give 5 seams, the first at z = −1.333. A size with fewer than two rows gets
            // none.
            for (int i = 1; i < rows; i++)
            {
                float z = -size * 0.5f + size * i / rows;
                // The strip starts 0.005 below the floor and is 0.012 high, so it shows 0.007
                // above y = 0 and does not share a plane with the floor. It stops 0.05 short of
                // both ends.
                p.Box(new Vector3(0, -0.005f, z), new Vector3(size - 0.1f, 0.012f, 0.03f), FloorDark);
            }
        });

    /// <summary>A child's bed, head towards +Z: frame, mattress, pillow and a blanket folded back.</summary>
    public static Prop Bed(Color frame, Color blanket, Color pillow) =>
        new(PropKey.Of("bed", frame, blanket, pillow), p =>
        {
            // Width and length drive most positions below, but the heights are plain numbers that
            // build on each other, so a change to one layer has to be carried up through the rest.
            const float w = 1.5f, l = 2.5f;
            // The pairs are the signs of the four corners. Pulling in by 0.06, half a leg's
            // thickness, sets the outer faces of the legs flush with the frame's edge at 0.75.
            foreach (var (x, z) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
                p.Box(new Vector3(x * (w * 0.5f - 0.06f), 0, z * (l * 0.5f - 0.06f)), new Vector3(0.12f, 0.45f, 0.12f), frame * 0.85f);
            // The frame ends at 0.25 + 0.14 = 0.39, exactly where the mattress begins. The
            // mattress ends at 0.61, and pillow and blanket start at 0.6 so that they sink in
            // slightly and leave no gap.
            p.Box(new Vector3(0, 0.25f, 0), new Vector3(w, 0.14f, l), frame);
            p.Rounded(new Vector3(0, 0.39f, 0), new Vector3(w - 0.1f, 0.22f, l - 0.1f), 0.07f, Linen);
            p.Rounded(new Vector3(0, 0.6f, l * 0.5f - 0.35f), new Vector3(w - 0.4f, 0.16f, 0.42f), 0.07f, pillow);
            // The blanket is 1.55 long around z = −0.35, so it runs from −1.125 to 0.425. The
            // linen fold on the next line covers 0.28 to 0.56 and hides that edge, stopping before
            // the pillow, which starts at 0.69. At 1.48 wide it also hangs over the 1.4 mattress.
            p.Rounded(new Vector3(0, 0.6f, -0.35f), new Vector3(w - 0.02f, 0.1f, l * 0.62f), 0.05f, blanket);
            p.Rounded(new Vector3(0, 0.62f, 0.42f), new Vector3(w - 0.02f, 0.08f, 0.28f), 0.04f, Linen * 0.96f);
            // Head board with a round top, foot board lower.
            p.Box(new Vector3(0, 0, l * 0.5f), new Vector3(w + 0.06f, 1.1f, 0.08f), frame);
            // The tilt lays the cylinder's axis along Z. Starting 0.04 in front of the board's
            // middle and being 0.08 thick, it fills the same depth as the board; its centre sits
            // on the top edge, so only the upper half shows as the arch.
            p.Cylinder(new Vector3(0, 1.1f, l * 0.5f - 0.04f), 0.35f, 0.08f, frame, 14, tiltX: 90);
            p.Box(new Vector3(0, 0, -l * 0.5f), new Vector3(w + 0.06f, 0.75f, 0.08f), frame);
            foreach (int s in new[] { -1, 1 })
            {
                // The knobs sit 0.04 above the top edges of the two boards (1.1 and 0.75) and must
                // move along if a board's height changes.
                p.Sphere(new Vector3(s * (w * 0.5f + 0.01f), 1.14f, l * 0.5f), 0.07f, frame * 1.1f, 8);
                p.Sphere(new Vector3(s * (w * 0.5f + 0.01f), 0.79f, -l * 0.5f), 0.07f, frame * 1.1f, 8);
            }
        }, solid: true);

    /// <summary>
    /// A tall wardrobe, front towards −Z; <paramref name="ajar"/> leaves the right door open on a
    /// dark inside where two eyes glow.
    /// </summary>
    public static Prop Wardrobe(Color body, Color trim, bool ajar = false) =>
        new(PropKey.Of("wardrobe", body, trim, ajar), p =>
        {
            const float w = 1.4f, h = 2.2f, d = 0.7f;
            p.Box(new Vector3(0, 0, 0), new Vector3(w, 0.12f, d), trim);
            // The carcass is a closed block, not a hollow box: it rises from the 0.12 base to h,
            // where the cornice starts. Shifted back by 0.02, its front lies at z = −0.31, a
            // little behind the doors.
            p.Box(new Vector3(0, 0.12f, 0.02f), new Vector3(w - 0.04f, h - 0.12f, d - 0.04f), body * 0.9f);
            p.Box(new Vector3(0, h, 0), new Vector3(w + 0.12f, 0.1f, d + 0.1f), trim);
            p.Box(new Vector3(0, h + 0.1f, 0.05f), new Vector3(w * 0.6f, 0.16f, 0.06f), trim);
            // Plane of the front, −0.35. The door parts are placed relative to it, and a smaller z
            // stands further out: door at −0.01, raised panels at −0.04, knob at −0.06.
            float fz = -d * 0.5f;
            p.Box(new Vector3(-w * 0.25f, 0.16f, fz - 0.01f), new Vector3(w * 0.5f - 0.04f, h - 0.22f, 0.04f), body);
            p.Box(new Vector3(-w * 0.25f, 0.5f, fz - 0.04f), new Vector3(w * 0.36f, 0.6f, 0.02f), body * 1.1f);
            p.Box(new Vector3(-w * 0.25f, 1.3f, fz - 0.04f), new Vector3(w * 0.36f, 0.6f, 0.02f), body * 1.1f);
            p.Sphere(new Vector3(-0.08f, 1.15f, fz - 0.06f), 0.04f, trim * 1.2f, 6);
            // Only the right half differs. Closed, it mirrors the left door with x negated; ajar,
            // the door is replaced by a dark opening, eyes and a turned door. The flag is in the
            // key, since the two versions have different shapes.
            if (!ajar)
            {
                p.Box(new Vector3(w * 0.25f, 0.16f, fz - 0.01f), new Vector3(w * 0.5f - 0.04f, h - 0.22f, 0.04f), body);
                p.Box(new Vector3(w * 0.25f, 0.5f, fz - 0.04f), new Vector3(w * 0.36f, 0.6f, 0.02f), body * 1.1f);
                p.Box(new Vector3(w * 0.25f, 1.3f, fz - 0.04f), new Vector3(w * 0.36f, 0.6f, 0.02f), body * 1.1f);
                p.Sphere(new Vector3(0.08f, 1.15f, fz - 0.06f), 0.04f, trim * 1.2f, 6);
            }
            else
            {
                // The dark inside is a thin panel in front of the solid carcass. Its face lies at
                // z = −0.355, and the eyes, centred at −0.36, stand out of it; pushed further back
                // they would vanish behind the panel.
                p.Box(new Vector3(w * 0.25f, 0.14f, fz + 0.005f), new Vector3(w * 0.5f - 0.06f, h - 0.18f, 0.02f), Shadow);
                foreach (float x in new[] { 0.22f, 0.42f })
                    p.Sphere(new Vector3(x, 1.45f, fz - 0.01f), new Vector3(0.07f, 0.045f, 0.03f), EyeGlow, 8, glow: true);
                // The open door swings out towards the room.
                using (p.Push(new Vector3(w * 0.5f, 0.16f, fz - 0.02f), yaw: 65))
                {
                    // Push moved the origin to the hinge at the right edge, x = 0.7 and y = 0.16,
                    // so y starts at 0 again here. The door spans local x from −0.66 to 0, which
                    // puts its outer edge on the pivot and lets it turn there rather than about
                    // its middle.
                    p.Box(new Vector3(-w * 0.25f + 0.02f, 0, 0), new Vector3(w * 0.5f - 0.04f, h - 0.22f, 0.04f), body);
                    p.Box(new Vector3(-w * 0.25f + 0.02f, 0.4f, -0.03f), new Vector3(w * 0.36f, 0.6f, 0.02f), body * 1.1f);
                }
            }
        }, solid: true);

    /// <summary>A toy chest with a domed lid, a band and a clasp.</summary>
    public static Prop ToyChest(Color body, Color band) =>
        new(PropKey.Of("toychest", body, band), p =>
        {
            // The body's top at 0.5 is also the axis of the lid's cylinder, and the radius of 0.3
            // is half the depth of 0.6. The lower half of the cylinder is therefore hidden in the
            // box and the upper half meets its sides without a step.
            p.Box(Vector3.Zero, new Vector3(1.0f, 0.5f, 0.6f), body);
            p.Cylinder(new Vector3(-0.5f, 0.5f, 0), 0.3f, 1.0f, body * 1.08f, 12, tiltZ: -90);
            foreach (float x in new[] { -0.32f, 0.32f })
            {
                // Being 0.02 deeper than the body, the band stands 0.01 out at front and back
                // instead of lying in the same plane as the wood.
                p.Box(new Vector3(x, 0, 0), new Vector3(0.08f, 0.52f, 0.62f), band);
                p.Ring(new Vector3(x, 0.5f, 0), 0.3f, 0.035f, band, tiltX: 0, yaw: 0);
            }
            // The clasp reaches from 0.36 to 0.54 and so bridges the joint between body and lid at
            // 0.5.
            p.Box(new Vector3(0, 0.36f, -0.31f), new Vector3(0.14f, 0.18f, 0.03f), WinterKit.Gold);
        });

    /// <summary>A sitting teddy bear, facing −Z.</summary>
    public static Prop Teddy(Color fur, float size = 1f) =>
        new(PropKey.Of("teddy", fur, size), p =>
        {
            // The scale holds until the callback ends, because the using declaration has no block
            // of its own. It grows from the origin on the floor, so the bear stays seated at any
            // size: the ears' top at 0.8 becomes 1.6 for size 2.
            using var _ = p.Push(Vector3.Zero, scale: size);
            var light = Color.Lerp(fur, Linen, 0.45f);
            p.Sphere(new Vector3(0, 0.25f, 0), new Vector3(0.22f, 0.25f, 0.2f), fur, 10);
            // The belly is a smaller ellipsoid mostly inside the body. It reaches z = −0.22 where
            // the body ends at −0.2, so only a pale patch shows in front.
            p.Sphere(new Vector3(0, 0.24f, -0.12f), new Vector3(0.13f, 0.15f, 0.1f), light, 8);
            p.Sphere(new Vector3(0, 0.6f, 0), 0.17f, fur, 10);
            p.Sphere(new Vector3(0, 0.57f, -0.14f), new Vector3(0.08f, 0.06f, 0.06f), light, 8);
            p.Sphere(new Vector3(0, 0.59f, -0.2f), 0.025f, WinterKit.Coal, 5);
            // The sign s mirrors ears, eyes, arms and legs across x = 0, which keeps both sides
            // alike.
            foreach (int s in new[] { -1, 1 })
            {
                p.Sphere(new Vector3(s * 0.13f, 0.74f, 0), 0.06f, fur * 0.9f, 6);
                p.Sphere(new Vector3(s * 0.06f, 0.65f, -0.15f), 0.02f, WinterKit.Coal, 5);
                p.Sphere(new Vector3(s * 0.22f, 0.3f, -0.05f), new Vector3(0.07f, 0.14f, 0.07f), fur * 0.95f, 6);
                p.Sphere(new Vector3(s * 0.12f, 0.07f, -0.15f), new Vector3(0.08f, 0.07f, 0.14f), fur * 0.95f, 6);
            }
            p.Ring(new Vector3(0, 0.45f, 0), 0.12f, 0.03f, new Color(0.85f, 0.2f, 0.25f));
        });

    /// <summary>A stack of toy blocks, <paramref name="count"/> of them, in turning colours.</summary>
    public static Prop Blocks(int count, float turn = 14f) =>
        new(PropKey.Of("blocks", count, turn), p =>
        {
            var colours = new[] { new Color(0.9f, 0.25f, 0.2f), new Color(0.25f, 0.5f, 0.9f), new Color(0.98f, 0.8f, 0.2f), new Color(0.3f, 0.7f, 0.35f) };
            const float s = 0.3f;
            // A base row of up to three, the rest stacked as a little tower on the middle.
            int baseRow = Math.Min(count, 3);
            // The offset centres the row for any length: three blocks stand at −0.32, 0 and 0.32,
            // two at ±0.16. The small yaw of −6, 0 and 6 degrees keeps the row from looking ruled.
            for (int i = 0; i < baseRow; i++) p.Box(new Vector3((i - (baseRow - 1) * 0.5f) * (s + 0.02f), 0, 0), new Vector3(s), colours[i % 4], yaw: (i - 1) * 6f);
            // Runs only for a count above 3, so there is a middle block at x = 0 to stand on. For
            // count 5 the fourth block sits at y = 0.3 turned by 14 degrees and the fifth at 0.6
            // turned by 28, back at the first colour. A count of 0 draws nothing.
            for (int i = baseRow; i < count; i++)
                p.Box(new Vector3(0, s * (i - baseRow + 1), 0), new Vector3(s * 0.96f), colours[i % 4], yaw: turn * (i - baseRow + 1));
        });

    /// <summary>A beach ball with a coloured band.</summary>
    public static Prop Ball(Color a, Color b, float radius = 0.25f) =>
        new(PropKey.Of("ball", a, b, radius), p =>
        {
            // Lifting the centre by the radius lets the ball touch the floor at y = 0 whatever its
            // size; the band's measures scale with the radius too.
            p.Sphere(new Vector3(0, radius, 0), radius, a, 12);
            p.Ring(new Vector3(0, radius, 0), radius * 0.93f, radius * 0.2f, b, tiltX: 90, segments: 16);
        });

    /// <summary>A rocking horse on curved runners, facing −Z.</summary>
    public static Prop RockingHorse(Color body, Color mane) =>
        new(PropKey.Of("rockinghorse", body, mane), p =>
        {
            foreach (float x in new[] { -0.18f, 0.18f })
            {
                for (int i = 0; i < 6; i++)
                {
                    // Six straight beams follow an arc from −50 to 50 degrees. The end angle of
                    // one step is the start angle of the next, so the beams meet without gaps.
                    float a0 = (-50f + i * 100f / 6f) * Mathf.Deg2Rad, a1 = (-50f + (i + 1) * 100f / 6f) * Mathf.Deg2Rad;
                    const float r = 0.9f;
                    // The circle's centre is at y = 0.93 above the origin. At angle 0 the runner
                    // is lowest, y = 0.03, and at 50 degrees it has risen to about 0.35 at z =
                    // 0.69, which gives the rocking curve.
                    var p0 = new Vector3(x, r - MathF.Cos(a0) * r + 0.03f, MathF.Sin(a0) * r);
                    var p1 = new Vector3(x, r - MathF.Cos(a1) * r + 0.03f, MathF.Sin(a1) * r);
                    p.Beam(p0, p1, 0.07f, CommonKit.DarkWood);
                }
                // The legs start on the runner and lean inwards: x * 0.6 narrows the stance from
                // 0.18 to 0.108 under the body. The factor works for both sides because x carries
                // the sign.
                p.Beam(new Vector3(x, 0.08f, -0.35f), new Vector3(x * 0.6f, 0.5f, -0.25f), 0.07f, body * 0.9f);
                p.Beam(new Vector3(x, 0.08f, 0.35f), new Vector3(x * 0.6f, 0.5f, 0.25f), 0.07f, body * 0.9f);
            }
            p.Sphere(new Vector3(0, 0.58f, 0), new Vector3(0.17f, 0.15f, 0.36f), body, 10);
            p.Beam(new Vector3(0, 0.62f, -0.25f), new Vector3(0, 0.9f, -0.38f), 0.13f, body);
            p.Sphere(new Vector3(0, 0.92f, -0.45f), new Vector3(0.09f, 0.09f, 0.16f), body, 8);
            p.Beam(new Vector3(0, 0.7f, -0.25f), new Vector3(0, 1.0f, -0.36f), 0.05f, mane);
            p.Beam(new Vector3(0, 0.64f, 0.3f), new Vector3(0, 0.45f, 0.5f), 0.05f, mane);
            p.Box(new Vector3(0, 0.7f, 0.02f), new Vector3(0.3f, 0.05f, 0.26f), new Color(0.75f, 0.15f, 0.2f));
        });

    /// <summary>A glowing mushroom night light on the floor; it casts a warm pool of light.</summary>
    public static Prop NightLight(Color cap, float size = 1f) =>
        new(PropKey.Of("nightlight", cap, size), p =>
        {
            using var _ = p.Push(Vector3.Zero, scale: size);
            p.Cylinder(Vector3.Zero, 0.16f, 0.04f, CommonKit.DarkWood, 12);
            p.Frustum(new Vector3(0, 0.04f, 0), 0.08f, 0.06f, 0.2f, Linen, 10, glow: true);
            p.Sphere(new Vector3(0, 0.27f, 0), new Vector3(0.2f, 0.12f, 0.2f), cap, 12, glow: true);
            foreach (var (x, z) in new[] { (0.1f, -0.1f), (-0.12f, -0.03f), (0.02f, 0.13f) })
                p.Sphere(new Vector3(x, 0.33f, z), 0.03f, Linen, 5, glow: true);
            // The glow flag belongs to single shapes, while the light is placed separately. It
            // sits at 0.4, just above the cap's top at 0.39. NightGlow is used whatever the cap's
            // colour.
            p.Light(new Vector3(0, 0.4f, 0), NightGlow, 5f, 1.8f);
        });

    /// <summary>A round rug with a border ring.</summary>
    public static Prop Rug(float radius, Color field, Color border) =>
        new(PropKey.Of("rug", radius, field, border), p =>
        {
            // Each disc starts at the height where the one below ends, 0.025 and then 0.031, so no
            // two tops share a plane. The border is a full disc that shows only beyond 82 percent
            // of the radius.
            p.Cylinder(Vector3.Zero, radius, 0.025f, border, 28);
            p.Cylinder(new Vector3(0, 0.025f, 0), radius * 0.82f, 0.006f, field, 28);
            p.Cylinder(new Vector3(0, 0.031f, 0), radius * 0.35f, 0.004f, border * 1.05f, 20);
        });

    /// <summary>A shelf of books, front towards −Z; <paramref name="books"/> per shelf on three shelves.</summary>
    public static Prop Bookshelf(Color wood, int books, int seed = 3) =>
        new(PropKey.Of("bookshelf", wood, books, seed), p =>
        {
            const float w = 1.2f, h = 1.6f, d = 0.35f;
            foreach (int s in new[] { -1, 1 }) p.Box(new Vector3(s * (w * 0.5f - 0.03f), 0, 0), new Vector3(0.06f, h, d), wood);
            p.Box(new Vector3(0, 0, d * 0.5f - 0.02f), new Vector3(w, h, 0.04f), wood * 0.8f);
            // A generator with a fixed seed is made anew in the callback, so the same seed gives
            // the same books. Width, height and colour are drawn in that order for each book; an
            // added or moved draw changes all books after it.
            var rnd = new Random(seed);
            var colours = new[] { new Color(0.75f, 0.2f, 0.2f), new Color(0.2f, 0.4f, 0.7f), new Color(0.9f, 0.7f, 0.2f), new Color(0.3f, 0.6f, 0.35f), new Color(0.55f, 0.3f, 0.6f) };
            // Four boards enclose three rows. The boards lie at 0, about 0.517, 1.033 and 1.55,
            // and the last one only closes the top, hence the break before any books are placed.
            for (int shelf = 0; shelf < 4; shelf++)
            {
                float y = shelf * (h - 0.05f) / 3f;
                p.Box(new Vector3(0, y, 0), new Vector3(w - 0.06f, 0.05f, d), wood * 1.05f);
                if (shelf == 3) break;
                float x = -w * 0.5f + 0.1f;
                // The row does not measure itself against the side. Books start at x = −0.5 and
                // take up to 0.13 each with their gap, so 8 surely end before the side's inner
                // face at 0.54; more may not. Heights stay below 0.4 and clear the next board.
                for (int b = 0; b < books; b++)
                {
                    float bw = 0.07f + (float)rnd.NextDouble() * 0.05f, bh = 0.28f + (float)rnd.NextDouble() * 0.12f;
                    p.Box(new Vector3(x + bw * 0.5f, y + 0.05f, -0.02f), new Vector3(bw, bh, d - 0.08f), colours[rnd.Next(colours.Length)]);
                    x += bw + 0.01f;
                }
            }
        });

    /// <summary>A little desk with a glowing lamp on it.</summary>
    public static Prop Desk(Color wood, Color lamp) =>
        new(PropKey.Of("desk", wood, lamp), p =>
        {
            foreach (var (x, z) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
                p.Box(new Vector3(x * 0.55f, 0, z * 0.28f), new Vector3(0.07f, 0.75f, 0.07f), wood * 0.85f);
            // The top ends at 0.75 + 0.06 = 0.81, the base height of the lamp's foot and the
            // sheet. The drawer block hangs below, from 0.6 to 0.75.
            p.Box(new Vector3(0, 0.75f, 0), new Vector3(1.3f, 0.06f, 0.7f), wood);
            p.Box(new Vector3(0.2f, 0.6f, -0.02f), new Vector3(0.6f, 0.15f, 0.6f), wood * 0.92f);
            p.Cylinder(new Vector3(-0.4f, 0.81f, 0.1f), 0.1f, 0.03f, CommonKit.Iron, 10);
            p.Beam(new Vector3(-0.4f, 0.83f, 0.1f), new Vector3(-0.35f, 1.15f, 0.05f), 0.025f, CommonKit.Iron, round: true);
            p.Frustum(new Vector3(-0.32f, 1.04f, 0.02f), 0.14f, 0.05f, 0.14f, lamp, 10, glow: true);
            // The light sits at 1.0, just under the shade's lower rim at 1.04, and takes the
            // lamp's own colour.
            p.Light(new Vector3(-0.32f, 1.0f, 0f), lamp, 3.5f, 1.2f);
            p.Box(new Vector3(0.25f, 0.81f, -0.05f), new Vector3(0.35f, 0.02f, 0.25f), Linen, yaw: 10);
        });

    /// <summary>A small chair, seat facing −Z.</summary>
    public static Prop Chair(Color wood) =>
        new(PropKey.Of("chair", wood), p =>
        {
            foreach (var (x, z) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
                p.Box(new Vector3(x * 0.19f, 0, z * 0.19f), new Vector3(0.05f, 0.45f, 0.05f), wood * 0.85f);
            // The seat closes the gap between the legs, which end at 0.45, and the back posts,
            // which start at 0.5. The posts stand at z = 0.2, so the open side looks towards −Z.
            p.Box(new Vector3(0, 0.45f, 0), new Vector3(0.46f, 0.05f, 0.46f), wood);
            foreach (int s in new[] { -1, 1 }) p.Box(new Vector3(s * 0.19f, 0.5f, 0.2f), new Vector3(0.05f, 0.5f, 0.05f), wood * 0.85f);
            p.Box(new Vector3(0, 0.85f, 0.2f), new Vector3(0.44f, 0.14f, 0.04f), wood);
        });

    /// <summary>A tin robot toy with a glowing chest light.</summary>
    public static Prop Robot(Color tin, Color light) =>
        new(PropKey.Of("robot", tin, light), p =>
        {
            foreach (int s in new[] { -1, 1 }) p.Box(new Vector3(s * 0.08f, 0, 0), new Vector3(0.1f, 0.2f, 0.14f), tin * 0.8f);
            p.Box(new Vector3(0, 0.2f, 0), new Vector3(0.32f, 0.3f, 0.2f), tin);
            // The panel is centred just off the chest's front at z = −0.1, so its back is sunk in
            // the body and 0.015 of it shows.
            p.Box(new Vector3(0, 0.28f, -0.105f), new Vector3(0.1f, 0.1f, 0.02f), light, glow: true);
            foreach (int s in new[] { -1, 1 }) p.Box(new Vector3(s * 0.2f, 0.24f, 0), new Vector3(0.07f, 0.24f, 0.08f), tin * 0.85f);
            p.Box(new Vector3(0, 0.52f, 0), new Vector3(0.22f, 0.18f, 0.18f), tin * 1.05f);
            foreach (int s in new[] { -1, 1 }) p.Sphere(new Vector3(s * 0.05f, 0.61f, -0.09f), 0.025f, light, 5, glow: true);
            p.Beam(new Vector3(0, 0.7f, 0), new Vector3(0, 0.82f, 0), 0.015f, CommonKit.Iron);
            p.Sphere(new Vector3(0, 0.84f, 0), 0.03f, new Color(0.9f, 0.2f, 0.2f), 5);
        });

    /// <summary>A toy rocket standing on three fins.</summary>
    public static Prop Rocket(Color body, Color fins) =>
        new(PropKey.Of("rocket", body, fins), p =>
        {
            // The body starts at 0.06 while the fins reach down to 0, so the fins carry the
            // rocket.
            p.Cylinder(new Vector3(0, 0.06f, 0), 0.11f, 0.46f, body, 12);
            p.Cone(new Vector3(0, 0.52f, 0), 0.11f, 0.22f, fins, 12);
            p.Cylinder(new Vector3(0, 0.3f, -0.1f), 0.045f, 0.02f, new Color(0.5f, 0.8f, 1f), 10, tiltX: -90);
            // The fins are one box repeated at 0, 120 and 240 degrees about the upright axis.
            // Their inner edge at 0.07 lies inside the body's radius of 0.11. The first points to
            // +Z, which leaves the porthole on the −Z side between the other two.
            for (int i = 0; i < 3; i++)
                using (p.Push(Vector3.Zero, yaw: i * 120f))
                    p.Box(new Vector3(0, 0, 0.14f), new Vector3(0.03f, 0.22f, 0.14f), fins);
        });

    /// <summary>A toy train: an engine with a glowing lamp and <paramref name="wagons"/> wagons, along X, engine at −X.</summary>
    public static Prop Train(Color engine, Color wagon, int wagons = 2) =>
        new(PropKey.Of("train", engine, wagon, wagons), p =>
        {
            var wheel = WinterKit.Coal;
            // Index 0 is the engine, hence <= to get all wagons after it. Vehicles stand 0.5 apart
            // from x = −0.5, so the default of two wagons is centred and more only lengthen the
            // train towards +X. With 0 wagons the engine stands alone.
            for (int i = 0; i <= wagons; i++)
            {
                float x = -0.5f + i * 0.5f;
                foreach (float wx in new[] { x - 0.12f, x + 0.12f })
                    foreach (float wz in new[] { -0.13f, 0.13f })
                        p.Cylinder(new Vector3(wx, 0.07f, wz), 0.07f, 0.04f, wheel, 10, tiltX: 90);
                if (i == 0)
                {
                    p.Box(new Vector3(x, 0.05f, 0), new Vector3(0.42f, 0.1f, 0.24f), engine * 0.8f);
                    p.Cylinder(new Vector3(x - 0.21f, 0.22f, 0), 0.1f, 0.3f, engine, 12, tiltZ: 90);
                    p.Box(new Vector3(x + 0.12f, 0.15f, 0), new Vector3(0.18f, 0.28f, 0.24f), engine);
                    p.Roof(new Vector3(x + 0.12f, 0.43f, 0), 0.22f, 0.3f, 0.06f, wheel);
                    p.Cylinder(new Vector3(x - 0.12f, 0.3f, 0), 0.035f, 0.12f, wheel, 8);
                    p.Sphere(new Vector3(x - 0.22f, 0.22f, 0), 0.03f, BedroomKit.NightGlow, 6, glow: true);
                }
                else
                {
                    // Even wagons are darkened to 0.85, so neighbours can be told apart.
                    p.Box(new Vector3(x, 0.05f, 0), new Vector3(0.4f, 0.18f, 0.24f), wagon * (i % 2 == 0 ? 0.85f : 1f));
                    p.Box(new Vector3(x - 0.23f, 0.08f, 0), new Vector3(0.08f, 0.03f, 0.03f), wheel);
                }
            }
        });

    /// <summary>A pair of slippers.</summary>
    public static Prop Slippers(Color colour) =>
        new(PropKey.Of("slippers", colour), p =>
        {
            foreach (float x in new[] { -0.1f, 0.1f })
            {
                // The offset x doubles as the sign of the turn: ±0.1 times 60 gives 6 degrees in
                // opposite directions.
                p.Rounded(new Vector3(x, 0, 0), new Vector3(0.14f, 0.07f, 0.32f), 0.03f, colour, yaw: x * 60f);
                p.Sphere(new Vector3(x, 0.08f, -0.1f), 0.04f, Linen, 6);
            }
        });

    /// <summary>
    /// A shadow creature creeping over the floor: a flat dark silhouette with long clawed arms and
    /// two glowing eyes on a low head, the fear the night light keeps away.
    /// </summary>
    public static Prop ShadowCreature(Color shade, Color eyes, int claws = 3) =>
        new(PropKey.Of("shadowcreature", shade, eyes, claws), p =>
        {
            // The body is centred at 0.02 with a half height of 0.04, so it is partly sunk in the
            // floor and rises only to 0.06, like a stain. The head is the raised part.
            p.Sphere(new Vector3(0, 0.02f, 0), new Vector3(0.55f, 0.04f, 0.4f), shade, 12);
            p.Sphere(new Vector3(0, 0.1f, -0.2f), new Vector3(0.28f, 0.14f, 0.22f), shade, 10);
            foreach (int s in new[] { -1, 1 })
            {
                p.Sphere(new Vector3(s * 0.1f, 0.16f, -0.39f), new Vector3(0.05f, 0.035f, 0.02f), eyes, 8, glow: true);
                p.Beam(new Vector3(s * 0.3f, 0.03f, -0.05f), new Vector3(s * 0.6f, 0.03f, -0.55f), 0.08f, shade);
                for (int c = 0; c < claws; c++)
                {
                    // Spreads the claws evenly about straight ahead, 0.35 radians apart: three
                    // give −0.35, 0 and 0.35, one gives 0. They start at the arm's end point, and
                    // s * 0.04 bends both hands slightly outwards.
                    float a = (c - (claws - 1) * 0.5f) * 0.35f;
                    var from = new Vector3(s * 0.6f, 0.03f, -0.55f);
                    p.Beam(from, from + new Vector3(MathF.Sin(a) * 0.18f + s * 0.04f, 0, -MathF.Cos(a) * 0.18f), 0.035f, shade);
                }
            }
            foreach (int s in new[] { -1, 1 }) p.Cone(new Vector3(s * 0.14f, 0.18f, -0.16f), 0.05f, 0.14f, shade, 5, tiltZ: -s * 20f);
        });

    /// <summary>The room's back wall along X, centred, its face towards −Z: wallpaper stripes over a skirting board.</summary>
    public static Prop Wall(float length, float height, Color paper, Color stripe) =>
        new(PropKey.Of("wall", length, height, paper, stripe), p =>
        {
            p.Box(Vector3.Zero, new Vector3(length, height, 0.16f), paper);
            p.Box(new Vector3(0, height, 0), new Vector3(length + 0.04f, 0.08f, 0.22f), FloorDark);
            p.Box(new Vector3(0, 0, -0.09f), new Vector3(length, 0.16f, 0.03f), Linen * 0.9f);
            // Rounding down gives a stripe for every full half unit, each in the middle of an
            // equal cell. Length 4.2 gives 8 stripes 0.525 apart, the first at x = −1.8375. Below
            // 0.5 there are none, and the loop's division by n is not reached.
            int n = (int)(length / 0.5f);
            for (int i = 0; i < n; i++)
                p.Box(new Vector3(-length * 0.5f + (i + 0.5f) * length / n, 0.16f, -0.085f), new Vector3(0.08f, height - 0.16f, 0.012f), stripe);
        }, solid: true);

    /// <summary>A window on the wall behind it, sill at 0.9: moonlit panes and curtains.</summary>
    public static Prop Window(Color frame, Color glass) =>
        new(PropKey.Of("window", frame, glass), p =>
        {
            p.Box(new Vector3(0, 0.9f, -0.1f), new Vector3(1.6f, 0.06f, 0.2f), frame);
            p.Box(new Vector3(0, 0.96f, 0), new Vector3(1.2f, 1.1f, 0.05f), glass, glow: true);
            // The moon is a flat disc just in front of the pane. It spans 0.16 to 0.44 in x and
            // starts at y = 1.56, so it stays within the upper right pane, clear of the bars.
            p.Sphere(new Vector3(0.3f, 1.7f, -0.03f), new Vector3(0.14f, 0.14f, 0.02f), new Color(1f, 0.97f, 0.8f), 12, glow: true);
            foreach (float x in new[] { -0.62f, 0f, 0.62f }) p.Box(new Vector3(x, 0.96f, -0.02f), new Vector3(0.06f, 1.1f, 0.08f), frame);
            // The listed heights are the middles of the bars; taking off half the thickness turns
            // them into the base that Box expects.
            foreach (float y in new[] { 0.96f, 1.5f, 2.06f }) p.Box(new Vector3(0, y - 0.03f, -0.02f), new Vector3(1.3f, 0.06f, 0.08f), frame);
            foreach (int s in new[] { -1, 1 }) p.Box(new Vector3(s * 0.78f, 0.9f, -0.12f), new Vector3(0.3f, 1.35f, 0.06f), new Color(0.35f, 0.42f, 0.7f));
        });
}
