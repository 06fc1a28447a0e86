/*
 * Checks how PlayerPrefs stores typed values in a JSON file and what it does when that file is
 * damaged or cannot be written. The tests write through one instance or put raw text on disk, then
 * open a second instance on the same path to see what really reached the file. Damage has two
 * outcomes: a file that does not parse is renamed aside with one error, while a single bad value
 * is dropped with a warning and the rest kept. Log counts are part of the contract, so each
 * instance under test gets a Logger the test can inspect.
 */
using Difframa.Engine;

namespace Difframa.Engine.Tests.Core;

public class PlayerPrefsTests
{
    /// <summary>
    /// The folder is new for every call, so tests cannot see each other's files. It does not exist
    /// yet: Save has to create it, and tests that plant a file create it themselves.
    /// </summary>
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
        // A save must leave no temporary file beside the finished one.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.tmp"));
    }

    /// <summary>
    /// Covers an empty file, broken syntax and valid JSON whose root is an array instead of an
    /// object. All end the same way: no keys, one error, and the original text kept under a new
    /// name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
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
        // Save is not called here. The value must reach the disk through the host's own frame,
        // which is why it is read back by a separate instance.
        t.Host.Prefs.SetInt("Coins", 120);
        t.Frames(1);
        var reread = new PlayerPrefs(Path.Combine(t.DataPath, "prefs.json"), new Logger());
        Assert.Equal(120, reread.GetInt("Coins"));
    }
}

public class PlayerPrefsHostileTests
{
    private static string TempFile() => Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"), "prefs.json");

    /// <summary>
    /// A repeated key makes the whole file unreadable, even when one of its values would do, so
    /// neither "Hint" wins. The third case nests objects nine deep.
    /// </summary>
    [Theory]
    [InlineData("{\"Hint\":{\"int\":1},\"Hint\":{\"int\":2}}")]
    [InlineData("{\"Hint\":{\"int\":\"x\"},\"Hint\":{\"int\":2}}")]
    [InlineData("{\"a\":{\"b\":{\"c\":{\"d\":{\"e\":{\"f\":{\"g\":{\"h\":{\"i\":1}}}}}}}}}")]
    public void A_file_that_does_not_parse_ends_in_defaults_and_one_error_naming_it(string content)
    {
        var path = TempFile();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
        var log = new Logger();
        var p = new PlayerPrefs(path, log);
        Assert.False(p.HasKey("Hint"));
        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains(path, error.Message);
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!, "prefs.json.unreadable-*"))));
    }

    // One damaged value used to throw the whole file away, coins and all.
    [Theory]
    [InlineData("{\"int\":\"abc\"}")]
    [InlineData("{\"int\":2147483648}")]
    [InlineData("{\"int\":-2147483649}")]
    [InlineData("{\"int\":99999999999999999999999}")]
    [InlineData("{\"int\":3.5}")]
    [InlineData("{\"int\":1e3}")]
    [InlineData("{\"int\":true}")]
    [InlineData("{\"int\":[1]}")]
    [InlineData("{\"float\":\"loud\"}")]
    [InlineData("{\"string\":5}")]
    public void A_value_that_does_not_fit_its_kind_is_refused_and_the_rest_is_kept(string value)
    {
        var path = TempFile();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The bad value stands between good ones, so the test also shows that loading goes on
        // after it.
        File.WriteAllText(path, $"{{\"Coins\":{{\"int\":120}},\"Bad\":{value},\"Hint\":{{\"int\":4}},\"Vol\":{{\"float\":0.5}}}}");
        var log = new Logger();
        var p = new PlayerPrefs(path, log);
        Assert.False(p.HasKey("Bad"));
        Assert.Equal(120, p.GetInt("Coins"));
        Assert.Equal(4, p.GetInt("Hint"));
        Assert.Equal(0.5f, p.GetFloat("Vol"));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("\"Bad\"", StringComparison.Ordinal));
        Assert.Equal(0, log.ErrorCount);
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "prefs.json.unreadable-*"));
        p.SetInt("Hint", 5);
        p.Save();
        var again = new Logger();
        var q = new PlayerPrefs(path, again);
        Assert.Equal(120, q.GetInt("Coins"));
        Assert.Equal(5, q.GetInt("Hint"));
        // The save wrote the file without "Bad", so the second load has nothing left to warn
        // about.
        Assert.Equal(0, again.WarningCount);
    }

    /// <summary>
    /// The largest float is about 3.4028e38. 3.5e38 lies just above it, 1e39 still fits a double
    /// and 1e400 does not, yet all are refused. "Max" at 3.4e38 lies just inside and must load.
    /// </summary>
    [Theory]
    [InlineData("1e39")]
    [InlineData("-1e400")]
    [InlineData("1e400")]
    [InlineData("3.5e38")]
    public void A_float_beyond_float_range_is_refused_at_load_and_the_rest_is_kept(string number)
    {
        var path = TempFile();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, $"{{\"Vol\":{{\"float\":{number}}},\"Hint\":{{\"int\":4}},\"Max\":{{\"float\":3.4e38}}}}");
        var log = new Logger();
        var p = new PlayerPrefs(path, log);
        Assert.False(p.HasKey("Vol"));
        Assert.Equal(4, p.GetInt("Hint"));
        Assert.Equal(3.4e38f, p.GetFloat("Max"));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("\"Vol\"", StringComparison.Ordinal));
        Assert.Equal(0, log.ErrorCount);
        p.SetInt("Hint", 5);
        p.Save();
        // JSON has no number for infinity, so a value that had slipped in as one would show up
        // here as a failed save.
        Assert.Equal(0, log.ErrorCount);
        Assert.Equal(5, new PlayerPrefs(path, new Logger()).GetInt("Hint"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_non_finite_float_is_refused_when_set_so_the_next_save_cannot_fail(float value)
    {
        var path = TempFile();
        var log = new Logger();
        var p = new PlayerPrefs(path, log);
        p.SetFloat("Vol", 0.5f);
        // The refused call leaves the earlier 0.5 in place and logs one warning, instead of
        // storing the value or removing the key.
        p.SetFloat("Vol", value);
        Assert.Equal(0.5f, p.GetFloat("Vol"));
        Assert.Equal(1, log.WarningCount);
        p.Save();
        Assert.Equal(0, log.ErrorCount);
    }

    // A folder that cannot be written: one line when it starts, retries 1, 2, 4 ... s apart, one line when it works again.
    [Fact]
    public void A_failing_write_is_retried_with_back_off_and_said_once()
    {
        var path = TempFile();
        long now = 0;
        bool broken = true;
        int attempts = 0;
        // The write runs inside SaveIfDue rather than in the background, so the loop can compare
        // attempts right after each call. The flag broken is captured, which lets the test mend
        // the disk later.
        var writer = new FileWriter(background: false, (file, data) =>
        {
            attempts++;
            if (broken) throw new IOException("read-only file system");
            AtomicFile.WriteAllBytes(file, data);
        });
        var log = new Logger();
        var p = new PlayerPrefs(path, log, writer, () => now);
        p.SetInt("Coins", 1);
        var tries = new List<long>();
        // The fake clock moves 16 ms a turn, so a retry lands on the first multiple of 16 at or
        // after its due time. The one due at 1000 runs at 1008, and the waits of 2, 4 and 8 s
        // count from there: 3008, 7008, 15008.
        for (now = 0; now < 20_000; now += 16)
        {
            int before = attempts;
            p.SaveIfDue();
            if (attempts > before) tries.Add(now);
        }
        Assert.Equal(new long[] { 0, 1008, 3008, 7008, 15008 }, tries);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(path, StringComparison.Ordinal));
        Assert.True(p.IsDirty && p.IsFailing);

        broken = false;
        // Moves the clock well past the next retry, which the doubling wait would put at 31008.
        now += 60_000;
        p.SaveIfDue();
        Assert.False(p.IsDirty || p.IsFailing);
        Assert.Equal(1, new PlayerPrefs(path, new Logger()).GetInt("Coins"));
        Assert.Single(log.Entries, e => e.Message == $"Preferences saved to {path} again");
        Assert.Equal(1, log.ErrorCount);
    }

    // A file that can be neither read nor kept aside is left as it is for the whole run.
    [Fact]
    public void A_preferences_file_that_is_not_a_regular_file_is_never_written_over()
    {
        var path = TempFile();
        // Puts a folder where the file should be, so the path exists but cannot be read as a file.
        Directory.CreateDirectory(path);
        var log = new Logger();
        var p = new PlayerPrefs(path, log);
        Assert.True(p.IsHeld);
        p.SetInt("Coins", 3);
        p.Save();
        Assert.True(Directory.Exists(path));
        Assert.Equal(1, log.ErrorCount);
        // Holding the file affects the disk alone: values set in this run can still be read from
        // memory.
        Assert.Equal(3, p.GetInt("Coins"));
    }
}
