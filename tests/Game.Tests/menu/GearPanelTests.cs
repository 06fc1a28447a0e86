/*
 * Tests the gear menu's level panel, and the trophies that show finished levels, in small scenes
 * built in code. Build creates the canvas and buttons, hands them to a Buttons_Level and runs a
 * frame so that the panel starts. The tests then act on it through its button methods and through
 * the Rotate_main events that the wheel raises. Results are read from the images, from the scene
 * names gathered in Loads and from the save. The callback given to Menu_world prepares the save
 * before the panel exists; later changes go straight to SL_Data.d_Game.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game.Tests.menu;

[Collection(InputMainCollection.Name)]
public class GearPanelTests
{
    /// <summary>
    /// The icons draw nothing, since the tests compare sprite names alone.
    /// </summary>
    private static readonly Sprite Open_1 = Sprite.Icon("open 1", _ => { }), Finish_1 = Sprite.Icon("finish 1", _ => { });
    private static readonly Sprite Open_2 = Sprite.Icon("open 2", _ => { }), Finish_2 = Sprite.Icon("finish 2", _ => { });

    /// <summary>
    /// The null! fields are filled by the scene callback inside Build, so a Parts is usable once
    /// Build has returned.
    /// </summary>
    private sealed class Parts
    {
        public Buttons_Level Panel = null!;
        public Button Stage_1 = null!, Stage_2 = null!, Foto = null!;
        public Image Closed = null!, Done_1 = null!, Done_2 = null!, Replay_reset = null!, Replay_play = null!, Frame = null!;
        /// <summary>
        /// Scene names the panel asked for, in order; an empty list means that a press requested no
        /// load.
        /// </summary>
        public List<string> Loads = new();
        public Image Picture(Button b) => b.GetComponent<Image>()!;
    }

    /// <summary>
    /// Speeds are alpha per second: at 4, a full fade takes 0.25 seconds, which the waiting times
    /// in the tests build on.
    /// </summary>
    private static Parts Build(Menu_world w, float speed_up = 4f, float speed_down = 4f)
    {
        var p = new Parts();
        // Subscribing before the scene is built means that no request from the panel can be
        // missed.
        Buttons_Level.Subscribe_Load_Level(p.Loads.Add);
        w.Load("Gear menu", scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene, "Level UI");
            Image Img(string name) => UiFactory.CreateImage(canvas.Transform, name, null, Color.White, Vector2.Zero, new Vector2(100, 100));
            p.Stage_1 = UiFactory.CreateButton(canvas.Transform, "Stage 1", "", new Vector2(-300, 0), new Vector2(200, 200));
            p.Stage_2 = UiFactory.CreateButton(canvas.Transform, "Stage 2", "", new Vector2(0, 0), new Vector2(200, 200));
            p.Foto = UiFactory.CreateButton(canvas.Transform, "Photo", "", new Vector2(300, 0), new Vector2(200, 200));
            p.Closed = Img("Closed");
            p.Done_1 = Img("Done 1");
            p.Done_2 = Img("Done 2");
            p.Replay_reset = Img("Start over");
            p.Replay_play = Img("Continue");
            p.Frame = Img("Frame");
            // All_images holds the frame and the two stage pictures. The replay images are handed
            // over in their own fields alone, yet the fade test expects them to fade along with
            // the rest.
            p.Panel = (Buttons_Level)scene.CreateObject("Buttons_Level").AddComponent(new Buttons_Level
            {
                Button_level_1 = p.Stage_1,
                Button_level_2 = p.Stage_2,
                Button_Foto = p.Foto,
                Image_level_1 = p.Picture(p.Stage_1),
                Image_level_2 = p.Picture(p.Stage_2),
                Image_Photo = p.Picture(p.Foto),
                sprite_open_level_1 = Open_1,
                sprite_finish_level_1 = Finish_1,
                sprite_open_level_2 = Open_2,
                sprite_finish_level_2 = Finish_2,
                Level_complite_1 = p.Done_1,
                Level_complite_2 = p.Done_2,
                Closed_Image = p.Closed,
                Image_Reset_level = p.Replay_reset,
                Image_Play_level = p.Replay_play,
                All_images = new Image?[] { p.Frame, p.Picture(p.Stage_1), p.Picture(p.Stage_2) },
                speed_alpha_update_up = speed_up,
                speed_alpha_update_down = speed_down,
            });
        });
        // The panel draws the current level when it starts, so without this frame a test would
        // read the images as they were created.
        w.Drive.Frame();
        return p;
    }

    /// <summary>
    /// Sums up the panel as one string: enabled images in a fixed order, then the buttons that can
    /// be pressed, marked "live". A stage picture sits on its button's object and shares its name,
    /// so "Stage 1, Stage 2, Photo, Stage 1 live" means three pictures with just the first
    /// pressable. Alpha is not considered, so a faded image still counts as shown. The strings are
    /// compared whole, so changing the order here breaks the expected texts.
    /// </summary>
    private static string Shown(Parts p)
    {
        var images = new[] { p.Closed, p.Picture(p.Stage_1), p.Done_1, p.Picture(p.Stage_2), p.Done_2, p.Picture(p.Foto), p.Replay_reset, p.Replay_play };
        var names = images.Where(i => i.Enabled).Select(i => i.GameObject.Name)
            .Concat(new[] { p.Stage_1, p.Stage_2, p.Foto }.Where(b => b.Interactable).Select(b => b.GameObject.Name + " live"));
        return string.Join(", ", names);
    }

    /// <summary>
    /// Changes the save in memory without telling the panel, so the caller must raise the redraw
    /// event afterwards. "closed" leaves the save as it is, and an unknown state throws instead of
    /// passing as closed.
    /// </summary>
    private static void Progress(D_Game g, string state, int L)
    {
        switch (state)
        {
            case "closed":
                break;
            case "open":
                g.Level_open[L, 0] = true;
                break;
            case "stage 1 done":
                g.Level_open[L, 0] = true;
                g.Complete_Stage(L, 0);
                break;
            case "both done":
                g.Level_open[L, 0] = true;
                Menu_world.Complete(g, L);
                break;
            default:
                throw new ArgumentException(state);
        }
    }

    /// <summary>
    /// An open level draws all three pictures, but a button goes live by progress: finishing stage
    /// 1 frees stage 2, and finishing both frees the photo. The closed case has no sprite names
    /// because its stage pictures are off.
    /// </summary>
    [Theory]
    [InlineData("closed", "Closed", null, null)]
    [InlineData("open", "Stage 1, Stage 2, Photo, Stage 1 live", "open 1", "open 2")]
    [InlineData("stage 1 done", "Stage 1, Done 1, Stage 2, Photo, Stage 1 live, Stage 2 live", "finish 1", "open 2")]
    [InlineData("both done", "Stage 1, Done 1, Stage 2, Done 2, Photo, Stage 1 live, Stage 2 live, Photo live", "finish 1", "finish 2")]
    public void The_panel_redraws_the_current_level_when_the_wheel_says_so(string state, string shown, string? picture_1, string? picture_2)
    {
        const int L = 5;
        using var w = new Menu_world(g => g.Level_play = (L, 0));
        var p = Build(w);
        // Level 5 is closed on a fresh save; the panel drew that when it started.
        Assert.Equal("Closed", Shown(p));

        Progress(SL_Data.d_Game, state, L);
        Rotate_main.Raise_Setting_Button(true);
        Assert.Equal(shown, Shown(p));
        if (picture_1 is not null)
        {
            Assert.Equal(picture_1, p.Picture(p.Stage_1).Sprite?.Name);
            Assert.Equal(picture_2, p.Picture(p.Stage_2).Sprite?.Name);
        }
    }

    [Theory]
    [InlineData(3, 1, "L_3_1")]
    [InlineData(0, 0, "L_0_0")]
    [InlineData(12, 0, "L_12_0")]
    public void An_unfinished_stage_is_stored_saved_and_asked_for_by_its_gear_scene_name(int L, int S, string scene)
    {
        using var w = new Menu_world(g =>
        {
            g.Level_play = (L, 0);
            g.Level_open[L, 0] = true;
            // Stage index 1 becomes pressable once index 0 is complete, so that case completes
            // index 0 first. The stage being played stays unfinished, which is why it loads at
            // once with no replay choice.
            if (S == 1) g.Complete_Stage(L, 0);
            g.Level_finish[L, 0] = S == 1;
        });
        var p = Build(w);
        p.Panel.Level_play(S);
        Assert.Equal(new[] { scene }, p.Loads);
        // The save starts at (L, 0), so the case with S = 1 is the one that proves the stage
        // number was stored.
        Assert.Equal((L, S), w.Saved().Level_play);
        Assert.False(p.Replay_play.Enabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_finished_stage_offers_to_continue_or_start_over(bool start_over)
    {
        const int L = 3;
        using var w = new Menu_world(g =>
        {
            g.Level_play = (L, 0);
            // Both stages are finished and then given different numbers of finds, 5 in index 1 and
            // 7 in index 0, so the counts at the end tell which stage a reset has cleared.
            Menu_world.Complete(g, L);
            Menu_world.Find(g, L, 1, 5);
            g.Level_pieces_finish[L, 1, 0] = true;
            Menu_world.Find(g, L, 0, 7);
        });
        var p = Build(w);
        p.Panel.Level_play(1);
        // Pressing a finished stage loads nothing yet: the panel remembers the index in
        // level_item_2 and waits for one of the two replay methods.
        Assert.Empty(p.Loads);
        Assert.Equal(1, p.Panel.level_item_2);
        Assert.True(p.Replay_reset.Enabled && p.Replay_play.Enabled);
        // The choice starts almost transparent and fades in; the 0.4 seconds that follow are more
        // than the 0.25 a full fade needs.
        Assert.True(p.Replay_play.Color.A < 0.1f);
        w.Seconds(0.4);
        Assert.Equal(1f, p.Replay_play.Color.A);
        Assert.Equal(1f, p.Replay_reset.Color.A);

        if (start_over) p.Panel.Reset_level();
        else p.Panel.Level_play_add_button();
        Assert.Equal(new[] { "L_3_1" }, p.Loads);
        var saved = w.Saved();
        Assert.Equal((L, 1), saved.Level_play);
        // Cast walks the array with its last index running fastest, so the flags of one stage lie
        // side by side and can be cut out with Skip and Take.
        Assert.Equal(start_over ? 0 : 5, saved.Level_item_find.Cast<bool>().Skip(Stage_offset(L, 1)).Take(40).Count(f => f));
        Assert.Equal(!start_over, saved.Level_pieces_finish[L, 1, 0]);
        // The stage stays finished and the other stage keeps its finds either way.
        Assert.True(saved.Level_finish[L, 1]);
        Assert.Equal(7, saved.Level_item_find.Cast<bool>().Skip(Stage_offset(L, 0)).Take(40).Count(f => f));
    }

    /// <summary>
    /// Position of a stage's first flag in the flattened array. For L = 3 and S = 1, 3 × Stages + 1
    /// whole stages come before it, each Pieces × Items long. This is right only while the array is
    /// ordered by level, stage, piece and item.
    /// </summary>
    private static int Stage_offset(int L, int S) => (L * D_Game.Stages + S) * D_Game.Pieces * D_Game.Items;

    [Fact]
    public void The_photo_button_opens_the_photo_mode_once_both_stages_are_done()
    {
        using var w = new Menu_world(g => { g.Level_play = (2, 0); g.Complete_Stage(2, 0); });
        var p = Build(w);
        p.Panel.Foto_play();
        Assert.Empty(p.Loads);
        // No redraw event follows this change, so the next press must find the finished stages in
        // the save itself and not in what the panel last drew.
        Menu_world.Complete(SL_Data.d_Game, 2);
        p.Panel.Foto_play();
        Assert.Equal(new[] { "L_2_2" }, p.Loads);
    }

    [Fact]
    public void The_panel_fades_out_while_the_wheel_turns_and_back_in_when_it_stops()
    {
        using var w = new Menu_world(g => g.Level_play = (0, 0));
        var p = Build(w);
        Rotate_main.Raise_Rotate_Gears(true);
        w.Seconds(0.1);
        // After 0.1 seconds at speed 4 the alpha is near 1 - 0.4 = 0.6; the wide range allows for
        // frame steps.
        Assert.InRange(p.Frame.Color.A, 0.3f, 0.8f);
        Assert.InRange(p.Replay_play.Color.A, 0.3f, 0.8f);
        w.Seconds(0.3);
        Assert.Equal(0f, p.Frame.Color.A);
        Assert.Equal(0f, p.Replay_reset.Color.A);
        Rotate_main.Raise_Rotate_Gears(false);
        w.Seconds(0.4);
        Assert.Equal(1f, p.Frame.Color.A);
        Assert.Equal(1f, p.Picture(p.Stage_2).Color.A);
    }

    [Fact]
    public void A_turn_that_ends_before_the_fade_out_does_leaves_the_panel_visible()
    {
        using var w = new Menu_world(g => g.Level_play = (0, 0));
        // At speed 1 the fade-out has reached about 0.8 when the wheel stops after 0.2 seconds.
        // The 1.2 seconds of waiting outlast the 0.8 it would still need, so a fade-out that
        // carried on would be caught.
        var p = Build(w, speed_up: 4f, speed_down: 1f);
        Rotate_main.Raise_Rotate_Gears(true);
        w.Seconds(0.2);
        Rotate_main.Raise_Rotate_Gears(false);
        w.Seconds(1.2);
        Assert.Equal(1f, p.Frame.Color.A);
    }

    [Fact]
    public void Trophies_show_for_complete_levels_and_their_stand_ins_for_the_others()
    {
        using var w = new Menu_world(g => Menu_world.Complete(g, 1));
        GameObject Thing(Scene s, string name, bool active)
        {
            var go = s.CreateObject(name);
            go.SetActive(active);
            return go;
        }
        GameObject cup = null!, cup_missing = null!, pot = null!, pot_missing = null!, stray = null!, stray_missing = null!;
        w.Load("Trophies", scene =>
        {
            // The cup and the pot start in the opposite state to the one expected, so the test
            // passes only if the collection really switches them. The stray pair belongs to VOID
            // and must keep its starting state.
            cup = Thing(scene, "Cup", false);
            cup_missing = Thing(scene, "Cup stand-in", true);
            pot = Thing(scene, "Pot", true);
            pot_missing = Thing(scene, "Pot stand-in", false);
            stray = Thing(scene, "Stray", false);
            stray_missing = Thing(scene, "Stray stand-in", true);
            scene.CreateObject("Collection").AddComponent(new DIorams_Collection_Menu
            {
                items_Collection_Diorams = new[]
                {
                    new Items_collection_diorams { name_diorama = "cafe", level_name = Levels_name.Neko_cafe_1, item_dioram_collection = new GameObject?[] { cup }, minus_item = new GameObject?[] { cup_missing } },
                    new Items_collection_diorams { name_diorama = "nixies", level_name = Levels_name.Nixies_1, item_dioram_collection = new GameObject?[] { pot }, minus_item = new GameObject?[] { pot_missing } },
                    new Items_collection_diorams { name_diorama = "none", level_name = Levels_name.VOID, item_dioram_collection = new GameObject?[] { stray }, minus_item = new GameObject?[] { stray_missing } },
                },
            });
        });
        w.Drive.Frame();
        Assert.True(cup.ActiveSelf);
        Assert.False(cup_missing.ActiveSelf);
        Assert.False(pot.ActiveSelf);
        Assert.True(pot_missing.ActiveSelf);
        // No series row: as authored.
        Assert.False(stray.ActiveSelf);
        Assert.True(stray_missing.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_gear_menu_takes_the_panel_off_the_wheel_channels()
    {
        using var w = new Menu_world(g => g.Level_play = (0, 0));
        Build(w);
        // Shows that the panel did subscribe; without this, the empty result after leaving would
        // prove nothing.
        Assert.Contains(Support.ChannelAudit.NonEmpty(), c => c.StartsWith("Rotate_main.e_Rotate_Gears", StringComparison.Ordinal));
        w.Load("Elsewhere", _ => { });
        w.Drive.Frame();
        // The wider prefix covers the other wheel channels too, such as the one for redrawing. A
        // subscription left behind would keep calling a panel whose scene is gone.
        Assert.DoesNotContain(Support.ChannelAudit.NonEmpty(), c => c.StartsWith("Rotate_main.", StringComparison.Ordinal));
    }
}
