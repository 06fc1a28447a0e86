using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Game;

namespace Difframa.Content.Menu;

/// <summary>
/// Islands of levels not open yet are drawn in the sea's cool shade, so the map tells at a
/// glance how far the player has come. Runs after the map has placed the islands.
/// </summary>
public sealed class Menu_island_tint : Behaviour
{
    public LEVEL_MAIN? map;
    public Color shade = new(0.45f, 0.56f, 0.62f);

    private readonly Dictionary<Material, Material> shaded = new();

    protected override void Start()
    {
        if (map is null) return;
        foreach (var island in map.All_levels)
        {
            if (island.center_level_island is not { } go) continue;
            if (go.GetComponent<Collider>() is { Enabled: true }) continue;
            foreach (var r in go.GetComponentsInChildren<MeshRenderer>(true))
                r.Materials = r.Materials.Select(m => m is null ? null : Shaded(m)).ToArray();
        }
    }

    // One shaded copy per material, so the locked islands still draw together.
    private Material Shaded(Material m)
    {
        if (!shaded.TryGetValue(m, out var copy))
        {
            copy = new Material(m) { Name = m.Name + " (locked)" };
            copy.Color = m.Color * shade;
            shaded[m] = copy;
        }
        return copy;
    }
}
