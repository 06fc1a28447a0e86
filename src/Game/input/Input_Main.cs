using Difframa.Engine;
using Difframa.Engine.Input;

namespace Difframa.Game;

/// <summary>Holds the one shared action set and switches the live map: exactly one map (plus the empty <c>All</c>) is on at a time.</summary>
public static class Input_Main
{
    /// <summary>The shared wrapper, built on the first use and kept for the life of the process.</summary>
    public static readonly Keys_Input keys_Input = new();

    /// <summary>Makes <paramref name="map"/> the live map: the whole set goes off, then the map and <c>All</c> go on.</summary>
    public static void Map_Active(InputActionMap map)
    {
        keys_Input.asset.Disable();
        map.Enable();
        keys_Input.All.Enable();
    }

    /// <summary>Lets a host's devices drive the set from now on (the game at start; each test its own host).</summary>
    public static void Attach(EngineHost host)
    {
        InputSystem.Of(host).Adopt(keys_Input.asset);
        Input_stage_watch.Of(host);
        // The set outlives hosts: each run (each test's host) starts from its own data folder's bindings.
        Player_bindings.Of(host);
        Pad_navigation.Of(host);
    }
}
