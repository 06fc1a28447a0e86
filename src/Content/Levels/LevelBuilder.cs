using System.Numerics;
using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Levels;

/// <summary>
/// Turns a <see cref="LevelDescription"/> into the object graph of one stage scene: the save
/// manager when none lives, the stage entry, the air and light, the level controller with its
/// find templates, the pieces (raised from height −100) with their items and tap-catching
/// surfaces, the camera rig with its two half-screen views, the tap finder and the interface.
/// </summary>
public static class LevelBuilder
{
    public static LevelScene Build(Scene scene, LevelDescription level, int stage)
    {
        if (stage is < 0 or > 1) throw new ArgumentOutOfRangeException(nameof(stage), stage, "Play stages are 0 and 1; the photo mode has its own builder");
        var problems = level.Problems();
        if (problems.Count > 0) throw new InvalidOperationException(string.Join("; ", problems));

        PersistentServices.AddIfMissing(scene);
        // The camera and the piece keys read the shared action set; this host drives it from now on.
        Input_Main.Attach(scene.Host);
        scene.CreateObject("Level_stage_entry").AddComponent(new Level_stage_entry { level = level.Level, stage = stage });

        var world = scene.CreateObject("Level").Transform;
        LevelWorld.Atmosphere(scene, level.Mood, world);
        LevelWorld.Mist(scene, level, world);

        var controllerGo = scene.CreateObject("Dioram_controller", world);
        var controller = (Dioram_controller)controllerGo.AddComponent(new Dioram_controller
        {
            diorama_name = level.Level,
            level_index_1_2 = stage == 1,
            camera_point_center_plus_Y = level.CentreLift,
            material_item_find = LevelEffects.FoundMaterial(),
            particles_PF = LevelEffects.ItemSparkles(),
            particles_material = LevelEffects.ParticleMaterial(),
            particles_find_event_PF = LevelEffects.FindBurst(),
            material_outline_void = LevelEffects.OutlineVoid(),
        });

        var materials = new LevelMaterials();
        var piecesRoot = scene.CreateObject("Pieces", world).Transform;
        var pieces = new List<LevelPiece>();
        for (int i = 0; i < level.Pieces.Count; i++)
            pieces.Add(LevelPieceBuilder.Build(scene, level, i, level.Stages[stage].Pieces[i], materials, piecesRoot));
        controller.diorams_piece_manager = pieces.Select(p => p.Manager).ToArray();

        var first = level.Pieces[0];
        var rig = CameraRigBuilder.Build(scene, level.PieceSize * level.CameraReach, first.Centre + first.CameraPoint, level.StartYaw);
        rig.Mover.speed_camera_move = 1f / level.Motion.GlideSeconds;
        rig.Mover.curve_camera_move = level.Motion.GlideCurve();
        rig.LeftView.BackgroundColor = rig.RightView.BackgroundColor = level.Mood.SkyHorizon;

        var cursor = (Cursor_Find)scene.CreateObject("Cursor_Find", world).AddComponent(new Cursor_Find
        {
            camera_left = rig.LeftView,
            camera_right = rig.RightView,
            layerMask = Cursor_Find.No_item_mask,
        });

        PadCursorBuilder.Build(scene);
        var (canvas, counter, button) = LevelInterface.Build(scene, null);
        return new LevelScene(level, stage, controller, pieces, rig, cursor, counter, button, canvas);
    }

    /// <summary>Where the camera orbits for the whole diorama (the end view's centre).</summary>
    public static Vector3 Centre(LevelDescription level) =>
        level.Pieces.Aggregate(Vector3.Zero, (s, p) => s + p.Centre + p.CameraPoint) / level.Pieces.Count + new Vector3(0, level.CentreLift, 0);
}
