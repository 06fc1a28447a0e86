using System.Numerics;
using Difframa.Engine;

namespace Difframa.Game;

// A wall that tips away as the camera turns towards it and looks down on it.
public sealed class Walll_Rotate : Behaviour
{
    // Level data.
    public Transform? wall;
    public Transform? rotate_Y;
    public Transform? rotate_X;
    public float angle_90_down;
    public float angle_wall_camera;
    public AnimationCurve angle_curve = AnimationCurve.Constant(0, 360, 0);
    public AnimationCurve angle_curve_X = AnimationCurve.Constant(0, 360, 1);

    protected override void Update()
    {
        if (wall is null || rotate_Y is null || rotate_X is null) return;
        float a = angle_curve.Evaluate(rotate_Y.LocalEulerAngles.Y + angle_wall_camera);
        float b = Math.Clamp(angle_curve_X.Evaluate(rotate_X.LocalEulerAngles.X), 0f, 1f);
        wall.LocalEulerAngles = new Vector3(a * b, angle_90_down, 0);
    }
}
