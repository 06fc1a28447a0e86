namespace Difframa.Engine.Rendering;

/// <summary>The rim of one outlined mesh.</summary>
public readonly record struct OutlineDraw(Mesh Mesh, int MatrixIndex, Color Color, float Width, OutlineMode Mode, int Layer);
