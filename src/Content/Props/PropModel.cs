using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Content.Props;

/// <summary>
/// A painted prop: one mesh with a submesh per surface it has, in order: lit by the scene, then
/// glowing by itself (windows, flames, bulbs).
/// </summary>
public sealed class PropModel
{
    public PropModel(Mesh mesh, PropSurfaces surfaces, IReadOnlyList<PropLight> lights)
    {
        Mesh = mesh;
        Surfaces = surfaces;
        Lights = lights;
    }

    public Mesh Mesh { get; }

    public PropSurfaces Surfaces { get; }

    public IReadOnlyList<PropLight> Lights { get; }

    public Bounds Bounds => Mesh.Bounds;

    public int TriangleCount => Mesh.TriangleCount;
}
