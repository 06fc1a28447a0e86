namespace Difframa.Engine.Audio.Synthesis;

/// <summary>Sounds of <see cref="DrumInstrument"/>.</summary>
public enum DrumKind { Kick, Snare, HiHat, Tom }
