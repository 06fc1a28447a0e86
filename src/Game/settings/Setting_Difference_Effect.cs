/*
 * Shows a window of pictures, stores the index of the one picked in the shared settings record,
 * and hands input back to the screen that opened it. Open_Window hides the settings window,
 * switches to this window's input map and marks the current choice; a pick or a cancel then
 * reverses the window and map changes. The menu flag set on opening decides which input map comes
 * back, so Open_Window must run before either way out.
 */
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;

namespace Difframa.Game;

/// <summary>The picture selector of the effect that accompanies a find; it applies from the next find.</summary>
public sealed class Setting_Difference_Effect : Behaviour
{
    /// <summary>Sound and particles, sound, particles, nothing.</summary>
    public const int Effect_count = Setting_ranges.Find_system_event_count;

    // Configured.
    public GameObject? main_window, setting_window;
    public Sprite? Select_sprite, Deselect_sprite;
    public Difference_variant[] difference_Variant = Array.Empty<Difference_variant>();

    public InputAction? escape_main_window;
    public bool menu;

    /// <summary>
    /// Kept in a field so that OnEnable and OnDisable add and remove the handler on the same action
    /// object.
    /// </summary>
    protected override void Awake() => escape_main_window = Input_Main.keys_Input.Select_Difference_Effect.Escape;

    protected override void OnEnable()
    {
        if (escape_main_window is not null) escape_main_window.Started += Escape_Setting;
    }

    protected override void OnDisable()
    {
        if (escape_main_window is not null) escape_main_window.Started -= Escape_Setting;
    }

    protected override void Start() => main_window?.SetActive(false);

    public void Open_Window(bool value_menu)
    {
        AudioManager.instance?.Play_ButtonClickSound();
        menu = value_menu;
        main_window?.SetActive(true);
        setting_window?.SetActive(false);
        Input_Main.Map_Active(Input_Main.keys_Input.Select_Difference_Effect);
        // The array position is the stored value: with Find_system_event at 2, only the third
        // picture gets Select_sprite. Entries without an image are skipped.
        for (int i = 0; i < difference_Variant.Length; i++)
            if (difference_Variant[i].image is { } img) img.Sprite = i == SL_Data.d_Setting.Find_system_event ? Select_sprite : Deselect_sprite;
    }

    public void Select_Difference(int I)
    {
        AudioManager.instance?.Play_ButtonClickSound();
        SL_Data.d_Setting.Find_system_event = I;
        Input_Main.Map_Active(menu ? Input_Main.keys_Input.Main_menu : Input_Main.keys_Input.Setting_Level);
        setting_window?.SetActive(true);
        main_window?.SetActive(false);
        SL_Data.st?.Save_Setting();
    }

    /// <summary>
    /// Leaves without touching the stored choice, so nothing is saved here.
    /// </summary>
    public void Button_Escape_Setting()
    {
        AudioManager.instance?.Play_ButtonClickSound();
        main_window?.SetActive(false);
        setting_window?.SetActive(true);
        Input_Main.Map_Active(menu ? Input_Main.keys_Input.Main_menu : Input_Main.keys_Input.Setting_Level);
    }

    public void Escape_Setting(InputAction.CallbackContext context)
    {
        if (Settings_input.Mine(context, Host)) Button_Escape_Setting();
    }
}
