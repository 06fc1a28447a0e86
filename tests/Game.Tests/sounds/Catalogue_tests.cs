/*
 * Checks that sounds are built once and shared by name, and that writing them to WAV files and
 * reading them back keeps their format and samples. The clips come from Sound_catalogue and
 * GameAudio, which hold them for the whole test run.
 */
using Difframa.Content.Audio;
using Difframa.Engine.Audio;

namespace Difframa.Game.Tests.Sounds;

public class Catalogue_tests
{
    /// <summary>
    /// One case per catalogue name, so a newly added sound is tested without a change here.
    /// </summary>
    public static TheoryData<string> Names => new(Sound_catalogue.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public async Task Each_clip_is_made_once_and_shared(string name)
    {
        // Taken before Prepare, so neither preparing nor asking from a pool thread may replace a
        // clip already handed out.
        var first = Sound_catalogue.Clip(name);
        await GameAudio.Prepare();
        Assert.Same(first, Sound_catalogue.Clip(name));
        Assert.Same(first, await Task.Run(() => Sound_catalogue.Clip(name)));
    }

    [Fact]
    public void Three_different_meows()
    {
        var meows = GameAudio.Meows;
        Assert.Equal(3, meows.Count);
        Assert.Equal(3, meows.Select(m => m.Name).Distinct().Count());
        Assert.Same(meows, GameAudio.Meows);
    }

    [Fact]
    public void Exported_wave_files_hold_the_clips_as_rendered()
    {
        // DIFFRAMA_SOUNDS_DIR keeps the files there to be opened and looked at; otherwise they
        // go to a private folder that is removed again, so runs side by side never collide.
        string? keep = Environment.GetEnvironmentVariable("DIFFRAMA_SOUNDS_DIR");
        string folder = string.IsNullOrEmpty(keep) ? Directory.CreateTempSubdirectory("difframa-sounds-").FullName : keep;
        Directory.CreateDirectory(folder);
        try
        {
            foreach (var name in Sound_catalogue.Names)
            {
                var clip = Sound_catalogue.Clip(name);
                string path = Path.Combine(folder, name + ".wav");
                Wav_file.Write(path, clip);
                var (channels, rate, samples) = Wav_file.Read(path);
                Assert.Equal(clip.Channels, channels);
                Assert.Equal(clip.Frequency, rate);
                Assert.Equal(clip.Data.Length, samples.Length);
                var data = clip.Data;
                // Allows one 16-bit step, 1/32767. The stride of 97 is odd, so in interleaved
                // stereo it lands on left and right in turn.
                for (int i = 0; i < samples.Length; i += 97) Assert.Equal(data[i], samples[i], 1.0 / short.MaxValue);
            }
        }
        finally
        {
            // Runs even when an assertion fails, and deletes only the temporary folder, not one
            // the caller named.
            if (string.IsNullOrEmpty(keep)) Directory.Delete(folder, recursive: true);
        }
    }
}
