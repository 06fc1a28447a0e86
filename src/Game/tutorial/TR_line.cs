using System.Collections;
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// Glides an object along the line between two points, at the fraction its curve gives for a
// running parameter; the curve's wrap decides whether the motion repeats or swings back.
public sealed class TR_line : Behaviour
{
    public Transform? point_camera;
    public Transform? point_1;
    public Transform? point_2;
    public AnimationCurve curveeee = AnimationCurve.Linear(0, 0, 1, 1);
    public float point;
    public bool updater = true;
    /// <summary>Parameter units per second.</summary>
    public float speed = 1f;

    protected override void Start() => StartCoroutine(Line());

    private IEnumerator Line()
    {
        while (true)
        {
            if (updater) point += Time.DeltaTime * speed;
            float f = Mathf.Clamp01(curveeee.Evaluate(point));
            Place(f);
            yield return null;
        }
    }

    // Interface elements are placed by their positions in the parent (the ends are siblings of
    // the moved element); objects in the world by their world positions.
    private void Place(float f)
    {
        if (point_camera is null || point_1 is null || point_2 is null) return;
        var moved = point_camera.GameObject.GetComponent<RectTransform>();
        var a = point_1.GameObject.GetComponent<RectTransform>();
        var b = point_2.GameObject.GetComponent<RectTransform>();
        if (moved is not null && a is not null && b is not null)
            moved.LocalPosition = a.LocalPosition + (b.LocalPosition - a.LocalPosition) * f;
        else
            point_camera.Position = point_1.Position + (point_2.Position - point_1.Position) * f;
    }
}
