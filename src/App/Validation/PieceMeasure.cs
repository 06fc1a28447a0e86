namespace Difframa.App.Validation;

/// <summary>
/// What one pair of frames shows of a piece's items: the differing pixels each item owns (its
/// copy is the nearest changed surface there), the differing pixels inside each item's region
/// (where either copy shows), and the differing pixels no item explains. <see cref="Seen"/>
/// lists, per item, the owned pixels where its copy is the nearest surface itself rather than
/// beside it: where a player would tap to find it.
/// </summary>
internal sealed record PieceMeasure(int[] Own, int[] Region, int Stray, IReadOnlyList<OwnedPixel>[] Seen);
