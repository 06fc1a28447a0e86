using Difframa.Visual.Tests.Widgets;

namespace Difframa.Visual.Tests.Settings;

/// <summary>A theory that needs an X display and the fonts; skipped with the reason otherwise.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!UiWindow.CanOpen) Skip = "no X display (DISPLAY is empty); ./test starts Xvfb";
        else if (!FontsFactAttribute.FontsPresent) Skip = FontsFactAttribute.Reason;
    }
}
