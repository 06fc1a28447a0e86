/*
 * Builds a scene that exercises the UI widgets by hand. Register hands Build to the host's scene
 * list; Build makes the canvas, the status line and the WidgetGalleryEvents component, then fills
 * the left column with widgets and fills and the right side with icons and language lines. The
 * listeners capture that component and report through its Show method, so it has to exist before
 * BuildWidgets runs. Positions are fixed numbers measured from the top left corner, so moving or
 * enlarging one block means checking its neighbours.
 */
using System.Globalization;
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Content.TestScenes;

/// <summary>
/// The scene "Test_Widgets": every widget, every picture and a line of text in each of the
/// game's ten languages, laid out for 1920×1080 and scaled to the window. Events of the
/// widgets show in the status line.
/// </summary>
public static class WidgetGallery
{
    /// <summary>
    /// WidgetGalleryEvents writes this name as plain text in its log lines, so a rename has to be
    /// made there too.
    /// </summary>
    public const string SceneName = "Test_Widgets";

    /// <summary>The language lines, in the order of the game's language list.</summary>
    public static readonly IReadOnlyList<string> LanguageLines = new[]
    {
        "English — Find all the differences! (1/10)",
        "Русский — Найдите все отличия! Ёё Щщ Ъъ",
        "日本語 — すべての違いを見つけよう！「設定」",
        "简体中文 — 找出所有不同之处！「设置」",
        "Čeština — Najděte všechny rozdíly! ěščřžýáíéůú",
        "Norsk — Finn alle forskjellene! æøå ÆØÅ",
        "Nederlands — Vind alle verschillen! ë ï é ĳ",
        "Polski — Znajdź wszystkie różnice! ąćęłńóśźż",
        "Gaeilge — Aimsigh na difríochtaí go léir! áéíóú",
        "Français — Trouvez toutes les différences ! àâçéèêëîïôûùüÿœ",
    };

    /// <summary>Language names as the drop-down offers them.</summary>
    public static readonly IReadOnlyList<string> LanguageNames = new[]
    {
        "English", "Русский", "日本語", "简体中文", "Čeština", "Norsk", "Nederlands", "Polski", "Gaeilge", "Français",
    };

    /// <summary>
    /// Puts Latin, Chinese, Japanese and Cyrillic letters and a symbol into one label, which shows
    /// whether a single line can draw on glyphs of several scripts.
    /// </summary>
    public const string MixedLine = "Coins 金币 コイン Монеты ✓";

    /// <summary>Every string the gallery shows, so a renderer can load their glyphs before the first frame.</summary>
    public static IEnumerable<string> AllTexts =>
        LanguageLines.Concat(LanguageNames).Append(MixedLine).Concat(Icons.All.Select(i => i.Name))
            .Concat(new[] { "Difframa widget gallery", "Last event: none", "Play", "Disabled", "Hints", "Reset zoom", "Sensitivity 1.00", "Point here", "Pointer inside", "Rotated label", "Fills", "Scaled", "Debug: log", "Debug: reset" });

    /// <summary>
    /// Passes Build as a delegate; nothing is built by this call itself.
    /// </summary>
    public static void Register(EngineHost host) => host.Scenes.Register(SceneName, Build);

    public static void Build(Scene scene)
    {
        var canvas = UiFactory.CreateCanvas(scene, "Gallery Canvas");
        var root = canvas.Transform;
        var bg = UiFactory.CreateImage(root, "Background", null, new Color(0.07f, 0.09f, 0.14f), Vector2.Zero, Vector2.Zero);
        bg.RectTransform.Stretch();
        // The background covers the whole canvas, so it must not take part in pointer hits.
        bg.RaycastTarget = false;

        // With this anchor x grows to the right and y is negative downwards: (60, -60) lies 60 in
        // from the left and 60 below the top.
        var topLeft = new Vector2(0, 1);
        Left(UiFactory.CreateText(root, "Title", "Difframa widget gallery", 54, new Vector2(60, -60), new Vector2(900, 70), topLeft, TextAnchor.MiddleLeft)).Style = FontStyle.Bold;
        var status = Left(UiFactory.CreateText(root, "Status", "Last event: none", 30, new Vector2(60, -115), new Vector2(900, 40), topLeft, TextAnchor.MiddleLeft));
        status.Color = new Color(0.7f, 0.85f, 1f);
        // Created after the status text it writes to and before the widgets whose listeners call
        // it.
        var log = scene.CreateObject("Gallery Events").AddComponent<WidgetGalleryEvents>();
        log.Status = status;

        BuildWidgets(root, log);
        BuildFills(root);
        BuildIcons(root);
        BuildLanguages(root);
    }

    /// <summary>
    /// Moves the pivot to the middle of the left edge, so that a position gives where the element
    /// starts: the title at x = 60 with width 900 covers 60 to 960. Returns the same graphic, so
    /// the call can wrap its creation.
    /// </summary>
    private static T Left<T>(T g) where T : Graphic
    {
        g.RectTransform.Pivot = new Vector2(0, 0.5f);
        return g;
    }

    /// <summary>
    /// Does the same as Left for buttons, toggles, the slider and the drop-down, which are reached
    /// through their rectangle and not as a Graphic.
    /// </summary>
    private static RectTransform LeftRect(RectTransform r)
    {
        r.Pivot = new Vector2(0, 0.5f);
        return r;
    }

    private static void BuildWidgets(Transform root, WidgetGalleryEvents log)
    {
        var topLeft = new Vector2(0, 1);
        var play = UiFactory.CreateButton(root, "Play Button", "Play", new Vector2(60, -195), new Vector2(250, 80), topLeft);
        LeftRect(play.GetComponent<RectTransform>()!);
        play.OnClick.AddListener(() => log.Show("Play clicked"));
        var off = UiFactory.CreateButton(root, "Disabled Button", "Disabled", new Vector2(330, -195), new Vector2(250, 80), topLeft);
        LeftRect(off.GetComponent<RectTransform>()!);
        off.Interactable = false;
        // A probe: the button is not interactable, so this message in the status line means that a
        // disabled button still reacts to clicks.
        off.OnClick.AddListener(() => log.Show("Disabled clicked (a fault)"));

        var hints = UiFactory.CreateToggle(root, "Hints Toggle", "Hints", new Vector2(60, -290), new Vector2(250, 56), isOn: true, anchor: topLeft);
        LeftRect(hints.GetComponent<RectTransform>()!);
        hints.OnValueChanged.AddListener(v => log.Show($"Hints: {(v ? "on" : "off")}"));
        var zoom = UiFactory.CreateToggle(root, "Reset Zoom Toggle", "Reset zoom", new Vector2(330, -290), new Vector2(270, 56), isOn: false, anchor: topLeft);
        LeftRect(zoom.GetComponent<RectTransform>()!);
        zoom.OnValueChanged.AddListener(v => log.Show($"Reset zoom: {(v ? "on" : "off")}"));

        // The starting text is written by hand to match the slider's value of 1, because the
        // listener is added after the slider is made and runs on later changes.
        var sliderLabel = Left(UiFactory.CreateText(root, "Slider Label", "Sensitivity 1.00", 30, new Vector2(60, -360), new Vector2(500, 40), topLeft, TextAnchor.MiddleLeft));
        var slider = UiFactory.CreateSlider(root, "Sensitivity Slider", new Vector2(60, -410), new Vector2(520, 44), min: 0.1f, max: 3, value: 1, anchor: topLeft);
        LeftRect(slider.GetComponent<RectTransform>()!);
        slider.OnValueChanged.AddListener(v =>
        {
            // The invariant culture keeps the decimal point whatever the system's language: 0.1
            // gives "Sensitivity 0.10", where some cultures would write "0,10".
            sliderLabel.Value = string.Create(CultureInfo.InvariantCulture, $"Sensitivity {v:0.00}");
            log.Show(sliderLabel.Value);
        });

        var dropdown = UiFactory.CreateDropdown(root, "Language Dropdown", new Vector2(60, -490), new Vector2(400, 64), LanguageNames, topLeft);
        LeftRect(dropdown.GetComponent<RectTransform>()!);
        // The index fits because the drop-down was filled from this same list; index 2 reports
        // 日本語.
        dropdown.OnValueChanged.AddListener(i => log.Show($"Language: {LanguageNames[i]}"));

        // Colour and label text are repeated in WidgetGalleryHover.OnPointerExit, which puts them
        // back, so change them in both places. The panel stays a raycast target, as it needs the
        // pointer's events.
        var hover = UiFactory.CreateImage(root, "Hover Panel", Icons.BorderedPanel, new Color(0.2f, 0.26f, 0.36f), new Vector2(60, -850), new Vector2(330, 90), topLeft);
        Left(hover);
        var hoverText = UiFactory.CreateText(hover.Transform, "Label", "Point here", 30, Vector2.Zero, new Vector2(300, 80));
        var h = hover.GameObject.AddComponent<WidgetGalleryHover>();
        h.Label = hoverText;
        h.Panel = hover;
        h.Log = log;

        var rotated = Left(UiFactory.CreateText(root, "Rotated Label", "Rotated label", 30, new Vector2(430, -850), new Vector2(220, 40), topLeft, TextAnchor.MiddleCenter));
        // The pivot is at the left edge, so the label swings 12 degrees about its beginning and
        // not about its middle.
        rotated.Transform.LocalEulerAngles = new Vector3(0, 0, 12);
        rotated.Color = UiFactory.AccentColor;

        var scaled = UiFactory.CreateButton(root, "Scaled Button", "Scaled", new Vector2(60, -970), new Vector2(200, 70), topLeft);
        LeftRect(scaled.GetComponent<RectTransform>()!);
        // Grows from the left edge: 200 × 70 shows as 260 × 91 and ends at x = 320, short of the
        // mixed label at 345.
        scaled.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1);
        scaled.OnClick.AddListener(() => log.Show("Scaled clicked"));
        var mixed = Left(UiFactory.CreateText(root, "Mixed Label", MixedLine, 26, new Vector2(345, -970), new Vector2(340, 40), topLeft, TextAnchor.MiddleLeft));
        mixed.Wrap = false;
    }

    private static void BuildFills(Transform root)
    {
        var topLeft = new Vector2(0, 1);
        Left(UiFactory.CreateText(root, "Fills Title", "Fills", 30, new Vector2(60, -575), new Vector2(200, 40), topLeft, TextAnchor.MiddleLeft));
        // One row for each fill method, with the start point and amount to show. A new row takes
        // the next place to the right, 110 further on.
        var fills = new (string Name, Sprite Sprite, FillMethod Method, int Origin, float Amount)[]
        {
            ("radial 360", Icons.Ring, FillMethod.Radial360, 2, 0.7f),
            ("horizontal", Icons.Star, FillMethod.Horizontal, 0, 0.6f),
            ("vertical", Icons.Coin, FillMethod.Vertical, 0, 0.45f),
            ("radial 180", Icons.Gear, FillMethod.Radial180, 0, 0.5f),
            ("radial 90", Icons.HintBulb, FillMethod.Radial90, 0, 0.75f),
        };
        for (int i = 0; i < fills.Length; i++)
        {
            var f = fills[i];
            // A faint copy of the whole sprite lies under the filled one, so the part that the
            // fill leaves out can still be seen and judged.
            var back = UiFactory.CreateImage(root, $"Fill {f.Name} back", f.Sprite, new Color(1, 1, 1, 0.15f), new Vector2(110 + i * 110, -665), new Vector2(96, 96), topLeft);
            back.RaycastTarget = false;
            // Must keep the position and size of the copy beneath, or the two would no longer
            // cover each other.
            var img = UiFactory.CreateImage(root, $"Fill {f.Name}", f.Sprite, Color.White, new Vector2(110 + i * 110, -665), new Vector2(96, 96), topLeft);
            img.Type = ImageType.Filled;
            img.FillMethod = f.Method;
            img.FillOrigin = f.Origin;
            img.FillAmount = f.Amount;
            img.RaycastTarget = false;
            var label = UiFactory.CreateText(root, $"Fill {f.Name} label", f.Name, 20, new Vector2(110 + i * 110, -735), new Vector2(108, 30), topLeft);
            label.Color = new Color(0.8f, 0.84f, 0.9f);
        }
    }

    private static void BuildIcons(Transform root)
    {
        var topLeft = new Vector2(0, 1);
        const int Columns = 9;
        for (int i = 0; i < Icons.All.Count; i++)
        {
            var icon = Icons.All[i];
            int col = i % Columns, row = i / Columns;
            // Fills the grid row by row: icon 10 falls in row 1, column 1, at (873, -345). Three
            // rows fit; a fourth, centred at y = -645, would reach down to -714 and run into the
            // language lines that start around -705.
            var pos = new Vector2(745 + col * 128, -195 - row * 150);
            var tile = UiFactory.CreateImage(root, $"Tile {icon.Name}", Icons.RoundedPanel, UiFactory.PanelColor, pos, new Vector2(120, 138), topLeft);
            tile.RaycastTarget = false;
            // Panel sprites are meant to be stretched, so they get an oblong box, a tint and no
            // fixed aspect. Pictures keep their own colours and proportions inside a square.
            var isPanel = icon.IsPanel;
            var img = UiFactory.CreateImage(tile.Transform, icon.Name, icon, isPanel ? UiFactory.WidgetColor : Color.White, new Vector2(0, 14), isPanel ? new Vector2(96, 70) : new Vector2(80, 80));
            img.PreserveAspect = !isPanel;
            img.RaycastTarget = false;
            var label = UiFactory.CreateText(tile.Transform, "Name", icon.Name, 16, new Vector2(0, -52), new Vector2(118, 26));
            label.Color = new Color(0.8f, 0.84f, 0.9f);
        }
    }

    private static void BuildLanguages(Transform root)
    {
        var topLeft = new Vector2(0, 1);
        for (int i = 0; i < LanguageLines.Count; i++)
        {
            // Lines are 38 high and 38.5 apart. The tenth is centred at -705 - 9 × 38.5 = -1051.5
            // and ends at -1070.5, just inside the layout's 1080, so an eleventh would not fit.
            var t = Left(UiFactory.CreateText(root, $"Language {i}", LanguageLines[i], 29, new Vector2(700, -705 - i * 38.5f), new Vector2(1180, 38), topLeft, TextAnchor.MiddleLeft));
            // Without wrapping a long line stays in its own row and cannot spill into the next.
            t.Wrap = false;
        }
    }
}
