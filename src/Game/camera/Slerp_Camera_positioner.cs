/*
 * Eases a second set of rig nodes toward the targets, so the orbit camera can move its targets
 * abruptly while the picture glides. Each LateUpdate turns the speeds and the player's smoothness
 * settings into per-frame factors, then works from the orbit yaw inward to the look pitch. At
 * level end Camera_Controller_Find places the targets first and then raises its event, which makes
 * slerp_to_momental copy them without easing.
 */
using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// Keeps the smoothed copy of the camera rig: after every frame's updates each follower turns
/// or slides part of the way toward the target node that the orbit camera drives. The views
/// sit on the followers.
/// </summary>
public sealed class Slerp_Camera_positioner : Behaviour
{
    public Transform? momental_center_rot_Y;
    public Transform? slerp_center_rot_Y;
    public Transform? momental_center_rot_X;
    public Transform? slerp_center_rot_X;
    public Transform? momental_camera_point_pos_Z;
    public Transform? slerp_camera_point_pos_Z;
    public Transform? momental_camera_point_Y;
    public Transform? slerp_camera_point_Y;
    public Transform? momental_camera_point_X;
    public Transform? slerp_camera_point_X;

    public float speed_angle_center = 3f;
    public float speed_position_z = 3f;
    public float speed_angle_camera_point = 3f;

    protected override void OnEnable() => Camera_Controller_Find.Subscribe_Level_complite_slerp_to_momental(slerp_to_momental);

    /// <summary>
    /// The event is static, so a subscription left behind would keep this component referenced and
    /// called.
    /// </summary>
    protected override void OnDisable() => Camera_Controller_Find.Unsubscribe_Level_complite_slerp_to_momental(slerp_to_momental);

    protected override void LateUpdate()
    {
        var s = SL_Data.d_Setting;
        float dt = Time.DeltaTime;
        // Share of the remaining gap closed this frame: speed 3, a 0.02 s frame and smoothness 1
        // give 0.06. A setting of 0 holds the followers still.
        float center = speed_angle_center * dt * MathF.Abs(s.Smoothness_diorama_rotate);
        // The controller already eases its zoom by this same setting, so distance is smoothed
        // twice but field of view once.
        float z = speed_position_z * dt * MathF.Abs(s.Smoothness_scrolling_mouse);
        float look = speed_angle_camera_point * dt * MathF.Abs(s.Smoothness_camera_angle);
        Follow_rotation(slerp_center_rot_Y, momental_center_rot_Y, center);
        Follow_rotation(slerp_center_rot_X, momental_center_rot_X, center);
        // Local positions keep the distance independent of how far the rotations still lag.
        if (slerp_camera_point_pos_Z is not null && momental_camera_point_pos_Z is not null)
            slerp_camera_point_pos_Z.LocalPosition = Vec3.Slerp(slerp_camera_point_pos_Z.LocalPosition, momental_camera_point_pos_Z.LocalPosition, z);
        Follow_rotation(slerp_camera_point_Y, momental_camera_point_Y, look);
        Follow_rotation(slerp_camera_point_X, momental_camera_point_X, look);
    }

    /// <summary>Puts every follower onto its target at once (the level-end jump under the overlay).</summary>
    public void slerp_to_momental()
    {
        Snap(slerp_center_rot_Y, momental_center_rot_Y);
        Snap(slerp_center_rot_X, momental_center_rot_X);
        if (slerp_camera_point_pos_Z is not null && momental_camera_point_pos_Z is not null)
            slerp_camera_point_pos_Z.LocalPosition = momental_camera_point_pos_Z.LocalPosition;
        Snap(slerp_camera_point_Y, momental_camera_point_Y);
        Snap(slerp_camera_point_X, momental_camera_point_X);
    }

    private static void Follow_rotation(Transform? follower, Transform? target, float factor)
    {
        if (follower is null || target is null) return;
        // World rotations include the parents' turns, so an outer follower must be set before one
        // nested in it.
        follower.Rotation = Quat.Slerp(follower.Rotation, target.Rotation, factor);
    }

    private static void Snap(Transform? follower, Transform? target)
    {
        if (follower is null || target is null) return;
        follower.Rotation = target.Rotation;
    }
}
