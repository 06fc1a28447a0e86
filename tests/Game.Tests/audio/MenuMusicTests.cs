/*
 * Tests for Music_menu_level, the menu music that outlives scene loads. Loading the menu
 * repeatedly must leave one player sounding, registered in the static st, while the copies silence
 * and remove themselves. A level load announced on either of two event channels starts a fade that
 * runs across the scene change and ends with the object's removal. The static fields are cleared
 * at the start of each test, before the menu is loaded.
 */
using Difframa.Engine;
using Difframa.Engine.Audio;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.audio;

[Collection(Support.GameStaticsCollection.Name)]
public class MenuMusicTests
{
    /// <summary>
    /// Has the shape that Scenes.Register expects, for a test that does not need the list of
    /// sources.
    /// </summary>
    private static void Menu(Scene scene) => Menu(scene, new List<AudioSource>());

    private static void Menu(Scene scene, List<AudioSource> made)
    {
        var go = scene.CreateObject("Music_menu");
        // The volume of 0.8 is the starting level of the fade and speed_sound_off of 1 gives it a
        // length of about one second; the ranges checked below rest on both.
        var source = (AudioSource)go.AddComponent(new AudioSource { Clip = Audio_fixture.Tone("Menu", 3f), Loop = true, Volume = 0.8f });
        go.AddComponent(new Music_menu_level { audioSource_this = source, speed_sound_off = 1f });
        made.Add(source);
    }

    /// <summary>
    /// Looks through the objects of all scenes, because the music that survives a load need not be
    /// in the active one.
    /// </summary>
    private static List<Music_menu_level> Alive(GameTestHost t) =>
        t.Host.Scenes.AllObjects().Where(o => !o.IsDestroyed).SelectMany(o => o.GetComponents<Music_menu_level>()).ToList();

    [Fact]
    public void Menu_loads_in_a_row_keep_one_menu_music_that_plays_on()
    {
        using var t = new GameTestHost();
        Audio_fixture.Reset();
        var made = new List<AudioSource>();
        t.Host.Scenes.Register("MENU", scene => Menu(scene, made));
        t.Host.Scenes.LoadImmediate("MENU");
        t.Frames(2);
        var first = Music_menu_level.st;
        Assert.NotNull(first);
        var source = first!.audioSource_this!;
        for (int i = 0; i < 2; i++)
        {
            t.Host.Scenes.LoadScene("MENU");
            // The frames let the new copy start, find the first one registered and remove itself.
            t.Frames(3);
        }
        Assert.Same(first, Music_menu_level.st);
        Assert.Single(Alive(t));
        Assert.True(source.IsPlaying);
        Assert.False(source.Mute);
        // The copies that came with the later loads never sounded over the first.
        Assert.Equal(3, made.Count);
        // The first source made belongs to the survivor and is skipped. The others must be muted
        // even though they are gone by now, which is why the list holds on to them.
        Assert.All(made.Skip(1), s => Assert.True(s.Mute));
        // The duplicates left the load channel alone: one fade, one removal.
        Buttons_Level.Raise_Load_Level("L_1_1");
        // Each listening player logs this message once, so a duplicate that had stayed subscribed
        // would add a second entry.
        Assert.Single(t.Host.Log.Entries, e => e.Message == "ПРИЕМ");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_load_fades_the_menu_music_across_the_load_and_then_removes_it(bool from_gear_wheel)
    {
        using var t = new GameTestHost();
        Audio_fixture.Reset();
        t.Host.Scenes.Register("MENU", Menu);
        t.Host.Scenes.Register("L_1_1", _ => { });
        t.Host.Scenes.LoadImmediate("MENU");
        t.Frames(1);
        var music = Music_menu_level.st!;
        var source = music.audioSource_this!;

        // The gear-wheel panel and the island map each announce a level load on their own channel.
        if (from_gear_wheel) Buttons_Level.Raise_Load_Level("L_1_1");
        else Menu_Events.e_Load_Level?.Invoke();
        Assert.True(t.Host.Log.Contains("ПРИЕМ"));
        // The scene changes while the fade is under way, so the music object must survive the load
        // to finish it.
        t.Host.Scenes.LoadScene("L_1_1");
        t.Host.RunSeconds(0.5);
        Assert.False(music.GameObject.IsDestroyed);
        // Half a second into a one-second fade, half of 0.8 is left, about 0.4.
        Assert.InRange(source.Volume, 0.35f, 0.45f);

        t.Host.RunSeconds(0.45);
        // After 0.95 seconds the object still lives, and at 1.05 it is gone, which pins its
        // removal to the end of the fade.
        Assert.False(music.GameObject.IsDestroyed);
        t.Host.RunSeconds(0.1);
        Assert.True(music.GameObject.IsDestroyed);
        Assert.True(t.Host.Log.Contains("Destroy(this.gameObject);"));
        Assert.Equal(0f, source.Volume);
        Assert.False(Music_menu_level.st.Exists());
        // Once removed, the player must have left both load channels; a handler still attached
        // would be called on a destroyed object at the next load.
        Assert.Empty(ChannelAudit.NonEmpty());

        // The next menu brings its own music again.
        t.Host.Scenes.LoadScene("MENU");
        t.Frames(2);
        Assert.NotNull(Music_menu_level.st);
        Assert.NotSame(music, Music_menu_level.st);
    }
}
