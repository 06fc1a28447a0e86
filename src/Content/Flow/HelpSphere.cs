using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Game;

namespace Difframa.Content.Flow;

/// <summary>The hint sphere: a soft translucent glow that closes in on an unfound item.</summary>
public static class HelpSphere
{
    // Wide enough to hold the item wherever the hint's random offset (up to one unit) puts it;
    // the close-in later shrinks it to 0.4 of this.
    public const float Diameter = 3.2f;
    // Full visibility of the fades: the fresnel rim stays bright, the middle stays see-through.
    public const float Multiply = 0.85f;
    public static readonly Color Glow = new(1f, 0.78f, 0.25f, 0.6f);

    public static ITemplate Template() => new Template("Help_sphere", (scene, parent) =>
    {
        var go = scene.CreateObject("Help_sphere", parent);
        go.Transform.LocalScale = new Vector3(Diameter);
        go.AddComponent(new MeshFilter { Mesh = MeshFactory.Sphere(0.5f, 32, 20) });
        var material = new Material(Shader.Alpha) { Name = "Help_sphere", Color = Glow };
        material.SetFloat(Sphere_help_size.Multiply, Multiply);
        go.AddComponent<MeshRenderer>().Material = material;
        go.AddComponent<Sphere_help_size>();
        return go;
    });
}
