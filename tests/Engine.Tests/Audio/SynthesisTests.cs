/*
 * Checks the sound synthesis by measuring what it renders: oscillators, note names, envelopes,
 * filters, noise, echo, instruments and looped sequences. Most tests render into a float buffer
 * and compare its RMS, peak, zero crossings or spectrum with values from theory. The helpers at
 * the end do the measuring: Goertzel gives the power at one frequency, GainDb a filter's gain,
 * BandPowerDb the level in a band and AutocorrelationPeriod the pitch. The loop tests compare the
 * end of a render with its start, and one loop with three copies of it.
 */
using Difframa.Engine.Audio;
using Difframa.Engine.Audio.Synthesis;
using Xunit.Abstractions;

namespace Difframa.Engine.Tests.Audio;

public class SynthesisTests(ITestOutputHelper output)
{
    private const int Rate = AudioSystem.DefaultSampleRate;

    [Theory]
    // shape, frequency, RMS of the ideal shape
    [InlineData(Waveform.Sine, 440, 0.7071)]
    [InlineData(Waveform.Sine, 1000, 0.7071)]
    [InlineData(Waveform.Square, 220, 1.0)]
    [InlineData(Waveform.Saw, 330, 0.5774)]
    [InlineData(Waveform.Triangle, 550, 0.5774)]
    public void Oscillators_run_at_their_frequency_with_their_shape_level(Waveform shape, double frequency, double rms)
    {
        // One second of samples, so the number of rising crossings is the frequency in hertz.
        var samples = new float[Rate];
        new Oscillator(shape, frequency).Render(samples);
        Assert.InRange(RisingZeroCrossings(samples), frequency - 1, frequency + 1);
        // Compared to one decimal: sine is 1 / sqrt 2, square 1, and saw and triangle 1 / sqrt 3
        // for a peak of 1.
        Assert.Equal(rms, Mixing.Rms(samples), 1);
        // Band-limited jumps overshoot a little; a correction of the wrong sign would double them.
        Assert.InRange(Mixing.Peak(samples), 0.95f, 1.1f);
    }

    [Theory]
    [InlineData(Waveform.Saw, 3000)]
    [InlineData(Waveform.Saw, 5000)]
    [InlineData(Waveform.Square, 3000)]
    [InlineData(Waveform.Square, 5000)]
    public void High_square_and_saw_notes_keep_their_power_on_their_harmonics(Waveform shape, double frequency)
    {
        // Unsmoothed jumps fold 5 to 13 % of the power onto frequencies that are not harmonics.
        var samples = new float[Rate];
        new Oscillator(shape, frequency).Render(samples);
        double harmonics = 0;
        // Harmonics are summed up to half the rate: for 5000 Hz those at 5000, 10000, 15000 and
        // 20000. A square has no even ones, and they simply add next to nothing.
        for (int k = 1; k * frequency < Rate / 2; k++) harmonics += Goertzel(samples, k * frequency);
        // Twice the mean square, because Goertzel returns amplitude squared and a sine of
        // amplitude A has a mean square of A * A / 2.
        double total = 2 * samples.Sum(v => (double)v * v) / samples.Length;
        Assert.InRange(harmonics / total, 0.99, 1.0);
    }

    [Fact]
    public void A_sine_starts_on_a_rising_zero_so_notes_begin_without_a_click()
    {
        var osc = new Oscillator(Waveform.Sine, 440);
        Assert.Equal(0f, osc.Next());
        Assert.True(osc.Next() > 0f);
        var tri = new Oscillator(Waveform.Triangle, 440);
        Assert.Equal(0f, tri.Next());
    }

    /// <summary>
    /// Accidentals may cross the octave number: B#3 is 59 + 1 = 60, the same key as C4, and Cb4 is
    /// 60 - 1 = 59. Lower case and octave -1 are accepted.
    /// </summary>
    [Theory]
    [InlineData("A4", 69, 440.0)]
    [InlineData("C4", 60, 261.6256)]
    [InlineData("C#5", 73, 554.3653)]
    [InlineData("Db5", 73, 554.3653)]
    [InlineData("Bb3", 58, 233.0819)]
    [InlineData("B#3", 60, 261.6256)]
    [InlineData("Cb4", 59, 246.9417)]
    [InlineData("c-1", 0, 8.1758)]
    [InlineData("G9", 127, 12543.854)]
    public void Note_names_give_numbers_and_equal_tempered_frequencies(string name, int midi, double frequency)
    {
        Assert.Equal(midi, Notes.Midi(name));
        Assert.Equal(frequency, Notes.Frequency(name), 3);
        Assert.Equal(frequency, Notes.Frequency(midi), 3);
    }

    /// <summary>
    /// H is not a note letter, "C" and "C#" have no octave, "C4x" has text left over, and C10 would
    /// be number 132, above the 127 of G9.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("C10")]
    [InlineData("C4x")]
    public void Malformed_note_names_are_refused(string name)
    {
        Assert.False(Notes.TryParse(name, out _));
        Assert.Throws<FormatException>(() => Notes.Midi(name));
    }

    [Fact]
    public void Scale_degrees_go_on_into_the_next_octave_and_below_the_root()
    {
        Assert.Equal([60, 62, 64, 65, 67, 69, 71, 72], Enumerable.Range(0, 8).Select(d => Notes.InScale(60, Notes.Major, d)));
        // Degree -1 is the seventh step one octave down, 71 - 12 = 59, and -7 is the root an
        // octave down.
        Assert.Equal(59, Notes.InScale(60, Notes.Major, -1));
        Assert.Equal(48, Notes.InScale(60, Notes.Major, -7));
        Assert.Equal(65, Notes.InScale(62, Notes.Dorian, 2));
        // A triad stacks every other degree from its start: degrees 1, 3 and 5 of C major are 62,
        // 65 and 69.
        Assert.Equal([62, 65, 69], Notes.Triad(60, Notes.Major, 1));
        Assert.Equal(880.0, Notes.Detune(440, 1200), 6);
    }

    /// <summary>
    /// At 0.2 the decay is halfway from 1 to 0.5, giving 0.75. At 1.2 half of the release has
    /// passed, so 0.5 has become 0.25. With a gate of 0.05 the release begins at 0.5 and is
    /// likewise halved 0.2 s later.
    /// </summary>
    [Theory]
    // time, gate: for attack 0.1, decay 0.2, sustain 0.5, release 0.4
    [InlineData(0.0, 1.0, 0.0)]
    [InlineData(0.05, 1.0, 0.5)]
    [InlineData(0.1, 1.0, 1.0)]
    [InlineData(0.2, 1.0, 0.75)]
    [InlineData(0.3, 1.0, 0.5)]
    [InlineData(0.9, 1.0, 0.5)]
    [InlineData(1.2, 1.0, 0.25)]
    [InlineData(1.4, 1.0, 0.0)]
    [InlineData(2.0, 1.0, 0.0)]
    // let go during the attack: the release starts from where the attack had got to
    [InlineData(0.05, 0.05, 0.5)]
    [InlineData(0.25, 0.05, 0.25)]
    [InlineData(-0.1, 1.0, 0.0)]
    public void The_envelope_rises_falls_holds_and_releases(double t, double gate, double level)
    {
        var env = new Adsr(0.1, 0.2, 0.5, 0.4);
        Assert.Equal(level, env.Level(t, gate), 6);
    }

    [Fact]
    public void An_envelope_without_attack_or_release_switches_cleanly()
    {
        // Stages of zero length must not divide by zero: the level is full at time 0 and already
        // gone when the time equals the gate. Length then adds no release to the 1.5 s gate.
        var env = new Adsr(0, 0, 1, 0);
        Assert.Equal(1.0, env.Level(0, 1));
        Assert.Equal(1.0, env.Level(0.999, 1));
        Assert.Equal(0.0, env.Level(1, 1));
        Assert.Equal(1.5, env.Length(1.5));
    }

    /// <summary>
    /// Attribute arguments must be constants, so the theory names a kind and builds the filter
    /// itself. The enum is public because a public test method takes it as a parameter.
    /// </summary>
    public enum FilterKind { LowPass1, HighPass1, LowPass2, HighPass2, BandPass2 }

    /// <summary>
    /// First-order filters lose about 20 dB at ten times the cutoff: 1 / sqrt(101) is -20 dB. The
    /// second-order ones lose about 24 dB at four times.
    /// </summary>
    [Theory]
    // filter, cutoff or centre, test frequency, expected gain in dB (+- 1 dB)
    [InlineData(FilterKind.LowPass1, 500, 50, 0)]
    [InlineData(FilterKind.LowPass1, 500, 500, -3)]
    [InlineData(FilterKind.LowPass1, 500, 5000, -20)]
    [InlineData(FilterKind.HighPass1, 500, 5000, 0)]
    [InlineData(FilterKind.HighPass1, 500, 500, -3)]
    [InlineData(FilterKind.HighPass1, 500, 50, -20)]
    [InlineData(FilterKind.LowPass2, 1000, 100, 0)]
    [InlineData(FilterKind.LowPass2, 1000, 1000, -3)]
    [InlineData(FilterKind.LowPass2, 1000, 4000, -24.5)]
    [InlineData(FilterKind.HighPass2, 1000, 8000, 0)]
    [InlineData(FilterKind.HighPass2, 1000, 250, -24)]
    [InlineData(FilterKind.BandPass2, 1000, 1000, 0)]
    [InlineData(FilterKind.BandPass2, 1000, 250, -17.7)]
    [InlineData(FilterKind.BandPass2, 1000, 4000, -17.7)]
    public void Filters_pass_and_cut_by_their_slopes(FilterKind kind, double cutoff, double frequency, double expectedDb)
    {
        IAudioEffect filter = kind switch
        {
            FilterKind.LowPass1 => new OnePoleLowPass(cutoff),
            FilterKind.HighPass1 => new OnePoleHighPass(cutoff),
            FilterKind.LowPass2 => Biquad.LowPass(cutoff),
            FilterKind.HighPass2 => Biquad.HighPass(cutoff),
            _ => Biquad.BandPass(cutoff, q: 2),
        };
        // GainDb measures after the filter has settled, so the 1 dB margin is for the filter's
        // response, not its start-up.
        Assert.InRange(GainDb(filter, frequency) - expectedDb, -1, 1);
    }

    [Fact]
    public void A_peaking_filter_lifts_its_band_and_leaves_the_rest()
    {
        Assert.InRange(GainDb(Biquad.Peak(1000, 1.5, 6), 1000), 5.9, 6.1);
        Assert.InRange(GainDb(Biquad.Peak(1000, 1.5, 6), 100), -0.2, 0.3);
        // A negative gain has to cut as precisely as a positive one lifts.
        Assert.InRange(GainDb(Biquad.Peak(1000, 1.5, -9), 1000), -9.1, -8.9);
    }

    [Fact]
    public void White_noise_is_flat_pink_noise_falls_3_dB_per_octave()
    {
        var white = new float[Rate * 2];
        new WhiteNoise(17).Render(white);
        var pink = new float[Rate * 2];
        new PinkNoise(17).Render(pink);

        Assert.InRange(white.Average(), -0.01, 0.01);
        // Values spread evenly over -1 to 1 have an RMS of 1 / sqrt 3, about 0.577.
        Assert.Equal(1 / Math.Sqrt(3), Mixing.Rms(white), 2);
        Assert.All(white, s => Assert.InRange(s, -1f, 1f));
        Assert.InRange(Mixing.Rms(pink), 0.3, 0.5);

        // Bands of equal shape four octaves apart: white has 16 times the power in the upper one, pink the same.
        Assert.InRange(BandPowerDb(white, 3200) - BandPowerDb(white, 200), 10.5, 13.5);
        // Sixteen times the power is 12 dB, the middle of the white range above. Pink loses 3 dB
        // per octave, 12 dB over these four, which cancels that gain and leaves about 0.
        Assert.InRange(BandPowerDb(pink, 3200) - BandPowerDb(pink, 200), -2, 2);
    }

    [Fact]
    public void Noise_repeats_for_the_same_seed()
    {
        var a = new float[1000];
        var b = new float[1000];
        var c = new float[1000];
        new PinkNoise(3).Render(a);
        new PinkNoise(3).Render(b);
        new PinkNoise(4).Render(c);
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    [Fact]
    public void An_echo_repeats_each_delay_at_wet_then_feedback_times_less()
    {
        var echo = new Echo(0.01, feedback: 0.5, wet: 0.4);
        int d = (int)Math.Round(0.01 * Rate);
        // Four delays plus one sample, so the fourth repeat falls on the last index.
        var impulse = new float[d * 4 + 1];
        impulse[0] = 1f;
        echo.Process(impulse);
        for (int i = 0; i < impulse.Length; i++)
        {
            // The first repeat comes at the wet level and each later one is halved by the
            // feedback: 0.4, 0.2, 0.1, 0.05. Everything between them stays zero.
            float expected = i == 0 ? 1f : i == d ? 0.4f : i == 2 * d ? 0.2f : i == 3 * d ? 0.1f : i == 4 * d ? 0.05f : 0f;
            Assert.Equal(expected, impulse[i], 6);
        }
        // The tail lasts until the repeats fall to 0.001: 0.4 * 0.5^k reaches that at k = 8.64,
        // and with the first delay that is 9.64 * 0.01 = 0.096 s.
        Assert.Equal(0.01 * (1 + Math.Log(0.001 / 0.4) / Math.Log(0.5)), echo.TailSeconds, 9);
    }

    [Theory]
    [InlineData(110.0)]
    [InlineData(440.0)]
    [InlineData(987.77)]
    public void A_plucked_string_is_in_tune(double frequency)
    {
        var note = new PluckInstrument().RenderNote(frequency, 0.5);
        // The first 50 ms, the pluck itself, are skipped and 0.2 s is analysed. The lags searched,
        // 29 to 551 samples, cover roughly 80 to 1500 Hz.
        double period = AutocorrelationPeriod(note.AsSpan(Rate / 20, Rate / 5), Rate / 1500, Rate / 80);
        // The pitch error in hundredths of a semitone: log2 of measured over wanted frequency,
        // times 1200.
        double cents = 1200 * Math.Log2(Rate / period / frequency);
        Assert.InRange(cents, -5, 5);
    }

    /// <summary>
    /// These strings must match the arms of MakeInstrument; a name without an arm of its own would
    /// be tested as a tom.
    /// </summary>
    public static TheoryData<string> InstrumentNames => new() { "tone", "detuned filtered tone", "pluck", "bell", "kick", "snare", "hihat", "tom" };

    [Theory]
    [MemberData(nameof(InstrumentNames))]
    public void Every_instrument_note_is_finite_decays_and_ends_on_silence(string name)
    {
        var instrument = MakeInstrument(name);
        var note = instrument.RenderNote(Notes.Frequency("A3"), 0.3, 0.9f);
        // NoteFrames has to predict the rendered length exactly, including whatever rings on after
        // the 0.3 s.
        Assert.Equal(instrument.NoteFrames(0.3, Rate), note.Length);
        Assert.All(note, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(Mixing.Peak(note), 0.01f, 1.2f);
        Assert.True(Math.Abs(note[^1]) < 1e-3f, $"last sample {note[^1]}");
        int tenth = note.Length / 10;
        // The last tenth must be less than half as loud as the first three tenths, which asks for
        // a decay without fixing its shape.
        Assert.True(Mixing.Rms(note.AsSpan(note.Length - tenth)) < Mixing.Rms(note.AsSpan(0, 3 * tenth)) * 0.5f);
    }

    [Fact]
    public void A_loop_joins_its_end_to_its_start_without_a_jump()
    {
        var seq = new Sequence(120, 4, 1);
        var pad = new ToneInstrument(Waveform.Saw, new Adsr(0.05, 0.1, 0.7, 0.5)) { DetuneCents = 10, CutoffHz = 1500 };
        // Held across the loop's end, with an echo that rings into the next time round.
        seq.AddTrack(pad).Note(3, 1.5, "C3").Note(1, 1, "G3").Effect(new Echo(0.3, 0.5, 0.4));
        var loop = seq.RenderLoop();
        var left = Mixing.Channel(loop, 0);
        float largestStep = 0f;
        for (int i = 1; i < left.Length; i++) largestStep = Math.Max(largestStep, Math.Abs(left[i] - left[i - 1]));
        // The seam is judged against the largest step inside the loop, since a saw has big steps
        // of its own and a fixed limit would not fit it.
        Assert.True(Math.Abs(left[0] - left[^1]) <= largestStep, $"seam {Math.Abs(left[0] - left[^1])} vs largest step {largestStep}");
        // Nothing starts before beat 1, so sound in the first 2000 samples can come only from the
        // note and echo carried over the end.
        Assert.True(Mixing.Rms(left.AsSpan(0, 2000)) > 0.05f, "the held note comes round to the start");
    }

    [Fact]
    public void A_rendered_loop_equals_any_loop_of_the_sequence_played_on_and_on()
    {
        static Sequence Make(int copies)
        {
            var seq = new Sequence(100, 4, 2 * copies) { Peak = 0f };
            var pad = new ToneInstrument(Waveform.Square, new Adsr(0.01, 0.2, 0.6, 0.8)) { CutoffHz = 2000, VibratoCents = 15 };
            var bass = new ToneInstrument(Waveform.Triangle, new Adsr(0.005, 0.1, 0.8, 0.3));
            var padTrack = seq.AddTrack(pad, 0.5f, -0.3f).Effect(new Echo(0.45, 0.6, 0.5)).Effect(new OnePoleHighPass(80));
            var bassTrack = seq.AddTrack(bass, 0.7f, 0.2f);
            for (int c = 0; c < copies; c++)
            {
                // Each copy lasts 8 beats, two bars of four, so its notes are shifted by that
                // much.
                double o = c * 8;
                // In the first copy E4 starts at beat -0.5, before the loop, and B4 ends at beat 9
                // of 8. Both must wrap round for one loop to match three.
                padTrack.Note(o - 0.5, 2, "E4").Note(o + 2, 3, "G4").Note(o + 6.5, 2.5, "B4");
                bassTrack.Steps("x.x.X.o.", 1, 40, o);
            }
            return seq;
        }
        var once = Make(1).RenderLoop();
        var thrice = Make(3).RenderLoop();
        Assert.Equal(once.Length * 3, thrice.Length);
        for (int c = 0; c < 3; c++)
            for (int i = 0; i < once.Length; i++)
                Assert.Equal(once[i], thrice[c * once.Length + i], 1e-4f);
    }

    [Fact]
    public void A_typical_loop_renders_to_its_length_every_time()
    {
        // A typical few bars: four tracks, chords, echo, drums. The time it takes is reported, not
        // judged: a busy machine must not fail a sound renderer.
        RenderTypicalLoop(2);
        // The two-bar render above is not timed, which keeps much of the first-call compiling out
        // of the figures. The minimum of three runs is the one least disturbed by other work.
        double msPerSecond = double.MaxValue;
        for (int run = 0; run < 3; run++)
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var (clip, seconds) = RenderTypicalLoop(8);
            watch.Stop();
            // Eight bars of four beats at 96 beats a minute last 32 * 60 / 96 = 20 s.
            Assert.Equal(seconds, clip.Length, 3);
            msPerSecond = Math.Min(msPerSecond, watch.Elapsed.TotalMilliseconds / seconds);
        }
        output.WriteLine($"{msPerSecond:0.0} ms per second of audio, best of three");
    }

    private static (AudioClip Clip, double Seconds) RenderTypicalLoop(int bars)
    {
        var seq = new Sequence(96, 4, bars);
        var chords = seq.AddTrack(new ToneInstrument(Waveform.Saw, new Adsr(0.03, 0.2, 0.6, 0.3)) { DetuneCents = 12, CutoffHz = 1800, VibratoCents = 10 }, 0.4f, -0.2f)
            .Effect(new Echo(0.31, 0.35, 0.25));
        var melody = seq.AddTrack(new PluckInstrument(), 0.7f, 0.25f).Effect(new Echo(0.47, 0.3, 0.3));
        var bass = seq.AddTrack(new ToneInstrument(Waveform.Triangle, new Adsr(0.005, 0.1, 0.8, 0.1)), 0.8f);
        var kick = seq.AddTrack(new DrumInstrument(DrumKind.Kick), 0.8f);
        var hat = seq.AddTrack(new DrumInstrument(DrumKind.HiHat), 0.3f, 0.3f);
        for (int b = 0; b < bars; b++)
        {
            int degree = new[] { 0, 3, 4, 0 }[b % 4];
            chords.Chord(b * 4, 4, 0.8f, Notes.Triad(57, Notes.Dorian, degree));
            // The modulo keeps the degrees within one octave while the tune leaps about: bar 0
            // runs 0, 3, 6, 2, 5, 1, 4, 0.
            for (int n = 0; n < 8; n++) melody.Note(b * 4 + n * 0.5, 0.5, Notes.InScale(69, Notes.Dorian, (n * 3 + b) % 7), 0.8f);
            bass.Note(b * 4, 1.5, Notes.InScale(45, Notes.Dorian, degree)).Note(b * 4 + 2, 1.5, Notes.InScale(45, Notes.Dorian, degree + 4));
            // A pattern has to fill its bar of four beats: four steps of one beat here, eight of
            // half a beat for the hat.
            kick.Steps("x.x.", 1, 36, b * 4);
            hat.Steps("oxoxoxox", 0.5, 80, b * 4);
        }
        return (seq.RenderClip("typical"), seq.LengthSeconds);
    }

    private static IInstrument MakeInstrument(string name) => name switch
    {
        "tone" => new ToneInstrument(Waveform.Sine, new Adsr(0.01, 0.1, 0.7, 0.2)),
        "detuned filtered tone" => new ToneInstrument(Waveform.Saw, new Adsr(0.02, 0.1, 0.6, 0.3)) { DetuneCents = 14, CutoffHz = 1200, VibratoCents = 20 },
        "pluck" => new PluckInstrument(),
        "bell" => new BellInstrument(),
        "kick" => new DrumInstrument(DrumKind.Kick),
        "snare" => new DrumInstrument(DrumKind.Snare),
        "hihat" => new DrumInstrument(DrumKind.HiHat),
        _ => new DrumInstrument(DrumKind.Tom),
    };

    /// <summary>
    /// Counts a step from below zero to zero or above, so a sample of exactly 0 counts once. A sine
    /// that starts on 0 has no sample before it and gives 439 for 440 Hz, within the caller's
    /// margin of one.
    /// </summary>
    private static int RisingZeroCrossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++) if (s[i - 1] < 0f && s[i] >= 0f) n++;
        return n;
    }

    /// <summary>Power (as an amplitude squared) of one frequency over the buffer.</summary>
    private static double Goertzel(float[] x, double frequency)
    {
        double w = 2 * Math.PI * frequency / Rate, c = 2 * Math.Cos(w), s1 = 0, s2 = 0;
        foreach (var v in x)
        {
            // A two-value recurrence tuned to one frequency; after the loop s1 and s2 hold enough
            // to get the power without a full transform.
            double s0 = v + c * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        // Dividing by N * N / 4 makes a sine of amplitude 1 at this frequency come out as 1,
        // provided whole periods fit the buffer.
        return (s1 * s1 + s2 * s2 - c * s1 * s2) / (x.Length * (double)x.Length / 4);
    }

    /// <summary>Steady-state gain of a filter for a sine, in dB.</summary>
    private static double GainDb(IAudioEffect filter, double frequency)
    {
        // Clears what an earlier signal may have left in the filter.
        filter.Reset();
        var samples = new float[Rate];
        new Oscillator(Waveform.Sine, frequency).Render(samples);
        filter.Process(samples);
        // The first half second is left out so that the filter's start-up does not count towards
        // the steady gain.
        var settled = samples.AsSpan(Rate / 2);
        return 20 * Math.Log10(Mixing.Rms(settled) / (1 / Math.Sqrt(2)));
    }

    private static double BandPowerDb(float[] noise, double centre)
    {
        // Process writes over its buffer, and callers measure the same noise in two bands, so the
        // filter works on a copy.
        var band = (float[])noise.Clone();
        Biquad.BandPass(centre, 1.4).Process(band);
        return 20 * Math.Log10(Mixing.Rms(band.AsSpan(Rate / 10)));
    }

    /// <summary>
    /// Finds the repeat length in samples, to a fraction, by scoring how well the signal matches
    /// itself at each lag. minLag must be at least 1, because its lower neighbour is scored too.
    /// </summary>
    private static double AutocorrelationPeriod(ReadOnlySpan<float> s, int minLag, int maxLag)
    {
        int bestLag = minLag;
        // Two extra slots make room for index maxLag + 1, the upper neighbour of the last
        // candidate.
        var scores = new double[maxLag + 2];
        for (int lag = minLag - 1; lag <= maxLag + 1; lag++)
        {
            double sum = 0;
            for (int i = 0; i + lag < s.Length; i++) sum += s[i] * s[i + lag];
            // Longer lags have fewer products to add, so the mean is used; a plain sum would
            // favour short lags.
            scores[lag] = sum / (s.Length - lag);
        }
        // The first strong peak is the period; later ones are its multiples.
        double top = scores.Skip(minLag).Take(maxLag - minLag + 1).Max();
        for (int lag = minLag; lag <= maxLag; lag++)
        {
            // A candidate must reach 90 % of the best score and not be lower than its neighbours.
            // Taking the first one avoids reporting a period twice too long, an octave too low.
            if (scores[lag] >= 0.9 * top && scores[lag] >= scores[lag - 1] && scores[lag] >= scores[lag + 1])
            {
                bestLag = lag;
                break;
            }
        }
        // A parabola through the peak and its neighbours finds the fraction of a sample.
        double a = scores[bestLag - 1], b = scores[bestLag], c = scores[bestLag + 1];
        double denom = a - 2 * b + c;
        // The shift leans towards the higher neighbour: scores 0.8, 1.0 and 0.9 give 0.5 * -0.1 /
        // -0.3 = 0.17 of a sample up. Three equal scores make denom 0, and the whole lag is
        // returned.
        return bestLag + (denom == 0 ? 0 : 0.5 * (a - c) / denom);
    }
}
