/*
 * Opens stage scenes on a headless host and checks that the objects they build agree with the
 * level descriptions and with what the game's components look for. A test creates its own
 * Level_host, opens a scene by name, which loads it and runs the requested frames, and then finds
 * objects through h.All or static members such as Dioram_controller.st and SL_Data. Those statics
 * outlive a host, so Level_host clears them when created and when disposed, and the shared
 * collection keeps these tests from running beside others that use them.
 */
using System.Numerics;
using Difframa.Content;
using Difframa.Content.Levels;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;

namespace Difframa.Game.Tests.levels;

[Collection(InputMainCollection.Name)]
public class LevelSceneTests
{
    public static TheoryData<string> PlayStages() => new(LevelCatalog.PlayStages);

    private static readonly int LeftLayer = Layers.NameToLayer("Left_Items");
    private static readonly int RightLayer = Layers.NameToLayer("Right_Items");
    private static readonly int BarrierLayer = Layers.NameToLayer("Down_Barier");

    [Theory]
    [MemberData(nameof(PlayStages))]
    public void A_stage_scene_holds_what_the_level_components_expect(string stage)
    {
        using var h = new Level_host();
        h.Open(stage);
        var level = h.Level(stage);
        // A name that does not end in _1 counts as stage index 1, so a photo scene such as
        // Knights_4_3 must not be among the names passed in.
        int s = stage.EndsWith("_1", StringComparison.Ordinal) ? 0 : 1;
        var controller = Dioram_controller.st!;
        Assert.NotNull(controller);
        Assert.Equal(level.Level, controller.diorama_name);
        Assert.Equal(s == 1, controller.level_index_1_2);
        Assert.Equal(level.Pieces.Count, controller.diorams_piece_manager.Length);

        for (int p = 0; p < level.Pieces.Count; p++)
        {
            var piece = controller.diorams_piece_manager[p];
            var differences = level.Stages[s].Pieces[p];
            Assert.Equal(differences.Count, piece.item_find.Length);
            // Items and differences are paired by position. Zip stops quietly at the shorter list,
            // so the count check before it is what catches a missing item.
            foreach (var (item, d) in piece.item_find.Zip(differences))
            {
                var (l, r) = d.Resolve(d.Kind == DifferenceKind.Extra ? null : level.Pieces[p].Find(d.Of));
                // Both copies exist for an item even when one side resolves to null; that copy has
                // its renderer off but can still be tapped.
                Copy_is_sound(item.Left_item!, LeftLayer, drawn: l is not null);
                Copy_is_sound(item.Right_item!, RightLayer, drawn: r is not null);
            }
            // The plinth catches taps that miss every item.
            var content = piece.dioram_Piece_On_Off!.Piece_main_GO_move_On_Off!;
            // Inactive children are included because later pieces are switched off at this point
            // and their colliders would not be found otherwise.
            Assert.Contains(content.GetComponentsInChildren<MeshCollider>(includeInactive: true), c => c.GameObject.Layer == BarrierLayer);
            // Pieces after the first wait in the depth, hidden.
            if (p > 0)
            {
                Assert.False(content.ActiveSelf);
                Assert.Equal(LevelMotion.Depth, piece.dioram_Piece_On_Off.Piece_main_GO_move_transform!.Position.Y, 3);
            }
        }

        var rig = h.All<Camera>();
        var left = rig.Single(c => c.GameObject.Name == "Camera_Left");
        var right = rig.Single(c => c.GameObject.Name == "Camera_Right");
        Assert.Equal(new Rect(0, 0, 0.5f, 1), left.Rect);
        Assert.Equal(new Rect(0.5f, 0, 0.5f, 1), right.Rect);
        // Shared scenery lies on the Default layer and the item copies on a layer per side. A
        // camera that also drew the other side's layer would show both versions of an item at
        // once.
        Assert.True(left.CullingMask.Contains(Layers.Default) && left.CullingMask.Contains(LeftLayer) && !left.CullingMask.Contains(RightLayer));
        Assert.True(right.CullingMask.Contains(Layers.Default) && right.CullingMask.Contains(RightLayer) && !right.CullingMask.Contains(LeftLayer));
        var cursor = h.All<Cursor_Find>().Single();
        Assert.Same(left, cursor.camera_left);
        Assert.Same(right, cursor.camera_right);
    }

    private static void Copy_is_sound(GameObject copy, int layer, bool drawn)
    {
        Assert.Equal(layer, copy.Layer);
        var renderer = copy.GetComponent<MeshRenderer>()!;
        Assert.Equal(drawn, renderer.Enabled);
        var collider = copy.GetComponent<Collider>();
        Assert.NotNull(collider);
        Assert.True(collider!.Enabled);
        // The shape to tap is where the model is, even for the copy that draws nothing.
        var b = collider.Bounds;
        // Only the model's centre has to lie inside the collider, so the two shapes may differ in
        // size.
        Assert.True(b.Contains(renderer.Bounds.Center), $"{copy.Name}: collider {b} misses the model at {renderer.Bounds.Center}");
    }

    [Fact]
    public void A_tap_on_the_cloud_beside_the_diorama_is_a_miss_and_finds_nothing()
    {
        using var h = new Level_host();
        // A player past the tutorial: its backdrop would take the tap.
        new Storage(h.Test.DataPath, _ => { }).Save(SL_Data.Game_file, new D_Game { tutorial_complite = true });
        h.Open("New_year_1_1");
        // The first piece takes 1.5 seconds to rise, so after 2 seconds it stands still and the
        // tap meets it in its final place.
        h.Host.RunSeconds(2.0);
        var left = h.All<Camera>().Single(c => c.GameObject.Name == "Camera_Left");
        var corner = new Vector2(24, 24);
        // Casting the ray by hand first proves that the corner really meets the cloud. Without
        // this, a tap that hit nothing at all could pass for the same miss.
        Assert.True(Physics.Raycast(left, corner, out var hit, Cursor_Find.Ray_distance, LayerMask.GetMask("Left_Items", "Right_Items", "Down_Barier")));
        Assert.Equal("Mist", hit.Transform.Parent!.GameObject.Name);
        // The count is compared with its earlier value, so the test does not depend on the save
        // starting at zero.
        int misses = SL_Data.d_Game.Miss_click;
        new Difframa.Engine.Input.ScriptedInput(h.Host).Click(corner);
        Assert.Equal(misses + 1, SL_Data.d_Game.Miss_click);
        Assert.DoesNotContain(h.All<Item_Find>(), i => i.item_complite);
    }

    [Fact]
    public void A_changed_placement_lives_only_in_its_item_copies()
    {
        using var h = new Level_host();
        h.Open("New_year_1_1");
        // A placement changed by the stage is built as two item copies, named after the placement,
        // the kind of change and the side. The plain name must then be absent, or the star would
        // be drawn in both views.
        var names = h.All<MeshRenderer>().Select(r => r.GameObject.Name).ToList();
        Assert.DoesNotContain("star", names);
        Assert.Contains("star missing L", names);
        Assert.Contains("star missing R", names);
        // Scenery left alone by this stage is there once.
        Assert.Single(names, n => n == "wreath");
    }

    [Fact]
    public void The_first_piece_rises_in_about_one_and_a_half_seconds_and_settles_on_the_ground()
    {
        using var h = new Level_host();
        // With no frames run, the clock is read before the first Awake and Start, so the measured
        // time covers the whole rise.
        h.Open("Knights_4_1", frames: 0);
        var level = h.Level("Knights_4_1");
        var mover = h.All<Dioram_piece_on_off>().Single(m => m.this_pieces == Dioram_piece_on_off.Pieces.Piece_0);
        double start = h.Host.Time.TimeAsDouble;
        h.Test.Frames(1);
        Assert.True(mover.up_down_move);
        Assert.True(h.Host.RunUntil(() => mover.stady_up_down, 400));
        double seconds = h.Host.Time.TimeAsDouble - start;
        // The tenth of a second either way around the 1.5 second rise leaves room for whole
        // frames.
        Assert.InRange(seconds, 1.4, 1.6);
        Assert.Equal(level.Pieces[0].Centre.Y, mover.Piece_main_GO_move_transform!.Position.Y, 4);
    }

    [Theory]
    [InlineData("New_year_1_1", "0/10")]
    [InlineData("Knights_4_2", "0/5")]
    public void The_counter_shows_the_first_total_and_the_piece_button_waits(string stage, string label)
    {
        using var h = new Level_host();
        h.Open(stage, frames: 2);
        var counter = h.All<Count_Find_Item>().Single();
        Assert.Equal(label, counter.count_text!.Value);
        // ActiveInHierarchy also fails when a parent is hidden, which ActiveSelf would not notice.
        Assert.True(counter.Main_text_go!.ActiveInHierarchy);
        var button = h.All<Button_Up_Down_Diorama>().Single();
        Assert.False(button.Button_fog_on_off!.GameObject.ActiveSelf);
        // Both interface parts pause the camera while the pointer is over them.
        Assert.NotNull(counter.Image_frame!.GetComponent<UI_Block_camera>());
        Assert.NotNull(button.Button_fog_on_off.GetComponent<UI_Block_camera>());
    }

    /// <summary>
    /// The stage index counts from zero. Catalogue names count from one, so Knights_4_1 gives index
    /// 0 and the photo scene Knights_4_3 gives 2, while gear names carry the index itself: L_13_1
    /// is row 13, index 1.
    /// </summary>
    [Theory]
    [InlineData("New_year_1_1", 0, 0)]
    [InlineData("New_year_1_2", 0, 1)]
    [InlineData("Seasons_years_2_2", 7, 1)]
    [InlineData("Knights_4_1", 13, 0)]
    [InlineData("Knights_4_3", 13, 2)]
    // The gear-wheel menu's names: series row and stage index.
    [InlineData("L_0_0", 0, 0)]
    [InlineData("L_13_1", 13, 1)]
    [InlineData("L_19_2", 19, 2)]
    public void Opening_a_stage_directly_makes_it_the_current_stage_and_saves_it(string stage, int L, int S)
    {
        using var h = new Level_host();
        h.Open(stage);
        Assert.NotNull(SL_Data.st);
        Assert.Equal((L, S), SL_Data.d_Game.Level_play);
        // A separate Storage reads the file back, so the check fails if the stage was changed in
        // memory only.
        var saved = (D_Game)new Storage(h.Test.DataPath, _ => { }).Load(SL_Data.Game_file, null)!;
        Assert.Equal((L, S), saved.Level_play);
    }

    [Fact]
    public void A_stage_after_the_boot_scene_keeps_the_living_save_manager()
    {
        using var h = new Level_host();
        h.Open(SceneCatalog.FirstScene);
        var first = SL_Data.st;
        h.Open("Seasons_years_2_1", frames: 2);
        // The first check shows that the static still points at the boot scene's manager, the
        // second that the stage has left no other manager beside it.
        Assert.Same(first, SL_Data.st);
        Assert.Single(h.All<SL_Data>());
        Assert.Equal((7, 0), SL_Data.d_Game.Level_play);
    }

    [Fact]
    public void Photo_mode_shows_the_whole_finished_diorama_in_one_orbiting_view()
    {
        using var h = new Level_host();
        h.Open("Knights_4_3", frames: 3);
        var views = Camera.AllCameras(h.Host);
        var view = Assert.Single(views);
        Assert.Equal(Rect.Full, view.Rect);
        Assert.Empty(h.All<Item_Find>());
        // This holds only because Level_host cleared the statics; a controller from an earlier
        // test would otherwise still be set.
        Assert.Null(Dioram_controller.st);
        Assert.NotEmpty(h.All<Camera_Controller_Find>());
        // Scenery positions are relative to their piece, so the piece's Centre is added before
        // comparing with world positions. The search uses the plain Id, since photo mode has no
        // left and right copies.
        var level = h.Level("Knights_4_3");
        // Every piece stands on its ground, and every scenery prop is there.
        foreach (var piece in level.Pieces)
            foreach (var p in piece.Scenery)
                Assert.Contains(h.All<MeshRenderer>(), r => r.GameObject.Name == p.Id && Vector3.Distance(r.Transform.Position, piece.Centre + p.Position) < 1e-3f);
    }
}
