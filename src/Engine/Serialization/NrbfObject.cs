namespace Difframa.Engine.Serialization;

/// <summary>
/// A class instance to be written by <see cref="NrbfGraphWriter"/>: a type name, the library it
/// belongs to (null for the system library, "mscorlib") and its members in order. Used as the
/// root it is a reference object; used as a member it is a value object written inline.
/// </summary>
public sealed class NrbfObject
{
    private readonly List<NrbfMember> members = new();

    /// <summary>Creates an instance of <paramref name="typeName"/> in <paramref name="libraryName"/> (null: system library).</summary>
    public NrbfObject(string typeName, string? libraryName)
    {
        ArgumentException.ThrowIfNullOrEmpty(typeName);
        if (libraryName is not null)
            ArgumentException.ThrowIfNullOrEmpty(libraryName);
        TypeName = typeName;
        LibraryName = libraryName;
    }

    /// <summary>The type name written in the class record.</summary>
    public string TypeName { get; }

    /// <summary>The library name, or null for a type of the system library.</summary>
    public string? LibraryName { get; }

    /// <summary>The members in the order they are written.</summary>
    public IReadOnlyList<NrbfMember> Members => members;

    /// <summary>Adds a Boolean member.</summary>
    public NrbfObject Add(string name, bool value) => AddMember(name, value);
    /// <summary>Adds a Byte member.</summary>
    public NrbfObject Add(string name, byte value) => AddMember(name, value);
    /// <summary>Adds an SByte member.</summary>
    public NrbfObject Add(string name, sbyte value) => AddMember(name, value);
    /// <summary>Adds a Char member.</summary>
    public NrbfObject Add(string name, char value) => AddMember(name, value);
    /// <summary>Adds an Int16 member.</summary>
    public NrbfObject Add(string name, short value) => AddMember(name, value);
    /// <summary>Adds a UInt16 member.</summary>
    public NrbfObject Add(string name, ushort value) => AddMember(name, value);
    /// <summary>Adds an Int32 member.</summary>
    public NrbfObject Add(string name, int value) => AddMember(name, value);
    /// <summary>Adds a UInt32 member.</summary>
    public NrbfObject Add(string name, uint value) => AddMember(name, value);
    /// <summary>Adds an Int64 member.</summary>
    public NrbfObject Add(string name, long value) => AddMember(name, value);
    /// <summary>Adds a UInt64 member.</summary>
    public NrbfObject Add(string name, ulong value) => AddMember(name, value);
    /// <summary>Adds a Single member.</summary>
    public NrbfObject Add(string name, float value) => AddMember(name, value);
    /// <summary>Adds a Double member.</summary>
    public NrbfObject Add(string name, double value) => AddMember(name, value);

    /// <summary>Adds a string member; null is written as a null record. The same string instance is written once and referenced after.</summary>
    public NrbfObject Add(string name, string? value) => AddMember(name, value);

    /// <summary>Adds a nested value object, written inline with a negative id.</summary>
    public NrbfObject Add(string name, NrbfObject value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (ReferenceEquals(value, this))
            throw new ArgumentException("an object cannot contain itself", nameof(value));
        return AddMember(name, value);
    }

    /// <summary>
    /// Adds a rectangular array of primitives of rank 2 or more with zero lower bounds, typed as
    /// its system class (e.g. "System.Boolean[,]") and written after its owner as a BinaryArray.
    /// </summary>
    public NrbfObject Add(string name, Array value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value.Rank < 2)
            throw new ArgumentException("single-dimensional arrays are not supported", nameof(value));
        for (int d = 0; d < value.Rank; d++)
        {
            if (value.GetLowerBound(d) != 0)
                throw new ArgumentException("arrays with non-zero lower bounds are not supported", nameof(value));
        }
        NrbfPrimitives.TypeOf(value.GetType().GetElementType()!);
        return AddMember(name, value);
    }

    private NrbfObject AddMember(string name, object? value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        members.Add(new NrbfMember(name, value));
        return this;
    }
}
