/*
 * Draws the two piece-button icons and builds a level's on-screen interface. Build makes one
 * canvas, lays out the counter and the button on it, and hands the finished text, images and
 * sprites to the game components that drive them. Those components sit on full-size holder
 * objects, while the visible parts are children. The icons are static, so every interface built
 * shares them.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Levels;

/// <summary>The level's interface: the found-of-total counter at the top and the piece up/down button.</summary>
internal static class LevelInterface
{
    // Canvas units of the 1920×1080 reference: a frame that just holds "3/5", "9/10", "19/20".
    public const float FrameShort = 190f, FrameTen = 232f, FrameTwenty = 272f, FrameHeight = 96f;
    /// <summary>
    /// Distance down from the top edge; Build negates it because y grows upwards.
    /// </summary>
    public const float CounterTop = 28f;
    public const float ButtonSize = 128f, ButtonMargin = 44f;

    private static readonly Color Panel = new(0.06f, 0.08f, 0.14f, 0.72f);
    private static readonly Color Ink = new(0.97f, 0.96f, 0.92f);
    private static readonly Color Accent = new(1f, 0.8f, 0.35f);

    /// <summary>
    /// Four filled tiles in a two by two grid: i % 2 picks the column and i / 2 the row, so i = 3
    /// lands at 0.52, 0.52.
    /// </summary>
    public static readonly Sprite AllPieces = Sprite.Icon("all pieces", b =>
    {
        b.Circle(new Vector2(0.5f, 0.5f), 0.48f, Panel);
        b.Ring(new Vector2(0.5f, 0.5f), 0.45f, 0.035f, Accent);
        for (int i = 0; i < 4; i++)
            b.RoundRect(0.27f + (i % 2) * 0.25f, 0.27f + (i / 2) * 0.25f, 0.2f, 0.2f, 0.04f, Ink);
    });

    public static readonly Sprite OnePiece = Sprite.Icon("one piece", b =>
    {
        b.Circle(new Vector2(0.5f, 0.5f), 0.48f, Panel);
        b.Ring(new Vector2(0.5f, 0.5f), 0.45f, 0.035f, Accent);
        for (int i = 0; i < 4; i++)
            b.Frame(0.27f + (i % 2) * 0.25f, 0.27f + (i / 2) * 0.25f, 0.2f, 0.2f, 0.04f, 0.025f, Ink.WithAlpha(0.45f));
        // Fills the tile of i = 1, whose corner is 0.27 + 0.25 = 0.52 across and 0.27 in y; it
        // must follow the grid numbers above.
        b.RoundRect(0.52f, 0.27f, 0.2f, 0.2f, 0.04f, Ink);
    });

    public static (Canvas Canvas, Count_Find_Item Counter, Button_Up_Down_Diorama Button) Build(Scene scene, Transform? parent)
    {
        var canvas = UiFactory.CreateCanvas(scene, "Interface", sortOrder: 10);
        if (parent is not null) canvas.Transform.SetParent(parent, false);

        var counterGo = scene.CreateObject("Count_Find_Item", canvas.Transform);
        // The holder fills the canvas, so the anchors of its children refer to the canvas edges.
        RectTransform.Of(counterGo).Stretch();
        // Takes the widest frame's width from the start, leaving room for the frame to grow from
        // 190 to 272 units around the same centre.
        var display = UiFactory.CreateRect(counterGo.Transform, "Counter", new Vector2(0, -CounterTop), new Vector2(FrameTwenty, FrameHeight),
            anchor: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f));
        var frame = UiFactory.CreateImage(display.Transform, "Frame", Icons.Pill, Panel, Vector2.Zero, new Vector2(FrameShort, FrameHeight));
        frame.GameObject.AddComponent<UI_Block_camera>();
        var label = UiFactory.CreateText(display.Transform, "Count", "0/0", 58, Vector2.Zero, new Vector2(FrameTwenty, FrameHeight));
        label.Color = Ink;
        label.Style = FontStyle.Bold;
        label.Wrap = false;
        // Lets the pointer through to the frame behind the text, which carries the blocking
        // component.
        label.RaycastTarget = false;
        var counter = (Count_Find_Item)counterGo.AddComponent(new Count_Find_Item
        {
            count_text = label,
            Main_text_go = display.GameObject,
            Image_frame = frame,
            wight_image_frame_start = FrameShort,
            wight_image_frame_9_10 = FrameTen,
            wight_image_frame_19_20 = FrameTwenty,
        });

        var holder = scene.CreateObject("Button_Up_Down_Diorama", canvas.Transform);
        RectTransform.Of(holder).Stretch();
        // Measured from the bottom right corner to the button's centre: 44 + 64 = 108 units in
        // from both edges, which leaves the 44 unit margin clear.
        var image = UiFactory.CreateImage(holder.Transform, "Piece_button", AllPieces, Color.White,
            new Vector2(-ButtonMargin - ButtonSize * 0.5f, ButtonMargin + ButtonSize * 0.5f), new Vector2(ButtonSize, ButtonSize), anchor: new Vector2(1f, 0f));
        var button = image.GameObject.AddComponent<Button>();
        image.GameObject.AddComponent<UI_Block_camera>();
        // The component goes on the holder, not on the image, so switching the image off below
        // leaves the component's own object active.
        var piece = (Button_Up_Down_Diorama)holder.AddComponent(new Button_Up_Down_Diorama
        {
            Button_fog_on_off = button,
            button_image = image,
            sprite_button_all_piece = AllPieces,
            sprite_button_one_piece = OnePiece,
        });
        button.OnClick.AddListener(piece.Button_up_down);
        // Shown from the second piece on (the button itself decides); hidden until then.
        image.GameObject.SetActive(false);
        return (canvas, counter, piece);
    }
}
