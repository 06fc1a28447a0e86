/*
 * Builds the single LevelDescription for a level of two square pieces and two stages, wholly from
 * static data. Spring and Autumn place the base props under string ids, Stage1 and Stage2 list
 * changes that name those ids, and Description joins the four and passes them through
 * Scatter.Decorate. Lists are matched by position: the first list in each stage belongs to Spring,
 * the second to Autumn. Static initialisers run from top to bottom, so the colours must stay above
 * the pieces and stages, and these above Description; anything read too early would still hold its
 * default value.
 */
using System.Numerics;
using Difframa.Content.Menu.Islands;
using Difframa.Content.Props;
using Difframa.Engine;
using Difframa.Game;
using static Difframa.Content.Levels.Difference;
using Mini = Difframa.Content.Menu.Islands.MiniatureRecipes;

namespace Difframa.Content.Levels;

/// <summary>Seasons_years_2: a spring garden and an autumn farmyard, two square pieces of ten differences each.</summary>
public static class Seasons_years_2_level
{
    /// <summary>
    /// Goes to both the piece and its plinth so that the two agree. A side of 9.5 puts the edge
    /// 4.75 from the centre; the farthest prop centres in the lists below are at 4.0, which leaves
    /// 0.75 for their own width.
    /// </summary>
    private const float Size = 9.5f;
    /// <summary>
    /// Distance of each piece's centre from the level's centre along x. The centres end up 10.7
    /// apart, so two sides of 9.5 leave a gap of 1.2; a value under 4.75 would make the plinths
    /// overlap.
    /// </summary>
    private const float Apart = 5.35f;

    /// <summary>
    /// Many differences are a swap between two of these colours, such as blossom_1 going from Pink
    /// to Petal in Stage1. Bringing two entries closer together makes such a find harder to see, so
    /// check the stages before changing one.
    /// </summary>
    private static readonly Color Pink = new(0.98f, 0.7f, 0.8f);
    private static readonly Color Blush = new(1f, 0.84f, 0.88f);
    private static readonly Color Peach = new(1f, 0.72f, 0.55f);
    /// <summary>
    /// Serves tulips, windmill sails, scattered flowers and several replacement props, so a change
    /// here shifts both base scenery and finds.
    /// </summary>
    private static readonly Color Petal = new(0.98f, 0.96f, 0.94f);
    private static readonly Color Red = new(0.88f, 0.16f, 0.15f);
    private static readonly Color Yellow = new(1f, 0.85f, 0.2f);
    private static readonly Color Violet = new(0.58f, 0.3f, 0.82f);
    private static readonly Color Sky = new(0.3f, 0.55f, 0.9f);
    /// <summary>
    /// Base colour of the two spring fences, and the replacement for the plain wood of the autumn
    /// fence in Stage1.
    /// </summary>
    private static readonly Color WhiteWood = new(0.94f, 0.93f, 0.9f);
    private static readonly Color Tiles = new(0.85f, 0.42f, 0.25f);
    /// <summary>
    /// Shared with DuckHead by the two base ducks and the extra duck_3 of Stage2, which therefore
    /// differs from them in place and not in colour.
    /// </summary>
    private static readonly Color DuckBody = new(0.82f, 0.74f, 0.6f);
    private static readonly Color DuckHead = new(0.15f, 0.5f, 0.3f);
    /// <summary>
    /// Multiplied by 1.1 and 0.95 to give the three bushes slightly different greens; Stage1 also
    /// uses it to turn the rust-coloured tree_2 green.
    /// </summary>
    private static readonly Color Leaf = new(0.38f, 0.62f, 0.28f);
    private static readonly Color Orange = new(0.95f, 0.55f, 0.15f);
    private static readonly Color Rust = new(0.78f, 0.28f, 0.14f);
    private static readonly Color Gold = new(0.95f, 0.75f, 0.2f);
    private static readonly Color Denim = new(0.25f, 0.38f, 0.62f);
    private static readonly Color Straw = new(0.8f, 0.65f, 0.35f);

    /// <summary>
    /// Forwards to Placement.At, with yaw 0 and scale 1 when left out. x and z count from the
    /// centre of the piece that holds the prop, which is why both pieces can use the same range
    /// around zero.
    /// </summary>
    private static Placement At(string id, Prop prop, float x, float z, float yaw = 0, float scale = 1) => Placement.At(id, prop, x, z, yaw, scale);

    /// <summary>
    /// Fixes the wall colour and the unlit state, so the three cottages built with it can differ
    /// only in roof or door. Stage1 changes the roof and keeps Sky for the door; Stage2 keeps Tiles
    /// and changes the door to Red.
    /// </summary>
    private static Prop SpringCottage(Color roof, Color door) => CommonKit.Cottage(new Color(0.96f, 0.94f, 0.88f), roof, door, lit: false);

    /// <summary>
    /// Placed on the negative x side. It comes first in Description, so its differences must come
    /// first in each stage too.
    /// </summary>
    private static readonly PieceDescription Spring = new("Spring", new Vector3(-Apart, 0, 0), Size,
        CommonKit.Plinth(Size, SeasonsKit.SpringGrass, SeasonsKit.Soil, new Color(0.45f, 0.42f, 0.4f)))
    {
        // Ids must be unique within this list because the stages find props by them; "path" also
        // appears in Autumn, so an id counts only inside its piece. The ducks depend on the pond
        // at (1.0, 0.3): duck_1 is about 0.47 from that point and duck_2 about 0.67, and the
        // duck_3 added in Stage2 is about 0.92. Move the pond and all of these must move with it.
        Scenery = new[]
        {
            At("cottage", SpringCottage(Tiles, Sky), -2.2f, 2.45f, 15),
            At("path", CommonKit.Path(5.0f, 0.8f, new Color(0.86f, 0.78f, 0.6f)), -1.95f, -1.2f, 79),
            At("pond", SeasonsKit.Pond(1.2f, SeasonsKit.Water), 1.0f, 0.3f),
            At("duck_1", SeasonsKit.Duck(DuckBody, DuckHead), 0.6f, 0.55f, 30, 1.4f),
            At("duck_2", SeasonsKit.Duck(DuckBody, DuckHead), 1.5f, -0.15f, -60, 1.25f),
            At("blossom_1", SeasonsKit.BlossomTree(2.7f, Pink), 2.7f, 2.8f),
            At("blossom_2", SeasonsKit.BlossomTree(2.3f, Blush), -3.55f, -0.5f, 40),
            At("blossom_3", SeasonsKit.BlossomTree(2.0f, Pink), 3.45f, -1.35f, 120),
            At("tulips_a", SeasonsKit.TulipBed(Red, Yellow), -0.2f, -1.75f, 10),
            At("tulips_b", SeasonsKit.TulipBed(Pink, Petal), -3.05f, -2.75f, -20),
            At("birdhouse", SeasonsKit.Birdhouse(new Color(0.9f, 0.85f, 0.7f), Red), 3.35f, 1.05f, -20, 1.25f),
            At("hive_1", SeasonsKit.Beehive(Yellow), 3.55f, -3.25f, 10),
            At("hive_2", SeasonsKit.Beehive(Yellow), 2.75f, -3.55f, -15),
            At("barrow", SeasonsKit.Wheelbarrow(new Color(0.35f, 0.55f, 0.75f), Violet), 0.95f, -2.65f, -30),
            At("can", SeasonsKit.WateringCan(new Color(0.35f, 0.6f, 0.45f)), -0.55f, -3.2f, 20),
            At("fence_a", CommonKit.Fence(2.6f, WhiteWood, 5), -2.3f, -3.95f, -5),
            At("fence_b", CommonKit.Fence(2.6f, WhiteWood, 5), 1.5f, 4.0f, 5),
            At("bush_1", CommonKit.Bush(0.8f, Leaf), -0.9f, 3.7f),
            At("bush_2", CommonKit.Bush(0.6f, Leaf * 1.1f), 4.0f, 0.1f, 40),
            At("bush_3", CommonKit.Bush(0.55f, Leaf * 0.95f), -3.9f, 1.0f, 80),
            At("rock_1", CommonKit.Rock(0.45f, CommonKit.Stone), 2.3f, 1.85f, 20, 1.2f),
            At("rock_2", CommonKit.Rock(0.35f, CommonKit.Stone), -1.4f, 0.4f, 60),
        },
    };

    /// <summary>
    /// The second piece, on the positive x side. It shares Spring's size and plinth base colours,
    /// and only the grass differs.
    /// </summary>
    private static readonly PieceDescription Autumn = new("Autumn", new Vector3(Apart, 0, 0), Size,
        CommonKit.Plinth(Size, SeasonsKit.AutumnGrass, SeasonsKit.Soil, new Color(0.45f, 0.42f, 0.4f)))
    {
        // Renaming an id here means renaming it in the second list of both stages. The trunk
        // colour is written out for each tree and again in the stages' replacement trees; change
        // them together, or a find meant to alter the leaves alters the trunk as well.
        Scenery = new[]
        {
            At("windmill", SeasonsKit.Windmill(new Color(0.92f, 0.88f, 0.78f), Rust, Petal), 2.55f, 2.45f, -20),
            At("path", CommonKit.Path(5.2f, 0.8f, new Color(0.7f, 0.58f, 0.4f)), 1.6f, -1.0f, 112),
            At("tree_1", CommonKit.RoundTree(2.7f, Orange, new Color(0.38f, 0.26f, 0.18f)), -3.3f, 2.6f),
            At("tree_2", CommonKit.RoundTree(2.3f, Rust, new Color(0.38f, 0.26f, 0.18f)), -0.3f, 3.3f, 60),
            At("tree_3", CommonKit.RoundTree(2.0f, Gold, new Color(0.38f, 0.26f, 0.18f)), 3.6f, -2.9f, 20),
            At("tree_4", CommonKit.RoundTree(1.8f, new Color(0.85f, 0.4f, 0.15f), new Color(0.38f, 0.26f, 0.18f)), -3.7f, -2.35f, 110),
            At("pumpkin_1", SeasonsKit.PumpkinProp(0.6f, SeasonsKit.Pumpkin), -1.7f, -2.3f, 10),
            At("pumpkin_2", SeasonsKit.PumpkinProp(0.42f, SeasonsKit.Pumpkin), -0.95f, -2.9f, 50),
            At("pumpkin_3", SeasonsKit.PumpkinProp(0.36f, SeasonsKit.Pumpkin * 0.95f), -2.45f, -3.15f, 80, 1.2f),
            At("hay_1", SeasonsKit.HayBale(SeasonsKit.Hay), 0.2f, 0.6f, 20),
            At("hay_2", SeasonsKit.HayBale(SeasonsKit.Hay * 0.95f), -0.6f, 1.7f, -35),
            At("scarecrow", SeasonsKit.Scarecrow(Denim, Straw), -2.0f, -1.15f),
            At("leaves_1", SeasonsKit.LeafPile(Rust), -2.85f, 0.95f, 30),
            At("leaves_2", SeasonsKit.LeafPile(Orange, 0.7f), 2.75f, -0.9f, -10),
            At("mush_1", SeasonsKit.Mushroom(Red), -1.15f, 0.05f),
            At("mush_2", SeasonsKit.Mushroom(new Color(0.7f, 0.45f, 0.25f), 0.3f), 3.4f, 0.3f),
            At("cart", SeasonsKit.AppleCart(CommonKit.Wood, Red), -0.2f, -1.1f, 20, 1.2f),
            At("barrel", CommonKit.Barrel(CommonKit.Wood, CommonKit.Iron), 3.85f, 0.95f),
            At("crate", CommonKit.Crate(0.5f, CommonKit.Wood), 0.75f, 2.1f, 15),
            At("fence", CommonKit.Fence(2.6f, CommonKit.Wood, 5), -2.6f, 4.0f, 3),
        },
    };

    /// <summary>
    /// Colour takes a whole replacement prop, so its other arguments must repeat the scenery's:
    /// blossom_1 keeps 2.7f and only Pink becomes Petal. Extra brings a complete placement under an
    /// id not used in that piece, such as "kite". No id appears twice in a list, so each prop
    /// carries at most one change per stage.
    /// </summary>
    private static readonly StageDescription Stage1 = StageDescription.Of(
        new[]
        {
            Colour("blossom_1", SeasonsKit.BlossomTree(2.7f, Petal)),
            Missing("duck_2"),
            Colour("tulips_a", SeasonsKit.TulipBed(Violet, Sky)),
            Turned("barrow", 65),
            Colour("birdhouse", SeasonsKit.Birdhouse(new Color(0.9f, 0.85f, 0.7f), Sky)),
            Missing("hive_1").OnLeft(),
            Resized("bush_2", 1.6f),
            Moved("can", 0.7f, 0.35f),
            Extra(At("kite", SeasonsKit.Kite(Red, Yellow), -0.6f, 0.9f, -20)),
            Colour("cottage", SpringCottage(new Color(0.36f, 0.42f, 0.58f), Sky)),
        },
        new[]
        {
            Colour("tree_2", CommonKit.RoundTree(2.3f, Leaf, new Color(0.38f, 0.26f, 0.18f))),
            Missing("pumpkin_1"),
            Colour("scarecrow", SeasonsKit.Scarecrow(Red, Straw)),
            Turned("hay_1", 75),
            Moved("cart", 0.7f, -0.3f),
            Resized("mush_2", 2.0f),
            Colour("windmill", SeasonsKit.Windmill(new Color(0.92f, 0.88f, 0.78f), Rust, Red)),
            Missing("leaves_1").OnLeft(),
            Extra(At("crate_extra", CommonKit.Crate(0.45f, CommonKit.Wood), -0.45f, -3.45f, 30)),
            Colour("fence", CommonKit.Fence(2.6f, WhiteWood, 5)),
        });

    /// <summary>
    /// Refers again to duck_2 and pumpkin_1, which Stage1 removes, so these changes apply to the
    /// base scenery and not on top of Stage1. Shape also takes a full replacement: the windmill
    /// repeats its three colours and adds only sailTurn: 45, and tulips_b keeps its colours and
    /// adds 2, 3.
    /// </summary>
    private static readonly StageDescription Stage2 = StageDescription.Of(
        new[]
        {
            Colour("duck_1", SeasonsKit.Duck(Petal, Petal)),
            Shape("tulips_b", SeasonsKit.TulipBed(Pink, Petal, 2, 3)),
            Turned("birdhouse", 90),
            Colour("cottage", SpringCottage(Tiles, Red)),
            Missing("rock_1"),
            Resized("hive_2", 0.7f).OnLeft(),
            Moved("duck_2", 0.35f, 0.45f),
            Colour("blossom_3", SeasonsKit.BlossomTree(2.0f, Peach)),
            Extra(At("duck_3", SeasonsKit.Duck(DuckBody, DuckHead), 0.35f, -0.35f, 100, 1.25f)),
            Shape("barrow", SeasonsKit.Wheelbarrow(new Color(0.35f, 0.55f, 0.75f), SeasonsKit.Soil)),
        },
        new[]
        {
            Shape("cart", SeasonsKit.AppleCart(CommonKit.Wood, Red, rows: 2)),
            Colour("pumpkin_3", SeasonsKit.PumpkinProp(0.36f, new Color(0.92f, 0.9f, 0.8f))),
            Turned("scarecrow", 45),
            Colour("leaves_2", SeasonsKit.LeafPile(Gold, 0.7f)),
            Resized("pumpkin_1", 1.35f),
            Missing("crate").OnLeft(),
            Shape("windmill", SeasonsKit.Windmill(new Color(0.92f, 0.88f, 0.78f), Rust, Petal, sailTurn: 45)),
            Moved("hay_2", 0.55f, -0.5f),
            Extra(At("barrel_extra", CommonKit.Barrel(CommonKit.Wood, CommonKit.Iron), 3.55f, 0.4f, 0)),
            Colour("tree_4", CommonKit.RoundTree(1.8f, Gold, new Color(0.38f, 0.26f, 0.18f))),
        });

    /// <summary>
    /// Built once, when the class is initialised, and holds what Scatter.Decorate returns. The
    /// lambda at the end receives a piece index and returns a number with a set of small props:
    /// index 0 gets flowers and tufts in spring colours, any other index the autumn set. A third
    /// piece would therefore get autumn leaves unless the test is extended.
    /// </summary>
    public static LevelDescription Description { get; } = Scatter.Decorate(new(Levels_name.Seasons_years_2, new[] { Spring, Autumn }, new[] { Stage1, Stage2 })
    {
        // The miniature further down reuses the kit's full-size builders but places them on a much
        // smaller scale, with offsets no larger than 0.33. It takes its own colours from Mini or
        // writes them out, so editing this class's palette leaves it unchanged, while editing a
        // SeasonsKit colour such as SpringGrass affects both.
        StartYaw = 25f,
        CameraReach = 1.42f,
        CentreLift = 0.3f,
        Mood = new LevelMood
        {
            SkyTop = new Color(0.22f, 0.46f, 0.86f),
            SkyHorizon = new Color(0.72f, 0.83f, 0.95f),
            SkyBottom = new Color(0.6f, 0.68f, 0.76f),
            AmbientSky = new Color(0.44f, 0.49f, 0.6f),
            AmbientGround = new Color(0.27f, 0.24f, 0.2f),
            SunAngles = new Vector2(48f, -40f),
            SunColor = new Color(1f, 0.94f, 0.82f),
            SunIntensity = 1.0f,
            FogColor = new Color(0.74f, 0.82f, 0.92f),
            FogDensity = 0.009f,
            MistColor = new Color(0.95f, 0.96f, 0.98f, 0.85f),
        },
        // The four seasons: a bright white haze, then a warm autumn one; pink finds, then orange.
        Colours = new LevelColours(new Color(1f, 0.55f, 0.75f), new Color(1f, 0.7f, 0.85f), new Color(1f, 0.65f, 0.2f), new Color(1f, 0.8f, 0.35f))
        {
            Fog1 = new Color(0.95f, 0.96f, 0.98f), FogBrightness1 = 0.97f,
            Fog2 = new Color(0.98f, 0.93f, 0.86f), FogBrightness2 = 0.95f,
        },
        // The island and the wheel show the level as this miniature of its kit's props.
        Miniature = new MiniatureRecipe(SeasonsKit.SpringGrass, SeasonsKit.Soil, new Color(0.45f, 0.42f, 0.4f), Mini.Small, new[]
        {
            Mini.Hero(SeasonsKit.Windmill(new Color(0.95f, 0.92f, 0.85f), new Color(0.7f, 0.3f, 0.2f), new Color(0.9f, 0.85f, 0.7f), 20f), 0.05f, 0.2f, 0, 0.85f),
            Mini.Hero(SeasonsKit.BlossomTree(2.7f, Mini.Pink), -0.28f, -0.02f),
            Mini.Hero(SeasonsKit.PumpkinProp(0.5f, SeasonsKit.Pumpkin), 0.25f, -0.2f),
            Mini.Piece(SeasonsKit.TulipBed(Mini.Red, Mini.Yellow, 2, 3), -0.08f, -0.25f, 10),
            Mini.Piece(SeasonsKit.HayBale(SeasonsKit.Hay), 0.33f, 0.05f, 30),
        }),
    }, piece => piece == 0
        ? (16, new[] { CommonKit.Flowers(Petal, Yellow, 1), CommonKit.Tuft(SeasonsKit.SpringGrass * 0.85f), CommonKit.Flowers(Pink, Violet, 2), CommonKit.Tuft(SeasonsKit.SpringGrass * 0.8f) })
        : (14, new[] { SeasonsKit.LeafPile(Orange, 0.35f), CommonKit.Tuft(new Color(0.62f, 0.55f, 0.3f)), SeasonsKit.LeafPile(Rust, 0.3f), CommonKit.Rock(0.25f, CommonKit.Stone) }));
}
