/*
 * Converts points and directions between world space and the box's frame by projecting onto its
 * axes; ToWorld undoes ToLocal only if the constructor is given orthonormal axes.
 */
using System.Numerics;

namespace Difframa.Engine;

/// <summary>A box in the world: centre, three orthonormal axes and half extents along them.</summary>
internal readonly struct OrientedBox
{
    public OrientedBox(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 extents)
    {
        Center = center;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        Extents = extents;
    }

    public Vector3 Center { get; }
    public Vector3 AxisX { get; }
    public Vector3 AxisY { get; }
    public Vector3 AxisZ { get; }
    public Vector3 Extents { get; }

    /// <summary>
    /// An index other than 0 or 1 gives AxisZ, with no range error.
    /// </summary>
    public Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    /// <summary>
    /// Center maps to zero, so a point is inside when each component's magnitude is at most that of
    /// Extents.
    /// </summary>
    public Vector3 ToLocal(Vector3 p)
    {
        var r = p - Center;
        return new Vector3(Vector3.Dot(r, AxisX), Vector3.Dot(r, AxisY), Vector3.Dot(r, AxisZ));
    }

    /// <summary>
    /// Center is not subtracted, since a direction has no position.
    /// </summary>
    public Vector3 DirectionToLocal(Vector3 d) => new(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));

    /// <summary>
    /// With Center (5,0,0) and AxisX (0,1,0), local (2,0,0) gives (5,2,0).
    /// </summary>
    public Vector3 ToWorld(Vector3 l) => Center + AxisX * l.X + AxisY * l.Y + AxisZ * l.Z;

    /// <summary>Half size of the world-aligned box around this one.</summary>
    public Vector3 AabbExtents =>
        Vector3.Abs(AxisX) * Extents.X + Vector3.Abs(AxisY) * Extents.Y + Vector3.Abs(AxisZ) * Extents.Z;
}
