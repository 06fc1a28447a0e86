namespace Difframa.Game;

/// <summary>One reward of the timed-rewards core: an amount and the unit word it is counted in.</summary>
public sealed class Timed_reward
{
    public int reward;
    public string unit = "";
}
