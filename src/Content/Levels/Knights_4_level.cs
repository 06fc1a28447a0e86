/*
 * Holds the data of one castle level: four pieces of scenery, two stages of differences and the
 * settings for camera, light, colours and miniature. Nothing here runs during play; the static
 * initialisers run in the order written, each using the colours, helpers and pieces above it, and
 * Description at the end joins the results through Scatter.Decorate. LevelCatalog hands that
 * description out, and LevelBuilder makes a scene from it for stage 0 or 1, matching pieces and
 * difference groups by index. A prop's id in the scenery and in the stage lists must be the same
 * text, since nothing else links them.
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
/// Knights_4: a castle in four square sections, five differences each. They are played from
/// the far side of the square to the near one, so a raised piece never stands between the
/// camera's first view and the piece being played.
/// </summary>
public static class Knights_4_level
{
    /// <summary>
    /// Goes to every PieceDescription and, through Plinth(), to the base under it, so one edit
    /// resizes both. The scenery offsets do not scale with it: they reach 3.3 from the centre,
    /// which fits only while half the size stays well above that.
    /// </summary>
    private const float Size = 8f;
    /// <summary>
    /// Puts the centres at the corners of a square, (±4.35, ±4.35). With pieces 8 wide the strip
    /// between neighbours is 8.7 − 8 = 0.7, and the square's middle falls on the origin.
    /// </summary>
    private const float Apart = 4.35f;

    /// <summary>
    /// The castle's own livery: the keep's flag, the knight beside it and both gate guards wear it.
    /// That makes a Red guard or flag stand out as a difference, so a new value must stay clear of
    /// Red and Green.
    /// </summary>
    private static readonly Color Blue = new(0.2f, 0.32f, 0.72f);
    private static readonly Color Red = new(0.78f, 0.14f, 0.13f);
    private static readonly Color Green = new(0.16f, 0.5f, 0.28f);
    private static readonly Color Gold = new(0.95f, 0.76f, 0.2f);
    private static readonly Color White = new(0.94f, 0.93f, 0.9f);
    /// <summary>
    /// Appears only on the shield added to the courtyard in Stage2.
    /// </summary>
    private static readonly Color Purple = new(0.45f, 0.22f, 0.6f);
    /// <summary>
    /// Roof of the keep and the gatehouse, and also the colour the well's roof takes in Stage1 in
    /// place of RoofRed.
    /// </summary>
    private static readonly Color RoofBlue = new(0.22f, 0.3f, 0.6f);
    private static readonly Color RoofRed = new(0.62f, 0.18f, 0.16f);
    private static readonly Color Bay = new(0.45f, 0.28f, 0.16f);
    /// <summary>
    /// Coat of the horse in Stage2, replacing Bay; the mane and the blue cloth colour stay as they
    /// are.
    /// </summary>
    private static readonly Color Grey = new(0.82f, 0.8f, 0.78f);
    private static readonly Color Mane = new(0.16f, 0.11f, 0.08f);
    private static readonly Color Sack = new(0.76f, 0.65f, 0.45f);
    private static readonly Color Leaf = new(0.3f, 0.52f, 0.25f);
    /// <summary>
    /// Replaces Leaf on the keep's bush in Stage2 and is used nowhere else.
    /// </summary>
    private static readonly Color Ochre = new(0.64f, 0.52f, 0.2f);

    /// <summary>
    /// Takes only x and z. A prop that needs a height, such as a flag on a roof, is made with the
    /// Placement constructor and a full Vector3 instead.
    /// </summary>
    private static Placement At(string id, Prop prop, float x, float z, float yaw = 0, float scale = 1) => Placement.At(id, prop, x, z, yaw, scale);

    /// <summary>
    /// Called once for each piece. Its three colours are repeated in the Miniature below, which has
    /// to be edited along with them.
    /// </summary>
    private static Prop Plinth() => CommonKit.Plinth(Size, CastleKit.Grass, new Color(0.42f, 0.32f, 0.22f), new Color(0.45f, 0.44f, 0.42f));

    /// <summary>
    /// Declared before Courtyard because that initialiser reads it; placed later, it would still be
    /// null there.
    /// </summary>
    private static readonly Prop Cobbles = CommonKit.Path(5.6f, 4.8f, CastleKit.Cobble);

    /// <summary>
    /// Opens the level, with the first camera target at (4.35, 1.1, 4.35). The front is arranged
    /// around the keep's x of 0.3: the path shares it and the banners stand 1.0 to each side, at
    /// −0.7 and 1.3. The flag repeats the keep's x and z at height 4.8, so moving the keep means
    /// moving the flag, banners and path too.
    /// </summary>
    private static readonly PieceDescription Keep = new("Keep", new Vector3(Apart, 0, Apart), Size, Plinth())
    {
        CameraPoint = new Vector3(0, 1.1f, 0),
        Scenery = new[]
        {
            At("keep", CastleKit.Keep(CastleKit.StoneLight, RoofBlue), 0.3f, 1.1f),
            new("flag_keep", CastleKit.Flag(Blue, 1.0f, Gold), new Vector3(0.3f, 4.8f, 1.1f)),
            At("tower", CastleKit.Tower(0.7f, 2.6f, CastleKit.StoneLight, RoofRed), -2.45f, 2.55f),
            At("wall", CastleKit.Wall(2.2f, CastleKit.StoneLight), 2.55f, 2.9f, -10),
            At("path", CommonKit.Path(3.0f, 1.0f, CastleKit.Cobble), 0.3f, -1.9f, 90),
            At("banner_l", CastleKit.Banner(Red, Gold), -0.7f, -0.75f),
            At("banner_r", CastleKit.Banner(Red, Gold), 1.3f, -0.75f),
            At("torch_1", CastleKit.Torch(CastleKit.Flame), -1.65f, -1.3f),
            At("torch_2", CastleKit.Torch(CastleKit.Flame), 2.3f, -1.35f),
            At("knight", CastleKit.Knight(Blue, White), -0.3f, -1.75f, 10),
            At("barrel_1", CommonKit.Barrel(CommonKit.Wood, CommonKit.Iron), 2.85f, -0.2f),
            At("barrel_2", CommonKit.Barrel(CommonKit.Wood * 0.9f, CommonKit.Iron), 3.2f, 0.55f, 40),
            At("crate_1", CommonKit.Crate(0.55f, CommonKit.Wood), -2.75f, -0.35f, 15),
            At("crate_2", CommonKit.Crate(0.45f, CommonKit.Wood * 1.1f), -3.05f, 0.55f, -25),
            At("bush", CommonKit.Bush(0.7f, Leaf), -3.1f, -2.8f),
            At("rock", CommonKit.Rock(0.45f, CastleKit.StoneDark), 3.05f, -2.9f, 30),
        },
    };

    /// <summary>
    /// Has no raised CameraPoint and uses PieceDescription's default. The barrier at z 0.2 divides
    /// the piece: tents and flag stand behind it, while the horse, targets and knight are in front.
    /// </summary>
    private static readonly PieceDescription Lists = new("Lists", new Vector3(-Apart, 0, Apart), Size, Plinth())
    {
        Scenery = new[]
        {
            At("tent_1", CastleKit.Tent(Red, White, 0.95f), -2.15f, 2.25f),
            At("tent_2", CastleKit.Tent(Blue, Gold, 0.9f), 1.65f, 2.5f, 30),
            At("barrier", CommonKit.Fence(5.2f, CommonKit.Wood, 7), 0, 0.2f),
            At("flag", CastleKit.Flag(Green, 1.3f, White), -0.2f, 2.9f),
            At("horse", CastleKit.Horse(Bay, Mane, Blue), -1.25f, -1.35f, -70),
            At("target_1", CastleKit.Target(Red), 2.6f, -1.7f, -20),
            At("target_2", CastleKit.Target(Red), -3.0f, -2.6f, 25),
            At("knight", CastleKit.Knight(Red, Gold), 0.65f, -2.3f, -15),
            At("shield_1", CastleKit.Shield(Blue, Gold), -3.15f, 0.95f, 20),
            At("shield_2", CastleKit.Shield(Red, White), 3.15f, 0.85f, -20),
            At("hay", SeasonsKit.HayBale(SeasonsKit.Hay), 3.0f, -0.4f, 60),
            At("bush", CommonKit.Bush(0.6f, Leaf), 3.3f, 3.2f),
        },
    };

    /// <summary>
    /// The well stands near the middle of the cobbles, with the other props around it. The two
    /// dummies are built alike, so Stage1 can take one away and still leave the other for Stage2 to
    /// recolour.
    /// </summary>
    private static readonly PieceDescription Courtyard = new("Courtyard", new Vector3(Apart, 0, -Apart), Size, Plinth())
    {
        Scenery = new[]
        {
            At("cobbles", Cobbles, 0, 0.2f),
            At("well", CommonKit.Well(CastleKit.StoneLight, RoofRed), 0, 0.4f),
            At("dummy_1", CastleKit.Dummy(Sack), -2.2f, -1.4f, 20),
            At("dummy_2", CastleKit.Dummy(Sack), -1.05f, -2.35f, -10),
            At("rack", CastleKit.SpearRack(CastleKit.Steel), 2.4f, 2.25f, -10),
            At("catapult", CastleKit.Catapult(CommonKit.Wood), 2.25f, -1.55f, -30),
            At("forge", CastleKit.Forge(CastleKit.StoneDark), -2.35f, 2.2f, 20),
            At("hay", SeasonsKit.HayBale(SeasonsKit.Hay), 0.85f, 2.65f, -10),
            At("crate", CommonKit.Crate(0.5f, CommonKit.Wood), 3.25f, 0.45f, 10),
            At("barrel", CommonKit.Barrel(CommonKit.Wood, CommonKit.Iron), -3.2f, 0.2f),
            At("torch", CastleKit.Torch(CastleKit.Flame), 1.35f, -0.55f),
            At("bush", CommonKit.Bush(0.6f, Leaf), 3.3f, -3.2f),
        },
    };

    /// <summary>
    /// Built as a mirror image about x 0: walls at ±2.72, flags at ±1.2, guards at ±0.95 and
    /// torches at ±1.45. Keep the pairs equal, since the stages break them on purpose and an
    /// accidental mismatch would look like a difference. The flags share the gatehouse's z of 1.7
    /// and carry their own height, 4.25.
    /// </summary>
    private static readonly PieceDescription Gate = new("Gate", new Vector3(-Apart, 0, -Apart), Size, Plinth())
    {
        CameraPoint = new Vector3(0, 1.0f, 0),
        Scenery = new[]
        {
            At("gatehouse", CastleKit.Gatehouse(CastleKit.StoneLight, RoofBlue, CommonKit.DarkWood), 0, 1.7f),
            At("wall_l", CastleKit.Wall(1.85f, CastleKit.StoneLight), -2.72f, 1.75f),
            At("wall_r", CastleKit.Wall(1.85f, CastleKit.StoneLight), 2.72f, 1.75f),
            new("flag_1", CastleKit.Flag(Red, 0.9f, Gold), new Vector3(-1.2f, 4.25f, 1.7f)),
            new("flag_2", CastleKit.Flag(Red, 0.9f, Gold), new Vector3(1.2f, 4.25f, 1.7f)),
            At("road", CommonKit.Path(3.4f, 1.2f, CastleKit.Cobble), 0, -1.0f, 90),
            At("guard_1", CastleKit.Knight(Blue, White), -0.95f, 0.45f),
            At("guard_2", CastleKit.Knight(Blue, White), 0.95f, 0.45f),
            At("torch_1", CastleKit.Torch(CastleKit.Flame), -1.45f, -0.35f),
            At("torch_2", CastleKit.Torch(CastleKit.Flame), 1.45f, -0.35f),
            At("cart", SeasonsKit.AppleCart(CommonKit.Wood, SeasonsKit.Hay), -2.35f, -1.55f, 30),
            At("banner", CastleKit.Banner(Blue, White), 2.6f, -0.9f, -10),
            At("barrel", CommonKit.Barrel(CommonKit.Wood, CommonKit.Iron), 2.85f, -2.45f),
            At("crate", CommonKit.Crate(0.5f, CommonKit.Wood), 3.3f, -1.8f, 25),
            At("bush_1", CommonKit.Bush(0.7f, Leaf), -3.3f, -3.0f),
            At("bush_2", CommonKit.Bush(0.5f, Leaf * 1.1f), 1.5f, -3.2f, 50),
        },
    };

    /// <summary>
    /// One group per piece, in the order Keep, Lists, Courtyard, Gate, with five differences in
    /// each. The order matters because ids repeat between pieces: "knight" and "bush" exist in both
    /// Keep and Lists, so swapped groups could change the wrong prop. Replacement props restate
    /// what should stay the same: tent_2 keeps its 0.9 while both colours change, whereas the rack
    /// keeps its steel and gets a different second argument.
    /// </summary>
    private static readonly StageDescription Stage1 = StageDescription.Of(
        new[]
        {
            Colour("flag_keep", CastleKit.Flag(Red, 1.0f, Gold)),
            Missing("banner_l"),
            Moved("knight", 0.85f, -0.35f),
            Resized("barrel_1", 1.45f),
            Extra(At("shield_extra", CastleKit.Shield(Green, White), -1.85f, -2.45f, 15)),
        },
        new[]
        {
            Colour("tent_2", CastleKit.Tent(Green, White, 0.9f)),
            Turned("horse", 65),
            Missing("target_2").OnLeft(),
            Colour("shield_2", CastleKit.Shield(Blue, White)),
            Moved("flag", 0, -0.9f),
        },
        new[]
        {
            Missing("dummy_2"),
            Colour("well", CommonKit.Well(CastleKit.StoneLight, RoofBlue)),
            Turned("catapult", 80),
            Shape("rack", CastleKit.SpearRack(CastleKit.Steel, 1)),
            Extra(At("barrel_extra", CommonKit.Barrel(CommonKit.Wood, CommonKit.Iron), -0.95f, -0.8f)),
        },
        new[]
        {
            Colour("flag_2", CastleKit.Flag(Green, 0.9f, Gold)),
            Missing("guard_1"),
            Turned("cart", 70),
            Extra(At("crate_extra", CommonKit.Crate(0.45f, CommonKit.Wood), -1.2f, -2.9f, 10)),
            Resized("barrel", 1.5f),
        });

    /// <summary>
    /// Applied to the untouched scenery, so banner_l, removed in Stage1, is back here. The extra
    /// barrel at (2.45, 0.35) lies about 0.7 from barrel_1 and 0.8 from barrel_2 and has barrel_1's
    /// colours, so it passes for one of the group. Shape suits tent_1 because its colours stay and
    /// only the last argument drops from 0.95 to 0.72.
    /// </summary>
    private static readonly StageDescription Stage2 = StageDescription.Of(
        new[]
        {
            Colour("bush", CommonKit.Bush(0.7f, Ochre)),
            Missing("torch_2").OnLeft(),
            Colour("keep", CastleKit.Keep(CastleKit.StoneLight, new Color(0.2f, 0.45f, 0.3f))),
            Turned("crate_2", 35),
            Extra(At("barrel_extra", CommonKit.Barrel(CommonKit.Wood, CommonKit.Iron), 2.45f, 0.35f)),
        },
        new[]
        {
            Colour("target_1", CastleKit.Target(Blue)),
            Shape("tent_1", CastleKit.Tent(Red, White, 0.72f)),
            Colour("horse", CastleKit.Horse(Grey, Mane, Blue)),
            Missing("shield_1"),
            Extra(At("hay_extra", SeasonsKit.HayBale(SeasonsKit.Hay), -2.2f, -0.5f, 15)),
        },
        new[]
        {
            Colour("dummy_1", CastleKit.Dummy(new Color(0.55f, 0.42f, 0.3f))),
            Moved("hay", -0.75f, 0),
            Resized("crate", 1.45f),
            Missing("torch").OnLeft(),
            Extra(At("shield_extra", CastleKit.Shield(Purple, Gold), 0.25f, -2.55f, -10)),
        },
        new[]
        {
            Colour("guard_2", CastleKit.Knight(Red, White)),
            Moved("torch_1", -0.55f, -0.45f),
            Missing("flag_1").OnLeft(),
            Colour("banner", CastleKit.Banner(Green, White)),
            Resized("bush_2", 1.6f),
        });

    /// <summary>
    /// Stands last so that the four pieces and two stages already exist when it is evaluated, once.
    /// The piece array sets the order of play and must match the groups in both stages.
    /// LevelCatalog compares the name given here with its own entry and throws if they differ. The
    /// lambda returns the same number, 10, and the same four kinds of small props whatever its
    /// argument.
    /// </summary>
    public static LevelDescription Description { get; } = Scatter.Decorate(new(Levels_name.Knights_4, new[] { Keep, Lists, Courtyard, Gate }, new[] { Stage1, Stage2 })
    {
        // These values reach the scene through LevelBuilder: StartYaw goes to the camera rig, and
        // CameraReach is multiplied by the piece size, 1.5 × 8 = 12. CentreLift adds 0.6 to the
        // average of the pieces' camera targets when the whole castle is shown; their x and z
        // offsets cancel out, so that view turns about the middle of the square. SkyHorizon
        // doubles as the background colour of the left and right views.
        StartYaw = 30f,
        CameraReach = 1.5f,
        CentreLift = 0.6f,
        Mood = new LevelMood
        {
            SkyTop = new Color(0.24f, 0.44f, 0.8f),
            SkyHorizon = new Color(0.86f, 0.84f, 0.8f),
            SkyBottom = new Color(0.55f, 0.55f, 0.6f),
            AmbientSky = new Color(0.44f, 0.49f, 0.6f),
            AmbientGround = new Color(0.27f, 0.24f, 0.2f),
            SunAngles = new Vector2(38f, -55f),
            SunColor = new Color(1f, 0.9f, 0.74f),
            SunIntensity = 1.0f,
            FogColor = new Color(0.8f, 0.8f, 0.8f),
            FogDensity = 0.01f,
            MistColor = new Color(0.96f, 0.92f, 0.86f, 0.85f),
        },
        // The castle: a sunny sandstone haze, then a cool dusk; gold finds, then sky blue.
        Colours = new LevelColours(new Color(1f, 0.78f, 0.2f), new Color(1f, 0.88f, 0.35f), new Color(0.55f, 0.85f, 1f), new Color(0.65f, 0.9f, 1f))
        {
            Fog1 = new Color(0.96f, 0.92f, 0.86f), FogBrightness1 = 0.95f,
            Fog2 = new Color(0.86f, 0.86f, 0.92f), FogBrightness2 = 0.92f,
        },
        // The island and the wheel show the level as this miniature of its kit's props.
        Miniature = new MiniatureRecipe(CastleKit.Grass, new Color(0.42f, 0.32f, 0.22f), new Color(0.45f, 0.44f, 0.42f), Mini.Small, new[]
        {
            Mini.Hero(CastleKit.Keep(CastleKit.StoneLight, new Color(0.25f, 0.35f, 0.7f)), 0.05f, 0.12f, 0, 0.66f),
            Mini.Hero(CastleKit.Knight(Mini.Blue, Mini.White), -0.25f, -0.22f, 20, 1.1f),
            Mini.Piece(CastleKit.Tower(0.7f, 2.6f, CastleKit.StoneLight, Mini.Red), -0.3f, 0.2f, 0, 0.75f),
            Mini.Piece(CastleKit.Banner(Mini.Red, Mini.Yellow), 0.3f, -0.2f, 0, 0.8f),
            Mini.Piece(CastleKit.Shield(Mini.Red, Mini.Yellow), 0.05f, -0.3f, 10),
        }),
    }, _ => (10, new[] { CommonKit.Tuft(CastleKit.Grass * 0.85f), CommonKit.Flowers(White, Gold, 3), CommonKit.Rock(0.22f, CastleKit.StoneDark), CommonKit.Flowers(Red, White, 4) }));
}
