/*
 * Assembles the canvases for the end of a stage while its scene is being built.
 * LevelFlowBuilder.Add calls Line first, then Menu, and joins them by giving the records panel the
 * flash object that Line made. Menu adds its Level_Complite_Buttons component before the buttons,
 * because their clicks call its methods, then fills in the component's references. Records
 * attaches a second component to the same object. The code only creates and wires objects: it
 * animates nothing and fills in no record values.
 */
using System.Numerics;
using Difframa.Content.Texts;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Flow;

/// <summary>The level-complete presentation's interface: the divider between the halves, the white flash that hides the switch to one view, and the end menu.</summary>
public static class EndMenuBuilder
{
    /// <summary>The next-level button's object name (the autoplay chain presses it).</summary>
    public const string NextButtonName = "Next_Level_button";

    public static readonly Color Flash = new(1f, 0.98f, 0.95f);
    private const float DividerWidth = 10f, DividerCore = 4f;
    /// <summary>
    /// Fits the three buttons of the next-level panel exactly: widths of 380, 380 and 400, two gaps
    /// of 30 and a margin of 40 at each end make 1300. A change here means moving the button
    /// positions in Menu too.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1300f, 224f);
    private static readonly Vector2 ButtonSize = new(380f, 92f);
    // Low on the screen, below the finished diorama in the middle (the hint and piece buttons are gone by then).
    private const float PanelBottom = 36f;

    /// <summary>Opaque at the midpoint, eased at both ends, so the switch under it never shows.</summary>
    public static AnimationCurve FlashCurve() => new(new Keyframe(0, 0), new Keyframe(Central_line.Midpoint, 1), new Keyframe(1, 0));

    /// <summary>
    /// Needs two canvases because the divider (order 5) lies under the level interface while the
    /// flash (order 30) must cover the end menu (order 20).
    /// </summary>
    internal static Central_line Line(Scene scene)
    {
        var under = UiFactory.CreateCanvas(scene, "Central_line", FlowStyle.DividerOrder);
        var divider = UiFactory.CreateImage(under.Transform, "Divider", null, new Color(0.05f, 0.06f, 0.1f, 0.75f), Vector2.Zero, new Vector2(DividerWidth, 0));
        // With the anchors at the parent's bottom and top, the height of 0 given above is added to
        // the parent's full height, so the line spans the screen at any resolution.
        divider.RectTransform.AnchorMin = new Vector2(0.5f, 0);
        divider.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        divider.RaycastTarget = false;
        var core = UiFactory.CreateImage(divider.Transform, "Core", null, new Color(1f, 0.97f, 0.9f, 0.9f), Vector2.Zero, new Vector2(DividerCore, 0));
        core.RectTransform.AnchorMin = new Vector2(0.5f, 0);
        core.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        core.RaycastTarget = false;

        var over = UiFactory.CreateCanvas(scene, "Front_complite", FlowStyle.FlashOrder);
        var flash = FlowStyle.Cover(over.Transform, "Flash", Flash.WithAlpha(0));
        // A cover takes clicks as well as drawing; inactive, it does neither.
        flash.GameObject.SetActive(false);
        return (Central_line)under.GameObject.AddComponent(new Central_line
        {
            central_line_image = divider,
            front_complite = flash,
            alpha_front_complite_curve = FlashCurve(),
        });
    }

    /// <summary>
    /// The stage is a zero-based index: 0 gives the stage-complete title and a next button labelled
    /// for stage 2, any other value the level-complete title and the next-level label. The
    /// main-menu and all-levels buttons returned are those of the Next_Level panel, not the pair in
    /// Level_menu.
    /// </summary>
    internal static (Level_Complite_Buttons Buttons, Button Next, Button MainMenu, Button AllLevels) Menu(Scene scene, int row, int stage)
    {
        var canvas = UiFactory.CreateCanvas(scene, "Level_complete", FlowStyle.EndMenuOrder);
        // It shows over the level's buttons without covering them; the keyboard's focus goes to it.
        canvas.FocusFirst = true;
        var holder = FlowStyle.Stretched(canvas.Transform, "Level_Complite_Buttons");
        var buttons = (Level_Complite_Buttons)holder.GameObject.AddComponent(new Level_Complite_Buttons { level_index = row, stady_index = stage });
        string title = stage == 0 ? "end.stage_complete" : "end.level_complete";

        var next = Panel(holder.Transform, "Next_Level", title);
        var mainA = FlowStyle.Button(next.Transform, "Main_menu", "common.main_menu", new Vector2(-420, -42), ButtonSize, buttons.Button_Main_Menu).Keyed();
        var allA = FlowStyle.Button(next.Transform, "All_levels", "common.all_levels", new Vector2(-10, -42), ButtonSize, buttons.Button_All_Level).Keyed();
        var nextButton = FlowStyle.Button(next.Transform, NextButtonName, stage == 0 ? "stage.2" : "end.next_level", new Vector2(410, -42), ButtonSize + new Vector2(20, 0), buttons.Button_Next_Level, primary: true).Keyed();
        Ready_sign(nextButton);

        // Lies in the same place as the panel above, since Panel fixes the position. Both go to
        // the component and neither is hidden here.
        var menu = Panel(holder.Transform, "Level_menu", title);
        FlowStyle.Button(menu.Transform, "Main_menu", "common.main_menu", new Vector2(-200, -42), ButtonSize, buttons.Button_Main_Menu, primary: true).Keyed();
        FlowStyle.Button(menu.Transform, "All_levels", "common.all_levels", new Vector2(200, -42), ButtonSize, buttons.Button_All_Level).Keyed();
        var photo = FlowStyle.Button(menu.Transform, "Button_PhotoMode", "end.photo_mode", new Vector2(330, -42), ButtonSize, buttons.Button_Photomode).Keyed();

        buttons.Next_Level = next.GameObject;
        buttons.Level_menu = menu.GameObject;
        buttons.Button_PhotoMode = photo.GameObject;
        Records(holder.Transform, buttons);
        return (buttons, nextButton, mainA, allA);
    }

    private static readonly Vector2 RecordsSize = new(940f, 176f);
    /// <summary>
    /// Column centres measured from the middle of the box, in the order time, misses, hints. Heads,
    /// values and stars share the index, so a new order must also be applied to the keys in
    /// Records.
    /// </summary>
    private static readonly float[] RecordsColumns = { -120f, 110f, 330f };
    // At the top, clear of the finished diorama in the middle and of the end panel below it.
    private const float RecordsTop = 44f;

    // This run's time, misses and hints over the stage's bests, at the top of the screen.
    private static Level_records_panel Records(Transform holder, Level_Complite_Buttons buttons)
    {
        // Anchored to the top edge with the centre at -44 - 88 = -132, so the box spans 44 to 220
        // below the top of the screen.
        var box = FlowStyle.PanelBox(holder, "Records", new Vector2(0, -RecordsTop - RecordsSize.Y / 2), RecordsSize, new Vector2(0.5f, 1));
        box.RaycastTarget = false;
        var t = box.Transform;
        const float head = 52f, runY = 4f, bestY = -48f, labelX = -330f;
        string[] columns = { "records.time", "records.misses", "records.hints" };
        for (int i = 0; i < columns.Length; i++)
            Services.Label_fit.On(FlowStyle.Label(t, "Head_" + i, columns[i], 28, new Vector2(RecordsColumns[i], head), new Vector2(210, 40), FlowStyle.Dim).Keyed());
        var runLabel = FlowStyle.Label(t, "Run_label", "records.this_run", 32, new Vector2(labelX, runY), new Vector2(250, 46), FlowStyle.Ink).Keyed();
        Services.Label_fit.On(runLabel);
        Services.Label_fit.On(FlowStyle.Label(t, "Best_label", "records.best", 32, new Vector2(labelX, bestY), new Vector2(250, 46), FlowStyle.Accent, FontStyle.Bold).Keyed());
        // Collects the run's label and its three values as one group of four, apart from the best
        // row, so the panel component can handle the run row as a unit.
        var row = new List<GameObject?> { runLabel.GameObject };
        var runValues = new Text?[3];
        var bestValues = new Text?[3];
        var marks = new GameObject?[3];
        for (int i = 0; i < 3; i++)
        {
            var v = FlowStyle.Label(t, "Run_" + i, "", 36, new Vector2(RecordsColumns[i], runY), new Vector2(200, 48), FlowStyle.Ink);
            runValues[i] = v;
            row.Add(v.GameObject);
            bestValues[i] = FlowStyle.Label(t, "Best_" + i, "", 36, new Vector2(RecordsColumns[i], bestY), new Vector2(200, 48), FlowStyle.Ink, FontStyle.Bold);
            var star = UiFactory.CreateImage(t, "New_" + i, Icons.Star, FlowStyle.Accent, new Vector2(RecordsColumns[i] + 92, bestY + 2), new Vector2(34, 34));
            star.RaycastTarget = false;
            marks[i] = star.GameObject;
        }
        // The centre is at -88 - 2 = -90, so the pill straddles the box's bottom edge.
        var note = UiFactory.CreateImage(t, "New_best", Icons.Pill, FlowStyle.Primary, new Vector2(labelX, -RecordsSize.Y / 2 - 2), new Vector2(300, 52));
        note.RaycastTarget = false;
        Services.Label_fit.On(FlowStyle.Label(note.Transform, "Label", "records.new_best", 30, Vector2.Zero, new Vector2(280, 44), FlowStyle.Ink, FontStyle.Bold).Keyed());
        // Sits on the same object as the buttons component, which lets LevelFlowBuilder reach it
        // with GetComponent and set its flash afterwards.
        return (Level_records_panel)holder.GameObject.AddComponent(new Level_records_panel
        {
            buttons = buttons,
            box = box.GameObject,
            run_row = row.ToArray(),
            run_values = runValues,
            best_values = bestValues,
            new_marks = marks,
            new_note = note.GameObject,
            best_colour = FlowStyle.Ink,
            new_colour = FlowStyle.Accent,
        });
    }

    /// <summary>
    /// The centre is 36 + 112 = 148 above the screen's bottom, so the panel spans 36 to 260. The
    /// star is centred on the top edge, and half of its 92 stands out above the panel.
    /// </summary>
    private static Image Panel(Transform parent, string name, string title)
    {
        var box = FlowStyle.PanelBox(parent, name, new Vector2(0, PanelBottom + PanelSize.Y / 2), PanelSize, new Vector2(0.5f, 0));
        var star = UiFactory.CreateImage(box.Transform, "Star", Icons.Star, FlowStyle.Accent, new Vector2(0, 0), new Vector2(92, 92), new Vector2(0.5f, 1));
        star.RaycastTarget = false;
        FlowStyle.Label(box.Transform, "Title", title, 54, new Vector2(0, 46), new Vector2(PanelSize.X - 60, 76), FlowStyle.Ink, FontStyle.Bold).Keyed();
        return box;
    }

    private static void Ready_sign(Button b)
    {
        // Anchored to the button's right edge: centred 36 inside it, the 40-wide arrow keeps 16
        // clear.
        var arrow = UiFactory.CreateImage(b.Transform, "Arrow", Icons.ArrowRight, FlowStyle.Ink, new Vector2(-36, 0), new Vector2(40, 40), new Vector2(1, 0.5f));
        arrow.RaycastTarget = false;
    }
}
