using Difframa.Content;
using Difframa.Content.Levels;
using Difframa.Engine;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.levels;

/// <summary>
/// A headless game host with every scene registered, a fresh data folder and the game's
/// registrations cleared, so a stage scene can be opened the way "--scene NAME" opens it.
/// </summary>
internal sealed class Level_host : IDisposable
{
    public Level_host()
    {
        Clear_registrations();
        Test = new GameTestHost();
        SceneCatalog.RegisterAll(Host);
    }

    public GameTestHost Test { get; }
    public EngineHost Host => Test.Host;

    /// <summary>The registrations a host of an earlier test would otherwise leave behind.</summary>
    public static void Clear_registrations() => GameTestHost.ResetStatics();

    /// <summary>Opens a stage scene and runs its first frame (every Awake and Start).</summary>
    public void Open(string scene, int frames = 1)
    {
        Host.Scenes.LoadImmediate(scene);
        Test.Frames(frames);
    }

    public LevelDescription Level(string scene) => LevelCatalog.Find(scene) ?? throw new ArgumentException(scene);

    public List<T> All<T>() where T : class => Host.Scenes.FindObjectsOfType<T>(includeInactive: true);

    public void Dispose()
    {
        Input_Main.keys_Input.asset.Disable();
        Test.Dispose();
        Clear_registrations();
    }
}
