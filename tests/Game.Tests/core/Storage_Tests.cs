/*
 * Runs Storage against real files in a temporary folder: first start, unreadable files, saves that
 * replace or fail, a slow background writer, and the file names it accepts. A missing file makes
 * Load write and return the default it was given, or return null if there is none. An unreadable
 * one is first set aside under a new name and reported. Bad_files lists such cases by name,
 * Bad_file builds the bytes for each, and one theory runs them all.
 */
using System.Text.RegularExpressions;
using Difframa.Engine.Serialization;

namespace Difframa.Game.Tests.core;

public class Storage_Tests
{
    [Fact]
    public void First_start_creates_the_folder_and_writes_both_defaults()
    {
        using var folder = new Temp_Folder();
        var errors = new List<string>();
        var storage = new Storage(folder.Path, errors.Add);
        // The path ends in a slash, as file names are simply appended to it. The next line shows
        // that the constructor alone creates nothing on disk.
        Assert.Equal(folder.Path + "/Data_SL/", storage.filePath);
        Assert.False(Directory.Exists(folder.Saves));

        var setting = (D_Setting)storage.Load(SL_Data.Settings_file, new D_Setting())!;
        var game = (D_Game)storage.Load(SL_Data.Game_file, new D_Game())!;

        Assert.Empty(errors);
        // GetFiles promises no order, so the names are sorted and the expected ones listed in
        // sorted order.
        Assert.Equal(new[] { SL_Data.Game_file, SL_Data.Settings_file }, Directory.GetFiles(folder.Saves).Select(Path.GetFileName).Order());
        Record_Assert.Equal_fields(new D_Setting(), setting);
        Assert.True(game.Level_open[0, 0]);
        Assert.Equal(1, game.Level_open.Cast<bool>().Count(b => b));
        // With a null default a missing file would give null, so this proves that the first Load
        // really put the record on disk.
        Record_Assert.Equal_fields(game, (D_Game)storage.Load(SL_Data.Game_file, null)!);
    }

    [Fact]
    public void Load_with_no_default_and_no_file_writes_nothing()
    {
        using var folder = new Temp_Folder();
        Assert.Null(new Storage(folder.Path, e => Assert.Fail(e)).Load(SL_Data.Game_file, null));
        Assert.False(Directory.Exists(folder.Saves));
    }

    /// <summary>
    /// Turns any record graph into file bytes; despite the name, settings graphs go through it as
    /// well.
    /// </summary>
    private static byte[] Game_bytes(NrbfObject graph) => NrbfGraphWriter.ToBytes(graph);

    private static NrbfObject Default_game() => Graph_Edit.Default_game();

    // Files a crash, a disk fault, another program or an older build could leave behind.
    public static TheoryData<string, string> Bad_files => new()
    {
        { SL_Data.Game_file, "empty" },
        { SL_Data.Game_file, "truncated" },
        { SL_Data.Game_file, "random bytes" },
        { SL_Data.Game_file, "settings record" },
        { SL_Data.Game_file, "string root" },
        { SL_Data.Game_file, "array lengths" },
        { SL_Data.Game_file, "array rank" },
        { SL_Data.Game_file, "array item type" },
        { SL_Data.Game_file, "missing member" },
        { SL_Data.Game_file, "member type" },
        { SL_Data.Game_file, "vector without z" },
        { SL_Data.Game_file, "pair as a string" },
        { SL_Data.Game_file, "far too large" },
        { SL_Data.Settings_file, "empty" },
        { SL_Data.Settings_file, "truncated" },
        { SL_Data.Settings_file, "random bytes" },
        { SL_Data.Settings_file, "progress record" },
        { SL_Data.Settings_file, "missing member" },
    };

    /// <summary>
    /// Builds the bytes for one case of Bad_files. Most cases start from a good default file and
    /// change a single thing, so a failure points at the one check in the reader that let it
    /// through.
    /// </summary>
    private static byte[] Bad_file(string file, string kind)
    {
        NrbfObject setting = Graph_Edit.Formatter().To_Graph(new D_Setting());
        byte[] good = Game_bytes(file == SL_Data.Game_file ? Default_game() : setting);
        // As long as the good file, so its size does not give it away, and seeded, so the bytes
        // are the same in each run.
        var random = new byte[good.Length];
        new Random(11).NextBytes(random);
        var stringRoot = new MemoryStream();
        using (var w = new NrbfRecordWriter(stringRoot))
        {
            w.WriteSerializedStreamHeader(1, -1);
            // The string has id 1, the root id given in the header, so the file is well formed but
            // its root is a text and not a class. Its text is the type name, which must not be
            // enough to pass.
            w.WriteBinaryObjectString(1, "D_Game");
            w.WriteMessageEnd();
        }
        // Some cases are close to valid on purpose. The truncated file keeps two thirds, 2709 of
        // 4064 bytes for the progress file. The wrong rank 21 * 3 * 40 has the same 2520 flags as
        // the right 21 * 3 * 4 * 10, so a check of the total alone would miss it. The guarded
        // "missing member" arm must stand before the plain one, which then serves settings only.
        // The last size, 2 << 20, is 2 MiB.
        return kind switch
        {
            "empty" => [],
            "truncated" => good[..(good.Length * 2 / 3)],
            "random bytes" => random,
            "settings record" => Game_bytes(setting),
            "progress record" => Game_bytes(Default_game()),
            "string root" => stringRoot.ToArray(),
            "array lengths" => Game_bytes(Graph_Edit.Replace(Default_game(), "Level_open", new bool[21, 2])),
            "array rank" => Game_bytes(Graph_Edit.Replace(Default_game(), "Level_item_find", new bool[21, 3, 40])),
            "array item type" => Game_bytes(Graph_Edit.Replace(Default_game(), "Level_finish", new int[21, 2])),
            "missing member" when file == SL_Data.Game_file => Game_bytes(Graph_Edit.Replace(Default_game(), "Help_use", null, drop: true)),
            "missing member" => Game_bytes(Graph_Edit.Replace(setting, "SM_Cat_Meow", null, drop: true)),
            "member type" => Game_bytes(Graph_Edit.Replace(Default_game(), "INTy", 10f)),
            "vector without z" => Game_bytes(Graph_Edit.Rebuild(Default_game(), t => t, l => l, (path, m) => path == "VECTOR3sd.z" ? null : m)),
            "pair as a string" => Game_bytes(Graph_Edit.Replace(Default_game(), "level_play", "(3, 1)")),
            "far too large" => new byte[2 << 20],
            _ => throw new ArgumentException(kind),
        };
    }

    [Theory]
    [MemberData(nameof(Bad_files))]
    public void An_unreadable_file_is_kept_aside_and_the_game_goes_on_with_defaults(string file, string kind)
    {
        using var folder = new Temp_Folder();
        // The bad file is put in place around Storage, so the folder has to exist first.
        Directory.CreateDirectory(folder.Saves);
        byte[] bad = Bad_file(file, kind);
        File.WriteAllBytes(folder.Saves + file, bad);
        var errors = new List<string>();
        var storage = new Storage(folder.Path, errors.Add);
        // Kept in a variable because the test asks for this very object back, not merely for an
        // equal one.
        object fresh = file == SL_Data.Game_file ? new D_Game() : new D_Setting();

        object? loaded = storage.Load(file, fresh);

        // The defaults are in use and on disk.
        Assert.Same(fresh, loaded);
        // The expected bytes are made from the default without Storage, so this checks the
        // replacement file itself and not just the returned object.
        Assert.Equal(Game_bytes(Graph_Edit.Formatter().To_Graph(fresh)), File.ReadAllBytes(folder.Saves + file));
        // The player's file is kept, byte for byte, under a name that says when and why.
        string kept = Assert.Single(Directory.GetFiles(folder.Saves, file + ".unreadable-*"));
        // The name ends in eight digits, T, six digits and Z. Escape keeps the dot of the file
        // name literal, and the closing $ rules out anything after the stamp.
        Assert.Matches(new Regex(Regex.Escape(file) + @"\.unreadable-\d{8}T\d{6}Z$"), kept);
        Assert.Equal(bad, File.ReadAllBytes(kept));
        // One error line that names the file and its kept copy.
        string error = Assert.Single(errors);
        Assert.Contains($"\"{file}\" could not be read", error);
        // GetFiles returns names with the folder in front, so the message must hold the whole path
        // by which a player can find the copy.
        Assert.Contains(kept, error);
        Assert.Empty(Directory.GetFiles(folder.Saves, "*tmp*"));
    }

    [Fact]
    public void A_second_bad_file_in_the_same_second_gets_its_own_copy()
    {
        using var folder = new Temp_Folder();
        Directory.CreateDirectory(folder.Saves);
        // Errors are ignored here, since both loads are expected to report one.
        var storage = new Storage(folder.Path, _ => { });
        File.WriteAllBytes(folder.Saves + SL_Data.Game_file, [1, 2, 3]);
        // This load sets the first bad file aside and writes a default, which the next line
        // overwrites with different bad bytes.
        storage.Load(SL_Data.Game_file, new D_Game());
        File.WriteAllBytes(folder.Saves + SL_Data.Game_file, [4, 5, 6]);
        storage.Load(SL_Data.Game_file, new D_Game());

        string[] kept = Directory.GetFiles(folder.Saves, SL_Data.Game_file + ".unreadable-*");
        // The stamp counts whole seconds, so two quick loads can ask for the same name. Two files
        // must remain even then; if the clock moves on between them, the test still holds.
        Assert.Equal(2, kept.Length);
        // The copies are told apart by content, sorted because their names give no sure order.
        Assert.Equal(new[] { "010203", "040506" }, kept.Select(k => Convert.ToHexString(File.ReadAllBytes(k))).Order());
    }

    [Fact]
    public void A_load_reads_what_the_background_writer_was_still_writing()
    {
        // Declared before the writer, so it is disposed after it: using variables go in reverse
        // order, and the writer is finished with before its folder.
        using var folder = new Temp_Folder();
        Directory.CreateDirectory(folder.Saves);
        File.WriteAllBytes(folder.Saves + SL_Data.Game_file, [1, 2, 3]);
        // A slow disk: the default that replaces the kept file lands well after the first load.
        using var writer = new Difframa.Engine.FileWriter(background: true, (path, data) => { Thread.Sleep(300); Difframa.Engine.AtomicFile.WriteAllBytes(path, data); });
        var errors = new List<string>();
        var storage = new Storage(folder.Path, errors.Add, writer);
        // Sets the bad file aside and hands the default to the writer, whose write sleeps 300 ms
        // before it touches the disk.
        storage.Load(SL_Data.Game_file, new D_Game());
        var game = (D_Game)storage.Load(SL_Data.Game_file, new D_Game())!;

        // A second load that still met the bad bytes would keep another copy and report again, so
        // one copy and one error show that it did not.
        Assert.Single(Directory.GetFiles(folder.Saves, SL_Data.Game_file + ".unreadable-*"));
        Assert.Single(errors);
        Assert.True(game.Level_open[0, 0]);
    }

    [Fact]
    public void Save_replaces_the_file_whole_and_leaves_no_temporary_file()
    {
        using var folder = new Temp_Folder();
        var storage = new Storage(folder.Path, e => Assert.Fail(e));
        storage.Save(SL_Data.Game_file, new D_Game());
        var changed = new D_Game { Help_use = 9 };
        storage.Save(SL_Data.Game_file, changed);

        // Lists the whole folder, so a leftover under any name would fail here.
        Assert.Equal(new[] { SL_Data.Game_file }, Directory.GetFiles(folder.Saves).Select(Path.GetFileName));
        // Read with no default, so the 9 can only come from the second save.
        Assert.Equal(9, ((D_Game)storage.Load(SL_Data.Game_file, null)!).Help_use);
    }

    [Fact]
    public void A_failed_save_passes_the_error_on_and_leaves_the_old_file_as_it_was()
    {
        using var folder = new Temp_Folder();
        var storage = new Storage(folder.Path, e => Assert.Fail(e));
        storage.Save(SL_Data.Game_file, new D_Game { Help_use = 4 });
        // Taken after a good save, as the measure for whether the failed one changed anything.
        byte[] before = File.ReadAllBytes(folder.Saves + SL_Data.Game_file);

        // Nothing it can write: fails before the disk is touched.
        Assert.Throws<ArgumentException>(() => storage.Save(SL_Data.Game_file, new object()));
        Assert.Equal(before, File.ReadAllBytes(folder.Saves + SL_Data.Game_file));

        // The rename into place fails (a folder stands where the file goes): no temporary file stays.
        Directory.CreateDirectory(folder.Saves + SL_Data.Settings_file);
        // ThrowsAny also accepts types derived from IOException, where Throws would ask for that
        // exact type.
        Assert.ThrowsAny<IOException>(() => storage.Save(SL_Data.Settings_file, new D_Setting()));
        // GetFiles leaves out folders, so the one standing in the way is not counted and a
        // temporary file would be.
        Assert.Equal(new[] { SL_Data.Game_file }, Directory.GetFiles(folder.Saves).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("../outside.dat")]
    [InlineData("sub/game_data.dat")]
    [InlineData("/tmp/game_data.dat")]
    [InlineData("..")]
    [InlineData("")]
    public void Only_plain_file_names_inside_the_save_folder_are_used(string name)
    {
        using var folder = new Temp_Folder();
        var storage = new Storage(folder.Path, e => Assert.Fail(e));
        // Save and Load must both refuse the name with exactly ArgumentException, and the error
        // callback must stay silent: a bad name is the caller's mistake, not an unreadable file.
        Assert.Throws<ArgumentException>(() => storage.Save(name, new D_Game()));
        Assert.Throws<ArgumentException>(() => storage.Load(name, new D_Game()));
        // Counts folders as well as files, so not even the save folder may have been created
        // before the name was refused.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }
}
