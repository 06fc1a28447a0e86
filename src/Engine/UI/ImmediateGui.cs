using System.Numerics;
using Difframa.Engine.Input;

namespace Difframa.Engine.UI;

/// <summary>
/// Immediate-mode controls for debugging: each call draws a control for this frame and says
/// whether it was used. Rectangles are screen pixels with the origin at the top left (x, y
/// of the top-left corner, width, height). A press on a control does not reach the world.
/// </summary>
public sealed class ImmediateGui
{
    private readonly EngineHost host;
    private readonly List<Rect> rects = new();
    private readonly List<IImmediateGui> clients = new();
    private List<Rect> lastRects = new();
    private Vector2? pressStart;

    internal ImmediateGui(EngineHost host) => this.host = host;

    internal UiDrawList DrawList { get; } = new();

    public Color ButtonColor { get; set; } = new(0.2f, 0.22f, 0.26f, 0.85f);
    public Color HoverColor { get; set; } = new(0.3f, 0.34f, 0.4f, 0.9f);
    public Color TextColor { get; set; } = Color.White;
    public float FontSize { get; set; } = 18;

    /// <summary>Adds a client drawn every frame after LateUpdate (add in OnEnable, remove in OnDisable).</summary>
    public void Add(IImmediateGui client)
    {
        if (!clients.Contains(client)) clients.Add(client);
    }

    public void Remove(IImmediateGui client) => clients.Remove(client);

    /// <summary>A button with a label; true in the frame it is clicked (pressed and released inside it).</summary>
    public bool Button(Rect rect, string label)
    {
        rects.Add(rect);
        var input = host.Input;
        var mouse = ToTopLeft(input.MousePosition);
        bool inside = rect.Contains(mouse);
        Box(rect, inside ? HoverColor : ButtonColor);
        AddLabel(rect, label, center: true);
        return inside && input.GetMouseButtonUp(MouseButton.Left) && pressStart is { } p && rect.Contains(p);
    }

    public void Label(Rect rect, string text) => AddLabel(rect, text, center: false);

    public void Box(Rect rect, Color color)
    {
        var (a, b, c, d) = (Screen(rect.X, rect.Y), Screen(rect.XMax, rect.Y), Screen(rect.XMax, rect.YMax), Screen(rect.X, rect.YMax));
        DrawList.AddTriangle(new UiVertex(a, color), new UiVertex(b, color), new UiVertex(c, color));
        DrawList.AddTriangle(new UiVertex(a, color), new UiVertex(c, color), new UiVertex(d, color));
    }

    private void AddLabel(Rect rect, string text, bool center)
    {
        var ui = UiSystem.Of(host);
        float w = ui.Measurer.MeasureWidth(text, FontSize, FontStyle.Normal, CjkVariant.Auto);
        float lh = ui.Measurer.LineHeight(FontSize);
        float x = center ? rect.X + (rect.Width - w) / 2 : rect.X + 4;
        float y = rect.Y + (rect.Height - lh) / 2;
        DrawList.AddText(new UiTextLine(text, Screen(x, y), 0, FontSize, TextColor, FontStyle.Normal, CjkVariant.Auto));
    }

    private Vector2 Screen(float x, float y) => new(x, host.Screen.Height - y);
    private Vector2 ToTopLeft(Vector2 p) => new(p.X, host.Screen.Height - p.Y);

    /// <summary>Before the updates: a press on last frame's controls belongs to them.</summary>
    internal void TakePresses()
    {
        var input = host.Input;
        if (input.GetMouseButtonDown(MouseButton.Left))
        {
            var p = ToTopLeft(input.MousePosition);
            pressStart = p;
            if (lastRects.Any(r => r.Contains(p))) input.CaptureMouseButton(MouseButton.Left);
        }
    }

    internal bool Covers(Vector2 screen) => lastRects.Any(r => r.Contains(ToTopLeft(screen)));

    internal void Run()
    {
        DrawList.Clear();
        rects.Clear();
        foreach (var g in clients.ToArray())
        {
            if (g is EngineObject { IsAlive: false }) { clients.Remove(g); continue; }
            if (g is Behaviour { IsActiveAndEnabled: false }) continue;
            try { g.OnGUI(this); }
            catch (Exception e) { host.Log.LogError($"OnGUI of {g} failed: {e}"); }
        }
        lastRects = new List<Rect>(rects);
        if (!host.Input.GetMouseButton(MouseButton.Left) && !host.Input.GetMouseButtonUp(MouseButton.Left)) pressStart = null;
    }
}
