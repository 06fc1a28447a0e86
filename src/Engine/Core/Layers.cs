namespace Difframa.Engine;

/// <summary>
/// Render and ray-query layers by name (32 of them). The engine's own names come first; the
/// game's names are fixed here too so a layer index means the same thing in every scene.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int LeftItems = 6;
    public const int RightItems = 7;
    public const int Levels = 8;
    public const int Cat = 9;

    private static readonly string[] names = new string[32];

    static Layers()
    {
        names[Default] = "Default";
        names[TransparentFX] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[Water] = "Water";
        names[UI] = "UI";
        names[LeftItems] = "Left_Items";
        names[RightItems] = "Right_Items";
        names[Levels] = "Levels";
        names[Cat] = "Cat";
        names[10] = "Ship";
        names[11] = "Walls";
        names[12] = "Effects";
        names[13] = "Down_Barier";
    }

    /// <summary>The index of a layer name, or -1 when there is no such layer.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(names, name);

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] ?? "" : "";
}

/// <summary>A set of layers as a bit mask.</summary>
public readonly record struct LayerMask(int Value)
{
    public static readonly LayerMask Everything = new(~0);
    public static readonly LayerMask Nothing = new(0);

    public bool Contains(int layer) => layer is >= 0 and < 32 && (Value & (1 << layer)) != 0;

    public static LayerMask GetMask(params string[] layerNames)
    {
        int v = 0;
        foreach (var n in layerNames)
        {
            int l = Layers.NameToLayer(n);
            if (l >= 0) v |= 1 << l;
        }
        return new LayerMask(v);
    }

    public static LayerMask Of(params int[] layers)
    {
        int v = 0;
        foreach (var l in layers) v |= 1 << l;
        return new LayerMask(v);
    }

    public static implicit operator int(LayerMask m) => m.Value;
}
