/*
 * Turns a PNG file into an array of RGBA bytes so that tests can look at single pixels. Load
 * passes the file's bytes to Decode, which walks the chunks, inflates the image data, undoes each
 * row's filter and widens the samples to four channels. The indexer and Count then read that
 * array. Input of another format or with too little image data ends in an InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Difframa.Visual.Tests.Support;

/// <summary>A decoded 8-bit PNG (grey, RGB, grey+alpha or RGBA, not interlaced), as RGBA rows from the top.</summary>
public sealed class PngImage
{
    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>
    /// This is the image's own array, not a copy, so writing to it changes what later readers of
    /// the same image see.
    /// </summary>
    public byte[] Rgba { get; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // Pixel (3, 2) of a 1280 wide image starts at (2 * 1280 + 3) * 4 = 10252. Callers must
            // keep x below Width, since a larger x lands in the next row.
            int i = (y * Width + x) * 4;
            return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
        }
    }

    public static PngImage Load(string path) => Decode(File.ReadAllBytes(path));

    public static PngImage Decode(byte[] data)
    {
        ReadOnlySpan<byte> sig = stackalloc byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(sig)) throw new InvalidDataException("Not a PNG");
        int pos = 8, width = 0, height = 0, channels = 0;
        // The IDAT chunks are pieces of one zlib stream, so they are joined here before anything
        // is inflated.
        using var idat = new MemoryStream();
        while (pos + 8 <= data.Length)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = data.AsSpan(pos + 8, len);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[12] != 0) throw new InvalidDataException("Only 8-bit, non-interlaced PNGs");
                channels = body[9] switch { 0 => 1, 2 => 3, 4 => 2, 6 => 4, _ => throw new InvalidDataException($"Colour type {body[9]} not supported") };
            }
            else if (type == "IDAT") idat.Write(body);
            else if (type == "IEND") break;
            // A chunk is a 4 byte length, a 4 byte type, the body and a 4 byte checksum. The 13
            // byte header chunk at 8 therefore leads to 33.
            pos += 12 + len;
        }
        if (width <= 0 || height <= 0) throw new InvalidDataException("No image header");
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        int stride = width * channels;
        // Each row is preceded by one filter byte, hence stride + 1.
        var raw = new byte[(stride + 1) * height];
        int read = 0;
        // A single Read may return fewer bytes than asked for, so it repeats until the buffer is
        // full.
        while (read < raw.Length)
        {
            int n = z.Read(raw, read, raw.Length - read);
            if (n == 0) throw new InvalidDataException("Image data ends early");
            read += n;
        }
        var pixels = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            var line = raw.AsSpan(y * (stride + 1) + 1, stride);
            var outLine = pixels.AsSpan(y * stride, stride);
            var prev = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : Span<byte>.Empty;
            for (int i = 0; i < stride; i++)
            {
                // The neighbours to the left, above and above left are taken from bytes already
                // restored, so rows must run downwards and bytes rightwards. Left means the same
                // channel of the previous pixel, and neighbours outside the image count as 0.
                int a = i >= channels ? outLine[i - channels] : 0;
                int b = y > 0 ? prev[i] : 0;
                int c = i >= channels && y > 0 ? prev[i - channels] : 0;
                int v = filter switch
                {
                    0 => line[i],
                    1 => line[i] + a,
                    2 => line[i] + b,
                    3 => line[i] + (a + b) / 2,
                    4 => line[i] + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"Filter {filter}"),
                };
                // The cast keeps the low eight bits, as the filters work modulo 256: 200 + 100
                // gives 44.
                outLine[i] = (byte)v;
            }
        }
        var rgba = new byte[width * height * 4];
        for (int p = 0; p < width * height; p++)
        {
            int s = p * channels;
            byte r, g, bl, al;
            switch (channels)
            {
                case 1: r = g = bl = pixels[s]; al = 255; break;
                case 2: r = g = bl = pixels[s]; al = pixels[s + 1]; break;
                case 3: r = pixels[s]; g = pixels[s + 1]; bl = pixels[s + 2]; al = 255; break;
                default: r = pixels[s]; g = pixels[s + 1]; bl = pixels[s + 2]; al = pixels[s + 3]; break;
            }
            rgba[p * 4] = r; rgba[p * 4 + 1] = g; rgba[p * 4 + 2] = bl; rgba[p * 4 + 3] = al;
        }
        return new PngImage(width, height, rgba);
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 100, b = 50,
    /// c = 60 the estimate is 90, the distances are 10, 40 and 30, and a wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>Pixels in a rectangle (x0..x1, y0..y1 exclusive, from the top) that match a test.</summary>
    public int Count(int x0, int y0, int x1, int y1, Func<byte, byte, byte, bool> match)
    {
        // The rectangle is clipped to the image, so one that lies wholly outside counts 0 instead
        // of throwing.
        int n = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
            {
                var (r, g, b) = this[x, y];
                if (match(r, g, b)) n++;
            }
        return n;
    }
}
