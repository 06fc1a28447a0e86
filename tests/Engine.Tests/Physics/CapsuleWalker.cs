using System.Numerics;

namespace Difframa.Engine.Tests.PhysicsQueries;

/// <summary>
/// The smallest kinematic walker built only on the world's queries, as the deck walker will be:
/// sweep, stop a skin short of the contact, slide the rest along the surface, and push out of
/// anything still overlapped.
/// </summary>
internal sealed class CapsuleWalker
{
    public const float Radius = 0.3f, Height = 1.8f, Skin = 0.01f;
    private const int Slides = 5;
    private readonly PhysicsWorld world;
    private readonly List<OverlapHit> overlaps = new();

    public CapsuleWalker(PhysicsWorld world, Vector3 feet)
    {
        this.world = world;
        Feet = feet;
    }

    /// <summary>The bottom of the capsule.</summary>
    public Vector3 Feet { get; private set; }

    public Vector3 Bottom => Feet + Vector3.UnitY * Radius;
    public Vector3 Top => Feet + Vector3.UnitY * (Height - Radius);

    /// <summary>Moves as far as the world allows; returns how many contacts it slid along.</summary>
    public int Move(Vector3 motion)
    {
        int contacts = 0;
        for (int i = 0; i < Slides && motion.LengthSquared() > 1e-12f; i++)
        {
            float length = motion.Length();
            var dir = motion / length;
            if (!world.CapsuleCast(Bottom, Top, Radius, dir, out var hit, length + Skin))
            {
                Feet += motion;
                break;
            }
            float travel = MathF.Max(hit.Distance - Skin, 0);
            Feet += dir * travel;
            var rest = dir * (length - travel);
            motion = rest - hit.Normal * Vector3.Dot(rest, hit.Normal);
            contacts++;
        }
        PushOut();
        return contacts;
    }

    private void PushOut()
    {
        for (int round = 0; round < 4; round++)
        {
            if (world.OverlapCapsule(Bottom, Top, Radius, overlaps) == 0) return;
            var h = overlaps[0];
            Feet += h.Normal * (h.Depth + Skin * 0.1f);
        }
    }
}
