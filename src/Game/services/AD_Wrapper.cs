using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// The one door to every ad of the game. Before any ad it checks the network, the remote
/// switch of the ad kind, ad removal ("RemoveAds" = 1 stops interstitials and banners, not
/// rewarded ads) and, on a low-end device, shows only every third interstitial and no banner.
/// Every request that passes is reported to analytics as "Ad_Shown".
/// </summary>
public sealed class AD_Wrapper : Behaviour
{
    /// <summary>Memory at or under this many megabytes makes a device low-end.</summary>
    public const int Low_end_memory_megabytes = 3584;
    public const string Remove_ads_key = "RemoveAds";

    public static AD_Wrapper? instance;

    public bool adsInitialized;
    public bool isLowEndDevice;
    public bool useLowEndSettings;
    public bool setSamsungLowEnd;
    public int interstitialCallCount;
    public int Ad_count;

    protected override void Awake()
    {
        if (instance.Exists() && instance != this && instance!.Host == Host)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
    }

    protected override void OnEnable()
    {
        if (instance == this) InitializeADS();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void InitializeADS()
    {
        if (MEDIATION_ADS_CONTROLLER.instance is { } controller) controller.InitializeAds();
        else Debug.LogWarning("AD_Wrapper: no mediation controller; no ads this run", this);
        MetricsHandler.instance?.InitializeMetrics();
        SetDeviceSettings();
    }

    public void SetDeviceSettings()
    {
        if (!useLowEndSettings)
        {
            isLowEndDevice = false;
            return;
        }
        var facts = Device_facts.Of(Host);
        int memory = facts.Memory_megabytes;
        Debug.Log(memory > Low_end_memory_megabytes ? "Device Ram: Greater than 3GB" : "Device Ram: 3GB", this);
        isLowEndDevice = memory <= Low_end_memory_megabytes;
        if (setSamsungLowEnd && facts.Model.Contains("samsung", StringComparison.Ordinal)) isLowEndDevice = true;
    }

    public void ShowInterstitial()
    {
        if (!Application.IsNetworkReachable || RemoteConfigHandler.Instance is not { InterstitialAd: true } || PlayerPrefs.GetInt(Remove_ads_key) == 1) return;
        interstitialCallCount++;
        Debug.Log("Interstitial Call Count: " + interstitialCallCount, this);
        if (isLowEndDevice)
        {
            Interstitial_LowEnd();
            return;
        }
        MetricsHandler.instance?.LogAdShown("Interstitial");
        Show_interstitial_ad();
    }

    public void Interstitial_LowEnd()
    {
        if (interstitialCallCount % 3 != 0)
        {
            Debug.Log("Skipped Interstitial", this);
            return;
        }
        MetricsHandler.instance?.LogAdShown("Interstitial_LowEnd");
        Show_interstitial_ad();
    }

    /// <summary>Whether a banner may be shown now (the rules of <see cref="ShowBanner"/>).</summary>
    public bool Banner_allowed() =>
        Application.IsNetworkReachable && RemoteConfigHandler.Instance is { BannerAd: true }
        && PlayerPrefs.GetInt(Remove_ads_key) != 1 && !isLowEndDevice;

    public void ShowBanner()
    {
        if (!Banner_allowed()) return;
        MetricsHandler.instance?.LogAdShown("Banner");
        MEDIATION_ADS_CONTROLLER.instance?.ShowBannerAd();
    }

    public void HideBanner() => MEDIATION_ADS_CONTROLLER.instance?.HideBannerAd();

    /// <summary>Shows a rewarded ad; <paramref name="actionOnCompleted"/> runs only when the reward was earned.</summary>
    public void ShowRewarded(Action actionOnCompleted)
    {
        if (!Application.IsNetworkReachable || RemoteConfigHandler.Instance is not { RewardedAd: true }) return;
        MetricsHandler.instance?.LogAdShown("Rewarded");
        MEDIATION_ADS_CONTROLLER.instance?.ShowRewardedVideo(actionOnCompleted);
    }

    private void Show_interstitial_ad()
    {
        if (MEDIATION_ADS_CONTROLLER.instance is { } controller) controller.ShowInterstitialAd();
        else Debug.Log("Interstitial Ad Not Ready", this);
    }
}
