/*
 * Runs the daily wheel from opening to payment. OnEnable compares the stored time of the last spin
 * with the clock and sets whether the next one is free; Spin then turns the wheel directly or
 * after a rewarded ad. The wheel calls back SpinStart, which locks the buttons, and SpinEnd, which
 * stores the time and starts IE_Pay. Pay adds the coins and stores the amount, which Reward_2x can
 * pay once more. Closing the panel stops its routines, so OnDisable settles a payment still
 * waiting.
 */
using System.Collections;
using System.Globalization;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

/// <summary>
/// The spin-wheel panel of the main menu: one free spin a day, otherwise a spin for a rewarded
/// ad; the coins the wheel lands on are added to the balance, and one rewarded ad more pays the
/// same amount again. "LastSpinTime" holds the local time of the last spin in the invariant
/// round-trip form ("2026-12-30T11:00:00.0000000+01:00"), which keeps its offset, so a change of
/// time zone does not move the cooldown.
/// </summary>
public sealed class SpinWheelListener : Behaviour
{
    public const string Last_spin_key = Prefs_keys.LastSpinTime;
    public const string Last_reward_key = Prefs_keys.LastReward;
    public const int Countdown_after_spin = 86400;
    public const float Message_seconds = 1.5f;
    public const float Pay_delay = 0.2f;

    public PickerWheel? spinWheel;
    public Button? Close_Btn;
    public Button? spinButton;
    public Text? timerText;
    public int spinCooldownHours = 24;
    public bool isFreeSpin = true;
    public GameObject? Reward_Collect_Panel;
    public Text? Reward_Collect_Text;
    public GameObject? Video_Not_Available_Panel;
    public Text? Video_Not_Available_text;

    /// <summary>Seconds the countdown still shows, 0 when it is not running.</summary>
    public int Countdown_seconds { get; private set; }

    /// <summary>
    /// Handles of the running routines, null when none runs; each message or countdown has one so
    /// that a new one can stop the old.
    /// </summary>
    private Coroutine? countdown;
    private Coroutine? collect_message;
    private Coroutine? video_message;
    /// <summary>
    /// True while SpinStart and SpinEnd are subscribed to the wheel.
    /// </summary>
    private bool handlers;
    /// <summary>
    /// Coins won but not yet paid. SpinEnd sets it and Pay clears it, so a win is paid either by
    /// IE_Pay or by OnDisable, not by both.
    /// </summary>
    private int pending_pay;

    /// <summary>
    /// The mark on the spin button that says the spin costs an ad: its first child, or null when it
    /// has none.
    /// </summary>
    private GameObject? Badge => spinButton is { } b && b.Transform.ChildCount > 0 ? b.Transform.GetChild(0).GameObject : null;
    private GameObject? Countdown_display => timerText?.Transform.Parent?.GameObject;

    protected override void OnEnable()
    {
        var last = Last_spin();
        if (last is null)
        {
            isFreeSpin = true;
            Show_paid(false);
            return;
        }
        var elapsed = Now() - last.Value;
        if (elapsed.TotalHours >= spinCooldownHours)
        {
            Show_paid(false);
            isFreeSpin = true;
            return;
        }
        isFreeSpin = false;
        Show_paid(true);
        // Only the rest of the cooldown is counted. With 24 hours and a spin 22.5 hours ago, 86400
        // - 81000 leaves 5400 seconds, shown as 01:30:00.
        Start_countdown(spinCooldownHours * 3600.0 - elapsed.TotalSeconds);
    }

    protected override void OnDisable()
    {
        // The routines end with the closing, so just their handles are dropped here.
        countdown = collect_message = video_message = null;
        Countdown_seconds = 0;
        // Closed in the moment between the stop and the payment: the coins are still paid.
        if (pending_pay > 0)
        {
            Pay(pending_pay);
            // SpinStart locked both buttons and the stopped IE_Pay can no longer unlock them;
            // without this the panel would reopen with them dead.
            if (Close_Btn is not null) Close_Btn.Interactable = true;
            if (spinButton is not null) spinButton.Interactable = true;
        }
        // The wheel's handlers stay: a spin the closing interrupted ends, and pays, when the panel opens again.
    }

    /// <summary>Escape: the popup closes first, then the panel, but not while the wheel turns.</summary>
    public void On_escape()
    {
        // The close button's Interactable doubles as the sign of a turning wheel: SpinStart clears
        // it and the payment sets it again.
        if (Reward_Collect_Panel is not null && Reward_Collect_Panel.ActiveSelf) Close_Reward_CollectPanel();
        else if (Close_Btn is null || Close_Btn.Interactable) Close_panel();
    }

    /// <summary>The time of the last spin, or null when there was none or it cannot be read (one warning).</summary>
    private DateTimeOffset? Last_spin()
    {
        if (!PlayerPrefs.HasKey(Last_spin_key)) return null;
        string text = PlayerPrefs.GetString(Last_spin_key, "");
        if (DateTimeOffset.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.None, out var t)) return t;
        // Accepts looser date forms too; a text without an offset is taken as local time.
        if (DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out t)) return t;
        Debug.LogWarning($"SpinWheelListener: \"{Last_spin_key}\" holds no time (\"{text}\"); the next spin is free", this);
        return null;
    }

    private DateTimeOffset Now() => Economy_clock.Of(Host).Clock.GetLocalNow();

    private void Show_paid(bool paid)
    {
        Badge?.SetActive(paid);
        Countdown_display?.SetActive(paid);
    }

    private void Start_countdown(double seconds)
    {
        if (countdown is not null) StopCoroutine(countdown);
        // Rounds up so that the display does not run out early: 0.4 seconds left still counts as
        // 1.
        countdown = StartCoroutine(IE_Countdown((int)Math.Ceiling(seconds)));
    }

    private IEnumerator IE_Countdown(int seconds)
    {
        Countdown_seconds = seconds;
        while (Countdown_seconds > 0)
        {
            var span = TimeSpan.FromSeconds(Countdown_seconds);
            // 3725 seconds give 01:02:05.
            if (timerText is not null) timerText.Value = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds);
            yield return new WaitForSeconds(1f);
            Countdown_seconds--;
        }
        Show_paid(false);
        // Cleared so that the next Start_countdown does not try to stop a finished routine.
        countdown = null;
    }

    public void Spin()
    {
        Click();
        // A press during a spin clicks but does nothing more.
        if (spinWheel is null || spinWheel.IsSpinning) return;
        if (isFreeSpin)
        {
            // Subscribed before the wheel starts, or its start event could be missed and the
            // buttons stay unlocked.
            Install_handlers();
            spinWheel.Spin();
            return;
        }
        if (MEDIATION_ADS_CONTROLLER.instance?.isRewardedReady() != true)
        {
            Video_unavailable();
            return;
        }
        // The reward runs when the ad reports back, possibly much later, so the wheel is checked
        // again before it turns.
        AD_Wrapper.instance?.ShowRewarded(() =>
        {
            // A panel closed meanwhile turns its paid spin when it opens again.
            if (spinWheel is null || spinWheel.IsSpinning) return;
            Install_handlers();
            spinWheel.Spin();
        });
    }

    private void Install_handlers()
    {
        if (spinWheel is null) return;
        // Removing first keeps one subscription at a time; a second would run SpinEnd twice and
        // pay twice.
        Remove_handlers();
        spinWheel.onSpinStart += SpinStart;
        spinWheel.onSpinEnd += SpinEnd;
        handlers = true;
        Debug.Log("Subscribed Events", this);
    }

    private void Remove_handlers()
    {
        if (spinWheel is null || !handlers) return;
        spinWheel.onSpinStart -= SpinStart;
        spinWheel.onSpinEnd -= SpinEnd;
        handlers = false;
    }

    public void SpinStart()
    {
        if (Close_Btn is not null) Close_Btn.Interactable = false;
        if (spinButton is not null) spinButton.Interactable = false;
    }

    public void SpinEnd(Wheel_piece piece)
    {
        Debug.Log("Spin has ended, rewarding player with " + piece.Amount + " coins", this);
        // Each spin installs its own handlers, so they go as soon as it has ended.
        Remove_handlers();
        isFreeSpin = false;
        // Stored when the wheel stops, before the payment, so closing the panel now does not win
        // another free spin. Paid spins pass here too and restart the cooldown.
        PlayerPrefs.SetString(Last_spin_key, Now().ToString("O", CultureInfo.InvariantCulture));
        pending_pay = piece.Amount;
        StartCoroutine(IE_Pay(piece.Amount));
    }

    private IEnumerator IE_Pay(int amount)
    {
        yield return new WaitForSeconds(Pay_delay);
        Pay(amount);
        if (Close_Btn is not null) Close_Btn.Interactable = true;
        if (spinButton is not null) spinButton.Interactable = true;
        Badge?.SetActive(true);
        // The time was stored only a moment ago, so the countdown starts from its full length
        // instead of being worked out from the store.
        Start_countdown(Countdown_after_spin);
        Countdown_display?.SetActive(true);
        AudioManager.instance?.Play_CoinSound();
        // A "doubled" message still waiting would hide the panel under this new one; the
        // congratulation stays until it is closed.
        if (collect_message is not null) StopCoroutine(collect_message);
        collect_message = null;
        Reward_Collect_Panel?.SetActive(true);
        Panel_text.Show(Reward_Collect_Text, "wheel.congratulations", amount);
    }

    private void Pay(int amount)
    {
        pending_pay = 0;
        int coins = Balances.AddCoins(Host, amount);
        // Remembered for Reward_2x, which pays this amount again.
        PlayerPrefs.SetInt(Last_reward_key, amount);
        Reward_menu_link.Set_coin_labels(coins);
    }

    public void TwoX_Reward()
    {
        Click();
        // Anything but a ready ad, a missing controller included, shows the message instead.
        if (MEDIATION_ADS_CONTROLLER.instance?.isRewardedReady() != true)
        {
            Video_unavailable();
            return;
        }
        AD_Wrapper.instance?.ShowRewarded(Reward_2x);
    }

    public void Reward_2x()
    {
        int amount = PlayerPrefs.GetInt(Last_reward_key, Prefs_keys.LastReward_default);
        if (amount <= 0)
        {
            Debug.Log("No recent reward to double.", this);
            return;
        }
        // Adds the amount once, since the first payment is already in the balance: a win of 50
        // gets 50 more here, and the log says 100.
        int coins = Balances.AddCoins(Host, amount);
        // Zero marks the reward as doubled, so another call stops at the check above.
        PlayerPrefs.SetInt(Last_reward_key, 0);
        Reward_menu_link.Set_coin_labels(coins);
        Debug.Log("2x Reward Applied: " + amount * 2, this);
        AudioManager.instance?.Play_CoinSound();
        // Stops the earlier wait, which would otherwise hide the new message too soon.
        if (collect_message is not null) StopCoroutine(collect_message);
        collect_message = StartCoroutine(IE_Collect_message("wheel.doubled"));
    }

    private IEnumerator IE_Collect_message(string key)
    {
        Reward_Collect_Panel?.SetActive(true);
        Panel_text.Show(Reward_Collect_Text, key);
        yield return new WaitForSeconds(Message_seconds);
        Reward_Collect_Panel?.SetActive(false);
        collect_message = null;
    }

    public void Close_Reward_CollectPanel()
    {
        Click();
        Reward_Collect_Panel?.SetActive(false);
    }

    /// <summary>The panel's close button: back to the main menu.</summary>
    public void Close_panel()
    {
        Reward_menu_link.Close(GameObject);
    }

    private void Click() => AudioManager.instance?.Play_ButtonClickSound();

    private void Video_unavailable()
    {
        // Pressing again restarts the full wait for the message.
        if (video_message is not null) StopCoroutine(video_message);
        video_message = StartCoroutine(IE_Video_unavailable());
    }

    private IEnumerator IE_Video_unavailable()
    {
        Video_Not_Available_Panel?.SetActive(true);
        Panel_text.Show(Video_Not_Available_text, "wheel.video_unavailable");
        yield return new WaitForSeconds(Message_seconds);
        Video_Not_Available_Panel?.SetActive(false);
        video_message = null;
    }
}
