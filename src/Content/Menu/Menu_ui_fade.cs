using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Content.Menu;

/// <summary>
/// Keeps the labels and pictures inside a widget as opaque as the widget's own image, so a
/// component that fades only that image (a key hint, a panel) fades what is drawn on it too.
/// </summary>
public sealed class Menu_ui_fade : Behaviour
{
    public Image? source;
    public Graphic[] followers = Array.Empty<Graphic>();
    private float[] authored = Array.Empty<float>();
    private float source_authored = 1f;

    protected override void Awake()
    {
        authored = followers.Select(f => f.Color.A).ToArray();
        if (source is not null && source.Color.A > 0f) source_authored = source.Color.A;
    }

    protected override void LateUpdate()
    {
        if (source is null) return;
        float k = source.Enabled && source.GameObject.ActiveInHierarchy ? Math.Clamp(source.Color.A / source_authored, 0f, 1f) : 0f;
        for (int i = 0; i < followers.Length; i++)
        {
            var f = followers[i];
            f.Color = f.Color.WithAlpha(authored[i] * k);
            f.Enabled = k > 0f;
        }
    }
}
