using System.Numerics;
using Difframa.Engine;

namespace Difframa.Game;

// Turns its element about its z axis at a steady pace; under reduced motion it stands where it is.
public sealed class UISpin : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed = 90f;
    public bool clockwise = true;

    private Accessibility_settings? access;

    protected override void Start() => access = Accessibility_settings.Of(Host);

    protected override void Update()
    {
        if (access is { Reduce_motion: true }) return;
        float step = speed * Time.DeltaTime;
        Transform.Rotate(new Vector3(0, 0, clockwise ? step : -step), Space.Self);
    }
}
