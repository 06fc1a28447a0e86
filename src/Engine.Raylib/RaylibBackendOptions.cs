namespace Difframa.Engine.Raylib;

/// <summary>How the window starts.</summary>
public sealed class RaylibBackendOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>Start maximised (the plain start) rather than at the given size.</summary>
    public bool Maximized { get; init; }

    /// <summary>Wait for the display between frames.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Frames per second to aim at; 0 or less runs as fast as it can.</summary>
    public int TargetFrameRate { get; init; } = 60;

    /// <summary>
    /// Never wait between frames, whatever the game asks later (benchmarks: a scene that sets its
    /// own frame cap would otherwise cap every scene measured after it).
    /// </summary>
    public bool Uncapped { get; init; }

    /// <summary>Every frame lasts exactly this long for the game (screenshots that must repeat); null uses the clock.</summary>
    public double? FixedStep { get; init; }

    /// <summary>Keep the window hidden (it still draws and can be read back).</summary>
    public bool Hidden { get; init; }
}
