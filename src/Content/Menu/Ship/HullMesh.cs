/*
 * Builds the ship's hull as a single mesh, with its colours passed quad by quad. Build lays out a
 * list of cross-sections from stern to stem, and the shell, bulwarks and caps all walk that list,
 * so their edges meet at the same z values. The decks step along their own z grid instead. Curves,
 * widths and heights come from ShipDimensions; the small offsets here only tuck one surface under
 * another. Most side surfaces are worked out for positive X and mirrored by a side factor of 1 or
 * -1.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using static Difframa.Content.Menu.Ship.ShipDimensions;

namespace Difframa.Content.Menu.Ship;

/// <summary>The hull shell, the inside of the bulwarks, their caps, the transom and both decks' planking.</summary>
internal static class HullMesh
{
    /// <summary>
    /// The palette must stay above Strakes, whose initialiser multiplies these colours and would
    /// otherwise read them before they are set.
    /// </summary>
    public static readonly Color HullWood = new(0.38f, 0.23f, 0.13f);
    public static readonly Color DarkWood = new(0.24f, 0.15f, 0.09f);
    public static readonly Color BottomPaint = new(0.5f, 0.22f, 0.16f);
    public static readonly Color Cream = new(0.93f, 0.87f, 0.72f);
    public static readonly Color Stripe = new(0.9f, 0.7f, 0.32f);
    public static readonly Color BulwarkPaint = new(0.44f, 0.2f, 0.14f);
    public static readonly Color DeckWood = new(0.62f, 0.47f, 0.31f);

    // Strakes from the keel up, as shares of the section: the waterline falls on the boot line
    // amidships, the painted band sits under the deck edge, planks alternate a little in tone.
    private static readonly (float S0, float S1, Color Color)[] Strakes =
    {
        (0f, 0.15f, BottomPaint * 0.9f), (0.15f, 0.33f, BottomPaint),
        (0.33f, 0.36f, Cream),
        (0.36f, 0.44f, HullWood * 0.95f), (0.44f, 0.52f, HullWood * 1.05f), (0.52f, 0.6f, HullWood * 0.97f),
        (0.6f, 0.63f, DarkWood), (0.63f, 0.72f, Stripe), (0.72f, 0.745f, DarkWood),
        (0.745f, 0.82f, HullWood * 1.04f), (0.82f, 0.9f, HullWood * 0.96f), (0.9f, 0.97f, HullWood * 1.06f), (0.97f, 1f, DarkWood),
    };

    /// <summary>
    /// Deck picks from these by plank and joint; an even count of four lets a shift of two places
    /// always change the tone.
    /// </summary>
    private static readonly float[] DeckTones = { 0.9f, 1.04f, 0.96f, 1.1f };

    public static Mesh Build()
    {
        var d = new SurfaceDraft();
        var zs = Sections();
        Shell(d, zs);
        Transom(d);
        float deckEnd = DeckEndZ;
        Bulwarks(d, zs, deckEnd);
        Caps(d, zs);
        Deck(d, MainDeckY, QuarterFrontZ, deckEnd, 16);
        // The planking starts 0.03 behind the transom's inner face, so no gap opens at its foot.
        Deck(d, QuarterDeckY, SternZ + BulwarkThickness - 0.03f, QuarterFrontZ, 14);
        QuarterFront(d);
        return d.Build("menu ship hull");
    }

    /// <summary>Cross-sections along the hull, closer where the bow curves.</summary>
    private static List<float> Sections()
    {
        var zs = new List<float>();
        for (float z = SternZ; z < 7f; z += 0.5f) zs.Add(z);
        // The 0.01 margin stops a step from landing almost on StemZ, which is added exactly below
        // and would leave a sliver of a quad.
        for (float z = 7f; z < StemZ - 0.01f; z += 0.25f) zs.Add(z);
        zs.Add(StemZ);
        return zs;
    }

    /// <summary>
    /// Finds the normal from differences of nearby hull points, taken along the section and along
    /// the length. The clamps keep the samples on the hull, so at its edges the difference becomes
    /// one-sided. All of this is done on the positive X side; only the result is mirrored.
    /// </summary>
    private static Vector3 HullNormal(float s, float z, float side)
    {
        const float e = 0.03f;
        var ds = HullPoint(Math.Min(1f, s + e), z) - HullPoint(Math.Max(0f, s - e), z);
        float z0 = Math.Max(SternZ, z - 0.1f), z1 = Math.Min(StemZ, z + 0.1f);
        var dz = HullPoint(s, z1) - HullPoint(s, z0);
        var n = Vector3.Cross(ds, dz);
        var p = HullPoint(s, z);
        // A rough outward direction that settles the sign of the cross product: the 0.2 keeps it
        // pointing sideways where the hull narrows to the centre line, and the downward part grows
        // from 0 at the top edge to 1.5 at the keel.
        var outward = new Vector3(p.X + 0.2f, -(1f - s) * 1.5f, 0);
        if (Vector3.Dot(n, outward) < 0) n = -n;
        // Where the samples coincide the cross product vanishes and cannot be normalised, so the
        // normal points forward.
        if (n.LengthSquared() < 1e-10f) n = new Vector3(0, 0, 1);
        n = Vector3.Normalize(n);
        return new Vector3(n.X * side, n.Y, n.Z);
    }

    private static Vector3 Side(Vector3 p, float side) => new(p.X * side, p.Y, p.Z);

    private static void Shell(SurfaceDraft d, List<float> zs)
    {
        foreach (float side in new[] { 1f, -1f })
            foreach (var (s0, s1, color) in Strakes)
                for (int i = 0; i + 1 < zs.Count; i++)
                {
                    float za = zs[i], zb = zs[i + 1];
                    // Corner normals depend only on share, z and side, so neighbouring quads agree
                    // along their common edge: the shading stays smooth while the strake colours
                    // change sharply.
                    d.Quad(Side(HullPoint(s0, za), side), Side(HullPoint(s1, za), side), Side(HullPoint(s1, zb), side), Side(HullPoint(s0, zb), side),
                        HullNormal(s0, za, side), HullNormal(s1, za, side), HullNormal(s1, zb, side), HullNormal(s0, zb, side), color);
                }
    }

    private static void Transom(SurfaceDraft d)
    {
        var rim = new List<Vector3>();
        // Taking the strake limits as rim heights puts the transom's edge on the same points as
        // the shell's stern edge. The strakes must therefore run without gaps from 0 to 1.
        var levels = Strakes.Select(s => s.S0).Append(1f).ToArray();
        for (int i = levels.Length - 1; i >= 0; i--) rim.Add(HullPoint(levels[i], SternZ));
        // The rim goes down one side and up the other; starting at 1 enters the keel point once.
        for (int i = 1; i < levels.Length; i++) rim.Add(Side(HullPoint(levels[i], SternZ), -1));
        float mid = (KeelY(SternZ) + BulwarkTop(SternZ)) * 0.5f;
        d.Fan(new Vector3(0, mid, SternZ), rim, -Vector3.UnitZ, DarkWood * 1.1f);
    }

    private static void Bulwarks(SurfaceDraft d, List<float> zs, float deckEnd)
    {
        float sternInner = SternZ + BulwarkThickness;
        var quarter = Span(zs, sternInner, QuarterFrontZ);
        var main = Span(zs, QuarterFrontZ, deckEnd);
        foreach (float side in new[] { 1f, -1f })
        {
            // Walls begin 0.06 below their deck so that the planking meets them without a gap.
            InnerStrip(d, quarter, QuarterDeckY - 0.06f, side);
            InnerStrip(d, main, MainDeckY - 0.06f, side);
        }
        // The inside of the transom above the quarterdeck.
        float top = BulwarkTop(SternZ), y0 = QuarterDeckY - 0.06f;
        float w0 = InnerHalfWidth(sternInner, y0), w1 = InnerHalfWidth(sternInner, top);
        d.Quad(new Vector3(-w0, y0, sternInner), new Vector3(w0, y0, sternInner), new Vector3(w1, top, sternInner), new Vector3(-w1, top, sternInner),
            Vector3.UnitZ, BulwarkPaint * 0.95f);
    }

    /// <summary>
    /// Returns the sections between a and b with both ends exact. Sections within 0.01 of an end
    /// are dropped to avoid slivers: 0, 0.5 and 1.2 cut to the span 0.2 to 1 give 0.2, 0.5, 1.
    /// </summary>
    private static List<float> Span(List<float> zs, float a, float b)
    {
        var list = new List<float> { a };
        list.AddRange(zs.Where(z => z > a + 0.01f && z < b - 0.01f));
        list.Add(b);
        return list;
    }

    private static void InnerStrip(SurfaceDraft d, List<float> zs, float bottom, float side)
    {
        for (int i = 0; i + 1 < zs.Count; i++)
        {
            float za = zs[i], zb = zs[i + 1];
            Vector3 a0 = new(InnerHalfWidth(za, bottom) * side, bottom, za), a1 = new(InnerHalfWidth(za, BulwarkTop(za)) * side, BulwarkTop(za), za);
            Vector3 b0 = new(InnerHalfWidth(zb, bottom) * side, bottom, zb), b1 = new(InnerHalfWidth(zb, BulwarkTop(zb)) * side, BulwarkTop(zb), zb);
            var n = Vector3.Cross(a1 - a0, b0 - a0);
            // The cross product's sign differs between the two sides; a normal pointing away from
            // the centre line is turned inwards.
            if (n.X * side > 0) n = -n;
            // Slightly darker towards the deck: the planks shade the foot of the wall.
            d.Quad(a0, a1, b1, b0, n, n, n, n, BulwarkPaint);
        }
    }

    private static void Caps(SurfaceDraft d, List<float> zs)
    {
        foreach (float side in new[] { 1f, -1f })
            for (int i = 0; i + 1 < zs.Count; i++)
            {
                float za = zs[i], zb = zs[i + 1];
                float ta = BulwarkTop(za), tb = BulwarkTop(zb);
                // Within the transom's thickness the inner width is taken at the transom's inner
                // face, which lines this edge up with the cap across the stern below.
                float innerA = za < SternZ + BulwarkThickness ? InnerHalfWidth(SternZ + BulwarkThickness, ta) : InnerHalfWidth(za, ta);
                Vector3 oa = new(OuterHalfWidth(za, ta) * side, ta, za), ia = new(innerA * side, ta, za);
                Vector3 ob = new(OuterHalfWidth(zb, tb) * side, tb, zb), ib = new(InnerHalfWidth(zb, tb) * side, tb, zb);
                d.Quad(oa, ob, ib, ia, Vector3.UnitY, DarkWood * 1.15f);
            }
        float top = BulwarkTop(SternZ), w = InnerHalfWidth(SternZ + BulwarkThickness, top);
        d.Quad(new Vector3(-w, top, SternZ), new Vector3(w, top, SternZ), new Vector3(w, top, SternZ + BulwarkThickness), new Vector3(-w, top, SternZ + BulwarkThickness),
            Vector3.UnitY, DarkWood * 1.15f);
    }

    /// <summary>Planks running fore and aft, tapering with the hull, their butt joints staggered.</summary>
    private static void Deck(SurfaceDraft d, float y, float z0, float z1, int planks)
    {
        var zs = new List<float>();
        for (float z = z0; z < z1 - 0.05f; z += 0.5f) zs.Add(z);
        // The last row ends exactly at z1, and the 0.05 margin above keeps it from being a sliver.
        zs.Add(z1);
        for (int i = 0; i + 1 < zs.Count; i++)
        {
            float za = zs[i], zb = zs[i + 1];
            // Tucked a little under the bulwark so no crack shows along the wall.
            float ha = InnerHalfWidth(za, y) + 0.03f, hb = InnerHalfWidth(zb, y) + 0.03f;
            for (int k = 0; k < planks; k++)
            {
                // Each plank keeps a fixed share of the width, from -1 to 1, at both ends of the
                // row and so narrows with the hull. With 16 planks the first covers -1 to -0.875.
                float fa = -1f + 2f * k / planks, fb = -1f + 2f * (k + 1) / planks;
                // A joint falls every 3 units of z, shifted by one unit between neighbouring
                // planks. Adding 20 keeps the number, and so the tone index, from going negative
                // for z above -20. At mid z 0.25, plank 0 gets joint 6 and tone 0, plank 1 gets
                // joint 7 and tone 3.
                int joint = (int)MathF.Floor(((za + zb) * 0.5f + k % 3 * 1f + 20f) / 3f);
                var tone = DeckTones[(k + joint * 2) % DeckTones.Length];
                d.Quad(new Vector3(fa * ha, y, za), new Vector3(fb * ha, y, za), new Vector3(fb * hb, y, zb), new Vector3(fa * hb, y, zb),
                    Vector3.UnitY, DeckWood * tone);
            }
        }
    }

    /// <summary>
    /// Closes the step between the two decks with a wall facing the bow. It reaches 0.02 below the
    /// main deck and 0.02 past the inner width on each side to hide the seams.
    /// </summary>
    private static void QuarterFront(SurfaceDraft d)
    {
        float z = QuarterFrontZ, y0 = MainDeckY - 0.02f, y1 = QuarterDeckY;
        float w0 = InnerHalfWidth(z, y0) + 0.02f, w1 = InnerHalfWidth(z, y1) + 0.02f;
        d.Quad(new Vector3(-w0, y0, z), new Vector3(w0, y0, z), new Vector3(w1, y1, z), new Vector3(-w1, y1, z), Vector3.UnitZ, HullWood * 1.2f);
    }
}
