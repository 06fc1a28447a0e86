using Difframa.Engine;

namespace Difframa.Game.Tests.core;

// A headless host whose scene "Carrier" carries a save manager with the authored table.
internal sealed class Manager_Host : IDisposable
{
    public const string Carrier = "Carrier";

    // backgroundWrites: saves go to the host's writer thread, as in the game.
    public Manager_Host(Temp_Folder? folder = null, bool backgroundWrites = false)
    {
        Folder = folder ?? new Temp_Folder();
        SL_Data.st = null;
        SL_Data.d_Game = new D_Game();
        SL_Data.d_Setting = new D_Setting();
        Host = backgroundWrites
            ? new EngineHost(new EngineOptions { DataPath = Folder.Path, Backend = new NullBackend(1.0 / 60.0), LogToFile = false, BackgroundWrites = true })
            : EngineHost.CreateHeadless(Folder.Path);
        Host.Scenes.Register(Carrier, scene =>
        {
            var manager = scene.CreateObject("SL_Data").AddComponent<SL_Data>();
            manager.level_Series = Level_series_table.Create();
            Created.Add(manager);
        });
    }

    public Temp_Folder Folder { get; }
    public EngineHost Host { get; }
    public List<SL_Data> Created { get; } = new();

    public SL_Data Load_carrier()
    {
        Host.Scenes.LoadImmediate(Carrier);
        return Created[^1];
    }

    public IEnumerable<LogEntry> Errors => Host.Log.Entries.Where(e => e.Level == LogLevel.Error);

    public void Dispose()
    {
        // Deactivating unsubscribes the managers from the static channels.
        foreach (SL_Data manager in Created.Where(m => m.Exists()))
            manager.GameObject.SetActive(false);
        SL_Data.st = null;
        Host.Dispose();
        Folder.Dispose();
    }
}
