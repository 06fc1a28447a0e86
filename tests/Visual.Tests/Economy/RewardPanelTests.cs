/*
 * Checks the daily reward panel and the prize wheel by counting pixels of known colours inside
 * fixed rectangles of window screenshots. The pictures come from the shared RewardShots fixture,
 * whose properties block until their game run has finished, so the first test to ask for a shot
 * may wait for it. A high minimum count shows that something is drawn, and a low maximum shows
 * that it is absent. Every rectangle assumes a 1280x720 window, so moving a panel means moving its
 * numbers here.
 */
using Difframa.Visual.Tests.Support;

namespace Difframa.Visual.Tests.Economy;

[Collection(RewardShotsCollection.Name)]
public sealed class RewardPanelTests
{
    private readonly RewardShots shots;

    /// <summary>
    /// xUnit builds a new instance for each test but hands in the same fixture, so the game runs
    /// are not repeated.
    /// </summary>
    public RewardPanelTests(RewardShots shots) { this.shots = shots; }

    // The flow's orange (a due tile, the primary buttons), its blue (waiting tiles, the other buttons), the claimed tick's green, the gold of edges.
    private static bool Orange(byte r, byte g, byte b) => r > 215 && g is > 135 and < 180 && b < 70;
    private static bool Blue(byte r, byte g, byte b) => r is > 40 and < 65 && g is > 72 and < 96 && b is > 125 and < 155;
    private static bool Green(byte r, byte g, byte b) => r is > 60 and < 100 && g is > 150 and < 190 && b is > 75 and < 110;
    /// <summary>
    /// Gold's green starts at 189 and Orange's ends at 179, so no pixel counts as both.
    /// </summary>
    private static bool Gold(byte r, byte g, byte b) => r > 240 && g is > 188 and < 218 && b is > 55 and < 125;
    /// <summary>
    /// The popup box's dark colour; its red stops at 27, below Blue's 41, so blue tiles and buttons
    /// are not counted as box.
    /// </summary>
    private static bool Card(byte r, byte g, byte b) => r is > 18 and < 28 && g is > 26 and < 36 && b is > 45 and < 57;

    // At 1280x720 the first day's tile is centred at (230, 280), the claim and skip buttons at (640, 470), the debug row at y 607.
    private static int Day_1(PngImage img, Func<byte, byte, byte, bool> m) => img.Count(175, 200, 285, 360, m);
    private static int Action_row(PngImage img, Func<byte, byte, byte, bool> m) => img.Count(500, 440, 780, 500, m);

    [Fact]
    public void Fresh_the_first_day_is_due_in_orange_among_blue_tiles_with_the_claim_button_under_them()
    {
        var img = shots.Daily.Image;
        Assert.True(Day_1(img, Orange) > 6000, $"day 1 has {Day_1(img, Orange)} orange pixels");
        // Starts at x 300, past the right edge of day 1's rectangle (285), so only the later tiles
        // are counted.
        int blue_tiles = img.Count(300, 200, 1115, 360, Blue);
        Assert.True(blue_tiles > 40000, $"the other tiles have {blue_tiles} blue pixels");
        Assert.True(Action_row(img, Orange) > 8000, $"the claim button has {Action_row(img, Orange)} orange pixels");
        // No debug row for a player.
        Assert.True(img.Count(350, 590, 930, 625, Blue) < 100);
    }

    [Fact]
    public void The_developer_switch_adds_the_row_of_debug_buttons()
    {
        var img = shots.Dev.Image;
        // The same rectangle must hold under 100 blue pixels in the fresh run, which differs only
        // by the missing switch.
        int row = img.Count(350, 590, 930, 625, Blue);
        Assert.True(row > 8000, $"the debug row has {row} blue pixels");
    }

    [Fact]
    public void A_claim_opens_the_reward_popup_with_its_double_it_button_and_pays_the_coins()
    {
        var img = shots.Claim.Image;
        // The coin pile and the button cover part of the box, so the minimum is well below the
        // rectangle's 680 x 380 = 258400 pixels.
        int card = img.Count(300, 170, 980, 550, Card);
        Assert.True(card > 60000, $"the popup box has {card} pixels");
        int dbl = img.Count(350, 480, 625, 535, Orange);
        Assert.True(dbl > 6000, $"the double-it button has {dbl} orange pixels");
        // The pile of the day in the middle of the popup.
        Assert.True(img.Count(590, 255, 690, 355, (r, g, b) => r > 240 && g > 170 && b < 90) > 2500);
    }

    [Fact]
    public void Waiting_for_the_next_day_the_first_tile_is_ticked_and_the_skip_button_replaces_the_claim_button()
    {
        var img = shots.Wait.Image;
        Assert.True(Day_1(img, Green) > 1500, $"the tick has {Day_1(img, Green)} green pixels");
        Assert.True(Day_1(img, Orange) < 200);
        // Both buttons stand in the same place, so colour alone tells them apart: orange for
        // claim, blue for skip.
        Assert.True(Action_row(img, Orange) < 200);
        Assert.True(Action_row(img, Blue) > 8000, $"the skip button has {Action_row(img, Blue)} blue pixels");
    }

    // The wheel is centred at (413, 407) with a radius of 213; the pointer stands over its top.
    private static int Under_pointer(PngImage img, Func<byte, byte, byte, bool> m) => img.Count(355, 195, 472, 232, m);

    [Fact]
    public void The_wheel_shows_its_coloured_pieces_and_the_spin_button()
    {
        var img = shots.Wheel.Image;
        bool Purple(byte r, byte g, byte b) => r is > 85 and < 110 && g is > 60 and < 85 && b is > 130 and < 155;
        bool Teal(byte r, byte g, byte b) => r is > 40 and < 62 && g is > 115 and < 140 && b is > 110 and < 135;
        // The rectangle is the wheel's bounding square: 413 - 213 = 200 on the left, 407 + 213 =
        // 620 at the bottom.
        Assert.True(img.Count(200, 195, 630, 620, Purple) > 3000);
        Assert.True(img.Count(200, 195, 630, 620, Teal) > 3000);
        int spin = img.Count(760, 260, 1055, 340, Orange);
        Assert.True(spin > 10000, $"the spin button has {spin} orange pixels");
        Assert.True(img.Count(700, 200, 1100, 600, Card) < 1000);
    }

    [Fact]
    public void After_a_spin_the_landed_piece_glows_under_the_pointer_and_the_reward_card_stands_beside_the_wheel()
    {
        var shot = shots.Landed;
        // The amount is matched as any number; the line also proves that the spin ended within
        // this run's frames.
        Assert.Matches(@"Spin has ended, rewarding player with \d+ coins", shot.Output);
        // The glow breathes: its gold is matched loosely.
        static bool Goldish(byte r, byte g, byte b) => r > 200 && g > 150 && r - b > 110;
        // The loose match also accepts orange, so the wheel at rest gives the baseline and only
        // the increase counts.
        int glow = Under_pointer(shot.Image, Goldish), rest = Under_pointer(shots.Wheel.Image, Goldish);
        Assert.True(glow > rest + 400, $"under the pointer: {glow} gold pixels after the spin, {rest} at rest");
        int card = shot.Image.Count(700, 200, 1100, 600, Card);
        Assert.True(card > 60000, $"the reward card has {card} pixels");
        Assert.True(shot.Image.Count(760, 430, 1000, 520, Orange) > 8000, "no double-it button on the card");
    }

    [Fact]
    public void Once_collected_the_spin_button_wears_the_ad_badge_and_the_countdown_to_the_next_free_spin_shows()
    {
        var img = shots.Paid.Image;
        // The badge overlaps the spin button's upper right corner; matching Gold keeps the
        // button's orange face out of the count.
        int badge = img.Count(965, 240, 1075, 272, Gold);
        Assert.True(badge > 1500, $"the badge has {badge} gold pixels");
        int timer = img.Count(800, 430, 1010, 480, Gold);
        Assert.True(timer > 1500, $"the countdown has {timer} gold pixels");
        Assert.True(img.Count(700, 200, 1100, 600, Card) < 1000, "the reward card is still there");
        // The resting wheel is the control: without it, gold that is there from the start could
        // pass for the badge.
        Assert.True(shots.Wheel.Image.Count(965, 240, 1075, 272, Gold) < 100, "a free spin wears the badge");
    }
}
