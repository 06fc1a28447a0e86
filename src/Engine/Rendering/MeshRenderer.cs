using System.Numerics;

namespace Difframa.Engine.Rendering;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshFilter"/> (or its own <see cref="Mesh"/>) with
/// one material per slot: slot i draws submesh i, slots past the last submesh draw it again.
/// Seen by the views whose culling mask holds the object's layer. Switch it off with
/// <see cref="Behaviour.Enabled"/>.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private Material?[] materials = Array.Empty<Material?>();
    private Mesh? ownMesh;
    private MeshFilter? filter;

    /// <summary>The mesh drawn: the one set here, else the object's mesh filter's.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (ownMesh is not null) return ownMesh;
            if (filter is null || filter.IsDestroyed) filter = GameObject.GetComponent<MeshFilter>();
            return filter?.Mesh;
        }
        set => ownMesh = value;
    }

    /// <summary>The material slots. Assigning replaces the array (the array is copied).</summary>
    public Material?[] Materials
    {
        get => materials;
        set => materials = value is null ? Array.Empty<Material?>() : (Material?[])value.Clone();
    }

    /// <summary>The same slots (materials are shared objects either way).</summary>
    public Material?[] SharedMaterials { get => Materials; set => Materials = value; }

    /// <summary>The first slot; setting it makes a one-slot renderer when there is none.</summary>
    public Material? Material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set
        {
            if (materials.Length == 0) materials = new Material?[1];
            materials[0] = value;
        }
    }

    public Material? SharedMaterial { get => Material; set => Material = value; }

    /// <summary>Replaces one slot without copying the whole array.</summary>
    public void SetMaterial(int slot, Material? material)
    {
        if (slot >= materials.Length) Array.Resize(ref materials, slot + 1);
        materials[slot] = material;
    }

    /// <summary>The mesh's bounds in world space (empty when there is no mesh).</summary>
    public Bounds Bounds
    {
        get
        {
            var m = Mesh;
            return m is null ? new Bounds(Transform.Position, Vector3.Zero) : m.Bounds.Transformed(Transform.LocalToWorldMatrix);
        }
    }

    protected internal override void OnEnable() => RenderWorld.Of(Host).Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(Host).Remove(this);
}
