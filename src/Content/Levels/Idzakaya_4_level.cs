/*
 * Builds, as static data, a level of four square pieces in a two by two block with two stages of
 * differences, and offers it through Description. Small helpers turn an id, a prop and a position
 * into a Placement; these fill the Scenery of each piece, and the stage lists refer back to them
 * by id. The lists in a stage line up with the pieces by position, so Bar, Grill, Tatami and Door
 * must keep one order in Description and in both stages. Static fields are initialised from top to
 * bottom, so colours, shared props and pieces must stand above whatever reads them.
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
/// Idzakaya_4: a little Japanese pub at night in four corners: the counter, the grill, the
/// tatami room and the curtained door with its lanterns. Played from the far side of the square to the near one.
/// </summary>
public static class Idzakaya_4_level
{
    /// <summary>
    /// Goes both to PieceDescription and to the plinth prop, so the piece and its visible base
    /// change together. Scenery is measured from the centre of its piece, which gives it a range of
    /// -4 to 4; the largest coordinate used is 3.6, for the screens at the back.
    /// </summary>
    private const float Size = 8f;
    /// <summary>
    /// Distance of each piece centre from the origin along x and z. Neighbouring centres are 8.7
    /// apart, which leaves a gap of 0.7 between pieces of size 8; a value below 4 would make them
    /// overlap.
    /// </summary>
    private const float Apart = 4.35f;
    /// <summary>
    /// Height at which OnCounter puts its props. It is a plain number and does not follow the
    /// counter prop, so a counter of another height needs a new value here or the bottles and the
    /// cat will float or sink.
    /// </summary>
    private const float CounterTop = 1.02f;

    /// <summary>
    /// The first three colours are taken from the kit, so a change there reaches this level too.
    /// The miniature in Description reads the kit directly, so giving Red another value here would
    /// leave the miniature as it was.
    /// </summary>
    private static readonly Color Red = IzakayaKit.LanternRed;
    private static readonly Color White = IzakayaKit.Paper;
    private static readonly Color Indigo = IzakayaKit.Indigo;
    private static readonly Color Green = new(0.2f, 0.48f, 0.3f);
    private static readonly Color Amber = new(0.72f, 0.42f, 0.12f);
    private static readonly Color Brown = new(0.45f, 0.25f, 0.12f);
    private static readonly Color Clear = new(0.75f, 0.88f, 0.9f);
    private static readonly Color Plum = new(0.5f, 0.2f, 0.35f);
    private static readonly Color Yellow = new(0.95f, 0.78f, 0.25f);
    /// <summary>
    /// Used only by the second stage, for a crate and a cushion, so the colour stands out from what
    /// the scenery already holds.
    /// </summary>
    private static readonly Color Teal = new(0.2f, 0.5f, 0.5f);
    private static readonly Color Floor = new(0.5f, 0.36f, 0.24f);

    /// <summary>
    /// Bottle colours for the shelf behind the counter. The last two are shades worked out from
    /// Green and Amber, for example Amber * 1.1f gives a red part of 0.792, so they follow those
    /// two fields and must be initialised after them.
    /// </summary>
    private static readonly Color[] Bottles = { Green, Amber, Brown, Clear, Green * 0.8f, Amber * 1.1f };

    /// <summary>
    /// Shortens Placement.At for props given by x and z alone, with no turn and normal scale unless
    /// stated. It takes no height, so a prop that stands on another one needs OnCounter or the
    /// Placement constructor.
    /// </summary>
    private static Placement At(string id, Prop prop, float x, float z, float yaw = 0, float scale = 1) => Placement.At(id, prop, x, z, yaw, scale);

    /// <summary>
    /// Calls the Placement constructor because the height has to be given. It checks nothing: x and
    /// z must lie over the counter, which is placed at -0.3, 0.5, and so the props set with it keep
    /// to z 0.5 or 0.55.
    /// </summary>
    private static Placement OnCounter(string id, Prop prop, float x, float z, float yaw = 0) => new(id, prop, new Vector3(x, CounterTop, z), yaw);

    /// <summary>
    /// Only the floor colour varies between the pieces; the other two colours are fixed here so
    /// that the four bases look like one set. The miniature repeats those two, so change them in
    /// both places.
    /// </summary>
    private static Prop Plinth(Color floor) => CommonKit.Plinth(Size, floor, IzakayaKit.DarkCedar, new Color(0.4f, 0.38f, 0.36f));

    /// <summary>
    /// One back wall shared by Bar, Grill and Tatami, so an edit here shows in all three. Door
    /// builds its own narrower pair, because its middle has to stay open. No stage names a screen
    /// as a difference.
    /// </summary>
    private static readonly Prop Screens = IzakayaKit.Shoji(7.4f, 2.6f);

    /// <summary>
    /// The far right corner, centred on 4.35, 4.35. The stools stand in a row 1.2 apart, from x
    /// -2.3 to 1.3, and the extra stool of the first stage goes to 2.5, the next step in that row.
    /// Moving the row therefore means moving that extra as well.
    /// </summary>
    private static readonly PieceDescription Bar = new("Counter", new Vector3(Apart, 0, Apart), Size, Plinth(Floor))
    {
        CameraPoint = new Vector3(0, 1.0f, 0),
        Scenery = new[]
        {
            At("screens", Screens, 0, 3.6f),
            At("shelf", IzakayaKit.BottleShelf(Bottles, 2.2f), -1.2f, 3.15f),
            At("counter", IzakayaKit.Counter(5.4f), -0.3f, 0.5f),
            At("cook", IzakayaKit.Cook(White, Red), 1.2f, 1.4f),
            At("stool_1", IzakayaKit.Stool(Red), -2.3f, -0.45f),
            At("stool_2", IzakayaKit.Stool(Red), -1.1f, -0.45f),
            At("stool_3", IzakayaKit.Stool(Red), 0.1f, -0.45f),
            At("stool_4", IzakayaKit.Stool(Red), 1.3f, -0.45f),
            OnCounter("bottle_1", IzakayaKit.SakeBottle(Green), -2.0f, 0.5f),
            OnCounter("bottle_2", IzakayaKit.SakeBottle(Amber), 0.6f, 0.55f),
            OnCounter("cat", IzakayaKit.LuckyCat(White, Red), 2.0f, 0.5f, -10),
            At("lantern_1", IzakayaKit.Lantern(Red), -3.4f, -1.9f),
            At("lantern_2", IzakayaKit.Lantern(Red), 3.3f, -1.0f, 180),
            At("crate", IzakayaKit.BeerCrate(Yellow), 1.8f, -2.3f, 15),
            At("cask", IzakayaKit.Cask(Red), -1.8f, -2.4f),
        },
    };

    /// <summary>
    /// Its floor is Floor * 0.92f, about 0.46, 0.33, 0.22, a little darker than the counter's. Ids
    /// such as cat, cook and shelf also occur in other pieces, so an id is only unique within its
    /// own piece. The two cushions sit 0.8 to either side of the low table and have to be moved
    /// with it.
    /// </summary>
    private static readonly PieceDescription Grill = new("Grill", new Vector3(-Apart, 0, Apart), Size, Plinth(Floor * 0.92f))
    {
        CameraPoint = new Vector3(0, 0.9f, 0),
        Scenery = new[]
        {
            At("screens", Screens, 0, 3.6f),
            At("grill", IzakayaKit.Grill(), 0.3f, 0.9f, 0, 1.3f),
            At("cook", IzakayaKit.Cook(White, Indigo), 0.3f, 1.8f, 0, 1.15f),
            At("cask_1", IzakayaKit.Cask(Red), -2.6f, 2.7f),
            At("cask_2", IzakayaKit.Cask(Indigo), -1.9f, 2.8f),
            At("cask_3", IzakayaKit.Cask(Green), -2.25f, 2.0f, 20),
            At("shelf", IzakayaKit.BottleShelf(new[] { Clear, Green, Clear, Brown }, 1.3f), 2.6f, 3.1f),
            At("crate_1", IzakayaKit.BeerCrate(Yellow), 2.6f, 0.6f, -10),
            At("crate_2", IzakayaKit.BeerCrate(Red), -2.4f, -0.4f, 20),
            At("stool", IzakayaKit.Stool(Indigo), 0.9f, -0.4f),
            At("lantern", IzakayaKit.Lantern(White), -3.3f, 0.9f),
            At("bottle", IzakayaKit.SakeBottle(Brown), -0.9f, -1.9f, 0, 1.3f),
            At("cat", IzakayaKit.LuckyCat(White, Red), 2.6f, -2.4f, -20, 1.5f),
            At("table", IzakayaKit.LowTable(IzakayaKit.Cedar), -0.6f, -0.3f),
            At("cushion_1", IzakayaKit.Cushion(Red), -1.4f, -0.3f),
            At("cushion_2", IzakayaKit.Cushion(Red), 0.2f, -0.3f),
        },
    };

    /// <summary>
    /// Cushions 1 to 3 belong to table_1, 4 to 6 to table_2 and 7 to table_3, each 0.75 to 0.9 from
    /// its table's centre. Nothing ties them together in code, so a moved table leaves its cushions
    /// behind. The colours mark the groups: indigo round the first, plum round the second, which
    /// makes a single red or teal cushion readable as a difference.
    /// </summary>
    private static readonly PieceDescription Tatami = new("Tatami", new Vector3(Apart, 0, -Apart), Size, Plinth(IzakayaKit.Tatami))
    {
        Scenery = new[]
        {
            At("screens", Screens, 0, 3.6f),
            At("table_1", IzakayaKit.LowTable(IzakayaKit.Cedar), -1.4f, 1.2f),
            At("table_2", IzakayaKit.LowTable(IzakayaKit.Cedar), 1.6f, -0.9f, 90),
            At("cushion_1", IzakayaKit.Cushion(Indigo), -2.2f, 1.2f),
            At("cushion_2", IzakayaKit.Cushion(Indigo), -0.6f, 1.2f),
            At("cushion_3", IzakayaKit.Cushion(Indigo), -1.4f, 0.35f),
            At("cushion_4", IzakayaKit.Cushion(Plum), 1.6f, 0.0f),
            At("cushion_5", IzakayaKit.Cushion(Plum), 1.6f, -1.8f),
            At("cushion_6", IzakayaKit.Cushion(Plum), 0.7f, -0.9f),
            At("lantern", IzakayaKit.Lantern(Red), 3.0f, 2.2f, 180),
            At("cat", IzakayaKit.LuckyCat(White, Red), -3.0f, 2.8f, 10, 1.4f),
            At("bottle", IzakayaKit.SakeBottle(Green), 2.9f, 0.8f),
            At("umbrellas", IzakayaKit.UmbrellaStand(Indigo, Red), -3.1f, -2.4f),
            At("cask", IzakayaKit.Cask(Indigo), -1.0f, -2.6f),
            At("table_3", IzakayaKit.LowTable(IzakayaKit.Cedar * 0.9f), 0.5f, -2.7f),
            At("cushion_7", IzakayaKit.Cushion(Indigo), 0.5f, -1.95f),
            At("shelf", IzakayaKit.BottleShelf(new[] { Green, Amber, Clear }, 1.2f), 1.2f, 3.15f),
        },
    };

    /// <summary>
    /// The entrance, with two short screens at x -2.35 and 2.35 that leave the middle free for the
    /// curtain at x 0. The lanterns mirror each other at -1.6 and 1.6, the left one turned by 180
    /// degrees.
    /// </summary>
    private static readonly PieceDescription Door = new("Door", new Vector3(-Apart, 0, -Apart), Size, Plinth(new Color(0.52f, 0.5f, 0.46f)))
    {
        // Given relative to the piece, since Bar uses the same vector with another centre: x and z
        // stay in the middle and only the height is raised. Tatami sets no CameraPoint and keeps
        // the default of PieceDescription.
        CameraPoint = new Vector3(0, 1.0f, 0),
        Scenery = new[]
        {
            At("screens_l", IzakayaKit.Shoji(2.6f, 2.6f), -2.35f, 3.2f),
            At("screens_r", IzakayaKit.Shoji(2.6f, 2.6f), 2.35f, 3.2f),
            At("noren", IzakayaKit.Noren(Indigo), 0, 3.2f),
            At("lantern_l", IzakayaKit.Lantern(Red, 2.2f), -1.6f, 2.5f, 180),
            At("lantern_r", IzakayaKit.Lantern(Red, 2.2f), 1.6f, 2.5f),
            At("sign", IzakayaKit.SignBoard(IzakayaKit.Cedar), -2.7f, 1.6f, 10),
            At("umbrellas", IzakayaKit.UmbrellaStand(new Color(0.4f, 0.3f, 0.25f), Red), 2.6f, 1.7f),
            At("crate_1", IzakayaKit.BeerCrate(Yellow), 2.4f, -0.6f, 5),
            At("crate_2", IzakayaKit.BeerCrate(Yellow), 3.0f, -1.3f, -20),
            At("cask", IzakayaKit.Cask(Red), -2.3f, -0.8f),
            At("cat", IzakayaKit.LuckyCat(White, Red), -0.9f, 1.2f, 0, 1.4f),
            At("path", CommonKit.Path(4.0f, 1.1f, new Color(0.38f, 0.37f, 0.36f)), 0, 0.6f, 90),
            At("bush", CommonKit.Bush(0.7f, new Color(0.22f, 0.4f, 0.22f)), -3.1f, -2.8f),
            At("stone", CommonKit.Rock(0.5f, new Color(0.5f, 0.5f, 0.5f)), 1.2f, -2.6f, 30),
        },
    };

    /// <summary>
    /// Four lists of five differences, for Bar, Grill, Tatami and Door in that order. An id must
    /// exist in the Scenery of its own piece, while Extra brings a new placement with an id not yet
    /// used there. Colour and Shape take a whole replacement prop, so arguments that should not
    /// change must be repeated: the shelf keeps 1.3f and changes only its bottles from four to two.
    /// </summary>
    private static readonly StageDescription Stage1 = StageDescription.Of(
        new[]
        {
            Colour("stool_2", IzakayaKit.Stool(Indigo)),
            Missing("cat"),
            Resized("bottle_1", 1.5f),
            Turned("crate", 70),
            Extra(At("stool_extra", IzakayaKit.Stool(Red), 2.5f, -0.45f)),
        },
        new[]
        {
            Missing("cask_3"),
            Colour("cook", IzakayaKit.Cook(Indigo, White)),
            Shape("shelf", IzakayaKit.BottleShelf(new[] { Green, Brown }, 1.3f)),
            Moved("stool", -0.9f, -0.6f),
            Extra(At("bottle_extra", IzakayaKit.SakeBottle(Green), 1.3f, -2.4f)),
        },
        new[]
        {
            Colour("cushion_3", IzakayaKit.Cushion(Red)),
            Missing("cushion_5"),
            Turned("table_2", 60),
            Resized("cat", 1.6f),
            Extra(At("crate_extra", IzakayaKit.BeerCrate(Yellow), 1.5f, 2.4f, 10)),
        },
        new[]
        {
            Colour("noren", IzakayaKit.Noren(Red)),
            Missing("lantern_r").OnLeft(),
            Moved("cask", 0.8f, -0.9f),
            Resized("cat", 1.6f),
            Extra(At("stool_extra", IzakayaKit.Stool(Red), 0.9f, -1.2f)),
        });

    /// <summary>
    /// Again five differences for each piece in the same order. In the first three pieces these
    /// touch other props than the first stage does; in Door the cat is used twice, resized there
    /// and turned here. The shelf repeats its 2.2f, so that only the row of bottles differs.
    /// </summary>
    private static readonly StageDescription Stage2 = StageDescription.Of(
        new[]
        {
            Colour("lantern_1", IzakayaKit.Lantern(White)),
            Missing("bottle_2").OnLeft(),
            Moved("stool_4", 0.4f, -0.4f),
            Colour("cask", IzakayaKit.Cask(Green)),
            Shape("shelf", IzakayaKit.BottleShelf(new[] { Green, Amber, Brown }, 2.2f)),
        },
        new[]
        {
            Colour("crate_2", IzakayaKit.BeerCrate(Teal)),
            Resized("bottle", 1.4f),
            Turned("cat", 70),
            Missing("cask_2"),
            Colour("lantern", IzakayaKit.Lantern(Red)),
        },
        new[]
        {
            Colour("cushion_1", IzakayaKit.Cushion(Teal)),
            Moved("bottle", 0, -0.8f),
            Missing("umbrellas").OnLeft(),
            Resized("cask", 0.7f),
            Turned("table_3", 25),
        },
        new[]
        {
            Colour("sign", IzakayaKit.SignBoard(new Color(0.9f, 0.85f, 0.7f))),
            Missing("crate_2"),
            Colour("umbrellas", IzakayaKit.UmbrellaStand(new Color(0.4f, 0.3f, 0.25f), Yellow)),
            Resized("stone", 1.5f),
            Turned("cat", -60),
        });

    /// <summary>
    /// Built once, when the static fields are initialised, and read by the rest of the game from
    /// here. The array of pieces sets the index that the lists in both stages rely on; swapping two
    /// pieces would send differences to a piece that lacks their ids.
    /// </summary>
    public static LevelDescription Description { get; } = new(Levels_name.Idzakaya_4, new[] { Bar, Grill, Tatami, Door }, new[] { Stage1, Stage2 })
    {
        // Settings for the whole level rather than for one piece. MistColor and Fog1 hold the same
        // red, green and blue, 0.32, 0.2, 0.26, so a new tint for the first stage's haze should be
        // entered in both.
        StartYaw = 30f,
        CameraReach = 1.5f,
        CentreLift = 0.6f,
        Mood = new LevelMood
        {
            SkyTop = new Color(0.04f, 0.04f, 0.12f),
            SkyHorizon = new Color(0.3f, 0.16f, 0.22f),
            SkyBottom = new Color(0.08f, 0.06f, 0.1f),
            AmbientSky = new Color(0.42f, 0.36f, 0.44f),
            AmbientGround = new Color(0.24f, 0.16f, 0.12f),
            SunAngles = new Vector2(48f, -60f),
            SunColor = new Color(1f, 0.8f, 0.62f),
            SunIntensity = 0.75f,
            FogColor = new Color(0.16f, 0.1f, 0.14f),
            FogDensity = 0.01f,
            MistColor = new Color(0.32f, 0.2f, 0.26f, 0.85f),
            Stars = 200,
        },
        // The pub at night: a plum-dark haze, then an indigo one; lantern gold finds, then jade.
        Colours = new LevelColours(new Color(1f, 0.85f, 0.3f), new Color(1f, 0.92f, 0.45f), new Color(0.5f, 0.95f, 0.85f), new Color(0.65f, 1f, 0.9f))
        {
            Fog1 = new Color(0.32f, 0.2f, 0.26f), FogBrightness1 = 0.92f,
            Fog2 = new Color(0.2f, 0.2f, 0.36f), FogBrightness2 = 0.9f,
        },
        // The island and the wheel show the level as this miniature of its kit's props.
        Miniature = new MiniatureRecipe(IzakayaKit.Tatami, IzakayaKit.DarkCedar, new Color(0.4f, 0.38f, 0.36f), Mini.Small, new[]
        {
            Mini.Hero(IzakayaKit.Lantern(IzakayaKit.LanternRed, 1.9f), -0.3f, -0.12f, 0, 1.05f),
            Mini.Hero(IzakayaKit.Counter(3.2f), 0.05f, 0.12f),
            Mini.Hero(IzakayaKit.Cook(IzakayaKit.Paper, IzakayaKit.LanternRed), 0.05f, 0.28f),
            Mini.Piece(IzakayaKit.Stool(IzakayaKit.LanternRed), -0.1f, -0.12f),
            Mini.Piece(IzakayaKit.Stool(IzakayaKit.LanternRed), 0.18f, -0.12f),
            Mini.Piece(IzakayaKit.LuckyCat(Mini.White, IzakayaKit.LanternRed), 0.32f, -0.25f, -20, 1.4f),
        })
        { BackWall = IzakayaKit.Shoji(4.6f, 2.4f) },
    };
}
