using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Services;

/// <summary>The ads facade, its mediation controller, analytics and remote configuration on one object kept for the whole run.</summary>
public static class Ads_services
{
    public const string Object_name = "Ads_services";

    public static GameObject Add(Scene scene)
    {
        House_ads_look.Install(scene.Host);
        var go = scene.CreateObject(Object_name);
        go.AddComponent<DDOL>();
        // Until the first fetch answers, every ad kind the game uses is allowed.
        go.AddComponent(new RemoteConfigHandler { BannerAd = true, InterstitialAd = true, RewardedAd = true });
        go.AddComponent<MetricsHandler>();
        go.AddComponent<MEDIATION_ADS_CONTROLLER>();
        go.AddComponent<Purchase_restore>();
        // The facade comes last: when it wakes it starts the controller and analytics beside it.
        go.AddComponent(new AD_Wrapper { useLowEndSettings = true, setSamsungLowEnd = true });
        return go;
    }
}
