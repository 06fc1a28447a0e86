/*
 * Judges the three meows by measurement: a pitch that rises and falls, energy in the voice band, a
 * vowel that darkens, and enough difference between them. Pitch is tracked in 40 ms windows with
 * Sound_analysis, where 0 marks a quiet or unvoiced window.
 */
using Difframa.Content.Audio;
using Difframa.Engine.Audio;
using static Difframa.Game.Tests.Sounds.Sound_analysis;

namespace Difframa.Game.Tests.Sounds;

public class Meow_tests
{
    private const int Rate = AudioSystem.DefaultSampleRate;
    // A cat's voice sits roughly here; the search for its pitch is kept to it.
    private const double LowestHz = 250, HighestHz = 1400;

    /// <summary>
    /// Drops the zero windows, so positions in the result count voiced windows and not time.
    /// </summary>
    private static double[] Voiced(int index) =>
        PitchTrack(Mono(GameAudio.Meows[index]), Rate, 0.04, LowestHz, HighestHz).Where(p => p > 0).ToArray();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_meow_rises_to_a_peak_and_falls_away(int index)
    {
        var all = PitchTrack(Mono(GameAudio.Meows[index]), Rate, 0.04, LowestHz, HighestHz);
        var voiced = all.Where(p => p > 0).ToArray();
        Assert.True(voiced.Length >= 0.7 * all.Length, $"only {voiced.Length} of {all.Length} windows are voiced");
        int top = Array.IndexOf(voiced, voiced.Max());
        // Keeps the peak out of the first and last sixth: with 18 voiced windows it must be at
        // index 3 to 15.
        Assert.InRange(top, voiced.Length / 6, voiced.Length * 5 / 6);
        // A meow starting at 500 Hz must reach at least 575 Hz; the same ratio applies to its end.
        Assert.True(voiced[top] >= 1.15 * voiced[0], $"starts at {voiced[0]:0} Hz, tops at {voiced[top]:0} Hz");
        Assert.True(voiced[top] >= 1.15 * voiced[^1], $"ends at {voiced[^1]:0} Hz, tops at {voiced[top]:0} Hz");
        Assert.All(voiced, p => Assert.InRange(p, 300, 1200));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_meow_is_voice_and_opens_from_ee_to_oo(int index)
    {
        var mono = Mono(GameAudio.Meows[index]);
        Assert.True(BandShare(mono, Rate, 300, 5000) >= 0.8, "energy outside the voice band");
        // "ee" rings high (its second formant above 2 kHz); "ah-oo" lowers and rounds it.
        int window = Rate / 10;
        // Takes 100 ms windows centred a quarter and four fifths of the way through.
        double ee = HighShareAt(mono, mono.Length / 4, window);
        double oo = HighShareAt(mono, mono.Length * 4 / 5, window);
        Assert.True(ee >= 2 * oo, $"share of the voice above 2 kHz {ee:0.000} early, {oo:0.000} late");
    }

    private static double HighShareAt(float[] mono, int centre, int length)
    {
        // The centre must lie half a window from either end or the slice throws; in a 0.5 s clip
        // the later window spans 350 to 450 ms.
        var window = mono.AsSpan(centre - length / 2, length);
        double f0 = Pitch(window, Rate, LowestHz, HighestHz);
        // Must come before HarmonicShare, whose loop over multiples of f0 would not end at a pitch
        // of 0.
        Assert.True(f0 > 0, "unvoiced where the vowel should be");
        // At 500 Hz this compares harmonics 4 to 9 with harmonics 1 to 10.
        return HarmonicShare(window, Rate, f0, 2000, 4500, 5000);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    public void The_meows_differ_in_length_or_pitch(int a, int b)
    {
        var first = GameAudio.Meows[a];
        var second = GameAudio.Meows[b];
        double lengths = Math.Abs(first.LengthSeconds - second.LengthSeconds);
        double tops = Math.Abs(Voiced(a).Max() - Voiced(b).Max());
        // Either difference is enough: 0.1 s in length or 50 Hz between the highest pitches.
        Assert.True(lengths >= 0.1 || tops >= 50, $"lengths {lengths:0.00} s apart, tops {tops:0} Hz apart");
    }
}
