using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;

namespace Difframa.Game;

/// <summary>
/// What a full-screen ad or the store dialog does to the game under it while it is open, as a
/// system overlay would: game time stands still, the keys go to no map, and (for a card that
/// covers the whole window) the game's own interface is not drawn. Everything is given back
/// when it closes, unless someone else changed it meanwhile.
/// </summary>
internal sealed class Modal_cover
{
    private readonly List<Canvas> hidden = new();
    private float? time_scale;
    private InputActionMap? map;
    private bool active;

    public void Begin(EngineHost host)
    {
        if (active) return;
        active = true;
        time_scale = host.Time.TimeScale;
        host.Time.TimeScale = 0;
        map = Live_map();
        if (map is not null) Input_Main.Map_Active(Input_Main.keys_Input.VOID);
    }

    /// <summary>Keeps every root canvas below <paramref name="order"/> (and not under <paramref name="own"/>) from drawing; call each frame, since a scene may make new ones.</summary>
    public void Hide_canvases_below(EngineHost host, int order, GameObject own)
    {
        if (!active) return;
        foreach (var c in UiSystem.Of(host).Canvases.ToList())
        {
            if (c.SortOrder >= order || !c.Enabled || c.Transform.Root == own.Transform.Root) continue;
            c.Enabled = false;
            hidden.Add(c);
        }
    }

    public void End(EngineHost host)
    {
        if (!active) return;
        active = false;
        foreach (var c in hidden)
            if (c.IsAlive && !c.IsDestroyed) c.Enabled = true;
        hidden.Clear();
        if (time_scale is { } t && host.Time.TimeScale == 0) host.Time.TimeScale = t;
        if (map is not null && Live_map() == Input_Main.keys_Input.VOID.Get()) Input_Main.Map_Active(map);
        time_scale = null;
        map = null;
    }

    private static InputActionMap? Live_map() =>
        Input_Main.keys_Input.asset.ActionMaps.FirstOrDefault(m => m.Enabled && m != Input_Main.keys_Input.All.Get());
}
