using System.Numerics;

namespace Difframa.Engine.UI;

/// <summary>
/// Something that is not a widget but can take the keyboard focus beside them (a thing of the
/// world picked by the pointer, such as an island on a map). Register it with
/// <see cref="FocusNavigator.Register"/> while it exists; it is reachable while
/// <see cref="CanTakeFocus"/> holds and no interface element covers its centre.
/// </summary>
public interface IFocusTarget
{
    bool CanTakeFocus { get; }

    /// <summary>Where it is on screen: pixels, origin at the bottom left.</summary>
    Rect FocusBounds { get; }

    /// <summary>Acts as a tap on it would.</summary>
    void FocusSubmit();
}
