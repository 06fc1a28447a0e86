using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Content.TestScenes;

/// <summary>
/// "Test_Sky": one full view looking at a low sun over a flat ground, with the horizon across
/// the picture, so the sky's disc, glow and the gradient's bend at the horizon are all in view.
/// </summary>
public static class SkyTestScene
{
    public const string Name = "Test_Sky";

    public static void Build(Scene scene)
    {
        var rs = RenderSettings.Of(scene.Host);
        rs.Reset();
        rs.AmbientSkyColor = new Color(0.4f, 0.46f, 0.58f);
        rs.AmbientGroundColor = new Color(0.22f, 0.2f, 0.16f);
        // Low and straight ahead (its light comes back towards the view, which looks along +z).
        var sun = scene.CreateObject("Sun");
        sun.Transform.Rotation = Quat.Euler(9, 188, 0);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.9f, 0.75f);
        light.Intensity = 0.9f;
        TestProps.SkyDome(scene);
        var cam = TestProps.View(scene, "Camera", new Vector3(0, 3f, -30f), new Vector3(0, 8f, 20f), 60f, Rect.Full, LayerMask.GetMask("Default"));
        cam.ClearFlags = CameraClearFlags.SolidColor;
        TestProps.Place(scene, "Ground", MeshFactory.Plane(120, 120, 1, 1), TestProps.Lit(new Color(0.42f, 0.55f, 0.3f), 0.05f), Vector3.Zero);
        TestProps.Place(scene, "Tower", MeshFactory.Cylinder(1.5f, 14f, 24), TestProps.Lit(new Color(0.7f, 0.62f, 0.55f)), new Vector3(-9f, 7f, 10f));
    }
}
