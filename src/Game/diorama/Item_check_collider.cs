using System.Collections;
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Game;

// The tappable side of one copy of a difference, and the marks a find puts on it.
public sealed class Item_check_collider : Behaviour
{
    public const float Outline_width = 1.2f;
    // The line reveal sweeps the found material's "_Line" from 0 up to this.
    public const float Line_end = 0.5f;
    // Marks stay a moment into the end presentation before they go.
    private const float Level_end_delay = 0.25f;

    public Item_Find? item_Find;
    public bool Left_Right;
    public ParticleSystem? particleSystem_ch;
    public ParticleSystem? particleSystem_find_event;
    public Material?[] all_materials = Array.Empty<Material?>();
    public Outline? outline;
    public float speed_alpha = 1f;
    public bool emmisiton_not_false;
    public Material?[] reserv_materials = Array.Empty<Material?>();
    public Material? materal_void;

    private string Side_layer => Left_Right ? "Left_Items" : "Right_Items";

    protected override void Awake() => Ensure_outline();

    protected override void OnEnable()
    {
        Accessibility_settings.Of(Host).Changed += Restyle_outline;
        Dioram_controller.Subscribe_Level_complite(Level_complite_all_false);
        // A copy under lowered content missed the end of the level: a stage that was complete
        // at start announces it before its pieces rise. It clears its marks once shown.
        if (Dioram_controller.st is { Diorama_complite: true }) Level_complite_all_false(true);
    }

    protected override void OnDisable()
    {
        Accessibility_settings.Of(Host).Changed -= Restyle_outline;
        Dioram_controller.Unsubscribe_Level_complite(Level_complite_all_false);
    }

    // The dark rim drawn wider behind the outline while colour-safe marks are on.
    private Outline? edge;

    /// <summary>Width of the dark rim around a colour-safe outline, as a multiple of the outline's.</summary>
    public const float Edge_width_factor = 2.2f;

    // Colour-safe marks draw the outline white over a wider dark rim, so it stands out by contrast on
    // any colour instead of by its hue.
    private void Restyle_outline()
    {
        if (!outline.Exists() || !outline!.Enabled) return;
        bool safe = Accessibility_settings.Of(Host).Colour_safe_marks;
        outline.OutlineColor = safe ? Color.White : Dioram_controller.st?.color_outline ?? Color.White;
        if (safe && !edge.Exists())
        {
            edge = GameObject.AddComponent<Outline>();
            edge.Enabled = false;
        }
        if (!edge.Exists()) return;
        edge!.OutlineColor = Find_marks.Edge;
        edge.OutlineWidth = Outline_width * Edge_width_factor;
        edge.OutlineMode = OutlineMode.OutlineVisible;
        edge.Enabled = safe;
    }

    // The copy may be marked before it ever woke (restored under hidden piece content).
    private void Ensure_outline()
    {
        if (outline.Exists()) return;
        outline = GetComponent<Outline>();
        if (outline is not null) return;
        outline = GameObject.AddComponent<Outline>();
        outline.Enabled = false;
    }

    /// <summary>A valid tap on this copy finds the pair.</summary>
    public void Find_Complite(bool left_right) => item_Find?.Find_Complite();

    /// <summary>Marks this copy by the display mode; a live find (not load) may also burst.</summary>
    public void Item_Find_events(int mode, bool load, bool emission)
    {
        Ensure_outline();
        Colliders_off();
        if (emission) emmisiton_not_false = true;
        switch (mode)
        {
            case 0: Outline_step(); Particle_step(); break;
            case 1: Outline_step(); break;
            case 2: Material_step(); Particle_step(); break;
            case 3: Material_step(); break;
            case 4: Left_right_step(); Particle_step(); break;
            default: Particle_step(); break;
        }
        int effect = SL_Data.d_Setting.Find_system_event;
        if (!load && effect is 0 or 2) Burst();
    }

    private void Colliders_off()
    {
        foreach (var c in GetComponents<Collider>()) c.Enabled = false;
    }

    private void Outline_step()
    {
        if (!outline.Exists()) return;
        var controller = Dioram_controller.st;
        var renderer = GetComponent<MeshRenderer>();
        // A copy absent in this half still needs a surface for its outline: an invisible one.
        if (renderer is not null && !renderer.Enabled)
        {
            materal_void = controller?.material_outline_void ?? new Material(Shader.OutlineVoid);
            var slots = new Material?[Math.Max(1, renderer.Materials.Length)];
            for (int i = 0; i < slots.Length; i++) slots[i] = new Material(materal_void);
            renderer.Materials = slots;
            renderer.Enabled = true;
        }
        outline!.OutlineColor = controller?.color_outline ?? Color.White;
        outline.OutlineWidth = Outline_width;
        outline.OutlineMode = OutlineMode.OutlineVisible;
        outline.Enabled = true;
        Restyle_outline();
    }

    private void Material_step()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer is null) return;
        var found = Dioram_controller.st?.material_item_find ?? new Material(Shader.ItemFind);
        // The renderer hands out its own array; keep copies.
        reserv_materials = (Material?[])renderer.Materials.Clone();
        var slots = (Material?[])renderer.Materials.Clone();
        for (int i = 0; i < slots.Length; i++)
        {
            var old = slots[i];
            if (old is null || old.Shader.Name == Shader.Alpha) continue;
            if (old.IsKeywordEnabled("_EMISSION") && !emmisiton_not_false) continue;
            var m = new Material(found);
            m.SetColor("_Color", old.Color);
            m.SetFloat("_Metallic", old.GetFloat("_Metallic"));
            m.SetFloat("_Smoothness", old.GetFloat("_Smoothness"));
            slots[i] = m;
        }
        renderer.Materials = slots;
        all_materials = renderer.Materials;
        if (IsActiveAndEnabled) StartCoroutine(Line_reveal(renderer));
        else Set_line(renderer, Line_end);
    }

    private IEnumerator Line_reveal(MeshRenderer renderer)
    {
        float v = 0;
        while (v < Line_end)
        {
            v += Time.DeltaTime * speed_alpha;
            Set_line(renderer, Math.Min(v, Line_end));
            yield return null;
        }
    }

    private static void Set_line(MeshRenderer renderer, float v)
    {
        foreach (var m in renderer.Materials) m?.SetFloat("_Line", v);
    }

    // Left-right resolution: the left copy shows in both halves, the right copy disappears.
    private void Left_right_step()
    {
        Colliders_off();
        var t = Transform;
        if (Left_Right)
        {
            int layer = Layers.NameToLayer("Default");
            GameObject.Layer = layer;
            for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.Layer = layer;
        }
        else
        {
            Renderer_off(GameObject);
            for (int i = 0; i < t.ChildCount; i++) Renderer_off(t.GetChild(i).GameObject);
        }
    }

    private static void Renderer_off(GameObject go)
    {
        var r = go.GetComponent<MeshRenderer>();
        if (r is not null) r.Enabled = false;
    }

    private void Particle_step()
    {
        var controller = Dioram_controller.st;
        if (controller?.particles_PF is not { } template || item_Find is null) return;
        var go = Instantiate(template, Transform);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalRotation = Quaternion.Identity;
        go.Transform.LocalScale = Vector3.One;
        go.SetLayerRecursively(Layers.NameToLayer(Side_layer));
        particleSystem_ch = go.GetComponentInChildren<ParticleSystem>(true);
        if (particleSystem_ch is null) return;
        if (item_Find.particle_individual)
            item_Find.Rate_over_time_particles = Math.Max(Item_Find.Min_individual_rate, item_Find.Rate_over_time_particles);
        else
            item_Find.Rate_over_time_particles = Item_Find.Common_rate;
        particleSystem_ch.RateOverTime = item_Find.Rate_over_time_particles;
        var mesh = GetComponent<MeshFilter>()?.Mesh ?? GetComponent<MeshRenderer>()?.Mesh;
        if (mesh is not null)
        {
            particleSystem_ch.Shape = ParticleShape.Mesh;
            particleSystem_ch.ShapeMesh = mesh;
            // The emitter sits on the copy at unit local scale, so the copy's own scale already
            // reaches the mesh through the emitter's world matrix; scaling again would double it.
            particleSystem_ch.ShapeScale = Vector3.One;
        }
        if (controller.particles_material is { } pm) particleSystem_ch.Material = new Material(pm);
    }

    private void Burst()
    {
        var controller = Dioram_controller.st;
        if (controller?.particles_find_event_PF is not { } template) return;
        var go = Instantiate(template);
        go.Transform.Position = Transform.Position;
        go.SetLayerRecursively(Layers.NameToLayer(Side_layer));
        particleSystem_find_event = go.GetComponentInChildren<ParticleSystem>(true);
        if (particleSystem_find_event is not null && controller.particles_material is { } pm)
            particleSystem_find_event.Material = new Material(pm);
        // The burst must go even when its template forgot the component that removes it.
        if (go.GetComponentInChildren<Destroy_Find_Event_Particles>(true) is null)
            go.AddComponent<Destroy_Find_Event_Particles>();
    }

    /// <summary>At level end the diorama is shown without find marks.</summary>
    public void Level_complite_all_false(bool start) => StartCoroutine(Remove_marks(start));

    private IEnumerator Remove_marks(bool start)
    {
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        if (!start) yield return new WaitForSeconds(Level_end_delay);
        if (particleSystem_ch.Exists()) particleSystem_ch!.Stop();
        if (outline.Exists()) outline!.Enabled = false;
        if (edge.Exists()) edge!.Enabled = false;
        if (reserv_materials.Length > 0 && GetComponent<MeshRenderer>() is { } renderer) renderer.Materials = reserv_materials;
    }
}
