/*
 * Checks the daily rewards calendar: which day is due, what a claim pays and shows, how an ad
 * doubles the balance or skips the wait, and how the state file is stored and repaired. Each test
 * builds a Rewards_world, from a saved state or as a first run, acts through the panel in Daily
 * and reads the outcome from Core, the labels, the coins and the file. In Core, availableReward is
 * the due day, with 0 for none, and lastReward is the last day of the streak. The wall clock moves
 * only through Clock.Advance, and frames must run afterwards before the panel's time line shows
 * the change.
 */
using Difframa.Engine.UI;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.economy;

[Collection(GameStaticsCollection.Name)]
public sealed class DailyRewardsTests
{
    /// <summary>
    /// A new Fake_clock stands at the same instant as the clock of a new world, so hours_ago counts
    /// back from that world's present.
    /// </summary>
    private static string State(int day, double hours_ago) => Rewards_world.State(day, hours_ago, new Fake_clock());

    private static List<Daily_reward> Calendar(int days, int amount) =>
        Enumerable.Range(1, days).Select(_ => new Daily_reward { reward = amount, unit = "daily.unit" }).ToList();

    /// <summary>
    /// The rule is the number of whole 24 hour periods, by size and not by sign. None means nothing
    /// is due (23.9, -23), one means the next day (47 after day 3 gives day 4, -25 after day 2
    /// gives day 3), and two or more end the streak and start at day 1 (48, -49). One period after
    /// day 7 also leads back to day 1.
    /// </summary>
    public static TheoryData<int, double, int, int> Days() => new()
    {
        // last claimed day, hours since that claim (negative: the clock was set back), due day, last day of the streak
        { 1, 1, 0, 1 },
        { 1, 23.9, 0, 1 },
        { 1, 24, 2, 1 },
        { 3, 47, 4, 3 },
        { 3, 48, 1, 0 },
        { 3, 200, 1, 0 },
        { 7, 30, 1, 0 },
        { 7, 12, 0, 7 },
        { 2, -23, 0, 2 },
        { 2, -25, 3, 2 },
        { 2, -49, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void The_due_day_follows_whole_periods_of_24_hours_whichever_way_the_clock_moved(int last, double hours, int due, int streak)
    {
        using var w = new Rewards_world(new() { Ads = false, Daily_json = State(last, hours) });
        Assert.Equal(due, w.Core.availableReward);
        Assert.Equal(streak, w.Core.lastReward);
        // The panel shows the same: the due tile, or claimed tiles up to the streak's day.
        var states = w.Daily.dailyRewardsUI.Select(tile => tile.state).ToArray();
        // The due day is tested first, then the streak. With day 4 due and a streak of 3, tiles 1
        // to 3 are claimed, 4 is due and 5 to 7 are not yet due.
        for (int d = 1; d <= 7; d++)
            Assert.Equal(d == due ? Daily_reward_tile.Due_now : d <= streak ? Daily_reward_tile.Claimed : Daily_reward_tile.Not_yet_due, states[d - 1]);
        Assert.Equal(due != 0, w.Daily.buttonClaim!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_first_run_offers_day_1_with_the_claim_button_and_the_prompt_then_the_claim_pays_and_starts_the_wait()
    {
        // No saved state is given, which makes this a first run.
        using var w = new Rewards_world(new() { Ads = false });
        var ui = w.Daily;
        Assert.Equal(7, ui.dailyRewardsUI.Count);
        Assert.Equal(Daily_reward_tile.Due_now, ui.dailyRewardsUI[0].state);
        Assert.True(ui.buttonClaim!.GameObject.ActiveSelf);
        Assert.False(ui.skipTimerButton!.GameObject.ActiveSelf);
        Assert.Equal("Claim your reward!", ui.textTimeDue!.Value);
        Assert.True(ui.readyToClaim);

        ui.buttonClaim.Click();
        // One second off the 24 hours gives the 23:59:59 expected below; the frames after it let
        // the panel redraw.
        w.Clock.Advance(TimeSpan.FromSeconds(1));
        w.Frames(2);
        Assert.Equal(50, w.Coins);
        Assert.True(ui.panelReward!.ActiveSelf);
        Assert.Equal("YOU GOT 50 GOLD COINS!", ui.textReward!.Value);
        Assert.Equal("50", w.Top_1.Value);
        Assert.Equal("50", w.Top_2.Value);
        Assert.Equal(Daily_reward_tile.Claimed, ui.dailyRewardsUI[0].state);
        Assert.False(ui.buttonClaim.GameObject.ActiveSelf);
        Assert.True(ui.skipTimerButton.GameObject.ActiveSelf);
        Assert.False(ui.readyToClaim);
        Assert.Equal("Come back in 23:59:59 for your next reward", ui.textTimeDue.Value);
        // The claim is on the disk at once, as UTC.
        Assert.Contains("\"last_claimed_day\": 1", File.ReadAllText(w.Daily_path));
        // This is the instant of the claim, before the clock advanced. The test zone is an hour
        // ahead, so a local time would read 10:00 here.
        Assert.Contains("\"2026-12-30T09:00:00.0000000Z\"", File.ReadAllText(w.Daily_path));
    }

    [Fact]
    public void Day_3_pays_100_coins_whatever_its_record_shows_and_the_message_shows_the_record()
    {
        // Day 2 claimed 30 hours ago makes day 3 due. The record's 999 differs from the 100 paid,
        // so the test can tell which number goes to the balance and which to the message.
        using var w = new Rewards_world(new() { Ads = false, Calendar = Calendar(7, 999), Daily_json = State(2, 30) });
        w.Coins = 10;
        Assert.Equal(3, w.Core.availableReward);
        w.Daily.Claim_Button();
        Assert.Equal(110, w.Coins);
        Assert.Equal("YOU GOT 999 GOLD COINS!", w.Daily.textReward!.Value);
    }

    [Theory]
    [InlineData(7, 8)]
    [InlineData(8, 9)]
    public void Days_after_the_seventh_pay_nothing_but_still_show_the_popup_and_the_balance(int last, int due)
    {
        // The calendar has nine days here, so days 8 and 9 can come due at all; 25 hours are one
        // whole period.
        using var w = new Rewards_world(new() { Ads = false, Calendar = Calendar(9, 40), Daily_json = State(last, 25) });
        // An uneven balance makes it plain that the label is refreshed with the real total
        // although nothing was paid.
        w.Coins = 321;
        Assert.Equal(due, w.Core.availableReward);
        w.Daily.Claim_Button();
        Assert.Equal(321, w.Coins);
        Assert.True(w.Daily.panelReward!.ActiveSelf);
        Assert.Equal("321", w.Top_1.Value);
        Assert.Equal("YOU GOT 40 GOLD COINS!", w.Daily.textReward!.Value);
    }

    [Fact]
    public void A_record_of_nothing_says_what_was_unlocked()
    {
        // An amount of 0 selects the "unlocked" wording. The coins still follow the day, so day 1
        // pays its 50.
        var calendar = Calendar(7, 0);
        using var w = new Rewards_world(new() { Ads = false, Calendar = calendar });
        w.Daily.Claim_Button();
        Assert.Equal("YOU UNLOCKED  GOLD!", w.Daily.textReward!.Value);
        Assert.Equal(50, w.Coins);
    }

    [Fact]
    public void Doubling_after_a_claim_doubles_the_whole_balance_once_until_the_next_claim()
    {
        // The default options keep the ads on, which the doubling below needs.
        using var w = new Rewards_world();
        var ui = w.Daily;
        w.Coins = 200;
        ui.Claim_Button();
        Assert.Equal(250, w.Coins);
        var two = ui.Reward_2X_Button!.GetComponent<Button>()!;
        Assert.True(two.Interactable);

        // Through the real rewarded ad: it pays after its second.
        ui.Rewarded_Video();
        // The reward arrives only when the ad has paid, so the test waits for the balance to move.
        // It doubles the whole 250, not just the 50 claimed.
        Assert.True(w.Until(() => w.Coins != 250));
        Assert.Equal(500, w.Coins);
        Assert.Equal("YOU GOT DOUBLE REWARD OF 250 COINS! NOW YOU HAVE 500 COINS!", ui.textReward!.Value);
        Assert.Equal("500", w.Top_1.Value);
        Assert.False(two.Interactable);
        Assert.True(ui.Reward_Not_Available!.ActiveSelf);
        Assert.Equal(" You have successfully watch rewarded Video.", ui.Reward_Text!.Value);

        // A second answer to the same claim doubles nothing.
        ui.Reward_2x();
        // The claim was used up by the first doubling, so a direct call has no effect even though
        // it bypasses the disabled button.
        Assert.Equal(500, w.Coins);

        // Exactly one period later day 2 is due. It pays 75, which makes 575, and the new claim
        // allows doubling again.
        w.Clock.Advance(TimeSpan.FromHours(24));
        ui.Claim_Button();
        Assert.Equal(575, w.Coins);
        Assert.True(two.Interactable);
    }

    [Fact]
    public void Without_a_ready_ad_the_extras_say_so_for_a_moment_and_change_nothing()
    {
        using var w = new Rewards_world(new() { Ads = false });
        var ui = w.Daily;
        ui.Claim_Button();
        // Both extras are tried with no ad to show: the coins stay at 50 and no day comes due
        // early.
        ui.Rewarded_Video();
        ui.Reward_Skip_Timer();
        Assert.True(ui.Reward_Not_Available!.ActiveSelf);
        Assert.Equal("Rewarded video not available. Please try again later.", ui.Reward_Text!.Value);
        Assert.Equal(50, w.Coins);
        Assert.Equal(0, w.Core.availableReward);
        w.Seconds(1.6);
        Assert.False(ui.Reward_Not_Available.ActiveSelf);
    }

    /// <summary>
    /// The last entry is 26 hours and shows as 02:00:00, because whole days are dropped rather than
    /// added to the hours.
    /// </summary>
    public static TheoryData<TimeSpan, string> Spans() => new()
    {
        { new TimeSpan(5, 3, 4), "05:03:04" },
        { new TimeSpan(23, 59, 59), "23:59:59" },
        { TimeSpan.FromSeconds(9), "00:00:09" },
        { new TimeSpan(1, 2, 0, 0), "02:00:00" },
    };

    [Theory]
    [MemberData(nameof(Spans))]
    public void A_span_shows_two_digit_hours_minutes_and_seconds_without_whole_days(TimeSpan span, string text)
    {
        using var w = new Rewards_world(new() { Ads = false });
        Assert.Equal(text, w.Core.GetFormattedTime(span));
    }

    [Fact]
    public void The_time_line_counts_down_on_the_clock_and_the_next_day_comes_due_by_itself()
    {
        using var w = new Rewards_world(new() { Ads = false });
        var ui = w.Daily;
        ui.Claim_Button();
        // 24:00:00 less 18:56:56 leaves 05:03:04.
        w.Clock.Advance(new TimeSpan(18, 56, 56));
        w.Frames(1);
        Assert.Equal("Come back in 05:03:04 for your next reward", ui.textTimeDue!.Value);
        // Closed and opened again, the panel keeps counting.
        w.Reopen(w.Daily_root);
        w.Clock.Advance(TimeSpan.FromHours(5));
        w.Frames(1);
        Assert.Equal("Come back in 00:03:04 for your next reward", ui.textTimeDue.Value);
        // Only 00:03:04 was left, so four minutes pass the end of the wait. The panel must notice
        // this on a frame, without being reopened.
        w.Clock.Advance(TimeSpan.FromMinutes(4));
        w.Frames(1);
        Assert.True(ui.readyToClaim);
        Assert.Equal(2, w.Core.availableReward);
        Assert.True(ui.buttonClaim!.GameObject.ActiveSelf);
        Assert.Equal("Claim your reward!", ui.textTimeDue.Value);
    }

    [Fact]
    public void Skipping_the_wait_through_an_ad_makes_the_next_day_due_now_and_stores_it()
    {
        using var w = new Rewards_world();
        var ui = w.Daily;
        ui.Claim_Button();
        // Two hours into the wait nothing is due yet, so the change to day 2 must come from the
        // skip.
        w.Clock.Advance(TimeSpan.FromHours(2));
        ui.Reward_Skip_Timer();
        // The log line tells when the ad has paid and the skip has been carried out.
        Assert.True(w.Until(() => w.Count("Skip Timer button clicked!") == 1));
        Assert.Equal(2, w.Core.availableReward);
        Assert.True(ui.buttonClaim!.GameObject.ActiveSelf);
        Assert.False(ui.skipTimerButton!.GameObject.ActiveSelf);
        Assert.Equal(" You have successfully watch rewarded Video.", ui.Reward_Text!.Value);
        var stored = Daily_rewards_state.Load(w.Daily_path, 7, w.Host.Log);
        // The skip moves the stored claim back to exactly 24 hours before now, here 22 hours
        // before the real claim. One whole period has then passed, and the day stays due after a
        // reload.
        Assert.Equal(w.Clock.Utc.UtcDateTime - TimeSpan.FromHours(24), stored.Last_claim_time);
        ui.Claim_Button();
        Assert.Equal(125, w.Coins);
    }

    /// <summary>
    /// The first text is not JSON and the second is JSON but no object. The rest are objects with a
    /// value that is refused: a day outside the calendar's seven, a wrong type, a time that does
    /// not parse or carries an offset of +01:00, or an offset in seconds far out of range.
    /// </summary>
    public static TheoryData<string> Damaged() => new()
    {
        "not json at all",
        "[1, 2, 3]",
        "{ \"last_claimed_day\": 99, \"last_claim_time\": null }",
        "{ \"last_claimed_day\": -1 }",
        "{ \"last_claimed_day\": \"three\" }",
        "{ \"last_claimed_day\": 2, \"last_claim_time\": \"yesterday\" }",
        "{ \"last_claimed_day\": 2, \"last_claim_time\": \"2026-12-29T09:00:00.0000000+01:00\" }",
        "{ \"last_claimed_day\": 2, \"last_claim_time\": null, \"debug_offset_seconds\": 1e300 }",
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_kept_aside_with_one_warning_and_the_calendar_starts_at_day_1(string text)
    {
        using var w = new Rewards_world(new() { Ads = false, Daily_json = text });
        Assert.Equal(1, w.Count_containing("daily_rewards.json is unreadable"));
        Assert.Single(Directory.GetFiles(w.Data, "daily_rewards.json.unreadable-*"));
        Assert.Equal(1, w.Core.availableReward);
        Assert.Equal(0, w.Core.lastReward);
        w.Daily.Claim_Button();
        // The claim writes a sound file in place of the damaged one, so this load adds no second
        // warning.
        Assert.Equal(1, Daily_rewards_state.Load(w.Daily_path, 7, w.Host.Log).Last_claimed_day);
        Assert.Equal(1, w.Count_containing("daily_rewards.json is unreadable"));
    }

    [Fact]
    public void The_debug_buttons_and_the_time_offset_exist_only_under_the_developer_switch()
    {
        // The claim is one hour old and the offset is 86400 s, a full day. If the offset counted,
        // 25 hours would have passed and day 2 would be due.
        string offset = "{ \"last_claimed_day\": 1, \"last_claim_time\": \"" + (new Fake_clock().Utc.UtcDateTime - TimeSpan.FromHours(1)).ToString("O") + "\", \"debug_offset_seconds\": 86400 }";
        // The block disposes this world before the developer's world is built.
        using (var player = new Rewards_world(new() { Ads = false, Daily_json = offset }))
        {
            Assert.Null(player.Daily.panelDebug);
            Assert.Equal(TimeSpan.Zero, player.Core.debugTime);
            Assert.Equal(0, player.Core.availableReward);
            player.Daily.Advanced_One_Day();
            Assert.Equal(0, player.Core.availableReward);
        }
        // The same state without an offset: nothing is due until the debug button adds its day,
        // which makes 25 hours and day 2.
        using var dev = new Rewards_world(new() { Ads = false, Dev = true, Daily_json = offset.Replace("86400", "0") });
        Assert.True(dev.Daily.panelDebug!.ActiveSelf);
        Assert.Equal(0, dev.Core.availableReward);
        dev.Daily.Advanced_One_Day();
        Assert.Equal(2, dev.Core.availableReward);
        dev.Daily.Reset_All_Values();
        dev.Daily.UpdateUI();
        Assert.Equal(1, dev.Core.availableReward);
        Assert.Equal(TimeSpan.Zero, dev.Core.debugTime);
    }
}
