/*
 * Runs the window where the player picks how a found difference is displayed. Open_Window is told
 * whether the main menu or a level called it and keeps that in menu, which decides where the
 * player goes next. From the menu a choice leads straight back to the settings, while in a level
 * it passes through the reload notice first. The selector and the notice have an input map each,
 * so windows and map are switched together, and each Escape action ends in the matching Button_
 * method.
 */
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;

namespace Difframa.Game;

/// <summary>
/// The picture selector of how a found difference is shown. A new display applies from the
/// next level start, so inside a level a choice ends in the notice asking to reload.
/// </summary>
public sealed class Setting_Difference : Behaviour
{
    /// <summary>Outline and particles, outline, recolour and particles, recolour, left-right and particles.</summary>
    public const int Display_count = Setting_ranges.Find_system_count;

    // Configured.
    public GameObject? main_window, please_reload_window, setting_window;
    public Sprite? Select_sprite, Deselect_sprite;
    public Difference_variant[] difference_Variant = Array.Empty<Difference_variant>();

    public InputAction? escape_main_window, escape_please_reload_window;
    public bool menu;

    protected override void Awake()
    {
        escape_main_window = Input_Main.keys_Input.Select_Difference.Escape;
        escape_please_reload_window = Input_Main.keys_Input.Please_Reload.Escape;
    }

    protected override void OnEnable()
    {
        if (escape_main_window is not null) escape_main_window.Started += Escape_Setting;
        if (escape_please_reload_window is not null) escape_please_reload_window.Started += Escape_Please_Reload;
    }

    protected override void OnDisable()
    {
        if (escape_main_window is not null) escape_main_window.Started -= Escape_Setting;
        if (escape_please_reload_window is not null) escape_please_reload_window.Started -= Escape_Please_Reload;
    }

    protected override void Start()
    {
        main_window?.SetActive(false);
        please_reload_window?.SetActive(false);
    }

    public void Open_Window(bool value_menu)
    {
        AudioManager.instance?.Play_ButtonClickSound();
        menu = value_menu;
        main_window?.SetActive(true);
        setting_window?.SetActive(false);
        Input_Main.Map_Active(Input_Main.keys_Input.Select_Difference);
        // A picture's position is its display's index: with Find_system at 2, only the third
        // picture gets Select_sprite. Marked afresh on each opening, since the settings panel can
        // change the same value.
        for (int i = 0; i < difference_Variant.Length; i++)
            if (difference_Variant[i].image is { } img) img.Sprite = i == SL_Data.d_Setting.Find_system ? Select_sprite : Deselect_sprite;
    }

    public void Select_Difference(int I)
    {
        AudioManager.instance?.Play_ButtonClickSound();
        // Expects an index from 0 to Display_count - 1, the range the settings panel clamps the
        // stored value to.
        SL_Data.d_Setting.Find_system = I;
        if (menu)
        {
            Input_Main.Map_Active(Input_Main.keys_Input.Main_menu);
            setting_window?.SetActive(true);
        }
        else
        {
            Input_Main.Map_Active(Input_Main.keys_Input.Please_Reload);
            please_reload_window?.SetActive(true);
        }
        main_window?.SetActive(false);
        SL_Data.st?.Save_Setting();
    }

    public void Button_Escape_Setting()
    {
        AudioManager.instance?.Play_ButtonClickSound();
        // Cancelling leaves the record as it was, so nothing is saved and no reload notice
        // follows, even in a level.
        main_window?.SetActive(false);
        setting_window?.SetActive(true);
        Input_Main.Map_Active(menu ? Input_Main.keys_Input.Main_menu : Input_Main.keys_Input.Setting_Level);
    }

    public void Button_Escape_Please_Reload()
    {
        AudioManager.instance?.Play_ButtonClickSound();
        please_reload_window?.SetActive(false);
        setting_window?.SetActive(true);
        // The notice opens only after a choice made in a level, so the way back is the level's
        // settings map without asking menu.
        Input_Main.Map_Active(Input_Main.keys_Input.Setting_Level);
    }

    public void Escape_Setting(InputAction.CallbackContext context)
    {
        if (Settings_input.Mine(context, Host)) Button_Escape_Setting();
    }

    public void Escape_Please_Reload(InputAction.CallbackContext context)
    {
        if (Settings_input.Mine(context, Host)) Button_Escape_Please_Reload();
    }
}
