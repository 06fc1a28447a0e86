using System.Numerics;
using Difframa.Engine;

namespace Difframa.Game;

// Turns its element about its z axis at a steady pace.
public sealed class UISpin : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed = 90f;
    public bool clockwise = true;

    protected override void Update()
    {
        float step = speed * Time.DeltaTime;
        Transform.Rotate(new Vector3(0, 0, clockwise ? step : -step), Space.Self);
    }
}
