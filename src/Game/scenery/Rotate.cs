using System.Numerics;
using Difframa.Engine;

namespace Difframa.Game;

// Spins its object about the world vertical at a steady pace.
public sealed class Rotate : Behaviour
{
    public const float Degrees_per_second = 100f;

    private Vector3 angles;

    protected override void Start() => angles = Transform.EulerAngles;

    protected override void Update()
    {
        angles.Y += Degrees_per_second * Time.DeltaTime;
        Transform.EulerAngles = angles;
    }
}
