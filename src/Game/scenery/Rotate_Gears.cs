using System.Numerics;
using Difframa.Engine;

namespace Difframa.Game;

// Turns a set of gears about their own z axes, a fixed step per physics step.
public sealed class Rotate_Gears : Behaviour
{
    // Level data.
    public float speed_rotate = 1f;
    public Gears_Rotate[] gears = Array.Empty<Gears_Rotate>();

    protected override void Start()
    {
        foreach (var g in gears)
        {
            if (g?.gear is null) continue;
            g.angle_start = g.gear.LocalEulerAngles;
            g.start_angle_z = g.angle_start.Z;
        }
    }

    // The step is per physics step on purpose: the gears keep their pace whatever the frame rate.
    protected override void FixedUpdate()
    {
        foreach (var g in gears)
        {
            if (g?.gear is null || g.speed == 0f) continue;
            float step = g.speed * speed_rotate;
            g.start_angle_z += g.сlockwise ? step : -step;
            g.gear.LocalEulerAngles = new Vector3(g.angle_start.X, g.angle_start.Y, g.start_angle_z);
        }
    }
}
