namespace Difframa.Engine.Serialization;

/// <summary>
/// One member of an <see cref="NrbfObject"/>: a boxed primitive, a string (or null), a nested
/// value object written inline, or a rectangular primitive array written after its owner.
/// </summary>
public readonly record struct NrbfMember(string Name, object? Value);
