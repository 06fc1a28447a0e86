/*
 * Describes office-tower furniture and structure as props made from boxes, cylinders, spheres and
 * similar primitives. Each factory pairs a PropKey with a painter callback, and the key lists each
 * argument the callback reads, so a new parameter that alters the drawing belongs in the key too.
 * Parts are stacked by hand: the y of a box or cylinder is its underside, so the next part starts
 * at that y plus the height, while a sphere is placed by its centre. Pieces with a front have it
 * towards −Z, which is why front details carry the more negative z. The factories share no state
 * beyond the read-only palette, so they can be called in any order.
 */
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Content.Props;

/// <summary>A tower's floors: glass walls, desks, screens, sofas, plants, the lift, and the roof's tanks, vents and helipad.</summary>
public static class SkyscraperKit
{
    /// <summary>
    /// Painters read Concrete, Steel and Tar directly, and these are not in the keys, so changing
    /// one recolours several props at once. Shades are made by multiplying: a factor below 1
    /// darkens and one above 1 lightens.
    /// </summary>
    public static readonly Color Concrete = new(0.62f, 0.62f, 0.64f);
    public static readonly Color Steel = new(0.42f, 0.45f, 0.5f);
    public static readonly Color Glass = new(0.55f, 0.74f, 0.88f);
    public static readonly Color Carpet = new(0.42f, 0.46f, 0.52f);
    public static readonly Color Marble = new(0.74f, 0.72f, 0.68f);
    public static readonly Color Parquet = new(0.66f, 0.5f, 0.34f);
    public static readonly Color Tar = new(0.3f, 0.3f, 0.32f);
    public static readonly Color Screen = new(0.5f, 0.8f, 1f);
    public static readonly Color Leaf = new(0.22f, 0.5f, 0.26f);

    /// <summary>
    /// One storey of the tower as a piece's base: the floor on top (height 0), the slab edge, a
    /// band of windows of the storey below and the next slab, square of side <paramref name="size"/>.
    /// </summary>
    public static Prop FloorSlab(float size, Color floor, Color glass) =>
        new(PropKey.Of("floorslab", size, floor, glass), p =>
        {
            // The underside is at −0.26 and the thickness is 0.26, which puts the walking surface
            // exactly at 0. Everything below hangs under it, down to −2.0.
            p.Rounded(new Vector3(0, -0.26f, 0), new Vector3(size, 0.26f, size), 0.05f, floor);
            // This reaches up to −0.25 and so overlaps the floor plate by 0.01, leaving no slit
            // between them. It is 0.02 narrower on each side, so the plate forms a small lip.
            p.Box(new Vector3(0, -0.5f, 0), new Vector3(size - 0.04f, 0.25f, size - 0.04f), Concrete);
            // The window band fills −1.3 to −0.5 and is set back 0.12 from the slab outline on
            // each side.
            p.Box(new Vector3(0, -1.3f, 0), new Vector3(size - 0.24f, 0.8f, size - 0.24f), glass * 0.8f);
            p.Box(new Vector3(0, -1.62f, 0), new Vector3(size - 0.04f, 0.32f, size - 0.04f), Concrete * 0.92f);
            // Posts are spaced roughly 0.8 apart. A size of 8 gives n = 10, so 11 posts per side
            // at a pitch of 7.76 / 10 = 0.776.
            int n = (int)MathF.Round(size / 0.8f);
            // One side is laid out along −Z and repeated at 0, 90, 180 and 270 degrees. The angle
            // is absolute, so each push has to end before the next one starts. The posts are
            // centred 0.1 in from the edge, against 0.12 for the glass, so they stand proud of it.
            for (int side = 0; side < 4; side++)
                using (p.Push(Vector3.Zero, yaw: side * 90f))
                    for (int i = 0; i <= n; i++)
                        p.Box(new Vector3(-size * 0.5f + 0.12f + (size - 0.24f) * i / n, -1.3f, -size * 0.5f + 0.1f), new Vector3(0.07f, 0.8f, 0.07f), Steel);
            p.Box(new Vector3(0, -2.0f, 0), new Vector3(size - 0.6f, 0.38f, size - 0.6f), Steel * 0.8f);
        }, solid: true);

    /// <summary>A glass curtain wall along X: panes between steel mullions, a sill and a head beam.</summary>
    public static Prop GlassWall(float length, float height, Color frame, Color glass) =>
        new(PropKey.Of("glasswall", length, height, frame, glass), p =>
        {
            // At least two panes, so even a short wall has a middle mullion: length 3.6 gives 4
            // panes, while length 1 would round to 1 and is raised to 2.
            int panes = Math.Max(2, (int)MathF.Round(length / 0.9f));
            p.Box(Vector3.Zero, new Vector3(length, 0.18f, 0.16f), frame);
            // The 0.3 taken off is the 0.18 sill plus the 0.12 head beam. At height 2.4 the glass
            // runs from 0.18 to 2.28 and the beam ends at 2.4, so height must stay above 0.3.
            p.Box(new Vector3(0, 0.18f, 0), new Vector3(length, height - 0.3f, 0.05f), glass);
            p.Box(new Vector3(0, height - 0.12f, 0), new Vector3(length, 0.12f, 0.16f), frame);
            // The bound is inclusive because n panes need n + 1 mullions. The end ones are centred
            // on ±length / 2, so each sticks out 0.03 beyond the wall's nominal length.
            for (int i = 0; i <= panes; i++)
                p.Box(new Vector3(-length * 0.5f + length * i / panes, 0.18f, 0), new Vector3(0.06f, height - 0.3f, 0.1f), frame);
            // The rail's depth of 0.09 lies between the glass at 0.05 and the mullions at 0.1, so
            // it shows on both faces without covering the mullions.
            p.Box(new Vector3(0, height * 0.55f, 0), new Vector3(length, 0.05f, 0.09f), frame);
        }, solid: true);

    /// <summary>A square column of the frame.</summary>
    public static Prop Column(float height, Color color) =>
        new(PropKey.Of("column", height, color), p =>
        {
            p.Box(Vector3.Zero, new Vector3(0.42f, height, 0.42f), color);
            // The capital occupies the top 0.12 of the shaft instead of sitting on it, so the
            // total stays exactly height. It is 0.05 wider on each side, which keeps its faces off
            // the shaft's.
            p.Box(new Vector3(0, height - 0.12f, 0), new Vector3(0.52f, 0.12f, 0.52f), color * 0.9f);
        }, solid: true);

    /// <summary>A desk on four legs, a screen on it when <paramref name="screen"/> is set, facing −Z.</summary>
    public static Prop Desk(Color top, Color? screen = null) =>
        new(PropKey.Of("desk", top, screen), p =>
        {
            foreach (var (x, z) in new[] { (-0.55f, -0.28f), (0.55f, -0.28f), (-0.55f, 0.28f), (0.55f, 0.28f) })
                p.Box(new Vector3(x, 0, z), new Vector3(0.05f, 0.7f, 0.05f), Steel);
            p.Box(new Vector3(0, 0.7f, 0), new Vector3(1.25f, 0.05f, 0.7f), top);
            // A panel on the +Z side, away from the sitter, ending at 0.65 to leave a 0.05 gap
            // under the top.
            p.Box(new Vector3(0, 0.3f, 0.27f), new Vector3(1.1f, 0.35f, 0.03f), top * 0.85f);
            // With null the desk stays bare. The nullable value is part of the key, so bare and
            // equipped desks are told apart.
            if (screen is { } s)
            {
                p.Box(new Vector3(0, 0.75f, 0.12f), new Vector3(0.2f, 0.02f, 0.14f), CommonKit.Iron);
                p.Box(new Vector3(0, 0.77f, 0.14f), new Vector3(0.04f, 0.18f, 0.03f), CommonKit.Iron);
                p.Box(new Vector3(0, 0.88f, 0.12f), new Vector3(0.56f, 0.34f, 0.04f), CommonKit.Iron);
                // The casing's front is at z 0.10 and this panel reaches 0.085, so the glowing
                // picture stands 0.015 in front of it. Pushing it back would hide it inside the
                // casing.
                p.Box(new Vector3(0, 0.9f, 0.095f), new Vector3(0.5f, 0.29f, 0.02f), s, glow: true);
                p.Box(new Vector3(0.1f, 0.725f, -0.15f), new Vector3(0.42f, 0.02f, 0.14f), new Color(0.85f, 0.85f, 0.87f));
            }
        });

    /// <summary>A swivel chair facing −Z.</summary>
    public static Prop Chair(Color seat) =>
        new(PropKey.Of("chair", seat), p =>
        {
            // Five feet at 360 / 5 = 72 degrees. Each runs from z −0.29 to +0.01, slightly past
            // the centre, so they join under the column.
            for (int i = 0; i < 5; i++)
                using (p.Push(Vector3.Zero, yaw: i * 72f)) p.Box(new Vector3(0, 0.02f, -0.14f), new Vector3(0.05f, 0.04f, 0.3f), CommonKit.Iron);
            p.Cylinder(new Vector3(0, 0.04f, 0), 0.03f, 0.38f, Steel, 6);
            p.Rounded(new Vector3(0, 0.4f, 0), new Vector3(0.46f, 0.09f, 0.44f), 0.04f, seat);
            p.Rounded(new Vector3(0, 0.48f, 0.2f), new Vector3(0.44f, 0.5f, 0.08f), 0.04f, seat * 0.9f);
        });

    /// <summary>A potted plant: a pot and a bushy top.</summary>
    public static Prop Plant(Color pot, Color leaf, float height = 1f) =>
        new(PropKey.Of("plant", pot, leaf, height), p =>
        {
            // This is a scale factor more than an exact height: at 1 the highest leaf sphere tops
            // out at 0.78 + 0.26 = 1.04. Everything scales with it except the 0.02 thickness of
            // the soil disc.
            float h = height;
            p.Frustum(Vector3.Zero, 0.16f * h, 0.21f * h, 0.36f * h, pot, 10);
            p.Cylinder(new Vector3(0, 0.36f * h, 0), 0.19f * h, 0.02f, new Color(0.3f, 0.22f, 0.15f), 10);
            // The stem ends at 0.66h, well inside the main leaf ball, whose bottom is at 0.52h, so
            // no gap opens at any scale.
            p.Cylinder(new Vector3(0, 0.36f * h, 0), 0.025f * h, 0.3f * h, CommonKit.DarkWood, 5);
            p.Sphere(new Vector3(0, 0.78f * h, 0), 0.26f * h, leaf, 8);
            p.Sphere(new Vector3(0.14f * h, 0.64f * h, 0.06f * h), 0.18f * h, leaf * 0.88f, 7);
            p.Sphere(new Vector3(-0.13f * h, 0.68f * h, -0.08f * h), 0.18f * h, leaf * 1.1f, 7);
        });

    /// <summary>A low sofa facing −Z, <paramref name="seats"/> cushions wide.</summary>
    public static Prop Sofa(Color cloth, int seats = 3) =>
        new(PropKey.Of("sofa", cloth, seats), p =>
        {
            // Each seat takes 0.55. Three seats give w = 1.65 and a base 1.95 wide, the extra 0.3
            // carrying the arms.
            float w = seats * 0.55f;
            p.Rounded(new Vector3(0, 0.05f, 0), new Vector3(w + 0.3f, 0.25f, 0.8f), 0.06f, cloth * 0.85f);
            // Three cushions are centred at −0.55, 0 and 0.55. Each is 0.52 wide, which leaves a
            // 0.03 seam between neighbours.
            for (int i = 0; i < seats; i++)
                p.Rounded(new Vector3(-w * 0.5f + 0.275f + i * 0.55f, 0.3f, -0.05f), new Vector3(0.52f, 0.14f, 0.62f), 0.06f, cloth);
            p.Rounded(new Vector3(0, 0.3f, 0.3f), new Vector3(w + 0.3f, 0.5f, 0.2f), 0.08f, cloth * 0.92f);
            // The arms are centred in the extra width: for three seats at ±0.9, so their inner
            // faces at 0.82 just clear the outer cushions, which end at 0.81.
            foreach (float x in new[] { -(w + 0.15f) * 0.5f, (w + 0.15f) * 0.5f })
                p.Rounded(new Vector3(x, 0.3f, 0), new Vector3(0.16f, 0.3f, 0.8f), 0.06f, cloth * 0.92f);
            foreach (float x in new[] { -w * 0.5f, w * 0.5f })
                p.Cylinder(new Vector3(x, 0, 0), 0.03f, 0.05f, CommonKit.Iron, 6);
        });

    /// <summary>A low coffee table.</summary>
    public static Prop CoffeeTable(Color top) =>
        new(PropKey.Of("coffeetable", top), p =>
        {
            foreach (var (x, z) in new[] { (-0.4f, -0.2f), (0.4f, -0.2f), (-0.4f, 0.2f), (0.4f, 0.2f) })
                p.Cylinder(new Vector3(x, 0, z), 0.025f, 0.3f, Steel, 6);
            p.Rounded(new Vector3(0, 0.3f, 0), new Vector3(0.95f, 0.05f, 0.5f), 0.02f, top);
            // A small white cup; its y is the tabletop, 0.3 + 0.05.
            p.Cylinder(new Vector3(0.2f, 0.35f, 0), 0.05f, 0.1f, new Color(0.95f, 0.95f, 0.95f), 8);
        });

    /// <summary>A floor lamp with a glowing shade.</summary>
    public static Prop FloorLamp(Color shade) =>
        new(PropKey.Of("floorlamp", shade), p =>
        {
            p.Cylinder(Vector3.Zero, 0.16f, 0.04f, CommonKit.Iron, 10);
            p.Cylinder(new Vector3(0, 0.04f, 0), 0.02f, 1.3f, CommonKit.Iron, 6);
            // The shade spans 1.25 to 1.53 and narrows upwards. The pole ends at 1.34, inside it,
            // so the joint is hidden.
            p.Frustum(new Vector3(0, 1.25f, 0), 0.22f, 0.14f, 0.28f, shade, 10, glow: true);
            // The glowing shade and the light are separate calls. The light sits inside the shade
            // and takes the same colour, so both change together.
            p.Light(new Vector3(0, 1.3f, 0), shade, 3f, 1.2f);
        });

    /// <summary>A tall filing cabinet with three drawers, facing −Z.</summary>
    public static Prop Cabinet(Color color, int drawers = 3) =>
        new(PropKey.Of("cabinet", color, drawers), p =>
        {
            // Each drawer takes a 0.34 step, plus 0.06 for the bottom edge. Three drawers give a
            // body 1.08 high.
            float h = drawers * 0.34f + 0.06f;
            p.Box(Vector3.Zero, new Vector3(0.5f, h, 0.55f), color);
            for (int i = 0; i < drawers; i++)
            {
                // Fronts start at 0.06, 0.40 and 0.74. They are 0.3 high, so 0.04 shows between
                // them and above the last one. The step must match the one in h, or the drawers
                // drift out of the body.
                float y = 0.06f + i * 0.34f;
                p.Box(new Vector3(0, y, -0.28f), new Vector3(0.44f, 0.3f, 0.02f), color * 1.08f);
                p.Box(new Vector3(0, y + 0.2f, -0.3f), new Vector3(0.16f, 0.03f, 0.03f), Steel * 1.4f);
            }
        });

    /// <summary>A water cooler with its blue bottle.</summary>
    public static Prop Cooler(Color bottle) =>
        new(PropKey.Of("cooler", bottle), p =>
        {
            p.Box(Vector3.Zero, new Vector3(0.34f, 0.95f, 0.34f), new Color(0.92f, 0.92f, 0.94f));
            p.Box(new Vector3(0, 0.55f, -0.18f), new Vector3(0.08f, 0.06f, 0.04f), CommonKit.Iron);
            p.Cylinder(new Vector3(0, 0.95f, 0), 0.15f, 0.42f, bottle, 10);
            // A flattened sphere centred on the bottle's top at 0.95 + 0.42 = 1.37. Its 0.15
            // horizontal radius equals the bottle's, so it reads as a rounded shoulder.
            p.Sphere(new Vector3(0, 1.37f, 0), new Vector3(0.15f, 0.07f, 0.15f), bottle, 10);
        });

    /// <summary>The lift: a steel frame with closed doors and a lit floor number, facing −Z.</summary>
    public static Prop Lift(Color door, Color light) =>
        new(PropKey.Of("lift", door, light), p =>
        {
            p.Box(Vector3.Zero, new Vector3(1.6f, 2.4f, 0.4f), Concrete * 0.9f);
            // The front is built in layers: body face at z −0.20, this frame at −0.23, the doors
            // at −0.245. Each must stay further out than the one before to be seen.
            p.Box(new Vector3(0, 0, -0.21f), new Vector3(1.1f, 1.9f, 0.04f), Steel);
            // The leaves are 0.5 wide and centred at ±0.26, which leaves a 0.02 seam in the middle
            // and 0.04 of frame on each outer side.
            p.Box(new Vector3(-0.26f, 0.02f, -0.235f), new Vector3(0.5f, 1.84f, 0.02f), door);
            p.Box(new Vector3(0.26f, 0.02f, -0.235f), new Vector3(0.5f, 1.84f, 0.02f), door);
            p.Box(new Vector3(0, 2.02f, -0.22f), new Vector3(0.42f, 0.18f, 0.03f), CommonKit.Iron);
            // This is a plain glowing rectangle in front of its dark casing; no digits are drawn.
            p.Box(new Vector3(0, 2.05f, -0.24f), new Vector3(0.34f, 0.12f, 0.02f), light, glow: true);
            p.Box(new Vector3(0.72f, 1.0f, -0.22f), new Vector3(0.1f, 0.2f, 0.03f), Steel * 1.3f);
        }, solid: true);

    /// <summary>A curved reception counter facing −Z.</summary>
    public static Prop Reception(Color front, Color top) =>
        new(PropKey.Of("reception", front, top), p =>
        {
            p.Box(Vector3.Zero, new Vector3(2.0f, 1.0f, 0.5f), front);
            p.Box(new Vector3(0, 1.0f, -0.04f), new Vector3(2.1f, 0.06f, 0.62f), top);
            // The wings are mirrored by the sign s, which sets both the side and the turning
            // direction. They sit back at z 0.35, so the counter bends around the person behind
            // it.
            foreach (float s in new[] { -1f, 1f })
                p.Box(new Vector3(s * 1.15f, 0, 0.35f), new Vector3(0.5f, 1.0f, 0.9f), front, yaw: s * 25f);
            p.Box(new Vector3(0, 0.4f, -0.26f), new Vector3(1.6f, 0.08f, 0.02f), top * 0.95f);
        }, solid: true);

    /// <summary>A round water tank on legs, for the roof.</summary>
    public static Prop WaterTank(Color wood) =>
        new(PropKey.Of("watertank", wood), p =>
        {
            foreach (var (x, z) in new[] { (-0.45f, -0.45f), (0.45f, -0.45f), (-0.45f, 0.45f), (0.45f, 0.45f) })
                p.Box(new Vector3(x, 0, z), new Vector3(0.08f, 0.8f, 0.08f), Steel);
            p.Box(new Vector3(0, 0.8f, 0), new Vector3(1.15f, 0.06f, 1.15f), Steel);
            // The tank starts on the platform at 0.8 + 0.06 and ends at 1.86, where the roof cone
            // begins. A new leg height has to be carried through all of these values.
            p.Cylinder(new Vector3(0, 0.86f, 0), 0.62f, 1.0f, wood, 14);
            // The hoops' radius is 0.015 larger than the tank's, so they show as bands on the
            // outside.
            foreach (float y in new[] { 1.05f, 1.5f }) p.Cylinder(new Vector3(0, y, 0), 0.635f, 0.04f, CommonKit.Iron, 14);
            p.Cone(new Vector3(0, 1.86f, 0), 0.68f, 0.45f, wood * 0.8f, 14);
        }, solid: true);

    /// <summary>A boxy air-conditioning unit with a fan on top.</summary>
    public static Prop Vent(Color body) =>
        new(PropKey.Of("vent", body), p =>
        {
            p.Box(Vector3.Zero, new Vector3(0.9f, 0.55f, 0.7f), body);
            p.Cylinder(new Vector3(0, 0.55f, 0), 0.27f, 0.05f, CommonKit.Iron, 12);
            p.Box(new Vector3(0, 0.6f, 0), new Vector3(0.5f, 0.02f, 0.06f), Steel * 1.3f, yaw: 30);
            // Four louvres at heights 0.1 to 0.4. Their backs touch the front face at z −0.35, and
            // they project 0.02.
            for (int i = 0; i < 4; i++) p.Box(new Vector3(0, 0.1f + i * 0.1f, -0.36f), new Vector3(0.8f, 0.03f, 0.02f), body * 0.75f);
        });

    /// <summary>A radio mast with a red beacon at the tip.</summary>
    public static Prop Mast(float height, Color beacon) =>
        new(PropKey.Of("mast", height, beacon), p =>
        {
            p.Box(Vector3.Zero, new Vector3(0.4f, 0.12f, 0.4f), Concrete);
            p.Frustum(new Vector3(0, 0.12f, 0), 0.08f, 0.03f, height, Steel * 1.3f, 6);
            // Here y is a fraction of the height, not a height: a mast of 4 gets crossbars at 1.4
            // and 2.6.
            foreach (float y in new[] { 0.35f, 0.65f }) p.Beam(new Vector3(-0.2f, height * y, 0), new Vector3(0.2f, height * y, 0), 0.03f, Steel * 1.3f);
            // The pole starts on the 0.12 plinth, so its tip, and the beacon's centre, is at
            // height + 0.12. The beacon glows but no light is added.
            p.Sphere(new Vector3(0, height + 0.12f, 0), 0.09f, beacon, 8, glow: true);
        });

    /// <summary>A flat helipad: a disc with a ring and an H.</summary>
    public static Prop Helipad(Color paint) =>
        new(PropKey.Of("helipad", paint), p =>
        {
            p.Cylinder(Vector3.Zero, 1.3f, 0.04f, Tar * 0.8f, 24);
            // The ring comes from stacking: a painted disc of radius 1.15, then a dark one of 1.03
            // on top, leaving 0.12 of paint visible. Each layer starts where the last one ends, so
            // no two tops share a plane.
            p.Cylinder(new Vector3(0, 0.04f, 0), 1.15f, 0.005f, paint, 24);
            p.Cylinder(new Vector3(0, 0.045f, 0), 1.03f, 0.005f, Tar * 0.8f, 24);
            // The letter lies on the inner disc, at 0.045 + 0.005 = 0.05, and takes three bars:
            // two uprights and a crossbar reaching their centre lines.
            p.Box(new Vector3(-0.3f, 0.05f, 0), new Vector3(0.14f, 0.005f, 0.8f), paint);
            p.Box(new Vector3(0.3f, 0.05f, 0), new Vector3(0.14f, 0.005f, 0.8f), paint);
            p.Box(new Vector3(0, 0.05f, 0), new Vector3(0.6f, 0.005f, 0.13f), paint);
        });

    /// <summary>A rooftop deck chair facing −Z.</summary>
    public static Prop DeckChair(Color cloth) =>
        new(PropKey.Of("deckchair", cloth), p =>
        {
            p.Box(new Vector3(0, 0.2f, -0.1f), new Vector3(0.55f, 0.05f, 0.9f), cloth);
            // The backrest is the same kind of slab as the seat, starting at the same height and
            // leaned 55 degrees about X.
            p.Box(new Vector3(0, 0.2f, 0.35f), new Vector3(0.55f, 0.05f, 0.6f), cloth, tiltX: -55);
            foreach (float x in new[] { -0.25f, 0.25f })
            {
                p.Box(new Vector3(x, 0, -0.45f), new Vector3(0.04f, 0.2f, 0.04f), Steel);
                p.Box(new Vector3(x, 0, 0.3f), new Vector3(0.04f, 0.2f, 0.04f), Steel);
            }
        });

    /// <summary>A padded lobby bench on a dark plinth.</summary>
    public static Prop Ottoman(Color cloth) =>
        new(PropKey.Of("ottoman", cloth), p =>
        {
            p.Rounded(new Vector3(0, 0.04f, 0), new Vector3(1.1f, 0.36f, 0.5f), 0.08f, cloth);
            // The plinth fills the 0.04 left under the cushion and is smaller on all sides, so it
            // reads as a recessed base.
            p.Box(Vector3.Zero, new Vector3(1.0f, 0.04f, 0.42f), CommonKit.Iron);
        });

    /// <summary>A lobby sign on a slim post, its lines of lettering facing −Z.</summary>
    public static Prop Sign(Color board, Color text) =>
        new(PropKey.Of("sign", board, text), p =>
        {
            p.Cylinder(Vector3.Zero, 0.15f, 0.03f, CommonKit.Iron, 10);
            p.Cylinder(new Vector3(0, 0.03f, 0), 0.02f, 0.9f, Steel, 6);
            p.Box(new Vector3(0, 0.85f, 0), new Vector3(0.6f, 0.45f, 0.04f), board);
            // The lettering is three bars, not glyphs. i = 0 is the lowest and widest at 0.44, and
            // the top one is 0.28. Their backs touch the board's front face at z −0.02.
            for (int i = 0; i < 3; i++) p.Box(new Vector3(0, 0.95f + i * 0.1f, -0.025f), new Vector3(0.44f - i * 0.08f, 0.04f, 0.01f), text);
        });
}
