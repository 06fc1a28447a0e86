namespace Difframa.Game;

/// <summary>The reward a rewarded ad reports when it was watched to the end (only logged).</summary>
public sealed record Ad_reward(string Name, int Amount)
{
    public override string ToString() => $"{Amount} {Name}";
}
