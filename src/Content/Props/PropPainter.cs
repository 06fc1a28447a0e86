using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Content.Props;

/// <summary>
/// Paints a prop from primitives. Boxes, cylinders, cones and frustums are placed by the centre
/// of their base, spheres and rings by their centre; angles are degrees (yaw about Y). Parts
/// painted with <c>glow: true</c> light themselves. <see cref="Push"/> nests a local frame, so a
/// part of a prop (a window, a chimney) can be painted in its own coordinates.
/// </summary>
public sealed class PropPainter
{
    private readonly MeshBuilder body = new();
    private readonly MeshBuilder glow = new();
    private readonly List<PropLight> lights = new();
    private readonly Stack<Matrix4x4> frames = new();
    private Matrix4x4 frame = Matrix4x4.Identity;

    /// <summary>Paints the following parts in a frame moved, turned (yaw, then tilt x and z) and scaled from the current one.</summary>
    public IDisposable Push(Vector3 position, float yaw = 0f, float scale = 1f, float tiltX = 0f, float tiltZ = 0f)
    {
        frames.Push(frame);
        frame = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Quat.Euler(tiltX, yaw, tiltZ)) * Matrix4x4.CreateTranslation(position) * frame;
        return new Pop(this);
    }

    public PropPainter Box(Vector3 baseCentre, Vector3 size, Color color, float yaw = 0f, bool glow = false, float tiltX = 0f, float tiltZ = 0f) =>
        Part(Shapes.Box, baseCentre, size, new Vector3(0, 0.5f, 0), color, yaw, tiltX, tiltZ, glow);

    /// <summary>A box with rounded edges, for soft shapes: snow caps, cushions, plinths.</summary>
    public PropPainter Rounded(Vector3 baseCentre, Vector3 size, float radius, Color color, float yaw = 0f, bool glow = false)
    {
        var m = Matrix4x4.CreateTranslation(0, size.Y * 0.5f, 0) * Matrix4x4.CreateRotationY(yaw * Mathf.Deg2Rad) * Matrix4x4.CreateTranslation(baseCentre);
        return Add(Shapes.Rounded(size, radius), m, color, glow);
    }

    public PropPainter Cylinder(Vector3 baseCentre, float radius, float height, Color color, int segments = 10, bool glow = false, float tiltX = 0f, float tiltZ = 0f, float yaw = 0f) =>
        Part(Shapes.Frustum(1f, segments), baseCentre, new Vector3(radius * 2, height, radius * 2), new Vector3(0, 0.5f, 0), color, yaw, tiltX, tiltZ, glow);

    public PropPainter Frustum(Vector3 baseCentre, float bottomRadius, float topRadius, float height, Color color, int segments = 10, bool glow = false, float tiltX = 0f, float tiltZ = 0f, float yaw = 0f) =>
        Part(Shapes.Frustum(bottomRadius <= 0 ? 1f : topRadius / bottomRadius, segments), baseCentre,
            new Vector3(bottomRadius * 2, height, bottomRadius * 2), new Vector3(0, 0.5f, 0), color, yaw, tiltX, tiltZ, glow);

    public PropPainter Cone(Vector3 baseCentre, float radius, float height, Color color, int segments = 8, bool glow = false, float tiltX = 0f, float tiltZ = 0f, float yaw = 0f) =>
        Part(Shapes.Frustum(0f, segments), baseCentre, new Vector3(radius * 2, height, radius * 2), new Vector3(0, 0.5f, 0), color, yaw, tiltX, tiltZ, glow);

    /// <summary>A gable roof: ridge along the local X axis (<paramref name="length"/>), eaves <paramref name="span"/> apart.</summary>
    public PropPainter Roof(Vector3 baseCentre, float length, float span, float height, Color color, float yaw = 0f) =>
        Part(Shapes.Prism, baseCentre, new Vector3(length, height, span), Vector3.Zero, color, yaw, 0, 0, false);

    /// <summary>A sphere, or an ellipsoid with different radii per axis.</summary>
    public PropPainter Sphere(Vector3 centre, Vector3 radii, Color color, int segments = 10, bool glow = false, float yaw = 0f) =>
        Part(Shapes.Sphere(segments), centre, radii * 2, Vector3.Zero, color, yaw, 0, 0, glow);

    public PropPainter Sphere(Vector3 centre, float radius, Color color, int segments = 10, bool glow = false) =>
        Sphere(centre, new Vector3(radius), color, segments, glow);

    /// <summary>A ring of the given radius and tube thickness, lying flat unless tilted.</summary>
    public PropPainter Ring(Vector3 centre, float radius, float tube, Color color, float tiltX = 0f, float yaw = 0f, int segments = 16, bool glow = false) =>
        Part(Shapes.Torus(tube / radius, segments), centre, new Vector3(radius * 2), Vector3.Zero, color, yaw, tiltX, 0, glow);

    /// <summary>A beam from one point to another with a square cross-section (logs, poles, ropes).</summary>
    public PropPainter Beam(Vector3 from, Vector3 to, float thickness, Color color, bool round = false, int segments = 6)
    {
        var d = to - from;
        float length = d.Length();
        if (length < 1e-5f) return this;
        var rot = Quat.FromToRotation(Vector3.UnitY, d / length);
        var m = Matrix4x4.CreateTranslation(0, 0.5f, 0) * Matrix4x4.CreateScale(thickness, length, thickness) * Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(from);
        return Add(round ? Shapes.Frustum(1f, segments) : Shapes.Box, m, color, false);
    }

    /// <summary>A light the prop carries; the level places it with the prop.</summary>
    public PropPainter Light(Vector3 position, Color color, float range, float intensity = 1f)
    {
        lights.Add(new PropLight(Vector3.Transform(position, frame), color, range, intensity));
        return this;
    }

    /// <summary>Any mesh under a matrix of the current frame.</summary>
    public PropPainter Add(Mesh mesh, Matrix4x4 transform, Color color, bool glow = false)
    {
        (glow ? this.glow : body).Add(mesh, transform * frame, color);
        return this;
    }

    private PropPainter Part(Mesh unit, Vector3 position, Vector3 size, Vector3 pivotLift, Color color, float yaw, float tiltX, float tiltZ, bool glow)
    {
        var m = Matrix4x4.CreateTranslation(pivotLift) * Matrix4x4.CreateScale(size)
            * Matrix4x4.CreateFromQuaternion(Quat.Euler(tiltX, yaw, tiltZ)) * Matrix4x4.CreateTranslation(position);
        return Add(unit, m, color, glow);
    }

    internal PropModel Build(string name)
    {
        if (body.VertexCount == 0 && glow.VertexCount == 0) throw new InvalidOperationException($"Prop {name} painted nothing");
        if (glow.VertexCount == 0) return new PropModel(body.Build(name), PropSurfaces.Lit, lights.ToArray());
        if (body.VertexCount == 0) return new PropModel(glow.Build(name), PropSurfaces.Glow, lights.ToArray());
        var lit = body.Build(name);
        var bright = glow.Build(name + " glow");
        var mesh = new MeshBuilder().Add(lit, Matrix4x4.Identity, Color.White).NextSubMesh().Add(bright, Matrix4x4.Identity, Color.White).Build(name);
        return new PropModel(mesh, PropSurfaces.Lit | PropSurfaces.Glow, lights.ToArray());
    }

    private sealed class Pop : IDisposable
    {
        private readonly PropPainter owner;
        private bool done;

        public Pop(PropPainter owner) { this.owner = owner; }

        public void Dispose()
        {
            if (done) return;
            done = true;
            owner.frame = owner.frames.Pop();
        }
    }
}
