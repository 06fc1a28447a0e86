using Difframa.Engine;
using Difframa.Engine.Raylib.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Difframa.Visual.Tests.Widgets;

/// <summary>
/// A hidden Raylib window that draws a headless host's interface pass, for screenshots of the
/// widgets without the full window backend. The frame is read back before it is presented.
/// </summary>
internal sealed class UiWindow : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("difframa-uiwin-").FullName;

    public UiWindow(int width, int height)
    {
        Width = width;
        Height = height;
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.HiddenWindow | ConfigFlags.Msaa4xHint);
        InitWindow(width, height, "Difframa widgets");
        Host = new EngineHost(new EngineOptions { DataPath = dataDir, Backend = new NullBackend(1.0 / 60, width, height), LogToFile = false });
        Pass = RaylibUi.Install(Host);
    }

    public int Width { get; }
    public int Height { get; }
    public EngineHost Host { get; }
    public RaylibUiPass Pass { get; }

    /// <summary>A window needs an X display; without one Raylib would end the process.</summary>
    public static bool CanOpen => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Runs frames, drawing each; the last one is read back as RGBA rows from the top.</summary>
    public byte[] RunAndCapture(int frames)
    {
        byte[] pixels = Array.Empty<byte>();
        for (int i = 0; i < frames; i++)
        {
            Host.RunFrame();
            BeginDrawing();
            ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            Pass.Draw(Host, Width, Height);
            if (i == frames - 1) pixels = ReadBack();
            EndDrawing();
        }
        return pixels;
    }

    private unsafe byte[] ReadBack()
    {
        Rlgl.DrawRenderBatchActive();
        var img = LoadImageFromScreen();
        try
        {
            ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            var bytes = new byte[img.Width * img.Height * 4];
            new ReadOnlySpan<byte>(img.Data, bytes.Length).CopyTo(bytes);
            return bytes;
        }
        finally
        {
            UnloadImage(img);
        }
    }

    public static void SavePng(byte[] rgba, int width, int height, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        unsafe
        {
            fixed (byte* p = rgba)
            {
                var img = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                ExportImage(img, path);
            }
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        CloseWindow();
        Directory.Delete(dataDir, true);
    }
}
