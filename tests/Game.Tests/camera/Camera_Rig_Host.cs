using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests;

/// <summary>A headless level with nothing but the camera rig, driven by scripted input at 60 frames per second.</summary>
public sealed class Camera_Rig_Host : IDisposable
{
    public const float PieceSize = 10f;

    public Camera_Rig_Host(Action<CameraRig>? author = null)
    {
        Camera_setting_resolution.st = null;
        Test = new GameTestHost();
        InputSystem.Of(Host).Adopt(Input_Main.keys_Input.asset);
        Drive = new ScriptedInput(Host);
        CameraRig? built = null;
        Test.Load("Camera_rig_test", scene =>
        {
            built = CameraRigBuilder.Build(scene, PieceSize);
            author?.Invoke(built);
        });
        Rig = built!;
        // Start runs (map Game goes live) and the limits are read once.
        Drive.Frame();
    }

    public GameTestHost Test { get; }
    public EngineHost Host => Test.Host;
    public ScriptedInput Drive { get; }
    public CameraRig Rig { get; }
    public Camera_Controller_Find Controller => Rig.Controller;

    public float Yaw => Rig.OrbitYaw.LocalEulerAngles.Y;
    public float Tilt => Rig.Tilt.LocalEulerAngles.X;

    /// <summary>Look-yaw and look-pitch offsets from the neutral angle, signed.</summary>
    public Vector2 Look => new(
        Mathf.DeltaAngle(Controller.point_camera_X_rotate_zero, Rig.LookYaw.LocalEulerAngles.Y),
        Mathf.DeltaAngle(Controller.point_camera_X_rotate_zero, Rig.LookPitch.LocalEulerAngles.X));

    public void Frames(int n) => Drive.Frame(n);

    public void Dispose()
    {
        Drive.ReleaseAll();
        Input_Main.keys_Input.asset.Disable();
        Test.Dispose();
        Camera_setting_resolution.st = null;
    }
}
