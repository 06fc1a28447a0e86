using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.menuart_islands;

/// <summary>A headless host with one empty scene the menu art is built into.</summary>
internal sealed class Menu_art_host : IDisposable
{
    public Menu_art_host(Action<Scene>? build = null)
    {
        GameTestHost.ResetStatics();
        Test = new GameTestHost();
        Scene = Test.Load("Menu_art", build ?? (_ => { }));
    }

    public GameTestHost Test { get; }
    public Scene Scene { get; }
    public EngineHost Host => Test.Host;

    /// <summary>Triangles drawn under an object, counting only active renderers.</summary>
    public static int Triangles(GameObject root) =>
        root.GetComponentsInChildren<MeshFilter>()
            .Where(f => f.GameObject.ActiveInHierarchy && f.GameObject.GetComponent<MeshRenderer>() is { Enabled: true })
            .Sum(f => f.Mesh?.TriangleCount ?? 0);

    public void Dispose()
    {
        Test.Dispose();
        GameTestHost.ResetStatics();
    }
}
