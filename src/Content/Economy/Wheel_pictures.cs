using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Economy;

/// <summary>The wheel drawn as vector shapes: its face of coloured pieces with pegs, the rim, the hub, the pointer and the glow of a landed piece.</summary>
internal static class Wheel_pictures
{
    private static readonly Color Gold = new(1f, 0.8f, 0.35f);
    private static readonly Color Dark_gold = new(0.72f, 0.5f, 0.12f);
    private static readonly Color Wood = new(0.32f, 0.2f, 0.12f);
    private static readonly Color Line = new(0.97f, 0.96f, 0.92f, 0.85f);
    private static readonly Vector2 C = new(0.5f, 0.5f);

    private static Vector2 At(float deg, float r) => C + new Vector2(MathF.Cos(deg * MathF.PI / 180), MathF.Sin(deg * MathF.PI / 180)) * r;

    /// <summary>The turning face: piece i centred at 90° + i × the piece's width, counter-clockwise.</summary>
    public static Sprite Face(IReadOnlyList<Wheel_piece> pieces) => Sprite.Icon("wheel face", b =>
    {
        int n = pieces.Count;
        float w = 360f / n;
        for (int i = 0; i < n; i++) b.Pie(C, 0.5f, 90 + i * w - w / 2, 90 + i * w + w / 2, pieces[i].Colour);
        b.Circle(C, 0.2f, new Color(0, 0, 0, 0.12f));
        for (int i = 0; i < n; i++)
        {
            float border = 90 + i * w - w / 2;
            b.Line(At(border, 0.08f), At(border, 0.5f), 0.008f, Line);
            b.Circle(At(border, 0.465f), 0.018f, Gold);
        }
        b.Ring(C, 0.5f, 0.012f, Line);
    });

    public static readonly Sprite Rim = Sprite.Icon("wheel rim", b =>
    {
        b.Circle(C, 0.5f, Dark_gold);
        b.Circle(C, 0.47f, Wood);
        for (int i = 0; i < 24; i++) b.Circle(At(i * 15, 0.485f), 0.008f, Gold);
    });

    public static readonly Sprite Hub = Sprite.Icon("wheel hub", b =>
    {
        b.Circle(C, 0.5f, Dark_gold);
        b.Circle(C, 0.43f, Gold);
        b.Star(C, 0.28f, 0.12f, 5, 90, Dark_gold);
    });

    /// <summary>Points down at the piece under it.</summary>
    public static readonly Sprite Pointer = Sprite.Icon("wheel pointer", b =>
    {
        b.Polygon(Dark_gold, new Vector2(0.02f, 0.98f), new Vector2(0.98f, 0.98f), new Vector2(0.5f, 0.02f));
        b.Polygon(Gold, new Vector2(0.14f, 0.91f), new Vector2(0.86f, 0.91f), new Vector2(0.5f, 0.16f));
        b.Circle(new Vector2(0.5f, 0.74f), 0.1f, Dark_gold);
    }, 86, 100);

    /// <summary>A light over the piece at 90° and a bright arc on its edge; turned to the landed piece.</summary>
    public static Sprite Highlight(int pieces) => Sprite.Icon("wheel highlight " + pieces, b =>
    {
        float w = 360f / Math.Max(1, pieces);
        b.Pie(C, 0.5f, 90 - w / 2, 90 + w / 2, new Color(1f, 0.95f, 0.75f, 0.32f));
        b.Arc(C, 0.5f, 0.045f, 90 - w / 2, 90 + w / 2, Gold);
        b.Line(At(90 - w / 2, 0.1f), At(90 - w / 2, 0.5f), 0.016f, Gold);
        b.Line(At(90 + w / 2, 0.1f), At(90 + w / 2, 0.5f), 0.016f, Gold);
    });
}
