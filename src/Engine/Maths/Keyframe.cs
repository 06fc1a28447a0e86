namespace Difframa.Engine;

/// <summary>A key of an <see cref="AnimationCurve"/>: time, value and the slopes entering and leaving it.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0);
