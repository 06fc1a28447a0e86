using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// The notice that a save file could be neither read nor kept aside: shown once per run, over
// every scene, for some seconds (the game plays on without writing that file).
public sealed class Save_notice : Behaviour
{
    public const string Text_key = "save.notice.unreadable";
    public const float Shown_seconds = 15f;
    // Above the scene fade, so the first scene's fade-in does not hide it.
    public const int Sort_order = 200;

    private sealed class Shown_flag;

    public Text? label;
    public string[] files = Array.Empty<string>();
    private double shown_at;

    // Shows the notice for these files unless this run has shown it already. Null when not shown.
    public static Save_notice? Show_once(Scene scene, IReadOnlyList<string> files)
    {
        var host = scene.Host;
        if (files.Count == 0 || host.GetService<Shown_flag>() is not null) return null;
        host.SetService(new Shown_flag());
        var canvas = UiFactory.CreateCanvas(scene, "Save_notice", Sort_order);
        var panel = UiFactory.CreateImage(canvas.Transform, "Panel", UiFactory.DefaultPanel, UiFactory.PanelColor,
            new Vector2(0, -90), new Vector2(1400, 150), new Vector2(0.5f, 1f));
        var text = UiFactory.CreateText(panel.Transform, "Text", "", 34, Vector2.Zero, new Vector2(1340, 130));
        text.Color = UiFactory.AccentColor;
        // A notice, not a control: clicks reach what lies beneath.
        panel.RaycastTarget = false;
        text.RaycastTarget = false;
        var notice = (Save_notice)canvas.GameObject.AddComponent(new Save_notice { label = text, files = files.ToArray() });
        Localization_string.Bind(text, Text_key, () => new object?[] { string.Join(", ", notice.files) });
        host.Scenes.DontDestroyOnLoad(canvas.GameObject);
        return notice;
    }

    protected override void Start() => shown_at = Time.UnscaledTimeAsDouble;

    protected override void Update()
    {
        if (Time.UnscaledTimeAsDouble - shown_at >= Shown_seconds) Destroy(GameObject);
    }
}
