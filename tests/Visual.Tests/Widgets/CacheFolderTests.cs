using Difframa.Engine.Raylib.Text;

namespace Difframa.Visual.Tests.Widgets;

/// <summary>Where extracted faces and atlases go, and that the old copies leave the data folder.</summary>
public sealed class CacheFolderTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "difframa-cachefolder-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    public static TheoryData<string?, string?, string> Folders => new()
    {
        { "/tmp/own", "/tmp/xdg", "/tmp/own" },
        { null, "/tmp/xdg", "/tmp/xdg/difframa" },
        // Relative values are not honoured: they would depend on the working folder.
        { "relative", "also/relative", Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache", "difframa") },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void The_cache_folder_follows_its_variables(string? own, string? xdg, string expected)
    {
        string? Env(string name) => name switch { "DIFFRAMA_CACHE_DIR" => own, "XDG_CACHE_HOME" => xdg, _ => null };
        Assert.Equal(expected, CacheFolder.Default(Env));
    }

    [Fact]
    public void The_fonts_move_to_the_cache_and_the_old_copies_leave_the_data_folder_only_then()
    {
        var data = Path.Combine(root, "data");
        var old = Path.Combine(data, "cache", "fonts");
        Directory.CreateDirectory(old);
        File.WriteAllText(Path.Combine(old, "NotoSansCJK-Regular-0.otf"), "face");
        File.WriteAllText(Path.Combine(old, "NotoSansCJK-Regular-0.otf.stamp"), "stamp");
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{}");

        // A cache that cannot be made (a file stands where its folder would be): the data folder as before, untouched.
        var blocked = Path.Combine(root, "blocked");
        File.WriteAllText(blocked, "not a folder");
        Assert.Equal(old, CacheFolder.Fonts(data, n => n == "DIFFRAMA_CACHE_DIR" ? blocked : null));
        Assert.True(File.Exists(Path.Combine(old, "NotoSansCJK-Regular-0.otf")));

        var cache = Path.Combine(root, "cache");
        Assert.Equal(Path.Combine(cache, "fonts"), CacheFolder.Fonts(data, n => n == "DIFFRAMA_CACHE_DIR" ? cache : null));
        Assert.True(Directory.Exists(Path.Combine(cache, "fonts")));
        Assert.False(Directory.Exists(Path.Combine(data, "cache")));
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")));
    }
}
