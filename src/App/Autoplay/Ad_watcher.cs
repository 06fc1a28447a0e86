using System.Globalization;
using System.Text;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.App.Autoplay;

/// <summary>
/// What the bots do when a house ad covers the game, as a player would: wait until an
/// interstitial can be closed, or a rewarded ad has counted down to its reward, then click the
/// card's close button (headless runs, which draw no button, close the card the way the button
/// does). Each ad is kept for the bots' next JSON line.
/// </summary>
internal sealed class Ad_watcher
{
    // Longer than any countdown ads.json allows.
    private const double Give_up_seconds = 90;

    private readonly EngineHost host;
    private readonly ScriptedInput drive;
    private readonly List<string> seen = new();
    private readonly Action<string>? ready;
    private readonly Func<Button, bool>? press;

    /// <param name="ready">Told when a card may be closed, just before the click (the journey takes its picture then).</param>
    /// <param name="press">Presses the close button instead of the mouse (the keyboard journey's keys); false when it could not.</param>
    public Ad_watcher(EngineHost host, ScriptedInput drive, Action<string>? ready = null, Func<Button, bool>? press = null)
    {
        this.host = host;
        this.drive = drive;
        this.ready = ready;
        this.press = press;
    }

    /// <summary>When a card is on screen, watches and closes it; true when there was one.</summary>
    public bool Handle()
    {
        var card = host.GetService<House_ads_mediation>()?.Card;
        if (card is not { IsAlive: true, Is_closed: false }) return false;
        double start = host.Time.UnscaledTimeAsDouble;
        while (!Done(card) && host.Time.UnscaledTimeAsDouble - start < Give_up_seconds && !host.ShouldStop) drive.Frame();
        // A moment more, as a person reads the button before pressing it.
        for (int i = 0; i < 6 && card.IsAlive; i++) drive.Frame();
        string how = "gave up";
        if (card.IsAlive && Done(card))
        {
            ready?.Invoke($"a house ad ({card.kind}{(card.featured == Levels_name.VOID ? "" : ", " + card.featured)}) may be closed");
            var button = card.GameObject.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == "Close" && b.IsInteractable());
            if (button is not null && press is not null)
            {
                if (press(button)) how = "close button by keys";
            }
            else if (button is not null)
            {
                drive.Click(RectTransform.Of(button.GameObject).ScreenCenter);
                how = "close button";
            }
            if (!card.Is_closed)
            {
                card.Close();
                how = "closed directly";
            }
        }
        drive.Frame();
        seen.Add(Json(card, host.Time.UnscaledTimeAsDouble - start, how));
        return true;
    }

    /// <summary>The ads seen since the last call, as a JSON array, or null when there were none.</summary>
    public string? Take()
    {
        if (seen.Count == 0) return null;
        var s = "[" + string.Join(",", seen) + "]";
        seen.Clear();
        return s;
    }

    private static bool Done(House_ad_card card) => card.kind == Ad_format.Rewarded ? card.Reward_earned : card.Can_close;

    private string Json(House_ad_card card, double seconds, string how)
    {
        var sb = new StringBuilder("{");
        sb.Append("\"ad\":\"").Append(card.kind).Append('"');
        sb.Append(",\"scene\":\"").Append(host.Scenes.ActiveScene.Name).Append('"');
        if (card.featured != Levels_name.VOID) sb.Append(",\"level\":\"").Append(card.featured).Append('"');
        sb.Append(",\"seconds\":").Append(seconds.ToString("0.##", CultureInfo.InvariantCulture));
        if (card.kind == Ad_format.Rewarded) sb.Append(",\"reward\":").Append(card.Reward_earned ? "true" : "false");
        sb.Append(",\"closed\":\"").Append(how).Append('"');
        return sb.Append('}').ToString();
    }
}
