using System.Collections;
using System.Globalization;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// The rewarded-hint timer of a diorama level: after adDelay seconds of play a countdown ring
// shows for the last countdownTime seconds, then an offer opens: a hint for a rewarded ad, or
// close. "AdTimer" = 1 pauses it, "RemoveAds" = 1 stops it for good. Beyond those keys it also
// rests while the tutorial runs, while the level shop is open and once the level is complete,
// so the ring and the offer never stand over them.
public sealed class AdTimer : Behaviour
{
    public const string No_video_key = "adtimer.no_video";
    public const string Rewarded_key = "adtimer.rewarded";
    public const float No_video_seconds = 1.4f;
    public const float Rewarded_seconds = 1.5f;
    // The offer's close gives the click and the panel a moment before the timer runs again.
    public const float Restart_delay = 0.2f;

    public static AdTimer? instance;

    public float timer;
    // Configured by the level.
    public float adDelay;
    public float countdownTime;

    public GameObject? Ad_Timer_Image;
    public Image? fillerImage;
    public Text? timerText;
    public Text? Hint_Text;
    public GameObject? Rewarded_Panel;
    public GameObject? No_Video_Panel;
    public Text? No_Video_Text;
    public GameObject? LoadingPanel;

    /// <summary>The level's tutorial, if it has one (found at start when not set).</summary>
    public Tutorial_main? tutorial;

    private Coroutine? fill;
    private bool level_over;

    protected override void OnEnable() => Dioram_controller.Subscribe_Level_complite(Level_complete);

    protected override void OnDisable() => Dioram_controller.Unsubscribe_Level_complite(Level_complete);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        instance = this;
        Ad_Timer_Image?.SetActive(false);
        LoadingPanel?.SetActive(false);
        tutorial ??= FindObjectOfType<Tutorial_main>();
        if (AD_Wrapper.instance is { } ads) ads.Ad_count++;
    }

    private bool Ring_shown => Ad_Timer_Image is { ActiveSelf: true };

    protected override void Update()
    {
        if (PlayerPrefs.GetInt(Prefs_keys.RemoveAds) == 1 || PlayerPrefs.GetInt(Prefs_keys.AdTimer) == 1 || Resting()) return;
        timer += Time.DeltaTime;
        float left = adDelay - timer;
        if (countdownTime >= left && !Ring_shown) Start_countdown();
        if (Ring_shown)
        {
            if (timerText is not null) timerText.Value = ((int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
            if (left <= 0)
            {
                PlayerPrefs.SetInt(Prefs_keys.AdTimer, 1);
                timer = 0;
                Ad_Timer_Image?.SetActive(false);
                Rewarded_Panel?.SetActive(true);
            }
        }
        Hint_labels(Balances.Hints(Host));
    }

    // Not in the key's list of pauses, but an offer over these would stand over another panel or the end of the level.
    private bool Resting() =>
        level_over
        || (tutorial is { IsAlive: true } && !SL_Data.d_Game.tutorial_complite)
        || Help_Button.instance?.ShopPanel is { ActiveInHierarchy: true };

    private void Start_countdown()
    {
        Ad_Timer_Image?.SetActive(true);
        if (fill is not null) StopCoroutine(fill);
        if (fillerImage is not null) fillerImage.FillAmount = 1;
        fill = StartCoroutine(Fill_down(countdownTime));
    }

    // Runs on its own clock: a pause freezes the number, not the ring.
    private IEnumerator Fill_down(float seconds)
    {
        float t = 0;
        while (t < seconds)
        {
            yield return null;
            t += Time.DeltaTime;
            if (fillerImage is not null) fillerImage.FillAmount = seconds > 0 ? Math.Clamp(1 - t / seconds, 0, 1) : 0;
        }
        fill = null;
    }

    /// <summary>Hides the countdown ring (a piece was completed); the countdown shows it again while it runs.</summary>
    public void Hide_ring() => Ad_Timer_Image?.SetActive(false);

    public void Level_complete(bool start)
    {
        level_over = true;
        Ad_Timer_Image?.SetActive(false);
    }

    public void RewardedHint()
    {
        AudioManager.instance?.Play_ButtonClickSound();
        if (MEDIATION_ADS_CONTROLLER.instance?.isRewardedReady() == true)
        {
            // The offer stays open while the ad plays; without a reward it stays until closed.
            AD_Wrapper.instance?.ShowRewarded(RewardedGiven);
            return;
        }
        if (No_Video_Text is not null) No_Video_Text.Value = String_tables.Text(No_video_key);
        StartCoroutine(Show_for(No_Video_Panel, No_video_seconds));
        Rewarded_Panel?.SetActive(false);
        Invoke(StartTimer, Restart_delay);
    }

    public void RewardedGiven()
    {
        timer = 0;
        HintCount(1);
        if (No_Video_Text is not null) No_Video_Text.Value = String_tables.Text(Rewarded_key);
        StartCoroutine(After_reward());
        Invoke(StartTimer, Restart_delay);
    }

    private IEnumerator After_reward()
    {
        No_Video_Panel?.SetActive(true);
        yield return new WaitForSeconds(Rewarded_seconds);
        No_Video_Panel?.SetActive(false);
        Rewarded_Panel?.SetActive(false);
    }

    public void Panel_Close()
    {
        AudioManager.instance?.Play_ButtonClickSound();
        if (AD_Wrapper.instance is { Ad_count: not 0 } ads) ads.ShowInterstitial();
        Rewarded_Panel?.SetActive(false);
        Invoke(StartTimer, Restart_delay);
    }

    public void StartTimer()
    {
        PlayerPrefs.SetInt(Prefs_keys.AdTimer, 0);
        PlayerPrefs.Save();
    }

    public void HintCount(int Hint) => Hint_labels(Balances.AddHints(Host, Hint));

    private void Hint_labels(int hints)
    {
        var text = hints.ToString(CultureInfo.InvariantCulture);
        if (Hint_Text is not null) Hint_Text.Value = text;
        if (Help_Button.instance?.timer_text is { } label) label.Value = text;
    }

    private static IEnumerator Show_for(GameObject? panel, float seconds)
    {
        panel?.SetActive(true);
        yield return new WaitForSeconds(seconds);
        panel?.SetActive(false);
    }
}
