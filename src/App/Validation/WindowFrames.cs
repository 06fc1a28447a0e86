/*
 * Queues a pixel capture, runs one engine frame and cuts the two cameras' rectangles out of the
 * captured window image.
 */
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.App.Validation;

/// <summary>Frames drawn by the real backend and read back from the window.</summary>
internal sealed class WindowFrames : IFrameSource
{
    private readonly EngineHost host;

    public WindowFrames(EngineHost host) { this.host = host; }

    public FramePair Draw(Camera left, Camera right)
    {
        CapturedImage? image = null;
        // The request has to come before RunFrame, whose run is expected to invoke the callback;
        // an image still null afterwards becomes an exception carrying the request's error.
        var request = ScreenCapture.CapturePixels(host, i => image = i);
        host.RunFrame();
        if (image is null) throw new InvalidOperationException($"the frame was not read back: {request.Error ?? "not drawn"}");
        return FramePair.Cut(image.Width, image.Height, image.Rgba, Pixels(left.PixelRect), Pixels(right.PixelRect));
    }

    private static (int, int, int, int) Pixels(Rect r) =>
        ((int)MathF.Round(r.X), (int)MathF.Round(r.Y), (int)MathF.Round(r.Width), (int)MathF.Round(r.Height));
}
