using System.Globalization;
using Difframa.Engine.Audio.Synthesis;

namespace Difframa.Content.Audio;

// Writes tunes bar by bar as text, so a melody reads like a melody: "D5:0:2 A4:2:1" is D5 on beat 0 for 2 beats, then A4.
internal static class Score
{
    // Adds the bars' notes to a track, bar k starting at k × beatsPerBar; each note is held for legato of its length.
    public static void Bars(SequenceTrack track, int beatsPerBar, float velocity, double legato, params string[] bars)
    {
        for (int bar = 0; bar < bars.Length; bar++)
        {
            foreach (var token in bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = token.Split(':');
                double beat = double.Parse(parts[1], CultureInfo.InvariantCulture);
                double length = double.Parse(parts[2], CultureInfo.InvariantCulture);
                // The first note of a bar leans a little, as a player would.
                float accent = beat == 0 ? 1f : 0.85f;
                track.Note(bar * beatsPerBar + beat, length * legato, Notes.Midi(parts[0]), velocity * accent);
            }
        }
    }

    // The notes of a chord spelled "A3 D4 F#4".
    public static int[] Chord(string notes) =>
        notes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Notes.Midi).ToArray();
}
