/*
 * Maps the name of a sound to its clip, so that a test can carry the name as plain table data and
 * fetch the clip when it runs.
 */
using Difframa.Content.Audio;
using Difframa.Engine.Audio;

namespace Difframa.Game.Tests.Sounds;

// The clips under test by name, so tables can list them.
internal static class Sound_catalogue
{
    /// <summary>
    /// Each entry needs its own arm in Clip, or looking it up throws.
    /// </summary>
    public static readonly string[] Names =
        { "Menu_music", "Level_music", "Click", "Coin", "Wheel_tick", "Level_complete", "Waves", "Meow_1", "Meow_2", "Meow_3" };

    /// <summary>
    /// Meow names count from 1, the array from 0.
    /// </summary>
    public static AudioClip Clip(string name) => name switch
    {
        "Menu_music" => GameAudio.Menu_music,
        "Level_music" => GameAudio.Level_music,
        "Click" => GameAudio.Click,
        "Coin" => GameAudio.Coin,
        "Wheel_tick" => GameAudio.Wheel_tick,
        "Level_complete" => GameAudio.Level_complete,
        "Waves" => GameAudio.Waves,
        "Meow_1" => GameAudio.Meows[0],
        "Meow_2" => GameAudio.Meows[1],
        "Meow_3" => GameAudio.Meows[2],
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };
}
