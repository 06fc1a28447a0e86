using System.Numerics;

namespace Difframa.Engine.Rendering;

/// <summary>
/// What a renderer draws with: a shader, named colour, float, vector and texture properties,
/// keywords and a render queue (below 2501 opaque, from 2501 transparent). Copies are
/// independent, so a component can tint its own copy without touching the shared one.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, Color> colors = new();
    private readonly Dictionary<string, float> floats = new();
    private readonly Dictionary<string, Vector4> vectors = new();
    private readonly Dictionary<string, Texture2D?> textures = new();
    private readonly HashSet<string> keywords = new();
    private Shader shader;
    private int? renderQueue;
    private static int nextId;

    /// <summary>Process-unique, for stable sorting of draws.</summary>
    internal int Id { get; } = Interlocked.Increment(ref nextId);

    public Material(string shaderName) : this(Shader.Find(shaderName)) { }

    public Material(Shader shader)
    {
        this.shader = shader;
        Name = shader.Name;
        colors["_Color"] = Color.White;
    }

    /// <summary>A copy with the same shader, properties, keywords and queue.</summary>
    public Material(Material source)
    {
        shader = source.shader;
        Name = source.Name;
        renderQueue = source.renderQueue;
        foreach (var kv in source.colors) colors[kv.Key] = kv.Value;
        foreach (var kv in source.floats) floats[kv.Key] = kv.Value;
        foreach (var kv in source.vectors) vectors[kv.Key] = kv.Value;
        foreach (var kv in source.textures) textures[kv.Key] = kv.Value;
        keywords.UnionWith(source.keywords);
    }

    public string Name { get; set; }

    public Shader Shader
    {
        get => shader;
        set { shader = value; Changed(); }
    }

    /// <summary>Bumped on every change; the backend uploads properties only when it moved.</summary>
    public int Version { get; private set; }

    /// <summary>The drawing order; the shader's own queue unless set.</summary>
    public int RenderQueue
    {
        get => renderQueue ?? shader.RenderQueue;
        set { renderQueue = value; Changed(); }
    }

    public bool IsTransparent => RenderQueue >= Shader.TransparentQueueStart;

    /// <summary>The main colour, property "_Color".</summary>
    public Color Color
    {
        get => GetColor("_Color");
        set => SetColor("_Color", value);
    }

    public Texture2D? MainTexture
    {
        get => GetTexture("_MainTex");
        set => SetTexture("_MainTex", value);
    }

    public bool HasProperty(string name) =>
        colors.ContainsKey(name) || floats.ContainsKey(name) || vectors.ContainsKey(name) || textures.ContainsKey(name);

    public void SetColor(string name, Color value) { colors[name] = value; Changed(); }

    /// <summary>The colour property, or black when the material has none of that name.</summary>
    public Color GetColor(string name) => colors.TryGetValue(name, out var c) ? c : Color.Black;

    public bool HasColor(string name) => colors.ContainsKey(name);

    public void SetFloat(string name, float value) { floats[name] = value; Changed(); }

    /// <summary>The float property, or 0 when the material has none of that name.</summary>
    public float GetFloat(string name) => floats.TryGetValue(name, out var f) ? f : 0f;

    public bool HasFloat(string name) => floats.ContainsKey(name);

    public void SetVector(string name, Vector4 value) { vectors[name] = value; Changed(); }

    public Vector4 GetVector(string name) => vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;

    public bool HasVector(string name) => vectors.ContainsKey(name);

    public void SetTexture(string name, Texture2D? texture) { textures[name] = texture; Changed(); }

    public Texture2D? GetTexture(string name) => textures.TryGetValue(name, out var t) ? t : null;

    public void EnableKeyword(string keyword) { if (keywords.Add(keyword)) Changed(); }

    public void DisableKeyword(string keyword) { if (keywords.Remove(keyword)) Changed(); }

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    public IReadOnlyCollection<string> ShaderKeywords => keywords;

    public IReadOnlyDictionary<string, Color> Colors => colors;
    public IReadOnlyDictionary<string, float> Floats => floats;
    public IReadOnlyDictionary<string, Vector4> Vectors => vectors;
    public IReadOnlyDictionary<string, Texture2D?> Textures => textures;

    private void Changed() => Version++;

    public override string ToString() => $"{Name} ({shader.Name})";
}
