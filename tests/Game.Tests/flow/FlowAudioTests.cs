/*
 * Checks two sound helpers of the game flow in small scenes: an ambient source that fades to
 * silence once a scene load begins, and a sound object that destroys itself when its time is up.
 */
using Difframa.Content.Flow;
using Difframa.Engine;
using Difframa.Engine.Audio;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.flow;

[Collection(Support.GameStaticsCollection.Name)]
public class FlowAudioTests
{
    [Theory]
    [InlineData(true, 1.0)]
    [InlineData(false, 0.5)]
    public void An_ambient_sound_fades_out_when_a_load_begins_twice_as_fast_for_a_level_button(bool loader, double seconds)
    {
        using var t = new GameTestHost();
        // The loader is reached through a static field below, so one left by an earlier test has
        // to go first.
        Flow_fixture.Reset_statics();
        AudioSource source = null!;
        t.Load("Ambient", scene =>
        {
            var go = scene.CreateObject("Wind");
            source = (AudioSource)go.AddComponent(new AudioSource { Volume = 0.8f, Loop = true });
            go.AddComponent(new Sound_off_scene_in_level { audioSource_this = source, speed_sound_off = 1f });
            TransitionOverlay.AddLoader(scene);
        });
        t.Frames(1);
        // The two ways a load can begin: through the loader, with a fade of one second, or through
        // the level button's event, with half of that.
        if (loader) Level_Load_Scenes.st!.Load_Levels_Menu();
        else Menu_Events.e_Load_Level?.Invoke();
        t.Host.RunSeconds(seconds / 2);
        // Halfway through the expected time, about half of the starting 0.8 must be left, which
        // tells the two speeds apart.
        Assert.InRange(source.Volume, 0.3f, 0.5f);
        t.Host.RunSeconds(seconds / 2 + 0.05);
        Assert.Equal(0f, source.Volume);
        // Runs on after silence to show that the volume neither falls below zero nor comes back.
        t.Host.RunSeconds(0.5);
        Assert.Equal(0f, source.Volume);
    }

    [Fact]
    public void A_one_shot_sound_object_removes_itself_after_its_time()
    {
        using var t = new GameTestHost();
        GameObject go = null!;
        t.Load("Shot", scene =>
        {
            go = scene.CreateObject("Sound");
            go.AddComponent(new Destroy_sound_effect { time_destroy = 0.5f });
        });
        // The checks at 0.45 and 0.55 seconds bracket the set time of 0.5.
        t.Host.RunSeconds(0.45);
        Assert.False(go.IsDestroyed);
        t.Host.RunSeconds(0.1);
        Assert.True(go.IsDestroyed);
    }
}
