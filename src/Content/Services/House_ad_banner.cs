using System.Numerics;
using Difframa.Content.Flow;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Services;

/// <summary>
/// The banner strip at the top centre: the game's own name and a line about it on the game's
/// panel colours, marked as the game's house ad. Twice the standard banner's size in canvas
/// units, like the rest of the interface at the reference resolution.
/// </summary>
internal static class House_ad_banner
{
    public static void Build(House_banner_strip strip, Canvas canvas)
    {
        var size = new Vector2(strip.size.Width * 2, strip.size.Height * 2);
        var top = strip.position == Banner_position.Top_center;
        var panel = UiFactory.CreateImage(canvas.Transform, "Strip", Icons.BorderedPanel, FlowStyle.Panel, new Vector2(0, top ? -size.Y / 2 - 8 : size.Y / 2 + 8), size, new Vector2(0.5f, top ? 1 : 0));
        var frame = UiFactory.CreateImage(panel.Transform, "Edge", Icons.Frame, House_ads_look.Card_edge, Vector2.Zero, size);
        frame.RaycastTarget = false;
        panel.GameObject.AddComponent<Button>().OnClick.AddListener(strip.Click);
        var coin = UiFactory.CreateImage(panel.Transform, "Mark", Icons.Star, House_ads_look.Card_edge, new Vector2(-size.X / 2 + 50, 0), new Vector2(56, 56));
        coin.RaycastTarget = false;
        var logo = House_ads_look.Label(panel.Transform, "Logo", "ads.logo", 28, new Vector2(-size.X / 2 + 155, 0), new Vector2(140, 44), House_ads_look.Card_edge, FontStyle.Bold);
        Label_fit.On(logo);
        // The words start right of the name, left-aligned, in what is left of the strip.
        float left = -size.X / 2 + 235, width = size.X / 2 - 20 - left;
        var line = House_ads_look.Label(panel.Transform, "Line", "ads.banner.line", 20, new Vector2(left + width / 2, 16), new Vector2(width, 40));
        Label_fit.On(line);
        line.Alignment = TextAnchor.MiddleLeft;
        var tag = House_ads_look.Label(panel.Transform, "Tag", "ads.banner.tag", 16, new Vector2(left + width / 2, -22), new Vector2(width, 32), FlowStyle.Dim);
        Label_fit.On(tag);
        tag.Alignment = TextAnchor.MiddleLeft;
        strip.strip = panel.GameObject;
        panel.GameObject.SetActive(false);
    }
}
