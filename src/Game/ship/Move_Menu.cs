using System.Collections;
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;

namespace Difframa.Game;

// Free roaming on the ship's deck: the movement keys push the body, the pointer turns it and tilts
// the view; looking at the cat from close by offers its key. Escape (through the main menu) puts
// the body back at the menu spot.
public sealed class Move_Menu : Behaviour
{
    // Reach of the look that finds the cat.
    private const float Cat_look_distance = 3f;
    // The view looks at most this far down or up.
    private const float Pitch_limit = 85f;
    // Pointer input settles after the lock before it turns the view.
    private const float Look_settle_seconds = 0.2f;
    // Pointer movement is per frame already; turning reads it against a 60 Hz frame, so the turn
    // for a given hand movement is the same at any frame rate.
    private const float Look_reference_frame = 1f / 60f;
    private const float Hint_wait_seconds = 1f;

    public InputAction? WASD_key;
    public InputAction? Mouse_Delta;
    public InputAction? F_key;

    // Level data. The body is a root object carrying the Rigidbody and its CapsuleCollider; the
    // view is below it (through the rocking pivot), so only the view's local rotation is its own.
    public Transform? Character_main;
    public Transform? camera_transform;
    public Transform? point_menu_position;
    public Transform? point_camera_menu;
    public Rigidbody? rigidbody_main;
    // Velocity added per second of held key; with the body's ground drag of 10 it walks at about 3 m/s.
    public float speed_move = 32f;
    public Camera? camera_char;
    public Image? WASD_image;
    public Image? F_image;
    // Pointer sensitivity: the view turns this times 1/60 degrees per pixel, about 0.13.
    public float speed_camera_rotate = 8f;

    public Vector2 mouse_look;
    public Vector2 char_add_force;
    public float time_move;

    // Declared with the roaming; nothing reads them.
    public float Move_forward;
    public bool W_flag;
    public Coroutine? coroutine_forward;

    private Coroutine? coroutine_move;
    private Coroutine? coroutine_image;
    private bool rotate_held;
    private float rotate_saved;
    private bool pointer_locked;

    protected override void Awake()
    {
        var map = Input_Main.keys_Input.Main_mover_ship;
        WASD_key = map.Move_Forward;
        Mouse_Delta = map.Mouse_Position;
        F_key = map.F;
        Show(WASD_image, false);
        Show(F_image, false);
    }

    protected override void OnEnable()
    {
        Menu_Events.e_Move_start_end += Active_move;
        if (F_key is not null) F_key.Started += F_meow_key;
    }

    protected override void OnDisable()
    {
        Menu_Events.e_Move_start_end -= Active_move;
        if (F_key is not null) F_key.Started -= F_meow_key;
        // Leaving the menu in mid-roam must not keep the pointer captive in the next scene.
        if (pointer_locked) Lock_pointer(false);
        Release_rotate();
        coroutine_move = null;
        coroutine_image = null;
    }

    public void Active_move(bool value_v, float value_speed)
    {
        if (value_v)
        {
            Achievement_event.e_Ach_Move?.Invoke();
            Lock_pointer(true);
            if (rigidbody_main is not null) rigidbody_main.IsKinematic = false;
            Stop_routines();
            Show(WASD_image, false);
            coroutine_move = StartCoroutine(Move());
            coroutine_image = StartCoroutine(Key_hint());
            return;
        }

        if (coroutine_move is not null)
        {
            Stop_routines();
            Show(WASD_image, false);
            Show(F_image, false);
        }
        if (Cat_MEOW.st.Exists()) Cat_MEOW.st!.F_enabled = false;
        coroutine_move = StartCoroutine(End_move(value_speed));

        var s = SL_Data.d_Setting;
        s.SM_Move_Menu += (int)Math.Round((double)time_move, MidpointRounding.ToEven);
        if (SM_manager.st.Exists()) SM_manager.st!.UploadScore(s.SM_Move_Menu, SM_manager.st.N_SM_Move_Menu, true);
        else SL_Data.st?.Save_Setting();
    }

    public void F_meow_key(InputAction.CallbackContext context)
    {
        if (Cat_MEOW.st.Exists() && Cat_MEOW.st!.F_enabled && !Cat_MEOW.st.CD_flag) Cat_MEOW.st.Meow_Start();
    }

    private IEnumerator Move()
    {
        Hold_rotate();
        yield return new WaitForSeconds(Look_settle_seconds);
        Release_rotate();
        bool first = true;
        while (true)
        {
            float dt = Time.DeltaTime;
            if (!first)
            {
                time_move += dt;
                Look_for_cat();
            }
            first = false;
            Walk(dt);
            Look();
            // Every frame: a timed wait of the last frame's length skips frames whenever the next
            // one is shorter, dropping that frame's pointer movement and roaming time.
            yield return null;
        }
    }

    private void Look_for_cat()
    {
        var cat = Cat_MEOW.st.Exists() ? Cat_MEOW.st : null;
        bool seen = false;
        if (camera_char is not null && camera_char.IsActiveAndEnabled)
        {
            var view = camera_char.Transform;
            seen = Physics.Raycast(Host, view.Position, view.Forward, out _, Cat_look_distance, LayerMask.Of(Layers.Cat));
        }
        bool allow = seen && cat is not null && !cat.CD_flag;
        Show(F_image, allow);
        if (cat is not null) cat.F_enabled = allow;
    }

    private void Walk(float dt)
    {
        char_add_force = WASD_key?.ReadValue<Vector2>() ?? Vector2.Zero;
        var v = char_add_force;
        rigidbody_main?.AddRelativeForce(new Vector3(v.X * speed_move * dt, 0, v.Y * speed_move * dt), ForceMode.VelocityChange);
    }

    private void Look()
    {
        mouse_look = Mouse_Delta?.ReadValue<Vector2>() ?? Vector2.Zero;
        var d = mouse_look;
        float turn = speed_camera_rotate * Look_reference_frame;
        if (camera_transform is not null)
        {
            float pitch = camera_transform.LocalEulerAngles.X;
            // Signed, so that a large movement in one frame cannot wrap past the limit to the other side.
            if (pitch > 180f) pitch -= 360f;
            pitch = Math.Clamp(pitch - d.Y * turn, -Pitch_limit, Pitch_limit);
            camera_transform.LocalEulerAngles = new Vector3(pitch < 0 ? pitch + 360f : pitch, 0, 0);
        }
        if (Character_main is not null)
        {
            var a = Character_main.LocalEulerAngles;
            a.Y = Mathf.Repeat(a.Y + d.X * turn, 360f);
            Character_main.LocalEulerAngles = a;
        }
    }

    private IEnumerator Key_hint()
    {
        yield return new WaitForSeconds(Hint_wait_seconds);
        if (WASD_image is null) yield break;
        Show(WASD_image, true);
        float a = 0f;
        WASD_image.SetAlpha(a);
        while (a < 1f)
        {
            yield return null;
            a = MathF.Min(a + Time.DeltaTime, 1f);
            WASD_image.SetAlpha(a);
        }
        yield return new WaitForSeconds(Hint_wait_seconds);
        while (a > 0f)
        {
            yield return null;
            a = MathF.Max(a - Time.DeltaTime, 0f);
            WASD_image.SetAlpha(a);
        }
        Show(WASD_image, false);
        coroutine_image = null;
    }

    // In step with the main menu's white flash at the same speed: it is fully white when the body is put back.
    private IEnumerator End_move(float value_speed)
    {
        float t = 0f;
        while (value_speed > 0f)
        {
            t += Time.DeltaTime * value_speed;
            if (t >= 1f) break;
            yield return new WaitForSeconds(Time.DeltaTime);
        }
        if (rigidbody_main is not null) rigidbody_main.Velocity = Vector3.Zero;
        if (Character_main is not null && point_menu_position is not null)
            Character_main.SetPositionAndRotation(point_menu_position.Position, point_menu_position.Rotation);
        if (camera_transform is not null && point_camera_menu is not null)
            camera_transform.LocalRotation = point_camera_menu.LocalRotation;
        Lock_pointer(false);
        if (rigidbody_main is not null) rigidbody_main.IsKinematic = true;
        coroutine_move = null;
    }

    private void Stop_routines()
    {
        StopCoroutine(coroutine_move);
        StopCoroutine(coroutine_image);
        coroutine_move = null;
        coroutine_image = null;
        // A roam stopped within its settling time must not leave the view unable to turn.
        Release_rotate();
    }

    private void Hold_rotate()
    {
        if (rotate_held) return;
        rotate_saved = speed_camera_rotate;
        speed_camera_rotate = 0f;
        rotate_held = true;
    }

    private void Release_rotate()
    {
        if (!rotate_held) return;
        speed_camera_rotate = rotate_saved;
        rotate_held = false;
    }

    private void Lock_pointer(bool locked)
    {
        var cursor = Cursor.Of(Host);
        cursor.LockState = locked ? CursorLockMode.Locked : CursorLockMode.None;
        cursor.Visible = !locked;
        pointer_locked = locked;
    }

    private static void Show(Image? image, bool shown)
    {
        if (image is not null && image.GameObject.ActiveSelf != shown) image.GameObject.SetActive(shown);
    }
}
