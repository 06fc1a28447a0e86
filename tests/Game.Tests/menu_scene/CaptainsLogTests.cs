/*
 * Plays through the captain's log on the title view: opening it by button or by the book in the
 * scene, turning its pages, closing it, and losing access to it on the map. Each test builds a
 * Ship, which boots the game, applies optional progress, saves it and opens the menu scene. Input
 * then goes through the ScriptedInput as clicks at screen points and key taps, and results are
 * read from the Captains_log and MENU_MAIN components.
 */
using Difframa.Content.Menu;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;
using Difframa.Game.Tests.levels;

namespace Difframa.Game.Tests.menu_scene;

// The captain's log on the ship's title view, opened and read the way a player does.
[Collection(InputMainCollection.Name)]
public class CaptainsLogTests
{
    private sealed class Ship : IDisposable
    {
        public readonly Level_host H = new();
        public readonly ScriptedInput Drive;
        public readonly Captains_log Log;
        public readonly MENU_MAIN Main;

        /// <summary>
        /// The order matters: progress is written once Boot has been opened and saved before the
        /// menu scene opens, so the menu starts with it. The constructor then steps frames until
        /// both covers are off, for ten seconds at most.
        /// </summary>
        public Ship(Action<D_Game>? progress = null)
        {
            Input_Main.Attach(H.Host);
            H.Open("Boot");
            progress?.Invoke(SL_Data.d_Game);
            SL_Data.st!.Save_Game();
            // A player who has started before: no first-start panel over the title view.
            H.Host.Prefs.SetInt(MainMenuScript.Game_first_key, 0);
            H.Open(MenuCapitanScene.Name, frames: 3);
            Drive = new ScriptedInput(H.Host);
            Log = H.All<Captains_log>().Single();
            Main = H.All<MENU_MAIN>().Single();
            // Unscaled time keeps the limit running whatever the time scale is. A cover that is
            // null does not match the pattern either, so it counts as not yet gone.
            double end = H.Host.Time.UnscaledTimeAsDouble + 10;
            while ((Main.front_load_image is not { Enabled: false } || Main.Front_False_Ckiled is not { Enabled: false }) && H.Host.Time.UnscaledTimeAsDouble < end)
                H.Test.Frames(1);
        }

        /// <summary>
        /// Aims at the middle of the widget on screen instead of calling its handler, so anything
        /// lying over it would take the click.
        /// </summary>
        public void Click(Component widget) => Drive.Click(RectTransform.Of(widget.GameObject).ScreenCenter);

        public void Dispose() => H.Dispose();
    }

    private static readonly DateTimeOffset Earned_time = new(2026, 12, 30, 9, 41, 0, TimeSpan.Zero);

    /// <summary>
    /// Replaces only the current UTC time; the local time zone still comes from the system.
    /// </summary>
    private sealed class Fixed_clock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    [Fact]
    public void The_log_opens_from_the_title_view_and_lists_every_achievement_of_the_table_with_when_it_was_earned()
    {
        // Sets the flags directly, before the log's clock is replaced, so the first level's
        // achievements are expected as earned but without a date.
        using var s = new Ship(g => g.Level_finish[0, 0] = g.Level_finish[0, 1] = g.Level_open[0, 2] = true);
        var table = Achievement_manager.st!.table;
        // Has to be in place before the event below is raised, because that achievement's date is
        // compared with this clock.
        Achievement_log.Of(s.H.Host).Clock = new Fixed_clock(Earned_time);
        // Earned now: roaming the deck; earned before the log was kept: the first level.
        Achievement_event.e_Ach_Move?.Invoke();

        var button = s.H.All<Button>().Single(b => b.GameObject.Name == "Captains_log_button");
        s.Click(button);
        Assert.True(s.Log.Is_open);
        Assert.False(s.Log.main_menu_go!.ActiveSelf);

        // Every page, turned with D, lists the table's achievements once each and in its order.
        var listed = new List<(string Name, string Earn, string When)>();
        // D is pressed once more on the last page too, where it must have no effect. With three
        // pages the loop sees pages 0, 1 and 2, and the page is still 2 afterwards.
        for (int p = 0; p < s.Log.Page_count; p++)
        {
            Assert.Equal(p, s.Log.page);
            foreach (var row in s.Log.rows.Where(r => r.root!.ActiveSelf))
                listed.Add((row.name!.Value, row.earn!.Value, row.when!.Value));
            s.Drive.TapKey(Key.D);
        }
        Assert.Equal(s.Log.Page_count - 1, s.Log.page);
        Assert.Equal(table.All.Count, listed.Count);
        for (int i = 0; i < table.All.Count; i++)
        {
            var e = table.All[i];
            Assert.Equal(String_tables.Format(e.Name_key, e.Text_args()), listed[i].Name);
            Assert.Equal(String_tables.Format(e.Earn_key, e.Text_args()), listed[i].Earn);
            Assert.DoesNotContain("Error_text", listed[i].Name + listed[i].Earn + listed[i].When);
        }
        // Equal counts alone would not rule out one entry listed twice in place of another;
        // distinct names do.
        Assert.Equal(table.All.Count, listed.Select(l => l.Name).Distinct().Count());
        // Rows were collected in table order, so an entry's index in the table is also its row. An
        // unknown id gives index -1 and throws.
        string When(string id) => listed[table.All.ToList().FindIndex(e => e.Id == id)].When;
        // The log shows the local day, so the expected text is converted in the same way. In a
        // zone more than 9 hours 41 minutes behind UTC it is the day before.
        string date = Earned_time.UtcDateTime.ToLocalTime().ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(String_tables.Format("log.earned_on", date), When("ACH_MOVER"));
        Assert.Equal(String_tables.Text("log.earned"), When($"ACH_DIORAMA_{Levels_name.New_year_1}"));
        Assert.Equal(String_tables.Text("log.earned"), When($"ACH_LEVEL_{Levels_name.New_year_1}"));
        Assert.Equal(String_tables.Text("log.not_earned"), When($"ACH_DIORAMA_{Levels_name.Neko_cafe_1}"));
        Assert.Equal(String_tables.Text("log.not_earned"), When("ACH_MEOW"));

        // A turns back; the statistics stand on the left page.
        s.Drive.TapKey(Key.A);
        Assert.Equal(s.Log.Page_count - 2, s.Log.page);
        Assert.Equal("1 / 20", s.Log.stat_values[4]!.Value);

        // Escape closes it and the title view is back.
        s.Drive.TapKey(Key.Escape);
        Assert.False(s.Log.Is_open);
        Assert.True(s.Log.main_menu_go!.ActiveSelf);
        Assert.Equal(MENU_MAIN.Menu_view.Title, s.Main.view);
    }

    [Fact]
    public void The_close_button_shuts_the_log_and_the_button_fades_out_with_the_title_view()
    {
        using var s = new Ship();
        var button = s.H.All<Button>().Single(b => b.GameObject.Name == "Captains_log_button");
        s.Click(button);
        Assert.True(s.Log.Is_open);
        var close = s.H.All<Button>().Single(b => b.GameObject.Name == "Log_close");
        s.Click(close);
        Assert.False(s.Log.Is_open);

        // On the map the title's buttons are gone, and the log's with them.
        s.Click(s.Main.Levels_play!);
        s.H.Host.RunSeconds(2);
        Assert.Equal(MENU_MAIN.Menu_view.Map, s.Main.view);
        Assert.False(button.GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void A_click_on_the_log_book_by_the_clock_opens_the_log_in_the_title_view_only()
    {
        using var s = new Ship();
        var prop = s.H.All<Captains_log_prop>().Single();
        // The book is an object in the 3D scene, so its centre is projected through the prop's own
        // camera. The point is taken while the title view is up and used again on the map, where
        // the camera has moved on.
        var at = prop.view!.WorldToScreenPoint(prop.book!.Bounds.Center);
        var point = new System.Numerics.Vector2(at.X, at.Y);
        s.Drive.Click(point);
        Assert.True(s.Log.Is_open);
        s.Drive.TapKey(Key.Escape);
        Assert.False(s.Log.Is_open);

        // From the map the book is out of reach: the same point opens nothing.
        s.Click(s.Main.Levels_play!);
        s.H.Host.RunSeconds(2);
        s.Drive.Click(point);
        Assert.False(s.Log.Is_open);
    }
}
