using System.Collections;
using System.Numerics;
using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Menu;

/// <summary>
/// The title view looks over the deck from above the captain's spot; walking needs the eye of a
/// person. When roaming starts the view sinks to eye height, and once roaming has ended (the
/// body is back at its spot behind the white flash) it returns to the title view's place.
/// </summary>
public sealed class Menu_eye_height : Behaviour
{
    public Transform? view;
    public Transform? title_marker;
    public Rigidbody? body;
    public Vector3 eye = new(0, MenuCapitanScene.Eye_height, 0);
    public float seconds_down = 0.45f;

    private Coroutine? running;

    protected override void OnEnable() => Menu_Events.e_Move_start_end += Moved;
    protected override void OnDisable() => Menu_Events.e_Move_start_end -= Moved;

    private void Moved(bool roaming, float speed)
    {
        if (running is not null) StopCoroutine(running);
        running = StartCoroutine(roaming ? Down() : Back());
    }

    private IEnumerator Down()
    {
        if (view is null) yield break;
        var from = view.LocalPosition;
        for (float t = 0; t < 1f; t += Time.DeltaTime / seconds_down)
        {
            float k = t * t * (3 - 2 * t);
            view.LocalPosition = Vector3.Lerp(from, eye, k);
            yield return null;
        }
        view.LocalPosition = eye;
    }

    // The walker turns kinematic again in the frame it is put back; the view follows it there.
    private IEnumerator Back()
    {
        if (view is null || title_marker is null) yield break;
        while (body is not null && !body.IsKinematic) yield return null;
        view.LocalPosition = title_marker.LocalPosition;
    }
}
