/*
 * Pairs a key with a painting routine for each object: a factory method gives PropKey.Of a kind
 * name and all its arguments, and gives Prop a lambda that draws the object on a PropPainter. A
 * new parameter therefore has to go into the key as well as the lambda, or two different looks
 * would share one key. The factories do not call each other and share nothing but readonly
 * colours. Y is up, and boxes, cylinders and frustums stand on their base point, so a part's Y is
 * the sum of the heights beneath it. No part glows and no light is added, so the built models have
 * the lit surface alone.
 */
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Content.Props;

/// <summary>A classroom and its schoolyard: desks, blackboard, globe, bookshelf; school house, swings, slide, hoop.</summary>
public static class SchoolKit
{
    public static readonly Color Floor = new(0.72f, 0.54f, 0.34f);
    public static readonly Color Board = new(0.16f, 0.32f, 0.24f);
    public static readonly Color Chalk = new(0.95f, 0.95f, 0.9f);
    /// <summary>
    /// Several lambdas read this directly instead of taking it as a parameter, so it is not part of
    /// their keys. That holds only while the colour stays fixed.
    /// </summary>
    public static readonly Color Metal = new(0.55f, 0.57f, 0.6f);
    public static readonly Color Birch = new(0.86f, 0.7f, 0.48f);
    public static readonly Color Tarmac = new(0.42f, 0.43f, 0.46f);
    public static readonly Color Plaster = new(0.93f, 0.88f, 0.74f);

    /// <summary>A wall along X with a skirting board and <paramref name="windows"/> windows, its face towards −Z.</summary>
    public static Prop ClassWall(float length, Color paint, int windows, float height = 2.3f) =>
        new(PropKey.Of("classwall", length, paint, windows, height), p =>
        {
            // The wall is 0.2 thick and centred on Z = 0, so its front face lies at Z = -0.1. The
            // skirting and the panes are placed against that number and must move with it if the
            // thickness changes.
            p.Box(Vector3.Zero, new Vector3(length, height, 0.2f), paint);
            // Spans Z -0.125 to -0.095, so it sinks 0.005 into the wall and leaves no gap behind
            // it.
            p.Box(new Vector3(0, 0, -0.11f), new Vector3(length, 0.14f, 0.03f), CommonKit.DarkWood);
            // This rail sits on top of the wall, so the finished prop is 0.06 taller than the
            // height argument.
            p.Box(new Vector3(0, height, 0), new Vector3(length + 0.04f, 0.06f, 0.24f), paint * 0.85f);
            // With zero windows the loop is skipped, so the division by windows below is not
            // reached.
            for (int i = 0; i < windows; i++)
            {
                // Splits the length into equal bays and centres a window in each. A length of 6
                // with 3 windows gives bays of 2 and X = -2, 0, 2. The windows keep their size, so
                // bays narrower than the 1.0 wide sill make neighbours overlap.
                float x = (i - (windows - 1) * 0.5f) * (length / windows);
                // The pane reaches from Y 0.9 to 1.9 whatever the wall height is, and the upper
                // bar ends at 1.96, so a lower wall would leave the window standing above it.
                p.Box(new Vector3(x, 0.9f, -0.11f), new Vector3(0.9f, 1.0f, 0.03f), new Color(0.62f, 0.8f, 0.95f));
                p.Box(new Vector3(x, 0.85f, -0.13f), new Vector3(1.0f, 0.06f, 0.08f), Color.White);
                p.Box(new Vector3(x, 1.9f, -0.13f), new Vector3(1.0f, 0.06f, 0.05f), Color.White);
                // The bars sit further forward than the pane, with their front at Z = -0.155
                // against -0.125, so they stay visible over the glass.
                p.Box(new Vector3(x, 0.9f, -0.13f), new Vector3(0.05f, 1.0f, 0.05f), Color.White);
            }
        }, solid: true);

    /// <summary>A pupil's desk with its chair behind it (+Z) and a book on top when <paramref name="book"/> is given.</summary>
    public static Prop Desk(Color top, Color chair, Color? book = null, bool stool = false) =>
        new(PropKey.Of("desk", top, chair, book ?? Color.Black, book.HasValue, stool), p =>
        {
            // The top starts at 0.66, exactly the leg height, and ends at 0.71, which is the Y
            // used for the things lying on it.
            p.Box(new Vector3(0, 0.66f, 0), new Vector3(0.9f, 0.05f, 0.55f), top);
            foreach (var (x, z) in new[] { (-0.4f, -0.22f), (0.4f, -0.22f), (0.4f, 0.22f), (-0.4f, 0.22f) })
                p.Box(new Vector3(x, 0, z), new Vector3(0.04f, 0.66f, 0.04f), Metal);
            p.Box(new Vector3(0, 0.5f, 0.02f), new Vector3(0.8f, 0.03f, 0.45f), Metal * 0.8f);
            // The key stores HasValue beside the colour because a missing book is keyed as black;
            // without the flag, no book and a black book would give the same key.
            if (book.HasValue)
            {
                p.Box(new Vector3(-0.12f, 0.71f, 0), new Vector3(0.3f, 0.04f, 0.22f), book.Value, yaw: 12);
                p.Box(new Vector3(0.25f, 0.71f, -0.08f), new Vector3(0.2f, 0.015f, 0.02f), new Color(1f, 0.8f, 0.15f), yaw: -30);
            }
            // The chair is painted in a frame of its own, 0.55 behind the desk, so its coordinates
            // are relative to the seat centre. Leaving the using block restores the desk's frame.
            // The seat's front edge lands at Z = 0.35, clear of the desk top, which ends at 0.275.
            using (p.Push(new Vector3(0, 0, 0.55f)))
            {
                p.Box(new Vector3(0, 0.4f, 0), new Vector3(0.42f, 0.04f, 0.4f), chair);
                foreach (var (x, z) in new[] { (-0.18f, -0.17f), (0.18f, -0.17f), (0.18f, 0.17f), (-0.18f, 0.17f) })
                    p.Box(new Vector3(x, 0, z), new Vector3(0.035f, 0.4f, 0.035f), Metal);
                // A stool is the same seat and legs without the two posts and the back rest.
                if (!stool)
                {
                    foreach (float x in new[] { -0.18f, 0.18f }) p.Box(new Vector3(x, 0.4f, 0.18f), new Vector3(0.035f, 0.42f, 0.035f), Metal);
                    // Runs from 0.6 to 0.82, ending level with the posts, which start at 0.4 and
                    // are 0.42 long.
                    p.Box(new Vector3(0, 0.6f, 0.18f), new Vector3(0.44f, 0.22f, 0.035f), chair);
                }
            }
        });

    /// <summary>A blackboard on two feet with a chalk tray; <paramref name="lines"/> rows of writing,
    /// and with <paramref name="notice"/> a sheet of paper pinned beside them.</summary>
    public static Prop Blackboard(Color board, Color frame, int lines = 3, bool notice = false) =>
        new(PropKey.Of("blackboard", board, frame, lines, notice), p =>
        {
            foreach (float x in new[] { -1.2f, 1.2f })
            {
                p.Box(new Vector3(x, 0, 0), new Vector3(0.08f, 2.0f, 0.08f), frame);
                p.Box(new Vector3(x, 0, 0), new Vector3(0.12f, 0.05f, 0.5f), frame);
            }
            // The layers step towards -Z so that none hides the next: this panel's front is at
            // -0.03, the writing surface's at -0.04, and the chalk strokes lie from -0.04 to
            // -0.05.
            p.Box(new Vector3(0, 0.75f, 0), new Vector3(2.3f, 1.2f, 0.06f), frame);
            p.Box(new Vector3(0, 0.8f, -0.02f), new Vector3(2.18f, 1.1f, 0.04f), board);
            p.Box(new Vector3(0, 0.73f, -0.08f), new Vector3(2.2f, 0.04f, 0.12f), frame);
            // Rests on the tray, whose top is at 0.73 + 0.04 = 0.77.
            p.Box(new Vector3(0.5f, 0.77f, -0.1f), new Vector3(0.12f, 0.025f, 0.025f), Chalk);
            for (int i = 0; i < lines; i++)
            {
                // Rows go down from 1.7 in steps of 0.26. The fourth is at 0.92, still on the
                // board, whose lower edge is at 0.8; a fifth would be at 0.66, below it.
                float y = 1.7f - i * 0.26f;
                float w = i % 2 == 0 ? 1.3f : 0.9f;
                // Boxes are centred in X, so adding half the width keeps the left end of long and
                // short rows at -0.85. The long rows end at 0.45, which leaves room for the notice
                // starting at 0.51.
                p.Box(new Vector3(-0.85f + w * 0.5f, y, -0.045f), new Vector3(w, 0.045f, 0.01f), Chalk);
            }
            if (notice)
            {
                p.Box(new Vector3(0.72f, 1.15f, -0.045f), new Vector3(0.42f, 0.55f, 0.01f), new Color(0.97f, 0.95f, 0.88f));
                p.Sphere(new Vector3(0.72f, 1.65f, -0.055f), 0.03f, new Color(0.85f, 0.2f, 0.17f), 6);
            }
        }, solid: true);

    /// <summary>The teacher's desk: a wide top on a drawer block.</summary>
    public static Prop TeacherDesk(Color wood) =>
        new(PropKey.Of("teacherdesk", wood), p =>
        {
            // The drawer block and the side panel are both 0.74 high and carry this top. The
            // drawers open towards -Z, while the panel below closes the +Z side.
            p.Box(new Vector3(0, 0.74f, 0), new Vector3(1.7f, 0.06f, 0.8f), wood);
            p.Box(new Vector3(-0.55f, 0, 0), new Vector3(0.5f, 0.74f, 0.72f), wood * 0.88f);
            p.Box(new Vector3(0.78f, 0, 0), new Vector3(0.06f, 0.74f, 0.72f), wood * 0.88f);
            p.Box(new Vector3(0.1f, 0.2f, 0.34f), new Vector3(1.3f, 0.54f, 0.03f), wood * 0.8f);
            for (int i = 0; i < 3; i++)
            {
                // Three fronts of 0.2 at a pitch of 0.23 start at 0.06, 0.29 and 0.52, and the
                // last ends at 0.72, just under the top. Each lies on the block's face at Z =
                // -0.36, and its handle lies on the front in turn.
                p.Box(new Vector3(-0.55f, 0.06f + i * 0.23f, -0.365f), new Vector3(0.44f, 0.2f, 0.01f), wood * 1.06f);
                p.Box(new Vector3(-0.55f, 0.14f + i * 0.23f, -0.38f), new Vector3(0.1f, 0.03f, 0.02f), Metal);
            }
        }, solid: true);

    /// <summary>
    /// Stands on the ground with its origin under the fruit: the centre is raised by the vertical
    /// radius of 0.08. The stalk starts at 0.15, inside the skin that ends at 0.16, so it does not
    /// float.
    /// </summary>
    public static Prop Apple(Color skin) =>
        new(PropKey.Of("apple", skin), p =>
        {
            p.Sphere(new Vector3(0, 0.08f, 0), new Vector3(0.09f, 0.08f, 0.09f), skin, 9);
            p.Cylinder(new Vector3(0, 0.15f, 0), 0.008f, 0.04f, CommonKit.DarkWood, 4);
            p.Sphere(new Vector3(0.03f, 0.18f, 0), new Vector3(0.03f, 0.008f, 0.015f), new Color(0.3f, 0.6f, 0.2f), 5);
        });

    /// <summary>A globe on a wooden stand, its axis leaning.</summary>
    public static Prop Globe(Color sea, Color land, float size = 0.3f) =>
        new(PropKey.Of("globe", sea, land, size), p =>
        {
            p.Cylinder(Vector3.Zero, size * 0.6f, 0.04f, CommonKit.DarkWood, 12);
            // The post ends at 0.04 + 0.6 * size while the sphere's lowest point is at 0.6 * size,
            // so it reaches 0.04 into the globe at any size.
            p.Cylinder(new Vector3(0, 0.04f, 0), 0.02f, size * 0.6f, CommonKit.DarkWood, 6);
            // The sphere, the ring and the land share this leaning frame, whose origin is the
            // globe's centre, so they tilt together while the stand stays upright.
            using (p.Push(new Vector3(0, size * 0.6f + size, 0), tiltZ: 23))
            {
                p.Sphere(Vector3.Zero, size, sea, 14);
                p.Ring(Vector3.Zero, size * 1.1f, 0.012f, new Color(0.8f, 0.65f, 0.3f), tiltX: 90, yaw: 90);
                foreach (var (a, b, s) in new[] { (0.4f, 0.3f, 0.5f), (2.2f, -0.2f, 0.6f), (3.9f, 0.5f, 0.45f), (5.1f, -0.5f, 0.35f) })
                {
                    // Turns the angles a (around) and b (up), both in radians, into a direction of
                    // length one.
                    var dir = new Vector3(MathF.Cos(a) * MathF.Cos(b), MathF.Sin(b), MathF.Sin(a) * MathF.Cos(b));
                    // Land is a small sphere sunk into the sea sphere. It reaches 0.8 + 0.6 * s
                    // times the globe's radius, so s = 0.5 gives 1.1 and stands out a little. An s
                    // of one third or less would stay hidden under the sea.
                    p.Sphere(dir * size * 0.8f, size * s * 0.6f, land, 8);
                }
            }
        });

    /// <summary>An open bookshelf of three shelves holding <paramref name="books"/> books on each.</summary>
    public static Prop Bookshelf(Color wood, int books = 6) =>
        new(PropKey.Of("bookshelf", wood, books), p =>
        {
            var colours = new[] { new Color(0.78f, 0.2f, 0.18f), new Color(0.2f, 0.4f, 0.72f), new Color(0.95f, 0.75f, 0.2f), new Color(0.25f, 0.58f, 0.3f), new Color(0.55f, 0.3f, 0.6f) };
            // The back board is on the +Z side, so the shelf opens towards -Z.
            p.Box(new Vector3(0, 0, 0.17f), new Vector3(1.2f, 1.6f, 0.04f), wood * 0.8f);
            foreach (float x in new[] { -0.58f, 0.58f }) p.Box(new Vector3(x, 0, 0), new Vector3(0.05f, 1.6f, 0.38f), wood);
            // Four boards 0.52 apart enclose three compartments. The top one starts at 1.56 and
            // ends at 1.6, level with the sides.
            for (int s = 0; s < 4; s++) p.Box(new Vector3(0, s * 0.52f, 0), new Vector3(1.16f, 0.04f, 0.38f), wood);
            for (int s = 0; s < 3; s++)
                for (int i = 0; i < books; i++)
                {
                    // Gives uneven heights that are the same on each build: the remainder runs
                    // from 0 to 4, so books are 0.3 to 0.42 tall and fit the 0.48 between boards.
                    // For s = 1 and i = 2, 17 % 5 is 2 and the height 0.36.
                    float h = 0.3f + (i * 7 + s * 3) % 5 * 0.03f;
                    // Books fill from the left at a pitch of 0.13. Eight fit, the last ending at X
                    // = 0.48; a ninth would end at 0.61, through the side panel. Shifting the
                    // colour index by two per shelf keeps equal colours from standing above each
                    // other on neighbouring shelves.
                    p.Box(new Vector3(-0.48f + i * 0.13f, s * 0.52f + 0.04f, 0), new Vector3(0.1f, h, 0.28f), colours[(i + s * 2) % colours.Length]);
                }
        }, solid: true);

    /// <summary>A potted plant with a few round leaves.</summary>
    public static Prop PottedPlant(Color pot, Color leaf, float size = 1f) =>
        new(PropKey.Of("pottedplant", pot, leaf, size), p =>
        {
            float s = size;
            p.Frustum(Vector3.Zero, 0.16f * s, 0.22f * s, 0.3f * s, pot, 10);
            p.Cylinder(new Vector3(0, 0.28f * s, 0), 0.2f * s, 0.02f, new Color(0.3f, 0.22f, 0.15f), 10);
            for (int i = 0; i < 6; i++)
            {
                // About 60 degrees in radians, so six leaves go round almost exactly once.
                float a = i * 1.05f;
                // The height cycles through 0.55, 0.67 and 0.79, scaled by size, so neighbouring
                // leaves do not lie at one level.
                var tip = new Vector3(MathF.Cos(a) * 0.22f * s, (0.55f + (i % 3) * 0.12f) * s, MathF.Sin(a) * 0.22f * s);
                p.Beam(new Vector3(0, 0.28f * s, 0), tip, 0.02f * s, leaf * 0.8f);
                // The factor -57 roughly converts radians to degrees and flips the sign, which
                // turns the leaf's long X axis outwards along its stalk. For i = 1 the angle 1.05
                // becomes a yaw of about -60.
                p.Sphere(tip, new Vector3(0.12f, 0.05f, 0.09f) * s, leaf, 7, yaw: a * -57f);
            }
        });

    /// <summary>A school bag with a flap and shoulder straps, back towards +Z.</summary>
    public static Prop Backpack(Color body) =>
        new(PropKey.Of("backpack", body), p =>
        {
            p.Rounded(Vector3.Zero, new Vector3(0.34f, 0.42f, 0.18f), 0.06f, body);
            // The flap covers Y 0.24 to 0.44 and juts out to Z = -0.11, in front of the body's
            // face at -0.09, and the round clasp sits on its front. The body is 0.42 high, so the
            // flap also closes over its top edge.
            p.Rounded(new Vector3(0, 0.24f, -0.05f), new Vector3(0.35f, 0.2f, 0.12f), 0.04f, body * 0.82f);
            p.Rounded(new Vector3(0, 0.06f, -0.1f), new Vector3(0.24f, 0.14f, 0.06f), 0.03f, body * 0.9f);
            p.Sphere(new Vector3(0, 0.26f, -0.115f), 0.025f, new Color(0.95f, 0.85f, 0.3f), 6);
            p.Ring(new Vector3(0, 0.44f, 0), 0.06f, 0.015f, body * 0.7f, tiltX: 90, yaw: 90);
        });

    /// <summary>A round wall clock whose hands show an hour, with <paramref name="pendulum"/> over a
    /// wooden case with its swinging bob; it faces −Z.</summary>
    public static Prop WallClock(Color rim, float hour = 3f, bool pendulum = false) =>
        new(PropKey.Of("wallclock", rim, hour, pendulum), p =>
        {
            // The tilt of -90 lays the cylinder's axis along -Z. The prop's origin is thus the
            // middle of the clock's back, not a point on the ground, and the pendulum hangs below
            // it at negative Y.
            p.Cylinder(Vector3.Zero, 0.32f, 0.06f, rim, 18, tiltX: -90);
            p.Cylinder(new Vector3(0, 0, -0.061f), 0.27f, 0.005f, Color.White, 18, tiltX: -90);
            for (int i = 0; i < 12; i++)
            {
                float a = i / 12f * MathF.Tau;
                // Twelve marks stand on a circle of 0.22, the first straight up because sine goes
                // to X and cosine to Y. Boxes are placed by their base, so 0.015, half the mark's
                // height, is taken off to centre it.
                p.Box(new Vector3(MathF.Sin(a) * 0.22f, MathF.Cos(a) * 0.22f - 0.015f, -0.07f), new Vector3(0.025f, 0.03f, 0.01f), Color.Black);
            }
            // Hour 3 gives 90 degrees. The negated tilt then swings the hand from straight up
            // towards +X, where the mark for i = 3 stands.
            float ha = hour / 12f * 360f;
            // The turn is in the frame, so the hand pivots about its lower end at the clock's
            // centre.
            using (p.Push(new Vector3(0, 0, -0.075f), tiltZ: -ha)) p.Box(Vector3.Zero, new Vector3(0.03f, 0.14f, 0.01f), Color.Black);
            // The long hand points straight up whatever the hour, so the clock shows full hours.
            // It lies slightly further forward than the short hand to keep the two from sharing a
            // plane.
            using (p.Push(new Vector3(0, 0, -0.08f))) p.Box(Vector3.Zero, new Vector3(0.02f, 0.21f, 0.01f), Color.Black);
            if (pendulum)
            {
                // The case ends at Y = -0.28, tucked behind the lower rim, which reaches down to
                // -0.32.
                p.Box(new Vector3(0, -1.0f, 0), new Vector3(0.34f, 0.72f, 0.06f), CommonKit.Wood);
                p.Box(new Vector3(0, -0.92f, -0.031f), new Vector3(0.24f, 0.56f, 0.005f), new Color(0.95f, 0.9f, 0.75f));
                p.Box(new Vector3(0, -0.75f, -0.04f), new Vector3(0.015f, 0.38f, 0.005f), new Color(0.85f, 0.68f, 0.25f));
                p.Cylinder(new Vector3(0, -0.75f, -0.04f), 0.07f, 0.01f, new Color(0.85f, 0.68f, 0.25f), 12, tiltX: -90);
            }
        });

    /// <summary>A waste bin.</summary>
    public static Prop Bin(Color body) =>
        new(PropKey.Of("bin", body), p =>
        {
            p.Frustum(Vector3.Zero, 0.16f, 0.2f, 0.42f, body, 12);
            p.Ring(new Vector3(0, 0.42f, 0), 0.2f, 0.015f, body * 0.8f);
            // A ball of paper centred at rim height, so its upper half shows above the bin.
            p.Sphere(new Vector3(0.03f, 0.42f, 0.02f), 0.07f, Color.White, 6);
        });

    /// <summary>A stack of books, colours alternating.</summary>
    public static Prop BookStack(int count, Color a, Color b) =>
        new(PropKey.Of("bookstack", count, a, b), p =>
        {
            // The pitch of 0.07 exceeds the thickness of 0.065, which leaves a thin gap between
            // books. Each one is turned 9 degrees further than the one below. A count of zero
            // paints nothing, and PropPainter.Build throws on an empty prop.
            for (int i = 0; i < count; i++)
                p.Box(new Vector3(0, i * 0.07f, 0), new Vector3(0.34f - i % 2 * 0.04f, 0.065f, 0.25f), i % 2 == 0 ? a : b, yaw: i * 9f);
        });

    /// <summary>A soft round rug lying flat.</summary>
    public static Prop Rug(float radius, Color a, Color b) =>
        new(PropKey.Of("rug", radius, a, b), p =>
        {
            // Each disc starts where the one below ends, at 0, 0.02 and 0.025, so no two top faces
            // lie in the same plane.
            p.Cylinder(Vector3.Zero, radius, 0.02f, a, 24);
            p.Cylinder(new Vector3(0, 0.02f, 0), radius * 0.7f, 0.005f, b, 24);
            p.Cylinder(new Vector3(0, 0.025f, 0), radius * 0.35f, 0.005f, a, 24);
        });

    /// <summary>A school house with a bell tower, a door towards −Z and two rows of windows.</summary>
    public static Prop SchoolHouse(Color walls, Color roof, Color door) =>
        new(PropKey.Of("schoolhouse", walls, roof, door), p =>
        {
            float w = 4.2f, d = 2.0f, h = 2.4f;
            p.Box(Vector3.Zero, new Vector3(w + 0.12f, 0.16f, d + 0.12f), CommonKit.Stone * 0.8f);
            // Starts at 0.14, inside the 0.16 high plinth, and is shortened by the same 0.14 so
            // that the walls still end at h.
            p.Box(new Vector3(0, 0.14f, 0), new Vector3(w, h - 0.14f, d), walls);
            p.Box(new Vector3(0, h - 0.08f, 0), new Vector3(w + 0.06f, 0.12f, d + 0.06f), Color.White);
            p.Roof(new Vector3(0, h, 0), w + 0.4f, d + 0.5f, 1.0f, roof);
            // Just in front of the wall face at -d / 2. Door, panes and bars take their Z from it,
            // so changing the depth d moves the whole front.
            float fz = -d * 0.5f - 0.02f;
            p.Box(new Vector3(0, 0.14f, fz), new Vector3(0.7f, 1.05f, 0.05f), door);
            p.Box(new Vector3(0, 1.19f, fz - 0.03f), new Vector3(0.9f, 0.08f, 0.12f), Color.White);
            // The columns leave out the middle, where the door stands and a single smaller window
            // sits above it.
            foreach (float x in new[] { -1.55f, -0.85f, 0.85f, 1.55f })
                foreach (float y in new[] { 0.45f, 1.45f })
                {
                    p.Box(new Vector3(x, y, fz), new Vector3(0.46f, 0.6f, 0.04f), new Color(0.55f, 0.72f, 0.88f));
                    p.Box(new Vector3(x, y - 0.04f, fz - 0.02f), new Vector3(0.54f, 0.06f, 0.06f), Color.White);
                    p.Box(new Vector3(x, y, fz - 0.03f), new Vector3(0.04f, 0.6f, 0.04f), Color.White);
                }
            p.Box(new Vector3(0, 1.45f, fz), new Vector3(0.5f, 0.5f, 0.04f), new Color(0.55f, 0.72f, 0.88f));
            // The bell tower rides the ridge.
            p.Box(new Vector3(0, h + 0.6f, 0), new Vector3(0.6f, 0.9f, 0.6f), walls);
            // The pairs are corner signs. Posts at 0.26 with a half width of 0.04 end flush with
            // the tower's sides at 0.3, and the bell hangs between them.
            foreach (var (x, z) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
                p.Box(new Vector3(x * 0.26f, h + 1.5f, z * 0.26f), new Vector3(0.08f, 0.5f, 0.08f), Color.White);
            p.Sphere(new Vector3(0, h + 1.72f, 0), new Vector3(0.14f, 0.16f, 0.14f), new Color(0.9f, 0.72f, 0.25f), 8);
            // Four segments make the cone a pyramid, and the yaw of 45 lines its sides up with the
            // square tower.
            p.Cone(new Vector3(0, h + 2.0f, 0), 0.48f, 0.7f, roof, 4, yaw: 45);
            p.Cylinder(new Vector3(0, h + 1.0f, -0.31f), 0.2f, 0.02f, Color.White, 14, tiltX: -90);
        }, solid: true);

    /// <summary>A swing frame with <paramref name="seats"/> seats hanging from the top bar (along X).</summary>
    public static Prop Swing(Color frame, Color seat, int seats = 2) =>
        new(PropKey.Of("swing", frame, seat, seats), p =>
        {
            const float top = 1.8f, half = 1.0f;
            foreach (float x in new[] { -half, half })
            {
                // Both legs of an end meet at the top bar, 0.5 apart from the middle on the
                // ground, which gives an A shape.
                p.Beam(new Vector3(x, 0, -0.5f), new Vector3(x, top, 0), 0.07f, frame, round: true);
                p.Beam(new Vector3(x, 0, 0.5f), new Vector3(x, top, 0), 0.07f, frame, round: true);
            }
            p.Beam(new Vector3(-half - 0.05f, top, 0), new Vector3(half + 0.05f, top, 0), 0.08f, frame, round: true);
            for (int i = 0; i < seats; i++)
            {
                // Spreads the seats evenly about the middle: two hang at X = -0.4 and 0.4, a
                // single one at 0. Up to four keep clear of each other; five would be 0.32 apart,
                // less than the seat width of 0.36.
                float x = (i - (seats - 1) * 0.5f) * (1.6f / MathF.Max(seats, 2));
                // The ropes end at 0.45, inside the seat, which spans 0.42 to 0.46.
                foreach (float dx in new[] { -0.14f, 0.14f }) p.Beam(new Vector3(x + dx, 0.45f, 0), new Vector3(x + dx, top, 0), 0.015f, Metal);
                p.Box(new Vector3(x, 0.42f, 0), new Vector3(0.36f, 0.04f, 0.16f), seat);
            }
        });

    /// <summary>A slide: ladder at +Z, chute running down towards −Z.</summary>
    public static Prop Slide(Color chute, Color frame) =>
        new(PropKey.Of("slide", chute, frame), p =>
        {
            const float top = 1.4f;
            foreach (float x in new[] { -0.25f, 0.25f })
            {
                // The rails lean from Z = 0.8 on the ground to 0.45 at their tops, which rise 0.4
                // above the platform as a handhold.
                p.Beam(new Vector3(x, 0, 0.8f), new Vector3(x, top + 0.4f, 0.45f), 0.05f, frame, round: true);
                p.Box(new Vector3(x, 0, 0.3f), new Vector3(0.05f, top, 0.05f), frame);
            }
            // Starts at 1 and stops at 5, so no rung lies on the ground or at platform height.
            for (int i = 1; i < 6; i++)
            {
                float t = i / 6f;
                // The rung's Z follows the leaning rail. The rail is top + 0.4 high, so a rung at
                // top * t is only t * top / (top + 0.4) of the way along it. For i = 3 that gives
                // Y = 0.7 and Z of about 0.66.
                p.Beam(new Vector3(-0.25f, top * t, 0.8f - 0.35f * t * (top / (top + 0.4f))), new Vector3(0.25f, top * t, 0.8f - 0.35f * t * (top / (top + 0.4f))), 0.035f, frame);
            }
            p.Box(new Vector3(0, top, 0.35f), new Vector3(0.56f, 0.05f, 0.3f), frame);
            var from = new Vector3(0, top + 0.02f, 0.2f);
            var to = new Vector3(0, 0.12f, -1.35f);
            // The chute's length and slope come from its two end points, so moving either one
            // keeps it joined. Here the length is about 2.02 and the angle about 40 degrees.
            float len = Vector3.Distance(from, to), ang = MathF.Atan2(from.Y - to.Y, from.Z - to.Z) * Mathf.Rad2Deg;
            // The frame sits at the midpoint because a box is centred on its Z axis, so half the
            // length goes each way. The negative tilt raises the +Z end to the platform.
            using (p.Push((from + to) * 0.5f, tiltX: -ang))
            {
                p.Box(new Vector3(0, -0.02f, 0), new Vector3(0.46f, 0.04f, len), chute);
                foreach (float x in new[] { -0.23f, 0.23f }) p.Box(new Vector3(x, -0.02f, 0), new Vector3(0.04f, 0.14f, len), chute * 0.85f);
            }
            p.Box(new Vector3(0, 0, -1.25f), new Vector3(0.05f, 0.12f, 0.05f), frame);
        });

    /// <summary>A seesaw along X on a red pivot, its beam tipped by <paramref name="tip"/> degrees.</summary>
    public static Prop Seesaw(Color beam, Color seats, float tip = 12f) =>
        new(PropKey.Of("seesaw", beam, seats, tip), p =>
        {
            p.Frustum(Vector3.Zero, 0.2f, 0.08f, 0.42f, new Color(0.8f, 0.2f, 0.18f), 4, yaw: 45);
            // The frame is 0.45 up and the beam's underside 0.03 lower, so at no tip it rests on
            // the pivot's top at 0.42. A positive tip raises the +X end. Beyond about 20 degrees
            // the low end would pass below the ground.
            using (p.Push(new Vector3(0, 0.45f, 0), tiltZ: tip))
            {
                p.Box(new Vector3(0, -0.03f, 0), new Vector3(2.4f, 0.06f, 0.18f), beam);
                foreach (float x in new[] { -1.05f, 1.05f })
                {
                    p.Box(new Vector3(x, 0.03f, 0), new Vector3(0.3f, 0.05f, 0.28f), seats);
                    // Two posts and a crossbar form a handle at 0.82 of the seat's distance, just
                    // inside the seat's inner edge.
                    p.Beam(new Vector3(x * 0.82f, 0.03f, -0.1f), new Vector3(x * 0.82f, 0.3f, -0.1f), 0.03f, Metal);
                    p.Beam(new Vector3(x * 0.82f, 0.3f, -0.1f), new Vector3(x * 0.82f, 0.3f, 0.1f), 0.03f, Metal);
                    p.Beam(new Vector3(x * 0.82f, 0.03f, 0.1f), new Vector3(x * 0.82f, 0.3f, 0.1f), 0.03f, Metal);
                }
            }
        });

    /// <summary>A basketball hoop: pole, backboard and a ring towards −Z.</summary>
    public static Prop Hoop(Color board, Color ring) =>
        new(PropKey.Of("hoop", board, ring), p =>
        {
            p.Cylinder(Vector3.Zero, 0.06f, 2.4f, Metal, 8);
            p.Beam(new Vector3(0, 2.2f, 0), new Vector3(0, 2.3f, -0.3f), 0.06f, Metal);
            p.Box(new Vector3(0, 2.0f, -0.32f), new Vector3(0.9f, 0.62f, 0.05f), board);
            // The target square lies on the board's front face, which is at Z = -0.345.
            p.Box(new Vector3(0, 2.1f, -0.35f), new Vector3(0.34f, 0.26f, 0.01f), Color.White);
            p.Ring(new Vector3(0, 2.08f, -0.55f), 0.18f, 0.02f, ring);
            // The net is a frustum narrowing downwards. Its top radius of 0.17 fits inside the
            // ring of 0.18, and its top at 2.07 lies within the ring's tube.
            p.Frustum(new Vector3(0, 1.85f, -0.55f), 0.12f, 0.17f, 0.22f, new Color(0.95f, 0.95f, 0.95f) * 0.9f, 8);
        });

    /// <summary>
    /// Rests on the ground at any radius, since the centre is raised by the radius. The seam ring
    /// is slightly larger than the ball so that it shows above the skin.
    /// </summary>
    public static Prop Ball(Color skin, float radius = 0.13f) =>
        new(PropKey.Of("ball", skin, radius), p =>
        {
            p.Sphere(new Vector3(0, radius, 0), radius, skin, 12);
            p.Ring(new Vector3(0, radius, 0), radius * 1.005f, radius * 0.06f, skin * 0.5f, tiltX: 90);
        });

    /// <summary>Hopscotch squares chalked on the ground along Z, numbered by little dots.</summary>
    public static Prop Hopscotch(Color chalk, int squares = 6) =>
        new(PropKey.Of("hopscotch", chalk, squares), p =>
        {
            for (int i = 0; i < squares; i++)
            {
                // The second row of every three is a pair, so six rows go single, pair, single,
                // single, pair, single. With no squares nothing is painted, and PropPainter.Build
                // throws.
                bool pair = i % 3 == 1;
                // The first square is at the origin and the rest run towards -Z.
                float z = -i * 0.42f;
                foreach (float x in pair ? new[] { -0.21f, 0.21f } : new[] { 0f })
                {
                    // Four thin bars outline the square instead of filling it. They float 0.02 up
                    // so that they do not share a plane with the ground.
                    p.Box(new Vector3(x, 0.02f, z - 0.19f), new Vector3(0.4f, 0.012f, 0.03f), chalk);
                    p.Box(new Vector3(x, 0.02f, z + 0.19f), new Vector3(0.4f, 0.012f, 0.03f), chalk);
                    p.Box(new Vector3(x - 0.19f, 0.02f, z), new Vector3(0.03f, 0.012f, 0.4f), chalk);
                    p.Box(new Vector3(x + 0.19f, 0.02f, z), new Vector3(0.03f, 0.012f, 0.4f), chalk);
                }
            }
        });

    /// <summary>A sandpit framed in planks with a bucket.</summary>
    public static Prop Sandpit(Color frame, Color bucket) =>
        new(PropKey.Of("sandpit", frame, bucket), p =>
        {
            var sand = new Color(0.93f, 0.82f, 0.58f);
            // The sand is 0.12 deep and the planks are 0.2 high, so the frame stands 0.08 above
            // it.
            p.Box(Vector3.Zero, new Vector3(1.5f, 0.12f, 1.2f), sand);
            p.Sphere(new Vector3(0.3f, 0.1f, 0.15f), new Vector3(0.3f, 0.14f, 0.25f), sand * 0.96f, 8);
            // These planks are 1.64 long, reaching the outer faces of the side planks at X = 0.82,
            // so they close the corners.
            foreach (float z in new[] { -0.62f, 0.62f }) p.Box(new Vector3(0, 0, z), new Vector3(1.64f, 0.2f, 0.08f), frame);
            foreach (float x in new[] { -0.78f, 0.78f }) p.Box(new Vector3(x, 0, 0), new Vector3(0.08f, 0.2f, 1.2f), frame);
            p.Frustum(new Vector3(-0.35f, 0.12f, -0.2f), 0.1f, 0.13f, 0.18f, bucket, 10);
            // The handle is an upright ring centred on the bucket's rim, so its lower half
            // disappears inside.
            p.Ring(new Vector3(-0.35f, 0.3f, -0.2f), 0.12f, 0.01f, bucket * 0.8f, tiltX: 90, yaw: 90);
        });

    /// <summary>A flag pole with a pennant flying towards +X.</summary>
    public static Prop FlagPole(Color cloth, float height = 3.2f) =>
        new(PropKey.Of("flagpole", cloth, height), p =>
        {
            p.Cylinder(Vector3.Zero, 0.14f, 0.1f, CommonKit.Stone, 8);
            p.Cylinder(new Vector3(0, 0.1f, 0), 0.035f, height, Color.White, 8);
            p.Sphere(new Vector3(0, height + 0.12f, 0), 0.06f, new Color(0.9f, 0.72f, 0.25f), 6);
            // The cloth starts at X = 0.025, within the pole's radius of 0.035, so the two touch.
            // It hangs 0.55 below the given height, so a shorter pole would put it in the ground.
            p.Box(new Vector3(0.4f, height - 0.55f, 0), new Vector3(0.75f, 0.5f, 0.02f), cloth);
        });

    /// <summary>Seams between floorboards: thin dark lines along X, <paramref name="gap"/> apart.</summary>
    public static Prop Floorboards(float size, float gap, Color seam) =>
        new(PropKey.Of("floorboards", size, gap, seam), p =>
        {
            // The count is cut to a whole number and the loop skips both outer edges: size 4 and
            // gap 0.5 give 8 boards and 7 seams. With gap 0.6 there are 5 seams and the last board
            // takes up the rest. A gap over half the size leaves nothing to paint, which makes
            // PropPainter.Build throw.
            int n = (int)(size / gap);
            for (int i = 1; i < n; i++) p.Box(new Vector3(0, 0, -size * 0.5f + i * gap), new Vector3(size, 0.006f, 0.025f), seam);
        });

    /// <summary>A crumpled ball of paper.</summary>
    public static Prop PaperBall(Color paper) =>
        new(PropKey.Of("paperball", paper), p => p.Sphere(new Vector3(0, 0.05f, 0), 0.06f, paper, 5));
}
