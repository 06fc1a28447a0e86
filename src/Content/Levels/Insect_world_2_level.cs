/*
 * Sets up a level of two round pieces, leaf litter and flower patch, each shown with differences
 * in two stages. Placements with ids form the scenery, and the stages hold one list of differences
 * for each piece, matched by position and then by id. Description combines these with light,
 * colours and a miniature and runs the whole through Scatter.Decorate, which adds small filler
 * props. The order of the static fields matters, since each initialiser reads those above it:
 * palette, pieces, stages, then Description.
 */
using System.Numerics;
using Difframa.Content.Menu.Islands;
using Difframa.Content.Props;
using Difframa.Engine;
using Difframa.Game;
using static Difframa.Content.Levels.Difference;
using Mini = Difframa.Content.Menu.Islands.MiniatureRecipes;

namespace Difframa.Content.Levels;

/// <summary>Insect_world_2: a meadow at an ant's height, leaf litter and a flower patch, two round pieces of ten differences each.</summary>
public static class Insect_world_2_level
{
    /// <summary>
    /// Diameter of a piece, so props must stay within 4.75 of its centre. Both coordinates count
    /// together: flower_5 at 3.5, -2.2 is about 4.13 out and fits, while a prop at 4, 4 would be
    /// about 5.66 out and stand beyond the edge.
    /// </summary>
    private const float Size = 9.5f;
    /// <summary>
    /// Half the distance between the two centres, which lie at x -5.35 and 5.35. Two circles of
    /// diameter 9.5 thus keep 1.2 between them at their nearest point.
    /// </summary>
    private const float Apart = 5.35f;

    private static readonly Color LeafGreen = new(0.4f, 0.66f, 0.26f);
    /// <summary>
    /// Shared by leaf_2, the heart of flower_5 and two recoloured props of the first stage, so a
    /// new value moves all of these.
    /// </summary>
    private static readonly Color LeafOrange = new(0.9f, 0.55f, 0.18f);
    private static readonly Color LeafRed = new(0.78f, 0.25f, 0.15f);
    private static readonly Color Ladybird = new(0.88f, 0.14f, 0.1f);
    /// <summary>
    /// Heart of several flowers, petals of flower_5, and the changed colour of ladybird_1 in the
    /// first stage; there it must stay well apart from the red of Ladybird.
    /// </summary>
    private static readonly Color Yellow = new(1f, 0.84f, 0.2f);
    /// <summary>
    /// Not only for ants: it is also the heart of the poppy and a colour of the changed butterfly.
    /// </summary>
    private static readonly Color AntBlack = new(0.16f, 0.12f, 0.1f);
    /// <summary>
    /// Used for a single ant in the second stage. It has to differ enough from AntBlack to be seen
    /// on a small prop.
    /// </summary>
    private static readonly Color AntRed = new(0.55f, 0.2f, 0.1f);
    private static readonly Color Crumb = new(0.92f, 0.8f, 0.55f);
    private static readonly Color Toad = new(0.85f, 0.15f, 0.12f);
    private static readonly Color Nut = new(0.68f, 0.46f, 0.22f);
    private static readonly Color Berry = new(0.75f, 0.1f, 0.22f);
    private static readonly Color White = new(0.97f, 0.96f, 0.93f);
    private static readonly Color Poppy = new(0.9f, 0.18f, 0.12f);
    private static readonly Color Bluebell = new(0.35f, 0.45f, 0.9f);
    private static readonly Color Pink = new(0.95f, 0.55f, 0.75f);
    private static readonly Color Bee = new(0.98f, 0.75f, 0.15f);
    private static readonly Color Shell = new(0.72f, 0.5f, 0.3f);
    private static readonly Color SnailBody = new(0.78f, 0.74f, 0.6f);
    private static readonly Color Morpho = new(0.25f, 0.55f, 0.95f);
    /// <summary>
    /// Gives the rocks of both pieces and the scattered stones one tone. The first stage changes
    /// the pebble to a browner colour, which must remain distinct from this one.
    /// </summary>
    private static readonly Color Pebble = new(0.62f, 0.6f, 0.56f);

    /// <summary>
    /// For props that stand at ground level. Those that rest on a leaf, such as ladybird_1, need a
    /// height and are made with the Placement constructor instead.
    /// </summary>
    private static Placement At(string id, Prop prop, float x, float z, float yaw = 0, float scale = 1) => Placement.At(id, prop, x, z, yaw, scale);

    /// <summary>
    /// Called once for each piece, so both get the same base. The round argument has to stay in
    /// step with how the scenery is laid out, which keeps clear of the corners. The miniature
    /// repeats these three colours.
    /// </summary>
    private static Prop Ground() => CommonKit.Plinth(Size, InsectKit.Moss, InsectKit.Earth, new Color(0.45f, 0.42f, 0.38f), round: true);

    /// <summary>
    /// The four ants form a trail leading away from the anthill, each about 0.8 further in x and 1
    /// lower in z, with the yaw falling from 150 to 135 in steps of 5. Taking one out leaves a
    /// visible gap, which the first stage uses with ant_2. ladybird_1 shares the x and z of leaf_1
    /// and is raised by 0.1 to sit on it, so the two must be moved together.
    /// </summary>
    private static readonly PieceDescription Litter = new("Leaf litter", new Vector3(-Apart, 0, 0), Size, Ground())
    {
        Scenery = new[]
        {
            At("grass_1", InsectKit.GrassClump(3.6f, InsectKit.Blade, 7, 1), -3.2f, 2.4f),
            At("grass_2", InsectKit.GrassClump(3.0f, InsectKit.Blade * 1.1f, 6, 2), 3.6f, 0.9f),
            At("anthill", InsectKit.Anthill(InsectKit.Earth * 1.1f, 1.2f), -1.2f, 2.4f),
            At("toadstool", InsectKit.Toadstool(Toad, 1.8f), 0.9f, 3.1f),
            At("leaf_1", InsectKit.Leaf(3.0f, LeafGreen), 2.2f, 1.7f, 30),
            new("ladybird_1", InsectKit.Ladybird(Ladybird), new Vector3(2.2f, 0.1f, 1.7f), -20, 1.4f),
            At("leaf_2", InsectKit.Leaf(2.6f, LeafOrange), -2.9f, -0.5f, -60),
            At("ant_1", InsectKit.Ant(AntBlack, Crumb), -0.4f, 1.05f, 150, 1.7f),
            At("ant_2", InsectKit.Ant(AntBlack), 0.35f, 0.05f, 145, 1.4f),
            At("ant_3", InsectKit.Ant(AntBlack, Crumb), 1.1f, -0.9f, 140, 1.4f),
            At("ant_4", InsectKit.Ant(AntBlack), 1.95f, -1.85f, 135, 1.4f),
            At("caterpillar", InsectKit.Caterpillar(new Color(0.55f, 0.78f, 0.25f)), 3.2f, -1.0f, 20, 1.5f),
            At("acorn", InsectKit.Acorn(Nut, 0.8f), -0.9f, -2.7f, 30),
            At("rock", CommonKit.Rock(0.9f, Pebble), 1.0f, -3.4f, 40),
            At("berries", InsectKit.Berries(Berry), -2.7f, -2.7f, 20),
            At("dewdrop", InsectKit.Dewdrop(0.28f, InsectKit.Dew), -1.1f, -0.5f),
        },
    };

    /// <summary>
    /// The butterfly rests 0.1 above the leaf at the same x and z, and has to move with it. The ids
    /// grass_1, grass_2 and dewdrop also occur in Litter; that works because a difference is listed
    /// under its own piece.
    /// </summary>
    private static readonly PieceDescription Patch = new("Flower patch", new Vector3(Apart, 0, 0), Size, Ground())
    {
        Scenery = new[]
        {
            At("grass_1", InsectKit.GrassClump(3.4f, InsectKit.Blade, 7, 3), 3.4f, 2.3f),
            At("grass_2", InsectKit.GrassClump(2.8f, InsectKit.Blade * 0.95f, 6, 4), -3.5f, 0.6f),
            At("flower_1", InsectKit.Flower(White, Yellow, 3.2f, 12, 0.95f), -1.9f, 2.3f),
            At("flower_2", InsectKit.Flower(Poppy, AntBlack, 2.6f, 5, 0.9f), 1.3f, 2.7f),
            At("flower_3", InsectKit.Flower(Bluebell, White, 2.1f, 6, 0.7f), 3.0f, -0.5f),
            At("flower_4", InsectKit.Flower(Pink, Yellow, 1.7f, 8, 0.6f), -3.0f, -1.5f),
            new("bee_1", InsectKit.Bee(Bee, 2.0f), new Vector3(-0.5f, 0, 1.25f), -30),
            new("bee_2", InsectKit.Bee(Bee, 1.4f), new Vector3(1.6f, 0, -1.3f), 40),
            At("leaf", InsectKit.Leaf(2.2f, LeafGreen * 1.05f), 0.2f, -0.4f, -20),
            new("butterfly", InsectKit.Butterfly(Morpho, Color.White), new Vector3(0.2f, 0.1f, -0.4f), 10, 1.5f),
            At("snail", InsectKit.Snail(Shell, SnailBody), -1.2f, -2.5f, 70),
            At("ladybird_2", InsectKit.Ladybird(Ladybird), 2.25f, -3.15f, 30, 1.7f),
            At("clover", InsectKit.Clover(LeafGreen * 0.9f), -0.2f, 3.6f),
            At("dewdrop", InsectKit.Dewdrop(0.3f, InsectKit.Dew), 1.6f, 0.7f),
            At("pebble", CommonKit.Rock(0.8f, Pebble), -1.4f, 0.6f, 60),
            At("flower_5", InsectKit.Flower(Yellow, LeafOrange, 1.4f, 10, 0.5f), 3.5f, -2.2f),
            At("flower_6", InsectKit.Flower(Pink, White, 1.2f, 6, 0.45f), 0.3f, -3.6f),
        },
    };

    /// <summary>
    /// The first list belongs to Litter, the second to Patch. Replacement props repeat what must
    /// stay: leaf_2 keeps 2.6f and only turns from orange to red, and flower_2 keeps its 2.6f, 5
    /// and 0.9f. Dropping one of these would make a second, unplanned change. Each extra has an id
    /// of its own and was given a free spot within the circle.
    /// </summary>
    private static readonly StageDescription Stage1 = StageDescription.Of(
        new[]
        {
            Colour("leaf_2", InsectKit.Leaf(2.6f, LeafRed)),
            Missing("ant_2"),
            Shape("caterpillar", InsectKit.Caterpillar(new Color(0.55f, 0.78f, 0.25f), 4)),
            Colour("ladybird_1", InsectKit.Ladybird(Yellow)),
            Resized("toadstool", 1.35f),
            Moved("acorn", -0.6f, 0.5f),
            Missing("berries").OnLeft(),
            Extra(At("ant_extra", InsectKit.Ant(AntBlack, Crumb), -0.1f, -1.5f, 160, 1.4f)),
            Resized("rock", 1.5f),
            Colour("anthill", InsectKit.Anthill(new Color(0.72f, 0.42f, 0.26f), 1.2f)),
        },
        new[]
        {
            Colour("flower_2", InsectKit.Flower(LeafOrange, AntBlack, 2.6f, 5, 0.9f)),
            Missing("bee_2"),
            Resized("flower_4", 1.4f),
            Colour("butterfly", InsectKit.Butterfly(LeafOrange, AntBlack)),
            Moved("ladybird_2", -0.9f, 0.4f),
            Missing("clover").OnLeft(),
            Turned("snail", 70),
            Colour("pebble", CommonKit.Rock(0.8f, new Color(0.5f, 0.42f, 0.36f))),
            Extra(At("toadstool_extra", InsectKit.Toadstool(Toad, 1.0f), -2.7f, -3.1f)),
            Colour("flower_3", InsectKit.Flower(new Color(0.65f, 0.35f, 0.85f), White, 2.1f, 6, 0.7f)),
        });

    /// <summary>
    /// Starts from the Scenery again: flower_3 is back to Bluebell here, with 4 in place of 6,
    /// although the first stage recoloured it. Several ids serve in both stages, such as berries,
    /// missing there and recoloured here. Shape can also take something away, as ant_1 loses its
    /// crumb and flower_1 goes from 12 to 8. For grass_1 the 3.6f, 7 and 1 are repeated so that
    /// only the colour differs.
    /// </summary>
    private static readonly StageDescription Stage2 = StageDescription.Of(
        new[]
        {
            Turned("leaf_1", 50),
            Colour("ant_3", InsectKit.Ant(AntRed, Crumb)),
            Shape("ant_1", InsectKit.Ant(AntBlack)),
            Resized("dewdrop", 1.7f),
            Moved("caterpillar", -0.2f, -0.7f),
            Missing("rock"),
            Colour("grass_1", InsectKit.GrassClump(3.6f, new Color(0.6f, 0.68f, 0.25f), 7, 1)),
            Extra(At("dewdrop_extra", InsectKit.Dewdrop(0.3f, InsectKit.Dew), -1.9f, -2.0f)),
            Colour("berries", InsectKit.Berries(new Color(0.35f, 0.2f, 0.55f))).OnLeft(),
            Turned("acorn", 90),
        },
        new[]
        {
            Shape("flower_1", InsectKit.Flower(White, Yellow, 3.2f, 8, 0.95f)),
            Colour("bee_1", InsectKit.Bee(new Color(0.95f, 0.45f, 0.12f), 2.0f)),
            Shape("flower_3", InsectKit.Flower(Bluebell, White, 2.1f, 4, 0.7f)),
            Shape("ladybird_2", InsectKit.Ladybird(Ladybird, 10)),
            Turned("butterfly", 60),
            Moved("bee_2", 0.5f, -0.6f),
            Missing("dewdrop").OnLeft(),
            Extra(At("ant_visitor", InsectKit.Ant(AntBlack, Crumb), 1.0f, 1.65f, 200, 1.3f)),
            Resized("pebble", 0.65f),
            Moved("flower_4", 0.4f, -0.5f),
        });

    /// <summary>
    /// Keeps the level as returned by Scatter.Decorate. The callback ignores its index and gives
    /// both pieces 12 and the same four filler props, so swapping the pieces would not alter the
    /// filling, though it would break the match with the stage lists. The fillers are much smaller
    /// than the placed props, for example grass of 0.9f against 2.8f to 3.6f, which helps to tell
    /// them from the things to compare.
    /// </summary>
    public static LevelDescription Description { get; } = Scatter.Decorate(new(Levels_name.Insect_world_2, new[] { Litter, Patch }, new[] { Stage1, Stage2 })
    {
        // Shared by both pieces. MistColor and Fog1 have the same red, green and blue, 0.94, 0.96,
        // 0.86, and should be changed together; Fog2 stands alone for the second stage. The
        // miniature takes its colours from the kits and from literals, so edits to the palette
        // above do not reach it.
        StartYaw = 20f,
        CameraReach = 1.25f,
        CentreLift = 0.5f,
        Mood = new LevelMood
        {
            SkyTop = new Color(0.35f, 0.6f, 0.9f),
            SkyHorizon = new Color(0.9f, 0.9f, 0.75f),
            SkyBottom = new Color(0.6f, 0.66f, 0.5f),
            AmbientSky = new Color(0.48f, 0.52f, 0.55f),
            AmbientGround = new Color(0.3f, 0.3f, 0.18f),
            SunAngles = new Vector2(40f, -30f),
            SunColor = new Color(1f, 0.92f, 0.72f),
            SunIntensity = 1.05f,
            FogColor = new Color(0.86f, 0.9f, 0.74f),
            FogDensity = 0.009f,
            MistColor = new Color(0.94f, 0.96f, 0.86f, 0.85f),
        },
        // The meadow: a warm pollen haze, then a cooler dewy one; ladybird-red finds, then sky blue.
        Colours = new LevelColours(new Color(1f, 0.45f, 0.4f), new Color(1f, 0.6f, 0.55f), new Color(0.45f, 0.75f, 1f), new Color(0.6f, 0.85f, 1f))
        {
            Fog1 = new Color(0.94f, 0.96f, 0.86f), FogBrightness1 = 0.96f,
            Fog2 = new Color(0.86f, 0.93f, 0.9f), FogBrightness2 = 0.93f,
        },
        // The island and the wheel show the level as this miniature of its kit's props.
        Miniature = new MiniatureRecipe(InsectKit.Moss, InsectKit.Earth, new Color(0.45f, 0.42f, 0.38f), Mini.Small, new[]
        {
            Mini.Hero(InsectKit.Toadstool(Mini.Red, 1.8f), 0.15f, 0.18f),
            Mini.Hero(InsectKit.Ladybird(Mini.Red, 6, 1.6f), -0.16f, -0.12f, 30, 1.3f),
            Mini.Hero(InsectKit.Flower(Mini.Yellow, Mini.Orange, 2.2f), -0.25f, 0.22f),
            Mini.Piece(InsectKit.Ant(Mini.Black), 0.12f, -0.2f, 150, 1.4f),
            Mini.Piece(InsectKit.Leaf(2.2f, new Color(0.45f, 0.7f, 0.25f)), 0.25f, -0.25f, 30),
        }),
    }, piece => (12, new[] { InsectKit.GrassClump(0.9f, InsectKit.Blade, 4, 7), CommonKit.Rock(0.3f, Pebble), InsectKit.GrassClump(0.7f, InsectKit.Blade * 0.9f, 3, 8), InsectKit.Dewdrop(0.1f, InsectKit.Dew) }));
}
