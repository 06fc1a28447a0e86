/*
 * Describes a level of four square floors and two stages, all as static data gathered in
 * Description. Each floor is a slab with props under string ids; Shell adds the same glass wall
 * and two columns to the three indoor floors, while the roof lists its own railings. The stages
 * hold four lists of five differences, matched by position to Lobby, Office, Lounge and Roof.
 * Static initialisers run from top to bottom, so colours, Facade and Pillar must stay above the
 * floors, and floors and stages above Description.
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
/// Skyscraper_4: four floors of a tower, each a slab with its glass wall behind: the lobby, an
/// open office, a lounge and the roof. Played from the far side of the square to the near one.
/// </summary>
public static class Skyscraper_4_level
{
    /// <summary>
    /// Used for both the slab and the piece, so the two stay equal. The edge is 4 from the centre,
    /// and the walls, columns and rails stand just inside it at 3.55 to 3.65.
    /// </summary>
    private const float Size = 8f;
    /// <summary>
    /// Offset of each floor's centre along both x and z, which sets the four out as a square.
    /// Neighbouring centres are 8.7 apart, leaving a gap of 0.7 between slabs of side 8; below 4
    /// they would overlap.
    /// </summary>
    private const float Apart = 4.35f;

    /// <summary>
    /// Colours are shared between base props and their replacements, as when the chairs go from
    /// Teal to Red. Making two of them more alike also makes the finds that swap them harder to
    /// see.
    /// </summary>
    private static readonly Color Navy = new(0.18f, 0.24f, 0.42f);
    private static readonly Color Teal = new(0.15f, 0.52f, 0.55f);
    private static readonly Color Orange = new(0.92f, 0.5f, 0.16f);
    private static readonly Color Red = new(0.78f, 0.16f, 0.14f);
    private static readonly Color Mustard = new(0.85f, 0.68f, 0.2f);
    /// <summary>
    /// Multiplied by 0.85 for the roof vents, including the extra vent of Stage2, so that the added
    /// one matches the others.
    /// </summary>
    private static readonly Color White = new(0.93f, 0.93f, 0.92f);
    private static readonly Color Oak = new(0.72f, 0.55f, 0.36f);
    private static readonly Color Walnut = new(0.42f, 0.28f, 0.18f);
    private static readonly Color Terracotta = new(0.72f, 0.38f, 0.24f);
    private static readonly Color Charcoal = new(0.22f, 0.23f, 0.26f);
    /// <summary>
    /// Colours the leaves of two lounge plants, one in the base scenery and one added in Stage1;
    /// the other plants use SkyscraperKit.Leaf.
    /// </summary>
    private static readonly Color Green = new(0.3f, 0.6f, 0.3f);
    private static readonly Color Pink = new(0.9f, 0.5f, 0.6f);
    private static readonly Color Warm = new(1f, 0.82f, 0.5f);

    /// <summary>
    /// Passes its arguments on to Placement.At, with yaw 0 and scale 1 as defaults. x and z are
    /// measured from the centre of the floor, so a prop keeps its place when Apart changes.
    /// </summary>
    private static Placement At(string id, Prop prop, float x, float z, float yaw = 0, float scale = 1) => Placement.At(id, prop, x, z, yaw, scale);

    /// <summary>
    /// Ties each slab to Size and to the same glass, leaving only the floor colour to choose.
    /// </summary>
    private static Prop Slab(Color floor) => SkyscraperKit.FloorSlab(Size, floor, SkyscraperKit.Glass);

    /// <summary>
    /// One prop shared by the three floors that call Shell. Its width of 7.2 reaches 3.6 to either
    /// side, just past the column centres at 3.55, so the columns cover its ends; change the width
    /// and the column positions together.
    /// </summary>
    private static readonly Prop Facade = SkyscraperKit.GlassWall(7.2f, 2.7f, SkyscraperKit.Steel, SkyscraperKit.Glass);
    /// <summary>
    /// Has the same height, 2.7, as the facade, so wall and columns end level. The same prop stands
    /// at both ends.
    /// </summary>
    private static readonly Prop Pillar = SkyscraperKit.Column(2.7f, SkyscraperKit.Concrete);

    /// <summary>
    /// Puts the wall and columns in front of the floor's own placements and returns a new array. It
    /// reads Facade and Pillar while the floors below are being initialised, so both must already
    /// be set. The ids "facade", "column_l" and "column_r" are taken on each floor that uses it;
    /// don't give them to another prop there.
    /// </summary>
    private static Placement[] Shell(params Placement[] rest) => new[]
    {
        At("facade", Facade, 0, 3.6f),
        At("column_l", Pillar, -3.55f, 3.6f),
        At("column_r", Pillar, 3.55f, 3.6f),
    }.Concat(rest).ToArray();

    /// <summary>
    /// At positive x and z, and first in play order. It sets its own CameraPoint, 0.9 above the
    /// floor, which Office and Lounge leave at the default. The clerk's chair stands 0.8 behind the
    /// reception at the same x, so moving the desk means moving the chair.
    /// </summary>
    private static readonly PieceDescription Lobby = new("Lobby", new Vector3(Apart, 0, Apart), Size, Slab(SkyscraperKit.Marble))
    {
        CameraPoint = new Vector3(0, 0.9f, 0),
        Scenery = Shell(
            At("lift", SkyscraperKit.Lift(SkyscraperKit.Steel * 1.5f, Orange), -1.9f, 2.95f),
            At("reception", SkyscraperKit.Reception(Walnut, White), 1.2f, 1.6f),
            At("clerk_chair", SkyscraperKit.Chair(Navy), 1.2f, 2.4f, 180),
            At("plant_1", SkyscraperKit.Plant(White, SkyscraperKit.Leaf, 1.2f), -3.1f, 1.6f),
            At("plant_2", SkyscraperKit.Plant(White, SkyscraperKit.Leaf, 1.2f), 3.2f, 2.5f),
            At("bench_1", SkyscraperKit.Ottoman(Red), -1.8f, -0.6f),
            At("bench_2", SkyscraperKit.Ottoman(Red), -1.8f, -2.2f),
            At("sign", SkyscraperKit.Sign(Navy, White), 2.6f, -1.0f, -15),
            At("cooler", SkyscraperKit.Cooler(new Color(0.35f, 0.6f, 0.95f)), -3.2f, -1.4f),
            At("lamp", SkyscraperKit.FloorLamp(Warm), 0.4f, -2.6f),
            At("rug", CommonKit.Path(2.4f, 1.4f, Navy * 1.2f), 0.6f, -0.4f),
            At("table", SkyscraperKit.CoffeeTable(Walnut), 1.9f, -2.8f),
            At("plant_3", SkyscraperKit.Plant(Charcoal, SkyscraperKit.Leaf * 1.1f, 0.9f), 3.2f, -3.1f),
            At("plant_4", SkyscraperKit.Plant(Charcoal, SkyscraperKit.Leaf * 1.1f, 0.9f), -3.2f, -3.1f)),
    };

    /// <summary>
    /// Each chair stands 0.65 from its desk. Desks 1 and 2 have theirs on the lower z side (1.9 and
    /// 1.25); desk 3 is turned by 180, so its chair is on the higher side (-1.1 and -0.45) and is
    /// turned as well. Keep the pairs together when moving either, and note that Stage1 removes
    /// desk_3 but leaves chair_3 standing.
    /// </summary>
    private static readonly PieceDescription Office = new("Office", new Vector3(-Apart, 0, Apart), Size, Slab(SkyscraperKit.Carpet))
    {
        Scenery = Shell(
            At("desk_1", SkyscraperKit.Desk(White, SkyscraperKit.Screen), -2.2f, 1.9f),
            At("chair_1", SkyscraperKit.Chair(Teal), -2.2f, 1.25f),
            At("desk_2", SkyscraperKit.Desk(White, SkyscraperKit.Screen), 0.2f, 1.9f),
            At("chair_2", SkyscraperKit.Chair(Teal), 0.2f, 1.25f),
            At("desk_3", SkyscraperKit.Desk(White, SkyscraperKit.Screen), -1.0f, -1.1f, 180),
            At("chair_3", SkyscraperKit.Chair(Teal), -1.0f, -0.45f, 180),
            At("cabinet_1", SkyscraperKit.Cabinet(Charcoal), 2.3f, 2.9f),
            At("cabinet_2", SkyscraperKit.Cabinet(Charcoal), 2.85f, 2.9f),
            At("cooler", SkyscraperKit.Cooler(new Color(0.35f, 0.6f, 0.95f)), 3.1f, 0.6f, -30),
            At("plant", SkyscraperKit.Plant(Terracotta, SkyscraperKit.Leaf), 2.0f, -2.4f),
            At("plant_b", SkyscraperKit.Plant(Terracotta, SkyscraperKit.Leaf * 1.1f, 0.8f), -3.2f, -2.8f),
            At("couch", SkyscraperKit.Sofa(Navy, 2), -1.4f, -2.8f),
            At("side_table", SkyscraperKit.CoffeeTable(Walnut), 0.4f, -2.7f)),
    };

    /// <summary>
    /// Ids here don't always match the builder: "tv" and "dining" are Desk props, "shelf" is a
    /// Cabinet, "stool" a Chair and "armchair" a Sofa. A replacement in the stages has to call that
    /// same builder to change only one feature, as the "tv" entry in Stage2 does with Desk.
    /// </summary>
    private static readonly PieceDescription Lounge = new("Lounge", new Vector3(Apart, 0, -Apart), Size, Slab(SkyscraperKit.Parquet))
    {
        Scenery = Shell(
            At("rug", CommonKit.Path(3.0f, 2.2f, Mustard * 0.9f), -0.3f, 0.6f),
            At("sofa", SkyscraperKit.Sofa(Teal), -0.3f, -0.1f, 180),
            At("table", SkyscraperKit.CoffeeTable(Walnut), -0.3f, 1.1f),
            At("armchair", SkyscraperKit.Sofa(Orange, 1), 2.2f, 0.9f, -100),
            At("lamp", SkyscraperKit.FloorLamp(Warm), 2.8f, 2.5f),
            At("tv", SkyscraperKit.Desk(Walnut, new Color(0.4f, 0.55f, 0.9f)), -0.3f, 2.8f),
            At("plant_1", SkyscraperKit.Plant(White, SkyscraperKit.Leaf, 1.3f), -3.1f, 2.6f),
            At("plant_2", SkyscraperKit.Plant(Terracotta, Green, 0.8f), 2.9f, -2.6f),
            At("shelf", SkyscraperKit.Cabinet(Oak, 4), -3.1f, -0.6f, 90),
            At("stool", SkyscraperKit.Chair(Pink), -2.4f, -2.6f, 20),
            At("dining", SkyscraperKit.Desk(Oak), 0.9f, -2.4f),
            At("dining_chair_1", SkyscraperKit.Chair(White), 0.5f, -3.0f),
            At("dining_chair_2", SkyscraperKit.Chair(White), 1.3f, -3.0f)),
    };

    /// <summary>
    /// Skips Shell, so there is no facade or column here. Rails stand only along the back and the
    /// left, the second turned by 90 to run along z, and the other two sides stay open. The camera
    /// point is raised to 0.8.
    /// </summary>
    private static readonly PieceDescription Roof = new("Roof", new Vector3(-Apart, 0, -Apart), Size, Slab(SkyscraperKit.Tar))
    {
        CameraPoint = new Vector3(0, 0.8f, 0),
        Scenery = new[]
        {
            At("rail_back", CommonKit.Fence(7.4f, SkyscraperKit.Steel * 1.3f, 8), 0, 3.65f),
            At("rail_l", CommonKit.Fence(7.4f, SkyscraperKit.Steel * 1.3f, 8), -3.65f, 0, 90),
            At("helipad", SkyscraperKit.Helipad(Mustard), -0.8f, 0.6f),
            At("tank", SkyscraperKit.WaterTank(Oak), 2.3f, 2.3f),
            At("mast", SkyscraperKit.Mast(3.0f, Red), -2.8f, 2.9f),
            At("vent_1", SkyscraperKit.Vent(White * 0.85f), 2.6f, -0.2f, 90),
            At("vent_2", SkyscraperKit.Vent(White * 0.85f), 2.6f, -1.5f, 90),
            At("deck_1", SkyscraperKit.DeckChair(Teal), -2.6f, -2.0f, 15),
            At("deck_2", SkyscraperKit.DeckChair(Orange), -1.4f, -2.3f, -10),
            At("plant", SkyscraperKit.Plant(Charcoal, SkyscraperKit.Leaf, 1.1f), 0.9f, -2.7f),
        },
    };

    /// <summary>
    /// Ids are looked up within one floor: "cooler" is changed in both Lobby and Office, and
    /// "plant_extra" is added to both Office and Lounge without a clash. Colour and Shape take a
    /// full replacement prop, so unchanged arguments are repeated: the shelf stays Oak while its 4
    /// becomes 2. OnLeft() names the left half of the split screen for that one change.
    /// </summary>
    private static readonly StageDescription Stage1 = StageDescription.Of(
        new[]
        {
            Colour("bench_1", SkyscraperKit.Ottoman(Teal)),
            Missing("plant_1"),
            Moved("sign", -0.9f, -0.9f),
            Resized("cooler", 1.4f),
            Extra(At("suitcase", CommonKit.Crate(0.45f, Orange), 0.3f, 0.1f, 20)),
        },
        new[]
        {
            Colour("chair_2", SkyscraperKit.Chair(Red)),
            Missing("desk_3").OnLeft(),
            Turned("cooler", 120),
            Shape("cabinet_1", SkyscraperKit.Cabinet(Charcoal, 2)),
            Extra(At("plant_extra", SkyscraperKit.Plant(Terracotta, SkyscraperKit.Leaf), 1.8f, -0.2f)),
        },
        new[]
        {
            Colour("sofa", SkyscraperKit.Sofa(Red)),
            Missing("lamp"),
            Turned("armchair", 80),
            Shape("shelf", SkyscraperKit.Cabinet(Oak, 2)),
            Extra(At("plant_extra", SkyscraperKit.Plant(White, Green, 1.0f), -2.0f, -1.1f)),
        },
        new[]
        {
            Colour("helipad", SkyscraperKit.Helipad(White)),
            Missing("vent_2"),
            Resized("mast", 0.7f),
            Turned("deck_1", 70),
            Extra(At("crate_extra", CommonKit.Crate(0.5f, CommonKit.Wood), 0.9f, 2.6f, 15)),
        });

    /// <summary>
    /// Starts from the base scenery again and leaves the changes of Stage1 behind, so a prop such
    /// as "sign" can be used in both stages. Shape need not keep the builder: the lobby "lamp"
    /// becomes a Plant at the lamp's position. Moved takes a shift, not a new position: 0, 0.7
    /// slides vent_1 along z from -0.2 to 0.5.
    /// </summary>
    private static readonly StageDescription Stage2 = StageDescription.Of(
        new[]
        {
            Colour("lift", SkyscraperKit.Lift(new Color(0.8f, 0.62f, 0.3f), Orange)),
            Missing("bench_2").OnLeft(),
            Shape("lamp", SkyscraperKit.Plant(White, SkyscraperKit.Leaf, 1.2f)),
            Resized("plant_2", 0.75f),
            Colour("sign", SkyscraperKit.Sign(Red, White)),
        },
        new[]
        {
            Colour("desk_1", SkyscraperKit.Desk(Oak, SkyscraperKit.Screen)),
            Missing("cabinet_2"),
            Moved("chair_3", 0.7f, 0.1f),
            Resized("plant_b", 1.4f),
            Extra(At("box_extra", CommonKit.Crate(0.4f, CommonKit.Wood * 1.1f), 1.4f, 0.3f, 30)),
        },
        new[]
        {
            Colour("tv", SkyscraperKit.Desk(Walnut, new Color(0.95f, 0.5f, 0.3f))),
            Moved("stool", 0.6f, 0.5f),
            Resized("plant_1", 0.75f),
            Missing("plant_2").OnLeft(),
            Colour("rug", CommonKit.Path(3.0f, 2.2f, Teal * 1.2f)),
        },
        new[]
        {
            Colour("tank", SkyscraperKit.WaterTank(Red * 0.9f)),
            Moved("vent_1", 0, 0.7f),
            Colour("deck_2", SkyscraperKit.DeckChair(Pink)),
            Missing("plant").OnLeft(),
            Extra(At("vent_extra", SkyscraperKit.Vent(White * 0.85f), 0.6f, 2.7f)),
        });

    /// <summary>
    /// Created once, after the fields above it. The order of the four floors must match the order
    /// of the lists inside both stages; swapping two floors only here would make the differences
    /// look for ids on the wrong floor.
    /// </summary>
    public static LevelDescription Description { get; } = new(Levels_name.Skyscraper_4, new[] { Lobby, Office, Lounge, Roof }, new[] { Stage1, Stage2 })
    {
        // The miniature at the end stacks two small slabs by their last argument, 0.315 and then
        // 0.63, twice that step. The helipad uses the same 0.63 and the same x and z as the upper
        // slab, so it lies on top; raise or shift that slab and the helipad must follow.
        StartYaw = 30f,
        CameraReach = 1.5f,
        CentreLift = 0.6f,
        Mood = new LevelMood
        {
            SkyTop = new Color(0.2f, 0.42f, 0.78f),
            SkyHorizon = new Color(0.8f, 0.86f, 0.92f),
            SkyBottom = new Color(0.5f, 0.56f, 0.64f),
            AmbientSky = new Color(0.46f, 0.52f, 0.62f),
            AmbientGround = new Color(0.3f, 0.29f, 0.28f),
            SunAngles = new Vector2(42f, -50f),
            SunColor = new Color(1f, 0.95f, 0.86f),
            SunIntensity = 1.0f,
            FogColor = new Color(0.78f, 0.84f, 0.9f),
            FogDensity = 0.01f,
            MistColor = new Color(0.88f, 0.92f, 0.97f, 0.85f),
        },
        // The tower: a pale glassy haze, then a steel-blue one; orange finds, then mint.
        Colours = new LevelColours(new Color(1f, 0.62f, 0.2f), new Color(1f, 0.76f, 0.35f), new Color(0.4f, 1f, 0.6f), new Color(0.55f, 1f, 0.7f))
        {
            Fog1 = new Color(0.86f, 0.9f, 0.96f), FogBrightness1 = 0.95f,
            Fog2 = new Color(0.7f, 0.78f, 0.88f), FogBrightness2 = 0.92f,
        },
        // The island and the wheel show the level as this miniature of its kit's props.
        Miniature = new MiniatureRecipe(SkyscraperKit.Concrete, new Color(0.45f, 0.45f, 0.48f), new Color(0.4f, 0.4f, 0.44f), Mini.Small, new[]
        {
            Mini.Hero(SkyscraperKit.FloorSlab(2.4f, SkyscraperKit.Marble, SkyscraperKit.Glass), 0.02f, 0.06f, 0, 0.8f, 0.315f),
            Mini.Hero(SkyscraperKit.FloorSlab(2.4f, SkyscraperKit.Tar, SkyscraperKit.Glass), 0.02f, 0.06f, 0, 0.8f, 0.63f),
            Mini.Piece(SkyscraperKit.Plant(Mini.White, SkyscraperKit.Leaf, 1.2f), -0.32f, -0.22f),
            Mini.Piece(SkyscraperKit.Helipad(Mini.Yellow), 0.02f, 0.06f, 0, 0.5f, 0.63f),
            Mini.Piece(SkyscraperKit.Sign(new Color(0.2f, 0.25f, 0.45f), Mini.White), 0.3f, -0.25f, -15),
        }),
    };
}
