using System.Globalization;

namespace Difframa.Engine.Audio.Synthesis;

/// <summary>
/// Note names, numbers and frequencies in equal temperament with A4 (note 69) at 440 Hz; middle
/// C is "C4" (60). Names are a letter A..G, any number of '#' or 'b', and an octave ("Eb3", "C#5", "C-1").
/// Scales are semitone steps from the root for <see cref="InScale"/>.
/// </summary>
public static class Notes
{
    public const int A4 = 69;
    public const double A4Frequency = 440.0;

    public static ReadOnlySpan<int> Major => [0, 2, 4, 5, 7, 9, 11];
    public static ReadOnlySpan<int> NaturalMinor => [0, 2, 3, 5, 7, 8, 10];
    public static ReadOnlySpan<int> Dorian => [0, 2, 3, 5, 7, 9, 10];
    public static ReadOnlySpan<int> Mixolydian => [0, 2, 4, 5, 7, 9, 10];
    public static ReadOnlySpan<int> MajorPentatonic => [0, 2, 4, 7, 9];
    public static ReadOnlySpan<int> MinorPentatonic => [0, 3, 5, 7, 10];

    private static ReadOnlySpan<int> LetterSemitones => [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static double Frequency(int midi) => A4Frequency * Math.Pow(2, (midi - A4) / 12.0);

    public static double Frequency(string name) => Frequency(Midi(name));

    /// <summary>The note number of a name; throws <see cref="FormatException"/> for a malformed one.</summary>
    public static int Midi(string name) =>
        TryParse(name, out int midi) ? midi : throw new FormatException($"not a note name: \"{name}\"");

    public static bool TryParse(string? name, out int midi)
    {
        midi = 0;
        if (string.IsNullOrEmpty(name)) return false;
        char letter = char.ToUpperInvariant(name[0]);
        if (letter is < 'A' or > 'G') return false;
        int semitone = LetterSemitones[letter - 'A'];
        int i = 1;
        for (; i < name.Length && (name[i] == '#' || name[i] == 'b'); i++) semitone += name[i] == '#' ? 1 : -1;
        if (!int.TryParse(name.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave)) return false;
        if (octave is < -1 or > 9) return false;
        midi = (octave + 1) * 12 + semitone;
        return true;
    }

    /// <summary>The frequency <paramref name="cents"/> hundredths of a semitone away.</summary>
    public static double Detune(double frequency, double cents) => frequency * Math.Pow(2, cents / 1200.0);

    /// <summary>
    /// The note <paramref name="degree"/> steps up a scale from <paramref name="root"/>
    /// (0 is the root; past the scale's length it goes on in the next octave; negative goes down).
    /// </summary>
    public static int InScale(int root, ReadOnlySpan<int> scale, int degree)
    {
        if (scale.IsEmpty) throw new ArgumentException("empty scale", nameof(scale));
        int n = scale.Length;
        int octave = (int)Math.Floor(degree / (double)n);
        int step = degree - octave * n;
        return root + 12 * octave + scale[step];
    }

    /// <summary>The three notes of the chord built on a scale degree (degree, +2, +4).</summary>
    public static int[] Triad(int root, ReadOnlySpan<int> scale, int degree) =>
        [InScale(root, scale, degree), InScale(root, scale, degree + 2), InScale(root, scale, degree + 4)];
}
