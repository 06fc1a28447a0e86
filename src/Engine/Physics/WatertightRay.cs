using System.Numerics;

namespace Difframa.Engine;

/// <summary>
/// A ray prepared for the watertight ray-triangle test of Woop, Benthin and Wald (2013): vertices
/// are moved into a sheared space where the ray runs along +Z through the origin, and the three
/// edge functions are evaluated there. A shared edge is evaluated from the same two transformed
/// vertices by both of its triangles, so its sign flips exactly between them and a ray through
/// it can never slip between the two; exact zeros are re-evaluated in double precision.
/// </summary>
internal readonly struct WatertightRay
{
    private readonly Vector3 origin;
    // Rows of the shear: transformed (x, y, z) = (dot(v, sx), dot(v, sy), dot(v, sz)).
    private readonly Vector3 shearX, shearY, shearZ;

    public WatertightRay(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        float ax = MathF.Abs(direction.X), ay = MathF.Abs(direction.Y), az = MathF.Abs(direction.Z);
        int kz = ax > ay ? (ax > az ? 0 : 2) : (ay > az ? 1 : 2);
        int kx = kz == 2 ? 0 : kz + 1;
        int ky = kx == 2 ? 0 : kx + 1;
        float dz = Comp(direction, kz);
        // Keep the winding: looking down a negative axis mirrors the projected triangle.
        if (dz < 0) (kx, ky) = (ky, kx);
        float sx = Comp(direction, kx) / dz, sy = Comp(direction, ky) / dz, sz = 1f / dz;
        shearX = Unit(kx) - Unit(kz) * sx;
        shearY = Unit(ky) - Unit(kz) * sy;
        shearZ = Unit(kz) * sz;
        Valid = float.IsFinite(sx) && float.IsFinite(sy) && float.IsFinite(sz);
    }

    /// <summary>False for a zero or non-finite direction, which hits nothing.</summary>
    public bool Valid { get; }

    /// <summary>
    /// Hit of a triangle's front face (clockwise as seen by the ray, the engine's outside) at a
    /// ray parameter in [0, tMax]. The parameter is in units of the direction given.
    /// </summary>
    public bool HitFront(Vector3 a, Vector3 b, Vector3 c, float tMax, out float t)
    {
        t = 0;
        var pa = a - origin;
        var pb = b - origin;
        var pc = c - origin;
        float ax = Vector3.Dot(pa, shearX), ay = Vector3.Dot(pa, shearY);
        float bx = Vector3.Dot(pb, shearX), by = Vector3.Dot(pb, shearY);
        float cx = Vector3.Dot(pc, shearX), cy = Vector3.Dot(pc, shearY);
        float u = cx * by - cy * bx;
        float v = ax * cy - ay * cx;
        float w = bx * ay - by * ax;
        if (u == 0 || v == 0 || w == 0)
        {
            double ud = (double)cx * by - (double)cy * bx;
            double vd = (double)ax * cy - (double)ay * cx;
            double wd = (double)bx * ay - (double)by * ax;
            u = (float)ud; v = (float)vd; w = (float)wd;
            // Keep the sign the double products found even where the float rounds to zero.
            if (ud < 0 || vd < 0 || wd < 0) return false;
        }
        // Front faces give edge functions of one sign (all non-negative); anything else is a miss or a back face.
        if (u < 0 || v < 0 || w < 0) return false;
        float det = u + v + w;
        if (det <= 0) return false;
        float az = Vector3.Dot(pa, shearZ), bz = Vector3.Dot(pb, shearZ), cz = Vector3.Dot(pc, shearZ);
        float tt = u * az + v * bz + w * cz;
        if (tt < 0 || tt > tMax * det) return false;
        t = tt / det;
        return true;
    }

    private static float Comp(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    private static Vector3 Unit(int i) => i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;
}
