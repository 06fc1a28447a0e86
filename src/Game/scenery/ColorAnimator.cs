using Difframa.Engine;

namespace Difframa.Game;

// Runs its element's colour through a band of hues at full saturation and brightness.
public sealed class ColorAnimator : Behaviour
{
    public GraphicType type = GraphicType.Image;
    public float hue;
    /// <summary>Hue per second.</summary>
    public float speed = 0.2f;
    public float minHueVal;
    public float maxHueVal = 1f;

    protected override void Update()
    {
        if (hue >= maxHueVal) hue = minHueVal;
        else hue += speed * Time.DeltaTime;
        Element_colour.Apply(GameObject, (int)type, Color.FromHsv(hue, 1f, 1f, 1f));
    }
}
