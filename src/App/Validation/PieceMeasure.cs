namespace Difframa.App.Validation;

/// <summary>
/// What one pair of frames shows of a piece's items: the differing pixels each item owns (its
/// copy is the nearest changed surface there), the differing pixels no item explains, and the
/// differing pixels two items' regions share.
/// </summary>
internal sealed record PieceMeasure(int[] Own, int[] Region, int Stray, IReadOnlyList<(int A, int B, int Shared)> Shared);
