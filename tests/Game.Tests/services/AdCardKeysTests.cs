/*
 * Plays the ad cards and the store dialog through scripted keys and pad buttons, without a
 * pointer. World sets up a host with the persistent services, a button of the game's own interface
 * and loaded ads. One test follows the focus from that button to the card's close button and back.
 * The other opens each dialog and leaves it with each way of going back, then checks that the game
 * has its input and its time again.
 */
using Difframa.Content;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.services;

// The house ad cards and the store dialog with the keyboard and the pad alone.
[Collection(InputMainCollection.Name)]
public sealed class AdCardKeysTests
{
    /// <summary>
    /// One fresh host per test. The input maps are shared by the whole process, so a World must be
    /// disposed before the next test relies on them.
    /// </summary>
    private sealed class World : IDisposable
    {
        public readonly GameTestHost T = new();
        public readonly ScriptedInput Drive;
        public readonly Button Hud_button;

        public World()
        {
            Input_Main.Attach(T.Host);
            T.Load("Boot", PersistentServices.Add);
            var hud = UiFactory.CreateCanvas(T.Host.Scenes.ActiveScene, "Hud", 10);
            Hud_button = UiFactory.CreateButton(hud.Transform, "Hud_button", "", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(300, 90));
            // The game's map is on before a card opens, so the tests can tell that closing the
            // card brings it back.
            Input_Main.Map_Active(Input_Main.keys_Input.Game);
            Drive = new ScriptedInput(T.Host);
            Drive.PlugPad();
            // Ads load over time; a show request made before they are ready would bring up no
            // card.
            Assert.True(T.Host.RunUntil(() => MEDIATION_ADS_CONTROLLER.instance!.interstitialAd?.Is_ready() == true && MEDIATION_ADS_CONTROLLER.instance.isRewardedReady(), 600));
        }

        public EngineHost Host => T.Host;

        /// <summary>
        /// Counts by the beginning of the message, so whatever follows the prefix does not matter.
        /// </summary>
        public int Logged(string start) => Host.Log.Entries.Count(e => e.Message.StartsWith(start, StringComparison.Ordinal));

        public void Dispose()
        {
            // The set lives for the process: the next test must find the defaults.
            Control_bindings.Apply(Input_Main.keys_Input, Control_bindings.Defaults());
            T.Dispose();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_interstitial_opens_with_the_focus_on_its_close_button_which_closes_it_once_its_time_is_up(bool pad)
    {
        using var w = new World();
        var nav = FocusNavigator.Of(w.Host);
        // The same steps run for both devices: Tab or the pad's down button brings up the focus,
        // Enter or the south button presses.
        void Show() { if (pad) w.Drive.TapPad(GamepadButton.DpadDown); else w.Drive.TapKey(Key.Tab); }
        void Press() { if (pad) w.Drive.TapPad(GamepadButton.South); else w.Drive.TapKey(Key.Enter); }
        Show();
        // The focus has to rest on a known button before the card opens, or its return could not
        // be checked at the end.
        Assert.Same(w.Hud_button, nav.Focused);
        Assert.True(nav.Visible);

        AD_Wrapper.instance!.ShowInterstitial();
        w.Drive.Frame(3);
        var card = House_ads_mediation.Of(w.Host).Card!;
        var close = card.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "Close");
        Assert.Same(close, nav.Focused);
        // It stays there while the card counts down, and a press before the time does nothing.
        w.Drive.Frame(30);
        Assert.Same(close, nav.Focused);
        Press();
        Assert.True(card.IsAlive && !card.Is_closed);
        // A press on the close button must not count as a click on the ad, whether it comes too
        // early or in time.
        Assert.Equal(0, w.Logged("Interstitial Clicked: "));

        w.Host.RunSeconds(2.1);
        Assert.Same(close, nav.Focused);
        Press();
        Assert.True(card.Is_closed);
        Assert.Equal(0, w.Logged("Interstitial Clicked: "));
        // The focus goes back to where it was.
        w.Drive.Frame(3);
        Assert.Same(w.Hud_button, nav.Focused);
    }

    /// <summary>
    /// Rebound_key stands for Backspace bound to "back" by the player, and Pad_b for the pad's east
    /// button.
    /// </summary>
    public enum Back { Escape, Rebound_key, Pad_b }

    public enum Modal { Interstitial, Rewarded, Store }

    /// <summary>
    /// Pairs every dialog with every way back: 3 x 3 = 9 cases.
    /// </summary>
    public static TheoryData<Modal, Back> Cases()
    {
        var d = new TheoryData<Modal, Back>();
        foreach (var m in Enum.GetValues<Modal>())
            foreach (var b in Enum.GetValues<Back>())
                d.Add(m, b);
        return d;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_players_back_binding_and_the_pads_back_button_close_the_cards_and_cancel_the_store_dialog(Modal modal, Back back)
    {
        using var w = new World();
        if (back == Back.Rebound_key)
            Assert.Equal(Player_bindings.Outcome.Bound, Player_bindings.Of(w.Host).Bind(Control_bindings.Find("back", Bind_device.Keyboard)!, "<Keyboard>/backspace", out _));
        void Go_back()
        {
            switch (back)
            {
                case Back.Escape: w.Drive.TapKey(Key.Escape); break;
                case Back.Rebound_key: w.Drive.TapKey(Key.Backspace); break;
                default: w.Drive.TapPad(GamepadButton.East); break;
            }
        }

        // Each case sets its own test for being closed; it is asked before and after the press.
        Func<bool> closed;
        switch (modal)
        {
            case Modal.Store:
                string? answer = null;
                // A completed purchase is heard as null and stored as "bought", so that a null
                // answer can only mean that nothing has been heard yet.
                Purchase_service.Of(w.Host).Purchase("pack_01", new Listener(f => answer = f ?? "bought"));
                w.Drive.Frame(3);
                // Both are needed: the caller is told that the user cancelled, and the dialog is
                // gone.
                closed = () => answer == Purchase_failure.UserCancelled && Purchase_service.Of(w.Host).Dialog is not { IsAlive: true };
                break;
            case Modal.Rewarded:
                AD_Wrapper.instance!.ShowRewarded(() => { });
                w.Drive.Frame(3);
                var rewarded = House_ads_mediation.Of(w.Host).Card!;
                // The card is left before its countdown ends, so it must close without having
                // earned the reward.
                closed = () => rewarded.Is_closed && !rewarded.Reward_earned;
                break;
            default:
                AD_Wrapper.instance!.ShowInterstitial();
                w.Drive.Frame(3);
                var card = House_ads_mediation.Of(w.Host).Card!;
                // An interstitial may be closed only after its two seconds.
                w.Host.RunSeconds(2.1);
                closed = () => card.Is_closed;
                break;
        }
        // Without this check a dialog that closed by itself would pass as closed by the press.
        Assert.False(closed());
        Go_back();
        w.Drive.Frame(2);
        Assert.True(closed(), $"{modal} stayed open");
        // The game under it has its keys and its time back, and the press opened nothing there.
        Assert.True(Input_Main.keys_Input.Game.enabled);
        Assert.Equal(1, w.Host.Time.TimeScale);
    }

    /// <summary>
    /// Folds the two callbacks into one: null for a completed purchase, else the reason it failed.
    /// </summary>
    private sealed class Listener(Action<string?> heard) : IPurchase_listener
    {
        public void OnPurchaseComplete(Product product) => heard(null);
        public void OnPurchaseFailed(Product product, string failureReason) => heard(failureReason);
    }
}
