/*
 * Checks what AudioClip.Create accepts, stores and reports for interleaved sample buffers, and how
 * a stereo clip comes out of the mix. Most tests query the clip directly; the last plays one
 * through an AudioRig and inspects the mixed block.
 */
using Difframa.Engine.Audio;

namespace Difframa.Engine.Tests.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData(1, 44100, 44100, 1.0)]
    [InlineData(2, 44100, 88200, 1.0)]
    [InlineData(1, 22050, 11025, 0.5)]
    [InlineData(2, 48000, 12000, 0.125)]
    public void A_clip_knows_its_frames_and_length(int channels, int rate, int samples, double seconds)
    {
        var clip = AudioClip.Create("c", new float[samples], channels, rate);
        // Samples counts frames, not buffer entries: 12000 entries in stereo give 6000 frames,
        // which at 48000 Hz last 0.125 s.
        Assert.Equal(samples / channels, clip.Samples);
        Assert.Equal(seconds, clip.Length, 6);
    }

    [Fact]
    public void Malformed_sample_buffers_are_refused()
    {
        // Six entries divide evenly by three, so only the channel count can cause this refusal.
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("c", new float[6], 3, 44100));
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("c", new float[6], 1, 0));
        // Five entries leave half a stereo frame. Assert.Throws matches the exact type, so the
        // derived ArgumentOutOfRangeException would fail here.
        Assert.Throws<ArgumentException>(() => AudioClip.Create("c", new float[5], 2, 44100));
    }

    [Fact]
    public void A_clip_keeps_its_own_copy_and_reads_back_from_an_offset()
    {
        var data = new float[] { 0.1f, 0.2f, 0.3f, 0.4f };
        var clip = AudioClip.Create("c", data, 2, 44100);
        data[0] = 9f;
        var back = new float[2];
        // The offset is in frames: 1 skips two entries and lands on 0.3.
        Assert.True(clip.GetData(back, 1));
        Assert.Equal([0.3f, 0.4f], back);
        Assert.Equal(0.1f, clip.Data[0]);
        // Offset 3 lies beyond the clip's two frames.
        Assert.False(clip.GetData(back, 3));
    }

    [Fact]
    public void Samples_that_are_not_numbers_are_silenced_before_they_reach_the_mix()
    {
        var clip = AudioClip.Create("c", [0.5f, float.NaN, float.PositiveInfinity, -0.5f], 1, 44100);
        Assert.Equal([0.5f, 0f, 0f, -0.5f], clip.Data.ToArray());
    }

    [Fact]
    public void A_stereo_clip_keeps_its_sides_and_the_pan_turns_one_down()
    {
        using var rig = new AudioRig(capture: true);
        var frames = new float[AudioRig.Rate * 2];
        // Unequal levels of opposite sign expose swapped or merged sides.
        for (int i = 0; i < frames.Length; i += 2) { frames[i] = 0.2f; frames[i + 1] = -0.4f; }
        var source = rig.Source(AudioClip.Create("stereo", frames, 2, AudioRig.Rate));
        source.Play();
        rig.Frames(2);
        var block = rig.LastBlock();
        Assert.Equal(0.2f, block[0], 5);
        Assert.Equal(-0.4f, block[1], 5);
        source.PanStereo = 0.5f;
        rig.Frames(2);
        block = rig.LastBlock();
        // Panning right by 0.5 halves the left side, 0.2 to 0.1, and leaves the right as it was.
        Assert.Equal(0.1f, block[0], 5);
        Assert.Equal(-0.4f, block[1], 5);
    }
}
