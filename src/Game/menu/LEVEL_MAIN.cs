using System.Collections;
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;

namespace Difframa.Game;

// The islands of the sea map: each sits by its level's progress; a tap on an open one slides it
// to the chosen spot before the camera and opens the stage panel; the back arrow slides it home.
public sealed class LEVEL_MAIN : Behaviour
{
    // Taps reach islands only this far from the map camera.
    public const float Tap_distance = 10f;
    public const string Ring_emission_keyword = "_EMISSION";

    // Level data.
    public Levels_setting[] All_levels = Array.Empty<Levels_setting>();
    public GameObject? point_level_choice;
    public float value_z_level_Not_complited;
    public float value_z_level_Progress;
    public float value_z_level_Complited;
    public float speed_select_true = 1f;
    public float speed_select_false = 1f;
    public AnimationCurve curve_position_X_Y_select = AnimationCurve.Linear(0, 0, 1, 1);
    public AnimationCurve curve_position_Z_select = AnimationCurve.Linear(0, 0, 1, 1);
    public AnimationCurve curve_position_X_Y_deselect = AnimationCurve.Linear(0, 0, 1, 1);
    public AnimationCurve curve_position_Z_deselect = AnimationCurve.Linear(0, 0, 1, 1);
    public Image? front_block_click;
    public Button? button_escape_level;
    public Material? material_standart;
    public Material? material_progress;
    public Material? material_complite;
    public AnimationCurve? depth_min;
    public AnimationCurve? depth_max;

    public Button_level_select? button_Level_Select;
    public Camera? camera_ray;
    public InputAction? Left_Click;
    public InputAction? Mouse_Position;
    public InputAction? Escape;

    public bool level_selected;
    public int select_level;

    private Coroutine? slide;

    private static readonly LayerMask Levels_mask = LayerMask.GetMask("Levels");

    protected override void Awake()
    {
        button_Level_Select = GetComponent<Button_level_select>();
        camera_ray ??= Camera.Main(Host);
        Left_Click = Input_Main.keys_Input.Main_level.Left_Click;
        Mouse_Position = Input_Main.keys_Input.Main_level.Mouse_Position;
        Escape = Input_Main.keys_Input.Main_level_select.Escape;
    }

    protected override void OnEnable()
    {
        if (Left_Click is not null) Left_Click.Started += Click_Down;
        if (Escape is not null) Escape.Started += Key_Deselect;
        button_escape_level?.OnClick.AddListener(Deselect_level_button_arrow);
    }

    protected override void OnDisable()
    {
        if (Left_Click is not null) Left_Click.Started -= Click_Down;
        if (Escape is not null) Escape.Started -= Key_Deselect;
        button_escape_level?.OnClick.RemoveListener(Deselect_level_button_arrow);
    }

    protected override void Start()
    {
        Menu_Events.e_Start_Menu?.Invoke();
        if (front_block_click is not null) front_block_click.Enabled = false;

        var series = SL_Data.st?.level_Series ?? Array.Empty<Level_series>();
        foreach (var island in All_levels)
        {
            if (island is null) continue;
            var entry = Array.Find(series, s => s is not null && s.level_name == island.Level_name);
            if (entry is null) continue;
            island.level_1_complite = entry.complite_1;
            island.level_2_complite = entry.complite_2;
            island.complite = entry.complite_full;
            island.progress = !entry.complite_full && entry.progress;
        }

        foreach (var island in All_levels)
        {
            if (island?.center_level_island is not { } go) continue;
            var p = go.Transform.LocalPosition;
            var collider = go.GetComponent<Collider>();
            if (island.complite)
            {
                island.material_circle?.EnableKeyword(Ring_emission_keyword);
                island.point_position_start = p + new Vector3(0, 0, value_z_level_Complited);
                if (collider is not null) collider.Enabled = true;
            }
            else if (island.progress)
            {
                island.point_position_start = p + new Vector3(0, 0, value_z_level_Progress);
                go.Transform.LocalPosition = island.point_position_start;
                if (collider is not null) collider.Enabled = true;
            }
            else
            {
                island.point_position_start = p + new Vector3(0, 0, value_z_level_Not_complited);
                go.Transform.LocalPosition = island.point_position_start;
                if (collider is not null) collider.Enabled = false;
            }
        }
    }

    public void Click_Down(InputAction.CallbackContext context)
    {
        if (!Ours(context) || level_selected) return;
        var input = Host.Input;
        Vector2 point = input.TouchCount > 0 ? input.GetTouch(0).Position : Mouse_Position?.ReadValue<Vector2>() ?? input.MousePosition;
        Choose_island(Island_at(point));
    }

    /// <summary>Chooses an island as a tap on it does (the keyboard's focus presses it so): the panel opens and the island slides up.</summary>
    public void Choose_island(int I)
    {
        if (level_selected || I < 0 || I >= All_levels.Length) return;
        if (slide is not null) StopCoroutine(slide);
        button_Level_Select?.Level_setting_open(All_levels[I].Level_name);
        slide = StartCoroutine(Select(I));
    }

    /// <summary>The tap test alone, without the stage panel.</summary>
    public void HandleTouchInput(Vector2 position)
    {
        if (level_selected) return;
        int I = Island_at(position);
        if (I < 0) return;
        if (slide is not null) StopCoroutine(slide);
        slide = StartCoroutine(Select(I));
    }

    // Index of the island under a screen point, or -1.
    private int Island_at(Vector2 point)
    {
        // The main view may wake after this component; look again at the first tap.
        camera_ray ??= Camera.Main(Host);
        if (camera_ray is null || !Physics.Raycast(camera_ray, point, out var hit, Tap_distance, Levels_mask)) return -1;
        return Array.FindIndex(All_levels, island => island?.center_level_island == hit.GameObject);
    }

    // Escape of the chosen island undoes the choice from the keyboard too, not only with a
    // touch that has just begun.
    public void Key_Deselect(InputAction.CallbackContext context)
    {
        if (Ours(context)) Undo_choice();
    }

    public void Deselect_level_button_arrow()
    {
        if (Can_deselect) Start_deselect();
    }

    /// <summary>Slides the chosen island home and closes its stage panel; false while a slide runs or nothing is chosen.</summary>
    public bool Undo_choice()
    {
        if (!Can_deselect) return false;
        button_Level_Select?.Level_cancel();
        Start_deselect();
        return true;
    }

    private bool Can_deselect => Menu_Events.level_select && level_selected && !(front_block_click is not null && front_block_click.Enabled);

    private void Start_deselect()
    {
        if (slide is not null) StopCoroutine(slide);
        slide = StartCoroutine(Deselect());
    }

    private IEnumerator Select(int I)
    {
        Menu_Events.level_select = true;
        Input_Main.Map_Active(Input_Main.keys_Input.VOID);
        if (front_block_click is not null) front_block_click.Enabled = true;
        level_selected = true;
        select_level = I;
        float v = 0f;
        var island = All_levels[I];
        var s = island.point_position_start;
        var c = Choice;
        while (true)
        {
            v += speed_select_true * Time.DeltaTime;
            Place(island, Blend(s, c, curve_position_X_Y_select.Evaluate(v), curve_position_Z_select.Evaluate(v)));
            if (v >= 1f) break;
            yield return Frame_wait();
        }
        Input_Main.Map_Active(Input_Main.keys_Input.Main_level_select);
        if (front_block_click is not null) front_block_click.Enabled = false;
    }

    private IEnumerator Deselect()
    {
        if (front_block_click is not null) front_block_click.Enabled = true;
        Input_Main.Map_Active(Input_Main.keys_Input.VOID);
        float v = 0f;
        var island = All_levels[select_level];
        var s = island.point_position_start;
        var c = Choice;
        while (true)
        {
            v += speed_select_false * Time.DeltaTime;
            Place(island, Blend(c, s, curve_position_X_Y_deselect.Evaluate(v), curve_position_Z_deselect.Evaluate(v)));
            if (v >= 1f) break;
            yield return Frame_wait();
        }
        level_selected = false;
        Input_Main.Map_Active(Input_Main.keys_Input.Main_level);
        if (front_block_click is not null) front_block_click.Enabled = false;
        Menu_Events.level_select = false;
    }

    private Vector3 Choice => point_level_choice?.Transform.LocalPosition ?? Vector3.Zero;

    private static Vector3 Blend(Vector3 from, Vector3 to, float xy, float z)
    {
        xy = Mathf.Clamp01(xy);
        z = Mathf.Clamp01(z);
        return new Vector3(from.X + (to.X - from.X) * xy, from.Y + (to.Y - from.Y) * xy, from.Z + (to.Z - from.Z) * z);
    }

    private static void Place(Levels_setting island, Vector3 local)
    {
        if (island.center_level_island is { } go) go.Transform.LocalPosition = local;
    }

    // Every slide steps once per frame by waiting out the length of the last one.
    private WaitForSeconds Frame_wait() => new(Time.DeltaTime);

    // The action set is shared by the process: a press from another host's devices is not this map's.
    private bool Ours(InputAction.CallbackContext context) =>
        context.Action.ActionMap.Asset.Owner is not { } owner || owner == InputSystem.Of(Host);
}
