namespace Difframa.Engine.Rendering;

/// <summary>
/// Copies of one submesh with one material, drawn together (instanced when more than one).
/// Their world matrices are <see cref="FramePlan.Matrices"/>[Start .. Start + Count).
/// </summary>
public readonly record struct DrawBatch(Mesh Mesh, int SubMesh, Material Material, int Start, int Count);
