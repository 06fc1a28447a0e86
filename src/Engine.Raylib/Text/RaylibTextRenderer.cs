using System.Numerics;
using Difframa.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Difframa.Engine.Raylib.Text;

/// <summary>
/// Draws lines of text glyph by glyph, each glyph from the face that has it. TrueType faces
/// load as signed-distance glyphs, sharp at every size and under rotation; CFF faces (the CJK
/// ones) load as bitmaps with mipmaps, because Raylib's distance-field builder ignores cubic
/// curves. A face is loaded with only the
/// codepoints that text has asked for; a line that needs new ones schedules a reload of that
/// face after the frame (<see cref="LoadPending"/>) and draws them from the next frame on.
/// Without faces, Latin text is drawn with Raylib's built-in font.
/// </summary>
public sealed unsafe class RaylibTextRenderer : IDisposable
{
    private const int BaseSize = 64;
    private const int AtlasPadding = 2;

    // Mip levels of a bitmap atlas must not bleed into neighbouring glyphs.
    private const int BitmapPadding = 6;

    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main() { fragTexCoord = vertexTexCoord; fragColor = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    // The glyph's edge is where the distance field crosses one half; a pixel-wide ramp anti-aliases it.
    private const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float d = texture(texture0, fragTexCoord).a;
            float w = max(fwidth(d) * 0.75, 0.0001);
            float a = smoothstep(0.5 - w, 0.5 + w, d);
            finalColor = vec4(fragColor.rgb, fragColor.a * a) * colDiffuse;
        }
        """;

    private sealed class LoadedFace
    {
        public required FontFace Face;
        public Font Font;
        public bool HasFont;
        public readonly HashSet<int> Wanted = new();
        public readonly Dictionary<int, int> Index = new();
        public bool Dirty;
        public bool Sdf => !Face.Tables.IsCff;
    }

    private readonly FontCatalog catalog;
    private readonly Dictionary<FontRole, LoadedFace> faces = new();
    private Shader sdf;
    private bool shaderTried;

    private readonly string? atlasFolder;

    /// <param name="atlasFolder">Where built atlases are kept between runs (null: built every run).</param>
    public RaylibTextRenderer(FontCatalog catalog, string? atlasFolder = null)
    {
        this.catalog = catalog;
        this.atlasFolder = atlasFolder;
        foreach (var (role, face) in catalog.Faces)
        {
            var lf = new LoadedFace { Face = face };
            // The Latin faces start with the basic Latin, Latin-1, Latin Extended-A and Cyrillic
            // they have (the languages' letters). The CJK faces never draw those (the Latin
            // faces come first), so they start empty and grow with the texts that need them.
            if (role is FontRole.Latin or FontRole.LatinBold)
            {
                foreach (var c in BaseCodepoints()) if (face.Tables.Has(c)) lf.Wanted.Add(c);
                lf.Dirty = true;
            }
            faces[role] = lf;
        }
    }

    public static IEnumerable<int> BaseCodepoints()
    {
        for (int c = 0x20; c <= 0x7E; c++) yield return c;
        for (int c = 0xA0; c <= 0x17F; c++) yield return c;
        for (int c = 0x400; c <= 0x45F; c++) yield return c;
        for (int c = 0x2010; c <= 0x2026; c++) yield return c;
        foreach (var c in new[] { 0x2030, 0x2039, 0x203A, 0x20AC, 0x2116, 0x2122, 0x2190, 0x2192, 0x2713 }) yield return c;
    }

    /// <summary>Codepoints of every face that the renderer has loaded (or will load after this frame).</summary>
    public IReadOnlyCollection<int> WantedCodepoints(FontRole role) => faces.TryGetValue(role, out var f) ? f.Wanted : Array.Empty<int>();

    /// <summary>Asks for the glyphs of a text ahead of drawing it (for example every localised text at start).</summary>
    public void Require(string text, FontStyle style = FontStyle.Normal, CjkVariant cjk = CjkVariant.Auto)
    {
        if (cjk == CjkVariant.Auto) cjk = TextLayout.HasKana(text) ? CjkVariant.Japanese : CjkVariant.SimplifiedChinese;
        foreach (var r in text.EnumerateRunes())
        {
            var face = FontMeasurer.FaceFor(catalog, r.Value, style, cjk);
            if (face is null || !faces.TryGetValue(face.Role, out var lf)) continue;
            if (lf.Wanted.Add(r.Value)) lf.Dirty = true;
        }
    }

    /// <summary>Whether the built glyph atlases can draw every character of a text (the gallery's check for missing-glyph boxes).</summary>
    public bool CanDraw(string text, FontStyle style, CjkVariant cjk, out List<int> missing)
    {
        missing = new List<int>();
        foreach (var r in text.EnumerateRunes())
        {
            if (r.Value == ' ') continue;
            var face = FontMeasurer.FaceFor(catalog, r.Value, style, cjk);
            if (face is null || !faces.TryGetValue(face.Role, out var lf) || !lf.HasFont || !lf.Index.ContainsKey(r.Value)) missing.Add(r.Value);
        }
        return missing.Count == 0;
    }

    /// <summary>Builds the atlases of faces whose codepoints grew. Needs the window's GL context.</summary>
    public void LoadPending()
    {
        foreach (var lf in faces.Values)
        {
            if (!lf.Dirty) continue;
            lf.Dirty = false;
            Build(lf);
        }
    }

    private void Build(LoadedFace lf)
    {
        var cps = lf.Wanted.Order().ToArray();
        if (cps.Length == 0) return;
        int padding = lf.Sdf ? AtlasPadding : BitmapPadding;
        string? cacheFile = null;
        if (atlasFolder is not null)
        {
            cacheFile = AtlasCache.PathFor(atlasFolder, AtlasCache.Key(lf.Face.LoadPath, cps, BaseSize, padding, lf.Sdf));
            if (AtlasCache.TryLoad(cacheFile, cps, out var pixels, out int w, out int h, out var format, out var cached))
            {
                Install(lf, AtlasCache.ToFont(pixels, w, h, format, cached, BaseSize, padding));
                return;
            }
        }
        var data = File.ReadAllBytes(lf.Face.LoadPath);
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* c = cps)
            glyphs = LoadFontData(d, data.Length, BaseSize, c, cps.Length, lf.Sdf ? FontType.Sdf : FontType.Default);
        if (glyphs == null) return;
        Rectangle* recs = null;
        var atlas = GenImageFontAtlas(glyphs, &recs, cps.Length, BaseSize, padding, 0);
        if (cacheFile is not null) AtlasCache.Save(cacheFile, atlas, glyphs, recs, cps.Length);
        var font = new Font { BaseSize = BaseSize, GlyphCount = cps.Length, GlyphPadding = padding, Glyphs = glyphs, Recs = recs };
        font.Texture = LoadTextureFromImage(atlas);
        UnloadImage(atlas);
        // The atlas holds the pixels now; the font keeps no glyph images (UnloadFont frees what is left).
        for (int i = 0; i < cps.Length; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        Install(lf, font);
    }

    /// <summary>Bumped whenever an atlas is built or replaced: glyph quads placed before then are stale.</summary>
    internal int AtlasVersion { get; private set; }

    private void Install(LoadedFace lf, Font font)
    {
        if (lf.Sdf) SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        else
        {
            GenTextureMipmaps(ref font.Texture);
            SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        }
        if (lf.HasFont) UnloadFont(lf.Font);
        lf.Font = font;
        lf.HasFont = true;
        AtlasVersion++;
        lf.Index.Clear();
        for (int i = 0; i < font.GlyphCount; i++) lf.Index[font.Glyphs[i].Value] = i;
    }

    private bool EnsureShader()
    {
        if (!shaderTried)
        {
            shaderTried = true;
            sdf = LoadShaderFromMemory(VertexShader, FragmentShader);
        }
        return IsShaderValid(sdf);
    }

    /// <summary>True when lines can go into the interface's vertex buffer (there are faces to draw from).</summary>
    internal bool CanBatch => faces.Count > 0;

    /// <summary>Draws one line through Raylib's batch; screen height turns the interface's bottom-left origin into Raylib's top-left.</summary>
    public void DrawLine(UiTextLine line, int screenHeight)
    {
        var tint = ToRl(line.Color);
        var origin = new Vector2(line.TopLeft.X, screenHeight - line.TopLeft.Y);
        float angle = -line.RotationDegrees;
        if (faces.Count == 0 || !EnsureShader())
        {
            DrawFallback(line, origin, angle, tint);
            return;
        }
        Texture2D? bound = null;
        bool shaderOn = false;
        foreach (var g in Glyphs(line, screenHeight))
        {
            if (bound is { } b && b.Id != g.Font.Texture.Id) Rlgl.DrawRenderBatchActive();
            bound = g.Font.Texture;
            if (g.Sdf != shaderOn)
            {
                if (g.Sdf) BeginShaderMode(sdf); else EndShaderMode();
                shaderOn = g.Sdf;
            }
            DrawTexturePro(g.Font.Texture, g.Source, g.Dest, Vector2.Zero, angle, tint);
        }
        if (shaderOn) EndShaderMode();
    }

    /// <summary>Adds one line's glyph quads to the interface's vertex buffer.</summary>
    internal void AppendLine(UiTextLine line, int screenHeight, UI.UiMesh batch)
    {
        var tint = ToRl(line.Color);
        float rad = -line.RotationDegrees * MathF.PI / 180, cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        foreach (var g in Glyphs(line, screenHeight))
        {
            var d = g.Dest;
            // The corners as Raylib's rotated texture draw places them (top-left origin), then flipped to bottom-left.
            var tl = new Vector2(d.X, d.Y);
            var tr = new Vector2(d.X + d.Width * cos, d.Y + d.Width * sin);
            var bl = new Vector2(d.X - d.Height * sin, d.Y + d.Height * cos);
            var br = new Vector2(d.X + d.Width * cos - d.Height * sin, d.Y + d.Width * sin + d.Height * cos);
            float tw = g.Font.Texture.Width, th = g.Font.Texture.Height;
            batch.AddQuad(g.Font.Texture.Id, g.Sdf ? UI.UiBatch.Kind.DistanceField : UI.UiBatch.Kind.Bitmap,
                Flip(tl, screenHeight), Flip(tr, screenHeight), Flip(br, screenHeight), Flip(bl, screenHeight),
                g.Source.X / tw, g.Source.Y / th, (g.Source.X + g.Source.Width) / tw, (g.Source.Y + g.Source.Height) / th, tint);
        }

        static Vector2 Flip(Vector2 p, int h) => new(p.X, h - p.Y);
    }

    private readonly record struct PlacedGlyph(Font Font, bool Sdf, Rectangle Source, Rectangle Dest);

    private readonly List<PlacedGlyph> placed = new();

    // Where each drawable glyph of a line goes (top-left origin); asks for glyphs not built yet.
    private List<PlacedGlyph> Glyphs(UiTextLine line, int screenHeight)
    {
        placed.Clear();
        var origin = new Vector2(line.TopLeft.X, screenHeight - line.TopLeft.Y);
        float angle = -line.RotationDegrees;
        float rad = angle * MathF.PI / 180, cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        var latin = catalog[line.Style == FontStyle.Bold ? FontRole.LatinBold : FontRole.Latin] ?? catalog[FontRole.Latin];
        float baseline = (latin?.Tables.AscenderEm ?? 1.07f) * line.PixelSize;
        if (angle == 0)
        {
            // Upright lines sit on whole pixels, so thin strokes look the same on every line.
            origin.X = MathF.Round(origin.X);
            baseline = MathF.Round(origin.Y + baseline) - origin.Y;
        }
        float pen = 0;
        foreach (var r in line.Text.EnumerateRunes())
        {
            int cp = r.Value;
            var face = FontMeasurer.FaceFor(catalog, cp, line.Style, line.Cjk);
            if (face is null || !faces.TryGetValue(face.Role, out var lf))
            {
                pen += 0.5f * line.PixelSize;
                continue;
            }
            float advance = face.Tables.AdvanceEm(cp) * line.PixelSize;
            if (!lf.Index.TryGetValue(cp, out int gi))
            {
                if (lf.Wanted.Add(cp)) lf.Dirty = true;
                pen += advance;
                continue;
            }
            if (cp != ' ')
            {
                var g = lf.Font.Glyphs[gi];
                var rec = lf.Font.Recs[gi];
                int pad = lf.Font.GlyphPadding;
                // Raylib sizes glyphs so that ascender minus descender is the base size.
                float basePerEm = BaseSize / ((face.Tables.Ascender - face.Tables.Descender) / (float)face.Tables.UnitsPerEm);
                float s = line.PixelSize / basePerEm;
                float faceAscent = face.Tables.AscenderEm * basePerEm;
                float dx = pen + (g.OffsetX - pad) * s;
                float dy = baseline + (g.OffsetY - faceAscent - pad) * s;
                var p = origin + new Vector2(dx * cos - dy * sin, dx * sin + dy * cos);
                var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
                placed.Add(new PlacedGlyph(lf.Font, lf.Sdf, src, new Rectangle(p.X, p.Y, src.Width * s, src.Height * s)));
            }
            pen += advance;
        }
        return placed;
    }

    private static void DrawFallback(UiTextLine line, Vector2 origin, float angle, RlColor tint)
    {
        // Raylib's own font has ASCII only; anything else would draw as a box, so it is left out.
        var ascii = new string(line.Text.Where(c => c is >= ' ' and <= '~').ToArray());
        if (ascii.Length == 0) return;
        DrawTextPro(GetFontDefault(), ascii, origin, Vector2.Zero, angle, line.PixelSize, line.PixelSize / 10, tint);
    }

    internal static RlColor ToRl(Engine.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }

    public void Dispose()
    {
        if (!IsWindowReady()) return;
        foreach (var lf in faces.Values)
            if (lf.HasFont) UnloadFont(lf.Font);
        faces.Clear();
        if (shaderTried && IsShaderValid(sdf)) UnloadShader(sdf);
    }
}
