using Difframa.Engine;

namespace Difframa.Content.Levels;

/// <summary>
/// How a level moves: pieces rise from the depth (height −100) to the ground in
/// <see cref="RiseSeconds"/> on an ease-out curve and sink back in <see cref="SinkSeconds"/>;
/// the camera glides between pieces in <see cref="GlideSeconds"/>.
/// </summary>
public sealed record LevelMotion
{
    public const float Depth = -100f;

    public static readonly LevelMotion Default = new();

    public float RiseSeconds { get; init; } = 1.5f;
    public float SinkSeconds { get; init; } = 1.2f;
    public float GlideSeconds { get; init; } = 2f;

    /// <summary>
    /// Height over rise progress: most of the hundred units go by in the first third, hidden in the
    /// mist, and the piece settles into place slowly with no bounce.
    /// </summary>
    public AnimationCurve RiseCurve(float groundY) => new(
        new Keyframe(0f, Depth, 0f, 330f),
        new Keyframe(0.35f, groundY - 6f, 24f, 24f),
        new Keyframe(1f, groundY, 0f, 0f));

    /// <summary>Height over sink progress, read from 1 down to 0: it leaves slowly, then drops away.</summary>
    public AnimationCurve SinkCurve(float groundY) => new(
        new Keyframe(0f, Depth, 330f, 0f),
        new Keyframe(0.65f, groundY - 6f, 24f, 24f),
        new Keyframe(1f, groundY, 0f, 0f));

    /// <summary>Glide shape: ease in and out.</summary>
    public AnimationCurve GlideCurve() => AnimationCurve.EaseInOut(0, 0, 1, 1);
}
