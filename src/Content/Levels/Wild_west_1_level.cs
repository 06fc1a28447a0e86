/*
 * Builds a one-piece level on a round plinth as static data. Street holds the base scenery, and
 * the two stages each list ten differences that refer to it by id. Description joins them, adds
 * light, colours and a miniature, and hands everything to Scatter.Decorate. The static
 * initialisers run from top to bottom, so the palette must stay above Street and the stages, and
 * Description must stay last.
 */
using System.Numerics;
using Difframa.Content.Menu.Islands;
using Difframa.Content.Props;
using Difframa.Engine;
using Difframa.Game;
using static Difframa.Content.Levels.Difference;
using Mini = Difframa.Content.Menu.Islands.MiniatureRecipes;

namespace Difframa.Content.Levels;

/// <summary>Wild_west_1: a frontier street in the afternoon sun, one round piece of ten differences per stage.</summary>
public static class Wild_west_1_level
{
    private static readonly Color SaloonRed = new(0.66f, 0.3f, 0.22f);
    private static readonly Color Trim = new(0.92f, 0.86f, 0.72f);
    private static readonly Color SignRed = new(0.62f, 0.14f, 0.12f);
    /// <summary>
    /// Stage 2 swaps this for SignRed on the saloon; its walls and trim keep their colours, so the
    /// sign colour alone carries that difference.
    /// </summary>
    private static readonly Color SignGreen = new(0.18f, 0.42f, 0.3f);
    private static readonly Color StoreBlue = new(0.55f, 0.66f, 0.72f);
    private static readonly Color AwningRed = new(0.78f, 0.2f, 0.18f);
    /// <summary>
    /// The Stage 1 store colour in place of StoreBlue, with the same AwningRed passed both times.
    /// </summary>
    private static readonly Color StoreYellow = new(0.92f, 0.8f, 0.42f);
    private static readonly Color Chestnut = new(0.52f, 0.3f, 0.16f);
    /// <summary>
    /// The horse's coat in Stage 1, against Chestnut in the scenery; mane and saddle stay the same.
    /// </summary>
    private static readonly Color Grey = new(0.82f, 0.8f, 0.78f);
    private static readonly Color Mane = new(0.2f, 0.13f, 0.09f);
    private static readonly Color Saddle = new(0.5f, 0.16f, 0.12f);
    private static readonly Color Paper = new(0.94f, 0.88f, 0.7f);
    /// <summary>
    /// Replaces Paper on the wanted board in Stage 2. Both are light tones, so moving either one
    /// towards the other soon makes the difference hard to see.
    /// </summary>
    private static readonly Color PaperPink = new(0.95f, 0.62f, 0.58f);
    private static readonly Color Canvas = new(0.96f, 0.93f, 0.84f);

    /// <summary>
    /// Keeps the layout lines short by forwarding to Placement.At. Yaw defaults to 0 and scale to
    /// 1, so entries give them only where they differ.
    /// </summary>
    private static Placement At(string id, Prop prop, float x, float z, float yaw = 0, float scale = 1) => Placement.At(id, prop, x, z, yaw, scale);

    /// <summary>
    /// The only piece, so it sits at the origin and needs no offset. The plinth is made with round:
    /// true, and Description passes the same flag to Decorate; keep the two in step so that the
    /// scattered props suit the shape of the ground.
    /// </summary>
    private static readonly PieceDescription Street = new("Street", Vector3.Zero, 10f,
        CommonKit.Plinth(10f, WestKit.Sand, new Color(0.62f, 0.4f, 0.26f), WestKit.RedRock * 0.85f, round: true))
    {
        // On a round piece the distance from the centre is the limit, not x and z taken alone.
        // With 10 as the width the radius is 5: rock_b at (-4.15, 2.35) is about 4.77 out and just
        // fits, while a prop at (4, 4) would be about 5.66 out and off the plinth. The stages look
        // these entries up by id.
        CameraPoint = new Vector3(0, 0.9f, 0.2f),
        Scenery = new[]
        {
            At("road", CommonKit.Path(9.2f, 1.8f, WestKit.Dirt), 0, -0.3f),
            At("saloon", WestKit.Saloon(SaloonRed, Trim, SignRed), -0.6f, 3.0f),
            At("store", WestKit.Store(StoreBlue, AwningRed), 2.45f, 2.85f, -12),
            At("water_tower", WestKit.WaterTower(WestKit.Weathered, WestKit.Plank), -3.4f, 1.25f, 20),
            At("barrels_a", WestKit.Barrels(3), 1.05f, 1.35f),
            At("rail", WestKit.HitchRail(WestKit.Weathered), -0.9f, 0.6f),
            At("horse", WestKit.Horse(Chestnut, Mane, Saddle), -0.85f, 0.05f),
            At("trough", WestKit.Trough(WestKit.Plank), -0.15f, -1.6f),
            At("crates", WestKit.Crates(3), 4.3f, 1.05f, -75),
            At("wanted", WestKit.WantedBoard(Paper), -2.55f, -1.9f, 20),
            At("wagon", WestKit.Wagon(WestKit.Plank, Canvas), 2.35f, -2.05f, 15),
            At("tumbleweed", WestKit.Tumbleweed(0.25f), -1.55f, -0.75f),
            At("cactus_a", WestKit.Cactus(1.8f, 2), -3.5f, -2.8f),
            At("cactus_b", WestKit.Cactus(1.4f, 1), 3.75f, -0.95f, 40),
            At("cactus_c", WestKit.Cactus(1.0f, 1), -0.55f, -3.95f, 110),
            At("cactus_d", WestKit.Cactus(1.5f, 2), -4.3f, -0.75f, 70),
            At("cactus_e", WestKit.Cactus(0.8f, 0), 0.95f, -3.55f),
            At("butte_a", WestKit.Butte(1.4f, WestKit.RedRock), -2.85f, 3.65f),
            At("butte_b", WestKit.Butte(0.8f, WestKit.RedRock * 0.95f), 3.85f, -2.75f, 40),
            At("rock_a", CommonKit.Rock(0.5f, WestKit.RedRock), -1.65f, -2.6f, 30),
            At("rock_b", CommonKit.Rock(0.4f, WestKit.RedRock * 1.1f), -4.15f, 2.35f),
        },
    };

    /// <summary>
    /// Of takes one list per piece. A single array of differences is wrapped into an outer list of
    /// one, so Pieces has one entry and ItemCount is 10. The Shape entries repeat the scenery's
    /// arguments and change one: cactus_a keeps 1.8 and goes from 2 to 0, crates go from 3 to 2,
    /// and the water tower adds lid: false.
    /// </summary>
    private static readonly StageDescription Stage1 = StageDescription.Of(new[]
    {
        Colour("store", WestKit.Store(StoreYellow, AwningRed)),
        Shape("water_tower", WestKit.WaterTower(WestKit.Weathered, WestKit.Plank, lid: false)),
        Colour("horse", WestKit.Horse(Grey, Mane, Saddle)),
        Shape("cactus_a", WestKit.Cactus(1.8f, 0)),
        Extra(At("barrel_extra", WestKit.Barrels(1), -0.65f, -2.45f, 30)),
        Resized("cactus_b", 0.65f),
        Turned("wagon", 55),
        Moved("tumbleweed", 0.85f, 0.15f),
        Missing("butte_b").OnLeft(),
        Shape("crates", WestKit.Crates(2)),
    });

    /// <summary>
    /// Starts again from the base scenery: butte_b is Missing in Stage 1 and merely resized here.
    /// The wagon still passes Canvas although canvas is false, as the colour comes before the flag
    /// in the argument list. The one OnLeft entry is an Extra this time, so that mark isn't tied to
    /// Missing.
    /// </summary>
    private static readonly StageDescription Stage2 = StageDescription.Of(new[]
    {
        Shape("barrels_a", WestKit.Barrels(2)),
        Colour("wanted", WestKit.WantedBoard(PaperPink)),
        Missing("cactus_c"),
        Turned("crates", 35),
        Resized("water_tower", 0.85f),
        Moved("trough", -0.5f, -0.15f),
        Extra(At("cactus_extra", WestKit.Cactus(0.9f, 1), -1.5f, -3.45f, 60)).OnLeft(),
        Colour("saloon", WestKit.Saloon(SaloonRed, Trim, SignGreen)),
        Resized("butte_b", 0.7f),
        Shape("wagon", WestKit.Wagon(WestKit.Plank, Canvas, canvas: false)),
    });

    /// <summary>
    /// The scatter function ignores its piece index because there is only one piece.
    /// </summary>
    public static LevelDescription Description { get; } = Scatter.Decorate(new(Levels_name.Wild_west_1, new[] { Street }, new[] { Stage1, Stage2 })
    {
        // CameraReach isn't set, unlike in the levels here that have two pieces side by side, so
        // it keeps its default. The plinth's three colours appear again in the Miniature recipe
        // and should change with it.
        StartYaw = 18f,
        CentreLift = 0.3f,
        Mood = new LevelMood
        {
            SkyTop = new Color(0.3f, 0.52f, 0.82f),
            SkyHorizon = new Color(0.98f, 0.82f, 0.6f),
            SkyBottom = new Color(0.85f, 0.6f, 0.42f),
            AmbientSky = new Color(0.62f, 0.62f, 0.7f),
            AmbientGround = new Color(0.45f, 0.32f, 0.22f),
            SunAngles = new Vector2(42f, -50f),
            SunColor = new Color(1f, 0.88f, 0.68f),
            SunIntensity = 0.95f,
            FogColor = new Color(0.96f, 0.84f, 0.66f),
            FogDensity = 0.011f,
            MistColor = new Color(0.96f, 0.86f, 0.7f, 0.85f),
        },
        // The frontier street: a dusty gold haze, then a rosy sunset; sky-blue finds, then lime.
        Colours = new LevelColours(new Color(0.35f, 0.85f, 1f), new Color(0.55f, 0.92f, 1f), new Color(0.6f, 1f, 0.45f), new Color(0.75f, 1f, 0.6f))
        {
            Fog1 = new Color(0.96f, 0.84f, 0.66f), FogBrightness1 = 0.95f,
            Fog2 = new Color(0.94f, 0.72f, 0.6f), FogBrightness2 = 0.92f,
        },
        // The island and the wheel show the level as this miniature of its kit's props.
        Miniature = new MiniatureRecipe(WestKit.Sand, new Color(0.62f, 0.4f, 0.26f), WestKit.RedRock * 0.85f, Mini.Small, new[]
        {
            Mini.Hero(WestKit.Saloon(new Color(0.7f, 0.32f, 0.22f), new Color(0.95f, 0.88f, 0.7f), new Color(0.75f, 0.15f, 0.12f)), -0.05f, 0.18f),
            Mini.Hero(WestKit.Cactus(1.8f, 2), -0.32f, -0.16f, 0, 1.1f),
            Mini.Hero(WestKit.WaterTower(WestKit.Weathered, WestKit.Plank), 0.3f, 0.02f, 20, 0.95f),
            Mini.Piece(WestKit.Trough(WestKit.Plank), 0.1f, -0.18f),
        }),
    }, _ => (9, new[] { WestKit.Tumbleweed(0.14f), CommonKit.Rock(0.22f, WestKit.RedRock), CommonKit.Tuft(new Color(0.7f, 0.62f, 0.35f)) }), round: true);
}
