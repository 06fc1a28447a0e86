/*
 * Pins the binary save format from several sides: the exact bytes of default records, their shapes
 * as .NET's NrbfDecoder reads them, round trips through Storage, a file with foreign type names,
 * and randomly damaged bytes. Written supplies real file bytes to the format and damage tests,
 * while the round trips compare whole records with Record_Assert. The two fill helpers give a
 * record values unlike its defaults, so that a member that was skipped or swapped on the way shows
 * up.
 */
using System.Formats.Nrbf;
using System.Numerics;
using System.Reflection;
using System.Security.Cryptography;
using Difframa.Engine.Serialization;

namespace Difframa.Game.Tests.core;

public class Save_File_Tests
{
    // The bytes .NET's BinaryFormatter wrote for the default records under our type and
    // library names (checked against it once, outside this repository). Any change to the
    // writer or the records that alters the files shows here.
    private const string Default_game_sha256 = "10967479B424EEF42D98A788459D94EFE245448ECEFE7467EC46180ABBE982F4";
    private const string Default_setting_sha256 = "E81734811532DA4CFF892166B4533A188CB84E355A28EAFC7848CB53125F771F";

    /// <summary>
    /// Goes through Storage and the disk, so the bytes are those a player's file would hold. The
    /// error callback fails the test, and the file is read before the folder is disposed.
    /// </summary>
    private static byte[] Written(object record)
    {
        using var folder = new Temp_Folder();
        new Storage(folder.Path, e => Assert.Fail(e)).Save("f.dat", record);
        return File.ReadAllBytes(folder.Saves + "f.dat");
    }

    [Fact]
    public void Default_files_are_byte_for_byte_stable()
    {
        byte[] game = Written(new D_Game());
        byte[] setting = Written(new D_Setting());
        // Lengths come before hashes, so a change of size fails with two readable numbers instead
        // of two unlike digests.
        Assert.Equal(4064, game.Length);
        Assert.Equal(1014, setting.Length);
        Assert.Equal(Default_game_sha256, Convert.ToHexString(SHA256.HashData(game)));
        Assert.Equal(Default_setting_sha256, Convert.ToHexString(SHA256.HashData(setting)));

        // Landmarks of the progress file: header; the game library (id 2) then the maths
        // library (id 3) before the root record; the pair's two-byte name length; the first
        // array record right after the root's members; MessageEnd.
        Assert.Equal("0001000000FFFFFFFF0100000000000000", Convert.ToHexString(game, 0, 17));
        Assert.Equal("0C0200000044", Convert.ToHexString(game, 0x11, 6));
        // The offsets follow from each other. The entry at 0x11 takes 6 bytes, the last being the
        // name length 0x44, then the name: 0x11 + 6 + 0x44 = 0x5B. In the same way 0x5B + 6 + 0x46
        // = 0xA7, where the root record starts. A longer library name therefore moves every offset
        // after it.
        Assert.Equal("0C0300000046", Convert.ToHexString(game, 0x5B, 6));
        Assert.Equal("050100000006445F47616D650F000000", Convert.ToHexString(game, 0xA7, 16));
        // A length above 127 takes two bytes, low seven bits first: 0xCC gives 76 and 0x01 gives
        // 128, so the name has 204 bytes.
        Assert.Equal("CC01", Convert.ToHexString(game, 0x1A1, 2));
        Assert.Equal("05FCFFFFFF07566563746F7233", Convert.ToHexString(game, 0x2CB, 13));
        Assert.Equal("04FAFFFFFFCC01", Convert.ToHexString(game, 0x330, 7));
        // The lengths 0x15 and 2 are the 21 by 2 of Level_finish, the first flag table among the
        // members.
        Assert.Equal("0707000000020200000015000000020000000001", Convert.ToHexString(game, 0x446, 20));
        Assert.Equal(0x0B, game[^1]);
    }

    [Fact]
    public void Progress_file_has_the_record_shapes_of_the_format()
    {
        using var stream = new MemoryStream(Written(new D_Game()));
        // NrbfDecoder is .NET's own reader, so a mistake made alike in our writer and our reader
        // cannot hide here. The cast also fails if the root is anything but a class record.
        var root = (ClassRecord)NrbfDecoder.Decode(stream);
        Assert.Equal(SerializationRecordType.ClassWithMembersAndTypes, root.RecordType);
        Assert.Equal("D_Game", root.TypeName.FullName);
        Assert.Equal("Difframa.Game", root.TypeName.AssemblyName!.Name);
        string[] fields = typeof(D_Game).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Select(f => f.Name).ToArray();
        // Compared as a sequence: the members must stand in the order reflection gives the fields,
        // non-public ones included.
        Assert.Equal(fields, root.MemberNames);

        ClassRecord pair = root.GetClassRecord("level_play")!;
        Assert.Equal(SerializationRecordType.SystemClassWithMembersAndTypes, pair.RecordType);
        Assert.StartsWith("System.ValueTuple`2[[System.Int32, mscorlib", pair.TypeName.FullName);
        Assert.Equal(["Item1", "Item2"], pair.MemberNames);
        Assert.Equal(["x", "y", "z"], root.GetClassRecord("VECTOR3sd")!.MemberNames);
        Assert.Equal(["x", "y", "z", "w"], root.GetClassRecord("QUATERNIONaa")!.MemberNames);

        // Each flag table must keep its rank and all its lengths in the file; a table flattened to
        // one dimension would fail on both checks below.
        foreach (var (name, lengths) in new[]
        {
            ("Level_finish", new[] { 21, 2 }), ("Level_open", new[] { 21, 3 }),
            ("Level_pieces_finish", new[] { 21, 3, 4 }), ("Level_item_find", new[] { 21, 3, 4, 10 }),
        })
        {
            ArrayRecord array = root.GetArrayRecord(name)!;
            Assert.Equal(SerializationRecordType.BinaryArray, array.RecordType);
            Assert.Equal(lengths, array.Lengths.ToArray());
        }
    }

    [Fact]
    public void Settings_file_has_one_member_per_field_in_order()
    {
        using var stream = new MemoryStream(Written(new D_Setting()));
        var root = (ClassRecord)NrbfDecoder.Decode(stream);
        Assert.Equal("D_Setting", root.TypeName.FullName);
        Assert.Equal(typeof(D_Setting).GetFields().Select(f => f.Name), root.MemberNames);
        Assert.Equal(-0.89f, root.GetSingle("Smoothness_camera_angle"));
        Assert.Equal("english", root.GetString("Language_name_Setting"));
        Assert.Equal(4, root.GetInt32("Find_system"));
    }

    [Fact]
    public void Fresh_defaults_read_back_equal_member_by_member()
    {
        using var folder = new Temp_Folder();
        var storage = new Storage(folder.Path, e => Assert.Fail(e));
        storage.Save(SL_Data.Game_file, new D_Game());
        storage.Save(SL_Data.Settings_file, new D_Setting());

        // A second Storage with no default does this read, so the record can only come from the
        // file and not from state kept by the first one.
        var game = (D_Game)new Storage(folder.Path, e => Assert.Fail(e)).Load(SL_Data.Game_file, null)!;
        // The default passed in carries 77 in one member. If Load handed it back instead of
        // reading the file, the comparison with a plain new D_Setting would fail.
        var setting = (D_Setting)storage.Load(SL_Data.Settings_file, new D_Setting { SM_Cat_Meow = 77 })!;

        Record_Assert.Equal_fields(new D_Game(), game);
        Record_Assert.Equal_fields(new D_Setting(), setting);
        // All four parts are zero, which is not Quaternion.Identity, whose W is 1.
        Assert.Equal(new Quaternion(0, 0, 0, 0), game.QUATERNIONaa);
        Assert.Equal(10, game.INTy);
        Assert.True(game.Level_open[0, 0]);
        // Together with the line above, a count of one proves that [0, 0] is the sole open stage.
        Assert.Equal(1, game.Level_open.Cast<bool>().Count(b => b));
    }

    [Fact]
    public void Every_member_survives_a_round_trip_with_its_own_value()
    {
        // Each field gets a value no other field has, so a member read into the wrong field shows.
        var game = new D_Game();
        var setting = new D_Setting();
        // Covers public fields of type int, float, bool and string only. The pair, the vector, the
        // quaternion and the flag tables are set by hand below, and a field of a new type would
        // need the same.
        Fill_distinct(game);
        Fill_distinct(setting);
        game.Restore_level_play((7, 1));
        // The parts differ from each other so that a swap shows, and NaN checks that a value
        // unequal to itself under == gets through.
        game.VECTOR3sd = new Vector3(1.5f, -2f, float.NaN);
        game.QUATERNIONaa = new Quaternion(0.1f, 0.2f, 0.3f, 0.4f);
        // A fixed seed makes a failure repeatable.
        var random = new Random(3);
        foreach (Array flags in new Array[] { game.Level_finish, game.Level_open, game.Level_pieces_finish, game.Level_item_find })
            Fill_random(flags, random);

        using var folder = new Temp_Folder();
        var storage = new Storage(folder.Path, e => Assert.Fail(e));
        storage.Save("g.dat", game);
        storage.Save("s.dat", setting);
        // The default passed here is untouched, so a member the reader failed to fill keeps a
        // default value and differs from the one saved.
        Record_Assert.Equal_fields(game, (D_Game)storage.Load("g.dat", new D_Game())!);
        Record_Assert.Equal_fields(setting, (D_Setting)storage.Load("s.dat", new D_Setting())!);
    }

    [Fact]
    public void A_file_written_under_other_type_and_library_names_loads()
    {
        // These values differ from the defaults, so a load that fell back to the new D_Game passed
        // below could not pass for a good read.
        var game = new D_Game { Help_use = 12, Miss_click = 3 };
        game.Level_item_find[4, 1, 2, 9] = true;
        game.Restore_level_play((4, 1));
        game.VECTOR3sd = new Vector3(1, 2, 3);
        // As another engine's build would have named them, plus a member this build does not know.
        NrbfObject foreign = Graph_Edit.Rebuild(Graph_Edit.Formatter().To_Graph(game),
            type => type switch
            {
                "D_Game" => "SaveSystem.D_Game",
                "Vector3" => "UnityEngine.Vector3",
                "Quaternion" => "UnityEngine.Quaternion",
                _ => type.Replace("mscorlib, Version=4.0.0.0", "System.Private.CoreLib, Version=8.0.0.0", StringComparison.Ordinal),
            },
            library => library switch
            {
                null => null,
                var l when l.StartsWith("Difframa.Game", StringComparison.Ordinal) => "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null",
                _ => "UnityEngine.CoreModule, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null",
            },
            (_, m) => m);
        // Added after the rebuild, so the graph holds one member that D_Game has no field for; the
        // reader has to pass over it without an error.
        foreign.Add("Extra_from_a_later_build", 5);

        using var folder = new Temp_Folder();
        // The file is written around Storage, so the folder must be made here.
        Directory.CreateDirectory(folder.Saves);
        File.WriteAllBytes(folder.Saves + SL_Data.Game_file, NrbfGraphWriter.ToBytes(foreign));
        var errors = new List<string>();
        var loaded = (D_Game)new Storage(folder.Path, errors.Add).Load(SL_Data.Game_file, new D_Game())!;

        Assert.Empty(errors);
        Record_Assert.Equal_fields(game, loaded);
    }

    [Fact]
    public void Damaged_bytes_either_read_or_fail_as_unreadable_never_otherwise()
    {
        // Flipped, dropped and doubled bytes anywhere in a good file: the reader must answer with
        // a record or with its one "unreadable" exception, which the store turns into recovery.
        byte[] good = Written(new D_Game());
        Save_Formatter formatter = Graph_Edit.Formatter();
        var random = new Random(2024);
        int unreadable = 0;
        for (int i = 0; i < 3000; i++)
        {
            var bytes = new List<byte>(good);
            // Makes one to three edits, since the upper bound of Next is exclusive.
            for (int n = random.Next(1, 4); n > 0; n--)
            {
                // Drawn from the current count, so the index stays valid after an earlier edit
                // removed or added a byte.
                int at = random.Next(bytes.Count);
                switch (random.Next(3))
                {
                    // The new value can equal the old one, so a round may leave the file unchanged
                    // and readable.
                    case 0: bytes[at] = (byte)random.Next(256); break;
                    case 1: bytes.RemoveAt(at); break;
                    default: bytes.Insert(at, bytes[at]); break;
                }
            }
            try
            {
                // An edit inside a value, such as a counter, still reads as a record. An exception
                // other than NrbfShapeException is not caught and fails the test.
                Assert.IsType<D_Game>(formatter.Deserialize(bytes.ToArray(), typeof(D_Game)));
            }
            catch (NrbfShapeException)
            {
                unreadable++;
            }
        }
        // Both outcomes must occur at least once. Zero would mean damage is never noticed, and
        // 3000 that the reader refuses everything, so that the loop would prove little.
        Assert.InRange(unreadable, 1, 2999);
    }

    /// <summary>
    /// Numbers the fields from 101 up, so the third field, if a float, gets 103.25. A bool has only
    /// two values and is turned over instead, which at least differs from what the record held.
    /// </summary>
    private static void Fill_distinct(object record)
    {
        int n = 100;
        foreach (FieldInfo f in record.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            // Counts fields of other types too, so a number tells the field's place in the record.
            // The quarter added for floats is exact in binary and survives without rounding.
            n++;
            if (f.FieldType == typeof(int)) f.SetValue(record, n);
            else if (f.FieldType == typeof(float)) f.SetValue(record, n + 0.25f);
            else if (f.FieldType == typeof(bool)) f.SetValue(record, !(bool)f.GetValue(record)!);
            else if (f.FieldType == typeof(string)) f.SetValue(record, "text " + n + " — ü");
        }
    }

    /// <summary>
    /// Sets about a third of the flags in a table of any rank, walking it by a flat counter.
    /// </summary>
    private static void Fill_random(Array flags, Random random)
    {
        var index = new int[flags.Rank];
        for (int i = 0; i < flags.Length; i++)
        {
            // Splits the flat number into indices, last dimension first. With lengths 21, 3, 4 and
            // i = 17: 17 % 4 = 1 leaves 4, 4 % 3 = 1 leaves 1, and 1 % 21 = 1, so the cell is [1,
            // 1, 1], and indeed 1 * 12 + 1 * 4 + 1 = 17.
            int rest = i;
            for (int d = flags.Rank - 1; d >= 0; d--)
            {
                index[d] = rest % flags.GetLength(d);
                rest /= flags.GetLength(d);
            }
            flags.SetValue(random.Next(3) == 0, index);
        }
    }
}
