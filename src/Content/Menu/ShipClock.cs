/*
 * Builds a clock as one static mesh for case, dial and hour marks, plus three separate hand
 * objects parented to it. The case mesh has the centre baked into its vertices, while each hand
 * carries it in its transform, so a hand can turn about its own origin. Nothing here sets the
 * time: the hand transforms are passed to the Time_main component that Build attaches and returns.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Game;

namespace Difframa.Content.Menu;

/// <summary>A brass ship's clock that keeps the player's own time, for the top of the trophy cabinet.</summary>
internal static class ShipClock
{
    private static readonly Color Brass = new(0.85f, 0.66f, 0.3f);
    private static readonly Color Face = new(0.96f, 0.93f, 0.84f);
    private static readonly Color Ink = new(0.12f, 0.1f, 0.1f);
    private static readonly Color Red = new(0.75f, 0.16f, 0.12f);

    /// <summary>
    /// Radius of the dial only: the brass case reaches 0.025 further, and the foot's underside lies
    /// 0.27 below the centre.
    /// </summary>
    public const float Radius = 0.21f;

    // The face looks toward -z; seen from there a turn about +z runs anticlockwise, so the clock
    // counts its angles the other way round.
    public static Time_main Build(Scene scene, Transform parent, Vector3 centre)
    {
        // Tips the cylinders' axis from y to z, so their flat ends face the viewer.
        var toViewer = Quat.Euler(90, 0, 0);
        var body = new MeshBuilder()
            .Add(MeshFactory.Cylinder(Radius + 0.025f, 0.05f, 28), centre + new Vector3(0, 0, 0.01f), toViewer, Vector3.One, Brass)
            .Add(MeshFactory.Cylinder(Radius, 0.02f, 28), centre + new Vector3(0, 0, -0.02f), toViewer, Vector3.One, Face)
            .Add(MeshFactory.Box(new Vector3(0.16f, 0.08f, 0.1f)), centre + new Vector3(0, -Radius - 0.02f, 0.01f), Quaternion.Identity, Vector3.One, Brass);
        for (int i = 0; i < 12; i++)
        {
            // Zero is at the top and angles grow towards +x: i = 3 gives (0.168, 0). The mark's
            // -90 degree turn then lays its long side along the radius.
            float a = i * MathF.PI / 6;
            var at = centre + new Vector3(MathF.Sin(a), MathF.Cos(a), 0) * (Radius * 0.8f) + new Vector3(0, 0, -0.032f);
            var size = i % 3 == 0 ? new Vector3(0.014f, 0.04f, 0.005f) : new Vector3(0.008f, 0.022f, 0.005f);
            body.Add(MeshFactory.Box(size), at, Quat.Euler(0, 0, -i * 30), Vector3.One, Ink);
        }
        var material = new Material(Shader.Lit) { Name = "Ship clock" };
        var clock = scene.CreateObject("Ship_clock", parent);
        clock.AddComponent(new MeshFilter { Mesh = body.Build("ship clock") });
        clock.AddComponent<MeshRenderer>().Material = material;

        Transform Hand(string name, float length, float width, float depth, Color colour)
        {
            var hand = scene.CreateObject(name, clock.Transform);
            hand.Transform.Position = centre + new Vector3(0, 0, -depth);
            // Shifting the box by 0.4 of its length leaves a tenth behind the pivot as a tail and
            // nine tenths ahead.
            var mesh = new MeshBuilder().Add(MeshFactory.Box(new Vector3(width, length, 0.004f)), new Vector3(0, length * 0.4f, 0), Color.White).Build(name);
            hand.AddComponent(new MeshFilter { Mesh = mesh });
            hand.AddComponent<MeshRenderer>().Material = new Material(Shader.Lit) { Name = name, Color = colour };
            return hand.Transform;
        }
        // Depths step by 0.005 and hands are 0.004 thick, so they pass without touching.
        var hour = Hand("Hour", Radius * 0.6f, 0.02f, 0.038f, Ink);
        var minute = Hand("Minute", Radius * 0.9f, 0.013f, 0.043f, Ink);
        var second = Hand("Seconds", Radius * 0.95f, 0.006f, 0.048f, Red);
        return (Time_main)clock.AddComponent(new Time_main { Hour = hour, Minute = minute, Seconds = second, Clockwise_flag = false });
    }
}
