using Difframa.Engine.Audio;

namespace Difframa.Content.Audio;

// Every synthesized music track and sound of the menus and levels. Each clip is rendered the
// first time it is asked for (from any thread, once per process) and the same instance is
// handed out afterwards; Prepare renders them all on worker threads ahead of time.
public static class GameAudio
{
    private static readonly Lazy<AudioClip> menuMusic = new(MenuShanty.Render);
    private static readonly Lazy<AudioClip> levelMusic = new(ThinkingTune.Render);
    private static readonly Lazy<AudioClip> click = new(InterfaceSounds.Click);
    private static readonly Lazy<AudioClip> coin = new(InterfaceSounds.Coin);
    private static readonly Lazy<AudioClip> wheelTick = new(InterfaceSounds.Wheel_tick);
    private static readonly Lazy<AudioClip> waves = new(SeaWaves.Render);
    private static readonly Lazy<AudioClip> levelComplete = new(Flourish.Render);
    private static readonly Lazy<IReadOnlyList<AudioClip>> meows = new(RenderMeows);

    // The menu's sea song, a stereo loop of 16 bars (32 s).
    public static AudioClip Menu_music => menuMusic.Value;

    // The quiet stereo loop behind a level (about 27 s).
    public static AudioClip Level_music => levelMusic.Value;

    // The button tick (mono, 0.09 s).
    public static AudioClip Click => click.Value;

    // The coin (mono, about 1 s).
    public static AudioClip Coin => coin.Value;

    // The prize wheel's flapper passing a peg (mono, 0.05 s).
    public static AudioClip Wheel_tick => wheelTick.Value;

    // The level-complete flourish (stereo, 2.1 s).
    public static AudioClip Level_complete => levelComplete.Value;

    // The sea around the ship, a stereo loop of 16 s.
    public static AudioClip Waves => waves.Value;

    // The ship's cat: three different meows (mono, 0.52 to 0.95 s).
    public static IReadOnlyList<AudioClip> Meows => meows.Value;

    // Renders every clip not yet made on worker threads, side by side, so the first scene that
    // plays one does not wait for it. Safe to call more than once and alongside the getters.
    public static Task Prepare() => Task.WhenAll(
        Task.Run(() => menuMusic.Value),
        Task.Run(() => levelMusic.Value),
        Task.Run(() => waves.Value),
        Task.Run(() => meows.Value),
        Task.Run(() => levelComplete.Value),
        Task.Run(() =>
        {
            _ = click.Value;
            _ = coin.Value;
            _ = wheelTick.Value;
        }));

    private static IReadOnlyList<AudioClip> RenderMeows() => new[]
    {
        // A plain "mee-ow" asking for something.
        CatVoice.Render("meow_1", new CatVoice.Shape(0.72, 520, 760, 430, 0.38, 0.35, 0, 101)),
        // A short high "mew", a kitten's.
        CatVoice.Render("meow_2", new CatVoice.Shape(0.52, 680, 900, 600, 0.3, 0.3, 0, 202)),
        // A long rolled "mrrr-oww" of a grown cat, low and complaining.
        CatVoice.Render("meow_3", new CatVoice.Shape(0.95, 400, 640, 360, 0.5, 0.45, 0.8, 303)),
    };
}
