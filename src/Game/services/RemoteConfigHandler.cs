using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// The ad switches, fetched once per run from the remote-configuration service. Until a fetch
/// completes they hold the values configured on the object; a fetched value that is not a
/// JSON object is not applied.
/// </summary>
public sealed class RemoteConfigHandler : Behaviour
{
    // Long values are cut in the log; the file itself is capped when read.
    private const int Logged_chars = 2000;

    public static RemoteConfigHandler? Instance;

    public bool BannerAd;
    public bool InterstitialAd;
    public bool RewardedAd;
    public bool RewardedInterstitialAd;
    public bool AppOpenAd;
    public bool MRECAd;
    public bool RemoveAds;
    public bool isTestMode;
    public bool isInitialized;

    /// <summary>Raised after every completed fetch that was applied (or skipped in test mode).</summary>
    public event Action? OnInitialized;

    private IRemote_config_service service = null!;
    private bool subscribed;

    /// <summary>The fetch started at the first start (tests wait on it).</summary>
    public Task? Pending_fetch { get; private set; }

    protected override void Awake()
    {
        if (Instance.Exists() && Instance != this && Instance!.Host == Host)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        service = Host.GetService<IRemote_config_service>() ?? File_remote_config.Of(Host);
    }

    protected override void Start()
    {
        // A second handler is destroyed in its Awake, but its Start still comes before the frame ends.
        if (Instance != this) return;
        service.Fetch_completed += ApplyConfig;
        subscribed = true;
        Pending_fetch = service.Fetch(new Dictionary<string, string>(), new Dictionary<string, string>());
    }

    protected override void OnDestroy()
    {
        if (subscribed) service.Fetch_completed -= ApplyConfig;
        if (Instance == this) Instance = null;
    }

    public void ApplyConfig(Fetch_response response)
    {
        if (!isTestMode)
        {
            var json = service.Get_json(File_remote_config.Ads_key, "{}");
            Debug.Log(json.Length > Logged_chars ? json[..Logged_chars] + "…" : json, this);
            var settings = AdSettings.Parse(json);
            if (settings is null)
            {
                Debug.Log($"Remote config: {File_remote_config.Ads_key} is not a JSON object; the ad switches stay as they were", this);
                return;
            }
            RemoveAds = settings.RemoveAds;
            BannerAd = settings.BannerAd;
            InterstitialAd = settings.InterstitialAd;
            RewardedAd = settings.RewardedAd;
            RewardedInterstitialAd = settings.RewardedInterstitialAd;
            MRECAd = settings.MrecAd;
            AppOpenAd = settings.AppopenAd;
        }
        isInitialized = true;
        OnInitialized?.Invoke();
    }

    public bool CanShowBannerAd() => BannerAd;
    public bool CanShowInterstitialAd() => InterstitialAd;
    public bool CanShowRewardedAd() => RewardedAd;
    public bool CanShowRewardedInterstitialAd() => RewardedInterstitialAd;
    public bool CanShowMRECAd() => MRECAd;
    public bool CanShowAppOpenAd() => AppOpenAd;

    /// <summary>The boolean stored under the key (false when it is not one), or the default when the key is absent.</summary>
    public bool LoadKeyValue(bool defaultVal, string keyName) => service.Has_key(keyName) ? service.Get_bool(keyName) : defaultVal;
}
