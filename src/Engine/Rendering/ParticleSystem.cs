using System.Numerics;

namespace Difframa.Engine.Rendering;

/// <summary>
/// Particles simulated on the CPU and drawn as camera-facing quads with
/// <see cref="Material"/> (seen by the views that show the object's layer). Emits
/// <see cref="RateOverTime"/> per second plus <see cref="Bursts"/>, over cycles of
/// <see cref="Duration"/> seconds (repeating when <see cref="Loop"/>). Size and colour follow
/// the curves over each particle's life. Time is the host's scaled time. The shape is placed
/// by the emitter's world matrix (parents' scale included) and scaled further by
/// <see cref="ShapeScale"/>.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private Particle[] particles = new Particle[64];
    private int count;
    private float cycleTime;
    private float emitAccumulator;
    private bool playing;
    private readonly List<int> burstDone = new();
    private int cycle;
    private Mesh? areaMesh;
    private int areaVersion = -1;
    private float[] areaCdf = Array.Empty<float>();
    private Vector3 areaScale;

    public float Duration { get; set; } = 5f;
    public bool Loop { get; set; } = true;
    public bool PlayOnAwake { get; set; } = true;

    public float RateOverTime { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; } = new();
    public int MaxParticles { get; set; } = 1000;

    public float StartLifetimeMin { get; set; } = 1f;
    public float StartLifetimeMax { get; set; } = 1f;
    public float StartSpeedMin { get; set; } = 1f;
    public float StartSpeedMax { get; set; } = 1f;
    public float StartSizeMin { get; set; } = 0.1f;
    public float StartSizeMax { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;

    /// <summary>World units per second squared, along -Y.</summary>
    public float Gravity { get; set; }

    /// <summary>Fraction of the velocity lost per second (0 keeps it).</summary>
    public float Drag { get; set; }

    /// <summary>Size factor over normalised age; none keeps the start size.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>Colour factor over normalised age; none keeps the start colour.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>World (the default) leaves emitted particles behind; Local carries them with the emitter.</summary>
    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.World;

    public ParticleShape Shape { get; set; } = ParticleShape.Point;
    public float ShapeRadius { get; set; } = 0.5f;

    /// <summary>The surface for <see cref="ParticleShape.Mesh"/>, in this object's local space.</summary>
    public Mesh? ShapeMesh { get; set; }

    /// <summary>Scale applied to the shape mesh; the usual value is the emitting object's local scale.</summary>
    public Vector3 ShapeScale { get; set; } = Vector3.One;

    /// <summary>Drawn with this material; an additive particle shader unless set.</summary>
    public Material? Material { get; set; }

    public bool IsPlaying => playing;
    public bool IsEmitting => playing;
    public int ParticleCount => count;

    /// <summary>Still emitting or with live particles.</summary>
    public bool HasParticlesOrEmits => playing || count > 0;

    /// <summary>The live particles (valid until the next update), in <see cref="SimulationSpace"/>.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>The emitter's frame: its world matrix.</summary>
    public Matrix4x4 EmitterMatrix => Transform.LocalToWorldMatrix;

    /// <summary>Where a particle is in the world now.</summary>
    public Vector3 WorldPosition(in Particle p) =>
        SimulationSpace == ParticleSpace.World ? p.Position : Vector3.Transform(p.Position, EmitterMatrix);

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnEnable() => RenderWorld.Of(Host).Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(Host).Remove(this);

    public void Play()
    {
        if (playing) return;
        playing = true;
        cycleTime = 0;
        cycle = 0;
        emitAccumulator = 0;
        burstDone.Clear();
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => playing = false;

    public void Clear() => count = 0;

    /// <summary>Emits n particles at once.</summary>
    public void Emit(int n)
    {
        for (int i = 0; i < n; i++) Spawn();
    }

    protected internal override void Update() => Simulate(Time.DeltaTime);

    /// <summary>Advances by dt seconds: ages and moves particles, then emits.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0) return;
        Age(dt);
        if (!playing) return;
        float start = cycleTime;
        cycleTime += dt;
        emitAccumulator += RateOverTime * dt;
        int n = (int)emitAccumulator;
        emitAccumulator -= n;
        Emit(n);
        EmitBursts(start, cycleTime);
        if (cycleTime >= Duration)
        {
            if (Loop)
            {
                cycleTime -= Duration;
                cycle++;
                burstDone.Clear();
                EmitBursts(0, cycleTime);
            }
            else playing = false;
        }
    }

    private void EmitBursts(float from, float to)
    {
        for (int b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            int cycles = Math.Max(1, burst.Cycles);
            for (int c = 0; c < cycles; c++)
            {
                float t = burst.Time + c * burst.Interval;
                int key = b * 1024 + c;
                if (t < to && t >= from && t <= Duration && !burstDone.Contains(key))
                {
                    burstDone.Add(key);
                    Emit(burst.Count);
                }
            }
        }
    }

    private void Age(float dt)
    {
        float drag = Drag > 0 ? MathF.Max(0, 1 - Drag * dt) : 1f;
        var g = new Vector3(0, -Gravity * dt, 0);
        if (SimulationSpace == ParticleSpace.Local && Gravity != 0 && Matrix4x4.Invert(EmitterMatrix, out var toLocal))
            g = Vector3.TransformNormal(g, toLocal);
        for (int i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity = p.Velocity * drag + g;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    /// <summary>The size of a particle now.</summary>
    public float SizeOf(in Particle p) => p.StartSize * (SizeOverLifetime?.Evaluate(p.NormalizedAge) ?? 1f);

    /// <summary>The colour of a particle now.</summary>
    public Color ColorOf(in Particle p) => ColorOverLifetime is null ? p.StartColor : p.StartColor * ColorOverLifetime.Evaluate(p.NormalizedAge);

    private void Spawn()
    {
        if (count >= MaxParticles) return;
        if (count == particles.Length) Array.Resize(ref particles, Math.Min(MaxParticles, particles.Length * 2));
        var rnd = Random;
        var (localPos, localDir) = SampleShape(rnd);
        Vector3 pos = localPos, dir = Vec3.NormalizeSafe(localDir);
        if (SimulationSpace == ParticleSpace.World)
        {
            var m = EmitterMatrix;
            pos = Vector3.Transform(localPos, m);
            dir = Vec3.NormalizeSafe(Vector3.TransformNormal(localDir, m));
        }
        particles[count++] = new Particle
        {
            Position = pos,
            Velocity = dir * rnd.Range(StartSpeedMin, StartSpeedMax),
            Age = 0,
            Lifetime = MathF.Max(1e-3f, rnd.Range(StartLifetimeMin, StartLifetimeMax)),
            StartSize = rnd.Range(StartSizeMin, StartSizeMax),
            StartColor = StartColor,
            Rotation = rnd.Range(0f, 360f),
        };
    }

    private (Vector3 Pos, Vector3 Dir) SampleShape(RandomSource rnd)
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
            {
                var d = rnd.OnUnitSphere;
                return (d * ShapeRadius * MathF.Cbrt(rnd.Value), d);
            }
            case ParticleShape.Mesh when ShapeMesh is { TriangleCount: > 0 } mesh:
                return SampleMesh(mesh, rnd);
            default:
                return (Vector3.Zero, Vector3.UnitY);
        }
    }

    // Area-weighted, so a large face gets as many particles as its share of the surface.
    private (Vector3, Vector3) SampleMesh(Mesh mesh, RandomSource rnd)
    {
        if (!ReferenceEquals(areaMesh, mesh) || areaVersion != mesh.Version || areaCdf.Length != mesh.TriangleCount || areaScale != ShapeScale) BuildAreas(mesh);
        float total = areaCdf[^1];
        float pick = rnd.Value * total;
        int lo = 0, hi = areaCdf.Length - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (areaCdf[mid] < pick) lo = mid + 1; else hi = mid;
        }
        var v = mesh.Vertices;
        var tr = mesh.Triangles;
        var s = ShapeScale;
        var a = v[tr[lo * 3]] * s;
        var b = v[tr[lo * 3 + 1]] * s;
        var c = v[tr[lo * 3 + 2]] * s;
        float r1 = MathF.Sqrt(rnd.Value), r2 = rnd.Value;
        var p = a * (1 - r1) + b * (r1 * (1 - r2)) + c * (r1 * r2);
        var n = Vec3.NormalizeSafe(Vector3.Cross(b - a, c - a));
        return (p, n);
    }

    private void BuildAreas(Mesh mesh)
    {
        var v = mesh.Vertices;
        var tr = mesh.Triangles;
        var s = ShapeScale;
        areaCdf = new float[mesh.TriangleCount];
        float sum = 0;
        for (int i = 0; i < areaCdf.Length; i++)
        {
            var a = v[tr[i * 3]] * s;
            var b = v[tr[i * 3 + 1]] * s;
            var c = v[tr[i * 3 + 2]] * s;
            sum += Vector3.Cross(b - a, c - a).Length() * 0.5f;
            areaCdf[i] = sum;
        }
        if (sum <= 0) for (int i = 0; i < areaCdf.Length; i++) areaCdf[i] = i + 1;
        areaMesh = mesh;
        areaVersion = mesh.Version;
        areaScale = s;
    }
}
