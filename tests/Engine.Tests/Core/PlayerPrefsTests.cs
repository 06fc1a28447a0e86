using Difframa.Engine;

namespace Difframa.Engine.Tests.Core;

public class PlayerPrefsTests
{
    private static string TempFile() => Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"), "prefs.json");

    [Fact]
    public void Values_survive_a_save_and_reload_with_their_types()
    {
        var path = TempFile();
        var log = new Logger();
        var p = new PlayerPrefs(path, log);
        p.SetInt("Hint", 3);
        p.SetFloat("Volume", 0.25f);
        p.SetString("Name", "Ciarán 猫");
        p.Save();
        var q = new PlayerPrefs(path, log);
        Assert.Equal(3, q.GetInt("Hint"));
        Assert.Equal(0.25f, q.GetFloat("Volume"));
        Assert.Equal("Ciarán 猫", q.GetString("Name"));
        // A key holds one type: reading it as another gives the default.
        Assert.Equal(7f, q.GetFloat("Hint", 7f));
        Assert.True(q.HasKey("Name"));
        q.DeleteKey("Name");
        Assert.False(q.HasKey("Name"));
        Assert.Equal("dflt", q.GetString("Name", "dflt"));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.tmp"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"Hint\": {\"int\": \"three\"}}")]
    public void An_unreadable_file_is_kept_aside_and_defaults_are_used(string content)
    {
        var path = TempFile();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
        var log = new Logger();
        var p = new PlayerPrefs(path, log);
        Assert.False(p.HasKey("Hint"));
        Assert.Equal(1, log.ErrorCount);
        var kept = Directory.GetFiles(Path.GetDirectoryName(path)!, "prefs.json.unreadable-*");
        Assert.Single(kept);
        Assert.Equal(content, File.ReadAllText(kept[0]));
    }

    [Fact]
    public void The_host_flushes_changed_preferences_at_the_end_of_the_frame()
    {
        using var t = new TestHost();
        t.Load("A", s => s.CreateObject("x"));
        t.Host.Prefs.SetInt("Coins", 120);
        t.Frames(1);
        var reread = new PlayerPrefs(Path.Combine(t.DataPath, "prefs.json"), new Logger());
        Assert.Equal(120, reread.GetInt("Coins"));
    }
}
