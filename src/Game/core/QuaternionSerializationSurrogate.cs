/*
 * Converts a quaternion to a four-member graph object and back for Save_Formatter, which uses it
 * for D_Game.QUATERNIONaa.
 */
using System.Formats.Nrbf;
using System.Numerics;
using Difframa.Engine.Serialization;

namespace Difframa.Game;

// How a rotation quaternion is stored: members x, y, z, w as Single.
public sealed class QuaternionSerializationSurrogate
{
    public NrbfObject GetObjectData(Quaternion value) =>
        new NrbfObject(Save_Type_Names.Quaternion, Save_Type_Names.Maths_library)
            .Add("x", value.X).Add("y", value.Y).Add("z", value.Z).Add("w", value.W);

    /// <summary>
    /// Nothing is normalised, so the record's default (0, 0, 0, 0) comes back unchanged.
    /// </summary>
    public Quaternion SetObjectData(ClassRecord record) => new(
        NrbfShapeReader.ReadSingle(record, "x"),
        NrbfShapeReader.ReadSingle(record, "y"),
        NrbfShapeReader.ReadSingle(record, "z"),
        NrbfShapeReader.ReadSingle(record, "w"));
}
