using System.Numerics;
using Difframa.Content.Flow;
using Difframa.Content.Services;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Economy;

/// <summary>The pieces the reward panels share, in the look of the settings window and the house-ad cards.</summary>
internal static class Reward_widgets
{
    public static readonly Color Message_back = new(0.03f, 0.04f, 0.08f, 0.96f);

    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A full-window layer: the backdrop that takes every click and the opaque box on it.</summary>
    public static (RectTransform Root, Transform Box) Window(Transform parent, string name, Vector2 size, string title_key)
    {
        var root = FlowStyle.Stretched(parent, name);
        FlowStyle.Cover(root.Transform, "Backdrop", FlowStyle.Backdrop);
        var box = FlowStyle.PanelBox(root.Transform, "Box", Vector2.Zero, size);
        // Opaque: the title view under it must not show through.
        box.Color = FlowStyle.Panel.WithAlpha(1f);
        var title = House_ads_look.Label(box.Transform, "Title", title_key, 58, V(-size.X / 2 + 480, size.Y / 2 - 70), V(860, 80), FlowStyle.Accent, FontStyle.Bold);
        title.Alignment = TextAnchor.MiddleLeft;
        Label_fit.On(title);
        return (root, box.Transform);
    }

    public static Button Close_button(Transform box, Vector2 size, Action onClick) =>
        Own(FlowStyle.IconButton(box, "Close", Icons.Close, V(size.X / 2 - 70, size.Y / 2 - 70), 84, V(0.5f, 0.5f), onClick));

    /// <summary>A pill button whose label follows the language; with <paramref name="ad"/> a play mark says it costs an ad.</summary>
    public static Button Button(Transform parent, string name, string key, Vector2 at, Vector2 size, Action onClick, bool primary, bool ad = false, float font = 38)
    {
        var (b, label) = House_ads_look.Button(parent, name, key, at, size, onClick, primary, font: font);
        if (ad)
        {
            var mark = UiFactory.CreateImage(b.Transform, "Ad_mark", Icons.Play, FlowStyle.Ink, V(-size.X / 2 + 48, 0), V(40, 40));
            mark.RaycastTarget = false;
            label.RectTransform.SizeDelta = size - V(120, 8);
            label.RectTransform.AnchoredPosition = V(24, 0);
        }
        return Own(b);
    }

    /// <summary>The popup line of short messages (no ad ready, an ad watched), hidden until one shows.</summary>
    public static (GameObject Panel, Text Text) Message(Transform parent, float y)
    {
        var panel = UiFactory.CreateImage(parent, "Message", Icons.BorderedPanel, Message_back, V(0, y), V(1300, 110));
        panel.RaycastTarget = false;
        var text = FlowStyle.Label(panel.Transform, "Text", "", 32, Vector2.Zero, V(1240, 100), FlowStyle.Ink);
        panel.GameObject.SetActive(false);
        return (panel.GameObject, text);
    }

    /// <summary>The panels click on their own: a scene's pass that gives every button a click must leave them alone.</summary>
    public static Button Own(Button b)
    {
        if (b.GameObject.GetComponent<Own_click_sound>() is null) b.GameObject.AddComponent<Own_click_sound>();
        return b;
    }
}
