using Difframa.Content.Levels;
using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Flow;

/// <summary>
/// The colour table of every level (fog colour and brightness, found-item tint and outline, for
/// both stages), read from the level files through the catalogue: nothing here to keep in step.
/// </summary>
public static class DioramaColours
{
    public static Color_set[] Sets => LevelCatalog.All.Select(l => l.Colours.Set(l.Level, l.Mood)).ToArray();

    /// <summary>A template of the whole table, for a scene that shows more than one level.</summary>
    public static ITemplate Template()
    {
        var sets = Sets;
        return new Template("Colors_Dioram", (scene, parent) =>
        {
            var go = scene.CreateObject("Colors_Dioram", parent);
            go.AddComponent(new Colors_Dioram { Color_Sets = sets });
            return go;
        });
    }
}
