/*
 * Supplies a night-time level as static data, with Description as its way out. Village lists the
 * placements both stages share, and Stage1 and Stage2 pick ids from it and say how each differs.
 * CottageA is kept apart from the list because the wreath's position is worked out from its
 * matrix, so it must be initialised before Village. The rest follows the same rule: colours at the
 * top, Description at the end.
 */
using System.Numerics;
using Difframa.Content.Menu.Islands;
using Difframa.Content.Props;
using Difframa.Engine;
using Difframa.Game;
using static Difframa.Content.Levels.Difference;
using Mini = Difframa.Content.Menu.Islands.MiniatureRecipes;

namespace Difframa.Content.Levels;

/// <summary>New_year_1: a snowy village square at night, one round piece of ten differences per stage.</summary>
public static class New_year_1_level
{
    private static readonly Color CottageCream = new(0.93f, 0.86f, 0.72f);
    private static readonly Color CottageBlue = new(0.64f, 0.72f, 0.84f);
    private static readonly Color CottageBrick = new(0.74f, 0.44f, 0.34f);
    /// <summary>
    /// Roof of cottage A, and also what Stage1 puts on cottage_b in place of RoofSlate.
    /// </summary>
    private static readonly Color RoofRed = new(0.72f, 0.2f, 0.17f);
    private static readonly Color RoofSlate = new(0.27f, 0.32f, 0.46f);
    private static readonly Color RoofGreen = new(0.2f, 0.38f, 0.3f);
    private static readonly Color DoorGreen = new(0.18f, 0.42f, 0.3f);
    private static readonly Color DoorRed = new(0.66f, 0.15f, 0.12f);
    private static readonly Color DoorBrown = new(0.4f, 0.25f, 0.15f);
    private static readonly Color Red = new(0.85f, 0.13f, 0.12f);
    /// <summary>
    /// Used only by Stage1, to turn present_red blue while its box size and gold ribbon stay the
    /// same.
    /// </summary>
    private static readonly Color Blue = new(0.16f, 0.36f, 0.85f);
    private static readonly Color Green = new(0.16f, 0.55f, 0.3f);
    private static readonly Color White = new(0.95f, 0.95f, 0.97f);
    private static readonly Color Purple = new(0.5f, 0.25f, 0.7f);
    private static readonly Color Bulbs = new(1f, 0.3f, 0.25f);
    /// <summary>
    /// Bulbs of fir_i alone, which Stage1 changes to gold. fir_big has the red Bulbs, and the other
    /// firs are given none.
    /// </summary>
    private static readonly Color BlueBulbs = new(0.35f, 0.6f, 1f);
    private static readonly Color RockSnow = new(0.6f, 0.63f, 0.7f);

    private static Placement At(string id, Prop prop, float x, float z, float yaw = 0, float scale = 1) => Placement.At(id, prop, x, z, yaw, scale);

    // The door of cottage A, where its wreath hangs.
    private static readonly Placement CottageA = At("cottage_a", WinterKit.Cottage(CottageCream, RoofRed, DoorGreen), -2.4f, 2.45f, 20);

    /// <summary>
    /// Takes a point measured from the cottage's own centre and axes to its place in the village,
    /// through the cottage's position, turn and scale. The wreath's (0, 0.55, -0.99) lies in front
    /// of the door, and with a turn of 20 degrees its z becomes about 2.45 - 0.99 × cos 20° = 1.52.
    /// Used without this step, the point would be near the middle of the village.
    /// </summary>
    private static Vector3 OnCottageA(Vector3 local) => Vector3.Transform(local, CottageA.Matrix);

    /// <summary>
    /// The wreath's At(..., 0, 0) is only a starting value, replaced at once by the with
    /// expression. Its position follows CottageA, but the matrix does not turn the prop itself, so
    /// Yaw = 20 repeats the cottage's angle and must be changed along with it. The star is set at
    /// height 3.43 over fir_big and shares its x and z. The ground is round and 10 across: (4, 4)
    /// would fit a square but is 5.66 from the centre, beyond the radius of 5.
    /// </summary>
    private static readonly PieceDescription Village = new("Village", Vector3.Zero, 10f,
        CommonKit.Plinth(10f, WinterKit.Snow, new Color(0.36f, 0.27f, 0.22f), new Color(0.34f, 0.35f, 0.4f), round: true))
    {
        // The piece stands at the origin, so this is a point 0.9 above the centre of the village.
        CameraPoint = new Vector3(0, 0.9f, 0),
        Scenery = new[]
        {
            At("square", WinterKit.Square(1.9f), 0, 0.7f),
            At("path", CommonKit.Path(3.3f, 1.1f, new Color(0.78f, 0.8f, 0.88f)), 0.1f, -2.95f, 90),
            At("fir_big", WinterKit.Fir(3.6f, Bulbs), 0, 0.9f),
            new("star", WinterKit.Star(WinterKit.Gold, 0.7f), new Vector3(0, 3.43f, 0.9f)),
            At("present_red", WinterKit.Present(new(0.46f, 0.36f, 0.46f), Red, WinterKit.Gold), -1.45f, -0.3f, 25),
            At("present_green", WinterKit.Present(new(0.38f, 0.46f, 0.38f), Green, White), 1.4f, -0.15f, -20),
            At("present_purple", WinterKit.Present(new(0.3f, 0.24f, 0.5f), Purple, WinterKit.Gold), 0.7f, -0.7f, 10),
            CottageA,
            At("wreath", WinterKit.Wreath(Red), 0, 0) with { Position = OnCottageA(new Vector3(0, 0.55f, -0.99f)), Yaw = 20, Scale = 1.5f },
            At("cottage_b", WinterKit.Cottage(CottageBlue, RoofSlate, DoorRed), 2.5f, 2.35f, -15),
            At("cottage_c", WinterKit.Cottage(CottageBrick, RoofGreen, DoorBrown, width: 2.0f, depth: 1.7f), 3.05f, -1.0f, -28),
            At("firewood", WinterKit.Firewood(6, new Color(0.45f, 0.3f, 0.2f)), -1.2f, 1.45f, 20),
            At("mailbox", WinterKit.Mailbox(new Color(0.2f, 0.35f, 0.75f)), -1.15f, -1.95f, 20),
            At("lamp_1", CommonKit.StreetLamp(CommonKit.WarmLight), -0.95f, -3.05f),
            At("lamp_2", CommonKit.StreetLamp(CommonKit.WarmLight), 1.2f, -1.9f),
            At("lamp_3", CommonKit.StreetLamp(CommonKit.WarmLight), 0.6f, 3.75f),
            At("snowman", WinterKit.Snowman(Red), 2.1f, -3.1f, -25),
            At("sled", WinterKit.Sled(Red, CommonKit.DarkWood), -1.9f, -3.35f, 35),
            At("pond", WinterKit.Pond(1.0f), -2.95f, -0.35f),
            At("bench", CommonKit.Bench(CommonKit.Wood, CommonKit.Iron), -3.55f, -2.3f, 35),
            At("signpost", WinterKit.Signpost(new Color(0.7f, 0.5f, 0.3f)), 1.05f, -4.1f, 10),
            At("fir_e", WinterKit.Fir(2.1f), -4.15f, 1.35f),
            At("fir_f", WinterKit.Fir(1.9f), 4.3f, 0.2f),
            At("fir_g", WinterKit.Fir(2.3f), -0.95f, 4.3f),
            At("fir_h", WinterKit.Fir(1.5f), 4.05f, 2.85f),
            At("fir_i", WinterKit.Fir(1.5f, BlueBulbs), 3.75f, -2.95f),
            At("drift_a", WinterKit.Snowdrift(0.9f), 2.95f, -3.7f, 20),
            At("drift_b", WinterKit.Snowdrift(0.8f), -4.05f, -1.5f, 70),
            At("drift_c", WinterKit.Snowdrift(0.7f), -2.1f, 4.0f, -30),
            At("rock_a", CommonKit.Rock(0.5f, RockSnow), -3.1f, -3.2f, 40),
            At("rock_b", CommonKit.Rock(0.4f, RockSnow), 2.05f, 4.2f, 10),
        },
    };

    /// <summary>
    /// Ten differences. cottage_b is rebuilt with a new roof but its old wall and door colours, and
    /// the snowman keeps its red and loses only the hat. present_extra is a new Placement with a
    /// height of 0, which puts it on the ground beside the path. Neither stage touches cottage A,
    /// so the wreath never parts from its door.
    /// </summary>
    private static readonly StageDescription Stage1 = StageDescription.Of(new[]
    {
        Colour("present_red", WinterKit.Present(new(0.46f, 0.36f, 0.46f), Blue, WinterKit.Gold)),
        Missing("star"),
        Missing("lamp_2").OnLeft(),
        Turned("sled", 75),
        Shape("snowman", WinterKit.Snowman(Red, hat: false)),
        Resized("fir_e", 1.4f),
        Extra(new Placement("present_extra", WinterKit.Present(new(0.5f, 0.42f, 0.5f), new Color(0.95f, 0.75f, 0.2f), Red), new Vector3(1.0f, 0, -2.85f), 35)),
        Colour("cottage_b", WinterKit.Cottage(CottageBlue, RoofRed, DoorRed)),
        Moved("mailbox", 0.6f, 0.3f),
        Colour("fir_i", WinterKit.Fir(1.5f, WinterKit.Gold)),
    });

    /// <summary>
    /// Ten again, each compared with Village and not with Stage1, so the sled and the mailbox can
    /// appear in both: turned and moved there, recoloured here. cottage_c repeats its width of 2.0
    /// and depth of 1.7, since leaving them out would give the kit's defaults and alter its size as
    /// well as its light. The firewood drops from 6 to 3 in the same colour.
    /// </summary>
    private static readonly StageDescription Stage2 = StageDescription.Of(new[]
    {
        Shape("firewood", WinterKit.Firewood(3, new Color(0.45f, 0.3f, 0.2f))),
        Missing("wreath"),
        Colour("sled", WinterKit.Sled(Green, CommonKit.DarkWood)),
        Colour("present_green", WinterKit.Present(new(0.38f, 0.46f, 0.38f), new Color(0.95f, 0.55f, 0.12f), White)),
        Turned("signpost", 55),
        Resized("pond", 0.7f).OnLeft(),
        Moved("lamp_1", 0.25f, -0.6f),
        Shape("cottage_c", WinterKit.Cottage(CottageBrick, RoofGreen, DoorBrown, lit: false, width: 2.0f, depth: 1.7f)),
        Extra(At("sapling", WinterKit.Fir(0.9f), -2.05f, 0.95f, 15)).OnLeft(),
        Colour("mailbox", WinterKit.Mailbox(Red)),
    });

    /// <summary>
    /// Created once with the type, after everything above it. The lambda ignores its argument and
    /// gives 9 with two snowdrifts and a rock, smaller than those placed by hand (0.45 and 0.35
    /// against 0.7 for the smallest drift). round: true goes with the round plinth in Village, so
    /// the two must agree.
    /// </summary>
    public static LevelDescription Description { get; } = Scatter.Decorate(new(Levels_name.New_year_1, new[] { Village }, new[] { Stage1, Stage2 })
    {
        // The one light is bluish, with red at 0.62 and blue at 1, and works as moonlight under a
        // nearly black sky with 320 stars. The miniature copies the plinth's two darker colours by
        // hand, and its star shares the fir's position (0.05, 0.12), so move those two together.
        StartYaw = 28f,
        CentreLift = 0.2f,
        Mood = new LevelMood
        {
            SkyTop = new Color(0.02f, 0.04f, 0.13f),
            SkyHorizon = new Color(0.13f, 0.17f, 0.34f),
            SkyBottom = new Color(0.05f, 0.06f, 0.14f),
            AmbientSky = new Color(0.34f, 0.4f, 0.62f),
            AmbientGround = new Color(0.14f, 0.14f, 0.22f),
            SunAngles = new Vector2(42f, 150f),
            SunColor = new Color(0.62f, 0.72f, 1f),
            SunIntensity = 0.8f,
            FogColor = new Color(0.09f, 0.12f, 0.25f),
            FogDensity = 0.011f,
            MistColor = new Color(0.22f, 0.27f, 0.48f, 0.85f),
            Stars = 320,
        },
        // A winter night: navy cloud, then a violet one; gold finds, then icy ones.
        Colours = new LevelColours(new Color(1f, 0.84f, 0.3f), new Color(1f, 0.9f, 0.45f), new Color(0.45f, 0.9f, 1f), new Color(0.6f, 0.95f, 1f))
        {
            Fog1 = new Color(0.24f, 0.29f, 0.5f), FogBrightness1 = 0.95f,
            Fog2 = new Color(0.3f, 0.26f, 0.5f), FogBrightness2 = 0.9f,
        },
        // The island and the wheel show the level as this miniature of its kit's props.
        Miniature = new MiniatureRecipe(WinterKit.Snow, new Color(0.36f, 0.27f, 0.22f), new Color(0.34f, 0.35f, 0.4f), Mini.Small, new[]
        {
            Mini.Hero(WinterKit.Fir(3.6f, null, 3), 0.05f, 0.12f, 0, 0.92f),
            Mini.Piece(WinterKit.Star(WinterKit.Gold, 0.55f), 0.05f, 0.12f, 0, 0.9f, 0.51f),
            Mini.Hero(WinterKit.Snowman(Mini.Red), -0.24f, -0.18f, 20, 1.2f),
            Mini.Hero(CommonKit.StreetLamp(CommonKit.WarmLight), 0.3f, -0.2f, 0, 0.95f),
            Mini.Piece(WinterKit.Cottage(new Color(0.95f, 0.88f, 0.72f), new Color(0.7f, 0.2f, 0.16f), new Color(0.2f, 0.45f, 0.3f)), -0.22f, 0.26f, 25, 0.7f),
        }),
    }, _ => (9, new[] { WinterKit.Snowdrift(0.45f), CommonKit.Rock(0.22f, RockSnow), WinterKit.Snowdrift(0.35f) }), round: true);
}
