using System.Numerics;
using Difframa.Engine.Input;

namespace Difframa.Engine.UI;

/// <summary>
/// The interface of a host: its canvases, the text measurer, the event system and the frame's
/// drawing. Before the updates (ahead of the action maps) it sends pointer enter/exit,
/// down/up, click and drag to the element under each pointer; a press that lands on an element
/// (any raycast target, even a clear or non-interactable one) is taken by the interface, so the
/// world never sees it: the touch leaves <see cref="RawInput.Touches"/> and the mouse button
/// reads up for the action maps until released. Installed on first use.
/// </summary>
public sealed class UiSystem : IHostSystem
{
    private readonly EngineHost host;
    private readonly List<Canvas> canvases = new();
    private readonly Dictionary<int, PointerState> pointers = new();
    private readonly UiDrawList drawList = new();
    private readonly List<CanvasDrawing> drawings = new();
    private readonly List<UiDrawList> segments = new();
    private UiDrawList overlay = new(), overlayScratch = new();
    private int seenStructure = -1, seenWidth = -1, seenHeight = -1;
    private bool structureStale = true, allDirty;

    // One root canvas's graphics in drawing order, found again only when the hierarchy changed.
    private sealed class CanvasDrawing(Canvas canvas)
    {
        public readonly Canvas Canvas = canvas;
        public List<Graphic> Graphics = new();
    }

    private sealed class PointerState
    {
        public readonly List<GameObject> Hovered = new();
        public PointerEventData? Press;
        public GameObject? PressHandler, ClickHandler, DragHandler;
        public Vector2 LastPosition;
    }

    private UiSystem(EngineHost host)
    {
        this.host = host;
        Gui = new ImmediateGui(host);
    }

    public static UiSystem Of(EngineHost host) => host.Service(static h =>
    {
        var s = new UiSystem(h);
        h.AddSystem(s);
        return s;
    });

    public static void Install(EngineHost host) => Of(host);

    /// <summary>Before the action maps (-50), so a press the interface takes never reaches them.</summary>
    public int Order => -100;

    /// <summary>Measures text for layout; the window backend replaces the headless approximation with its fonts.</summary>
    public ITextMeasurer Measurer
    {
        get => measurer;
        set { measurer = value; allDirty = true; }
    }

    private ITextMeasurer measurer = new ApproximateTextMeasurer();

    public ImmediateGui Gui { get; }

    /// <summary>
    /// The interface's text size (1 = as authored; the game offers 1.25 and 1.5): every label
    /// grows by it as far as its rectangle holds its text (see <see cref="Text.EffectiveFontSize"/>).
    /// </summary>
    public float TextScale
    {
        get => textScale;
        set
        {
            float v = float.IsFinite(value) ? Math.Clamp(value, 0.5f, 3f) : 1;
            if (v == textScale) return;
            textScale = v;
            allDirty = true;
        }
    }

    private float textScale = 1;

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>True when the pointer (the mouse, or the first finger) is over an element that catches it.</summary>
    public bool IsPointerOverUi => IsOverUi(PrimaryPosition);

    /// <summary>True in a frame in which the interface took a press.</summary>
    public bool PointerConsumed { get; private set; }

    /// <summary>The element under the mouse (or first finger) this frame, if any.</summary>
    public GameObject? HoveredObject { get; private set; }

    private Vector2 PrimaryPosition => host.Input.HasRealTouches && host.Input.AllTouches.Count > 0 ? host.Input.AllTouches[0].Position : host.Input.MousePosition;

    internal void Register(Canvas c)
    {
        if (!c.IsRoot || canvases.Contains(c)) return;
        canvases.Add(c);
        structureStale = true;
    }

    internal void Unregister(Canvas c)
    {
        canvases.Remove(c);
        structureStale = true;
    }

    /// <summary>Whether a screen point is over an element that catches the pointer (or a debug button).</summary>
    public bool IsOverUi(Vector2 screen) => Raycast(screen) is not null || Gui.Covers(screen);

    /// <summary>The topmost graphic that catches the pointer at a screen point.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        RefreshStructure();
        for (int k = drawings.Count - 1; k >= 0; k--)
        {
            var list = drawings[k].Graphics;
            for (int i = list.Count - 1; i >= 0; i--)
            {
                var g = list[i];
                if (g.RaycastTarget && g.Hits(screen)) return g;
            }
        }
        return null;
    }

    /// <summary>Every graphic that catches the pointer now, top-most first (a snapshot for many hit tests).</summary>
    internal List<Graphic> HitOrder()
    {
        var all = new List<Graphic>();
        RefreshStructure();
        for (int k = drawings.Count - 1; k >= 0; k--)
        {
            var list = drawings[k].Graphics;
            for (int i = list.Count - 1; i >= 0; i--)
                if (list[i].RaycastTarget) all.Add(list[i]);
        }
        return all;
    }

    internal static Graphic? HitAt(List<Graphic> hitOrder, Vector2 screen)
    {
        foreach (var g in hitOrder)
            if (g.Hits(screen)) return g;
        return null;
    }

    private IEnumerable<Canvas> SortedCanvases() =>
        canvases.Where(c => c.IsAlive && c.IsActiveAndEnabled).OrderBy(c => c.SortOrder).ToList();

    /// <summary>The active graphics of a canvas in drawing order (parents before children, siblings in order).</summary>
    public List<Graphic> GraphicsOf(Canvas canvas)
    {
        var list = new List<Graphic>();
        Collect(canvas.Transform, list);
        return list;
    }

    private static void Collect(Transform t, List<Graphic> list)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || !go.IsAlive) return;
        foreach (var c in go.Components)
            if (c is Graphic g && g.IsActiveAndEnabled && g.IsAlive) list.Add(g);
        foreach (var child in t.Children) Collect(child, list);
    }

    /// <summary>Lays out labels whose width follows their text.</summary>
    public void Layout()
    {
        RefreshStructure();
        foreach (var d in drawings)
            foreach (var g in d.Graphics)
                if (g is Text t) t.ApplyAutoSize(Measurer);
    }

    public void BeforeUpdate()
    {
        PointerConsumed = false;
        Layout();
        var input = host.Input;
        Gui.TakePresses();
        if (input.HasRealTouches)
        {
            foreach (var t in input.AllTouches) ProcessPointer(t.FingerId, t.Position, t.Phase == TouchPhase.Began, t.Phase is TouchPhase.Ended or TouchPhase.Canceled);
            foreach (var id in pointers.Keys.Where(k => k >= 0 && input.AllTouches.All(t => t.FingerId != k)).ToList()) EndPointer(id);
        }
        else
        {
            ProcessPointer(-1, input.MousePosition, input.GetMouseButtonDown(MouseButton.Left), input.GetMouseButtonUp(MouseButton.Left));
            foreach (var b in new[] { MouseButton.Right, MouseButton.Middle })
                if (input.GetMouseButtonDown(b) && Raycast(input.MousePosition) is not null)
                {
                    input.CaptureMouseButton(b);
                    PointerConsumed = true;
                }
            // The pad's pointer presses and clicks like the mouse; it hovers nothing, so an area
            // that pauses the camera while the mouse is over it never pauses the pad's own controls.
            foreach (var t in input.AllTouches)
                if (t.FingerId == RawInput.PadPointerId)
                    ProcessPointer(t.FingerId, t.Position, t.Phase == TouchPhase.Began, t.Phase is TouchPhase.Ended or TouchPhase.Canceled, hover: false);
        }
        var hit = Raycast(PrimaryPosition);
        HoveredObject = hit?.GameObject;
    }

    public void AfterLateUpdate() => Gui.Run();

    private void ProcessPointer(int id, Vector2 pos, bool down, bool up, bool hover = true)
    {
        if (!pointers.TryGetValue(id, out var st)) pointers[id] = st = new PointerState { LastPosition = pos };
        var data = st.Press ?? new PointerEventData { PointerId = id, Position = pos };
        data.Delta = pos - st.LastPosition;
        data.Position = pos;
        st.LastPosition = pos;
        var hit = Raycast(pos);
        // A lifted finger leaves whatever it was over; the mouse stays where it is.
        if (hover) UpdateHover(st, up && id >= 0 ? null : hit?.GameObject, data);

        if (down && hit is not null)
        {
            if (id < 0) host.Input.CaptureMouseButton(MouseButton.Left); else host.Input.CaptureTouch(id);
            PointerConsumed = true;
            var press = new PointerEventData { PointerId = id, Position = pos, PressPosition = pos, Button = MouseButton.Left, PressTarget = hit.GameObject };
            st.Press = press;
            st.PressHandler = Execute<IPointerDownHandler>(hit.GameObject, h => h.OnPointerDown(press));
            st.ClickHandler = HandlerOf<IPointerClickHandler>(hit.GameObject);
            st.DragHandler = HandlerOf<IDragHandler>(hit.GameObject);
            st.PressHandler ??= st.ClickHandler;
        }
        else if (st.Press is not null && !up && data.Delta != Vector2.Zero && st.DragHandler is { } dragTarget)
        {
            Execute<IDragHandler>(dragTarget, h => h.OnDrag(st.Press), walkUp: false);
        }
        if (up && st.Press is not null)
        {
            var press = st.Press;
            st.Press = null;
            if (st.PressHandler is { } ph) Execute<IPointerUpHandler>(ph, h => h.OnPointerUp(press), walkUp: false);
            if (st.ClickHandler is { } ch && hit is not null && HandlerOf<IPointerClickHandler>(hit.GameObject) == ch)
                Execute<IPointerClickHandler>(ch, h => h.OnPointerClick(press), walkUp: false);
            st.PressHandler = st.ClickHandler = st.DragHandler = null;
        }
    }

    private void EndPointer(int id)
    {
        if (!pointers.TryGetValue(id, out var st)) return;
        UpdateHover(st, null, new PointerEventData { PointerId = id, Position = st.LastPosition });
        pointers.Remove(id);
    }

    private void UpdateHover(PointerState st, GameObject? target, PointerEventData data)
    {
        var chain = new List<GameObject>();
        for (var t = target?.Transform; t is not null; t = t.Parent) chain.Add(t.GameObject);
        foreach (var old in st.Hovered.ToList())
            if (!chain.Contains(old) && old.IsAlive)
                foreach (var h in Handlers<IPointerExitHandler>(old)) Safe(() => h.OnPointerExit(data));
        foreach (var now in chain)
            if (!st.Hovered.Contains(now))
                foreach (var h in Handlers<IPointerEnterHandler>(now)) Safe(() => h.OnPointerEnter(data));
        st.Hovered.Clear();
        st.Hovered.AddRange(chain);
    }

    private static IEnumerable<T> Handlers<T>(GameObject go) where T : class =>
        go.GetComponents<T>().Where(h => h is not Behaviour b || b.IsActiveAndEnabled).ToList();

    /// <summary>The nearest object from <paramref name="go"/> upwards with an enabled handler of type T.</summary>
    private static GameObject? HandlerOf<T>(GameObject go) where T : class
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (Handlers<T>(t.GameObject).Any()) return t.GameObject;
        return null;
    }

    private GameObject? Execute<T>(GameObject go, Action<T> call, bool walkUp = true) where T : class
    {
        var target = walkUp ? HandlerOf<T>(go) : go;
        if (target is null || !target.IsAlive) return null;
        foreach (var h in Handlers<T>(target)) Safe(() => call(h));
        return target;
    }

    private void Safe(Action a)
    {
        try { a(); }
        catch (Exception e) { host.Log.LogError($"UI event handler failed: {e}"); }
    }

    /// <summary>Builds this frame's drawing: every canvas in sort order, then the debug controls, as one list.</summary>
    public UiDrawList BuildDrawList()
    {
        drawList.Clear();
        foreach (var segment in BuildSegments()) drawList.Append(segment);
        return drawList;
    }

    /// <summary>
    /// This frame's drawing in pieces, in painter's order: what each graphic drew (canvases in sort
    /// order, parents before children; graphics that draw nothing left out), then the focus ring
    /// and the debug controls. A piece whose <see cref="UiDrawList.Version"/> is unchanged holds
    /// what it held: nothing in it needed drawing anew.
    /// </summary>
    public IReadOnlyList<UiDrawList> BuildSegments()
    {
        RefreshStructure();
        if (allDirty)
        {
            allDirty = false;
            foreach (var d in drawings)
                foreach (var g in d.Graphics) g.MarkDirty();
        }
        segments.Clear();
        foreach (var d in drawings)
            foreach (var g in d.Graphics)
            {
                if (g.IsDirty) Redraw(g);
                if (g.Drawn.Commands.Count > 0) segments.Add(g.Drawn);
            }
        BuildOverlay();
        if (overlay.Commands.Count > 0) segments.Add(overlay);
        return segments;
    }

    /// <summary>The frame's drawing made from nothing, every graphic drawn anew: what the kept drawing must equal.</summary>
    internal UiDrawList DrawFromScratch()
    {
        var list = new UiDrawList();
        foreach (var c in SortedCanvases())
            foreach (var g in GraphicsOf(c))
            {
                var one = new UiDrawList();
                g.Draw(one, this);
                list.Append(one);
            }
        host.GetService<FocusNavigator>()?.Draw(list);
        list.Append(Gui.DrawList);
        return list;
    }

    /// <summary>Graphics drawn anew since the host started (a still interface adds none).</summary>
    internal int Redraws { get; private set; }

    private void Redraw(Graphic g)
    {
        Redraws++;
        try { g.Redraw(this); }
        catch (Exception e)
        {
            g.Drawn.Clear();
            host.Log.LogError($"Drawing {g} failed: {e}");
        }
        g.Drawn.Changed();
    }

    // The focus ring and the debug controls are redone every frame; they are small, and a copy
    // that matches the last one keeps its version, so a still frame uploads nothing.
    private void BuildOverlay()
    {
        var next = overlayScratch;
        next.Clear();
        host.GetService<FocusNavigator>()?.Draw(next);
        next.Append(Gui.DrawList);
        if (next.SameAs(overlay)) return;
        next.Changed();
        overlayScratch = overlay;
        overlay = next;
    }

    // Finds again which graphics each root canvas draws when objects came, went, moved or
    // changed state; a graphic new to a canvas is drawn anew, and so is everything after a resize.
    private void RefreshStructure()
    {
        var screen = host.Screen;
        if (screen.Width != seenWidth || screen.Height != seenHeight)
        {
            seenWidth = screen.Width;
            seenHeight = screen.Height;
            allDirty = true;
            structureStale = true;
        }
        int version = host.Lifecycle.StructureVersion;
        if (!structureStale && version == seenStructure) return;
        structureStale = false;
        seenStructure = version;
        var sorted = SortedCanvases().ToList();
        var old = drawings.ToDictionary(d => d.Canvas);
        drawings.Clear();
        foreach (var c in sorted)
        {
            if (!old.TryGetValue(c, out var d)) d = new CanvasDrawing(c);
            var now = GraphicsOf(c);
            if (!now.SequenceEqual(d.Graphics))
            {
                var before = d.Graphics.ToHashSet();
                foreach (var g in now)
                    if (!before.Contains(g)) g.MarkDirty();
                d.Graphics = now;
            }
            drawings.Add(d);
        }
    }
}
