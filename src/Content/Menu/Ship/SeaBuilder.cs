using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Content.Menu.Ship;

/// <summary>
/// The menu's sea and air: a calm late-afternoon sea, a pale warm sky, a low warm sun from the
/// front left (it lays a glittering path on the water ahead of the bow) and a soft horizon fog.
/// </summary>
public static class SeaBuilder
{
    /// <summary>Half the side of the sea; the fog has swallowed it well before the edge.</summary>
    public const float SeaHalfSize = 200f;
    /// <summary>Inside the far plane of every menu view (give them at least 600).</summary>
    public const float SkyRadius = 260f;
    private const int Cells = 46;
    // Where the grid is finest: between the ship and the island map.
    private const float DetailCentreZ = 4f;

    public static readonly Color SkyTop = new(0.42f, 0.58f, 0.8f);
    public static readonly Color SkyHorizon = new(0.98f, 0.86f, 0.72f);
    public static readonly Color SkyBottom = new(0.9f, 0.82f, 0.72f);
    public static readonly Color FogColor = new(0.93f, 0.84f, 0.74f);
    // Nearly nothing over the ship and the islands, most of the way to the horizon at 200.
    private const float FogDensity = 0.0065f;
    public static readonly Color AmbientSky = new(0.56f, 0.58f, 0.67f);
    public static readonly Color AmbientGround = new(0.42f, 0.34f, 0.27f);
    /// <summary>The sun's angles: low (x) and turned so it stands ahead and to the left of the bow.</summary>
    public static readonly Vector2 SunAngles = new(19f, 135f);
    public static readonly Color SunColor = new(1f, 0.84f, 0.62f);
    private const float SunIntensity = 1f;

    public static readonly Color Shallow = new(0.46f, 0.86f, 0.8f);
    public static readonly Color Deep = new(0.16f, 0.48f, 0.54f);
    // A long low swell: small enough that the ship's waterline hardly moves.
    private const float WaveHeight = 0.07f;
    private const float WaveScale = 0.5f;

    public static SeaParts Build(Scene scene, Transform? parent = null)
    {
        var rs = RenderSettings.Of(scene.Host);
        rs.Reset();
        rs.AmbientSkyColor = AmbientSky;
        rs.AmbientGroundColor = AmbientGround;
        rs.Fog = true;
        rs.FogColor = FogColor;
        rs.FogDensity = FogDensity;
        rs.SkyTopColor = SkyTop;
        rs.SkyHorizonColor = SkyHorizon;

        var sunGo = scene.CreateObject("Sun", parent);
        sunGo.Transform.Rotation = Quat.Euler(SunAngles.X, SunAngles.Y, 0);
        var sun = (Light)sunGo.AddComponent(new Light { Type = LightType.Directional, Color = SunColor, Intensity = SunIntensity });

        var skyMat = new Material(Shader.Sky) { Name = "Menu sky" };
        skyMat.SetColor("_SkyTop", SkyTop);
        skyMat.SetColor("_SkyHorizon", SkyHorizon);
        skyMat.SetColor("_SkyBottom", SkyBottom);
        var sky = scene.CreateObject("Sky", parent);
        sky.Transform.LocalScale = new Vector3(SkyRadius * 2);
        sky.AddComponent(new MeshFilter { Mesh = MeshFactory.SkyDome(0.5f) });
        sky.AddComponent<MeshRenderer>().Material = skyMat;

        var water = new Material(Shader.Water) { Name = "Menu sea" };
        water.SetColor("_Color", Shallow);
        water.SetColor("_DeepColor", Deep);
        water.SetFloat("_WaveHeight", WaveHeight);
        water.SetFloat("_WaveScale", WaveScale);
        var sea = scene.CreateObject("Sea", parent);
        sea.Layer = Layers.Water;
        sea.AddComponent(new MeshFilter { Mesh = SeaMesh() });
        sea.AddComponent<MeshRenderer>().Material = water;
        sea.AddComponent(new Settings.Water_detail { filter = sea.GetComponent<MeshFilter>(), water = water, wave_height = WaveHeight, mesh_of = c => SeaMesh(c) });
        return new SeaParts(sea, water, sky, sun);
    }

    /// <summary>
    /// A grid whose cells are about a metre near the ship and the islands and grow towards the
    /// horizon, so the waves (moved in the vertex stage) stay smooth where they are seen; fewer
    /// cells for the lower graphics presets.
    /// </summary>
    public static Mesh SeaMesh(int cells = Cells)
    {
        cells = Math.Max(2, cells);
        var xs = new float[cells + 1];
        for (int i = 0; i <= cells; i++) xs[i] = Spread(-1f + 2f * i / cells);
        var verts = new List<Vector3>();
        var uv = new List<Vector2>();
        for (int j = 0; j <= cells; j++)
            for (int i = 0; i <= cells; i++)
            {
                verts.Add(new Vector3(xs[i], 0, DetailCentreZ + xs[j]));
                uv.Add(new Vector2((float)i / cells, (float)j / cells));
            }
        var tris = new List<int>();
        for (int j = 0; j < cells; j++)
            for (int i = 0; i < cells; i++)
            {
                int a = j * (cells + 1) + i, b = a + 1, c = a + cells + 1, d = c + 1;
                // Same winding as the engine's plane: faces up.
                tris.AddRange(new[] { a, d, b, a, c, d });
            }
        var normals = Enumerable.Repeat(Vector3.UnitY, verts.Count).ToArray();
        var mesh = new Mesh("menu sea") { Vertices = verts.ToArray(), Normals = normals, UV = uv.ToArray(), Triangles = tris.ToArray() };
        mesh.MarkChanged();
        return mesh;
    }

    // Fine in the middle, coarse at the rim: about 1.2 m per cell near the centre.
    private static float Spread(float t) => SeaHalfSize * (0.14f * t + 0.86f * t * t * t * t * t);
}
