using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Game;

// The level's fog: the cloud below the pieces (opened under each piece while it is up), the
// bottom and sky fog and the contour fogs. It colours them from the level's colour table,
// softens them for the end view, and holds the find and level-complete sound templates.
public sealed class Fog_controller : Behaviour
{
    // Drawn after the other transparent layers of the level.
    public const int Fog_down_queue = 3010;
    public const string Softness = "_Softness";
    public const string Fog_color = "_FogColor";

    public static Fog_controller? st;

    // Level data.
    public GameObject? fog_down_GO;
    public float fog_down_softness_start = 0.5f;
    public float fog_down_softness_end = 0.5f;
    public GameObject? fog_bottom_GO;
    public GameObject? fog_sky_GO;
    public float fog_bottom_softness_start = 0.5f;
    public float fog_bottom_softness_end = 0.5f;
    public GameObject[] fog_contur_GO = Array.Empty<GameObject>();
    public string[] Name_fog_pieces = Array.Empty<string>();
    public float multiply_softness_end = 1f;
    public ITemplate? color_Dioram_template;
    public ITemplate? SO_find_item;
    public ITemplate? SO_level_complite;

    public Material? fog_down;
    public Material? fog_bottom;
    public Material? fog_contur;
    public Colors_Dioram? colors_Dioram;
    public Color color_HDR = Color.White;
    public float multiply_color = 1f;

    protected override void Awake()
    {
        if (st.Exists() && st != this) Destroy(st!.GameObject);
        st = this;
        if (color_Dioram_template is not null)
            colors_Dioram = Instantiate(color_Dioram_template).GetComponentInChildren<Colors_Dioram>(true);
        fog_down = Own_copy(fog_down_GO);
        if (fog_down is not null) fog_down.RenderQueue = Fog_down_queue;
        fog_bottom = Own_copy(fog_bottom_GO);
        Share(fog_sky_GO, fog_bottom);
        fog_contur = fog_contur_GO.Length > 0 ? Own_copy(fog_contur_GO[0]) : null;
        for (int i = 1; i < fog_contur_GO.Length; i++) Share(fog_contur_GO[i], fog_contur);
        Play_state();
    }

    protected override void OnEnable()
    {
        Play_state();
        Camera_Controller_Find.Subscribe_Level_complite_camera_setting(Fog_end_setting);
        Dioram_controller.Subscribe_New_camera_zoom(level_end);
    }

    protected override void OnDisable()
    {
        Camera_Controller_Find.Unsubscribe_Level_complite_camera_setting(Fog_end_setting);
        Dioram_controller.Unsubscribe_New_camera_zoom(level_end);
    }

    protected override void OnDestroy()
    {
        if (st == this) st = null;
    }

    protected override void Start() => Update_Fog();

    private static Material? Own_copy(GameObject? go)
    {
        var renderer = go?.GetComponent<MeshRenderer>();
        if (renderer?.Material is not { } shared) return null;
        var copy = new Material(shared);
        renderer.Material = copy;
        return copy;
    }

    private static void Share(GameObject? go, Material? material)
    {
        if (material is not null && go?.GetComponent<MeshRenderer>() is { } renderer) renderer.Material = material;
    }

    // Every piece closed and the play softness: how the fog starts.
    private void Play_state()
    {
        if (fog_down is not null)
        {
            foreach (var name in Name_fog_pieces) fog_down.SetFloat(name, 0f);
            fog_down.SetFloat(Softness, fog_down_softness_start);
        }
        fog_bottom?.SetFloat(Softness, fog_bottom_softness_start);
    }

    /// <summary>Colours the fogs from the colour table for the level's variant.</summary>
    public void Update_Fog()
    {
        // A scene without a level controller (the photo mode) keeps the authored colours.
        if (colors_Dioram is null || !Dioram_controller.st.Exists()) return;
        var (name, second) = Dioram_controller.st!.Return_diorama_name();
        var (c, m) = colors_Dioram.Color_fog_return(name, second);
        color_HDR = c;
        multiply_color = m;
        var fog = new Color(m * c.R, m * c.G, m * c.B, 1f);
        fog_down?.SetColor(Fog_color, fog);
        fog_bottom?.SetColor(Fog_color, fog);
        fog_contur?.SetColor(Fog_color, fog);
    }

    /// <summary>Opens (1) or closes (0) the fog under one piece.</summary>
    public void Fog_down_up(int index, float value)
    {
        if (fog_down is null) return;
        if (index < 0 || index >= Name_fog_pieces.Length)
        {
            Debug.LogError($"Fog_controller: no fog reveal property for piece {index}", this);
            return;
        }
        fog_down.SetFloat(Name_fog_pieces[index], value);
    }

    /// <summary>The end-level factor chosen by the camera for this level's piece count.</summary>
    public void Fog_end_setting(float I) => multiply_softness_end = I;

    /// <summary>The end softness: a factor of 1 keeps the play softness, 2 or more gives the full end softness.</summary>
    public void level_end(bool momental)
    {
        float a = Math.Clamp(multiply_softness_end - 1f, 0f, 1f);
        fog_down?.SetFloat(Softness, fog_down_softness_start + a * (fog_down_softness_end - fog_down_softness_start));
        fog_bottom?.SetFloat(Softness, fog_bottom_softness_start + a * (fog_bottom_softness_end - fog_bottom_softness_start));
    }
}
