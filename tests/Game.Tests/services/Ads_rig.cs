using Difframa.Engine;

namespace Difframa.Game.Tests.services;

/// <summary>
/// The ads objects of a run (remote switches, analytics, controller, facade) on one object in
/// the host's active scene, over the house-ad service, without the look.
/// </summary>
internal static class Ads_rig
{
    public sealed record Options
    {
        public bool Interstitial { get; init; } = true;
        public bool Rewarded { get; init; } = true;
        public bool Banner { get; init; } = true;
        public bool Low_end_rules { get; init; }
        public bool Samsung_rule { get; init; }
        public Device_facts? Device { get; init; }
    }

    public static AD_Wrapper Add(EngineHost host, Options? options = null)
    {
        var o = options ?? new Options();
        if (o.Device is not null) host.SetService(o.Device);
        var go = host.Scenes.ActiveScene.CreateObject("Ads_services");
        go.AddComponent<DDOL>();
        go.AddComponent(new RemoteConfigHandler { InterstitialAd = o.Interstitial, RewardedAd = o.Rewarded, BannerAd = o.Banner });
        go.AddComponent<MetricsHandler>();
        go.AddComponent<MEDIATION_ADS_CONTROLLER>();
        return (AD_Wrapper)go.AddComponent(new AD_Wrapper { useLowEndSettings = o.Low_end_rules, setSamsungLowEnd = o.Samsung_rule });
    }
}
