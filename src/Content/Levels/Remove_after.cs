using Difframa.Engine;

namespace Difframa.Content.Levels;

/// <summary>Removes its object a while after it starts (one-shot sounds of a level).</summary>
public sealed class Remove_after : Behaviour
{
    public float Seconds = 1f;

    protected override void Start() => Destroy(GameObject, Seconds);
}
