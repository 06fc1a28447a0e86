namespace Difframa.Engine.Raylib;

/// <summary>A material property a program reads, with the value used when the material lacks it.</summary>
public readonly record struct MaterialUniform(string Name, UniformKind Kind, float X = 0, float Y = 0, float Z = 0, float W = 0);
