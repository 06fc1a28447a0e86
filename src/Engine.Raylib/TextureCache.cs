/*
 * Uploads an engine texture on its first request and again when its version differs, handing out
 * the stored GPU id otherwise.
 */
using Raylib_cs;

namespace Difframa.Engine.Raylib;

/// <summary>Engine textures uploaded by version; a material without one draws with Raylib's white texture.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    /// <summary>
    /// Keyed by object identity, so two textures with equal pixels get an upload each.
    /// </summary>
    private readonly Dictionary<Rendering.Texture2D, (int Version, Raylib_cs.Texture2D Gpu)> uploaded = new(ReferenceEqualityComparer.Instance);

    public uint IdFor(Rendering.Texture2D? texture)
    {
        if (texture is null) return Rlgl.GetTextureIdDefault();
        if (uploaded.TryGetValue(texture, out var e))
        {
            if (e.Version == texture.Version) return e.Gpu.Id;
            // Frees the stale upload before its entry is overwritten below; ids returned for the
            // earlier version are invalid from here on.
            Raylib_cs.Raylib.UnloadTexture(e.Gpu);
        }
        Raylib_cs.Texture2D gpu;
        fixed (byte* p = texture.Pixels)
        {
            // Borrows the pinned pixels, so the upload must finish inside this block and the image
            // is not unloaded.
            var img = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib_cs.Raylib.LoadTextureFromImage(img);
        }
        Raylib_cs.Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        uploaded[texture] = (texture.Version, gpu);
        return gpu.Id;
    }

    public void Dispose()
    {
        foreach (var (_, g) in uploaded.Values) Raylib_cs.Raylib.UnloadTexture(g);
        uploaded.Clear();
    }
}
