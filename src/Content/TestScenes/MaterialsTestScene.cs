/*
 * Lays out one sample of each material on a stage, row by row, so that they can be compared in a
 * single view. Most samples are fixed once placed. The item-find, alpha and fog materials are kept
 * in locals because the animator created at the end receives the very objects that were passed to
 * Place, and works on them at run time. The private helpers build lit variants that differ from
 * the plain one in a single property or keyword.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Content.TestScenes;

/// <summary>
/// "Test_Materials": every library shader and the material properties the game drives — lit
/// smoothness and metal, "_EMISSION" on and off, a "_FogColor" override, the found-item sweep
/// ("_Color_Add", "_Line"), "Shader Graphs/Alpha" with "_Multiply", the fog layer with two
/// reveals and "_Softness", unlit and translucent unlit, a copy drawn only as its outline,
/// additive particles with "_Emission_Color", a point light, a textured lit box, water and sky.
/// </summary>
public static class MaterialsTestScene
{
    public const string Name = "Test_Materials";

    public static void Build(Scene scene)
    {
        TestProps.Atmosphere(scene, 0.012f);
        TestProps.SkyDome(scene);
        TestProps.View(scene, "Camera", new Vector3(0, 6.5f, -13f), new Vector3(0, 1f, 0), 55f, Rect.Full, LayerMask.Everything);

        var water = new Material(Shader.Water);
        TestProps.Place(scene, "Sea", MeshFactory.Plane(160, 160, 48, 48), water, new Vector3(0, -0.6f, 0));
        // Centred at -0.3 and 0.6 high, the stage has its top at y 0, which the heights below rely
        // on, and its underside level with the sea at -0.6.
        TestProps.Place(scene, "Stage", MeshFactory.RoundedBox(new Vector3(15, 0.6f, 9), 0.25f, 3), TestProps.Lit(new Color(0.8f, 0.76f, 0.68f), 0.1f), new Vector3(0, -0.3f, 1.5f));

        var sphere = MeshFactory.Sphere(0.6f, 32, 20);
        var lit = new (string Name, Material Mat)[]
        {
            ("Matte", TestProps.Lit(new Color(0.8f, 0.3f, 0.25f), 0f)),
            ("Glossy", TestProps.Lit(new Color(0.8f, 0.3f, 0.25f), 0.6f)),
            ("Metal", TestProps.Lit(new Color(0.9f, 0.75f, 0.4f), 0.8f, 1f)),
            ("Emission_On", Emissive(true)),
            ("Emission_Off", Emissive(false)),
            ("Fog_Override", FogOverride()),
        };
        // Six spheres 2.5 apart run from x -6.25 to 6.25, centred on the stage. A seventh would
        // land at 8.75, past the stage edge at 7.5. The height equals the radius, so they rest on
        // the top.
        for (int i = 0; i < lit.Length; i++)
            TestProps.Place(scene, lit[i].Name, sphere, lit[i].Mat, new Vector3(-6.25f + i * 2.5f, 0.6f, -1.5f));

        // Smoothing is off so the 8 by 8 squares keep hard edges when enlarged on the cube.
        var checker = new Texture2D(8, 8, "checker") { Smooth = false };
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++) checker.SetPixel(x, y, (x + y) % 2 == 0 ? new Color(0.95f, 0.95f, 0.95f) : new Color(0.1f, 0.1f, 0.45f));
        // Comes after the last SetPixel, so one call covers all 64 pixels.
        checker.MarkChanged();
        var textured = TestProps.Lit(Color.White, 0.1f);
        textured.MainTexture = checker;
        TestProps.Place(scene, "Textured", MeshFactory.Cube(1.1f), textured, new Vector3(0f, 0.55f, 4.2f), 35);

        // One material serves both the barrel and the crate, so the animator needs a single
        // reference to reach the pair.
        var itemFind = new Material(Shader.ItemFind);
        itemFind.SetColor("_Color", new Color(0.55f, 0.4f, 0.3f));
        itemFind.SetColor("_Color_Add", new Color(1f, 0.78f, 0.2f));
        itemFind.SetFloat("_Metallic", 0f);
        itemFind.SetFloat("_Smoothness", 0.3f);
        TestProps.Place(scene, "Item_Find_Barrel", TestProps.Barrel(Color.White), itemFind, new Vector3(-6f, 0, 1.5f), 0, 2f);
        TestProps.Place(scene, "Item_Find_Crate", TestProps.Crate(Color.White), itemFind, new Vector3(-3.5f, 0, 1.5f), 20, 1.8f);

        var alpha = new Material(Shader.Alpha) { Color = new Color(0.6f, 0.85f, 1f, 0.6f) };
        alpha.SetFloat("_Multiply", 1f);
        TestProps.Place(scene, "Alpha_Sphere", MeshFactory.Sphere(0.9f, 32, 20), alpha, new Vector3(-1f, 1f, 1.5f));
        // The cube shares the sphere's x and z and spans y 0 to 0.6, while the sphere spans 0.1 to
        // 1.9. Nearly all of it is therefore seen through the translucent surface, which shows
        // whether blending keeps what lies behind.
        TestProps.Place(scene, "Inside_Alpha", MeshFactory.Cube(0.6f), TestProps.Lit(new Color(0.2f, 0.5f, 0.9f)), new Vector3(-1f, 0.3f, 1.5f), 30);

        TestProps.Place(scene, "Unlit", MeshFactory.Cube(1f), TestProps.Unlit(new Color(0.2f, 0.8f, 0.4f)), new Vector3(1.5f, 0.5f, 1.5f), 30);
        var glass = new Material(Shader.UnlitTransparent) { Color = new Color(1f, 0.4f, 0.7f, 0.45f) };
        TestProps.Place(scene, "Unlit_Transparent", MeshFactory.Torus(0.6f, 0.2f, 32, 12), glass, new Vector3(4f, 0.8f, 1.5f), 0, 1f);

        var hidden = TestProps.Place(scene, "Outline_Only", MeshFactory.Capsule(0.4f, 1.6f), new Material(Shader.OutlineVoid), new Vector3(6.2f, 0.8f, 1.5f));
        var o = hidden.AddComponent<Outline>();
        o.OutlineColor = new Color(1f, 0.9f, 0.2f);
        o.OutlineWidth = 1.5f;

        var fog = new Material(Shader.FogLayer);
        fog.SetColor("_FogColor", new Color(0.85f, 0.88f, 0.95f, 0.85f));
        fog.SetFloat("_Softness", 0.4f);
        // The two areas mirror each other about x 0, and both piece values start at 0 before the
        // animator takes over the material.
        fog.SetVector("_Piece_0_Area", new Vector4(-3f, 0, 2.2f, 0));
        fog.SetVector("_Piece_1_Area", new Vector4(3f, 0, 2.2f, 0));
        fog.SetFloat("_Piece_0", 0f);
        fog.SetFloat("_Piece_1", 0f);
        // The layer lies just above the stage top and covers z 2.5 to 8.5, so the textured cube at
        // z 4.2 stands up through it.
        TestProps.Place(scene, "Fog_Layer", MeshFactory.Plane(14, 6, 1, 1), fog, new Vector3(0, 0.15f, 5.5f));

        var lampGo = scene.CreateObject("Point_Light");
        lampGo.Transform.Position = new Vector3(1.5f, 2.2f, -0.5f);
        var lamp = lampGo.AddComponent<Light>();
        lamp.Type = LightType.Point;
        lamp.Color = new Color(1f, 0.45f, 0.2f);
        lamp.Intensity = 2.5f;
        // The range takes in the middle of the sphere row but not its ends: Emission_On is about
        // 1.9 away, Matte about 7.9.
        lamp.Range = 5f;

        var sparks = scene.CreateObject("Sparks");
        sparks.Transform.Position = new Vector3(1.5f, 1.4f, -1.5f);
        var ps = sparks.AddComponent<ParticleSystem>();
        ps.Shape = ParticleShape.Sphere;
        ps.ShapeRadius = 0.3f;
        ps.RateOverTime = 40;
        ps.StartLifetimeMin = 0.8f; ps.StartLifetimeMax = 1.4f;
        ps.StartSpeedMin = 0.3f; ps.StartSpeedMax = 0.9f;
        ps.StartSizeMin = 0.15f; ps.StartSizeMax = 0.3f;
        // Sparks fade in over the first fifth of their life and out over the rest, so they neither
        // pop in nor cut off.
        ps.ColorOverLifetime = new Gradient((0f, new Color(1, 1, 1, 0)), (0.2f, Color.White), (1f, new Color(1, 1, 1, 0)));
        var sparkMat = new Material(Shader.ParticlesAdditive);
        sparkMat.SetColor("_Emission_Color", new Color(0.4f, 0.8f, 1f));
        ps.Material = sparkMat;

        var animator = scene.CreateObject("Animator").AddComponent<Test_material_animator>();
        animator.ItemFind = itemFind;
        animator.Alpha = alpha;
        animator.FogLayer = fog;
    }

    /// <summary>
    /// The emission colour is set in both cases and only the keyword differs, so any difference
    /// between the two spheres comes from the keyword.
    /// </summary>
    private static Material Emissive(bool on)
    {
        var m = TestProps.Lit(new Color(0.3f, 0.3f, 0.32f), 0.3f);
        m.SetColor("_EmissionColor", new Color(1f, 0.5f, 0.1f));
        if (on) m.EnableKeyword("_EMISSION");
        return m;
    }

    /// <summary>
    /// Sets a fog colour on this material alone, so its sphere can be compared with neighbours that
    /// take the scene's fog.
    /// </summary>
    private static Material FogOverride()
    {
        var m = TestProps.Lit(new Color(0.3f, 0.7f, 0.4f), 0.2f);
        m.SetColor("_FogColor", new Color(1f, 0.3f, 0.6f));
        return m;
    }
}
