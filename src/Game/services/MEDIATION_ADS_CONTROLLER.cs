/*
 * Holds the current ad objects between an IAds_mediation service and the code that asks for ads.
 * Awake claims the static instance and picks the service, so it has to run before InitializeAds.
 * The service's success event then leads to OnInitializationCompleted, which starts a load for
 * each of the three formats. A rewarded or interstitial ad is replaced by a newly created one when
 * it closes, so the fields point at the latest ad and the show methods act on that one. OnDestroy
 * unsubscribes and destroys whatever the fields still hold.
 */
using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// Drives the ads mediation service: starts it, keeps one rewarded ad, one interstitial and
/// the banner loaded, and shows them when the facade asks. Lives for the whole run beside the
/// facade.
/// </summary>
public sealed class MEDIATION_ADS_CONTROLLER : Behaviour
{
    /// <summary>The fixed user identifier the service is started with (no accounts here).</summary>
    public const string User_id = "difframa_player";

    /// <summary>
    /// Claimed in Awake and cleared in OnDestroy only by the object it points to, so a discarded
    /// duplicate leaves it alone.
    /// </summary>
    public static MEDIATION_ADS_CONTROLLER? instance;

    // Deployment configuration; these are placeholders.
    public string appKey = "your_app_key_here";
    public string rewardedAdUnitId = "your_rewarded_ad_unit_id_here";
    public string interstitialAdUnitId = "your_interstitial_ad_unit_id_here";
    public string bannerAdUnitId = "your_banner_ad_unit_id_here";

    public IRewarded_ad? rewardedAd;
    public IFullscreen_ad? interstitialAd;
    public IBanner_ad? bannerAd;

    /// <summary>
    /// Reloads allowed after failures in a row. With 3, the first three failures each start another
    /// load; the fourth raises the count to 4, 4 &lt;= 3 is false, and loading stops after four
    /// attempts.
    /// </summary>
    public int maxRetriesRewarded = 3;
    public int currRetryRewarded;

    private IAds_mediation service = null!;

    protected override void Awake()
    {
        // Only a live instance on the same Host makes this one a duplicate; an instance belonging
        // to another Host is replaced.
        if (instance.Exists() && instance != this && instance!.Host == Host)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        // A service registered on the host takes precedence over the House_ads_mediation fallback.
        service = Host.GetService<IAds_mediation>() ?? House_ads_mediation.Of(Host);
    }

    protected override void OnDestroy()
    {
        // A duplicate left Awake before service was assigned, so going on would dereference null
        // here.
        if (instance != this) return;
        service.Init_succeeded -= OnInitializationCompleted;
        service.Init_failed -= Initialization_failed;
        rewardedAd?.Destroy();
        interstitialAd?.Destroy();
        bannerAd?.Destroy();
        instance = null;
    }

    public void InitializeAds()
    {
        Debug.Log("Initializing ads", this);
        service.Init(appKey, User_id, new[] { Ad_format.Rewarded, Ad_format.Interstitial, Ad_format.Banner });
        // A facade enabled again starts the service again; its answer is heard once.
        service.Init_succeeded -= OnInitializationCompleted;
        service.Init_failed -= Initialization_failed;
        service.Init_succeeded += OnInitializationCompleted;
        service.Init_failed += Initialization_failed;
    }

    public void OnInitializationCompleted(Ad_configuration configuration)
    {
        Debug.Log("Initialization completed", this);
        // The facade may be absent; the loads below go ahead either way.
        if (AD_Wrapper.instance is { } facade) facade.adsInitialized = true;
        LoadRewardedAd();
        LoadInterstitialAd();
        LoadBannerAd();
    }

    private void Initialization_failed(Ad_error error) => Debug.LogError("Initialization error: " + error, this);

    public void LoadRewardedAd()
    {
        // Each load creates a new ad with its own handlers, so a callback added by
        // ShowRewardedVideo stays with the ad it was shown on.
        var ad = service.Create_rewarded(rewardedAdUnitId);
        rewardedAd = ad;
        ad.Loaded += info =>
        {
            Debug.Log("Rewarded Video Loaded: " + info, this);
            // A success ends the run of failures, so later failures are counted from zero again.
            currRetryRewarded = 0;
        };
        ad.Load_failed += error =>
        {
            currRetryRewarded++;
            Debug.LogError("Rewarded Video Load Failed: " + error, this);
            if (currRetryRewarded <= maxRetriesRewarded) LoadRewardedAd();
        };
        ad.Displayed += info => Debug.Log("Rewarded Video Displayed: " + info, this);
        ad.Clicked += info => Debug.Log("Rewarded Video Clicked: " + info, this);
        ad.Rewarded += (_, reward) => Debug.Log("Reward Granted: " + reward, this);
        ad.Closed += info =>
        {
            Debug.Log("Rewarded Video Closed: " + info, this);
            LoadRewardedAd();
        };
        ad.Load();
    }

    /// <summary>Shows the current rewarded ad; <paramref name="onRewardClaimed"/> runs when the player has earned the reward.</summary>
    public void ShowRewardedVideo(Action onRewardClaimed)
    {
        var ad = rewardedAd;
        if (ad is null || !ad.Is_ready())
        {
            Debug.Log("Rewarded Video Not Available", this);
            return;
        }
        // Subscribed only after the readiness check and before Show, so a request turned away
        // above leaves no callback on the ad.
        ad.Rewarded += (_, reward) =>
        {
            Debug.Log("Reward Granted: " + reward, this);
            onRewardClaimed();
        };
        ad.Show();
    }

    public bool isRewardedReady() => rewardedAd?.Is_ready() ?? false;

    public void LoadInterstitialAd()
    {
        var ad = service.Create_interstitial(interstitialAdUnitId);
        interstitialAd = ad;
        ad.Loaded += info => Debug.Log("Interstitial Ad Loaded: " + info, this);
        ad.Load_failed += error =>
        {
            Debug.LogError("Interstitial Load Failed: " + error, this);
            LoadInterstitialAd();
        };
        ad.Displayed += info => Debug.Log("Interstitial Displayed: " + info, this);
        ad.Clicked += info => Debug.Log("Interstitial Clicked: " + info, this);
        ad.Closed += info =>
        {
            Debug.Log("Interstitial Closed: " + info, this);
            LoadInterstitialAd();
        };
        ad.Load();
    }

    public void ShowInterstitialAd()
    {
        if (interstitialAd is { } ad && ad.Is_ready()) ad.Show();
        else Debug.Log("Interstitial Ad Not Ready", this);
    }

    public void LoadBannerAd()
    {
        // With display_on_load set, loading is also what puts the banner on screen, which is why
        // ShowBannerAd calls Load.
        var ad = service.Create_banner(bannerAdUnitId, Banner_size.Standard, Banner_position.Top_center, null, display_on_load: true, respect_safe_area: false);
        bannerAd = ad;
        ad.Loaded += info =>
        {
            Debug.Log("Banner Loaded: " + info, this);
            ad.Load();
        };
        ad.Load_failed += error => Debug.LogError("Banner Load Failed: " + error, this);
        ad.Clicked += info => Debug.Log("Banner Clicked: " + info, this);
        ad.Displayed += info => Debug.Log("Banner Displayed: " + info, this);
        ad.Collapsed += info => Debug.Log("Banner Collapsed: " + info, this);
        ad.Load();
    }

    public void ShowBannerAd() => bannerAd?.Load();

    public void HideBannerAd()
    {
        bannerAd?.Destroy();
        // Cleared so that OnDestroy does not destroy the same banner again.
        bannerAd = null;
    }
}
