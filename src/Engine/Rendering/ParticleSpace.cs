namespace Difframa.Engine.Rendering;

/// <summary>Where particles live once emitted.</summary>
public enum ParticleSpace
{
    /// <summary>In the emitter's space: they move along when the emitter moves.</summary>
    Local,

    /// <summary>In the world: once emitted they stay where they are.</summary>
    World,
}
