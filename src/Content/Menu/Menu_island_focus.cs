using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Menu;

/// <summary>
/// Lets the keyboard (and pad) focus reach the open islands of the map beside its widgets: each
/// open island is a focus target around its picture on screen while the map view has settled,
/// and pressing it chooses it as a tap does.
/// </summary>
public sealed class Menu_island_focus : Behaviour
{
    public LEVEL_MAIN? map;
    public Menu_island_badges? badges;
    public Camera? view;

    private readonly List<Island> islands = new();

    /// <summary>The target of each island, in the map's order (for tests and the keyboard journey).</summary>
    public IReadOnlyList<IFocusTarget> Targets => islands;

    private sealed class Island(Menu_island_focus owner, int index) : IFocusTarget
    {
        public int Index { get; } = index;

        private Collider? Tap => owner.map?.All_levels[Index].center_level_island?.GetComponent<Collider>();

        public bool CanTakeFocus =>
            owner.IsActiveAndEnabled && owner.map is { level_selected: false } && owner.badges is { Settled: true }
            && Input_Main.keys_Input.Main_level.enabled && Tap is { Enabled: true } && owner.view is not null && Projected().Z > 0;

        public Rect FocusBounds
        {
            get
            {
                var p = Projected();
                // The island's top seen from above: a square about its middle, as wide as the island looks.
                var b = Tap!.Bounds;
                var edge = owner.view!.WorldToScreenPoint(b.Center + new Vector3(b.Extents.X, 0, 0));
                float half = Math.Clamp(MathF.Abs(edge.X - p.X), 24, 400);
                return new Rect(p.X - half, p.Y - half, half * 2, half * 2);
            }
        }

        private Vector3 Projected()
        {
            var tap = Tap;
            if (tap is null || owner.view is null) return new Vector3(0, 0, -1);
            return owner.view.WorldToScreenPoint(tap.Bounds.Center);
        }

        public void FocusSubmit() => owner.map?.Choose_island(Index);
    }

    protected override void OnEnable()
    {
        if (map is null) return;
        var nav = FocusNavigator.Of(Host);
        for (int i = 0; i < map.All_levels.Length; i++)
        {
            var island = new Island(this, i);
            islands.Add(island);
            nav.Register(island);
        }
    }

    protected override void OnDisable()
    {
        var nav = FocusNavigator.Of(Host);
        foreach (var island in islands) nav.Unregister(island);
        islands.Clear();
    }
}
