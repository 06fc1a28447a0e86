using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Game;

/// <summary>What <see cref="CameraRigBuilder.Build"/> made: the rig root with its five components, the target nodes, their smoothed followers and the two views.</summary>
public sealed record CameraRig(
    GameObject Root,
    Camera_Controller_Find Controller,
    Camera_move_pieces Mover,
    Slerp_Camera_positioner Positioner,
    Cameras_level_complite Collapse,
    Camera_setting_resolution Limits,
    Transform OrbitYaw,
    Transform Tilt,
    Transform Distance,
    Transform LookYaw,
    Transform LookPitch,
    Transform OrbitYawSmooth,
    Transform TiltSmooth,
    Transform DistanceSmooth,
    Transform LookYawSmooth,
    Transform LookPitchSmooth,
    Camera LeftView,
    Camera RightView);
