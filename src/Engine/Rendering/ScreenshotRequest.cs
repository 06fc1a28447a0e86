namespace Difframa.Engine.Rendering;

/// <summary>A screenshot asked for: taken after the next drawn frame, then written and/or handed over.</summary>
public sealed class ScreenshotRequest
{
    internal ScreenshotRequest(string? path, Action<CapturedImage>? onCaptured)
    {
        Path = path;
        OnCaptured = onCaptured;
    }

    /// <summary>Where the PNG goes (folders are created), or null for the callback only.</summary>
    public string? Path { get; }

    public Action<CapturedImage>? OnCaptured { get; }

    public bool IsDone { get; private set; }

    /// <summary>Why it failed (no window, a file error), or null.</summary>
    public string? Error { get; private set; }

    /// <summary>Called by the backend with the frame it read back.</summary>
    public void Complete(CapturedImage image)
    {
        try
        {
            if (Path is not null)
            {
                var dir = System.IO.Path.GetDirectoryName(Path);
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                PngWriter.Write(Path, image.Width, image.Height, image.Rgba);
            }
            OnCaptured?.Invoke(image);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Error = e.Message;
        }
        IsDone = true;
    }

    public void Fail(string reason)
    {
        Error = reason;
        IsDone = true;
    }
}
