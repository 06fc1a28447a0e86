namespace Difframa.Engine.Serialization;

/// <summary>The declared type of one member of a class record: its binary type and additional info.</summary>
public readonly record struct NrbfMemberType
{
    private NrbfMemberType(NrbfBinaryType binaryType, NrbfPrimitiveType primitiveType, string? className, int libraryId)
    {
        BinaryType = binaryType;
        PrimitiveType = primitiveType;
        ClassName = className;
        LibraryId = libraryId;
    }

    /// <summary>How the member is described.</summary>
    public NrbfBinaryType BinaryType { get; }

    /// <summary>The primitive type, for <see cref="NrbfBinaryType.Primitive"/> members.</summary>
    public NrbfPrimitiveType PrimitiveType { get; }

    /// <summary>The class name, for <see cref="NrbfBinaryType.SystemClass"/> and <see cref="NrbfBinaryType.Class"/> members.</summary>
    public string? ClassName { get; }

    /// <summary>The library id, for <see cref="NrbfBinaryType.Class"/> members.</summary>
    public int LibraryId { get; }

    /// <summary>A primitive member written inline.</summary>
    public static NrbfMemberType Primitive(NrbfPrimitiveType type) => new(NrbfBinaryType.Primitive, type, null, 0);

    /// <summary>A string member.</summary>
    public static NrbfMemberType String { get; } = new(NrbfBinaryType.String, 0, null, 0);

    /// <summary>A member whose type belongs to the system library, named in full.</summary>
    public static NrbfMemberType SystemClass(string className) => new(NrbfBinaryType.SystemClass, 0, className, 0);

    /// <summary>A member whose type belongs to the library declared under <paramref name="libraryId"/>.</summary>
    public static NrbfMemberType Class(string className, int libraryId) => new(NrbfBinaryType.Class, 0, className, libraryId);
}
