/*
 * Saves a small atlas made in memory to a temporary folder and reads it back through AtlasCache.
 * Store writes the same known file for the round trip and for the damage cases, which then spoil
 * either the file or the request and expect TryLoad to refuse. The key test stands apart and needs
 * only a face file on disk.
 */
using Difframa.Engine.Raylib.Text;
using Raylib_cs;

namespace Difframa.Visual.Tests.Widgets;

/// <summary>The glyph atlas cache gives back what it stored, and treats a damaged file as absent.</summary>
public sealed class AtlasCacheTests : IDisposable
{
    private const int W = 8, H = 4;
    private static readonly int[] Codepoints = { 'A', 'B' };
    private readonly string dir = Path.Combine(Path.GetTempPath(), "difframa-atlas-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// The pixels are two bytes each, grey and alpha, so 64 in all. Byte i holds i * 7 cut to eight
    /// bits, for example 259 becomes 3 at index 37, and the round trip test works out the same
    /// series to compare.
    /// </summary>
    private unsafe string Store()
    {
        var pixels = new byte[W * H * 2];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 7);
        var glyphs = new GlyphInfo[] { new() { Value = 'A', OffsetX = 1, OffsetY = 2, AdvanceX = 5 }, new() { Value = 'B', OffsetX = -1, OffsetY = 3, AdvanceX = 6 } };
        var recs = new Rectangle[] { new(0, 0, 4, 4), new(4, 0, 4, 4) };
        var file = AtlasCache.PathFor(dir, "test");
        // Save takes raw pointers, so the arrays are pinned for the length of the call; the last
        // argument is the number of entries in both glyphs and recs.
        fixed (byte* p = pixels)
        fixed (GlyphInfo* g = glyphs)
        fixed (Rectangle* r = recs)
            AtlasCache.Save(file, new Image { Data = p, Width = W, Height = H, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha }, g, r, 2);
        return file;
    }

    [Fact]
    public void A_stored_atlas_comes_back_with_its_pixels_and_glyph_boxes()
    {
        var file = Store();
        Assert.True(AtlasCache.TryLoad(file, Codepoints, out var pixels, out int w, out int h, out var format, out var glyphs));
        Assert.Equal((W, H, PixelFormat.UncompressedGrayAlpha), (w, h, format));
        Assert.Equal(Enumerable.Range(0, W * H * 2).Select(i => (byte)(i * 7)), pixels);
        // The second glyph is the telling one: its negative offset and its box away from x 0 would
        // expose a lost sign or a wrong index.
        Assert.Equal(new AtlasCache.Glyph('B', -1, 3, 6, new Rectangle(4, 0, 4, 4)), glyphs[1]);
    }

    /// <summary>
    /// Each name must match a case in the switch below, or the file stays intact, loads, and fails
    /// the test. In the box case x becomes 6, and 6 + 4 passes the atlas width of 8.
    /// </summary>
    public static TheoryData<string> Damage => new() { "truncated", "another codepoint set", "box outside the atlas", "wrong magic", "missing" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_or_mismatched_file_is_not_used(string damage)
    {
        var file = Store();
        var bytes = File.ReadAllBytes(file);
        int[] wanted = Codepoints;
        switch (damage)
        {
            case "truncated": File.WriteAllBytes(file, bytes[..^3]); break;
            // The file stays as stored here; only the codepoints asked for differ from those in
            // it.
            case "another codepoint set": wanted = new[] { (int)'A', 'C' }; break;
            // The first glyph's box x (header of 8 ints, then value, offsets, advance, then x).
            case "box outside the atlas": BitConverter.GetBytes(6f).CopyTo(bytes, 8 * 4 + 4 * 4); File.WriteAllBytes(file, bytes); break;
            case "wrong magic": bytes[0] ^= 0xFF; File.WriteAllBytes(file, bytes); break;
            case "missing": File.Delete(file); break;
        }
        Assert.False(AtlasCache.TryLoad(file, wanted, out _, out _, out _, out _, out _));
    }

    [Fact]
    public void The_key_changes_with_the_codepoints_and_the_build_settings()
    {
        Directory.CreateDirectory(dir);
        var face = Path.Combine(dir, "face.otf");
        // Three bytes are no real font, so the key has to come out without the face being parsed.
        File.WriteAllBytes(face, new byte[] { 1, 2, 3 });
        var k = AtlasCache.Key(face, Codepoints, 64, 2, true);
        Assert.Equal(k, AtlasCache.Key(face, Codepoints, 64, 2, true));
        Assert.NotEqual(k, AtlasCache.Key(face, new[] { (int)'A', 'B', 'C' }, 64, 2, true));
        Assert.NotEqual(k, AtlasCache.Key(face, Codepoints, 64, 6, false));
    }
}
