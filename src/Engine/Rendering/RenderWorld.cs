namespace Difframa.Engine.Rendering;

/// <summary>
/// Everything of one host that the backend draws this frame: the enabled renderers, lights,
/// outlines, particle systems, overlays, and pending screenshot requests. Components add
/// themselves when enabled and leave when disabled, so the lists hold only live, active ones.
/// </summary>
public sealed class RenderWorld
{
    private readonly Registry<MeshRenderer> renderers = new();
    private readonly Registry<Light> lights = new();
    private readonly Registry<Outline> outlines = new();
    private readonly Registry<ParticleSystem> particles = new();
    private readonly Registry<ScreenOverlay> overlays = new();
    private readonly List<ScreenshotRequest> screenshots = new();

    public static RenderWorld Of(EngineHost host) => host.Service(static _ => new RenderWorld());

    public IReadOnlyList<MeshRenderer> Renderers => renderers.Items;
    public IReadOnlyList<Light> Lights => lights.Items;
    public IReadOnlyList<Outline> Outlines => outlines.Items;
    public IReadOnlyList<ParticleSystem> ParticleSystems => particles.Items;
    public IReadOnlyList<ScreenOverlay> Overlays => overlays.Items;

    /// <summary>Screenshots asked for and not yet taken; the backend takes them after drawing a frame.</summary>
    public IReadOnlyList<ScreenshotRequest> PendingScreenshots => screenshots;

    internal void Add(MeshRenderer r) => renderers.Add(r);
    internal void Remove(MeshRenderer r) => renderers.Remove(r);
    internal void Add(Light l) => lights.Add(l);
    internal void Remove(Light l) => lights.Remove(l);
    internal void Add(Outline o) => outlines.Add(o);
    internal void Remove(Outline o) => outlines.Remove(o);
    internal void Add(ParticleSystem p) => particles.Add(p);
    internal void Remove(ParticleSystem p) => particles.Remove(p);
    internal void Add(ScreenOverlay o) => overlays.Add(o);
    internal void Remove(ScreenOverlay o) => overlays.Remove(o);

    internal void AddScreenshot(ScreenshotRequest r) => screenshots.Add(r);

    /// <summary>Hands the pending requests to the backend and clears the list.</summary>
    public ScreenshotRequest[] TakeScreenshotRequests()
    {
        if (screenshots.Count == 0) return Array.Empty<ScreenshotRequest>();
        var all = screenshots.ToArray();
        screenshots.Clear();
        return all;
    }

    private sealed class Registry<T> where T : class
    {
        private readonly List<T> items = new();
        private readonly HashSet<T> set = new(ReferenceEqualityComparer.Instance);

        public IReadOnlyList<T> Items => items;

        public void Add(T item) { if (set.Add(item)) items.Add(item); }

        public void Remove(T item) { if (set.Remove(item)) items.Remove(item); }
    }
}
