using System.Numerics;
using Difframa.Content.Props;
using Difframa.Engine;

namespace Difframa.Content.Levels;

/// <summary>
/// One prop standing on a piece: <see cref="Position"/> is relative to the centre of the piece's
/// top surface (y = 0 is the ground), <see cref="Yaw"/> turns it about the vertical in degrees,
/// <see cref="Scale"/> sizes it evenly. <see cref="Id"/> names it so that a stage can turn it into
/// a difference; plain scenery may leave it empty.
/// </summary>
public sealed record Placement(string Id, Prop Prop, Vector3 Position, float Yaw = 0f, float Scale = 1f)
{
    /// <summary>Extra lean about X and Z in degrees (a fallen sign, a leaning sled).</summary>
    public Vector3 Tilt { get; init; }

    /// <summary>
    /// Scenery catches taps with its own shape (what hides an item also stops a tap meant for it);
    /// false lets taps through, for things too thin to hide anything.
    /// </summary>
    public bool BlocksTaps { get; init; } = true;

    public Quaternion Rotation => Quat.Euler(Tilt.X, Yaw, Tilt.Z);

    /// <summary>The placement's transform relative to the piece.</summary>
    public Matrix4x4 Matrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);

    /// <summary>Scenery at ground level: (x, z) on the piece, turned and sized.</summary>
    public static Placement At(string id, Prop prop, float x, float z, float yaw = 0f, float scale = 1f) =>
        new(id, prop, new Vector3(x, 0, z), yaw, scale);
}
