using System.Numerics;

namespace Difframa.Engine.Rendering;

/// <summary>
/// One transparent draw: a submesh with its matrix, or a particle system (then Mesh is null).
/// Centre and Radius bound it in world space (infinite radius: never culled).
/// </summary>
public readonly record struct TransparentDraw(
    Mesh? Mesh, int SubMesh, Material Material, int MatrixIndex, ParticleSystem? Particles, int Layer, int Queue, Vector3 Centre, float Radius);
