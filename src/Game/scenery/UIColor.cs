using Difframa.Engine;

namespace Difframa.Game;

// Blends its element's colour from one gradient key to the next, key after key, round and round.
public sealed class UIColor : Behaviour
{
    public ColorComponentType colorComponentType = ColorComponentType.Image;
    /// <summary>The gradient's colour keys, in order.</summary>
    public Color[] gradient = Array.Empty<Color>();
    /// <summary>Key transitions per second.</summary>
    public float speed = 1f;
    public Color[] colorKeys = Array.Empty<Color>();
    public int currentKey;
    public float t;

    protected override void Start()
    {
        colorKeys = (Color[])gradient.Clone();
        currentKey = 0;
    }

    protected override void Update()
    {
        int n = colorKeys.Length;
        if (n == 0) return;
        t += Time.DeltaTime * speed;
        if (t >= 1f)
        {
            currentKey = (currentKey + 1) % n;
            t = 0;
        }
        var colour = Color.Lerp(colorKeys[currentKey], colorKeys[(currentKey + 1) % n], Mathf.Clamp01(t));
        Element_colour.Apply(GameObject, (int)colorComponentType, colour);
    }
}
