namespace Difframa.Engine.Audio.Synthesis;

/// <summary>One note of a track: when it starts and how long it is held (in beats), which note (60 = middle C), how hard (0..1).</summary>
public readonly record struct NoteEvent(double Beat, double LengthBeats, int Midi, float Velocity);
