using System.Numerics;
using CsCheck;

namespace Difframa.Game.Tests.core;

/// <summary>
/// The save files against .NET's own BinaryFormatter: for many random records our writer must
/// lay out the very bytes it lays out, and our reader must take back what it wrote, also under
/// type and library names that are not ours.
/// </summary>
public class Save_Oracle_Tests
{
    private const int Records = 300;

    private static Save_Formatter Formatter() => new(new Vector3SerializationSurrogate(), new QuaternionSerializationSurrogate());

    private static byte[] Ours(object record)
    {
        using var buffer = new MemoryStream();
        Formatter().Serialize(buffer, record);
        return buffer.ToArray();
    }

    // Every float, NaN and infinities included; texts with letters beyond ASCII and pairs of
    // surrogates, and sometimes no text at all.
    private static readonly Gen<float> Any_float = Gen.Frequency((6, Gen.Float), (1, Gen.OneOf(float.NaN, float.PositiveInfinity, float.NegativeInfinity, -0f, float.Epsilon)));
    private static readonly Gen<string> Text = Gen.Select(Gen.String[Gen.Char["abcxyz_ ./019éжßØ日本語"], 0, 30], Gen.Bool, (s, emoji) => emoji ? s + "🐈" : s);
    private static readonly Gen<string?> Maybe_text = Gen.Frequency((9, Text.Select(s => (string?)s)), (1, Gen.Const((string?)null)));
    private static readonly Gen<Vector3> Vector = Gen.Select(Any_float, Any_float, Any_float, (x, y, z) => new Vector3(x, y, z));
    private static readonly Gen<Quaternion> Rotation = Gen.Select(Any_float, Any_float, Any_float, Any_float, (x, y, z, w) => new Quaternion(x, y, z, w));

    // A flag table of the given shape, filled from a flat run of flags (sparse or dense).
    private static Gen<T> Flags<T>(params int[] lengths) where T : class
    {
        int count = lengths.Aggregate(1, (a, b) => a * b);
        return Gen.Select(Gen.Double[0, 1], Gen.Double[0, 1].Array[count], (density, draws) =>
        {
            var table = Array.CreateInstance(typeof(bool), lengths);
            var flat = draws.Select(d => d < density).ToArray();
            Buffer.BlockCopy(flat, 0, table, 0, count);
            return (T)(object)table;
        });
    }

    public static readonly Gen<D_Game> Games =
        Gen.Select(
            Gen.Select(Gen.Int, Gen.Int, Vector, Rotation, Gen.Int[-1, 40], Gen.Int[-1, 4], Gen.Int, Maybe_text),
            Gen.Select(Flags<bool[,]>(D_Game.Level_rows, D_Game.Finish_stages), Flags<bool[,]>(D_Game.Level_rows, D_Game.Stages),
                Flags<bool[,,]>(D_Game.Level_rows, D_Game.Stages, D_Game.Pieces), Flags<bool[,,,]>(D_Game.Level_rows, D_Game.Stages, D_Game.Pieces, D_Game.Items)),
            Gen.Bool.Array[3], Gen.Int,
            (head, tables, switches, help) =>
            {
                var (miss, inty, vector, rotation, level, stage, all, prefix) = head;
                var g = new D_Game
                {
                    Miss_click = miss, INTy = inty, VECTOR3sd = vector, QUATERNIONaa = rotation, All_Levels = all, name_level_scenes = prefix!,
                    Level_finish = tables.Item1, Level_open = tables.Item2, Level_pieces_finish = tables.Item3, Level_item_find = tables.Item4,
                    tutorial_complite = switches[0], first_start = switches[1], finish_game = switches[2], Help_use = help,
                };
                g.Restore_level_play((level, stage));
                return g;
            });

    public static readonly Gen<D_Setting> Settings =
        Gen.Select(Any_float.Array[8], Gen.Bool.Array[8], Gen.Int.Array[22], Text, (floats, bools, ints, language) =>
        {
            var s = new D_Setting { Language_name_Setting = language };
            int f = 0, b = 0, i = 0;
            foreach (var field in typeof(D_Setting).GetFields())
            {
                if (field.FieldType == typeof(float)) field.SetValue(s, floats[f++]);
                else if (field.FieldType == typeof(bool)) field.SetValue(s, bools[b++]);
                else if (field.FieldType == typeof(int)) field.SetValue(s, ints[i++]);
            }
            return s;
        });

    [Fact]
    public void The_default_records_are_written_as_the_oracle_writes_them()
    {
        Assert.Equal(Save_Oracle.Write(Save_Oracle.Of(new D_Game())), Ours(new D_Game()));
        Assert.Equal(Save_Oracle.Write(Save_Oracle.Of(new D_Setting())), Ours(new D_Setting()));
    }

    [Fact]
    public void Every_random_progress_record_is_written_byte_for_byte_as_the_oracle_writes_it() =>
        Games.Sample(g => Assert.Equal(Save_Oracle.Write(Save_Oracle.Of(g)), Ours(g)), iter: Records);

    [Fact]
    public void Every_random_settings_record_is_written_byte_for_byte_as_the_oracle_writes_it() =>
        Settings.Sample(s => Assert.Equal(Save_Oracle.Write(Save_Oracle.Of(s)), Ours(s)), iter: Records);

    // The oracle's own type and library names ("Difframa.Game.Tests.core.Oracle_game" in the
    // test assembly): the reader goes by member names and shapes, so the record comes back whole,
    // which our writer, checked above, then shows byte for byte.
    [Fact]
    public void A_progress_record_the_oracle_wrote_under_other_names_reads_back_whole() =>
        Games.Sample(g =>
        {
            var read = (D_Game)Formatter().Deserialize(Save_Oracle.Write(Save_Oracle.Of(g), gameNames: false), typeof(D_Game));
            // The reader keeps the default for a missing text.
            if (g.name_level_scenes is null) g.name_level_scenes = new D_Game().name_level_scenes;
            Assert.Equal(Ours(g), Ours(read));
        }, iter: Records);

    [Fact]
    public void A_settings_record_the_oracle_wrote_under_other_names_reads_back_whole() =>
        Settings.Sample(s =>
        {
            var read = (D_Setting)Formatter().Deserialize(Save_Oracle.Write(Save_Oracle.Of(s), gameNames: false), typeof(D_Setting));
            Assert.Equal(Ours(s), Ours(read));
        }, iter: Records);

    [Fact]
    public void Without_a_kind_the_reader_tells_the_records_apart_by_their_members_whatever_their_names()
    {
        Assert.IsType<D_Game>(Formatter().Deserialize(Save_Oracle.Write(Save_Oracle.Of(new D_Game()), gameNames: false), null));
        Assert.IsType<D_Setting>(Formatter().Deserialize(Save_Oracle.Write(Save_Oracle.Of(new D_Setting()), gameNames: false), null));
    }
}
