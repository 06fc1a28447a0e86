/*
 * Checks the hint button of a level: its label and marker, spending a hint, and opening the shop
 * when none is left. Level writes the hint balance into the preferences and then starts the flow
 * fixture; the tests press the button and compare label, marker, help spheres and stored balance.
 * The preferences hold the balance, and the button follows them from frame to frame, which is why
 * some checks wait a frame after a change.
 */
using Difframa.Engine;
using Difframa.Game.Tests.flow;

namespace Difframa.Game.Tests.diorama;

[Collection(InputMainCollection.Name)]
public class HelpButtonTests
{
    private static Flow_fixture Level(int hints)
    {
        var f = new Flow_fixture(new Diorama_fixture.Options { Items = new[] { 3 } });
        // Written before Started, so that the button's first label already comes from this
        // balance.
        f.Host.Prefs.SetInt(Help_Button.Hint_key, hints);
        // The rewarded-hint timer, while it runs, writes the plain balance over the label; these tests watch the button's own.
        f.Host.Prefs.SetInt("AdTimer", 1);
        return f.Started();
    }

    private static string Label(Flow_fixture f) => f.Flow.Hint.timer_text!.Value;
    private static bool Marker(Flow_fixture f) => f.Flow.HintButton.Transform.GetChild(Help_Button.Marker_child).GameObject.ActiveSelf;
    /// <summary>
    /// Searches the loaded scenes, so a sphere that is still fading out is counted until it is
    /// destroyed.
    /// </summary>
    private static List<Sphere_help_size> Spheres(Flow_fixture f) => f.Host.Scenes.FindObjectsOfType<Sphere_help_size>();

    [Fact]
    public void The_last_hint_is_spent_to_a_plus_and_the_marker_and_the_next_press_opens_the_shop()
    {
        using var f = Level(1);
        Assert.Equal(("1", false), (Label(f), Marker(f)));
        f.Flow.HintButton.Click();
        Assert.Equal(("+", true), (Label(f), Marker(f)));
        Assert.Equal(0, f.Host.Prefs.GetInt(Help_Button.Hint_key));
        // Reads the file itself: a spent hint must already be on disk, or quitting the game now
        // would give it back.
        Assert.Contains("\"Hint\"", File.ReadAllText(Path.Combine(f.D.DataPath, "prefs.json")));
        // While a sphere is out the button is locked, so a second press can't spend another hint
        // on the same item.
        Assert.False(f.Flow.HintButton.Interactable);
        var sphere = Assert.Single(Spheres(f));
        Assert.Same(sphere.GameObject, f.D.Item(0, 0).help_sphere);
        Assert.False(f.Flow.ShopPanel.ActiveSelf);

        // The hinted item found: the sphere goes, the button works again and, empty, opens the shop.
        f.D.Tap(f.D.Item(0, 0));
        Assert.True(f.Flow.HintButton.Interactable);
        Assert.True(f.Host.Log.Contains("Help Sphere Destory", LogLevel.Error));
        // The sphere fades out before it is destroyed, so it is gone only after this wait.
        f.Host.RunSeconds(0.7);
        Assert.Empty(Spheres(f));
        f.Flow.HintButton.Click();
        Assert.True(f.Flow.ShopPanel.ActiveSelf);
        Assert.Empty(Spheres(f));
        // Opening the shop with nothing left must not push the balance below zero.
        Assert.Equal(0, f.Host.Prefs.GetInt(Help_Button.Hint_key));
    }

    [Fact]
    public void At_zero_the_button_opens_the_level_shop_whose_pack_it_then_spends()
    {
        using var f = Level(0);
        // Exactly the price of the first pack: buying it takes the coins to 0 and the hints from 0
        // to 5.
        f.Host.Prefs.SetInt("Coins", 250);
        f.Flow.HintButton.Click();
        Assert.True(f.Flow.ShopPanel.ActiveSelf);
        f.Frames(1);
        f.Flow.Shop.Packs[0].Click();
        Assert.Equal(0, f.Host.Prefs.GetInt("Coins"));
        Assert.Equal(5, f.Host.Prefs.GetInt(Help_Button.Hint_key));
        Assert.False(Marker(f));
        f.Flow.Shop.Close.Click();
        Assert.False(f.Flow.ShopPanel.ActiveSelf);
        // The label is compared after a frame, which lets the button pick up the balance changed
        // by the shop.
        f.Frames(1);
        Assert.Equal(("5", false), (Label(f), Marker(f)));
        f.Flow.HintButton.Click();
        Assert.Single(Spheres(f));
        Assert.Equal(4, f.Host.Prefs.GetInt(Help_Button.Hint_key));
    }

    [Theory]
    // A negative balance is damage and reads as 0.
    [InlineData(-2, "+", true)]
    [InlineData(0, "+", true)]
    [InlineData(5, "5", false)]
    public void A_balance_changed_elsewhere_shows_within_a_frame(int hints, string label, bool marker)
    {
        // Starts from 3, which is none of the tested balances, so each row is a real change the
        // button has to notice.
        using var f = Level(3);
        f.Host.Prefs.SetInt(Help_Button.Hint_key, hints);
        f.Frames(1);
        Assert.Equal((label, marker), (Label(f), Marker(f)));
    }

    [Fact]
    public void The_button_goes_when_the_level_is_complete()
    {
        using var f = Level(2);
        f.Complete_level();
        // The button's own object is switched off, not the holder that carries the hint component.
        Assert.False(f.Flow.HintButton.GameObject.ActiveSelf);
        // Its holder stays, so the balance keeps being read.
        Assert.True(f.Flow.Hint.IsActiveAndEnabled);
    }
}
