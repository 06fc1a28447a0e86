using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Game;

namespace Difframa.Content.Flow;

/// <summary>
/// The fog a level adds to its mist: a wider, deeper cloud bank below it (the bottom fog) and a
/// soft collar of cloud round each piece (the contour fogs), which hides the hard line where a
/// plinth meets the mist. At the end all of it softens so the finished diorama floats free.
/// </summary>
public static class FogLayers
{
    public const float MistSoftStart = 0.6f, MistSoftEnd = 0.95f;
    public const float BottomSoftStart = 0.5f, BottomSoftEnd = 0.9f;
    // Below the mist plane (which the level puts at -1.25) and far wider than it.
    private const float BottomHeight = -4.5f, BottomSize = 320f;
    private const float CollarLift = 0.04f, CollarPerRadius = 1.2f, CollarSoftness = 0.85f;
    private const int CollarSides = 16;

    public static void Add(Scene scene, Fog_controller fog)
    {
        fog.fog_down_softness_start = MistSoftStart;
        fog.fog_down_softness_end = MistSoftEnd;
        fog.fog_bottom_softness_start = BottomSoftStart;
        fog.fog_bottom_softness_end = BottomSoftEnd;

        var parent = fog.Transform;
        var bottom = Plane(scene, "Fog_bottom", parent, new Vector3(0, BottomHeight, 0), BottomSize);
        bottom.GetComponent<MeshRenderer>()!.Material!.SetFloat(Fog_controller.Softness, BottomSoftStart);
        fog.fog_bottom_GO = bottom;

        // Each piece's opening in the mist (centre x, z and radius) says where its collar goes.
        var mistGo = fog.fog_down_GO;
        var mist = mistGo?.GetComponent<MeshRenderer>()?.Material;
        if (mistGo is null || mist is null) return;
        var origin = mistGo.Transform.Position;
        var collars = new List<GameObject>();
        foreach (var name in fog.Name_fog_pieces)
        {
            if (!mist.HasVector(name + "_Area")) continue;
            var area = mist.GetVector(name + "_Area");
            // Round: the square's corners are clear anyway, and cost a fifth of its pixels.
            var collar = Plane(scene, $"Fog_contur_{collars.Count}", parent,
                new Vector3(origin.X + area.X, origin.Y + CollarLift, origin.Z + area.Y), area.Z * 2f * CollarPerRadius, round: true);
            collar.GetComponent<MeshRenderer>()!.Material!.SetFloat(Fog_controller.Softness, CollarSoftness);
            collars.Add(collar);
        }
        fog.fog_contur_GO = collars.ToArray();
    }

    private static GameObject Plane(Scene scene, string name, Transform parent, Vector3 position, float size, bool round = false)
    {
        var go = scene.CreateObject(name, parent);
        go.Transform.Position = position;
        go.AddComponent(new MeshFilter { Mesh = round ? MeshFactory.FlatDisc(size, CollarSides) : MeshFactory.Plane(size, size, 1, 1) });
        go.AddComponent<MeshRenderer>().Material = new Material(Shader.FogLayer) { Name = name };
        return go;
    }
}
