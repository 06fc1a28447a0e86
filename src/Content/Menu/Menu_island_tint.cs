using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Game;

namespace Difframa.Content.Menu;

/// <summary>
/// Islands of levels not open yet lie under a bank of cloud and are drawn in the sea's cool
/// shade, so the map tells at a glance how far the player has come. Runs after the map has
/// placed the islands.
/// </summary>
public sealed class Menu_island_tint : Behaviour
{
    public const string Cloud_name = "Cloud";

    public LEVEL_MAIN? map;
    public Color shade = new(0.45f, 0.56f, 0.62f);

    private readonly Dictionary<Material, Material> shaded = new();

    /// <summary>Whether the map shows <paramref name="island"/> locked: its tap collider is off.</summary>
    public static bool Locked(Levels_setting island) => island.center_level_island?.GetComponent<Collider>() is not { Enabled: true };

    protected override void Start()
    {
        if (map is null) return;
        foreach (var island in map.All_levels)
        {
            if (island.center_level_island is not { } go) continue;
            var cloud = go.Transform.FindDeep(Cloud_name)?.GameObject;
            bool locked = Locked(island);
            cloud?.SetActive(locked);
            if (!locked) continue;
            foreach (var r in go.GetComponentsInChildren<MeshRenderer>(true))
            {
                if (cloud is not null && r.Transform.IsChildOf(cloud.Transform)) continue;
                r.Materials = r.Materials.Select(m => m is null ? null : Shaded(m)).ToArray();
            }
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
