using System.Numerics;
using Difframa.Engine.Rendering;

namespace Difframa.Engine;

/// <summary>
/// The physics queries in their usual static shape, with the host (or the view) first. Each call
/// forwards to the host's <see cref="PhysicsWorld"/>, which documents the rules: nearest hit within
/// maxDistance, layer masks (null = <see cref="PhysicsWorld.DefaultRaycastLayers"/>), rays from
/// inside a collider not hitting it, disabled colliders and inactive objects never hit.
/// </summary>
public static class Physics
{
    public static bool Raycast(EngineHost host, Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, LayerMask? layerMask = null) =>
        PhysicsWorld.Of(host).Raycast(ray, out hit, maxDistance, layerMask);

    /// <summary>A ray from a point along a direction (normalised here).</summary>
    public static bool Raycast(EngineHost host, Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, LayerMask? layerMask = null) =>
        PhysicsWorld.Of(host).Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);

    /// <summary>
    /// A ray from a view through a screen point in pixels (origin at the bottom left), honouring
    /// the view's rectangle; the distance is measured from the near plane, where the ray starts.
    /// </summary>
    public static bool Raycast(Camera view, Vector2 screenPoint, out RaycastHit hit, float maxDistance = float.PositiveInfinity, LayerMask? layerMask = null) =>
        PhysicsWorld.Of(view.Host).Raycast(view.ScreenPointToRay(screenPoint), out hit, maxDistance, layerMask);

    /// <summary>Every collider the ray hits, one hit each, nearest first.</summary>
    public static RaycastHit[] RaycastAll(EngineHost host, Ray ray, float maxDistance = float.PositiveInfinity, LayerMask? layerMask = null)
    {
        var list = new List<RaycastHit>();
        PhysicsWorld.Of(host).RaycastAll(ray, list, maxDistance, layerMask);
        return list.ToArray();
    }

    public static bool SphereCast(EngineHost host, Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, LayerMask? layerMask = null) =>
        PhysicsWorld.Of(host).SphereCast(origin, radius, direction, out hit, maxDistance, layerMask);

    public static bool CapsuleCast(EngineHost host, Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, LayerMask? layerMask = null) =>
        PhysicsWorld.Of(host).CapsuleCast(point1, point2, radius, direction, out hit, maxDistance, layerMask);

    public static OverlapHit[] OverlapSphere(EngineHost host, Vector3 center, float radius, LayerMask? layerMask = null)
    {
        var list = new List<OverlapHit>();
        PhysicsWorld.Of(host).OverlapSphere(center, radius, list, layerMask);
        return list.ToArray();
    }

    public static OverlapHit[] OverlapCapsule(EngineHost host, Vector3 point1, Vector3 point2, float radius, LayerMask? layerMask = null)
    {
        var list = new List<OverlapHit>();
        PhysicsWorld.Of(host).OverlapCapsule(point1, point2, radius, list, layerMask);
        return list.ToArray();
    }
}
