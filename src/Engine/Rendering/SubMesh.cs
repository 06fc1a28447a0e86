namespace Difframa.Engine.Rendering;

/// <summary>A range of a mesh's triangle index list drawn with one material slot.</summary>
public readonly record struct SubMesh(int IndexStart, int IndexCount);
