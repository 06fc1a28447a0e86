using Difframa.Content;
using Difframa.Content.Economy;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.economy;

/// <summary>
/// A run with the persistent services (ads that load at once and pay after a second, the
/// store) and one shop panel, open, in a scene of its own: the menu's with the main menu's two
/// coin labels, or a level's with a hint button whose empty-balance marker shows.
/// </summary>
internal sealed class Shop_world : IDisposable
{
    private const string Quick_ads = "{\"load_delay_seconds\": 0, \"rewarded_seconds\": 1}";

    private readonly GameTestHost t = new();

    /// <param name="managed">For the menu's shop: the menu's panel layer shows and closes it, as on the ship.</param>
    public Shop_world(Shop_kind kind, Action<EngineHost>? before = null, string ads = Quick_ads, bool managed = false)
    {
        Directory.CreateDirectory(t.DataPath);
        File.WriteAllText(Path.Combine(t.DataPath, Ads_settings.File_name), ads);
        t.Load("Boot", PersistentServices.Add);
        Input_Main.Attach(Host);
        Input_Main.Map_Active(Input_Main.keys_Input.Game);
        t.Frames(1);
        // A returning player: the menu's first start would add its free hint to every balance.
        if (kind == Shop_kind.Menu) Host.Prefs.SetInt(MainMenuScript.Game_first_key, 0);
        before?.Invoke(Host);
        t.Load("Shop_test", scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene, "Shop_canvas", 42);
            if (kind == Shop_kind.Menu)
            {
                var menu = (MainMenuScript)scene.CreateObject("Main_menu").AddComponent(new MainMenuScript());
                menu.Coin_Text = UiFactory.CreateText(canvas.Transform, "Coin_Text", "", 30, default, new(200, 50));
                menu.Coins_text_TMP = UiFactory.CreateText(canvas.Transform, "Coins_text_TMP", "", 30, default, new(200, 50));
                MainMenuScript.instance = menu;
                Menu = menu;
            }
            else
            {
                var button = UiFactory.CreateButton(canvas.Transform, "Hint_button", "", default, new(100, 100));
                for (int i = button.Transform.ChildCount; i <= Help_Button.Marker_child; i++)
                    UiFactory.CreateRect(button.Transform, "Child_" + i, default, default);
                Marker = button.Transform.GetChild(Help_Button.Marker_child).GameObject;
                scene.CreateObject("Help_Button").AddComponent(new Help_Button { button_help = button });
            }
            Panel = ShopPanelBuilder.Build(canvas.Transform, kind);
            if (managed && Menu is not null)
            {
                Menu.MainMenu_Panel = UiFactory.CreateRect(canvas.Transform, "MainMenu_Panel", default, default).GameObject;
                Menu.Shop_Panel = Panel.Root;
            }
        });
        t.Frames(1);
        if (managed) Input_Main.Map_Active(Input_Main.keys_Input.Main_menu);
        if (managed && Menu is not null) Menu.Shop_On();
        else Panel!.Open();
        t.Frames(1);
    }

    public EngineHost Host => t.Host;
    public Shop_panel Panel { get; private set; } = null!;
    public Shop_base Shop => Panel.Shop;
    public MainMenuScript? Menu { get; private set; }
    public GameObject? Marker { get; private set; }
    public int Coins => Host.Prefs.GetInt("Coins", -1);
    public int Hints => Host.Prefs.GetInt("Hint", -1);
    public string Message => Panel.Message.Value;
    public bool Popup => Panel.Popup.ActiveSelf;

    public void Frames(int n) => t.Frames(n);

    public void Seconds(double s) => Host.RunSeconds(s);

    public bool Until(Func<bool> condition, int frames = 600) => Host.RunUntil(condition, frames);

    public bool Logged(string line, LogLevel level) => Host.Log.Entries.Any(e => e.Message == line && e.Level == level);

    public void Dispose() => t.Dispose();
}
