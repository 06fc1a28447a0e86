/*
 * Builds one level's data once, in static initializers, and publishes it through Description.
 * Bedroom holds the shared scenery as placements with ids; Stage1 and Stage2 refer to those ids
 * and say how one half of the picture departs from the scenery, which Difference.Resolve turns
 * into a left and a right copy. Description joins the piece and the stages with camera, mood,
 * colours and miniature, then passes the whole through Scatter.Decorate. Static fields initialise
 * from top to bottom, so the colours must stay above Bedroom, and Bedroom and the stages above
 * Description.
 */
using System.Numerics;
using Difframa.Content.Menu.Islands;
using Difframa.Content.Props;
using Difframa.Engine;
using Difframa.Game;
using static Difframa.Content.Levels.Difference;
using Mini = Difframa.Content.Menu.Islands.MiniatureRecipes;

namespace Difframa.Content.Levels;

/// <summary>Childhood_fears_1: a child's bedroom at night, lit by a night light, one square piece of ten differences per stage.</summary>
public static class Childhood_fears_1_level
{
    /// <summary>
    /// The plinth takes the full 8, the planks 0.4 less (7.6) and the wall 0.3 less (7.7). Scenery
    /// centres stay within half of it, 4 either way from the middle; keep to that when adding or
    /// moving a prop.
    /// </summary>
    private const float Size = 8f;

    /// <summary>
    /// Scenery and stages share these fields so that only the intended part of a recoloured prop
    /// differs: the bed is Pine and Navy in Bedroom, Pine and Red in Stage1. Editing a shade here
    /// changes both copies alike.
    /// </summary>
    private static readonly Color Pine = new(0.72f, 0.52f, 0.34f);
    private static readonly Color Lilac = new(0.62f, 0.55f, 0.78f);
    private static readonly Color Navy = new(0.2f, 0.28f, 0.55f);
    private static readonly Color Red = new(0.85f, 0.2f, 0.2f);
    private static readonly Color Yellow = new(0.98f, 0.82f, 0.25f);
    private static readonly Color Green = new(0.3f, 0.68f, 0.38f);
    private static readonly Color Pink = new(0.95f, 0.6f, 0.72f);
    private static readonly Color Sky = new(0.45f, 0.7f, 0.95f);
    private static readonly Color Brown = new(0.6f, 0.4f, 0.24f);
    private static readonly Color Mint = new(0.55f, 0.85f, 0.75f);
    private static readonly Color Tin = new(0.62f, 0.66f, 0.72f);
    private static readonly Color Paper = new(0.36f, 0.4f, 0.62f);
    private static readonly Color Stripe = new(0.42f, 0.47f, 0.7f);
    private static readonly Color Moonlit = new(0.35f, 0.5f, 0.85f);

    /// <summary>
    /// Takes a ground position as x and z. The yaw is in degrees, since Turned adds its degrees to
    /// it, and the scale is the number that Resized multiplies.
    /// </summary>
    private static Placement At(string id, Prop prop, float x, float z, float yaw = 0, float scale = 1) => Placement.At(id, prop, x, z, yaw, scale);

    /// <summary>
    /// The ids are the keys the stages use, so renaming one here means renaming it there too:
    /// Resolve throws when a difference other than an extra gets no original placement. The planks
    /// and the rug turn BlocksTaps off because other props stand on top of them.
    /// </summary>
    private static readonly PieceDescription Bedroom = new("Bedroom", Vector3.Zero, Size,
        CommonKit.Plinth(Size, BedroomKit.Floor, BedroomKit.FloorDark, new Color(0.4f, 0.38f, 0.42f)))
    {
        CameraPoint = new Vector3(0, 0.8f, 0.2f),
        Scenery = new[]
        {
            At("planks", BedroomKit.Planks(Size - 0.4f), 0, 0) with { BlocksTaps = false },
            At("wall", BedroomKit.Wall(Size - 0.3f, 2.6f, Paper, Stripe), 0, 3.85f),
            At("window", BedroomKit.Window(new Color(0.92f, 0.9f, 0.85f), Moonlit), 1.1f, 3.72f),
            At("rug", BedroomKit.Rug(1.5f, new Color(0.55f, 0.75f, 0.7f), new Color(0.85f, 0.55f, 0.4f)), 0.2f, 0f) with { BlocksTaps = false },
            At("bed", BedroomKit.Bed(Pine, Navy, Linen), -2.3f, 2.4f),
            At("wardrobe", BedroomKit.Wardrobe(new Color(0.78f, 0.6f, 0.45f), CommonKit.DarkWood), 2.9f, 3.4f),
            At("bookshelf", BedroomKit.Bookshelf(Pine, 6), -0.65f, 3.55f),
            At("chest", BedroomKit.ToyChest(Red, Yellow), 1.1f, 2.5f, -8),
            At("desk", BedroomKit.Desk(Pine, BedroomKit.NightGlow), 3.2f, 0.9f, 90),
            At("chair", BedroomKit.Chair(Pine), 2.45f, 0.8f, 70),
            At("nightlight", BedroomKit.NightLight(Pink), -0.85f, 1.45f, 0, 1.3f),
            At("shadow", BedroomKit.ShadowCreature(BedroomKit.Shadow, BedroomKit.EyeGlow), -2.2f, 0.75f, 10),
            At("slippers", BedroomKit.Slippers(Pink), -1.2f, 2.1f, 80, 1.3f),
            At("teddy", BedroomKit.Teddy(Brown), -0.35f, 0.45f, -15, 1.3f),
            At("blocks", BedroomKit.Blocks(5), 0.8f, -0.3f, 20, 1.2f),
            At("ball", BedroomKit.Ball(Red, Yellow), -0.9f, -1.3f, 0, 1.3f),
            At("horse", BedroomKit.RockingHorse(new Color(0.95f, 0.93f, 0.88f), Brown), -2.9f, -1.9f, 35, 1.2f),
            At("robot", BedroomKit.Robot(Tin, Sky), 1.2f, -1.7f, -20, 1.4f),
            At("rocket", BedroomKit.Rocket(new Color(0.92f, 0.92f, 0.95f), Red), 2.9f, -1.5f, 0, 1.4f),
            At("train", BedroomKit.Train(Red, Sky), 0.1f, -2.95f, 10, 1.3f),
            At("block_floor", BedroomKit.Blocks(1), 2.1f, 1.8f, 35, 1.2f),
            At("teddy_small", BedroomKit.Teddy(Mint, 0.6f), 2.9f, -2.9f, 20, 1.3f),
            At("ball_small", BedroomKit.Ball(Sky, Linen, 0.18f), -1.8f, -3.3f, 0, 1.3f),
        },
    };

    /// <summary>
    /// A property, not a field, because Bedroom above already reads it: a static field declared
    /// here would still hold its default value while Bedroom is being initialised.
    /// </summary>
    private static Color Linen => BedroomKit.Linen;

    /// <summary>
    /// Each change starts from the scenery placement and keeps what it does not name. The horse
    /// turns from 35 to 35 + 70 = 105 degrees, the rocket grows from 1.4 to 1.4 * 1.5 = 2.1, and
    /// the robot goes from (1.2, -1.7) to (1.8, -1.2). The chest is OnLeft, so its green copy is on
    /// the left and the red one on the right.
    /// </summary>
    private static readonly StageDescription Stage1 = StageDescription.Of(new[]
    {
        Colour("teddy", BedroomKit.Teddy(Pink)),
        Shape("wardrobe", BedroomKit.Wardrobe(new Color(0.78f, 0.6f, 0.45f), CommonKit.DarkWood, ajar: true)),
        Missing("ball"),
        Shape("blocks", BedroomKit.Blocks(3)),
        Turned("horse", 70),
        Resized("rocket", 1.5f),
        Extra(At("ball_extra", BedroomKit.Ball(Green, Linen), 1.9f, 0.3f, 0, 1.3f)),
        Colour("bed", BedroomKit.Bed(Pine, Red, Linen)),
        Moved("robot", 0.6f, 0.5f),
        Colour("chest", BedroomKit.ToyChest(Green, Yellow)).OnLeft(),
    });

    /// <summary>
    /// Works from Bedroom again, not from the result of Stage1: the ball that was missing there is
    /// present here and moves from (-0.9, -1.3) to (-0.4, -1.7). The small teddy grows from 1.3 to
    /// about 1.89. With OnLeft, the small ball is absent from the left half and stays on the right.
    /// </summary>
    private static readonly StageDescription Stage2 = StageDescription.Of(new[]
    {
        Shape("bookshelf", BedroomKit.Bookshelf(Pine, 4)),
        Resized("shadow", 1.35f),
        Turned("chair", 60),
        Colour("nightlight", BedroomKit.NightLight(Sky)),
        Missing("ball_small").OnLeft(),
        Moved("ball", 0.5f, -0.4f),
        Colour("chest", BedroomKit.ToyChest(Red, Sky)),
        Extra(At("block_extra", BedroomKit.Blocks(1, 0), -1.0f, -3.55f, 25, 1.3f)),
        Colour("rocket", BedroomKit.Rocket(new Color(0.92f, 0.92f, 0.95f), Sky)),
        Resized("teddy_small", 1.45f),
    });

    /// <summary>
    /// The initializer runs once, so later reads return the same object. The lambda ignores its
    /// argument and gives Scatter.Decorate the same number and kinds of small props each time. The
    /// miniature repeats the three plinth colours of Bedroom by hand, so a change to one belongs in
    /// both places.
    /// </summary>
    public static LevelDescription Description { get; } = Scatter.Decorate(new(Levels_name.Childhood_fears_1, new[] { Bedroom }, new[] { Stage1, Stage2 })
    {
        StartYaw = 22f,
        CameraReach = 1.42f,
        CentreLift = 0.3f,
        Mood = new LevelMood
        {
            SkyTop = new Color(0.03f, 0.03f, 0.12f),
            SkyHorizon = new Color(0.14f, 0.12f, 0.3f),
            SkyBottom = new Color(0.05f, 0.04f, 0.12f),
            AmbientSky = new Color(0.42f, 0.42f, 0.62f),
            AmbientGround = new Color(0.2f, 0.16f, 0.2f),
            SunAngles = new Vector2(50f, 200f),
            SunColor = new Color(0.65f, 0.72f, 1f),
            SunIntensity = 0.75f,
            FogColor = new Color(0.1f, 0.09f, 0.22f),
            FogDensity = 0.01f,
            MistColor = new Color(0.24f, 0.2f, 0.42f, 0.85f),
            Stars = 260,
        },
        // A child's room at night: a lilac dusk, then a deeper indigo; warm night-light finds, then mint.
        Colours = new LevelColours(new Color(1f, 0.85f, 0.35f), new Color(1f, 0.92f, 0.5f), new Color(0.6f, 1f, 0.7f), new Color(0.7f, 1f, 0.8f))
        {
            Fog1 = new Color(0.3f, 0.26f, 0.5f), FogBrightness1 = 0.92f,
            Fog2 = new Color(0.2f, 0.2f, 0.42f), FogBrightness2 = 0.88f,
        },
        // The island and the wheel show the level as this miniature of its kit's props.
        Miniature = new MiniatureRecipe(BedroomKit.Floor, BedroomKit.FloorDark, new Color(0.4f, 0.38f, 0.42f), Mini.Small, new[]
        {
            Mini.Hero(BedroomKit.Bed(new Color(0.8f, 0.62f, 0.42f), new Color(0.2f, 0.25f, 0.5f), BedroomKit.Linen), -0.16f, 0.12f),
            Mini.Hero(BedroomKit.ShadowCreature(BedroomKit.Shadow, BedroomKit.EyeGlow), 0.2f, -0.12f, -20, 1.15f),
            Mini.Hero(BedroomKit.Teddy(new Color(0.7f, 0.48f, 0.3f), 1.3f), -0.2f, -0.24f, 20),
            Mini.Piece(BedroomKit.NightLight(Mini.Pink, 1.3f), 0.1f, 0.22f),
        })
        { BackWall = BedroomKit.Wall(4.6f, 2.6f, new Color(0.55f, 0.6f, 0.78f), new Color(0.48f, 0.52f, 0.7f)) },
    }, _ => (6, new[] { BedroomKit.Blocks(1, 0), BedroomKit.Ball(Yellow, Red, 0.12f), BedroomKit.Slippers(Sky) }));
}
