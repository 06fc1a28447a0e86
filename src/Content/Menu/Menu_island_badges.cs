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

    protected override void LateUpdate()
    {
        if (map is null || view is null || canvas is null) return;
        bool shown = menu is { map_open: true } && !map.level_selected;
        for (int i = 0; i < badges.Length && i < map.All_levels.Length; i++)
        {
            var badge = badges[i];
            if (badge is null) continue;
            var island = map.All_levels[i].center_level_island;
            bool open = island is not null && island.GetComponent<Collider>() is { Enabled: true };
            var middle = island?.GetComponent<Collider>()?.Bounds.Center ?? island?.Transform.Position ?? Vector3.Zero;
            var at = view.WorldToScreenPoint(middle);
            bool visible = shown && open && at.Z > 0;
            badge.GameObject.SetActive(visible);
            if (visible) badge.RectTransform.AnchoredPosition = canvas.ScreenToCanvas(new Vector2(at.X, at.Y)) + new Vector2(0, lift);
        }
    }
}
