/*
 * Describes a level purely as data: four pieces of scenery, two stages of differences and the mood
 * around them, joined in Description, the only public member. Each piece lists its props under
 * ids, and each stage holds one array of differences per piece, in the order in which Description
 * lists the pieces. Static fields are initialised from top to bottom, so the colours and Sea come
 * first, then the pieces, the stages and Description. A field moved above one that it reads would
 * get null or an empty colour.
 */
using System.Numerics;
using Difframa.Content.Menu.Islands;
using Difframa.Content.Props;
using Difframa.Engine;
using Difframa.Game;
using static Difframa.Content.Levels.Difference;
using Mini = Difframa.Content.Menu.Islands.MiniatureRecipes;

namespace Difframa.Content.Levels;

/// <summary>
/// Beach_4: four stretches of a summer beach with the sea along their back: the parasols, the
/// sandcastle, the palms and the lifeguard's hut. Played from the far side of the square to the near one.
/// </summary>
public static class Beach_4_level
{
    /// <summary>
    /// Side length of a piece. Positions inside it run from its centre, so x and z have to stay
    /// within 4 either way to remain on the plinth.
    /// </summary>
    private const float Size = 8f;
    /// <summary>
    /// Distance of each piece's centre from the middle of the square along both axes. Neighbours
    /// are 8.7 apart, which leaves a gap of 0.7 between plinths 8 wide.
    /// </summary>
    private const float Apart = 4.35f;

    /// <summary>
    /// The palette is shared by the scenery and the differences, so changing a colour here can
    /// bring a prop too close to its changed version, such as the blue spade that turns red in
    /// stage 1. The miniature takes its red, yellow, orange and white from Mini instead.
    /// </summary>
    private static readonly Color Red = new(0.88f, 0.2f, 0.18f);
    private static readonly Color Yellow = new(0.98f, 0.82f, 0.2f);
    private static readonly Color Blue = new(0.2f, 0.45f, 0.85f);
    private static readonly Color Turquoise = new(0.2f, 0.75f, 0.72f);
    private static readonly Color Pink = new(0.95f, 0.45f, 0.62f);
    private static readonly Color Orange = new(0.97f, 0.55f, 0.16f);
    private static readonly Color Green = new(0.35f, 0.7f, 0.3f);
    private static readonly Color Purple = new(0.55f, 0.3f, 0.72f);
    private static readonly Color White = BeachKit.White;
    private static readonly Color Coral = new(0.92f, 0.38f, 0.28f);
    private static readonly Color ShellPink = new(0.96f, 0.78f, 0.74f);

    /// <summary>
    /// Shortens the lists below; a placement that gives neither yaw nor scale stands unturned at
    /// its prop's own size.
    /// </summary>
    private static Placement At(string id, Prop prop, float x, float z, float yaw = 0, float scale = 1) => Placement.At(id, prop, x, z, yaw, scale);

    /// <summary>
    /// Makes a new prop at each call, one per piece. The miniature in Description repeats these
    /// three colours, so change them in both places to keep the small island like the level.
    /// </summary>
    private static Prop Plinth() => CommonKit.Plinth(Size, BeachKit.Sand, new Color(0.72f, 0.58f, 0.4f), new Color(0.6f, 0.55f, 0.5f));

    /// <summary>
    /// One prop shared by all four pieces, each placing it at z 3.2. The rest of the scenery stays
    /// at z 1.6 or less, which keeps it clear of the water at the back.
    /// </summary>
    private static readonly Prop Sea = BeachKit.Shore(7.9f, 1.5f);

    /// <summary>
    /// The ids are what the stages refer to: renaming "lounger_3" here means renaming it in Stage1
    /// as well. They need to be unique only within a piece, since "ball", "towel" and "sea" come
    /// back in others.
    /// </summary>
    private static readonly PieceDescription Parasols = new("Parasols", new Vector3(Apart, 0, Apart), Size, Plinth())
    {
        CameraPoint = new Vector3(0, 0.7f, 0),
        Scenery = new[]
        {
            At("sea", Sea, 0, 3.2f),
            At("umbrella_1", BeachKit.Umbrella(Red, White), -1.7f, -0.1f),
            At("umbrella_2", BeachKit.Umbrella(Blue, White, -6f), 1.6f, 0.4f),
            At("lounger_1", BeachKit.Lounger(Yellow), -2.2f, -0.3f, 10),
            At("lounger_2", BeachKit.Lounger(Turquoise), -1.2f, -0.3f, -5),
            At("lounger_3", BeachKit.Lounger(Yellow), 1.6f, 0.1f),
            At("towel_1", BeachKit.Towel(Pink, White), -0.2f, -2.1f, 80),
            At("towel_2", BeachKit.Towel(Blue, Yellow), 2.4f, -2.2f, 15),
            At("ball", BeachKit.Ball(Red, Yellow), -2.5f, -2.5f),
            At("coolbox", BeachKit.CoolBox(Blue), 0.3f, -0.4f, 20),
            At("bucket", BeachKit.Bucket(Orange), 3.2f, -0.9f),
            At("shell", BeachKit.Shell(ShellPink), -0.6f, 1.5f, 30),
        },
    };

    /// <summary>
    /// The castle is the centrepiece, at scale 1.35 in the middle. Its sand, WetSand * 1.12, is
    /// written out again in Stage1's Shape entry, and both must match or the castle would change in
    /// colour as well as shape. This piece sets no CameraPoint and keeps the default.
    /// </summary>
    private static readonly PieceDescription Castle = new("Sandcastle", new Vector3(-Apart, 0, Apart), Size, Plinth())
    {
        Scenery = new[]
        {
            At("sea", Sea, 0, 3.2f),
            At("castle", BeachKit.Sandcastle(BeachKit.WetSand * 1.12f, Red), 0, 0.4f, 0, 1.35f),
            At("bucket_1", BeachKit.Bucket(Red), -1.6f, 0.2f),
            At("bucket_2", BeachKit.Bucket(Yellow), 1.7f, -0.6f),
            At("spade_1", BeachKit.Spade(Blue), -1.2f, -1.2f, 20),
            At("spade_2", BeachKit.Spade(Green), 1.5f, 1.6f, -30),
            At("crab", BeachKit.Crab(Coral), 2.6f, -2.2f, -20),
            At("starfish", BeachKit.Starfish(Orange), -2.7f, -2.3f, 10),
            At("shell_1", BeachKit.Shell(ShellPink), 0.3f, -2.4f),
            At("shell_2", BeachKit.Shell(White, 1.2f), -2.9f, 1.4f, 40),
            At("towel", BeachKit.Towel(Turquoise, White), 3.0f, 0.8f, 5),
            At("umbrella", BeachKit.Umbrella(Yellow, White), 3.0f, 1.6f),
        },
    };

    /// <summary>
    /// The three palms differ in height, lean and shade of the same green, so that they do not look
    /// like copies. Stage2 repeats the height and colour of palm_1 in its Shape entry, so a change
    /// to either here has to be made there too.
    /// </summary>
    private static readonly PieceDescription Palms = new("Palms", new Vector3(Apart, 0, -Apart), Size, Plinth())
    {
        CameraPoint = new Vector3(0, 1.0f, 0),
        Scenery = new[]
        {
            At("sea", Sea, 0, 3.2f),
            At("palm_1", BeachKit.PalmTree(3.2f, 18f, BeachKit.Palm), -2.6f, 1.4f),
            At("palm_2", BeachKit.PalmTree(2.7f, -14f, BeachKit.Palm * 1.1f), 2.8f, 1.6f),
            At("palm_3", BeachKit.PalmTree(2.2f, 20f, BeachKit.Palm * 0.9f, 2), -3.0f, -2.2f, 60),
            At("kiosk", BeachKit.Kiosk(Pink, White), 0.2f, 1.2f),
            At("lounger", BeachKit.Lounger(Orange), 1.8f, -1.0f, -20),
            At("coolbox", BeachKit.CoolBox(Red), -0.9f, -0.8f, -10),
            At("ball", BeachKit.Ball(Blue, White), 0.6f, -2.5f),
            At("towel", BeachKit.Towel(Yellow, Orange), -1.2f, -2.6f, 95),
            At("crab", BeachKit.Crab(Coral), 3.1f, -2.7f, 30),
        },
    };

    /// <summary>
    /// The flag is built with the Placement constructor, which takes a full position, here with
    /// height 0. The three boards step 0.6 to the right and 0.2 forward, each turned 10 further, so
    /// they stand as a fanned row; keep the steps even when moving one.
    /// </summary>
    private static readonly PieceDescription Lifeguard = new("Lifeguard", new Vector3(-Apart, 0, -Apart), Size, Plinth())
    {
        CameraPoint = new Vector3(0, 1.0f, 0),
        Scenery = new[]
        {
            At("sea", Sea, 0, 3.2f),
            At("hut", BeachKit.Hut(White, Red), 0.2f, 1.2f),
            new("flag", CastleKit.Flag(Red, 2.2f, Yellow), new Vector3(-1.4f, 0, 1.6f)),
            At("board_1", BeachKit.Surfboard(Yellow, Red), 2.1f, 1.4f, -10),
            At("board_2", BeachKit.Surfboard(Turquoise, White), 2.7f, 1.2f, -20),
            At("board_3", BeachKit.Surfboard(Pink, White), 3.3f, 1.0f, -30),
            At("buoy", BeachKit.Buoy(Orange, White), -2.5f, 0.4f),
            At("lounger", BeachKit.Lounger(Blue), -2.2f, -1.8f, 30),
            At("bucket", BeachKit.Bucket(Blue), 0.6f, -1.6f),
            At("starfish", BeachKit.Starfish(Purple), 2.4f, -2.4f),
            At("shell", BeachKit.Shell(ShellPink, 1.2f), -0.5f, -3.0f, -20),
        },
    };

    /// <summary>
    /// Five differences for each piece, in the order Parasols, Castle, Palms, Lifeguard. Colour and
    /// Shape bring a whole new prop, so every argument that is not meant to differ must equal the
    /// one in the scenery: umbrella_1 goes from red to green but keeps its white. Extra has no
    /// scenery entry to refer to and so carries a full placement, with an id the piece does not use
    /// yet and a spot that is free.
    /// </summary>
    private static readonly StageDescription Stage1 = StageDescription.Of(
        new[]
        {
            Colour("umbrella_1", BeachKit.Umbrella(Green, White)),
            Missing("lounger_3"),
            Moved("ball", 0.9f, 0.4f),
            Resized("coolbox", 1.5f),
            Extra(At("crab_extra", BeachKit.Crab(Coral), 1.0f, -3.2f, 15)),
        },
        new[]
        {
            Shape("castle", BeachKit.Sandcastle(BeachKit.WetSand * 1.12f, Red, 3)),
            Missing("bucket_2").OnLeft(),
            Colour("spade_1", BeachKit.Spade(Red)),
            Turned("crab", 90),
            Extra(At("ball_extra", BeachKit.Ball(Pink, White), -1.5f, 1.6f)),
        },
        new[]
        {
            Missing("palm_2"),
            Colour("kiosk", BeachKit.Kiosk(Blue, White)),
            Turned("lounger", 80),
            Resized("ball", 1.6f),
            Extra(At("board_extra", BeachKit.Surfboard(Purple, White), 2.0f, -2.9f, -15)),
        },
        new[]
        {
            Missing("board_2"),
            Colour("hut", BeachKit.Hut(White, Blue)),
            Turned("lounger", -60),
            Extra(At("ball_extra", BeachKit.Ball(Red, White), -0.9f, -1.0f)),
            Resized("bucket", 1.6f),
        });

    /// <summary>
    /// Again five differences per piece in the same order, made against the plain scenery and not
    /// on top of Stage1: palm_2, missing there, is only resized here. Most entries pick props that
    /// stage 1 left alone; the parasols' ball and palm_2 come back with another kind of change. The
    /// flag swaps its two colours and keeps its height of 2.2.
    /// </summary>
    private static readonly StageDescription Stage2 = StageDescription.Of(
        new[]
        {
            Colour("towel_2", BeachKit.Towel(Green, Yellow)),
            Turned("towel_1", 40),
            Missing("bucket").OnLeft(),
            Colour("lounger_2", BeachKit.Lounger(Pink)),
            Resized("ball", 1.4f),
        },
        new[]
        {
            Colour("bucket_1", BeachKit.Bucket(Blue)),
            Moved("starfish", 0.7f, 0.5f),
            Missing("shell_2"),
            Colour("umbrella", BeachKit.Umbrella(Yellow, Orange)),
            Resized("spade_2", 1.5f),
        },
        new[]
        {
            Resized("palm_2", 0.8f),
            Colour("coolbox", BeachKit.CoolBox(Green)),
            Missing("crab").OnLeft(),
            Moved("towel", 0.5f, 0.3f),
            Shape("palm_1", BeachKit.PalmTree(3.2f, -6f, BeachKit.Palm, 0)),
        },
        new[]
        {
            Colour("board_3", BeachKit.Surfboard(Green, White)),
            Moved("buoy", 0, -0.8f),
            Colour("flag", CastleKit.Flag(Yellow, 2.2f, Red)),
            Missing("shell").OnLeft(),
            Resized("starfish", 1.7f),
        });

    /// <summary>
    /// Built once, when the class is initialised, and then shared by every reader. Scatter.Decorate
    /// receives the finished description together with a function that ignores its argument, so its
    /// answer is the same whenever it is asked: 8 and the same choice of two small shells and a
    /// rock. The order of the pieces here decides which array of each stage belongs to which piece,
    /// so reorder all three together.
    /// </summary>
    public static LevelDescription Description { get; } = Scatter.Decorate(new(Levels_name.Beach_4, new[] { Parasols, Castle, Palms, Lifeguard }, new[] { Stage1, Stage2 })
    {
        StartYaw = 30f,
        CameraReach = 1.5f,
        CentreLift = 0.6f,
        Mood = new LevelMood
        {
            SkyTop = new Color(0.12f, 0.5f, 0.9f),
            SkyHorizon = new Color(0.78f, 0.92f, 0.98f),
            SkyBottom = new Color(0.4f, 0.7f, 0.8f),
            AmbientSky = new Color(0.5f, 0.58f, 0.68f),
            AmbientGround = new Color(0.42f, 0.36f, 0.26f),
            SunAngles = new Vector2(55f, -40f),
            SunColor = new Color(1f, 0.96f, 0.86f),
            SunIntensity = 1.05f,
            FogColor = new Color(0.78f, 0.9f, 0.96f),
            FogDensity = 0.008f,
            MistColor = new Color(0.85f, 0.95f, 1f, 0.85f),
        },
        // The beach: a bright sea haze, then a hotter afternoon one; pink finds, then deep blue.
        Colours = new LevelColours(new Color(1f, 0.45f, 0.6f), new Color(1f, 0.6f, 0.75f), new Color(0.3f, 0.55f, 1f), new Color(0.45f, 0.65f, 1f))
        {
            Fog1 = new Color(0.82f, 0.93f, 0.98f), FogBrightness1 = 0.96f,
            Fog2 = new Color(0.98f, 0.9f, 0.76f), FogBrightness2 = 0.94f,
        },
        // The island and the wheel show the level as this miniature of its kit's props.
        Miniature = new MiniatureRecipe(BeachKit.Sand, new Color(0.72f, 0.58f, 0.4f), new Color(0.6f, 0.55f, 0.5f), Mini.Small, new[]
        {
            Mini.Hero(BeachKit.PalmTree(3.0f, 10f, BeachKit.Palm, 3), -0.25f, 0.18f),
            Mini.Hero(BeachKit.Umbrella(Mini.Red, Mini.White), 0.2f, 0.05f),
            Mini.Hero(BeachKit.Sandcastle(BeachKit.Sand * 0.92f, Mini.Red, 4), -0.02f, -0.18f, 0, 1.5f),
            Mini.Piece(BeachKit.Lounger(Mini.Yellow), 0.26f, 0.2f, -10),
            Mini.Piece(BeachKit.Starfish(Mini.Orange), -0.3f, -0.25f, 30, 1.4f),
        }),
    }, _ => (8, new[] { BeachKit.Shell(White, 0.7f), BeachKit.Shell(ShellPink, 0.6f), CommonKit.Rock(0.18f, new Color(0.7f, 0.66f, 0.6f)) }));
}
