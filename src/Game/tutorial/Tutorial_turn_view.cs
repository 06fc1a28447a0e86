using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// A little diorama drawn flat in a tutorial window that turns as its pivot turns: each prop
// stands on a circle round the pivot, nearer props lower, larger and in front.
public sealed class Tutorial_turn_view : Behaviour
{
    // Far props shrink to this share of their size.
    private const float Far_scale = 0.72f;

    /// <summary>The object spun about its vertical axis (by <see cref="TR_rotate_camera"/>).</summary>
    public Transform? pivot;
    public RectTransform[] props = Array.Empty<RectTransform>();
    /// <summary>Where each prop stands on the circle, in degrees.</summary>
    public float[] prop_angles = Array.Empty<float>();
    public Vector2 radius = new(90, 26);
    public Vector2 centre;

    private readonly List<(float depth, RectTransform prop)> order = new();

    protected override void LateUpdate()
    {
        if (pivot is null) return;
        float yaw = pivot.LocalEulerAngles.Y;
        order.Clear();
        for (int i = 0; i < props.Length && i < prop_angles.Length; i++)
        {
            float a = (yaw + prop_angles[i]) * MathF.PI / 180f;
            float near = -MathF.Cos(a);
            var p = props[i];
            p.AnchoredPosition = centre + new Vector2(MathF.Sin(a) * radius.X, -near * radius.Y);
            float s = Far_scale + (1 - Far_scale) * (near + 1) / 2;
            p.Transform.LocalScale = new Vector3(s, s, 1);
            order.Add((near, p));
        }
        // Far to near, so nearer props are drawn over farther ones.
        order.Sort((x, y) => x.depth.CompareTo(y.depth));
        int first = order.Count == 0 ? 0 : order.Min(o => o.prop.Transform.GetSiblingIndex());
        for (int i = 0; i < order.Count; i++) order[i].prop.Transform.SetSiblingIndex(first + i);
    }
}
