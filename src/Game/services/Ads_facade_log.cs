using Difframa.Engine;

namespace Difframa.Game;

/// <summary>The facade used while the game has no ads: each request writes one line and shows nothing.</summary>
public sealed class Ads_facade_log : IAds_facade
{
    public const string Interstitial_line = "Ads: an interstitial was asked for; this build shows no ads";

    private readonly Logger log;

    public Ads_facade_log(Logger log) => this.log = log;

    public void ShowInterstitial() => log.Log(Interstitial_line);
}
