namespace Difframa.Engine.Serialization;

/// <summary>Record type codes of the .NET Remoting Binary Format (MS-NRBF 2.1.2.1).</summary>
public enum NrbfRecordType : byte
{
    /// <summary>Stream header with root and header ids and the format version.</summary>
    SerializedStreamHeader = 0,
    /// <summary>Class instance that reuses the metadata of an earlier record.</summary>
    ClassWithId = 1,
    /// <summary>System class instance with member names only.</summary>
    SystemClassWithMembers = 2,
    /// <summary>Class instance with member names only.</summary>
    ClassWithMembers = 3,
    /// <summary>System-library class instance with member names and types.</summary>
    SystemClassWithMembersAndTypes = 4,
    /// <summary>Class instance with member names, types and its library id.</summary>
    ClassWithMembersAndTypes = 5,
    /// <summary>A string object with its own id.</summary>
    BinaryObjectString = 6,
    /// <summary>Array of any shape with its lengths and item type.</summary>
    BinaryArray = 7,
    /// <summary>Primitive value preceded by its type code.</summary>
    MemberPrimitiveTyped = 8,
    /// <summary>Reference to an object written elsewhere in the stream.</summary>
    MemberReference = 9,
    /// <summary>A null value.</summary>
    ObjectNull = 10,
    /// <summary>End of the stream.</summary>
    MessageEnd = 11,
    /// <summary>Declares a library name under an id.</summary>
    BinaryLibrary = 12,
}
