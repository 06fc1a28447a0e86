using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Game;

/// <summary>
/// Holds the graphics presets and applies the chosen one to the renderer, at start and whenever
/// the settings panel changes it. At the first start of a run it also restores the stored
/// window size and mode, after the preset, as the panel does.
/// </summary>
public sealed class GraphicsSettings_main : Behaviour
{
    public static GraphicsSettings_main? st;

    // Configured.
    public GraphicsSetting_prefabs[] graphicsSetting_prefabs = Array.Empty<GraphicsSetting_prefabs>();

    /// <summary>The preset a fresh install starts with (the record's own default is the table's first entry).</summary>
    public int default_preset;

    /// <summary>Set when the run began with no settings file: the first start then takes <see cref="default_preset"/>.</summary>
    public bool fresh_install;

    /// <summary>Sizes the settings panel leaves out, so the stored index means the same size here.</summary>
    public Vector2[] excluded_sizes = Array.Empty<Vector2>();

    private bool duplicate;

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        if (st.Exists() && st != this)
        {
            duplicate = true;
            Destroy(GameObject);
            return;
        }
        st = this;
    }

    protected override void OnEnable()
    {
        if (!duplicate) Resolution_Monitor.Subscribe_Graphics_update(GraphicsSettings_update);
    }

    protected override void OnDisable() => Resolution_Monitor.Unsubscribe_Graphics_update(GraphicsSettings_update);

    protected override void OnDestroy()
    {
        if (st == this) st = null;
    }

    protected override void Start()
    {
        if (duplicate) return;
        if (fresh_install)
        {
            fresh_install = false;
            SL_Data.d_Setting.Graphics_Setting = default_preset;
            SL_Data.st?.Save_Setting();
        }
        GraphicsSettings_update();
        if (!Host.Screen.StartModeFixed && !Host.Backend.IsHeadless) Screen_modes.Apply_stored(Host, excluded_sizes);
    }

    /// <summary>The preset in use: the run's choice from the command line, else the stored one (clamped to the table).</summary>
    public GraphicsSetting_prefabs? Current
    {
        get
        {
            if (graphicsSetting_prefabs.Length == 0) return null;
            var choice = Graphics_run_choice.Of(Host).Preset;
            int i = choice ?? SL_Data.d_Setting.Graphics_Setting;
            int valid = Settings_index.Clamp(Host.Log, choice is null ? nameof(D_Setting.Graphics_Setting) : "--graphics", i, graphicsSetting_prefabs.Length);
            if (choice is null) SL_Data.d_Setting.Graphics_Setting = valid;
            return graphicsSetting_prefabs[valid];
        }
    }

    public void GraphicsSettings_update()
    {
        if (Current is not { } preset) return;
        var run = Graphics_run_choice.Of(Host);
        var asset = run.Render_scale is { } scale ? preset.renderPipelineAsset with { RenderScale = scale } : preset.renderPipelineAsset;
        var quality = QualitySettings.Of(Host);
        quality.RenderPipeline = asset;
        quality.DefaultRenderPipeline = asset;
        if (!run.Benchmark) Application.TargetFrameRate = asset.TargetFrameRate;
    }
}
