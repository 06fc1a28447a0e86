/*
 * Turns a press or drag into a position along one axis, maps it into the range and shows it by
 * moving anchors. Pointer input runs through FollowPointer, NormalizedValue and Value into Set,
 * where changes from code arrive too. Direction, FillRect and HandleRect are plain properties, so
 * call UpdateVisuals after changing them on a live slider.
 */
using System.Numerics;

namespace Difframa.Engine.UI;

/// <summary>
/// A value in a range, set by pressing or dragging along the slider. The value is clamped to
/// <see cref="MinValue"/>..<see cref="MaxValue"/> (and rounded with <see cref="WholeNumbers"/>);
/// setting it to a different value, from code or by the pointer, raises
/// <see cref="OnValueChanged"/>. The fill rectangle reaches and the handle sits at the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float min;
    private float max = 1;
    private float value;
    private bool wholeNumbers;

    public UiValueEvent<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float MinValue
    {
        get => min;
        // Set returns early when the value still fits, yet its relative position has moved, so the
        // visuals are refreshed separately.
        set { min = value; Set(this.value, true); UpdateVisuals(); }
    }

    public float MaxValue
    {
        get => max;
        set { max = value; Set(this.value, true); UpdateVisuals(); }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; Set(this.value, true); UpdateVisuals(); }
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    public float NormalizedValue
    {
        // An empty range reads as 0 instead of dividing by zero.
        get => Math.Abs(max - min) < 1e-12f ? 0 : Math.Clamp((value - min) / (max - min), 0, 1);
        set => Value = min + (max - min) * value;
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private float Clamp(float v)
    {
        // Ordering the ends allows min above max, where Math.Clamp would throw.
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        v = Math.Clamp(v, lo, hi);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    /// <summary>
    /// The value is stored and drawn before the event, so a handler reads the new state.
    /// </summary>
    private void Set(float v, bool notify)
    {
        v = Clamp(v);
        if (v == value) return;
        value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v, GameObject.Host.Log);
    }

    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    private int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public void UpdateVisuals()
    {
        float n = NormalizedValue;
        if (FillRect is not null)
        {
            Vector2 amin = Vector2.Zero, amax = Vector2.One;
            // Reversed fill grows from the far end: at n = 0.25 it spans 0.75 to 1.
            if (Reversed) Set(ref amin, Axis, 1 - n); else Set(ref amax, Axis, n);
            FillRect.SetAnchors(amin, amax);
        }
        if (HandleRect is not null)
        {
            // Only the sliding axis is overwritten; the handle keeps its own anchors across it.
            Vector2 amin = HandleRect.AnchorMin, amax = HandleRect.AnchorMax;
            float p = Reversed ? 1 - n : n;
            Set(ref amin, Axis, p);
            Set(ref amax, Axis, p);
            HandleRect.SetAnchors(amin, amax);
        }
    }

    private static void Set(ref Vector2 v, int axis, float x)
    {
        if (axis == 0) v.X = x; else v.Y = x;
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) FollowPointer(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        // IsPointerDown outlasts leaving the widget, so a drag continues outside it.
        if (IsInteractable() && IsPointerDown) FollowPointer(e.Position);
    }

    private void FollowPointer(Vector2 screen)
    {
        // Anchors are fractions of the parent, so the pointer is measured against that same
        // rectangle.
        var area = HandleRect?.ParentRect ?? FillRect?.ParentRect ?? RectTransform.Of(GameObject);
        var local = area.ScreenToLocal(screen);
        if (local is null) return;
        var r = area.Rect;
        float t = Axis == 0 ? (local.Value.X - r.X) / MathF.Max(r.Width, 1e-6f) : (local.Value.Y - r.Y) / MathF.Max(r.Height, 1e-6f);
        // Dragging past an end holds the value there.
        t = Math.Clamp(t, 0, 1);
        NormalizedValue = Reversed ? 1 - t : t;
    }
}
