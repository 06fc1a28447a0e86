/*
 * Builds a two-piece night level as static data: a graveyard on the left and a house on the right,
 * over the same kind of ground. Each stage holds one list of differences per piece, in the order
 * of the pieces array, and each difference finds its target by id within that piece. Description
 * puts pieces and stages together and passes them through Scatter.Decorate. Initialisers run from
 * top to bottom, so the colours must stay above the pieces, and Description below everything it
 * reads.
 */
using System.Numerics;
using Difframa.Content.Menu.Islands;
using Difframa.Content.Props;
using Difframa.Engine;
using Difframa.Game;
using static Difframa.Content.Levels.Difference;
using Mini = Difframa.Content.Menu.Islands.MiniatureRecipes;

namespace Difframa.Content.Levels;

/// <summary>Zombies_2: a moonlit graveyard and a crooked house, two square pieces of ten differences each.</summary>
public static class Zombies_2_level
{
    /// <summary>
    /// Used for the ground and for both pieces. Half of it, 4.75, is the furthest a placement can
    /// lie from its piece's centre and still be over the plinth.
    /// </summary>
    private const float Size = 9.5f;
    /// <summary>
    /// Centres lie at -5.35 and 5.35, so with Size 9.5 the inner edges are at -0.6 and 0.6. Raising
    /// Size above 10.7 without raising this would make the pieces overlap.
    /// </summary>
    private const float Apart = 5.35f;

    private static readonly Color Grass = new(0.27f, 0.36f, 0.28f);
    /// <summary>
    /// Only for the Stage 2 version of grave_1, in place of the kit's grave colour.
    /// </summary>
    private static readonly Color Moss = new(0.42f, 0.55f, 0.38f);
    private static readonly Color Door = new(0.2f, 0.22f, 0.26f);
    /// <summary>
    /// The crypt's second colour in Stage 1, where the scenery has Door.
    /// </summary>
    private static readonly Color Rust = new(0.55f, 0.22f, 0.14f);
    private static readonly Color Warm = new(1f, 0.72f, 0.32f);
    /// <summary>
    /// Stands in for Warm in two differences, lantern_1 in Stage 1 and the house in Stage 2, so
    /// adjusting either colour affects both.
    /// </summary>
    private static readonly Color Green = new(0.45f, 1f, 0.45f);
    private static readonly Color Crow = new(0.1f, 0.1f, 0.13f);
    private static readonly Color Bat = new(0.16f, 0.12f, 0.2f);
    private static readonly Color Orange = new(0.95f, 0.5f, 0.12f);
    private static readonly Color Shirt1 = new(0.45f, 0.35f, 0.55f);
    /// <summary>
    /// Worn by zombie_2 in the scenery and by zombie_1 in Stage 2, where it has to stand out from
    /// Shirt1.
    /// </summary>
    private static readonly Color Shirt2 = new(0.6f, 0.25f, 0.2f);
    private static readonly Color Shirt3 = new(0.3f, 0.45f, 0.6f);
    private static readonly Color Trousers = new(0.28f, 0.25f, 0.22f);
    private static readonly Color HouseWalls = new(0.45f, 0.4f, 0.5f);
    private static readonly Color HouseRoof = new(0.28f, 0.2f, 0.32f);
    /// <summary>
    /// The colour of both heaps of bones, and also the pale crow of Stage 2.
    /// </summary>
    private static readonly Color Bone = new(0.92f, 0.88f, 0.78f);
    private static readonly Color GreyWood = new(0.5f, 0.46f, 0.42f);
    private static readonly Color Coffin = new(0.42f, 0.26f, 0.18f);

    /// <summary>
    /// Passes straight on to Placement.At and has no height parameter, which is why the crows and
    /// the moon are built with the Placement constructor.
    /// </summary>
    private static Placement At(string id, Prop prop, float x, float z, float yaw = 0, float scale = 1) => Placement.At(id, prop, x, z, yaw, scale);

    /// <summary>
    /// Makes a new plinth on each call, so the two pieces look alike without naming the same prop
    /// object. It runs while the static fields are being set, so Grass must be declared above the
    /// pieces that call it.
    /// </summary>
    private static Prop Ground() => CommonKit.Plinth(Size, Grass, ZombieKit.Dirt, new Color(0.32f, 0.32f, 0.36f));

    /// <summary>
    /// The crow shares x 1.5 and z 0.9 with grave_3 and has a height of 0.98, which perches it on
    /// that stone; move or replace the two together. The moon hangs at 5.4, beyond the props on the
    /// ground, with BlocksTaps off. Yaw and scale belong to the placement, as with the 180 and 1.3
    /// of lantern_1, so the replacement prop in a stage doesn't repeat them.
    /// </summary>
    private static readonly PieceDescription Graveyard = new("Graveyard", new Vector3(-Apart, 0, 0), Size, Ground())
    {
        Scenery = new[]
        {
            At("crypt", ZombieKit.Crypt(ZombieKit.Grave, Door), 0.2f, 2.9f),
            At("railings_l", ZombieKit.Railings(3.2f, CommonKit.Iron), -2.9f, 4.2f),
            At("railings_r", ZombieKit.Railings(3.0f, CommonKit.Iron), 3.1f, 4.2f),
            At("tree", ZombieKit.DeadTree(3.2f, ZombieKit.Bark), -3.3f, 2.5f),
            At("path", CommonKit.Path(6.2f, 1.1f, new Color(0.4f, 0.37f, 0.33f)), 0.1f, -1.5f, 90),
            At("grave_1", ZombieKit.Gravestone(0, ZombieKit.Grave), -2.8f, 0.9f),
            At("grave_2", ZombieKit.Gravestone(1, ZombieKit.Grave), -1.4f, 0.9f, 5),
            At("grave_3", ZombieKit.Gravestone(2, ZombieKit.Grave), 1.5f, 0.9f, -4),
            At("grave_4", ZombieKit.Gravestone(0, ZombieKit.Grave * 0.95f), 2.95f, 0.9f, 3),
            At("grave_5", ZombieKit.Gravestone(2, ZombieKit.Grave), -2.8f, -1.3f, -6),
            At("grave_6", ZombieKit.Gravestone(0, ZombieKit.Grave * 1.05f), -1.4f, -1.3f),
            At("grave_7", ZombieKit.Gravestone(1, ZombieKit.Grave), 3.2f, -1.3f, 8),
            At("opengrave", ZombieKit.OpenGrave(ZombieKit.Dirt), 1.2f, -1.7f),
            new("crow", ZombieKit.Crow(Crow), new Vector3(1.5f, 0.98f, 0.9f), 20, 1.7f),
            At("zombie_1", ZombieKit.Zombie(Shirt1, Trousers, ZombieKit.Skin), 0.3f, -2.7f, 15),
            At("coffin", ZombieKit.Coffin(Coffin), -2.6f, -3.2f, 80),
            At("lantern_1", ZombieKit.LanternPost(Warm), -2.1f, -0.2f, 180, 1.3f),
            At("lantern_2", ZombieKit.LanternPost(Warm), 2.4f, 1.9f, 180),
            At("bat_1", ZombieKit.Bat(Bat, 3.2f), -1.6f, 3.0f, 30, 1.4f),
            At("bat_2", ZombieKit.Bat(Bat, 2.4f), 2.6f, -0.2f, -20, 1.4f),
            At("bones", ZombieKit.Bones(Bone), 3.4f, -3.1f, 30),
            At("ghost", ZombieKit.Ghost(ZombieKit.Ghostly, 0.4f), 3.4f, 2.4f),
            new("moon", ZombieKit.Moon(new Color(1f, 0.96f, 0.78f)), new Vector3(-3.2f, 5.4f, 4.6f)) { BlocksTaps = false },
        },
    };

    /// <summary>
    /// The ids tree and path occur in the graveyard too, so an id is unique only within its piece.
    /// What tells them apart is which list of the stage an entry stands in: an entry moved to the
    /// other list would silently aim at the wrong tree, or at no prop if the id doesn't exist
    /// there.
    /// </summary>
    private static readonly PieceDescription House = new("Crooked house", new Vector3(Apart, 0, 0), Size, Ground())
    {
        Scenery = new[]
        {
            At("house", ZombieKit.CrookedHouse(HouseWalls, HouseRoof, Warm), 0, 2.6f),
            At("tree", ZombieKit.DeadTree(3.6f, ZombieKit.Bark, 2), 3.1f, 3.0f),
            At("well", CommonKit.Well(CommonKit.Stone * 0.8f, HouseRoof), -3.0f, 2.6f),
            At("path", CommonKit.Path(5.0f, 0.9f, new Color(0.4f, 0.37f, 0.33f)), -0.35f, -1.2f, 90),
            At("fence_1", CommonKit.Fence(3.0f, GreyWood, 5), -2.7f, -3.9f, 8),
            At("fence_2", CommonKit.Fence(3.0f, GreyWood, 5), 2.7f, -3.9f, -6),
            At("jack_1", ZombieKit.JackOLantern(Orange, 0.6f), -1.15f, 1.0f),
            At("jack_2", ZombieKit.JackOLantern(Orange, 0.5f), 0.7f, 1.1f, 15),
            At("jack_3", ZombieKit.JackOLantern(Orange * 0.95f, 0.55f), -1.3f, -2.5f, -10),
            At("zombie_2", ZombieKit.Zombie(Shirt2, Trousers, ZombieKit.Skin), 1.4f, -1.0f, -30),
            At("zombie_3", ZombieKit.Zombie(Shirt3, Trousers, ZombieKit.Skin * 0.9f), -2.4f, -0.6f, 40),
            At("ghost_2", ZombieKit.Ghost(ZombieKit.Ghostly, 0.6f), 2.9f, 0.8f),
            At("pumpkin_1", SeasonsKit.PumpkinProp(0.6f, Orange), -3.4f, -2.1f),
            At("pumpkin_2", SeasonsKit.PumpkinProp(0.45f, Orange * 0.9f), -2.7f, -2.9f, 40),
            At("barrel", CommonKit.Barrel(CommonKit.Wood * 0.8f, CommonKit.Iron), 2.1f, 1.2f),
            At("crate", CommonKit.Crate(0.5f, CommonKit.Wood * 0.8f), 3.5f, -0.7f, 20),
            new("crow_2", ZombieKit.Crow(Crow), new Vector3(3.4f, 0, -2.0f), -30, 1.5f),
            At("lantern", ZombieKit.LanternPost(Warm), 0.6f, -2.6f),
            At("bat_3", ZombieKit.Bat(Bat, 1.2f), -3.6f, -0.9f, 20, 1.4f),
            At("bat_4", ZombieKit.Bat(Bat, 3.4f), 2.2f, 0.2f, -40, 1.4f),
            At("bones_2", ZombieKit.Bones(Bone), 1.5f, -3.2f, -20, 1.3f),
        },
    };

    /// <summary>
    /// Graveyard first, then House, ten differences each. Shape entries vary one argument of the
    /// scenery's prop: grave_5 goes from stone 2 to stone 1, fence_1 from 5 to 3, and the coffin
    /// gains open: true. The house keeps its walls and Warm, so only the roof colour differs. An
    /// Extra has no scenery entry to lean on and must give its full placement, which is why
    /// bat_extra repeats the 1.4 scale of the other bats.
    /// </summary>
    private static readonly StageDescription Stage1 = StageDescription.Of(
        new[]
        {
            Colour("crypt", ZombieKit.Crypt(ZombieKit.Grave, Rust)),
            Missing("grave_2"),
            Shape("grave_5", ZombieKit.Gravestone(1, ZombieKit.Grave)),
            Moved("zombie_1", -0.8f, 0.3f),
            Colour("lantern_1", ZombieKit.LanternPost(Green)),
            Missing("bat_1").OnLeft(),
            Resized("grave_6", 1.35f),
            Shape("coffin", ZombieKit.Coffin(Coffin, open: true)),
            Extra(At("jack_extra", ZombieKit.JackOLantern(Orange, 0.55f), 0.65f, 0.15f, -10)),
            Turned("grave_4", 45),
        },
        new[]
        {
            Colour("house", ZombieKit.CrookedHouse(HouseWalls, new Color(0.2f, 0.36f, 0.26f), Warm)),
            Missing("zombie_3"),
            Colour("jack_1", ZombieKit.JackOLantern(new Color(0.45f, 0.7f, 0.3f), 0.6f)),
            Resized("well", 1.3f),
            Moved("ghost_2", -0.6f, -0.8f),
            Turned("fence_2", 25),
            Extra(At("bat_extra", ZombieKit.Bat(Bat, 2.8f), -2.0f, 0.9f, 60, 1.4f)),
            Shape("fence_1", CommonKit.Fence(3.0f, GreyWood, 3)),
            Missing("barrel").OnLeft(),
            Resized("pumpkin_1", 1.5f),
        });

    /// <summary>
    /// Compares with the base scenery, not with Stage 1, so the house here has its usual roof back
    /// and differs by Green in place of Warm. The tree entry is in the second list and therefore
    /// repeats the 3.6 and 2 of the house's tree, not the 3.2 of the graveyard's. If those figures
    /// change in the scenery, change them here too, or the recoloured tree will also differ in
    /// shape.
    /// </summary>
    private static readonly StageDescription Stage2 = StageDescription.Of(
        new[]
        {
            Colour("grave_1", ZombieKit.Gravestone(0, Moss)),
            Colour("crow", ZombieKit.Crow(Bone)),
            Shape("grave_7", ZombieKit.Gravestone(0, ZombieKit.Grave)),
            Missing("lantern_2").OnLeft(),
            Moved("bat_2", 0.6f, 0.8f),
            Missing("bones"),
            Colour("ghost", ZombieKit.Ghost(new Color(0.7f, 0.8f, 1f), 0.4f)),
            Colour("zombie_1", ZombieKit.Zombie(Shirt2, Trousers, ZombieKit.Skin)),
            Turned("coffin", 25),
            Extra(At("grave_extra", ZombieKit.Gravestone(2, ZombieKit.Grave), -1.0f, -3.7f, -8)),
        },
        new[]
        {
            Colour("house", ZombieKit.CrookedHouse(HouseWalls, HouseRoof, Green)),
            Turned("zombie_2", 60),
            Missing("crow_2"),
            Resized("jack_3", 1.4f),
            Colour("tree", ZombieKit.DeadTree(3.6f, new Color(0.55f, 0.52f, 0.5f), 2)),
            Moved("crate", 0, 0.7f),
            Missing("bat_3").OnLeft(),
            Extra(At("pumpkin_extra", SeasonsKit.PumpkinProp(0.5f, Orange), -1.9f, -1.6f, 20)),
            Colour("pumpkin_2", SeasonsKit.PumpkinProp(0.45f, new Color(0.92f, 0.9f, 0.82f))),
            Turned("bones_2", 90),
        });

    /// <summary>
    /// The function given to Decorate receives the piece index but doesn't use it, so both pieces
    /// get the figure 12 and the same four props. These are two tufts and two rocks in different
    /// shades, all darkened from the level's own grass and grave colours so that they blend into
    /// the ground.
    /// </summary>
    public static LevelDescription Description { get; } = Scatter.Decorate(new(Levels_name.Zombies_2, new[] { Graveyard, House }, new[] { Stage1, Stage2 })
    {
        // The mist colour has the same red, green and blue as Fog1 further down, so change them
        // together. The miniature shares the plinth's dirt and stone colours but takes its grass
        // from the kit, so editing Grass above doesn't reach it.
        StartYaw = 20f,
        CameraReach = 1.42f,
        CentreLift = 0.5f,
        Mood = new LevelMood
        {
            SkyTop = new Color(0.04f, 0.04f, 0.12f),
            SkyHorizon = new Color(0.2f, 0.18f, 0.32f),
            SkyBottom = new Color(0.06f, 0.05f, 0.12f),
            AmbientSky = new Color(0.38f, 0.4f, 0.58f),
            AmbientGround = new Color(0.16f, 0.15f, 0.2f),
            SunAngles = new Vector2(45f, 140f),
            SunColor = new Color(0.7f, 0.78f, 1f),
            SunIntensity = 0.85f,
            FogColor = new Color(0.12f, 0.12f, 0.22f),
            FogDensity = 0.011f,
            MistColor = new Color(0.3f, 0.32f, 0.42f, 0.85f),
            Stars = 300,
        },
        // The graveyard: a deep violet night, then a colder blue one; ghost-green finds, then pumpkin orange.
        Colours = new LevelColours(new Color(0.5f, 1f, 0.4f), new Color(0.65f, 1f, 0.55f), new Color(1f, 0.6f, 0.2f), new Color(1f, 0.75f, 0.35f))
        {
            Fog1 = new Color(0.3f, 0.32f, 0.42f), FogBrightness1 = 0.95f,
            Fog2 = new Color(0.24f, 0.3f, 0.45f), FogBrightness2 = 0.9f,
        },
        // The island and the wheel show the level as this miniature of its kit's props.
        Miniature = new MiniatureRecipe(ZombieKit.NightGrass, ZombieKit.Dirt, new Color(0.32f, 0.32f, 0.36f), Mini.Small, new[]
        {
            Mini.Hero(ZombieKit.Zombie(new Color(0.35f, 0.45f, 0.55f), new Color(0.3f, 0.25f, 0.22f), ZombieKit.Skin), 0.02f, -0.12f, 10, 1.5f),
            Mini.Hero(ZombieKit.Gravestone(0, ZombieKit.Grave), -0.22f, 0.15f, 0, 1.5f),
            Mini.Hero(ZombieKit.Gravestone(1, ZombieKit.Grave), 0.2f, 0.18f, -8, 1.5f),
            Mini.Hero(ZombieKit.DeadTree(3.2f, ZombieKit.Bark), -0.3f, -0.15f, 0, 1.0f),
            Mini.Piece(ZombieKit.JackOLantern(Mini.Orange, 0.6f), 0.27f, -0.2f, 0, 1.6f),
            Mini.Piece(ZombieKit.Gravestone(2, ZombieKit.Grave), 0.0f, 0.32f, 4, 1.4f),
        }),
    }, piece => (12, new[] { CommonKit.Tuft(Grass * 0.8f), CommonKit.Rock(0.25f, ZombieKit.Grave * 0.8f), CommonKit.Tuft(Grass * 0.7f), CommonKit.Rock(0.2f, ZombieKit.Grave * 0.7f) }));
}
