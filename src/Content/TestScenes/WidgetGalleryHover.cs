/*
 * Changes a panel's text and colour as the pointer enters and leaves, and reports both to the
 * gallery's events. The builder sets the three references after adding the component, so each may
 * still be null and is checked.
 */
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Content.TestScenes;

/// <summary>A panel of the gallery that shows pointer enter and exit.</summary>
internal sealed class WidgetGalleryHover : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public Text? Label { get; set; }
    public Image? Panel { get; set; }
    public WidgetGalleryEvents? Log { get; set; }

    public void OnPointerEnter(PointerEventData e)
    {
        if (Label is not null) Label.Value = "Pointer inside";
        if (Panel is not null) Panel.Color = new Color(0.25f, 0.45f, 0.35f);
        Log?.Show("pointer entered");
    }

    public void OnPointerExit(PointerEventData e)
    {
        // Text and colour repeat those BuildWidgets gave the panel, so leaving restores its first
        // look.
        if (Label is not null) Label.Value = "Point here";
        if (Panel is not null) Panel.Color = new Color(0.2f, 0.26f, 0.36f);
        Log?.Show("pointer left");
    }
}
