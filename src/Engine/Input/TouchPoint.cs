using System.Numerics;

namespace Difframa.Engine.Input;

/// <summary>A finger on a real touch screen as the device reports it: an id that stays the same while the finger is down, and its position in screen pixels (origin at the bottom left).</summary>
public readonly record struct TouchPoint(int Id, Vector2 Position);
