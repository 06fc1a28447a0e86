using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Difframa.Engine.Serialization;

/// <summary>
/// Writes single MS-NRBF records to a stream, little-endian, strings length-prefixed in UTF-8.
/// It knows the layout of each record, not the order a serializer puts them in: see
/// <see cref="NrbfGraphWriter"/> for whole object graphs.
/// </summary>
public sealed class NrbfRecordWriter : IDisposable
{
    private readonly BinaryWriter writer;

    /// <summary>Writes to <paramref name="output"/>, which stays open after <see cref="Dispose"/> unless told otherwise.</summary>
    public NrbfRecordWriter(Stream output, bool leaveOpen = true)
    {
        writer = new BinaryWriter(output, new UTF8Encoding(false, false), leaveOpen);
    }

    /// <summary>The stream header, format version 1.0.</summary>
    public void WriteSerializedStreamHeader(int rootId, int headerId)
    {
        writer.Write((byte)NrbfRecordType.SerializedStreamHeader);
        writer.Write(rootId);
        writer.Write(headerId);
        writer.Write(1);
        writer.Write(0);
    }

    /// <summary>Declares <paramref name="libraryName"/> under <paramref name="libraryId"/>.</summary>
    public void WriteBinaryLibrary(int libraryId, string libraryName)
    {
        writer.Write((byte)NrbfRecordType.BinaryLibrary);
        writer.Write(libraryId);
        writer.Write(libraryName);
    }

    /// <summary>The header of a class instance of a declared library; its member values follow.</summary>
    public void WriteClassWithMembersAndTypes(int objectId, string typeName, ReadOnlySpan<string> memberNames,
        ReadOnlySpan<NrbfMemberType> memberTypes, int libraryId)
    {
        writer.Write((byte)NrbfRecordType.ClassWithMembersAndTypes);
        WriteClassInfoAndTypes(objectId, typeName, memberNames, memberTypes);
        writer.Write(libraryId);
    }

    /// <summary>The header of a class instance of the system library; its member values follow.</summary>
    public void WriteSystemClassWithMembersAndTypes(int objectId, string typeName, ReadOnlySpan<string> memberNames,
        ReadOnlySpan<NrbfMemberType> memberTypes)
    {
        writer.Write((byte)NrbfRecordType.SystemClassWithMembersAndTypes);
        WriteClassInfoAndTypes(objectId, typeName, memberNames, memberTypes);
    }

    /// <summary>The header of a class instance that shares the metadata of object <paramref name="metadataId"/>.</summary>
    public void WriteClassWithId(int objectId, int metadataId)
    {
        writer.Write((byte)NrbfRecordType.ClassWithId);
        writer.Write(objectId);
        writer.Write(metadataId);
    }

    /// <summary>A string object.</summary>
    public void WriteBinaryObjectString(int objectId, string value)
    {
        writer.Write((byte)NrbfRecordType.BinaryObjectString);
        writer.Write(objectId);
        writer.Write(value);
    }

    /// <summary>A reference to the object with id <paramref name="idRef"/>.</summary>
    public void WriteMemberReference(int idRef)
    {
        writer.Write((byte)NrbfRecordType.MemberReference);
        writer.Write(idRef);
    }

    /// <summary>A null member value.</summary>
    public void WriteObjectNull() => writer.Write((byte)NrbfRecordType.ObjectNull);

    /// <summary>
    /// The header of a rectangular array of primitives with the given lengths (lower bounds zero);
    /// its items follow, last index varying fastest.
    /// </summary>
    public void WriteRectangularArrayHeader(int objectId, ReadOnlySpan<int> lengths, NrbfPrimitiveType itemType)
    {
        writer.Write((byte)NrbfRecordType.BinaryArray);
        writer.Write(objectId);
        writer.Write((byte)2); // BinaryArrayType.Rectangular
        writer.Write(lengths.Length);
        foreach (int length in lengths)
            writer.Write(length);
        writer.Write((byte)NrbfBinaryType.Primitive);
        writer.Write((byte)itemType);
    }

    /// <summary>Writes the items of a primitive array of any rank in memory order (last index fastest).</summary>
    public void WritePrimitiveItems(Array array)
    {
        ArgumentNullException.ThrowIfNull(array);
        Type element = array.GetType().GetElementType()!;
        ref byte start = ref MemoryMarshal.GetArrayDataReference(array);
        int count = checked((int)array.LongLength);
        if (element == typeof(bool))
        {
            // A bool holding any non-zero byte is true; the format allows only 0 and 1.
            ReadOnlySpan<byte> raw = MemoryMarshal.CreateReadOnlySpan(ref start, count);
            Span<byte> chunk = stackalloc byte[256];
            for (int i = 0; i < count; i += chunk.Length)
            {
                int n = Math.Min(chunk.Length, count - i);
                for (int j = 0; j < n; j++)
                    chunk[j] = raw[i + j] != 0 ? (byte)1 : (byte)0;
                writer.Write(chunk[..n]);
            }
        }
        else if (element == typeof(char))
        {
            foreach (char c in MemoryMarshal.CreateReadOnlySpan(ref Unsafe.As<byte, char>(ref start), count))
                writer.Write(c);
        }
        else if (BitConverter.IsLittleEndian)
        {
            writer.Write(MemoryMarshal.CreateReadOnlySpan(ref start, checked(count * PrimitiveSize(element))));
        }
        else
        {
            foreach (object item in array)
                WritePrimitive(item);
        }
    }

    /// <summary>Writes one boxed primitive value inline, by its runtime type.</summary>
    public void WritePrimitive(object value)
    {
        switch (value)
        {
            case bool v: writer.Write(v); break;
            case byte v: writer.Write(v); break;
            case sbyte v: writer.Write(v); break;
            case char v: writer.Write(v); break;
            case short v: writer.Write(v); break;
            case ushort v: writer.Write(v); break;
            case int v: writer.Write(v); break;
            case uint v: writer.Write(v); break;
            case long v: writer.Write(v); break;
            case ulong v: writer.Write(v); break;
            case float v: writer.Write(v); break;
            case double v: writer.Write(v); break;
            default: throw new ArgumentException($"{value?.GetType().Name ?? "null"} is not a supported primitive", nameof(value));
        }
    }

    /// <summary>Closes the stream.</summary>
    public void WriteMessageEnd() => writer.Write((byte)NrbfRecordType.MessageEnd);

    /// <summary>Flushes buffered bytes to the stream.</summary>
    public void Flush() => writer.Flush();

    /// <summary>Flushes; closes the stream only if the writer was told not to leave it open.</summary>
    public void Dispose() => writer.Dispose();

    private static int PrimitiveSize(Type element) => Type.GetTypeCode(element) switch
    {
        TypeCode.Byte or TypeCode.SByte => 1,
        TypeCode.Int16 or TypeCode.UInt16 => 2,
        TypeCode.Int32 or TypeCode.UInt32 or TypeCode.Single => 4,
        TypeCode.Int64 or TypeCode.UInt64 or TypeCode.Double => 8,
        _ => throw new ArgumentException($"{element.Name} is not a supported primitive item type"),
    };

    private void WriteClassInfoAndTypes(int objectId, string typeName, ReadOnlySpan<string> memberNames,
        ReadOnlySpan<NrbfMemberType> memberTypes)
    {
        if (memberNames.Length != memberTypes.Length)
            throw new ArgumentException("every member needs exactly one type", nameof(memberTypes));
        writer.Write(objectId);
        writer.Write(typeName);
        writer.Write(memberNames.Length);
        foreach (string name in memberNames)
            writer.Write(name);
        foreach (NrbfMemberType type in memberTypes)
            writer.Write((byte)type.BinaryType);
        foreach (NrbfMemberType type in memberTypes)
        {
            switch (type.BinaryType)
            {
                case NrbfBinaryType.Primitive:
                case NrbfBinaryType.PrimitiveArray:
                    writer.Write((byte)type.PrimitiveType);
                    break;
                case NrbfBinaryType.SystemClass:
                    writer.Write(type.ClassName!);
                    break;
                case NrbfBinaryType.Class:
                    writer.Write(type.ClassName!);
                    writer.Write(type.LibraryId);
                    break;
            }
        }
    }
}
