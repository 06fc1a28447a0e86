using Difframa.Content.Menu;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;
using Difframa.Game.Tests.levels;

namespace Difframa.Game.Tests.menu_scene;

// The house banner on the ship's title view: over the title's own buttons, under every window
// that opens over them, for the mouse and for the keyboard alike.
[Collection(InputMainCollection.Name)]
public class BannerUnderModalsTests
{
    private sealed class Ship : IDisposable
    {
        public readonly Level_host H = new();
        public readonly ScriptedInput Drive;
        public readonly House_banner_strip Strip;

        public Ship()
        {
            Input_Main.Attach(H.Host);
            H.Open("Boot");
            H.Host.Prefs.SetInt(MainMenuScript.Game_first_key, 0);
            H.Open(MenuCapitanScene.Name, frames: 3);
            Drive = new ScriptedInput(H.Host);
            var main = H.All<MENU_MAIN>().Single();
            Strip = H.All<House_banner_strip>().Single();
            Assert.True(H.Host.RunUntil(() => main.front_load_image is { Enabled: false } && main.Front_False_Ckiled is { Enabled: false } && Strip.Visible, 60 * 30), "the title view never showed the banner");
        }

        public Button Banner => Strip.strip!.GetComponent<Button>()!;

        public System.Numerics.Vector2 Banner_centre => RectTransform.Of(Strip.strip!).ScreenCenter;

        public Button Named(string name) => H.All<Button>().Single(b => b.GameObject.Name == name);

        public void Dispose() => H.Dispose();
    }

    private static bool On_banner(object item) => item is Component c && c.GameObject.GetComponentInParent<House_banner_strip>() is not null;

    [Fact]
    public void The_banner_lies_over_the_title_view_but_under_the_log_and_the_settings_window()
    {
        using var s = new Ship();
        var ui = UiSystem.Of(s.H.Host);
        var nav = FocusNavigator.Of(s.H.Host);
        // On the bare title view the strip is on top where it stands, and the keyboard reaches it last.
        Assert.Same(s.Banner, ui.Raycast(s.Banner_centre)?.GameObject.GetComponentInParent<Button>());
        Assert.True(On_banner(nav.Reachable()[^1]));

        foreach (var (opener, close_key) in new[] { ("Captains_log_button", Key.Escape), ("Settings", Key.Escape) })
        {
            s.Drive.Click(RectTransform.Of(s.Named(opener).GameObject).ScreenCenter);
            s.Drive.Frame(30);
            Assert.True(s.Strip.Visible, opener);
            // The window's backdrop is what a click on the strip meets, and the focus never gets there.
            Assert.False(On_banner(ui.Raycast(s.Banner_centre) ?? (object)"nothing"), opener);
            Assert.DoesNotContain(nav.Reachable(), On_banner);
            for (int i = 0; i < 30; i++)
            {
                s.Drive.TapKey(i % 4 == 3 ? Key.Up : Key.Tab);
                Assert.False(nav.Focused is { } f && On_banner(f), opener);
            }
            int clicks = s.H.Host.Log.Entries.Count(e => e.Message.StartsWith("Banner Clicked: ", StringComparison.Ordinal));
            s.Drive.Click(s.Banner_centre);
            Assert.Equal(clicks, s.H.Host.Log.Entries.Count(e => e.Message.StartsWith("Banner Clicked: ", StringComparison.Ordinal)));
            s.Drive.TapKey(close_key);
            s.Drive.Frame(30);
        }
    }

    [Fact]
    public void Back_from_the_map_with_the_keyboard_the_focus_returns_to_the_title_and_not_to_the_banner()
    {
        using var s = new Ship();
        var nav = FocusNavigator.Of(s.H.Host);
        var main = s.H.All<MENU_MAIN>().Single();
        var play = s.Named("Play");
        s.Drive.TapKey(Key.Tab);
        for (int i = 0; i < 20 && !ReferenceEquals(nav.Focused, play); i++) s.Drive.TapKey(Key.Tab);
        Assert.Same(play, nav.Focused);
        s.Drive.TapKey(Key.Enter);
        Assert.True(s.H.Host.RunUntil(() => main.view == MENU_MAIN.Menu_view.Map && !s.Strip.Visible, 60 * 5));
        s.H.Host.RunSeconds(2);
        // The focus goes on over the islands.
        s.Drive.TapKey(Key.Tab);
        Assert.NotNull(nav.Focused);
        Assert.NotSame(play, nav.Focused);
        s.Drive.TapKey(Key.Escape);
        Assert.True(s.H.Host.RunUntil(() => main.view == MENU_MAIN.Menu_view.Title && s.Strip.Visible, 60 * 5));
        s.H.Host.RunSeconds(2);
        // The strip showed up before the title's buttons had faded in; one of those has the focus.
        Assert.Equal("Menu_UI", ((Component)nav.Focused!).GameObject.GetComponentInParent<Canvas>()!.GameObject.Name);
    }
}
