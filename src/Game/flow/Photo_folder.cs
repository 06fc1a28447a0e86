using Difframa.Engine;

namespace Difframa.Game;

/// <summary>Where the photo mode saves its pictures: "Difframa" in the user's pictures folder.</summary>
public static class Photo_folder
{
    public const string Sub_folder = "Difframa";
    public const string Pictures_variable = "XDG_PICTURES_DIR";

    /// <summary>
    /// $XDG_PICTURES_DIR/Difframa when the variable holds an absolute path, else the pictures
    /// folder of ~/.config/user-dirs.dirs, else ~/Pictures/Difframa. A relative or empty value is
    /// ignored, so the folder never depends on the working directory.
    /// </summary>
    public static string Resolve(Func<string, string?> environment, string home, Func<string, string?>? readFile = null)
    {
        var folders = new UserFolders(environment, () => home, _ => true, readFile ?? (_ => null));
        return Path.Combine(folders.Pictures(home)!, Sub_folder);
    }

    /// <summary>The folder for this process's environment and home (the data folder's when no home can be found).</summary>
    public static string Current(string fallback)
    {
        var home = UserFolders.Current.Home;
        var pictures = UserFolders.Current.Pictures(home);
        return Path.Combine(pictures ?? fallback, Sub_folder);
    }

    /// <summary>The first "NAME_001.png", "NAME_002.png", … not yet in the folder.</summary>
    public static string Next_file(string folder, string name)
    {
        for (int n = 1; ; n++)
        {
            var path = Path.Combine(folder, $"{name}_{n:000}.png");
            if (!File.Exists(path)) return path;
        }
    }
}
