using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// The ads the game asks for. Until a real facade is registered as the host's service, every
/// request goes to <see cref="Ads_facade_log"/>, which shows nothing and writes one log line.
/// </summary>
public interface IAds_facade
{
    void ShowInterstitial();

    /// <summary>The facade of a host: the registered one, or the logging stand-in.</summary>
    static IAds_facade Of(EngineHost host) => host.Service<IAds_facade>(static h => new Ads_facade_log(h.Log));
}
