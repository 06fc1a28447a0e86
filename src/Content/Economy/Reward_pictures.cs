using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Content.Economy;

/// <summary>Pictures of the rewards: a pile of coins that grows with the day, drawn in code.</summary>
internal static class Reward_pictures
{
    private static readonly Color Gold = new(0.99f, 0.78f, 0.22f);
    private static readonly Color Dark_gold = new(0.8f, 0.52f, 0.08f);
    private static readonly Color Shine = new(1f, 0.93f, 0.62f);

    private static readonly Sprite[] piles = Enumerable.Range(1, 4).Select(Pile).ToArray();

    /// <summary>The pile for a day of the calendar: one coin on the first days, four on the last.</summary>
    public static Sprite For_day(int day) => piles[Math.Clamp((day + 1) / 2, 1, 4) - 1];

    private static Sprite Pile(int coins) => Sprite.Icon("coin pile " + coins, b =>
    {
        // Back coins first, so the front one overlaps them.
        var at = coins switch
        {
            1 => new[] { new Vector2(0.5f, 0.5f) },
            2 => new[] { new Vector2(0.38f, 0.58f), new Vector2(0.6f, 0.42f) },
            3 => new[] { new Vector2(0.3f, 0.6f), new Vector2(0.7f, 0.6f), new Vector2(0.5f, 0.38f) },
            _ => new[] { new Vector2(0.3f, 0.66f), new Vector2(0.7f, 0.66f), new Vector2(0.3f, 0.36f), new Vector2(0.7f, 0.36f) },
        };
        float r = coins == 1 ? 0.44f : coins == 2 ? 0.34f : 0.28f;
        foreach (var c in at)
        {
            b.Circle(c, r, Dark_gold);
            b.Circle(c + new Vector2(0, r * 0.06f), r * 0.9f, Gold);
            b.Ring(c + new Vector2(0, r * 0.06f), r * 0.7f, r * 0.09f, Dark_gold);
            b.Star(c + new Vector2(0, r * 0.05f), r * 0.42f, r * 0.18f, 5, 90, Dark_gold);
            b.Circle(c + new Vector2(-r * 0.42f, r * 0.45f), r * 0.12f, Shine);
        }
    });
}
