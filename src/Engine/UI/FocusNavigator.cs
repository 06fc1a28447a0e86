using System.Numerics;
using Difframa.Engine.Input;

namespace Difframa.Engine.UI;

/// <summary>
/// Keyboard (and pad) focus over the widgets the player can reach now: every interactable
/// <see cref="Selectable"/> of an open canvas whose face the pointer could hit (a backdrop, a
/// modal window or an open drop-down list covers what lies below it, so focus stays inside the
/// top-most window without any code of the window's own), plus registered
/// <see cref="IFocusTarget"/>s. Tab and Shift+Tab walk them in the order they are drawn, the
/// arrows move to the nearest one in that direction (left and right change a focused slider),
/// Enter and Space press; Escape is left to the action maps, except that it closes an open
/// drop-down list first (the key then reaches no map). The highlight shows from the first
/// navigation key until the mouse is used. Runs after the pointer events (-100) and before the
/// action maps (-50); installed on first use.
/// </summary>
public sealed class FocusNavigator : IHostSystem
{
    // Pointer motion below this (pixels per frame) is jitter, not the player taking the mouse.
    private const float Mouse_wake_pixels = 2f;
    private const int History_length = 8;

    private readonly EngineHost host;
    private readonly List<IFocusTarget> targets = new();
    private readonly List<object> history = new();
    private object? focused;

    private FocusNavigator(EngineHost host) => this.host = host;

    public static FocusNavigator Of(EngineHost host) => host.Service(static h =>
    {
        var s = new FocusNavigator(h);
        UiSystem.Of(h);
        h.AddSystem(s);
        return s;
    });

    public int Order => -90;

    /// <summary>Whether the keyboard keys drive navigation (a pad driver calls <see cref="Navigate"/> itself).</summary>
    public bool KeyboardEnabled { get; set; } = true;

    /// <summary>True while the highlight is shown: from the first navigation command until the mouse is used.</summary>
    public bool Visible { get; private set; }

    /// <summary>The focused widget or target (kept while hidden, so the next key resumes there).</summary>
    public object? Focused => focused;

    public Selectable? FocusedSelectable => focused as Selectable;

    /// <summary>The look of the highlight.</summary>
    public FocusHighlight Highlight { get; } = new();

    public void Register(IFocusTarget target)
    {
        if (!targets.Contains(target)) targets.Add(target);
    }

    public void Unregister(IFocusTarget target)
    {
        targets.Remove(target);
        if (ReferenceEquals(focused, target)) focused = null;
        history.Remove(target);
    }

    /// <summary>Moves the focus to a widget or target (shown only once navigation is in use).</summary>
    public void Focus(object? item)
    {
        if (item is not (null or Selectable or IFocusTarget)) throw new ArgumentException("Only a Selectable or an IFocusTarget takes the focus.", nameof(item));
        if (focused is not null && !ReferenceEquals(focused, item))
        {
            history.Remove(focused);
            history.Add(focused);
            if (history.Count > History_length) history.RemoveAt(0);
        }
        focused = item;
    }

    /// <summary>Hides the highlight (as the mouse does); the focus is kept.</summary>
    public void HideHighlight() => Visible = false;

    /// <summary>
    /// Runs one navigation command. The first command after the mouse was used only shows the
    /// highlight (on the widget focused before, if it is still reachable, else on the first one).
    /// Returns true when it acted: moved, pressed, changed a value or showed the highlight;
    /// <see cref="NavCommand.Cancel"/> acts only by closing an open drop-down list, so a caller's
    /// own back action runs when it returns false.
    /// </summary>
    public bool Navigate(NavCommand command)
    {
        if (command == NavCommand.Cancel) return CloseOpenList();
        var items = Reachable();
        Remember(items);
        if (items.Count == 0) return false;
        if (focused is null || !items.Contains(focused)) Focus(Resume(items));
        if (!Visible)
        {
            Visible = true;
            return true;
        }
        switch (command)
        {
            case NavCommand.Next:
            case NavCommand.Previous:
                int i = items.IndexOf(focused!);
                int step = command == NavCommand.Next ? 1 : -1;
                Focus(items[((i + step) % items.Count + items.Count) % items.Count]);
                return true;
            case NavCommand.Submit:
                return Submit(focused!);
            default:
                var dir = command switch
                {
                    NavCommand.Up => new Vector2(0, 1),
                    NavCommand.Down => new Vector2(0, -1),
                    NavCommand.Left => new Vector2(-1, 0),
                    _ => new Vector2(1, 0),
                };
                if (focused is Slider s && Adjust(s, dir)) return true;
                var next = Nearest(items, focused!, dir);
                if (next is null) return false;
                Focus(next);
                return true;
        }
    }

    /// <summary>
    /// Every widget and target the focus can reach now, in Tab order: drawing order, canvases from
    /// the lowest, those marked <see cref="Canvas.FocusFirst"/> before and <see cref="Canvas.FocusLast"/>
    /// after the others, then the targets.
    /// </summary>
    public List<object> Reachable()
    {
        var ui = UiSystem.Of(host);
        var hits = ui.HitOrder();
        var list = new List<object>();
        foreach (var canvas in ui.Canvases.Where(c => c.IsAlive && c.IsActiveAndEnabled).OrderBy(c => c.FocusLast).ThenByDescending(c => c.FocusFirst).ThenBy(c => c.SortOrder).ToList())
            foreach (var s in SelectablesOf(canvas.Transform))
                if (IsReachable(s, hits)) list.Add(s);
        foreach (var t in targets.ToList())
            if (IsReachable(t, hits)) list.Add(t);
        return list;
    }

    // What could be reached when the focus last moved: a window that opens since is what is new.
    private HashSet<object> known = new(ReferenceEqualityComparer.Instance);
    private double lostAt = -1;

    private void Remember(List<object> items) => known = new HashSet<object>(items, ReferenceEqualityComparer.Instance);

    /// <summary>Screen bounds of a widget or target, in pixels.</summary>
    public static Rect BoundsOf(object item)
    {
        if (item is IFocusTarget t) return t.FocusBounds;
        var c = RectTransform.Of(((Selectable)item).GameObject).ScreenCorners();
        float x0 = c.Min(p => p.X), x1 = c.Max(p => p.X), y0 = c.Min(p => p.Y), y1 = c.Max(p => p.Y);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    private static IEnumerable<Selectable> SelectablesOf(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || !go.IsAlive) yield break;
        foreach (var c in go.Components)
            if (c is Selectable s && s.IsInteractable() && s.IsAlive) yield return s;
        foreach (var child in t.Children.ToList())
            foreach (var s in SelectablesOf(child)) yield return s;
    }

    private bool IsReachable(object item, List<Graphic> hits)
    {
        if (item is Selectable s)
        {
            if (!s.IsAlive || !s.IsInteractable()) return false;
            foreach (var p in Probes(BoundsOf(s)))
            {
                var g = UiSystem.HitAt(hits, p);
                if (g is not null && g.GameObject.GetComponentInParent<Selectable>() == s) return true;
            }
            return false;
        }
        var t = (IFocusTarget)item;
        if (!t.CanTakeFocus) return false;
        var b = t.FocusBounds;
        var centre = new Vector2(b.X + b.Width / 2, b.Y + b.Height / 2);
        return OnScreen(centre) && UiSystem.HitAt(hits, centre) is null;
    }

    private bool OnScreen(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X < host.Screen.Width && p.Y < host.Screen.Height;

    // The centre first, then points towards the corners: a widget half under another still counts.
    private IEnumerable<Vector2> Probes(Rect b)
    {
        foreach (var (fx, fy) in new[] { (0.5f, 0.5f), (0.2f, 0.2f), (0.8f, 0.2f), (0.2f, 0.8f), (0.8f, 0.8f) })
        {
            var p = new Vector2(b.X + b.Width * fx, b.Y + b.Height * fy);
            if (OnScreen(p)) yield return p;
        }
    }

    // Seconds a lost focus waits for a window that is still opening before it settles on what was there.
    private const double Open_wait_seconds = 0.5;

    // The window the focus was in closed, or another opened over it. A window that closed gives
    // the focus back to the widget that had it before (it can be reached again); one that opened
    // takes it (its first widget); else it goes back to where it was before, or the first widget.
    private void Follow()
    {
        var items = Reachable();
        object? back = null;
        for (int i = history.Count - 1; i >= 0 && back is null; i--)
            if (items.Contains(history[i]) && !known.Contains(history[i])) back = history[i];
        // What comes last for the keyboard (an ad strip) is no window opening: it takes no focus by itself,
        // and the focus waits on while nothing else can be reached (a screen's buttons still fading in).
        var fresh = back ?? Default(items.Where(i => !known.Contains(i) && !Comes_last(i)));
        double now = host.Time.UnscaledTimeAsDouble;
        if (lostAt < 0) lostAt = now;
        if (fresh is null && items.Count > 0 && (now - lostAt < Open_wait_seconds || items.All(Comes_last))) return;
        lostAt = -1;
        Remember(items);
        Focus(fresh ?? (items.Count > 0 ? Resume(items) : null));
    }

    // Frames between looks for a window that opened over the focus without covering it.
    private const int Look_up_frames = 15;
    private int sinceLook;

    // A window marked to take the focus that opened without covering it (an end menu over the
    // level's buttons) takes it, as one that covers it does.
    private void Look_up()
    {
        sinceLook = 0;
        var items = Reachable();
        var here = Canvas_of(focused!);
        var fresh = Default(items.Where(i => !known.Contains(i) && Canvas_of(i) is { FocusFirst: true } c && c != here));
        Remember(items);
        if (fresh is not null) Focus(fresh);
    }

    private static bool Comes_last(object item) => Canvas_of(item) is { FocusLast: true };

    private static Canvas? Canvas_of(object item) =>
        item is Selectable s && s.GameObject.GetComponentInParent<Canvas>() is { } c ? Root_of(c) : null;

    private static Canvas Root_of(Canvas c)
    {
        while (!c.IsRoot && c.Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is { } up) c = up;
        return c;
    }

    private object Resume(List<object> items)
    {
        for (int i = history.Count - 1; i >= 0; i--)
            if (items.Contains(history[i])) return history[i];
        return Default(items)!;
    }

    // Where the focus starts among items in Tab order: on the first canvas of them, the widget
    // read first, the left-most column's top one (a screen's main column before a side column).
    private static object? Default(IEnumerable<object> items)
    {
        var list = items.ToList();
        if (list.Count == 0) return null;
        var canvas = Canvas_of(list[0]);
        return list.Where(i => Canvas_of(i) == canvas)
            .OrderBy(i => MathF.Round(BoundsOf(i).X / Column_pixels))
            .ThenByDescending(i => BoundsOf(i).YMax)
            .First();
    }

    // Left edges this close count as one column.
    private const float Column_pixels = 8f;

    private static object? Nearest(List<object> items, object from, Vector2 dir)
    {
        // Within 45 degrees of the arrow (or overlapping it sideways) first; anything ahead otherwise.
        return Nearest(items, from, dir, cone: true) ?? Nearest(items, from, dir, cone: false);
    }

    private static object? Nearest(List<object> items, object from, Vector2 dir, bool cone)
    {
        var a = BoundsOf(from);
        var ac = new Vector2(a.X + a.Width / 2, a.Y + a.Height / 2);
        bool horizontal = dir.Y == 0;
        object? best = null;
        float bestScore = float.MaxValue;
        foreach (var item in items)
        {
            if (ReferenceEquals(item, from)) continue;
            var b = BoundsOf(item);
            var bc = new Vector2(b.X + b.Width / 2, b.Y + b.Height / 2);
            var d = bc - ac;
            float along = Vector2.Dot(d, dir);
            if (along <= 1) continue;
            float across = MathF.Abs(horizontal ? d.Y : d.X);
            // Sideways distance counts from the edges: a row of buttons side by side lines up even when their sizes differ.
            float gap = horizontal
                ? MathF.Max(0, MathF.Max(a.Y, b.Y) - MathF.Min(a.YMax, b.YMax))
                : MathF.Max(0, MathF.Max(a.X, b.X) - MathF.Min(a.XMax, b.XMax));
            if (cone && gap > 0 && across > along) continue;
            float score = along + gap * 3 + across * 0.25f;
            if (score < bestScore)
            {
                bestScore = score;
                best = item;
            }
        }
        return best;
    }

    private static bool Adjust(Slider s, Vector2 dir)
    {
        bool horizontal = s.Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        float sign = horizontal ? dir.X : dir.Y;
        if (sign == 0) return false;
        if (s.Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) sign = -sign;
        float range = s.MaxValue - s.MinValue;
        // Twenty steps across the range, or one whole number.
        float step = s.WholeNumbers ? 1 : range / 20f;
        s.Value += sign * step;
        return true;
    }

    private bool Submit(object item)
    {
        switch (item)
        {
            case IFocusTarget t:
                t.FocusSubmit();
                return true;
            case Button b:
                b.Click();
                return true;
            case Toggle toggle:
                toggle.IsOn = !toggle.IsOn;
                return true;
            case Dropdown d:
                d.Show();
                if (d.Popup is { } popup)
                {
                    var entries = popup.GetComponentsInChildren<Button>();
                    if (d.Value >= 0 && d.Value < entries.Count) Focus(entries[d.Value]);
                }
                return true;
            case Slider:
                return false;
            case IPointerClickHandler h:
                var s = (Selectable)item;
                var at = RectTransform.Of(s.GameObject).ScreenCenter;
                h.OnPointerClick(new PointerEventData { PointerId = -1, Position = at, PressPosition = at, Button = MouseButton.Left, PressTarget = s.GameObject });
                return true;
            default:
                return false;
        }
    }

    private bool CloseOpenList()
    {
        var ui = UiSystem.Of(host);
        foreach (var canvas in ui.Canvases.ToList())
            foreach (var d in canvas.GameObject.GetComponentsInChildren<Dropdown>())
                if (d.IsExpanded)
                {
                    d.Hide();
                    Focus(d);
                    return true;
                }
        return false;
    }

    public void BeforeUpdate()
    {
        var input = host.Input;
        bool mouseUsed = input.MouseDelta.LengthSquared() > Mouse_wake_pixels * Mouse_wake_pixels && !Cursor.Of(host).IsLocked
            || input.GetMouseButtonDown(MouseButton.Left) || input.GetMouseButtonDown(MouseButton.Right) || input.GetMouseButtonDown(MouseButton.Middle)
            || input.Scroll != Vector2.Zero || input.HasRealTouches;
        if (mouseUsed) Visible = false;

        if (Visible && focused is not null && !IsReachable(focused, UiSystem.Of(host).HitOrder())) Follow();
        else
        {
            lostAt = -1;
            if (Visible && focused is not null && ++sinceLook >= Look_up_frames) Look_up();
        }

        if (!KeyboardEnabled) return;
        bool shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        bool alt = input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt);
        bool Pressed(Key k) => input.GetKeyDown(k) && !Taken_by_maps(k);
        if (Pressed(Key.Tab)) Navigate(shift ? NavCommand.Previous : NavCommand.Next);
        if (Pressed(Key.Up)) Navigate(NavCommand.Up);
        if (Pressed(Key.Down)) Navigate(NavCommand.Down);
        if (Pressed(Key.Left)) Navigate(NavCommand.Left);
        if (Pressed(Key.Right)) Navigate(NavCommand.Right);
        // Alt+Enter belongs to the full-screen switch.
        if (Pressed(Key.Enter) && !alt || Pressed(Key.Space)) Navigate(NavCommand.Submit);
        if (input.GetKeyDown(Key.Escape) && Navigate(NavCommand.Cancel)) input.CaptureKey(Key.Escape);
    }

    // A key an enabled action uses belongs to it (a player may bind the arrows to the camera):
    // navigation leaves it alone, so one press never acts twice.
    private bool Taken_by_maps(Key key)
    {
        // Only this host's maps: another host's (a test beside this one) reads other devices.
        var system = host.GetService<InputSystem>();
        if (system is null) return false;
        foreach (var asset in InputActionAsset.LiveAssets())
        {
            if (asset.Owner != system) continue;
            foreach (var map in asset.ActionMaps)
                foreach (var b in map.Bindings)
                    if (!b.IsComposite && map.FindAction(b.Action) is { Enabled: true } && b.Path.StartsWith("<Keyboard>/", StringComparison.Ordinal)
                        && InputControl.Parse(b.Path).Keys.Contains(key)) return true;
        }
        return false;
    }

    public void AfterLateUpdate() { }

    /// <summary>Adds the highlight around the focused item to the frame's drawing (after every canvas).</summary>
    internal void Draw(UiDrawList list)
    {
        if (!Visible || focused is null || lostAt >= 0) return;
        if (focused is Selectable s && (!s.IsAlive || !s.IsInteractable())) return;
        var b = BoundsOf(focused);
        Highlight.Draw(list, b, host.Screen.Height, RadiusOf(focused, b));
    }

    // The ring follows the face: a panel's own corners, a round icon or a thing of the world as a circle.
    private static float? RadiusOf(object item, Rect b)
    {
        float half = MathF.Min(b.Width, b.Height) / 2;
        if (item is IFocusTarget) return half;
        var s = (Selectable)item;
        if ((s.TargetGraphic ?? s.GetComponent<Graphic>()) is not Image { Sprite: { } sprite } image) return null;
        if (sprite.CornerRadius is { } r) return MathF.Min(half, r * (image.Canvas?.ScaleFactor ?? 1));
        return MathF.Abs(b.Width - b.Height) < 0.1f * MathF.Max(b.Width, b.Height) ? half : null;
    }
}
