/*
 * Aims rays at exact edge and vertex points of meshes, where neighbouring triangles meet.
 * EdgeAndVertexPoints yields the points in mesh space; the tests carry them into the world through
 * the collider's transform, build a ray towards each one, and check both that it hits and how far
 * away. Height fields are tested from above through the whole world, closed meshes from close
 * outside through their own collider. The last test checks the reverse rule, that a ray starting
 * inside a closed mesh is not stopped by back faces.
 */
using System.Numerics;
using Difframa.Engine.Rendering;

namespace Difframa.Engine.Tests.PhysicsQueries;

/// <summary>
/// Rays aimed exactly at shared edges and vertices. A ray-triangle test with independent
/// tolerances per triangle lets some of these slip between two neighbours; these must all hit.
/// </summary>
public class WatertightTests
{
    /// <summary>
    /// The first pose keeps the mesh axis-aligned at unit scale; the others turn and scale it, so
    /// that shared corners land on coordinates that need rounding.
    /// </summary>
    public static TheoryData<int, float, float, float> Poses => new()
    {
        // seed, yaw, tilt (degrees), scale
        { 1, 0, 0, 1 },
        { 2, 37, 8, 3.3f },
        { 3, 123.5f, -14, 0.37f },
        { 4, 271, 21, 11.7f },
    };

    /// <summary>
    /// Runs lazily, so its random draws interleave with those the caller makes from the same
    /// generator between points. An edge is used only if keep accepts both ends, a vertex if it
    /// passes on its own.
    /// </summary>
    private static IEnumerable<(Vector3 Local, string What)> EdgeAndVertexPoints(Mesh mesh, Random rng, Func<Vector3, bool> keep)
    {
        var seen = new HashSet<(int, int)>();
        var t = mesh.Triangles;
        var v = mesh.Vertices;
        for (int i = 0; i < t.Length; i += 3)
            for (int k = 0; k < 3; k++)
            {
                int a = t[i + k], b = t[i + (k + 1) % 3];
                // Neighbours with matching winding list a shared edge in opposite directions.
                // Sorting the ends turns (3, 7) and (7, 3) into one key, so each edge is tested
                // once.
                if (!seen.Add((Math.Min(a, b), Math.Max(a, b)))) continue;
                // A vertex comes up again for each new edge that starts at it, so the same point
                // may be tested several times with different rays.
                if (keep(v[a])) yield return (v[a], $"vertex {a}");
                if (!keep(v[a]) || !keep(v[b])) continue;
                yield return (Vector3.Lerp(v[a], v[b], 0.5f), $"middle of edge {a}-{b}");
                yield return (Vector3.Lerp(v[a], v[b], (float)rng.NextDouble()), $"edge {a}-{b}");
            }
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void Rays_from_above_through_edges_and_vertices_of_a_height_field_always_hit(int seed, float yaw, float tilt, float scale)
    {
        using var s = new PhysicsScene();
        var rng = new Random(seed);
        var mesh = TestMeshes.HeightField(12, seed, 0.15f);
        var rot = Quat.Euler(tilt, yaw, 0);
        var collider = s.MeshObject(mesh, new Vector3(3.7f, -1.3f, 5.1f) * scale, rot, new Vector3(scale, scale * 0.8f, scale * 1.3f));
        var m = collider.Transform.LocalToWorldMatrix;
        var up = Vector3.Transform(Vector3.UnitY, rot);
        int tested = 0;
        // Inner points only, so the ray reaches the surface inside the field's footprint.
        foreach (var (local, what) in EdgeAndVertexPoints(mesh, rng, p => MathF.Abs(p.X) < 0.95f && MathF.Abs(p.Z) < 0.95f))
        {
            var target = Vector3.Transform(local, m);
            // Subtracting the transformed origin removes the translation and leaves only a turned
            // and scaled offset, at most 0.05 mesh units each way. It tilts the ray slightly off
            // the deck's up direction.
            var sideways = Vector3.Transform(new Vector3((float)rng.NextDouble() - 0.5f, 0, (float)rng.NextDouble() - 0.5f) * 0.1f, m) - Vector3.Transform(Vector3.Zero, m);
            var origin = target + up * (2 * scale) + sideways;
            var ray = new Ray(origin, target - origin);
            float along = Vector3.Distance(origin, target);
            Assert.True(s.World.Raycast(ray, out var hit), $"ray to {what} slipped through");
            // A nearer hit is accepted, because another bump may stand in the way. Only a hit
            // beyond the target shows that the ray passed through the aimed-at edge.
            Assert.True(hit.Distance <= along * (1 + 1e-5f) + 1e-5f, $"ray to {what} hit at {hit.Distance}, beyond {along}");
            tested++;
        }
        // Guards against a filter that leaves nothing to test. Twelve cells give 11 by 11 inner
        // vertices, whose 320 edges alone yield 640 points.
        Assert.True(tested > 300);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void Rays_from_outside_to_edges_and_vertices_of_closed_meshes_hit_there(int seed, float yaw, float tilt, float scale)
    {
        using var s = new PhysicsScene();
        var rng = new Random(seed);
        foreach (var (mesh, ringCentre) in new[] { (TestMeshes.UvSphere(14, 20), false), (TestMeshes.Torus(20, 12), true) })
        {
            var rot = Quat.Euler(tilt, yaw, 0);
            var collider = s.MeshObject(mesh, new Vector3(-2.1f, 0.7f, 9.3f) * scale, rot, new Vector3(scale));
            var m = collider.Transform.LocalToWorldMatrix;
            foreach (var (local, what) in EdgeAndVertexPoints(mesh, rng, _ => true))
            {
                // Step out along the surface's outward direction, a little off it, and look back.
                var inner = ringCentre ? Vector3.Normalize(new Vector3(local.X, 0, local.Z)) : Vector3.Zero;
                // For the sphere, outward points away from the origin. For the torus it points
                // away from the nearest point on the tube's centre circle, which has radius 1, so
                // it is also right on the inner side of the ring.
                var outward = Vector3.Normalize(local - inner);
                var jitter = new Vector3((float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f) * 0.05f;
                var target = Vector3.Transform(local, m);
                // The jitter is at most 0.025 per axis, about 0.043 in length, so it cannot cancel
                // the 0.1 step outwards.
                var origin = Vector3.Transform(local + outward * 0.1f + jitter, m);
                float along = Vector3.Distance(origin, target);
                Assert.True(collider.Raycast(new Ray(origin, target - origin), float.PositiveInfinity, out var hit), $"{mesh.Name}: ray to {what} slipped through");
                // Starting this close, nothing else should be in the way, so hits that are too
                // near fail as well as those too far.
                Assert.True(MathF.Abs(hit.Distance - along) <= along * 1e-3f, $"{mesh.Name}: ray to {what} hit at {hit.Distance}, not {along}");
            }
            // The torus takes the same place next, so the sphere is switched off first.
            collider.GameObject.SetActive(false);
        }
    }

    [Fact]
    public void Rays_from_inside_a_closed_mesh_pass_out_through_its_back_faces()
    {
        using var s = new PhysicsScene();
        var rng = new Random(5);
        var sphere = s.MeshObject(TestMeshes.UvSphere(14, 20), new Vector3(1, 2, 3), Quat.Euler(10, 20, 30), new Vector3(2.5f));
        var torus = s.MeshObject(TestMeshes.Torus(20, 12), new Vector3(-8, 0, 0), Quat.Euler(40, 0, 0), new Vector3(3));
        foreach (var (local, what) in EdgeAndVertexPoints(sphere.Mesh!, rng, _ => true))
        {
            var target = sphere.Transform.TransformPoint(local);
            // From the centre each ray meets the sphere only from behind, so even a range of 100,
            // far beyond its radius of 2.5, must give no hit.
            Assert.False(sphere.Raycast(new Ray(sphere.Transform.Position, target - sphere.Transform.Position), 100, out _), $"hit {what} from inside");
        }
        for (int i = 0; i < 500; i++)
        {
            // From the tube's core circle in any direction.
            float a = (float)(rng.NextDouble() * 2 * Math.PI);
            // The circle of radius 1 is the middle of the tube. Tube radius 0.35 at scale 3 is
            // 1.05, and the 0.95 factor allows for flat facets lying nearer than the ideal circle,
            // giving a limit of about 1.0.
            var origin = torus.Transform.TransformPoint(new Vector3(MathF.Cos(a), 0, MathF.Sin(a)));
            var dir = Vector3.Normalize(new Vector3((float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f));
            // A ray leaving the tube may cross the ring's other side from outside: that hit is further than the tube's width.
            if (torus.Raycast(new Ray(origin, dir), 100, out var hit))
                Assert.True(hit.Distance > 3 * 0.35f * 0.95f, $"hit the tube it started in at {hit.Distance}");
        }
    }
}
