/*
 * Builds the two picture choosers and the reload notice as full-size overlays that start hidden.
 * Build_display and Build_effect each make a controller object first, pass handlers that capture
 * it to Window, store the returned window and marks in it, and only then add it to the holder. The
 * holder stays active while the window inside it is hidden, so the controller does not sit on a
 * hidden object. Picture, caption key and mark share one index, which is also what a click hands
 * to Select_Difference.
 */
using System.Numerics;
using Difframa.Content.Flow;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;
using static Difframa.Content.Settings.SettingsWidgets;

namespace Difframa.Content.Settings;

/// <summary>The two picture selectors (difference display, find effect) and the notice asking to reload the level.</summary>
internal static class SelectorWindowBuilder
{
    private const float Option_size = 250, Option_gap = 40;

    public static Setting_Difference Build_display(Transform root, GameObject setting_window, bool in_level)
    {
        var c = new Setting_Difference { setting_window = setting_window, Select_sprite = SettingsPictures.Selected, Deselect_sprite = SettingsPictures.Not_selected };
        var holder = FlowStyle.Stretched(root, "Setting_Difference");
        c.main_window = Window(holder.Transform, "Select_difference", "settings.selector.display_title", SettingsPictures.Displays, SettingsContent.Display_key,
            out var marks, i => c.Select_Difference(i), () => c.Button_Escape_Setting());
        c.difference_Variant = marks;
        // Built only in a level; from the main menu this method leaves the field unset.
        if (in_level) c.please_reload_window = Reload_notice(holder.Transform, () => c.Button_Escape_Please_Reload());
        // Added last, so whatever the component does on joining the scene finds its window and
        // marks in place.
        holder.GameObject.AddComponent(c);
        return c;
    }

    public static Setting_Difference_Effect Build_effect(Transform root, GameObject setting_window)
    {
        var c = new Setting_Difference_Effect { setting_window = setting_window, Select_sprite = SettingsPictures.Selected, Deselect_sprite = SettingsPictures.Not_selected };
        var holder = FlowStyle.Stretched(root, "Setting_Difference_Effect");
        c.main_window = Window(holder.Transform, "Select_effect", "settings.selector.effect_title", SettingsPictures.Effects, SettingsContent.Effect_key,
            out var marks, i => c.Select_Difference(i), () => c.Button_Escape_Setting());
        c.difference_Variant = marks;
        holder.GameObject.AddComponent(c);
        return c;
    }

    private static GameObject Window(Transform parent, string name, string title_key, Sprite[] pictures, string name_key,
        out Difference_variant[] marks, Action<int> select, Action back)
    {
        var window = FlowStyle.Stretched(parent, name);
        window.GameObject.SetActive(false);
        FlowStyle.Cover(window.Transform, "Backdrop", FlowStyle.Backdrop);
        // Five pictures need 5 * 290 + 120 = 1570 and four need 1280. The floor of 1200 below
        // takes over at three or fewer, where the 1300-wide title would otherwise dwarf the box.
        float width = pictures.Length * (Option_size + Option_gap) + 120;
        var box = FlowStyle.PanelBox(window.Transform, "Box", Vector2.Zero, V(MathF.Max(width, 1200), 640));
        box.Color = FlowStyle.Panel.WithAlpha(0.97f);
        var t = box.Transform;
        Label(t, "Title", title_key, 50, V(0, 240), V(1300, 80), FlowStyle.Accent, FontStyle.Bold);
        marks = new Difference_variant[pictures.Length];
        // Centres the row on x = 0: five options stand at -580, -290, 0, 290 and 580, four at
        // -435, -145, 145 and 435.
        float x0 = -(pictures.Length - 1) * (Option_size + Option_gap) / 2;
        for (int i = 0; i < pictures.Length; i++)
        {
            // The loop variable is shared by all handlers made in the loop; without this copy each
            // button would report pictures.Length.
            int index = i;
            var at = V(x0 + i * (Option_size + Option_gap), 40);
            // SettingsHooks finds these buttons by the "Option_" prefix, and "Back" and "Ok" by
            // their whole names, to leave out the general click sound. Renaming one would give it
            // a second click in the main menu.
            var bg = UiFactory.CreateImage(t, "Option_" + i, Icons.RoundedPanel, FlowStyle.Secondary, at, V(Option_size, Option_size));
            var b = bg.GameObject.AddComponent<Button>();
            b.TargetGraphic = bg;
            b.OnClick.AddListener(() => select(index));
            var picture = UiFactory.CreateImage(bg.Transform, "Picture", pictures[i], Color.White, Vector2.Zero, V(Option_size - 34, Option_size - 34));
            picture.PreserveAspect = true;
            // The picture and the mark lie over the button's graphic, so both let the pointer
            // through to it.
            picture.RaycastTarget = false;
            // Seven units larger than the option on each side, so the frame surrounds the button.
            // It starts as not selected for every option.
            var mark = UiFactory.CreateImage(bg.Transform, "Mark", SettingsPictures.Not_selected, Color.White, Vector2.Zero, V(Option_size + 14, Option_size + 14));
            mark.RaycastTarget = false;
            marks[i] = new Difference_variant { image = mark };
            // The key is the prefix plus the index, such as "settings.display_mode.0", so
            // reordering the pictures means reordering the texts too.
            var caption = Label(t, "Caption_" + i, name_key + i, 28, at + V(0, -Option_size / 2 - 50), V(Option_size + Option_gap - 6, 90), FlowStyle.Ink);
            caption.Wrap = true;
        }
        Button(t, "Back", "settings.selector.back", V(0, -250), V(320, 80), back, primary: true);
        return window.GameObject;
    }

    private static GameObject Reload_notice(Transform parent, Action close)
    {
        var notice = FlowStyle.Stretched(parent, "Please_reload");
        notice.GameObject.SetActive(false);
        FlowStyle.Cover(notice.Transform, "Backdrop", FlowStyle.Backdrop);
        var box = FlowStyle.PanelBox(notice.Transform, "Box", Vector2.Zero, V(980, 460));
        box.Color = FlowStyle.Panel.WithAlpha(0.97f);
        var t = box.Transform;
        UiFactory.CreateImage(t, "Icon", Icons.Replay, FlowStyle.Accent, V(0, 150), V(90, 90)).RaycastTarget = false;
        Label(t, "Title", "settings.reload.title", 48, V(0, 60), V(900, 76), FlowStyle.Accent, FontStyle.Bold);
        Label(t, "Text", "settings.reload.text", 32, V(0, -40), V(880, 110), FlowStyle.Ink);
        Button(t, "Ok", "settings.reload.ok", V(0, -160), V(300, 80), close, primary: true);
        return notice.GameObject;
    }
}
