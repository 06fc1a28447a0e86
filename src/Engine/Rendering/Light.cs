namespace Difframa.Engine.Rendering;

/// <summary>
/// A light. Directional lights shine along the object's forward axis; point lights fade to
/// nothing at <see cref="Range"/>. The first enabled directional light is the sun of the lit
/// shaders; up to four point lights nearest the view are used.
/// </summary>
public sealed class Light : Behaviour
{
    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;

    protected internal override void OnEnable() => RenderWorld.Of(Host).Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(Host).Remove(this);
}
