using System.Numerics;
using Difframa.Engine.Input;

namespace Difframa.Engine.UI;

/// <summary>What a pointer handler is told: which pointer (-1 the mouse, else a finger id), where it is in screen pixels (origin bottom left), how far it moved this frame and where it was pressed.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; init; }
    public MouseButton Button { get; init; }
    public Vector2 Position { get; set; }
    public Vector2 Delta { get; set; }
    public Vector2 PressPosition { get; set; }

    /// <summary>The object that took the press, if any.</summary>
    public GameObject? PressTarget { get; set; }
}
