/*
 * Collects the gallery's events: widget listeners, the hover panel and the two debug buttons call
 * Show, which counts the event and writes it to the status line and the log.
 */
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Content.TestScenes;

/// <summary>The gallery's status line and its two debug buttons.</summary>
internal sealed class WidgetGalleryEvents : Behaviour, IImmediateGui
{
    public Text? Status { get; set; }
    public int Events { get; private set; }

    public void Show(string what)
    {
        Events++;
        if (Status is not null) Status.Value = $"Last event: {what}";
        Debug.Log($"Test_Widgets: {what}");
    }

    /// <summary>
    /// Paired with OnDisable, so OnGUI is registered just while the component is enabled.
    /// </summary>
    protected override void OnEnable() => UiSystem.Of(Host).Gui.Add(this);
    protected override void OnDisable() => UiSystem.Of(Host).Gui.Remove(this);

    public void OnGUI(ImmediateGui gui)
    {
        // Measured from the right edge: at width 1920 the buttons start at 1480 and 1695.
        int w = Host.Screen.Width;
        if (gui.Button(new Rect(w - 440, 10, 200, 34), "Debug: log")) Show("debug button");
        if (gui.Button(new Rect(w - 225, 10, 200, 34), "Debug: reset")) Show("reset");
    }
}
