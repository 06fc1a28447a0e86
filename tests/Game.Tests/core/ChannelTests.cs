/*
 * Guards the static event channels and instance registrations, which outlive the scene or host
 * that filled them. The tests follow one listener through disable and enable, leave real game
 * scenes for an empty one and look for stale entries, check the inventory of statics itself, and
 * close a host that has run a menu and a stage. All of them work on statics shared by the whole
 * process, so the class joins the collection for tests that touch them.
 */
using Difframa.Content;
using Difframa.Content.Levels;
using Difframa.Engine;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.core;

[Collection(Support.GameStaticsCollection.Name)]
public class ChannelTests
{
    /// <summary>Joins a holder channel the way every game component does: in OnEnable, out in OnDisable.</summary>
    private sealed class Listener : Behaviour
    {
        public int Calls;
        private void Handle(bool open) => Calls++;
        protected override void OnEnable() => Menu_Events.e_Level_Map_on_off += Handle;
        protected override void OnDisable() => Menu_Events.e_Level_Map_on_off -= Handle;
    }

    [Fact]
    public void A_component_disabled_between_two_raises_hears_only_the_first_and_rejoins_once()
    {
        using var t = new GameTestHost();
        Listener l = null!;
        t.Load("A", s => l = s.CreateObject("l").AddComponent<Listener>());
        Menu_Events.e_Level_Map_on_off?.Invoke(true);
        l.Enabled = false;
        // With no handler left the channel is null, so the raise needs the null check; Calls must
        // stay at 1.
        Menu_Events.e_Level_Map_on_off?.Invoke(false);
        Assert.Equal(1, l.Calls);
        l.Enabled = true;
        Menu_Events.e_Level_Map_on_off?.Invoke(true);
        Assert.Equal(2, l.Calls);
        // A second subscription on enabling would have raised Calls to 3 and left two entries
        // here.
        Assert.Single(Menu_Events.e_Level_Map_on_off!.GetInvocationList());
    }

    // The menus, and every stage kind of a level of one, two and four pieces.
    public static TheoryData<string> Scenes()
    {
        // Gives 3 menus + 3 piece counts * 3 stages = 12 scene names.
        var names = new TheoryData<string> { Content.Menu.SplashScene.Name, Content.Menu.MenuCapitanScene.Name, Content.Menu.LevelWheelScene.Name };
        foreach (var pieces in new[] { 1, 2, 4 })
        {
            // First throws when no level has that piece count, so a gap in the catalog fails the
            // test data instead of dropping cases unnoticed.
            var level = LevelCatalog.All.First(l => l.Pieces.Count == pieces);
            for (int stage = 1; stage <= 3; stage++) names.Add(level.SceneName(stage));
        }
        return names;
    }

    // What a scene's components leave on the channels and in the instance registrations once the
    // scene is gone: a handler of a destroyed component would be called on a dead object the
    // next time its channel is raised, and a registration would hand it out.
    [Theory]
    [MemberData(nameof(Scenes))]
    public void Leaving_a_game_scene_leaves_no_destroyed_or_unloaded_component_on_a_channel_or_registered(string scene)
    {
        using var t = new GameTestHost();
        SceneCatalog.RegisterAll(t.Host);
        t.Host.Scenes.Register("Empty_after", s => s.CreateObject("nothing"));
        t.Host.Scenes.LoadImmediate(scene);
        t.Frames(30);
        // Without this, a scene that never subscribed anything would pass the stale check below
        // for no reason.
        Assert.NotEmpty(ChannelAudit.NonEmpty());
        t.Host.Scenes.LoadScene("Empty_after");
        t.Frames(2);
        Assert.Equal("Empty_after", t.Host.Scenes.ActiveScene.Name);

        var persistent = t.Host.Scenes.PersistentScene;
        // Only a live component in the persistent scene may stay subscribed. A handler with a null
        // Target, as a static method has, counts as stale too.
        bool Kept(object? target) => target is Component c && c.Exists() && c.GameObject.Scene == persistent;
        var stale = new List<string>();
        // A channel can hold several handlers, so each one is judged by its own target; a null
        // channel contributes none.
        foreach (var (name, value) in ChannelAudit.Channels())
            foreach (var handler in value?.GetInvocationList() ?? Array.Empty<Delegate>())
                if (!Kept(handler.Target)) stale.Add($"{name}: {handler.Method.DeclaringType?.Name}.{handler.Method.Name}");
        foreach (var f in GameStatics.Fields.Where(f => f.Kind == GameStatics.Kind.Instance))
            if (f.Info.GetValue(null) is { } held && !Kept(held)) stale.Add($"{f.Name} holds {held}");
        // Leftovers are gathered first, so one failure names them all.
        Assert.True(stale.Count == 0, string.Join("\n", stale));
    }

    [Fact]
    public void Every_writable_static_of_the_game_is_one_the_reset_renews()
    {
        Assert.Empty(GameStatics.Unknown);
        // The owners' private events and the holders' fields are all found.
        var channels = GameStatics.Fields.Where(f => f.Kind == GameStatics.Kind.Channel).Select(f => f.Name).ToList();
        Assert.Contains("Item_Find.e_Item_Find", channels);
        Assert.Contains("Menu_Events.e_Load_Level", channels);
        Assert.Contains(GameStatics.Fields, f => f is { Kind: GameStatics.Kind.Instance, Name: "Dioram_controller.st" });
        Assert.Contains(GameStatics.Fields, f => f is { Kind: GameStatics.Kind.Record, Name: "SL_Data.d_Game" });
    }

    [Fact]
    public void Closing_a_host_that_ran_the_menu_and_a_stage_leaves_every_static_fresh()
    {
        // The reference is kept so that the check at the end can tell a replaced record from one
        // whose fields were merely set back.
        D_Game before = SL_Data.d_Game;
        using (var t = new GameTestHost())
        {
            SceneCatalog.RegisterAll(t.Host);
            t.Host.Scenes.LoadImmediate(Content.Menu.MenuCapitanScene.Name);
            t.Frames(5);
            t.Host.Scenes.LoadScene(LevelCatalog.All[0].SceneName(1));
            t.Frames(5);
            // Two statics are changed by hand, so the check that follows has changes to report
            // whatever the scenes did.
            Menu_Events.level_select = true;
            String_tables.Current = "french";
            Assert.NotEmpty(GameStatics.Changed());
        }
        // The host is disposed at the end of the block above, so these checks see the statics as
        // closing left them.
        Assert.Empty(GameStatics.Changed());
        Assert.NotSame(before, SL_Data.d_Game);
        Assert.Equal(String_tables.English, String_tables.Current);
    }
}
