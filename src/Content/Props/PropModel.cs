using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Content.Props;

/// <summary>
/// A painted prop: one mesh whose first submesh is lit by the scene and whose second, when
/// <see cref="HasGlow"/>, glows by itself (windows, flames, bulbs).
/// </summary>
public sealed class PropModel
{
    public PropModel(Mesh mesh, bool hasGlow, IReadOnlyList<PropLight> lights)
    {
        Mesh = mesh;
        HasGlow = hasGlow;
        Lights = lights;
    }

    public Mesh Mesh { get; }

    public bool HasGlow { get; }

    public IReadOnlyList<PropLight> Lights { get; }

    public Bounds Bounds => Mesh.Bounds;

    public int TriangleCount => Mesh.TriangleCount;
}
