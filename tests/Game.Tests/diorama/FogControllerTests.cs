/*
 * Checks the materials, colours and softness that Fog_controller gives the fog layers of a level,
 * and how it opens the fog over a piece. Fog_scene builds a small scene in which the layers start
 * out sharing one authored material, next to a Dioram_controller that says which level and variant
 * is played. The tests then read the materials back from the renderers or the controller's fields.
 * Both controllers are reachable through static references, which the scene clears before loading
 * and after disposal, so the class also belongs to a collection for tests that use such state.
 */
using Difframa.Content.Flow;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.diorama;

[Collection(Support.GameStaticsCollection.Name)]
public class FogControllerTests
{
    private sealed class Fog_scene : IDisposable
    {
        private readonly GameTestHost t = new();

        public Fog_scene(Levels_name level, bool second)
        {
            // Cleared before the scene loads, so that neither controller can be left over from a
            // previous test when the new ones start.
            Fog_controller.st = null;
            Dioram_controller.st = null;
            Authored = new Material(Shader.FogLayer);
            // The authored reveals start at 1, the opposite of the closed state. The 0 found later
            // on the fog's material must therefore have been written by the controller.
            Authored.SetFloat("_Piece_0", 1f);
            Authored.SetFloat("_Piece_1", 1f);
            t.Load("Fog", scene =>
            {
                // Gives the same Material object to each layer, so any difference between layers
                // afterwards is the controller's doing.
                GameObject Layer(string name)
                {
                    var go = scene.CreateObject(name);
                    go.AddComponent<MeshRenderer>().Material = Authored;
                    return go;
                }
                Down = Layer("Down");
                Bottom = Layer("Bottom");
                Sky = Layer("Sky");
                Contours = new[] { Layer("Contour 0"), Layer("Contour 1") };
                // The level name and variant flag given here decide which colours the fog takes,
                // so this controller is put in the scene ahead of the fog.
                scene.CreateObject("Controller").AddComponent(new Dioram_controller { diorama_name = level, level_index_1_2 = second });
                Fog = (Fog_controller)scene.CreateObject("Fog").AddComponent(new Fog_controller
                {
                    fog_down_GO = Down,
                    fog_bottom_GO = Bottom,
                    fog_sky_GO = Sky,
                    fog_contur_GO = Contours,
                    Name_fog_pieces = new[] { "_Piece_0", "_Piece_1" },
                    fog_down_softness_start = 0.4f,
                    fog_down_softness_end = 0.9f,
                    fog_bottom_softness_start = 0.2f,
                    fog_bottom_softness_end = 0.6f,
                    color_Dioram_template = DioramaColours.Template(),
                });
            });
        }

        public Material Authored { get; }
        /// <summary>
        /// These are filled inside the Load callback, which the compiler can't follow, hence the
        /// null! initialisers.
        /// </summary>
        public GameObject Down = null!, Bottom = null!, Sky = null!;
        public GameObject[] Contours = null!;
        public Fog_controller Fog = null!;
        public EngineHost Host => t.Host;

        public static Material Of(GameObject go) => go.GetComponent<MeshRenderer>()!.Material!;

        public void Frames(int n) => t.Frames(n);

        public void Dispose()
        {
            // The host goes first, while the static references still stand, and they are cleared
            // after it.
            t.Dispose();
            Fog_controller.st = null;
            Dioram_controller.st = null;
        }
    }

    [Fact]
    public void Each_fog_gets_its_own_material_the_sky_shares_the_bottoms_and_the_contours_share_one()
    {
        using var s = new Fog_scene(Levels_name.New_year_1, false);
        var f = s.Fog;
        Assert.Same(f.fog_down, Fog_scene.Of(s.Down));
        Assert.Same(f.fog_bottom, Fog_scene.Of(s.Bottom));
        Assert.Same(f.fog_bottom, Fog_scene.Of(s.Sky));
        Assert.Same(f.fog_contur, Fog_scene.Of(s.Contours[0]));
        Assert.Same(f.fog_contur, Fog_scene.Of(s.Contours[1]));
        // Sharing within a group is checked above; this makes sure that the groups don't share
        // with one another.
        Assert.Equal(3, new[] { f.fog_down, f.fog_bottom, f.fog_contur }.Distinct().Count());
        Assert.DoesNotContain(s.Authored, new[] { f.fog_down, f.fog_bottom, f.fog_contur });
        Assert.Equal(Fog_controller.Fog_down_queue, f.fog_down!.RenderQueue);
        // Created closed under every piece, at the play softness; the authored material untouched.
        Assert.Equal((0f, 0f, 0.4f), (f.fog_down.GetFloat("_Piece_0"), f.fog_down.GetFloat("_Piece_1"), f.fog_down.GetFloat(Fog_controller.Softness)));
        Assert.Equal(0.2f, f.fog_bottom!.GetFloat(Fog_controller.Softness));
        // Still 1, so closing the reveals changed the instances and not the asset that other
        // scenes could use.
        Assert.Equal(1f, s.Authored.GetFloat("_Piece_0"));
    }

    [Theory]
    [InlineData(Levels_name.New_year_1, false)]
    [InlineData(Levels_name.New_year_1, true)]
    [InlineData(Levels_name.Knights_4, true)]
    [InlineData(Levels_name.Fort_4, true)]
    public void The_fog_takes_the_levels_variant_brightened_by_its_factor_and_opaque(Levels_name level, bool second)
    {
        using var s = new Fog_scene(level, second);
        // The colour is read after one frame, not straight after loading.
        s.Frames(1);
        // Repeats the lookup by hand. When no entry carries the level's name, the first set is
        // used.
        var entry = DioramaColours.Sets.FirstOrDefault(e => e.diorams_name == level) ?? DioramaColours.Sets[0];
        // A level missing from the table takes the first set's first variant.
        bool useSecond = second && entry.diorams_name == level;
        var c = useSecond ? entry.diorama_2 : entry.diorama_1;
        float m = useSecond ? entry.color_multiply_2 : entry.color_multiply_1;
        // The factor scales the three colour channels and leaves alpha at 1: a channel of 0.2 with
        // a factor of 3 gives 0.6. Results above 1 are allowed and not cut off here.
        var expected = new Color(c.R * m, c.G * m, c.B * m, 1f);
        // The controller keeps the unmultiplied colour and the factor apart; the product exists
        // only in the materials.
        Assert.Equal((c, m), (s.Fog.color_HDR, s.Fog.multiply_color));
        foreach (var mat in new[] { s.Fog.fog_down!, s.Fog.fog_bottom!, s.Fog.fog_contur! })
            Assert.Equal(expected, mat.GetColor(Fog_controller.Fog_color));
    }

    /// <summary>
    /// The multiplier is held to 1 to 2 and then blends from start to end softness. 1.5 is halfway:
    /// 0.4 + 0.5 * 0.5 = 0.65 for the lower fog and 0.2 + 0.5 * 0.4 = 0.4 for the bottom. 3 gives
    /// the same as 2, and 0.5 the same as 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.4f, 0.2f)]
    [InlineData(1.5f, 0.65f, 0.4f)]
    [InlineData(2f, 0.9f, 0.6f)]
    [InlineData(3f, 0.9f, 0.6f)]
    [InlineData(0.5f, 0.4f, 0.2f)]
    public void The_end_softness_follows_the_cameras_end_multiplier(float multiplier, float down, float bottom)
    {
        using var s = new Fog_scene(Levels_name.New_year_1, false);
        // Has to come before level_end, which applies the softness worked out from this
        // multiplier.
        s.Fog.Fog_end_setting(multiplier);
        s.Fog.level_end(false);
        Assert.Equal(down, s.Fog.fog_down!.GetFloat(Fog_controller.Softness), 5);
        Assert.Equal(bottom, s.Fog.fog_bottom!.GetFloat(Fog_controller.Softness), 5);
    }

    [Fact]
    public void A_piece_opens_and_closes_its_own_reveal_and_a_piece_without_one_is_reported()
    {
        using var s = new Fog_scene(Levels_name.New_year_1, false);
        // The piece number is an index into Name_fog_pieces, so 1 means _Piece_1 and the reveal of
        // piece 0 must not move.
        s.Fog.Fog_down_up(1, 1f);
        Assert.Equal((0f, 1f), (s.Fog.fog_down!.GetFloat("_Piece_0"), s.Fog.fog_down.GetFloat("_Piece_1")));
        // Two names are configured, so index 2 is one past the end. It must be logged as an error
        // and not throw.
        s.Fog.Fog_down_up(2, 1f);
        Assert.True(s.Host.Log.Contains("Fog_controller: no fog reveal property for piece 2", LogLevel.Error));
    }
}
