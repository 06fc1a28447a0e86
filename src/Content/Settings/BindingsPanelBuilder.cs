/*
 * Builds the key and button panel over the settings window, together with the button on the
 * controls page that opens it, and returns the Bindings_editor that runs both. The editor object
 * is created early so that the slot buttons can be collected in it and the reset, back and open
 * buttons can call it. It joins the panel's object only after its message line and slot buttons
 * are in place.
 */
using System.Numerics;
using Difframa.Content.Flow;
using Difframa.Content.Services;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;
using static Difframa.Content.Settings.SettingsWidgets;

namespace Difframa.Content.Settings;

/// <summary>
/// The Controls section's keys and buttons: a panel over the whole settings window, opened from
/// the controls page, with one row per action in two columns (its key, its pad button), a line
/// for messages and the reset.
/// </summary>
internal static class BindingsPanelBuilder
{
    /// <summary>
    /// Each column spans from 360 left of its centre to 390 right of it. With centres at -380 and
    /// 380 the left one ends at 10 and the right one starts at 20, so widening a button or name
    /// makes the columns overlap.
    /// </summary>
    private const float Row_step = 47, Rows_top = 200, Column_x = 380, Row_font = 27;
    /// <summary>
    /// A height of 44 in a row step of 47 leaves 3 between rows; raise both together.
    /// </summary>
    private const float Name_width = 330, Button_width = 200, Button_height = 44;

    /// <summary>The actions in list order: each row shows the slot of either device the action has.</summary>
    public static IEnumerable<string> Row_ids() => Control_bindings.Slots.Select(s => s.Id).Distinct();

    public static Bindings_editor Build(Transform box, Transform controls_page, Vector2 box_size)
    {
        var panel = UiFactory.CreateImage(box, "Bindings_panel", Icons.RoundedPanel, FlowStyle.Panel.WithAlpha(1f), Vector2.Zero, box_size);
        var p = panel.Transform;
        Label(p, "Title", "settings.bindings.title", 52, V(-box_size.X / 2 + 400, box_size.Y / 2 - 65), V(700, 76), FlowStyle.Accent, FontStyle.Bold, TextAnchor.MiddleLeft);
        var status = FlowStyle.Label(p, "Pad_status", "", 28, V(-box_size.X / 2 + 400, box_size.Y / 2 - 125), V(700, 44), FlowStyle.Dim);
        status.Alignment = TextAnchor.MiddleLeft;
        Label_fit.On(status);
        var sticks = Label(p, "Sticks", "settings.bindings.sticks", 28, V(300, box_size.Y / 2 - 125), V(720, 44), FlowStyle.Dim, FontStyle.Normal, TextAnchor.MiddleRight);
        Label_fit.On(sticks);

        var editor = new Bindings_editor { panel = panel.GameObject, pad_status = status, normal = FlowStyle.Secondary, waiting = FlowStyle.Accent };
        var ids = Row_ids().ToList();
        // Rounds up, so an odd count puts the extra row on the left: 15 actions give 8 and 7.
        int per_column = (ids.Count + 1) / 2;
        for (int column = 0; column < 2; column++)
        {
            float cx = column == 0 ? -Column_x : Column_x;
            // Positions are centres, so half the name's width is added to its left edge. For the
            // left column this gives -575 for the name, -295 for the key and -90 for the pad
            // button.
            float name_x = cx - 360 + Name_width / 2, key_x = cx + 85, pad_x = cx + 290;
            var kb = Label(p, "Keyboard_heading_" + column, "settings.bindings.keyboard", 26, V(key_x, Rows_top + 52), V(Button_width + 10, 40), FlowStyle.Dim);
            var gp = Label(p, "Gamepad_heading_" + column, "settings.bindings.gamepad", 26, V(pad_x, Rows_top + 52), V(Button_width + 10, 40), FlowStyle.Dim);
            Label_fit.On(kb);
            Label_fit.On(gp);
            // The second test ends the shorter column: with 15 ids, column 1 at row 7 would ask
            // for index 15.
            for (int row = 0; row < per_column && column * per_column + row < ids.Count; row++)
            {
                string id = ids[column * per_column + row];
                float y = Rows_top - row * Row_step;
                var name = Label(p, "Action_" + id, "controls.action." + id, Row_font, V(name_x, y), V(Name_width, Button_height), FlowStyle.Ink, FontStyle.Normal, TextAnchor.MiddleLeft);
                Label_fit.On(name);
                // An action without a slot on one device leaves that place empty, and the row
                // keeps its height.
                foreach (var (device, x) in new[] { (Bind_device.Keyboard, key_x), (Bind_device.Gamepad, pad_x) })
                    if (Control_bindings.Find(id, device) is { } slot) editor.buttons.Add(Slot_button(p, slot, V(x, y)));
            }
        }

        var message = FlowStyle.Label(p, "Message", "", 30, V(-260, -box_size.Y / 2 + 55), V(960, 60), FlowStyle.Ink);
        message.Alignment = TextAnchor.MiddleLeft;
        Label_fit.On(message);
        editor.message = message;
        Button(p, "Bindings_reset", "settings.bindings.reset", V(box_size.X / 2 - 360, -box_size.Y / 2 + 55), V(340, 64), editor.Reset_all);
        Button(p, "Bindings_back", "settings.bindings.back", V(box_size.X / 2 - 140, box_size.Y / 2 - 70), V(200, 70), editor.Close, primary: true);

        panel.GameObject.AddComponent(editor);
        panel.GameObject.SetActive(false);
        // This button sits on the controls page, outside the panel, so it stays usable while the
        // panel is inactive.
        var open = Button(controls_page, "Open_bindings", "settings.controls.bindings", V(370, 340), V(390, 64), editor.Open, primary: true);
        Label_fit.On(open.GetComponentInChildren<Text>(true)!);
        return editor;
    }

    private static Bindings_editor.Slot_button Slot_button(Transform parent, Bind_slot slot, Vector2 at)
    {
        // The slot's key can contain a slash, which is replaced to form the object's name. The
        // label starts with the default binding's text, and the click does nothing here; the
        // returned record gives the editor the button to work with.
        var b = Button(parent, "Bind_" + slot.Key.Replace('/', '_'), Control_names.Text_key(Control_bindings.Default_path(slot)), at, V(Button_width, Button_height), () => { });
        var label = b.GetComponentInChildren<Text>(true)!;
        // The size is set before Label_fit.On, which takes the current size as the full one and
        // shrinks from there, to 10.8 at the least.
        label.FontSize = 18;
        Label_fit.On(label);
        return new Bindings_editor.Slot_button { slot = slot, button = b, label = label, image = b.GetComponent<Image>() };
    }
}
