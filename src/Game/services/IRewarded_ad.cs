namespace Difframa.Game;

/// <summary>A rewarded ad: besides the common events, one when the player earned the reward.</summary>
public interface IRewarded_ad : IFullscreen_ad
{
    event Action<Ad_info, Ad_reward>? Rewarded;
}
