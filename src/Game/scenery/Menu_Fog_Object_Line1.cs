using System.Collections;
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Game;

// A lane of fog drifting past: the mover slides forward, and banks that pass the end of the
// lane jump back to its start, so the lane never runs out.
public sealed class Menu_Fog_Object_Line1 : Behaviour
{
    // The lane starts at a random point so two menus never open on the same fog.
    public const int Start_spread = 5000;

    // Level data.
    public Transform? main_mover;
    public Transform[] object_left = Array.Empty<Transform>();
    public Transform[] object_right = Array.Empty<Transform>();
    public Transform[] object_center = Array.Empty<Transform>();
    public AnimationCurve Curve_Left_X = AnimationCurve.Constant(0, 1, 0);
    public AnimationCurve Curve_Right_X = AnimationCurve.Constant(0, 1, 0);
    public AnimationCurve Curve_Y = AnimationCurve.Constant(0, 1, 0);
    public Vector2 start_end_Y;
    public float speed = 1f;

    protected override void Start() => StartCoroutine(IE_Drift(Random.Range(0, Start_spread)));

    private IEnumerator IE_Drift(float p)
    {
        while (true)
        {
            p += Time.DeltaTime * speed;
            if (main_mover is not null)
            {
                var m = main_mover.LocalPosition;
                main_mover.LocalPosition = new Vector3(m.X, m.Y, p);
            }
            Side(object_left, Curve_Left_X);
            Side(object_right, Curve_Right_X);
            foreach (var o in object_center)
            {
                if (o is null || o.Position.Z <= start_end_Y.Y) continue;
                var l = o.LocalPosition;
                o.LocalPosition = new Vector3(l.X, l.Y, start_end_Y.X + (l.Z - Math.Abs(start_end_Y.Y)));
            }
            yield return new WaitForSeconds(Time.DeltaTime);
        }
    }

    private void Side(Transform[] side, AnimationCurve curve_x)
    {
        foreach (var o in side)
        {
            if (o is null) continue;
            float zw = o.Position.Z;
            float zl = o.LocalPosition.Z;
            float z = zw > start_end_Y.Y ? start_end_Y.X + zl - Math.Abs(start_end_Y.Y) : zl;
            o.LocalPosition = new Vector3(curve_x.Evaluate(zw), Curve_Y.Evaluate(zl), z);
        }
    }
}
