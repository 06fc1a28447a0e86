namespace Difframa.Engine.Serialization;

internal static class NrbfPrimitives
{
    public static NrbfPrimitiveType TypeOf(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => NrbfPrimitiveType.Boolean,
        TypeCode.Byte => NrbfPrimitiveType.Byte,
        TypeCode.SByte => NrbfPrimitiveType.SByte,
        TypeCode.Char => NrbfPrimitiveType.Char,
        TypeCode.Int16 => NrbfPrimitiveType.Int16,
        TypeCode.UInt16 => NrbfPrimitiveType.UInt16,
        TypeCode.Int32 => NrbfPrimitiveType.Int32,
        TypeCode.UInt32 => NrbfPrimitiveType.UInt32,
        TypeCode.Int64 => NrbfPrimitiveType.Int64,
        TypeCode.UInt64 => NrbfPrimitiveType.UInt64,
        TypeCode.Single => NrbfPrimitiveType.Single,
        TypeCode.Double => NrbfPrimitiveType.Double,
        _ => throw new ArgumentException($"{type.Name} is not a supported primitive type"),
    };

    // What Type.FullName gives for the array type, e.g. "System.Boolean[,]".
    public static string ArrayClassName(Array array) =>
        array.GetType().GetElementType()!.FullName + "[" + new string(',', array.Rank - 1) + "]";
}
