using System.Numerics;

namespace Difframa.Engine;

/// <summary>
/// Where a ray or a swept shape met a collider. Meaningful only when the query returned true;
/// otherwise it is <c>default</c> and <see cref="Collider"/> is null.
/// </summary>
/// <param name="Point">World point of contact (for a sweep: on the collider's surface).</param>
/// <param name="Normal">Unit surface normal there, pointing out of the collider toward the query.</param>
/// <param name="Distance">Distance travelled along the query direction before the contact.</param>
/// <param name="Collider">The collider met.</param>
/// <param name="TriangleIndex">For a mesh collider, the index of the triangle in the mesh's triangle list (three indices per triangle); -1 otherwise.</param>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider, int TriangleIndex)
{
    public Transform Transform => Collider.Transform;

    public GameObject GameObject => Collider.GameObject;
}
