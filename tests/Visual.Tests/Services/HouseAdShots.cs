using Difframa.Content.Menu;
using Difframa.Content.Services;
using Difframa.Visual.Tests.Support;

namespace Difframa.Visual.Tests.Services;

/// <summary>
/// The house ads and the store dialog in a real window: the test screen's driver clicks its
/// buttons at 1 s and the dialog's at 2.5 s (real time, 60 frames a second with the fixed step).
/// All runs start together.
/// </summary>
public sealed class HouseAdShots
{
    public const int Card_up = 150, Card_closed = 260, Reward_done = 430, Dialog_up = 120, Dialog_answered = 210, Menu_settled = 300;

    private readonly Task<GameProcess.Shot> interstitial, rewarded, rewarded_done, dialog, confirmed, cancelled, banner, menu, offline, japanese, interstitial_closed;
    private readonly Task<GameProcess.Result> offline_run;

    public HouseAdShots()
    {
        Task<GameProcess.Shot> Take(string scene, int frames, params string[] extra) => Task.Run(() => GameProcess.Screenshot(scene, frames, extra));
        interstitial = Take(Services_test_scene.Demo_prefix + "ads_interstitial", Card_up);
        interstitial_closed = Take(Services_test_scene.Demo_prefix + "ads_interstitial", Card_closed);
        rewarded = Take(Services_test_scene.Demo_prefix + "ads_rewarded", Card_up);
        rewarded_done = Take(Services_test_scene.Demo_prefix + "ads_rewarded", Reward_done);
        dialog = Take(Services_test_scene.Demo_prefix + "store_confirm", Dialog_up);
        confirmed = Take(Services_test_scene.Demo_prefix + "store_confirm", Dialog_answered);
        cancelled = Take(Services_test_scene.Demo_prefix + "store_cancel", Dialog_answered);
        banner = Take(Services_test_scene.Name, Dialog_up);
        // A returning player's title view: the first start's daily panel would keep the banner away.
        menu = Take(MenuPanelScenes.Returning_name, Menu_settled);
        offline = Take(Services_test_scene.Demo_prefix + "ads_interstitial", Card_up, "--offline");
        japanese = Take(Services_test_scene.Demo_prefix + "store_japanese", Dialog_up);
        // Error lines go to the error stream, which a screenshot run does not keep.
        offline_run = Task.Run(() => GameProcess.Run(TimeSpan.FromSeconds(120), "--scene", Services_test_scene.Demo_prefix + "ads_rewarded", "--windowed", "1280x720", "--fixed-step", "--frames", Card_up.ToString(), "--offline"));
    }

    private static GameProcess.Shot Of(Task<GameProcess.Shot> t) => t.GetAwaiter().GetResult();

    public GameProcess.Shot Interstitial => Of(interstitial);
    public GameProcess.Shot Interstitial_closed => Of(interstitial_closed);
    public GameProcess.Shot Rewarded => Of(rewarded);
    public GameProcess.Shot Rewarded_done => Of(rewarded_done);
    public GameProcess.Shot Dialog => Of(dialog);
    public GameProcess.Shot Confirmed => Of(confirmed);
    public GameProcess.Shot Cancelled => Of(cancelled);
    public GameProcess.Shot Banner => Of(banner);
    public GameProcess.Shot Menu => Of(menu);
    public GameProcess.Shot Offline => Of(offline);
    public GameProcess.Shot Japanese => Of(japanese);
    public GameProcess.Result Offline_run => offline_run.GetAwaiter().GetResult();
}

[CollectionDefinition(Name)]
public sealed class HouseAdCollection : ICollectionFixture<HouseAdShots>
{
    public const string Name = "house ad screenshots";
}
