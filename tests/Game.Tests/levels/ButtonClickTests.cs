/*
 * Opens a stage, invokes the click event of each settings button whose name starts with the given
 * prefix, and counts the one-shots on the shared sound source.
 */
using Difframa.Engine.UI;

namespace Difframa.Game.Tests.levels;

[Collection(InputMainCollection.Name)]
public class ButtonClickTests
{
    // A button that plays its own click and is given the scene's as well sounds twice.
    [Theory]
    [InlineData("Tab_")]
    [InlineData("Option_")]
    [InlineData("Settings_close")]
    public void A_button_of_the_level_s_settings_window_clicks_once(string name)
    {
        using var h = new Level_host();
        h.Open("New_year_1_2");
        var sound = AudioManager.instance?.soundSource ?? throw new InvalidOperationException("no sound hub");
        var settings = h.All<Setting_on_off>().Single().GameObject;
        // Passing true includes inactive children; the check below stops a prefix that matches
        // nothing from passing unnoticed.
        var buttons = settings.GetComponentsInChildren<Button>(true).Where(b => b.GameObject.Name.StartsWith(name, StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(buttons);
        foreach (var b in buttons)
        {
            // Stop must bring OneShotCount back to zero, or the second button would read 2.
            sound.Stop();
            b.OnClick.Invoke();
            Assert.True(sound.OneShotCount == 1, $"{b.GameObject.Name}: {sound.OneShotCount} clicks");
        }
    }
}
