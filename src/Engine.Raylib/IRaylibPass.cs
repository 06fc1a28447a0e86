namespace Difframa.Engine.Raylib;

/// <summary>
/// A drawing pass of the window after the 3D views have been composited: the interface
/// (order 1000) and the full-screen overlays (order 2000) are passes. Register passes with
/// <see cref="RaylibPasses"/>; the backend draws them in ascending order every frame,
/// between BeginDrawing and the screenshot read-back.
/// </summary>
public interface IRaylibPass
{
    int Order { get; }

    void Draw(EngineHost host, int screenWidth, int screenHeight);
}

/// <summary>The passes of one host (a host service).</summary>
public sealed class RaylibPasses
{
    private readonly List<IRaylibPass> passes = new();

    public static RaylibPasses Of(EngineHost host) => host.Service(static _ => new RaylibPasses());

    public void Add(IRaylibPass pass)
    {
        passes.Add(pass);
        passes.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public IReadOnlyList<IRaylibPass> All => passes;
}
