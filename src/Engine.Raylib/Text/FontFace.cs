namespace Difframa.Engine.Raylib.Text;

/// <summary>A face ready for Raylib: a single-face font file (extracted from a collection when needed) and its parsed tables.</summary>
public sealed record FontFace(FontRole Role, string LoadPath, OpenTypeFace Tables);
