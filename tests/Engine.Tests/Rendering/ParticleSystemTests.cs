using System.Numerics;
using Difframa.Engine.Rendering;

namespace Difframa.Engine.Tests.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    private const float Step = 1f / 60f;
    private readonly string dir = Path.Combine(Path.GetTempPath(), "difframa-ps-" + Guid.NewGuid().ToString("N"));
    private readonly EngineHost host;

    public ParticleSystemTests()
    {
        host = EngineHost.CreateHeadless(dir);
        host.Scenes.Register("t", _ => { });
        host.Scenes.LoadImmediate("t");
    }

    public void Dispose()
    {
        host.Dispose();
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    private ParticleSystem Make(Action<ParticleSystem> setup)
    {
        var go = host.Scenes.ActiveScene.CreateObject("ps");
        var ps = go.AddComponent<ParticleSystem>();
        setup(ps);
        host.RunFrame();
        ps.Clear();
        return ps;
    }

    private static void Run(ParticleSystem ps, float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Step); i++) ps.Simulate(Step);
    }

    [Fact]
    public void RateOverTimeEmitsThatManyPerSecondAndLifetimeEndsThem()
    {
        var ps = Make(p => { p.RateOverTime = 60; p.StartLifetimeMin = p.StartLifetimeMax = 0.5f; p.Duration = 10; });
        Run(ps, 0.25f);
        Assert.InRange(ps.ParticleCount, 14, 16);
        Run(ps, 1f);
        // Half a second of life at 60 per second: about 30 alive at any time.
        Assert.InRange(ps.ParticleCount, 29, 31);
        ps.Stop();
        Run(ps, 0.6f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.HasParticlesOrEmits);
    }

    [Fact]
    public void BurstsFireOncePerCycleAndRepeatWhenLooping()
    {
        var ps = Make(p =>
        {
            p.RateOverTime = 0; p.Duration = 1f; p.Loop = true; p.StartLifetimeMin = p.StartLifetimeMax = 10f;
            p.Bursts.Add(new ParticleBurst(0.5f, 10));
            p.Bursts.Add(new ParticleBurst(0.1f, 3, Cycles: 2, Interval: 0.2f));
        });
        Run(ps, 0.45f);
        Assert.Equal(6, ps.ParticleCount);
        Run(ps, 0.1f);
        Assert.Equal(16, ps.ParticleCount);
        Run(ps, 0.5f);
        Assert.Equal(16, ps.ParticleCount);
        Run(ps, 1f);
        Assert.Equal(32, ps.ParticleCount);
        var once = Make(p => { p.RateOverTime = 0; p.Duration = 1f; p.Loop = false; p.StartLifetimeMin = p.StartLifetimeMax = 10f; p.Bursts.Add(new ParticleBurst(0.2f, 5)); });
        Run(once, 3f);
        Assert.Equal(5, once.ParticleCount);
        Assert.False(once.IsPlaying);
    }

    [Fact]
    public void SizeAndColourFollowTheirCurvesOverLife()
    {
        var ps = Make(p =>
        {
            p.RateOverTime = 0; p.StartLifetimeMin = p.StartLifetimeMax = 1f; p.StartSizeMin = p.StartSizeMax = 2f;
            p.StartColor = new Color(1, 1, 1, 1);
            p.SizeOverLifetime = AnimationCurve.Linear(0, 1, 1, 0);
            p.ColorOverLifetime = Gradient.Between(Color.Red, new Color(0, 0, 1, 0));
        });
        ps.Emit(1);
        Run(ps, 0.25f);
        var part = ps.Particles[0];
        Assert.Equal(1.5f, ps.SizeOf(part), 2);
        var c = ps.ColorOf(part);
        Assert.Equal(0.75f, c.R, 2);
        Assert.Equal(0.25f, c.B, 2);
        Assert.Equal(0.75f, c.A, 2);
    }

    [Fact]
    public void MeshEmissionStartsParticlesOnTheScaledSurfaceInWorldSpace()
    {
        var ps = Make(p =>
        {
            p.RateOverTime = 0; p.StartSpeedMin = p.StartSpeedMax = 1f; p.StartLifetimeMin = p.StartLifetimeMax = 5f;
            p.Shape = ParticleShape.Mesh;
            p.ShapeMesh = MeshFactory.Cube(1f);
            p.ShapeScale = new Vector3(4, 1, 1);
            p.MaxParticles = 500;
            p.SimulationSpace = ParticleSpace.World;
        });
        ps.Transform.Position = new Vector3(10, 0, 0);
        ps.Emit(400);
        Assert.Equal(400, ps.ParticleCount);
        int onEnds = 0;
        foreach (var p in ps.Particles)
        {
            var local = p.Position - new Vector3(10, 0, 0);
            Assert.InRange(MathF.Abs(local.X), 0, 2.0001f);
            float onSurface = MathF.Max(MathF.Abs(local.X) / 2f, MathF.Max(MathF.Abs(local.Y) / 0.5f, MathF.Abs(local.Z) / 0.5f));
            Assert.Equal(1f, onSurface, 3);
            // Leaving along the face normal: outwards.
            Assert.True(Vector3.Dot(p.Velocity, local) > 0);
            if (MathF.Abs(local.X) > 1.999f) onEnds++;
        }
        // Area-weighted: the two 1x1 end faces are 2 of the 18 square units of the stretched box.
        Assert.InRange(onEnds, 20, 70);
        ps.Emit(1000);
        Assert.Equal(500, ps.ParticleCount);
    }

    [Fact]
    public void AParentsScaleReachesTheShapeOnceAndLocalParticlesFollowTheEmitter()
    {
        var parent = host.Scenes.ActiveScene.CreateObject("item");
        parent.Transform.LocalScale = new Vector3(3, 3, 3);
        var ps = Make(p =>
        {
            p.RateOverTime = 0; p.StartSpeedMin = p.StartSpeedMax = 0f; p.StartLifetimeMin = p.StartLifetimeMax = 5f;
            p.Shape = ParticleShape.Mesh;
            p.ShapeMesh = MeshFactory.Cube(1f);
            p.ShapeScale = Vector3.One;
            p.SimulationSpace = ParticleSpace.Local;
        });
        ps.Transform.SetParent(parent.Transform, false);
        ps.Emit(200);
        // The item's scale comes in once, through the emitter's world matrix: a 3-unit cube.
        foreach (var p in ps.Particles)
        {
            var w = ps.WorldPosition(p);
            float onSurface = MathF.Max(MathF.Abs(w.X), MathF.Max(MathF.Abs(w.Y), MathF.Abs(w.Z)));
            Assert.Equal(1.5f, onSurface, 3);
        }
        parent.Transform.Position = new Vector3(0, 10, 0);
        Assert.All(ps.Particles.ToArray(), p => Assert.InRange(ps.WorldPosition(p).Y, 8.4f, 11.6f));
        ps.SimulationSpace = ParticleSpace.World;
        ps.Clear();
        ps.Emit(50);
        parent.Transform.Position = Vector3.Zero;
        Assert.All(ps.Particles.ToArray(), p => Assert.InRange(ps.WorldPosition(p).Y, 8.4f, 11.6f));
    }
}
