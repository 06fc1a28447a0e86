/*
 * Checks the accessibility choices of colour-safe marks, text size and reduced motion, from the
 * settings window to their effect on finds, text, ship and menu fade. The choices live in one
 * Accessibility_settings per host, which the tests reach through Of and change by keyboard or by
 * setter. They are kept in a file of their own in the data folder, so starting a second host on
 * the same folder, or on one holding a copy, stands for a restart. A damaged file is tried as
 * well.
 */
using Difframa.Content.Settings;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;
using Difframa.Game.Tests.diorama;
using Difframa.Game.Tests.flow;
using Difframa.Game.Tests.levels;
using Difframa.Game.Tests.settings;

namespace Difframa.Game.Tests.focus;

[Collection(InputMainCollection.Name)]
public class AccessibilityTests
{
    private static string File_of(string data) => Path.Combine(data, Accessibility_settings.File_name);

    private static string Application_path(EngineHost host) => host.Application.PersistentDataPath;

    // Presses Tab until the focus is on the widget (a first press shows the highlight).
    private static void Tab_to(ScriptedInput drive, FocusNavigator nav, object widget)
    {
        // Visible is tested too, because the right widget may hold the focus before the highlight
        // is shown. The limit of 60 presses ends the search for an unreachable widget, and the
        // assert below then reports it.
        for (int i = 0; i < 60 && !(nav.Visible && ReferenceEquals(nav.Focused, widget)); i++) drive.TapKey(Key.Tab);
        Assert.Same(widget, nav.Focused);
    }

    [Fact]
    public void The_three_choices_made_with_the_keyboard_in_the_settings_window_apply_at_once_and_survive_a_restart()
    {
        // The test host's folder goes with it: the file is carried to the next start's folder.
        var data = Directory.CreateTempSubdirectory("difframa-access-").FullName;
        // The block closes the first host before the second one starts, so nothing can pass
        // between them except the copied file.
        using (var f = new Settings_fixture())
        {
            f.Open();
            var drive = new ScriptedInput(f.Host);
            var nav = FocusNavigator.Of(f.Host);
            var panel = f.Window.Window.GetComponentsInChildren<Accessibility_panel>(true).Single();
            var access = Accessibility_settings.Of(f.Host);
            var title = f.Window.Window.GetComponentsInChildren<Text>(true).First(t => t.GameObject.Name == "Label_settings.access.text_size");
            // Measured before the change, so that the effect can be checked as a ratio: 1.5 times
            // this size at 150.
            float before = title.EffectiveFontSize(UiSystem.Of(f.Host).Measurer);

            Tab_to(drive, nav, panel.marks!);
            drive.TapKey(Key.Space);
            Assert.True(access.Colour_safe_marks);
            Assert.Equal(Color.White, nav.Highlight.Glow);

            Tab_to(drive, nav, panel.text_size!);
            // Enter opens the list, two steps down lead from 100 to 150, and the second Enter
            // confirms the choice.
            drive.TapKey(Key.Enter);
            drive.TapKey(Key.Down);
            drive.TapKey(Key.Down);
            drive.TapKey(Key.Enter);
            f.Frames(1);
            Assert.Equal(150, access.Text_size);
            Assert.Equal(1.5f, UiSystem.Of(f.Host).TextScale);
            Assert.Equal(before * 1.5f, title.EffectiveFontSize(UiSystem.Of(f.Host).Measurer), 2);

            Tab_to(drive, nav, panel.reduce_motion!);
            drive.TapKey(Key.Enter);
            Assert.True(access.Reduce_motion);
            Assert.True(panel.marks!.IsOn && panel.reduce_motion!.IsOn);
            Assert.Empty(f.Warnings);
            // The save files keep their format: nothing of this reaches them.
            Assert.DoesNotContain("colour", File.ReadAllText(f.Settings_path), StringComparison.OrdinalIgnoreCase);
            // Must happen inside the block, as the fixture's folder is gone once it is disposed.
            File.Copy(File_of(Application_path(f.Host)), File_of(data));
        }

        using var again = EngineHost.CreateHeadless(data);
        var restored = Accessibility_settings.Of(again);
        Assert.Equal((true, 150, true), (restored.Colour_safe_marks, restored.Text_size, restored.Reduce_motion));
        Assert.Equal(1.5f, UiSystem.Of(again).TextScale);
        Directory.Delete(data, true);
    }

    [Theory]
    [InlineData("{ not json", false, 100, false, true)]
    [InlineData("[1, 2]", false, 100, false, true)]
    [InlineData("{ \"colour_safe_marks\": \"yes\", \"text_size\": 150, \"reduce_motion\": true }", false, 150, true, false)]
    [InlineData("{ \"colour_safe_marks\": true, \"text_size\": 130 }", true, 100, false, false)]
    [InlineData("{ \"text_size\": 125.5, \"reduce_motion\": 1 }", false, 100, false, false)]
    public void A_damaged_file_gives_the_defaults_for_what_cannot_be_read_with_one_warning(string text, bool marks, int size, bool still, bool kept_aside)
    {
        var data = Directory.CreateTempSubdirectory("difframa-access-").FullName;
        try
        {
            File.WriteAllText(File_of(data), text);
            using var host = EngineHost.CreateHeadless(data);
            var warnings = new List<string>();
            // Subscribed before the first call to Of, which reads the file, so that warnings
            // raised while reading are caught.
            host.Log.Logged += e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); };
            var a = Accessibility_settings.Of(host);
            // Each value stands alone: a text in place of a flag loses that flag but keeps the
            // size of 150. A size of 130 is not on offer and becomes 100, and 125.5 or a numeric
            // flag is refused too.
            Assert.Equal((marks, size, still), (a.Colour_safe_marks, a.Text_size, a.Reduce_motion));
            // A file with two bad values still gives a single warning.
            Assert.Single(warnings);
            // Only text that cannot be read as a settings object is set aside under a new name; a
            // readable file with bad values is not.
            Assert.Equal(kept_aside, Directory.GetFiles(data, Accessibility_settings.File_name + ".unreadable-*").Length == 1);
            // A later choice writes a whole good file again.
            a.Set_text_size(125);
            // A second host on the same folder reads what the setter has just written, although
            // the first is still running.
            using var again = EngineHost.CreateHeadless(data);
            Assert.Equal(125, Accessibility_settings.Of(again).Text_size);
        }
        finally
        {
            // The hosts are declared inside the try block, so they are disposed before the folder
            // is deleted.
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void Colour_safe_marks_ring_every_find_in_both_halves_and_rim_its_outline_in_dark_from_the_moment_they_are_chosen()
    {
        using var f = new Flow_fixture(new Diorama_fixture.Options { Items = new[] { 3 } }).Started();
        SL_Data.d_Setting.Find_system = 1;
        var marks = f.Host.Scenes.FindObjectsOfType<Find_marks>().Single();
        var item = f.D.Item(0, 0);
        f.D.Tap(item);
        f.D.Drive.Frame(2);
        Assert.True(item.item_complite);
        Assert.Equal(0, marks.Shown);
        var copy = item.Left_item!;
        Assert.Single(copy.GetComponents<Outline>(), o => o.Enabled);

        Accessibility_settings.Of(f.Host).Set_colour_safe_marks(true);
        f.D.Drive.Frame(1);
        // One find gives two rings, one in each half of the picture; the second find below brings
        // them to four.
        Assert.Equal(2, marks.Shown);
        var outlines = copy.GetComponents<Outline>().Where(o => o.Enabled).ToList();
        Assert.Equal(2, outlines.Count);
        Assert.Contains(outlines, o => o.OutlineColor == Color.White);
        // The dark outline is wider than the white one, so it shows as a rim around it and the
        // mark stands out on light and dark ground alike.
        Assert.Contains(outlines, o => o.OutlineColor == Find_marks.Edge && o.OutlineWidth > Item_check_collider.Outline_width);

        // A second find is marked too; switched off, the rings and rims go and the outline keeps the level's colour.
        f.D.Tap(f.D.Item(0, 1));
        f.D.Drive.Frame(2);
        Assert.Equal(4, marks.Shown);
        Accessibility_settings.Of(f.Host).Set_colour_safe_marks(false);
        f.D.Drive.Frame(1);
        Assert.Equal(0, marks.Shown);
        Assert.Single(copy.GetComponents<Outline>(), o => o.Enabled);
        // The colour is compared with the level's own, since switching the marks off must undo the
        // white and not just remove the rim.
        Assert.Equal(Dioram_controller.st!.color_outline, copy.GetComponents<Outline>().Single(o => o.Enabled).OutlineColor);
    }

    [Fact]
    public void Reduced_motion_stills_the_ship_and_the_view_on_it_and_shortens_the_menus_fade()
    {
        // Opens the menu on a fresh host with the given setting, checks the ship's motion and
        // returns how many frames the fade took.
        int Fade_frames(bool still)
        {
            using var h = new Level_host();
            Input_Main.Attach(h.Host);
            // Set before the menu opens, so that its opening fade already follows the choice.
            Accessibility_settings.Of(h.Host).Set_reduce_motion(still);
            h.Open(Content.Menu.MenuCapitanScene.Name);
            var menu = h.All<MENU_MAIN>().Single();
            int frames = 1;
            // The limit of 600 frames keeps a fade that never ends from hanging the test.
            while (menu.front_load_image is { Enabled: true } && frames < 600) { h.Test.Frames(1); frames++; }
            var wave = h.All<Ship_Wave>().Single();
            h.Test.Frames(120);
            // Adds the lengths of both angle vectors. A tiny negative angle reads as almost 360,
            // so the checks take values close to either end as still.
            float Rock() => wave.ship_transform!.LocalEulerAngles.Length() + wave.ship_center_transform!.LocalEulerAngles.Length();
            // ToList runs the 60 frames once, here; left lazy, the query would advance the host
            // again each time it was read.
            var moved = Enumerable.Range(0, 60).Select(_ => { h.Test.Frames(1); return Rock(); }).ToList();
            if (still) Assert.All(moved, a => Assert.True(a is < 1e-3f or > 359.999f, $"the ship rocks by {a}"));
            else Assert.Contains(moved, a => a is > 0.1f and < 359.9f);
            return frames;
        }

        int normal = Fade_frames(false), short_ = Fade_frames(true);
        Assert.True(short_ * 2 < normal, $"the fade took {short_} frames under reduced motion, {normal} without");
    }

    [Fact]
    public void Reduced_motion_eases_a_rocking_ship_still_while_the_menu_is_open()
    {
        // Unlike the test above, the setting changes while the ship is already moving: 180 frames
        // of rocking come first, then 90 frames for it to come to rest.
        using var h = new Level_host();
        Input_Main.Attach(h.Host);
        h.Open(Content.Menu.MenuCapitanScene.Name);
        var wave = h.All<Ship_Wave>().Single();
        h.Test.Frames(180);
        Accessibility_settings.Of(h.Host).Set_reduce_motion(true);
        h.Test.Frames(90);
        var e = wave.ship_transform!.LocalEulerAngles;
        // Each axis is checked on its own, against both ends of the circle, because a small lean
        // the other way reads as nearly 360.
        Assert.All(new[] { e.X, e.Y, e.Z }, a => Assert.True(a is < 1e-3f or > 359.999f, $"the hull still leans {e}"));
    }
}
