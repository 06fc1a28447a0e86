using System.Runtime.CompilerServices;
using Difframa.Content.Levels;
using Difframa.Engine;

namespace Difframa.Content.Menu.Islands;

/// <summary>
/// One pair of prop materials per scene, so every miniature, island, trophy and the wheel of a
/// scene draw their repeated kit meshes as instanced batches.
/// </summary>
internal static class MenuArtMaterials
{
    private static readonly ConditionalWeakTable<Scene, LevelMaterials> perScene = new();

    public static LevelMaterials Of(Scene scene) => perScene.GetValue(scene, static _ => new LevelMaterials());
}
