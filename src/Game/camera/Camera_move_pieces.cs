using System.Collections;
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// Carries the camera rig to the point it orbits: at once, or in a timed glide during which
/// taps are blocked.
/// </summary>
public sealed class Camera_move_pieces : Behaviour
{
    // Lets the frame that asked for the glide finish (piece swaps, counter) before the camera moves.
    private const float GlideDelaySeconds = 0.1f;

    public delegate void E_Block_Button_Move(bool block);
    private static event E_Block_Button_Move? e_Block_Button_Move;
    public static void Subscribe_Block_Button_Move(E_Block_Button_Move h) => e_Block_Button_Move += h;
    public static void Unsubscribe_Block_Button_Move(E_Block_Button_Move h) => e_Block_Button_Move -= h;

    public Transform? this_transform;

    /// <summary>Glide progress per second.</summary>
    public float speed_camera_move = 1f;

    /// <summary>Fraction of the way over progress 0..1.</summary>
    public AnimationCurve curve_camera_move = AnimationCurve.Linear(0, 0, 1, 1);

    // Glides that raised their block and have not yet lifted it.
    private int blocking_glides;

    protected override void Awake() => this_transform = Transform;

    protected override void OnEnable() => Dioram_controller.Subscribe_Point_pieces(Move_Camera_main);

    protected override void OnDisable()
    {
        Dioram_controller.Unsubscribe_Point_pieces(Move_Camera_main);
        // The glides stop with the component; lift their blocks so taps are not left frozen.
        for (; blocking_glides > 0; blocking_glides--) e_Block_Button_Move?.Invoke(false);
    }

    public void Move_Camera_main(Vector3 position_point, bool momental)
    {
        if (momental) (this_transform ?? Transform).Position = position_point;
        else StartCoroutine(IE_Move_Camera(position_point));
    }

    private IEnumerator IE_Move_Camera(Vector3 b)
    {
        yield return new WaitForSeconds(GlideDelaySeconds);
        var root = this_transform ?? Transform;
        Vector3 a = root.Position;
        float w = 0;
        blocking_glides++;
        e_Block_Button_Move?.Invoke(true);
        while (true)
        {
            if (w >= 1)
            {
                blocking_glides--;
                e_Block_Button_Move?.Invoke(false);
                yield break;
            }
            w += speed_camera_move * Time.DeltaTime;
            float k = Mathf.Clamp01(curve_camera_move.Evaluate(w));
            root.Position = a + (b - a) * k;
            yield return null;
        }
    }
}
