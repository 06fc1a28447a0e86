using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// Moves, scales and turns an element back and forth between two ends at steady speeds; each end
// reached swaps the ends, so the motion ping-pongs for ever. Under reduced motion the element
// stands at its rest pose (as it was when the animation first ran) and starts again from there
// when the choice is switched off.
public sealed class UIAnimation : Behaviour
{
    // Squared distance under which a position or scale counts as arrived.
    private const float Arrived = 1e-10f;
    // Rotations closer than this (dot product) count as the same.
    private const float Same_rotation = 0.999999f;

    /// <summary>The animated element; its own object when not set.</summary>
    public Transform? target;
    public Vector3 startPosition, endPosition;
    public float posSpeed = 10f;
    public Vector3 startScale = Vector3.One, endScale = Vector3.One;
    public float scaleSpeed = 1f;
    public Vector3 startRotation, endRotation;
    public float rotSpeed = 90f;
    public bool animatePosition, animateScale, animateRotation;

    private Transform Element => target ?? Transform;

    private Accessibility_settings? access;
    private Vector3 rest_position, rest_scale;
    private Quaternion rest_rotation;

    protected override void Start()
    {
        access = Accessibility_settings.Of(Host);
        var e = Element;
        rest_position = Position(e);
        rest_scale = e.LocalScale;
        rest_rotation = e.LocalRotation;
    }

    protected override void Update()
    {
        var e = Element;
        if (access is { Reduce_motion: true })
        {
            Rest(e);
            return;
        }
        float dt = Time.DeltaTime;
        if (animatePosition) Set_position(e, Move_towards(Position(e), endPosition, posSpeed * dt));
        if (Vector3.DistanceSquared(Position(e), endPosition) < Arrived) SwapPositions();

        if (animateScale) e.LocalScale = Move_towards(e.LocalScale, endScale, scaleSpeed * dt);
        if (Vector3.DistanceSquared(e.LocalScale, endScale) < Arrived) SwapScales();

        var goal = Quat.Euler(endRotation);
        if (animateRotation)
        {
            var now = e.LocalRotation;
            e.LocalRotation = MathF.Abs(Quaternion.Dot(now, goal)) > Same_rotation ? goal : Quat.RotateTowards(now, goal, rotSpeed * dt);
        }
        if (MathF.Abs(Quaternion.Dot(e.LocalRotation, goal)) > Same_rotation) SwapRotations();
    }

    // Only what is away from rest is set: a still element is not drawn again every frame.
    private void Rest(Transform e)
    {
        if (animatePosition && Position(e) != rest_position) Set_position(e, rest_position);
        if (animateScale && e.LocalScale != rest_scale) e.LocalScale = rest_scale;
        if (animateRotation && e.LocalRotation != rest_rotation) e.LocalRotation = rest_rotation;
    }

    private static Vector3 Move_towards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        float length = d.Length();
        return length <= maxStep || length == 0 ? to : from + d / length * maxStep;
    }

    // An interface element's local position is its anchored position.
    private static Vector3 Position(Transform t) =>
        t.GameObject.GetComponent<RectTransform>() is { } r ? new Vector3(r.AnchoredPosition, 0) : t.LocalPosition;

    private static void Set_position(Transform t, Vector3 p)
    {
        if (t.GameObject.GetComponent<RectTransform>() is { } r) r.AnchoredPosition = new Vector2(p.X, p.Y);
        else t.LocalPosition = p;
    }

    public void SwapPositions() => (startPosition, endPosition) = (endPosition, startPosition);

    public void SwapScales() => (startScale, endScale) = (endScale, startScale);

    public void SwapRotations() => (startRotation, endRotation) = (endRotation, startRotation);
}
