using System.Numerics;

namespace Difframa.Engine.Rendering;

/// <summary>
/// Procedural meshes centred on the origin (unit size unless given), with normals and UVs,
/// front faces clockwise seen from outside. Props are built from these with <see cref="MeshBuilder"/>.
/// </summary>
public static class MeshFactory
{
    /// <summary>A box of the given size; flat faces.</summary>
    public static Mesh Cube(float size = 1f) => Box(new Vector3(size));

    public static Mesh Box(Vector3 size)
    {
        var b = new Draft("box");
        var h = size * 0.5f;
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * h;
            var du = u * h; var dv = v * h;
            b.Quad(c - du - dv, c + du - dv, c + du + dv, c - du + dv, n);
        }
        return b.Build();
    }

    /// <summary>A UV sphere of the given radius.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        var b = new Draft("sphere");
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float th = 2 * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th));
                b.Vertex(n * radius, n, new Vector2((float)s / segments, 1f - (float)r / rings));
            }
        }
        b.Grid(0, segments + 1, rings + 1, closeSeams: false);
        return b.Build();
    }

    /// <summary>
    /// A sphere for a sky whose gradient is worked out per vertex: rings finest at the horizon,
    /// where the gradient bends sharply; the colour does not change along a ring, so few segments.
    /// </summary>
    public static Mesh SkyDome(float radius = 0.5f, int segments = 16)
    {
        // Elevations in degrees from the horizon to a pole: interpolating the gradient between
        // them stays within about one colour level.
        ReadOnlySpan<float> steps = [0.06f, 0.5f, 2f, 6f, 13f, 21f, 30f, 40f, 51f, 63f, 76f, 90f];
        var elevations = new List<float>();
        for (int i = steps.Length - 1; i >= 0; i--) elevations.Add(steps[i]);
        elevations.Add(0f);
        foreach (float e in steps) elevations.Add(-e);
        var b = new Draft("sky dome");
        for (int r = 0; r < elevations.Count; r++)
        {
            float phi = (90f - elevations[r]) * MathF.PI / 180f;
            for (int s = 0; s <= segments; s++)
            {
                float th = 2 * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th));
                b.Vertex(n * radius, n, new Vector2((float)s / segments, 1f - phi / MathF.PI));
            }
        }
        b.Grid(0, segments + 1, elevations.Count, closeSeams: false);
        return b.Build();
    }

    /// <summary>The radius of <see cref="SkySunCap"/>'s points.</summary>
    public const float SkySunCapRadius = 0.5f;

    /// <summary>A fan of directions within the given angle of +Z, at <see cref="SkySunCapRadius"/> (the sky's sun cap).</summary>
    public static Mesh SkySunCap(float degrees, int segments = 24)
    {
        var b = new Draft("sun cap");
        float a = degrees * MathF.PI / 180f;
        int c = b.Vertex(new Vector3(0, 0, SkySunCapRadius), -Vector3.UnitZ, new Vector2(0.5f, 0.5f));
        for (int i = 0; i < segments; i++)
        {
            float th = 2 * MathF.PI * i / segments;
            var d = new Vector3(MathF.Sin(a) * MathF.Cos(th), MathF.Sin(a) * MathF.Sin(th), MathF.Cos(a));
            b.Vertex(d * SkySunCapRadius, -d, new Vector2(0.5f + 0.5f * MathF.Cos(th), 0.5f + 0.5f * MathF.Sin(th)));
        }
        for (int i = 0; i < segments; i++) b.Tri(c, c + 1 + i, c + 1 + (i + 1) % segments);
        return b.Build();
    }

    /// <summary>A cylinder along Y with capped ends.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 24) =>
        Frustum("cylinder", radius, radius, height, segments);

    /// <summary>A cone along Y, tip up, base capped.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 24) =>
        Frustum("cone", radius, 0f, height, segments);

    /// <summary>A truncated cone along Y (bottom radius, top radius), capped.</summary>
    public static Mesh Frustum(string name, float bottomRadius, float topRadius, float height, int segments = 24)
    {
        var b = new Draft(name);
        float h = height * 0.5f;
        float slope = (bottomRadius - topRadius) / height;
        int start = b.Count;
        for (int i = 0; i <= 1; i++)
        {
            float y = i == 0 ? -h : h, rad = i == 0 ? bottomRadius : topRadius;
            for (int s = 0; s <= segments; s++)
            {
                float th = 2 * MathF.PI * s / segments;
                var dir = new Vector3(MathF.Cos(th), 0, MathF.Sin(th));
                var n = Vector3.Normalize(dir + new Vector3(0, slope, 0));
                b.Vertex(dir * rad + new Vector3(0, y, 0), n, new Vector2((float)s / segments, i));
            }
        }
        b.Grid(start, segments + 1, 2, closeSeams: false);
        b.Disc(new Vector3(0, -h, 0), bottomRadius, -Vector3.UnitY, segments);
        if (topRadius > 0) b.Disc(new Vector3(0, h, 0), topRadius, Vector3.UnitY, segments);
        return b.Build();
    }

    /// <summary>A capsule along Y: total height includes both half-sphere ends.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24, int capRings = 8)
    {
        var b = new Draft("capsule");
        float half = MathF.Max(0, height * 0.5f - radius);
        int rows = 0;
        for (int r = 0; r <= capRings * 2 + 1; r++)
        {
            // Rings of the top cap, then the bottom cap; the band between them is the cylinder.
            bool top = r <= capRings;
            int k = top ? r : r - 1;
            float phi = MathF.PI * 0.5f * k / capRings;
            float y = MathF.Cos(phi) * radius + (top ? half : -half);
            for (int s = 0; s <= segments; s++)
            {
                float th = 2 * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th));
                b.Vertex(new Vector3(n.X * radius, y, n.Z * radius), n, new Vector2((float)s / segments, 0.5f + y / MathF.Max(height, 1e-3f)));
            }
            rows++;
        }
        b.Grid(0, segments + 1, rows, closeSeams: false);
        return b.Build();
    }

    /// <summary>A ring around Y: major radius to the tube's centre, minor radius of the tube.</summary>
    public static Mesh Torus(float majorRadius = 0.4f, float minorRadius = 0.1f, int segments = 32, int sides = 12)
    {
        var b = new Draft("torus");
        for (int i = 0; i <= segments; i++)
        {
            float th = 2 * MathF.PI * i / segments;
            var dir = new Vector3(MathF.Cos(th), 0, MathF.Sin(th));
            for (int j = 0; j <= sides; j++)
            {
                float ph = 2 * MathF.PI * j / sides;
                var n = dir * MathF.Cos(ph) + Vector3.UnitY * MathF.Sin(ph);
                b.Vertex(dir * majorRadius + n * minorRadius, n, new Vector2((float)i / segments, (float)j / sides));
            }
        }
        b.Grid(0, sides + 1, segments + 1, closeSeams: false);
        return b.Build();
    }

    /// <summary>A flat grid in XZ facing +Y, of the given size, with subdivisions per side.</summary>
    public static Mesh Plane(float sizeX = 10f, float sizeZ = 10f, int divisionsX = 1, int divisionsZ = 1)
    {
        var b = new Draft("plane");
        divisionsX = Math.Max(1, divisionsX);
        divisionsZ = Math.Max(1, divisionsZ);
        for (int z = 0; z <= divisionsZ; z++)
            for (int x = 0; x <= divisionsX; x++)
            {
                float u = (float)x / divisionsX, v = (float)z / divisionsZ;
                b.Vertex(new Vector3((u - 0.5f) * sizeX, 0, (v - 0.5f) * sizeZ), Vector3.UnitY, new Vector2(u, v));
            }
        b.Grid(0, divisionsX + 1, divisionsZ + 1, closeSeams: false);
        return b.Build();
    }

    /// <summary>
    /// A flat polygon in XZ facing +Y that just encloses a circle of the given diameter, with the
    /// UVs <see cref="Plane"/> of that size would give each point: for round things drawn on a
    /// plane (a fog collar) without the square's empty corners, a fifth of its pixels.
    /// </summary>
    public static Mesh FlatDisc(float diameter = 1f, int segments = 16)
    {
        var b = new Draft("flat disc");
        segments = Math.Max(3, segments);
        // The corners reach out so that the edges' midpoints touch the circle.
        float r = diameter * 0.5f / MathF.Cos(MathF.PI / segments);
        int c = b.Vertex(Vector3.Zero, Vector3.UnitY, new Vector2(0.5f, 0.5f));
        for (int i = 0; i < segments; i++)
        {
            float th = 2 * MathF.PI * i / segments;
            var p = new Vector3(MathF.Cos(th) * r, 0, MathF.Sin(th) * r);
            b.Vertex(p, Vector3.UnitY, new Vector2(p.X / diameter + 0.5f, p.Z / diameter + 0.5f));
        }
        for (int i = 0; i < segments; i++) b.Tri(c, c + 1 + i, c + 1 + (i + 1) % segments);
        return b.Build();
    }

    /// <summary>A square in XY facing -Z (towards a camera looking along +Z).</summary>
    public static Mesh Quad(float size = 1f)
    {
        var b = new Draft("quad");
        float h = size * 0.5f;
        b.Quad(new Vector3(-h, -h, 0), new Vector3(h, -h, 0), new Vector3(h, h, 0), new Vector3(-h, h, 0), -Vector3.UnitZ);
        return b.Build();
    }

    /// <summary>A box with rounded edges and corners of the given radius.</summary>
    public static Mesh RoundedBox(Vector3 size, float radius = 0.1f, int cornerSegments = 3)
    {
        radius = MathF.Min(radius, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.5f);
        var inner = size * 0.5f - new Vector3(radius);
        // A sphere split at its equators, each octant pushed out to a corner of the inner box.
        int seg = Math.Max(1, cornerSegments) * 4;
        int rings = Math.Max(1, cornerSegments) * 2;
        var b = new Draft("rounded box");
        for (int r = 0; r <= rings + 1; r++)
        {
            int rr = r <= rings / 2 ? r : r - 1;
            float phi = MathF.PI * rr / rings;
            float signY = r <= rings / 2 ? 1 : -1;
            for (int s = 0; s <= seg + 3; s++)
            {
                int q = s / (seg / 4 + 1);
                int k = s - q * (seg / 4 + 1);
                float th = MathF.PI * 0.5f * (q + (float)k / (seg / 4));
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th));
                float sx = q is 0 or 3 ? 1 : -1, sz = q is 0 or 1 ? 1 : -1;
                var corner = new Vector3(inner.X * sx, inner.Y * signY, inner.Z * sz);
                b.Vertex(corner + n * radius, n, new Vector2((float)s / (seg + 3), (float)r / (rings + 1)));
            }
        }
        int cols = seg + 4, perQuadrant = seg / 4 + 1, last = (rings + 1) * cols;
        b.Grid(0, cols, rings + 2, closeSeams: true);
        // The flat top and bottom faces between the four corners.
        b.Tri(0, perQuadrant, 2 * perQuadrant);
        b.Tri(0, 2 * perQuadrant, 3 * perQuadrant);
        b.Tri(last, last + perQuadrant, last + 2 * perQuadrant);
        b.Tri(last, last + 2 * perQuadrant, last + 3 * perQuadrant);
        return b.Build();
    }

    /// <summary>Accumulates vertices and triangles; winding follows the vertex normals.</summary>
    private sealed class Draft
    {
        private readonly string name;
        private readonly List<Vector3> pos = new();
        private readonly List<Vector3> nrm = new();
        private readonly List<Vector2> uv = new();
        private readonly List<int> tri = new();

        public Draft(string name) { this.name = name; }

        public int Count => pos.Count;

        public int Vertex(Vector3 p, Vector3 n, Vector2 t)
        {
            pos.Add(p); nrm.Add(n); uv.Add(t);
            return pos.Count - 1;
        }

        // Triangles are added in either order and turned to face along their vertex normals.
        public void Tri(int a, int b, int c)
        {
            var geo = Vector3.Cross(pos[b] - pos[a], pos[c] - pos[a]);
            if (geo.LengthSquared() < 1e-14f) return;
            var want = nrm[a] + nrm[b] + nrm[c];
            if (Vector3.Dot(geo, want) < 0) (b, c) = (c, b);
            tri.Add(a); tri.Add(b); tri.Add(c);
        }

        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 n)
        {
            int i0 = Vertex(a, n, new Vector2(0, 0)), i1 = Vertex(b, n, new Vector2(1, 0));
            int i2 = Vertex(c, n, new Vector2(1, 1)), i3 = Vertex(d, n, new Vector2(0, 1));
            Tri(i0, i1, i2);
            Tri(i0, i2, i3);
        }

        /// <summary>Quads between consecutive rows of a vertex grid starting at start.</summary>
        public void Grid(int start, int columns, int rows, bool closeSeams)
        {
            for (int r = 0; r + 1 < rows; r++)
                for (int c = 0; c + 1 < columns + (closeSeams ? 1 : 0); c++)
                {
                    int c1 = (c + 1) % columns;
                    int a = start + r * columns + c, b = start + r * columns + c1;
                    int d = start + (r + 1) * columns + c, e = start + (r + 1) * columns + c1;
                    Tri(a, b, e);
                    Tri(a, e, d);
                }
        }

        public void Disc(Vector3 centre, float radius, Vector3 n, int segments)
        {
            int c = Vertex(centre, n, new Vector2(0.5f, 0.5f));
            int first = Count;
            for (int s = 0; s <= segments; s++)
            {
                float th = 2 * MathF.PI * s / segments;
                Vertex(centre + new Vector3(MathF.Cos(th), 0, MathF.Sin(th)) * radius, n,
                    new Vector2(0.5f + 0.5f * MathF.Cos(th), 0.5f + 0.5f * MathF.Sin(th)));
            }
            for (int s = 0; s < segments; s++) Tri(c, first + s, first + s + 1);
        }

        public Mesh Build()
        {
            var m = new Mesh(name)
            {
                Vertices = pos.ToArray(),
                Normals = nrm.ToArray(),
                UV = uv.ToArray(),
                Triangles = tri.ToArray(),
            };
            m.MarkChanged();
            return m;
        }
    }
}
