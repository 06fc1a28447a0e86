namespace Difframa.Engine;

/// <summary>No window, no devices: every frame lasts exactly one fixed step, so runs are exact.</summary>
public sealed class NullBackend : IBackend
{
    private readonly double step;

    public NullBackend(double stepSeconds = 1.0 / 60.0, int width = 1280, int height = 720)
    {
        step = stepSeconds;
        Screen = new ScreenInfo { Width = width, Height = height };
    }

    public bool IsHeadless => true;
    public string DeviceModel => "headless";
    public int TargetFrameRate { get; set; } = -1;
    public ScreenInfo Screen { get; }
    public bool CloseRequested => false;

    /// <summary>Called in place of drawing; tests and tools hook it to inspect a frame.</summary>
    public Action<EngineHost>? OnRender { get; set; }

    private EngineHost? host;

    public void Attach(EngineHost host) => this.host = host;
    public double BeginFrame() => step;
    public void Render() { if (host is not null) OnRender?.Invoke(host); }
    public void EndFrame() { }
    public void Dispose() { }
}
