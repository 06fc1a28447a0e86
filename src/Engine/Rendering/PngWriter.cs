/*
 * Encodes RGBA pixels as a PNG: the signature, an IHDR chunk, one IDAT chunk holding the whole
 * zlib stream, then IEND. The path overload writes through the stream overload into a temporary
 * file and then moves it into place. Each chunk goes through WriteChunk, which frames it with its
 * length and a checksum from the shared CRC table.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Difframa.Engine.Rendering;

/// <summary>Writes RGBA8 pixels (rows from the top) as an 8-bit RGB PNG, or RGBA with <c>alpha</c>.</summary>
public static class PngWriter
{
    private static readonly uint[] crcTable = MakeCrcTable();

    public static void Write(string path, int width, int height, byte[] rgba, bool alpha = false)
    {
        // A write that throws midway leaves an existing file at the path as it was, since only the
        // move replaces it.
        var tmp = path + ".tmp";
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write))
            Write(fs, width, height, rgba, alpha);
        File.Move(tmp, path, true);
    }

    public static void Write(Stream output, int width, int height, byte[] rgba, bool alpha = false)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel data does not match the size", nameof(rgba));
        output.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8;  // bits per channel
        ihdr[9] = (byte)(alpha ? 6 : 2);  // RGBA or RGB
        WriteChunk(output, "IHDR", ihdr);

        using var raw = new MemoryStream();
        // The zlib stream must be disposed before raw is read, because closing it writes the last
        // compressed block and the checksum.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
        {
            int channels = alpha ? 4 : 3;
            // One filter byte precedes the pixels, so a 2 pixel wide RGB row takes 1 + 2 * 3 = 7
            // bytes.
            var row = new byte[1 + width * channels];
            for (int y = 0; y < height; y++)
            {
                row[0] = 0; // no filter
                int src = y * width * 4;
                // The source always steps 4 bytes a pixel; with 3 channels the alpha byte is
                // skipped.
                for (int x = 0; x < width; x++)
                    for (int c = 0; c < channels; c++)
                        row[1 + x * channels + c] = rgba[src + x * 4 + c];
                z.Write(row);
            }
        }
        WriteChunk(output, "IDAT", raw.ToArray());
        WriteChunk(output, "IEND", Array.Empty<byte>());
    }

    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        Span<byte> len = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers type and data but not the length. The running value is passed on
        // between the two calls and inverted only once, at the end.
        uint crc = Crc(typeBytes, 0xFFFFFFFFu);
        crc = Crc(data, crc) ^ 0xFFFFFFFFu;
        Span<byte> c = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(c, crc);
        s.Write(c);
    }

    private static uint Crc(byte[] data, uint crc)
    {
        foreach (var b in data) crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
