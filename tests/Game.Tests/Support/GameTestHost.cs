using Difframa.Engine;

namespace Difframa.Game.Tests.Support;

/// <summary>A headless host over a fresh data folder, with the game's statics reset around it.</summary>
public sealed class GameTestHost : IDisposable
{
    public GameTestHost(double step = 1.0 / 60.0)
    {
        ResetStatics();
        DataPath = Path.Combine(Path.GetTempPath(), "difframa-game-" + Guid.NewGuid().ToString("N"));
        Host = EngineHost.CreateHeadless(DataPath, step);
    }

    /// <summary>The game's own registrations and live records, back to a fresh start.</summary>
    public static void ResetStatics()
    {
        ChannelAudit.ClearAll();
        Menu_Events.level_select = false;
        SL_Data.st = null;
        SL_Data.d_Game = new D_Game();
        SL_Data.d_Setting = new D_Setting();
        SM_manager.st = null;
        Achievement_manager.st = null;
        Cat_MEOW.st = null;
        AudioManager.instance = null;
        Music_menu_level.st = null;
        Button_level_select.instance = null;
        services.Ads_rig.Reset_statics();
    }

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

    public void Dispose()
    {
        Host.Dispose();
        ResetStatics();
        try { Directory.Delete(DataPath, true); } catch (IOException) { }
    }
}
