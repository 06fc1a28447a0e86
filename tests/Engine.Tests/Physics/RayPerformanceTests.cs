using System.Diagnostics;
using System.Numerics;
using Xunit.Abstractions;

namespace Difframa.Engine.Tests.PhysicsQueries;

/// <summary>
/// A scene the size the game uses: 300 colliders, a third of them meshes of about 3,000
/// triangles. A ray should cost well under 0.1 ms (without the trees a ray here tests about
/// 300,000 triangles and takes milliseconds); the cost is reported, since a busy machine must
/// not fail the test.
/// </summary>
public class RayPerformanceTests(ITestOutputHelper output)
{
    [Fact]
    public void Rays_through_a_busy_scene_mostly_meet_it_and_their_cost_is_reported()
    {
        using var s = new PhysicsScene();
        var rng = new Random(99);
        var meshes = new[]
        {
            TestMeshes.UvSphere(40, 40), TestMeshes.Torus(64, 24), TestMeshes.HeightField(39, 3, 0.3f),
            TestMeshes.Merge((TestMeshes.Grid(30, 4), Vector3.Zero), (TestMeshes.Wall(20, 4, 2), new Vector3(0, 0, 4)), (TestMeshes.Wall(20, 4, 2), new Vector3(0, 0, -4))),
        };
        Assert.All(meshes, m => Assert.InRange(m.TriangleCount, 2500, 4000));
        Vector3 Spot() => new((float)rng.NextDouble() * 60 - 30, (float)rng.NextDouble() * 12, (float)rng.NextDouble() * 60 - 30);
        Quaternion Turn() => Quat.Euler((float)rng.NextDouble() * 360, (float)rng.NextDouble() * 360, (float)rng.NextDouble() * 360);
        for (int i = 0; i < 300; i++)
        {
            switch (i % 6)
            {
                case 0:
                case 1: s.MeshObject(meshes[rng.Next(meshes.Length)], Spot(), Turn(), new Vector3(1 + (float)rng.NextDouble() * 2)); break;
                case 2:
                case 3: s.Box(Spot(), new Vector3(0.3f + (float)rng.NextDouble() * 3), Turn()); break;
                case 4: s.Sphere(Spot(), 0.2f + (float)rng.NextDouble()); break;
                default: s.Capsule(Spot(), 0.3f, 2, rng.Next(3), Turn()); break;
            }
        }
        var rays = new Ray[20000];
        for (int i = 0; i < rays.Length; i++)
        {
            // Views over the scene looking into it, as picks and look tests do.
            var from = new Vector3((float)rng.NextDouble() * 80 - 40, 4 + (float)rng.NextDouble() * 10, -45);
            rays[i] = new Ray(from, Spot() - from);
        }
        var world = s.World;
        var build = Stopwatch.StartNew();
        world.Raycast(rays[0], out _); // first query builds the trees and world shapes
        build.Stop();
        // Several rounds, best kept: the first ones also run before the JIT has optimised the code.
        int hits = 0;
        double perRayUs = double.MaxValue, gatherUs = double.MaxValue, perSweepUs = double.MaxValue;
        for (int round = 0; round < 6; round++)
        {
            hits = 0;
            var sw = Stopwatch.StartNew();
            foreach (var r in rays)
                if (world.Raycast(r, out _, 200)) hits++;
            perRayUs = Math.Min(perRayUs, sw.Elapsed.TotalMilliseconds * 1000 / rays.Length);
            // Rays that start beyond the scene and leave it: the cost of the box pass alone.
            sw.Restart();
            foreach (var r in rays) world.Raycast(new Ray(r.Origin + r.Direction * 1000, r.Direction), out _, 200);
            gatherUs = Math.Min(gatherUs, sw.Elapsed.TotalMilliseconds * 1000 / rays.Length);
            sw.Restart();
            for (int i = 0; i < 2000; i++) world.CapsuleCast(rays[i].Origin, rays[i].Origin + Vector3.UnitY, 0.3f, rays[i].Direction, out _, 3);
            perSweepUs = Math.Min(perSweepUs, sw.Elapsed.TotalMilliseconds * 1000 / 2000);
        }
        var results = new List<RaycastHit>();
        int crossed = 0;
        foreach (var r in rays) crossed += world.RaycastAll(r, results, 200);
        output.WriteLine($"first query (trees built) {build.Elapsed.TotalMilliseconds:F1} ms; ray {perRayUs:F2} us ({hits} of {rays.Length} hit, {crossed / (double)rays.Length:F1} colliders on a ray); box pass alone {gatherUs:F2} us; 3-unit capsule sweep {perSweepUs:F2} us");
        Assert.True(hits > rays.Length / 4, "the rays must mostly meet the scene to measure anything");
    }
}
