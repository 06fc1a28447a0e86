/*
 * Start records the light and the hanging position, then launches up to two endless, independent
 * coroutines, one for intensity and one for horizontal sway. Each samples its curve at its own
 * growing time and maps the result, clamped to 0..1, onto a min-max range.
 */
using System.Collections;
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Game;

// A lantern that flickers along a curve and, if asked, sways around where it hangs.
public sealed class Menu_Light : Behaviour
{
    // Level data.
    public Vector2 min_max_intensity = new(0.8f, 1.2f);
    public AnimationCurve curve_intensity = AnimationCurve.Constant(0, 1, 1);
    public float speed = 1f;
    public bool position_move;
    public Vector2 min_max_radius = new(0f, 0.1f);
    public AnimationCurve curve_radius = AnimationCurve.Constant(0, 1, 0);
    public float speed_position = 1f;

    private Light? menu_light;
    private Vector3 start_position;

    protected override void Start()
    {
        menu_light = GetComponent<Light>();
        start_position = Transform.LocalPosition;
        if (menu_light is null) Debug.LogWarning("Menu_Light: no light on this object", this);
        else StartCoroutine(IE_Intensity(menu_light));
        // position_move is read only here, so changing it later has no effect; the sway runs even
        // without a Light.
        if (position_move) StartCoroutine(IE_Position());
    }

    private IEnumerator IE_Intensity(Light light)
    {
        float f = 0f;
        while (true)
        {
            f += speed * Time.DeltaTime;
            float min = min_max_intensity.X, max = min_max_intensity.Y;
            // With the default range, a curve value of 0.5 gives 0.8 + 0.4 * 0.5 = 1.0.
            light.Intensity = min + (max - min) * Math.Clamp(curve_intensity.Evaluate(f), 0f, 1f);
            yield return new WaitForSeconds(Time.DeltaTime);
        }
    }

    private IEnumerator IE_Position()
    {
        float q = 0f;
        while (true)
        {
            q += speed_position * Time.DeltaTime;
            // X samples the curve half a unit ahead of Z, so the two offsets can differ; both are
            // added to start_position and so do not pile up.
            Transform.LocalPosition = new Vector3(start_position.X + Radius(q + 0.5f), start_position.Y, start_position.Z + Radius(q));
            yield return new WaitForSeconds(Time.DeltaTime);
        }
    }

    private float Radius(float u)
    {
        float min = min_max_radius.X, max = min_max_radius.Y;
        return min + (max - min) * Math.Clamp(curve_radius.Evaluate(u), 0f, 1f);
    }
}
