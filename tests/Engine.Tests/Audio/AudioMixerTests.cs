/*
 * Checks how decibel levels become gains and how group, master and listener volumes shape the
 * mixed output. The level tests use a default mixer with no host. The output tests build an
 * AudioRig with a capture device, start sources, set levels, run a few frames and read the last
 * block, by which time the gains have settled. Constant clips make a sample value show the applied
 * gain directly, and two tests look at the one block in which a gain is still moving.
 */
using Difframa.Engine.Audio;
using Difframa.Engine.Audio.Synthesis;

namespace Difframa.Engine.Tests.Audio;

public class AudioMixerTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(-60f, 0.001f)]
    [InlineData(20f, 10f)]
    [InlineData(-79.9f, 0.000101158f)]
    [InlineData(-80f, 0f)]
    [InlineData(-144f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Decibels_map_to_gains_with_minus_80_as_silence(float db, float gain)
    {
        // The tolerance is relative because the gains run from 10 down to about 0.0001; the added
        // 1e-9 leaves some room where the expected gain is 0.
        Assert.Equal(gain, Decibels.ToLinear(db), gain * 1e-4f + 1e-9f);
        // The way back is checked for positive gains alone: -80, -144 and NaN collapse to the same
        // 0, so their decibels cannot be recovered.
        if (gain > 0f) Assert.Equal(db, Decibels.FromLinear(gain), 3);
    }

    [Fact]
    public void Gains_of_zero_or_less_read_back_as_silence()
    {
        Assert.Equal(Decibels.Silence, Decibels.FromLinear(0f));
        Assert.Equal(Decibels.Silence, Decibels.FromLinear(-1f));
        // A gain of 1e-9 is positive but would be -180 dB, which lies under the -80 dB floor and
        // so reads as silence too.
        Assert.Equal(Decibels.Silence, Decibels.FromLinear(1e-9f));
    }

    [Fact]
    public void The_default_mixer_exposes_master_music_and_sound()
    {
        var mixer = AudioMixer.CreateDefault();
        Assert.Equal(["Master", "Music", "Sound"], mixer.Groups.Select(g => g.Name));
        // Master comes first in Groups, so skipping one leaves the groups that must hang directly
        // under it.
        Assert.All(mixer.Groups.Skip(1), g => Assert.Same(mixer.Master, g.Parent));

        Assert.True(mixer.SetFloat("Music", -12.5f));
        Assert.True(mixer.GetFloat("Music", out float music));
        Assert.Equal(-12.5f, music);
        Assert.Equal(-12.5f, mixer.FindGroup("Music")!.VolumeDecibels);
        Assert.True(mixer.GetFloat("Sound", out float sound));
        Assert.Equal(0f, sound);

        // Names match by case, so "music" does not find "Music". A failed read reports false and
        // hands out 0.
        Assert.False(mixer.SetFloat("music", 0f));
        Assert.False(mixer.GetFloat("Volume", out float missing));
        Assert.Equal(0f, missing);
    }

    [Theory]
    [InlineData(-200f, -80f)]
    [InlineData(35f, 20f)]
    [InlineData(-3f, -3f)]
    public void Exposed_levels_are_clamped_to_the_mixer_range(float set, float read)
    {
        var mixer = AudioMixer.CreateDefault();
        mixer.SetFloat("Sound", set);
        mixer.GetFloat("Sound", out float value);
        Assert.Equal(read, value);
    }

    [Fact]
    public void A_NaN_level_is_refused_and_the_old_one_kept()
    {
        var mixer = AudioMixer.CreateDefault();
        mixer.SetFloat("Music", -10f);
        // The refusal shows in the return value, and the read that follows proves the -10 dB set
        // before is untouched.
        Assert.False(mixer.SetFloat("Music", float.NaN));
        mixer.GetFloat("Music", out float value);
        Assert.Equal(-10f, value);
    }

    [Theory]
    // Music dB, Master dB, expected gain on a source in "Music"
    [InlineData(0f, 0f, 1f)]
    [InlineData(-6.0206f, 0f, 0.5f)]
    [InlineData(-20f, 0f, 0.1f)]
    [InlineData(6.0206f, 0f, 2f)]
    [InlineData(-6.0206f, -20f, 0.05f)]
    [InlineData(0f, -80f, 0f)]
    [InlineData(-80f, 0f, 0f)]
    public void Group_levels_scale_what_the_software_mixer_puts_out(float musicDb, float masterDb, float gain)
    {
        using var rig = new AudioRig(capture: true);
        var mixer = rig.Audio.Mixer;
        // 420 Hz: seven whole periods in a frame's block, so the block's RMS is exactly amplitude / sqrt 2.
        var source = rig.Source(TestClips.Sine(2, 420, 0.25f), group: mixer.FindGroup("Music"));
        source.Play();
        mixer.SetFloat("Music", musicDb);
        mixer.SetFloat("Master", masterDb);
        // Four frames take the levels past their one-frame ramp, so the last block holds a steady
        // gain.
        rig.Frames(4);
        float rms = Mixing.Rms(rig.LastBlock());
        // Group and master gains multiply: -6.0206 dB and -20 dB give 0.5 * 0.1 = 0.05, so the RMS
        // expected is 0.25 / 1.4142 * 0.05 = 0.0088.
        Assert.Equal(0.25f / MathF.Sqrt(2) * gain, rms, 4);
    }

    [Fact]
    public void Music_and_sound_levels_act_only_on_their_own_groups()
    {
        using var rig = new AudioRig(capture: true);
        var mixer = rig.Audio.Mixer;
        var music = rig.Source(TestClips.Constant(2, 0.2f), group: mixer.FindGroup("Music"));
        // Hard panning puts music on channel 0 and sound on channel 1, so one block shows both
        // gains apart. The sound side should read 0.2 * 0.5 = 0.1.
        music.PanStereo = -1f;
        var sound = rig.Source(TestClips.Constant(2, 0.2f), group: mixer.FindGroup("Sound"));
        sound.PanStereo = 1f;
        music.Play();
        sound.Play();
        mixer.SetFloat("Music", -80f);
        mixer.SetFloat("Sound", -6.0206f);
        rig.Frames(3);
        var block = rig.LastBlock();
        Assert.All(Mixing.Channel(block, 0), s => Assert.Equal(0f, s));
        Assert.All(Mixing.Channel(block, 1), s => Assert.Equal(0.1f, s, 4));
    }

    [Fact]
    public void A_source_without_a_group_goes_through_master_only()
    {
        using var rig = new AudioRig(capture: true);
        var source = rig.Source(TestClips.Constant(1, 0.4f));
        source.Play();
        // Music is silenced as a decoy: a source with no group must ignore it and follow Master,
        // giving 0.4 * 0.5 = 0.2.
        rig.Audio.Mixer.SetFloat("Music", -80f);
        rig.Audio.Mixer.SetFloat("Master", -6.0206f);
        rig.Frames(2);
        Assert.All(rig.LastBlock(), s => Assert.Equal(0.2f, s, 4));
    }

    [Fact]
    public void A_level_change_ramps_over_one_frame_instead_of_jumping()
    {
        using var rig = new AudioRig(capture: true);
        var source = rig.Source(TestClips.Constant(2, 0.5f), group: rig.Audio.Mixer.FindGroup("Music"));
        source.Play();
        // The source has to be at its steady 0.5 before the change, or the next block would not
        // show the ramp by itself.
        rig.Frames(2);
        rig.Audio.Mixer.SetFloat("Music", -80f);
        rig.Frames(1);
        var left = Mixing.Channel(rig.LastBlock(), 0);
        Assert.Equal(0.5f, left[0], 3);
        // An even ramp over 735 frames falls by 0.5 / 735 = 0.00068 per frame, so the last sample
        // must be within one and a half such steps of zero.
        Assert.True(left[^1] < 0.5f / AudioRig.FramesPerFrame * 1.5f);
        for (int i = 1; i < left.Length; i++)
        {
            Assert.True(left[i] <= left[i - 1]);
            // The 1 % allowance covers float rounding; a jump anywhere in the block would far
            // exceed one step.
            Assert.True(left[i - 1] - left[i] < 0.5f / AudioRig.FramesPerFrame * 1.01f);
        }
        rig.Frames(1);
        Assert.All(rig.LastBlock(), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_stopped_source_fades_over_one_frame_and_then_is_silent()
    {
        using var rig = new AudioRig(capture: true);
        var source = rig.Source(TestClips.Constant(2, 0.5f));
        source.Play();
        rig.Frames(2);
        // Stop does not cut the sound at once: the next block fades from 0.5, strictly falling,
        // and the one after it is exactly zero.
        source.Stop();
        rig.Frames(1);
        var left = Mixing.Channel(rig.LastBlock(), 0);
        Assert.Equal(0.5f, left[0], 3);
        for (int i = 1; i < left.Length; i++) Assert.True(left[i] < left[i - 1]);
        rig.Frames(1);
        Assert.All(rig.LastBlock(), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void The_output_is_clamped_to_full_scale()
    {
        using var rig = new AudioRig(capture: true);
        // Six centred sources of 0.5 add up to 3.0, three times full scale, so the samples must
        // come out as exactly 1.
        for (int i = 0; i < 6; i++) rig.Source(TestClips.Constant(1, 0.5f)).Play();
        rig.Frames(2);
        Assert.All(rig.LastBlock(), s => Assert.Equal(1f, s));
    }

    [Fact]
    public void The_listener_volume_scales_all_but_the_sources_that_ignore_it()
    {
        using var rig = new AudioRig(capture: true);
        var listener = rig.Host.Scenes.ActiveScene.CreateObject("ears").AddComponent<AudioListener>();
        var left = rig.Source(TestClips.Constant(1, 0.4f));
        left.PanStereo = -1f;
        var right = rig.Source(TestClips.Constant(1, 0.4f));
        right.PanStereo = 1f;
        // Both sources have the same level and differ in this flag, so the left reads 0.4 * 0.25 =
        // 0.1 while the right stays at 0.4.
        right.IgnoreListenerVolume = true;
        left.Play();
        right.Play();
        listener.Volume = 0.25f;
        rig.Frames(2);
        var block = rig.LastBlock();
        Assert.All(Mixing.Channel(block, 0), s => Assert.Equal(0.1f, s, 4));
        Assert.All(Mixing.Channel(block, 1), s => Assert.Equal(0.4f, s, 4));
    }
}
