/*
 * Builds the templates and materials a level's finds draw and sound with. Each template holds a
 * function that, when run with a scene and a parent, creates one object there and returns it, so
 * nothing enters a scene until a template is used. The sound template also draws on a shared clip,
 * synthesised when it is first needed. The material methods return a new material on each call, so
 * a property set on one leaves the others as they were.
 */
using Difframa.Engine;
using Difframa.Engine.Audio;
using Difframa.Engine.Audio.Synthesis;
using Difframa.Engine.Rendering;
using Difframa.Game;

namespace Difframa.Content.Levels;

/// <summary>The templates and materials a level's finds use: sparkles, the burst, the chime.</summary>
internal static class LevelEffects
{
    // Sparkles rise slowly off the found copy's surface and fade; the find tint colours them.
    public static ITemplate ItemSparkles() => new Template("Find_particles", (scene, parent) =>
    {
        var go = scene.CreateObject("Find_particles", parent);
        // Particles live at most 1.2 s, so the cap of 300 can only hold back a rate above 250 per
        // second.
        go.AddComponent(new ParticleSystem
        {
            RateOverTime = Item_Find.Common_rate,
            MaxParticles = 300,
            StartLifetimeMin = 0.6f,
            StartLifetimeMax = 1.2f,
            StartSpeedMin = 0.05f,
            StartSpeedMax = 0.25f,
            StartSizeMin = 0.035f,
            StartSizeMax = 0.08f,
            Gravity = -0.25f,
            SizeOverLifetime = AnimationCurve.EaseInOut(0, 1, 1, 0),
            ColorOverLifetime = new Gradient((0f, Color.White), (0.7f, Color.White), (1f, Color.Clear)),
        });
        return go;
    });

    // One bright puff at the moment of the find; it removes itself.
    public static ITemplate FindBurst() => new Template("Find_burst", (scene, parent) =>
    {
        var go = scene.CreateObject("Find_burst", parent);
        var ps = new ParticleSystem
        {
            Loop = false,
            Duration = 1f,
            RateOverTime = 0,
            MaxParticles = 80,
            Shape = ParticleShape.Sphere,
            ShapeRadius = 0.15f,
            StartLifetimeMin = 0.4f,
            StartLifetimeMax = 0.9f,
            StartSpeedMin = 1.2f,
            StartSpeedMax = 2.6f,
            StartSizeMin = 0.06f,
            StartSizeMax = 0.14f,
            Drag = 2.5f,
            SizeOverLifetime = AnimationCurve.EaseInOut(0, 1, 1, 0),
            ColorOverLifetime = Gradient.Between(Color.White, Color.Clear),
        };
        // With the steady rate at zero, this burst is the sole source of particles; its 60 must
        // stay within MaxParticles, 80.
        ps.Bursts.Add(new ParticleBurst(0, 60));
        go.AddComponent(ps);
        go.AddComponent<Destroy_Find_Event_Particles>();
        return go;
    });

    // A short two-note bell, rendered once per run.
    private static readonly Lazy<AudioClip> chime = new(() =>
    {
        int rate = AudioSystem.DefaultSampleRate;
        var bell = new BellInstrument { Ratio = 3.01, Index = 1.6, DecaySeconds = 0.7, Gain = 0.4f };
        var first = bell.RenderNote(Notes.Frequency("E6"), 0.08, 0.9f, rate);
        var second = bell.RenderNote(Notes.Frequency("B6"), 0.1, 0.8f, rate);
        // The second note enters 0.075 s after the first; at 44100 Hz that is 3307.5 samples, cut
        // to 3307.
        int offset = (int)(0.075 * rate);
        // Sized for whichever note ends later, so neither tail is cut off.
        var mono = new float[Math.Max(first.Length, offset + second.Length)];
        Mixing.MixInto(mono, first);
        Mixing.MixInto(mono, second, offset);
        // Fades the last twentieth of a second, before normalising, so the level is set on the
        // finished mix.
        Mixing.FadeOut(mono, rate / 20);
        Mixing.Normalize(mono, 0.6f);
        return AudioClip.Create("find_chime", mono, 1, rate);
    });

    public static ITemplate FindSound() => new Template("Find_sound", (scene, parent) =>
    {
        var go = scene.CreateObject("Find_sound", parent);
        var source = new AudioSource { Clip = chime.Value, PlayOnAwake = true };
        go.AddComponent(source);
        // The object outlives its clip by a tenth of a second, so the tail is heard.
        go.AddComponent(new Remove_after { Seconds = chime.Value.Length + 0.1f });
        return go;
    });

    public static Material ParticleMaterial() => new(Shader.ParticlesAdditive);

    public static Material FoundMaterial()
    {
        var m = new Material(Shader.ItemFind);
        m.SetFloat("_Line", 0f);
        return m;
    }

    public static Material OutlineVoid() => new(Shader.OutlineVoid);
}
