/*
 * Builds a two-piece level as static data. The colours come first, then the pieces with their
 * scenery, then the stages, which name scenery by id and say what differs, and last Description,
 * which joins them and passes the result through Scatter.Decorate. C# runs static initialisers
 * from top to bottom, so each one may read only static fields above it: a piece or stage moved
 * below Description would still be null when Description is built. Other code gets the level
 * through Description, the only public member.
 */
using System.Numerics;
using Difframa.Content.Menu.Islands;
using Difframa.Content.Props;
using Difframa.Engine;
using Difframa.Game;
using static Difframa.Content.Levels.Difference;
using Mini = Difframa.Content.Menu.Islands.MiniatureRecipes;

namespace Difframa.Content.Levels;

/// <summary>Vikings_2: a turf-roofed village and a fjord harbour with its longship, two square pieces of ten differences each.</summary>
public static class Vikings_2_level
{
    /// <summary>
    /// Goes to both the plinth and the PieceDescription, so the ground and the piece agree in size.
    /// Placements are measured from the piece's centre, so x and z have to stay within half of
    /// this, 4.75; the largest used here is 4.05.
    /// </summary>
    private const float Size = 9.5f;
    /// <summary>
    /// Distance of each piece's centre from the origin along x. With Size 9.5 the village covers
    /// -10.1 to -0.6 and the fjord 0.6 to 10.1, a gap of 1.2. At 4.75 the two plinths would touch,
    /// and below that they would overlap.
    /// </summary>
    private const float Apart = 5.35f;

    /// <summary>
    /// Serves the base scenery (shields, banner, runestone and ship) and also a difference, the
    /// changed hut_f of Stage 1. Adjusting it alters both, so check the stages as well as the
    /// layout.
    /// </summary>
    private static readonly Color Red = new(0.78f, 0.16f, 0.14f);
    private static readonly Color Yellow = new(0.95f, 0.78f, 0.25f);
    private static readonly Color Blue = new(0.2f, 0.36f, 0.7f);
    private static readonly Color White = new(0.93f, 0.91f, 0.86f);
    /// <summary>
    /// Only Stage 2 uses this, for banner_f, so it has to stay easy to tell from the Blue that the
    /// banner has in the scenery.
    /// </summary>
    private static readonly Color Green = new(0.2f, 0.5f, 0.3f);
    private static readonly Color Walls = new(0.5f, 0.34f, 0.2f);
    private static readonly Color WallsLight = new(0.62f, 0.47f, 0.32f);
    private static readonly Color Straw = new(0.78f, 0.66f, 0.36f);
    private static readonly Color Stones = new(0.6f, 0.58f, 0.55f);
    private static readonly Color Face = new(0.22f, 0.18f, 0.16f);
    private static readonly Color Hull = new(0.42f, 0.27f, 0.15f);
    private static readonly Color Fish = new(0.75f, 0.78f, 0.8f);

    /// <summary>
    /// Forwards to Placement.At so that a layout line stays short. It takes no height: a prop that
    /// stands above the ground, such as barrel_dock at 0.25, needs the Placement constructor and a
    /// Vector3.
    /// </summary>
    private static Placement At(string id, Prop prop, float x, float z, float yaw = 0, float scale = 1) => Placement.At(id, prop, x, z, yaw, scale);

    /// <summary>
    /// The three plinth colours are written out again in the Miniature recipe, so change both
    /// places together or the miniature stops matching the piece.
    /// </summary>
    private static readonly PieceDescription Village = new("Village", new Vector3(-Apart, 0, 0), Size,
        CommonKit.Plinth(Size, VikingKit.Grass, new Color(0.4f, 0.3f, 0.22f), VikingKit.Granite))
    {
        // The stages refer to these entries by their id strings, which the compiler can't check.
        // When an id is renamed or an entry removed, search both stages for it. The arguments
        // matter too: a Colour difference repeats the prop's other arguments, as with the 3 of the
        // shield rack.
        Scenery = new[]
        {
            At("path", CommonKit.Path(5.5f, 0.9f, new Color(0.6f, 0.52f, 0.4f)), 0.2f, -1.6f, 80),
            At("longhouse_1", VikingKit.Longhouse(Walls, VikingKit.Turf), -1.6f, 2.45f),
            At("longhouse_2", VikingKit.Longhouse(WallsLight, VikingKit.Turf, 2.6f), 2.75f, 1.3f, -70),
            At("hut_1", VikingKit.Hut(Stones, Straw), -3.4f, -0.3f),
            At("hut_2", VikingKit.Hut(Stones, Straw), 0.9f, 3.7f),
            At("fire", VikingKit.FirePit(VikingKit.Flame), -0.1f, 0.25f),
            At("rack", VikingKit.ShieldRack(3, Red, Yellow), -1.5f, -1.2f, 10),
            At("sheep_1", VikingKit.Sheep(VikingKit.Wool, Face), 2.2f, -2.1f, 20),
            At("sheep_2", VikingKit.Sheep(VikingKit.Wool, Face), 3.2f, -2.7f, 60),
            At("sheep_3", VikingKit.Sheep(VikingKit.Wool, Face), 1.4f, -3.2f, -30),
            At("fence", CommonKit.Fence(3.0f, VikingKit.Weathered, 6), 2.3f, -4.05f),
            At("runestone", VikingKit.RuneStone(Red), -3.4f, -2.7f, 15),
            At("axe", VikingKit.AxeStump(CommonKit.Stone), -0.5f, -2.9f, 20),
            At("banner", VikingKit.Banner(Red, Yellow), 0.5f, 0.95f),
            At("barrel", CommonKit.Barrel(CommonKit.Wood, CommonKit.Iron), -2.3f, -0.2f),
            At("crate", CommonKit.Crate(0.5f, CommonKit.Wood), 0.95f, -0.55f, 20),
            At("pine_a", VikingKit.PineTree(2.4f), -4.0f, 3.9f),
            At("pine_b", VikingKit.PineTree(2.0f), 3.9f, 3.9f, 30),
            At("pine_c", VikingKit.PineTree(1.8f), -4.05f, 1.4f, 60),
            At("rock", CommonKit.Rock(0.5f, VikingKit.Granite), 3.9f, -3.9f, 10),
        },
    };

    /// <summary>
    /// Second in the pieces array, so it goes with the second list of each stage and takes the
    /// other branch of the scatter function, where the piece index isn't 0.
    /// </summary>
    private static readonly PieceDescription Fjord = new("Fjord", new Vector3(Apart, 0, 0), Size,
        CommonKit.Plinth(Size, VikingKit.Grass, new Color(0.4f, 0.3f, 0.22f), VikingKit.Granite))
    {
        // The water comes out 9.2 wide (Size - 0.3), a little short of the plinth's 9.5, and the
        // ship and dock share its area. The with expression copies the placement with BlocksTaps
        // off, because At has no parameter for it. barrel_dock has a height of its own to stand on
        // the dock, so it must be moved along with the dock.
        Scenery = new[]
        {
            At("water", VikingKit.WaterSheet(Size - 0.3f, 5.0f), 0, -2.05f) with { BlocksTaps = false },
            At("ship", VikingKit.Longship(Hull, Red, White), -0.7f, -2.3f),
            At("dock", VikingKit.Dock(2.8f, VikingKit.Weathered), 2.9f, -0.7f, 90),
            new("barrel_dock", CommonKit.Barrel(CommonKit.Wood, CommonKit.Iron), new Vector3(2.9f, 0.25f, -1.7f)),
            At("rowboat", VikingKit.Rowboat(Hull * 1.15f), -2.6f, 1.5f, 20),
            At("rowboat_2", VikingKit.Rowboat(new Color(0.55f, 0.4f, 0.25f)), 2.3f, -3.8f, -20),
            At("fishrack", VikingKit.FishRack(5, Fish), 0.6f, 2.1f),
            At("hut_f", VikingKit.Hut(Stones, Straw), -0.9f, 2.9f),
            At("cliff_1", VikingKit.Cliff(3.0f, 2.6f), -3.3f, 3.6f),
            At("cliff_2", VikingKit.Cliff(2.6f, 2.2f), 3.4f, 3.6f, 20),
            At("pine_f1", VikingKit.PineTree(2.0f), 1.8f, 3.4f),
            At("pine_f2", VikingKit.PineTree(1.6f), -4.0f, 1.2f),
            At("banner_f", VikingKit.Banner(Blue, White), 2.3f, 1.5f),
            At("crate_f", CommonKit.Crate(0.45f, CommonKit.Wood), 4.0f, 1.0f, 15),
            At("rock_1", CommonKit.Rock(0.6f, VikingKit.Granite), -3.6f, -3.6f, 30),
            At("rock_2", CommonKit.Rock(0.45f, VikingKit.Granite), 3.9f, -3.8f),
        },
    };

    /// <summary>
    /// The first list is for Village and the second for Fjord, ten entries each, so ItemCount is
    /// 20. Colour and Shape both take a whole new prop: Colour keeps the counts and sizes of the
    /// scenery and changes a colour, while Shape changes a count, such as the fish rack's 5 to 3.
    /// Extra needs an id that the scenery doesn't use. barrel_extra repeats the x and height of
    /// barrel_dock, which puts it on the dock 0.95 further along z. Each list marks exactly one
    /// entry OnLeft.
    /// </summary>
    private static readonly StageDescription Stage1 = StageDescription.Of(
        new[]
        {
            Colour("rack", VikingKit.ShieldRack(3, Blue, White)),
            Missing("sheep_2"),
            Colour("fire", VikingKit.FirePit(new Color(0.4f, 0.7f, 1f))),
            Turned("longhouse_2", 35),
            Resized("pine_a", 1.4f),
            Extra(At("sheep_extra", VikingKit.Sheep(VikingKit.Wool, Face), 0.6f, -2.0f, 40)),
            Moved("runestone", 0.6f, 0.5f),
            Colour("crate", CommonKit.Crate(0.5f, new Color(0.75f, 0.55f, 0.3f))),
            Missing("axe").OnLeft(),
            Resized("hut_1", 0.7f),
        },
        new[]
        {
            Colour("ship", VikingKit.Longship(Hull, Blue, White)),
            Missing("rowboat"),
            Turned("rowboat_2", 70),
            Shape("fishrack", VikingKit.FishRack(3, Fish)),
            Resized("cliff_2", 1.3f),
            Extra(new Placement("barrel_extra", CommonKit.Barrel(CommonKit.Wood, CommonKit.Iron), new Vector3(2.9f, 0.25f, -0.75f))),
            Moved("rock_1", -0.2f, 0.9f),
            Colour("hut_f", VikingKit.Hut(Stones, Red)),
            Missing("pine_f2").OnLeft(),
            Missing("rock_2"),
        });

    /// <summary>
    /// Written against the base scenery and not on top of Stage 1: rowboat and rock_2 are Missing
    /// there, yet here one is recoloured and the other resized. The Colour entry for rock_1 has to
    /// keep the scenery's size of 0.6, or the rock would differ in size as well as colour.
    /// </summary>
    private static readonly StageDescription Stage2 = StageDescription.Of(
        new[]
        {
            Colour("sheep_1", VikingKit.Sheep(new Color(0.4f, 0.3f, 0.24f), Face)),
            Shape("rack", VikingKit.ShieldRack(2, Red, Yellow)),
            Turned("sheep_3", 120),
            Moved("rock", -0.4f, 0.5f),
            Resized("pine_b", 1.3f),
            Colour("longhouse_1", VikingKit.Longhouse(Walls, Straw)),
            Resized("fire", 1.4f),
            Extra(At("crate_extra", CommonKit.Crate(0.45f, CommonKit.Wood), 3.7f, -1.5f, 30)),
            Colour("runestone", VikingKit.RuneStone(Blue)),
            Missing("barrel").OnLeft(),
        },
        new[]
        {
            Colour("rock_1", CommonKit.Rock(0.6f, new Color(0.62f, 0.5f, 0.38f))),
            Colour("rowboat", VikingKit.Rowboat(Blue)),
            Moved("rowboat_2", -0.4f, 0.5f),
            Colour("fishrack", VikingKit.FishRack(5, Yellow)),
            Missing("barrel_dock"),
            Resized("rock_2", 1.5f).OnLeft(),
            Colour("banner_f", VikingKit.Banner(Green, White)),
            Extra(At("barrel_shore", CommonKit.Barrel(CommonKit.Wood, CommonKit.Iron), 1.85f, 0.7f)),
            Resized("hut_f", 0.8f),
            Moved("crate_f", 0f, 0.5f),
        });

    /// <summary>
    /// Built once, when the class is initialised, so each read returns the same object. The
    /// function passed to Decorate gets a piece index: 0 is the village, with the figure 12 and
    /// three props including flowers, and the fjord gets 6 and two props, as water covers much of
    /// its ground.
    /// </summary>
    public static LevelDescription Description { get; } = Scatter.Decorate(new(Levels_name.Vikings_2, new[] { Village, Fjord }, new[] { Stage1, Stage2 })
    {
        // The mist colour repeats the red, green and blue of Fog1 further down, so retune the two
        // together.
        StartYaw = 25f,
        CameraReach = 1.42f,
        CentreLift = 0.3f,
        Mood = new LevelMood
        {
            SkyTop = new Color(0.3f, 0.45f, 0.7f),
            SkyHorizon = new Color(0.78f, 0.82f, 0.86f),
            SkyBottom = new Color(0.55f, 0.6f, 0.66f),
            AmbientSky = new Color(0.45f, 0.5f, 0.6f),
            AmbientGround = new Color(0.26f, 0.26f, 0.24f),
            SunAngles = new Vector2(38f, -50f),
            SunColor = new Color(1f, 0.9f, 0.78f),
            SunIntensity = 0.95f,
            FogColor = new Color(0.7f, 0.76f, 0.82f),
            FogDensity = 0.01f,
            MistColor = new Color(0.85f, 0.88f, 0.92f, 0.88f),
        },
        // The fjord: a cool grey sea haze, then a pale northern dusk; gold finds, then green.
        Colours = new LevelColours(new Color(1f, 0.8f, 0.25f), new Color(1f, 0.9f, 0.4f), new Color(0.5f, 0.95f, 0.6f), new Color(0.65f, 1f, 0.7f))
        {
            Fog1 = new Color(0.85f, 0.88f, 0.92f), FogBrightness1 = 0.95f,
            Fog2 = new Color(0.78f, 0.8f, 0.9f), FogBrightness2 = 0.92f,
        },
        // The island and the wheel show the level as this miniature of its kit's props.
        Miniature = new MiniatureRecipe(VikingKit.Grass, new Color(0.4f, 0.3f, 0.22f), VikingKit.Granite, Mini.Small, new[]
        {
            Mini.Hero(VikingKit.Longhouse(new Color(0.55f, 0.4f, 0.26f), VikingKit.Turf, 2.8f), -0.05f, 0.2f),
            Mini.Piece(VikingKit.WaterSheet(4.4f, 1.5f), 0.02f, -0.2f, 0, 1f, 0.005f),
            Mini.Hero(VikingKit.Longship(new Color(0.5f, 0.33f, 0.2f), new Color(0.92f, 0.88f, 0.8f), Mini.Red, 0), 0.05f, -0.2f, 90, 0.6f, 0.01f),
            Mini.Piece(VikingKit.Sheep(VikingKit.Wool, Mini.Black), -0.33f, -0.05f, 30),
            Mini.Piece(VikingKit.RuneStone(Mini.Red, 1.2f), 0.33f, 0.05f),
            Mini.Piece(VikingKit.PineTree(2.2f), -0.35f, 0.28f),
        }),
    }, piece => piece == 0
        ? (12, new[] { CommonKit.Tuft(VikingKit.Grass * 0.85f), CommonKit.Rock(0.25f, VikingKit.Granite), CommonKit.Flowers(White, Yellow, 3) })
        : (6, new[] { CommonKit.Tuft(VikingKit.Grass * 0.85f), CommonKit.Rock(0.25f, VikingKit.Granite) }));
}
