using System.Collections;
using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Menu;

/// <summary>
/// The islands can hardly be seen past the bow from the title view but cost as much to draw as
/// the ship; they are drawn only while the map is shown or the camera is on its way there.
/// </summary>
public sealed class Menu_map_visibility : Behaviour
{
    public GameObject[] island_pictures = Array.Empty<GameObject>();
    /// <summary>Seconds the camera takes back to the title view, after which the islands go.</summary>
    public float hide_after = 2f;

    private Coroutine? hiding;

    protected override void OnEnable()
    {
        Menu_Events.e_Start_Menu_Level += Started;
        Menu_Events.e_Level_Map_on_off += Map;
    }

    protected override void OnDisable()
    {
        Menu_Events.e_Start_Menu_Level -= Started;
        Menu_Events.e_Level_Map_on_off -= Map;
    }

    private void Started(bool on_map) => Show(on_map);

    private void Map(bool open)
    {
        if (hiding is not null) { StopCoroutine(hiding); hiding = null; }
        if (open) Show(true);
        else hiding = StartCoroutine(Hide_later());
    }

    private IEnumerator Hide_later()
    {
        yield return new WaitForSeconds(hide_after);
        Show(false);
        hiding = null;
    }

    private void Show(bool on)
    {
        foreach (var p in island_pictures) p.SetActive(on);
    }
}
