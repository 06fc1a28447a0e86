using System.Numerics;

namespace Difframa.Engine.Raylib;

/// <summary>
/// From the engine's left-handed space to OpenGL's: z is flipped once, at upload for vertices
/// and here for matrices and points. Matrices come out in Raylib's layout (column vectors).
/// </summary>
public static class GlSpace
{
    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>A model matrix for z-flipped vertices: flip, transform, flip back.</summary>
    public static Matrix4x4 Model(in Matrix4x4 m)
    {
        // Row-vector S * M * S with S = diag(1, 1, -1, 1), then transposed.
        return new Matrix4x4(
            m.M11, m.M21, -m.M31, m.M41,
            m.M12, m.M22, -m.M32, m.M42,
            -m.M13, -m.M23, m.M33, -m.M43,
            m.M14, m.M24, -m.M34, m.M44);
    }

    /// <summary>The view matrix of a camera at this pose (engine camera looks along +z, OpenGL's along -z).</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var world = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(world, out var inv);
        return Model(inv);
    }

    public static Matrix4x4 Projection(float fovYDegrees, float aspect, float near, float far) =>
        Raylib_cs.Raymath.MatrixPerspective(fovYDegrees * MathF.PI / 180f, aspect, near, far);
}
