using Difframa.Visual.Tests.Support;

namespace Difframa.Visual.Tests.Services;

[Collection(HouseAdCollection.Name)]
public sealed class HouseAdScreenshotTests
{
    private const int W = 1280, H = 720;
    private readonly HouseAdShots shots;

    public HouseAdScreenshotTests(HouseAdShots shots) { this.shots = shots; }

    // The cards' gold edge and their deep blue ground.
    private static bool Gold(byte r, byte g, byte b) => r > 225 && g is > 170 and < 230 && b is > 50 and < 130;
    private static bool Card_ground(byte r, byte g, byte b) => r < 25 && g < 32 && b is > 28 and < 50;
    // The test screen's own ground, which a full-screen card must hide.
    private static bool Test_ground(byte r, byte g, byte b) => r is > 30 and < 50 && g is > 45 and < 65 && b is > 75 and < 95;

    private static int All(PngImage img, Func<byte, byte, byte, bool> m) => img.Count(0, 0, W, H, m);

    // The banner's place: the top centre strip of the window.
    private static int Banner_gold(PngImage img) => img.Count(W / 2 - 220, 0, W / 2 + 220, 80, Gold);

    [Fact]
    public void The_interstitial_covers_the_game_with_a_turning_level_its_mark_and_a_close_button_not_yet_usable()
    {
        var shot = shots.Interstitial;
        var img = shot.Image;
        Assert.Contains("Interstitial Displayed: ", shot.Output);
        Assert.Contains("➡ Ad_Type: Interstitial", shot.Output);
        Assert.Equal(0, All(img, Test_ground));
        // The house-ad tag at the top left is gold.
        Assert.True(img.Count(20, 20, 250, 60, Gold) > 1500);
        // The miniature fills the framed middle with colours of its own.
        int miniature = img.Count(420, 230, 860, 560, (r, g, b) => !Card_ground(r, g, b) && !Gold(r, g, b));
        Assert.True(miniature > 440 * 330 / 3, $"only {miniature} pixels of the miniature");
        // The close button still shows its resting, darker face.
        Assert.True(img.Count(1090, 20, 1250, 60, Gold) < 200);
    }

    [Fact]
    public void Closed_after_its_two_seconds_the_interstitial_gives_the_screen_back()
    {
        var shot = shots.Interstitial_closed;
        Assert.Contains("Interstitial Closed: ", shot.Output);
        Assert.True(All(shot.Image, Test_ground) > W * H / 3);
        Assert.True(Banner_gold(shot.Image) > 1500);
    }

    [Fact]
    public void The_rewarded_card_counts_down_on_a_filling_ring_and_grants_the_reward_at_the_end()
    {
        var counting = shots.Rewarded;
        var done = shots.Rewarded_done;
        int ring_counting = counting.Image.Count(500, 180, 780, 460, Gold);
        int ring_done = done.Image.Count(500, 180, 780, 460, Gold);
        // (A few edge pixels of the ring blend to like shades.)
        Assert.True(All(counting.Image, Test_ground) < 200);
        Assert.True(ring_counting > 500, $"the ring has {ring_counting} gold pixels while counting");
        Assert.True(ring_done > ring_counting * 3, $"the full ring ({ring_done}) is not much more than the counting one ({ring_counting})");
        Assert.DoesNotContain("Store test: reward earned", counting.Output);
        Assert.Contains("Reward Granted: ", done.Output);
        Assert.Contains("Store test: reward earned", done.Output);
        Assert.Contains("➡ Ad_Type: Rewarded", done.Output);
    }

    [Fact]
    public void The_banner_is_a_strip_at_the_top_centre_of_the_test_screen_and_of_the_menu()
    {
        Assert.True(Banner_gold(shots.Banner.Image) > 1500);
        Assert.Contains("Banner Displayed: ", shots.Banner.Output);
        Assert.True(Banner_gold(shots.Menu.Image) > 1500, "no banner over the menu's title view");
        Assert.Contains("➡ Ad_Type: Banner", shots.Menu.Output);
    }

    [Fact]
    public void The_store_dialog_names_the_product_and_confirm_and_cancel_reach_the_listener()
    {
        var dialog = shots.Dialog.Image;
        // The dialog's panel sits in the middle, its gold product name and orange buy button on it.
        Assert.True(dialog.Count(400, 270, 880, 330, Gold) > 800);
        Assert.True(dialog.Count(660, 480, 890, 550, (r, g, b) => r > 220 && g is > 130 and < 175 && b < 70) > 4000);
        Assert.DoesNotContain("Store test: ", shots.Dialog.Output);

        Assert.Contains("Store test: OnPurchaseComplete remove_all_ads", shots.Confirmed.Output);
        Assert.DoesNotContain("OnPurchaseFailed", shots.Confirmed.Output);
        // Ad removal took the banner away.
        Assert.True(Banner_gold(shots.Confirmed.Image) < 100);
        Assert.True(shots.Confirmed.Image.Count(400, 270, 880, 330, Gold) < 100);

        Assert.Contains("Store test: OnPurchaseFailed remove_all_ads UserCancelled", shots.Cancelled.Output);
        Assert.True(Banner_gold(shots.Cancelled.Image) > 1500);
    }

    [Fact]
    public void In_japanese_the_dialog_draws_the_product_in_its_own_script()
    {
        var img = shots.Japanese.Image;
        // The gold product name (a kana and kanji line) and the buy button are there as in English.
        Assert.True(img.Count(400, 270, 880, 330, Gold) > 800);
        Assert.True(img.Count(660, 480, 890, 550, (r, g, b) => r > 220 && g is > 130 and < 175 && b < 70) > 4000);
    }

    [Fact]
    public void Offline_no_ad_shows_and_the_services_say_why()
    {
        var shot = shots.Offline;
        var run = shots.Offline_run;
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("No internet connection. Metrics initialization aborted.", run.Errors);
        Assert.DoesNotContain("Rewarded Video Displayed", run.Output);
        Assert.DoesNotContain("➡ Ad_Type", run.Output + shot.Output);
        Assert.DoesNotContain("Interstitial Displayed", shot.Output);
        Assert.DoesNotContain("Banner Displayed", shot.Output);
        Assert.True(All(shot.Image, Test_ground) > W * H / 3);
        Assert.True(Banner_gold(shot.Image) < 100);
    }
}
