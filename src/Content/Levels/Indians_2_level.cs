/*
 * Defines a level of two square pieces side by side, a camp and a river bank, with two stages of
 * differences between paired views. Each PieceDescription lists its props as placements with ids;
 * each StageDescription holds one list for Camp and one for River, in the order of the pieces
 * array, and names those ids. Description joins pieces, stages, light and miniature, then passes
 * the result through Scatter.Decorate, which asks a callback for small filler props by piece
 * index. Fields are initialised in the order written, so the palette must come before the pieces
 * and stages, and Description after them.
 */
using System.Numerics;
using Difframa.Content.Menu.Islands;
using Difframa.Content.Props;
using Difframa.Engine;
using Difframa.Game;
using static Difframa.Content.Levels.Difference;
using Mini = Difframa.Content.Menu.Islands.MiniatureRecipes;

namespace Difframa.Content.Levels;

/// <summary>Indians_2: a plains camp of painted tipis around a fire, and its river bank with canoes, two square pieces of ten differences each.</summary>
public static class Indians_2_level
{
    /// <summary>
    /// Edge of both pieces, also used for their plinths and for the length of the water. Positions
    /// count from the centre, so they can run from -4.75 to 4.75; being square, a piece has room in
    /// its corners, as for tree_1 at 4.0, 3.7.
    /// </summary>
    private const float Size = 9.5f;
    /// <summary>
    /// The centres lie at x -5.35 and 5.35, thus 10.7 apart, which leaves 1.2 between two pieces of
    /// size 9.5.
    /// </summary>
    private const float Apart = 5.35f;

    /// <summary>
    /// Four names for kit colours, so they follow the kit. The colours after them belong to this
    /// level alone; the miniature uses none of these fields, so a palette change here has to be
    /// made there by hand.
    /// </summary>
    private static readonly Color Hide = PlainsKit.Hide;
    private static readonly Color HideDark = PlainsKit.HideDark;
    private static readonly Color Ochre = PlainsKit.Ochre;
    private static readonly Color Turquoise = PlainsKit.Turquoise;
    private static readonly Color Red = new(0.7f, 0.2f, 0.15f);
    private static readonly Color Black = new(0.15f, 0.13f, 0.12f);
    private static readonly Color Pale = new(0.94f, 0.9f, 0.82f);
    private static readonly Color Bay = new(0.45f, 0.28f, 0.17f);
    /// <summary>
    /// Used plain and as Leaves * 1.1f, so that two trees in a piece differ slightly in tone while
    /// both follow this one value.
    /// </summary>
    private static readonly Color Leaves = new(0.4f, 0.55f, 0.25f);
    /// <summary>
    /// Serves the recoloured tree of the second stage and also the flowers scattered over the camp,
    /// so a change shows in both.
    /// </summary>
    private static readonly Color Gold = new(0.85f, 0.7f, 0.25f);
    private static readonly Color Dirt = new(0.62f, 0.5f, 0.34f);
    /// <summary>
    /// Body colour of the baskets. The second stage swaps it into second place for basket_r, with
    /// Red as the body, so a value close to Red would hide that difference.
    /// </summary>
    private static readonly Color Weave = new(0.75f, 0.6f, 0.38f);

    /// <summary>
    /// Fills in no turn and normal scale where a call leaves them out. The result can be adjusted
    /// by a with expression, as the clearing and the water do.
    /// </summary>
    private static Placement At(string id, Prop prop, float x, float z, float yaw = 0, float scale = 1) => Placement.At(id, prop, x, z, yaw, scale);

    /// <summary>
    /// The left piece and index 0, which the callback in Description tests for. Its plinth colours
    /// are written out again for River and for the miniature; the three must be changed together to
    /// stay alike.
    /// </summary>
    private static readonly PieceDescription Camp = new("Camp", new Vector3(-Apart, 0, 0), Size,
        CommonKit.Plinth(Size, PlainsKit.Prairie, PlainsKit.Earth, new Color(0.55f, 0.5f, 0.45f)))
    {
        // The clearing is a flat rug under the fire, with BlocksTaps off so that it does not take
        // taps meant for the props standing on it. The with expression copies the placement and
        // changes only that property. No stage uses the clearing as a difference.
        Scenery = new[]
        {
            At("clearing", BedroomKit.Rug(1.9f, Dirt, Dirt * 0.92f), 0, 0.2f) with { BlocksTaps = false },
            At("tipi_1", PlainsKit.Tipi(Hide, Red, Black, 2.6f), -2.4f, 2.6f, 20),
            At("tipi_2", PlainsKit.Tipi(Pale, Ochre, Turquoise), 1.0f, 3.0f, -10),
            At("tipi_3", PlainsKit.Tipi(Hide, Turquoise, Red, 2.2f), 3.3f, 1.0f, -60),
            At("tipi_4", PlainsKit.Tipi(Pale, Red, Ochre, 2.0f), -3.4f, -0.8f, 70),
            At("fire", VikingKit.FirePit(VikingKit.Flame), 0f, 0.4f),
            At("drum_1", PlainsKit.Drum(PlainsKit.Pole, Hide), -1.1f, -0.6f, 20),
            At("drum_2", PlainsKit.Drum(PlainsKit.Pole, Hide, 0.85f), 1.2f, -0.5f, -30),
            At("hiderack", PlainsKit.HideRack(Hide), -2.3f, -2.7f, 10),
            At("horse_1", PlainsKit.Horse(Bay, Black), 2.6f, -2.2f, 30),
            At("horse_2", PlainsKit.Horse(Pale, HideDark, Bay), 0.5f, -3.8f, -50),
            At("parfleche", PlainsKit.Parfleche(Hide, Red), -0.4f, 1.7f, 15),
            At("basket", PlainsKit.Basket(Weave, Red), -0.5f, -2.3f),
            At("tree_1", PlainsKit.Cottonwood(2.8f, Leaves), 4.0f, 3.7f),
            At("tree_2", PlainsKit.Cottonwood(2.4f, Leaves * 1.1f), -4.0f, 3.9f, 40),
            At("rock", CommonKit.Rock(0.45f, CommonKit.Stone), 3.9f, -1.2f, 20),
        },
    };

    /// <summary>
    /// The right piece, index 1. Most of its ids carry an r, and none repeats an id of Camp, which
    /// keeps the two lists in a stage easy to tell apart.
    /// </summary>
    private static readonly PieceDescription River = new("River", new Vector3(Apart, 0, 0), Size,
        CommonKit.Plinth(Size, PlainsKit.Prairie, PlainsKit.Earth, new Color(0.55f, 0.5f, 0.45f)))
    {
        // The water is 9.2 long, 0.3 less than the piece, so its ends stay inside the edge. It is
        // centred on z -0.6, where canoe_1 also lies; shift one and the other must follow. Like
        // the clearing, it lets taps through.
        Scenery = new[]
        {
            At("water", VikingKit.WaterSheet(Size - 0.3f, 2.6f), 0, -0.6f) with { BlocksTaps = false },
            At("canoe_1", PlainsKit.Canoe(PlainsKit.Birch, Ochre), -1.0f, -0.6f, 10),
            At("canoe_2", PlainsKit.Canoe(HideDark, Black), 1.8f, -2.9f, -15),
            At("canoe_3", PlainsKit.Canoe(PlainsKit.Birch, Red, paddle: false), -2.5f, 1.5f, 20),
            At("tipi_r1", PlainsKit.Tipi(Hide, Turquoise, Ochre), 2.2f, 2.9f, -20),
            At("tipi_r2", PlainsKit.Tipi(Pale, Red, Black, 2.0f), -0.9f, 3.4f, 10),
            At("tree_r1", PlainsKit.Cottonwood(3.0f, Leaves), -3.6f, 3.4f),
            At("tree_r2", PlainsKit.Cottonwood(2.4f, Leaves * 1.1f), 3.9f, -3.7f, 60),
            At("basket_r", PlainsKit.Basket(Weave, Turquoise), 0.5f, 1.5f, 0, 1.3f),
            At("fishrack", VikingKit.FishRack(5, new Color(0.7f, 0.72f, 0.72f)), -2.4f, -3.3f, 5),
            At("drum_r", PlainsKit.Drum(PlainsKit.Pole, Hide), -0.2f, -3.4f, -20),
            At("horse_r", PlainsKit.Horse(Bay, Black, Pale), 3.7f, 1.3f, -40),
            At("rock_r1", CommonKit.Rock(0.5f, CommonKit.Stone), 3.0f, -0.9f, 10),
            At("rock_r2", CommonKit.Rock(0.4f, CommonKit.Stone), -3.9f, -0.3f, 50),
        },
    };

    /// <summary>
    /// First list for Camp, second for River. A replacement prop is given in full: tipi_2 repeats
    /// Pale and its last Turquoise so that only the Ochre changes, and fishrack repeats its colour
    /// while the 5 becomes 3. One difference in each list is marked OnLeft.
    /// </summary>
    private static readonly StageDescription Stage1 = StageDescription.Of(
        new[]
        {
            Colour("tipi_2", PlainsKit.Tipi(Pale, Turquoise, Turquoise)),
            Missing("drum_2"),
            Turned("horse_1", 80),
            Resized("tipi_4", 0.75f),
            Extra(At("basket_extra", PlainsKit.Basket(Weave, Turquoise), 0.9f, 1.45f)),
            Shape("hiderack", PlainsKit.HideRack(Hide, 1)),
            Moved("parfleche", 0.5f, -0.4f),
            Colour("horse_2", PlainsKit.Horse(Bay, Black)),
            Missing("tree_1").OnLeft(),
            Colour("drum_1", PlainsKit.Drum(PlainsKit.Pole, Ochre)),
        },
        new[]
        {
            Colour("canoe_1", PlainsKit.Canoe(HideDark, Ochre)),
            Missing("canoe_3"),
            Turned("canoe_2", 60),
            Resized("tree_r1", 1.3f),
            Extra(At("basket_extra_r", PlainsKit.Basket(Weave, Red), -1.2f, -2.5f)),
            Moved("rock_r1", -0.5f, 0.4f),
            Colour("tipi_r1", PlainsKit.Tipi(Hide, Red, Ochre)),
            Shape("fishrack", VikingKit.FishRack(3, new Color(0.7f, 0.72f, 0.72f))),
            Missing("horse_r").OnLeft(),
            Colour("drum_r", PlainsKit.Drum(PlainsKit.Pole, Ochre)),
        });

    /// <summary>
    /// Written against the Scenery, not on top of the first stage: canoe_1 is built with Birch
    /// again although the first stage recoloured it, and drum_2 is moved here although it was
    /// missing there. Five ids in each list occur in both stages, so renaming a placement can mean
    /// editing both. The 2.6f of tipi_1 is repeated, as leaving it out would alter more than the
    /// colour.
    /// </summary>
    private static readonly StageDescription Stage2 = StageDescription.Of(
        new[]
        {
            Colour("tipi_1", PlainsKit.Tipi(Hide, Red, Turquoise, 2.6f)),
            Moved("basket", 0.5f, 0.3f),
            Resized("fire", 1.35f),
            Turned("drum_1", 70),
            Colour("parfleche", PlainsKit.Parfleche(Ochre, Turquoise)),
            Shape("horse_1", PlainsKit.Horse(Bay, Black, grazing: true)),
            Extra(At("parfleche_extra", PlainsKit.Parfleche(HideDark, Ochre), 1.9f, 0.9f, -20)),
            Resized("rock", 1.6f),
            Moved("drum_2", 0.4f, -0.4f),
            Colour("hiderack", PlainsKit.HideRack(HideDark)).OnLeft(),
        },
        new[]
        {
            Shape("canoe_1", PlainsKit.Canoe(PlainsKit.Birch, Ochre, cargo: true)),
            Colour("basket_r", PlainsKit.Basket(Red, Weave)),
            Moved("canoe_2", 0f, 0.55f),
            Turned("horse_r", 70),
            Resized("tipi_r2", 0.8f),
            Missing("rock_r2").OnLeft(),
            Colour("tree_r2", PlainsKit.Cottonwood(2.4f, Gold)),
            Extra(At("parfleche_r", PlainsKit.Parfleche(Hide, Red), 1.6f, 1.3f, 10)),
            Turned("drum_r", 70),
            Colour("fishrack", VikingKit.FishRack(5, Ochre)),
        });

    /// <summary>
    /// The level is built first and then handed to Scatter.Decorate, and the property holds what
    /// that returns. The callback gives a count and the props to use: index 0, the camp, gets 12
    /// with tufts, rocks and flowers, any other index gets 8 without flowers. Reordering the pieces
    /// would swap these fillings as well as the stage lists.
    /// </summary>
    public static LevelDescription Description { get; } = Scatter.Decorate(new(Levels_name.Indians_2, new[] { Camp, River }, new[] { Stage1, Stage2 })
    {
        // These values hold for both pieces and both stages, except Colours, which carries a
        // separate haze for each stage in Fog1 and Fog2. The find colours, too, come in pairs, the
        // first two for stage one.
        StartYaw = 25f,
        CameraReach = 1.42f,
        CentreLift = 0.3f,
        Mood = new LevelMood
        {
            SkyTop = new Color(0.35f, 0.55f, 0.85f),
            SkyHorizon = new Color(0.98f, 0.85f, 0.65f),
            SkyBottom = new Color(0.75f, 0.65f, 0.5f),
            AmbientSky = new Color(0.5f, 0.5f, 0.55f),
            AmbientGround = new Color(0.32f, 0.27f, 0.2f),
            SunAngles = new Vector2(34f, -45f),
            SunColor = new Color(1f, 0.88f, 0.7f),
            SunIntensity = 1.0f,
            FogColor = new Color(0.92f, 0.84f, 0.7f),
            FogDensity = 0.009f,
            MistColor = new Color(0.98f, 0.92f, 0.82f, 0.85f),
        },
        // The plains: a warm golden haze, then a cooler evening one; ochre finds, then turquoise.
        Colours = new LevelColours(new Color(1f, 0.5f, 0.25f), new Color(1f, 0.68f, 0.4f), new Color(0.35f, 0.85f, 0.85f), new Color(0.5f, 0.95f, 0.95f))
        {
            Fog1 = new Color(0.98f, 0.9f, 0.76f), FogBrightness1 = 0.95f,
            Fog2 = new Color(0.9f, 0.82f, 0.8f), FogBrightness2 = 0.92f,
        },
        // The island and the wheel show the level as this miniature of its kit's props.
        Miniature = new MiniatureRecipe(PlainsKit.Prairie, PlainsKit.Earth, new Color(0.55f, 0.5f, 0.45f), Mini.Small, new[]
        {
            Mini.Hero(PlainsKit.Tipi(PlainsKit.Hide, Mini.Red, Mini.Black, 2.6f), -0.15f, 0.15f, 20),
            Mini.Hero(PlainsKit.Tipi(new Color(0.92f, 0.85f, 0.7f), PlainsKit.Ochre, PlainsKit.Turquoise, 2.2f), 0.22f, 0.2f, -10),
            Mini.Hero(VikingKit.FirePit(VikingKit.Flame), 0.02f, -0.15f),
            Mini.Piece(PlainsKit.Canoe(PlainsKit.Birch, Mini.Red, paddle: false), 0.28f, -0.22f, -20, 0.8f),
        }),
    }, piece => piece == 0
        ? (12, new[] { CommonKit.Tuft(PlainsKit.Prairie * 0.85f), CommonKit.Rock(0.22f, CommonKit.Stone), CommonKit.Flowers(Gold, Pale, 4) })
        : (8, new[] { CommonKit.Tuft(PlainsKit.Prairie * 0.8f), CommonKit.Rock(0.22f, CommonKit.Stone) }));
}
