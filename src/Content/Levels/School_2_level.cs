/*
 * Describes a level of two pieces side by side as static data, from palette to scenery to stages
 * to the finished Description. Order links the parts: the first list of each stage belongs to
 * Classroom and the second to Yard, matching their places in the array given to Description, and
 * Scatter.Decorate pairs them by that index. Within a piece, differences find their scenery by id.
 * The initialisers run from top to bottom, so each value has to stay below the ones it reads.
 * Photo mode shows the pieces without applying either stage.
 */
using System.Numerics;
using Difframa.Content.Menu.Islands;
using Difframa.Content.Props;
using Difframa.Engine;
using Difframa.Game;
using static Difframa.Content.Levels.Difference;
using Mini = Difframa.Content.Menu.Islands.MiniatureRecipes;

namespace Difframa.Content.Levels;

/// <summary>School_2: a classroom and its schoolyard, two square pieces of ten differences each.</summary>
public static class School_2_level
{
    /// <summary>
    /// Width of both pieces, used for the plinths as well as the piece sizes so that ground and
    /// limits agree. The classroom's wall and floorboards take Size - 0.3 = 9.2, which keeps them
    /// just inside the edge.
    /// </summary>
    private const float Size = 9.5f;
    /// <summary>
    /// Distance of each piece's centre from the world's origin, so the centres are 10.7 apart. With
    /// half a piece being 4.75, a gap of 2 * (5.35 - 4.75) = 1.2 stays open between them. Raising
    /// Size above 10.7 would make the pieces overlap.
    /// </summary>
    private const float Apart = 5.35f;

    /// <summary>
    /// These colours serve the scenery and the stages alike. bag_1 goes from Red to Blue in Stage1
    /// and the slide from Yellow to Red, so bringing two of them closer together also makes such
    /// differences harder to see.
    /// </summary>
    private static readonly Color Red = new(0.85f, 0.2f, 0.17f);
    private static readonly Color Blue = new(0.2f, 0.42f, 0.8f);
    private static readonly Color Yellow = new(1f, 0.82f, 0.22f);
    private static readonly Color Green = new(0.3f, 0.62f, 0.3f);
    private static readonly Color Orange = new(0.95f, 0.55f, 0.15f);
    private static readonly Color Purple = new(0.55f, 0.3f, 0.7f);
    private static readonly Color Teal = new(0.2f, 0.62f, 0.62f);
    private static readonly Color Wall = new(0.95f, 0.86f, 0.62f);
    private static readonly Color Brick = new(0.72f, 0.32f, 0.24f);
    /// <summary>
    /// One of three colours passed to SchoolHouse. Stage1 replaces this one and Stage2 replaces the
    /// Blue after it, while the other two are repeated unchanged each time.
    /// </summary>
    private static readonly Color RoofRed = new(0.6f, 0.2f, 0.16f);
    /// <summary>
    /// Colours the yard's plinth and, darkened to 0.85 and 0.8, the scattered tufts, so a new
    /// ground colour carries over to them.
    /// </summary>
    private static readonly Color Grass = new(0.4f, 0.62f, 0.3f);
    private static readonly Color Leaf = new(0.3f, 0.55f, 0.25f);
    private static readonly Color Trunk = new(0.38f, 0.26f, 0.18f);
    private static readonly Color Terracotta = new(0.78f, 0.42f, 0.26f);

    /// <summary>
    /// Positions are relative to the centre of the piece that holds the prop, not to the world. The
    /// same x in Classroom and Yard therefore ends up 10.7 apart.
    /// </summary>
    private static Placement At(string id, Prop prop, float x, float z, float yaw = 0, float scale = 1) => Placement.At(id, prop, x, z, yaw, scale);

    /// <summary>
    /// Fixes the desk's wood so that the chair and book colours are what varies. A null book is
    /// passed on to the kit as it is. Stage2 calls SchoolKit.Desk directly for desk_6, because the
    /// stool option is not offered here.
    /// </summary>
    private static Prop PupilDesk(Color chair, Color? book = null) => SchoolKit.Desk(SchoolKit.Birch, chair, book);

    /// <summary>
    /// Centred at x = -5.35, so the teacher's desk at a local x of 2.0 stands at -3.35 in the
    /// world.
    /// </summary>
    private static readonly PieceDescription Classroom = new("Classroom", new Vector3(-Apart, 0, 0), Size,
        CommonKit.Plinth(Size, SchoolKit.Floor, new Color(0.6f, 0.55f, 0.5f), new Color(0.45f, 0.44f, 0.42f)))
    {
        // Props that rest on others carry their own height: globe and apple at 0.8 over
        // teacher_desk, books at 0.03 over the rug. Nothing ties them to what is below, so moving
        // the desk or the rug means moving them too. The floorboards let taps through.
        Scenery = new[]
        {
            new Placement("boards", SchoolKit.Floorboards(Size - 0.3f, 0.55f, SchoolKit.Floor * 0.8f), Vector3.Zero) { BlocksTaps = false },
            At("wall", SchoolKit.ClassWall(Size - 0.3f, Wall, 3, 2.6f), 0, 4.45f),
            At("blackboard", SchoolKit.Blackboard(SchoolKit.Board, CommonKit.Wood), 0, 4.05f),
            new("clock", SchoolKit.WallClock(Red, 3), new Vector3(-1.85f, 2.2f, 4.34f)),
            At("teacher_desk", SchoolKit.TeacherDesk(CommonKit.Wood), 2.0f, 2.55f),
            new("globe", SchoolKit.Globe(Blue, Green), new Vector3(1.45f, 0.8f, 2.6f)),
            new("apple", SchoolKit.Apple(Red), new Vector3(2.55f, 0.8f, 2.45f)),
            At("bookshelf", SchoolKit.Bookshelf(CommonKit.Wood), -3.5f, 3.95f),
            At("plant", SchoolKit.PottedPlant(Terracotta, Leaf), 4.0f, 3.8f, 0, 1.35f),
            At("desk_1", PupilDesk(Blue), -1.6f, 0.6f, 180),
            At("desk_2", PupilDesk(Red, Yellow), 0.5f, 0.6f, 180),
            At("desk_3", PupilDesk(Green), 2.6f, 0.6f, 180),
            At("desk_4", PupilDesk(Yellow, Blue), -1.6f, -1.9f, 180),
            At("desk_5", PupilDesk(Blue), 0.5f, -1.9f, 180),
            At("desk_6", PupilDesk(Red, Green), 2.6f, -1.9f, 180),
            At("bag_1", SchoolKit.Backpack(Red), -2.45f, -3.0f, 20),
            At("bag_2", SchoolKit.Backpack(Teal), 1.45f, -0.4f, -30),
            At("bin", SchoolKit.Bin(Blue * 0.8f), 4.0f, 1.4f),
            At("rug", SchoolKit.Rug(0.8f, Orange, Yellow), -3.5f, 1.3f),
            new("books", SchoolKit.BookStack(3, Purple, Yellow), new Vector3(-3.5f, 0.03f, 1.3f), 15),
        },
    };

    /// <summary>
    /// The mirror of Classroom at x = +5.35. Ids need to be unique within one piece only, which is
    /// why both pieces can have a "bin".
    /// </summary>
    private static readonly PieceDescription Yard = new("Schoolyard", new Vector3(Apart, 0, 0), Size,
        CommonKit.Plinth(Size, Grass, new Color(0.42f, 0.3f, 0.2f), new Color(0.45f, 0.44f, 0.42f)))
    {
        // The tarmac lies at ground level like the rest, and its footprint counts as taken, so
        // Scatter keeps tufts and flowers off it.
        Scenery = new[]
        {
            At("school", SchoolKit.SchoolHouse(Brick, RoofRed, Blue), 0, 3.2f),
            At("tarmac", CommonKit.Path(5.2f, 3.6f, SchoolKit.Tarmac), 0.9f, -1.9f),
            At("hopscotch", SchoolKit.Hopscotch(SchoolKit.Chalk), 0.0f, -0.75f),
            At("flag", SchoolKit.FlagPole(Blue), 3.6f, 3.4f),
            At("tree_1", CommonKit.RoundTree(2.6f, Leaf, Trunk), -3.7f, 3.4f),
            At("tree_2", CommonKit.RoundTree(2.2f, Leaf * 1.1f, Trunk), -3.8f, -3.6f, 40),
            At("swing", SchoolKit.Swing(Red, Yellow), -2.85f, 0.55f),
            At("slide", SchoolKit.Slide(Yellow, Blue), 3.1f, 0.9f),
            At("seesaw", SchoolKit.Seesaw(Blue, Red), -2.35f, -1.9f),
            At("hoop", SchoolKit.Hoop(Color.White, Orange), 3.95f, -2.2f, -90),
            At("ball", SchoolKit.Ball(Orange), 2.0f, -2.6f),
            At("sandpit", SchoolKit.Sandpit(CommonKit.Wood, Red), -0.3f, 1.0f),
            At("bench", CommonKit.Bench(CommonKit.Wood, CommonKit.Iron), 1.6f, 1.45f, 180),
            At("bush_1", CommonKit.Bush(0.7f, Leaf), -2.6f, 2.3f),
            At("bush_2", CommonKit.Bush(0.6f, Leaf * 1.1f), 2.7f, 2.25f, 60),
            At("bag", SchoolKit.Backpack(Purple), -0.9f, -3.4f, 25),
            At("bin", SchoolKit.Bin(Green), 0.9f, -3.95f),
        },
    };

    /// <summary>
    /// "bin" in the first list means the classroom's, since ids are looked up in the piece at the
    /// same index. Extras are placed in the piece's own coordinates: bag_extra at x = 3.9 stands at
    /// -5.35 + 3.9 = -1.45 in the world. Scatter.Decorate passes over an id it cannot find without
    /// an error, so a misspelt one would not show up there.
    /// </summary>
    private static readonly StageDescription Stage1 = StageDescription.Of(
        new[]
        {
            Colour("blackboard", SchoolKit.Blackboard(new Color(0.15f, 0.2f, 0.38f), CommonKit.Wood)),
            Missing("desk_5"),
            Shape("bookshelf", SchoolKit.Bookshelf(CommonKit.Wood, 4)),
            Missing("globe").OnLeft(),
            Turned("desk_3", 35),
            Colour("bag_1", SchoolKit.Backpack(Blue)),
            Resized("plant", 1.5f),
            Moved("bin", 0, -0.9f),
            Extra(At("bag_extra", SchoolKit.Backpack(Green), 3.9f, -2.9f, -20)),
            Colour("rug", SchoolKit.Rug(0.8f, Teal, Yellow)),
        },
        new[]
        {
            Colour("school", SchoolKit.SchoolHouse(Brick, new Color(0.25f, 0.35f, 0.6f), Blue)),
            Missing("seesaw"),
            Shape("swing", SchoolKit.Swing(Red, Yellow, 3)),
            Colour("slide", SchoolKit.Slide(Red, Blue)),
            Moved("ball", -0.9f, 0.4f),
            Resized("tree_2", 1.35f),
            Turned("bench", 60),
            Colour("flag", SchoolKit.FlagPole(Red)),
            Extra(At("ball_extra", SchoolKit.Ball(Color.White, 0.2f), -0.6f, -2.4f)),
            Missing("bag").OnLeft(),
        });

    /// <summary>
    /// Works from the plain scenery again, so blackboard, globe and plant return with other changes
    /// than in Stage1, as do school, slide, seesaw and bag in the yard. Here "bin" is the yard's,
    /// because it is in the second list. Taking away books leaves the rug, which is a placement of
    /// its own.
    /// </summary>
    private static readonly StageDescription Stage2 = StageDescription.Of(
        new[]
        {
            Shape("blackboard", SchoolKit.Blackboard(SchoolKit.Board, CommonKit.Wood, notice: true)),
            Colour("desk_2", PupilDesk(Green, Yellow)),
            Shape("clock", SchoolKit.WallClock(Red, 3, pendulum: true)),
            Colour("bag_2", SchoolKit.Backpack(Purple)),
            Colour("globe", SchoolKit.Globe(Teal, Yellow)),
            Moved("desk_4", 0.4f, 0),
            Missing("books").OnLeft(),
            Shape("desk_6", SchoolKit.Desk(SchoolKit.Birch, Red, stool: true)),
            Extra(At("bin_extra", SchoolKit.Bin(Red), -4.0f, -3.1f)),
            Colour("plant", SchoolKit.PottedPlant(Blue, Leaf)),
        },
        new[]
        {
            Shape("hopscotch", SchoolKit.Hopscotch(SchoolKit.Chalk, 4)),
            Colour("bag", SchoolKit.Backpack(Orange)),
            Colour("hoop", SchoolKit.Hoop(Red, Orange)),
            Turned("slide", 30),
            Colour("sandpit", SchoolKit.Sandpit(Blue, Red)),
            Resized("bush_1", 1.45f),
            Missing("bin"),
            Shape("seesaw", SchoolKit.Seesaw(Blue, Red, -12f)),
            Extra(At("ball_blue", SchoolKit.Ball(Blue, 0.2f), -1.3f, -2.7f)),
            Colour("school", SchoolKit.SchoolHouse(Brick, RoofRed, Green)).OnLeft(),
        });

    /// <summary>
    /// The lambda at the end picks decoration by piece index, so reordering the pieces would also
    /// hand each the other's settings. The yard, index 1, asks for up to 14 items from four props
    /// in turn, using seed 1000 + 17 = 1017 and at most 14 * 40 = 560 attempts. As round is left
    /// false, spots may reach 9.5 / 2 - 0.5 = 4.25 from the centre along both axes, corners
    /// included.
    /// </summary>
    public static LevelDescription Description { get; } = Scatter.Decorate(new(Levels_name.School_2, new[] { Classroom, Yard }, new[] { Stage1, Stage2 })
    {
        // Photo mode passes this yaw to the camera rig, along with the level's piece size
        // multiplied by CameraReach, so a larger reach affects both pieces at once. The miniature
        // further down has colours and sizes of its own and does not follow edits to the scenery.
        StartYaw = 20f,
        CameraReach = 1.42f,
        CentreLift = 0.4f,
        Mood = new LevelMood
        {
            SkyTop = new Color(0.28f, 0.52f, 0.88f),
            SkyHorizon = new Color(0.78f, 0.86f, 0.95f),
            SkyBottom = new Color(0.62f, 0.68f, 0.75f),
            AmbientSky = new Color(0.46f, 0.5f, 0.6f),
            AmbientGround = new Color(0.3f, 0.26f, 0.2f),
            SunAngles = new Vector2(50f, -35f),
            SunColor = new Color(1f, 0.95f, 0.85f),
            SunIntensity = 1.0f,
            FogColor = new Color(0.78f, 0.85f, 0.93f),
            FogDensity = 0.009f,
            MistColor = new Color(0.96f, 0.95f, 0.9f, 0.85f),
        },
        // The school: a sunny chalk-white haze, then a soft green one; gold finds, then leaf green.
        Colours = new LevelColours(new Color(1f, 0.8f, 0.2f), new Color(1f, 0.9f, 0.4f), new Color(0.35f, 0.85f, 0.5f), new Color(0.5f, 0.95f, 0.6f))
        {
            Fog1 = new Color(0.96f, 0.95f, 0.9f), FogBrightness1 = 0.96f,
            Fog2 = new Color(0.88f, 0.94f, 0.88f), FogBrightness2 = 0.93f,
        },
        // The island and the wheel show the level as this miniature of its kit's props.
        Miniature = new MiniatureRecipe(new Color(0.55f, 0.7f, 0.4f), new Color(0.5f, 0.4f, 0.3f), new Color(0.45f, 0.44f, 0.42f), Mini.Small, new[]
        {
            Mini.Hero(SchoolKit.SchoolHouse(new Color(0.88f, 0.45f, 0.35f), new Color(0.35f, 0.38f, 0.45f), new Color(0.3f, 0.45f, 0.7f)), 0.0f, 0.2f, 0, 0.74f),
            Mini.Hero(SchoolKit.Swing(new Color(0.3f, 0.45f, 0.8f), Mini.Yellow, 2), -0.26f, -0.18f, 20, 0.8f),
            Mini.Hero(SchoolKit.FlagPole(Mini.Red, 2.6f), 0.3f, -0.05f, 0, 0.85f),
            Mini.Piece(SchoolKit.Slide(Mini.Red, new Color(0.3f, 0.45f, 0.8f)), 0.18f, -0.26f, -30, 0.7f),
            Mini.Piece(SchoolKit.Backpack(Mini.Red), -0.02f, -0.25f, 20),
        }),
    }, piece => piece == 0
        ? (6, new[] { SchoolKit.PaperBall(Color.White), SchoolKit.PaperBall(new Color(0.95f, 0.95f, 0.8f)) })
        : (14, new[] { CommonKit.Tuft(Grass * 0.85f), CommonKit.Flowers(Color.White, Yellow, 5), CommonKit.Tuft(Grass * 0.8f), CommonKit.Rock(0.22f, CommonKit.Stone) }));
}
