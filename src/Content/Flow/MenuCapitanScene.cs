/*
 * Builds the menu scene in code and leaves its running state to Menu_capitan_placeholder. Build
 * creates the title, one card per level found by Built_levels, the quit button and a cover on a
 * higher canvas, and hands the subtitle, cards and cover to the placeholder. The placeholder's
 * Start then writes the subtitle, sets the ticks and locks from the saved game and fades the cover
 * out, so these fields must be filled before it runs. Each stage button leads back to its
 * Start_stage with the level's series row.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Flow;

/// <summary>
/// "MENU_CAPITAN" until the real main menu exists: the title, one card per built level with its
/// two stages and photo mode, and a quit button.
/// </summary>
public static class MenuCapitanScene
{
    /// <summary>
    /// TransitionOverlay.AddLoader gives this name to the level loader for both the level map and
    /// the main menu, so leaving a level either way ends here.
    /// </summary>
    public const string Name = "MENU_CAPITAN";

    // A grid of up to four columns and five rows fits all twenty levels between the subtitle and
    // the quit button at the 1920x1080 reference; fewer levels get fewer, centred columns.
    private const int Columns = 4, Rows = 5;
    private const float CardWidth = 445f, CardHeight = 112f, GapX = 20f, GapY = 14f;
    /// <summary>
    /// Three buttons with gaps of 10 take 3 * 132 + 2 * 10 = 416 units, which just fits the card's
    /// 445.
    /// </summary>
    private static readonly Vector2 StageButton = new(132f, 50f);
    private static readonly Color Background = new(0.09f, 0.14f, 0.25f);

    /// <summary>Levels of the series that this build has scenes for, by row.</summary>
    public static IEnumerable<(int Row, Level_series Entry)> Built_levels(EngineHost host) =>
        Level_series_table.Create().Select((entry, row) => (row, entry))
            .Where(x => host.Scenes.IsRegistered(x.entry.level_scene_name + "_1"));

    /// <summary>"New_year_1" reads "New year".</summary>
    public static string Display_name(Levels_name level)
    {
        var s = level.ToString();
        int cut = s.LastIndexOf('_');
        // Cuts the last part only when the name ends in a digit: "Beach_4" gives "Beach", while a
        // name without a number keeps all its words.
        if (cut > 0 && char.IsDigit(s[^1])) s = s[..cut];
        return s.Replace('_', ' ');
    }

    public static void Build(Scene scene)
    {
        PersistentServices.AddIfMissing(scene);
        var view = scene.CreateObject("Menu_camera").AddComponent<Camera>();
        view.BackgroundColor = Background;

        var canvas = UiFactory.CreateCanvas(scene, "Menu", 0);
        FlowStyle.Cover(canvas.Transform, "Background", Background).RaycastTarget = false;
        var title = FlowStyle.Label(canvas.Transform, "Title", "Difframa", 120, new Vector2(0, -120), new Vector2(1200, 160), FlowStyle.Accent, FontStyle.Bold);
        Top(title.RectTransform);
        // Left empty here because the placeholder's Start chooses the wording by where the player
        // came from.
        var subtitle = FlowStyle.Label(canvas.Transform, "Subtitle", "", 40, new Vector2(0, -230), new Vector2(1400, 60), FlowStyle.Dim);
        Top(subtitle.RectTransform);

        var menu = scene.CreateObject("Menu_capitan");
        var placeholder = menu.AddComponent<Menu_capitan_placeholder>();
        placeholder.subtitle = subtitle;

        var levels = Built_levels(scene.Host).ToList();
        // Both divisions round up. Seven levels give (7 + 4) / 5 = 2 columns and (7 + 1) / 2 = 4
        // rows, so the columns hold 4 and 3 cards. No levels still give one column and one row;
        // above twenty, the columns stay at 4 and the rows grow past 5.
        int columns = Math.Clamp((levels.Count + Rows - 1) / Rows, 1, Columns);
        int rows = Math.Max(1, (levels.Count + columns - 1) / columns);
        float width = columns * CardWidth + (columns - 1) * GapX;
        float height = rows * CardHeight + (rows - 1) * GapY;
        // Column by column in play order, centred in what is left between the subtitle and quit.
        for (int i = 0; i < levels.Count; i++)
        {
            var (row, entry) = levels[i];
            int c = i / rows, r = i % rows;
            // Card centres are measured from the middle of the canvas, with the grid lowered by
            // 20. With 2 columns and 4 rows, width is 910 and height 490, so the first card sits
            // at (-232.5, 169).
            var at = new Vector2(-width / 2 + CardWidth / 2 + c * (CardWidth + GapX), height / 2 - CardHeight / 2 - 20 - r * (CardHeight + GapY));
            placeholder.cards.Add(Card(canvas.Transform, placeholder, row, entry, at));
        }

        var exit = scene.CreateObject("Exit_Button").AddComponent<Exit_Button>();
        FlowStyle.Button(canvas.Transform, "Quit", "Quit", new Vector2(0, 90), new Vector2(260, 84), exit.Exit_Game, anchor: new Vector2(0.5f, 0));

        var coverCanvas = UiFactory.CreateCanvas(scene, "Menu_cover", FlowStyle.TransitionOrder);
        placeholder.cover = FlowStyle.Cover(coverCanvas.Transform, "Cover", TransitionOverlay.Colour);
    }

    private static void Top(RectTransform r) => r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 1f);

    private static Menu_capitan_placeholder.Level_card Card(Transform parent, Menu_capitan_placeholder menu, int row, Level_series entry, Vector2 at)
    {
        var box = FlowStyle.PanelBox(parent, $"Level_{row}", at, new Vector2(CardWidth, CardHeight));
        var name = FlowStyle.Label(box.Transform, "Name", $"{row + 1}. {Display_name(entry.level_name)}", 30, new Vector2(0, 28), new Vector2(CardWidth - 30, 44), style: FontStyle.Bold);
        name.Alignment = TextAnchor.MiddleLeft;
        var card = new Menu_capitan_placeholder.Level_card { Row = row };
        string[] labels = { "Stage 1", "Stage 2", "Photo" };
        card.Stages = new Button[labels.Length];
        card.Done = new GameObject?[labels.Length];
        for (int s = 0; s < labels.Length; s++)
        {
            // The click handler needs its own copy: a for loop has one variable for all its turns,
            // so capturing s would make every button pass 3.
            int stage = s;
            float x = (s - 1) * (StageButton.X + 10);
            var b = FlowStyle.Button(box.Transform, $"Stage_{s}", labels[s], new Vector2(x, -22), StageButton, () => menu.Start_stage(row, stage), primary: s == 0);
            var caption = b.GetComponentInChildren<Text>();
            if (caption is not null) caption.FontSize = 24;
            card.Stages[s] = b;
            // Photo mode has nothing to finish, so Done[2] stays null and the placeholder skips
            // it.
            if (s < 2)
            {
                var done = UiFactory.CreateImage(b.Transform, "Done", Icons.Check, FlowStyle.Accent, new Vector2(-4, -4), new Vector2(28, 28), new Vector2(1, 1));
                done.RaycastTarget = false;
                card.Done[s] = done.GameObject;
            }
        }
        return card;
    }
}
