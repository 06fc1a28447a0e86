using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Menu;

/// <summary>
/// "Test_Menu_panel_NAME": the ship menu with one of its panels open, for people and the visual
/// tests; "Test_Menu_panel_Title" closes them all and shows a sample balance on the coin labels
/// (the labels only: the stored balance is left alone).
/// </summary>
public static class MenuPanelScenes
{
    public const string Prefix = "Test_Menu_panel_";
    public const int Sample_balance = 1250;
    public static readonly string[] Panels = { "Title", "Exit", "Sound", "Stages", "Shop", "Daily", "Spin" };

    public static void Register(EngineHost host)
    {
        foreach (var panel in Panels)
            host.Scenes.Register(Prefix + panel, scene =>
            {
                MenuCapitanScene.Build(scene);
                scene.CreateObject("Panel_preview").AddComponent(new Menu_panel_preview { panel = panel });
            });
    }
}

/// <summary>Opens one panel of the menu once the menu has started, closing whatever the start opened.</summary>
internal sealed class Menu_panel_preview : Behaviour
{
    public string panel = "";
    private bool done;

    protected override void Update()
    {
        if (done || MainMenuScript.instance is not { } menu) return;
        done = true;
        while (menu.Top_panel is { } open) menu.ClosePanel(open);
        var target = panel switch
        {
            "Exit" => menu.Exit_Panel,
            "Sound" => menu.Setting_Panel,
            "Stages" => menu.Level_Selection,
            "Shop" => menu.Shop_Panel,
            "Daily" => menu.Daily_Reward,
            "Spin" => menu.Spin_Panel,
            _ => null,
        };
        if (target is not null) menu.ShowPanel(target);
        else menu.Set_coin_labels(MenuPanelScenes.Sample_balance);
    }
}
