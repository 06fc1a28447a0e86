/*
 * Checks how UserFolders picks the home, data, cache and pictures folders from environment
 * variables, the account's home and the user-dirs file. Folders builds an instance over fakes for
 * those sources, so the cases run without touching the real machine. The last test is the
 * exception: it compares Account_home with what the system's own tools report.
 */
using Difframa.Engine;

namespace Difframa.Engine.Tests.Core;

public class UserFoldersTests
{
    /// <summary>
    /// The four functions stand for reading a variable, the account's home, whether a folder
    /// exists, and a file's text. By default just /home/ann and /home/acct exist, so /home/gone
    /// acts as a stale HOME.
    /// </summary>
    private static UserFolders Folders(Dictionary<string, string> vars, string? passwd = "/home/acct", string[]? existing = null, string? userDirs = null) =>
        new(n => vars.GetValueOrDefault(n), () => passwd, d => (existing ?? new[] { "/home/ann", "/home/acct" }).Contains(d),
            f => f.EndsWith("user-dirs.dirs", StringComparison.Ordinal) ? userDirs : null);

    /// <summary>
    /// Columns are the variables, the data folder and the cache folder. A relative path is ignored
    /// as if unset. DIFFRAMA_DATA_DIR is taken as it stands, with no "difframa" added, and leaves
    /// the cache folder alone.
    /// </summary>
    public static TheoryData<string, string?, string?> Data_cases() => new()
    {
        { "HOME=/home/ann", "/home/ann/.local/share/difframa", "/home/ann/.cache/difframa" },
        { "HOME=/home/ann XDG_DATA_HOME=/xdg/data XDG_CACHE_HOME=/xdg/cache", "/xdg/data/difframa", "/xdg/cache/difframa" },
        { "HOME=/home/ann XDG_DATA_HOME=rel XDG_CACHE_HOME=rel", "/home/ann/.local/share/difframa", "/home/ann/.cache/difframa" },
        // A HOME that is gone: the account's home from the user database.
        { "HOME=/home/gone", "/home/acct/.local/share/difframa", "/home/acct/.cache/difframa" },
        { "", "/home/acct/.local/share/difframa", "/home/acct/.cache/difframa" },
        { "HOME=relative", "/home/acct/.local/share/difframa", "/home/acct/.cache/difframa" },
        { "DIFFRAMA_DATA_DIR=/chosen HOME=/home/ann", "/chosen", "/home/ann/.cache/difframa" },
    };

    [Theory]
    [MemberData(nameof(Data_cases))]
    public void Data_and_cache_folders_follow_the_desktop_variables(string variables, string? data, string? cache)
    {
        // Cases are split on spaces and then on "=", so a value may contain neither. An empty
        // string gives no variables at all.
        var vars = variables.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=')).ToDictionary(v => v[0], v => v[1]);
        var f = Folders(vars);
        Assert.Equal(data, f.Data);
        Assert.Equal(cache, f.Cache);
    }

    [Fact]
    public void Without_any_usable_home_there_is_no_data_folder_rather_than_one_under_the_working_folder()
    {
        // Neither HOME nor the account's home is among the existing folders, so no home is left to
        // build on.
        var f = Folders(new() { ["HOME"] = "/home/gone" }, passwd: "/nonexistent");
        Assert.Null(f.Home);
        Assert.Null(f.Data);
        Assert.Null(f.Cache);
        // An absolute XDG_DATA_HOME is enough by itself, with no HOME and no account entry.
        Assert.Equal("/x/difframa", Folders(new() { ["XDG_DATA_HOME"] = "/x" }, passwd: null).Data);
    }

    /// <summary>
    /// Columns are the variable, the text of the user-dirs file and the expected folder. An
    /// absolute variable wins over the file. "$HOME/../../etc" expands to /home/ann/../../etc,
    /// which comes back resolved as /etc.
    /// </summary>
    public static TheoryData<string?, string?, string> Picture_cases() => new()
    {
        { null, null, "/home/ann/Pictures" },
        { "/direct", "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/direct" },
        { null, "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/ann/Bilder" },
        { null, "XDG_PICTURES_DIR=\"/media/photos\"", "/media/photos" },
        { "relative", "XDG_PICTURES_DIR=\"$HOME/Obrázky\"", "/home/ann/Obrázky" },
        // Disabled (the home itself), unquoted or relative: the usual folder.
        { null, "XDG_PICTURES_DIR=\"$HOME/\"", "/home/ann/Pictures" },
        { null, "XDG_PICTURES_DIR=$HOME/Bilder", "/home/ann/Pictures" },
        { null, "XDG_PICTURES_DIR=\"Bilder\"", "/home/ann/Pictures" },
        { null, "XDG_PICTURES_DIR=\"$HOME/../../etc\"", "/etc" },
    };

    [Theory]
    [MemberData(nameof(Picture_cases))]
    public void The_pictures_folder_comes_from_the_variable_then_user_dirs_then_the_home(string? variable, string? userDirs, string expected)
    {
        var vars = new Dictionary<string, string>();
        if (variable is not null) vars["XDG_PICTURES_DIR"] = variable;
        // HOME is not set here, so the "$HOME" in the file must be expanded from the argument, not
        // from /home/acct.
        Assert.Equal(expected, Folders(vars, userDirs: userDirs).Pictures("/home/ann"));
    }

    // HOME may be unset or stale; the user database still knows where the account lives.
    [Fact]
    public void The_accounts_home_comes_from_the_user_database()
    {
        var psi = new System.Diagnostics.ProcessStartInfo("getent") { UseShellExecute = false, RedirectStandardOutput = true };
        using (var id = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("id", "-u") { UseShellExecute = false, RedirectStandardOutput = true })!)
        {
            psi.ArgumentList.Add("passwd");
            // Reads the output before waiting for exit, since a process blocked on a full pipe
            // would never end. Trim removes the newline, which would otherwise become part of the
            // argument.
            psi.ArgumentList.Add(id.StandardOutput.ReadToEnd().Trim());
            id.WaitForExit();
        }
        using var p = System.Diagnostics.Process.Start(psi)!;
        var entry = p.StandardOutput.ReadToEnd().Trim();
        p.WaitForExit();
        // A passwd entry is name:password:uid:gid:comment:home:shell, so index 5 is the home
        // folder.
        Assert.Equal(entry.Split(':')[5], UserFolders.Account_home());
    }
}
