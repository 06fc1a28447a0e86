/*
 * Runs the placeholder menu scene in a test host and checks its level cards, the start of a stage
 * from a card, and the request to open on the level map. Tests build the nested Menu, which boots
 * the persistent services, lets the test edit the progress record and only then loads the menu.
 * Progress, input and menu flags are static state, so the class joins a shared collection and Menu
 * resets the flow statics both before and after use.
 */
using Difframa.Content;
using Difframa.Content.Flow;
using Difframa.Content.Levels;
using Difframa.Engine;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.flow;

[Collection(InputMainCollection.Name)]
public class MenuPlaceholderTests
{
    private sealed class Menu : IDisposable
    {
        public Menu(Action<D_Game>? progress = null)
        {
            Flow_fixture.Reset_statics();
            T = new GameTestHost();
            Host.Scenes.Register("Boot", PersistentServices.Add);
            // Every built level has a card, on its row of the progress record, in play order.
            FlowCatalog.Register(Host);
            Host.Scenes.LoadImmediate("Boot");
            T.Frames(1);
            // The edit must fall between the two loads: the boot scene comes first, and the menu
            // scene loaded next reads the record for its cards.
            progress?.Invoke(SL_Data.d_Game);
            Host.Scenes.LoadImmediate(MenuCapitanScene.Name);
            T.Frames(1);
            Placeholder = Host.Scenes.FindObjectsOfType<Menu_capitan_placeholder>().Single();
        }

        public GameTestHost T { get; }
        public EngineHost Host => T.Host;
        public Menu_capitan_placeholder Placeholder { get; }

        public void Dispose()
        {
            T.Dispose();
            Flow_fixture.Reset_statics();
        }
    }

    [Fact]
    public void The_menu_lists_the_built_levels_and_opens_the_photo_mode_once_both_stages_are_done()
    {
        using var m = new Menu(g =>
        {
            // Indexes are row, then stage: row 0 has both stages finished and its third entry, the
            // photo mode, open.
            g.Level_finish[0, 0] = g.Level_finish[0, 1] = true;
            g.Level_open[0, 2] = true;
        });
        // Level values count from 1 and rows from 0, hence the minus one. Only the expected side
        // is sorted, so this also proves that the cards stand in row order.
        Assert.Equal(LevelCatalog.All.Select(l => (int)l.Level - 1).Order(), m.Placeholder.cards.Select(c => c.Row));
        Assert.Contains(m.Placeholder.cards, c => c.Row == 7);
        var newYear = m.Placeholder.cards[0];
        Assert.True(newYear.Stages[2].Interactable);
        Assert.True(newYear.Done[0]!.ActiveSelf && newYear.Done[1]!.ActiveSelf);
        var seasons = m.Placeholder.cards.Single(c => c.Row == 7);
        Assert.False(seasons.Stages[2].Interactable);
        Assert.False(seasons.Done[0]!.ActiveSelf);
    }

    [Fact]
    public void A_stage_button_stores_the_stage_raises_the_load_fades_and_loads_its_scene()
    {
        using var m = new Menu();
        int loads = 0;
        Menu_Events.e_Load_Level += () => loads++;
        m.T.Host.RunSeconds(0.7);
        // On a fresh save the first level is open and the one after it waits for it.
        Assert.True(m.Placeholder.cards[0].Stages[0].Interactable);
        Assert.False(m.Placeholder.cards.Single(c => c.Row == 1).Stages[0].Interactable);
        // The second stage waits for the first.
        var newYear = m.Placeholder.cards[0];
        Assert.False(newYear.Stages[1].Interactable);
        newYear.Stages[0].Click();
        Assert.Equal((0, 0), SL_Data.d_Game.Level_play);
        Assert.Equal(1, loads);
        Assert.True(Input_Main.keys_Input.VOID.enabled);
        // A second click while it fades changes nothing.
        m.Placeholder.cards.Single(c => c.Row == 7).Stages[0].Click();
        newYear.Stages[0].Click();
        Assert.Equal((0, 0), SL_Data.d_Game.Level_play);
        Assert.Equal(1, loads);
        // The load falls between 0.3 s and 0.7 s after the click: the menu is still active at the
        // first check and the stage at the second.
        m.T.Host.RunSeconds(0.3);
        Assert.Equal(MenuCapitanScene.Name, m.Host.Scenes.ActiveScene.Name);
        m.T.Host.RunSeconds(0.4);
        Assert.Equal("New_year_1_1", m.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Reached_from_a_level_the_menu_clears_the_map_request()
    {
        // The request is raised before the menu scene loads. The menu copies it into opened_on_map
        // and clears the static flag, so a later opening does not inherit it.
        using var m = new Menu(_ => Menu_Events.level_select = true);
        Assert.True(m.Placeholder.opened_on_map);
        Assert.False(Menu_Events.level_select);
    }
}
