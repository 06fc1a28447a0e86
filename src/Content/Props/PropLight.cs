using System.Numerics;
using Difframa.Engine;

namespace Difframa.Content.Props;

/// <summary>A point light a prop carries (a lantern's flame), in the prop's own space.</summary>
public readonly record struct PropLight(Vector3 Position, Color Color, float Range, float Intensity);
