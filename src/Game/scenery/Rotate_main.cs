using Difframa.Engine;

namespace Difframa.Game;

/// <summary>The gear wheel of the level menu that carries the dioramas of the levels.</summary>
public sealed class Rotate_main : Behaviour
{
    public delegate void E_Setting_Button_in_Level_Menu(bool start);
    private static event E_Setting_Button_in_Level_Menu? e_Setting_Button_in_Level_Menu;
    public static void Subscribe_Setting_Button_in_Level_Menu(E_Setting_Button_in_Level_Menu h) => e_Setting_Button_in_Level_Menu += h;
    public static void Unsubscribe_Setting_Button_in_Level_Menu(E_Setting_Button_in_Level_Menu h) => e_Setting_Button_in_Level_Menu -= h;

    public delegate void E_Rotate_Gears(bool start_finish);
    private static event E_Rotate_Gears? e_Rotate_Gears;
    public static void Subscribe_Rotate_Gears(E_Rotate_Gears h) => e_Rotate_Gears += h;
    public static void Unsubscribe_Rotate_Gears(E_Rotate_Gears h) => e_Rotate_Gears -= h;

    internal static void Raise_Setting_Button(bool start) => e_Setting_Button_in_Level_Menu?.Invoke(start);
    internal static void Raise_Rotate_Gears(bool start_finish) => e_Rotate_Gears?.Invoke(start_finish);
}
