using System.Numerics;

namespace Difframa.Engine;

/// <summary>Overlap and sweep of a query capsule (segment a-b grown by a radius) against one convex core.</summary>
internal static class ShapeQuery
{
    // Cores closer than this count as crossing: their nearest-point direction is noise.
    private const float CrossingDistance = 1e-6f;

    // A sweep stops when the gap to the shape is below this.
    private const float ContactTolerance = 1e-5f;

    // Close enough after the last step to still count as a hit (the step is safe, so this is early, never late).
    private const float LooseContactTolerance = 1e-3f;

    // Each step is exact for flat contact and converges fast on curved contact; this is a safety cap.
    private const int MaxSweepSteps = 48;

    public struct Contact
    {
        public Vector3 Point;
        public Vector3 Normal;
        public float Depth;
    }

    /// <summary>True when the query capsule overlaps the shape (gap below zero); fills the push-out.</summary>
    public static bool Overlap<T>(in T core, Vector3 a, Vector3 b, float radius, out Contact contact) where T : struct, IConvexCore
    {
        float reach = radius + core.Radius;
        core.Closest(a, b, out var onSeg, out var onCore);
        var diff = onSeg - onCore;
        float d = diff.Length();
        contact = default;
        if (d >= reach) return false;
        if (d > CrossingDistance)
        {
            contact.Normal = diff / d;
            contact.Depth = reach - d;
            contact.Point = onCore + contact.Normal * core.Radius;
        }
        else
        {
            core.Separate(a, b, reach, out contact.Normal, out contact.Depth, out contact.Point);
        }
        return true;
    }

    /// <summary>
    /// First contact of the query capsule moving along the unit direction, within maxDistance. A
    /// capsule that already overlaps the shape reports it at distance 0 when moving further into
    /// it, and ignores it when moving out or along it, so a walker can always leave a contact.
    /// <para>Each step advances by the gap over the closing speed toward the separating plane of
    /// the nearest points; no contact can happen before that, so a step never passes through.</para>
    /// </summary>
    public static bool Sweep<T>(in T core, Vector3 a, Vector3 b, float radius, Vector3 dir, float maxDistance,
        out float distance, out Contact contact) where T : struct, IConvexCore
    {
        distance = 0;
        float reach = radius + core.Radius;
        core.Closest(a, b, out var onSeg, out var onCore);
        var diff = onSeg - onCore;
        float d = diff.Length();
        if (d < reach)
        {
            if (!Overlap(core, a, b, radius, out contact)) return false;
            return Vector3.Dot(dir, contact.Normal) < 0;
        }
        contact = default;
        float t = 0;
        for (int step = 0; ; step++)
        {
            var n = diff / d;
            float gap = d - reach;
            float closing = -Vector3.Dot(dir, n);
            if (closing <= 1e-7f) return false;
            if (gap <= ContactTolerance || step == MaxSweepSteps)
            {
                if (gap > LooseContactTolerance) return false;
                distance = t;
                contact.Normal = n;
                contact.Point = onCore + n * core.Radius;
                contact.Depth = 0;
                return true;
            }
            t += gap / closing;
            if (!(t <= maxDistance)) return false;
            var move = dir * t;
            core.Closest(a + move, b + move, out onSeg, out onCore);
            diff = onSeg - onCore;
            d = diff.Length();
            // Rounding can leave the last step a hair inside; that is still the contact.
            if (d < reach)
            {
                distance = t;
                contact.Normal = d > CrossingDistance ? diff / d : n;
                contact.Point = onCore + contact.Normal * core.Radius;
                contact.Depth = 0;
                return true;
            }
        }
    }
}
