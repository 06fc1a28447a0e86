using System.Formats.Nrbf;
using System.Numerics;
using Difframa.Engine.Serialization;

namespace Difframa.Game;

// How a 3-component vector is stored: members x, y, z as Single.
public sealed class Vector3SerializationSurrogate
{
    public NrbfObject GetObjectData(Vector3 value) =>
        new NrbfObject(Save_Type_Names.Vector3, Save_Type_Names.Maths_library)
            .Add("x", value.X).Add("y", value.Y).Add("z", value.Z);

    public Vector3 SetObjectData(ClassRecord record) => new(
        NrbfShapeReader.ReadSingle(record, "x"),
        NrbfShapeReader.ReadSingle(record, "y"),
        NrbfShapeReader.ReadSingle(record, "z"));
}
