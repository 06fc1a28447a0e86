/*
 * Writes object graphs to bytes with NrbfGraphWriter and reads them back through NrbfShapeReader,
 * pinning down how members are found and how bad input fails. Sample supplies the graph, Decode
 * turns it into a ClassRecord, and the two theories run mismatched reads and damaged payloads
 * against it. Both kinds of failure must surface as NrbfShapeException, so a caller has one type
 * to catch.
 */
using System.Formats.Nrbf;
using Difframa.Engine.Serialization;

namespace Difframa.Engine.Tests.Serialization;

public class NrbfShapeReaderTests
{
    private static ClassRecord Decode(NrbfObject graph) => NrbfShapeReader.DecodeClass(NrbfGraphWriter.ToBytes(graph));

    /// <summary>
    /// The type and library names are arbitrary, because reading goes by member name. Mismatches
    /// and Unreadable build on this graph too, so renaming or reshaping a member here changes what
    /// their rows should expect.
    /// </summary>
    private static NrbfObject Sample() => new NrbfObject("Anything", "Any.Library, Version=9.9.9.9")
        .Add("i", 7)
        .Add("f", 2.5f)
        .Add("b", true)
        .Add("s", "text")
        .Add("none", (string?)null)
        .Add("v", new NrbfObject("Vec", "Other").Add("x", 1f))
        .Add("grid", new bool[2, 3])
        .Add("ints", new int[2, 3]);

    [Fact]
    public void Reads_members_by_name_whatever_the_type_names()
    {
        ClassRecord r = Decode(Sample());
        Assert.Equal(7, NrbfShapeReader.ReadInt32(r, "i"));
        Assert.Equal(2.5f, NrbfShapeReader.ReadSingle(r, "f"));
        Assert.True(NrbfShapeReader.ReadBoolean(r, "b"));
        Assert.Equal("text", NrbfShapeReader.ReadString(r, "s"));
        Assert.Null(NrbfShapeReader.ReadString(r, "none"));
        Assert.Equal(1f, NrbfShapeReader.ReadSingle(NrbfShapeReader.ReadClass(r, "v"), "x"));
        Assert.Equal(6, NrbfShapeReader.ReadArray<bool[,]>(r, "grid", 2, 3).Length);
    }

    /// <summary>
    /// Each row holds a label for the failure output, the read to attempt and a fragment of the
    /// expected message. The grid is 2 by 3, so asking for 3 by 2 must fail although both hold six
    /// items.
    /// </summary>
    public static TheoryData<string, Action<ClassRecord>, string> Mismatches => new()
    {
        { "missing member", r => NrbfShapeReader.ReadInt32(r, "absent"), "'absent' is missing" },
        { "float read as int", r => NrbfShapeReader.ReadInt32(r, "f"), "'f' is not Int32" },
        { "int read as bool", r => NrbfShapeReader.ReadBoolean(r, "i"), "'i' is not Boolean" },
        { "object read as string", r => NrbfShapeReader.ReadString(r, "v"), "'v' is not a string" },
        { "string read as object", r => NrbfShapeReader.ReadClass(r, "s"), "'s' is not a class record" },
        { "null read as object", r => NrbfShapeReader.ReadClass(r, "none"), "'none' is null" },
        { "wrong lengths", r => NrbfShapeReader.ReadArray<bool[,]>(r, "grid", 3, 2), "has lengths [2, 3], expected [3, 2]" },
        { "wrong rank", r => NrbfShapeReader.ReadArray<bool[,,]>(r, "grid", 2, 3, 1), "expected [2, 3, 1]" },
        { "wrong item type", r => NrbfShapeReader.ReadArray<bool[,]>(r, "ints", 2, 3), "'ints' is not a Boolean[,]" },
        { "primitive read as array", r => NrbfShapeReader.ReadArray<bool[,]>(r, "i", 2, 3), "'i' is not an array" },
    };

    [Theory]
    [MemberData(nameof(Mismatches))]
    public void A_shape_mismatch_names_the_member(string because, Action<ClassRecord> read, string message)
    {
        ClassRecord r = Decode(Sample());
        var e = Assert.Throws<NrbfShapeException>(() => read(r));
        Assert.True(e.Message.Contains(message, StringComparison.Ordinal), $"{because}: {e.Message}");
    }

    public static TheoryData<string, byte[]> Unreadable()
    {
        byte[] good = NrbfGraphWriter.ToBytes(Sample());
        var random = new byte[512];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(5).NextBytes(random);
        var stringRoot = new MemoryStream();
        // This stream is well formed, but its root id 1 names a string, so decoding must reject it
        // for its shape and not for damage.
        using (var w = new NrbfRecordWriter(stringRoot))
        {
            w.WriteSerializedStreamHeader(1, -1);
            w.WriteBinaryObjectString(1, "just text");
            w.WriteMessageEnd();
        }
        // The header record is one type byte and four 32-bit integers, hence 17 bytes for a
        // payload that stops right after it.
        return new()
        {
            { "empty", [] },
            { "truncated", good[..(good.Length / 2)] },
            { "no message end", good[..^1] },
            { "random bytes", random },
            { "header only", good[..17] },
            { "string root", stringRoot.ToArray() },
        };
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Unreadable_payloads_fail_with_one_exception_type(string because, byte[] payload)
    {
        // Record.Exception catches whatever is thrown, so a wrong type, or no exception, is
        // reported together with the row's label.
        var e = Record.Exception(() => NrbfShapeReader.DecodeClass(payload));
        Assert.True(e is NrbfShapeException, $"{because}: {e?.GetType().Name ?? "no exception"}");
    }
}
