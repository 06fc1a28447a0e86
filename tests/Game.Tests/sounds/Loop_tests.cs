/*
 * Checks that the looping clips repeat without an audible join, and that the check itself,
 * LoopFaults, reports broken loops and passes a clean one. The made-up tones last one second, so
 * their frequency equals their number of cycles.
 */
using Difframa.Engine.Audio;
using Difframa.Engine.Audio.Synthesis;

namespace Difframa.Game.Tests.Sounds;

public class Loop_tests
{
    [Theory]
    [InlineData("Menu_music")]
    [InlineData("Level_music")]
    [InlineData("Waves")]
    public void Looping_clips_join_without_a_click_or_a_gap(string name) =>
        Assert.Empty(Sound_analysis.LoopFaults(Sound_catalogue.Clip(name)));

    // The check itself must see the faults it is there for.
    [Theory]
    [InlineData("cut mid-note")]
    [InlineData("silent tail")]
    [InlineData("fades out")]
    public void The_join_check_catches_a_broken_loop(string fault)
    {
        int rate = AudioSystem.DefaultSampleRate;
        var tone = new float[rate];
        // The last fifth stays at zero, well over the 50 ms that LoopFaults measures at the end.
        int sounding = fault == "silent tail" ? rate * 4 / 5 : rate;
        // 220.37 Hz does not fit a whole number of cycles in the second, so the cut lands mid-wave.
        double hz = fault == "cut mid-note" ? 220.37 : 220;
        for (int i = 0; i < sounding; i++) tone[i] = 0.5f * (float)Math.Sin(2 * Math.PI * hz * i / rate);
        // At 220 Hz the join itself is smooth, so only the comparison of levels at head and tail
        // can catch this fault.
        if (fault == "fades out") Mixing.FadeOut(tone, rate / 5);
        var clip = AudioClip.Create(fault, tone, 1, rate);
        Assert.NotEmpty(Sound_analysis.LoopFaults(clip));
    }

    [Fact]
    public void A_whole_number_of_cycles_loops_cleanly()
    {
        int rate = AudioSystem.DefaultSampleRate;
        var tone = new float[rate];
        // After 220 full cycles the next sample would equal the first, so the join is an ordinary
        // step of the wave.
        for (int i = 0; i < rate; i++) tone[i] = 0.5f * (float)Math.Sin(2 * Math.PI * 220 * i / rate);
        Assert.Empty(Sound_analysis.LoopFaults(AudioClip.Create("clean", tone, 1, rate)));
    }
}
