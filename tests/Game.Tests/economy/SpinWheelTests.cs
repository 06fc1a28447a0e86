/*
 * Drives the spin wheel panel and its picker through simulated game time and checks free and paid
 * spins, payment, doubling, landing, odds and ticking. Apart from the check of the turning curve,
 * a test builds a Rewards_world, moves it on by frames or seconds, then reads the panel, the coins
 * and the preferences. The cooldown hangs on the time stored under Last_spin_key, so a test that
 * writes that key reopens the panel before reading its state. The wheel's stop and the payment are
 * separate moments, and tests of the coins have to run on past the stop.
 */
using System.Globalization;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.economy;

[Collection(GameStaticsCollection.Name)]
public sealed class SpinWheelTests
{
    // Only the third piece (150 coins) can be landed on.
    private static List<Wheel_piece> Only_150() =>
        new[] { 25, 50, 150, 75, 100, 200, 300, 500 }.Select((a, i) => new Wheel_piece { Index = i, Amount = a, Chance = a == 150 ? 1 : 0 }).ToList();

    /// <summary>
    /// The badge is found by position, as the first child of the spin button, and the countdown as
    /// the parent of its text, so rearranging either hierarchy breaks this helper. ActiveSelf reads
    /// an object's own flag and ignores hidden parents.
    /// </summary>
    private static GameObject_state Paid_state(Rewards_world w) => new(
        w.Wheel.isFreeSpin, w.Wheel.spinButton!.Transform.GetChild(0).GameObject.ActiveSelf, w.Wheel.timerText!.Transform.Parent!.GameObject.ActiveSelf);

    /// <summary>
    /// A record compares by value, so one Assert.Equal checks the three flags together.
    /// </summary>
    private sealed record GameObject_state(bool Free, bool Badge, bool Countdown);

    /// <summary>
    /// Writes the time in the round-trip "O" format with its offset. Negative hours give a time in
    /// the future, which stands for a device clock that was set back.
    /// </summary>
    private static void Spun_hours_ago(Rewards_world w, double hours) =>
        w.Host.Prefs.SetString(SpinWheelListener.Last_spin_key, (w.Clock.GetLocalNow() - TimeSpan.FromHours(hours)).ToString("O", CultureInfo.InvariantCulture));

    [Fact]
    public void The_first_opening_ever_offers_a_free_spin_with_no_badge_and_no_countdown()
    {
        using var w = new Rewards_world(new() { Ads = false });
        Assert.Equal(new GameObject_state(true, false, false), Paid_state(w));
    }

    /// <summary>
    /// The countdown is 24 hours less the hours passed: 23 leaves one hour, 3600 s, and -2 leaves
    /// 26 hours, 93600 s. Exactly 24 hours already counts as free.
    /// </summary>
    [Theory]
    [InlineData(23, false, 3600)]
    [InlineData(24, true, 0)]
    [InlineData(30, true, 0)]
    [InlineData(-2, false, 86400 + 7200)]
    public void Reopened_after_a_spin_the_panel_is_free_after_24_hours_and_paid_with_a_countdown_before(double hours, bool free, int countdown)
    {
        using var w = new Rewards_world(new() { Ads = false });
        Spun_hours_ago(w, hours);
        w.Reopen(w.Wheel_root);
        Assert.Equal(new GameObject_state(free, !free, !free), Paid_state(w));
        // One second of slack below the expected value allows for time that runs while the panel
        // reopens.
        Assert.InRange(w.Wheel.Countdown_seconds, countdown - 1, countdown);
        if (!free) Assert.Matches(@"^\d\d:\d\d:\d\d$", w.Wheel.timerText!.Value);
    }

    /// <summary>
    /// The last row has the shape of a date, but no month 31, hour 25 or minute 61 exists, so it
    /// must fail in parsing and not in a check of the shape.
    /// </summary>
    [Theory]
    [InlineData("not a time")]
    [InlineData("")]
    [InlineData("31/31/2026 25:61")]
    public void A_last_spin_time_that_cannot_be_read_gives_a_free_spin_and_one_warning(string stored)
    {
        using var w = new Rewards_world(new() { Ads = false });
        w.Host.Prefs.SetString(SpinWheelListener.Last_spin_key, stored);
        w.Reopen(w.Wheel_root);
        Assert.True(w.Wheel.isFreeSpin);
        Assert.Equal(1, w.Count_containing("\"LastSpinTime\" holds no time"));
    }

    [Fact]
    public void A_free_spin_locks_the_buttons_lands_on_the_chosen_piece_pays_it_and_starts_a_day_of_countdown()
    {
        using var w = new Rewards_world(new() { Ads = false, Pieces = Only_150() });
        w.Coins = 7;
        // Spin only starts the process. The two frames below let the wheel begin to turn before
        // the locked buttons are read.
        w.Wheel.Spin();
        Assert.Equal(1, w.Count("Subscribed Events"));
        w.Frames(2);
        Assert.True(w.Picker.IsSpinning);
        Assert.False(w.Wheel.Close_Btn!.Interactable);
        Assert.False(w.Wheel.spinButton!.Interactable);

        Assert.True(w.Until(() => !w.Picker.IsSpinning));
        Assert.Equal(1, w.Count("Spin has ended, rewarding player with 150 coins"));
        // The 150 coins sit at index 2, and both the geometry under the pointer and the highlight
        // have to agree on it.
        Assert.Equal(2, w.Picker.Piece_under_pointer());
        Assert.Equal(2, w.Picker.Highlighted_index);
        // The wheel has stopped but the coins are still the 7 from before, while the time of the
        // spin is already stored. Closing the game in this gap therefore cannot bring the free
        // spin back.
        Assert.Equal(7, w.Coins);
        var stored = DateTimeOffset.ParseExact(w.Host.Prefs.GetString(SpinWheelListener.Last_spin_key), "O", CultureInfo.InvariantCulture);
        Assert.Equal(w.Clock.GetLocalNow(), stored);
        // The stored text keeps the offset of the test clock's local zone, one hour, rather than a
        // time converted to UTC.
        Assert.Equal(TimeSpan.FromHours(1), stored.Offset);

        // A quarter of a second carries the world over the gap between stop and payment: 7 + 150 =
        // 157.
        w.Seconds(0.25);
        Assert.Equal(157, w.Coins);
        Assert.Equal(150, w.Host.Prefs.GetInt(SpinWheelListener.Last_reward_key));
        Assert.True(w.Wheel.Close_Btn.Interactable);
        Assert.True(w.Wheel.spinButton.Interactable);
        Assert.Equal(new GameObject_state(false, true, true), Paid_state(w));
        Assert.InRange(w.Wheel.Countdown_seconds, 86399, 86400);
        // Only the length is compared, because the countdown may already show a second less than
        // 24 hours.
        Assert.Equal("24:00:00".Length, w.Wheel.timerText!.Value.Length);
        Assert.True(w.Wheel.Reward_Collect_Panel!.ActiveSelf);
        Assert.Equal("Congratulations! You have achieved 150 coins.", w.Wheel.Reward_Collect_Text!.Value);

        // The next spin is paid: without an ad nothing turns.
        w.Wheel.Spin();
        w.Frames(1);
        Assert.False(w.Picker.IsSpinning);
        Assert.True(w.Wheel.Video_Not_Available_Panel!.ActiveSelf);
        Assert.Equal("Rewarded video is currently unavailable. Please try again later.", w.Wheel.Video_Not_Available_text!.Value);
        // The notice hides itself within 1.6 seconds, and the coins stay at 157 because nothing
        // was paid.
        w.Seconds(1.6);
        Assert.False(w.Wheel.Video_Not_Available_Panel.ActiveSelf);
        Assert.Equal(157, w.Coins);
    }

    [Fact]
    public void A_paid_spin_turns_the_wheel_once_the_ad_has_paid_and_restarts_the_cooldown()
    {
        using var w = new Rewards_world(new() { Pieces = Only_150() });
        // Three hours is well inside the 24-hour wait, so the reopened panel must ask for an ad.
        Spun_hours_ago(w, 3);
        w.Reopen(w.Wheel_root);
        Assert.False(w.Wheel.isFreeSpin);
        w.Wheel.Spin();
        w.Frames(2);
        // Asking for the spin is not enough: the wheel rests until the ad has paid.
        Assert.False(w.Picker.IsSpinning);
        Assert.True(w.Until(() => w.Count("Subscribed Events") == 1));
        // The card still covers the game, which stands still until it closes.
        House_ads_mediation.Of(w.Host).Card!.Close();
        // The coins go from nothing to 150 in a single payment, so this condition also waits out
        // the whole turn.
        Assert.True(w.Until(() => w.Coins == 150));
        Assert.InRange(w.Wheel.Countdown_seconds, 86398, 86400);
        // The time from three hours ago has been overwritten, which shows that a paid spin starts
        // the wait afresh too.
        Assert.Equal(w.Clock.GetLocalNow(), DateTimeOffset.ParseExact(w.Host.Prefs.GetString(SpinWheelListener.Last_spin_key), "O", CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_spin_can_be_doubled_once()
    {
        using var w = new Rewards_world(new() { Ads = false });
        w.Coins = 150;
        // Reward_2x works from the last reward in the preferences, so the test plants 150 there
        // instead of spinning. It adds that amount, 150 + 150 = 300, and sets the key to 0, which
        // makes the second call below end with a log line and no coins.
        w.Host.Prefs.SetInt(SpinWheelListener.Last_reward_key, 150);
        w.Wheel.Reward_2x();
        Assert.Equal(300, w.Coins);
        Assert.Equal(0, w.Host.Prefs.GetInt(SpinWheelListener.Last_reward_key));
        Assert.Equal(1, w.Count("2x Reward Applied: 300"));
        Assert.Equal("You have successfully completed watching a rewarded video and your reward has been granted.", w.Wheel.Reward_Collect_Text!.Value);
        w.Seconds(1.6);
        Assert.False(w.Wheel.Reward_Collect_Panel!.ActiveSelf);

        w.Wheel.Reward_2x();
        Assert.Equal(300, w.Coins);
        Assert.Equal(1, w.Count("No recent reward to double."));
    }

    [Fact]
    public void Closed_in_the_moment_between_the_stop_and_the_payment_the_spin_is_still_paid()
    {
        using var w = new Rewards_world(new() { Ads = false, Pieces = Only_150() });
        w.Wheel.Spin();
        Assert.True(w.Until(() => !w.Picker.IsSpinning));
        // Hides the panel after the stop and before the payment. The 30 frames run while it is
        // inactive, so the payment may not depend on the panel being shown.
        w.Wheel_root.SetActive(false);
        w.Frames(30);
        Assert.Equal(150, w.Coins);
        w.Wheel_root.SetActive(true);
        w.Frames(1);
        // The spin locked this button, and the interrupted ending must not leave it locked when
        // the panel is shown again.
        Assert.True(w.Wheel.spinButton!.Interactable);
        Assert.False(w.Wheel.isFreeSpin);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(12345)]
    public void Every_spin_settles_inside_the_piece_it_chose(int seed)
    {
        using var w = new Rewards_world(new() { Ads = false });
        // A fixed seed makes each row repeat the same choices, and the shorter turn keeps six
        // spins quick.
        w.Host.Random.Reseed(seed);
        w.Picker.spinDuration = 1.5f;
        for (int i = 0; i < 6; i++)
        {
            Assert.True(w.Picker.Spin());
            Assert.True(w.Until(() => !w.Picker.IsSpinning));
            Assert.Equal(w.Picker.Chosen_index, w.Picker.Piece_under_pointer());
            // Never on a border: the middle of the piece is within 35 % of its width.
            float centre = w.Picker.Piece_centre(w.Picker.Chosen_index) + w.Picker.Angle;
            // The pointer stands at 90°. The expression folds the difference into -180 to 180
            // before taking its size: a centre at 440° gives 350, then 890 % 360 = 170, then -10,
            // so 10° off. Adding 540 keeps negative remainders positive.
            float off = Math.Abs(((centre - 90) % 360 + 540) % 360 - 180);
            // For a piece of 45° the limit is 15.75°, while the border lies 22.5° from the middle.
            // The 0.01 absorbs float rounding.
            Assert.True(off <= 0.35f * w.Picker.Piece_degrees + 0.01f, $"stopped {off}° from the middle");
        }
    }

    [Fact]
    public void The_chances_decide_how_often_each_piece_is_landed_on()
    {
        var pieces = new List<Wheel_piece>
        {
            new() { Index = 0, Amount = 10, Chance = 1 },
            new() { Index = 1, Amount = 20, Chance = 3 },
            new() { Index = 2, Amount = 30, Chance = 0 },
        };
        using var w = new Rewards_world(new() { Ads = false, Pieces = pieces });
        // With no duration a spin is over after one frame, which makes 2000 of them affordable.
        w.Picker.spinDuration = 0;
        var counts = new int[3];
        for (int i = 0; i < 2000; i++)
        {
            Assert.True(w.Picker.Spin());
            w.Frames(1);
            counts[w.Picker.Piece_under_pointer()]++;
        }
        Assert.Equal(0, counts[2]);
        // A chance is a weight against the sum: 3 / (1 + 3 + 0) = 0.75, about 1500 of 2000 spins.
        // The spread of such a count is near 19 spins, so the 100 allowed either way leave chance
        // failures very unlikely.
        Assert.InRange(counts[1] / 2000.0, 0.7, 0.8);
    }

    [Fact]
    public void The_turn_speeds_up_coasts_and_slows_smoothly_to_a_stop()
    {
        Assert.Equal(0, PickerWheel.Progress(0));
        Assert.Equal(1, PickerWheel.Progress(1), 5);
        // The slope over a small step stands for the speed, since Progress gives only the share of
        // the turn done.
        float Speed(float u) => (PickerWheel.Progress(u + 0.001f) - PickerWheel.Progress(u)) / 0.001f;
        for (float u = 0; u < 0.999f; u += 0.01f) Assert.True(PickerWheel.Progress(u + 0.01f) >= PickerWheel.Progress(u));
        Assert.True(Speed(0.01f) < Speed(0.1f), "it does not speed up");
        // Equal slopes at 0.2 and 0.45 show a stretch of constant speed between speeding up and
        // slowing down.
        Assert.Equal(Speed(0.2f), Speed(0.45f), 2);
        Assert.True(Speed(0.998f) < Speed(0.45f) * 0.01f, "it does not come to rest");
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Every_border_passing_the_pointer_ticks_unless_the_sounds_are_off(int sounds, bool heard)
    {
        using var w = new Rewards_world(new() { Ads = false });
        w.Host.Prefs.SetInt(AudioManager.Sound_key, sounds);
        // The preference is written first and then applied through SetVolumes, so the order of
        // these two lines matters.
        AudioManager.instance!.SetVolumes();
        var source = AudioManager.instance.soundSource!;
        w.Picker.Spin();
        int frames_ticking = 0;
        while (w.Picker.IsSpinning)
        {
            w.Frames(1);
            // Counts frames in which a tick is still sounding, not ticks. One tick can span
            // several frames, and borders can pass faster than one a frame.
            if (source.OneShotCount > 0) frames_ticking++;
        }
        // Five whole turns of eight pieces, and the way to the chosen one.
        Assert.InRange(w.Picker.Borders_passed, 40, 48);
        if (heard) Assert.True(frames_ticking > 40, $"ticks heard in {frames_ticking} frames");
        else Assert.Equal(0, frames_ticking);
    }
}
