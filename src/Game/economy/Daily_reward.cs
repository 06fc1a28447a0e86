using Difframa.Engine.UI;

namespace Difframa.Game;

/// <summary>One day of the reward calendar: what its tile and the popup show.</summary>
public sealed class Daily_reward
{
    public int reward;

    /// <summary>The string-table key of the unit word shown after the amount; empty for none.</summary>
    public string unit = "";

    public Sprite? sprite;

    /// <summary>The unit word in the current language.</summary>
    public string Unit_text() => unit.Length == 0 ? "" : String_tables.Text(unit);
}
