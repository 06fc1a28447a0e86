using System.Numerics;
using Difframa.Content.Props;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Game;

namespace Difframa.Content.Levels;

/// <summary>The air around a diorama: render settings, the sun, the sky dome and the mist the pieces rise through.</summary>
internal static class LevelWorld
{
    // Inside every view's far plane (40 piece widths) even from the far end of the end view.
    private const float SkyRadius = 200f;
    // The mist lies just under the plinths' soil, so a raised piece stands above clouds.
    private const float MistHeight = -1.25f;
    private const float MistSize = 160f;
    // The cloud opens around a raised piece a little wider than the piece.
    private const float RevealPerSize = 0.8f;

    public static readonly string[] RevealNames = { "_Piece_0", "_Piece_1", "_Piece_2", "_Piece_3" };

    public static void Atmosphere(Scene scene, LevelMood mood, Transform parent)
    {
        var rs = RenderSettings.Of(scene.Host);
        rs.Reset();
        rs.AmbientSkyColor = mood.AmbientSky;
        rs.AmbientGroundColor = mood.AmbientGround;
        rs.Fog = mood.FogDensity > 0;
        rs.FogColor = mood.FogColor;
        rs.FogDensity = mood.FogDensity;
        rs.SkyTopColor = mood.SkyTop;
        rs.SkyHorizonColor = mood.SkyHorizon;

        var sun = scene.CreateObject("Sun", parent);
        sun.Transform.Rotation = Quat.Euler(mood.SunAngles.X, mood.SunAngles.Y, 0);
        sun.AddComponent(new Light { Type = LightType.Directional, Color = mood.SunColor, Intensity = mood.SunIntensity });

        var sky = new Material(Shader.Sky) { Name = "Sky" };
        sky.SetColor("_SkyTop", mood.SkyTop);
        sky.SetColor("_SkyHorizon", mood.SkyHorizon);
        sky.SetColor("_SkyBottom", mood.SkyBottom);
        var dome = scene.CreateObject("Sky", parent);
        dome.Transform.LocalScale = new Vector3(SkyRadius * 2);
        dome.AddComponent(new MeshFilter { Mesh = MeshFactory.SkyDome(0.5f) });
        dome.AddComponent<MeshRenderer>().Material = sky;

        if (mood.Stars > 0)
        {
            var model = CommonKit.StarField(mood.Stars, SkyRadius * 0.9f).Model;
            var stars = scene.CreateObject("Stars", parent);
            stars.AddComponent(new MeshFilter { Mesh = model.Mesh });
            stars.AddComponent<MeshRenderer>().Material = new Material(Shader.Unlit) { Name = "Stars" };
        }
    }

    /// <summary>The template of the level's colour table, one entry from its level file.</summary>
    public static ITemplate ColourTable(LevelDescription level)
    {
        var set = level.Colours.Set(level.Level, level.Mood);
        return new Template("Colors_Dioram", (s, p) =>
        {
            var go = s.CreateObject("Colors_Dioram", p);
            go.AddComponent(new Colors_Dioram { Color_Sets = new[] { set } });
            return go;
        });
    }

    /// <summary>The mist plane and the fog controller that opens it under raised pieces and holds the colour table.</summary>
    public static Fog_controller Mist(Scene scene, LevelDescription level, Transform parent)
    {
        var mist = new Material(Shader.FogLayer) { Name = "Mist" };
        mist.SetColor("_FogColor", level.Mood.MistColor);
        mist.SetFloat("_Softness", 0.6f);
        for (int i = 0; i < level.Pieces.Count && i < RevealNames.Length; i++)
        {
            var piece = level.Pieces[i];
            mist.SetFloat(RevealNames[i], 0f);
            mist.SetVector(RevealNames[i] + "_Area", new Vector4(piece.Centre.X, piece.Centre.Z, piece.Size * RevealPerSize, 0));
        }
        var plane = scene.CreateObject("Mist", parent);
        plane.Transform.Position = new Vector3(0, MistHeight, 0);
        plane.AddComponent(new MeshFilter { Mesh = MeshFactory.Plane(MistSize, MistSize, 1, 1) });
        plane.AddComponent<MeshRenderer>().Material = mist;
        // The cloud catches taps around and between the pieces, so they count as misses there too.
        var catcher = scene.CreateObject("Down_Barier", plane.Transform);
        catcher.Layer = Layers.NameToLayer("Down_Barier");
        catcher.AddComponent(new BoxCollider { Center = new Vector3(0, -0.05f, 0), Size = new Vector3(MistSize, 0.1f, MistSize) });

        var table = ColourTable(level);
        var fog = scene.CreateObject("Fog_controller", parent);
        return (Fog_controller)fog.AddComponent(new Fog_controller
        {
            fog_down_GO = plane,
            Name_fog_pieces = RevealNames.Take(level.Pieces.Count).ToArray(),
            color_Dioram_template = table,
            SO_find_item = LevelEffects.FindSound(),
        });
    }
}
