using System.Globalization;

namespace Difframa.Engine.Raylib.Text;

/// <summary>
/// Finds the game's faces through fontconfig: Noto Sans (fonts-noto-core) for Latin and
/// Cyrillic, Noto Sans CJK (fonts-noto-cjk) for Japanese and Chinese. A face inside a .ttc
/// collection is copied once into the data folder's font cache as a file of its own. Without
/// the packages one warning is logged and the faces are missing; text then falls back.
/// </summary>
public sealed class FontCatalog
{
    public const string MissingWarning = "Noto fonts not found (install fonts-noto-core and fonts-noto-cjk); drawing Latin text with the built-in font";

    private readonly Dictionary<FontRole, FontFace> faces = new();

    public FontCatalog(string cacheFolder, Logger log, Func<string, string, (string File, int Index)?>? find = null)
    {
        find ??= FontFinder.Find;
        var wanted = new (FontRole Role, string Family, string Style)[]
        {
            (FontRole.Latin, "Noto Sans", "Regular"),
            (FontRole.LatinBold, "Noto Sans", "Bold"),
            (FontRole.Japanese, "Noto Sans CJK JP", "Regular"),
            (FontRole.SimplifiedChinese, "Noto Sans CJK SC", "Regular"),
        };
        var missing = new List<string>();
        // Each face is looked up (a fontconfig process) and read on a worker of its own: at
        // start-up they are a good share of the time before the first frame. The two CJK faces
        // come from one collection and are extracted to two files, so they never share one.
        var loads = wanted.Select(w => Task.Run(() =>
        {
            var found = find(w.Family, w.Style);
            return found is null ? null : Load(w.Role, found.Value.File, found.Value.Index, cacheFolder);
        })).ToArray();
        for (int i = 0; i < wanted.Length; i++)
        {
            var (role, family, style) = wanted[i];
            try
            {
                var face = loads[i].GetAwaiter().GetResult();
                if (face is null) { missing.Add($"{family} {style}"); continue; }
                faces[role] = face;
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
            {
                log.LogWarning($"Font {family} {style} could not be read: {e.Message}");
                missing.Add($"{family} {style}");
            }
        }
        if (missing.Count > 0) log.LogWarning($"{MissingWarning}: missing {string.Join(", ", missing)}");
    }

    public IReadOnlyDictionary<FontRole, FontFace> Faces => faces;

    public FontFace? this[FontRole role] => faces.GetValueOrDefault(role);

    private static FontFace Load(FontRole role, string file, int index, string cacheFolder)
    {
        var bytes = File.ReadAllBytes(file);
        var tables = OpenTypeFace.Read(Path.GetFileName(file), bytes, index);
        if (OpenTypeFace.FaceCount(bytes) == 1) return new FontFace(role, file, tables);
        // Raylib opens one face per file: keep the extracted face, redone when the source changes.
        Directory.CreateDirectory(cacheFolder);
        var stem = new string(Path.GetFileNameWithoutExtension(file).Select(c => char.IsAsciiLetterOrDigit(c) || c == '-' ? c : '_').ToArray());
        var target = Path.Combine(cacheFolder, $"{stem}-{index}.otf");
        var stampPath = target + ".stamp";
        var info = new FileInfo(file);
        var stamp = string.Create(CultureInfo.InvariantCulture, $"{file}|{info.Length}|{info.LastWriteTimeUtc.Ticks}");
        if (!File.Exists(target) || !File.Exists(stampPath) || File.ReadAllText(stampPath) != stamp)
        {
            AtomicFile.WriteAllBytes(target, OpenTypeFace.ExtractFace(bytes, index));
            AtomicFile.WriteAllText(stampPath, stamp);
        }
        return new FontFace(role, target, tables);
    }
}
