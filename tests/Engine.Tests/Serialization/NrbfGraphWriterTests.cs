using System.Formats.Nrbf;
using Difframa.Engine.Serialization;

namespace Difframa.Engine.Tests.Serialization;

public class NrbfGraphWriterTests
{
    private const string IntPair =
        "System.ValueTuple`2[[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]," +
        "[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    // Each graph with the bytes .NET's BinaryFormatter wrote for the same classes, renamed by a
    // serialization binder to these type and library names.
    public static TheoryData<string> Graphs => new() { "libraries, nulls and a repeated type", "references and primitives", "a reference after a library" };

    private static (NrbfObject Graph, string Hex) Fixture(string name)
    {
        switch (name)
        {
            case "libraries, nulls and a repeated type":
            {
                var flags = new bool[2, 2];
                flags[0, 1] = true;
                flags[1, 0] = true;
                var graph = new NrbfObject("G1", "R")
                    .Add("a", new NrbfObject("Va", "A").Add("x", 0f))
                    .Add("n", (string?)null)
                    .Add("b", new NrbfObject("Vb", "B").Add("inner", new NrbfObject("Va", "A").Add("x", 0f)).Add("s", "in"))
                    .Add("arr", flags)
                    .Add("i", -2);
                return (graph, H1);
            }
            case "references and primitives":
            {
                string shared = "q";
                var empty = new int[2, 0, 1];
                var graph = new NrbfObject("G2", "R")
                    .Add("s", shared)
                    .Add("p", new NrbfObject("Pc", "R").Add("c", (short)0))
                    .Add("s2", shared)
                    .Add("e", empty)
                    .Add("e2", empty)
                    .Add("f", new[,] { { 1.5f, -0f } })
                    .Add("p2", new NrbfObject("Pc", "R").Add("c", (short)0))
                    .Add("e3", empty)
                    .Add("u", new string('u', 130))
                    .Add("ch", '\u00e9')
                    .Add("d", -0.25)
                    .Add("ul", ulong.MaxValue)
                    .Add("sb", (sbyte)-1)
                    .Add("by", (byte)255)
                    .Add("us", (ushort)1)
                    .Add("ui", 2u)
                    .Add("l", long.MinValue);
                return (graph, H2);
            }
            default:
            {
                string shared = "q";
                var graph = new NrbfObject("G3", "R")
                    .Add("s", shared)
                    .Add("v", new NrbfObject("Vd", "R")
                        .Add("inner", new NrbfObject("Vc", "C").Add("c", 0))
                        .Add("pair", new NrbfObject(IntPair, null).Add("Item1", 0).Add("Item2", 0)))
                    .Add("s2", shared)
                    .Add("arr", new bool[1, 1])
                    .Add("pair", new NrbfObject(IntPair, null).Add("Item1", 7).Add("Item2", -7));
                return (graph, H3);
            }
        }
    }

    private const string H1 =
            "0001000000FFFFFFFF01000000000000000C0200000001520C0300000001410C04000000014205010000000247310500" +
            "00000161016E0162036172720169040104030002566103000000025662040000001153797374656D2E426F6F6C65616E" +
            "5B2C5D080200000005FBFFFFFF025661010000000178000B03000000000000000A05FAFFFFFF0256620200000005696E" +
            "6E657201730401025661030000000400000001F9FFFFFFFBFFFFFF00000000060800000002696E0909000000FEFFFFFF" +
            "0709000000020200000002000000020000000001000101000B";

    private const string H2 =
            "0001000000FFFFFFFF01000000000000000C020000000152050100000002473211000000017301700273320165026532" +
            "01660270320265330175026368016402756C027362026279027573027569016C01040103030304030100000000000000" +
            "00025063020000001053797374656D2E496E7433325B2C2C5D1053797374656D2E496E7433325B2C2C5D105379737465" +
            "6D2E53696E676C655B2C5D025063020000001053797374656D2E496E7433325B2C2C5D0306100A020E0F090200000006" +
            "03000000017105FCFFFFFF02506301000000016300070200000000000903000000090500000009050000000906000000" +
            "01F9FFFFFFFCFFFFFF000009050000000609000000820175757575757575757575757575757575757575757575757575" +
            "757575757575757575757575757575757575757575757575757575757575757575757575757575757575757575757575" +
            "757575757575757575757575757575757575757575757575757575757575757575757575757575757575757575757575" +
            "757575757575757575C3A9000000000000D0BFFFFFFFFFFFFFFFFFFFFF01000200000000000000000000800705000000" +
            "02030000000200000000000000010000000008070600000002020000000100000002000000000B0000C03F000000800B";

    private const string H3 =
            "0001000000FFFFFFFF01000000000000000C020000000152050100000002473305000000017301760273320361727204" +
            "706169720104010303025664020000001153797374656D2E426F6F6C65616E5B2C5DCC0153797374656D2E56616C7565" +
            "5475706C6560325B5B53797374656D2E496E7433322C206D73636F726C69622C2056657273696F6E3D342E302E302E30" +
            "2C2043756C747572653D6E65757472616C2C205075626C69634B6579546F6B656E3D6237376135633536313933346530" +
            "38395D2C5B53797374656D2E496E7433322C206D73636F726C69622C2056657273696F6E3D342E302E302E302C204375" +
            "6C747572653D6E65757472616C2C205075626C69634B6579546F6B656E3D623737613563353631393334653038395D5D" +
            "02000000060300000001710C05000000014305FCFFFFFF0256640200000005696E6E6572047061697204030256630500" +
            "0000CC0153797374656D2E56616C75655475706C6560325B5B53797374656D2E496E7433322C206D73636F726C69622C" +
            "2056657273696F6E3D342E302E302E302C2043756C747572653D6E65757472616C2C205075626C69634B6579546F6B65" +
            "6E3D623737613563353631393334653038395D2C5B53797374656D2E496E7433322C206D73636F726C69622C20566572" +
            "73696F6E3D342E302E302E302C2043756C747572653D6E65757472616C2C205075626C69634B6579546F6B656E3D6237" +
            "37613563353631393334653038395D5D0200000005FAFFFFFF0256630100000001630008050000000000000004F9FFFF" +
            "FFCC0153797374656D2E56616C75655475706C6560325B5B53797374656D2E496E7433322C206D73636F726C69622C20" +
            "56657273696F6E3D342E302E302E302C2043756C747572653D6E65757472616C2C205075626C69634B6579546F6B656E" +
            "3D623737613563353631393334653038395D2C5B53797374656D2E496E7433322C206D73636F726C69622C2056657273" +
            "696F6E3D342E302E302E302C2043756C747572653D6E65757472616C2C205075626C69634B6579546F6B656E3D623737" +
            "613563353631393334653038395D5D02000000054974656D31054974656D320000080800000000000000000903000000" +
            "090900000001F6FFFFFFF9FFFFFF07000000F9FFFFFF0709000000020200000001000000010000000001000B";

    [Theory]
    [MemberData(nameof(Graphs))]
    public void Writes_what_BinaryFormatter_wrote(string name)
    {
        var (graph, hex) = Fixture(name);
        Assert.Equal(hex, Convert.ToHexString(NrbfGraphWriter.ToBytes(graph)));
    }

    [Theory]
    [MemberData(nameof(Graphs))]
    public void Output_decodes_with_the_safe_reader(string name)
    {
        var (graph, _) = Fixture(name);
        using var stream = new MemoryStream(NrbfGraphWriter.ToBytes(graph));
        var root = (ClassRecord)NrbfDecoder.Decode(stream);
        Assert.Equal(graph.TypeName, root.TypeName.FullName);
        Assert.Equal(graph.Members.Select(m => m.Name), root.MemberNames);
    }

    [Fact]
    public void Header_libraries_root_and_arrays_come_in_BinaryFormatter_order()
    {
        var flags = new bool[2, 3];
        flags[1, 2] = true;
        var graph = new NrbfObject("Root", "Lib.One")
            .Add("v", new NrbfObject("Vec", "Lib.Two").Add("x", 1f))
            .Add("flags", flags)
            .Add("name", "n");
        byte[] bytes = NrbfGraphWriter.ToBytes(graph);

        // Header: root id 1, header id -1, version 1.0.
        Assert.Equal("0001000000FFFFFFFF0100000000000000", Convert.ToHexString(bytes, 0, 17));
        // Both libraries, ids 2 and 3 from the object counter, before the root record (id 1).
        Assert.Equal("0C02000000074C69622E4F6E65", Convert.ToHexString(bytes, 17, 13));
        Assert.Equal("0C03000000074C69622E54776F", Convert.ToHexString(bytes, 30, 13));
        Assert.Equal("0501000000", Convert.ToHexString(bytes, 43, 5));

        // The nested value inline with the next id negated; the array held by reference to id 5.
        string hex = Convert.ToHexString(bytes);
        Assert.Contains("05FCFFFFFF03566563", hex);
        Assert.Contains("0905000000", hex);
        Assert.Contains("070500000002020000000200000003000000" + "0001", hex);

        using var stream = new MemoryStream(bytes);
        var root = (ClassRecord)NrbfDecoder.Decode(stream);
        Assert.Equal(1f, root.GetClassRecord("v")!.GetSingle("x"));
        ArrayRecord array = root.GetArrayRecord("flags")!;
        Assert.Equal([2, 3], array.Lengths.ToArray());
        var read = (bool[,])array.GetArray(typeof(bool[,]));
        Assert.True(read[1, 2]);
        Assert.Equal(1, read.Cast<bool>().Count(b => b));
        Assert.Equal("n", root.GetString("name"));
        // The array's items come last (row-major, one byte each), then MessageEnd.
        Assert.Equal("0000000000010B", Convert.ToHexString(bytes, bytes.Length - 7, 7));
    }

    [Fact]
    public void Long_strings_take_a_two_byte_length_prefix()
    {
        string text = new('a', 200);
        byte[] bytes = NrbfGraphWriter.ToBytes(new NrbfObject("R", "L").Add("s", text));
        int at = IndexOf(bytes, [0x06, 0x03, 0x00, 0x00, 0x00]);
        Assert.True(at > 0);
        Assert.Equal(new byte[] { 0xC8, 0x01 }, bytes[(at + 5)..(at + 7)]);
    }

    public static TheoryData<Array, string> BadArrays => new()
    {
        { new bool[3], "single-dimensional" },
        { Array.CreateInstance(typeof(bool), [2, 2], [1, 0]), "lower bounds" },
        { new string[1, 1], "not a supported primitive" },
        { new decimal[1, 1], "not a supported primitive" },
    };

    [Theory]
    [MemberData(nameof(BadArrays))]
    public void Arrays_it_cannot_write_as_BinaryFormatter_would_are_refused(Array array, string message)
    {
        var e = Assert.Throws<ArgumentException>(() => new NrbfObject("R", "L").Add("a", array));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_value_object_that_contains_itself_is_refused()
    {
        var a = new NrbfObject("A", "L");
        var b = new NrbfObject("B", "L").Add("a", a);
        a.Add("b", b);
        Assert.Throws<InvalidOperationException>(() => NrbfGraphWriter.ToBytes(new NrbfObject("R", "L").Add("a", a)));
    }

    private static int IndexOf(byte[] haystack, byte[] needle)
    {
        for (int i = 0; i + needle.Length <= haystack.Length; i++)
        {
            if (haystack.AsSpan(i, needle.Length).SequenceEqual(needle))
                return i;
        }
        return -1;
    }
}
