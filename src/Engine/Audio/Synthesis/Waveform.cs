namespace Difframa.Engine.Audio.Synthesis;

/// <summary>Shapes of <see cref="Oscillator"/>.</summary>
public enum Waveform { Sine, Square, Saw, Triangle }
