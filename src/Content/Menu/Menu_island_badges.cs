using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Menu;

/// <summary>
/// A numbered badge over every open island on the map, so the order of the levels reads at a
/// glance. The badges follow the islands on screen and step aside while one is chosen.
/// </summary>
public sealed class Menu_island_badges : Behaviour
{
    public LEVEL_MAIN? map;
    public MENU_MAIN? menu;
    public Camera? view;
    public Canvas? canvas;
    public Image?[] badges = Array.Empty<Image?>();
    /// <summary>Canvas units above the island's middle on screen (seen from above, a point lifted
    /// in the world drifts away from the screen's middle, so the lift is made on screen).</summary>
    public float lift = 128f;

    private Collider?[] taps = Array.Empty<Collider?>();

    protected override void Start() =>
        taps = map?.All_levels.Select(s => s.center_level_island?.GetComponent<Collider>()).ToArray() ?? taps;

    protected override void LateUpdate()
    {
        if (map is null || view is null || canvas is null) return;
        bool shown = menu is { map_open: true } && !map.level_selected;
        for (int i = 0; i < badges.Length && i < taps.Length; i++)
        {
            var badge = badges[i];
            if (badge is null) continue;
            var tap = taps[i];
            bool open = tap is { Enabled: true };
            var at = tap is null ? Vector3.Zero : view.WorldToScreenPoint(tap.Bounds.Center);
            bool visible = shown && open && at.Z > 0;
            badge.GameObject.SetActive(visible);
            if (visible) badge.RectTransform.AnchoredPosition = canvas.ScreenToCanvas(new Vector2(at.X, at.Y)) + new Vector2(0, lift);
        }
    }
}
