using System.Numerics;
using Difframa.Content.Texts;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Flow;

/// <summary>The hint button at the bottom left of the level interface, and the level shop's stand-in panel.</summary>
internal static class HintButtonBuilder
{
    // Mirrors the piece button at the bottom right.
    public const float Size = 128f, Margin = 44f;

    public static (Help_Button Hint, Button Button, GameObject Shop, Button FreeHint) Build(Scene scene, Canvas hud)
    {
        var holder = FlowStyle.Stretched(hud.Transform, "Help_Button");
        var button = FlowStyle.IconButton(holder.Transform, "Hint_button", Icons.HintBulb,
            new Vector2(Margin + Size / 2, Margin + Size / 2), Size, new Vector2(0, 0), () => { });
        // No UI_Block_camera on these widgets: a press on a widget never reaches the camera anyway,
        // and a widget hidden under the pointer sends no exit, which would leave the camera paused.
        // Children: 0 the bulb (made with the button), 1 the balance badge, 2 the empty-balance ring.
        var badge = UiFactory.CreateImage(button.Transform, "Badge", Icons.Pill, FlowStyle.Primary, new Vector2(-14, -14), new Vector2(62, 48), new Vector2(1, 1));
        badge.RaycastTarget = false;
        var count = FlowStyle.Label(badge.Transform, "Count", "0", 34, Vector2.Zero, new Vector2(62, 48), style: FontStyle.Bold);
        count.Wrap = false;
        var ring = UiFactory.CreateImage(button.Transform, "Empty_marker", Icons.Ring, FlowStyle.Accent, Vector2.Zero, new Vector2(Size + 14, Size + 14));
        ring.RaycastTarget = false;
        ring.GameObject.SetActive(false);

        var (shop, freeHint) = Shop(scene);
        var hint = (Help_Button)holder.GameObject.AddComponent(new Help_Button { button_help = button, timer_text = count, ShopPanel = shop });
        freeHint.OnClick.AddListener(hint.Increase_Hint_Count);
        freeHint.OnClick.AddListener(() => shop.SetActive(false));
        return (hint, button, shop, freeHint);
    }

    // Until the coin shop exists the panel gives a hint away, so a player is never stuck.
    private static (GameObject, Button) Shop(Scene scene)
    {
        var canvas = UiFactory.CreateCanvas(scene, "Level_shop", FlowStyle.PauseOrder);
        var panel = FlowStyle.Stretched(canvas.Transform, "ShopPanel");
        FlowStyle.Cover(panel.Transform, "Backdrop", FlowStyle.Backdrop);
        var box = FlowStyle.PanelBox(panel.Transform, "Box", Vector2.Zero, new Vector2(820, 470));
        var bulb = UiFactory.CreateImage(box.Transform, "Bulb", Icons.HintBulb, Color.White, new Vector2(0, 150), new Vector2(110, 110));
        bulb.RaycastTarget = false;
        FlowStyle.Label(box.Transform, "Title", "hint.out_title", 54, new Vector2(0, 60), new Vector2(760, 70), FlowStyle.Accent, FontStyle.Bold).Keyed();
        FlowStyle.Label(box.Transform, "Text", "hint.out_text", 34, new Vector2(0, -40), new Vector2(760, 130), FlowStyle.Dim).Keyed();
        var free = FlowStyle.Button(box.Transform, "Free_hint", "hint.take", new Vector2(-180, -160), new Vector2(380, 88), () => { }, primary: true).Keyed();
        FlowStyle.Button(box.Transform, "Close", "common.close", new Vector2(200, -160), new Vector2(280, 88), () => panel.GameObject.SetActive(false)).Keyed();
        panel.GameObject.SetActive(false);
        return (panel.GameObject, free);
    }
}
