using Difframa.Engine;

namespace Difframa.Game;

// Put on the one-off find burst: the burst has played out well within this time.
public sealed class Destroy_Find_Event_Particles : Behaviour
{
    public const float Life_seconds = 5f;

    protected override void Start() => Destroy(GameObject, Life_seconds);
}
