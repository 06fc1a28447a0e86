/*
 * Builds the data for one level as static values that the class initialises once. The palette
 * feeds the scenery of Pond, both stages name entries of that scenery by id, and Description joins
 * them and passes the result through Scatter.Decorate. Static initialisers run from top to bottom,
 * so the colours must stay above Pond and the stages, and those above Description, or a later
 * value would be read while still unset. Decorate returns a copy, so the scattered plants and
 * rocks are found in Description.Pieces and not in Pond.
 */
using System.Numerics;
using Difframa.Content.Menu.Islands;
using Difframa.Content.Props;
using Difframa.Engine;
using Difframa.Game;
using static Difframa.Content.Levels.Difference;
using Mini = Difframa.Content.Menu.Islands.MiniatureRecipes;

namespace Difframa.Content.Levels;

/// <summary>Nixies_1: a water spirits' pond at dusk, one round piece of ten differences per stage.</summary>
public static class Nixies_1_level
{
    /// <summary>
    /// The palette is shared between the scenery and the stages, so editing a colour can change
    /// both sides of a difference. Stage1 swaps LilyPink for LilyYellow on pad_a, for example, and
    /// LilyPink also colours that stage's extra pad.
    /// </summary>
    private static readonly Color LilyPink = new(0.98f, 0.6f, 0.78f);
    private static readonly Color LilyWhite = new(0.96f, 0.96f, 1f);
    private static readonly Color LilyYellow = new(1f, 0.86f, 0.3f);
    private static readonly Color Skin = new(0.62f, 0.85f, 0.88f);
    private static readonly Color SkinLilac = new(0.78f, 0.72f, 0.92f);
    private static readonly Color HairGreen = new(0.25f, 0.62f, 0.5f);
    private static readonly Color HairBlue = new(0.25f, 0.4f, 0.85f);
    /// <summary>
    /// Replaces HairGreen on nixie_a in Stage1, while skin and tail repeat the scenery's values so
    /// that the hair alone differs.
    /// </summary>
    private static readonly Color HairRose = new(0.92f, 0.45f, 0.6f);
    private static readonly Color TailTeal = new(0.18f, 0.6f, 0.62f);
    private static readonly Color TailCoral = new(0.95f, 0.45f, 0.3f);
    private static readonly Color TailViolet = new(0.5f, 0.35f, 0.8f);
    private static readonly Color Cyan = new(0.45f, 0.95f, 1f);
    private static readonly Color Green = new(0.55f, 1f, 0.6f);
    private static readonly Color Amber = new(1f, 0.78f, 0.4f);
    /// <summary>
    /// Has two roles: the normal colour of fairy_ring, which Stage2 turns Cyan, and the changed
    /// colour of wisp_a, which is normally Green. It has to stay easy to tell from both.
    /// </summary>
    private static readonly Color Magenta = new(1f, 0.5f, 0.9f);
    private static readonly Color Violet = new(0.7f, 0.55f, 1f);
    private static readonly Color FrogGreen = new(0.42f, 0.7f, 0.25f);
    private static readonly Color FrogBrown = new(0.58f, 0.42f, 0.24f);
    private static readonly Color Fern = new(0.2f, 0.45f, 0.32f);
    private static readonly Color WillowLeaves = new(0.4f, 0.6f, 0.36f);

    /// <summary>
    /// Height of the water above the piece's ground at y = 0. Pads stand at this height, and the
    /// frog stands 0.03 higher, at 0.066, to sit on top of pad_c.
    /// </summary>
    private const float Surface = 0.036f;

    /// <summary>
    /// Ground-level shorthand for the lists below. Yaw comes before scale, so a prop that is sized
    /// but not turned still passes a 0, as the cairn does.
    /// </summary>
    private static Placement At(string id, Prop prop, float x, float z, float yaw = 0, float scale = 1) => Placement.At(id, prop, x, z, yaw, scale);

    /// <summary>
    /// Same as At but lifted to Surface, with the scale left at 1. The x and z are still measured
    /// from the middle of the piece, not from the pond, which itself stands off centre at (0.4,
    /// -0.2).
    /// </summary>
    private static Placement OnWater(string id, Prop prop, float x, float z, float yaw = 0) => new(id, prop, new Vector3(x, Surface, z), yaw);

    /// <summary>
    /// The 10 is given twice, as the piece's size and to the plinth, and the two must agree:
    /// Scatter works out its limits from the size alone. Ids must be unique within the scenery
    /// because Find returns the first match.
    /// </summary>
    private static readonly PieceDescription Pond = new("Pond", Vector3.Zero, 10f,
        CommonKit.Plinth(10f, NixieKit.Moss, new Color(0.3f, 0.24f, 0.2f), new Color(0.36f, 0.4f, 0.44f), round: true))
    {
        // Sits a little below the default height of 0.8. The frog shares its x and z with pad_c,
        // so the two have to be moved together.
        CameraPoint = new Vector3(0, 0.6f, 0),
        Scenery = new[]
        {
            At("pond", NixieKit.Pond(2.4f), 0.4f, -0.2f),
            OnWater("pad_a", NixieKit.LilyPad(0.5f, LilyPink), -0.55f, -1.1f, 20),
            OnWater("pad_b", NixieKit.LilyPad(0.36f, null), 1.45f, 0.55f, 140),
            OnWater("pad_c", NixieKit.LilyPad(0.4f, null), 0.25f, 1.05f, -60),
            new("frog", NixieKit.Frog(FrogGreen), new Vector3(0.25f, Surface + 0.03f, 1.05f), 160, 1.4f),
            OnWater("pad_d", NixieKit.LilyPad(0.5f, LilyWhite), 1.75f, -1.35f, 75),
            OnWater("pad_e", NixieKit.LilyPad(0.3f, null), 0.95f, -0.45f, 200),
            OnWater("pad_f", NixieKit.LilyPad(0.26f, null), -1.1f, 0.2f, 10),
            At("jetty", NixieKit.Jetty(1.5f, new Color(0.5f, 0.38f, 0.28f)), -0.05f, 3.15f),
            At("willow", NixieKit.Willow(3.3f, WillowLeaves), -3.1f, 1.9f),
            At("nixie_a", NixieKit.Nixie(Skin, HairGreen, TailTeal), -2.05f, 0.25f, -75),
            At("nixie_b", NixieKit.Nixie(SkinLilac, HairBlue, TailViolet), 2.35f, 2.25f, 38),
            At("reeds_a", NixieKit.Reeds(9, 1.1f), 2.95f, -1.25f),
            At("reeds_b", NixieKit.Reeds(7, 0.9f, 5), -1.6f, -1.95f),
            At("reeds_c", NixieKit.Reeds(6, 1.0f, 8), 1.0f, 2.5f),
            At("reeds_d", NixieKit.Reeds(8, 1.2f, 11), -3.65f, -1.3f),
            At("boulder_a", NixieKit.Boulder(0.9f, NixieKit.StoneGrey), 3.7f, 0.9f, 30),
            At("boulder_b", NixieKit.Boulder(0.8f, NixieKit.StoneGrey * 0.9f), -2.3f, -3.4f, -20),
            At("boulder_c", NixieKit.Boulder(0.6f, NixieKit.StoneGrey), -4.3f, -0.1f, 70),
            At("cairn", NixieKit.Cairn(5, NixieKit.StoneGrey), 1.9f, -3.35f, 0, 1.3f),
            At("glow_a", NixieKit.GlowStalk(Cyan, 1.3f), -2.55f, -0.95f, 30),
            At("glow_b", NixieKit.GlowStalk(Green, 1.5f), 3.3f, -2.55f, 160),
            At("glow_c", NixieKit.GlowStalk(Amber, 1.2f), -1.0f, 2.75f, -40),
            At("glow_d", NixieKit.GlowStalk(Cyan, 1.6f), 3.9f, -0.6f, 200),
            At("wisp_a", NixieKit.Wisp(Green), 0.45f, -3.75f),
            At("wisp_b", NixieKit.Wisp(Cyan), 3.5f, 2.65f),
            At("wisp_c", NixieKit.Wisp(Violet), -1.85f, 3.75f),
            At("fairy_ring", NixieKit.FairyRing(Magenta), -0.85f, -3.7f, 0, 1.5f),
            At("fern_a", CommonKit.Bush(0.8f, Fern), -3.3f, 3.0f),
            At("fern_b", CommonKit.Bush(0.7f, Fern * 1.1f), 2.3f, 3.6f),
            At("fern_c", CommonKit.Bush(0.6f, Fern), 4.0f, -1.9f),
        },
    };

    /// <summary>
    /// Except for the extra pad, each entry names an id in Pond's scenery. Replacement props repeat
    /// the scenery's arguments and alter one: reeds_a goes from Reeds(9, 1.1f) to Reeds(4, 1.1f).
    /// If an argument is changed in the scenery, the copy here must follow, or a second change
    /// creeps in.
    /// </summary>
    private static readonly StageDescription Stage1 = StageDescription.Of(new[]
    {
        Colour("pad_a", NixieKit.LilyPad(0.5f, LilyYellow)),
        Missing("frog"),
        Extra(OnWater("pad_extra", NixieKit.LilyPad(0.34f, LilyPink), -0.25f, 0.05f, 60)),
        Shape("reeds_a", NixieKit.Reeds(4, 1.1f)),
        Colour("nixie_a", NixieKit.Nixie(Skin, HairRose, TailTeal)),
        Resized("willow", 0.8f),
        Missing("glow_b").OnLeft(),
        Turned("jetty", 35),
        Moved("boulder_a", 0.1f, -0.6f),
        Colour("wisp_a", NixieKit.Wisp(Magenta)),
    });

    /// <summary>
    /// Starts again from the untouched scenery rather than from Stage1, so frog and nixie_a can
    /// serve in both stages with different changes. Within one stage an id appears once.
    /// </summary>
    private static readonly StageDescription Stage2 = StageDescription.Of(new[]
    {
        Shape("cairn", NixieKit.Cairn(3, NixieKit.StoneGrey)),
        Colour("nixie_a", NixieKit.Nixie(Skin, HairGreen, TailCoral)),
        Moved("pad_b", 0.35f, -0.3f),
        Missing("reeds_d"),
        Resized("boulder_b", 0.65f),
        Turned("nixie_b", 65),
        Extra(At("wisp_extra", NixieKit.Wisp(Amber), -3.1f, -2.35f)).OnLeft(),
        Colour("frog", NixieKit.Frog(FrogBrown)),
        Shape("pad_d", NixieKit.LilyPad(0.5f, null)),
        Colour("fairy_ring", NixieKit.FairyRing(Cyan)),
    });

    /// <summary>
    /// Asks for 9 decorations from three props taken in turn, so three of each if all find room.
    /// Spots lie within 10 / 2 - 0.5 = 4.5 of the centre and outside the footprints of scenery,
    /// extras and changed props, for at most 9 * 40 = 360 attempts. The seed is fixed, so the
    /// layout repeats from run to run, but editing scenery or a stage can rearrange it.
    /// </summary>
    public static LevelDescription Description { get; } = Scatter.Decorate(new(Levels_name.Nixies_1, new[] { Pond }, new[] { Stage1, Stage2 })
    {
        // CameraReach is left at its default here. Mood.SkyHorizon also serves as the background
        // colour of the photo mode's view.
        StartYaw = 15f,
        CentreLift = 0.1f,
        Mood = new LevelMood
        {
            SkyTop = new Color(0.1f, 0.1f, 0.3f),
            SkyHorizon = new Color(0.45f, 0.35f, 0.6f),
            SkyBottom = new Color(0.14f, 0.14f, 0.3f),
            AmbientSky = new Color(0.42f, 0.46f, 0.68f),
            AmbientGround = new Color(0.16f, 0.2f, 0.24f),
            SunAngles = new Vector2(35f, 200f),
            SunColor = new Color(0.85f, 0.75f, 1f),
            SunIntensity = 0.75f,
            FogColor = new Color(0.2f, 0.2f, 0.38f),
            FogDensity = 0.011f,
            MistColor = new Color(0.35f, 0.4f, 0.6f, 0.85f),
            Stars = 220,
        },
        // The nixies' pond: a violet dusk, then a deep blue night; gold finds, then rose.
        Colours = new LevelColours(new Color(1f, 0.85f, 0.35f), new Color(1f, 0.92f, 0.5f), new Color(1f, 0.55f, 0.85f), new Color(1f, 0.7f, 0.9f))
        {
            Fog1 = new Color(0.36f, 0.36f, 0.58f), FogBrightness1 = 0.95f,
            Fog2 = new Color(0.24f, 0.3f, 0.55f), FogBrightness2 = 0.9f,
        },
        // The island and the wheel show the level as this miniature of its kit's props.
        Miniature = new MiniatureRecipe(NixieKit.Moss, new Color(0.3f, 0.24f, 0.2f), new Color(0.36f, 0.4f, 0.44f), Mini.Small, new[]
        {
            Mini.Hero(SeasonsKit.Pond(1.5f, NixieKit.Water), 0.08f, -0.08f),
            Mini.Piece(NixieKit.LilyPad(0.42f, Mini.Pink), 0.12f, -0.12f, 20),
            Mini.Hero(NixieKit.Nixie(new Color(0.95f, 0.8f, 0.7f), new Color(0.3f, 0.75f, 0.45f), new Color(0.15f, 0.6f, 0.6f)), -0.27f, -0.1f, -60, 1.1f),
            Mini.Hero(NixieKit.Willow(3.3f, new Color(0.45f, 0.65f, 0.3f)), -0.22f, 0.25f),
            Mini.Piece(NixieKit.Reeds(7, 1.1f), 0.32f, 0.12f),
        }),
    }, _ => (9, new[] { CommonKit.Tuft(NixieKit.Reed), CommonKit.Rock(0.22f, NixieKit.StoneGrey), CommonKit.Flowers(new Color(0.7f, 0.8f, 1f), LilyWhite, 4) }), round: true);
}
