using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Game;

/// <summary>
/// Builds a level's camera rig: the target nodes the orbit camera drives, their smoothed copy
/// carrying the two half-screen views, and the five camera components with values that feel
/// right for a diorama piece of the given size. Call it while the level scene is being built;
/// anything the level wants different (the arrow buttons, a start yaw, other end-level
/// multipliers) can be set on the returned parts before the scene wakes.
/// </summary>
public static class CameraRigBuilder
{
    // Zoom: a narrow, close view for hunting details and a wider, farther one that shows the whole piece
    // in a half-screen view (its horizontal field is a little under half the vertical one's width at 16:9).
    public const float NearFieldOfView = 30f;
    public const float FarFieldOfView = 50f;
    public const float NearDistancePerSize = 0.6f;
    public const float FarDistancePerSize = 1.5f;

    // Free look at the nearest zoom, by screen shape: a narrow screen has narrower halves and needs more look.
    // Times the largest end-level multiplier it stays under 45°, the neutral angle, so the node angles never wrap.
    public static readonly Keyframe[] LookLimitByAspect = { new(4f / 3f, 20f), new(16f / 9f, 17f), new(21f / 9f, 14f) };

    // 0.25° of orbit per pixel of drag: half a screen's width turns the piece about 160°.
    public const float OrbitSensitivity = 25f;
    // 0.0375° of look per pixel of right-drag at the default camera-angle setting, 3.75° per arrow click,
    // 37.5°/s with Shift and the keys; on a touch screen 0.5° of tilt per pixel.
    public const float LookSensitivity = 3f;
    // 9.6 zoom points per wheel notch (about ten notches end to end), 96 points per second on Q/E.
    public const float ZoomSensitivity = 8f;
    // With the default zoom smoothness (-1.68) the zoom closes about 5 parts in 6 of its gap in 0.35 s.
    public const float ZoomSmoothing = 3f;

    // Followers close 1 - e^(-k t) of the gap; with the default smoothness values k is about 6 for the
    // orbit, 5 for the distance and 5.3 for the look: settled in about half a second.
    public const float OrbitFollowSpeed = 3f;
    public const float DistanceFollowSpeed = 3f;
    public const float LookFollowSpeed = 6f;

    // Tilt above the piece: never edge-on, never straight down.
    public static readonly Vector2 TiltLimits = new(10f, 60f);
    public const float StartTilt = 30f;
    public const float StartZoom = 80f;
    // The look nodes sit at this angle when neutral, away from 0° so that their limits never wrap.
    public const float NeutralLook = 45f;

    // The end view shows the whole diorama on the full screen from any side and tilt, pieces laid out one
    // size apart (two in a row, four in a square); the tightest case is the near piece at the steepest tilt.
    public const float EndMultiplierOnePiece = 1.15f;
    public const float EndMultiplierTwoPieces = 1.7f;
    public const float EndMultiplierFourPieces = 2f;

    // A glide between pieces: 0.5 progress per second on an ease-in-out curve, two seconds.
    public const float GlideSpeed = 0.5f;
    // The split screen merges over one second (the switch half-way, under the opaque overlay).
    public const float CollapseSpeed = 1f;

    /// <summary>
    /// Creates the rig in <paramref name="scene"/> with its root at <paramref name="position"/>
    /// (the first piece's camera point; the level controller moves it anyway).
    /// <paramref name="pieceSize"/> is the width of one diorama piece in world units;
    /// <paramref name="startYaw"/> the orbit angle the player first sees the piece from.
    /// </summary>
    public static CameraRig Build(Scene scene, float pieceSize, Vector3 position = default, float startYaw = 35f, Transform? parent = null)
    {
        if (!(pieceSize > 0)) throw new ArgumentOutOfRangeException(nameof(pieceSize), pieceSize, "A diorama piece needs a positive size");

        var root = scene.CreateObject("Camera_rig", parent);
        root.Transform.Position = position;

        var limits = root.AddComponent<Camera_setting_resolution>();
        limits.min_view_camera = NearFieldOfView;
        limits.max_view_camera_C = FarFieldOfView;
        limits.min_z_camera = NearDistancePerSize * pieceSize;
        limits.max_z_camera = FarDistancePerSize * pieceSize;
        limits.max_angles_camera = new AnimationCurve(LookLimitByAspect);

        float startZoom = StartZoom / 100f;
        float startDistance = limits.min_z_camera + (limits.max_z_camera - limits.min_z_camera) * startZoom;
        float startView = NearFieldOfView + (FarFieldOfView - NearFieldOfView) * startZoom;

        var orbit = Node(scene, "Orbit_Y", root.Transform, new Vector3(0, startYaw, 0));
        var tilt = Node(scene, "Tilt_X", orbit, new Vector3(StartTilt, 0, 0));
        var distance = Node(scene, "Distance_Z", tilt, Vector3.Zero);
        distance.LocalPosition = new Vector3(0, 0, -startDistance);
        var lookYaw = Node(scene, "Look_Y", distance, new Vector3(0, NeutralLook, 0));
        var lookPitch = Node(scene, "Look_X", lookYaw, new Vector3(NeutralLook, -45f, 0));

        var orbitS = Node(scene, "Orbit_Y_smooth", root.Transform, new Vector3(0, startYaw, 0));
        var tiltS = Node(scene, "Tilt_X_smooth", orbitS, new Vector3(StartTilt, 0, 0));
        var distanceS = Node(scene, "Distance_Z_smooth", tiltS, Vector3.Zero);
        distanceS.LocalPosition = new Vector3(0, 0, -startDistance);
        var lookYawS = Node(scene, "Look_Y_smooth", distanceS, new Vector3(0, NeutralLook, 0));
        var lookPitchS = Node(scene, "Look_X_smooth", lookYawS, new Vector3(NeutralLook, -45f, 0));

        var left = View(scene, "Camera_Left", lookPitchS, new Rect(0, 0, 0.5f, 1), LayerMask.GetMask("Default", "Left_Items"), pieceSize, startView, 0);
        var right = View(scene, "Camera_Right", lookPitchS, new Rect(0.5f, 0, 0.5f, 1), LayerMask.GetMask("Default", "Right_Items"), pieceSize, startView, 1);
        left.GameObject.Tag = "MainCamera";

        // Added after the limits and before the follower, so each frame the targets move first and the copy follows.
        var controller = root.AddComponent<Camera_Controller_Find>();
        controller.central_point_Y_rotate = orbit;
        controller.central_point_X_rotate = tilt;
        controller.point_camera_Z_position = distance;
        controller.point_camera_Y_rotation = lookYaw;
        controller.point_camera_X_rotation = lookPitch;
        controller.cameras = new[] { left, right };
        controller.central_point_X_rotate_min_max = TiltLimits;
        controller.point_camera_X_rotate_zero = NeutralLook;
        controller.sensitivity_central_rot_Y_X = OrbitSensitivity;
        controller.sensitivity_camera_point_rot_Y_X = LookSensitivity;
        controller.sensitivity_field_of_view = ZoomSensitivity;
        controller.slerp_camera_view = ZoomSmoothing;
        controller.min_view_camera = limits.min_view_camera;
        controller.max_view_camera = limits.max_view_camera_C;
        controller.min_distance_z_camera = limits.min_z_camera;
        controller.max_distance_z_camera = limits.max_z_camera;
        controller.max_angles_view_camera = LookLimitByAspect[1].Value;
        controller.multiply_distance_z_camera = 1f;
        controller.multiply_distance_z_camera_end_level = EndMultiplierOnePiece;
        controller.multiply_distance_z_piece_1 = EndMultiplierOnePiece;
        controller.multiply_distance_z_piece_2 = EndMultiplierTwoPieces;
        controller.multiply_distance_z_piece_4 = EndMultiplierFourPieces;
        controller.camera_zoom_0_1 = StartZoom;
        controller.camera_zoom_procent = StartZoom;
        controller.camera_view = startView;
        controller.camera_Z = startDistance;

        var positioner = root.AddComponent<Slerp_Camera_positioner>();
        positioner.momental_center_rot_Y = orbit;
        positioner.slerp_center_rot_Y = orbitS;
        positioner.momental_center_rot_X = tilt;
        positioner.slerp_center_rot_X = tiltS;
        positioner.momental_camera_point_pos_Z = distance;
        positioner.slerp_camera_point_pos_Z = distanceS;
        positioner.momental_camera_point_Y = lookYaw;
        positioner.slerp_camera_point_Y = lookYawS;
        positioner.momental_camera_point_X = lookPitch;
        positioner.slerp_camera_point_X = lookPitchS;
        positioner.speed_angle_center = OrbitFollowSpeed;
        positioner.speed_position_z = DistanceFollowSpeed;
        positioner.speed_angle_camera_point = LookFollowSpeed;

        var mover = root.AddComponent<Camera_move_pieces>();
        mover.speed_camera_move = GlideSpeed;
        mover.curve_camera_move = AnimationCurve.EaseInOut(0, 0, 1, 1);

        var collapse = root.AddComponent<Cameras_level_complite>();
        collapse.left_camera = left;
        collapse.right_camera = right;
        collapse.speed_camera_off = CollapseSpeed;

        return new CameraRig(root, controller, mover, positioner, collapse, limits,
            orbit, tilt, distance, lookYaw, lookPitch, orbitS, tiltS, distanceS, lookYawS, lookPitchS, left, right);
    }

    private static Transform Node(Scene scene, string name, Transform parent, Vector3 euler)
    {
        var t = scene.CreateObject(name, parent).Transform;
        t.LocalPosition = Vector3.Zero;
        t.LocalEulerAngles = euler;
        return t;
    }

    private static Camera View(Scene scene, string name, Transform parent, Rect rect, LayerMask mask, float pieceSize, float fieldOfView, float depth)
    {
        var go = scene.CreateObject(name, parent);
        // Undoes the neutral look so that, unlooked, the view faces the pivot along the tilt.
        go.Transform.LocalEulerAngles = new Vector3(-NeutralLook, 0, 0);
        var view = go.AddComponent<Camera>();
        view.Rect = rect;
        view.CullingMask = mask;
        view.FieldOfView = fieldOfView;
        view.NearClipPlane = MathF.Max(0.01f, 0.02f * pieceSize);
        view.FarClipPlane = 40f * pieceSize;
        view.Depth = depth;
        return view;
    }
}
