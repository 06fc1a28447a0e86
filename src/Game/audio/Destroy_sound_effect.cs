using Difframa.Engine;
using Difframa.Engine.Audio;

namespace Difframa.Game;

// Put on a one-shot sound object: it goes once the sound has played out.
public sealed class Destroy_sound_effect : Behaviour
{
    // Level data.
    public AudioSource? audioSource;
    public float time_destroy = 2f;

    protected override void Start() => Destroy(GameObject, time_destroy);
}
