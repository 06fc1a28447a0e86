using System.Collections.Concurrent;

namespace Difframa.Content.Props;

/// <summary>
/// A reusable model: a key naming its shape and colours, and the code that paints it. Props with
/// equal keys share one mesh, so repeated scenery draws as one batch and colliders share one tree.
/// </summary>
public sealed class Prop
{
    private static readonly ConcurrentDictionary<string, Lazy<PropModel>> models = new();
    private readonly Action<PropPainter> paint;

    /// <param name="key">Names everything the painter depends on; two different looks must never share a key.</param>
    /// <param name="paint">Paints the prop standing on the origin, its front towards −Z.</param>
    /// <param name="solid">A large solid (a house, a wall): as an item it is tapped on its own shape, never on a box around it.</param>
    public Prop(string key, Action<PropPainter> paint, bool solid = false)
    {
        Key = key;
        this.paint = paint;
        Solid = solid;
    }

    public string Key { get; }

    public bool Solid { get; }

    /// <summary>The painted model, built once per key for the whole run.</summary>
    public PropModel Model => models.GetOrAdd(Key, _ => new Lazy<PropModel>(Paint)).Value;

    private PropModel Paint()
    {
        var painter = new PropPainter();
        paint(painter);
        return painter.Build(Key);
    }

    public override string ToString() => Key;
}
