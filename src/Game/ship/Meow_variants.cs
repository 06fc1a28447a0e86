using Difframa.Engine.Audio;

namespace Difframa.Game;

// One meow the cat may play.
public sealed class Meow_variants
{
    public AudioClip? audioClip_meow;

    public Meow_variants() { }

    public Meow_variants(AudioClip clip) => audioClip_meow = clip;
}
