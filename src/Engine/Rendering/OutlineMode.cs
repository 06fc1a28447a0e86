namespace Difframa.Engine.Rendering;

public enum OutlineMode
{
    /// <summary>Only where the rim is not hidden behind other objects.</summary>
    OutlineVisible,
}
