using System.Numerics;
using Difframa.Content.Props;
using Difframa.Engine;
using static Difframa.Content.Menu.Ship.ShipDimensions;

namespace Difframa.Content.Menu.Ship;

/// <summary>Masts, yards, sails, the bowsprit, standing rigging and the flag.</summary>
internal static class ShipRigging
{
    public static readonly Color Spar = new(0.5f, 0.34f, 0.2f);
    public static readonly Color Rope = new(0.3f, 0.23f, 0.16f);
    public static readonly Color Canvas = new(0.95f, 0.9f, 0.78f);
    public static readonly Color FlagRed = new(0.72f, 0.16f, 0.14f);

    private sealed record Mast(float Z, float LowerTop, float Top, float Platform, float LowerYard, float LowerHalf, float UpperYard, float UpperHalf);

    private static readonly Mast Main = new(MainMastZ, 10.3f, 15.6f, 9.9f, 8.4f, 3.6f, 12.6f, 2.7f);
    private static readonly Mast Fore = new(ForeMastZ, 9.5f, 14.2f, 9.1f, 7.7f, 3.2f, 11.6f, 2.4f);

    /// <summary>The top of the main topmast, where the flag flies.</summary>
    public static Vector3 MainTruck => new(0, Main.Top, Main.Z);

    public static void Paint(PropPainter p)
    {
        foreach (var m in new[] { Main, Fore })
        {
            Spars(p, m);
            Shrouds(p, m);
        }
        Stays(p);
        p.Cylinder(MainTruck + new Vector3(0, 0.1f, -0.02f), 0.025f, 0.9f, HullMesh.DarkWood, 5);
        p.Cylinder(EnsignFoot - new Vector3(0, 0.45f, 0), 0.03f, 2.5f, HullMesh.DarkWood, 5);
        p.Sphere(EnsignFoot + new Vector3(0, 2.06f, 0), 0.05f, ShipDeckProps.Brass, 5);
    }

    /// <summary>The sails and the flag: cloth seen from both sides.</summary>
    public static void PaintCloth(SurfaceDraft cloth)
    {
        foreach (var m in new[] { Main, Fore })
        {
            // The course hangs half-set under its yard; the topsail is set between the yards.
            Sail(cloth, new Vector3(0, m.LowerYard - 0.08f, m.Z + 0.14f), m.LowerHalf * 1.88f, m.LowerHalf * 1.78f, 2.3f, 0.55f, hanging: true);
            Sail(cloth, new Vector3(0, m.UpperYard - 0.08f, m.Z + 0.12f), m.UpperHalf * 1.9f, m.LowerHalf * 1.78f, m.UpperYard - m.LowerYard - 0.3f, 0.5f, hanging: false);
        }
        Flags(cloth);
    }

    private static void Spars(PropPainter p, Mast m)
    {
        p.Cylinder(new Vector3(0, MainDeckY, m.Z), 0.3f, 0.14f, HullMesh.DarkWood, 12);
        p.Frustum(new Vector3(0, MainDeckY, m.Z), 0.21f, 0.16f, m.LowerTop - MainDeckY, Spar, 12);
        p.Frustum(new Vector3(0, m.Platform - 0.4f, m.Z - 0.02f), 0.13f, 0.07f, m.Top - m.Platform + 0.4f, Spar * 1.05f, 10);
        p.Sphere(new Vector3(0, m.Top + 0.04f, m.Z - 0.02f), 0.1f, HullMesh.DarkWood, 8);
        // The top: a platform where the lower mast ends, with its cross-trees.
        p.Box(new Vector3(0, m.Platform, m.Z), new Vector3(1.5f, 0.1f, 1.1f), HullMesh.DarkWood * 1.2f);
        p.Box(new Vector3(0, m.Platform - 0.12f, m.Z), new Vector3(1.7f, 0.12f, 0.14f), HullMesh.DarkWood);
        foreach (var (y, half) in new[] { (m.LowerYard, m.LowerHalf), (m.UpperYard, m.UpperHalf) })
        {
            p.Frustum(new Vector3(0, y, m.Z + 0.08f), 0.1f, 0.05f, half, Spar, 8, tiltZ: -90);
            p.Frustum(new Vector3(0, y, m.Z + 0.08f), 0.1f, 0.05f, half, Spar, 8, tiltZ: 90);
            p.Box(new Vector3(0, y - 0.12f, m.Z + 0.04f), new Vector3(0.32f, 0.24f, 0.34f), HullMesh.DarkWood);
            // Lifts from the yard arms up to the mast.
            foreach (float s in new[] { -1f, 1f })
                p.Beam(new Vector3(s * (half - 0.1f), y, m.Z + 0.08f), new Vector3(0, y + 1.9f, m.Z), 0.03f, Rope, round: true, segments: 4);
        }
    }

    private static void Shrouds(PropPainter p, Mast m)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            var chains = new Vector3[3];
            var heads = new Vector3[3];
            for (int i = 0; i < 3; i++)
            {
                float z = m.Z - 1.1f + i * 0.55f;
                float top = BulwarkTop(z);
                chains[i] = new Vector3(side * (OuterHalfWidth(z, top) + 0.08f), top - 0.3f, z);
                heads[i] = new Vector3(side * 0.2f, m.Platform - 0.15f, m.Z - 0.1f + i * 0.08f);
                p.Beam(chains[i], heads[i], 0.045f, Rope, round: true, segments: 4);
                // The chain plate down the hull's side.
                p.Box(chains[i] - new Vector3(side * 0.02f, 0.6f, 0), new Vector3(0.05f, 0.65f, 0.08f), CommonKit.Iron);
            }
            // Channel: the ledge outside the hull that spreads the shrouds.
            float cz = m.Z - 0.55f, ct = BulwarkTop(cz);
            p.Box(new Vector3(side * (OuterHalfWidth(cz, ct) + 0.02f), ct - 0.42f, cz), new Vector3(0.22f, 0.08f, 1.5f), HullMesh.DarkWood);
            // Ratlines: rungs across the shrouds for climbing.
            for (float t = 0.08f; t < 0.92f; t += 0.075f)
            {
                var a = Vector3.Lerp(chains[0], heads[0], t);
                var b = Vector3.Lerp(chains[2], heads[2], t);
                p.Beam(a, b, 0.022f, Rope * 1.1f);
            }
            // Topmast shrouds from the platform's edge.
            foreach (float dz in new[] { -0.3f, 0.2f })
                p.Beam(new Vector3(side * 0.7f, m.Platform + 0.05f, m.Z + dz), new Vector3(side * 0.08f, m.Top - 0.6f, m.Z), 0.03f, Rope, round: true, segments: 4);
        }
    }

    private static void Stays(PropPainter p)
    {
        var stemHead = new Vector3(0, BulwarkTop(DeckEndZ) + 0.35f, DeckEndZ + 0.15f);
        // Short, so it stays under the map view's islands.
        var sprit = new Vector3(0, 2.85f, 10.85f);
        p.Beam(new Vector3(0, BulwarkTop(DeckEndZ) - 0.5f, DeckEndZ - 0.9f), sprit, 0.2f, Spar, round: true, segments: 8);
        p.Sphere(sprit, 0.1f, HullMesh.DarkWood, 6);
        p.Beam(new Vector3(0, Fore.LowerTop - 0.3f, Fore.Z + 0.1f), stemHead, 0.05f, Rope, round: true, segments: 4);
        p.Beam(new Vector3(0, Fore.Top - 0.4f, Fore.Z), stemHead + new Vector3(0, 0.1f, 0), 0.04f, Rope, round: true, segments: 4);
        p.Beam(new Vector3(0, Main.LowerTop - 0.3f, Main.Z + 0.1f), new Vector3(0, MainDeckY + 0.7f, Fore.Z - 0.2f), 0.05f, Rope, round: true, segments: 4);
        p.Beam(new Vector3(0, Main.Top - 0.4f, Main.Z), new Vector3(0, Fore.Platform + 0.1f, Fore.Z), 0.04f, Rope, round: true, segments: 4);
        // The stem: a dark post up the cutwater, a gilded scroll at its head.
        p.Beam(new Vector3(0, KeelY(StemZ) - 0.1f, StemZ - 0.03f), new Vector3(0, BulwarkTop(StemZ) + 0.05f, StemZ + 0.02f), 0.11f, HullMesh.DarkWood);
        p.Sphere(new Vector3(0, BulwarkTop(StemZ) + 0.1f, StemZ + 0.05f), new Vector3(0.09f, 0.12f, 0.12f), ShipDeckProps.Brass, 8);
        // The stem head post where the forestay ends.
        p.Box(new Vector3(0, BulwarkTop(DeckEndZ) - 0.2f, DeckEndZ + 0.15f), new Vector3(0.2f, 0.6f, 0.25f), HullMesh.DarkWood);
        foreach (float side in new[] { -1f, 1f })
        {
            float z = SternZ + 0.6f, top = BulwarkTop(z);
            p.Beam(new Vector3(side * 0.1f, Main.Top - 0.5f, Main.Z), new Vector3(side * (OuterHalfWidth(z, top) - 0.05f), top + 0.3f, z), 0.035f, Rope, round: true, segments: 4);
        }
    }

    /// <summary>Foot of the ensign's staff on the taffrail.</summary>
    private static Vector3 EnsignFoot => new(0, BulwarkTop(SternZ) + 0.4f, SternZ + 0.07f);

    private static void Flags(SurfaceDraft cloth)
    {
        Flag(cloth, MainTruck + new Vector3(0, 0.1f, -0.02f) + new Vector3(0, 0.85f, 0.03f), 1.4f, 0.8f, FlagRed, new Color(0.95f, 0.78f, 0.3f));
        Flag(cloth, EnsignFoot + new Vector3(0, 1.95f, 0.03f), 0.95f, 0.6f, Canvas, FlagRed);
    }

    /// <summary>A flag from its top corner at the staff, streaming forward with the following wind, a band across its middle.</summary>
    private static void Flag(SurfaceDraft cloth, Vector3 hoist, float length, float height, Color field, Color band)
    {
        const int cols = 6, rows = 3;
        var grid = new Vector3[cols + 1, rows + 1];
        for (int i = 0; i <= cols; i++)
            for (int j = 0; j <= rows; j++)
            {
                float u = (float)i / cols, v = (float)j / rows;
                // A ripple running along it, the fly dropping a little.
                float wave = MathF.Sin(u * 5.2f) * 0.12f * u * length / 1.4f;
                grid[i, j] = hoist + new Vector3(wave, -v * height - u * u * 0.12f * length / 1.4f, u * length);
            }
        for (int i = 0; i < cols; i++)
            for (int j = 0; j < rows; j++)
            {
                var c = j == 1 ? band : field;
                TwoSided(cloth, grid[i, j], grid[i + 1, j], grid[i + 1, j + 1], grid[i, j + 1], c, c * 0.9f);
            }
    }

    /// <summary>
    /// A sail from its yard (top middle): a grid of cloth bulging before the wind (towards +Z), wider
    /// at the foot. A hanging sail's foot swings free; a set sail is sheeted home to the yard below.
    /// </summary>
    private static void Sail(SurfaceDraft cloth, Vector3 top, float topWidth, float footWidth, float height, float bulge, bool hanging)
    {
        const int cols = 8, rows = 5;
        var grid = new Vector3[cols + 1, rows + 1];
        for (int i = 0; i <= cols; i++)
            for (int j = 0; j <= rows; j++)
            {
                float u = (float)i / cols, v = (float)j / rows;
                float width = Mathf.Lerp(topWidth, footWidth, v);
                float belly = MathF.Sin(MathF.PI * u) * (hanging ? MathF.Sin(MathF.PI * 0.5f * v) : MathF.Sin(MathF.PI * v) * 0.8f + v * 0.2f);
                float sag = hanging ? MathF.Sin(MathF.PI * u) * 0.25f * v : 0f;
                grid[i, j] = top + new Vector3((u - 0.5f) * width, -v * height + sag, bulge * belly);
            }
        var normals = new Vector3[cols + 1, rows + 1];
        for (int i = 0; i <= cols; i++)
            for (int j = 0; j <= rows; j++)
            {
                var du = grid[Math.Min(cols, i + 1), j] - grid[Math.Max(0, i - 1), j];
                var dv = grid[i, Math.Min(rows, j + 1)] - grid[i, Math.Max(0, j - 1)];
                var n = Vector3.Normalize(Vector3.Cross(du, dv));
                normals[i, j] = n.Z < 0 ? -n : n;
            }
        for (int i = 0; i < cols; i++)
            for (int j = 0; j < rows; j++)
            {
                // Cloths of the sail run up and down; every other one a shade warmer.
                float tone = i % 2 == 0 ? 1f : 0.95f;
                Vector3 a = grid[i, j], b = grid[i + 1, j], c = grid[i + 1, j + 1], e = grid[i, j + 1];
                Vector3 na = normals[i, j], nb = normals[i + 1, j], nc = normals[i + 1, j + 1], ne = normals[i, j + 1];
                cloth.Quad(a, b, c, e, na, nb, nc, ne, Canvas * tone);
                cloth.Quad(a, b, c, e, -na, -nb, -nc, -ne, Canvas * tone);
            }
    }

    /// <summary>Cloth seen from both sides: the front faces +Z (before the wind), the back towards the stern.</summary>
    private static void TwoSided(SurfaceDraft d, Vector3 a, Vector3 b, Vector3 c, Vector3 e, Color front, Color back)
    {
        var n = Vector3.Cross(c - a, e - b);
        if (n.LengthSquared() < 1e-12f) return;
        n = Vector3.Normalize(n);
        if (n.Z < 0 || (MathF.Abs(n.Z) < 1e-3f && n.X < 0)) n = -n;
        d.Quad(a, b, c, e, n, front);
        d.Quad(a, b, c, e, -n, back);
    }
}
