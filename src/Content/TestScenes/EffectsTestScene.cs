/*
 * Builds a scene in which two particle systems, three outlined props and a screen overlay can be
 * watched together. The static content is placed first, then a driver object is created and given
 * the outlines and the overlay, since those are what change while the scene runs. The particle
 * systems need no driver: their settings are complete once Build returns.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Content.TestScenes;

/// <summary>
/// "Test_Effects": particles emitted from a mesh surface (scaled by the object's scale) with
/// size and colour over life, a looping burst, outlines of several colours and widths switched
/// on and off at run time, and a full-screen overlay that darkens now and then.
/// </summary>
public static class EffectsTestScene
{
    public const string Name = "Test_Effects";

    public static void Build(Scene scene)
    {
        TestProps.Atmosphere(scene, 0.015f);
        // A sky of the scene's two sky colours rather than a dome.
        TestProps.View(scene, "Camera", new Vector3(0, 3.6f, -7.5f), new Vector3(0, 1f, 1f), 55f, Rect.Full, LayerMask.Everything)
            .ClearFlags = CameraClearFlags.Skybox;
        TestProps.Place(scene, "Ground", MeshFactory.Cylinder(9f, 0.5f, 48), TestProps.Lit(new Color(0.35f, 0.5f, 0.3f), 0.05f), new Vector3(0, -0.25f, 0));

        var ringMesh = MeshFactory.Torus(0.8f, 0.18f, 40, 12);
        var ring = TestProps.Place(scene, "Emitting_Ring", ringMesh, TestProps.Lit(new Color(0.9f, 0.6f, 0.2f), 0.5f, 1f), new Vector3(-3f, 1.2f, 0), 0, 1.5f);
        // Tips the ring by 70 degrees after placing, because Place is given only a turn and a
        // scale here.
        ring.Transform.LocalRotation = Quat.Euler(70, 0, 0);
        var glow = ring.AddComponent<ParticleSystem>();
        glow.Shape = ParticleShape.Mesh;
        glow.ShapeMesh = ringMesh;
        // The emitter is on the ring itself: its transform already carries the ring's scale.
        glow.ShapeScale = Vector3.One;
        // At 80 particles a second and lives of 0.8 to 1.3 seconds, about 84 are alive at a time
        // once the flow is steady.
        glow.RateOverTime = 80;
        glow.StartLifetimeMin = 0.8f; glow.StartLifetimeMax = 1.3f;
        glow.StartSpeedMin = 0.2f; glow.StartSpeedMax = 0.6f;
        glow.StartSizeMin = 0.12f; glow.StartSizeMax = 0.22f;
        glow.SizeOverLifetime = AnimationCurve.Linear(0, 1, 1, 0.2f);
        // Alpha goes from 1 through 0.8 at half life to 0, so particles fade out instead of
        // vanishing while still bright.
        glow.ColorOverLifetime = new Gradient((0f, new Color(1, 1, 0.6f, 1)), (0.5f, new Color(1, 0.6f, 0.2f, 0.8f)), (1f, new Color(1, 0.3f, 0.1f, 0)));
        var glowMat = new Material(Shader.ParticlesAdditive);
        glowMat.SetColor("_Emission_Color", new Color(1f, 0.8f, 0.4f));
        glow.Material = glowMat;

        var burstGo = scene.CreateObject("Burst");
        burstGo.Transform.Position = new Vector3(3f, 1.5f, 0);
        var burst = burstGo.AddComponent<ParticleSystem>();
        burst.Shape = ParticleShape.Sphere;
        burst.ShapeRadius = 0.2f;
        // With no steady rate, every particle comes from the burst added below.
        burst.RateOverTime = 0;
        // The longest-lived particle ends at about 0.05 + 1.6 = 1.65 seconds, so one burst has
        // died out before the next 2-second cycle begins. Raising the lifetime past that makes the
        // bursts overlap.
        burst.Duration = 2f;
        burst.Bursts.Add(new ParticleBurst(0.05f, 60));
        burst.StartLifetimeMin = 0.9f; burst.StartLifetimeMax = 1.6f;
        burst.StartSpeedMin = 2f; burst.StartSpeedMax = 3.5f;
        burst.StartSizeMin = 0.15f; burst.StartSizeMax = 0.3f;
        burst.Gravity = 3f;
        burst.Drag = 0.8f;
        burst.ColorOverLifetime = Gradient.Between(new Color(0.6f, 0.9f, 1f, 1f), new Color(0.2f, 0.4f, 1f, 0f));
        var burstMat = new Material(Shader.ParticlesAdditive);
        burstMat.SetColor("_Emission_Color", new Color(0.5f, 0.8f, 1f) * 2f);
        burst.Material = burstMat;

        var driver = scene.CreateObject("Driver").AddComponent<Test_effects_driver>();
        var outlined = new (Mesh Mesh, Color Color, float Width, Vector3 Pos)[]
        {
            (TestProps.Barrel(new Color(0.7f, 0.3f, 0.2f)), new Color(1f, 0.9f, 0.1f), 1.2f, new Vector3(-1.5f, 0, 2.5f)),
            (TestProps.Crate(new Color(0.6f, 0.45f, 0.3f)), new Color(0.2f, 1f, 0.4f), 2f, new Vector3(0.5f, 0, 2.5f)),
            (TestProps.Mushroom(new Color(0.8f, 0.2f, 0.3f)), new Color(1f, 1f, 1f), 3f, new Vector3(2.5f, 0, 2.5f)),
        };
        for (int i = 0; i < outlined.Length; i++)
        {
            // The turn is 0, 15 and 30 degrees for the three props. The material stays white
            // because the colour was already given to each mesh.
            var go = TestProps.Place(scene, $"Outlined_{i}", outlined[i].Mesh, TestProps.Lit(Color.White, 0.2f), outlined[i].Pos, 15 * i, 1.8f);
            var o = go.AddComponent<Outline>();
            o.OutlineColor = outlined[i].Color;
            o.OutlineWidth = outlined[i].Width;
            // This list is the link made here between the driver and the outlines, so a new
            // outlined prop must be added to it as well.
            driver.Outlines.Add(o);
        }

        var fade = scene.CreateObject("Fade").AddComponent<ScreenOverlay>();
        // Alpha starts at 0, so the overlay leaves the picture clear until its colour is changed.
        fade.Color = new Color(0.02f, 0.02f, 0.05f, 0f);
        fade.SortingOrder = 10;
        driver.Overlay = fade;
    }
}
