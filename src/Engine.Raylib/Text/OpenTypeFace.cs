/*
 * Parses a font face once, in the constructor, and then answers from memory. Read finds where the
 * face starts, ReadTables turns its directory into tag-to-position entries, and the constructor
 * copies metrics, advances and the character map into fields, so the font bytes are not kept.
 * ExtractFace is a separate path over the same two helpers that returns new file bytes without
 * building an instance. Table positions count from the start of the whole file, also inside a
 * collection.
 */
using System.Buffers.Binary;

namespace Difframa.Engine.Raylib.Text;

/// <summary>
/// The few tables of an OpenType face that text layout needs, read from a .ttf/.otf or one face
/// of a .ttc collection: which codepoints it has (cmap formats 4 and 12), their advance widths
/// (hmtx) and the vertical metrics (hhea). Also copies one face of a collection into a file of
/// its own, because Raylib opens single faces only.
/// </summary>
public sealed class OpenTypeFace
{
    /// <summary>
    /// Codepoint to glyph index. Glyph 0 means "no glyph" and is not stored, so a key's presence
    /// alone tells that the face has the character.
    /// </summary>
    private readonly Dictionary<int, int> glyphOf = new();
    /// <summary>
    /// Advance widths in font units, indexed by glyph; the array may be shorter than the number of
    /// glyphs.
    /// </summary>
    private readonly ushort[] advances;

    private OpenTypeFace(string name, byte[] data, int faceOffset)
    {
        Name = name;
        var tables = ReadTables(data, faceOffset);
        IsCff = tables.ContainsKey("CFF ") || tables.ContainsKey("CFF2");
        var head = Table(tables, "head");
        UnitsPerEm = U16(data, head + 18);
        var hhea = Table(tables, "hhea");
        Ascender = I16(data, hhea + 4);
        Descender = I16(data, hhea + 6);
        LineGap = I16(data, hhea + 8);
        int hMetrics = U16(data, hhea + 34);
        var hmtx = Table(tables, "hmtx");
        advances = new ushort[hMetrics];
        // Each hmtx entry is four bytes, the advance and then a side bearing, which is skipped.
        for (int i = 0; i < hMetrics; i++) advances[i] = U16(data, hmtx + i * 4);
        ReadCmap(data, Table(tables, "cmap"));
    }

    public string Name { get; }

    /// <summary>Outlines in cubic curves (CFF) rather than quadratic ones (TrueType).</summary>
    public bool IsCff { get; }

    public int UnitsPerEm { get; }
    public int Ascender { get; }
    /// <summary>
    /// Usually negative, as it lies below the baseline, hence the subtraction in the line height:
    /// ascender 1069, descender -293, gap 0 and 1000 units per em give 1.362 em.
    /// </summary>
    public int Descender { get; }
    public int LineGap { get; }

    /// <summary>Every codepoint the face maps to a glyph.</summary>
    public IReadOnlyCollection<int> Codepoints => glyphOf.Keys;

    public bool Has(int codepoint) => glyphOf.ContainsKey(codepoint);

    /// <summary>The advance of a codepoint in em (0 when the face lacks it).</summary>
    public float AdvanceEm(int codepoint)
    {
        if (!glyphOf.TryGetValue(codepoint, out int g) || advances.Length == 0) return 0;
        // Glyphs past the end of the array share its last advance: with 3 entries, glyph 10 takes
        // entry 2.
        return advances[Math.Min(g, advances.Length - 1)] / (float)UnitsPerEm;
    }

    /// <summary>Baseline-to-baseline distance in em.</summary>
    public float LineHeightEm => (Ascender - Descender + LineGap) / (float)UnitsPerEm;

    public float AscenderEm => Ascender / (float)UnitsPerEm;

    /// <summary>Reads a face from font file bytes; for a collection, the face at <paramref name="index"/>.</summary>
    public static OpenTypeFace Read(string name, byte[] data, int index = 0) => new(name, data, FaceOffset(data, index));

    /// <summary>How many faces a file holds (1 for a plain font).</summary>
    public static int FaceCount(byte[] data) => IsCollection(data) ? (int)U32(data, 8) : 1;

    private static bool IsCollection(byte[] d) => d.Length >= 12 && d[0] == 't' && d[1] == 't' && d[2] == 'c' && d[3] == 'f';

    private static int FaceOffset(byte[] data, int index)
    {
        if (!IsCollection(data)) return 0;
        int count = (int)U32(data, 8);
        if (index < 0 || index >= count) throw new InvalidDataException($"The collection has {count} faces, not {index + 1}");
        // Face offsets are four bytes each from byte 12, so face 2's is at byte 20. An offset too
        // large for an int throws instead of turning negative.
        return checked((int)U32(data, 12 + index * 4));
    }

    /// <summary>One face of a font file as a standalone font file: its table directory rewritten, its tables copied.</summary>
    public static byte[] ExtractFace(byte[] data, int index)
    {
        int face = FaceOffset(data, index);
        // The format wants directory records in ascending tag order, so the sort is ordinal and
        // not by culture.
        var tables = ReadTables(data, face).OrderBy(t => t.Key, StringComparer.Ordinal).ToList();
        int n = tables.Count;
        int headerSize = 12 + n * 16;
        // Each table takes its length rounded up to four bytes: 10 becomes 12. The copy loop must
        // advance by the same rounding or it would not fit this total.
        int total = headerSize + tables.Sum(t => (t.Value.Length + 3) & ~3);
        var output = new byte[total];
        Array.Copy(data, face, output, 0, 4); // sfnt version
        BinaryPrimitives.WriteUInt16BigEndian(output.AsSpan(4), (ushort)n);
        // Binary-search hints over the directory: 10 tables give a selector of 3, a range of 128
        // and a remainder of 160 - 128 = 32.
        int entrySelector = (int)Math.Floor(Math.Log2(n));
        int searchRange = (1 << entrySelector) * 16;
        BinaryPrimitives.WriteUInt16BigEndian(output.AsSpan(6), (ushort)searchRange);
        BinaryPrimitives.WriteUInt16BigEndian(output.AsSpan(8), (ushort)entrySelector);
        BinaryPrimitives.WriteUInt16BigEndian(output.AsSpan(10), (ushort)(n * 16 - searchRange));
        int offset = headerSize;
        for (int i = 0; i < n; i++)
        {
            var (tag, (start, length, checksum)) = (tables[i].Key, tables[i].Value);
            int rec = 12 + i * 16;
            for (int k = 0; k < 4; k++) output[rec + k] = (byte)tag[k];
            // The table's bytes are copied unchanged, so its checksum carries over; only the
            // offset is new.
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(rec + 4), checksum);
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(rec + 8), (uint)offset);
            // The record holds the unpadded length; the padding bytes stay zero from the array's
            // allocation.
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(rec + 12), (uint)length);
            Array.Copy(data, start, output, offset, length);
            offset += (length + 3) & ~3;
        }
        return output;
    }

    private static Dictionary<string, (int Start, int Length, uint Checksum)> ReadTables(byte[] data, int face)
    {
        int n = U16(data, face + 4);
        var result = new Dictionary<string, (int, int, uint)>(StringComparer.Ordinal);
        for (int i = 0; i < n; i++)
        {
            int rec = face + 12 + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(data, rec, 4);
            uint checksum = U32(data, rec + 4);
            // Held as long so that the sum of two 32-bit values cannot wrap past the check below;
            // once it passes, both fit an int.
            long start = U32(data, rec + 8), length = U32(data, rec + 12);
            if (start + length > data.Length) throw new InvalidDataException($"Table {tag} runs past the end of the file");
            result[tag] = ((int)start, (int)length, checksum);
        }
        return result;
    }

    private static int Table(Dictionary<string, (int Start, int Length, uint Checksum)> t, string tag) =>
        t.TryGetValue(tag, out var r) ? r.Start : throw new InvalidDataException($"The face has no {tag} table");

    private void ReadCmap(byte[] d, int cmap)
    {
        int n = U16(d, cmap + 2);
        int best = -1, bestRank = -1;
        for (int i = 0; i < n; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = U16(d, rec), encoding = U16(d, rec + 2);
            // Subtable offsets count from the start of cmap, not of the file.
            int sub = cmap + (int)U32(d, rec + 4);
            int format = U16(d, sub);
            // Full Unicode (format 12) beats the basic plane (format 4).
            int rank = format == 12 && (platform == 0 || platform == 3 && encoding == 10) ? 2
                : format == 4 && (platform == 0 || platform == 3 && encoding == 1) ? 1 : -1;
            // Strictly greater, so the first of equally ranked subtables wins and unsupported
            // ones, at -1, are never chosen.
            if (rank > bestRank) { bestRank = rank; best = sub; }
        }
        if (best < 0) throw new InvalidDataException("The face has no Unicode character map");
        if (U16(d, best) == 12)
        {
            long groups = U32(d, best + 12);
            for (long g = 0; g < groups; g++)
            {
                int p = best + 16 + (int)g * 12;
                long first = U32(d, p), last = U32(d, p + 4), glyph = U32(d, p + 8);
                // A group maps consecutive codepoints to consecutive glyphs: first 0x4E00 with
                // glyph 100 gives 0x4E02 glyph 102. The Unicode limit bounds the loop when a
                // group's end is absurdly large.
                for (long c = first; c <= last && c <= 0x10FFFF; c++)
                    if (glyph + (c - first) != 0) glyphOf[(int)c] = (int)(glyph + (c - first));
            }
            return;
        }
        // Twice the segment count, which is also the byte length of each of the four parallel
        // arrays.
        int segX2 = U16(d, best + 6);
        // The extra 2 skips a reserved field after the end codes: for 4 segments the arrays start
        // at 14, 24, 32 and 40 within the subtable.
        int ends = best + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
        for (int s = 0; s < segX2 / 2; s++)
        {
            int end = U16(d, ends + s * 2), start = U16(d, starts + s * 2);
            int delta = I16(d, deltas + s * 2), rangeOffset = U16(d, ranges + s * 2);
            // 0xFFFF is left out because it only closes the segment list.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int g;
                // The sum wraps at 16 bits: codepoint 65 with delta -29 gives glyph 36.
                if (rangeOffset == 0) g = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts bytes from its own slot in the ranges array, so that
                    // slot's position is part of the sum.
                    int at = ranges + s * 2 + rangeOffset + (c - start) * 2;
                    g = U16(d, at);
                    // A zero here already means a missing glyph; adding the delta would turn it
                    // into a real one.
                    if (g != 0) g = (g + delta) & 0xFFFF;
                }
                if (g != 0) glyphOf[c] = g;
            }
        }
    }

    /// <summary>
    /// Font files are big-endian. A read past the end throws an ArgumentOutOfRangeException, which
    /// FontCatalog catches as an ArgumentException and reports as an unreadable font.
    /// </summary>
    private static ushort U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at, 2));
    private static short I16(byte[] d, int at) => BinaryPrimitives.ReadInt16BigEndian(d.AsSpan(at, 2));
    private static uint U32(byte[] d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(at, 4));
}
