namespace Difframa.Engine.Serialization;

/// <summary>How a member's type is described in a class record (MS-NRBF 2.1.2.2).</summary>
public enum NrbfBinaryType : byte
{
    /// <summary>A primitive value written inline; the additional info is its <see cref="NrbfPrimitiveType"/>.</summary>
    Primitive = 0,
    /// <summary>A string object.</summary>
    String = 1,
    /// <summary>Any object.</summary>
    Object = 2,
    /// <summary>A type of the system library; the additional info is its full type name.</summary>
    SystemClass = 3,
    /// <summary>A type of another library; the additional info is its name and library id.</summary>
    Class = 4,
    /// <summary>A single-dimensional array of objects.</summary>
    ObjectArray = 5,
    /// <summary>A single-dimensional array of strings.</summary>
    StringArray = 6,
    /// <summary>A single-dimensional array of primitives; the additional info is the item type.</summary>
    PrimitiveArray = 7,
}
