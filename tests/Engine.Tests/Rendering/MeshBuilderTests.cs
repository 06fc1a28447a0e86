using System.Numerics;
using Difframa.Engine.Rendering;

namespace Difframa.Engine.Tests.Rendering;

public sealed class MeshBuilderTests
{
    [Fact]
    public void PartsArePlacedAndPaintedAndKeepTheirTriangles()
    {
        var cube = MeshFactory.Cube(1f);
        var m = new MeshBuilder()
            .Add(cube, new Vector3(10, 0, 0), Color.Red)
            .Add(cube, Vector3.Zero, Quat.Euler(0, 90, 0), new Vector3(2, 1, 1), Color.Blue)
            .Build("two");
        Assert.Equal(cube.Vertices.Length * 2, m.Vertices.Length);
        Assert.Equal(cube.TriangleCount * 2, m.TriangleCount);
        Assert.All(m.Colors!.Take(cube.Vertices.Length), c => Assert.Equal(Color.Red, c));
        Assert.All(m.Colors!.Skip(cube.Vertices.Length), c => Assert.Equal(Color.Blue, c));
        Assert.All(m.Vertices.Take(cube.Vertices.Length), v => Assert.InRange(v.X, 9.5f, 10.5f));
        // Scaled 2 along its own x, then turned 90 degrees about y: now 2 deep along z.
        var second = m.Vertices.Skip(cube.Vertices.Length).ToArray();
        Assert.Equal(1f, second.Max(v => v.Z), 3);
        Assert.Equal(0.5f, second.Max(v => v.X), 3);
        Assert.True(m.Version > 0);
        Assert.Equal(new Vector3(10.5f, 0.5f, 1f), m.Bounds.Max);
    }

    [Fact]
    public void AMirroringMatrixStillGivesOutwardFacesAndNormals()
    {
        var sphere = MeshFactory.Sphere(1f, 16, 12);
        var m = new MeshBuilder().Add(sphere, Matrix4x4.CreateScale(-1, 1, 1), Color.White).Build();
        for (int i = 0; i < m.Triangles.Length; i += 3)
        {
            int a = m.Triangles[i], b = m.Triangles[i + 1], c = m.Triangles[i + 2];
            var geo = Vector3.Cross(m.Vertices[b] - m.Vertices[a], m.Vertices[c] - m.Vertices[a]);
            var centre = (m.Vertices[a] + m.Vertices[b] + m.Vertices[c]) / 3;
            Assert.True(Vector3.Dot(geo, centre) > 0);
            Assert.True(Vector3.Dot(m.Normals![a], m.Vertices[a]) > 0.9f);
        }
    }

    [Fact]
    public void NextSubMeshSplitsTheTrianglesIntoRangesForTheMaterialSlots()
    {
        var quad = MeshFactory.Quad();
        var m = new MeshBuilder().Add(quad, Vector3.Zero, Color.White).NextSubMesh()
            .Add(quad, Vector3.UnitX, Color.White).Add(quad, Vector3.UnitY, Color.White).Build();
        Assert.Equal(2, m.SubMeshCount);
        Assert.Equal(new SubMesh(0, 6), m.SubMeshes[0]);
        Assert.Equal(new SubMesh(6, 12), m.SubMeshes[1]);
        Assert.All(m.Triangles.Skip(6), t => Assert.InRange(t, 4, 11));
    }

    [Fact]
    public void AMeshWithoutSubMeshesIsOneRangeThatFollowsItsTriangles()
    {
        var m = new Mesh { Vertices = new Vector3[3], Triangles = new[] { 0, 1, 2 } };
        Assert.Equal(new SubMesh(0, 3), Assert.Single(m.SubMeshes));
        m.Triangles = new[] { 0, 1, 2, 2, 1, 0 };
        Assert.Equal(new SubMesh(0, 6), Assert.Single(m.SubMeshes));
    }
}
