/*
 * Builds the panel layer in one call to Build, which splits its output over two places. The coin
 * balance and the button column hang from the title view's own interface, while the panels sit on
 * a separate canvas above it. A MainMenuScript on that canvas joins the two: it receives the
 * panels as fields, and its methods become the click handlers of the column, the quit button and
 * the panels' close buttons. It must therefore exist before the panels that refer to it.
 * Level_list_marks runs apart from this, redrawing the locks and stars of the stage list from
 * button state and saved progress.
 */
using System.Numerics;
using Difframa.Content.Flow;
using Difframa.Content.Services;
using Difframa.Content.Texts;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Menu;

/// <summary>
/// The panel layer of the ship's title view: the coin balance and the buttons of the shop, the
/// daily rewards, the prize wheel, the sound panel and the stage list in a column on the right,
/// and the panels they open (the shop, daily-rewards and wheel panels from their own builders),
/// each over a backdrop that takes every click meant for what lies behind. Laid out for the 1920x1080 reference, like the rest of the menu.
/// </summary>
internal static class MenuPanels
{
    // Over the menu's widgets and the settings window, under the covers and the banner's place.
    public const int Sort_order = 60;

    /// <summary>
    /// The grid is built for this many cells whatever the catalog holds: four rows of five, two
    /// stage buttons in each. A change here also has to fit the window height set in Level_panel.
    /// </summary>
    public const int Levels = 20;
    public const int Entries = Levels * 2;

    /// <summary>
    /// Buttons, Images and Texts list the widgets of the balance and the column, not the contents
    /// of the panels. The scene merges them into the title view's own lists, so a widget added to
    /// the column must also be added to its list here or the title view's transitions will not be
    /// given it.
    /// </summary>
    public sealed record Built(MainMenuScript Script, Canvas Canvas, GameObject Main, Button Shop, Button Daily, Button Spin, Button Sound,
        Button Stages, Button[] Buttons, Image[] Images, Text[] Texts, LevelSelection List, SettingsMenuListener Settings, GameObject Loading);

    private static Vector2 V(float x, float y) => new(x, y);

    /// <param name="title_root">The title view's interface, which carries the balance and the column.</param>
    /// <param name="quit">The title view's quit button: it now asks first.</param>
    public static Built Build(Scene scene, Transform title_root, Button quit, Game_exit exit)
    {
        // Only the panels live on this canvas; the balance and the column go under title_root
        // instead.
        var canvas = UiFactory.CreateCanvas(scene, "Menu_panels", Sort_order);
        var go = canvas.GameObject;

        // Filled as the widgets are made, by the code below and by Column_button, and copied to
        // arrays at the end.
        var images = new List<Image>();
        var texts = new List<Text>();
        var buttons = new List<Button>();
        // After the ship's own buttons, so keyboard focus (which follows the drawing order) starts on Set sail.
        var main = UiFactory.CreateRect(title_root, "MainMenu_Panel", Vector2.Zero, Vector2.Zero);
        // The rect is created with no size, so it has to fill the title root before children
        // anchored to its right edge can line up with the right edge of the screen.
        main.Stretch();

        // The balance, top right, clear of the banner's place in the middle. It stays when a
        // panel hides the buttons, dimmed under the panel's backdrop, so a reward is seen landing.
        var pill = UiFactory.CreateImage(title_root, "Coin_balance", Icons.Pill, FlowStyle.Panel, V(-240, -70), V(320, 84), V(1, 1));
        // Decorative images here give up raycasts so they do not take clicks meant for a button
        // under or around them.
        pill.RaycastTarget = false;
        images.Add(pill);
        var coin = UiFactory.CreateImage(pill.Transform, "Coin", Icons.Coin, Color.White, V(-112, 0), V(60, 60));
        coin.RaycastTarget = false;
        images.Add(coin);
        var coin_text = FlowStyle.Label(pill.Transform, "Coin_Text", "0", 44, V(34, 0), V(220, 70), FlowStyle.Accent, FontStyle.Bold);
        coin_text.Alignment = TextAnchor.MiddleLeft;
        Label_fit.On(coin_text);
        texts.Add(coin_text);

        // Made before the buttons so that it lies behind them. The column runs from y 200 to -200
        // with buttons 88 high, so it covers 244 to -244; a height of 540 leaves 26 units above
        // and below.
        var shade = UiFactory.CreateImage(main.Transform, "Panel_buttons_shade", Icons.RoundedPanel, MenuWidgets.Shade, V(-240, 0), V(460, 540), V(1, 0.5f));
        shade.RaycastTarget = false;
        images.Add(shade);
        Button Column_button(string name, string key, Sprite icon, float y)
        {
            // The click action is empty because the script that handles it does not exist yet; the
            // real listeners are attached near the end of Build. The caption is empty too, since
            // the column adds its own left-aligned label beside the icon.
            var b = FlowStyle.Button(main.Transform, name, "", V(-240, y), V(420, 88), () => { }, false, V(1, 0.5f));
            images.Add(b.GetComponent<Image>()!);
            var picture = UiFactory.CreateImage(b.Transform, "Icon", icon, Color.White, V(-160, 0), V(56, 56));
            picture.RaycastTarget = false;
            images.Add(picture);
            var label = FlowStyle.Label(b.Transform, "Label", key, 34, V(40, 0), V(310, 76), FlowStyle.Ink).Keyed();
            label.Alignment = TextAnchor.MiddleLeft;
            Label_fit.On(label);
            texts.Add(label);
            buttons.Add(b);
            return b;
        }
        var shop = Column_button("Shop", "menu.panels.shop", PanelSprites.Bag, 200);
        var daily = Column_button("Daily_rewards", "menu.panels.daily", PanelSprites.Gift, 100);
        var spin = Column_button("Spin_wheel", "menu.panels.spin", PanelSprites.Wheel, 0);
        var sound = Column_button("Sound_panel", "menu.panels.sound", PanelSprites.Sound_on, -100);
        var stages = Column_button("Stage_list", "menu.panels.stages", PanelSprites.List, -200);
        // The shop's button carries the second balance display.
        var shop_label = shop.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        // Makes room for the badge: the label shrinks from 310 to 190 wide and moves from x 40 to
        // -20, which keeps its left edge at -115 and brings its right edge from 195 back to 75,
        // where the badge begins.
        shop_label.RectTransform.SizeDelta = V(190, 76);
        shop_label.RectTransform.AnchoredPosition = V(-20, 0);
        var badge = UiFactory.CreateImage(shop.Transform, "Coins_badge", Icons.Pill, new Color(0.06f, 0.08f, 0.14f, 0.7f), V(136, 0), V(124, 56));
        badge.RaycastTarget = false;
        images.Add(badge);
        var coins_tmp = FlowStyle.Label(badge.Transform, "Coins_text_TMP", "0", 28, V(0, 0), V(112, 50), FlowStyle.Accent, FontStyle.Bold);
        Label_fit.On(coins_tmp);
        texts.Add(coins_tmp);

        // Created before the panels because their buttons take its methods as handlers. The panel
        // fields stay unset until the assignments below.
        var script = (MainMenuScript)go.AddComponent(new MainMenuScript
        {
            MainMenu_Panel = main.GameObject,
            Coin_Text = coin_text,
            Coins_text_TMP = coins_tmp,
            quit_sequence = exit,
        });

        var root = canvas.Transform;
        var exit_panel = Exit_panel(root, script);
        var (setting_panel, listener) = Setting_panel(root, script);
        // Has to precede Level_panel, which hands this object to the stage list.
        var loading = Loading_panel(root);
        var (level_panel, list) = Level_panel(root, script, loading);
        script.Exit_Panel = exit_panel;
        script.Setting_Panel = setting_panel;
        script.Level_Selection = level_panel;
        // The shop, the daily rewards and the wheel come from their own builders, hidden until opened.
        script.Shop_Panel = Economy.ShopPanelBuilder.Build(root, Economy.Shop_kind.Menu).Root;
        script.Daily_Reward = Economy.DailyRewardsPanelBuilder.Build(root, coin_text, coins_tmp);
        script.Spin_Panel = Economy.SpinWheelPanelBuilder.Build(root);
        // The Escape test looks up the current menu when it is called, not now, and gives false if
        // there is none. A handler that a builder has already set is kept, because the assignment
        // only fills a null.
        foreach (var p in new[] { script.Shop_Panel, script.Daily_Reward, script.Spin_Panel })
        {
            p.SetActive(false);
            // The menu gives its panels their Escape (and the pad's back button); theirs stands aside here.
            if (p.GetComponent<Panel_escape>() is { } escape)
                escape.handled_elsewhere ??= () => MainMenuScript.instance is { } m && m.Hosts(p);
        }
        Offline_watch(script.Shop_Panel);
        // The loading cover was created before the stage list and the three economy panels, so it
        // would be drawn beneath them; moving it to the last place puts it on top. Panels added to
        // this canvas later must come before this step.
        loading.Transform.SetSiblingIndex(loading.Transform.Parent!.ChildCount - 1);

        // Replaces nothing: the column's buttons were made with empty actions, so these listeners
        // give them their effect. The quit button belongs to the title view and is therefore not
        // in the returned Buttons.
        shop.OnClick.AddListener(script.Shop_On);
        daily.OnClick.AddListener(script.Reward_On);
        spin.OnClick.AddListener(script.Spin_On);
        sound.OnClick.AddListener(script.Setting_On);
        stages.OnClick.AddListener(script.PlayLevel);
        quit.OnClick.AddListener(script.Exit_On);
        return new Built(script, canvas, main.GameObject, shop, daily, spin, sound, stages, buttons.ToArray(), images.ToArray(), texts.ToArray(),
            list, listener, loading);
    }

    /// <summary>A panel's frame: the backdrop over everything behind it, a window with its title and a close button.</summary>
    public sealed record Frame(GameObject Root, Transform Window, Button Close);

    /// <summary>
    /// The backdrop is added before the window so that it lies behind it. The frame is returned
    /// already hidden, and callers fill it in that state; the script shows it later. The title sits
    /// 60 units below the top edge, at y 140 for a window 400 high, and is 200 narrower than the
    /// window to stay clear of the close button.
    /// </summary>
    public static Frame Panel_frame(Transform parent, string name, string title_key, Vector2 size, Action close)
    {
        var root = FlowStyle.Stretched(parent, name);
        FlowStyle.Cover(root.Transform, "Backdrop", FlowStyle.Backdrop);
        var window = FlowStyle.PanelBox(root.Transform, "Window", Vector2.Zero, size);
        var title = FlowStyle.Label(window.Transform, "Title", title_key, 48, V(0, size.Y / 2 - 60), V(size.X - 200, 70), MenuWidgets.Title_colour, FontStyle.Bold).Keyed();
        Label_fit.On(title);
        var close_button = FlowStyle.IconButton(window.Transform, "Close", Icons.Close, V(-50, -50), 68, V(1, 1), close);
        root.GameObject.SetActive(false);
        return new Frame(root.GameObject, window.Transform, close_button);
    }

    /// <summary>
    /// Makes a button whose caption follows the language. The blank passed as caption is only a
    /// placeholder, replaced when the label is bound to its key. The label search includes inactive
    /// objects because Panel_frame has already hidden the panel around it.
    /// </summary>
    private static Button Text_button(Transform parent, string name, string key, Vector2 at, Vector2 size, Action click, bool primary = false)
    {
        var b = FlowStyle.Button(parent, name, " ", at, size, click, primary);
        var label = b.GetComponentInChildren<Text>(true)!;
        // Takes 46% of the button's height, capped at 34. Heights of 88 and 76 give 40.5 and 35,
        // so both end at 34; a 60-high button would get 27.6.
        label.FontSize = MathF.Min(34, size.Y * 0.46f);
        label.RectTransform.SizeDelta = size - V(36, 8);
        Localization_string.Bind(label, key);
        Label_fit.On(label);
        return b;
    }

    /// <summary>
    /// The close button and No share one handler, so both ways of declining behave alike; only Yes
    /// goes to the script's confirming method.
    /// </summary>
    private static GameObject Exit_panel(Transform root, MainMenuScript script)
    {
        var f = Panel_frame(root, "Exit_Panel", "menu.panels.exit_title", V(780, 400), script.NO);
        var body = FlowStyle.Label(f.Window, "Body", "menu.panels.exit_body", 32, V(0, 30), V(680, 90), FlowStyle.Dim).Keyed();
        body.Wrap = true;
        Text_button(f.Window, "Yes", "menu.panels.exit_yes", V(-170, -110), V(300, 88), script.Yes, primary: true);
        Text_button(f.Window, "No", "menu.panels.exit_no", V(170, -110), V(300, 88), script.NO);
        return f.Root;
    }

    private static (GameObject, SettingsMenuListener) Setting_panel(Transform root, MainMenuScript script)
    {
        var f = Panel_frame(root, "Setting_Panel", "menu.panels.sound_title", V(820, 700), script.Setting_Close);
        // Added before the switches because their clicks call its methods; the two toggle images
        // are handed to it once the switches exist.
        var listener = (SettingsMenuListener)f.Root.AddComponent(new SettingsMenuListener
        {
            soundOnSprite = PanelSprites.Sound_on,
            soundOffSprite = PanelSprites.Sound_off,
            MusicOnSprite = PanelSprites.Music_on,
            MusicOffSprite = PanelSprites.Music_off,
        });
        // Builds one row and returns the inner picture, not the frame, because the picture is the
        // image the listener's on and off sprites are meant for. The frame is the button's click
        // target, so the picture on top of it must not take raycasts.
        Image Switch(string name, string key, float y, Action toggle)
        {
            var label = FlowStyle.Label(f.Window, name + "_label", key, 36, V(-110, y), V(460, 80), FlowStyle.Ink).Keyed();
            label.Alignment = TextAnchor.MiddleLeft;
            Label_fit.On(label);
            var frame = UiFactory.CreateImage(f.Window, name, Icons.RoundedPanel, FlowStyle.Secondary, V(250, y), V(150, 96));
            var b = frame.GameObject.AddComponent<Button>();
            b.TargetGraphic = frame;
            b.OnClick.AddListener(toggle);
            var picture = UiFactory.CreateImage(frame.Transform, "Picture", PanelSprites.Sound_on, Color.White, Vector2.Zero, V(70, 70));
            picture.RaycastTarget = false;
            return picture;
        }
        listener.soundToggleImage = Switch("Sound_toggle", "menu.panels.sound_effects", 170, listener.ToggleSound);
        listener.MusicToggleImage = Switch("Music_toggle", "menu.panels.music", 50, listener.ToggleMusic);
        Text_button(f.Window, "Privacy", "settings.links.privacy", V(0, -80), V(520, 76), listener.Privacy);
        Text_button(f.Window, "More_games", "settings.links.more_games", V(0, -170), V(520, 76), listener.MoreGames);
        Text_button(f.Window, "Rate_us", "settings.links.rate", V(0, -260), V(520, 76), listener.Rateus);
        return (f.Root, listener);
    }

    private static GameObject Loading_panel(Transform root)
    {
        var cover = FlowStyle.Cover(root, "Loading_Panel", TransitionOverlay.Colour);
        var label = FlowStyle.Label(cover.Transform, "Label", "menu.panels.loading", 48, V(0, 0), V(900, 80), FlowStyle.Ink, FontStyle.Bold).Keyed();
        Label_fit.On(label);
        cover.GameObject.SetActive(false);
        return cover.GameObject;
    }

    // Five levels a row, each with its name and its two stages.
    private static (GameObject, LevelSelection) Level_panel(Transform root, MainMenuScript script, GameObject loading)
    {
        var f = Panel_frame(root, "Level_Selection", "menu.panels.stages_title", V(1600, 850), script.Level_Close);
        var series = Content.Levels.LevelCatalog.Series();
        var play = new Button?[Entries];
        var marks = new List<Level_list_marks.Entry>();
        const float cell_w = 296, cell_h = 164;
        for (int L = 0; L < Levels; L++)
        {
            // Columns are centred on the window and rows go down from y 210. Level 7 is column 2,
            // row 1, so it lands at (0, 34); level 19, the last, lands at (616, -318), still
            // inside the 1600 by 850 window.
            int col = L % 5, row = L / 5;
            var at = V((col - 2) * (cell_w + 12), 210 - row * (cell_h + 12));
            var cell = UiFactory.CreateImage(f.Window, $"Level_{L}", Icons.RoundedPanel, new Color(0.1f, 0.14f, 0.24f, 0.9f), at, V(cell_w, cell_h));
            cell.RaycastTarget = false;
            // Cells past the end of the catalog get an empty key. Their name label stays blank and
            // is not bound to a translation, but their two stage buttons are still made, so every
            // index of the play array is filled.
            string key = L < series.Length ? "level." + series[L].level_name : "";
            var name = FlowStyle.Label(cell.Transform, "Name", key, 28, V(0, 42), V(cell_w - 24, 48), MenuWidgets.Title_colour, FontStyle.Bold);
            if (key.Length > 0) name.Keyed();
            Label_fit.On(name);
            for (int S = 0; S < 2; S++)
            {
                // Level and stage, both from zero, share one flat index: level 3, stage 1 gives 7,
                // and the last entry is 39. LevelSelection receives this number, so the order must
                // match what it expects.
                int index = L * 2 + S;
                var b = FlowStyle.Button(cell.Transform, $"Stage_{S + 1}", " ", V(S == 0 ? -72 : 72, -26), V(132, 76), () => { }, false);
                // Hidden by the list when it opens, as every entry's first child is.
                var pending = UiFactory.CreateImage(b.Transform, "Pending", Icons.Pill, new Color(1, 1, 1, 0.15f), Vector2.Zero, V(132, 76));
                pending.RaycastTarget = false;
                // Puts the picture ahead of the caption the button already carries. If the caption
                // came first, the list would hide that instead.
                pending.Transform.SetSiblingIndex(0);
                var label = b.GetComponentInChildren<Text>(true)!;
                label.FontSize = 26;
                label.RectTransform.SizeDelta = V(116, 60);
                Localization_string.Bind(label, S == 0 ? "stage.1" : "stage.2");
                Label_fit.On(label);
                // The lock and the star are not set to a starting state here; Level_list_marks
                // decides on both.
                var lock_icon = UiFactory.CreateImage(b.Transform, "Lock", Icons.Lock, Color.White, Vector2.Zero, V(40, 40));
                lock_icon.RaycastTarget = false;
                var star = UiFactory.CreateImage(b.Transform, "Finished", Icons.Star, FlowStyle.Accent, V(56, 30), V(30, 30));
                star.RaycastTarget = false;
                play[index] = b;
                marks.Add(new Level_list_marks.Entry(b, label, lock_icon.GameObject, star.GameObject, L, S));
            }
        }
        var list = (LevelSelection)f.Root.AddComponent(new LevelSelection { playButtons = play, Loading_Panel = loading });
        for (int i = 0; i < Entries; i++)
        {
            // A for loop has one variable shared by its closures, so without this copy every
            // button would call PlayLevel with 40, the value left when the loop ends.
            int index = i;
            play[i]!.OnClick.AddListener(() => list.PlayLevel(index));
        }
        f.Root.AddComponent(new Level_list_marks { entries = marks.ToArray() });
        return (f.Root, list);
    }

    // A screen that needs the network carries the watchdog and its notice.
    private static void Offline_watch(GameObject panel)
    {
        // The notice starts hidden, so the watchdog is put on the panel instead of on the notice,
        // where it would be inactive as well.
        var notice = UiFactory.CreateImage(panel.Transform, "Internet_Check", Icons.Pill, new Color(0.45f, 0.1f, 0.1f, 0.95f), V(0, 90), V(1300, 90), V(0.5f, 0));
        notice.RaycastTarget = false;
        var label = FlowStyle.Label(notice.Transform, "Label", "menu.panels.offline", 30, Vector2.Zero, V(1240, 80), FlowStyle.Ink).Keyed();
        label.Wrap = true;
        notice.GameObject.SetActive(false);
        panel.AddComponent(new Check_Internet { Internet_Check = notice.GameObject });
    }
}

/// <summary>The stage list's marks: a lock on every stage not yet open, a star on every finished one.</summary>
internal sealed class Level_list_marks : Behaviour
{
    /// <summary>
    /// Level and Stage count from zero and index the saved Level_finish table directly.
    /// </summary>
    public sealed record Entry(Button Button, Text Label, GameObject Lock, GameObject Star, int Level, int Stage);

    public Entry[] entries = Array.Empty<Entry>();

    /// <summary>
    /// Reads the state after the frame's Update calls, so a button changed there is marked in the
    /// same frame. Openness comes from the button itself, not from the save, which keeps the lock
    /// in step with what can be clicked.
    /// </summary>
    protected override void LateUpdate()
    {
        var game = SL_Data.d_Game;
        foreach (var e in entries)
        {
            bool open = e.Button.Interactable;
            e.Lock.SetActive(!open);
            // The lock is drawn at the centre of the button, where the caption stands, so only one
            // of the two is shown.
            e.Label.Enabled = open;
            // The row check comes before the table lookup because the list can have more levels
            // than the save has rows; such a level simply gets no star. A finished stage whose
            // button is closed shows the lock alone.
            e.Star.SetActive(open && e.Level < D_Game.Level_rows && game.Level_finish[e.Level, e.Stage]);
        }
    }
}
