namespace Difframa.Game;

/// <summary>Where the photo mode saves its pictures: "Difframa" in the user's pictures folder.</summary>
public static class Photo_folder
{
    public const string Sub_folder = "Difframa";
    public const string Pictures_variable = "XDG_PICTURES_DIR";

    /// <summary>
    /// $XDG_PICTURES_DIR/Difframa when the variable holds an absolute path, else ~/Pictures/Difframa.
    /// A relative or empty value is ignored, so the folder never depends on the working directory.
    /// </summary>
    public static string Resolve(Func<string, string?> environment, string home)
    {
        var pictures = environment(Pictures_variable);
        if (string.IsNullOrWhiteSpace(pictures) || !Path.IsPathFullyQualified(pictures))
            pictures = Path.Combine(home, "Pictures");
        return Path.Combine(pictures, Sub_folder);
    }

    /// <summary>The folder for this process's environment and home.</summary>
    public static string Current() =>
        Resolve(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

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
