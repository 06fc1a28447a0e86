using System.Collections;
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;

namespace Difframa.Game;

// The main menu on the ship: the title view, the island map and deck roaming. A view change fades
// one set of widgets out, moves the camera pivot and fades the other set in, with the empty
// input map and a click blocker in between so nothing reacts until it has ended.
public sealed class MENU_MAIN : Behaviour
{
    public const string Canvas_deleted_line = "THE CANVAS OBJECT IS DELETED!";
    // The flash that ends roaming falls at half the speed it rose.
    public const float Flash_fall_factor = 0.5f;

    public bool map_open;

    // Level data.
    public Button? Levels_play;
    public Button? Levels_exit;
    public Button? ship_move_start;
    public float speed_level_open_closed = 1f;
    public float delay_stage_2_play;
    public GameObject? camera_point_move;
    public GameObject? point_camera_menu;
    public GameObject? point_camera_level;
    public AnimationCurve curve_move_y = AnimationCurve.Linear(0, 0, 1, 1);
    public AnimationCurve curve_move_z = AnimationCurve.Linear(0, 0, 1, 1);
    public AnimationCurve curve_angle_x = AnimationCurve.Linear(0, 0, 1, 1);
    public float speed_camera_move_level_open = 1f;
    public float speed_ship_move_end = 1f;
    public Button?[] Buttons_Menu = Array.Empty<Button?>();
    public Image?[] Images_Menu = Array.Empty<Image?>();
    public Text?[] Texts_Menu = Array.Empty<Text?>();
    public Button?[] Buttons_Level = Array.Empty<Button?>();
    public Image?[] Images_Level = Array.Empty<Image?>();
    public Text?[] Texts_Level = Array.Empty<Text?>();
    public Color[] color_Images_Menu = Array.Empty<Color>();
    public Color[] color_Images_Level = Array.Empty<Color>();
    public Color[] color_Texts_Menu = Array.Empty<Color>();
    public Color[] color_Texts_Level = Array.Empty<Color>();
    public AnimationCurve curve_images = AnimationCurve.Linear(0, 0, 1, 1);
    public AnimationCurve curve_texts = AnimationCurve.Linear(0, 0, 1, 1);
    public Image? Front_False_Ckiled;
    public Image? White_Screen;
    public bool menu_level_test;
    public Image? front_load_image;
    public Color start_game = Color.White;
    public Color start_map = Color.White;
    public float speed_start_level = 1f;
    public AnimationCurve start_level_curve = AnimationCurve.Linear(0, 0, 1, 1);

    public InputAction? key_escape_level;
    public InputAction? key_escape_move_ship;

    // The island map, which the back arrow asks to undo a choice before the map may close.
    public LEVEL_MAIN? level_map;

    /// <summary>The view the player is in or on the way to; a routine that ends late hands input back only to its own view.</summary>
    public enum Menu_view { Title, Map, Deck }

    public Menu_view view { get; private set; }

    /// <summary>The camera is on its way between the title and the map view.</summary>
    public bool Camera_moving { get; private set; }

    private Coroutine? flash;

    // One fade per widget set: a newer fade of a set replaces an older one still running, so a
    // late fade-out can never strip a view that has just faded in.
    private Coroutine? menu_fade;
    private Coroutine? level_fade;

    protected override void Awake()
    {
        key_escape_level = Input_Main.keys_Input.Main_level.Escape;
        key_escape_move_ship = Input_Main.keys_Input.Main_mover_ship.Escape;
        if (Canvas_dont_destroy.st.Exists())
        {
            Destroy(Canvas_dont_destroy.st!.GameObject);
            Debug.Log(Canvas_deleted_line, this);
        }
    }

    protected override void OnEnable()
    {
        Levels_play?.OnClick.AddListener(Map_Open);
        Levels_exit?.OnClick.AddListener(Back_arrow);
        ship_move_start?.OnClick.AddListener(Ship_move_start);
        if (key_escape_level is not null) key_escape_level.Started += Map_Closed_Key;
        if (key_escape_move_ship is not null) key_escape_move_ship.Started += Ship_move_end;
    }

    protected override void OnDisable()
    {
        Levels_play?.OnClick.RemoveListener(Map_Open);
        Levels_exit?.OnClick.RemoveListener(Back_arrow);
        ship_move_start?.OnClick.RemoveListener(Ship_move_start);
        if (key_escape_level is not null) key_escape_level.Started -= Map_Closed_Key;
        if (key_escape_move_ship is not null) key_escape_move_ship.Started -= Ship_move_end;
    }

    protected override void Start()
    {
        color_Images_Menu = Images_Menu.Select(i => i?.Color ?? Color.White).ToArray();
        color_Images_Level = Images_Level.Select(i => i?.Color ?? Color.White).ToArray();
        color_Texts_Menu = Texts_Menu.Select(t => t?.Color ?? Color.White).ToArray();
        color_Texts_Level = Texts_Level.Select(t => t?.Color ?? Color.White).ToArray();
        if (White_Screen is not null) White_Screen.Color = White_Screen.Color.WithAlpha(0f);
        Start_Setting();
    }

    /// <summary>Opens on the map when a level asked for it, else on the title, and fades the cover away.</summary>
    public void Start_Setting()
    {
        if (Front_False_Ckiled is not null) Front_False_Ckiled.Enabled = false;
        bool m = Menu_Events.level_select;
        Input_Main.Map_Active(m ? Input_Main.keys_Input.Main_level : Input_Main.keys_Input.Main_menu);
        Set_enabled(Menu_set, !m);
        Set_enabled(Level_set, m);
        map_open = m;
        view = m ? Menu_view.Map : Menu_view.Title;
        if (camera_point_move is not null)
        {
            var pivot = camera_point_move.Transform;
            var marker = m ? point_camera_level : point_camera_menu;
            if (marker is not null)
            {
                pivot.LocalPosition = marker.Transform.LocalPosition;
                var angles = marker.Transform.LocalEulerAngles;
                pivot.LocalEulerAngles = m ? new Vector3(angles.X, 0, 0) : angles;
            }
        }
        Menu_Events.e_Start_Menu_Level?.Invoke(map_open);
        Menu_Events.level_select = false;
        StartCoroutine(Start_fade());
    }

    private IEnumerator Start_fade()
    {
        if (front_load_image is null) yield break;
        front_load_image.Enabled = true;
        front_load_image.Color = (map_open ? start_map : start_game).WithAlpha(1f);
        float i = 1f;
        while (true)
        {
            i -= speed_start_level * Accessibility_settings.Of(Host).Fade_speed * Time.DeltaTime;
            if (i <= 0f)
            {
                front_load_image.Color = Color.White.WithAlpha(0f);
                front_load_image.Enabled = false;
                yield break;
            }
            front_load_image.Color = front_load_image.Color.WithAlpha(start_level_curve.Evaluate(i));
            yield return Frame_wait();
        }
    }

    public void Map_Open()
    {
        map_open = true;
        view = Menu_view.Map;
        Menu_Events.e_Level_Map_on_off?.Invoke(true);
        Input_Main.Map_Active(Input_Main.keys_Input.VOID);
        StartCoroutine(Change_view(Menu_set, point_camera_menu, Level_set, point_camera_level));
    }

    public void Map_Closed_Key(InputAction.CallbackContext context)
    {
        if (Ours(context)) Map_Closed();
    }

    /// <summary>The map's back arrow: undoes a chosen island first, else goes back to the title.</summary>
    public void Back_arrow()
    {
        if (Menu_Events.level_select)
        {
            level_map?.Undo_choice();
            return;
        }
        Map_Closed();
    }

    /// <summary>Back to the title; refused while an island is chosen.</summary>
    public void Map_Closed()
    {
        if (Menu_Events.level_select) return;
        map_open = false;
        view = Menu_view.Title;
        Menu_Events.e_Level_Map_on_off?.Invoke(false);
        Input_Main.Map_Active(Input_Main.keys_Input.VOID);
        StartCoroutine(Change_view(Level_set, point_camera_level, Menu_set, point_camera_menu));
    }

    private IEnumerator Change_view(Widget_set leaving, GameObject? from, Widget_set entering, GameObject? to)
    {
        Fade(leaving, false);
        StartCoroutine(Camera_move(from, to));
        yield return new WaitForSeconds(delay_stage_2_play);
        Fade(entering, true);
    }

    public void Ship_move_start()
    {
        view = Menu_view.Deck;
        Input_Main.Map_Active(Input_Main.keys_Input.Main_mover_ship);
        Menu_Events.e_Move_start_end?.Invoke(true, 0f);
        Fade(Menu_set, false);
    }

    public void Ship_move_end(InputAction.CallbackContext context)
    {
        if (!Ours(context)) return;
        view = Menu_view.Title;
        Menu_Events.e_Move_start_end?.Invoke(false, speed_ship_move_end);
        if (flash is not null) StopCoroutine(flash);
        flash = StartCoroutine(White_flash());
    }

    private IEnumerator White_flash()
    {
        Input_Main.Map_Active(Input_Main.keys_Input.VOID);
        float t = 0f;
        var colour = White_Screen?.Color ?? Color.White;
        // The full white is shown for a frame before the title comes back under it.
        while (t < 1f)
        {
            t += speed_ship_move_end * Accessibility_settings.Of(Host).Fade_speed * Time.DeltaTime;
            Flash(colour, t);
            yield return Frame_wait();
        }
        Fade(Menu_set, true);
        while (true)
        {
            t -= Flash_fall_factor * speed_ship_move_end * Accessibility_settings.Of(Host).Fade_speed * Time.DeltaTime;
            if (t <= 0f) break;
            Flash(colour, t);
            yield return Frame_wait();
        }
        Flash(colour, 0f);
        flash = null;
        // The player may have walked off again under the falling flash; that walk keeps its map.
        if (view == Menu_view.Title) Input_Main.Map_Active(Input_Main.keys_Input.Main_menu);
    }

    private void Flash(Color colour, float opacity)
    {
        if (White_Screen is not null) White_Screen.Color = colour.WithAlpha(opacity);
    }

    private IEnumerator Camera_move(GameObject? from, GameObject? to)
    {
        if (camera_point_move is null || from is null || to is null) yield break;
        Camera_moving = true;
        var pivot = camera_point_move.Transform;
        var a = from.Transform.LocalPosition;
        var b = to.Transform.LocalPosition;
        float ax = from.Transform.LocalEulerAngles.X;
        float bx = to.Transform.LocalEulerAngles.X;
        float v = 0f;
        while (true)
        {
            v += speed_camera_move_level_open * Time.DeltaTime;
            pivot.LocalPosition = new Vector3(
                a.X + (b.X - a.X) * Mathf.Clamp01(v),
                a.Y + (b.Y - a.Y) * Mathf.Clamp01(curve_move_y.Evaluate(v)),
                a.Z + (b.Z - a.Z) * Mathf.Clamp01(curve_move_z.Evaluate(v)));
            pivot.LocalEulerAngles = new Vector3(ax + (bx - ax) * Mathf.Clamp01(curve_angle_x.Evaluate(v)), 0, 0);
            if (v >= 1f)
            {
                Camera_moving = false;
                yield break;
            }
            yield return Frame_wait();
        }
    }

    // The widgets of one view with the authored colours of its images.
    private readonly record struct Widget_set(bool Map, Button?[] Buttons, Image?[] Images, Color[] Colours, Text?[] Texts, Color[] Text_colours);

    private Widget_set Menu_set => new(false, Buttons_Menu, Images_Menu, color_Images_Menu, Texts_Menu, color_Texts_Menu);

    private Widget_set Level_set => new(true, Buttons_Level, Images_Level, color_Images_Level, Texts_Level, color_Texts_Level);

    private void Fade(Widget_set set, bool fade_in)
    {
        var running = set.Map ? level_fade : menu_fade;
        if (running is not null) StopCoroutine(running);
        var routine = StartCoroutine(fade_in ? Fade_in(set) : Fade_out(set));
        if (set.Map) level_fade = routine;
        else menu_fade = routine;
    }

    private IEnumerator Fade_out(Widget_set set)
    {
        if (Front_False_Ckiled is not null) Front_False_Ckiled.Enabled = true;
        float v = 1f;
        while (true)
        {
            v -= speed_level_open_closed * Time.DeltaTime;
            Set_opacity(set, v);
            if (v <= 0f)
            {
                Set_enabled(set, false);
                yield break;
            }
            yield return Frame_wait();
        }
    }

    private IEnumerator Fade_in(Widget_set set)
    {
        Set_enabled(set, true);
        float v = 0f;
        while (true)
        {
            v += speed_level_open_closed * Time.DeltaTime;
            Set_opacity(set, v);
            if (v >= 1f)
            {
                if (Front_False_Ckiled is not null) Front_False_Ckiled.Enabled = false;
                if (view == (set.Map ? Menu_view.Map : Menu_view.Title))
                    Input_Main.Map_Active(set.Map ? Input_Main.keys_Input.Main_level : Input_Main.keys_Input.Main_menu);
                yield break;
            }
            yield return Frame_wait();
        }
    }

    // The fade scales each element's authored opacity, so a translucent panel stays translucent.
    private static void Set_opacity(Widget_set set, float image_alpha, float text_alpha)
    {
        for (int i = 0; i < set.Images.Length; i++)
        {
            if (set.Images[i] is not { } image) continue;
            var authored = i < set.Colours.Length ? set.Colours[i] : image.Color.WithAlpha(1f);
            image.Color = authored.WithAlpha(authored.A * image_alpha);
        }
        for (int i = 0; i < set.Texts.Length; i++)
        {
            if (set.Texts[i] is not { } text) continue;
            var authored = i < set.Text_colours.Length ? set.Text_colours[i] : text.Color.WithAlpha(1f);
            text.Color = authored.WithAlpha(authored.A * text_alpha);
        }
    }

    private void Set_opacity(Widget_set set, float v) => Set_opacity(set, curve_images.Evaluate(v), curve_texts.Evaluate(v));

    private static void Set_enabled(Widget_set set, bool on)
    {
        foreach (var image in set.Images) if (image is not null) image.Enabled = on;
        foreach (var text in set.Texts) if (text is not null) text.Enabled = on;
        foreach (var button in set.Buttons) if (button is not null) button.Enabled = on;
    }

    // Every fade and move steps once per frame by waiting out the length of the last one.
    private WaitForSeconds Frame_wait() => new(Time.DeltaTime);

    // The action set is shared by the process: a press from another host's devices is not this menu's.
    private bool Ours(InputAction.CallbackContext context) =>
        context.Action.ActionMap.Asset.Owner is not { } owner || owner == InputSystem.Of(Host);
}
