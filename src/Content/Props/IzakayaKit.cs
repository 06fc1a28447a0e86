/*
 * Makes the furniture and figures of a Japanese pub. As a rule a public method pairs a PropKey,
 * made of a name and its arguments, with a painter lambda that stacks primitives on a PropPainter.
 * Boxes, cylinders and frustums are placed by their base, so a part's y is usually the sum of the
 * heights below it, and changing one height means moving what rests on it. Fronts face −Z, where
 * labels and lettering stand a few millimetres proud of the surface behind. Bottle is the shared
 * helper for the shelf and the single bottle, and some metal parts borrow CommonKit's colour.
 */
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Content.Props;

/// <summary>A Japanese pub: paper lanterns, the counter and its stools, bottle shelves, the grill, sake casks, low tables, cushions and the curtained door.</summary>
public static class IzakayaKit
{
    public static readonly Color Cedar = new(0.62f, 0.44f, 0.28f);
    public static readonly Color DarkCedar = new(0.3f, 0.2f, 0.13f);
    public static readonly Color Tatami = new(0.72f, 0.7f, 0.45f);
    public static readonly Color Paper = new(0.96f, 0.92f, 0.8f);
    public static readonly Color LanternRed = new(0.9f, 0.22f, 0.14f);
    public static readonly Color Ember = new(1f, 0.42f, 0.12f);
    public static readonly Color Ink = new(0.1f, 0.09f, 0.09f);
    public static readonly Color Indigo = new(0.16f, 0.2f, 0.42f);

    /// <summary>A wall of paper screens along X, lit from behind, between dark posts.</summary>
    public static Prop Shoji(float length, float height) =>
        new(PropKey.Of("shoji", length, height), p =>
        {
            // Panels are about 0.9 wide, rounded to a whole number, with at least two. A length of
            // 3.6 gives 4 panels; a length of 1 would round to 1 and is raised to 2.
            int panels = Math.Max(2, (int)MathF.Round(length / 0.9f));
            p.Box(Vector3.Zero, new Vector3(length, 0.15f, 0.14f), DarkCedar);
            // The 0.27 taken off the height is the 0.15 sill plus the 0.12 head beam, so the paper
            // exactly fills the space between them. It lies slightly towards +Z, which leaves the
            // thin lattice bars showing on the −Z side.
            p.Box(new Vector3(0, 0.15f, 0.02f), new Vector3(length, height - 0.27f, 0.03f), Paper * 0.95f, glow: true);
            p.Box(new Vector3(0, height - 0.12f, 0), new Vector3(length, 0.12f, 0.16f), DarkCedar);
            // The loop includes i = panels, so there is one more post than there are panels and
            // both ends are closed.
            for (int i = 0; i <= panels; i++)
                p.Box(new Vector3(-length * 0.5f + length * i / panels, 0.15f, 0), new Vector3(0.07f, height - 0.27f, 0.09f), DarkCedar);
            // Rails start at 0.55 and stop short of the head beam. A height of 2.0 gives rails at
            // 0.55, 1.0 and 1.45; a height of 0.75 or less gives none.
            for (float y = 0.55f; y < height - 0.2f; y += 0.45f)
                p.Box(new Vector3(0, y, -0.01f), new Vector3(length, 0.025f, 0.04f), DarkCedar * 1.2f);
            // The half step places a thin upright in the middle of each panel, between the posts.
            for (int i = 0; i < panels; i++)
                p.Box(new Vector3(-length * 0.5f + length * (i + 0.5f) / panels, 0.15f, -0.01f), new Vector3(0.025f, height - 0.27f, 0.04f), DarkCedar * 1.2f);
        }, solid: true);

    /// <summary>A red paper lantern hanging from a post and arm, with black caps and a band of lettering; it lights its corner.</summary>
    public static Prop Lantern(Color paper, float height = 1.9f, bool lit = true) =>
        new(PropKey.Of("izlantern", paper, height, lit), p =>
        {
            p.Box(Vector3.Zero, new Vector3(0.3f, 0.06f, 0.3f), DarkCedar);
            p.Box(new Vector3(0, 0.06f, 0), new Vector3(0.07f, height, 0.07f), DarkCedar);
            // The arm's underside is at height and its top is level with the post's, which starts
            // on the 0.06 foot.
            p.Box(new Vector3(0.2f, height, 0), new Vector3(0.48f, 0.06f, 0.06f), DarkCedar);
            // Centre of the hanging lantern; the parts below are offsets from it. The cord runs
            // from 0.33 to 0.42 above it, and 0.42 is the drop from the arm, so the two values
            // must change together.
            var c = new Vector3(0.36f, height - 0.42f, 0);
            p.Cylinder(c + new Vector3(0, 0.33f, 0), 0.005f, 0.09f, Ink, 4);
            p.Sphere(c + new Vector3(0, 0.02f, 0), new Vector3(0.2f, 0.28f, 0.2f), paper, 12, glow: lit);
            // The caps cover the narrow ends of the paper body, which reaches 0.30 above c and
            // 0.26 below it.
            p.Cylinder(c + new Vector3(0, 0.24f, 0), 0.11f, 0.07f, Ink, 10);
            p.Cylinder(c + new Vector3(0, -0.3f, 0), 0.11f, 0.06f, Ink, 10);
            p.Box(c + new Vector3(0, -0.12f, -0.185f), new Vector3(0.06f, 0.26f, 0.04f), Ink);
            // The flag drives both the paper's glow and this light source, so an unlit lantern
            // adds no light to the scene.
            if (lit) p.Light(c, new Color(1f, 0.6f, 0.35f), 3.5f, 1.4f);
        });

    /// <summary>The counter along X: a cedar top on a dark front, facing −Z.</summary>
    public static Prop Counter(float length) =>
        new(PropKey.Of("izcounter", length), p =>
        {
            p.Box(Vector3.Zero, new Vector3(length, 0.95f, 0.6f), DarkCedar);
            // The top is moved towards −Z, so it overhangs the front by 0.08 and the back by 0.04.
            // Its surface is at 0.95 + 0.07 = 1.02, the height for things standing on the counter.
            p.Box(new Vector3(0, 0.95f, -0.02f), new Vector3(length + 0.1f, 0.07f, 0.72f), Cedar);
            p.Box(new Vector3(0, 0.1f, -0.31f), new Vector3(length - 0.1f, 0.05f, 0.04f), Cedar * 0.8f);
        }, solid: true);

    /// <summary>A round bar stool.</summary>
    public static Prop Stool(Color seat) =>
        new(PropKey.Of("izstool", seat), p =>
        {
            // The pairs are the leg tops; the feet use the same values times 1.4, so the legs
            // splay from 0.10 to 0.14 and meet the seat's underside at 0.62.
            foreach (var (x, z) in new[] { (-0.1f, -0.1f), (0.1f, -0.1f), (0.1f, 0.1f), (-0.1f, 0.1f) })
                p.Beam(new Vector3(x * 1.4f, 0, z * 1.4f), new Vector3(x, 0.62f, z), 0.035f, DarkCedar);
            p.Cylinder(new Vector3(0, 0.62f, 0), 0.19f, 0.08f, seat, 12);
        });

    /// <summary>
    /// Stacks body, shoulder and neck as 65%, 15% and 20% of h, so they add up to the full height.
    /// Only the heights follow h; the radii are fixed. That is why SakeBottle enlarges its bottle
    /// through a scaled push instead of a bigger h: at size 1, 0.5 × 1.6 makes it 0.8 tall with its
    /// girth scaled to match. The label stands 0.005 in front of the glass on the −Z side.
    /// </summary>
    private static void Bottle(PropPainter p, Vector3 at, Color glass, float h)
    {
        p.Cylinder(at, 0.055f, h * 0.65f, glass, 8);
        p.Frustum(at + new Vector3(0, h * 0.65f, 0), 0.055f, 0.02f, h * 0.15f, glass, 8);
        p.Cylinder(at + new Vector3(0, h * 0.8f, 0), 0.02f, h * 0.2f, glass, 6);
        p.Box(at + new Vector3(0, h * 0.25f, -0.05f), new Vector3(0.07f, h * 0.22f, 0.02f), Paper);
    }

    /// <summary>A shelf of two boards full of bottles, facing −Z.</summary>
    public static Prop BottleShelf(Color[] bottles, float width = 1.6f) =>
        new(PropKey.Of("izshelf", string.Join(",", bottles), width), p =>
        {
            p.Box(new Vector3(0, 0, 0.12f), new Vector3(width, 1.9f, 0.06f), DarkCedar);
            foreach (float x in new[] { -width * 0.5f, width * 0.5f }) p.Box(new Vector3(x, 0, 0), new Vector3(0.06f, 1.9f, 0.3f), DarkCedar);
            for (int row = 0; row < 3; row++)
            {
                // The three shelf surfaces are at 0.35, 0.90 and 1.45. Boards hang 0.04 below y so
                // that bottles can stand at y itself, and the tallest one on the top row ends at
                // 1.87, under the 1.9 sides.
                float y = 0.35f + row * 0.55f;
                p.Box(new Vector3(0, y - 0.04f, 0), new Vector3(width, 0.04f, 0.3f), Cedar);
                // The array sets how many bottles stand on each row. The key joins the colours
                // into text, so it depends on their values and order rather than on the array
                // object; the painter reads the array itself when it runs, so leave the array
                // unchanged after the call.
                int n = bottles.Length;
                // Spreads the row between insets of 0.14: four bottles on a 1.6 shelf stand at
                // −0.66, −0.22, 0.22 and 0.66. Max(1, n − 1) avoids dividing by zero for a single
                // bottle, which goes to the left end, and an empty array leaves bare boards.
                // Adding the row to the index shifts the colours and swaps the 0.42 and 0.34
                // heights from row to row.
                for (int i = 0; i < n; i++)
                    Bottle(p, new Vector3(-width * 0.5f + 0.14f + (width - 0.28f) * i / Math.Max(1, n - 1), y, 0), bottles[(i + row) % n], 0.42f - (i + row) % 2 * 0.08f);
            }
        }, solid: true);

    /// <summary>One big sake bottle standing on the floor or a counter.</summary>
    public static Prop SakeBottle(Color glass, float size = 1f) =>
        new(PropKey.Of("izbottle", glass, size), p => { using (p.Push(Vector3.Zero, scale: size * 1.6f)) Bottle(p, Vector3.Zero, glass, 0.5f); });

    /// <summary>A charcoal grill with glowing coals and skewers, long along X.</summary>
    public static Prop Grill(int skewers = 6) =>
        new(PropKey.Of("izgrill", skewers), p =>
        {
            foreach (float x in new[] { -0.5f, 0.5f })
                p.Box(new Vector3(x, 0, 0), new Vector3(0.08f, 0.65f, 0.38f), CommonKit.Iron);
            p.Box(new Vector3(0, 0.65f, 0), new Vector3(1.3f, 0.25f, 0.45f), CommonKit.Iron * 1.3f);
            // The bed runs from 0.88 to 0.92, so it shows 0.02 above the tray's top at 0.90.
            p.Box(new Vector3(0, 0.88f, 0), new Vector3(1.16f, 0.04f, 0.32f), Ember, glow: true);
            // Six lumps of coal whatever the number of skewers, zigzagging 0.05 either side of the
            // middle.
            for (int i = 0; i < 6; i++) p.Sphere(new Vector3(-0.45f + i * 0.18f, 0.91f, (i % 2 - 0.5f) * 0.1f), 0.06f, Ember * 0.85f, 6, glow: true);
            for (int i = 0; i < skewers; i++)
            {
                // Each skewer takes the middle of an equal share of a 1.0 span, so any count stays
                // centred; six run from about −0.42 to 0.42. Zero skips the loop and the division.
                float x = -0.5f + (i + 0.5f) * 1.0f / skewers;
                // Longer towards −Z, so the handles stick out further on the cook's or guest's
                // side at the front than at the back.
                p.Beam(new Vector3(x, 0.96f, -0.32f), new Vector3(x, 0.96f, 0.28f), 0.015f, Paper * 0.9f, round: true);
                for (int k = 0; k < 3; k++) p.Sphere(new Vector3(x, 0.97f, -0.1f + k * 0.1f), 0.04f, new Color(0.55f, 0.3f, 0.14f), 6);
            }
            p.Light(new Vector3(0, 1.1f, 0), Ember, 2.5f, 1.0f);
        });

    /// <summary>A straw-wrapped sake cask with a painted label, facing −Z.</summary>
    public static Prop Cask(Color label) =>
        new(PropKey.Of("izcask", label), p =>
        {
            p.Cylinder(Vector3.Zero, 0.3f, 0.62f, new Color(0.84f, 0.76f, 0.55f), 12);
            // The hoops are 0.01 wider in radius than the cask, enough to stand out from the
            // straw.
            foreach (float y in new[] { 0.08f, 0.52f }) p.Cylinder(new Vector3(0, y, 0), 0.31f, 0.04f, DarkCedar, 12);
            p.Cylinder(new Vector3(0, 0.62f, 0), 0.28f, 0.03f, Cedar, 12);
            p.Box(new Vector3(0, 0.16f, -0.29f), new Vector3(0.3f, 0.3f, 0.03f), label, yaw: 0);
            p.Box(new Vector3(0, 0.22f, -0.305f), new Vector3(0.05f, 0.18f, 0.01f), Ink);
        });

    /// <summary>A low table with a bottle, a cup and a little dish, for sitting on cushions.</summary>
    public static Prop LowTable(Color top) =>
        new(PropKey.Of("izlowtable", top), p =>
        {
            foreach (var (x, z) in new[] { (-0.45f, -0.3f), (0.45f, -0.3f), (-0.45f, 0.3f), (0.45f, 0.3f) })
                p.Box(new Vector3(x, 0, z), new Vector3(0.07f, 0.3f, 0.07f), DarkCedar);
            // The tabletop's surface is 0.3 + 0.06 = 0.36, the y at which the bottle, cup and dish
            // are placed; raise them with it.
            p.Box(new Vector3(0, 0.3f, 0), new Vector3(1.1f, 0.06f, 0.75f), top);
            p.Frustum(new Vector3(-0.2f, 0.36f, 0.05f), 0.06f, 0.04f, 0.16f, Paper, 8);
            p.Cylinder(new Vector3(0.05f, 0.36f, -0.1f), 0.035f, 0.05f, Paper, 8);
            p.Cylinder(new Vector3(0.28f, 0.36f, 0.1f), 0.12f, 0.03f, Indigo, 10);
        });

    /// <summary>A square floor cushion.</summary>
    public static Prop Cushion(Color cloth) =>
        new(PropKey.Of("izcushion", cloth), p =>
        {
            p.Rounded(Vector3.Zero, new Vector3(0.55f, 0.1f, 0.55f), 0.04f, cloth);
            // Centred on the cushion's top, so only the upper half of the button shows.
            p.Sphere(new Vector3(0, 0.1f, 0), 0.03f, cloth * 0.7f, 6);
        });

    /// <summary>The door: a dark frame hung with a split indigo curtain, facing −Z.</summary>
    public static Prop Noren(Color cloth) =>
        new(PropKey.Of("noren", cloth), p =>
        {
            foreach (float x in new[] { -0.75f, 0.75f }) p.Box(new Vector3(x, 0, 0), new Vector3(0.14f, 2.3f, 0.14f), DarkCedar);
            p.Box(new Vector3(0, 2.3f, 0), new Vector3(1.9f, 0.14f, 0.2f), DarkCedar);
            // Strips 0.44 wide at a spacing of 0.46 leave slits of 0.02. Together they span −0.68
            // to 0.68, exactly the space between the inner faces of the posts.
            for (int i = 0; i < 3; i++)
            {
                p.Box(new Vector3(-0.46f + i * 0.46f, 1.55f, -0.09f), new Vector3(0.44f, 0.72f, 0.02f), cloth);
                p.Sphere(new Vector3(-0.46f + i * 0.46f, 1.95f, -0.105f), new Vector3(0.1f, 0.1f, 0.01f), Paper, 10);
            }
            // A dark sheet fills the opening behind the curtain, so the doorway reads as a deep
            // interior although nothing is modelled there.
            p.Box(new Vector3(0, 0, 0.02f), new Vector3(1.36f, 2.3f, 0.02f), Ink * 1.5f);
        }, solid: true);

    /// <summary>A standing sign board with painted lettering, facing −Z.</summary>
    public static Prop SignBoard(Color board) =>
        new(PropKey.Of("izsign", board), p =>
        {
            p.Box(Vector3.Zero, new Vector3(0.5f, 0.08f, 0.3f), DarkCedar);
            p.Box(new Vector3(0, 0.08f, 0), new Vector3(0.36f, 1.2f, 0.06f), board);
            // The four marks start at 0.30 and end at 1.19, inside the board, whose top is at 0.08
            // + 1.2 = 1.28 where the little roof begins.
            for (int i = 0; i < 4; i++) p.Box(new Vector3(0, 0.3f + i * 0.25f, -0.035f), new Vector3(0.16f, 0.14f, 0.01f), Ink);
            p.Roof(new Vector3(0, 1.28f, 0), 0.5f, 0.2f, 0.12f, DarkCedar, yaw: 0);
        });

    /// <summary>The beckoning cat: a seated white cat with one paw raised, facing −Z.</summary>
    public static Prop LuckyCat(Color coat, Color bib) =>
        new(PropKey.Of("luckycat", coat, bib), p =>
        {
            p.Sphere(new Vector3(0, 0.2f, 0), new Vector3(0.2f, 0.22f, 0.17f), coat, 10);
            p.Sphere(new Vector3(0, 0.5f, 0), new Vector3(0.18f, 0.16f, 0.15f), coat, 10);
            // The tilt takes the opposite sign to the side, so both ears lean outwards by 15°.
            foreach (float s in new[] { -1f, 1f }) p.Cone(new Vector3(s * 0.1f, 0.6f, 0), 0.06f, 0.12f, coat, 4, tiltZ: -s * 15);
            p.Cylinder(new Vector3(0, 0.33f, 0), 0.15f, 0.04f, bib, 10);
            p.Sphere(new Vector3(0, 0.31f, -0.15f), 0.045f, new Color(0.95f, 0.78f, 0.2f), 8);
            p.Beam(new Vector3(0.14f, 0.34f, -0.04f), new Vector3(0.22f, 0.62f, -0.06f), 0.08f, coat);
            p.Sphere(new Vector3(0.22f, 0.65f, -0.06f), 0.06f, coat, 8);
            // A depth of −0.14 puts the eyes right at the surface of the head, which curves back
            // to about −0.137 at this x and y, so half of each eye shows.
            foreach (float s in new[] { -0.07f, 0.07f }) p.Sphere(new Vector3(s, 0.52f, -0.14f), 0.02f, Ink, 6);
        });

    /// <summary>The cook in a white jacket and headband, facing −Z.</summary>
    public static Prop Cook(Color jacket, Color band) =>
        new(PropKey.Of("izcook", jacket, band), p =>
        {
            // The legs end at 0.55 and the jacket starts at 0.5, so they overlap and no gap shows
            // at the waist.
            foreach (float x in new[] { -0.09f, 0.09f }) p.Cylinder(new Vector3(x, 0, 0), 0.07f, 0.55f, Ink * 2f, 6);
            p.Frustum(new Vector3(0, 0.5f, 0), 0.23f, 0.2f, 0.55f, jacket, 10);
            p.Box(new Vector3(0, 0.5f, -0.2f), new Vector3(0.3f, 0.4f, 0.02f), Indigo);
            foreach (float s in new[] { -1f, 1f }) p.Beam(new Vector3(s * 0.2f, 1.0f, 0), new Vector3(s * 0.26f, 0.7f, -0.18f), 0.08f, jacket);
            p.Sphere(new Vector3(0, 1.2f, 0), 0.16f, new Color(0.93f, 0.76f, 0.6f), 10);
            // The hair is a slightly wider shell set higher and further back than the head, which
            // leaves the face clear on the −Z side. The band's radius of 0.168 just exceeds the
            // hair's 0.165, so it stays visible all round.
            p.Sphere(new Vector3(0, 1.26f, 0.02f), new Vector3(0.165f, 0.12f, 0.165f), Ink, 10);
            p.Cylinder(new Vector3(0, 1.24f, 0), 0.168f, 0.05f, band, 12);
        });

    /// <summary>A plastic crate of beer bottles.</summary>
    public static Prop BeerCrate(Color crate) =>
        new(PropKey.Of("izcrate", crate), p =>
        {
            p.Box(Vector3.Zero, new Vector3(0.6f, 0.32f, 0.42f), crate);
            // The crate is a solid box, so only the necks are painted, standing on its top at 0.32
            // in a grid of four by three.
            for (int i = 0; i < 4; i++)
                for (int k = 0; k < 3; k++)
                    p.Cylinder(new Vector3(-0.21f + i * 0.14f, 0.32f, -0.12f + k * 0.12f), 0.03f, 0.1f, new Color(0.4f, 0.25f, 0.1f), 6);
        });

    /// <summary>A pottery umbrella stand with two paper umbrellas.</summary>
    public static Prop UmbrellaStand(Color pot, Color paper) =>
        new(PropKey.Of("izumbrellas", pot, paper), p =>
        {
            p.Frustum(Vector3.Zero, 0.16f, 0.19f, 0.5f, pot, 10);
            foreach (var (x, t) in new[] { (-0.05f, -8f), (0.05f, 10f) })
            {
                p.Cylinder(new Vector3(x, 0.3f, 0), 0.015f, 0.9f, DarkCedar, 5, tiltZ: t);
                // The shift keeps the paper on its tilted shaft. It begins 0.25 above the shaft's
                // foot, where a lean of t degrees has moved the axis by 0.25 × sin t, or about
                // 0.004 × t; positive tilt leans towards −X, hence the minus. For t = 10 that is
                // 0.04. Change the two base heights and this factor has to follow.
                p.Frustum(new Vector3(x - t * 0.004f, 0.55f, 0), 0.06f, 0.09f, 0.55f, paper, 8, tiltZ: t);
            }
        });
}
