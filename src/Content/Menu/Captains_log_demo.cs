using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Menu;

/// <summary>For the demo scene: opens the captain's log at a set time (and turns to a page), for screenshots.</summary>
public sealed class Captains_log_demo : Behaviour
{
    public const string Scene_name = "Demo_captains_log";

    public float open_at = 1.5f;
    public int page;

    private bool done;
    private float started;

    public static void Register(EngineHost host) => host.Scenes.Register(Scene_name, scene =>
    {
        MenuCapitanScene.Build(scene);
        MenuPanelScenes.As_returning_player(scene);
        scene.CreateObject("Captains_log_demo").AddComponent<Captains_log_demo>();
    });

    protected override void Start() => started = Time.Time;

    protected override void Update()
    {
        if (done || Time.Time - started < open_at || Captains_log.st is not { } log) return;
        done = true;
        // A first start's daily gift would cover the book.
        for (int i = 0; i < 8 && MainMenuScript.instance?.Top_panel is { } panel; i++) MainMenuScript.instance.ClosePanel(panel);
        log.Open();
        log.Turn(page);
    }
}
