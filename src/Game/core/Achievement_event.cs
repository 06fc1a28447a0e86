/*
 * Static channels that outlive scene loads: a handler joined with += stays attached until it is
 * removed with -=, and a channel without handlers is null, so raise it with ?.Invoke.
 */
namespace Difframa.Game;

/// <summary>Achievement channels; every one is handled by the achievement manager.</summary>
public static class Achievement_event
{
    public static Action<Levels_name>? e_Ach_Level_Complite;
    public static Action<Levels_name>? e_Ach_piece_Complite;
    public static Action? e_Ach_Item_Find;
    public static Action? e_Ach_Miss_click;
    public static Action? e_Ach_Not_Help;
    public static Action? e_Ach_Use_Help;
    public static Action? e_Ach_Move;
    public static Action? e_Ach_Cat_Meow;
    public static Action? e_Ach_Tutorial;
    public static Action? e_Ach_End_Game;
}
