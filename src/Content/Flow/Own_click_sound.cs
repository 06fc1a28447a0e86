using Difframa.Engine;

namespace Difframa.Content.Flow;

/// <summary>Marks a button that plays its own click, so a scene's pass that gives every button one leaves it alone.</summary>
public sealed class Own_click_sound : Component
{
}
