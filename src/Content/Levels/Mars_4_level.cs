/*
 * Describes a level split over four square pieces and publishes it through Description. Launch,
 * Habitat, Yard and Field each hold their own scenery, placed around that piece's centre, while
 * each stage passes one group of differences per piece. Groups and pieces are matched by position,
 * so the order in Description and the order inside Stage1 and Stage2 must change together.
 * Initialisers run from top to bottom: colours first, then pieces, then stages, and Description
 * last because it reads them all.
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
/// Mars_4: a base on Mars in four square sections, five differences each, played from the far
/// side of the square to the near one so a raised section never blocks the next first view.
/// </summary>
public static class Mars_4_level
{
    /// <summary>
    /// Side of each piece. Scenery coordinates run from the piece's centre, so they must stay
    /// within 4 either way, less the prop's own half width.
    /// </summary>
    private const float Size = 8f;
    /// <summary>
    /// Distance of each piece's centre from both axes. Neighbouring centres are 8.7 apart, which
    /// leaves a gap of 0.7 between pieces 8 wide; at 4 they would touch, and below that overlap.
    /// </summary>
    private const float Apart = 4.35f;

    /// <summary>
    /// Red and Blue trade places in the differences: Stage1 turns the rocket from red to blue and
    /// the flag from blue to red, and Stage2 turns cargo_3 from red to blue.
    /// </summary>
    private static readonly Color Red = new(0.85f, 0.2f, 0.15f);
    private static readonly Color Blue = new(0.22f, 0.42f, 0.85f);
    private static readonly Color Orange = new(0.95f, 0.55f, 0.15f);
    private static readonly Color Yellow = new(0.98f, 0.82f, 0.2f);
    /// <summary>
    /// Second colour of the astronauts in the scene and in both stages, so recolouring one changes
    /// just its first colour.
    /// </summary>
    private static readonly Color Gold = new(0.95f, 0.75f, 0.25f);
    private static readonly Color Teal = new(0.25f, 0.7f, 0.65f);
    /// <summary>
    /// Used only for dome_1 in Stage1, against the kit's Glass, so it has to stay clearly different
    /// from that.
    /// </summary>
    private static readonly Color GreenGlass = new(0.55f, 0.9f, 0.6f);
    /// <summary>
    /// Used only for boulder_7 in Stage2. The other boulders vary RedRock by factors from 0.95 to
    /// 1.1, so a changed colour must lie well outside that spread to be read as a difference.
    /// </summary>
    private static readonly Color Basalt = new(0.35f, 0.32f, 0.32f);
    private static readonly Color White = new(0.93f, 0.93f, 0.9f);

    private static Placement At(string id, Prop prop, float x, float z, float yaw = 0, float scale = 1) => Placement.At(id, prop, x, z, yaw, scale);

    /// <summary>
    /// A method and not a field, called once by each piece. It reads only the constant Size and the
    /// kits, so its place among the fields does not matter. The miniature in Description repeats
    /// these three colours by hand.
    /// </summary>
    private static Prop Ground() => CommonKit.Plinth(Size, MarsKit.Regolith, MarsKit.Dust, new Color(0.4f, 0.25f, 0.2f));

    /// <summary>
    /// First in play order, at (+x, +z). The pad and the rocket share the position (0.3, 0.9) and
    /// must be moved together. Ids are numbered across all four pieces, not within one: cargo_1 and
    /// cargo_2 are here, cargo_3 and cargo_4 in Yard, so a new prop needs a number unused in any of
    /// them.
    /// </summary>
    private static readonly PieceDescription Launch = new("Landing pad", new Vector3(Apart, 0, Apart), Size, Ground())
    {
        CameraPoint = new Vector3(0, 1.0f, 0),
        Scenery = new[]
        {
            At("pad", MarsKit.Pad(1.8f, Yellow), 0.3f, 0.9f),
            At("rocket", MarsKit.Rocket(MarsKit.Hull, Red, 4.2f), 0.3f, 0.9f),
            At("fuel_1", MarsKit.FuelTank(White, 0.9f), -2.6f, 2.5f),
            At("fuel_2", MarsKit.FuelTank(White, 0.9f), -2.7f, 0.8f),
            At("cargo_1", MarsKit.Cargo(White, Orange), 2.6f, -1.3f, 15),
            At("cargo_2", MarsKit.Cargo(White, Blue), 2.9f, -2.6f, -10),
            At("astronaut_1", MarsKit.Astronaut(White, Gold), -1.0f, -1.8f, 20),
            At("boulder_1", MarsKit.Boulder(1.0f, MarsKit.RedRock), 2.9f, 2.8f),
            At("boulder_2", MarsKit.Boulder(0.8f, MarsKit.RedRock * 1.08f), -3.0f, -2.9f, 50),
            At("flag_pad", MarsKit.Flag(Red, White), -2.7f, -0.9f, 20),
            At("dish_pad", MarsKit.Dish(White, 0.6f), 1.0f, -3.1f, 170),
        },
    };

    /// <summary>
    /// Second piece, on the -x side of Launch. It sets no CameraPoint and so keeps the type's
    /// default, as Yard does.
    /// </summary>
    private static readonly PieceDescription Habitat = new("Habitat", new Vector3(-Apart, 0, Apart), Size, Ground())
    {
        Scenery = new[]
        {
            At("dome_1", MarsKit.Dome(1.6f, MarsKit.Glass, MarsKit.Hull), 0.6f, 1.4f),
            At("dome_2", MarsKit.Dome(0.9f, MarsKit.Glass, MarsKit.Hull), -2.5f, 2.4f),
            At("module", MarsKit.Module(2.2f, MarsKit.Hull, Orange), -2.0f, -0.7f),
            At("solar_1", MarsKit.SolarPanel(MarsKit.Panel), 2.6f, -1.1f, -35),
            At("solar_2", MarsKit.SolarPanel(MarsKit.Panel), 2.8f, -2.8f, -35),
            At("dish", MarsKit.Dish(White), 3.0f, 2.7f, 200),
            At("astronaut_2", MarsKit.Astronaut(White, Gold), -0.6f, -2.6f, -15),
            At("boulder_3", MarsKit.Boulder(0.8f, MarsKit.RedRock), -3.2f, -2.9f, 20),
        },
    };

    /// <summary>
    /// Third piece, in front of Launch at -z. rover_2 leaves out the rover's second argument, and
    /// Stage2 passes 4 for it, so that difference exists only while the kit's default is something
    /// else.
    /// </summary>
    private static readonly PieceDescription Yard = new("Rover yard", new Vector3(Apart, 0, -Apart), Size, Ground())
    {
        Scenery = new[]
        {
            At("rover_1", MarsKit.Rover(White), -1.3f, 0.5f, 30),
            At("rover_2", MarsKit.Rover(Orange), 1.8f, 1.7f, -20),
            At("drill", MarsKit.DrillRig(Yellow, White), 2.2f, -1.9f),
            At("cargo_3", MarsKit.Cargo(White, Red), -2.8f, 2.5f, 10),
            At("cargo_4", MarsKit.Cargo(White, Teal), -2.9f, -1.5f, -20),
            At("boulder_4", MarsKit.Boulder(1.1f, MarsKit.RedRock), 0.2f, -2.8f, 40),
            At("boulder_5", MarsKit.Boulder(0.7f, MarsKit.RedRock * 1.1f), -0.4f, 2.9f),
            At("astronaut_3", MarsKit.Astronaut(White, Gold), 0.7f, -0.9f, -30),
        },
    };

    /// <summary>
    /// Last piece, diagonally opposite Launch. boulder_6 lies in the middle of crater_1 because
    /// both stand at (0.6, 0.6); moving one without the other breaks the pair. The probe is a rover
    /// with 4 as its second argument, shrunk to 0.7 by its placement.
    /// </summary>
    private static readonly PieceDescription Field = new("Crater field", new Vector3(-Apart, 0, -Apart), Size, Ground())
    {
        CameraPoint = new Vector3(0, 0.6f, 0),
        Scenery = new[]
        {
            At("crater_1", MarsKit.Crater(1.5f, MarsKit.Regolith), 0.6f, 0.6f),
            At("crater_2", MarsKit.Crater(0.9f, MarsKit.Regolith), -2.5f, -2.2f),
            At("boulder_6", MarsKit.Boulder(0.9f, MarsKit.RedRock), 0.6f, 0.6f, 30),
            At("flag", MarsKit.Flag(Blue, White), -2.4f, 1.9f),
            At("astronaut_4", MarsKit.Astronaut(White, Gold), -1.2f, 1.0f, -30),
            At("probe", MarsKit.Rover(White, 4), 2.6f, -1.9f, -40, 0.7f),
            At("dish_2", MarsKit.Dish(White, 0.8f), 2.7f, 2.5f, 160),
            At("boulder_7", MarsKit.Boulder(1.0f, MarsKit.RedRock * 0.95f), -0.2f, -2.8f, 70),
            At("solar_3", MarsKit.SolarPanel(MarsKit.Panel, 25), 3.0f, 0.3f, 90),
        },
    };

    /// <summary>
    /// Four groups of five, twenty in all, in the order Launch, Habitat, Yard, Field. A group can
    /// name only ids of its own piece: "drill" belongs in the third because Yard holds it.
    /// Replacement props repeat the unchanged arguments, such as the rocket's 4.2 and the dome's
    /// 1.6, so that a recolouring does not also change the size. Extras take ids of their own and
    /// stand on free ground.
    /// </summary>
    private static readonly StageDescription Stage1 = StageDescription.Of(
        new[]
        {
            Colour("rocket", MarsKit.Rocket(MarsKit.Hull, Blue, 4.2f)),
            Missing("fuel_2"),
            Moved("astronaut_1", 0.8f, -0.3f),
            Extra(At("cargo_extra", MarsKit.Cargo(White, Red), -1.4f, -3.1f, 30)),
            Resized("boulder_1", 1.5f),
        },
        new[]
        {
            Colour("dome_1", MarsKit.Dome(1.6f, GreenGlass, MarsKit.Hull)),
            Missing("solar_2"),
            Missing("dish").OnLeft(),
            Turned("module", 40),
            Extra(At("astronaut_extra", MarsKit.Astronaut(White, Gold), 0.9f, -2.4f, 10)),
        },
        new[]
        {
            Colour("rover_1", MarsKit.Rover(Yellow)),
            Missing("drill"),
            Turned("rover_2", 60),
            Resized("boulder_4", 1.4f),
            Extra(At("boulder_extra", MarsKit.Boulder(0.8f, MarsKit.RedRock), -1.6f, -2.6f, 10)),
        },
        new[]
        {
            Colour("flag", MarsKit.Flag(Red, White)),
            Missing("probe").OnLeft(),
            Resized("boulder_6", 1.6f),
            Moved("astronaut_4", 0.3f, -0.9f),
            Extra(At("fuel_extra", MarsKit.FuelTank(White, 0.8f), 1.2f, -2.6f)),
        });

    /// <summary>
    /// Same grouping and counts as Stage1, compared with the same untouched pieces and not with the
    /// result of Stage1. That is why astronaut_1, rover_2 and the probe can be changed in both. The
    /// probe goes from 4 to 6 in the rover's second argument and leaves its 0.7 scale to the
    /// placement.
    /// </summary>
    private static readonly StageDescription Stage2 = StageDescription.Of(
        new[]
        {
            Colour("cargo_1", MarsKit.Cargo(White, Teal)),
            Colour("astronaut_1", MarsKit.Astronaut(new Color(0.55f, 0.72f, 0.95f), Gold)),
            Turned("cargo_2", 50),
            Resized("fuel_1", 0.75f),
            Missing("boulder_2").OnLeft(),
        },
        new[]
        {
            Resized("dome_2", 1.3f),
            Shape("solar_1", MarsKit.SolarPanel(MarsKit.Panel, 65)),
            Colour("astronaut_2", MarsKit.Astronaut(Orange, Gold)),
            Moved("boulder_3", 0.7f, 0.3f),
            Extra(At("cargo_visitor", MarsKit.Cargo(White, Yellow), 1.1f, -2.0f, -20)),
        },
        new[]
        {
            Shape("rover_2", MarsKit.Rover(Orange, 4)),
            Colour("cargo_3", MarsKit.Cargo(White, Blue)),
            Turned("astronaut_3", 90),
            Moved("cargo_4", 0.5f, -0.6f),
            Missing("boulder_5").OnLeft(),
        },
        new[]
        {
            Turned("dish_2", 90),
            Colour("boulder_7", MarsKit.Boulder(1.0f, Basalt)),
            Resized("crater_2", 1.35f),
            Shape("probe", MarsKit.Rover(White, 6)),
            Missing("solar_3").OnLeft(),
        });

    /// <summary>
    /// The piece array sets the play order, the far pair at +z before the near pair, and must line
    /// up with the groups in both stages. The lambda gives the same answer for whatever it is asked
    /// about: 10, with three small boulders of 0.18 to 0.3, far below the 0.7 of the smallest
    /// boulder placed by hand.
    /// </summary>
    public static LevelDescription Description { get; } = Scatter.Decorate(new(Levels_name.Mars_4, new[] { Launch, Habitat, Yard, Field }, new[] { Stage1, Stage2 })
    {
        // One set of camera, light and fog values serves all four pieces, so check each of them
        // after a change. Only Colours tells the stages apart, with one pair of find colours and
        // one fog for each.
        StartYaw = 30f,
        CameraReach = 1.5f,
        CentreLift = 0.6f,
        Mood = new LevelMood
        {
            SkyTop = new Color(0.42f, 0.3f, 0.32f),
            SkyHorizon = new Color(0.9f, 0.68f, 0.5f),
            SkyBottom = new Color(0.55f, 0.38f, 0.3f),
            AmbientSky = new Color(0.55f, 0.45f, 0.42f),
            AmbientGround = new Color(0.32f, 0.2f, 0.15f),
            SunAngles = new Vector2(42f, -50f),
            SunColor = new Color(1f, 0.9f, 0.78f),
            SunIntensity = 1.0f,
            FogColor = new Color(0.85f, 0.62f, 0.45f),
            FogDensity = 0.011f,
            MistColor = new Color(0.92f, 0.76f, 0.62f, 0.85f),
        },
        // Mars: a butterscotch dust haze, then a dusky rose one; cyan finds, then lime.
        Colours = new LevelColours(new Color(0.35f, 0.85f, 1f), new Color(0.55f, 0.92f, 1f), new Color(0.6f, 1f, 0.45f), new Color(0.72f, 1f, 0.6f))
        {
            Fog1 = new Color(0.92f, 0.76f, 0.62f), FogBrightness1 = 0.95f,
            Fog2 = new Color(0.82f, 0.62f, 0.6f), FogBrightness2 = 0.92f,
        },
        // The island and the wheel show the level as this miniature of its kit's props.
        Miniature = new MiniatureRecipe(MarsKit.Regolith, MarsKit.Dust, new Color(0.4f, 0.25f, 0.2f), Mini.Small, new[]
        {
            Mini.Hero(MarsKit.Dome(1.6f, MarsKit.Glass, MarsKit.Hull), -0.1f, 0.12f),
            Mini.Hero(MarsKit.Boulder(1.0f, MarsKit.RedRock), 0.28f, -0.15f),
            Mini.Hero(MarsKit.Boulder(0.7f, MarsKit.RedRock * 1.08f), -0.3f, -0.22f, 50),
            Mini.Hero(MarsKit.Rocket(MarsKit.Hull, Mini.Red, 3.2f), 0.28f, 0.22f),
            Mini.Piece(MarsKit.Astronaut(Mini.White, Mini.Yellow), 0.0f, -0.2f, 20, 1.2f),
        }),
    }, _ => (10, new[] { MarsKit.Boulder(0.25f, MarsKit.RedRock), MarsKit.Boulder(0.18f, MarsKit.RedRock * 1.1f), MarsKit.Boulder(0.3f, MarsKit.Dust) }));
}
