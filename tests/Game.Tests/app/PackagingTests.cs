/*
 * Tests for the icon rendering, its PNG files and the Linux desktop entry. GameIcon.Render gives
 * raw RGBA bytes, which are checked directly, after scaling down, and after a round trip through
 * PngWriter or IconFiles and the small reader at the end of the class. That reader is written here
 * so that the writer is not judged by its own code. The desktop entry is parsed into fields and
 * compared with the game's text tables.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Difframa.App;
using Difframa.Content.Icon;
using Difframa.Engine.Rendering;

namespace Difframa.Game.Tests.app;

// What the release is made of: the icon the game draws, the PNG files it is kept in and the
// desktop menu's entry.
public class PackagingTests
{
    public static TheoryData<int> Sizes() => new(GameIcon.Sizes);

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_icon_is_a_rounded_square_with_clear_corners_and_the_same_picture_at_every_size(int size)
    {
        var px = GameIcon.Render(size);
        Assert.Equal(size * size * 4, px.Length);
        // Reads the alpha byte at a position given as fractions of the width and height, so the
        // same points serve every size. At 16 px, u = 0.5 and v = 0.5 are column 8 of row 8, which
        // is byte (8 * 16 + 8) * 4 + 3 = 547. Min keeps a fraction of 1 inside the picture.
        byte Alpha(float u, float v) => px[(Math.Min(size - 1, (int)(v * size)) * size + Math.Min(size - 1, (int)(u * size))) * 4 + 3];
        Assert.All(new[] { (0f, 0f), (0.99f, 0f), (0f, 0.99f), (0.99f, 0.99f) }, c => Assert.Equal(0, Alpha(c.Item1, c.Item2)));
        Assert.All(new[] { (0.5f, 0.5f), (0.2f, 0.8f), (0.8f, 0.2f) }, c => Assert.Equal(255, Alpha(c.Item1, c.Item2)));
        // Anti-aliased: the rounded corner has pixels partly covered.
        Assert.Contains(px.Where((_, i) => i % 4 == 3), a => a is > 0 and < 255);

        // Scaled down to 16 px, every size shows the same picture as the 16 px icon itself.
        var small = GameIcon.Render(16);
        var mean = Downscale(px, size, 16);
        double diff = 0;
        for (int i = 0; i < small.Length; i++) diff += Math.Abs(small[i] - mean[i]);
        // The limit is a mean over all colour and alpha bytes on their scale of 0 to 255, so edges
        // may differ a little while a different picture would not pass.
        Assert.True(diff / small.Length < 12, $"mean difference {diff / small.Length:F1} from the 16 px icon");
    }

    [Fact]
    public void An_icon_file_keeps_its_transparency_and_pixels()
    {
        var px = GameIcon.Render(48);
        using var file = new MemoryStream();
        PngWriter.Write(file, 48, 48, px, alpha: true);
        var (w, h, colourType, pixels) = ReadPng(file.ToArray());
        // Colour type 6 is RGBA in the PNG format; type 2, plain RGB, would have lost the
        // transparency.
        Assert.Equal((48, 48, 6), (w, h, colourType));
        Assert.Equal(px, pixels);
    }

    [Fact]
    public void Render_icon_writes_every_size_as_a_png_of_that_size()
    {
        var dir = Path.Combine(Path.GetTempPath(), "difframa-icon-" + Guid.NewGuid().ToString("N"));
        try
        {
            var printed = new List<string>();
            // The last argument is the error callback, so a reported error fails the test with its
            // own text, ahead of the exit code.
            Assert.Equal(0, IconFiles.Write(dir, printed.Add, e => Assert.Fail(e)));
            Assert.Equal(GameIcon.Sizes.Count, printed.Count);
            foreach (int size in GameIcon.Sizes)
            {
                var (w, h, type, _) = ReadPng(File.ReadAllBytes(Path.Combine(dir, IconFiles.FileName(size))));
                Assert.Equal((size, size, 6), (w, h, type));
            }
        }
        finally
        {
            // The folder may not exist if writing failed early, and deleting it blindly would hide
            // the real failure behind a second exception.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_menu_entry_starts_the_game_with_its_icon_and_names_it_in_every_language()
    {
        var lines = DesktopEntry.Text("/opt/x/difframa").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("[Desktop Entry]", lines[0]);
        // Splitting at the first "=" only keeps any later one in the value. A line without "=" or
        // a key given twice throws here, so the entry must be a single section with unique keys.
        var fields = lines.Skip(1).Select(l => l.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
        Assert.Equal("Application", fields["Type"]);
        Assert.Equal("/opt/x/difframa", fields["Exec"]);
        Assert.Equal(GameIcon.Name, fields["Icon"]);
        Assert.Equal("Difframa", fields["Name"]);
        Assert.Contains("Game;", fields["Categories"]);
        var english = Content.Texts.Text_tables.Read("english");
        Assert.Equal(english["desktop.comment"], fields["Comment"]);
        foreach (var locale in new[] { "ru", "ja", "zh_CN", "cs", "nb", "nl", "pl", "ga", "fr" })
        {
            Assert.True(fields.ContainsKey($"Comment[{locale}]"), locale);
            Assert.True(fields.ContainsKey($"GenericName[{locale}]"), locale);
        }
        // One translated value is compared in full, which shows that the suffix is matched with
        // the right language table and not merely present.
        Assert.Equal(Content.Texts.Text_tables.Read("japanese")["desktop.generic_name"], fields["GenericName[ja]"]);
    }

    /// <summary>
    /// Shrinks an RGBA picture by averaging square blocks of f by f pixels. The size must be a
    /// whole multiple of the target: 48 to 16 gives f = 3, so 9 pixels make one. A picture smaller
    /// than the target is returned as it is.
    /// </summary>
    private static byte[] Downscale(byte[] px, int size, int to)
    {
        var sum = new double[to * to * 4];
        int f = size / to;
        if (f == 0) return px;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // o is the source pixel's first byte and t that of the block it falls in: at f =
                // 3, the pixel x = 7, y = 4 goes to column 2 of row 1.
                int o = (y * size + x) * 4, t = (y / f * to + x / f) * 4;
                double a = px[o + 3] / 255.0;
                // Colours are averaged by coverage, as the small icon blends them.
                for (int c = 0; c < 3; c++) sum[t + c] += px[o + c] * a;
                sum[t + 3] += px[o + 3];
            }
        var result = new byte[to * to * 4];
        for (int i = 0; i < to * to; i++)
        {
            double alpha = sum[i * 4 + 3] / (f * f);
            // Dividing by the mean coverage undoes the weighting. One opaque pixel of value 200
            // among four gives a mean of 50 at coverage 0.25, so the colour is 200 again, not
            // darkened by its clear neighbours. A fully clear block has no colour and would divide
            // by zero, so it becomes 0.
            for (int c = 0; c < 3; c++) result[i * 4 + c] = (byte)(alpha > 0 ? Math.Clamp(sum[i * 4 + c] / (f * f) / (alpha / 255.0), 0, 255) : 0);
            result[i * 4 + 3] = (byte)Math.Round(alpha);
        }
        return result;
    }

    // Enough of a PNG reader for unfiltered 8-bit files: the size, the colour type and the pixels as RGBA.
    private static (int W, int H, int ColourType, byte[] Rgba) ReadPng(byte[] file)
    {
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, file[..8]);
        int pos = 8, w = 0, h = 0, type = 0;
        using var idat = new MemoryStream();
        while (pos < file.Length)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(pos));
            string kind = System.Text.Encoding.ASCII.GetString(file, pos + 4, 4);
            // A chunk is a four-byte big-endian length, a four-byte kind, the data and a four-byte
            // checksum. The length counts the data alone, hence the step of 12 + len; the checksum
            // is not verified.
            var data = file.AsSpan(pos + 8, len);
            if (kind == "IHDR") { w = BinaryPrimitives.ReadInt32BigEndian(data); h = BinaryPrimitives.ReadInt32BigEndian(data[4..]); type = data[9]; }
            // The compressed picture may be spread over several IDAT chunks that form a single
            // zlib stream, so they are joined before unpacking.
            if (kind == "IDAT") idat.Write(data);
            pos += 12 + len;
        }
        int channels = type == 6 ? 4 : 3;
        using var z = new ZLibStream(new MemoryStream(idat.ToArray()), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var bytes = raw.ToArray();
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            // Each row starts with a filter byte, so an RGBA row 48 pixels wide takes 193 bytes.
            // Only filter 0 is handled, and another one fails here instead of giving wrong pixels.
            Assert.Equal(0, bytes[y * (1 + w * channels)]);
            // Three-channel files have no alpha, so the fourth byte is filled in as 255, fully
            // opaque.
            for (int x = 0; x < w; x++)
                for (int c = 0; c < 4; c++)
                    rgba[(y * w + x) * 4 + c] = c < channels ? bytes[y * (1 + w * channels) + 1 + x * channels + c] : (byte)255;
        }
        return (w, h, type, rgba);
    }
}
