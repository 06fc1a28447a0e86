/*
 * Checks the smaller parts of a diorama level: the validation of item pairs, the colour lookup,
 * the level spots, the pausing of the game input map under UI elements, and the release of
 * handlers when a level is left. Most tests build a tiny scene inside a GameTestHost, then run a
 * frame or call the component directly and read the log, the objects or the input maps. The last
 * one plays a full Diorama_fixture level and replaces it with an empty scene.
 */
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.diorama;

/// <summary>
/// xUnit runs the tests of one collection one after another. These tests need that because they
/// change static state such as Input_Main.keys_Input and SL_Data.d_Game.
/// </summary>
[Collection(InputMainCollection.Name)]
public class DioramaPartsTests
{
    /// <summary>
    /// The last column is the object the error must point at: the pair itself when a reference is
    /// missing or doubled, but the bare copy when a collider is missing.
    /// </summary>
    [Theory]
    [InlineData("no left", "<color=red>ERROR - No LEFT item </color>", "Pair")]
    [InlineData("no right", "<color=red>ERROR - No RIGHT item </color>", "Pair")]
    [InlineData("same", "<color=red>ERROR - RIGHT and LEFT items are the SAME </color>", "Pair")]
    [InlineData("left bare", "<color=red>ERROR - LEFT item has no COLLIDER </color>", "Left")]
    [InlineData("right bare", "<color=red>ERROR - RIGHT item has no COLLIDER </color>", "Right")]
    public void A_badly_authored_pair_is_reported_once_with_its_context_and_the_level_goes_on(string fault, string line, string context)
    {
        using var t = new GameTestHost();
        t.Load("Pair", scene =>
        {
            var left = scene.CreateObject("Left");
            var right = scene.CreateObject("Right");
            // Each row builds in just its own fault; in the other rows both copies get their
            // colliders, so no second error can hide the expected one.
            if (fault != "left bare") left.AddComponent<BoxCollider>();
            if (fault != "right bare") right.AddComponent<BoxCollider>();
            scene.CreateObject("Pair").AddComponent(new Item_Find
            {
                Left_item = fault == "no left" ? null : left,
                Right_item = fault == "no right" ? null : fault == "same" ? left : right,
            });
        });
        t.Frames(1);
        var errors = t.Host.Log.Entries.Where(e => e.Level == LogLevel.Error).ToList();
        // Fails on no error as well as on two, which is what proves the report comes once.
        var error = Assert.Single(errors);
        Assert.Equal((line, context), (error.Message, error.Context));
        var right = t.Host.Scenes.FindObject("Right")!;
        // The right copy still reaches its layer in both collider cases, even when it is the bare
        // one, so the setup went on past the error.
        if (fault is "left bare" or "right bare")
            Assert.Equal(Layers.RightItems, right.Layer);
    }

    /// <summary>
    /// Nixies_1 is the second set in the table, so 0.2 and 0 come from its own two variants. Fort_4
    /// has no set and falls back to the first one, giving red 1 although the second variant was
    /// asked for.
    /// </summary>
    [Theory]
    [InlineData(Levels_name.Nixies_1, false, 0.2f)]
    [InlineData(Levels_name.Nixies_1, true, 0f)]
    [InlineData(Levels_name.Fort_4, true, 1f)]
    public void The_colour_table_gives_the_levels_variant_or_the_first_sets_first_variant(Levels_name level, bool second, float red)
    {
        using var t = new GameTestHost();
        Colors_Dioram table = null!;
        t.Load("Colours", scene =>
        {
            table = (Colors_Dioram)scene.CreateObject("Table").AddComponent(new Colors_Dioram
            {
                Color_Sets = new[]
                {
                    new Color_set { diorams_name = Levels_name.New_year_1, diorama_item_find_1 = Color.Red, item_outline_1 = Color.Blue, color_item_find_multiply_1 = 3, diorama_1 = Color.Gray, color_multiply_1 = 5 },
                    new Color_set { diorams_name = Levels_name.Nixies_1, diorama_item_find_1 = new Color(0.2f, 0, 0), diorama_item_find_2 = Color.Green },
                },
            });
        });
        var (tint, _, _) = table.Color_items_return(level, second);
        Assert.Equal(red, tint.R);
        if (level == Levels_name.Fort_4)
        {
            // The fallback must hold for the whole tuple and for the fog lookup too. The first set
            // leaves its second variant unset, so these values can only come from the first.
            Assert.Equal((Color.Red, 3f, Color.Blue), table.Color_items_return(level, second));
            Assert.Equal((Color.Gray, 5f), table.Color_fog_return(level, second));
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_level_spot_lights_when_the_level_is_open_and_rings_when_its_second_stage_is_finished(bool open, bool finished)
    {
        using var t = new GameTestHost();
        // Written before the scene loads, so the spot finds them when it sets itself up. Row 7
        // matches index_level below; the light follows column 0 of Level_open, the ring column 1
        // of Level_finish.
        SL_Data.d_Game.Level_open[7, 0] = open;
        SL_Data.d_Game.Level_finish[7, 1] = finished;
        GameObject light = null!, ring = null!;
        t.Load("Map", scene =>
        {
            light = scene.CreateObject("Light");
            ring = scene.CreateObject("Ring");
            scene.CreateObject("Spot").AddComponent(new Diorama_index { index_level = 7, Light_Conus = light, VFX_Effect_Circle = ring });
        });
        t.Frames(1);
        Assert.Equal((open, finished), (light.ActiveSelf, ring.ActiveSelf));
    }

    [Fact]
    public void The_pointer_over_a_blocking_element_pauses_the_game_map_and_leaving_it_restores_it()
    {
        using var t = new GameTestHost();
        UI_Block_camera block = null!;
        t.Load("Panel", scene => block = scene.CreateObject("Hint panel").AddComponent<UI_Block_camera>());
        var game = Input_Main.keys_Input.Game;
        Input_Main.Map_Active(game);
        block.OnPointerEnter(new PointerEventData());
        Assert.False(game.Get().Enabled);
        // Only the Game map is paused; the All map has to stay enabled meanwhile.
        Assert.True(Input_Main.keys_Input.All.Get().Enabled);
        block.OnPointerExit(new PointerEventData());
        Assert.True(game.Get().Enabled);
        // One enter and one exit must leave exactly two entries that name the element both as
        // context and in the message.
        Assert.Equal(2, t.Host.Log.Entries.Count(e => e.Context == "Hint panel" && e.Message.Contains("Hint panel", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_element_hidden_under_the_pointer_gives_the_camera_back_unless_another_map_took_over(bool still_paused)
    {
        using var t = new GameTestHost();
        UI_Block_camera block = null!;
        t.Load("Panel", scene => block = scene.CreateObject("Piece button").AddComponent<UI_Block_camera>());
        Input_Main.Map_Active(Input_Main.keys_Input.Game);
        block.OnPointerEnter(new PointerEventData());
        // Something else (a pause menu, the level's end) may have switched maps meanwhile.
        if (!still_paused) Input_Main.Map_Active(Input_Main.keys_Input.Menu_Level);
        // No OnPointerExit is sent, so hiding the element is itself what has to end the pause. If
        // Menu_Level was activated in between, Game must stay off.
        block.GameObject.SetActive(false);
        Assert.Equal(still_paused, Input_Main.keys_Input.Game.Get().Enabled);
        Assert.Equal(!still_paused, Input_Main.keys_Input.Menu_Level.Get().Enabled);
        // Hidden once more without the pointer over it: nothing changes.
        Input_Main.Map_Active(Input_Main.keys_Input.Menu_Level);
        // The element has to be active again before it can be hidden a second time; no
        // OnPointerEnter comes in between.
        block.GameObject.SetActive(true);
        block.GameObject.SetActive(false);
        Assert.True(Input_Main.keys_Input.Menu_Level.Get().Enabled);
        Assert.False(Input_Main.keys_Input.Game.Get().Enabled);
    }

    [Fact]
    public void Leaving_a_level_leaves_none_of_its_handlers_on_the_channels()
    {
        // Started runs the first frame and waits for the pieces to settle, so the tap below lands
        // on an item at rest.
        using var f = new Diorama_fixture(new Diorama_fixture.Options { Items = new[] { 2, 2 } }).Started();
        f.Tap(f.Item(0, 0));
        // The recorder's own handlers must go before the audit, or they would be counted as
        // leftovers of the level.
        f.Events.Unsubscribe();
        f.Host.Scenes.Register("Empty", _ => { });
        f.Host.Scenes.LoadScene("Empty");
        // The audit comes after these frames so that the scene change and the teardown of the old
        // level are done.
        f.Drive.Frame(2);
        // Only the services kept across loads listen now.
        Assert.All(ChannelAudit.NonEmpty(), c => Assert.True(c.StartsWith("Menu_Events.e_Start_Menu ", StringComparison.Ordinal) || c.StartsWith("Achievement_event.", StringComparison.Ordinal)
            || c == "Resolution_Monitor.e_Graphics_update (1)", c));
        // The fixture's constructor clears both references itself, so a leftover would not show in
        // the next test and has to be caught here.
        Assert.Null(Dioram_controller.st);
        Assert.Null(Fog_controller.st);
    }
}
