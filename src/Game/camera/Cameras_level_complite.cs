using System.Collections;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Game;

/// <summary>
/// Turns the split screen into one full-screen view at level end, and starts the divider and
/// overlay presentation at the same speed.
/// </summary>
public sealed class Cameras_level_complite : Behaviour
{
    // The views switch when the overlay, running at the same speed, is at its opaque midpoint.
    private const float SwitchProgress = 0.5f;

    public Camera? left_camera;
    public Camera? right_camera;

    /// <summary>Width share of the left view.</summary>
    public float ratio = 0.5f;

    /// <summary>Progress per second of the collapse and of the overlay.</summary>
    public float speed_camera_off = 1f;

    protected override void OnEnable() => Dioram_controller.Subscribe_Level_complite(Cameras_move);

    protected override void OnDisable() => Dioram_controller.Unsubscribe_Level_complite(Cameras_move);

    public void Cameras_move(bool value_start)
    {
        Menu_Events.e_Level_complite_line?.Invoke(value_start, speed_camera_off);
        if (value_start) One_view();
        else StartCoroutine(IE_Cameras_move());
    }

    private IEnumerator IE_Cameras_move()
    {
        float t = 0;
        while (true)
        {
            if (t >= SwitchProgress)
            {
                One_view();
                yield break;
            }
            t += Time.DeltaTime * speed_camera_off;
            yield return null;
        }
    }

    private void One_view()
    {
        ratio = 1;
        if (left_camera is not null) left_camera.Rect = new Rect(0, 0, 1, 1);
        if (right_camera is not null)
        {
            right_camera.Rect = new Rect(1, 0, 0, 1);
            right_camera.Enabled = false;
        }
    }
}
