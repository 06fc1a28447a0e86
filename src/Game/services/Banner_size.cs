namespace Difframa.Game;

/// <summary>A banner's size in density-independent units (canvas units at the reference resolution are twice these).</summary>
public sealed record Banner_size(int Width, int Height)
{
    public static readonly Banner_size Standard = new(320, 50);
}
