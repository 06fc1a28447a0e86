/*
 * Follows a source through play, mute, pause, loop, one-shots, disabling and destruction. Tests
 * step an AudioRig by whole frames of 1/60 s and compare IsPlaying and Time with the frames
 * counted, and where sound matters they read captured samples. Several run with and without a
 * capture device, because playback time must advance the same when nothing is heard. The nested
 * Killer behaviour lets a test destroy an object from inside the frame loop.
 */
using Difframa.Engine.Audio;
using Difframa.Engine.Audio.Synthesis;

namespace Difframa.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Seconds per rig frame, so that 12 * Frame is the time after twelve frames.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_muted_source_still_starts_runs_its_time_and_ends(bool capture)
    {
        using var rig = new AudioRig(capture);
        var source = rig.Source(TestClips.Constant(0.5));
        source.Mute = true;
        source.Play();
        Assert.True(source.IsPlaying);

        // Twelve frames are 0.2 s of the 0.5 s clip. With the 17 below that makes 29 frames, or
        // 0.483 s, still playing; the 30th reaches the end, and Time goes back to 0.
        rig.Frames(12);
        Assert.True(source.IsPlaying);
        Assert.Equal(12 * Frame, source.Time, 4);
        if (capture) Assert.All(rig.Capture!.ToArray(), s => Assert.Equal(0f, s));

        rig.Frames(17);
        Assert.True(source.IsPlaying);
        rig.Frames(1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Unmuting_a_playing_source_makes_it_heard_where_it_is_without_a_restart()
    {
        using var rig = new AudioRig(capture: true);
        var source = rig.Source(TestClips.Constant(2, 0.25f));
        source.Mute = true;
        source.Loop = true;
        source.Play();
        rig.Frames(10);
        Assert.Equal(0f, Mixing.Peak(rig.Capture!.ToArray()));
        source.Mute = false;
        // The source ran on while muted, so Time counts all twelve frames. The second frame after
        // unmuting gives a block with a steady level to compare.
        rig.Frames(2);
        Assert.Equal(12 * Frame, source.Time, 4);
        Assert.All(rig.LastBlock(), s => Assert.Equal(0.25f, s, 5));
    }

    [Theory]
    // clip seconds, clip rate, pitch, frames it plays for at 60 per second
    [InlineData(0.5, 44100, 1f, 30, false)]
    [InlineData(0.5, 44100, 1f, 30, true)]
    [InlineData(0.5, 44100, 2f, 15, false)]
    [InlineData(0.5, 44100, 2f, 15, true)]
    [InlineData(0.5, 22050, 1f, 30, true)]
    [InlineData(1.0, 22050, 0.5f, 120, true)]
    public void A_clip_stops_its_source_when_it_has_played_its_length(double seconds, int rate, float pitch, int frames, bool capture)
    {
        using var rig = new AudioRig(capture);
        var source = rig.Source(TestClips.Sine(seconds, 300, rate: rate));
        source.Pitch = pitch;
        source.Play();
        // Stopping one frame short pins the end to an exact frame: still playing here, stopped
        // after one more.
        rig.Frames(frames - 1);
        Assert.True(source.IsPlaying);
        // Time is measured in clip seconds, so it moves at the pitch: 119 frames at pitch 0.5 give
        // 119 / 60 * 0.5 = 0.992 s of the 1 s clip.
        Assert.Equal((frames - 1) * Frame * pitch, source.Time, 3);
        rig.Frames(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Audio_runs_on_unscaled_time()
    {
        using var rig = new AudioRig();
        var source = rig.Source(TestClips.Constant(0.5));
        // A time scale of 0 freezes game time, yet 30 frames still play the 0.5 s clip to its end.
        rig.Host.Time.TimeScale = 0f;
        source.Play();
        rig.Frames(30);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_looping_clip_wraps_its_time_and_plays_on(bool capture)
    {
        using var rig = new AudioRig(capture);
        var source = rig.Source(TestClips.Constant(0.25));
        source.Loop = true;
        source.Play();
        rig.Frames(20);
        Assert.True(source.IsPlaying);
        // Twenty frames are 0.3333 s, one clip length of 0.25 s plus 0.0833 s. After 620 frames,
        // 10.3333 s leaves the same 0.0833 s past 41 rounds.
        Assert.Equal(20 * Frame - 0.25f, source.Time, 4);
        rig.Frames(600);
        Assert.True(source.IsPlaying);
        Assert.Equal((620 * Frame) % 0.25f, source.Time, 3);
    }

    [Fact]
    public void A_loop_is_heard_without_a_seam_where_it_wraps()
    {
        using var rig = new AudioRig(capture: true);
        // 0.1 s of a 250 Hz sine: 25 whole periods, so the looped clip is one unbroken sine.
        var source = rig.Source(TestClips.Sine(0.1, 250));
        source.Loop = true;
        source.Play();
        rig.Frames(20);
        var left = Mixing.Channel(rig.Capture!.ToArray(), 0);
        // The comparison starts at the very first sample, so it also proves there is no fade-in.
        // The clip is 4410 samples long and 20 frames give 14700, which takes the loop over its
        // wrap three times.
        for (int i = 0; i < left.Length; i++)
            Assert.Equal(0.5 * Math.Sin(2 * Math.PI * 250 * i / AudioRig.Rate), left[i], 4);
    }

    [Fact]
    public void Pause_holds_the_place_and_UnPause_goes_on_from_it()
    {
        using var rig = new AudioRig(capture: true);
        var source = rig.Source(TestClips.Constant(1));
        source.Play();
        rig.Frames(6);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        // Thirty frames would add half a second if the pause leaked time; Time has to stay at 0.1
        // s.
        rig.Frames(30);
        Assert.Equal(6 * Frame, source.Time, 4);
        Assert.All(rig.LastBlock(), s => Assert.Equal(0f, s));
        source.UnPause();
        Assert.True(source.IsPlaying);
        rig.Frames(6);
        Assert.Equal(12 * Frame, source.Time, 4);
        Assert.All(rig.LastBlock(), s => Assert.Equal(0.25f, s, 5));
    }

    [Fact]
    public void One_shots_overlap_scale_and_end_on_their_own()
    {
        using var rig = new AudioRig(capture: true);
        // One-shots bring their own clip, so the source needs none, and its Time stays 0 while
        // they sound.
        var source = rig.Source(null);
        var shot = TestClips.Constant(0.5, 0.2f);
        source.PlayOneShot(shot);
        rig.Frames(15);
        // The first shot covers frames 1 to 30 and this one, at half scale, frames 16 to 45.
        // Together they give 0.2 + 0.1 = 0.3 at frame 16, and 0.1 is left at frame 31.
        source.PlayOneShot(shot, 0.5f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        rig.Frames(1);
        Assert.All(rig.LastBlock(), s => Assert.Equal(0.3f, s, 5));
        rig.Frames(14);
        Assert.True(source.IsPlaying);
        rig.Frames(1);
        Assert.True(source.IsPlaying);
        Assert.All(rig.LastBlock(), s => Assert.Equal(0.1f, s, 5));
        // This reaches frame 46, one past the end of the second shot, so the source has nothing
        // left to play.
        rig.Frames(15);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_one_shot_plays_over_the_clip_and_Stop_ends_both()
    {
        using var rig = new AudioRig(capture: true);
        var source = rig.Source(TestClips.Constant(2, 0.25f));
        // The source's volume scales the clip and the one-shot alike: 0.25 * 0.5 + 0.5 * 0.5 =
        // 0.375. Time follows the clip alone, hence five frames.
        source.Volume = 0.5f;
        source.Play();
        rig.Frames(3);
        source.PlayOneShot(TestClips.Constant(1, 0.5f));
        rig.Frames(2);
        Assert.Equal(5 * Frame, source.Time, 4);
        Assert.All(rig.LastBlock(), s => Assert.Equal(0.375f, s, 5));
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // Two frames, since the first one after Stop carries the fade-out.
        rig.Frames(2);
        Assert.All(rig.LastBlock(), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void One_shots_on_a_muted_source_run_silently()
    {
        using var rig = new AudioRig(capture: true);
        var source = rig.Source(null);
        source.Mute = true;
        // 0.1 s is six frames: still running after three, finished after six, though nothing is
        // heard.
        source.PlayOneShot(TestClips.Constant(0.1));
        rig.Frames(3);
        Assert.True(source.IsPlaying);
        Assert.All(rig.Capture!.ToArray(), s => Assert.Equal(0f, s));
        rig.Frames(3);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_on_every_enable_and_a_disable_stops()
    {
        using var rig = new AudioRig();
        var go = rig.Host.Scenes.ActiveScene.CreateObject("music");
        // The object is inactive before the component is added, so the clip is in place when the
        // first enable comes. PlayOnAwake is not set here; the test relies on its default starting
        // playback.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = TestClips.Constant(5);
        Assert.False(source.IsPlaying);

        go.SetActive(true);
        Assert.True(source.IsPlaying);
        rig.Frames(10);
        go.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.DoesNotContain(source, rig.Audio.Sources);

        go.SetActive(true);
        Assert.True(source.IsPlaying);
        // Enabling again starts from the beginning instead of going on from the ten frames already
        // played.
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Play_on_a_disabled_source_warns_and_plays_nothing()
    {
        using var rig = new AudioRig();
        var source = rig.Source(TestClips.Constant(1));
        source.Enabled = false;
        source.Play();
        source.PlayOneShot(TestClips.Constant(1));
        Assert.False(source.IsPlaying);
        // Play and PlayOneShot each write the warning once, which makes two entries.
        Assert.Equal(2, rig.Host.Log.Entries.Count(e => e.Message == AudioSource.DisabledPlayWarning && e.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_new_clip_stops_the_old_one_and_a_destroyed_source_goes_quiet()
    {
        using var rig = new AudioRig(capture: true);
        var source = rig.Source(TestClips.Constant(1));
        source.Play();
        rig.Frames(2);
        // Assigning another clip stops playback and does not start the new one, so Play has to be
        // called again.
        source.Clip = TestClips.Constant(1, 0.5f);
        Assert.False(source.IsPlaying);
        source.Play();
        rig.Frames(2);
        Assert.All(rig.LastBlock(), s => Assert.Equal(0.5f, s, 5));

        DestroyNow(rig, source.GameObject);
        Assert.DoesNotContain(source, rig.Audio.Sources);
        rig.Frames(2);
        Assert.All(rig.LastBlock(), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_paused_listener_holds_every_source_but_those_that_ignore_it()
    {
        using var rig = new AudioRig();
        var music = rig.Source(TestClips.Constant(5));
        var click = rig.Source(TestClips.Constant(5));
        click.IgnoreListenerPause = true;
        var listener = rig.Host.Scenes.ActiveScene.CreateObject("ears").AddComponent<AudioListener>();
        music.Play();
        click.Play();
        rig.Frames(6);
        listener.Pause = true;
        rig.Frames(6);
        // A listener pause freezes Time but leaves IsPlaying true, unlike Pause on the source
        // itself, which makes it false.
        Assert.True(music.IsPlaying);
        Assert.Equal(6 * Frame, music.Time, 4);
        Assert.Equal(12 * Frame, click.Time, 4);
        listener.Pause = false;
        rig.Frames(6);
        Assert.Equal(12 * Frame, music.Time, 4);
    }

    /// <summary>
    /// Destroys an object from a Behaviour's Update and runs the frame in which that happens, so
    /// playback of other sources also moves on by one frame. The helper object stays in the scene.
    /// </summary>
    private static void DestroyNow(AudioRig rig, GameObject go)
    {
        var killer = rig.Host.Scenes.ActiveScene.CreateObject("killer").AddComponent<Killer>();
        killer.Target = go;
        rig.Frames(1);
    }

    private sealed class Killer : Behaviour
    {
        public GameObject? Target;

        protected internal override void Update()
        {
            if (Target is not null) Destroy(Target);
            // Clearing the target makes the Destroy call happen once, however many frames follow.
            Target = null;
        }
    }
}
