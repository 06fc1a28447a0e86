namespace Difframa.Engine;

/// <summary>
/// What draws the game and reads the devices: the Raylib window, or the null backend used by
/// --headless and tests. The host calls, per frame: <see cref="BeginFrame"/> (poll devices, get
/// the frame's duration), the game's updates, <see cref="Render"/>, then <see cref="EndFrame"/>.
/// </summary>
public interface IBackend : IDisposable
{
    bool IsHeadless { get; }

    /// <summary>A short description of the machine's renderer, for the settings' device line.</summary>
    string DeviceModel { get; }

    int TargetFrameRate { get; set; }

    /// <summary>The window (or a virtual screen when headless).</summary>
    ScreenInfo Screen { get; }

    bool CloseRequested { get; }

    void Attach(EngineHost host);

    /// <summary>Polls input into <see cref="EngineHost.Input"/> and returns seconds since the last frame.</summary>
    double BeginFrame();

    void Render();

    void EndFrame();
}
