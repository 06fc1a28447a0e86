namespace Difframa.Engine.Rendering;

/// <summary>
/// Draws a coloured rim around the meshes of this object and its children while enabled.
/// Width 1 is 2.5 pixels of a 1080-pixel-high view (scaled with the view's height). Added disabled is
/// the usual start: configure, then enable to start drawing.
/// </summary>
public sealed class Outline : Behaviour
{
    public Color OutlineColor { get; set; } = Color.White;
    public float OutlineWidth { get; set; } = 2f;
    public OutlineMode OutlineMode { get; set; } = OutlineMode.OutlineVisible;

    protected internal override void OnEnable() => RenderWorld.Of(Host).Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(Host).Remove(this);

    /// <summary>The enabled renderers of this object and its active children (fills the list given).</summary>
    public void CollectRenderers(List<MeshRenderer> into)
    {
        into.Clear();
        Collect(Transform, into);
    }

    private static void Collect(Transform t, List<MeshRenderer> into)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is MeshRenderer r && r.IsActiveAndEnabled) into.Add(r);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), into);
    }
}
