using System.Numerics;

namespace Difframa.Engine;

/// <summary>
/// A collider that a query sphere or capsule overlaps, with how to get out of it: moving the
/// query shape by <see cref="Normal"/> times <see cref="Depth"/> ends the overlap with this collider.
/// For a mesh the move clears every triangle the shape overlaps (found in a few rounds of pushing);
/// only a shape squeezed between faces that push opposite ways gets the deepest triangle's push alone.
/// </summary>
/// <param name="Collider">The collider overlapped.</param>
/// <param name="Point">World point on the collider's surface nearest to the query shape (for a deep overlap, where the push leaves it).</param>
/// <param name="Normal">Unit push-out direction, away from the collider.</param>
/// <param name="Depth">Penetration depth (greater than 0).</param>
/// <param name="TriangleIndex">For a mesh collider, the index in the mesh's triangle list of the deepest triangle; -1 otherwise.</param>
public readonly record struct OverlapHit(Collider Collider, Vector3 Point, Vector3 Normal, float Depth, int TriangleIndex);
