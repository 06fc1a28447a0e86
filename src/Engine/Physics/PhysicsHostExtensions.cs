namespace Difframa.Engine;

/// <summary>Reaching a host's physics world: <c>host.Physics().Raycast(...)</c>.</summary>
public static class PhysicsHostExtensions
{
    /// <summary>The host's physics world, created on first use.</summary>
    public static PhysicsWorld Physics(this EngineHost host) => PhysicsWorld.Of(host);
}
