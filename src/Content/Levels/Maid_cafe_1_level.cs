/*
 * Builds the data of one level out of static initialisers and hands it out through Description.
 * Small helpers turn an id, a prop and coordinates into placements; Cafe gathers those into the
 * scene both stages start from, and Stage1 and Stage2 list their changes by naming the same ids.
 * Static fields are initialised in the order they are written, so the colours must stay above the
 * scene and the stages, and Description must stay below them all. An id renamed in the scene has
 * to be renamed in the stages as well.
 */
using System.Numerics;
using Difframa.Content.Menu.Islands;
using Difframa.Content.Props;
using Difframa.Engine;
using Difframa.Game;
using static Difframa.Content.Levels.Difference;
using Mini = Difframa.Content.Menu.Islands.MiniatureRecipes;

namespace Difframa.Content.Levels;

/// <summary>Maid_cafe_1: a frilled pink café with a cake counter, lace tables and hearts, one square piece of ten differences per stage.</summary>
public static class Maid_cafe_1_level
{
    private const float Size = 8f;
    // Things on a table top stand this high, and this much larger than life so they read at a glance.
    private const float Top = 0.75f;
    /// <summary>
    /// OnTable falls back on this scale, so one change here resizes the teapots, cups, cake and
    /// cupcakes on the tables. Parfaits pass Glass instead, and teapot_counter is placed without
    /// OnTable, so neither follows it.
    /// </summary>
    private const float Dish = 1.5f;
    // Parfaits are slim glasses; they stand taller still so their layers show across the room.
    private const float Glass = 2.2f;

    /// <summary>
    /// These seven are the kit's own colours under short names: retuning one in MaidCafeKit changes
    /// this scene and the miniature together.
    /// </summary>
    private static readonly Color Lace = MaidCafeKit.Lace;
    private static readonly Color Rose = MaidCafeKit.Rose;
    private static readonly Color Blush = MaidCafeKit.Blush;
    private static readonly Color Berry = MaidCafeKit.Berry;
    private static readonly Color Mint = MaidCafeKit.Mint;
    private static readonly Color Choco = MaidCafeKit.Choco;
    private static readonly Color Gilt = MaidCafeKit.Gilt;
    private static readonly Color Sponge = new(0.98f, 0.86f, 0.6f);
    private static readonly Color Navy = new(0.16f, 0.16f, 0.3f);
    /// <summary>
    /// Used only in Stage1, where it replaces Navy on the maid; the two must stay easy to tell
    /// apart or that difference fades.
    /// </summary>
    private static readonly Color Wine = new(0.55f, 0.12f, 0.25f);
    /// <summary>
    /// The maid in Cafe and her Stage1 replacement both take this, which keeps her difference to
    /// one colour.
    /// </summary>
    private static readonly Color Hair = new(0.35f, 0.22f, 0.16f);
    private static readonly Color Lilac = new(0.78f, 0.66f, 0.92f);
    private static readonly Color Frame = new(0.95f, 0.93f, 0.9f);
    private static readonly Color Pot = new(0.92f, 0.7f, 0.6f);

    private static Placement At(string id, Prop prop, float x, float z, float yaw = 0, float scale = 1) => Placement.At(id, prop, x, z, yaw, scale);

    /// <summary>
    /// Fixes the height at Top, so x and z are still measured from the middle of the room and not
    /// from the table. A thing on a table is tied to it only by its numbers: move the table and
    /// each thing on it must be moved too.
    /// </summary>
    private static Placement OnTable(string id, Prop prop, float x, float z, float yaw = 0, float scale = Dish) => new(id, prop, new Vector3(x, Top, z), yaw, scale);

    /// <summary>
    /// Holds z at 3.66, which is 0.19 nearer the room than the wall's own 3.85, so that hearts hang
    /// in front of it. Moving the wall means changing this number as well.
    /// </summary>
    private static Placement OnWall(string id, Prop prop, float x, float y) => new(id, prop, new Vector3(x, y, 3.66f));

    /// <summary>
    /// The scene before any difference, with the back wall on the +z side. Each chair stands 0.85
    /// from the centre of its table: table_1 is at (-2.3, 0.1), so chair_1a is at z 0.95 and
    /// chair_1b at x -3.15, turned by -90. The checks cover nearly the whole floor (7.6 of 8), and
    /// they alone have BlocksTaps switched off.
    /// </summary>
    private static readonly PieceDescription Cafe = new("Cafe", Vector3.Zero, Size,
        CommonKit.Plinth(Size, MaidCafeKit.Tiles, new Color(0.7f, 0.5f, 0.55f), new Color(0.5f, 0.42f, 0.46f)))
    {
        // Raised 0.8 above the floor and shifted 0.2 towards the back wall.
        CameraPoint = new Vector3(0, 0.8f, 0.2f),
        Scenery = new[]
        {
            At("checks", MaidCafeKit.Checks(Size - 0.4f, 0.5f), 0, 0) with { BlocksTaps = false },
            At("wall", BedroomKit.Wall(Size - 0.3f, 2.6f, Blush, Lace), 0, 3.85f),
            OnWall("heart_wall_1", MaidCafeKit.Heart(Rose, 0.7f), -1.0f, 1.85f),
            OnWall("heart_big", MaidCafeKit.Heart(Rose, 0.9f, glow: true), 1.9f, 1.3f),
            OnWall("heart_wall_2", MaidCafeKit.Heart(Berry, 0.5f), 3.2f, 1.7f),
            At("counter", MaidCafeKit.Counter(3.4f, Lilac, Lace), -1.6f, 2.9f),
            new("teapot_counter", MaidCafeKit.Teapot(Rose, Gilt, 1.4f), new Vector3(-1.25f, 1.01f, 2.85f), 30),
            At("maid", MaidCafeKit.Maid(Navy, Hair), 0.9f, 2.2f, -10),
            At("menu", MaidCafeKit.MenuBoard(Frame, Rose), 2.9f, 1.2f, -25),
            At("rosepot_1", MaidCafeKit.RosePot(Pot, Rose), 3.3f, 3.2f, 0, 1.3f),
            At("rosepot_2", MaidCafeKit.RosePot(Pot, Lace), -3.3f, -3.2f, 0, 1.3f),
            At("balloon_1", MaidCafeKit.Balloon(Rose), -3.3f, 1.9f),
            At("maid_2", MaidCafeKit.Maid(new Color(0.9f, 0.45f, 0.6f), new Color(0.95f, 0.82f, 0.5f)), 0.75f, -3.4f, 15),
            At("rosepot_3", MaidCafeKit.RosePot(Pot, Berry), 3.4f, -3.3f, 0, 1.1f),
            At("balloon_2", MaidCafeKit.Balloon(Berry, 1.6f), 3.4f, -0.1f),

            At("table_1", MaidCafeKit.Table(Lace, Rose), -2.3f, 0.1f),
            OnTable("teapot_1", MaidCafeKit.Teapot(Lace, Rose), -2.45f, 0.15f, 20),
            OnTable("cup_1", MaidCafeKit.Cup(Rose), -2.0f, -0.15f),
            At("chair_1a", MaidCafeKit.Chair(Frame, Rose), -2.3f, 0.95f),
            At("chair_1b", MaidCafeKit.Chair(Frame, Rose), -3.15f, 0.1f, -90),

            At("table_2", MaidCafeKit.Table(Blush, Lace), 1.2f, 0.4f),
            OnTable("cake_2", MaidCafeKit.Cake(Sponge, Lace), 1.25f, 0.5f),
            OnTable("cup_2a", MaidCafeKit.Cup(Mint), 0.85f, 0.15f),
            OnTable("cup_2b", MaidCafeKit.Cup(Mint), 1.6f, 0.15f),
            At("chair_2a", MaidCafeKit.Chair(Frame, Mint), 1.2f, 1.25f),

            At("table_3", MaidCafeKit.Table(Lace, Mint), -0.4f, -2.0f),
            OnTable("parfait_3a", MaidCafeKit.Parfait(Berry, Blush), -0.65f, -1.95f, 0, Glass),
            OnTable("parfait_3b", MaidCafeKit.Parfait(Choco, Sponge), -0.2f, -1.85f, 0, Glass),
            OnTable("cupcake_3", MaidCafeKit.Cupcake(Blush, Rose), -0.4f, -2.3f),
            At("chair_3a", MaidCafeKit.Chair(Frame, Rose), -0.4f, -1.15f),
            At("chair_3b", MaidCafeKit.Chair(Frame, Rose), -1.25f, -2.0f, -90),

            At("table_4", MaidCafeKit.Table(Lace, Rose), 2.5f, -2.0f),
            OnTable("teapot_4", MaidCafeKit.Teapot(Mint, Gilt), 2.35f, -1.9f, -30),
            OnTable("cupcake_4a", MaidCafeKit.Cupcake(Mint, Lace), 2.8f, -2.15f),
            OnTable("cupcake_4b", MaidCafeKit.Cupcake(Choco, Rose), 2.45f, -2.35f),
            At("chair_4a", MaidCafeKit.Chair(Frame, Mint), 2.5f, -1.15f),
        },
    };

    /// <summary>
    /// Ten differences against Cafe. A Colour or Shape entry supplies a whole new prop, so
    /// arguments that are not meant to change must repeat those in Cafe: the maid keeps Hair and
    /// the cake keeps Sponge and Lace. The extra parfait at (-2.2, 0.45) falls on table_1, between
    /// its centre and chair_1a.
    /// </summary>
    private static readonly StageDescription Stage1 = StageDescription.Of(new[]
    {
        Colour("balloon_1", MaidCafeKit.Balloon(Mint)),
        Missing("teapot_4"),
        Shape("cake_2", MaidCafeKit.Cake(Sponge, Lace, tiers: 3)),
        Turned("chair_1b", 90),
        Resized("heart_wall_1", 1.5f),
        Colour("maid", MaidCafeKit.Maid(Wine, Hair)),
        Extra(OnTable("parfait_extra", MaidCafeKit.Parfait(Mint, Lace), -2.2f, 0.45f, 0, Glass)),
        Moved("menu", -0.4f, -0.6f),
        Colour("table_3", MaidCafeKit.Table(Mint, Lace)),
        Missing("rosepot_1").OnLeft(),
    });

    /// <summary>
    /// Also ten, and cake_2 is the one id both stages change: three tiers there, one here, so the
    /// kit's default count must differ from both. heart_big repeats its 0.9 size and its glow so
    /// that only the colour differs. The extra heart at x 0.2 hangs in the gap between heart_wall_1
    /// at -1.0 and heart_big at 1.9.
    /// </summary>
    private static readonly StageDescription Stage2 = StageDescription.Of(new[]
    {
        Colour("teapot_1", MaidCafeKit.Teapot(Blush, Gilt)),
        Shape("cake_2", MaidCafeKit.Cake(Sponge, Lace, tiers: 1)),
        Colour("parfait_3a", MaidCafeKit.Parfait(Mint, Choco)),
        Missing("cupcake_4a"),
        Turned("maid_2", 70),
        Moved("balloon_2", -0.3f, -0.6f),
        Resized("rosepot_2", 1.4f).OnLeft(),
        Colour("heart_big", MaidCafeKit.Heart(Gilt, 0.9f, glow: true)),
        Extra(OnWall("heart_extra", MaidCafeKit.Heart(Berry, 0.5f), 0.2f, 2.0f)),
        Colour("rosepot_3", MaidCafeKit.RosePot(Mint, Berry)),
    });

    /// <summary>
    /// Built once, when the type is initialised, and the same object is returned on each read. The
    /// stage array's order gives the stage index, Stage1 being 0. The lambda at the end ignores its
    /// argument and so answers with 5 and the same two small props whatever it is asked about.
    /// </summary>
    public static LevelDescription Description { get; } = Scatter.Decorate(new(Levels_name.Maid_cafe_1, new[] { Cafe }, new[] { Stage1, Stage2 })
    {
        // These settings are filled in before Decorate receives the description. The miniature
        // repeats by hand the two darker plinth colours of Cafe, so change them in both places.
        // Its cake shares the table's position (0.15, -0.02), and the two should be moved
        // together.
        StartYaw = 22f,
        CameraReach = 1.42f,
        CentreLift = 0.3f,
        Mood = new LevelMood
        {
            SkyTop = new Color(0.85f, 0.45f, 0.65f),
            SkyHorizon = new Color(1f, 0.88f, 0.9f),
            SkyBottom = new Color(0.85f, 0.7f, 0.8f),
            AmbientSky = new Color(0.55f, 0.5f, 0.56f),
            AmbientGround = new Color(0.32f, 0.26f, 0.3f),
            SunAngles = new Vector2(52f, -35f),
            SunColor = new Color(1f, 0.95f, 0.9f),
            SunIntensity = 0.85f,
            FogColor = new Color(1f, 0.86f, 0.9f),
            FogDensity = 0.008f,
            MistColor = new Color(1f, 0.9f, 0.94f, 0.85f),
        },
        // A maid café: a candy-pink haze, then a soft lilac; rose finds, then sky blue.
        Colours = new LevelColours(new Color(1f, 0.3f, 0.55f), new Color(1f, 0.5f, 0.7f), new Color(0.4f, 0.8f, 1f), new Color(0.55f, 0.88f, 1f))
        {
            Fog1 = new Color(1f, 0.86f, 0.92f), FogBrightness1 = 0.96f,
            Fog2 = new Color(0.9f, 0.84f, 1f), FogBrightness2 = 0.94f,
        },
        // The island and the wheel show the level as this miniature of its kit's props.
        Miniature = new MiniatureRecipe(new Color(0.94f, 0.6f, 0.7f), new Color(0.7f, 0.5f, 0.55f), new Color(0.5f, 0.42f, 0.46f), Mini.Small, new[]
        {
            Mini.Hero(MaidCafeKit.Maid(new Color(0.2f, 0.2f, 0.3f), new Color(0.95f, 0.7f, 0.35f)), -0.2f, -0.08f, 20, 1.4f),
            Mini.Hero(MaidCafeKit.Table(MaidCafeKit.Rose, MaidCafeKit.Lace), 0.15f, -0.02f, 0, 1.2f),
            Mini.Hero(MaidCafeKit.Cake(MaidCafeKit.Cream, MaidCafeKit.Rose, 2, 3, 0.8f), 0.15f, -0.02f, 0, 1.3f, 0.11f),
            Mini.Piece(MaidCafeKit.Heart(MaidCafeKit.Rose, 0.9f, glow: true), 0.0f, 0.28f, 0, 1.3f, 0.2f),
            Mini.Piece(MaidCafeKit.Balloon(MaidCafeKit.Mint), 0.33f, 0.2f, 0, 1.2f),
        })
        { BackWall = BedroomKit.Wall(4.6f, 2.6f, MaidCafeKit.Blush, MaidCafeKit.Lace) },
    }, _ => (5, new[] { MaidCafeKit.Heart(Rose, 0.25f), MaidCafeKit.Cupcake(Blush, Lace) }));
}
