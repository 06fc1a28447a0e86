/*
 * Builds the props of a castle scene from boxes, cylinders, cones, beams and spheres. Each public
 * method returns a Prop made from a key and a painter callback; the key holds the kind's name and
 * every argument the callback reads, so a new parameter has to join the key too. Parts are placed
 * in the prop's own frame with the ground at y = 0: upright shapes are given by the middle of
 * their base, spheres by their centre. The battlements of wall, gatehouse and keep share one
 * private helper; otherwise the methods are independent and keep no state beyond the read-only
 * colours.
 */
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Content.Props;

/// <summary>A castle and its life: walls, towers, gatehouse, keep, banners, knights, horses, tents, targets.</summary>
public static class CastleKit
{
    /// <summary>
    /// Multiplying a colour by a factor shades it. The painters use this to get footings (0.85) and
    /// caps (about 0.9) from one stone argument.
    /// </summary>
    public static readonly Color StoneLight = new(0.7f, 0.68f, 0.63f);
    public static readonly Color StoneDark = new(0.5f, 0.49f, 0.47f);
    /// <summary>
    /// Near-black for openings: arrow slits are thin dark boxes set into the wall face, as no holes
    /// are cut in the stone. The knight's visor and the horse's hooves use it too, and the tent's
    /// doorway takes a doubled, lighter shade.
    /// </summary>
    public static readonly Color Slit = new(0.12f, 0.11f, 0.12f);
    public static readonly Color Steel = new(0.7f, 0.72f, 0.76f);
    public static readonly Color Flame = new(1f, 0.62f, 0.18f);
    public static readonly Color Grass = new(0.35f, 0.54f, 0.25f);
    public static readonly Color Cobble = new(0.62f, 0.6f, 0.56f);

    /// <summary>
    /// Lays one row of battlement blocks along X, centred on x = 0, with their base at y. The
    /// length is cut into n equal cells of about 0.5 and only the even ones get a block: length 2.6
    /// gives 5 cells of 0.52, with blocks at -1.04, 0 and 1.04. An odd n puts a block at both ends,
    /// an even n ends with a gap at +X.
    /// </summary>
    private static void Merlons(PropPainter p, float length, float y, float z, float thickness, Color stone)
    {
        // The minimum of two keeps n from becoming zero in the divisions below when the length is
        // very short.
        int n = Math.Max(2, (int)MathF.Round(length / 0.5f));
        for (int i = 0; i < n; i++)
        {
            // The added half moves from the cell's edge to its middle. For length 1.8, n is 4 and
            // a cell is 0.45, so i = 0 gives -0.675 and i = 2 gives 0.225.
            float x = -length * 0.5f + (i + 0.5f) * length / n;
            if (i % 2 == 0) p.Box(new Vector3(x, y, z), new Vector3(length / n, 0.28f, thickness), stone);
        }
    }

    /// <summary>A straight curtain wall along X with a battlement on top.</summary>
    public static Prop Wall(float length, Color stone, float height = 1.7f) =>
        new(PropKey.Of("wall", length, stone, height), p =>
        {
            p.Box(Vector3.Zero, new Vector3(length, 0.25f, 0.75f), stone * 0.85f);
            // The body starts on top of the 0.25 footing and is shortened by the same 0.25, so the
            // wall still ends at height. The two numbers must change together, and height must
            // stay above 0.25.
            p.Box(new Vector3(0, 0.25f, 0), new Vector3(length, height - 0.25f, 0.6f), stone);
            p.Box(new Vector3(0, height, 0), new Vector3(length + 0.04f, 0.08f, 0.7f), stone * 0.9f);
            // Both rows stand on the cap, whose top is at height + 0.08. Centred at 0.27 and 0.16
            // thick, their outer faces lie at 0.35, flush with the edge of the 0.7 deep cap.
            Merlons(p, length, height + 0.08f, -0.27f, 0.16f, stone);
            Merlons(p, length, height + 0.08f, 0.27f, 0.16f, stone);
            // Slits go on the -Z face only, the first 0.7 from the left end and the last more than
            // 0.3 from the right. Length 4 gives x = -1.3, -0.1 and 1.1; a length of 1 or less
            // gives none.
            for (float x = -length * 0.5f + 0.7f; x < length * 0.5f - 0.3f; x += 1.2f)
                p.Box(new Vector3(x, height * 0.55f, -0.31f), new Vector3(0.08f, 0.36f, 0.04f), Slit);
        }, solid: true);

    /// <summary>A round tower with a battlement and a pointed roof.</summary>
    public static Prop Tower(float radius, float height, Color stone, Color roof) =>
        new(PropKey.Of("tower", radius, height, stone, roof), p =>
        {
            p.Frustum(Vector3.Zero, radius * 1.08f, radius, 0.3f, stone * 0.85f, 12);
            p.Cylinder(new Vector3(0, 0.3f, 0), radius, height - 0.3f, stone, 12);
            p.Frustum(new Vector3(0, height, 0), radius, radius * 1.14f, 0.25f, stone * 0.92f, 12);
            // The step of 2 uses every other 45 degree place, which leaves four blocks at yaw 0,
            // 90, 180 and 270 with gaps between them.
            for (int i = 0; i < 8; i += 2)
            {
                float a = i * 45f;
                // Inside the pushed frame the block is simply drawn ahead at -Z, and the yaw
                // carries it round the tower's axis. The using block ends the frame, so the roof
                // after the loop is placed unturned.
                using (p.Push(new Vector3(0, height + 0.25f, 0), yaw: a))
                    p.Box(new Vector3(0, 0, -radius * 1.02f), new Vector3(radius * 0.55f, 0.25f, 0.2f), stone);
            }
            p.Cone(new Vector3(0, height + 0.3f, 0), radius * 1.05f, radius * 1.9f, roof, 12);
            // The slits climb the tower in a spiral, each a third of a turn further and 0.22 of
            // the height higher. A height of 4 puts them at 1.4, 2.28 and 3.16.
            for (int i = 0; i < 3; i++)
                using (p.Push(new Vector3(0, height * (0.35f + i * 0.22f), 0), yaw: i * 120f))
                    p.Box(new Vector3(0, 0, -radius + 0.02f), new Vector3(0.1f, 0.34f, 0.08f), Slit);
        }, solid: true);

    /// <summary>A gatehouse: two round towers flanking an arched gate of oak, facing −Z.</summary>
    public static Prop Gatehouse(Color stone, Color roof, Color gate) =>
        new(PropKey.Of("gatehouse", stone, roof, gate), p =>
        {
            // The front face lies at z = 0.05 - 0.5 = -0.45. The gate, its straps and the lintel
            // use fixed z values just in front of that, so they must move along with this block.
            p.Box(new Vector3(0, 0, 0.05f), new Vector3(1.8f, 2.2f, 1.0f), stone);
            p.Box(new Vector3(0, 2.2f, 0.05f), new Vector3(1.9f, 0.1f, 1.1f), stone * 0.9f);
            Merlons(p, 1.8f, 2.3f, -0.42f, 0.16f, stone);
            p.Box(new Vector3(0, 0, -0.47f), new Vector3(0.95f, 1.2f, 0.06f), gate);
            // The tilt of -90 points the cylinder's axis to -Z and makes it an upright disc. Its
            // centre is on the gate's top edge at 1.2 and its radius is half the gate's width of
            // 0.95, so the upper half forms the round arch.
            p.Cylinder(new Vector3(0, 1.2f, -0.47f), 0.475f, 0.06f, gate, 12, tiltX: -90);
            for (int i = 0; i < 3; i++) p.Box(new Vector3(0, 0.25f + i * 0.45f, -0.51f), new Vector3(0.97f, 0.06f, 0.02f), CommonKit.Iron);
            p.Box(new Vector3(0, 1.45f, -0.5f), new Vector3(1.2f, 0.14f, 0.06f), stone * 0.8f);
            // The towers' inner edges are at 1.2 - 0.62 = 0.58. That overlaps the middle block,
            // which reaches 0.9, so no gap opens, and still clears the gate, which reaches 0.475.
            foreach (float x in new[] { -1.2f, 1.2f })
                using (p.Push(new Vector3(x, 0, 0)))
                {
                    p.Cylinder(Vector3.Zero, 0.62f, 2.9f, stone, 12);
                    p.Frustum(new Vector3(0, 2.9f, 0), 0.62f, 0.7f, 0.2f, stone * 0.92f, 12);
                    p.Cone(new Vector3(0, 3.1f, 0), 0.68f, 1.3f, roof, 12);
                    p.Box(new Vector3(0, 1.6f, -0.6f), new Vector3(0.09f, 0.34f, 0.06f), Slit);
                }
        }, solid: true);

    /// <summary>The keep: a tall square tower with corner turrets and a pyramid roof, door towards −Z.</summary>
    public static Prop Keep(Color stone, Color roof) =>
        new(PropKey.Of("keep", stone, roof), p =>
        {
            // Battlements, turrets, roof and the door's depth are derived from these two. The
            // heights of the door and slits are plain numbers that suit h = 3.4 and have to be
            // adjusted by hand.
            const float w = 2.6f, h = 3.4f;
            p.Box(Vector3.Zero, new Vector3(w + 0.2f, 0.3f, w + 0.2f), stone * 0.85f);
            p.Box(new Vector3(0, 0.3f, 0), new Vector3(w, h - 0.3f, w), stone);
            p.Box(new Vector3(0, h, 0), new Vector3(w + 0.15f, 0.12f, w + 0.15f), stone * 0.9f);
            foreach (float s in new[] { -1f, 1f })
            {
                Merlons(p, w, h + 0.12f, s * (w * 0.5f), 0.16f, stone);
                // Merlons only lays rows along X, so the same call in a frame turned by 90 degrees
                // supplies the other two sides. The two passes of s then cover all four.
                using (p.Push(Vector3.Zero, yaw: 90)) Merlons(p, w, h + 0.12f, s * (w * 0.5f), 0.16f, stone);
            }
            foreach (var (x, z) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
            {
                var c = new Vector3(x * w * 0.5f, 0, z * w * 0.5f);
                // A turret stands on each corner, where two battlement rows run into each other,
                // and rises above them: h + 0.5 against h + 0.4 for the blocks.
                p.Cylinder(c, 0.36f, h + 0.5f, stone * 0.95f, 10);
                p.Cone(c + new Vector3(0, h + 0.5f, 0), 0.42f, 0.8f, roof, 10);
            }
            // Four segments make the cone a pyramid, and the yaw of 45 brings its sides parallel
            // to the walls. With the radius of 1.612 counted to the corners, half a side is about
            // 1.14, which stays inside the battlements' inner faces at 1.22.
            p.Cone(new Vector3(0, h + 0.12f, 0), w * 0.62f, 1.5f, roof, 4, yaw: 45);
            p.Box(new Vector3(0, 0.3f, -w * 0.5f - 0.02f), new Vector3(0.7f, 1.0f, 0.06f), CommonKit.DarkWood);
            // The same arch as on the gatehouse: a disc of half the door's width, centred on the
            // door's top edge at 0.3 + 1.0 = 1.3.
            p.Cylinder(new Vector3(0, 1.3f, -w * 0.5f - 0.02f), 0.35f, 0.06f, CommonKit.DarkWood, 10, tiltX: -90);
            foreach (float x in new[] { -0.7f, 0.7f })
                foreach (float y in new[] { 1.9f, 2.7f })
                    p.Box(new Vector3(x, y, -w * 0.5f - 0.01f), new Vector3(0.22f, 0.42f, 0.04f), Slit);
        }, solid: true);

    /// <summary>A flag on a pole; the cloth flies towards +X.</summary>
    public static Prop Flag(Color cloth, float height = 1.2f, Color? stripe = null) =>
        new(PropKey.Of("flag", cloth, height, stripe), p =>
        {
            p.Cylinder(Vector3.Zero, 0.03f, height, CommonKit.DarkWood, 6);
            p.Sphere(new Vector3(0, height + 0.03f, 0), 0.05f, WinterKit.Gold, 6);
            // The cloth spans x = 0.02 to 0.58, so it starts inside the pole's radius of 0.03 and
            // looks attached.
            p.Box(new Vector3(0.3f, height - 0.42f, 0), new Vector3(0.56f, 0.36f, 0.02f), cloth, tiltZ: -4);
            // Without a stripe nothing is drawn here. The stripe shares the cloth's tilt and is
            // slightly thicker, 0.025 against 0.02, so it shows on both faces instead of lying in
            // the same plane.
            if (stripe is { } s) p.Box(new Vector3(0.3f, height - 0.29f, 0), new Vector3(0.57f, 0.09f, 0.025f), s, tiltZ: -4);
        });

    /// <summary>A hanging banner on a T-pole with a round emblem, facing −Z.</summary>
    public static Prop Banner(Color cloth, Color emblem) =>
        new(PropKey.Of("banner", cloth, emblem), p =>
        {
            p.Cylinder(Vector3.Zero, 0.04f, 2.0f, CommonKit.DarkWood, 6);
            p.Beam(new Vector3(-0.34f, 1.9f, -0.05f), new Vector3(0.34f, 1.9f, -0.05f), 0.04f, CommonKit.DarkWood, round: true);
            p.Box(new Vector3(0, 0.95f, -0.06f), new Vector3(0.6f, 0.95f, 0.02f), cloth);
            // Turned by 180 degrees, the four-sided cone hangs from the cloth's lower edge at 0.95
            // and ends in a point at 0.69.
            p.Cone(new Vector3(0, 0.95f, -0.06f), 0.3f, 0.26f, cloth, 4, yaw: 45, tiltX: 180);
            p.Cylinder(new Vector3(0, 1.45f, -0.075f), 0.15f, 0.02f, emblem, 12, tiltX: -90);
        });

    /// <summary>A knight standing guard with a spear and a shield, facing −Z.</summary>
    public static Prop Knight(Color tabard, Color plume) =>
        new(PropKey.Of("knight", tabard, plume), p =>
        {
            foreach (float x in new[] { -0.09f, 0.09f }) p.Cylinder(new Vector3(x, 0, 0), 0.065f, 0.5f, Steel * 0.8f, 6);
            // The tabard begins at 0.45, below the legs' tops at 0.5, so the joint stays covered.
            p.Frustum(new Vector3(0, 0.45f, 0), 0.22f, 0.17f, 0.5f, tabard, 8);
            p.Box(new Vector3(0, 0.62f, -0.175f), new Vector3(0.09f, 0.2f, 0.02f), WinterKit.Gold);
            p.Sphere(new Vector3(0, 0.95f, 0), new Vector3(0.2f, 0.07f, 0.16f), Steel, 8);
            p.Cylinder(new Vector3(0, 0.98f, 0), 0.13f, 0.24f, Steel, 10);
            // The visor's front is at z = -0.135, just outside the helmet's radius of 0.13. Set
            // any deeper, it would sink into the steel.
            p.Box(new Vector3(0, 1.07f, -0.125f), new Vector3(0.16f, 0.03f, 0.02f), Slit);
            p.Sphere(new Vector3(0, 1.3f, 0.03f), new Vector3(0.06f, 0.1f, 0.14f), plume, 8);
            p.Beam(new Vector3(0.26f, 0, -0.05f), new Vector3(0.26f, 1.75f, -0.05f), 0.035f, CommonKit.DarkWood, round: true);
            p.Cone(new Vector3(0.26f, 1.75f, -0.05f), 0.05f, 0.18f, Steel, 4);
            p.Rounded(new Vector3(-0.26f, 0.42f, -0.04f), new Vector3(0.05f, 0.44f, 0.34f), 0.02f, tabard * 0.9f);
            // The tilt of 90 about Z turns the boss to face -X, because the shield hangs at the
            // knight's side. Its base at -0.29 lies just beyond the shield's outer face at -0.285.
            p.Cylinder(new Vector3(-0.29f, 0.66f, -0.04f), 0.08f, 0.01f, WinterKit.Gold, 8, tiltZ: 90);
        });

    /// <summary>A standing horse with a saddle cloth, head towards −Z.</summary>
    public static Prop Horse(Color coat, Color mane, Color cloth) =>
        new(PropKey.Of("horse", coat, mane, cloth), p =>
        {
            foreach (var (x, z) in new[] { (-0.16f, -0.42f), (0.16f, -0.42f), (-0.16f, 0.42f), (0.16f, 0.42f) })
            {
                p.Frustum(new Vector3(x, 0, z), 0.05f, 0.07f, 0.7f, coat * 0.9f, 6);
                p.Cylinder(new Vector3(x, 0, z), 0.06f, 0.08f, Slit, 6);
            }
            p.Sphere(new Vector3(0, 0.9f, 0), new Vector3(0.22f, 0.24f, 0.56f), coat, 10);
            p.Beam(new Vector3(0, 1.0f, -0.45f), new Vector3(0, 1.45f, -0.68f), 0.2f, coat);
            p.Box(new Vector3(0, 1.34f, -0.86f), new Vector3(0.17f, 0.2f, 0.42f), coat, tiltX: 25);
            p.Beam(new Vector3(0, 1.2f, -0.5f), new Vector3(0, 1.62f, -0.7f), 0.08f, mane);
            foreach (float x in new[] { -0.06f, 0.06f }) p.Cone(new Vector3(x, 1.58f, -0.72f), 0.035f, 0.12f, coat, 4);
            p.Beam(new Vector3(0, 0.95f, 0.58f), new Vector3(0, 0.45f, 0.75f), 0.09f, mane);
            // The cloth is 0.47 wide over a body of 0.44, so it shows on both flanks. The saddle's
            // top at 1.16 likewise clears the back, which peaks at 1.14.
            p.Box(new Vector3(0, 0.86f, 0.02f), new Vector3(0.47f, 0.24f, 0.4f), cloth);
            p.Rounded(new Vector3(0, 1.08f, 0), new Vector3(0.26f, 0.08f, 0.32f), 0.03f, CommonKit.DarkWood);
        });

    /// <summary>A striped pavilion tent with a pennant on top.</summary>
    public static Prop Tent(Color a, Color b, float radius = 1.0f) =>
        new(PropKey.Of("tent", a, b, radius), p =>
        {
            p.Cylinder(Vector3.Zero, radius, 0.9f, a, 12);
            // Six panels, 60 degrees apart, stripe the round wall. Their width and distance follow
            // the radius, while the wall's height of 0.9 is fixed here and in the roof parts
            // below.
            for (int i = 0; i < 6; i++)
                using (p.Push(Vector3.Zero, yaw: i * 60f))
                    p.Box(new Vector3(0, 0, -radius * 0.985f), new Vector3(radius * 0.5f, 0.9f, 0.03f), b);
            p.Cone(new Vector3(0, 0.9f, 0), radius * 1.1f, radius * 1.1f, a, 12);
            p.Frustum(new Vector3(0, 0.9f, 0), radius * 1.1f, radius * 0.82f, 0.28f, b, 12);
            p.Box(new Vector3(0, 0, -radius - 0.02f), new Vector3(0.5f, 0.75f, 0.03f), Slit * 2f);
            // The roof cone starts at 0.9 and is radius * 1.1 high, so radius 1 puts the tip at
            // 2.0. The pole begins 0.08 below the tip, which hides its foot in the roof at any
            // size.
            float apex = 0.9f + radius * 1.1f;
            p.Cylinder(new Vector3(0, apex - 0.08f, 0), 0.02f, 0.55f, CommonKit.DarkWood, 5);
            p.Box(new Vector3(0.16f, apex + 0.3f, 0), new Vector3(0.3f, 0.14f, 0.015f), b);
        });

    /// <summary>An archery target on a stand, facing −Z.</summary>
    public static Prop Target(Color rings) =>
        new(PropKey.Of("target", rings), p =>
        {
            p.Beam(new Vector3(-0.35f, 0, 0.25f), new Vector3(-0.1f, 1.25f, 0), 0.05f, CommonKit.Wood);
            p.Beam(new Vector3(0.35f, 0, 0.25f), new Vector3(0.1f, 1.25f, 0), 0.05f, CommonKit.Wood);
            p.Beam(new Vector3(0, 0, 0.55f), new Vector3(0, 1.1f, 0.05f), 0.05f, CommonKit.Wood);
            // Centre of the back of the straw disc, which is 0.1 thick towards -Z. Each smaller
            // disc below starts 0.005 further forward than the one before, so every ring stands
            // proud of the last; at equal depth their faces would share a plane and flicker.
            var c = new Vector3(0, 0.85f, -0.06f);
            p.Cylinder(c, 0.45f, 0.1f, SeasonsKit.Hay, 16, tiltX: -90);
            p.Cylinder(c - new Vector3(0, 0, 0.1f), 0.36f, 0.01f, Color.White, 16, tiltX: -90);
            p.Cylinder(c - new Vector3(0, 0, 0.105f), 0.26f, 0.01f, rings, 16, tiltX: -90);
            p.Cylinder(c - new Vector3(0, 0, 0.11f), 0.16f, 0.01f, Color.White, 16, tiltX: -90);
            p.Cylinder(c - new Vector3(0, 0, 0.115f), 0.07f, 0.01f, rings, 12, tiltX: -90);
        });

    /// <summary>A straw training dummy on a post.</summary>
    public static Prop Dummy(Color sack) =>
        new(PropKey.Of("dummy", sack), p =>
        {
            p.Cylinder(Vector3.Zero, 0.2f, 0.08f, CommonKit.DarkWood, 8);
            p.Cylinder(Vector3.Zero, 0.045f, 0.7f, CommonKit.DarkWood, 6);
            // The sack starts at 0.6 and swallows the post's top at 0.7. It ends at 1.15, which is
            // where the head's underside lies (1.3 - 0.15).
            p.Frustum(new Vector3(0, 0.6f, 0), 0.2f, 0.17f, 0.55f, sack, 8);
            p.Beam(new Vector3(-0.42f, 1.0f, 0), new Vector3(0.42f, 1.0f, 0), 0.06f, CommonKit.DarkWood, round: true);
            p.Sphere(new Vector3(0, 1.3f, 0), 0.15f, sack * 1.08f, 9);
            foreach (float x in new[] { -0.42f, 0.42f }) p.Sphere(new Vector3(x, 1.0f, 0), 0.07f, SeasonsKit.Hay, 6);
            p.Beam(new Vector3(-0.12f, 0.85f, -0.18f), new Vector3(0.12f, 0.7f, -0.18f), 0.03f, new Color(0.7f, 0.1f, 0.1f));
        });

    /// <summary>A rack of four spears.</summary>
    public static Prop SpearRack(Color tips, int spears = 4) =>
        new(PropKey.Of("spearrack", tips, spears), p =>
        {
            foreach (float x in new[] { -0.55f, 0.55f }) p.Box(new Vector3(x, 0, 0), new Vector3(0.08f, 0.9f, 0.08f), CommonKit.DarkWood);
            p.Box(new Vector3(0, 0.3f, 0), new Vector3(1.2f, 0.06f, 0.1f), CommonKit.DarkWood);
            p.Box(new Vector3(0, 0.8f, 0), new Vector3(1.2f, 0.06f, 0.1f), CommonKit.DarkWood);
            for (int i = 0; i < spears; i++)
            {
                // Spreads the spears evenly from -0.36 to 0.36; four stand at -0.36, -0.12, 0.12
                // and 0.36. Math.Max prevents 0 / 0, which would give NaN for a single spear; that
                // one stands at -0.36.
                float x = -0.36f + i * 0.72f / Math.Max(1, spears - 1);
                p.Beam(new Vector3(x, 0.02f, 0.06f), new Vector3(x, 1.6f, -0.02f), 0.03f, CommonKit.Wood, round: true);
                p.Cone(new Vector3(x, 1.6f, -0.02f), 0.045f, 0.18f, tips, 4);
            }
        });

    /// <summary>A shield on a little stand, facing −Z.</summary>
    public static Prop Shield(Color field, Color charge) =>
        new(PropKey.Of("shield", field, charge), p =>
        {
            p.Beam(new Vector3(0, 0, 0.2f), new Vector3(0, 0.6f, 0.05f), 0.05f, CommonKit.DarkWood);
            p.Rounded(new Vector3(0, 0.32f, 0), new Vector3(0.5f, 0.42f, 0.06f), 0.03f, field);
            // The upside-down cone gives the shield its point: it starts at 0.33, just inside the
            // field's lower edge at 0.32, and reaches down to 0.03.
            p.Cone(new Vector3(0, 0.33f, 0), 0.25f, 0.3f, field, 4, yaw: 45, tiltX: 180);
            p.Box(new Vector3(0, 0.22f, -0.035f), new Vector3(0.09f, 0.5f, 0.02f), charge);
            p.Box(new Vector3(0, 0.56f, -0.035f), new Vector3(0.4f, 0.09f, 0.02f), charge);
        });

    /// <summary>A torch on a post, burning.</summary>
    public static Prop Torch(Color flame) =>
        new(PropKey.Of("torch", flame), p =>
        {
            p.Cylinder(Vector3.Zero, 0.05f, 1.3f, CommonKit.DarkWood, 6);
            p.Frustum(new Vector3(0, 1.3f, 0), 0.06f, 0.11f, 0.12f, CommonKit.Iron, 6);
            p.Cone(new Vector3(0, 1.4f, 0), 0.09f, 0.3f, flame, 6, glow: true);
            p.Cone(new Vector3(0, 1.42f, 0), 0.05f, 0.2f, Color.Lerp(flame, new Color(1f, 0.95f, 0.6f), 0.6f), 5, glow: true, yaw: 30);
            // The glowing cones are only shapes; this adds the light itself. It sits at half the
            // height of the outer flame, which spans 1.4 to 1.7, and takes the flame's colour.
            p.Light(new Vector3(0, 1.55f, 0), flame, 3.2f, 1.2f);
        });

    /// <summary>A catapult with its arm cocked, throwing towards −Z.</summary>
    public static Prop Catapult(Color wood) =>
        new(PropKey.Of("catapult", wood), p =>
        {
            foreach (float x in new[] { -0.42f, 0.42f })
            {
                p.Box(new Vector3(x, 0.18f, 0), new Vector3(0.1f, 0.1f, 1.5f), wood);
                foreach (float z in new[] { -0.55f, 0.55f })
                    p.Cylinder(new Vector3(x * 1.2f, 0.2f, z), 0.2f, 0.06f, wood * 0.8f, 10, tiltZ: 90);
                // Two struts per side start at z = -0.4 and 0.4 and meet at (x, 1.0, 0), where the
                // axle drawn after the loop rests. Raising the axle means raising both struts'
                // ends.
                p.Beam(new Vector3(x, 0.2f, -0.4f), new Vector3(x, 1.0f, 0f), 0.09f, wood);
                p.Beam(new Vector3(x, 0.2f, 0.4f), new Vector3(x, 1.0f, 0f), 0.09f, wood);
            }
            p.Beam(new Vector3(-0.45f, 1.0f, 0), new Vector3(0.45f, 1.0f, 0), 0.1f, wood * 0.85f, round: true);
            p.Beam(new Vector3(0, 0.3f, 0.6f), new Vector3(0, 1.45f, -0.55f), 0.09f, wood * 1.1f);
            p.Sphere(new Vector3(0, 1.52f, -0.6f), new Vector3(0.16f, 0.1f, 0.16f), wood * 0.8f, 8);
            p.Sphere(new Vector3(0, 1.62f, -0.6f), 0.11f, CastleKit.StoneDark, 6);
            foreach (float z in new[] { -0.55f, 0.55f }) p.Box(new Vector3(0, 0.18f, z), new Vector3(0.9f, 0.1f, 0.1f), wood);
        });

    /// <summary>A smithy's forge with glowing coals and an anvil beside it.</summary>
    public static Prop Forge(Color stone) =>
        new(PropKey.Of("forge", stone), p =>
        {
            p.Box(Vector3.Zero, new Vector3(1.0f, 0.7f, 0.8f), stone);
            p.Box(new Vector3(0, 0.7f, 0), new Vector3(0.8f, 0.05f, 0.6f), new Color(1f, 0.45f, 0.1f), glow: true);
            p.Box(new Vector3(0, 0.7f, 0.28f), new Vector3(0.5f, 1.1f, 0.3f), stone * 0.9f);
            p.Box(new Vector3(0.85f, 0, 0), new Vector3(0.22f, 0.4f, 0.22f), CommonKit.DarkWood);
            p.Box(new Vector3(0.85f, 0.4f, 0), new Vector3(0.36f, 0.14f, 0.2f), CommonKit.Iron);
            p.Cone(new Vector3(1.08f, 0.47f, 0), 0.07f, 0.15f, CommonKit.Iron, 4, tiltZ: -90);
            // Placed on the open -Z side above the coals, because the flue fills the back from z =
            // 0.13 on and a light there would be inside the stone.
            p.Light(new Vector3(0, 0.95f, -0.2f), new Color(1f, 0.5f, 0.2f), 2.6f, 1.1f);
        });
}
