using Difframa.Engine;

namespace Difframa.Game.Tests.Support;

/// <summary>A headless host over a fresh data folder, with the game's statics reset around it.</summary>
public sealed class GameTestHost : IDisposable
{
    // Hosts alive in the process, and whether this test's flow made one: two tests with hosts at
    // once would share every channel and instance.
    private static int live;
    private static readonly AsyncLocal<bool> ownFlow = new();

    public GameTestHost(double step = 1.0 / 60.0)
    {
        GameStaticsCollection.Check_caller();
        if (Interlocked.Increment(ref live) > 1 && !ownFlow.Value)
        {
            Interlocked.Decrement(ref live);
            throw new InvalidOperationException(
                "Two tests hold game hosts at once; a test class that builds one belongs in [Collection(GameStaticsCollection.Name)] or another serial collection");
        }
        ownFlow.Value = true;
        ResetStatics();
        Content.Texts.Text_tables.Load_all();
        DataPath = Path.Combine(Path.GetTempPath(), "difframa-game-" + Guid.NewGuid().ToString("N"));
        Host = EngineHost.CreateHeadless(DataPath, step);
    }

    /// <summary>The game's own registrations and live records, back to a fresh start.</summary>
    public static void ResetStatics() => GameStatics.Reset();

    public string DataPath { get; }
    public EngineHost Host { get; }

    public Scene Load(string name, Action<Scene> build)
    {
        Host.Scenes.Register(name, build);
        return Host.Scenes.LoadImmediate(name);
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Host.RunFrame();
    }

    private bool disposed;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Host.Dispose();
        ResetStatics();
        if (Interlocked.Decrement(ref live) == 0) ownFlow.Value = false;
        try { Directory.Delete(DataPath, true); } catch (IOException) { }
    }
}
