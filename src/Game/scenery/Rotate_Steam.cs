using Difframa.Engine;

namespace Difframa.Game;

// A steam wheel spinning about its z axis.
public sealed class Rotate_Steam : Behaviour
{
    // Level data: degrees per second.
    public float speed_rotate = 30f;

    public float start_rotation_x;

    protected override void Update()
    {
        start_rotation_x += speed_rotate * Time.DeltaTime;
        Transform.LocalRotation = Quat.Euler(0, 0, start_rotation_x);
    }
}
