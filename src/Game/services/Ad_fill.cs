namespace Difframa.Game;

/// <summary>How loads of one ad kind turn out in the house-ad service (from ads.json).</summary>
/// <param name="Fill_rate">Share of loads that find an ad (0..1); the others report no fill.</param>
/// <param name="Load_delay_seconds">Real time a load takes before it answers.</param>
/// <param name="Fail">Every load fails as if the network broke.</param>
/// <param name="Fail_first">The first this many loads fail, the later ones behave normally.</param>
public sealed record Ad_fill(double Fill_rate, double Load_delay_seconds, bool Fail, int Fail_first)
{
    public static readonly Ad_fill Default = new(1.0, 0.5, false, 0);
}
