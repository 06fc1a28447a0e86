/*
 * Shows the reward calendar held by Daily_rewards_core and turns its buttons into claims, coin
 * payments and ad extras. While enabled the panel listens to the core: OnInitialize starts a
 * per-frame countdown, which calls UpdateUI once the wait is over. Claim_Button asks the core to
 * claim, and the core raises onClaimPrize before it returns, so OnClaimPrize pays the coins within
 * that call. The due day and the streak belong to the core; readyToClaim is the panel's own flag,
 * shared by UpdateUI and the countdown.
 */
using System.Collections;
using System.Globalization;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

/// <summary>
/// The daily-rewards panel of the main menu: a tile per day of the calendar, the claim button,
/// the time until the next day, and two rewarded-ad extras (doubling the coin balance after a
/// claim, skipping the wait). The calendar itself is the core on the object tagged
/// "Daily_Rewards".
/// </summary>
public sealed class DailyRewardsInterface : Behaviour
{
    /// <summary>Coins paid for days 1 to 7; other days pay nothing.</summary>
    public static readonly int[] Coins_per_day = { 50, 75, 100, 150, 200, 300, 500 };
    public const float Message_seconds = 1.5f;

    public bool isDebug;
    public GameObject? panelDebug;
    public GameObject? panelReward;
    public Text? textReward;
    public Button? buttonClaim;
    public Image? imageReward;
    public Text? textTimeDue;
    /// <summary>
    /// True while a due day is on offer. UpdateUI reads the old value to decide on the skip button
    /// before overwriting it, so Claim_Button and CheckTimeDifference set it first.
    /// </summary>
    public bool readyToClaim;
    public List<Daily_reward_tile> dailyRewardsUI = new();
    public Daily_rewards_core? dailyRewards;
    public GameObject[] dailyRewardGo = Array.Empty<GameObject>();
    public Text? top_bar_text;
    public Text? top_bar_TMP;
    public GameObject? Reward_2X_Button;
    public GameObject? Reward_Not_Available;
    public Text? Reward_Text;
    public Button? skipTimerButton;

    private Coroutine? countdown;
    private Coroutine? message;

    protected override void Awake()
    {
        var holder = SceneManager.AllObjects().FirstOrDefault(o => o.CompareTag(Daily_rewards_core.Tag_name) && o.IsAlive);
        dailyRewards = holder?.GetComponent<Daily_rewards_core>();
        if (dailyRewards is null) Debug.LogError("DailyRewardsInterface: no object tagged \"Daily_Rewards\" carries the daily-rewards core", this);
    }

    protected override void OnEnable()
    {
        if (dailyRewards is null) return;
        dailyRewards.onClaimPrize += OnClaimPrize;
        dailyRewards.onInitialize += OnInitialize;
        // The core reports its time once; a panel opened after that starts its countdown now.
        if (dailyRewards.isInitialized) OnInitialize(false, "");
    }

    protected override void OnDisable()
    {
        if (dailyRewards is null) return;
        dailyRewards.onClaimPrize -= OnClaimPrize;
        dailyRewards.onInitialize -= OnInitialize;
        // Dropped so that the next OnInitialize starts a fresh countdown instead of stopping a
        // stale handle.
        countdown = null;
        message = null;
    }

    protected override void Start()
    {
        if (dailyRewards is not null)
        {
            // Days count from 1, tiles from 0: day 3 uses dailyRewardGo[2]. A day without a tile
            // is logged and skipped, and UpdateUI then does not offer it for claiming.
            for (int day = 1; day <= dailyRewards.rewards.Count; day++)
            {
                if (day - 1 >= dailyRewardGo.Length || dailyRewardGo[day - 1].GetComponent<Daily_reward_tile>() is not { } tile)
                {
                    Debug.LogError($"DailyRewardsInterface: no tile for day {day}", this);
                    continue;
                }
                tile.day = day;
                tile.reward = dailyRewards.GetReward(day);
                tile.Initialize();
                dailyRewardsUI.Add(tile);
            }
        }
        if (panelDebug is not null) panelDebug.SetActive(isDebug && Developer_mode.Of(Host).On);
        if (skipTimerButton is not null) skipTimerButton.GameObject.SetActive(false);
        else Debug.LogError("Skip Timer Button is not assigned in the Inspector!", this);
        // OnEnable may already have drawn the panel while dailyRewardsUI was empty, so it is drawn
        // again now that the tiles are listed.
        UpdateUI();
    }

    /// <summary>Escape: the reward popup's close if it is shown, else the panel's.</summary>
    public void On_escape()
    {
        if (panelReward is not null && panelReward.ActiveSelf) Close_Reward_Given_Panel();
        else CloseReward_Panel();
    }

    /// <summary>
    /// Redraws from the core's recomputed state. With day 3 claimed last and one period gone, due
    /// is 4 and last is 3: tiles 1 to 3 are claimed, 4 is due, later ones wait. Within the 24 hours
    /// due is 0, which matches no tile, so the claim button hides.
    /// </summary>
    public void UpdateUI()
    {
        if (dailyRewards is null) return;
        dailyRewards.Recompute();
        int due = dailyRewards.availableReward, last = dailyRewards.lastReward;
        bool claimable = false;
        foreach (var tile in dailyRewardsUI)
        {
            if (tile.day == due)
            {
                tile.state = Daily_reward_tile.Due_now;
                claimable = true;
            }
            else tile.state = last < tile.day ? Daily_reward_tile.Not_yet_due : Daily_reward_tile.Claimed;
            tile.Refresh();
        }
        buttonClaim?.GameObject.SetActive(claimable);
        if (claimable)
        {
            skipTimerButton?.GameObject.SetActive(false);
            Panel_text.Show(textTimeDue, "daily.claim_prompt");
        }
        else skipTimerButton?.GameObject.SetActive(!readyToClaim);
        readyToClaim = claimable;
    }

    public void OnInitialize(bool error, string errorMessage)
    {
        if (error) return;
        // Goes first because it sets readyToClaim, which CheckTimeDifference tests.
        UpdateUI();
        CheckTimeDifference();
        if (countdown is not null) StopCoroutine(countdown);
        countdown = StartCoroutine(IE_Countdown());
    }

    private IEnumerator IE_Countdown()
    {
        while (true)
        {
            yield return null;
            // GetTimeDifference works from the core's saved time; without this step the displayed
            // wait would stand still.
            dailyRewards?.Advance_clock();
            CheckTimeDifference();
        }
    }

    /// <summary>
    /// Writes the remaining wait, or switches the panel to claiming when it is over. A calendar
    /// with no claim yet gives zero and so is due at once. The early return keeps the claim prompt
    /// from being overwritten.
    /// </summary>
    public void CheckTimeDifference()
    {
        if (readyToClaim || dailyRewards is null) return;
        var left = dailyRewards.GetTimeDifference();
        if (left.TotalSeconds <= 0)
        {
            readyToClaim = true;
            UpdateUI();
            return;
        }
        Panel_text.Show(textTimeDue, "daily.come_back", dailyRewards.GetFormattedTime(left));
    }

    public void Claim_Button()
    {
        Click();
        dailyRewards?.Claim();
        // Must drop before UpdateUI, or the skip button would stay hidden after the claim.
        readyToClaim = false;
        UpdateUI();
    }

    /// <summary>
    /// Runs after the core has stored the claim. The popup's text comes from the calendar entry,
    /// but the payment comes from Coins_per_day: day 3 pays 100 whatever reward.reward holds. A
    /// calendar day past 7 still shows its text, but leaves the picture and the balance alone.
    /// </summary>
    public void OnClaimPrize(int day)
    {
        panelReward?.SetActive(true);
        Set_double_interactable(true);
        if (dailyRewards is not null && day >= 1 && day <= dailyRewards.rewards.Count)
        {
            var reward = dailyRewards.GetReward(day);
            if (reward.reward <= 0) Panel_text.Show(textReward, "daily.unlocked", reward.Unit_text());
            else Panel_text.Show(textReward, "daily.got", reward.reward, reward.Unit_text());
            if (day <= Coins_per_day.Length)
            {
                if (imageReward is not null) imageReward.Sprite = reward.sprite;
                Balances.AddCoins(Host, Coins_per_day[day - 1]);
            }
        }
        Show_coins(Balances.Coins(Host));
    }

    public void Rewarded_Video()
    {
        Click();
        if (!Rewarded_ready())
        {
            Show_message("daily.video_unavailable");
            return;
        }
        AD_Wrapper.instance?.ShowRewarded(Reward_2x);
    }

    /// <summary>Doubles the whole coin balance, once per claim.</summary>
    public void Reward_2x()
    {
        // Two answers to one ad (or two taps before the first answer) must not double twice.
        if (Reward_2X_Button?.GetComponent<Button>() is { Interactable: false }) return;
        int before = Balances.Coins(Host);
        // Adding the balance to itself doubles it, 300 to 600. AddCoins clamps, so 2,000,000,000
        // becomes 2,147,483,647, and the popup shows that returned value.
        int after = Balances.AddCoins(Host, before);
        Show_coins(after);
        Panel_text.Show(textReward, "daily.doubled", before, after);
        // Closes the guard above until OnClaimPrize enables the button for the next claim.
        Set_double_interactable(false);
        Show_message("daily.video_watched");
    }

    public void Reward_Skip_Timer()
    {
        Click();
        if (!Rewarded_ready())
        {
            Show_message("daily.video_unavailable");
            return;
        }
        AD_Wrapper.instance?.ShowRewarded(SkipTimer);
    }

    /// <summary>
    /// The core moves its last claim back by 24 hours, which counts as exactly one period: after
    /// day 3, day 4 falls due with the streak intact. UpdateUI then swaps the skip button for the
    /// claim button.
    /// </summary>
    public void SkipTimer()
    {
        Debug.Log("Skip Timer button clicked!", this);
        dailyRewards?.SkipTimer();
        UpdateUI();
        Show_message("daily.video_watched");
    }

    // The close plays the click (one, however the panel closes).
    public void CloseReward_Panel() => Reward_menu_link.Close(GameObject);

    public void Close_Reward_Given_Panel()
    {
        CloseReward_Panel();
        panelReward?.SetActive(false);
    }

    /// <summary>
    /// One step right after a claim makes the next day due; a second without claiming makes two
    /// periods, which breaks the streak and brings back day 1.
    /// </summary>
    public void Advanced_One_Day()
    {
        if (dailyRewards is null || !Developer_mode.Of(Host).On) return;
        dailyRewards.debugTime += TimeSpan.FromDays(1);
        UpdateUI();
    }

    public void advance_one_hour()
    {
        if (dailyRewards is null || !Developer_mode.Of(Host).On) return;
        dailyRewards.debugTime += TimeSpan.FromHours(1);
        UpdateUI();
    }

    public void Reset_All_Values()
    {
        if (dailyRewards is null || !Developer_mode.Of(Host).On) return;
        dailyRewards.Reset();
        // Reset carries the debug offset over, so it is cleared separately.
        dailyRewards.debugTime = TimeSpan.Zero;
        dailyRewards.Last_claim_time = DateTime.MinValue;
        // Nothing is redrawn here: with the flag down, the next countdown step finds no wait left
        // and calls UpdateUI.
        readyToClaim = false;
    }

    private bool Rewarded_ready() => MEDIATION_ADS_CONTROLLER.instance?.isRewardedReady() == true;

    private void Click() => AudioManager.instance?.Play_ButtonClickSound();

    private void Set_double_interactable(bool on)
    {
        if (Reward_2X_Button?.GetComponent<Button>() is { } b) b.Interactable = on;
    }

    private void Show_coins(int coins)
    {
        string text = coins.ToString(CultureInfo.InvariantCulture);
        if (top_bar_text is not null) top_bar_text.Value = text;
        if (top_bar_TMP is not null) top_bar_TMP.Value = text;
        Reward_menu_link.Set_coin_labels(coins);
    }

    // The small popup: one message for 1.5 s; a newer one replaces it.
    private void Show_message(string key)
    {
        // Otherwise the older message's timer would hide the newer one early.
        if (message is not null) StopCoroutine(message);
        message = StartCoroutine(IE_Message(key));
    }

    private IEnumerator IE_Message(string key)
    {
        Reward_Not_Available?.SetActive(true);
        Panel_text.Show(Reward_Text, key);
        yield return new WaitForSeconds(Message_seconds);
        Reward_Not_Available?.SetActive(false);
        message = null;
    }
}
