using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Levels;

/// <summary>The pad's cursor of a level: a ring with a dot on a canvas of its own, above the level's interface.</summary>
internal static class PadCursorBuilder
{
    // Above the counter and the end menu's pictures, below the flashes and the pause menu.
    public const int Order = 25;
    public const float Size = 64f;

    private static readonly Color Ink = new(1f, 0.86f, 0.3f);
    private static readonly Color Shadow = new(0.04f, 0.05f, 0.1f, 0.85f);

    public static readonly Sprite Mark = Sprite.Icon("pad cursor", b =>
    {
        var c = new Vector2(0.5f, 0.5f);
        // A dark rim under a bright ring shows on the sky and on a white wall alike.
        b.Ring(c, 0.46f, 0.14f, Shadow);
        b.Ring(c, 0.42f, 0.07f, Ink);
        b.Circle(c, 0.09f, Shadow);
        b.Circle(c, 0.06f, Ink);
    });

    public static Pad_cursor Build(Scene scene)
    {
        var canvas = UiFactory.CreateCanvas(scene, "Pad_cursor_UI", Order);
        var mark = UiFactory.CreateImage(canvas.Transform, "Pad_cursor_mark", Mark, Color.White, Vector2.Zero, new Vector2(Size, Size), anchor: Vector2.Zero);
        // The mark must never catch the press it points at.
        mark.RaycastTarget = false;
        mark.GameObject.SetActive(false);
        return (Pad_cursor)canvas.GameObject.AddComponent(new Pad_cursor { mark = mark.RectTransform });
    }
}
