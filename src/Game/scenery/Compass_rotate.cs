using System.Numerics;
using Difframa.Engine;

namespace Difframa.Game;

// The rings of a compass, each turning about its own axis at its own pace.
public sealed class Compass_rotate : Behaviour
{
    // Level data: rings 1 and 3 turn about their x axes, 2 and 4 about their z axes.
    public Transform? Rotate_C_1;
    public Transform? Rotate_C_2;
    public Transform? Rotate_C_3;
    public Transform? Rotate_C_4;
    public float C_1_angle;
    public float C_2_angle;
    public float C_3_angle;
    public float C_4_angle;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        Rotate_C_1?.Rotate(Vector3.UnitX, C_1_angle * dt);
        Rotate_C_2?.Rotate(Vector3.UnitZ, C_2_angle * dt);
        Rotate_C_3?.Rotate(Vector3.UnitX, C_3_angle * dt);
        Rotate_C_4?.Rotate(Vector3.UnitZ, C_4_angle * dt);
    }
}
