/*
 * Describes a level of four square pieces set around a common centre, with five differences per
 * piece in each of two stages. Battery, Light, Harbour and Gate hold the scenery, and each stage
 * holds four groups of differences that pair with those pieces by position in the list.
 * Description fixes the piece order, adds camera, mood, colours and miniature, and sends the
 * result through Scatter.Decorate. Everything is created by static initializers in textual order:
 * colours first, then the shared props, the pieces, the stages and finally Description.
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
/// Fort_4: a sea fort in four quarters with the sea behind them: the gun battery, the
/// lighthouse, the harbour and the gate. Played from the far side of the square to the near one.
/// </summary>
public static class Fort_4_level
{
    private const float Size = 8f;
    /// <summary>
    /// Each centre lies this far from the middle on both axes, so neighbours are 8.7 apart. With a
    /// Size of 8 that leaves a gap of 0.7 between them; a value of 4 would make them touch, and a
    /// lower one overlap.
    /// </summary>
    private const float Apart = 4.35f;

    /// <summary>
    /// The uniform colours come from FortKit. Swapping Red for Navy is itself a difference on the
    /// soldiers, so the two must remain easy to tell apart.
    /// </summary>
    private static readonly Color Red = FortKit.Redcoat;
    private static readonly Color Navy = FortKit.Navy;
    private static readonly Color White = new(0.95f, 0.94f, 0.9f);
    private static readonly Color Gold = new(0.95f, 0.76f, 0.2f);
    private static readonly Color Green = new(0.2f, 0.5f, 0.3f);
    private static readonly Color Blue = new(0.22f, 0.42f, 0.8f);
    private static readonly Color Oak = new(0.5f, 0.34f, 0.2f);
    private static readonly Color Black = new(0.12f, 0.12f, 0.13f);
    private static readonly Color Trousers = new(0.9f, 0.88f, 0.82f);
    private static readonly Color Roof = new(0.55f, 0.25f, 0.18f);

    /// <summary>
    /// Covers props placed by x and z alone. The flags call the Placement constructor instead, with
    /// a full Vector3, which is what lets the two on the gatehouse stand at a height of 4.45.
    /// </summary>
    private static Placement At(string id, Prop prop, float x, float z, float yaw = 0, float scale = 1) => Placement.At(id, prop, x, z, yaw, scale);

    /// <summary>
    /// A method, so each of the four pieces gets the result of its own call, all with the same size
    /// and colours.
    /// </summary>
    private static Prop Plinth() => CommonKit.Plinth(Size, FortKit.Paving, FortKit.Sandstone * 0.85f, new Color(0.5f, 0.48f, 0.45f));

    /// <summary>
    /// This prop and the two below are made once and used in several placements, so an edit here
    /// shows in each of them. They must stay above Battery, the first piece to read them, and Gun
    /// must stay below Oak.
    /// </summary>
    private static readonly Prop Sea = BeachKit.Shore(7.9f, 1.4f);
    private static readonly Prop Gun = FortKit.Cannon(FortKit.Gunmetal, Oak);
    private static readonly Prop Keg = CommonKit.Barrel(CommonKit.Wood, CommonKit.Iron);

    /// <summary>
    /// Scenery positions count from the centre of the piece, which is why the sea is at (0, 3.25)
    /// in all four. The guns have yaw 180, unlike those in the other pieces. In this array the bare
    /// new for the flag takes its type from the At results beside it.
    /// </summary>
    private static readonly PieceDescription Battery = new("Battery", new Vector3(Apart, 0, Apart), Size, Plinth())
    {
        CameraPoint = new Vector3(0, 0.8f, 0),
        Scenery = new[]
        {
            At("sea", Sea, 0, 3.25f),
            At("parapet", FortKit.Parapet(7.4f, FortKit.Sandstone, 3), 0, 2.1f),
            At("cannon_1", Gun, -2.1f, 1.0f, 180),
            At("cannon_2", Gun, 0, 1.0f, 180),
            At("cannon_3", Gun, 2.1f, 1.0f, 180),
            At("shot_1", FortKit.ShotPile(3), -1.05f, 0.4f),
            At("shot_2", FortKit.ShotPile(3), 1.05f, 0.4f),
            At("keg_1", Keg, -3.1f, -0.6f),
            At("keg_2", Keg, -2.3f, -1.4f, 30),
            At("soldier", FortKit.Soldier(Red, Trousers), 0.6f, -1.2f),
            new("flag", CastleKit.Flag(Navy, 2.4f, White), new Vector3(3.2f, 0, -1.6f)),
            At("crate", CommonKit.Crate(0.5f, CommonKit.Wood), -0.9f, -2.6f, 20),
        },
    };

    /// <summary>
    /// Ids need to be unique only within a piece: sea, soldier and flag occur in Battery too. The
    /// soldier here has a scale of 1.2, which a move or a new colour leaves as it is.
    /// </summary>
    private static readonly PieceDescription Light = new("Lighthouse", new Vector3(-Apart, 0, Apart), Size, Plinth())
    {
        CameraPoint = new Vector3(0, 1.4f, 0),
        Scenery = new[]
        {
            At("sea", Sea, 0, 3.25f),
            At("lighthouse", FortKit.Lighthouse(Red, White), -0.6f, 1.4f),
            At("wall", CastleKit.Wall(3.0f, FortKit.Sandstone, 1.2f), 2.2f, 2.1f),
            At("anchor", FortKit.Anchor(FortKit.Gunmetal), 1.8f, -0.2f, -15),
            At("soldier", FortKit.Soldier(Red, Trousers), -2.3f, -0.9f, 20, 1.2f),
            At("cannon", Gun, 2.2f, -2.0f, 150),
            At("keg", Keg, -0.5f, -1.6f),
            At("crate_1", CommonKit.Crate(0.55f, CommonKit.Wood), -2.9f, 1.0f, 10),
            At("crate_2", CommonKit.Crate(0.45f, CommonKit.Wood * 1.1f), -3.1f, 0.25f, -20),
            new("flag", CastleKit.Flag(Red, 2.0f, Gold), new Vector3(3.2f, 0, 0.4f)),
            At("shot", FortKit.ShotPile(2), 0.6f, -2.9f),
        },
    };

    /// <summary>
    /// Sets no CameraPoint, unlike the other three pieces, and so keeps the default of
    /// PieceDescription.
    /// </summary>
    private static readonly PieceDescription Harbour = new("Harbour", new Vector3(Apart, 0, -Apart), Size, Plinth())
    {
        Scenery = new[]
        {
            At("sea", Sea, 0, 3.25f),
            At("jetty", FortKit.Jetty(2.6f, 1.0f), -0.6f, 3.9f),
            At("boat", FortKit.Rowboat(Blue, White), 1.0f, 3.2f, 80),
            At("crate_1", CommonKit.Crate(0.55f, CommonKit.Wood), -2.6f, 1.3f, 15),
            At("crate_2", CommonKit.Crate(0.5f, CommonKit.Wood * 0.9f), -2.0f, 1.5f, -10),
            At("keg_1", Keg, 1.6f, 1.0f),
            At("keg_2", Keg, 2.3f, 1.3f, 40),
            At("keg_3", Keg, 2.0f, 0.5f, 70),
            At("anchor", FortKit.Anchor(FortKit.Gunmetal), -2.7f, -1.2f, 20),
            At("soldier", FortKit.Soldier(Navy, Trousers), 0.4f, -0.8f, -20),
            At("shot", FortKit.ShotPile(3), 2.4f, -2.0f),
            At("rock", CommonKit.Rock(0.5f, new Color(0.55f, 0.53f, 0.5f)), -0.8f, -2.9f, 30),
            At("cannon", Gun, 0.9f, -2.7f, 160),
            new("flag", CastleKit.Flag(Navy, 2.2f, White), new Vector3(3.4f, 0, -0.8f)),
        },
    };

    /// <summary>
    /// Laid out as a mirror image around x = 0: the walls are at -2.72 and 2.72, the flags at -1.2
    /// and 1.2, and the cannons at -2.4 and 2.4 with yaws of 20 and -20. Move such a pair together
    /// to keep the symmetry.
    /// </summary>
    private static readonly PieceDescription Gate = new("Gate", new Vector3(-Apart, 0, -Apart), Size, Plinth())
    {
        CameraPoint = new Vector3(0, 1.0f, 0),
        Scenery = new[]
        {
            At("gatehouse", CastleKit.Gatehouse(FortKit.Sandstone, Roof, CommonKit.DarkWood), 0, 1.9f),
            At("wall_l", CastleKit.Wall(1.85f, FortKit.Sandstone), -2.72f, 1.95f),
            At("wall_r", CastleKit.Wall(1.85f, FortKit.Sandstone), 2.72f, 1.95f),
            new("flag_1", CastleKit.Flag(Navy, 0.9f, White), new Vector3(-1.2f, 4.45f, 1.9f)),
            new("flag_2", CastleKit.Flag(Red, 0.9f, White), new Vector3(1.2f, 4.45f, 1.9f)),
            At("road", CommonKit.Path(3.2f, 1.2f, FortKit.Paving * 0.85f), 0, -0.5f, 90),
            At("sentry", FortKit.SentryBox(White, Red), -1.5f, 0.4f),
            At("guard", FortKit.Soldier(Red, Trousers), 1.1f, 0.3f),
            At("cannon_l", Gun, -2.4f, -1.6f, 20),
            At("cannon_r", Gun, 2.4f, -1.6f, -20),
            At("shot", FortKit.ShotPile(2), -3.2f, -0.6f),
            At("keg", Keg, 3.2f, -0.4f),
            At("crate", CommonKit.Crate(0.5f, CommonKit.Wood), 0.9f, -2.9f, 25),
        },
    };

    /// <summary>
    /// The groups follow the order Battery, Light, Harbour, Gate. Swapping two would make Resolve
    /// throw for an id the piece lacks, such as lighthouse, but an id that both share, such as
    /// soldier, would quietly change the wrong one. In the second group the cannon turns from 150
    /// to 220 degrees and the soldier moves from (-2.3, -0.9) to (-1.4, -1.7). In the fourth,
    /// cannon_r turns from -20 to 40.
    /// </summary>
    private static readonly StageDescription Stage1 = StageDescription.Of(
        new[]
        {
            Missing("cannon_2"),
            Colour("soldier", FortKit.Soldier(Navy, Trousers)),
            Shape("shot_1", FortKit.ShotPile(2)),
            Resized("keg_2", 1.5f),
            Extra(At("crate_extra", CommonKit.Crate(0.5f, CommonKit.Wood), 2.0f, -2.4f, 10)),
        },
        new[]
        {
            Colour("lighthouse", FortKit.Lighthouse(Green, White)),
            Missing("anchor"),
            Turned("cannon", 70),
            Moved("soldier", 0.9f, -0.8f),
            Extra(At("keg_extra", Keg, -2.0f, -2.6f)),
        },
        new[]
        {
            Colour("boat", FortKit.Rowboat(Red, White)),
            Missing("keg_3").OnLeft(),
            Turned("anchor", 80),
            Resized("shot", 1.5f),
            Extra(At("soldier_extra", FortKit.Soldier(Red, Trousers), -1.2f, -2.0f, 15)),
        },
        new[]
        {
            Colour("flag_1", CastleKit.Flag(Green, 0.9f, White)),
            Missing("sentry"),
            Turned("cannon_r", 60),
            Resized("keg", 1.5f),
            Extra(At("shot_extra", FortKit.ShotPile(3), -0.9f, -2.6f)),
        });

    /// <summary>
    /// Changes the same scenery afresh, in the same group order. Cannon_3 turns from 180 to 205
    /// degrees, the boat moves from (1.0, 3.2) to (0.8, 3.5), and the harbour soldier turns from
    /// -20 to 70. The bronze cannons need their own Cannon call because Gun is shared, and they
    /// pass Oak again so that only the metal differs. A recoloured flag likewise repeats its size:
    /// 2.4 in the battery, 2.0 at the lighthouse.
    /// </summary>
    private static readonly StageDescription Stage2 = StageDescription.Of(
        new[]
        {
            Colour("flag", CastleKit.Flag(Red, 2.4f, White)),
            Turned("cannon_3", 25),
            Missing("keg_1").OnLeft(),
            Moved("crate", 0.7f, 0.3f),
            Colour("cannon_1", FortKit.Cannon(FortKit.Bronze, Oak)),
        },
        new[]
        {
            Colour("flag", CastleKit.Flag(Blue, 2.0f, Gold)),
            Missing("crate_2"),
            Resized("keg", 1.35f),
            Shape("shot", FortKit.ShotPile(3)),
            Colour("soldier", FortKit.Soldier(Red, Black)),
        },
        new[]
        {
            Moved("boat", -0.2f, 0.3f),
            Colour("keg_1", CommonKit.Barrel(new Color(0.35f, 0.35f, 0.4f), CommonKit.Iron)),
            Missing("crate_2").OnLeft(),
            Resized("rock", 1.6f),
            Turned("soldier", 90),
        },
        new[]
        {
            Colour("guard", FortKit.Soldier(Navy, Trousers)),
            Missing("crate").OnLeft(),
            Colour("cannon_l", FortKit.Cannon(FortKit.Bronze, Oak)),
            Moved("shot", -0.1f, 0.8f),
            Colour("sentry", FortKit.SentryBox(White, Blue)),
        });

    /// <summary>
    /// The order of the pieces in this array is the one the groups in both stages depend on, so
    /// reorder all three together. The miniature repeats the plinth's colours, and they should
    /// change along with Plinth. The lambda ignores its argument, so each call gives the same
    /// number and the same two kinds of prop.
    /// </summary>
    public static LevelDescription Description { get; } = Scatter.Decorate(new(Levels_name.Fort_4, new[] { Battery, Light, Harbour, Gate }, new[] { Stage1, Stage2 })
    {
        StartYaw = 30f,
        CameraReach = 1.5f,
        CentreLift = 0.7f,
        Mood = new LevelMood
        {
            SkyTop = new Color(0.18f, 0.42f, 0.82f),
            SkyHorizon = new Color(0.84f, 0.9f, 0.94f),
            SkyBottom = new Color(0.35f, 0.55f, 0.68f),
            AmbientSky = new Color(0.46f, 0.52f, 0.62f),
            AmbientGround = new Color(0.32f, 0.28f, 0.22f),
            SunAngles = new Vector2(40f, -45f),
            SunColor = new Color(1f, 0.93f, 0.8f),
            SunIntensity = 1.0f,
            FogColor = new Color(0.78f, 0.86f, 0.92f),
            FogDensity = 0.01f,
            MistColor = new Color(0.86f, 0.92f, 0.97f, 0.85f),
        },
        // The sea fort: a salt-white haze, then a grey squall; gold finds, then signal red.
        Colours = new LevelColours(new Color(1f, 0.8f, 0.2f), new Color(1f, 0.88f, 0.4f), new Color(1f, 0.45f, 0.35f), new Color(1f, 0.6f, 0.5f))
        {
            Fog1 = new Color(0.86f, 0.92f, 0.97f), FogBrightness1 = 0.95f,
            Fog2 = new Color(0.68f, 0.74f, 0.8f), FogBrightness2 = 0.9f,
        },
        // The island and the wheel show the level as this miniature of its kit's props.
        Miniature = new MiniatureRecipe(FortKit.Paving, FortKit.Sandstone * 0.85f, new Color(0.5f, 0.48f, 0.45f), Mini.Small, new[]
        {
            Mini.Hero(FortKit.Lighthouse(Mini.Red, Mini.White), 0.24f, 0.2f, 0, 0.8f),
            Mini.Hero(FortKit.Cannon(FortKit.Gunmetal, new Color(0.5f, 0.35f, 0.22f)), -0.1f, -0.1f, -20, 1.5f),
            Mini.Piece(FortKit.Parapet(4.4f, FortKit.Sandstone, 2), -0.12f, 0.15f),
            Mini.Piece(FortKit.ShotPile(2), 0.15f, -0.22f),
            Mini.Piece(CastleKit.Flag(FortKit.Navy, 2.4f, Mini.White), -0.35f, -0.2f),
        }),
    }, _ => (7, new[] { CommonKit.Tuft(new Color(0.45f, 0.55f, 0.3f)), CommonKit.Rock(0.2f, new Color(0.6f, 0.58f, 0.55f)) }));
}
