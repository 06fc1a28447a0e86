/*
 * Keeps one label in step with the graphics preset and the language in use. LateUpdate compares
 * both with what it last wrote and calls Describe only when one differs, so an unchanged frame
 * builds no string.
 */
using System.Globalization;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Settings;

/// <summary>What the preset in use draws, in words, under the graphics list.</summary>
public sealed class Graphics_summary : Behaviour
{
    public Text? label;

    private RenderPipelineAsset? shown;
    private string language = "";

    protected override void LateUpdate()
    {
        var p = QualitySettings.Of(Host).Current;
        // The preset is compared by reference, so a value changed inside the same asset does not
        // refresh the text. Without a label nothing is remembered, and the text is written once
        // there is one.
        if (label is null || (ReferenceEquals(p, shown) && language == String_tables.Current)) return;
        shown = p;
        language = String_tables.Current;
        label.Value = Describe(p);
    }

    public static string Describe(RenderPipelineAsset p)
    {
        string OnOff(bool b) => String_tables.Text(b ? "settings.on" : "settings.off");
        var ci = CultureInfo.InvariantCulture;
        string cap = p.TargetFrameRate > 0 ? String_tables.Format("settings.graphics.fps", p.TargetFrameRate) : String_tables.Text("settings.graphics.no_cap");
        return String_tables.Format("settings.graphics.summary",
            MathF.Round(p.RenderScale * 100).ToString(ci),
            MathF.Round(p.ParticleDensity * 100).ToString(ci),
            OnOff(p.Outlines), OnOff(p.Fog),
            String_tables.Text("settings.graphics.water." + Math.Clamp(p.WaterDetail, 0, 2).ToString(ci)),
            cap);
    }
}
