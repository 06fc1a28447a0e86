namespace Difframa.Engine.Raylib.Text;

/// <summary>
/// The game's cache: rebuildable files never backed up, in <c>$XDG_CACHE_HOME/difframa</c>
/// (else <c>~/.cache/difframa</c>); <c>DIFFRAMA_CACHE_DIR</c> overrides it.
/// </summary>
public static class CacheFolder
{
    public static string Default(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var own = environment("DIFFRAMA_CACHE_DIR");
        if (!string.IsNullOrEmpty(own) && Path.IsPathRooted(own)) return own;
        var xdg = environment("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg))
            xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(xdg, "difframa");
    }

    /// <summary>
    /// The folder for extracted faces and built atlases: the cache's "fonts", where the copies an
    /// earlier version left in the data folder are removed; when the cache cannot be made (a
    /// read-only home), the data folder's "cache/fonts" as before.
    /// </summary>
    public static string Fonts(string dataFolder, Func<string, string?>? environment = null)
    {
        var fonts = Path.Combine(Default(environment), "fonts");
        try
        {
            Directory.CreateDirectory(fonts);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Path.Combine(dataFolder, "cache", "fonts");
        }
        RemoveOldFontCopies(dataFolder);
        return fonts;
    }

    /// <summary>Removes the font faces earlier versions extracted into the data folder (they now live in the cache).</summary>
    public static void RemoveOldFontCopies(string dataFolder)
    {
        var old = Path.Combine(dataFolder, "cache", "fonts");
        if (!Directory.Exists(old)) return;
        try
        {
            foreach (var f in Directory.EnumerateFiles(old))
                if (f.EndsWith(".otf", StringComparison.Ordinal) || f.EndsWith(".otf.stamp", StringComparison.Ordinal)) File.Delete(f);
            if (!Directory.EnumerateFileSystemEntries(old).Any()) Directory.Delete(old);
            var parent = Path.Combine(dataFolder, "cache");
            if (Directory.Exists(parent) && !Directory.EnumerateFileSystemEntries(parent).Any()) Directory.Delete(parent);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next start.
        }
    }
}
