/*
 * Opens, fills and closes the log window, hiding the main menu object while the book is up. Open
 * resets to the first page, lets the achievement manager grant what progress already proves, then
 * calls Fill; Turn changes the page and calls Fill again. Fill rewrites the statistics, the
 * counters, each row and the turn buttons from the play statistics, the achievement table and the
 * log. Key handlers are attached while the component is enabled, and act only on this host's input
 * with the book open.
 */
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;

namespace Difframa.Game;

/// <summary>
/// The captain's log of the ship's title view: a book whose left page holds the play
/// statistics and whose right page lists every achievement of the table (name, what earns it,
/// whether and when it was earned), a page at a time. Opened by its button (or the book on the
/// deck); Escape or the close button shuts it, A and D or the arrows turn the pages.
/// </summary>
public sealed class Captains_log : Behaviour
{
    /// <summary>One line of the achievements page.</summary>
    public sealed class Row
    {
        public GameObject? root;
        public Image? mark;
        public Text? name;
        public Text? earn;
        public Text? when;
    }

    public static Captains_log? st;

    // Configured.
    public GameObject? window;
    public GameObject? main_menu_go;
    public Text?[] stat_values = Array.Empty<Text?>();
    public Text? count_label;
    public Text? page_label;
    public Row[] rows = Array.Empty<Row>();
    public Button? previous_button, next_button;
    public Sprite? earned_mark, open_mark;
    public Color earned_colour = Color.White, open_colour = Color.White;
    public Color earned_ink = Color.Black, open_ink = Color.Black;
    public Color earned_when = Color.Black, open_when = Color.Black;

    /// <summary>
    /// Zero-based; Fill clamps it to the existing pages and shows it plus one.
    /// </summary>
    public int page;

    private InputAction? escape, left, right;

    public bool Is_open => window is { ActiveSelf: true };

    /// <summary>
    /// Looked up again on each read, with the default table standing in while no manager exists.
    /// </summary>
    public Achievement_table Table => Achievement_manager.st.Exists() ? Achievement_manager.st!.table : Achievement_table.Default();

    /// <summary>
    /// Rounds up so a partly filled last page counts: 17 achievements on 8 rows give (17 + 7) / 8 =
    /// 3. An empty table still has one page, and an empty row array divides by 1 instead of 0.
    /// </summary>
    public int Page_count => Math.Max(1, (Table.All.Count + Math.Max(1, rows.Length) - 1) / Math.Max(1, rows.Length));

    protected override void Awake()
    {
        st = this;
        escape = Input_Main.keys_Input.Main_menu.Escape;
        left = Input_Main.keys_Input.Main_menu.A;
        right = Input_Main.keys_Input.Main_menu.D;
        window?.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (escape is not null) escape.Started += Escape_pressed;
        if (left is not null) left.Started += Left_pressed;
        if (right is not null) right.Started += Right_pressed;
    }

    protected override void OnDisable()
    {
        if (escape is not null) escape.Started -= Escape_pressed;
        if (left is not null) left.Started -= Left_pressed;
        if (right is not null) right.Started -= Right_pressed;
    }

    /// <summary>
    /// Clears the static reference only while it still points here, so a log that woke later keeps
    /// its place.
    /// </summary>
    protected override void OnDestroy()
    {
        if (st == this) st = null;
    }

    public void Open()
    {
        if (window is null || Is_open) return;
        page = 0;
        // What the progress shows earned in a way no channel announced (an older save) counts too.
        if (Achievement_manager.st.Exists()) Achievement_manager.st!.Grant_from_progress();
        window.SetActive(true);
        main_menu_go?.SetActive(false);
        Fill();
    }

    public void Close()
    {
        if (!Is_open) return;
        window!.SetActive(false);
        main_menu_go?.SetActive(true);
    }

    /// <summary>
    /// Clamping stops at both ends without wrapping: on the last of 3 pages, 2 + 1 becomes 2 again
    /// and nothing is redrawn.
    /// </summary>
    public void Turn(int by)
    {
        int to = Math.Clamp(page + by, 0, Page_count - 1);
        if (to == page) return;
        page = to;
        Fill();
    }

    /// <summary>Writes the statistics and the current page of achievements into the book.</summary>
    public void Fill()
    {
        var stats = Play_statistics.Now(Host);
        // The order here must match the order of stat_values, since the two are paired by index.
        // Surplus entries on either side are ignored.
        var values = new[]
        {
            Record_text.Count(stats.Finds), Record_text.Count(stats.Misses), Record_text.Count(stats.Hints),
            Record_text.Hours_minutes(stats.Play_seconds), $"{Record_text.Count(stats.Levels_complete)} / {Record_text.Count(stats.Levels)}",
        };
        for (int i = 0; i < stat_values.Length && i < values.Length; i++)
            if (stat_values[i] is { } t) t.Value = values[i];

        var table = Table.All;
        var log = Achievement_log.Of(Host);
        if (count_label is not null)
            count_label.Value = $"{Record_text.Count(table.Count(e => log.Earned(e.Id)))} / {Record_text.Count(table.Count)}";
        page = Math.Clamp(page, 0, Page_count - 1);
        if (page_label is not null) Localization_string.Bind(page_label, "log.page", () => new object?[] { page + 1, Page_count });
        for (int i = 0; i < rows.Length; i++)
        {
            // With 8 rows, page 2 starts at index 16; in a table of 17 only its first row is used
            // and the other seven are hidden.
            int index = page * rows.Length + i;
            var row = rows[i];
            bool used = index < table.Count;
            row.root?.SetActive(used);
            if (!used) continue;
            var e = table[index];
            bool earned = log.Earned(e.Id);
            if (row.name is not null)
            {
                Localization_string.Bind(row.name, e.Name_key, e.Text_args);
                row.name.Color = earned ? earned_ink : open_ink;
            }
            if (row.earn is not null) Localization_string.Bind(row.earn, e.Earn_key, e.Text_args);
            if (row.when is not null)
            {
                // Three cases follow: not earned, earned with a known time, and earned without
                // one, which gets a text with no date.
                row.when.Color = earned ? earned_when : open_when;
                if (!earned) Localization_string.Bind(row.when, "log.not_earned");
                else if (log.Earned_at(e.Id) is { } at)
                {
                    // Converted to local time first, so an evening in UTC may show as the next
                    // day; the invariant culture keeps the format the same under any system
                    // language.
                    string date = at.ToLocalTime().ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
                    Localization_string.Bind(row.when, "log.earned_on", () => new object?[] { date });
                }
                else Localization_string.Bind(row.when, "log.earned");
            }
            if (row.mark is not null)
            {
                row.mark.Sprite = earned ? earned_mark : open_mark;
                row.mark.Color = earned ? earned_colour : open_colour;
            }
        }
        if (previous_button is not null) previous_button.Interactable = page > 0;
        if (next_button is not null) next_button.Interactable = page < Page_count - 1;
    }

    private void Escape_pressed(InputAction.CallbackContext context)
    {
        if (!Mine(context) || !Is_open) return;
        AudioManager.instance?.Play_ButtonClickSound();
        Close();
    }

    private void Left_pressed(InputAction.CallbackContext context)
    {
        if (Mine(context) && Is_open) Turn(-1);
    }

    private void Right_pressed(InputAction.CallbackContext context)
    {
        if (Mine(context) && Is_open) Turn(1);
    }

    /// <summary>
    /// An action asset without an owner is accepted from anywhere; an owned one must belong to this
    /// host's input system.
    /// </summary>
    private bool Mine(InputAction.CallbackContext context) =>
        context.Action.ActionMap.Asset.Owner is not { } owner || owner == InputSystem.Of(Host);
}
