/*
 * Checks how an item found by a tap is marked, what sounds, bursts and particles follow, and which
 * statistics go up. Level starts a fixture with one piece of three items, a display mode and a
 * find effect; a test then taps an item and reads its two copies through Outlined, Recoloured and
 * Particles. Statistics live in the static SL_Data.d_Setting, so tests take them before the tap
 * and compare the difference, not a fixed total. Anything timed, such as the line reveal, burst
 * lifetime or level-end cleanup, is checked by advancing the fixture's clock between assertions.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Game.Tests.diorama;

[Collection(InputMainCollection.Name)]
public class FindMarkTests
{
    /// <summary>
    /// Display mode and find effect are independent options. The default effect 3 has neither sound
    /// nor burst, so a test of the display mode sees nothing but the marks. The tweak goes in with
    /// the options and so is applied ahead of the test's first tap.
    /// </summary>
    private static Diorama_fixture Level(int display, int effect = 3, Action<Diorama_fixture>? tweak = null) =>
        new Diorama_fixture(new Diorama_fixture.Options { Items = new[] { 3 }, Find_system = display, Find_system_event = effect, Tweak = tweak }).Started();

    private static bool Outlined(GameObject copy) => copy.GetComponent<Outline>()!.Enabled;

    /// <summary>
    /// Looks at the first material slot, by shader name, because the recolouring material is a
    /// separate instance per item and can't be compared by reference.
    /// </summary>
    private static bool Recoloured(GameObject copy) => copy.GetComponent<MeshRenderer>()!.Material!.Shader.Name == Shader.ItemFind;

    /// <summary>
    /// Searches direct children only, since the particle system hangs under the copy as its own
    /// object. Null means the mode made none.
    /// </summary>
    private static ParticleSystem? Particles(GameObject copy) => copy.Transform.Children.Select(c => c.GameObject.GetComponent<ParticleSystem>()).FirstOrDefault(p => p is not null);

    [Theory]
    [InlineData(0, true, false, false, true)]
    [InlineData(1, true, false, false, false)]
    [InlineData(2, false, true, false, true)]
    [InlineData(3, false, true, false, false)]
    [InlineData(4, false, false, true, true)]
    [InlineData(7, false, false, false, true)]
    public void Each_display_mode_marks_both_copies_its_own_way_and_counts_its_statistic(int mode, bool outline, bool recolour, bool leftRight, bool particles)
    {
        using var f = Level(mode);
        var item = f.Item(0, 1);
        var s = SL_Data.d_Setting;
        // The order is the mode number: index 0 is mode 0, index 4 is mode 4. The loop below
        // relies on it, so a counter must keep its place in both arrays.
        var counters = new[] { s.SM_Dif_Disp_OL_P, s.SM_Dif_Disp_OL, s.SM_Dif_Disp_GL_P, s.SM_Dif_Disp_GL, s.SM_Dif_Disp_L_R };
        int found = s.SM_Item_Find, help = s.SM_Find_Item_Help_Use;
        // The tap goes to the right half while both copies are checked, so a mark applied to the
        // tapped copy alone would fail.
        f.Tap(item, leftHalf: false);

        foreach (var copy in new[] { item.Left_item!, item.Right_item! })
        {
            Assert.Equal(outline, Outlined(copy));
            Assert.Equal(recolour, Recoloured(copy));
            Assert.Equal(particles, Particles(copy) is not null);
            Assert.False(copy.GetComponent<Collider>()!.Enabled);
        }
        // Left-right resolution: the left variant in both halves, the right one gone.
        Assert.Equal(leftRight ? Layers.Default : Layers.LeftItems, item.Left_item!.Layer);
        // In left-right mode the right copy's renderer is switched off; in the other modes both
        // copies stay visible.
        Assert.Equal(!leftRight, item.Right_item!.GetComponent<MeshRenderer>()!.Enabled);

        var after = new[] { s.SM_Dif_Disp_OL_P, s.SM_Dif_Disp_OL, s.SM_Dif_Disp_GL_P, s.SM_Dif_Disp_GL, s.SM_Dif_Disp_L_R };
        // Exactly one counter may move, and by one. Mode 7 matches no index, so with it all five
        // must stay as they were.
        for (int m = 0; m < 5; m++) Assert.Equal(counters[m] + (m == mode ? 1 : 0), after[m]);
        Assert.Equal(found + 1, s.SM_Item_Find);
        // One find adds 1000 to this value, unlike the neighbouring counter, which goes up by one.
        Assert.Equal(help + 1000, s.SM_Find_Item_Help_Use);
    }

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, false, false)]
    public void Each_find_effect_plays_its_sound_and_burst_and_counts_its_statistic(int effect, bool sound, bool burst)
    {
        using var f = Level(1, effect);
        var s = SL_Data.d_Setting;
        // Indexed by effect number, as the display counters are by mode: 0 is sound and burst, 1
        // sound, 2 burst, 3 neither.
        var counters = new[] { s.SM_FindEffect_Part_Sound, s.SM_FindEffect_Sound, s.SM_FindEffect_Part, s.SM_FindEffect_Noting };
        f.Tap(f.Item(0, 0));

        Assert.Equal(sound ? 1 : 0, f.Sounds);
        // A burst is made for each of the two copies, so one find gives two, while the sound plays
        // once.
        Assert.Equal(burst ? 2 : 0, f.Bursts_made);
        var after = new[] { s.SM_FindEffect_Part_Sound, s.SM_FindEffect_Sound, s.SM_FindEffect_Part, s.SM_FindEffect_Noting };
        for (int m = 0; m < 4; m++) Assert.Equal(counters[m] + (m == effect ? 1 : 0), after[m]);
        // The display counter is the last one reported before the item counters.
        Assert.Equal(("SM_Dif_Disp_OL", s.SM_Dif_Disp_OL), (SM_manager.st!._name_leaderdoard, SM_manager.st._score));
    }

    [Fact]
    public void The_burst_sits_at_each_copy_on_its_side_with_its_own_tinted_material_and_is_gone_after_five_seconds()
    {
        using var f = Level(1, effect: 2);
        var item = f.Item(0, 2);
        f.Tap(item);
        // ToList fixes the set now. The same objects are examined after their lifetime ends, when
        // a fresh query filtered by IsAlive would no longer return them.
        var bursts = f.Host.Scenes.AllObjects().Where(o => o.Name == "Find burst" && o.IsAlive).ToList();
        Assert.Equal(2, bursts.Count);
        var left = item.Left_item!.GetComponent<Item_check_collider>()!;
        var ps = left.particleSystem_find_event!;
        Assert.Contains(bursts, b => b.Layer == Layers.LeftItems && Vector3.Distance(b.Transform.Position, item.Left_item!.Transform.Position) < 1e-5f);
        Assert.Contains(bursts, b => b.Layer == Layers.RightItems);
        // The tint must go on an instance of the material; writing it to the controller's shared
        // one would colour other bursts too.
        Assert.NotSame(f.Controller.particles_material, ps.Material);
        Assert.Equal(Emission(), ps.Material!.GetColor("_Emission_Color"));

        // 4.9 seconds and then 0.2 more bracket the five-second lifetime, leaving room for frame
        // rounding on both sides.
        f.Seconds(4.9);
        Assert.All(bursts, b => Assert.True(b.IsAlive));
        f.Seconds(0.2);
        Assert.All(bursts, b => Assert.True(b.IsDestroyed));
    }

    /// <summary>
    /// The emission is the fixture's tint with each colour channel multiplied by 6 and alpha set to
    /// 1; a tint channel of 0.5 would give 3.
    /// </summary>
    private static Color Emission() => new(Diorama_fixture.Tint.R * 6, Diorama_fixture.Tint.G * 6, Diorama_fixture.Tint.B * 6, 1);

    /// <summary>
    /// Without the individual flag the item's 8 gives way to the common 50. With it, 8 is raised to
    /// the minimum of 20, while 35 is above that and is kept.
    /// </summary>
    [Theory]
    [InlineData(false, 8, 50)]
    [InlineData(true, 8, 20)]
    [InlineData(true, 35, 35)]
    public void Find_particles_come_from_the_items_surface_at_the_common_or_individual_rate(bool individual, int rate, int expected)
    {
        using var f = Level(0, tweak: fx =>
        {
            fx.Item(0, 0).particle_individual = individual;
            fx.Item(0, 0).Rate_over_time_particles = rate;
        });
        var item = f.Item(0, 0);
        f.Tap(item);
        var ps = Particles(item.Left_item!)!;
        // The rate in effect is also written back to the item, replacing the value set in the
        // tweak.
        Assert.Equal(expected, item.Rate_over_time_particles);
        Assert.Equal(expected, ps.RateOverTime);
        Assert.Equal(ParticleShape.Mesh, ps.Shape);
        Assert.Equal(Layers.LeftItems, ps.GameObject.Layer);
        Assert.Equal(Layers.RightItems, Particles(item.Right_item!)!.GameObject.Layer);
        Assert.Equal(Emission(), ps.Material!.GetColor("_Emission_Color"));

        f.Seconds(0.5);
        // A loose lower bound: at 20 a second, half a second should emit about 10, and integer
        // division asks for 5.
        Assert.True(ps.ParticleCount >= expected / 4);
        // The template's particles do not move: each sits on a face of the 0.4 box.
        var centre = item.Left_item!.Transform.Position;
        foreach (var p in ps.Particles)
        {
            // On the surface of an axis-aligned cube the largest offset from the centre along any
            // axis is half the edge, here 0.2. A particle inside the box would give less and one
            // outside it more.
            var d = Vector3.Abs(p.Position - centre);
            float outer = MathF.Max(d.X, MathF.Max(d.Y, d.Z));
            Assert.InRange(outer, Diorama_fixture.Box / 2 - 1e-3f, Diorama_fixture.Box / 2 + 1e-3f);
        }
    }

    [Fact]
    public void The_material_modes_recolour_with_the_old_colour_and_finish_and_reveal_the_line_over_half_a_second()
    {
        using var f = Level(2, tweak: fx =>
        {
            // A second, glowing slot and a translucent one on item 0; item 1 recolours glow as well.
            var glow = new Material(Shader.Lit) { Color = Color.Yellow };
            glow.EnableKeyword("_EMISSION");
            var glass = new Material(Shader.Alpha);
            foreach (var i in new[] { 0, 1 })
            {
                var r = fx.Item(0, i).Left_item!.GetComponent<MeshRenderer>()!;
                // Slot 0 is the item's own material, slot 1 glows and slot 2 is translucent. The
                // assertions below address the slots by these positions.
                r.Materials = new[] { r.Material, glow, glass };
            }
            // With this flag the glowing slot 1 of item 1 is recoloured too; item 0 lacks it and
            // must keep its glow.
            fx.Item(0, 1).emmisiton_not_false = true;
        });
        var a = f.Item(0, 0).Left_item!.GetComponent<MeshRenderer>()!;
        // Copied before the tap, because finding the item replaces entries in the renderer's
        // materials.
        var own = a.Materials.ToArray();
        f.Tap(f.Item(0, 0));

        var m = a.Materials;
        Assert.Equal(Shader.ItemFind, m[0]!.Shader.Name);
        Assert.Equal(own[0]!.Color, m[0]!.Color);
        Assert.Equal((0.3f, 0.7f), (m[0]!.GetFloat("_Metallic"), m[0]!.GetFloat("_Smoothness")));
        Assert.Equal(Diorama_fixture.Tint, m[0]!.GetColor("_Color_Add"));
        Assert.Same(own[1], m[1]);
        Assert.Same(own[2], m[2]);
        Assert.NotSame(f.Controller.material_item_find, m[0]);
        float early = m[0]!.GetFloat("_Line");
        // The reveal has begun but is barely under way. It climbs to 0.5 in half a second, so
        // about 0.25 is expected a quarter of a second later.
        Assert.InRange(early, 0.01f, 0.1f);
        f.Seconds(0.25);
        Assert.InRange(m[0]!.GetFloat("_Line"), 0.2f, 0.35f);
        f.Seconds(0.35);
        // By now 0.6 seconds have passed, so the exact 0.5 shows that the value stops at its end
        // and doesn't overshoot.
        Assert.Equal(0.5f, m[0]!.GetFloat("_Line"));

        f.Tap(f.Item(0, 1));
        var b = f.Item(0, 1).Left_item!.GetComponent<MeshRenderer>()!.Materials;
        Assert.Equal(Shader.ItemFind, b[1]!.Shader.Name);
        Assert.Equal(Color.Yellow, b[1]!.Color);
        Assert.Equal(Shader.Alpha, b[2]!.Shader.Name);
    }

    [Fact]
    public void A_copy_absent_in_its_half_gets_an_invisible_surface_so_its_outline_shows()
    {
        // Only the renderer is turned off. The collider is left alone, so a tap in the right half
        // can still find the item there.
        using var f = Level(1, tweak: fx => fx.Item(0, 0).Right_item!.GetComponent<MeshRenderer>()!.Enabled = false);
        var right = f.Item(0, 0).Right_item!;
        f.Tap(f.Item(0, 0), leftHalf: false);
        var r = right.GetComponent<MeshRenderer>()!;
        Assert.True(r.Enabled);
        Assert.Equal(Shader.OutlineVoid, r.Material!.Shader.Name);
        Assert.NotSame(f.Controller.material_outline_void, r.Material);
        Assert.True(Outlined(right));
    }

    [Fact]
    public void Left_right_resolution_moves_the_left_copy_and_its_children_to_both_halves_and_hides_the_right_with_its_children()
    {
        using var f = Level(4, tweak: fx =>
        {
            foreach (var copy in new[] { fx.Item(0, 0).Left_item!, fx.Item(0, 0).Right_item! })
            {
                var child = copy.Scene.CreateObject("Detail", copy.Transform);
                // The child starts on its copy's own layer, so finding it on Default later proves
                // that the layer change reaches the children.
                child.Layer = copy == fx.Item(0, 0).Left_item ? Layers.LeftItems : Layers.RightItems;
                child.AddComponent(new MeshFilter { Mesh = MeshFactory.Sphere() });
                child.AddComponent<MeshRenderer>().Material = new Material(Shader.Lit);
            }
        });
        var item = f.Item(0, 0);
        f.Tap(item);
        Assert.Equal(Layers.Default, item.Left_item!.Layer);
        Assert.Equal(Layers.Default, item.Left_item.Transform.GetChild(0).GameObject.Layer);
        Assert.False(item.Right_item!.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(item.Right_item.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Enabled);
        // Both views now show the left variant.
        Assert.True(f.Left.CullingMask.Contains(item.Left_item.Layer) && f.Right.CullingMask.Contains(item.Left_item.Layer));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Level_end_stops_the_particles_switches_outlines_off_and_puts_the_own_materials_back_a_moment_later(int mode)
    {
        // Two items instead of Level's three, so the two taps below complete the level.
        using var f = new Diorama_fixture(new Diorama_fixture.Options { Items = new[] { 2 }, Find_system = mode }).Started();
        var copy = f.Item(0, 0).Left_item!;
        var own = copy.GetComponent<MeshRenderer>()!.Material;
        f.Tap(f.Item(0, 0));
        f.Tap(f.Item(0, 1));
        Assert.True(f.Controller.Diorama_complite);
        // A few frames after completion the marks must still be there; the cleanup comes within
        // the following 0.3 seconds.
        f.Drive.Frame(3);
        Assert.Equal(mode == 0, Outlined(copy));
        Assert.Equal(mode == 3, Recoloured(copy));
        f.Seconds(0.3);
        Assert.False(Outlined(copy));
        Assert.Same(own, copy.GetComponent<MeshRenderer>()!.Material);
        // Mode 3 makes no particle system, so there would be nothing to ask.
        if (mode == 0) Assert.False(Particles(copy)!.IsEmitting);
    }
}
