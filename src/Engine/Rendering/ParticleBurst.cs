namespace Difframa.Engine.Rendering;

/// <summary>A burst of <see cref="Count"/> particles at <see cref="Time"/> seconds into each cycle of the emitter.</summary>
public sealed record ParticleBurst(float Time, int Count, int Cycles = 1, float Interval = 0.01f);
