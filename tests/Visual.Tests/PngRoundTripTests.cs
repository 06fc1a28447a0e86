/*
 * Covers the screenshot path from raw RGBA bytes to a PNG on disk and back. PngWriter's output is
 * read by the tests' own PngImage, and requests made through ScreenCapture are followed through
 * RenderWorld's queue to completion. The tests play the renderer's part themselves, so no window
 * opens. Each host test works in its own uniquely named temporary folder and deletes it
 * afterwards.
 */
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Visual.Tests.Support;

namespace Difframa.Visual.Tests;

public sealed class PngRoundTripTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(64, 33)]
    public void WrittenScreenshotsDecodeToTheSamePixels(int w, int h)
    {
        var rgba = new byte[w * h * 4];
        // Seeding from the size repeats the same noise on every run, for example 7 * 31 + 3 = 220.
        var rnd = new Random(w * 31 + h);
        rnd.NextBytes(rgba);
        // Every fourth byte is alpha; only opaque pixels are compared here.
        for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
        using var ms = new MemoryStream();
        PngWriter.Write(ms, w, h, rgba);
        var img = PngImage.Decode(ms.ToArray());
        Assert.Equal((w, h), (img.Width, img.Height));
        Assert.Equal(rgba, img.Rgba);
    }

    [Fact]
    public void AScreenshotRequestedIntoAMissingFolderIsWrittenThere()
    {
        var root = Path.Combine(Path.GetTempPath(), "difframa-png-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new EngineHost(new EngineOptions { DataPath = root, Backend = new WindowedStandIn(), LogToFile = false });
            var path = Path.Combine(root, "a", "b", "shot.png");
            var request = ScreenCapture.CaptureScreenshot(host, path);
            var pending = RenderWorld.Of(host).TakeScreenshotRequests();
            Assert.Same(request, Assert.Single(pending));
            // Taking the requests empties the queue, so one request cannot be handed out twice.
            Assert.Empty(RenderWorld.Of(host).TakeScreenshotRequests());
            var px = new byte[3 * 2 * 4];
            // Pixel 5 of a 3 wide image is x 2, y 1 (1 * 3 + 2), and offset 2 is its blue byte.
            px[0] = 200; px[3] = 255; px[4 * 5 + 2] = 90;
            // The file must exist once this returns, since it is loaded right below; nothing here
            // creates the folders a and b.
            request.Complete(new CapturedImage(3, 2, px));
            Assert.True(request.IsDone);
            Assert.Null(request.Error);
            var img = PngImage.Load(path);
            Assert.Equal((200, 0, 0), ((int)img[0, 0].R, (int)img[0, 0].G, (int)img[0, 0].B));
            Assert.Equal(90, img[2, 1].B);
        }
        finally
        {
            // The host is disposed on leaving the try block, before this delete; the check avoids
            // an exception when the folder was never made.
            if (Directory.Exists(root)) Directory.Delete(root, true);
        }
    }

    [Fact]
    public void AHeadlessHostRefusesScreenshotsAtOnce()
    {
        var root = Path.Combine(Path.GetTempPath(), "difframa-png-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = EngineHost.CreateHeadless(root);
            var request = ScreenCapture.CaptureScreenshot(host, Path.Combine(root, "x.png"));
            // Without a window the request comes back already finished with an error, and nothing
            // is queued.
            Assert.True(request.IsDone);
            Assert.NotNull(request.Error);
            Assert.Empty(RenderWorld.Of(host).PendingScreenshots);
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, true);
        }
    }

    /// <summary>A backend that claims a window, so screenshot requests queue as they would for Raylib.</summary>
    private sealed class WindowedStandIn : IBackend
    {
        public bool IsHeadless => false;
        public string DeviceModel => "stand-in";
        public int TargetFrameRate { get; set; }
        public ScreenInfo Screen { get; } = new();
        public bool CloseRequested => false;
        public void Attach(EngineHost host) { }
        public double BeginFrame() => 1.0 / 60.0;
        public void Render() { }
        public void EndFrame() { }
        public void Dispose() { }
    }
}
