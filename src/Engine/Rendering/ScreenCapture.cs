namespace Difframa.Engine.Rendering;

/// <summary>Screenshots of the window, taken after the frame is drawn (views, interface and overlays).</summary>
public static class ScreenCapture
{
    /// <summary>Asks for a PNG of the next drawn frame at this path.</summary>
    public static ScreenshotRequest CaptureScreenshot(EngineHost host, string path) =>
        Request(host, Path.GetFullPath(path), null);

    /// <summary>Asks for the pixels of the next drawn frame.</summary>
    public static ScreenshotRequest CapturePixels(EngineHost host, Action<CapturedImage> onCaptured) =>
        Request(host, null, onCaptured);

    private static ScreenshotRequest Request(EngineHost host, string? path, Action<CapturedImage>? onCaptured)
    {
        var r = new ScreenshotRequest(path, onCaptured);
        if (host.Backend.IsHeadless) r.Fail("no window: headless runs draw nothing");
        else RenderWorld.Of(host).AddScreenshot(r);
        return r;
    }
}
