/*
 * Builds the input asset behind Keys_Input: two control schemes, then the maps, each filled with
 * its actions first and its bindings after. A binding is tied to its action by the name string
 * within the same map, so renaming an action means changing its bindings too. Keyboard, mouse and
 * gamepad bindings often feed the same action, which lets listeners ignore the device. The method
 * only describes the input; it enables no map and hooks no callback.
 */
using Difframa.Engine.Input;

namespace Difframa.Game;

// The action set as a table: maps, actions and bindings in their stored order.
public sealed partial class Keys_Input
{
    /// <summary>The binding group and scheme of the gamepad's bindings.</summary>
    public const string Pad = "Gamepad";

    /// <summary>
    /// Each call builds a new, independent asset. The local variables serve only to fill the maps;
    /// after the return, a map is reached through the asset.
    /// </summary>
    private static InputActionAsset BuildAsset()
    {
        var asset = new InputActionAsset("Keys_Input");
        // The group string given here is the one the bindings repeat as a literal in their groups
        // argument, so a rename must reach all of them.
        asset.AddControlScheme(new InputControlScheme("Mouse_Keyboard", "Mouse_Keyboard", new[] { ("<Mouse>", true), ("<Keyboard>", true) }));
        // Like the first scheme it filters nothing: its bindings sit beside the keyboard's, all live at once.
        asset.AddControlScheme(new InputControlScheme("Gamepad", Pad, new[] { ("<Gamepad>", true) }));

        // Receives no actions or bindings here, but takes the first place in the stored order of
        // maps.
        var m_All = asset.AddActionMap("All");

        // Throughout the table, Button actions pass false for initialStateCheck, while Value and
        // PassThrough actions pass true. Keep to that pattern when adding an action.
        var m_Game = asset.AddActionMap("Game");
        m_Game.AddAction("Left_Click", InputActionType.Button, "Button", initialStateCheck: false);
        m_Game.AddAction("Right_Click", InputActionType.Button, "Button", initialStateCheck: false);
        m_Game.AddAction("Mouse_Pos", InputActionType.PassThrough, "Vector2", initialStateCheck: true);
        m_Game.AddAction("Scroll", InputActionType.Value, "Analog", initialStateCheck: true);
        m_Game.AddAction("Middle_Click", InputActionType.Button, "Button", initialStateCheck: false);
        m_Game.AddAction("URP_left", InputActionType.Button, "Button", initialStateCheck: false);
        m_Game.AddAction("URP_right", InputActionType.Button, "Button", initialStateCheck: false);
        m_Game.AddAction("Escape", InputActionType.Button, "Button", initialStateCheck: false);
        m_Game.AddAction("Left_Move_Key", InputActionType.Value, "Vector2", initialStateCheck: true);
        m_Game.AddAction("Shift_Key", InputActionType.Button, "Button", initialStateCheck: false);
        m_Game.AddAction("Scroll_Key", InputActionType.Button, "Button", initialStateCheck: false);
        // The four Pad_ actions have gamepad bindings only, while Left_Click, Right_Click,
        // Mouse_Pos and Scroll have mouse bindings only. Code that handles looking, pointing or
        // clicking must therefore listen to both sets to serve both devices.
        m_Game.AddAction("Pad_Look", InputActionType.Value, "Vector2", initialStateCheck: true);
        m_Game.AddAction("Pad_Cursor", InputActionType.Value, "Vector2", initialStateCheck: true);
        m_Game.AddAction("Pad_Aim", InputActionType.Button, "Button", initialStateCheck: false);
        m_Game.AddAction("Pad_Tap", InputActionType.Button, "Button", initialStateCheck: false);
        // Bindings need not follow the order of the actions, since the second argument names the
        // target: Right_Click is declared second but bound fourth.
        m_Game.AddBinding("<Mouse>/leftButton", "Left_Click", groups: "Mouse_Keyboard");
        m_Game.AddBinding("<Mouse>/position", "Mouse_Pos", groups: "Mouse_Keyboard");
        m_Game.AddBinding("<Mouse>/scroll/y", "Scroll", groups: "Mouse_Keyboard");
        m_Game.AddBinding("<Mouse>/rightButton", "Right_Click", groups: "Mouse_Keyboard");
        m_Game.AddBinding("<Mouse>/middleButton", "Middle_Click", groups: "Mouse_Keyboard");
        // A second control for Middle_Click beside the mouse button. It carries no group, as do
        // several keyboard bindings below; it is live all the same because the schemes filter
        // nothing.
        m_Game.AddBinding("<Keyboard>/f", "Middle_Click");
        m_Game.AddBinding("<Keyboard>/u", "URP_left", groups: "Mouse_Keyboard");
        m_Game.AddBinding("<Keyboard>/i", "URP_right", groups: "Mouse_Keyboard");
        m_Game.AddBinding("<Keyboard>/escape", "Escape", groups: "Mouse_Keyboard");
        // Four keys are combined into one Vector2, each filling a named part. Holding W and D, for
        // example, fills up and right together.
        m_Game.AddCompositeBinding("2DVector", "Left_Move_Key", "2D Vector")
            .With("up", "<Keyboard>/w")
            .With("down", "<Keyboard>/s")
            .With("left", "<Keyboard>/a")
            .With("right", "<Keyboard>/d");
        m_Game.AddBinding("<Keyboard>/shift", "Shift_Key");
        // E fills the negative side and Q the positive one, so a listener must look at the sign of
        // the value and not just at whether a key is down.
        m_Game.AddCompositeBinding("1DAxis", "Scroll_Key", "1D Axis")
            .With("negative", "<Keyboard>/e")
            .With("positive", "<Keyboard>/q");
        // The pad's bindings follow the keyboard's and mouse's, so those keep their stored places.
        m_Game.AddBinding("<Gamepad>/buttonWest", "Middle_Click", groups: Pad);
        m_Game.AddBinding("<Gamepad>/leftShoulder", "URP_left", groups: Pad);
        m_Game.AddBinding("<Gamepad>/rightShoulder", "URP_right", groups: Pad);
        // East and Start both raise Escape during play, so the action has three controls with the
        // keyboard's key. Several other maps bind only East.
        m_Game.AddBinding("<Gamepad>/buttonEast", "Escape", groups: Pad);
        m_Game.AddBinding("<Gamepad>/start", "Escape", groups: Pad);
        // The stick needs no composite, unlike the WASD keys that feed the same action, because it
        // already delivers a two-axis value.
        m_Game.AddBinding("<Gamepad>/leftStick", "Left_Move_Key", groups: Pad);
        // Keeps the sign convention of the keys: the right trigger matches E (negative) and the
        // left trigger matches Q (positive). Swapping them would reverse the pad against the
        // keyboard. The group is given on each part here, not on the composite.
        m_Game.AddCompositeBinding("1DAxis", "Scroll_Key", "1D Axis")
            .With("negative", "<Gamepad>/rightTrigger", Pad)
            .With("positive", "<Gamepad>/leftTrigger", Pad);
        m_Game.AddBinding("<Gamepad>/rightStick", "Pad_Look", groups: Pad);
        // The four directions of the pad are joined into one Vector2, so Pad_Cursor is read the
        // same way as the stick behind Pad_Look.
        m_Game.AddCompositeBinding("2DVector", "Pad_Cursor", "2D Vector")
            .With("up", "<Gamepad>/dpad/up", Pad)
            .With("down", "<Gamepad>/dpad/down", Pad)
            .With("left", "<Gamepad>/dpad/left", Pad)
            .With("right", "<Gamepad>/dpad/right", Pad);
        m_Game.AddBinding("<Gamepad>/buttonNorth", "Pad_Aim", groups: Pad);
        m_Game.AddBinding("<Gamepad>/buttonSouth", "Pad_Tap", groups: Pad);

        // The gamepad reaches only Escape in this map; the other actions are bound to keyboard or
        // mouse.
        var m_Main_menu = asset.AddActionMap("Main_menu");
        m_Main_menu.AddAction("Escape", InputActionType.Button, "Button", initialStateCheck: false);
        m_Main_menu.AddAction("W", InputActionType.Button, "Button", initialStateCheck: false);
        m_Main_menu.AddAction("S", InputActionType.Button, "Button", initialStateCheck: false);
        m_Main_menu.AddAction("A", InputActionType.Button, "Button", initialStateCheck: false);
        m_Main_menu.AddAction("D", InputActionType.Button, "Button", initialStateCheck: false);
        m_Main_menu.AddAction("Move_Forward", InputActionType.PassThrough, "Vector2", initialStateCheck: true, interactions: "Press");
        m_Main_menu.AddAction("Mouse_Position", InputActionType.Value, "Vector2", initialStateCheck: true);
        m_Main_menu.AddBinding("<Keyboard>/escape", "Escape", groups: "Mouse_Keyboard");
        m_Main_menu.AddBinding("<Gamepad>/buttonEast", "Escape", groups: Pad);
        m_Main_menu.AddBinding("<Keyboard>/w", "W");
        m_Main_menu.AddBinding("<Keyboard>/s", "S");
        m_Main_menu.AddBinding("<Keyboard>/a", "A");
        m_Main_menu.AddBinding("<Keyboard>/d", "D");
        // Uses the same four keys as the single actions W, S, A and D above, so one press of W
        // feeds both W and the up part of Move_Forward. A listener that handles both would react
        // twice.
        m_Main_menu.AddCompositeBinding("2DVector", "Move_Forward", "2D Vector")
            .With("up", "<Keyboard>/w")
            .With("down", "<Keyboard>/s")
            .With("left", "<Keyboard>/a")
            .With("right", "<Keyboard>/d");
        // Bound to the mouse's delta, so despite its name the action yields movement since the
        // last update, not a place on the screen. The action of the same name in Main_level is
        // bound to position instead.
        m_Main_menu.AddBinding("<Mouse>/delta", "Mouse_Position");

        // Repeats the actions and bindings of Main_menu and adds F. The two maps are separate, so
        // a changed key must be changed in both.
        var m_Main_mover_ship = asset.AddActionMap("Main_mover_ship");
        m_Main_mover_ship.AddAction("Escape", InputActionType.Button, "Button", initialStateCheck: false);
        m_Main_mover_ship.AddAction("W", InputActionType.Button, "Button", initialStateCheck: false);
        m_Main_mover_ship.AddAction("S", InputActionType.Button, "Button", initialStateCheck: false);
        m_Main_mover_ship.AddAction("A", InputActionType.Button, "Button", initialStateCheck: false);
        m_Main_mover_ship.AddAction("D", InputActionType.Button, "Button", initialStateCheck: false);
        m_Main_mover_ship.AddAction("Move_Forward", InputActionType.PassThrough, "Vector2", initialStateCheck: true, interactions: "Press");
        m_Main_mover_ship.AddAction("Mouse_Position", InputActionType.Value, "Vector2", initialStateCheck: true);
        m_Main_mover_ship.AddAction("F", InputActionType.Button, "Button", initialStateCheck: false);
        m_Main_mover_ship.AddBinding("<Keyboard>/escape", "Escape", groups: "Mouse_Keyboard");
        m_Main_mover_ship.AddBinding("<Gamepad>/buttonEast", "Escape", groups: Pad);
        m_Main_mover_ship.AddBinding("<Keyboard>/w", "W");
        m_Main_mover_ship.AddBinding("<Keyboard>/s", "S");
        m_Main_mover_ship.AddBinding("<Keyboard>/a", "A");
        m_Main_mover_ship.AddBinding("<Keyboard>/d", "D");
        m_Main_mover_ship.AddCompositeBinding("2DVector", "Move_Forward", "2D Vector")
            .With("up", "<Keyboard>/w")
            .With("down", "<Keyboard>/s")
            .With("left", "<Keyboard>/a")
            .With("right", "<Keyboard>/d");
        m_Main_mover_ship.AddBinding("<Mouse>/delta", "Mouse_Position");
        m_Main_mover_ship.AddBinding("<Keyboard>/f", "F");

        // Escape also answers to Start here, as in Game, so the same pad button can serve on both
        // sides of this menu.
        var m_Menu_Level = asset.AddActionMap("Menu_Level");
        m_Menu_Level.AddAction("Escape", InputActionType.Button, "Button", initialStateCheck: false);
        m_Menu_Level.AddBinding("<Keyboard>/escape", "Escape", groups: "Mouse_Keyboard");
        m_Menu_Level.AddBinding("<Gamepad>/buttonEast", "Escape", groups: Pad);
        m_Menu_Level.AddBinding("<Gamepad>/start", "Escape", groups: Pad);

        // Start is left out, so on the pad only East raises Escape in this map.
        var m_Setting_Level = asset.AddActionMap("Setting_Level");
        m_Setting_Level.AddAction("Escape", InputActionType.Button, "Button", initialStateCheck: false);
        m_Setting_Level.AddBinding("<Keyboard>/escape", "Escape", groups: "Mouse_Keyboard");
        m_Setting_Level.AddBinding("<Gamepad>/buttonEast", "Escape", groups: Pad);

        var m_Main_level = asset.AddActionMap("Main_level");
        m_Main_level.AddAction("Escape", InputActionType.Button, "Button", initialStateCheck: false);
        m_Main_level.AddAction("Mouse_Position", InputActionType.Value, "Vector2", initialStateCheck: true);
        m_Main_level.AddAction("Left_Click", InputActionType.Button, "Button", initialStateCheck: false);
        m_Main_level.AddBinding("<Keyboard>/escape", "Escape");
        m_Main_level.AddBinding("<Mouse>/leftButton", "Left_Click");
        // Absolute pointer position, unlike the delta used for Mouse_Position in Main_menu and
        // Main_mover_ship.
        m_Main_level.AddBinding("<Mouse>/position", "Mouse_Position");
        m_Main_level.AddBinding("<Gamepad>/buttonEast", "Escape", groups: Pad);

        var m_Main_level_select = asset.AddActionMap("Main_level_select");
        m_Main_level_select.AddAction("Escape", InputActionType.Button, "Button", initialStateCheck: false);
        m_Main_level_select.AddBinding("<Keyboard>/escape", "Escape");
        m_Main_level_select.AddBinding("<Gamepad>/buttonEast", "Escape", groups: Pad);

        var m_VOID = asset.AddActionMap("VOID");
        m_VOID.AddAction("New action", InputActionType.Button, "Button", initialStateCheck: false);
        m_VOID.AddBinding("", "New action");

        // This map and the two after it have the same shape: a lone Escape action on the
        // keyboard's key and the pad's East button. They stay separate maps so that each can be
        // enabled and given a listener on its own.
        var m_Select_Difference = asset.AddActionMap("Select_Difference");
        m_Select_Difference.AddAction("Escape", InputActionType.Button, "Button", initialStateCheck: false);
        m_Select_Difference.AddBinding("<Keyboard>/escape", "Escape");
        m_Select_Difference.AddBinding("<Gamepad>/buttonEast", "Escape", groups: Pad);

        var m_Select_Difference_Effect = asset.AddActionMap("Select_Difference_Effect");
        m_Select_Difference_Effect.AddAction("Escape", InputActionType.Button, "Button", initialStateCheck: false);
        m_Select_Difference_Effect.AddBinding("<Keyboard>/escape", "Escape");
        m_Select_Difference_Effect.AddBinding("<Gamepad>/buttonEast", "Escape", groups: Pad);

        var m_Please_Reload = asset.AddActionMap("Please_Reload");
        m_Please_Reload.AddAction("Escape", InputActionType.Button, "Button", initialStateCheck: false);
        m_Please_Reload.AddBinding("<Keyboard>/escape", "Escape");
        m_Please_Reload.AddBinding("<Gamepad>/buttonEast", "Escape", groups: Pad);

        var m_unnamed = asset.AddActionMap("");
        return asset;
    }
}
