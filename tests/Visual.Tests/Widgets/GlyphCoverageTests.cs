/*
 * Tests the font catalogue and the measuring built on it, both with the Noto fonts installed and
 * with none. Each test gives FontCatalog a folder under its own temporary directory, where faces
 * taken out of a collection are written. FontMeasurer then picks a face for a character and
 * measures text with it. The tests that need real fonts are skipped where these are absent; the
 * one without fonts passes a finder that returns null, so it runs anywhere.
 */
using Difframa.Content.TestScenes;
using Difframa.Engine;
using Difframa.Engine.Raylib.Text;
using Difframa.Engine.UI;

namespace Difframa.Visual.Tests.Widgets;

public sealed class GlyphCoverageTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("difframa-fonts-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [FontsFact]
    public void The_found_faces_have_every_character_of_the_gallery_in_all_ten_languages()
    {
        var log = new Logger();
        var catalog = new FontCatalog(Path.Combine(dir, "cache"), log);
        // Checked before the characters, so that a missing face fails here and not as a long list
        // of gaps.
        Assert.Equal(0, log.WarningCount);
        Assert.Equal(4, catalog.Faces.Count);
        var gaps = new List<string>();
        foreach (var text in WidgetGallery.AllTexts)
        {
            // Japanese and Chinese share codepoints for many ideographs, so the text itself must
            // decide: kana mean Japanese, and text without them is looked up as Simplified
            // Chinese.
            var cjk = TextLayout.HasKana(text) ? CjkVariant.Japanese : CjkVariant.SimplifiedChinese;
            // Runes are whole codepoints, so a character stored as a surrogate pair is looked up
            // once and not as two halves.
            foreach (var r in text.EnumerateRunes())
                if (FontMeasurer.FaceFor(catalog, r.Value, FontStyle.Normal, cjk) is null) gaps.Add($"U+{r.Value:X4} in \"{text}\"");
        }
        Assert.Empty(gaps);
        // Kana come from the Japanese face, the Chinese line's ideographs from the Chinese one, Cyrillic from Noto Sans.
        Assert.Equal(FontRole.Japanese, FontMeasurer.FaceFor(catalog, 'す', FontStyle.Normal, CjkVariant.Japanese)!.Role);
        Assert.Equal(FontRole.SimplifiedChinese, FontMeasurer.FaceFor(catalog, '找', FontStyle.Normal, CjkVariant.SimplifiedChinese)!.Role);
        Assert.Equal(FontRole.Latin, FontMeasurer.FaceFor(catalog, 'Щ', FontStyle.Normal, CjkVariant.Japanese)!.Role);
    }

    [FontsFact]
    public void A_collection_face_is_extracted_once_into_a_font_of_its_own()
    {
        var log = new Logger();
        var cache = Path.Combine(dir, "cache");
        var first = new FontCatalog(cache, log);
        var jp = first[FontRole.Japanese]!;
        Assert.StartsWith(cache, jp.LoadPath);
        var bytes = File.ReadAllBytes(jp.LoadPath);
        // A count of one shows that the cached file is a font by itself and no longer a
        // collection.
        Assert.Equal(1, OpenTypeFace.FaceCount(bytes));
        var reread = OpenTypeFace.Read("extracted", bytes);
        Assert.Equal(jp.Tables.Codepoints.Count, reread.Codepoints.Count);
        Assert.Equal(jp.Tables.AdvanceEm('見'), reread.AdvanceEm('見'));
        // The write time is the evidence of reuse: a second catalogue on the same folder would
        // change it by extracting again.
        var written = File.GetLastWriteTimeUtc(jp.LoadPath);
        var second = new FontCatalog(cache, log);
        Assert.Equal(written, File.GetLastWriteTimeUtc(second[FontRole.Japanese]!.LoadPath));
        // The Japanese and Chinese forms are different faces of the one collection.
        Assert.NotEqual(jp.LoadPath, first[FontRole.SimplifiedChinese]!.LoadPath);
    }

    [Fact]
    public void Without_the_fonts_one_warning_is_logged_and_measuring_still_works()
    {
        var log = new Logger();
        var catalog = new FontCatalog(Path.Combine(dir, "none"), log, (_, _) => null);
        // One warning covers all the missing faces, rather than one for each.
        Assert.Equal(1, log.WarningCount);
        Assert.Empty(catalog.Faces);
        var m = new FontMeasurer(catalog);
        Assert.True(m.MeasureWidth("Play", 40, FontStyle.Normal, CjkVariant.Auto) > 0);
    }

    [FontsFact]
    public void Measured_widths_come_from_the_faces()
    {
        var catalog = new FontCatalog(Path.Combine(dir, "cache"), new Logger());
        var m = new FontMeasurer(catalog);
        float ideograph = m.MeasureWidth("差", 40, FontStyle.Normal, CjkVariant.SimplifiedChinese);
        // A full-width ideograph fills the em, so at size 40 it measures 40, compared to one
        // decimal place.
        Assert.Equal(40f, ideograph, 1);
        // Proportional widths are what this proves: with one width for all letters the two strings
        // would measure the same.
        Assert.True(m.MeasureWidth("iiii", 40, FontStyle.Normal, CjkVariant.Auto) < m.MeasureWidth("WWWW", 40, FontStyle.Normal, CjkVariant.Auto) / 2);
        Assert.True(m.MeasureWidth("Play", 40, FontStyle.Bold, CjkVariant.Auto) > m.MeasureWidth("Play", 40, FontStyle.Normal, CjkVariant.Auto));
    }
}
