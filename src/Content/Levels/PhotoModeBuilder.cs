using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Game;

namespace Difframa.Content.Levels;

/// <summary>
/// The photo mode of a level ("NAME_3"): the whole diorama standing finished, without
/// differences, seen by one full-screen view that orbits and zooms like the play camera.
/// </summary>
public static class PhotoModeBuilder
{
    public const int Stage = 2;
    private const float PhotoStartZoom = 55f;

    public static CameraRig Build(Scene scene, LevelDescription level)
    {
        PersistentServices.AddIfMissing(scene);
        // The camera and the piece keys read the shared action set; this host drives it from now on.
        Input_Main.Attach(scene.Host);
        scene.CreateObject("Level_stage_entry").AddComponent(new Level_stage_entry { level = level.Level, stage = Stage });

        var world = scene.CreateObject("Level").Transform;
        LevelWorld.Atmosphere(scene, level.Mood, world);
        var mist = LevelWorld.Mist(scene, level, world);
        // Nothing rises here, so the cloud stays open under every piece.
        var mistRenderer = mist.fog_down_GO!.GetComponent<MeshRenderer>()!;
        var open = new Material(mistRenderer.Material!);
        foreach (var name in mist.Name_fog_pieces) open.SetFloat(name, 1f);
        mistRenderer.Material = open;
        mist.fog_down_GO = null;

        var materials = new LevelMaterials();
        var piecesRoot = scene.CreateObject("Pieces", world).Transform;
        for (int i = 0; i < level.Pieces.Count; i++)
        {
            var d = level.Pieces[i];
            var root = scene.CreateObject($"Piece_{i}", piecesRoot).Transform;
            root.Position = d.Centre;
            LevelPieceBuilder.Prop_object(scene, new Placement("Ground", d.Ground, default), root, materials, withLights: false);
            foreach (var p in d.Scenery) LevelPieceBuilder.Prop_object(scene, p, root, materials, withLights: true);
        }

        var rig = CameraRigBuilder.Build(scene, level.PieceSize * level.CameraReach, LevelBuilder.Centre(level), level.StartYaw);
        var c = rig.Controller;
        float reach = level.Pieces.Count switch { 4 => c.multiply_distance_z_piece_4, 2 => c.multiply_distance_z_piece_2, _ => c.multiply_distance_z_piece_1 };
        c.multiply_distance_z_camera = reach;
        c.multiply_distance_z_camera_end_level = reach;
        // Open a little closer than the end view; the zoom glides in from there as the scene starts.
        c.camera_zoom_0_1 = PhotoStartZoom;
        rig.LeftView.Rect = Rect.Full;
        rig.LeftView.BackgroundColor = level.Mood.SkyHorizon;
        rig.RightView.Rect = new Rect(1, 0, 0, 1);
        rig.RightView.Enabled = false;
        return rig;
    }
}
