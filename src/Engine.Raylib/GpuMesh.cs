using RMesh = Raylib_cs.Mesh;

namespace Difframa.Engine.Raylib;

/// <summary>A mesh uploaded to the GPU: per submesh one or more Raylib meshes (16-bit indices split large ones).</summary>
internal sealed class GpuMesh
{
    public GpuMesh(int version, RMesh[][] subMeshes)
    {
        Version = version;
        SubMeshes = subMeshes;
    }

    public int Version { get; }
    public RMesh[][] SubMeshes { get; }

    /// <summary>The whole mesh with normals averaged over shared positions, for outline rims; made on first use.</summary>
    public RMesh[]? Hull { get; set; }

    public int LastUsedFrame { get; set; }
}
