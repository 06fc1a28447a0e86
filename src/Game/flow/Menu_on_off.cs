using Difframa.Engine;
using Difframa.Engine.Input;

namespace Difframa.Game;

// The pause menu of a level: Escape opens and closes it. While it is open its own map is live,
// so the camera and the piece keys rest.
public sealed class Menu_on_off : Behaviour
{
    public bool status_menu;

    // Level data.
    public GameObject? frame_main_menu_levels;
    public GameObject? set_up_and_check;

    public InputAction? Escape_button_play;
    public InputAction? Escape_button_menu;

    protected override void Awake()
    {
        Escape_button_play = Input_Main.keys_Input.Game.Escape;
        Escape_button_menu = Input_Main.keys_Input.Menu_Level.Escape;
    }

    protected override void OnEnable()
    {
        if (Escape_button_play is not null) Escape_button_play.Started += IM_Menu_open_closed;
        if (Escape_button_menu is not null) Escape_button_menu.Started += IM_Menu_open_closed;
    }

    protected override void OnDisable()
    {
        if (Escape_button_play is not null) Escape_button_play.Started -= IM_Menu_open_closed;
        if (Escape_button_menu is not null) Escape_button_menu.Started -= IM_Menu_open_closed;
    }

    protected override void Start()
    {
        frame_main_menu_levels?.SetActive(false);
        set_up_and_check?.SetActive(false);
    }

    public void IM_Menu_open_closed(InputAction.CallbackContext context)
    {
        // The action set is shared by the process: a press from another host's devices is not this level's.
        if (context.Action.ActionMap.Asset.Owner is { } owner && owner != InputSystem.Of(Host)) return;
        Menu_open_closed();
    }

    /// <summary>Opens or closes the pause menu; with the settings sub-panel open it closes only that and saves the settings.</summary>
    public void Menu_open_closed()
    {
        status_menu = frame_main_menu_levels is not null && frame_main_menu_levels.ActiveSelf;
        if (set_up_and_check is not null && set_up_and_check.ActiveSelf)
            SL_Data.st?.Save_Setting();
        else
        {
            status_menu = !status_menu;
            frame_main_menu_levels?.SetActive(status_menu);
            // The rewarded-hint offer waits while the menu is open.
            PlayerPrefs.SetInt("AdTimer", status_menu ? 1 : 0);
            PlayerPrefs.Save();
            Input_Main.Map_Active(status_menu ? Input_Main.keys_Input.Menu_Level : Input_Main.keys_Input.Game);
        }
        set_up_and_check?.SetActive(false);
    }
}
