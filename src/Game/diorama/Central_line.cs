using System.Collections;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// The divider between the two halves of the split screen, and the full-screen overlay that hides
// the switch to one view at the end of a level.
public sealed class Central_line : Behaviour
{
    // The overlay is opaque here (the curve is authored so): the divider goes and the camera jumps.
    public const float Midpoint = 0.5f;

    // Level data.
    public Image? central_line_image;
    public Image? front_complite;
    public AnimationCurve alpha_front_complite_curve = new(new Keyframe(0, 0), new Keyframe(Midpoint, 1), new Keyframe(1, 0));

    protected override void OnEnable() => Menu_Events.e_Level_complite_line += Updatee_Line;

    protected override void OnDisable() => Menu_Events.e_Level_complite_line -= Updatee_Line;

    /// <summary>start: the level was complete when it opened, so the divider simply goes; otherwise the overlay plays at that speed.</summary>
    public void Updatee_Line(bool value_start, float value_speed)
    {
        if (value_start) Divider_off();
        else StartCoroutine(Overlay(value_speed));
    }

    // Without an overlay the timing still holds: the camera must jump at the midpoint.
    private IEnumerator Overlay(float speed)
    {
        front_complite?.GameObject.SetActive(true);
        float t = 0;
        bool half = false;
        var colour = front_complite?.Color ?? Color.White;
        while (true)
        {
            if (t >= 1f)
            {
                front_complite?.GameObject.SetActive(false);
                yield break;
            }
            t += Time.DeltaTime * speed;
            if (!half && t >= Midpoint)
            {
                t = Midpoint;
                half = true;
                Divider_off();
                Menu_Events.e_End_level_alpha_front_full?.Invoke();
            }
            if (front_complite is not null) front_complite.Color = colour.WithAlpha(alpha_front_complite_curve.Evaluate(t));
            yield return null;
        }
    }

    private void Divider_off() => central_line_image?.GameObject.SetActive(false);
}
