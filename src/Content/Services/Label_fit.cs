using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Content.Services;

/// <summary>
/// Keeps a one-line label within its box: when a language's words are longer than the box,
/// the font shrinks just enough (never below 60 % of its size), and grows back for shorter ones.
/// Measured again only when the text changes.
/// </summary>
internal sealed class Label_fit : Behaviour
{
    private const float Smallest = 0.6f;

    public Text? label;
    public float size;

    private string? measured;

    public static void On(Text label)
    {
        label.Wrap = false;
        label.GameObject.AddComponent(new Label_fit { label = label, size = label.FontSize });
    }

    protected override void LateUpdate()
    {
        if (label is null || label.Value == measured) return;
        measured = label.Value;
        // The box as laid out, so a label stretched over a button is measured by the button.
        float box = label.RectTransform.Size.X;
        label.FontSize = size;
        float need = label.PreferredWidth(UiSystem.Of(Host).Measurer);
        if (need > box && need > 0) label.FontSize = MathF.Max(size * Smallest, size * box / need);
    }
}
