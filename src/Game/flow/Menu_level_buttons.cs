using Difframa.Engine;

namespace Difframa.Game;

// The buttons of a level's pause menu beside resume: the settings sub-panel, the main menu and a
// fresh start of the stage.
public sealed class Menu_level_buttons : Behaviour
{
    // Level data.
    public Menu_on_off? menu;

    public void Button_Resume()
    {
        if (menu is not null && menu.frame_main_menu_levels is { ActiveSelf: true }) menu.Menu_open_closed();
    }

    public void Button_Setting() => menu?.set_up_and_check?.SetActive(true);

    public void Button_Main_Menu() => Level_Load_Scenes.st?.Load_Main_Menu();

    /// <summary>Plays the stage again from nothing found; its finish and unlocks stay.</summary>
    public void Button_Restart()
    {
        var (L, S) = SL_Data.d_Game.Level_play;
        var game = SL_Data.d_Game;
        if (L is >= 0 and < D_Game.Level_rows && S is >= 0 and < D_Game.Stages)
        {
            for (int p = 0; p < D_Game.Pieces; p++)
            {
                game.Level_pieces_finish[L, S, p] = false;
                for (int i = 0; i < D_Game.Items; i++) game.Level_item_find[L, S, p, i] = false;
            }
        }
        Level_Load_Scenes.st?.Load_Level(L, S);
    }
}
