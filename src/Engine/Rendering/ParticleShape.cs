namespace Difframa.Engine.Rendering;

/// <summary>Where new particles start.</summary>
public enum ParticleShape
{
    /// <summary>At the emitter's position.</summary>
    Point,

    /// <summary>Inside a sphere of <see cref="ParticleSystem.ShapeRadius"/>, moving outwards.</summary>
    Sphere,

    /// <summary>On the surface of <see cref="ParticleSystem.ShapeMesh"/>, moving along its normals.</summary>
    Mesh,
}
