using System.Numerics;
using Difframa.Engine.Rendering;
using Difframa.Game;

namespace Difframa.Content.Settings;

/// <summary>The settings panel's content: its option names in every language, the presets and the sizes it leaves out.</summary>
public static class SettingsContent
{
    public const string Display_key = "settings.display_mode.";
    public const string Effect_key = "settings.effect.";
    public const string Preset_key = "settings.graphics.preset.";

    public static readonly string[] Window_mode_keys = { "settings.window.maximized", "settings.window.windowed", "settings.window.fullscreen" };

    /// <summary>"High": the highest preset that keeps every stage at 60 frames per second at 1280x720 on the software renderer here.</summary>
    public const int Default_preset = 4;

    public const int Preset_count = 6;

    /// <summary>Too small for the interface's 1920x1080 layout to stay readable.</summary>
    public static readonly Vector2[] Excluded_sizes = { new(640, 480), new(720, 400), new(800, 600), new(640, 360), new(320, 240) };

    /// <summary>
    /// The presets, lowest first. Render scale is the share of the window's pixels the 3D views
    /// are drawn at; above 1 it smooths edges by drawing more pixels than shown.
    /// </summary>
    public static GraphicsSetting_prefabs[] Presets() => new[]
    {
        Preset(GraphicsSettings_enum.Very_very_low, new("Very_very_low", ParticleDensity: 0f, Outlines: false, Fog: false, RenderScale: 0.5f, WaterDetail: 0, TargetFrameRate: 30)),
        Preset(GraphicsSettings_enum.Very_low, new("Very_low", ParticleDensity: 0.25f, Outlines: false, Fog: false, RenderScale: 0.6f, WaterDetail: 0, TargetFrameRate: 30)),
        Preset(GraphicsSettings_enum.Low, new("Low", ParticleDensity: 0.5f, Outlines: true, Fog: false, RenderScale: 0.75f, WaterDetail: 1, TargetFrameRate: 60)),
        Preset(GraphicsSettings_enum.Medium, new("Medium", ParticleDensity: 0.75f, Outlines: true, Fog: true, RenderScale: 0.85f, WaterDetail: 1, TargetFrameRate: 60)),
        Preset(GraphicsSettings_enum.High, new("High", ParticleDensity: 1f, Outlines: true, Fog: true, RenderScale: 1f, WaterDetail: 2, TargetFrameRate: 60)),
        Preset(GraphicsSettings_enum.Ultra, new("Ultra", ParticleDensity: 1f, Outlines: true, Fog: true, RenderScale: 1.5f, WaterDetail: 2, TargetFrameRate: 0)),
    };

    private static GraphicsSetting_prefabs Preset(GraphicsSettings_enum level, RenderPipelineAsset asset) =>
        new() { graphicsSettings_enum = level, renderPipelineAsset = asset };

    /// <summary>One table entry per language, each with the keys' texts in that language.</summary>
    public static Resolution_Monitor.Language_main[] Names(IReadOnlyList<string> keys) =>
        Texts.Text_tables.Keys.Select((lang, i) => new Resolution_Monitor.Language_main
        {
            Language_enum = (St_main.Language_enum)i,
            Language_text = keys.Select(k => String_tables.Text(k, lang)).ToArray(),
        }).ToArray();

    public static string[] Numbered(string prefix, int count) => Enumerable.Range(0, count).Select(i => prefix + i).ToArray();

    public static Resolution_Monitor.Language_name_text[] Languages() =>
        Texts.Text_tables.Keys.Select((lang, i) => new Resolution_Monitor.Language_name_text
        {
            Language_enum = (St_main.Language_enum)i,
            Language_steam_name = lang,
            Language_name = String_tables.Text("language.self", lang),
        }).ToArray();
}
