using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Menu;

/// <summary>
/// The frame of the map's stage panel: it fades in under the stage buttons while an island is
/// chosen and names the level and how far the player got, which the buttons alone do not say.
/// </summary>
public sealed class Menu_stage_caption : Behaviour
{
    public const float Fade_speed = 4f;

    public LEVEL_MAIN? map;
    public Button_level_select? panel;
    public Image? frame;
    public Text? level_name;
    public Text? status;
    public Text?[] stage_captions = Array.Empty<Text?>();
    public Graphic?[] stage_pictures = Array.Empty<Graphic?>();

    private float shown;
    private float frame_alpha = 1f;
    private Graphic[] frame_parts = Array.Empty<Graphic>();
    private float[] part_alpha = Array.Empty<float>();
    private Button? close;

    protected override void Awake()
    {
        if (frame is null) return;
        frame_alpha = frame.Color.A;
        // The frame's own labels and the close button, but not the stage buttons the panel fades itself.
        frame_parts = new Graphic?[] { level_name, status }.Concat(stage_captions)
            .Concat(frame.GameObject.GetComponentsInChildren<Graphic>().Where(g => g.GameObject.Name is "Close" || g.Transform.Parent?.GameObject.Name == "Close"))
            .OfType<Graphic>().Distinct().ToArray();
        part_alpha = frame_parts.Select(p => p.Color.A).ToArray();
        close = frame.Transform.Find("Close")?.GameObject.GetComponent<Button>();
        Apply(0f);
    }

    protected override void Update()
    {
        bool chosen = map is not null && map.level_selected;
        float was = shown;
        shown = Math.Clamp(shown + (chosen ? 1 : -1) * Fade_speed * Time.DeltaTime, 0f, 1f);
        if (chosen && panel is not null) Describe(panel);
        if (shown != was) Apply(shown);
    }

    private (int, bool, bool, bool)? described;

    private void Describe(Button_level_select p)
    {
        // The stage names belong to the two play buttons, which a finished level shows.
        bool both = stage_pictures.Any(g => g is { Enabled: true } && g.GameObject.ActiveInHierarchy);
        foreach (var c in stage_captions)
            if (c is not null && c.GameObject.ActiveSelf != both) c.GameObject.SetActive(both);
        var key = (p.level_number_select, p.complite_full, p.complite_1, p.progress);
        if (described == key) return;
        described = key;
        var series = SL_Data.st?.level_Series;
        int row = p.level_number_select;
        if (level_name is not null && series is not null && row >= 0 && row < series.Length && series[row] is not null)
        {
            var level = series[row].level_name;
            Localization_string.Bind(level_name, "map.level_title", () => new object?[] { row + 1, MenuCapitanScene.Display_name(level) });
        }
        if (status is not null)
        {
            string text = p.complite_full ? "map.status_complete"
                : p.complite_1 ? "map.status_stage_2"
                : p.progress ? "map.status_stage_1"
                : "";
            Localization_string.Bind(status, text);
            if (text.Length == 0) status.Value = "";
        }
    }

    private void Apply(float k)
    {
        if (frame is null) return;
        frame.Color = frame.Color.WithAlpha(frame_alpha * k);
        frame.RaycastTarget = k > 0.5f;
        for (int i = 0; i < frame_parts.Length; i++)
        {
            frame_parts[i].Color = frame_parts[i].Color.WithAlpha(part_alpha[i] * k);
            frame_parts[i].Enabled = k > 0f;
        }
        if (close is not null) close.Interactable = k >= 1f;
    }
}
