using Difframa.Engine;

namespace Difframa.Engine.Tests;

/// <summary>A headless host over a fresh temporary data folder, removed afterwards.</summary>
public sealed class TestHost : IDisposable
{
    public TestHost(double step = 1.0 / 60.0)
    {
        DataPath = Path.Combine(Path.GetTempPath(), "difframa-test-" + Guid.NewGuid().ToString("N"));
        Host = EngineHost.CreateHeadless(DataPath, step);
    }

    public string DataPath { get; }
    public EngineHost Host { get; }

    /// <summary>Registers a scene and loads it now.</summary>
    public Scene Load(string name, Action<Scene> build)
    {
        Host.Scenes.Register(name, build);
        return Host.Scenes.LoadImmediate(name);
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Host.RunFrame();
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(DataPath, true); } catch (IOException) { }
    }
}
