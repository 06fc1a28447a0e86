using System.Numerics;
using Difframa.Content.Props;

namespace Difframa.Content.Levels;

/// <summary>
/// One piece of a diorama: where it stands (<see cref="Centre"/>, the middle of its top surface in
/// the world), how wide it is (<see cref="Size"/>, which also sizes the camera's reach), its plinth
/// (<see cref="Ground"/>) and the scenery both halves share. Stages turn named scenery into differences.
/// </summary>
public sealed record PieceDescription(string Name, Vector3 Centre, float Size, Prop Ground)
{
    /// <summary>What the camera orbits while the piece is played, relative to <see cref="Centre"/>.</summary>
    public Vector3 CameraPoint { get; init; } = new(0, 0.8f, 0);

    public IReadOnlyList<Placement> Scenery { get; init; } = Array.Empty<Placement>();

    public Placement? Find(string id) => Scenery.FirstOrDefault(p => p.Id == id);
}
