/*
 * Builds the pause menu on a canvas of its own and the button that opens it on the level's
 * interface. Menu_on_off receives the frame with the backdrop and box, Menu_level_buttons carries
 * out the button clicks, and SettingsHooks links the settings button to that frame. Build returns
 * the open button too, so that a caller can move it, as photo mode does.
 */
using System.Numerics;
using Difframa.Content.Texts;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Flow;

/// <summary>The pause menu of a level (Escape, or the button at the top left); its settings button opens the settings window.</summary>
internal static class PauseMenuBuilder
{
    public const float ButtonSize = 96f, Margin = 40f;
    private static readonly Vector2 Row = new(420f, 88f);

    public static readonly Sprite PauseIcon = Sprite.Icon("pause", b =>
    {
        b.RoundRect(0.28f, 0.22f, 0.15f, 0.56f, 0.04f, FlowStyle.Ink);
        b.RoundRect(0.57f, 0.22f, 0.15f, 0.56f, 0.04f, FlowStyle.Ink);
    });

    public static (Menu_on_off Menu, Menu_level_buttons Buttons, Button Open) Build(Scene scene, Canvas hud, bool restart)
    {
        var canvas = UiFactory.CreateCanvas(scene, "Pause_menu", FlowStyle.PauseOrder);
        // The two components sit on this outer holder, not on the frame given to the menu, so
        // switching the frame off does not switch them off with it.
        var holder = FlowStyle.Stretched(canvas.Transform, "Menu_on_off");
        var menu = holder.GameObject.AddComponent<Menu_on_off>();
        var buttons = (Menu_level_buttons)holder.GameObject.AddComponent(new Menu_level_buttons { menu = menu });

        // The backdrop keeps the pointer off the level's own buttons while the menu is open.
        var frame = FlowStyle.Stretched(holder.Transform, "Frame");
        FlowStyle.Cover(frame.Transform, "Backdrop", FlowStyle.Backdrop);
        int rows = restart ? 4 : 3;
        // Each row takes 88 + 22 = 110 units, so the box is 610 high with restart and 500 without.
        // The rows start 160 below its top edge; with four rows they lie at y 145, 35, -75 and
        // -185.
        float height = 170 + rows * (Row.Y + 22);
        var box = FlowStyle.PanelBox(frame.Transform, "Box", Vector2.Zero, new Vector2(560, height));
        FlowStyle.Label(box.Transform, "Title", "pause.title", 60, new Vector2(0, height / 2 - 70), new Vector2(500, 80), FlowStyle.Accent, FontStyle.Bold).Keyed();
        float y = height / 2 - 160;
        FlowStyle.Button(box.Transform, "Resume", "pause.resume", new Vector2(0, y), Row, buttons.Button_Resume, primary: true).Keyed();
        y -= Row.Y + 22;
        // The click is empty because SettingsHooks.Add_to_level gets this button below, once the
        // frame is complete.
        var settingsButton = FlowStyle.Button(box.Transform, "Settings", "pause.settings", new Vector2(0, y), Row, () => { }).Keyed();
        y -= Row.Y + 22;
        if (restart)
        {
            FlowStyle.Button(box.Transform, "Restart", "pause.restart", new Vector2(0, y), Row, buttons.Button_Restart).Keyed();
            // Moves down only when the restart row exists, so the main menu button leaves no gap
            // without it.
            y -= Row.Y + 22;
        }
        FlowStyle.Button(box.Transform, "Main_menu", "common.main_menu", new Vector2(0, y), Row, buttons.Button_Main_Menu).Keyed();

        menu.frame_main_menu_levels = frame.GameObject;
        Settings.SettingsHooks.Add_to_level(scene, settingsButton, frame.GameObject);

        var open = FlowStyle.IconButton(hud.Transform, "Pause_button", PauseIcon, new Vector2(Margin + ButtonSize / 2, -Margin - ButtonSize / 2), ButtonSize, new Vector2(0, 1), menu.Menu_open_closed);
        return (menu, buttons, open);
    }
}
