/*
 * Stateless vector maths that gives near-zero vectors a defined result instead of dividing by
 * their length.
 */
using System.Numerics;

namespace Difframa.Engine;

/// <summary>Vector helpers that System.Numerics lacks.</summary>
public static class Vec3
{
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// Returns target itself once within reach, so repeated calls land on it without overshooting:
    /// from 0 towards 10 with maxDistance 4, the steps give 4, 8, 10.
    /// </summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var d = target - current;
        float len = d.Length();
        return len <= maxDistance || len < 1e-9f ? target : current + d / len * maxDistance;
    }

    /// <summary>Angle in degrees between two directions.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float denom = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (denom < 1e-15f) return 0;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / denom, -1f, 1f)) * Mathf.Rad2Deg;
    }

    /// <summary>
    /// The sign tells which side of axis the cross product falls on; zero counts as 1, so opposite
    /// vectors give 180 rather than 0.
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Angle(from, to) * MathF.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)) is var s && s == 0 ? 1 : s);

    public static Vector3 ClampMagnitude(Vector3 v, float max)
    {
        float l = v.Length();
        return l > max && l > 0 ? v / l * max : v;
    }

    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal)
    {
        float sq = normal.LengthSquared();
        // Dividing by the squared length lets normal have any length.
        return sq < 1e-15f ? v : v - normal * (Vector3.Dot(v, normal) / sq);
    }

    public static Vector3 NormalizeSafe(Vector3 v) => v.LengthSquared() < 1e-15f ? Vector3.Zero : Vector3.Normalize(v);

    /// <summary>Spherical interpolation of directions, with magnitudes interpolated linearly.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = Mathf.Clamp01(t);
        float la = a.Length(), lb = b.Length();
        // A vector without length has no direction to turn, so blend linearly.
        if (la < 1e-9f || lb < 1e-9f) return Vector3.Lerp(a, b, t);
        var q = Quat.FromToRotation(a, b);
        // Turns the unit direction only; length is blended separately, so lengths 2 and 4 at t 0.5
        // give 3.
        var dir = Vector3.Transform(a / la, Quaternion.Slerp(Quaternion.Identity, q, t));
        return dir * Mathf.LerpUnclamped(la, lb, t);
    }

    public static Vector3 Scale(Vector3 a, Vector3 b) => a * b;
}
