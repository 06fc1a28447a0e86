using Difframa.Engine;

namespace Difframa.Content;

/// <summary>An empty scene to start in until the splash exists.</summary>
public static class BootScene
{
    public static void Build(Scene scene)
    {
        PersistentServices.Add(scene);
        scene.CreateObject("Boot");
    }
}
