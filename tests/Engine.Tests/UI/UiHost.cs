using System.Numerics;
using Difframa.Engine.Input;
using Difframa.Engine.UI;

namespace Difframa.Engine.Tests.UI;

/// <summary>A headless host of a given window size with the interface and input systems, a canvas and a driver.</summary>
internal sealed class UiHost : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("difframa-ui-").FullName;

    public UiHost(int width = 1280, int height = 720)
    {
        Host = new EngineHost(new EngineOptions { DataPath = dir, Backend = new NullBackend(1.0 / 60, width, height), LogToFile = false });
        UiSystem.Install(Host);
        InputSystem.Install(Host);
        Drive = new ScriptedInput(Host);
        Host.Scenes.Register("ui", s => Canvas = UiFactory.CreateCanvas(s, "Canvas"));
        Host.Scenes.LoadImmediate("ui");
    }

    public EngineHost Host { get; }
    public ScriptedInput Drive { get; }
    public Canvas Canvas { get; private set; } = null!;
    public UiSystem Ui => UiSystem.Of(Host);
    public Transform Root => Canvas.Transform;

    /// <summary>Lets the objects made since the last frame wake and start.</summary>
    public void Settle() => Drive.Frame();

    public void Click(Vector2 p) => Drive.Click(p);

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(dir, true);
    }
}
