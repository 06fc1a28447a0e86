/*
 * Checks the timing of SplashScript on a label and an optional fill bar built in the test. One run
 * is sampled at the first frame, at half time, on reaching 100% and at the scene change, so the
 * steps must stay in this order.
 */
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.scenery;

[Collection(Support.GameStaticsCollection.Name)]
public class SplashTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_splash_counts_from_zero_to_100_over_five_seconds_then_opens_the_menu_half_a_second_later(bool filler)
    {
        using var t = new GameTestHost();
        t.Host.Scenes.Register("MENU_CAPITAN", scene => scene.CreateObject("Menu"));
        Text label = null!;
        // Stays null in the case without a filler, which shows that the script counts and opens
        // the menu with no bar set.
        Image? bar = null;
        t.Load("Splash", scene =>
        {
            label = scene.CreateObject("Progress").AddComponent<Text>();
            if (filler) bar = scene.CreateObject("Bar").AddComponent(new Image { Type = ImageType.Filled, FillAmount = 0 }) as Image;
            scene.CreateObject("Splash").AddComponent(new SplashScript { progressText = label, progressFiller = bar });
        });
        t.Frames(1);
        Assert.Equal("0%", label.Value);
        if (bar is not null) Assert.InRange(bar.FillAmount, 0.001f, 0.01f);

        t.Host.RunSeconds(2.5);
        // 2.5 of the 5 seconds is 50%, with one percent of room for frame steps and rounding.
        Assert.InRange(int.Parse(label.Value.TrimEnd('%')), 49, 51);
        if (bar is not null) Assert.InRange(bar.FillAmount, 0.49f, 0.51f);

        var seen = new List<string>();
        Assert.True(t.Host.RunUntil(() => { seen.Add(label.Value); return label.Value == "100%"; }, 200));
        // Every whole percent on the way shows as a plain number.
        Assert.All(seen, s => Assert.Matches("^[0-9]{1,3}%$", s));
        double reached = t.Host.Time.TimeAsDouble;
        if (bar is not null) Assert.Equal(1f, bar.FillAmount);
        Assert.True(t.Host.RunUntil(() => t.Host.Scenes.ActiveScene.Name == "MENU_CAPITAN", 120));
        // Changes are seen only at frame ends, so each time may be up to two steps of 1/60 s late.
        Assert.InRange(t.Host.Time.TimeAsDouble - reached, 0.5 - 1e-6, 0.5 + 2.0 / 60);
        Assert.InRange(reached, 5.0 - 1e-6, 5.0 + 2.0 / 60);
    }
}
