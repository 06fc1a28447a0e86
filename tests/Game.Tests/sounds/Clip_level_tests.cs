/*
 * Holds the catalogue's clips to numeric limits on level, length, stereo width, decay and pitch.
 * The measuring is done by Sound_analysis and the engine's Mixing; the tests only choose the
 * stretch of sound and the limit. A failure therefore means that a sound's recipe changed audibly
 * or that a limit needs rethinking.
 */
using Difframa.Engine.Audio;
using Difframa.Engine.Audio.Synthesis;
using static Difframa.Game.Tests.Sounds.Sound_analysis;

namespace Difframa.Game.Tests.Sounds;

public class Clip_level_tests
{
    public static TheoryData<string> Names => new(Sound_catalogue.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_clip_is_audible_below_the_ceiling_and_centred_on_zero(string name)
    {
        var clip = Sound_catalogue.Clip(name);
        Assert.Equal(AudioSystem.DefaultSampleRate, clip.Frequency);
        // In linear terms the RMS must exceed about 0.018 and the peak stay within about 0.89.
        Assert.True(Db(Mixing.Rms(clip.Data)) > -35, $"{name} is nearly silent");
        Assert.True(Db(Mixing.Peak(clip.Data)) <= -1.0, $"{name} peaks above -1 dBFS");
        // Each channel is checked alone, since opposite offsets on left and right would cancel in
        // a common mean.
        for (int c = 0; c < clip.Channels; c++)
            Assert.True(Math.Abs(Mean(Channel(clip, c))) < 5e-4, $"{name} channel {c} sits off zero");
    }

    [Theory]
    [InlineData("Menu_music", 2, 20, 40)]
    [InlineData("Level_music", 2, 16, 32)]
    [InlineData("Waves", 2, 10, 20)]
    [InlineData("Click", 1, 0.02, 0.2)]
    [InlineData("Coin", 1, 0.2, 1.5)]
    [InlineData("Wheel_tick", 1, 0.02, 0.08)]
    [InlineData("Level_complete", 2, 1.5, 2.6)]
    [InlineData("Meow_1", 1, 0.5, 1.0)]
    [InlineData("Meow_2", 1, 0.5, 1.0)]
    [InlineData("Meow_3", 1, 0.5, 1.0)]
    public void Lengths_and_channels(string name, int channels, double minSeconds, double maxSeconds)
    {
        var clip = Sound_catalogue.Clip(name);
        Assert.Equal(channels, clip.Channels);
        // Both ends are inclusive and in seconds.
        Assert.InRange(clip.LengthSeconds, minSeconds, maxSeconds);
        if (channels == 2)
        {
            // Real stereo, not one side copied to the other.
            var left = Channel(clip, 0);
            var right = Channel(clip, 1);
            Assert.True(left.Zip(right).Max(p => Math.Abs(p.First - p.Second)) > 0.05, $"{name} has the same sound on both sides");
        }
    }

    [Fact]
    public void The_level_music_stays_well_under_the_menu_music()
    {
        double menu = Db(Mixing.Rms(Sound_catalogue.Clip("Menu_music").Data));
        double level = Db(Mixing.Rms(Sound_catalogue.Clip("Level_music").Data));
        // 3 dB down means an RMS of at most about 0.71 times the menu music's.
        Assert.True(level <= menu - 3, $"level music {level:0.0} dB, menu music {menu:0.0} dB");
    }

    [Fact]
    public void The_wheel_tick_is_shorter_and_brighter_than_the_button_click_so_a_run_of_them_rattles()
    {
        var tick = Mono(Sound_catalogue.Clip("Wheel_tick"));
        var click = Mono(Sound_catalogue.Clip("Click"));
        int rate = AudioSystem.DefaultSampleRate;
        // At its fastest the wheel brings a border to the pointer every 90 ms or so: a tick must be long over by the next.
        int early = rate * 20 / 1000;
        // At least 90 % of the energy must fall in the first 20 ms. The slice needs a clip at
        // least that long, which the lower length limit for Wheel_tick matches.
        Assert.True(Energy(tick.AsSpan(0, early)) >= 0.9 * Energy(tick), "the tick rings into the next one");
        // Each share is relative to the clip's own energy, so a louder click does not count as a
        // brighter one.
        double tick_bright = BandShare(tick, rate, 1000, 8000), click_bright = BandShare(click, rate, 1000, 8000);
        Assert.True(tick_bright > click_bright, $"tick {tick_bright:0.00} of its energy above 1 kHz, click {click_bright:0.00}");
    }

    [Fact]
    public void The_click_is_a_short_dry_tick()
    {
        var click = Mono(Sound_catalogue.Clip("Click"));
        // The click is allowed 30 ms, against 20 ms for the wheel tick.
        int early = AudioSystem.DefaultSampleRate * 30 / 1000;
        Assert.True(Energy(click.AsSpan(0, early)) >= 0.9 * Energy(click), "the tick rings on");
    }

    [Fact]
    public void The_coin_steps_up_from_its_first_note_to_its_second()
    {
        var coin = Mono(Sound_catalogue.Clip("Coin"));
        int rate = AudioSystem.DefaultSampleRate;
        // Listens from 5 to 55 ms for the first note and from 125 to 225 ms for the second,
        // keeping clear of the change between them.
        double first = Pitch(coin.AsSpan(rate / 200, rate / 20), rate, 1000, 4000);
        double second = Pitch(coin.AsSpan(rate / 8, rate / 10), rate, 1000, 4000);
        // Pitch returns 0 for an unvoiced window, and any second note would beat 1.3 times 0, so
        // the first must be found. A first note of 1000 Hz needs a second above 1300 Hz.
        Assert.True(first > 0 && second > first * 1.3, $"first note {first:0} Hz, second {second:0} Hz");
    }
}
