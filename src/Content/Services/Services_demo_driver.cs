using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Services;

/// <summary>
/// For the demo scenes of the ads and the store: at set real times it clicks the test scene's
/// buttons (and the store dialog's) through the mouse, as a player would, so screenshots and
/// results come at known frames.
/// </summary>
internal sealed class Services_demo_driver : Behaviour
{
    public enum Mode { Interstitial, Rewarded, Store_confirm, Store_cancel }

    public Mode mode;
    public float first_click_at = 1f;
    public float second_click_at = 2.5f;
    // The interstitial's close button, once its two seconds are over.
    public float close_at = 3.5f;
    public string product = Store_catalog.Remove_ads;

    /// <summary>The language to show everything in, or null for the save's own.</summary>
    public string? language;

    private int step;
    private Vector2? release_at;

    protected override void Awake() => Host.Input.Scripted = true;

    protected override void Update()
    {
        // The save's own language would otherwise win.
        if (language is not null && String_tables.Current != language) Language_controller.Apply(language);
        if (release_at is { } p)
        {
            release_at = null;
            Between_frames(() => Host.Input.SetMouseButton(MouseButton.Left, false));
            return;
        }
        float t = Time.UnscaledTime;
        if (step == 0 && t >= first_click_at)
        {
            step = 1;
            Click(mode switch
            {
                Mode.Interstitial => "Interstitial",
                Mode.Rewarded => "Rewarded",
                _ => "Buy_" + product,
            });
        }
        else if (step == 1 && t >= second_click_at && mode is Mode.Store_confirm or Mode.Store_cancel)
        {
            step = 2;
            Click(mode == Mode.Store_confirm ? "Confirm" : "Cancel");
        }
        else if (step == 1 && t >= close_at && mode == Mode.Interstitial)
        {
            step = 2;
            Click("Close");
        }
    }

    private void Click(string name)
    {
        var button = Host.Scenes.FindObjectsOfType<Button>().FirstOrDefault(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy);
        if (button is null)
        {
            Debug.LogWarning($"Demo driver: no button {name} to click", this);
            return;
        }
        var at = RectTransform.Of(button.GameObject).ScreenCenter;
        Between_frames(() =>
        {
            Host.Input.SetMousePosition(at);
            Host.Input.SetMouseButton(MouseButton.Left, true);
        });
        release_at = at;
    }

    // The devices change between two frames, as a real press does, so the next frame sees it go down.
    private void Between_frames(Action change)
    {
        void Once(EngineHost h)
        {
            h.FrameEnded -= Once;
            change();
        }
        Host.FrameEnded += Once;
    }
}
