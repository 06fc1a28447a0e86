namespace Difframa.Engine.Raylib.Text;

/// <summary>
/// The game's cache: rebuildable files never backed up, in <c>$XDG_CACHE_HOME/difframa</c>
/// (else <c>~/.cache/difframa</c>); <c>DIFFRAMA_CACHE_DIR</c> overrides it.
/// </summary>
public static class CacheFolder
{
    public static string Default()
    {
        var env = Environment.GetEnvironmentVariable("DIFFRAMA_CACHE_DIR");
        if (!string.IsNullOrEmpty(env) && Path.IsPathRooted(env)) return env;
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg))
            xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(xdg, "difframa");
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
