using System.Numerics;
using Difframa.Engine.Rendering;

namespace Difframa.Engine.Tests.Rendering;

public sealed class MeshFactoryTests
{
    public static TheoryData<string, Mesh, float> ClosedSolids => new()
    {
        { "cube", MeshFactory.Cube(2f), 8f },
        { "box", MeshFactory.Box(new Vector3(1, 2, 3)), 6f },
        { "sphere", MeshFactory.Sphere(1f, 48, 32), 4f / 3f * MathF.PI },
        { "cylinder", MeshFactory.Cylinder(0.5f, 2f, 48), MathF.PI * 0.25f * 2f },
        { "cone", MeshFactory.Cone(1f, 3f, 64), MathF.PI * 3f / 3f },
        { "capsule", MeshFactory.Capsule(0.5f, 2f, 48, 16), MathF.PI * 0.25f * 1f + 4f / 3f * MathF.PI * 0.125f },
        { "torus", MeshFactory.Torus(1f, 0.25f, 64, 32), 2 * MathF.PI * MathF.PI * 1f * 0.0625f },
        { "rounded box", MeshFactory.RoundedBox(new Vector3(2, 1, 1), 0.2f, 4), RoundedBoxVolume(new Vector3(2, 1, 1), 0.2f) },
    };

    private static float RoundedBoxVolume(Vector3 s, float r)
    {
        var i = s - new Vector3(2 * r);
        return i.X * i.Y * i.Z + 2 * r * (i.X * i.Y + i.Y * i.Z + i.X * i.Z) + MathF.PI * r * r * (i.X + i.Y + i.Z) + 4f / 3f * MathF.PI * r * r * r;
    }

    // With front faces clockwise seen from outside, a closed surface encloses a positive volume;
    // a hole, a flipped face or a wrong size shows up as a wrong number.
    [Theory]
    [MemberData(nameof(ClosedSolids))]
    public void ClosedSolidsEncloseTheirVolumeFacingOutwards(string name, Mesh mesh, float volume)
    {
        Assert.InRange(SignedVolume(mesh), volume * 0.96f, volume * 1.01f);
        Assert.True(IsWatertight(mesh), $"{name} has an open edge");
    }

    public static TheoryData<string, Mesh> AllPrimitives => new()
    {
        { "cube", MeshFactory.Cube() }, { "sphere", MeshFactory.Sphere() }, { "cylinder", MeshFactory.Cylinder() },
        { "cone", MeshFactory.Cone() }, { "capsule", MeshFactory.Capsule() }, { "torus", MeshFactory.Torus() },
        { "plane", MeshFactory.Plane(4, 2, 3, 5) }, { "quad", MeshFactory.Quad() }, { "rounded box", MeshFactory.RoundedBox(Vector3.One) },
    };

    [Theory]
    [MemberData(nameof(AllPrimitives))]
    public void EveryTriangleFacesTheWayItsNormalsPoint(string name, Mesh mesh)
    {
        Assert.NotNull(mesh.Normals);
        Assert.NotNull(mesh.UV);
        Assert.Equal(mesh.Vertices.Length, mesh.Normals!.Length);
        for (int i = 0; i < mesh.Triangles.Length; i += 3)
        {
            int a = mesh.Triangles[i], b = mesh.Triangles[i + 1], c = mesh.Triangles[i + 2];
            var geo = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            Assert.True(Vector3.Dot(geo, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) > 0, $"{name}: triangle {i / 3} faces away from its normals");
        }
    }

    [Fact]
    public void PlaneAndQuadFaceTheirDocumentedSides()
    {
        var plane = MeshFactory.Plane(4, 2, 2, 2);
        Assert.All(plane.Normals!, n => Assert.Equal(Vector3.UnitY, n));
        Assert.Equal(new Vector3(2, 0, 1), plane.Bounds.Extents);
        Assert.Equal(2 * 2 * 2, plane.TriangleCount);
        var quad = MeshFactory.Quad(2f);
        Assert.All(quad.Normals!, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    private static float SignedVolume(Mesh m)
    {
        double v = 0;
        for (int i = 0; i < m.Triangles.Length; i += 3)
        {
            var a = m.Vertices[m.Triangles[i]];
            var b = m.Vertices[m.Triangles[i + 1]];
            var c = m.Vertices[m.Triangles[i + 2]];
            v += Vector3.Dot(a, Vector3.Cross(b - a, c - a)) / 6.0;
        }
        return (float)v;
    }

    // Edges by position (seams split vertices): every edge of a closed surface has two triangles.
    private static bool IsWatertight(Mesh m)
    {
        var edges = new Dictionary<(Vector3, Vector3), int>();
        static Vector3 Key(Vector3 p) => new(MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4));
        for (int i = 0; i < m.Triangles.Length; i += 3)
            for (int e = 0; e < 3; e++)
            {
                var p = Key(m.Vertices[m.Triangles[i + e]]);
                var q = Key(m.Vertices[m.Triangles[i + (e + 1) % 3]]);
                if (p == q) continue;
                // Directed edge; its twin runs the other way in a consistently wound surface.
                edges[(p, q)] = edges.GetValueOrDefault((p, q)) + 1;
            }
        foreach (var ((p, q), n) in edges)
            if (edges.GetValueOrDefault((q, p)) != n) return false;
        return true;
    }

    [Theory]
    [InlineData(12f, 16)]
    [InlineData(3f, 5)]
    public void A_flat_disc_encloses_its_circle_faces_up_and_maps_like_the_plane_of_its_size(float diameter, int sides)
    {
        var disc = MeshFactory.FlatDisc(diameter, sides);
        Assert.Equal(sides + 1, disc.Vertices.Length);
        Assert.Equal(sides * 3, disc.Triangles.Length);
        for (int i = 0; i < disc.Vertices.Length; i++)
        {
            var p = disc.Vertices[i];
            Assert.Equal(0f, p.Y);
            // The plane's mapping: u from x, v from z, 0..1 across the size.
            Assert.Equal(p.X / diameter + 0.5f, disc.UV![i].X, 5);
            Assert.Equal(p.Z / diameter + 0.5f, disc.UV[i].Y, 5);
        }
        var t = disc.Triangles;
        for (int k = 0; k < t.Length; k += 3)
        {
            var a = disc.Vertices[t[k]]; var b = disc.Vertices[t[k + 1]]; var c = disc.Vertices[t[k + 2]];
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0, "a triangle faces down");
            // The outer edge's nearest point to the centre lies on the circle or outside it.
            var (e0, e1) = a == Vector3.Zero ? (b, c) : b == Vector3.Zero ? (c, a) : (a, b);
            var mid = (e0 + e1) / 2;
            Assert.True(mid.Length() >= diameter / 2 - 1e-4f, $"the edge at {mid} cuts into the circle");
        }
    }
}
