using System.Numerics;

namespace Difframa.Engine;

/// <summary>
/// A walking body: the <see cref="CapsuleCollider"/> on the same object, moved each physics step
/// by its velocity with collide-and-slide on the world's sweeps. There is no physics engine
/// behind it; it is a character body, not a general rigid body: it never rotates, and the
/// colliders it meets do not move in answer.
/// <para>Each fixed step, unless <see cref="IsKinematic"/>: pending forces, then drag (strong on
/// the ground, <see cref="Drag"/>; light in the air, <see cref="AirDrag"/>), gravity when not on
/// the ground, then the move: sweep the capsule, stop <see cref="SkinWidth"/> short of a contact,
/// slide the rest along it, step up onto ledges no higher than <see cref="StepOffset"/>, and
/// keep to the ground across small drops (<see cref="SnapDistance"/>). Only colliders on
/// <see cref="CollisionMask"/> block it; its own colliders never do. Sweeps are continuous, so
/// no speed carries it through a thin wall.</para>
/// <para>With <see cref="Interpolate"/> the transform shows the body between its last two
/// steps in every frame, so a view riding on it moves smoothly at any frame rate. Setting the
/// transform's position from outside moves the body there (a teleport).</para>
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private const int MaxSlides = 4;
    private const int DepenetrationRounds = 4;
    private const float TeleportTolerance = 1e-4f;
    // How far beyond a touched edge the surface under it is looked for.
    private const float EdgeProbe = 0.03f;
    // Below this speed on the ground, with nothing pushing, the body comes to rest (m/s).
    private const float RestSpeed = 0.05f;

    private bool isKinematic;
    private bool simulating;
    private bool warned;
    private Vector3 previous, current, lastWritten;
    private Vector3 pendingAcceleration;
    private float settledSpeed = float.PositiveInfinity;
    private readonly List<OverlapHit> overlaps = new();
    private readonly List<Collider> ignored = new();

    /// <summary>Not simulated: the body stays where its transform puts it and keeps its velocity untouched.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            simulating = false;
            IsGrounded = false;
        }
    }

    /// <summary>Velocity in world space, m/s.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Mass in kg (for forces and impulses).</summary>
    public float Mass { get; set; } = 1f;

    /// <summary>Damping of the movement along the ground per second while on the ground (default 10: stops within a few tenths of a second).</summary>
    public float Drag { get; set; } = 10f;

    /// <summary>Damping of the whole velocity per second while in the air.</summary>
    public float AirDrag { get; set; } = 0.1f;

    public bool UseGravity { get; set; } = true;

    /// <summary>Acceleration of gravity; its opposite is "up" for the ground and the steps.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Layers that block the body (default "Default", "Ship" and "Walls").</summary>
    public LayerMask CollisionMask { get; set; } = LayerMask.GetMask("Default", "Ship", "Walls");

    /// <summary>Gap kept between the capsule and what it touches, so that the next sweep starts clear.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>Highest ledge the body steps up onto while on the ground.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Steepest slope, in degrees, that counts as ground.</summary>
    public float SlopeLimit { get; set; } = 50f;

    /// <summary>Largest drop the body follows down without leaving the ground (stairs, a ramp).</summary>
    public float SnapDistance { get; set; } = 0.3f;

    /// <summary>Speed limit, m/s.</summary>
    public float MaxSpeed { get; set; } = 30f;

    /// <summary>Show the body between its last two steps each frame (default on).</summary>
    public bool Interpolate { get; set; } = true;

    /// <summary>Standing on walkable ground after the last step.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The ground's normal under the body after the last step (up when in the air).</summary>
    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    /// <summary>Where the body is in the simulation (the transform may show it a fraction of a step behind).</summary>
    public Vector3 Position => simulating ? current : Transform.Position;

    /// <summary>Adds a force in world space (see <see cref="ForceMode"/>).</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(force)) return;
        float inverseMass = Mass > 0 ? 1f / Mass : 0f;
        switch (mode)
        {
            case ForceMode.Force: pendingAcceleration += force * inverseMass; break;
            case ForceMode.Acceleration: pendingAcceleration += force; break;
            case ForceMode.Impulse: Velocity += force * inverseMass; break;
            default: Velocity += force; break;
        }
    }

    /// <summary>Adds a force given in the body's own frame (its rotation).</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Transform.Rotation), mode);

    protected internal override void OnDisable()
    {
        simulating = false;
        IsGrounded = false;
    }

    protected internal override void FixedUpdate()
    {
        if (isKinematic) return;
        var capsule = GetComponent<CapsuleCollider>();
        if (capsule is null || !capsule.IsActiveAndEnabled)
        {
            if (!warned) Debug.LogWarning($"Rigidbody on {GameObject.Name}: no enabled CapsuleCollider on the same object, so it does not move", this);
            warned = true;
            return;
        }
        Adopt();
        previous = current;
        float dt = Time.FixedDeltaTime;
        var world = PhysicsWorld.Of(Host);
        HideOwnColliders(world);
        try
        {
            var shape = Shape.Of(capsule, Transform);
            var pos = current;
            Depenetrate(world, shape, ref pos);
            Integrate(dt);
            Move(world, shape, ref pos, Velocity * dt);
            Ground(world, shape, ref pos);
            current = pos;
        }
        finally
        {
            ShowOwnColliders(world);
        }
        Write(current);
    }

    protected internal override void Update()
    {
        if (isKinematic || !simulating || !Interpolate) return;
        if (Moved()) { Adopt(); return; }
        float alpha = Mathf.Clamp01((float)(Time.FixedAccumulator / Time.FixedDeltaTime));
        Write(Vector3.Lerp(previous, current, alpha));
    }

    private bool Moved() => Vector3.DistanceSquared(Transform.Position, lastWritten) > TeleportTolerance * TeleportTolerance;

    // Starts from the transform on the first step, and whenever someone else moved it.
    private void Adopt()
    {
        if (simulating && !Moved()) return;
        current = previous = lastWritten = Transform.Position;
        simulating = true;
    }

    private void Write(Vector3 p)
    {
        Transform.Position = p;
        lastWritten = Transform.Position;
    }

    private Vector3 Up => Gravity.LengthSquared() > 1e-12f ? -Vector3.Normalize(Gravity) : Vector3.UnitY;

    private float MinGroundDot => MathF.Cos(Math.Clamp(SlopeLimit, 0f, 89f) * Mathf.Deg2Rad);

    private void Integrate(float dt)
    {
        var up = Up;
        var v = Velocity + pendingAcceleration * dt;
        pendingAcceleration = Vector3.Zero;
        float vUp = Vector3.Dot(v, up);
        var along = v - up * vUp;
        if (IsGrounded)
        {
            float pushed = along.Length();
            along /= 1f + MathF.Max(Drag, 0) * dt;
            // Drag alone never reaches zero: once nothing pushes and the body is slow, it stops dead.
            if (pushed <= settledSpeed + 1e-6f && along.Length() < RestSpeed) along = Vector3.Zero;
            settledSpeed = along.Length();
            // The ground carries the body: no sinking into it step after step, so no jitter at rest.
            if (vUp < 0) vUp = 0;
        }
        else
        {
            settledSpeed = float.PositiveInfinity;
            float k = 1f / (1f + MathF.Max(AirDrag, 0) * dt);
            along *= k;
            vUp *= k;
            if (UseGravity) vUp -= Gravity.Length() * dt;
        }
        v = along + up * vUp;
        if (v.LengthSquared() > MaxSpeed * MaxSpeed) v = Vector3.Normalize(v) * MaxSpeed;
        Velocity = Finite(v) ? v : Vector3.Zero;
    }

    private void Move(PhysicsWorld world, in Shape s, ref Vector3 pos, Vector3 motion)
    {
        var up = Up;
        float minGround = MinGroundDot;
        bool stepped = false;
        for (int i = 0; i < MaxSlides; i++)
        {
            float len = motion.Length();
            if (len < 1e-6f) break;
            var dir = motion / len;
            if (!Sweep(world, s, pos, dir, len + SkinWidth, out var hit))
            {
                pos += motion;
                break;
            }
            float travel = MathF.Max(hit.Distance - SkinWidth, 0);
            pos += dir * travel;
            var rest = dir * (len - travel);
            var n = hit.Normal;
            bool wall = Vector3.Dot(n, up) < minGround;
            if (wall && IsGrounded && !stepped && TryStep(world, s, ref pos, rest, hit.Point))
            {
                stepped = true;
                break;
            }
            var flat = n - up * Vector3.Dot(n, up);
            bool level = flat.LengthSquared() > 1e-8f;
            if (level) flat = Vector3.Normalize(flat);
            // On the ground an obstacle is a wall: slide along it, never up it.
            if (wall && IsGrounded && level) n = flat;
            motion = rest - n * Vector3.Dot(rest, n);
            // The ground carries the body: contacts take away only the speed along it, so a ramp
            // or an edge never throws it upward.
            var vn = IsGrounded ? (level ? flat : Vector3.Zero) : n;
            float into = Vector3.Dot(Velocity, vn);
            if (into < 0) Velocity -= vn * into;
        }
    }

    // Up by at most the step offset, across, and back down onto walkable ground; false leaves pos alone.
    private bool TryStep(PhysicsWorld world, in Shape s, ref Vector3 pos, Vector3 rest, Vector3 contact)
    {
        if (StepOffset <= 0) return false;
        var up = Up;
        var across = rest - up * Vector3.Dot(rest, up);
        float acrossLen = across.Length();
        if (acrossLen < 1e-5f) return false;
        var feet = pos + s.Bottom - up * s.Radius;
        if (Vector3.Dot(contact - feet, up) > StepOffset) return false;

        var p = pos;
        float rise = StepOffset;
        if (Sweep(world, s, p, up, StepOffset + SkinWidth, out var ceiling)) rise = MathF.Max(ceiling.Distance - SkinWidth, 0);
        if (rise < 1e-4f) return false;
        p += up * rise;
        var dir = across / acrossLen;
        float forward = acrossLen;
        if (Sweep(world, s, p, dir, acrossLen + SkinWidth, out var front)) forward = MathF.Max(front.Distance - SkinWidth, 0);
        if (forward < 1e-4f) return false;
        p += dir * forward;
        if (!Sweep(world, s, p, -up, rise + 2 * SkinWidth, out var floor)) return false;
        if (floor.Distance <= 0 || Vector3.Dot(floor.Point - feet, up) > StepOffset || !Walkable(world, s, p - up * floor.Distance, floor)) return false;
        p -= up * MathF.Max(floor.Distance - SkinWidth, 0);
        pos = p;
        return true;
    }

    private void Ground(PhysicsWorld world, in Shape s, ref Vector3 pos)
    {
        var up = Up;
        float vUp = Vector3.Dot(Velocity, up);
        bool follow = IsGrounded && vUp <= 1e-4f;
        float probe = (follow ? SnapDistance : 0) + 2 * SkinWidth;
        if (Sweep(world, s, pos, -up, probe, out var hit) && Walkable(world, s, pos - up * hit.Distance, hit))
        {
            pos -= up * MathF.Max(hit.Distance - SkinWidth, 0);
            IsGrounded = true;
            GroundNormal = hit.Normal;
            if (vUp < 0) Velocity -= up * vUp;
            return;
        }
        IsGrounded = false;
        GroundNormal = up;
    }

    // A capsule resting on the edge of a ledge meets the corner with a slanted normal; what counts
    // then is the surface just beyond the corner, if the corner lies well under the bottom sphere.
    private bool Walkable(PhysicsWorld world, in Shape s, Vector3 pos, in RaycastHit hit)
    {
        var up = Up;
        float minGround = MinGroundDot;
        if (Vector3.Dot(hit.Normal, up) >= minGround) return true;
        if (Vector3.Dot(hit.Point - (pos + s.Bottom), up) > -0.25f * s.Radius) return false;
        var side = hit.Normal - up * Vector3.Dot(hit.Normal, up);
        if (side.LengthSquared() < 1e-8f) return false;
        var probe = hit.Point - Vector3.Normalize(side) * EdgeProbe + up * EdgeProbe;
        return world.Raycast(new Ray(probe, -up), out var under, 2 * EdgeProbe, CollisionMask)
            && Vector3.Dot(under.Normal, up) >= minGround;
    }

    private void Depenetrate(PhysicsWorld world, in Shape s, ref Vector3 pos)
    {
        for (int round = 0; round < DepenetrationRounds; round++)
        {
            if (world.OverlapCapsule(pos + s.Bottom, pos + s.Top, s.Radius, overlaps, CollisionMask) == 0) return;
            var h = overlaps[0];
            pos += h.Normal * (h.Depth + SkinWidth * 0.5f);
        }
    }

    private bool Sweep(PhysicsWorld world, in Shape s, Vector3 pos, Vector3 dir, float distance, out RaycastHit hit) =>
        world.CapsuleCast(pos + s.Bottom, pos + s.Top, s.Radius, dir, out hit, distance, CollisionMask);

    // The body's own colliders leave the world while it moves, so it never meets itself.
    private void HideOwnColliders(PhysicsWorld world)
    {
        ignored.Clear();
        foreach (var c in GameObject.GetComponents<Collider>())
            if (c.WorldIndex >= 0 && c.World == world) { world.Remove(c); ignored.Add(c); }
    }

    private void ShowOwnColliders(PhysicsWorld world)
    {
        foreach (var c in ignored)
            if (c.IsActiveAndEnabled) world.Add(c);
        ignored.Clear();
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X + v.Y + v.Z);

    /// <summary>The capsule's end-sphere centres relative to the transform's position, and its radius, in the world.</summary>
    private readonly struct Shape
    {
        public readonly Vector3 Bottom, Top;
        public readonly float Radius;

        private Shape(Vector3 bottom, Vector3 top, float radius) { Bottom = bottom; Top = top; Radius = radius; }

        public static Shape Of(CapsuleCollider c, Transform t)
        {
            var m = t.LocalToWorldMatrix;
            var s = new Vector3(
                new Vector3(m.M11, m.M12, m.M13).Length(),
                new Vector3(m.M21, m.M22, m.M23).Length(),
                new Vector3(m.M31, m.M32, m.M33).Length());
            int d = c.Direction;
            float along = d == 0 ? s.X : d == 1 ? s.Y : s.Z;
            float acrossScale = d switch { 0 => MathF.Max(s.Y, s.Z), 1 => MathF.Max(s.X, s.Z), _ => MathF.Max(s.X, s.Y) };
            float r = MathF.Max(MathF.Abs(c.Radius) * acrossScale, 1e-3f);
            float half = MathF.Max(MathF.Abs(c.Height) * 0.5f * along - r, 0f);
            var axis = Vector3.Transform(d == 0 ? Vector3.UnitX : d == 1 ? Vector3.UnitY : Vector3.UnitZ, t.Rotation);
            var centre = Vector3.Transform(c.Center, m) - t.Position;
            return new Shape(centre - axis * half, centre + axis * half, r);
        }
    }
}
