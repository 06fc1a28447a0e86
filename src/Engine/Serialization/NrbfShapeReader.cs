using System.Formats.Nrbf;

namespace Difframa.Engine.Serialization;

/// <summary>
/// Reads MS-NRBF payloads by record shape and member name through System.Formats.Nrbf, which
/// never instantiates a type named by the payload. Type and library names are not checked, so
/// streams written under other names read the same. Every failure is an <see cref="NrbfShapeException"/>.
/// </summary>
public static class NrbfShapeReader
{
    /// <summary>Decodes <paramref name="payload"/>, whose root must be a class record.</summary>
    public static ClassRecord DecodeClass(byte[] payload)
    {
        ArgumentNullException.ThrowIfNull(payload);
        if (payload.Length == 0)
            throw new NrbfShapeException("the file is empty");
        SerializationRecord root;
        try
        {
            using var stream = new MemoryStream(payload, writable: false);
            root = NrbfDecoder.Decode(stream, out _, options: null, leaveOpen: false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new NrbfShapeException($"not a readable NRBF stream ({e.GetType().Name}: {e.Message})", e);
        }
        return root as ClassRecord
            ?? throw new NrbfShapeException($"the root is a {root.RecordType} record, not a class");
    }

    /// <summary>The Int32 member <paramref name="member"/>.</summary>
    public static int ReadInt32(ClassRecord record, string member) => Read(record, member, "Int32", r => r.GetInt32(member));

    /// <summary>The Single member <paramref name="member"/>.</summary>
    public static float ReadSingle(ClassRecord record, string member) => Read(record, member, "Single", r => r.GetSingle(member));

    /// <summary>The Boolean member <paramref name="member"/>.</summary>
    public static bool ReadBoolean(ClassRecord record, string member) => Read(record, member, "Boolean", r => r.GetBoolean(member));

    /// <summary>The string member <paramref name="member"/>; null when the stream holds a null.</summary>
    public static string? ReadString(ClassRecord record, string member) => Read(record, member, "a string", r => r.GetString(member));

    /// <summary>The class-record member <paramref name="member"/>, which must not be null.</summary>
    public static ClassRecord ReadClass(ClassRecord record, string member) =>
        Read(record, member, "a class record", r => r.GetClassRecord(member))
        ?? throw new NrbfShapeException($"member '{member}' is null");

    /// <summary>
    /// The array member <paramref name="member"/> as a <typeparamref name="TArray"/> (e.g. bool[,]),
    /// which must have exactly the given lengths.
    /// </summary>
    public static TArray ReadArray<TArray>(ClassRecord record, string member, params int[] lengths) where TArray : class
    {
        ArgumentNullException.ThrowIfNull(lengths);
        ArrayRecord array = Read(record, member, "an array", r => r.GetArrayRecord(member))
            ?? throw new NrbfShapeException($"member '{member}' is null");
        ReadOnlySpan<int> found = array.Lengths;
        if (array.Rank != lengths.Length || !found.SequenceEqual(lengths))
        {
            throw new NrbfShapeException(
                $"member '{member}' has lengths [{string.Join(", ", found.ToArray())}], expected [{string.Join(", ", lengths)}]");
        }
        try
        {
            return (TArray)(object)array.GetArray(typeof(TArray), allowNulls: false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new NrbfShapeException($"member '{member}' is not a {typeof(TArray).Name} ({e.Message})", e);
        }
    }

    private static T Read<T>(ClassRecord record, string member, string expected, Func<ClassRecord, T> get)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (!record.HasMember(member))
            throw new NrbfShapeException($"member '{member}' is missing");
        try
        {
            return get(record);
        }
        catch (InvalidOperationException e)
        {
            throw new NrbfShapeException($"member '{member}' is not {expected}", e);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A damaged payload can still decode and fail only when a member is resolved,
            // e.g. a reference to a record that is not there.
            throw new NrbfShapeException($"member '{member}' cannot be read ({e.GetType().Name}: {e.Message})", e);
        }
    }
}
