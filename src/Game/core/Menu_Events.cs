namespace Difframa.Game;

/// <summary>
/// Channels any component may raise or join. Subscribe in OnEnable, unsubscribe in OnDisable;
/// raise with <c>?.Invoke</c> so an empty channel does nothing.
/// </summary>
public static class Menu_Events
{
    /// <summary>The main menu is to show (or shows) the level map; survives scene loads.</summary>
    public static bool level_select;

    public static Action<bool>? e_Level_Map_on_off;
    public static Action<bool>? e_Start_Menu_Level;
    public static Action<bool, float>? e_Move_start_end;
    public static Action? e_Start_Menu;
    public static Action? e_Load_Item_in_Room;
    public static Action? e_Help_button_down;
    public static Action? e_Help_Start_Timer_Help;
    public static Action<bool>? e_Update_Helper;
    public static Action<bool, float>? e_Level_complite_line;
    public static Action? e_Load_Level;
    public static Action? e_Tutorial_help_skip;
    public static Action? e_End_Game;
    public static Action? e_End_level_alpha_front_full;
}
