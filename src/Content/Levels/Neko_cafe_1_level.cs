/*
 * Puts together a single-piece level as plain data, read through Description. Cafe is the common
 * scene, made of placements from At for things on the floor and Up for things that rest on
 * something else; the two stages then refer to its ids to say what differs. Nothing links a cat to
 * the cushion or tower under it except equal coordinates, so such pairs have to be edited
 * together. The fields depend on the ones above them, colours before Cafe and the stages before
 * Description, and would read unset values if reordered.
 */
using System.Numerics;
using Difframa.Content.Menu.Islands;
using Difframa.Content.Props;
using Difframa.Engine;
using Difframa.Game;
using static Difframa.Content.Levels.Difference;
using Pose = Difframa.Content.Props.CafeKit.Pose;
using Mini = Difframa.Content.Menu.Islands.MiniatureRecipes;

namespace Difframa.Content.Levels;

/// <summary>Neko_cafe_1: a cat café on a round wooden floor, one piece of ten differences per stage.</summary>
public static class Neko_cafe_1_level
{
    /// <summary>
    /// The cats take their colours in pairs, a coat and a second tone. Stage1 changes cat_a from
    /// this pair to Grey and GreyDark, keeping its pose and size.
    /// </summary>
    private static readonly Color Ginger = new(0.93f, 0.56f, 0.24f);
    private static readonly Color GingerDark = new(0.72f, 0.36f, 0.14f);
    private static readonly Color Grey = new(0.6f, 0.62f, 0.66f);
    private static readonly Color GreyDark = new(0.36f, 0.37f, 0.42f);
    private static readonly Color Snow = new(0.96f, 0.95f, 0.93f);
    /// <summary>
    /// Passed as both colours for cat_f and cat_g, which makes them plain black, and as the second
    /// tone of cat_c.
    /// </summary>
    private static readonly Color Black = new(0.16f, 0.15f, 0.17f);
    private static readonly Color Siamese = new(0.9f, 0.84f, 0.72f);
    /// <summary>
    /// Second tone of cat_d, kept when Stage2 changes its coat from Siamese to Ginger.
    /// </summary>
    private static readonly Color Mocha = new(0.38f, 0.26f, 0.2f);
    private static readonly Color Calico = new(0.97f, 0.92f, 0.85f);
    private static readonly Color Mint = new(0.55f, 0.82f, 0.72f);
    private static readonly Color Rose = new(0.9f, 0.5f, 0.6f);
    private static readonly Color Sky = new(0.5f, 0.68f, 0.9f);
    private static readonly Color Mustard = new(0.9f, 0.7f, 0.25f);
    private static readonly Color Plum = new(0.55f, 0.35f, 0.6f);
    /// <summary>
    /// Stage1 gives this to cushion_b2 and to the tower, in place of Mustard and Plum; cushion_b1
    /// has it from the start.
    /// </summary>
    private static readonly Color Teal = new(0.25f, 0.6f, 0.62f);
    private static readonly Color Terracotta = new(0.78f, 0.42f, 0.28f);
    /// <summary>
    /// Second colour of the counter, and the only part of it that Stage2 changes.
    /// </summary>
    private static readonly Color Display = new(1f, 0.9f, 0.7f);

    private static Placement At(string id, Prop prop, float x, float z, float yaw = 0, float scale = 1) => Placement.At(id, prop, x, z, yaw, scale);

    /// <summary>
    /// Like At but with a height, for things that do not stand on the floor. Cats on cushions use y
    /// 0.14, the same for each of them.
    /// </summary>
    private static Placement Up(string id, Prop prop, float x, float y, float z, float yaw = 0, float scale = 1) => new(id, prop, new Vector3(x, y, z), yaw, scale);

    /// <summary>
    /// cat_a and cat_e repeat the x and z of cushion_a1 and cushion_b1. cat_g lies on the tower at
    /// x 3.35 + 0.22 = 3.57 and z 1.65 - 0.13 = 1.52; the offset is in room axes, so it must be
    /// worked out again if the tower is turned, and not only when it is moved. The rug and table_a
    /// share one centre. The floor is round, so judge a new position by its distance from the
    /// middle: plant_c, the furthest, is about 4.35 out.
    /// </summary>
    private static readonly PieceDescription Cafe = new("Cafe", Vector3.Zero, 10f,
        CafeKit.FloorPlinth(10f))
    {
        CameraPoint = new Vector3(0, 0.7f, 0),
        Scenery = new[]
        {
            At("wall", CafeKit.BackWall(4.4f, new Color(0.98f, 0.9f, 0.88f), Rose), 0, 4.35f),
            At("counter", CafeKit.Counter(new Color(0.93f, 0.85f, 0.72f), Display), 0, 3.35f),
            At("shelf", CafeKit.Shelf(CafeKit.Honey), -3.05f, 2.95f, -40),
            At("lamp", CafeKit.FloorLamp(new Color(1f, 0.85f, 0.6f)), 2.35f, 3.25f),
            At("tower", CafeKit.Tower(Plum), 3.35f, 1.65f, -30),
            Up("cat_g", CafeKit.Cat(Black, Black, Pose.Loaf, 1.2f), 3.35f + 0.22f, 1.93f, 1.65f - 0.13f, -30),
            At("rug", CafeKit.Rug(1.75f, new Color(0.92f, 0.78f, 0.7f), Rose), -1.5f, 0.25f),
            At("table_a", CafeKit.Table(Snow, CafeKit.Pink, 2, Mint), -1.5f, 0.25f),
            At("cushion_a1", CafeKit.Cushion(Mustard), -2.75f, 0.35f, 10),
            Up("cat_a", CafeKit.Cat(Ginger, GingerDark, Pose.Sit, 1.2f), -2.75f, 0.14f, 0.35f, 75),
            At("cushion_a2", CafeKit.Cushion(Sky), -1.45f, -0.95f, -5),
            At("cushion_a3", CafeKit.Cushion(Rose), -0.35f, 0.85f, 30),
            At("table_b", CafeKit.Table(new Color(0.7f, 0.5f, 0.32f), CafeKit.Chocolate, 3, CafeKit.Porcelain), 1.75f, -0.45f),
            At("cushion_b1", CafeKit.Cushion(Teal), 2.95f, -0.5f, -10),
            Up("cat_e", CafeKit.Cat(Calico, GingerDark, Pose.Loaf, 1.2f), 2.95f, 0.14f, -0.5f, -60),
            At("cushion_b2", CafeKit.Cushion(Mustard), 1.8f, -1.7f, 15),
            At("cushion_b3", CafeKit.Cushion(Rose), 1.45f, 0.75f, -20),
            At("cat_b", CafeKit.Cat(Grey, GreyDark, Pose.Loaf, 1.25f), 1.0f, 2.2f, 200),
            At("cat_c", CafeKit.Cat(Snow, Black, Pose.Stretch, 1.25f), -0.3f, -2.1f, -15),
            At("cat_d", CafeKit.Cat(Siamese, Mocha, Pose.Sit, 1.25f), 0.2f, 1.55f, 160),
            At("cat_f", CafeKit.Cat(Black, Black, Pose.Sit, 1.2f), -2.95f, -1.75f, 40),
            At("cat_h", CafeKit.Cat(Ginger, Snow, Pose.Sit, 1.3f), 2.85f, -2.75f, -35),
            At("bowl", CafeKit.Bowl(Rose), -2.35f, -2.6f),
            At("yarn", CafeKit.Yarn(new Color(0.9f, 0.3f, 0.35f)), 1.0f, -2.85f, 30),
            At("yarn_b", CafeKit.Yarn(new Color(0.45f, 0.55f, 0.95f)), -1.1f, 2.3f, -60),
            At("plant_a", CafeKit.Plant(Terracotta), -4.05f, 1.05f),
            At("plant_b", CafeKit.Plant(Snow), 4.15f, -0.95f),
            At("plant_c", CafeKit.Plant(Terracotta), -2.2f, 3.75f),
            At("menu_board", CafeKit.MenuBoard(CafeKit.Honey), 0.2f, -3.95f, 10),
            At("bowl_b", CafeKit.Bowl(Sky), 3.6f, 0.2f),
        },
    };

    /// <summary>
    /// Ten differences. cat_extra takes the place of cushion_a3, (-0.35, 0.85) at height 0.14, and
    /// so sits on a cushion that is empty in Cafe. table_a passes null where Cafe passes Pink and
    /// repeats the rest, which limits the change to that one argument. cat_c keeps its colours and
    /// its 1.25 and only goes from Stretch to Sit.
    /// </summary>
    private static readonly StageDescription Stage1 = StageDescription.Of(new[]
    {
        Colour("cat_a", CafeKit.Cat(Grey, GreyDark, Pose.Sit, 1.2f)),
        Shape("table_a", CafeKit.Table(Snow, null, 2, Mint)),
        Extra(Up("cat_extra", CafeKit.Cat(GreyDark, Snow, Pose.Loaf, 1.2f), -0.35f, 0.14f, 0.85f, 110)),
        Turned("menu_board", 65),
        Resized("plant_a", 1.45f),
        Moved("yarn", 0.65f, 0.45f),
        Colour("cushion_b2", CafeKit.Cushion(Teal)),
        Missing("lamp").OnLeft(),
        Shape("cat_c", CafeKit.Cat(Snow, Black, Pose.Sit, 1.25f)),
        Colour("tower", CafeKit.Tower(Teal)),
    });

    /// <summary>
    /// Ten more, none on an id that Stage1 uses. The cushion moved here, cushion_a2, has no cat;
    /// moving cushion_a1 or cushion_b1 would leave a cat hanging in the air. cat_e is turned on its
    /// own and its cushion stays as it is. table_b goes from 3 to 2 in its third argument, with the
    /// other three repeated from Cafe.
    /// </summary>
    private static readonly StageDescription Stage2 = StageDescription.Of(new[]
    {
        Shape("table_b", CafeKit.Table(new Color(0.7f, 0.5f, 0.32f), CafeKit.Chocolate, 2, CafeKit.Porcelain)),
        Colour("cat_d", CafeKit.Cat(Ginger, Mocha, Pose.Sit, 1.25f)),
        Missing("bowl"),
        Turned("cat_e", 90),
        Colour("counter", CafeKit.Counter(new Color(0.93f, 0.85f, 0.72f), new Color(0.7f, 0.9f, 1f))),
        Moved("cushion_a2", 0.45f, -0.3f),
        Extra(At("yarn_extra", CafeKit.Yarn(Mustard), -1.2f, -2.95f, 80)).OnLeft(),
        Shape("plant_b", CafeKit.Plant(Snow, cactus: true)),
        Resized("cat_h", 0.75f),
        Missing("cat_g"),
    });

    /// <summary>
    /// Evaluated once and then shared by all readers. The scatter callback ignores its argument and
    /// returns 7 with a ball of yarn and a bowl. round: true matches the round floor and has to be
    /// dropped if the floor becomes square.
    /// </summary>
    public static LevelDescription Description { get; } = Scatter.Decorate(new(Levels_name.Neko_cafe_1, new[] { Cafe }, new[] { Stage1, Stage2 })
    {
        // CameraReach is not set, so the type's default holds. FogColor and Fog1 carry the same
        // peach as separate values; change both to keep them alike. The miniature has a back wall
        // of its own, 4.6 wide against 4.4 in Cafe, and does not follow edits made there.
        StartYaw = 20f,
        CentreLift = 0.2f,
        Mood = new LevelMood
        {
            SkyTop = new Color(0.96f, 0.78f, 0.74f),
            SkyHorizon = new Color(1f, 0.92f, 0.84f),
            SkyBottom = new Color(0.9f, 0.76f, 0.7f),
            AmbientSky = new Color(0.72f, 0.66f, 0.66f),
            AmbientGround = new Color(0.4f, 0.3f, 0.26f),
            SunAngles = new Vector2(55f, -40f),
            SunColor = new Color(1f, 0.92f, 0.8f),
            SunIntensity = 0.95f,
            FogColor = new Color(0.98f, 0.88f, 0.82f),
            FogDensity = 0.01f,
            MistColor = new Color(1f, 0.9f, 0.86f, 0.85f),
        },
        // The cat café: a peach haze, then a rosy one; mint finds, then lilac.
        Colours = new LevelColours(new Color(0.35f, 0.95f, 0.85f), new Color(0.55f, 1f, 0.92f), new Color(0.75f, 0.55f, 1f), new Color(0.85f, 0.7f, 1f))
        {
            Fog1 = new Color(0.98f, 0.88f, 0.82f), FogBrightness1 = 0.95f,
            Fog2 = new Color(0.96f, 0.82f, 0.84f), FogBrightness2 = 0.93f,
        },
        // The island and the wheel show the level as this miniature of its kit's props.
        Miniature = new MiniatureRecipe(CafeKit.Floor, new Color(0.5f, 0.36f, 0.26f), new Color(0.45f, 0.42f, 0.4f), Mini.Small, new[]
        {
            Mini.Hero(CafeKit.Tower(new Color(0.55f, 0.35f, 0.5f)), 0.26f, 0.1f, -30, 1.2f),
            Mini.Hero(CafeKit.Cat(new Color(0.95f, 0.6f, 0.25f), new Color(0.8f, 0.42f, 0.15f), CafeKit.Pose.Sit, 1.6f), -0.18f, -0.16f, 160, 1.5f),
            Mini.Hero(CafeKit.Cat(new Color(0.3f, 0.3f, 0.34f), Mini.White, CafeKit.Pose.Sit, 1.5f), 0.08f, -0.24f, 200, 1.4f),
            Mini.Piece(CafeKit.Cushion(Mini.Yellow), -0.3f, 0.1f, 10),
            Mini.Piece(CafeKit.Bowl(Mini.Pink), -0.05f, 0.05f),
        })
        { BackWall = CafeKit.BackWall(4.6f, new Color(0.98f, 0.9f, 0.88f), new Color(0.9f, 0.55f, 0.6f)) },
    }, _ => (7, new[] { CafeKit.Yarn(CafeKit.Pink), CafeKit.Bowl(Mint) }), round: true);
}
