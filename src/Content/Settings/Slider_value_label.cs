using System.Globalization;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Content.Settings;

/// <summary>Shows a slider's value beside it (easing by its size, as the camera reads it; volumes in per cent).</summary>
public sealed class Slider_value_label : Behaviour
{
    public Slider? slider;
    public Text? label;
    public bool percent;
    public bool magnitude;

    protected override void LateUpdate()
    {
        if (slider is null || label is null) return;
        float v = magnitude ? MathF.Abs(slider.Value) : slider.Value;
        label.Value = percent
            ? MathF.Round(v * 100).ToString(CultureInfo.InvariantCulture) + "%"
            : v.ToString("0.00", CultureInfo.InvariantCulture);
    }
}
