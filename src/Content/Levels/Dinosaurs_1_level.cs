/*
 * Defines a level as static data: one round piece, two lists of differences against it, and a
 * description that wraps them for the rest of the game. The stages never touch the scenery itself;
 * they name its ids, and Difference.Resolve derives the left and right copies from the original
 * placement. Description is built last, from Clearing, Stage1 and Stage2, and goes through
 * Scatter.Decorate before it is stored. This relies on static initializers running in textual
 * order, so a field must stand above the fields that read it.
 */
using System.Numerics;
using Difframa.Content.Menu.Islands;
using Difframa.Content.Props;
using Difframa.Engine;
using Difframa.Game;
using static Difframa.Content.Levels.Difference;
using Mini = Difframa.Content.Menu.Islands.MiniatureRecipes;

namespace Difframa.Content.Levels;

/// <summary>Dinosaurs_1: a jungle clearing under a smoking volcano, one round piece of ten differences per stage.</summary>
public static class Dinosaurs_1_level
{
    /// <summary>
    /// Most of these come as a scenery colour and its replacement in a stage. The longneck goes
    /// from LongGreen to LongOrange while LongSpots is passed both times, so its spots stay equal
    /// in the two halves.
    /// </summary>
    private static readonly Color LongGreen = new(0.45f, 0.62f, 0.5f);
    private static readonly Color LongSpots = new(0.3f, 0.42f, 0.36f);
    private static readonly Color LongOrange = new(0.85f, 0.55f, 0.3f);
    private static readonly Color TyrantGreen = new(0.36f, 0.5f, 0.24f);
    private static readonly Color TyrantRed = new(0.7f, 0.28f, 0.2f);
    private static readonly Color Belly = new(0.85f, 0.8f, 0.58f);
    private static readonly Color HornedBlue = new(0.4f, 0.5f, 0.66f);
    private static readonly Color FrillOrange = new(0.92f, 0.52f, 0.22f);
    private static readonly Color PlatedOchre = new(0.72f, 0.6f, 0.36f);
    private static readonly Color PlatesRed = new(0.78f, 0.3f, 0.22f);
    private static readonly Color PlatesTeal = new(0.2f, 0.62f, 0.6f);
    private static readonly Color PteroBrown = new(0.66f, 0.45f, 0.32f);
    private static readonly Color PteroViolet = new(0.55f, 0.42f, 0.75f);
    /// <summary>
    /// The nests differ by egg count as well as by colour, so a change to one should hold the other
    /// steady: nest_a keeps its 3 eggs when Stage2 turns them from cream to pink.
    /// </summary>
    private static readonly Color EggCream = new(0.95f, 0.92f, 0.8f);
    private static readonly Color EggBlue = new(0.62f, 0.8f, 0.9f);
    private static readonly Color EggPink = new(0.95f, 0.7f, 0.72f);

    /// <summary>
    /// Shortens the placement lists; yaw and scale may be left out and are then 0 and 1. Those are
    /// the starting values for Turned, which adds, and Resized, which multiplies.
    /// </summary>
    private static Placement At(string id, Prop prop, float x, float z, float yaw = 0, float scale = 1) => Placement.At(id, prop, x, z, yaw, scale);

    /// <summary>
    /// Being round, the piece has no corners to fill: the farthest scenery centre, palm_a at (-3.2,
    /// 3.35), is about 4.63 from the middle, under half of 10. Check that distance, not x and z
    /// alone, when placing something near the edge; (4, 4) would already be 5.66 away.
    /// </summary>
    private static readonly PieceDescription Clearing = new("Clearing", Vector3.Zero, 10f,
        CommonKit.Plinth(10f, DinoKit.Jungle, new Color(0.42f, 0.3f, 0.2f), DinoKit.Basalt * 1.2f, round: true))
    {
        CameraPoint = new Vector3(0, 1.0f, 0.2f),
        Scenery = new[]
        {
            At("volcano", DinoKit.Volcano(2.8f, DinoKit.Lava), 0.3f, 3.25f),
            At("longneck", DinoKit.Longneck(LongGreen, LongSpots), -2.8f, 1.5f),
            At("tyrant", DinoKit.Tyrant(TyrantGreen, Belly), 2.75f, 0.7f, -20),
            At("horned", DinoKit.Horned(HornedBlue, FrillOrange), -0.7f, -1.5f, 15),
            At("plated", DinoKit.Plated(PlatedOchre, PlatesRed), 2.25f, -2.4f, 20),
            At("nest_a", DinoKit.NestOfEggs(3, EggCream), 0.75f, -0.25f),
            At("nest_b", DinoKit.NestOfEggs(4, EggBlue), -2.7f, -2.55f),
            At("perch", DinoKit.PerchRock(PteroBrown), -4.0f, -1.2f, 60, 1.35f),
            At("pool", DinoKit.Pool(0.7f), 0.45f, -3.7f),
            At("fern_a", DinoKit.Fern(0.8f, DinoKit.Frond), -1.55f, -3.5f),
            At("fern_b", DinoKit.Fern(0.9f, DinoKit.Frond * 1.1f), 3.4f, 2.55f, 20),
            At("fern_c", DinoKit.Fern(0.7f, DinoKit.Frond), 1.05f, 1.45f, 40),
            At("fern_d", DinoKit.Fern(0.6f, DinoKit.Frond * 0.9f), -4.2f, 1.3f),
            At("palm_a", DinoKit.Cycad(2.2f, DinoKit.Frond), -3.2f, 3.35f),
            At("palm_b", DinoKit.Cycad(1.8f, DinoKit.Frond * 1.1f), 4.15f, -0.8f, 30),
            At("palm_c", DinoKit.Cycad(2.0f, DinoKit.Frond), -1.75f, 3.7f, 15),
            At("palm_d", DinoKit.Cycad(1.9f, DinoKit.Frond * 0.95f), 2.7f, 3.45f, 50),
            At("rock_a", CommonKit.Rock(0.6f, DinoKit.Basalt * 1.3f), -2.2f, -3.6f, 20),
            At("rock_b", CommonKit.Rock(0.5f, DinoKit.Basalt * 1.2f), 3.7f, -2.4f, 80),
        },
    };

    /// <summary>
    /// Shape replaces the whole prop but keeps position, yaw and scale, so the empty perch still
    /// has yaw 60 and scale 1.35. Its other arguments must match the scenery, as the volcano's 2.8
    /// does, or a second change slips in. Plated turns from 20 to 90 degrees, and nest_b moves from
    /// (-2.7, -2.55) to (-3.15, -2.9).
    /// </summary>
    private static readonly StageDescription Stage1 = StageDescription.Of(new[]
    {
        Colour("tyrant", DinoKit.Tyrant(TyrantRed, Belly)),
        Shape("nest_a", DinoKit.NestOfEggs(2, EggCream)),
        Shape("perch", DinoKit.PerchRock(PteroBrown, perched: false)),
        Extra(At("fern_extra", DinoKit.Fern(0.7f, DinoKit.Frond * 1.05f), -0.35f, 0.45f, 10)),
        Resized("horned", 0.75f),
        Turned("plated", 70),
        Moved("nest_b", -0.45f, -0.35f),
        Shape("volcano", DinoKit.Volcano(2.8f, DinoKit.Lava, smoking: false)),
        Missing("fern_a").OnLeft(),
        Colour("longneck", DinoKit.Longneck(LongOrange, LongSpots)),
    });

    /// <summary>
    /// Starts from the scenery as well, so nest_b is back at (-2.7, -2.55) and loses one of its 4
    /// eggs, and horned turns from 15 to 65 degrees at full size. An extra has no original, so
    /// OnLeft puts nest_extra in the left half and leaves the right one without it.
    /// </summary>
    private static readonly StageDescription Stage2 = StageDescription.Of(new[]
    {
        Shape("nest_b", DinoKit.NestOfEggs(3, EggBlue)),
        Colour("plated", DinoKit.Plated(PlatedOchre, PlatesTeal)),
        Missing("palm_c"),
        Turned("horned", 50),
        Resized("pool", 0.8f),
        Colour("perch", DinoKit.PerchRock(PteroViolet)),
        Extra(At("nest_extra", DinoKit.NestOfEggs(1, EggPink), 0.15f, 0.9f)).OnLeft(),
        Resized("tyrant", 0.82f),
        Colour("nest_a", DinoKit.NestOfEggs(3, EggPink)),
        Missing("rock_a"),
    });

    /// <summary>
    /// The round flag is given twice, to the plinth in Clearing and to Scatter.Decorate here;
    /// change both together if the piece changes shape. The lambda returns the same number and
    /// props whatever it is passed.
    /// </summary>
    public static LevelDescription Description { get; } = Scatter.Decorate(new(Levels_name.Dinosaurs_1, new[] { Clearing }, new[] { Stage1, Stage2 })
    {
        StartYaw = 22f,
        CentreLift = 0.4f,
        Mood = new LevelMood
        {
            SkyTop = new Color(0.4f, 0.62f, 0.72f),
            SkyHorizon = new Color(0.92f, 0.86f, 0.62f),
            SkyBottom = new Color(0.6f, 0.66f, 0.5f),
            AmbientSky = new Color(0.6f, 0.66f, 0.62f),
            AmbientGround = new Color(0.3f, 0.3f, 0.2f),
            SunAngles = new Vector2(50f, -30f),
            SunColor = new Color(1f, 0.94f, 0.78f),
            SunIntensity = 1f,
            FogColor = new Color(0.8f, 0.84f, 0.66f),
            FogDensity = 0.012f,
            MistColor = new Color(0.82f, 0.88f, 0.74f, 0.85f),
        },
        // The jungle: a humid green-gold haze, then a smoky ash one; pink finds, then sky blue.
        Colours = new LevelColours(new Color(1f, 0.5f, 0.85f), new Color(1f, 0.68f, 0.92f), new Color(0.4f, 0.85f, 1f), new Color(0.6f, 0.92f, 1f))
        {
            Fog1 = new Color(0.82f, 0.88f, 0.72f), FogBrightness1 = 0.95f,
            Fog2 = new Color(0.8f, 0.76f, 0.72f), FogBrightness2 = 0.92f,
        },
        // The island and the wheel show the level as this miniature of its kit's props.
        Miniature = new MiniatureRecipe(DinoKit.Jungle, new Color(0.42f, 0.3f, 0.2f), DinoKit.Basalt * 1.2f, Mini.Small, new[]
        {
            Mini.Hero(DinoKit.Volcano(2.8f, DinoKit.Lava, smoking: false), 0.08f, 0.2f),
            Mini.Hero(DinoKit.Longneck(new Color(0.45f, 0.62f, 0.35f), new Color(0.35f, 0.5f, 0.28f)), -0.22f, -0.1f, 30, 0.85f),
            Mini.Piece(DinoKit.Fern(0.8f, DinoKit.Frond), 0.28f, -0.22f),

        }),
    }, _ => (10, new[] { CommonKit.Tuft(DinoKit.Frond * 1.2f), CommonKit.Rock(0.22f, DinoKit.Basalt * 1.3f), DinoKit.Fern(0.35f, DinoKit.Frond * 1.15f) }), round: true);
}
