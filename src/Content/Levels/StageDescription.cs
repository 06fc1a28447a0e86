namespace Difframa.Content.Levels;

/// <summary>The differences of one stage, one list per piece in piece order.</summary>
public sealed record StageDescription(IReadOnlyList<IReadOnlyList<Difference>> Pieces)
{
    public static StageDescription Of(params IReadOnlyList<Difference>[] pieces) => new(pieces);

    public int ItemCount => Pieces.Sum(p => p.Count);
}
