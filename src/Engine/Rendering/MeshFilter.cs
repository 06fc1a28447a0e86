namespace Difframa.Engine.Rendering;

/// <summary>Holds the mesh that the object's <see cref="MeshRenderer"/> draws and that emitters and colliders read.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? Mesh { get; set; }

    /// <summary>The same mesh (meshes are shared; copy one explicitly to change it alone).</summary>
    public Mesh? SharedMesh { get => Mesh; set => Mesh = value; }
}
