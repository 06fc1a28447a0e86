using Difframa.Engine;

namespace Difframa.Game;

/// <summary>The stage panel of the gear-wheel level menu.</summary>
public sealed class Buttons_Level : Behaviour
{
    public delegate void E_Load_Level(string Scene_name);
    private static event E_Load_Level? e_Load_Level;
    public static void Subscribe_Load_Level(E_Load_Level h) => e_Load_Level += h;
    public static void Unsubscribe_Load_Level(E_Load_Level h) => e_Load_Level -= h;

    /// <summary>Asks the menu to load <paramref name="scene_name"/>.</summary>
    internal static void Raise_Load_Level(string scene_name) => e_Load_Level?.Invoke(scene_name);
}
