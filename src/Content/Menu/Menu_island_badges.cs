using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Menu;

/// <summary>
/// A badge over every island on the map: its number on a dark disc while the level is open, on
/// a gold disc with a tick once it is complete, and a lock while it is not open yet. The badges
/// follow the islands on screen; they fade in once the camera has arrived over the map and step
/// aside while an island is chosen, so they never trail behind a moving view.
/// </summary>
public sealed class Menu_island_badges : Behaviour
{
    public enum State { Open, Complete, Locked }

    public LEVEL_MAIN? map;
    public MENU_MAIN? menu;
    public Camera? view;
    public Canvas? canvas;
    public Image?[] badges = Array.Empty<Image?>();
    public Text?[] numbers = Array.Empty<Text?>();
    public Image?[] locks = Array.Empty<Image?>();
    public Image?[] ticks = Array.Empty<Image?>();
    public Color open_colour = Color.Black;
    public Color complete_colour = Color.White;
    public Color locked_colour = Color.Black;
    /// <summary>Canvas units above the island's middle on screen (seen from above, a point lifted
    /// in the world drifts away from the screen's middle, so the lift is made on screen).</summary>
    public float lift = 128f;
    /// <summary>Opacity per second of the badges' fade.</summary>
    public float fade_speed = 5f;

    public State[] states = Array.Empty<State>();
    public float opacity;

    private Collider?[] taps = Array.Empty<Collider?>();
    private Color[][] authored = Array.Empty<Color[]>();
    private Graphic[][] parts = Array.Empty<Graphic[]>();

    /// <summary>The map view has settled: the camera is over the map and no island is chosen.</summary>
    public bool Settled => menu is { view: MENU_MAIN.Menu_view.Map, Camera_moving: false } && map is { level_selected: false };

    protected override void Start()
    {
        if (map is null) return;
        taps = map.All_levels.Select(s => s.center_level_island?.GetComponent<Collider>()).ToArray();
        states = map.All_levels.Select(s => s.complite ? State.Complete : Menu_island_tint.Locked(s) ? State.Locked : State.Open).ToArray();
        int n = Math.Min(badges.Length, states.Length);
        parts = new Graphic[n][];
        authored = new Color[n][];
        for (int i = 0; i < n; i++)
        {
            var badge = badges[i];
            if (badge is null) { parts[i] = Array.Empty<Graphic>(); authored[i] = Array.Empty<Color>(); continue; }
            var s = states[i];
            badge.Color = s switch { State.Complete => complete_colour, State.Locked => locked_colour, _ => open_colour };
            At(numbers, i)?.GameObject.SetActive(s != State.Locked);
            At(locks, i)?.GameObject.SetActive(s == State.Locked);
            At(ticks, i)?.GameObject.SetActive(s == State.Complete);
            if (s == State.Complete && At(numbers, i) is { } number) number.Color = locked_colour.WithAlpha(1f);
            parts[i] = badge.GameObject.GetComponentsInChildren<Graphic>(true).ToArray();
            authored[i] = parts[i].Select(g => g.Color).ToArray();
        }
    }

    private static T? At<T>(T?[] list, int i) where T : class => i < list.Length ? list[i] : null;

    protected override void LateUpdate()
    {
        if (map is null || view is null || canvas is null) return;
        opacity = Mathf.MoveTowards(opacity, Settled ? 1f : 0f, fade_speed * Time.UnscaledDeltaTime);
        for (int i = 0; i < parts.Length && i < taps.Length; i++)
        {
            var badge = badges[i];
            if (badge is null) continue;
            var tap = taps[i];
            var at = tap is null ? Vector3.Zero : view.WorldToScreenPoint(tap.Bounds.Center);
            bool visible = opacity > 0f && at.Z > 0;
            badge.GameObject.SetActive(visible);
            if (!visible) continue;
            // A lock sits on its island's cloud; a number floats above the island.
            float up = i < states.Length && states[i] == State.Locked ? 0f : lift;
            badge.RectTransform.AnchoredPosition = canvas.ScreenToCanvas(new Vector2(at.X, at.Y)) + new Vector2(0, up);
            for (int k = 0; k < parts[i].Length; k++) parts[i][k].Color = authored[i][k].WithAlpha(authored[i][k].A * opacity);
        }
    }
}
