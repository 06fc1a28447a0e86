using System.Collections;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// Leads a first-time player through the controls: six windows, one after another, each moving
// on when the player has done what it teaches. The level's gameplay buttons come back stage by
// stage. Runs once per saved game: its end is stored as tutorial_complite.
public sealed class Tutorial_main : Behaviour
{
    public const string Complete_log = "ОБУЧЕНИЕ ЗАВЕРШЕНО";
    public const string Ad_timer_key = "AdTimer";
    public const int Window_count = 6;
    // The first window waits for the level to settle.
    private const float Start_delay = 1f;
    // Turning the view by this many degrees in all, back and forth, completes the rotation stage.
    public const float Rotation_goal = 150f;
    // Moving the camera this far in and out, in world units, completes the zoom stage.
    public const float Zoom_goal = 10f;
    // Angles read back from a rotation carry float noise: a turn of exactly the goal may add up a hair short.
    private const float Angle_tolerance = 0.01f;
    private const float Zoom_tolerance = 0.001f;
    // Y angles this close to 0/360 add nothing, so a turn across the wrap is not read as a full circle.
    private const float Wrap_margin = 10f;

    public Image? back_black;
    /// <summary>Alpha units per second of every fade.</summary>
    public float speed_window_open = 2f;
    public GameObject[] GO_main = Array.Empty<GameObject>();
    public Window_Tutorial[] window_Tutorial = Array.Empty<Window_Tutorial>();

    public Transform? rotation_angle_X;
    public Transform? rotation_angle_Y;
    public float angle_X_Y;
    public float A_x, A_y;

    public Transform? position_zoom_Z;
    public float pos_Z;
    public float A_z;

    public int stage_tutorial;

    public Button? start_button_tutorial;
    public Button? arrow_button_tutorial;
    public Button? helper_button_tutorial;
    public Button? end_button_tutorial;
    public bool start_stage_complite, arrow_stage_complite, helper_stage_complite, end_stage_complite;

    /// <summary>The level's gameplay buttons; entries 0 and 3 come back early, the rest at the end.</summary>
    public GameObject?[] Buttons_Gameplay = new GameObject?[4];

    /// <summary>The level's hint button (the registered one when not set).</summary>
    public Help_Button? help_button;

    /// <summary>True while the current stage's routine runs (the window is fully shown and counting).</summary>
    public bool Stage_live { get; private set; }

    private bool removed;

    protected override void OnEnable()
    {
        start_button_tutorial?.OnClick.AddListener(Start_Tutorial_Button);
        arrow_button_tutorial?.OnClick.AddListener(Arrow_Tutorial_Button);
        helper_button_tutorial?.OnClick.AddListener(Helper_Tutorial_Button);
        end_button_tutorial?.OnClick.AddListener(End_Tutorial_Button);
        Dioram_controller.Subscribe_Level_complite(End_Level);
    }

    protected override void OnDisable()
    {
        start_button_tutorial?.OnClick.RemoveListener(Start_Tutorial_Button);
        arrow_button_tutorial?.OnClick.RemoveListener(Arrow_Tutorial_Button);
        helper_button_tutorial?.OnClick.RemoveListener(Helper_Tutorial_Button);
        end_button_tutorial?.OnClick.RemoveListener(End_Tutorial_Button);
        Dioram_controller.Unsubscribe_Level_complite(End_Level);
    }

    protected override void Start()
    {
        if (SL_Data.d_Game.tutorial_complite)
        {
            Remove();
            return;
        }
        foreach (var go in GO_main) go.SetActive(true);
        back_black?.GameObject.SetActive(true);
        var routines = new Func<IEnumerator>[]
        {
            IE_start_tutorial_0, IE_rotation_angle_X_Y_1, IE_mover_mathf_Z_4, IE_arrow_tutorial_5, IE_helper_tutorial_5, IE_end_tutorial_6,
        };
        for (int i = 0; i < window_Tutorial.Length && i < routines.Length; i++) window_Tutorial[i].ienumerator = routines[i];
        foreach (var w in window_Tutorial) Show(w, false);
        foreach (var b in new[] { start_button_tutorial, arrow_button_tutorial, helper_button_tutorial, end_button_tutorial })
            if (b is not null) b.Interactable = false;
        // The hint is held back until it has been taught.
        Hint_interactable(false);
        StartCoroutine(IE_Stages());
    }

    private Help_Button? Hint => help_button ?? Help_Button.instance;

    private void Hint_interactable(bool on)
    {
        if (Hint?.button_help is { } b) b.Interactable = on;
    }

    private IEnumerator IE_Stages()
    {
        yield return new WaitForSeconds(Start_delay);
        Input_Main.Map_Active(Input_Main.keys_Input.VOID);
        stage_tutorial = 0;
        while (true)
        {
            var window = window_Tutorial[stage_tutorial];
            yield return StartCoroutine(Open_window(window));
            Stage_live = true;
            if (window.ienumerator is { } stage) yield return StartCoroutine(stage());
            Stage_live = false;
            if (stage_tutorial == 0)
            {
                StartCoroutine(Backdrop_out());
                Input_Main.Map_Active(Input_Main.keys_Input.Game);
            }
            yield return StartCoroutine(Close_window(window));
            stage_tutorial++;
            if (stage_tutorial >= window_Tutorial.Length)
            {
                Remove();
                yield break;
            }
            if (stage_tutorial == window_Tutorial.Length - 1)
            {
                StartCoroutine(Backdrop_in());
                Input_Main.Map_Active(Input_Main.keys_Input.VOID);
            }
        }
    }

    private IEnumerator Open_window(Window_Tutorial w)
    {
        Show(w, true);
        float alpha = 0;
        Alpha(w, alpha);
        while (alpha < 1f)
        {
            yield return null;
            alpha += Time.DeltaTime * speed_window_open;
            Alpha(w, alpha);
        }
    }

    private IEnumerator Close_window(Window_Tutorial w)
    {
        float alpha = 1f;
        while (alpha > 0f)
        {
            yield return null;
            alpha -= Time.DeltaTime * speed_window_open;
            Alpha(w, alpha);
        }
        Show(w, false);
    }

    private IEnumerator Backdrop_in()
    {
        if (back_black is null) yield break;
        back_black.GameObject.SetActive(true);
        float alpha = 0;
        back_black.SetAlpha(alpha);
        while (alpha < 1f)
        {
            yield return null;
            alpha += Time.DeltaTime * speed_window_open;
            back_black.SetAlpha(Mathf.Clamp01(alpha));
        }
    }

    private IEnumerator Backdrop_out()
    {
        if (back_black is null) yield break;
        float alpha = 1f;
        while (alpha > 0f)
        {
            yield return null;
            alpha -= Time.DeltaTime * speed_window_open;
            back_black.SetAlpha(Mathf.Clamp01(alpha));
        }
        back_black.GameObject.SetActive(false);
    }

    private static void Show(Window_Tutorial w, bool on)
    {
        foreach (var t in w.text_in_window) t.GameObject.SetActive(on);
        foreach (var i in w.image_in_window) i.GameObject.SetActive(on);
    }

    private static void Alpha(Window_Tutorial w, float alpha)
    {
        float a = Mathf.Clamp01(alpha);
        foreach (var t in w.text_in_window) t.SetAlpha(a);
        foreach (var i in w.image_in_window) i.SetAlpha(a);
    }

    private IEnumerator IE_start_tutorial_0()
    {
        if (start_button_tutorial is not null) start_button_tutorial.Interactable = true;
        while (!start_stage_complite) yield return null;
        if (start_button_tutorial is not null) start_button_tutorial.Interactable = false;
    }

    private IEnumerator IE_rotation_angle_X_Y_1()
    {
        // Measured from here: turning while the window faded in does not count.
        A_x = Angle_X();
        A_y = Angle_Y();
        while (true)
        {
            yield return null;
            float x = Angle_X(), y = Angle_Y();
            angle_X_Y += MathF.Abs(x - A_x);
            // The shortest way round, so a quick turn across 0/360 is not read as a full circle.
            if (y > Wrap_margin && y < 360f - Wrap_margin) angle_X_Y += MathF.Abs(Mathf.DeltaAngle(A_y, y));
            if (angle_X_Y >= Rotation_goal - Angle_tolerance) yield break;
            A_x = x;
            A_y = y;
        }
    }

    private float Angle_X() => MathF.Abs(rotation_angle_X?.LocalEulerAngles.X ?? 0);

    private float Angle_Y() => MathF.Abs(rotation_angle_Y?.LocalEulerAngles.Y ?? 0);

    private IEnumerator IE_mover_mathf_Z_4()
    {
        A_z = Zoom_Z();
        while (true)
        {
            yield return null;
            float z = Zoom_Z();
            pos_Z += MathF.Abs(z - A_z);
            if (pos_Z >= Zoom_goal - Zoom_tolerance) break;
            A_z = z;
        }
        Buttons_Gameplay.ElementAtOrDefault(0)?.SetActive(true);
    }

    private float Zoom_Z() => MathF.Abs(position_zoom_Z?.LocalPosition.Z ?? 0);

    private IEnumerator IE_arrow_tutorial_5()
    {
        if (arrow_button_tutorial is not null) arrow_button_tutorial.Interactable = true;
        while (!arrow_stage_complite) yield return null;
        if (arrow_button_tutorial is not null) arrow_button_tutorial.Interactable = false;
        Buttons_Gameplay.ElementAtOrDefault(3)?.SetActive(true);
        Hint_interactable(false);
    }

    private IEnumerator IE_helper_tutorial_5()
    {
        if (helper_button_tutorial is not null) helper_button_tutorial.Interactable = true;
        while (!helper_stage_complite) yield return null;
        if (helper_button_tutorial is not null) helper_button_tutorial.Interactable = false;
        Hint_interactable(false);
    }

    private IEnumerator IE_end_tutorial_6()
    {
        if (end_button_tutorial is not null) end_button_tutorial.Interactable = true;
        while (!end_stage_complite) yield return null;
        if (end_button_tutorial is not null) end_button_tutorial.Interactable = false;
    }

    public void Start_Tutorial_Button() => start_stage_complite = true;

    public void Arrow_Tutorial_Button() => arrow_stage_complite = true;

    public void Helper_Tutorial_Button() => helper_stage_complite = true;

    /// <summary>The farewell window's button: the tutorial is done for this saved game.</summary>
    public void End_Tutorial_Button()
    {
        // Once: a second press before the button goes grey changes nothing.
        if (end_stage_complite) return;
        end_stage_complite = true;
        Achievement_event.e_Ach_Tutorial?.Invoke();
        Debug.Log(Complete_log, this);
        SL_Data.d_Game.tutorial_complite = true;
        SL_Data.st?.Save_Game();
        foreach (var b in Buttons_Gameplay) b?.SetActive(true);
        Hint_interactable(true);
        // The rewarded-hint timer runs again.
        PlayerPrefs.SetInt(Ad_timer_key, 0);
    }

    /// <summary>The level was completed (or opened complete): the tutorial ends at once, stored as done.</summary>
    public void End_Level(bool flag_void)
    {
        StopAllCoroutines();
        Stage_live = false;
        if (!SL_Data.d_Game.tutorial_complite) End_Tutorial_level();
    }

    /// <summary>Ends the tutorial early; the buttons not yet handed back stay as they are.</summary>
    public void End_Tutorial_level()
    {
        end_stage_complite = true;
        Achievement_event.e_Ach_Tutorial?.Invoke();
        SL_Data.d_Game.tutorial_complite = true;
        SL_Data.st?.Save_Game();
        foreach (var go in GO_main) go.SetActive(false);
        Remove();
    }

    private void Remove()
    {
        if (removed) return;
        removed = true;
        Destroy(GameObject);
    }
}
