namespace Difframa.Engine.Rendering;

/// <summary>
/// A named shader of the engine's library. The backend owns the program; this side knows the
/// name, the default render queue and how the output is blended. Unknown names resolve to the
/// stylised lit shader under their own name, so authored names never break drawing.
/// </summary>
public sealed class Shader
{
    /// <summary>Stylised lit: directional light, hemisphere ambient, point lights, fog; "_EMISSION" keyword.</summary>
    public const string Lit = "Difframa/Lit";

    /// <summary>Found item: "_Color_Add" tint over "_Color", "_Metallic", "_Smoothness", reveal sweep "_Line" 0..0.5.</summary>
    public const string ItemFind = "Difframa/Item_Find";

    /// <summary>Translucent, alpha of "_Color" scaled by "_Multiply" (the hint sphere).</summary>
    public const string Alpha = "Shader Graphs/Alpha";

    /// <summary>Fog layer: "_FogColor", "_Softness", and reveal floats each with a vector "NAME_Area" (x, z, radius).</summary>
    public const string FogLayer = "Difframa/Fog_Layer";

    /// <summary>Additive particles tinted by "_Emission_Color".</summary>
    public const string ParticlesAdditive = "Particles/Additive";

    /// <summary>Unlit "_Color" times vertex colour and "_MainTex".</summary>
    public const string Unlit = "Difframa/Unlit";

    /// <summary>Unlit and alpha blended.</summary>
    public const string UnlitTransparent = "Difframa/Unlit_Transparent";

    /// <summary>Animated sea: "_Color" shallow, "_DeepColor", "_WaveHeight", "_WaveScale".</summary>
    public const string Water = "Difframa/Water";

    /// <summary>
    /// Sky dome gradient: "_SkyTop", "_SkyHorizon", "_SkyBottom", sun from the directional light.
    /// Drawn after the opaque objects (queue 2400) so only the sky that shows is shaded.
    /// </summary>
    public const string Sky = "Difframa/Sky";

    /// <summary>Depth only: an invisible copy whose outline is still drawn.</summary>
    public const string OutlineVoid = "Difframa/Outline_Void";

    public const int QueueBackground = 1000;
    public const int QueueGeometry = 2000;
    public const int QueueSkybox = 2400;
    public const int QueueAlphaTest = 2450;
    public const int QueueTransparent = 3000;

    /// <summary>First queue drawn as transparent (far to near, no depth writes).</summary>
    public const int TransparentQueueStart = 2501;

    private static readonly Dictionary<string, Shader> known = new()
    {
        [Lit] = new(Lit, Lit, QueueGeometry, ShaderBlend.Opaque),
        [ItemFind] = new(ItemFind, ItemFind, QueueGeometry, ShaderBlend.Opaque),
        [Alpha] = new(Alpha, Alpha, QueueTransparent, ShaderBlend.Alpha),
        [FogLayer] = new(FogLayer, FogLayer, QueueTransparent, ShaderBlend.Alpha),
        [ParticlesAdditive] = new(ParticlesAdditive, ParticlesAdditive, QueueTransparent, ShaderBlend.Additive),
        [Unlit] = new(Unlit, Unlit, QueueGeometry, ShaderBlend.Opaque),
        [UnlitTransparent] = new(UnlitTransparent, UnlitTransparent, QueueTransparent, ShaderBlend.Alpha),
        [Water] = new(Water, Water, QueueGeometry, ShaderBlend.Opaque),
        [Sky] = new(Sky, Sky, QueueSkybox, ShaderBlend.Background),
        [OutlineVoid] = new(OutlineVoid, OutlineVoid, QueueAlphaTest, ShaderBlend.DepthOnly),
    };

    private static readonly object unknownLock = new();
    private static readonly Dictionary<string, Shader> unknown = new();

    private Shader(string name, string program, int queue, ShaderBlend blend)
    {
        Name = name;
        Program = program;
        RenderQueue = queue;
        Blend = blend;
    }

    public string Name { get; }

    /// <summary>The library program that draws it (one of the names above).</summary>
    public string Program { get; }

    public int RenderQueue { get; }
    public ShaderBlend Blend { get; }

    /// <summary>False when the name is not one of the library's and the lit shader stands in.</summary>
    public bool IsKnown => known.ContainsKey(Name);

    public static IEnumerable<string> KnownNames => known.Keys;

    /// <summary>The shader of that name; unknown names get the lit program.</summary>
    public static Shader Find(string name)
    {
        if (known.TryGetValue(name, out var s)) return s;
        lock (unknownLock)
        {
            if (!unknown.TryGetValue(name, out s)) unknown[name] = s = new Shader(name, Lit, QueueGeometry, ShaderBlend.Opaque);
            return s;
        }
    }

    public override string ToString() => Name;
}
