using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Levels;

/// <summary>
/// The level's colours at its end and on its finds, for stage 1 and stage 2 (the controller's
/// second colour set): the tint and outline of found items, and the colour and brightness of the
/// fog the level-complete presentation lays over the diorama. The level file is the one place
/// they are set; a fog left unset takes the level's mist colour.
/// </summary>
public sealed record LevelColours(Color FindTint1, Color Outline1, Color FindTint2, Color Outline2)
{
    public Color? Fog1 { get; init; }
    public float FogBrightness1 { get; init; } = 1f;
    public Color? Fog2 { get; init; }
    public float FogBrightness2 { get; init; } = 1f;

    /// <summary>The entry of the colour table the fog controller and the level controller read.</summary>
    public Color_set Set(Levels_name level, LevelMood mood) => new()
    {
        diorams_name = level,
        diorama_1 = Fog1 ?? mood.MistColor, color_multiply_1 = FogBrightness1,
        diorama_item_find_1 = FindTint1, color_item_find_multiply_1 = 1f, item_outline_1 = Outline1,
        diorama_2 = Fog2 ?? mood.MistColor, color_multiply_2 = FogBrightness2,
        diorama_item_find_2 = FindTint2, color_item_find_multiply_2 = 1f, item_outline_2 = Outline2,
    };
}
