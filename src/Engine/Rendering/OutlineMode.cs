namespace Difframa.Engine.Rendering;

public enum OutlineMode
{
    /// <summary>Only where the outline is not hidden behind other objects.</summary>
    OutlineVisible,

    /// <summary>Drawn over everything, also through objects in front.</summary>
    OutlineAll,
}
