/*
 * Builds two toothed wheels and hands them to a Rotate_Gears component, which does the turning.
 * Build places a root object at the given centre, calls its local function Cog once per wheel,
 * then adds the component to the root. The wheels have to be made first, because the component's
 * gear list holds their transforms.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Game;

namespace Difframa.Content.Menu;

/// <summary>Two great meshing cogs standing behind the level wheel's hub, turned by the gear train.</summary>
internal static class WheelCogs
{
    private static readonly Color Brass = new(0.72f, 0.54f, 0.26f);
    private static readonly Color Iron = new(0.26f, 0.25f, 0.28f);

    public static Rotate_Gears Build(Scene scene, Vector3 centre)
    {
        var root = scene.CreateObject("Wheel_cogs");
        root.Transform.Position = centre;
        // Each part carries its colour into the mesh, so both cogs can share this one material.
        var material = new Material(Shader.Lit) { Name = "Cogs" };
        Transform Cog(string name, float radius, int teeth, Vector3 at, float phase)
        {
            var b = new MeshBuilder();
            var axis = Quat.Euler(90, 0, 0);
            b.Add(MeshFactory.Cylinder(radius, 0.8f, 48), Vector3.Zero, axis, Vector3.One, Brass);
            b.Add(MeshFactory.Cylinder(radius * 0.28f, 1.2f, 24), Vector3.Zero, axis, Vector3.One, Iron);
            // A bar runs right across the hub, so four of them at 45 degree steps read as eight
            // spokes.
            for (int i = 0; i < 4; i++)
                b.Add(MeshFactory.Box(new Vector3(radius * 1.5f, radius * 0.12f, 0.9f)), Vector3.Zero, Quat.Euler(0, 0, i * 45), Vector3.One, Iron);
            for (int i = 0; i < teeth; i++)
            {
                float a = i * 360f / teeth;
                var dir = Vector3.Transform(Vector3.UnitY, Quat.Euler(0, 0, a));
                // Centred at 1.08 radius and 0.2 radius long, a tooth reaches from 0.98 to 1.18
                // radius, so its root sinks into the disc and leaves no gap.
                b.Add(MeshFactory.Box(new Vector3(radius * 0.16f, radius * 0.2f, 0.7f)), dir * (radius + radius * 0.08f), Quat.Euler(0, 0, a), Vector3.One, Brass);
            }
            var cog = scene.CreateObject(name, root.Transform);
            cog.Transform.LocalPosition = at;
            cog.Transform.LocalEulerAngles = new Vector3(0, 0, phase);
            cog.AddComponent(new MeshFilter { Mesh = b.Build(name) });
            cog.AddComponent<MeshRenderer>().Material = material;
            return cog.Transform;
        }
        // Tooth counts 24 and 16: the small cog turns half as fast again, the other way round.
        var big = Cog("Cog_big", 6f, 24, new Vector3(-4.2f, 0, 0), 0);
        // The phase is half the tooth pitch: 360 / 16 = 22.5, halved 11.25. The centres lie about
        // 10.9 apart, less than the tip radii 7.08 + 4.72 = 11.8, so the teeth reach between each
        // other; a new radius, tooth count or position needs the other numbers worked out again.
        var small = Cog("Cog_small", 4f, 16, new Vector3(6.6f, -1.5f, 0.2f), 11.25f);
        return (Rotate_Gears)root.AddComponent(new Rotate_Gears
        {
            speed_rotate = 0.25f,
            gears = new[]
            {
                new Gears_Rotate { gear = big, сlockwise = true, speed = 1f },
                new Gears_Rotate { gear = small, сlockwise = false, speed = 1.5f },
            },
        });
    }
}
