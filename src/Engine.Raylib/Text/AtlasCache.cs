using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Raylib_cs;

namespace Difframa.Engine.Raylib.Text;

/// <summary>
/// Built glyph atlases on disk, so a start does not rasterize its faces again (the two Latin
/// distance-field faces took most of a second). One file per face and codepoint set, named by a
/// hash of the face file (path, length, time), the codepoints and the build settings. The file is
/// outside input: anything that does not add up is ignored and the atlas is built afresh.
/// </summary>
internal static unsafe class AtlasCache
{
    private const uint Magic = 0x31544144; // "DAT1"
    private const int HeaderInts = 8;
    private const int GlyphFloats = 8;
    private const int MaxSide = 16384;
    private const int MaxGlyphs = 65536;

    public readonly record struct Glyph(int Value, int OffsetX, int OffsetY, int AdvanceX, Rectangle Rec);

    public static string Key(string facePath, IReadOnlyList<int> codepoints, int baseSize, int padding, bool sdf)
    {
        var info = new FileInfo(facePath);
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"{facePath}|{info.Length}|{info.LastWriteTimeUtc.Ticks}|{baseSize}|{padding}|{sdf}|");
        foreach (var c in codepoints) sb.Append(CultureInfo.InvariantCulture, $"{c},");
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(sb.ToString())))[..24].ToLowerInvariant();
    }

    public static string PathFor(string folder, string key) => Path.Combine(folder, $"atlas-{key}.bin");

    /// <summary>Writes the atlas image and glyph boxes; a failure only costs the next start a rebuild.</summary>
    public static void Save(string file, Image atlas, GlyphInfo* glyphs, Rectangle* recs, int count)
    {
        try
        {
            int bytes = Raylib_cs.Raylib.GetPixelDataSize(atlas.Width, atlas.Height, atlas.Format);
            var data = new byte[HeaderInts * 4 + count * GlyphFloats * 4 + bytes];
            int o = 0;
            void Int(int v) { BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(o), v); o += 4; }
            void Float(float v) { BinaryPrimitives.WriteSingleLittleEndian(data.AsSpan(o), v); o += 4; }
            Int((int)Magic); Int(count); Int(atlas.Width); Int(atlas.Height); Int((int)atlas.Format); Int(bytes); Int(0); Int(0);
            for (int i = 0; i < count; i++)
            {
                Int(glyphs[i].Value); Int(glyphs[i].OffsetX); Int(glyphs[i].OffsetY); Int(glyphs[i].AdvanceX);
                Float(recs[i].X); Float(recs[i].Y); Float(recs[i].Width); Float(recs[i].Height);
            }
            new ReadOnlySpan<byte>(atlas.Data, bytes).CopyTo(data.AsSpan(o));
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            AtomicFile.WriteAllBytes(file, data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Reads a cached atlas for exactly these codepoints, or false.</summary>
    public static bool TryLoad(string file, IReadOnlyList<int> codepoints, out byte[] pixels, out int width, out int height,
        out PixelFormat format, out Glyph[] glyphs)
    {
        pixels = Array.Empty<byte>(); width = height = 0; format = default; glyphs = Array.Empty<Glyph>();
        byte[] data;
        try
        {
            if (!File.Exists(file)) return false;
            data = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        if (data.Length < HeaderInts * 4) return false;
        int o = 0;
        int Int() { int v = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(o)); o += 4; return v; }
        float Float() { float v = BinaryPrimitives.ReadSingleLittleEndian(data.AsSpan(o)); o += 4; return v; }
        if ((uint)Int() != Magic) return false;
        int count = Int(); width = Int(); height = Int(); format = (PixelFormat)Int(); int bytes = Int(); o += 8;
        if (count != codepoints.Count || count > MaxGlyphs || width <= 0 || height <= 0 || width > MaxSide || height > MaxSide) return false;
        if (!Enum.IsDefined(format) || bytes != Raylib_cs.Raylib.GetPixelDataSize(width, height, format)) return false;
        if ((long)data.Length != HeaderInts * 4 + (long)count * GlyphFloats * 4 + bytes) return false;
        glyphs = new Glyph[count];
        for (int i = 0; i < count; i++)
        {
            var g = new Glyph(Int(), Int(), Int(), Int(), new Rectangle(Float(), Float(), Float(), Float()));
            if (g.Value != codepoints[i] || !(g.Rec.X >= 0 && g.Rec.Y >= 0 && g.Rec.X + g.Rec.Width <= width && g.Rec.Y + g.Rec.Height <= height)) return false;
            glyphs[i] = g;
        }
        pixels = data.AsSpan(o).ToArray();
        return true;
    }

    /// <summary>A Raylib font over a cached atlas; its glyph and box arrays are Raylib's, as UnloadFont expects.</summary>
    public static Font ToFont(byte[] pixels, int width, int height, PixelFormat format, Glyph[] cached, int baseSize, int padding)
    {
        var glyphs = (GlyphInfo*)Raylib_cs.Raylib.MemAlloc((uint)(cached.Length * sizeof(GlyphInfo)));
        var recs = (Rectangle*)Raylib_cs.Raylib.MemAlloc((uint)(cached.Length * sizeof(Rectangle)));
        for (int i = 0; i < cached.Length; i++)
        {
            var c = cached[i];
            glyphs[i] = new GlyphInfo { Value = c.Value, OffsetX = c.OffsetX, OffsetY = c.OffsetY, AdvanceX = c.AdvanceX, Image = default };
            recs[i] = c.Rec;
        }
        var font = new Font { BaseSize = baseSize, GlyphCount = cached.Length, GlyphPadding = padding, Glyphs = glyphs, Recs = recs };
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = format };
            font.Texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
        return font;
    }
}
