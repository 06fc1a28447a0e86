using System.Numerics;
using Difframa.Engine;

namespace Difframa.Game;

// One gear of a Rotate_Gears set.
public sealed class Gears_Rotate
{
    // Level data.
    public Transform? gear;
    public bool сlockwise = true;
    public float speed = 1f;

    // Recorded when the set starts.
    public Vector3 angle_start;
    public float start_angle_z;
}
