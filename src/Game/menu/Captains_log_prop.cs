using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.Rendering;

namespace Difframa.Game;

/// <summary>
/// The log book lying on the trophy cabinet: a click on it in the title view opens the
/// captain's log, as its button does. It reads touch 0 (the mouse's left button on the
/// desktop), so a press that a widget took never reaches it. Any ray through the book counts:
/// nothing stands between the title view and the book but the helm's wide collider.
/// </summary>
public sealed class Captains_log_prop : Behaviour
{
    // Configured.
    public Captains_log? log;
    public MENU_MAIN? menu;
    public Camera? view;
    public Collider? book;

    // A click, not a drag, like the finds of a level.
    private const float Click_pixels = 10f;
    private const float Ray_distance = 30f;

    private System.Numerics.Vector2? pressed_at;

    protected override void Update()
    {
        var input = Host.Input;
        if (input.TouchCount == 0) return;
        var touch = input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began) pressed_at = Over_book(touch.Position) ? touch.Position : null;
        else if (touch.Phase == TouchPhase.Ended && pressed_at is { } from)
        {
            pressed_at = null;
            if (System.Numerics.Vector2.Distance(from, touch.Position) < Click_pixels && Over_book(touch.Position))
            {
                AudioManager.instance?.Play_ButtonClickSound();
                log?.Open();
            }
        }
    }

    private bool Over_book(System.Numerics.Vector2 point)
    {
        if (log is null || log.Is_open || view is null || book is null) return false;
        if (menu is null || menu.view != MENU_MAIN.Menu_view.Title || menu.Camera_moving) return false;
        if (MainMenuScript.instance is { Panel_open: true }) return false;
        // The ray from the title view passes the helm's collider first; the book only has to be on it.
        return Physics.RaycastAll(Host, view.ScreenPointToRay(point), Ray_distance).Any(h => h.Collider == book);
    }
}
