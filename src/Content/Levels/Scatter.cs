using System.Numerics;
using Difframa.Content.Props;

namespace Difframa.Content.Levels;

/// <summary>
/// Fills the empty ground of a piece with small decoration (flowers, tufts, pebbles): it picks
/// spots away from every other placement, so decoration never crowds a difference. Decoration
/// lets taps through and is never a difference itself.
/// </summary>
public static class Scatter
{
    // Room kept around the footprint of anything else on the piece.
    private const float Margin = 0.35f;
    // Attempts per spot before a piece counts as full.
    private const int Tries = 40;

    /// <param name="taken">Everything standing on the piece, the differences of both stages included.</param>
    /// <param name="size">The piece's width; spots stay a little inside its edge.</param>
    /// <param name="round">The piece is round rather than square.</param>
    public static IEnumerable<Placement> Around(IEnumerable<Placement> taken, float size, bool round, int count, int seed, params Prop[] props)
    {
        var boxes = taken.Select(Footprint).ToList();
        var rnd = new Random(seed);
        float reach = size * 0.5f - 0.5f;
        int made = 0;
        for (int attempt = 0; made < count && attempt < count * Tries; attempt++)
        {
            var spot = new Vector2((float)(rnd.NextDouble() * 2 - 1) * reach, (float)(rnd.NextDouble() * 2 - 1) * reach);
            if (round && spot.Length() > reach) continue;
            if (boxes.Any(b => Inside(spot, b))) continue;
            var prop = props[made % props.Length];
            var p = Placement.At($"decor_{made}", prop, spot.X, spot.Y, (float)rnd.NextDouble() * 360f) with { BlocksTaps = false };
            boxes.Add(Footprint(p));
            made++;
            yield return p;
        }
    }

    /// <summary>
    /// The level with decoration added to each piece: <paramref name="decor"/> gives, per piece
    /// index, how many and which props; spots avoid the scenery and the extras of both stages.
    /// </summary>
    public static LevelDescription Decorate(LevelDescription level, Func<int, (int Count, Prop[] Props)> decor, bool round = false)
    {
        var pieces = level.Pieces.Select((piece, i) =>
        {
            var (count, props) = decor(i);
            if (count <= 0 || props.Length == 0) return piece;
            var extras = level.Stages.SelectMany(s => i < s.Pieces.Count ? s.Pieces[i] : Array.Empty<Difference>())
                .Where(d => d.Kind == DifferenceKind.Extra && d.Added is not null).Select(d => d.Added!);
            var moved = level.Stages.SelectMany(s => i < s.Pieces.Count ? s.Pieces[i] : Array.Empty<Difference>())
                .Where(d => d.Kind != DifferenceKind.Extra && piece.Find(d.Of) is not null)
                .SelectMany(d => { var (l, r) = d.Resolve(piece.Find(d.Of)); return new[] { l, r }; })
                .Where(x => x is not null).Select(x => x!);
            var taken = piece.Scenery.Concat(extras).Concat(moved).ToList();
            return piece with { Scenery = piece.Scenery.Concat(Around(taken, piece.Size, round, count, 1000 + i * 17, props)).ToArray() };
        }).ToArray();
        return level with { Pieces = pieces };
    }

    private static (Vector2 Min, Vector2 Max) Footprint(Placement p)
    {
        var b = p.Prop.Model.Bounds.Transformed(p.Matrix);
        return (new Vector2(b.Min.X, b.Min.Z) - new Vector2(Margin), new Vector2(b.Max.X, b.Max.Z) + new Vector2(Margin));
    }

    private static bool Inside(Vector2 p, (Vector2 Min, Vector2 Max) b) => p.X > b.Min.X && p.X < b.Max.X && p.Y > b.Min.Y && p.Y < b.Max.Y;
}
