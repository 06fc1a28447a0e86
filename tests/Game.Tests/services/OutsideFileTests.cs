/*
 * Checks what the game makes of files it does not control: ads.json in the data folder, and the
 * system files that tell memory and model. Most tests write one odd file into a fresh data folder,
 * call Ads_settings.Load and compare the settings, the warnings in the host's log and what became
 * of the file. One test runs the ads stack on such settings to see them take effect. The
 * Device_facts tests need no host and pass in text or a temporary folder.
 */
using Difframa.Engine;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.services;

// The cards and the store dialog switch the process-wide input maps.
[Collection(InputMainCollection.Name)]
public sealed class OutsideFileTests
{
    /// <summary>
    /// The last two texts are valid JSON, but their root is a string and an array; settings need an
    /// object, so they are treated like the empty and the cut-off text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("\"just text\"")]
    [InlineData("[]")]
    public void An_unreadable_ads_file_gives_the_defaults_one_warning_and_is_kept_aside(string text)
    {
        using var t = new GameTestHost();
        Directory.CreateDirectory(t.DataPath);
        File.WriteAllText(Path.Combine(t.DataPath, Ads_settings.File_name), text);
        var s = Ads_settings.Load(t.DataPath, t.Host.Log);
        Assert.Equal(Ads_settings.Default, s);
        Assert.Single(t.Host.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Single(Directory.GetFiles(t.DataPath, Ads_settings.File_name + ".unreadable-*"));
    }

    /// <summary>
    /// Opening a pipe for reading blocks until something writes to it, so a loader that simply
    /// opened the path would hang here. Unlike an unreadable file, the entry is not renamed.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pipe_or_a_folder_in_the_files_place_is_not_read_and_stays_where_it_is(bool pipe)
    {
        using var t = new GameTestHost();
        Directory.CreateDirectory(t.DataPath);
        var path = Path.Combine(t.DataPath, Ads_settings.File_name);
        if (pipe)
        {
            // The pipe is made with the mkfifo command, so on other systems this case ends here
            // and passes without checking anything.
            if (!OperatingSystem.IsLinux()) return;
            using var mk = System.Diagnostics.Process.Start("mkfifo", path);
            mk.WaitForExit();
            Assert.Equal(0, mk.ExitCode);
        }
        else Directory.CreateDirectory(path);
        Assert.Equal(Ads_settings.Default, Ads_settings.Load(t.DataPath, t.Host.Log));
        var warning = Assert.Single(t.Host.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.EndsWith("left where it is", warning.Message);
        // Path.Exists is true for folders as well as files, so one assertion serves both cases.
        Assert.True(Path.Exists(path));
    }

    [Fact]
    public void A_huge_ads_file_is_refused_unread()
    {
        using var t = new GameTestHost();
        Directory.CreateDirectory(t.DataPath);
        // The text is valid JSON and its padding alone is Max_bytes long, so size is the only
        // reason to refuse it. Had it been parsed, the fill rate of 0.5 would have been applied.
        File.WriteAllText(Path.Combine(t.DataPath, Ads_settings.File_name), "{\"fill_rate\": 0.5, \"pad\": \"" + new string(' ', Outside_file.Max_bytes) + "\"}");
        Assert.Equal(Ads_settings.Default, Ads_settings.Load(t.DataPath, t.Host.Log));
        Assert.Single(t.Host.Log.Entries, e => e.Level == LogLevel.Warning);
    }

    /// <summary>
    /// A wrong type and a wrong range are handled differently: "slow" and "yes" leave the default,
    /// while 7 becomes 1, -1 becomes 0 and 1e9 seconds becomes 60. Rewarded has no section of its
    /// own in this file and takes the top-level values.
    /// </summary>
    [Fact]
    public void Members_of_the_wrong_type_keep_their_defaults_and_numbers_are_held_in_bounds()
    {
        using var t = new GameTestHost();
        Directory.CreateDirectory(t.DataPath);
        File.WriteAllText(Path.Combine(t.DataPath, Ads_settings.File_name),
            "{\"fill_rate\": 7, \"load_delay_seconds\": \"slow\", \"rewarded_seconds\": 1e9, \"interstitial\": {\"fail\": \"yes\", \"fill_rate\": -1}, \"banner\": {\"fail_first\": 2}}");
        var s = Ads_settings.Load(t.DataPath, t.Host.Log);
        Assert.Equal(1.0, s.Rewarded.Fill_rate);
        Assert.Equal(Ad_fill.Default.Load_delay_seconds, s.Rewarded.Load_delay_seconds);
        Assert.Equal(60, s.Rewarded_seconds);
        Assert.Equal((0.0, false), (s.Interstitial.Fill_rate, s.Interstitial.Fail));
        Assert.Equal(2, s.Banner.Fail_first);
        // One warning names both members of the wrong type, nested ones with their section in
        // front.
        var warning = Assert.Single(t.Host.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("load_delay_seconds", warning.Message);
        Assert.Contains("interstitial.fail", warning.Message);
        // The file as a whole was readable, so it is not moved aside for its bad members.
        Assert.Empty(Directory.GetFiles(t.DataPath, "*.unreadable-*"));
    }

    [Fact]
    public void A_no_fill_setting_makes_every_interstitial_load_report_no_fill()
    {
        using var w = new Ads_world(ads_json: "{\"interstitial\": {\"fill_rate\": 0, \"load_delay_seconds\": 0.2}}").Settle();
        w.Seconds(3);
        Assert.False(w.Controller.interstitialAd!.Is_ready());
        // A failed load is tried again. With 0.2 s per load, 3 s has room for about 15 attempts;
        // asking for 10 leaves slack for the time between them.
        Assert.True(w.Count("Interstitial Load Failed: 509: No fill") >= 10);
        // The zero fill rate stands inside the interstitial section, so rewarded ads must still
        // load.
        Assert.True(w.Until(() => w.Controller.isRewardedReady()));
    }

    /// <summary>
    /// The kB figure is divided by 1024: 3670016 gives 3584 and 3671040 gives 3585. The line is
    /// found by its name wherever it stands, and a missing line or a value that is no number gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData("MemTotal:        3670016 kB\nMemFree: 1 kB\n", 3584)]
    [InlineData("MemFree: 1 kB\nMemTotal: 3671040 kB\n", 3585)]
    [InlineData("MemTotal: lots\n", null)]
    [InlineData("", null)]
    public void Memory_is_read_from_meminfo_in_megabytes(string meminfo, int? megabytes) =>
        Assert.Equal(megabytes, Device_facts.Mem_total_megabytes(meminfo));

    [Fact]
    public void The_model_is_the_makers_and_products_names_and_missing_files_fall_back()
    {
        // The random name keeps runs at the same time apart, and the finally block removes the
        // folder even when an assertion fails.
        var dir = Path.Combine(Path.GetTempPath(), "difframa-dmi-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            File.WriteAllText(Path.Combine(dir, "meminfo"), "MemTotal: 8388608 kB\n");
            File.WriteAllText(Path.Combine(dir, "sys_vendor"), "samsung\n");
            File.WriteAllText(Path.Combine(dir, "product_name"), "Galaxy Book\n");
            var f = Device_facts.Read(Path.Combine(dir, "meminfo"), dir, 1, "fallback");
            // 8388608 kB is 8192 MB. The model joins both names with a space, without the line
            // breaks that end the files.
            Assert.Equal((8192, "samsung Galaxy Book"), (f.Memory_megabytes, f.Model));
            // With neither file present, the last two arguments are returned as they are.
            var none = Device_facts.Read(Path.Combine(dir, "absent"), Path.Combine(dir, "absent"), 1234, "fallback");
            Assert.Equal((1234, "fallback"), (none.Memory_megabytes, none.Model));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
