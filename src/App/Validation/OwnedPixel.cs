namespace Difframa.App.Validation;

/// <summary>A changed pixel of a half (index in rows from the top) and the half whose copy is its nearest surface.</summary>
internal readonly record struct OwnedPixel(int Pixel, bool Left);
