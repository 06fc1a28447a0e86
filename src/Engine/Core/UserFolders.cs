using System.Runtime.InteropServices;

namespace Difframa.Engine;

/// <summary>
/// Where a desktop expects the game's files: the home folder, the data, cache and pictures
/// folders. Nothing here depends on the working folder: a relative variable is ignored.
/// </summary>
public sealed partial class UserFolders
{
    public const string Folder_name = "difframa";

    private readonly Func<string, string?> variable;
    private readonly Func<string?> passwdHome;
    private readonly Func<string, bool> isDirectory;
    private readonly Func<string, string?> readSmallFile;

    public UserFolders(Func<string, string?> variable, Func<string?> passwdHome, Func<string, bool> isDirectory, Func<string, string?> readSmallFile)
    {
        this.variable = variable;
        this.passwdHome = passwdHome;
        this.isDirectory = isDirectory;
        this.readSmallFile = readSmallFile;
    }

    /// <summary>This process's environment, account and file system.</summary>
    public static UserFolders Current { get; } = new(Environment.GetEnvironmentVariable, Account_home, Directory.Exists, Read_small_file);

    /// <summary>HOME when it names an existing folder, else the account's home, else null.</summary>
    public string? Home
    {
        get
        {
            var home = Absolute(variable("HOME"));
            if (home is not null && isDirectory(home)) return home;
            var account = Absolute(passwdHome());
            return account is not null && isDirectory(account) ? account : null;
        }
    }

    /// <summary>DIFFRAMA_DATA_DIR, else $XDG_DATA_HOME/difframa, else ~/.local/share/difframa; null when none is usable.</summary>
    public string? Data
    {
        get
        {
            var chosen = variable("DIFFRAMA_DATA_DIR");
            if (!string.IsNullOrWhiteSpace(chosen)) return Path.GetFullPath(chosen);
            var xdg = Absolute(variable("XDG_DATA_HOME"));
            if (xdg is not null) return Path.Combine(xdg, Folder_name);
            var home = Home;
            return home is null ? null : Path.Combine(home, ".local", "share", Folder_name);
        }
    }

    /// <summary>$XDG_CACHE_HOME/difframa, else ~/.cache/difframa; null when there is no usable home.</summary>
    public string? Cache
    {
        get
        {
            var xdg = Absolute(variable("XDG_CACHE_HOME"));
            if (xdg is not null) return Path.Combine(xdg, Folder_name);
            var home = Home;
            return home is null ? null : Path.Combine(home, ".cache", Folder_name);
        }
    }

    /// <summary>
    /// XDG_PICTURES_DIR when absolute, else the pictures folder of ~/.config/user-dirs.dirs
    /// (or $XDG_CONFIG_HOME's), else ~/Pictures; null when there is no usable home.
    /// </summary>
    public string? Pictures(string? home)
    {
        var direct = Absolute(variable("XDG_PICTURES_DIR"));
        if (direct is not null) return direct;
        if (home is null) return null;
        var config = Absolute(variable("XDG_CONFIG_HOME")) ?? Path.Combine(home, ".config");
        return From_user_dirs(readSmallFile(Path.Combine(config, "user-dirs.dirs")), "XDG_PICTURES_DIR", home)
            ?? Path.Combine(home, "Pictures");
    }

    /// <summary>
    /// One folder of a user-dirs.dirs text: lines NAME="$HOME/sub" or NAME="/abs". Null when the
    /// name is missing, the value is neither form, or it names the home itself (a disabled folder).
    /// </summary>
    public static string? From_user_dirs(string? text, string name, string home)
    {
        if (text is null) return null;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.StartsWith('#') || !line.StartsWith(name + "=", StringComparison.Ordinal)) continue;
            var value = line[(name.Length + 1)..];
            if (value.Length < 2 || value[0] != '"' || value[^1] != '"') return null;
            value = value[1..^1];
            string path;
            if (value == "$HOME" || value.StartsWith("$HOME/", StringComparison.Ordinal))
                path = home + value[5..];
            else if (value.StartsWith('/'))
                path = value;
            else
                return null;
            path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
            return path == Path.TrimEndingDirectorySeparator(home) ? null : path;
        }
        return null;
    }

    private static string? Absolute(string? path) =>
        string.IsNullOrWhiteSpace(path) || !Path.IsPathFullyQualified(path) ? null : path;

    private static string? Read_small_file(string path)
    {
        try
        {
            // A settings text of a few lines; anything else (a FIFO, a device, a huge file) is not one.
            return AtomicFile.IsRegularFile(path) ? System.Text.Encoding.UTF8.GetString(AtomicFile.ReadCapped(path, 64 * 1024)) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // The home folder of the account in the system's user database (HOME may be unset or stale).
    internal static string? Account_home()
    {
        if (!OperatingSystem.IsLinux()) return Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        try
        {
            var entry = getpwuid(getuid());
            if (entry == IntPtr.Zero || IntPtr.Size != 8) return null;
            // struct passwd on 64-bit Linux: name, passwd, uid + gid, gecos, dir, shell.
            return Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(entry, 4 * IntPtr.Size));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "getuid")]
    private static partial uint getuid();

    [LibraryImport("libc.so.6", EntryPoint = "getpwuid")]
    private static partial IntPtr getpwuid(uint uid);
}
