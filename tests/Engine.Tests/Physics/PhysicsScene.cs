/*
 * Gives the physics tests a running host and one-line helpers that put colliders into its active
 * scene. Box, Sphere, Capsule and MeshObject all go through Object, which sets the transform and
 * layer, and then add and size their collider. The instance owns the host, so tests hold it in a
 * using declaration.
 */
using System.Numerics;
using Difframa.Engine.Rendering;

namespace Difframa.Engine.Tests.PhysicsQueries;

/// <summary>A headless test host with helpers to place colliders in its active scene.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public TestHost Test { get; } = new();

    public EngineHost Host => Test.Host;

    public PhysicsWorld World => Host.Physics();

    /// <summary>
    /// Position, rotation and scale are local: under a parent they are in the parent's space, and
    /// without one they are world values.
    /// </summary>
    public GameObject Object(string name, Vector3 position, Quaternion? rotation = null, Vector3? scale = null, Transform? parent = null, int layer = Layers.Default)
    {
        var go = Host.Scenes.ActiveScene.CreateObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        go.Transform.LocalScale = scale ?? Vector3.One;
        go.Layer = layer;
        return go;
    }

    public BoxCollider Box(Vector3 position, Vector3 size, Quaternion? rotation = null, Transform? parent = null, int layer = Layers.Default)
    {
        var c = Object("box", position, rotation, null, parent, layer).AddComponent<BoxCollider>();
        c.Size = size;
        return c;
    }

    public SphereCollider Sphere(Vector3 position, float radius, Transform? parent = null, int layer = Layers.Default)
    {
        var c = Object("sphere", position, null, null, parent, layer).AddComponent<SphereCollider>();
        c.Radius = radius;
        return c;
    }

    /// <summary>
    /// Direction picks the local axis, 0 for X, 1 for Y and 2 for Z. Height is the full length with
    /// both caps.
    /// </summary>
    public CapsuleCollider Capsule(Vector3 position, float radius, float height, int direction = 1, Quaternion? rotation = null, Transform? parent = null, int layer = Layers.Default)
    {
        var c = Object("capsule", position, rotation, null, parent, layer).AddComponent<CapsuleCollider>();
        c.Radius = radius;
        c.Height = height;
        c.Direction = direction;
        return c;
    }

    public MeshCollider MeshObject(Mesh mesh, Vector3 position, Quaternion? rotation = null, Vector3? scale = null, Transform? parent = null, int layer = Layers.Default)
    {
        var c = Object("mesh", position, rotation, scale, parent, layer).AddComponent<MeshCollider>();
        c.Mesh = mesh;
        return c;
    }

    /// <summary>
    /// Ends the host, so colliders made here must not be used afterwards.
    /// </summary>
    public void Dispose() => Test.Dispose();
}
