/*
 * Tells apart uniform values that are a float, colour or vector.
 */
namespace Difframa.Engine.Raylib;

public enum UniformKind { Float, Color, Vector }
