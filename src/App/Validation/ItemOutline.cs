using System.Numerics;

namespace Difframa.App.Validation;

/// <summary>
/// One item as its half views see it: the triangles of each copy projected to the half's pixels
/// (x, y from the bottom left, view depth z), three corners per triangle. A copy that draws
/// nothing (the empty half of a missing or extra object) still has its shape, so its spot
/// belongs to the item's region.
/// </summary>
internal sealed record ItemOutline(string Name, Vector3[] Left, bool LeftDrawn, Vector3[] Right, bool RightDrawn);
