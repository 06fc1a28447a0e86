/*
 * Starts the built game as a child process against damaged files, odd paths, missing permissions,
 * a full disk or bad arguments, then checks the exit code, the messages and the files left behind.
 * The theories take case names from static tables and switch on them, so a new case needs the same
 * spelling in the table and in a branch; an unknown name throws. Each case prepares a fresh home,
 * runs the game in it and inspects the result before the home is deleted. Custom attributes skip
 * tests on machines that lack the needed rights or display.
 */
using Difframa.Engine;

namespace Difframa.Game.Tests.hostile;

/// <summary>Runs are as root here: tests that need permissions to hold switch to "nobody".</summary>
public sealed class Needs_other_user_theoryAttribute : TheoryAttribute
{
    /// <summary>
    /// xUnit reads Skip from the attribute: while it stays null the cases run, and a text makes
    /// them show as skipped with that reason.
    /// </summary>
    public Needs_other_user_theoryAttribute()
    {
        if (!Game_process.Can_switch_user) Skip = "needs root and setpriv to run the game as another user (file permissions do not bind root)";
    }
}

public sealed class Needs_small_disk_theoryAttribute : TheoryAttribute
{
    public Needs_small_disk_theoryAttribute()
    {
        // Reading Available may perform a real mount, so this constructor can touch the system and
        // not only look at variables.
        if (!Small_disk.Available) Skip = "needs to mount a small tmpfs (root in a system that allows mounts) to fill a disk";
    }
}

public sealed class Needs_display_factAttribute : FactAttribute
{
    public Needs_display_factAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Skip = "needs an X display (./test starts one)";
    }
}

/// <summary>
/// Finds out by trying whether a tmpfs can be mounted, since being root is not enough in some
/// containers. Lazy keeps the answer, so the trial is made once per test process.
/// </summary>
internal static class Small_disk
{
    private static readonly Lazy<bool> available = new(() =>
    {
        // Leaving the lambda disposes the home, which unmounts the trial disk again.
        using var home = new Hostile_home();
        return home.Mount_small_disk(64);
    });

    public static bool Available => available.Value;
}

/// <summary>
/// The real game process against bad files, odd folders and a careless command line: no
/// crash, no hang, the clear message, and no byte of a readable save lost.
/// </summary>
public class Hostile_machine_tests
{
    /// <summary>
    /// Part of the game's message for a save it cannot read. The cases count it and expect exactly
    /// one, so a repeated warning fails as well as a missing one.
    /// </summary>
    private const string Read_fail = "could not be read";

    private static readonly byte[] Garbage = "not a save at all, just words"u8.ToArray();

    // Readable saves that differ from the defaults, so losing them would show.
    private static Dictionary<string, byte[]> Write_good_saves(Hostile_home h)
    {
        // The callback throws, so an error reported while preparing the saves stops the test here
        // and does not leave a missing file to compare with.
        var storage = new Storage(h.Data, e => throw new InvalidOperationException(e));
        storage.Save(SL_Data.Game_file, new D_Game { Help_use = 7, Miss_click = 3 });
        storage.Save(SL_Data.Settings_file, new D_Setting { Sensetivy_diorama_rotate = 2.5f, Language_name_Setting = "irish" });
        // The bytes are read back from disk, keyed by file name, so that later comparisons need no
        // knowledge of the save format.
        return new[] { SL_Data.Game_file, SL_Data.Settings_file }.ToDictionary(f => f, f => File.ReadAllBytes(h.Save(f)));
    }

    /// <summary>
    /// Creates the data folder first, because Hostile_home only names it.
    /// </summary>
    private static void Write_prefs(Hostile_home h, string text)
    {
        Directory.CreateDirectory(h.Data);
        File.WriteAllText(Path.Combine(h.Data, "prefs.json"), text);
    }

    /// <summary>
    /// Passes when the game ended with the expected code and printed no exception. Refusals are
    /// normal endings too: the cases here expect 2 for bad arguments or no usable data folder, and
    /// 3 for no display.
    /// </summary>
    private static void No_crash(Game_process.Result r, int exit = 0)
    {
        Assert.True(r.ExitCode == exit, $"expected exit {exit}: {r}");
        Assert.DoesNotContain("Unhandled exception", r.All);
        // Stack trace lines in .NET begin with this text, so an exception that was caught but
        // printed with its trace fails the test too.
        Assert.DoesNotContain("   at ", r.All);
    }

    /// <summary>
    /// Looks for an X display number that no server uses. A local server n normally leaves a socket
    /// Xn and a lock file .Xn-lock under /tmp, so a number with neither is taken, counting down
    /// from 199 to 131.
    /// </summary>
    private static string Free_display()
    {
        for (int n = 199; n > 130; n--)
            if (!File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock")) return ":" + n;
        return ":199";
    }

    /// <summary>
    /// Gives the id of a process that has certainly ended: it starts the tool "true", waits for it
    /// and returns its id.
    /// </summary>
    private static int Dead_pid()
    {
        using var p = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("true") { UseShellExecute = false })!;
        p.WaitForExit();
        return p.Id;
    }

    public static TheoryData<string> Plain_cases() => new(
        "corrupt save", "FIFO as save", "symlink to /dev/zero as save", "folder as save",
        "FIFO as prefs", "folder as prefs", "symlink to /dev/zero as prefs", "duplicate key in prefs", "huge prefs",
        "non-finite floats in prefs", "non-finite settings", "stale temporary files", "Player-prev.log is a folder",
        "Player.log is a FIFO", "DISPLAY with no server", "only WAYLAND_DISPLAY", "--frame typo", "--help", "--frames 0",
        "absolute XDG_DATA_HOME", "relative XDG_DATA_HOME");

    [Theory]
    [MemberData(nameof(Plain_cases))]
    public void The_game_survives(string name)
    {
        using var h = new Hostile_home();
        switch (name)
        {
            case "corrupt save":
            {
                Directory.CreateDirectory(h.Saves);
                File.WriteAllBytes(h.Save(SL_Data.Game_file), Garbage);
                var r = Game_process.Run(h.Path, h.Headless());
                No_crash(r);
                // The damaged save must be kept under a new name with its bytes unchanged, so that
                // its content is not lost when the game writes a new one.
                var kept = Assert.Single(Directory.GetFiles(h.Saves, SL_Data.Game_file + ".unreadable-*"));
                Assert.Equal(Garbage, File.ReadAllBytes(kept));
                Assert.Equal(1, r.Count(Read_fail));
                // Temporary files of a save start with a dot, as in the stale files case below;
                // one found here would be left over from a write.
                Assert.Empty(Directory.GetFiles(h.Saves, ".*"));
                break;
            }
            case "FIFO as save":
            case "symlink to /dev/zero as save":
            case "folder as save":
            {
                // The three kinds fail in different ways when read carelessly: a FIFO without a
                // writer blocks the open, /dev/zero never reaches an end, and a folder cannot be
                // read as a file.
                Directory.CreateDirectory(h.Saves);
                var save = h.Save(SL_Data.Game_file);
                if (name.StartsWith("FIFO", StringComparison.Ordinal)) Game_process.Tool("mkfifo", save);
                else if (name.StartsWith("symlink", StringComparison.Ordinal)) File.CreateSymbolicLink(save, "/dev/zero");
                else Directory.CreateDirectory(save);
                var r = Game_process.Run(h.Path, h.Headless());
                No_crash(r);
                // Left as it was, nothing copied, and said once (the manager reads the file twice).
                Assert.Equal(name.StartsWith("folder", StringComparison.Ordinal) ? PathKind.Directory : PathKind.Other, AtomicFile.KindOf(save));
                // The kind alone would not show a link replaced by another special file, so the
                // target is compared too.
                if (name.StartsWith("symlink", StringComparison.Ordinal)) Assert.Equal("/dev/zero", new FileInfo(save).LinkTarget);
                Assert.Empty(Directory.GetFiles(h.Saves, "*unreadable*"));
                Assert.Equal(1, r.Count(Read_fail));
                Assert.Contains("nor kept aside", r.Errors);
                // The other record is saved as usual.
                Assert.True(AtomicFile.IsRegularFile(h.Save(SL_Data.Settings_file)));
                break;
            }
            case "FIFO as prefs":
            case "folder as prefs":
            case "symlink to /dev/zero as prefs":
            {
                // The same three traps at the place of the preferences. The game must name the
                // path once in its errors and leave the object there, not put a regular file over
                // it.
                Directory.CreateDirectory(h.Data);
                var prefs = Path.Combine(h.Data, "prefs.json");
                if (name.StartsWith("FIFO", StringComparison.Ordinal)) Game_process.Tool("mkfifo", prefs);
                else if (name.StartsWith("symlink", StringComparison.Ordinal)) File.CreateSymbolicLink(prefs, "/dev/zero");
                else Directory.CreateDirectory(prefs);
                var r = Game_process.Run(h.Path, h.Headless());
                No_crash(r);
                Assert.Equal(1, r.Count("Preferences file"));
                Assert.Contains(prefs, r.Errors);
                Assert.NotEqual(PathKind.Regular, AtomicFile.KindOf(prefs));
                break;
            }
            case "duplicate key in prefs":
            {
                // Many JSON readers accept a repeated key and keep the last value. Here the file
                // has to count as unreadable: one message, and the whole text kept aside.
                const string text = "{\"Hint\":{\"int\":1},\"Hint\":{\"int\":2}}";
                Write_prefs(h, text);
                var r = Game_process.Run(h.Path, h.Headless());
                No_crash(r);
                Assert.Equal(1, r.Count("Preferences file"));
                Assert.Equal(text, File.ReadAllText(Assert.Single(Directory.GetFiles(h.Data, "prefs.json.unreadable-*"))));
                break;
            }
            case "huge prefs":
            {
                Directory.CreateDirectory(h.Data);
                var prefs = Path.Combine(h.Data, "prefs.json");
                // The block closes the writer before the size is read below; otherwise buffered
                // text would be missing from the length.
                using (var w = new StreamWriter(prefs))
                {
                    w.Write('{');
                    // An entry takes 13 characters plus twice the digits of i, so 15 for k0 and 25
                    // for k119999. The total is about 2.8 million bytes of valid JSON, which
                    // leaves size as the only reason to refuse it.
                    for (int i = 0; i < 120_000; i++) w.Write($"\"k{i}\":{{\"int\":{i}}},");
                    w.Write("\"end\":{\"int\":0}}");
                }
                long size = new FileInfo(prefs).Length;
                // Guards the case itself: if the limit is raised above this size, the test fails
                // here and not with a puzzling message count.
                Assert.True(size > PlayerPrefs.Max_file_bytes);
                var r = Game_process.Run(h.Path, h.Headless());
                No_crash(r);
                Assert.Equal(1, r.Count("Preferences file"));
                Assert.Equal(size, new FileInfo(Assert.Single(Directory.GetFiles(h.Data, "prefs.json.unreadable-*"))).Length);
                break;
            }
            case "non-finite floats in prefs":
            {
                // The largest float is about 3.4e38, so 1e39 and 3.5e38 overflow it, and -1e400 is
                // beyond even a double. That makes the three messages expected below, while the
                // finite Hint must survive the rewrite.
                Write_prefs(h, "{\"Vol\":{\"float\":1e39},\"Low\":{\"float\":-1e400},\"Edge\":{\"float\":3.5e38},\"Hint\":{\"int\":3}}");
                // A played stage writes the preferences, which used to throw on an infinity.
                var r = Game_process.Run(h.Path, new[] { "--headless", "--autoplay", "--scene", "New_year_1_1", "--data-dir", h.Data });
                No_crash(r);
                Assert.Equal(3, r.Count("is not a finite float"));
                var saved = File.ReadAllText(Path.Combine(h.Data, "prefs.json"));
                Assert.Contains("\"Hint\"", saved);
                Assert.DoesNotContain("\"Vol\"", saved);
                break;
            }
            case "non-finite settings":
            {
                var storage = new Storage(h.Data, e => throw new InvalidOperationException(e));
                // Music_Mixer is finite, yet 7 must be reported like the infinity and the NaN, so
                // the check is not only for non-finite values.
                storage.Save(SL_Data.Settings_file, new D_Setting { Sensetivy_diorama_rotate = float.PositiveInfinity, Smoothness_camera_angle = float.NaN, Music_Mixer = 7 });
                var before = File.ReadAllBytes(h.Save(SL_Data.Settings_file));
                var r = Game_process.Run(h.Path, h.Headless());
                No_crash(r);
                Assert.Equal(1, r.Count("\"Sensetivy_diorama_rotate\" held"));
                Assert.Equal(1, r.Count("\"Smoothness_camera_angle\" held"));
                Assert.Equal(1, r.Count("\"Music_Mixer\" held"));
                // Equal bytes show that the run did not write its replacement values back over the
                // player's file.
                Assert.Equal(before, File.ReadAllBytes(h.Save(SL_Data.Settings_file)));
                break;
            }
            case "stale temporary files":
            {
                var saves = Write_good_saves(h);
                int dead = Dead_pid();
                // A temporary name carries the id of the process that wrote it. These two belong
                // to a dead process and have to be removed.
                var stale = new[] { h.Save($".{SL_Data.Game_file}.{dead}.tmp"), Path.Combine(h.Data, $".prefs.json.{dead}.tmp") };
                // This one carries the id of the test process, which is alive during the run, so
                // the game must leave it alone: it could be another instance's write in progress.
                var live = h.Save($".{SL_Data.Settings_file}.{Environment.ProcessId}.tmp");
                foreach (var f in stale.Append(live)) File.WriteAllBytes(f, Garbage);
                var r = Game_process.Run(h.Path, h.Headless());
                No_crash(r);
                Assert.All(stale, f => Assert.False(File.Exists(f), f));
                Assert.True(File.Exists(live));
                foreach (var (file, bytes) in saves) Assert.Equal(bytes, File.ReadAllBytes(h.Save(file)));
                break;
            }
            case "Player-prev.log is a folder":
            {
                // A folder takes the name of the previous log. The run must still start its own
                // Player.log, and the first line is matched against the new header, which "old
                // run" would not satisfy.
                Directory.CreateDirectory(Path.Combine(h.Data, "Player-prev.log"));
                File.WriteAllText(Path.Combine(h.Data, "Player.log"), "old run\n");
                var r = Game_process.Run(h.Path, h.Headless());
                No_crash(r);
                var log = File.ReadAllLines(Path.Combine(h.Data, "Player.log"));
                Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} [+-]\d\d:\d\d Difframa \d", log[0]);
                Assert.Contains(log, l => l.EndsWith("Data folder: " + h.Data, StringComparison.Ordinal));
                Assert.Contains(log, l => l.Contains("Renderer: headless", StringComparison.Ordinal));
                Assert.Contains(log, l => l.Contains(" OS: ", StringComparison.Ordinal));
                Assert.True(Directory.Exists(Path.Combine(h.Data, "Player-prev.log")));
                break;
            }
            case "Player.log is a FIFO":
            {
                Directory.CreateDirectory(h.Data);
                // No reader holds the FIFO, so a plain open for writing would block; the run has
                // to end and say that the log could not be opened.
                Game_process.Tool("mkfifo", Path.Combine(h.Data, "Player.log"));
                var r = Game_process.Run(h.Path, h.Headless());
                No_crash(r);
                Assert.Contains("Player.log could not be opened", r.All);
                break;
            }
            case "DISPLAY with no server":
            {
                // No --headless here, so the game must look for a display. Run removes DISPLAY
                // from the child's environment first and then applies this dictionary, so the dead
                // address is the one it sees.
                var r = Game_process.Run(h.Path, new[] { "--frames", "5", "--data-dir", h.Data }, new Dictionary<string, string?> { ["DISPLAY"] = Free_display() });
                No_crash(r, exit: 3);
                Assert.StartsWith("No display", r.Errors);
                break;
            }
            case "only WAYLAND_DISPLAY":
            {
                // DISPLAY stays removed, which leaves the Wayland variable alone; the expected
                // ending is the same as with no display.
                var r = Game_process.Run(h.Path, new[] { "--frames", "5", "--data-dir", h.Data }, new Dictionary<string, string?> { ["WAYLAND_DISPLAY"] = "wayland-0" });
                No_crash(r, exit: 3);
                Assert.StartsWith("No display", r.Errors);
                break;
            }
            case "--frame typo":
            {
                var r = Game_process.Run(h.Path, new[] { "--headless", "--frame", "5", "--data-dir", h.Data });
                No_crash(r, exit: 2);
                // The space after the name matters: it keeps a message that mentions only
                // "--frames " from passing.
                Assert.Contains("--frame ", r.Errors);
                // A refused command line must leave no trace, not even an empty data folder.
                Assert.False(Directory.Exists(h.Data));
                break;
            }
            case "--help":
            {
                var r = Game_process.Run(h.Path, new[] { "--help" });
                No_crash(r);
                foreach (var (option, _) in App.CommandLine.Options) Assert.Contains(option, r.Output);
                // One line for each option plus one more, so a description that breaks over two
                // lines fails here.
                Assert.Equal(App.CommandLine.Options.Length + 1, r.Output.Trim().Split('\n').Length);
                break;
            }
            case "--frames 0":
            {
                var r = Game_process.Run(h.Path, new[] { "--headless", "--frames", "0" });
                No_crash(r, exit: 2);
                Assert.StartsWith("error: --frames ", r.Errors);
                break;
            }
            case "absolute XDG_DATA_HOME":
            {
                var xdg = Path.Combine(h.Path, "xdg");
                // Without --data-dir the folder comes from the environment, and the save must
                // appear in "difframa" below the given path.
                var r = Game_process.Run(h.Path, new[] { "--headless", "--frames", "5" }, new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg });
                No_crash(r);
                Assert.True(File.Exists(Path.Combine(xdg, "difframa", "Data_SL", SL_Data.Game_file)));
                break;
            }
            case "relative XDG_DATA_HOME":
            {
                // A relative value must be ignored in favour of .local/share under HOME. The
                // game's working folder is the same home, so a folder "rel" made by mistake would
                // show up there.
                var r = Game_process.Run(h.Path, new[] { "--headless", "--frames", "5" }, new Dictionary<string, string?> { ["XDG_DATA_HOME"] = "rel" });
                No_crash(r);
                Assert.True(File.Exists(Path.Combine(h.Path, ".local", "share", "difframa", "Data_SL", SL_Data.Game_file)));
                Assert.False(Directory.Exists(Path.Combine(h.Path, "rel")));
                break;
            }
            default: throw new ArgumentException(name);
        }
    }

    // GL drivers and X refuse windows far beyond the screen (an X error, a 3 GB frame buffer).
    [Needs_display_fact]
    public void A_window_larger_than_the_screen_is_refused_before_it_opens()
    {
        using var h = new Hostile_home();
        // Run strips DISPLAY from the child, so the real one has to be handed back for the game to
        // reach the screen and learn its size.
        var display = new Dictionary<string, string?> { ["DISPLAY"] = Environment.GetEnvironmentVariable("DISPLAY") };
        var r = Game_process.Run(h.Path, new[] { "--windowed", "16000x16000", "--hidden", "--frames", "2", "--data-dir", h.Data }, display);
        No_crash(r, exit: 2);
        // The match stops at the bracket because the text after it depends on the machine's
        // screen.
        Assert.StartsWith("error: --windowed 16000x16000 is larger than the screen (", r.Errors);
        Assert.False(Directory.Exists(h.Data));
    }

    public static TheoryData<string> Other_user_cases() => new(
        "save of another user", "read-only data folder while playing", "prefs of another user", "corrupt prefs in a read-only folder", "no home at all");

    [Needs_other_user_theory]
    [MemberData(nameof(Other_user_cases))]
    public void As_an_ordinary_user_the_game_survives(string name)
    {
        using var h = new Hostile_home();
        switch (name)
        {
            case "save of another user":
            {
                // As after a run with sudo: root's files in the player's folder.
                var saves = Write_good_saves(h);
                // The order counts: the recursive change gives the whole folder to the player,
                // then one save goes back to root with mode 0600. Reversed, the recursive step
                // would undo the second.
                Game_process.Tool("chown", "-R", $"{Game_process.Nobody}:{Game_process.Nobody}", h.Data);
                Game_process.Tool("chown", "0:0", h.Save(SL_Data.Game_file));
                Game_process.Tool("chmod", "0600", h.Save(SL_Data.Game_file));
                var r = Game_process.Run(h.Path, h.Headless(), asNobody: true);
                No_crash(r);
                // The test itself still runs as root, so it can read the file that the game could
                // not.
                Assert.Equal(saves[SL_Data.Game_file], File.ReadAllBytes(h.Save(SL_Data.Game_file)));
                Assert.Equal(saves[SL_Data.Settings_file], File.ReadAllBytes(h.Save(SL_Data.Settings_file)));
                Assert.Equal(1, r.Count(Read_fail));
                Assert.Contains("nor kept aside", r.Errors);
                Assert.Empty(Directory.GetFiles(h.Saves, "*unreadable*"));
                break;
            }
            case "read-only data folder while playing":
            {
                // Ownership is left alone, so the folder stays root's and the unprivileged game
                // can read but not write it under a usual umask.
                var saves = Write_good_saves(h);
                Write_prefs(h, "{\"Hint\":{\"int\":3}}");
                var r = Game_process.Run(h.Path, new[] { "--headless", "--autoplay", "--scene", "New_year_1_1", "--data-dir", h.Data }, asNobody: true);
                No_crash(r);
                Assert.Contains("\"complete\":true", r.Output);
                foreach (var (file, bytes) in saves) Assert.Equal(bytes, File.ReadAllBytes(h.Save(file)));
                Assert.True(r.Count("Preferences could not be saved") <= 1, r.ToString());
                // The stage is played to its end although saving fails, and the failure is told
                // once, not at each attempt.
                Assert.Equal(1, r.Count("could not save \"game_data.dat\""));
                break;
            }
            case "prefs of another user":
            {
                Write_prefs(h, "{\"Hint\":{\"int\":3}}");
                var prefs = Path.Combine(h.Data, "prefs.json");
                // This is not recursive: the folder goes to the player while prefs.json stays
                // root's. The game could then replace the file by a rename although it cannot read
                // it, and the unchanged text below proves that it does not.
                Game_process.Tool("chown", $"{Game_process.Nobody}:{Game_process.Nobody}", h.Data);
                Game_process.Tool("chmod", "0600", prefs);
                var r = Game_process.Run(h.Path, new[] { "--headless", "--autoplay", "--scene", "New_year_1_1", "--data-dir", h.Data }, asNobody: true);
                No_crash(r);
                Assert.Equal(1, r.Count("Preferences file"));
                Assert.Equal("{\"Hint\":{\"int\":3}}", File.ReadAllText(prefs));
                break;
            }
            case "corrupt prefs in a read-only folder":
            {
                // The text is broken JSON in a folder the player cannot write, so it cannot be
                // moved aside; it must be reported once and stay in place.
                Write_prefs(h, "{ not json");
                var r = Game_process.Run(h.Path, h.Headless(), asNobody: true);
                No_crash(r);
                Assert.Equal(1, r.Count("Preferences file"));
                Assert.Equal("{ not json", File.ReadAllText(Path.Combine(h.Data, "prefs.json")));
                break;
            }
            case "no home at all":
            {
                // Neither HOME nor nobody's own home (/nonexistent) exists: no folder under the working one.
                var r = Game_process.Run(h.Path, new[] { "--headless", "--frames", "5" }, new Dictionary<string, string?> { ["HOME"] = "/nonexistent-home" }, asNobody: true);
                No_crash(r, exit: 2);
                Assert.StartsWith("No data folder", r.Errors);
                Assert.Contains("--data-dir", r.Errors);
                // The home is also the working folder, so a data folder created there as a last
                // resort would be found by this check.
                Assert.Empty(Directory.GetFileSystemEntries(h.Path));
                break;
            }
            default: throw new ArgumentException(name);
        }
    }

    public static TheoryData<string> Full_disk_cases() => new("corrupt save on a full disk", "playing on a full disk");

    [Needs_small_disk_theory]
    [MemberData(nameof(Full_disk_cases))]
    public void On_a_full_disk_the_game_survives(string name)
    {
        using var h = new Hostile_home();
        // The attribute has already skipped machines that cannot mount, so a false here is a real
        // failure. The disk holds 256 KiB.
        Assert.True(h.Mount_small_disk(256));
        switch (name)
        {
            case "corrupt save on a full disk":
            {
                Directory.CreateDirectory(h.Saves);
                var bad = new byte[20_000];
                // The fixed seed gives the same bytes on each run. At 20,000 bytes the save spans
                // five blocks of 4096, so a copy cut short by the full disk would differ in
                // length.
                new Random(3).NextBytes(bad);
                File.WriteAllBytes(h.Save(SL_Data.Game_file), bad);
                // Filling comes last, since the save itself needs room on the disk.
                h.Fill_disk();
                var r = Game_process.Run(h.Path, h.Headless());
                No_crash(r);
                Assert.Equal(bad, File.ReadAllBytes(h.Save(SL_Data.Game_file)));
                // No truncated copy, no temporary file.
                Assert.Equal(new[] { SL_Data.Game_file }, Directory.GetFiles(h.Saves).Select(Path.GetFileName).Where(f => f != SL_Data.Settings_file));
                // The settings file was left out of the listing above, so its presence or absence
                // decides nothing here.
                Assert.Equal(1, r.Count(Read_fail));
                break;
            }
            case "playing on a full disk":
            {
                // The good saves must be on the disk before it is filled; they are what the run
                // may not damage.
                var saves = Write_good_saves(h);
                h.Fill_disk();
                var r = Game_process.Run(h.Path, new[] { "--headless", "--autoplay", "--scene", "New_year_1_1", "--data-dir", h.Data });
                No_crash(r);
                Assert.Contains("\"complete\":true", r.Output);
                // The old bytes survive only if a new save that does not fit fails before it
                // replaces the file.
                foreach (var (file, bytes) in saves) Assert.Equal(bytes, File.ReadAllBytes(h.Save(file)));
                Assert.Empty(Directory.GetFiles(h.Saves, ".*"));
                // One message or none is accepted, as the case asks only that the warning is not
                // repeated.
                Assert.True(r.Count("Preferences could not be saved") <= 1, r.ToString());
                break;
            }
            default: throw new ArgumentException(name);
        }
    }
}
