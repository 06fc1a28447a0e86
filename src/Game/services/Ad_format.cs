namespace Difframa.Game;

/// <summary>The ad kinds the mediation service is started with.</summary>
public enum Ad_format { Rewarded, Interstitial, Banner }
