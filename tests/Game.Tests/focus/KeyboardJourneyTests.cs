/*
 * Lets the autoplay's keyboard journey run from the first scene and judges it by its result code,
 * its log lines and the keys it pressed. The input must be attached and the first scene loaded
 * before the journey starts, because it drives the host it is given.
 */
using Difframa.App.Autoplay;
using Difframa.Content;
using Difframa.Content.Menu;
using Difframa.Engine.Input;
using Difframa.Game.Tests.levels;

namespace Difframa.Game.Tests.focus;

[Collection(InputMainCollection.Name)]
public class KeyboardJourneyTests
{
    [Fact]
    public void A_player_with_only_a_keyboard_goes_from_the_splash_through_the_map_into_a_stage_its_pause_menu_and_back()
    {
        using var h = new Level_host();
        Input_Main.Attach(h.Host);
        h.Host.Scenes.LoadImmediate(SceneCatalog.FirstScene);
        var lines = new List<string>();
        // The journey reports by calling lines.Add, so the list fills while Run works and the
        // checks below search it.
        var journey = new KeyboardJourney(h.Host, lines.Add);
        int result = journey.Run();
        // A failed journey prints its whole log as the assertion message, which shows the step it
        // stopped at.
        Assert.True(result == 0, string.Join("\n", lines));
        foreach (var step in new[] { "the focus is on the first island", "the focus is on the tutorial", "Escape opened the pause menu", "Escape brought back the title view" })
            Assert.Contains(lines, l => l.Contains(step, StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("\"scene\":\"New_year_1_1\"", StringComparison.Ordinal));
        // Every ad on the way was closed with the keys too.
        Assert.DoesNotContain(lines, l => l.Contains("\"closed\":", StringComparison.Ordinal) && !l.Contains("\"closed\":\"close button by keys\"", StringComparison.Ordinal));
        Assert.Equal(MenuCapitanScene.Name, h.Host.Scenes.ActiveScene.Name);
        // A key outside this list would mean that the journey used more than the navigation keys.
        Assert.All(journey.Keys, k => Assert.Contains(k, new[] { Key.Tab, Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter, Key.Space, Key.Escape }));
    }
}
