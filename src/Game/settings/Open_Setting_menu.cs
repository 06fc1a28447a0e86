/*
 * Swaps the main menu and its logo for the settings window and back. The Escape action comes from
 * the main menu's input map on waking and is listened to only while the component is enabled.
 * Escape and the plain closing call meet in Closed_Setting, which saves before it swaps the
 * windows.
 */
using Difframa.Engine;
using Difframa.Engine.Input;

namespace Difframa.Game;

/// <summary>Opens and closes the settings window of the main menu; closing saves the settings.</summary>
public sealed class Open_Setting_menu : Behaviour
{
    // Configured.
    public GameObject? setting_go, main_menu_go, VORANEKI_logo;

    public InputAction? escape;

    protected override void Awake()
    {
        escape = Input_Main.keys_Input.Main_menu.Escape;
        setting_go?.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (escape is not null) escape.Started += Closed_Setting_IS;
    }

    protected override void OnDisable()
    {
        if (escape is not null) escape.Started -= Closed_Setting_IS;
    }

    public void Open_Setting()
    {
        setting_go?.SetActive(true);
        main_menu_go?.SetActive(false);
        VORANEKI_logo?.SetActive(false);
    }

    public void Closed_Setting()
    {
        SL_Data.st?.Save_Setting();
        setting_go?.SetActive(false);
        main_menu_go?.SetActive(true);
        VORANEKI_logo?.SetActive(true);
    }

    public void Closed_Setting_IS(InputAction.CallbackContext context)
    {
        if (!Settings_input.Mine(context, Host)) return;
        AudioManager.instance?.Play_ButtonClickSound();
        // Escape is heard with the window shut too; the check then keeps it from saving and
        // switching the menu on.
        if (setting_go is { ActiveSelf: true }) Closed_Setting();
    }
}
