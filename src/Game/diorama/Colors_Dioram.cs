using Difframa.Engine;

namespace Difframa.Game;

// The per-level colour table, carried by the fog controller's colour template.
public sealed class Colors_Dioram : Behaviour
{
    public Color_set[] Color_Sets = Array.Empty<Color_set>();

    /// <summary>Fog colour and brightness factor of the level's variant.</summary>
    public (Color, float) Color_fog_return(Levels_name name, bool second)
    {
        var (set, useSecond) = Find(name, second);
        if (set is null) return (Color.White, 1f);
        return useSecond ? (set.diorama_2, set.color_multiply_2) : (set.diorama_1, set.color_multiply_1);
    }

    /// <summary>Found-item tint, its factor and the outline colour of the level's variant.</summary>
    public (Color, float, Color) Color_items_return(Levels_name name, bool second)
    {
        var (set, useSecond) = Find(name, second);
        if (set is null) return (Color.White, 1f, Color.White);
        return useSecond
            ? (set.diorama_item_find_2, set.color_item_find_multiply_2, set.item_outline_2)
            : (set.diorama_item_find_1, set.color_item_find_multiply_1, set.item_outline_1);
    }

    // A level missing from the table takes the first set's first variant.
    private (Color_set?, bool) Find(Levels_name name, bool second)
    {
        foreach (var set in Color_Sets)
            if (set is not null && set.diorams_name == name) return (set, second);
        if (Color_Sets.Length > 0 && Color_Sets[0] is not null) return (Color_Sets[0], false);
        Debug.LogError("Colors_Dioram: the colour table is empty");
        return (null, false);
    }
}
