/*
 * Builds the objects of the captain's log once and wires them to a Captains_log component, which
 * does the work at run time. The public Add first calls the private overload, which makes the menu
 * button, the book window and the component, and then places a clickable model of the book in the
 * 3D scene that opens onto the same log. Texts with a fixed key are set here, while figures,
 * achievement rows and page number start empty for the component to fill. The buttons are
 * connected last, because their handlers need the finished log.
 */
using System.Numerics;
using Difframa.Content.Flow;
using Difframa.Content.Texts;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Menu;

/// <summary>
/// The captain's log of the title view: its button (at the top left, above the title's shade
/// and across from the coin balance, fading with the title's own buttons) and the book it opens, on a canvas of its own
/// over the menu's interface.
/// </summary>
internal static class CaptainsLogBuilder
{
    public const string Button_name = "Captains_log_button";
    // Over the menu's interface, under the settings window and the covers.
    public const int Canvas_order = 45;
    /// <summary>
    /// Bounded by the page's height. Rows are 86 apart from 238 down, so the seventh is centred at
    /// -278 and ends at -320, just above the page number, whose box starts at -330. An eighth would
    /// be centred at -364 and cover it.
    /// </summary>
    public const int Rows_per_page = 7;

    private static readonly Color Cover = new(0.3f, 0.17f, 0.1f, 0.98f);
    private static readonly Color Paper = new(0.96f, 0.91f, 0.8f);
    private static readonly Color Ink = new(0.2f, 0.13f, 0.08f);
    /// <summary>
    /// Ink at a lower opacity, as is Unearned, so the paper shows through. The three repeat the
    /// same red, green and blue and should change together.
    /// </summary>
    private static readonly Color Faded_ink = new(0.2f, 0.13f, 0.08f, 0.62f);
    private static readonly Color Gold = new(0.86f, 0.6f, 0.12f);
    private static readonly Color Unearned = new(0.2f, 0.13f, 0.08f, 0.35f);
    private static readonly Vector2 Page_size = new(760, 790);
    /// <summary>
    /// Distance from the spine to the centre of each page. Pages are 760 wide, so their inner edges
    /// lie at 12 on either side, leaving 24 for the spine, which is 8 wide. The outer edges reach
    /// 772, inside the cover's 820.
    /// </summary>
    private const float Page_x = 392f;

    /// <summary>
    /// Shapes are given as fractions of the icon's square, and later ones are painted over earlier
    /// ones. The dark strip from 0.14 to 0.24 must therefore come after the paper, which starts at
    /// 0.2, to cover the paper's left edge.
    /// </summary>
    public static readonly Sprite Book = Sprite.Icon("log book", b =>
    {
        b.RoundRect(0.14f, 0.08f, 0.72f, 0.84f, 0.06f, new Color(0.55f, 0.3f, 0.16f));
        b.Rect(0.2f, 0.12f, 0.6f, 0.76f, new Color(0.96f, 0.91f, 0.8f));
        b.Rect(0.14f, 0.08f, 0.1f, 0.84f, new Color(0.42f, 0.22f, 0.12f));
        b.Star(new Vector2(0.54f, 0.56f), 0.16f, 0.07f, 5, 90, new Color(0.86f, 0.6f, 0.12f));
        b.Rect(0.34f, 0.3f, 0.4f, 0.04f, new Color(0.42f, 0.22f, 0.12f));
        b.Rect(0.34f, 0.22f, 0.3f, 0.04f, new Color(0.42f, 0.22f, 0.12f));
    });

    private static Vector2 V(float x, float y) => new(x, y);

    // On the trophy cabinet's top, right of the clock, turned a little toward the captain's spot.
    private static readonly Vector3 Prop_offset = new(0.62f, -0.21f, -0.02f);
    /// <summary>
    /// The mesh and the collider both derive from this, so resizing the book keeps them in step.
    /// The collider is 1.25 times as large on each axis: 0.45 by 0.0875 by 0.3375.
    /// </summary>
    private static readonly Vector3 Prop_size = new(0.36f, 0.07f, 0.27f);
    private const float Prop_turn = -18f;

    /// <summary>
    /// The log, its button and the book on the cabinet by the clock (<paramref name="clock_centre"/>, in the hull's space);
    /// <paramref name="menu_ui"/> hides while the log is open, the button fades as <paramref name="follow"/> does.
    /// </summary>
    public static Captains_log Add(Scene scene, Canvas menu_ui, Image follow, Transform hull, Vector3 clock_centre, MENU_MAIN menu, Camera view)
    {
        // Comes first because the book's click component below needs the finished log.
        var log = Add(scene, menu_ui, follow);
        var book = scene.CreateObject("Captains_log_book", hull);
        book.Transform.LocalPosition = clock_centre + Prop_offset;
        book.Transform.LocalRotation = Quat.Euler(0, Prop_turn, 0);
        var leather = new Color(0.45f, 0.22f, 0.12f);
        // Three boxes merged into one mesh, each with its own colour, so one material serves the
        // whole book. The gold plate is 0.004 thick and its centre is 0.002 above the cover's top,
        // so it rests exactly on the leather; centred any lower, it would sink in.
        var mesh = new MeshBuilder()
            .Add(MeshFactory.Box(Prop_size), Vector3.Zero, Quaternion.Identity, Vector3.One, leather)
            .Add(MeshFactory.Box(new Vector3(Prop_size.X - 0.03f, Prop_size.Y * 0.7f, Prop_size.Z - 0.02f)), new Vector3(0.012f, 0, 0), Quaternion.Identity, Vector3.One, Paper)
            .Add(MeshFactory.Box(new Vector3(0.12f, 0.004f, 0.09f)), new Vector3(0.02f, Prop_size.Y / 2 + 0.002f, 0), Quaternion.Identity, Vector3.One, Gold)
            .Build("log book");
        book.AddComponent(new MeshFilter { Mesh = mesh });
        book.AddComponent<MeshRenderer>().Material = new Material(Shader.Lit) { Name = "Log book" };
        // A little larger than the book, so a click on its edge counts.
        var collider = book.AddComponent(new BoxCollider { Size = Prop_size * 1.25f });
        // The component that handles the book lives on an object of its own and reaches the model
        // through its collider.
        scene.CreateObject("Captains_log_prop").AddComponent(new Captains_log_prop { log = log, menu = menu, view = view, book = (Collider)collider });
        return log;
    }

    private static Captains_log Add(Scene scene, Canvas menu_ui, Image follow)
    {
        // The click handler is empty because the log doesn't exist yet; Open is added near the
        // end. The text is empty as well, since the caption is a separate label that leaves room
        // for the icon: the icon ends at -92 and the caption starts at -77.
        var open = FlowStyle.Button(menu_ui.Transform, Button_name, "", V(330, -70), V(330, 84), () => { }, anchor: V(0, 1));
        var icon = UiFactory.CreateImage(open.Transform, "Icon", Book, Color.White, V(-122, 0), V(60, 60));
        icon.RaycastTarget = false;
        var caption = FlowStyle.Label(open.Transform, "Label", "log.button", 32, V(38, 0), V(230, 70), FlowStyle.Ink).Keyed();
        caption.Alignment = TextAnchor.MiddleLeft;
        Services.Label_fit.On(caption);
        // The button's background, icon and caption are separate graphics, so each must be listed
        // or it would stay visible while the others fade. The ! only quiets the compiler: without
        // an Image on the button, a null would go into the array.
        open.GameObject.AddComponent(new Menu_ui_fade { source = follow, followers = new Graphic[] { open.GetComponent<Image>()!, icon, caption } });

        // The window can't be a child of menu_ui, which is hidden while the log is open, because
        // it would be hidden too.
        var canvas = UiFactory.CreateCanvas(scene, "Captains_log", Canvas_order);
        var window = FlowStyle.Stretched(canvas.Transform, "Log_window");
        FlowStyle.Cover(window.Transform, "Backdrop", new Color(0.02f, 0.03f, 0.06f, 0.72f));
        var book = UiFactory.CreateImage(window.Transform, "Book", Icons.RoundedPanel, Cover, V(0, -40), V(1640, 850));
        var pages = new Image[2];
        // Index 0 is the left page and 1 the right. Both are children of the book, so they move
        // with it.
        for (int i = 0; i < 2; i++)
            pages[i] = UiFactory.CreateImage(book.Transform, i == 0 ? "Left_page" : "Right_page", Icons.RoundedPanel, Paper, V(i == 0 ? -Page_x : Page_x, 0), Page_size);
        UiFactory.CreateImage(book.Transform, "Spine", null, new Color(0.2f, 0.1f, 0.05f, 0.6f), Vector2.Zero, V(8, 810)).RaycastTarget = false;

        // Left page: the voyage in figures.
        var left = pages[0].Transform;
        Label(left, "Title", "log.title", 54, V(0, 320), V(700, 84), Ink, FontStyle.Bold);
        Label(left, "Subtitle", "log.statistics", 32, V(0, 254), V(700, 46), Faded_ink);
        // The order here fixes what each index of stat_values means to Captains_log, so a key
        // can't be moved or inserted without matching the code that fills the values.
        string[] stats = { "log.finds", "log.misses", "log.hints", "log.play_time", "log.levels" };
        var values = new Text?[stats.Length];
        for (int i = 0; i < stats.Length; i++)
        {
            // Lines are centred at 150, 58, -34, -126 and -218, each with its rule 44 lower. A
            // sixth would be centred at -310 and reach -340, into the box of the keys hint, which
            // starts at -332.
            float y = 150 - i * 92;
            UiFactory.CreateImage(left, "Rule_" + i, null, new Color(0.2f, 0.13f, 0.08f, 0.18f), V(0, y - 44), V(660, 2)).RaycastTarget = false;
            var name = Label(left, "Stat_" + i, stats[i], 34, V(-110, y), V(440, 60), Ink);
            name.Alignment = TextAnchor.MiddleLeft;
            var value = FlowStyle.Label(left, "Stat_value_" + i, "", 42, V(230, y), V(220, 60), Ink, FontStyle.Bold);
            value.Alignment = TextAnchor.MiddleRight;
            values[i] = value;
        }
        Label(left, "Keys", "log.keys", 24, V(0, -350), V(700, 36), Faded_ink);

        // Right page: the achievements, a page at a time.
        var right = pages[1].Transform;
        Label(right, "Heading", "log.achievements", 44, V(-70, 332), V(540, 64), Ink, FontStyle.Bold).Alignment = TextAnchor.MiddleLeft;
        var count = FlowStyle.Label(right, "Count", "", 34, V(250, 332), V(200, 60), Gold, FontStyle.Bold);
        count.Alignment = TextAnchor.MiddleRight;
        // A fixed set of rows, made once. Turning the page means new contents for these rows, not
        // new objects.
        var rows = new Captains_log.Row[Rows_per_page];
        for (int i = 0; i < Rows_per_page; i++)
        {
            var r = UiFactory.CreateRect(right, "Row_" + i, V(0, 238 - i * 86), V(700, 84));
            var mark = UiFactory.CreateImage(r.Transform, "Mark", Icons.Star, Gold, V(-316, 6), V(46, 46));
            mark.RaycastTarget = false;
            var name = Row_label(r.Transform, "Name", 28, 25, Ink, FontStyle.Bold);
            var earn = Row_label(r.Transform, "Earn", 22, -4, Faded_ink, FontStyle.Normal);
            var when = Row_label(r.Transform, "When", 20, -28, Gold, FontStyle.Normal);
            rows[i] = new Captains_log.Row { root = r.GameObject, mark = mark, name = name, earn = earn, when = when };
        }
        var page = FlowStyle.Label(right, "Page", "", 28, V(0, -352), V(360, 44), Faded_ink);
        // Both looks of a row, earned and open, are handed over as data, so the component picks
        // between them and the palette stays in this class. previous_button and next_button are
        // still unset here, so nothing that runs during AddComponent may count on them.
        var log = (Captains_log)canvas.GameObject.AddComponent(new Captains_log
        {
            window = window.GameObject,
            main_menu_go = menu_ui.GameObject,
            stat_values = values,
            count_label = count,
            page_label = page,
            rows = rows,
            earned_mark = Icons.Star,
            open_mark = Icons.Ring,
            earned_colour = Gold,
            open_colour = Unearned,
            earned_ink = Ink,
            open_ink = Faded_ink,
            earned_when = Gold,
            open_when = Faded_ink,
        });
        // Made after the log because the handlers capture it. They pass only a step of -1 or 1,
        // with no check here for the first or last page.
        var previous = FlowStyle.IconButton(right, "Previous_page", Icons.ArrowLeft, V(-290, -352), 72, V(0.5f, 0.5f), () => log.Turn(-1));
        var next = FlowStyle.IconButton(right, "Next_page", Icons.ArrowRight, V(290, -352), 72, V(0.5f, 0.5f), () => log.Turn(1));
        var close = FlowStyle.IconButton(book.Transform, "Log_close", Icons.Close, V(-10, -10), 84, V(1, 1), log.Close);
        log.previous_button = previous;
        log.next_button = next;
        open.OnClick.AddListener(log.Open);
        // The audio manager is looked up at each click, not now, so it may be created later; if
        // there is none, the click is silent.
        foreach (var b in new[] { open, previous, next, close })
            b.OnClick.AddListener(() => AudioManager.instance?.Play_ButtonClickSound());
        return log;
    }

    // One line of an achievement row, shrunk to fit when a language's words run long.
    private static Text Row_label(Transform row, string name, float size, float y, Color colour, FontStyle style)
    {
        // The box is 12 higher than the font size, so 28 gives 40. It runs from -265 to 345 and so
        // clears the mark, which ends at -293. The text isn't keyed, because the component writes
        // it for each achievement.
        var t = FlowStyle.Label(row, name, "", size, V(40, y), V(610, size + 12), colour, style);
        t.Alignment = TextAnchor.MiddleLeft;
        Services.Label_fit.On(t);
        return t;
    }

    // A one-line label of the book, shrunk to fit when a language's words run long.
    private static Text Label(Transform parent, string name, string key, float size, Vector2 at, Vector2 box, Color colour, FontStyle style = FontStyle.Normal)
    {
        // Keyed is for labels with a fixed text key, so labels for changing figures are made with
        // FlowStyle.Label directly.
        var t = FlowStyle.Label(parent, name, key, size, at, box, colour, style).Keyed();
        Services.Label_fit.On(t);
        return t;
    }
}
