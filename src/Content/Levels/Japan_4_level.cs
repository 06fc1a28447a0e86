/*
 * Describes one playable level as data: four garden pieces with their props, two stages that list
 * the differences to find in them, and the camera, mood, colours and miniature that go with them.
 * Static fields initialise from top to bottom, so the colours come before the pieces, the pieces
 * before the stages, and all of them before Description, which gathers them and passes them
 * through Scatter.Decorate. LevelCatalog reads Description when the level is first needed, and
 * LevelBuilder then pairs each piece with the difference group at the same index. Differences
 * reach their props only through string ids.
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
/// Japan_4: a temple garden in spring in four parts: the shrine behind its torii, the pagoda, the
/// koi pond with its red bridge and the cherry grove. Played from the far side of the square to the near one.
/// </summary>
public static class Japan_4_level
{
    /// <summary>
    /// Feeds both the plinth and the PieceDescriptions, so the visible base and the declared piece
    /// size agree. Scenery offsets count from the piece's centre and stay below half of this, 4, to
    /// keep the props on the base.
    /// </summary>
    private const float Size = 8f;
    /// <summary>
    /// Distance of each piece's centre from the x and z axes. Neighbouring centres lie 2 × 4.35 =
    /// 8.7 apart, which leaves a gap of 0.7 between pieces of size 8; below 4 they would overlap.
    /// </summary>
    private const float Apart = 4.35f;
    // Big old carp: a fish of natural size is a few pixels across from the pond's camera point.
    private const float KoiScale = 1.5f;

    /// <summary>
    /// Shared by the shrine, torii, bridge, mat and one koi, and by the ema rack in Stage2, so a
    /// new value recolours them together. The miniature's torii reads JapanKit.Vermilion directly
    /// and would not follow.
    /// </summary>
    private static readonly Color Red = JapanKit.Vermilion;
    private static readonly Color Pink = JapanKit.Blossom;
    private static readonly Color White = new(0.97f, 0.95f, 0.93f);
    /// <summary>
    /// Worn by the grove's cherry_3 alone. Stage2 swaps that tree to Pink, so the two pinks must
    /// stay far enough apart for a player to see the change.
    /// </summary>
    private static readonly Color DeepPink = new(0.92f, 0.45f, 0.62f);
    private static readonly Color Orange = new(0.98f, 0.5f, 0.12f);
    private static readonly Color Gold = new(0.95f, 0.75f, 0.25f);
    private static readonly Color Black = new(0.12f, 0.12f, 0.14f);
    /// <summary>
    /// Multiplied per plant for slight variety: Green * 1.15f, for example, comes to about (0.29,
    /// 0.52, 0.25).
    /// </summary>
    private static readonly Color Green = new(0.25f, 0.45f, 0.22f);
    private static readonly Color Bronze = new(0.55f, 0.42f, 0.22f);
    /// <summary>
    /// Used only by the Stage1 bridge, in place of Red, so the colour appears on no ordinary
    /// scenery.
    /// </summary>
    private static readonly Color Teal = new(0.3f, 0.55f, 0.5f);
    /// <summary>
    /// Must stay above the pieces: their initialisers call Plinth(), which reads this field, and a
    /// static field declared further down would still hold its default value at that moment.
    /// </summary>
    private static readonly Color Grass = new(0.42f, 0.6f, 0.3f);

    /// <summary>
    /// The id is the key by which a difference names its prop. It has to be unique within a piece
    /// but may recur in another, as "lantern" does in three of them.
    /// </summary>
    private static Placement At(string id, Prop prop, float x, float z, float yaw = 0, float scale = 1) => Placement.At(id, prop, x, z, yaw, scale);

    /// <summary>
    /// The earth colour (0.45, 0.34, 0.24) is written out again in the Miniature below; change both
    /// to keep the small island matching the level.
    /// </summary>
    private static Prop Plinth() => CommonKit.Plinth(Size, Grass, new Color(0.45f, 0.34f, 0.24f), JapanKit.Granite);

    private static readonly Prop Gravel = CommonKit.Path(4.6f, 1.2f, JapanKit.Gravel * 0.88f);

    /// <summary>
    /// First in Description's piece list, so LevelBuilder aims the opening camera at its centre
    /// plus CameraPoint: (4.35, 1.1, 4.35). The lanterns stand at x −1.3 and 1.3, on either side of
    /// the path and torii at x 0.
    /// </summary>
    private static readonly PieceDescription Shrine = new("Shrine", new Vector3(Apart, 0, Apart), Size, Plinth())
    {
        CameraPoint = new Vector3(0, 1.1f, 0),
        Scenery = new[]
        {
            At("path", Gravel, 0, -0.6f, 90),
            At("shrine", JapanKit.Shrine(Red, JapanKit.Tile), 0, 2.4f),
            At("torii", JapanKit.Torii(Red), 0, -0.2f),
            At("lantern_1", JapanKit.StoneLantern(JapanKit.Granite), -1.3f, -1.6f),
            At("lantern_2", JapanKit.StoneLantern(JapanKit.Granite), 1.3f, -1.6f),
            At("ema", JapanKit.EmaRack(Gold), 2.5f, 1.0f, -20),
            At("bell", JapanKit.BellFrame(Bronze, JapanKit.Tile), -2.6f, 1.0f, 20),
            At("pine_1", JapanKit.Pine(2.2f, Green), -3.0f, 3.0f),
            At("pine_2", JapanKit.Pine(1.8f, Green * 1.1f), 3.1f, 3.0f, 160),
            At("rock", CommonKit.Rock(0.5f, JapanKit.Granite), 2.9f, -2.6f, 20),
            At("bush", CommonKit.Bush(0.6f, Green * 1.15f), -2.9f, -2.7f),
        },
    };

    /// <summary>
    /// The higher CameraPoint, 1.4 against 1.1 for the shrine and the grove, lifts the view towards
    /// the tall pagoda.
    /// </summary>
    private static readonly PieceDescription PagodaPiece = new("Pagoda", new Vector3(-Apart, 0, Apart), Size, Plinth())
    {
        CameraPoint = new Vector3(0, 1.4f, 0),
        Scenery = new[]
        {
            At("pagoda", JapanKit.Pagoda(5, JapanKit.Plaster, JapanKit.Tile), 0, 1.6f),
            At("stones", JapanKit.SteppingStones(5), 0, 0.0f),
            At("cherry_1", JapanKit.CherryTree(2.6f, Pink, 1), -2.5f, 1.8f),
            At("cherry_2", JapanKit.CherryTree(2.4f, Pink, 2), 2.5f, 2.2f),
            At("cherry_3", JapanKit.CherryTree(2.0f, Pink, 3), 2.4f, -1.6f),
            At("lantern", JapanKit.StoneLantern(JapanKit.Granite), -1.3f, -0.8f),
            At("bamboo", JapanKit.Bamboo(2.4f), -2.9f, -1.9f),
            At("rock_1", CommonKit.Rock(0.45f, JapanKit.Granite), 0.9f, -2.6f, 40),
            At("rock_2", CommonKit.Rock(0.3f, JapanKit.Granite * 0.9f), -0.6f, -2.9f),
            At("bush", CommonKit.Bush(0.55f, Green * 1.1f), 3.2f, 0.2f),
        },
    };

    /// <summary>
    /// Sets no CameraPoint and so keeps PieceDescription's default. The koi must stay over the
    /// water: the farthest, koi_3, is about 1.99 from the pond's centre at (0, 0.3), inside the 2.3
    /// given to KoiPond.
    /// </summary>
    private static readonly PieceDescription Pond = new("Koi pond", new Vector3(Apart, 0, -Apart), Size, Plinth())
    {
        Scenery = new[]
        {
            At("pond", JapanKit.KoiPond(2.3f), 0, 0.3f),
            At("bridge", JapanKit.Bridge(Red, 3.0f), 0, 0.9f),
            At("koi_1", JapanKit.Koi(Orange, White), -1.2f, -0.3f, 30, KoiScale),
            At("koi_2", JapanKit.Koi(White, Red), 0.9f, -0.6f, -60, KoiScale),
            At("koi_3", JapanKit.Koi(Gold, Black), 0.6f, -1.6f, 100, KoiScale),
            At("koi_4", JapanKit.Koi(Orange, Black), -0.3f, -0.5f, -120, KoiScale),
            At("cherry", JapanKit.CherryTree(2.8f, Pink, 4), -3.0f, 2.8f),
            At("lantern", JapanKit.StoneLantern(JapanKit.Granite), 2.9f, 1.6f),
            At("pine", JapanKit.Pine(1.6f, Green), 3.0f, -2.6f, 200),
            At("rock", CommonKit.Rock(0.6f, JapanKit.Granite), -3.0f, -1.2f),
            At("bamboo", JapanKit.Bamboo(2.2f, 4, 5), 2.9f, 3.1f),
        },
    };

    /// <summary>
    /// Last in the piece list, on the near side. The differences rebuild cherry_3 and the mat from
    /// scratch, so a changed size here has to be repeated there.
    /// </summary>
    private static readonly PieceDescription Grove = new("Cherry grove", new Vector3(-Apart, 0, -Apart), Size, Plinth())
    {
        CameraPoint = new Vector3(0, 1.1f, 0),
        Scenery = new[]
        {
            At("cherry_1", JapanKit.CherryTree(3.0f, Pink, 5), -2.2f, 2.2f),
            At("cherry_2", JapanKit.CherryTree(2.6f, Pink * 1.02f, 6), 1.0f, 2.6f),
            At("cherry_3", JapanKit.CherryTree(2.4f, DeepPink, 7), 2.8f, 0.3f),
            At("cherry_4", JapanKit.CherryTree(2.2f, Pink, 8), -2.8f, -1.4f),
            At("mat", CommonKit.Path(1.8f, 1.4f, Red), -0.2f, 0.2f, 10),
            At("bench", CommonKit.Bench(CommonKit.Wood, CommonKit.Iron), 1.4f, -1.6f, -20),
            At("lantern", JapanKit.StoneLantern(JapanKit.Granite), -0.8f, -2.4f),
            At("bamboo", JapanKit.Bamboo(2.0f, 4, 9), 3.1f, -2.8f),
            At("rock", CommonKit.Rock(0.4f, JapanKit.Granite), 0.4f, -3.0f, 60),
            At("bush", CommonKit.Bush(0.5f, Green * 1.15f), -3.2f, 0.6f),
        },
    };

    /// <summary>
    /// Groups follow the piece order Shrine, Pagoda, Pond, Grove, five differences each, 20 in all.
    /// Out of order, an id such as "torii" would be looked for in a piece that lacks it. Colour
    /// takes a whole new prop, so its other arguments repeat the scenery's: the bridge keeps 3.0
    /// and only Red becomes Teal. An Extra needs an id of its own, and the added koi passes
    /// KoiScale to match the other fish.
    /// </summary>
    private static readonly StageDescription Stage1 = StageDescription.Of(
        new[]
        {
            Colour("torii", JapanKit.Torii(Black)),
            Missing("lantern_2"),
            Turned("ema", 70),
            Resized("rock", 1.6f),
            Extra(At("lantern_extra", JapanKit.StoneLantern(JapanKit.Granite), -1.5f, -3.0f)),
        },
        new[]
        {
            Shape("pagoda", JapanKit.Pagoda(3, JapanKit.Plaster, JapanKit.Tile)),
            Colour("cherry_3", JapanKit.CherryTree(2.0f, White, 3)),
            Missing("lantern").OnLeft(),
            Moved("rock_1", 0.7f, -0.4f),
            Extra(At("bush_extra", CommonKit.Bush(0.6f, Green), -2.2f, 0.2f)),
        },
        new[]
        {
            Colour("bridge", JapanKit.Bridge(Teal, 3.0f)),
            Missing("koi_3"),
            Turned("koi_1", 100),
            Resized("lantern", 1.4f),
            Extra(At("koi_extra", JapanKit.Koi(White, Black), 1.5f, 0.1f, 150, KoiScale)),
        },
        new[]
        {
            Colour("mat", CommonKit.Path(1.8f, 1.4f, new Color(0.25f, 0.4f, 0.7f))),
            Missing("cherry_4"),
            Turned("bench", 70),
            Resized("bamboo", 1.4f),
            Extra(At("lantern_extra", JapanKit.StoneLantern(JapanKit.Granite), 1.2f, 0.2f)),
        });

    /// <summary>
    /// Starts again from the same scenery, not from Stage1's result. A prop may therefore return
    /// with another kind of change: the pagoda has 3 instead of 5 as its first argument in Stage1,
    /// but keeps 5 and changes its last colour here.
    /// </summary>
    private static readonly StageDescription Stage2 = StageDescription.Of(
        new[]
        {
            Colour("bell", JapanKit.BellFrame(new Color(0.3f, 0.5f, 0.45f), JapanKit.Tile)),
            Moved("bush", 0.5f, 0.6f),
            Missing("lantern_1").OnLeft(),
            Colour("ema", JapanKit.EmaRack(Red)),
            Extra(At("lantern_extra", JapanKit.StoneLantern(JapanKit.Granite, false, 0.8f), 1.6f, -3.0f)),
        },
        new[]
        {
            Resized("cherry_1", 0.8f),
            Colour("pagoda", JapanKit.Pagoda(5, JapanKit.Plaster, new Color(0.5f, 0.3f, 0.2f))),
            Missing("rock_2"),
            Shape("bamboo", JapanKit.Bamboo(2.4f, 2)),
            Moved("bush", 0, -0.8f),
        },
        new[]
        {
            Colour("koi_2", JapanKit.Koi(Gold, Red)),
            Moved("koi_4", 0, -0.7f),
            Missing("pine").OnLeft(),
            Resized("rock", 0.6f),
            Turned("bridge", 20),
        },
        new[]
        {
            Colour("cherry_3", JapanKit.CherryTree(2.4f, Pink, 7)),
            Moved("lantern", 0.6f, 0.3f),
            Missing("rock").OnLeft(),
            Resized("bush", 1.6f),
            Turned("mat", 45),
        });

    /// <summary>
    /// Evaluated once, and last, because it reads the pieces and stages above. The name must be
    /// Japan_4, or LevelCatalog throws when it checks the entry. The closing lambda ignores its
    /// argument and answers every call with 9 and the same kinds of small props.
    /// </summary>
    public static LevelDescription Description { get; } = Scatter.Decorate(new(Levels_name.Japan_4, new[] { Shrine, PagodaPiece, Pond, Grove }, new[] { Stage1, Stage2 })
    {
        // LevelBuilder multiplies CameraReach by the piece size, so 1.5 × 8 gives 12 for the
        // camera rig. CentreLift raises the orbit point of the whole-diorama view above the
        // pieces' average. SkyHorizon also becomes the background of both half-screen views, so it
        // affects more than the sky.
        StartYaw = 30f,
        CameraReach = 1.5f,
        CentreLift = 0.7f,
        Mood = new LevelMood
        {
            SkyTop = new Color(0.36f, 0.55f, 0.85f),
            SkyHorizon = new Color(0.98f, 0.88f, 0.88f),
            SkyBottom = new Color(0.7f, 0.62f, 0.66f),
            AmbientSky = new Color(0.5f, 0.5f, 0.6f),
            AmbientGround = new Color(0.3f, 0.26f, 0.24f),
            SunAngles = new Vector2(35f, -50f),
            SunColor = new Color(1f, 0.92f, 0.82f),
            SunIntensity = 1.0f,
            FogColor = new Color(0.95f, 0.86f, 0.88f),
            FogDensity = 0.01f,
            MistColor = new Color(1f, 0.9f, 0.93f, 0.85f),
        },
        // The temple garden: a blossom-pink haze, then a pale spring evening; gold finds, then sky blue.
        Colours = new LevelColours(new Color(1f, 0.8f, 0.2f), new Color(1f, 0.88f, 0.4f), new Color(0.5f, 0.9f, 1f), new Color(0.65f, 0.95f, 1f))
        {
            Fog1 = new Color(0.98f, 0.9f, 0.92f), FogBrightness1 = 0.95f,
            Fog2 = new Color(0.86f, 0.84f, 0.94f), FogBrightness2 = 0.92f,
        },
        // The island and the wheel show the level as this miniature of its kit's props.
        Miniature = new MiniatureRecipe(JapanKit.Moss, new Color(0.45f, 0.34f, 0.24f), JapanKit.Granite, Mini.Small, new[]
        {
            Mini.Hero(JapanKit.Torii(JapanKit.Vermilion), 0.05f, 0.0f, 0, 1.0f),
            Mini.Hero(JapanKit.CherryTree(2.6f, JapanKit.Blossom), -0.27f, 0.22f),
            Mini.Piece(JapanKit.StoneLantern(JapanKit.Granite), 0.3f, -0.22f),
            Mini.Piece(JapanKit.Pine(1.8f, new Color(0.2f, 0.45f, 0.28f)), 0.3f, 0.25f),
            Mini.Piece(CommonKit.Rock(0.5f, JapanKit.Granite), -0.3f, -0.25f),
        }),
    }, _ => (9, new[] { CommonKit.Tuft(Grass * 0.85f), CommonKit.Flowers(Pink, White, 5), CommonKit.Rock(0.2f, JapanKit.Granite) }));
}
