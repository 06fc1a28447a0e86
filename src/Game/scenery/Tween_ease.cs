namespace Difframa.Game;

/// <summary>Easing of a one-shot interface tween: the share of the way travelled at a share of the time.</summary>
public enum Tween_ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    InOutSine,
    OutBack,
}

public static class Tween_ease_curve
{
    // The overshoot of OutBack (the usual 10 %).
    private const float Back = 1.70158f;

    public static float Evaluate(Tween_ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Tween_ease.InQuad => t * t,
            Tween_ease.OutQuad => 1 - (1 - t) * (1 - t),
            Tween_ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2,
            Tween_ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Tween_ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Tween_ease.OutBack => 1 + (Back + 1) * MathF.Pow(t - 1, 3) + Back * MathF.Pow(t - 1, 2),
            _ => t,
        };
    }
}
