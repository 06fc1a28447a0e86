/*
 * Checks how the game moves between scenes: the loader's exits to a stage or the menu, the overlay
 * that hides the change, and the preference keys that unlock stages. Most tests start a
 * Flow_fixture level, call its loader and run frames until a scene is loaded. The overlay is a
 * single static object that outlives the level and is removed by the main menu, so the test that
 * builds its own host resets the statics itself.
 */
using Difframa.Content;
using Difframa.Content.Flow;
using Difframa.Engine;
using Difframa.Game.Tests.diorama;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.flow;

[Collection(InputMainCollection.Name)]
public class SceneLoadTests
{
    private static Flow_fixture Level() => new Flow_fixture(new Diorama_fixture.Options { Items = new[] { 2 } }).Started();

    [Theory]
    [InlineData(3, 0, "Wild_west_1_1")]
    [InlineData(3, 1, "Wild_west_1_2")]
    [InlineData(3, 2, "Wild_west_1_3")]
    [InlineData(19, 1, "Fort_4_2")]
    public void Load_Level_covers_the_screen_then_loads_the_stage_scene_named_by_the_series(int level, int stage, string scene)
    {
        using var f = Level();
        bool? raised = null;
        // The event's value tells the two kinds of exit apart: true for a stage, false for the
        // menu.
        Level_Load_Scenes.Subscribe_Load_Scene_Start(v => raised = v);
        // Changed only in memory, so finding 42 in the save file shows that the loader saves the
        // progress before leaving.
        SL_Data.d_Game.Miss_click = 42;
        // Starts at 1 so that the reset to 0 by the load can be seen.
        f.Host.Prefs.SetInt("AdTimer", 1);
        var ads = AD_Wrapper.instance!;
        // The count is compared by difference: a stage load asks for one interstitial, a menu exit
        // for none.
        int asked = ads.interstitialCallCount;
        // Row and stage count from 0 while the scene name counts stages from 1, so row 3 with
        // stage 1 gives Wild_west_1_2.
        f.Flow.Loader.Load_Level(level, stage);
        Assert.True(raised);
        Assert.Equal(42, f.D.Saved_game().Miss_click);
        Assert.Equal(0, f.Host.Prefs.GetInt("AdTimer"));
        Assert.Equal(asked + 1, ads.interstitialCallCount);
        // Part of the way through the fade the cover is still translucent and nothing has loaded:
        // the scene may change only once the screen is hidden.
        f.Frames(18);
        Assert.InRange(f.Overlay_alpha, 0.3f, 0.99f);
        Assert.Empty(f.Loaded);
        Assert.Equal(scene, f.Run_until_loaded());
        // The overlay came along, fully covering the new scene until it fades in.
        Assert.True(Canvas_dont_destroy.st.Exists());
        Assert.Equal(1f, f.Overlay_alpha);
        Assert.False(Menu_Events.level_select);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_menu_exits_save_and_ask_the_menu_for_the_level_map(bool main)
    {
        using var f = Level();
        bool? raised = null;
        Level_Load_Scenes.Subscribe_Load_Scene_Start(v => raised = v);
        SL_Data.d_Game.Help_use = 7;
        var ads = AD_Wrapper.instance!;
        int asked = ads.interstitialCallCount;
        if (main) f.Flow.Loader.Load_Main_Menu();
        else f.Flow.Loader.Load_Levels_Menu();
        Assert.False(raised);
        Assert.Equal(7, f.D.Saved_game().Help_use);
        Assert.Equal(asked, ads.interstitialCallCount);
        Assert.Equal(Content.Menu.MenuCapitanScene.Name, f.Run_until_loaded());
        // The flag outlives the level and tells the menu to open on the level map; a stage load
        // leaves it false.
        Assert.True(Menu_Events.level_select);
    }

    [Fact]
    public void A_stage_this_build_lacks_ends_in_the_level_menu_rather_than_under_the_cover()
    {
        using var f = Level();
        // The last row of the progress record has no scene here. The loader logs an error and goes
        // to the menu, so the player is not left behind an opaque cover.
        f.Flow.Loader.Load_Level(D_Game.Level_rows - 1, 0);
        Assert.Equal(Content.Menu.MenuCapitanScene.Name, f.Run_until_loaded());
        Assert.Contains(f.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("no scene for level 20", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_opens_under_the_overlay_and_fades_it_away()
    {
        // Started is not called, so the overlay can be examined before its fade has begun.
        using var f = new Flow_fixture(new Diorama_fixture.Options { Items = new[] { 2 } });
        var overlay = Canvas_dont_destroy.st!;
        Assert.True(overlay.front_load_pink!.Enabled);
        Assert.Equal(1f, overlay.front_load_pink.Color.A);
        Assert.Equal(TransitionOverlay.Colour.WithAlpha(1f), overlay.front_load_pink.Color);
        f.Host.RunSeconds(0.4);
        Assert.InRange(overlay.front_load_pink.Color.A, 0.2f, 0.8f);
        f.Host.RunSeconds(0.5);
        // The image is switched off after the fade, not merely left transparent.
        Assert.False(overlay.front_load_pink.Enabled);
        // The overlay lives outside the level, as one object.
        Assert.True(overlay.GameObject.Scene.IsPersistent);
        Assert.Single(f.Host.Scenes.FindObjectsOfType<Canvas_dont_destroy>(true));
    }

    [Fact]
    public void The_next_level_scene_reuses_the_overlay_and_the_main_menu_removes_it()
    {
        using var t = new GameTestHost();
        Flow_fixture.Reset_statics();
        t.Host.Scenes.Register("Boot", PersistentServices.Add);
        // A bare scene with only the overlay's loader is enough to see whether a second load makes
        // a second overlay.
        t.Host.Scenes.Register("Stage", scene => TransitionOverlay.AddLoader(scene));
        t.Host.Scenes.Register(Content.Menu.MenuCapitanScene.Name, Content.Menu.MenuCapitanScene.Build);
        t.Host.Scenes.LoadImmediate("Boot");
        t.Frames(1);
        t.Host.Scenes.LoadImmediate("Stage");
        // Kept so that the instance after the next load can be compared by identity.
        var first = Canvas_dont_destroy.st;
        t.Frames(2);
        t.Host.Scenes.LoadImmediate("Stage");
        Assert.Same(first, Canvas_dont_destroy.st);
        Assert.Single(t.Host.Scenes.FindObjectsOfType<Canvas_dont_destroy>(true));
        t.Host.Scenes.LoadImmediate(Content.Menu.MenuCapitanScene.Name);
        t.Frames(1);
        Assert.False(Canvas_dont_destroy.st.Exists());
        Assert.True(t.Host.Log.Contains(MENU_MAIN.Canvas_deleted_line));
        Flow_fixture.Reset_statics();
    }

    [Fact]
    public void UnlockNext_opens_the_next_stage_then_the_next_level_and_stops_after_the_last()
    {
        using var f = Level();
        var prefs = f.Host.Prefs;
        var loader = f.Flow.Loader;
        // The keys count levels and stages from 0, with two stages to a level. After stage 1 of
        // level 0 the next to open is stage 0 of level 1, one entry for each call.
        prefs.SetInt("Level_0_Stage_0_Unlocked", 1);
        loader.UnlockNext();
        Assert.Equal(1, prefs.GetInt("Level_0_Stage_1_Unlocked"));
        Assert.False(prefs.HasKey("Level_1_Stage_0_Unlocked"));
        loader.UnlockNext();
        Assert.Equal(1, prefs.GetInt("Level_1_Stage_0_Unlocked"));
        Assert.False(prefs.HasKey("Level_1_Stage_1_Unlocked"));

        // The last of 18 levels (36 entries): nothing further opens.
        prefs.SetInt("Level_17_Stage_1_Unlocked", 1);
        var before = prefs.ToString();
        loader.UnlockNext();
        Assert.Equal(before, prefs.ToString());
        Assert.False(prefs.IsDirty);
    }

    [Theory]
    [InlineData(1, "", "Level_0_Stage_1_Unlocked")]
    [InlineData(0, "", "Level_0_Stage_1_Unlocked")]
    [InlineData(4, "Level_0_Stage_1_Unlocked", "Level_1_Stage_0_Unlocked")]
    [InlineData(4, "Level_1_Stage_0_Unlocked", "Level_1_Stage_1_Unlocked")]
    public void UnlockNext_follows_the_TotalLevels_key(int total, string set, string opened)
    {
        using var f = Level();
        var prefs = f.Host.Prefs;
        prefs.SetInt("TotalLevels", total);
        // An empty name leaves every unlock key unset. The first entry then counts as open, so the
        // second one, Level_0_Stage_1, is unlocked.
        if (set.Length > 0) prefs.SetInt(set, 1);
        f.Flow.Loader.UnlockNext();
        Assert.Equal(1, prefs.GetInt(opened));
        // Reads the file itself to show that the unlock was saved and does not sit in memory only.
        Assert.Contains(opened, File.ReadAllText(Path.Combine(f.D.DataPath, "prefs.json")));
    }
}
