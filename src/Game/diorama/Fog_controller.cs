using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Game;

// The level's fog under the pieces, its colour table and the find sound. This holds what play
// needs: the table the level controller colours finds from, the find-sound template and the
// per-piece reveal of the fog.
public sealed class Fog_controller : Behaviour
{
    // Drawn after the other transparent layers of the level.
    private const int Fog_down_queue = 3010;

    public static Fog_controller? st;

    public GameObject? fog_down_GO;
    public Material? fog_down;
    public string[] Name_fog_pieces = Array.Empty<string>();

    public ITemplate? color_Dioram_template;
    public Colors_Dioram? colors_Dioram;

    public ITemplate? SO_find_item;
    public ITemplate? SO_level_complite;

    protected override void Awake()
    {
        if (st.Exists() && st != this) Destroy(st!.GameObject);
        st = this;
        if (color_Dioram_template is not null)
            colors_Dioram = Instantiate(color_Dioram_template).GetComponentInChildren<Colors_Dioram>(true);
        var renderer = fog_down_GO?.GetComponent<MeshRenderer>();
        if (renderer?.Material is { } shared)
        {
            fog_down = new Material(shared) { RenderQueue = Fog_down_queue };
            renderer.Material = fog_down;
        }
        Reveal_none();
    }

    protected override void OnEnable() => Reveal_none();

    protected override void OnDestroy()
    {
        if (st == this) st = null;
    }

    /// <summary>Opens (1) or closes (0) the fog under one piece.</summary>
    public void Fog_down_up(int index, float value)
    {
        if (fog_down is null) return;
        if (index < 0 || index >= Name_fog_pieces.Length)
        {
            Debug.LogError($"Fog_controller: no fog reveal property for piece {index}", this);
            return;
        }
        fog_down.SetFloat(Name_fog_pieces[index], value);
    }

    private void Reveal_none()
    {
        if (fog_down is null) return;
        foreach (var name in Name_fog_pieces) fog_down.SetFloat(name, 0f);
    }
}
