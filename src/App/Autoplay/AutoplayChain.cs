using System.Text.Json;
using Difframa.Content.Flow;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.App.Autoplay;

/// <summary>
/// Plays stages in a row the way a player goes on: the bot finishes a stage, then the chain
/// clicks the end menu's real next-level button through the scripted mouse, waits for the next
/// stage to load and lets the bot play it. One JSON line per stage, and one more if the chain
/// cannot go on.
/// </summary>
internal sealed class AutoplayChain
{
    // The end menu is there at once; the flash over it clears within about a second.
    private const double MenuWaitSeconds = 10;
    // The fade out and the load of the next stage.
    private const double LoadWaitSeconds = 15;

    private readonly EngineHost host;
    private readonly ScriptedInput drive;
    private readonly Ad_watcher ads;

    public AutoplayChain(EngineHost host)
    {
        this.host = host;
        drive = new ScriptedInput(host);
        ads = new Ad_watcher(host, drive);
    }

    /// <summary>Plays <paramref name="stages"/> stages from <paramref name="first"/>; 0 when all were completed.</summary>
    public int Run(string first, int stages, Action<string> print)
    {
        string stage = first;
        for (int i = 0; i < stages; i++)
        {
            var report = new AutoplayBot(host, ads: ads).Play(stage);
            print(report.ToJson());
            if (!report.Complete) return 1;
            if (i == stages - 1) return 0;
            var (next, failure) = Go_on(stage);
            if (next is null)
            {
                var seen = ads.Take();
                print(JsonSerializer.Serialize(new { chain = "stopped", after = stage, failure, ads = seen is null ? (JsonElement?)null : JsonDocument.Parse(seen).RootElement }));
                return 1;
            }
            stage = next;
        }
        return 0;
    }

    private (string? Next, string? Failure) Go_on(string stage)
    {
        var button = Wait_for_next_button();
        if (button is null) return (null, "the end menu showed no next-level button");
        drive.Click(RectTransform.Of(button.GameObject).ScreenCenter);
        double start = host.Time.UnscaledTimeAsDouble;
        // The button asks for an interstitial on the way: it is watched and closed like any player would.
        while (host.Scenes.ActiveScene.Name == stage && host.Time.UnscaledTimeAsDouble - start < LoadWaitSeconds && !host.ShouldStop)
            if (!ads.Handle()) drive.Frame();
        var now = host.Scenes.ActiveScene.Name;
        if (now == stage) return (null, "the next-level button loaded nothing");
        // Let the new scene wake before the bot looks for its level.
        drive.Frame();
        if (!Dioram_controller.st.Exists()) return (null, $"the next stage is not in this build; the loader went to {now}");
        return (now, null);
    }

    /// <summary>The named button of the end menu after a live completion, once the flash over it has gone and it can be clicked.</summary>
    public static Button? End_menu_button(EngineHost host, string name)
    {
        var buttons = host.Scenes.FindObjectsOfType<Level_Complite_Buttons>().FirstOrDefault();
        var flash = host.Scenes.FindObjectsOfType<Central_line>().FirstOrDefault()?.front_complite;
        if (buttons?.Next_Level is not { ActiveInHierarchy: true } panel || flash is { GameObject.ActiveInHierarchy: true }) return null;
        var button = panel.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == name);
        return button is not null && button.IsInteractable() ? button : null;
    }

    private Button? Wait_for_next_button()
    {
        double start = host.Time.UnscaledTimeAsDouble;
        while (host.Time.UnscaledTimeAsDouble - start < MenuWaitSeconds && !host.ShouldStop)
        {
            if (End_menu_button(host, EndMenuBuilder.NextButtonName) is { } button) return button;
            drive.Frame();
        }
        return null;
    }
}
