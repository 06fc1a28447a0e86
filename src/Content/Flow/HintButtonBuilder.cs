using System.Numerics;
using Difframa.Content.Economy;
using Difframa.Content.Texts;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Flow;

/// <summary>The hint button at the bottom left of the level interface, and the level shop it opens at 0 hints.</summary>
internal static class HintButtonBuilder
{
    // Mirrors the piece button at the bottom right.
    public const float Size = 128f, Margin = 44f;

    public static (Help_Button Hint, Button Button, Shop_panel Shop) Build(Scene scene, Canvas hud)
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

        var shop = Shop(scene);
        var hint = (Help_Button)holder.GameObject.AddComponent(new Help_Button { button_help = button, timer_text = count, ShopPanel = shop.Root });
        return (hint, button, shop);
    }

    // Over the pause menu's order, so its backdrop keeps the level's buttons out of reach.
    public const int Shop_order = FlowStyle.PauseOrder + 2;

    private static Shop_panel Shop(Scene scene)
    {
        var canvas = UiFactory.CreateCanvas(scene, "Level_shop", Shop_order);
        return ShopPanelBuilder.Build(canvas.Transform, Shop_kind.Level);
    }
}
