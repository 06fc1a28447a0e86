/*
 * Checks ray queries against colliders whose hit distance and normal can be worked out by hand.
 * For the table of cases, Build places one collider in a fresh PhysicsScene and returns the ray to
 * shoot, and the theory compares the hit with the table row, so a case's geometry and its row must
 * change together. The other tests cover rays that start inside a shape, mirrored meshes, triangle
 * numbering and broken mesh data. Each test disposes its own scene, so no collider carries over to
 * the next.
 */
using System.Numerics;

namespace Difframa.Engine.Tests.PhysicsQueries;

/// <summary>Hand-worked rays on each collider kind under transforms, and rays that start inside.</summary>
public class ColliderRayTests
{
    /// <summary>
    /// CapsuleAlongZUnderTurnedParent has no label in Build but is its default branch, so a new
    /// member without a case there would silently get that capsule and ray.
    /// </summary>
    public enum Case { BoxAhead, BoxTurnedAndStretched, BoxUnderTurnedScaledParent, SphereUnderScaledParent, CapsuleAlongXSide, CapsuleAlongXEnd, CapsuleShorterThanItsWidth, CapsuleAlongZUnderTurnedParent }

    public static TheoryData<Case, float, float, float, float> Cases => new()
    {
        // case, expected distance, expected normal
        { Case.BoxAhead, 4, 0, 0, -1 },
        { Case.BoxTurnedAndStretched, 3, 0, 0, -1 },
        { Case.BoxUnderTurnedScaledParent, 11, -1, 0, 0 },
        { Case.SphereUnderScaledParent, 12, 0, -1, 0 },
        { Case.CapsuleAlongXSide, 9.5f, 0, 0, -1 },
        { Case.CapsuleAlongXEnd, 8, -1, 0, 0 },
        { Case.CapsuleShorterThanItsWidth, 4, 0, 0, -1 },
        { Case.CapsuleAlongZUnderTurnedParent, 6, -1, 0, 0 },
    };

    private static Ray Build(PhysicsScene s, Case c)
    {
        switch (c)
        {
            case Case.BoxAhead:
                // Size is the full width, so the half size is 1 and the near face lies at z = 5 -
                // 1 = 4.
                s.Box(new Vector3(0, 0, 5), new Vector3(2));
                return new Ray(Vector3.Zero, Vector3.UnitZ);
            case Case.BoxTurnedAndStretched:
            {
                // A quarter turn about Y takes local X onto world -Z, so the stretch lies along the ray.
                var go = s.Object("b", new Vector3(0, 0, 5), Quat.Euler(0, 90, 0), new Vector3(2, 1, 1));
                // Half size 1 times the X scale of 2 reaches 2 units along the ray, which puts the
                // near face at z = 5 - 2 = 3.
                go.AddComponent<BoxCollider>().Size = new Vector3(2);
                return new Ray(Vector3.Zero, Vector3.UnitZ);
            }
            case Case.BoxUnderTurnedScaledParent:
            {
                var parent = s.Object("p", new Vector3(10, 0, 0), Quat.Euler(0, 90, 0), new Vector3(2));
                // The parent's scale and turn take the local offset (0, 0, 1) to (2, 0, 0), which
                // adds to its x of 10. The near face is then at x = 12 - 1 = 11.
                s.Box(new Vector3(0, 0, 1), Vector3.One, parent: parent.Transform); // centre (12, 0, 0), half size 1
                return new Ray(Vector3.Zero, Vector3.UnitX);
            }
            case Case.SphereUnderScaledParent:
            {
                var parent = s.Object("p", Vector3.Zero, scale: new Vector3(3));
                // The parent's scale applies to the offset and the radius alike, so the near pole
                // is at y = 15 - 3 = 12.
                s.Sphere(new Vector3(0, 5, 0), 1, parent.Transform); // centre (0, 15, 0), radius 3
                return new Ray(Vector3.Zero, Vector3.UnitY);
            }
            case Case.CapsuleAlongXSide:
                // Height includes both caps, so the core runs from x = -1.5 to 1.5. A ray at x =
                // 0.7 therefore meets the straight side, at z = 10 - 0.5 = 9.5.
                s.Capsule(new Vector3(0, 0, 10), 0.5f, 4, direction: 0);
                return new Ray(new Vector3(0.7f, 0, 0), Vector3.UnitZ);
            case Case.CapsuleAlongXEnd:
                s.Capsule(new Vector3(0, 0, 10), 0.5f, 4, direction: 0); // ends at x = -2 and 2
                return new Ray(new Vector3(-10, 0, 10), Vector3.UnitX);
            case Case.CapsuleShorterThanItsWidth:
                // The height of 1 is less than the diameter of 2, which leaves a sphere of radius
                // 1. The ray meets it at z = -1, 4 units from its origin.
                s.Capsule(Vector3.Zero, 1, 1, direction: 2);
                return new Ray(new Vector3(0, 0, -5), Vector3.UnitZ);
            default:
            {
                // Local Z turned onto world X by the parent; scale 2 doubles radius and height.
                var parent = s.Object("p", Vector3.Zero, Quat.Euler(0, 90, 0), new Vector3(2));
                s.Capsule(new Vector3(0, 0, 5), 0.5f, 3, direction: 2, parent: parent.Transform); // centre (10, 0, 0), ends at x = 7 and 13
                // From x = 1 the near cap at x = 7 is 6 units away.
                return new Ray(new Vector3(1, 0, 0), Vector3.UnitX);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Hits_at_the_worked_distance_with_the_worked_normal(Case c, float distance, float nx, float ny, float nz)
    {
        using var s = new PhysicsScene();
        var ray = Build(s, c);
        Assert.True(s.World.Raycast(ray, out var hit));
        Assert.Equal(distance, hit.Distance, 4);
        Assert.True(Vector3.Distance(new Vector3(nx, ny, nz), hit.Normal) < 1e-4f, $"normal {hit.Normal}");
        Assert.True(Vector3.Distance(ray.GetPoint(distance), hit.Point) < 1e-4f);
        // The table holds no mesh, and the other collider kinds report -1 as their triangle index.
        Assert.Equal(-1, hit.TriangleIndex);
        Assert.Same(hit.Collider.GameObject, hit.GameObject);
    }

    public static TheoryData<string> Kinds => new() { "box", "sphere", "capsule", "mesh" };

    /// <summary>
    /// Any kind other than the first three falls through to the mesh, so a misspelt name would test
    /// a mesh without complaint.
    /// </summary>
    private static Collider Solid(PhysicsScene s, string kind, Vector3 at) => kind switch
    {
        "box" => s.Box(at, new Vector3(2, 3, 2), Quat.Euler(10, 20, 30)),
        "sphere" => s.Sphere(at, 1.5f),
        "capsule" => s.Capsule(at, 1, 4, 0, Quat.Euler(0, 30, 0)),
        _ => s.MeshObject(TestMeshes.UvSphere(10, 14), at, Quat.Euler(5, 6, 7), new Vector3(1.5f, 2, 1.7f)),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_ray_starting_inside_does_not_hit_that_collider_but_hits_what_lies_beyond(string kind)
    {
        using var s = new PhysicsScene();
        var inner = Solid(s, kind, Vector3.Zero);
        var rng = new Random(3);
        var beyond = new List<Collider>();
        for (int i = 0; i < 40; i++)
        {
            var dir = Vector3.Normalize(new Vector3((float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f));
            // Starts 0.3 from the centre, well within the box's smallest half size of 1, the
            // sphere's radius of 1.5 and the capsule's radius of 1.
            var origin = dir * 0.3f;
            Assert.False(inner.Raycast(new Ray(origin, dir), 100, out _));
            var wall = s.Box(dir * 8, new Vector3(1));
            // The world query must pass over the nearer collider around the origin and go on to
            // the wall, not stop with no hit.
            Assert.True(s.World.Raycast(new Ray(origin, dir), out var hit), "the collider beyond was not hit");
            Assert.Same(wall, hit.Collider);
            // Switched off so that it cannot block a later random ray, or the final one along Z.
            wall.GameObject.SetActive(false);
        }
        // From outside the same collider is hit.
        Assert.True(s.World.Raycast(new Ray(new Vector3(0, 0, -20), Vector3.UnitZ), out var outside));
        Assert.Same(inner, outside.Collider);
    }

    [Fact]
    public void A_mirrored_mesh_is_hit_from_outside_with_an_outward_normal_and_not_from_inside()
    {
        using var s = new PhysicsScene();
        // A negative scale on one axis reverses the winding of the triangles in world space, so
        // facing and normal come out inside out unless the query allows for it.
        var mesh = s.MeshObject(TestMeshes.UvSphere(16, 24), new Vector3(0, 0, 10), scale: new Vector3(-2, 2, 2));
        Assert.True(s.World.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        // The near surface is about 2 units in front of the centre at z = 10. The slack above 8
        // allows for flat facets, which cut inside the curve.
        Assert.InRange(hit.Distance, 8f, 8.1f);
        Assert.True(hit.Normal.Z < -0.95f, $"normal {hit.Normal}");
        Assert.InRange(hit.TriangleIndex, 0, mesh.Mesh!.TriangleCount - 1);
        // From the centre the ray meets the triangles from behind, and those do not count as hits.
        Assert.False(s.World.Raycast(new Ray(new Vector3(0, 0, 10), Vector3.UnitZ), out _));
    }

    [Fact]
    public void Mesh_rays_report_the_triangle_they_hit()
    {
        using var s = new PhysicsScene();
        var c = s.Object("quad", Vector3.Zero).AddComponent<MeshCollider>();
        // Two triangles facing -Z, listed after a back-facing one that must never be reported.
        c.SetGeometry(
            new[] { new Vector3(0, 0, 5), new Vector3(0, 1, 5), new Vector3(1, 1, 5), new Vector3(1, 0, 5) },
            new[] { 0, 2, 1, 0, 1, 2, 0, 2, 3 });
        // The quad is split along y = x, so (0.2, 0.6) lies in the half shared by triangles 0 and
        // 1, and (0.6, 0.2) lies in triangle 2 alone.
        Assert.True(s.World.Raycast(new Ray(new Vector3(0.2f, 0.6f, 0), Vector3.UnitZ), out var upper));
        Assert.Equal(1, upper.TriangleIndex);
        Assert.True(s.World.Raycast(new Ray(new Vector3(0.6f, 0.2f, 0), Vector3.UnitZ), out var lower));
        Assert.Equal(2, lower.TriangleIndex);
        Assert.Equal(new Vector3(0, 0, -1), lower.Normal);
        // Seen from behind, only the back-facing triangle faces the ray.
        Assert.True(s.World.Raycast(new Ray(new Vector3(0.2f, 0.6f, 10), -Vector3.UnitZ), out var behind));
        Assert.Equal(0, behind.TriangleIndex);
        // Triangle 2 faces -Z and has no back-facing twin, so this half is open from behind.
        Assert.False(s.World.Raycast(new Ray(new Vector3(0.6f, 0.2f, 10), -Vector3.UnitZ), out _));
    }

    [Fact]
    public void Broken_mesh_data_is_skipped_not_thrown()
    {
        using var s = new PhysicsScene();
        var c = s.Object("m", Vector3.Zero).AddComponent<MeshCollider>();
        // An index out of range, a non-finite vertex and a dangling index; one good triangle remains (index 2).
        c.SetGeometry(
            new[] { new Vector3(0, 0, 5), new Vector3(0, 1, 5), new Vector3(1, 0, 5), new Vector3(float.NaN, 0, 5) },
            new[] { 0, 1, 9, 0, 1, 3, 0, 1, 2, 0 });
        Assert.True(s.World.Raycast(new Ray(new Vector3(0.2f, 0.2f, 0), Vector3.UnitZ), out var hit));
        // The index still counts the skipped triangles, so it refers to the caller's index list
        // and not to a compacted one.
        Assert.Equal(2, hit.TriangleIndex);
        var empty = s.Object("e", new Vector3(0, 0, 20)).AddComponent<MeshCollider>();
        // A collider that was never given a mesh or geometry must answer with no hit and
        // zero-sized bounds.
        Assert.False(empty.Raycast(new Ray(new Vector3(0, 0, 0), Vector3.UnitZ), 100, out _));
        Assert.Equal(Vector3.Zero, empty.Bounds.Size);
    }
}
