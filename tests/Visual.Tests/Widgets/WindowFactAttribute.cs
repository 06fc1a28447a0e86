namespace Difframa.Visual.Tests.Widgets;

/// <summary>A test that needs an X display (./test starts Xvfb); skipped with the reason when there is none.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!UiWindow.CanOpen) Skip = "no X display (DISPLAY is empty); ./test starts Xvfb";
        else if (!FontsFactAttribute.FontsPresent) Skip = FontsFactAttribute.Reason;
    }
}
