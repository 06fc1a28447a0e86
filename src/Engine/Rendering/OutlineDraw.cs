using System.Numerics;

namespace Difframa.Engine.Rendering;

/// <summary>The rim of one outlined mesh, with its world bounding sphere.</summary>
public readonly record struct OutlineDraw(Mesh Mesh, int MatrixIndex, Color Color, float Width, OutlineMode Mode, int Layer, Vector3 Centre, float Radius);
