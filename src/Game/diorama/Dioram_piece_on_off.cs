using System.Collections;
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Input;

namespace Difframa.Game;

// Raises a piece of the diorama into view along its height curve and sinks it out of view,
// and hides objects of this piece that would stand in the way of another raised piece.
public sealed class Dioram_piece_on_off : Behaviour
{
    // Where a lowered piece waits, far below everything the views show.
    public const float Down_height = -100f;

    public enum Pieces { Piece_0 = 0, Piece_1 = 1, Piece_2 = 2, Piece_3 = 3 }

    [Serializable]
    public sealed class GO_on_off
    {
        public Pieces piece_index;
        public GameObject[] GO_up = Array.Empty<GameObject>();
    }

    public delegate void E_Piece_up_down(Pieces pieces, bool up_down);

    private static event E_Piece_up_down? e_Piece_up_down;

    public static void Subscribe_Piece_up_down(E_Piece_up_down h) => e_Piece_up_down += h;
    public static void Unsubscribe_Piece_up_down(E_Piece_up_down h) => e_Piece_up_down -= h;

    // Level data.
    public GameObject? Piece_main_GO_move_On_Off;
    public Transform? Piece_main_GO_move_transform;
    public AnimationCurve position_y_curve_up = AnimationCurve.Linear(0, Down_height, 1, 0);
    public float speed_up = 1f;
    public AnimationCurve position_y_curve_down = AnimationCurve.Linear(0, Down_height, 1, 0);
    public float speed_down = 1f;
    public GO_on_off[] go_up = Array.Empty<GO_on_off>();
    public Pieces this_pieces;

    public int index_piece;
    public InputAction? Down;
    public InputAction? Up;
    public bool stady_up_down;
    public bool test_up_down = true;
    public bool up_down_move;

    // The last request that came while the piece was moving; it runs when the move ends, so a
    // completion that raises every piece is not lost to a sink still under way.
    private bool? queued_up_down;

    protected override void Awake()
    {
        if (Piece_main_GO_move_transform is { } root)
        {
            var p = root.Position;
            root.Position = new Vector3(p.X, Down_height, p.Z);
        }
        Piece_main_GO_move_On_Off?.SetActive(false);
        Down = Input_Main.keys_Input.Game.URP_left;
        Up = Input_Main.keys_Input.Game.URP_right;
    }

    protected override void OnEnable()
    {
        Subscribe_Piece_up_down(Pieces_GO_on_off);
        if (Up is not null) Up.Started += ON_key;
        if (Down is not null) Down.Started += OFF_key;
    }

    protected override void OnDisable()
    {
        Unsubscribe_Piece_up_down(Pieces_GO_on_off);
        if (Up is not null) Up.Started -= ON_key;
        if (Down is not null) Down.Started -= OFF_key;
    }

    /// <summary>Starts rising (true) or sinking (false); a request made while the piece moves waits for the move's end.</summary>
    public void On_Off_Piece(bool up_down_void)
    {
        if (up_down_move)
        {
            queued_up_down = up_down_void;
            return;
        }
        queued_up_down = null;
        if (up_down_void) ON(); else OFF();
    }

    private void Run_queued()
    {
        if (queued_up_down is not { } up) return;
        queued_up_down = null;
        if (up) ON(); else OFF();
    }

    /// <summary>Starts rising, whatever the piece is doing; a piece already up stays.</summary>
    public void ON() => StartCoroutine(up_on());

    /// <summary>Starts sinking, whatever the piece is doing; a piece not up stays.</summary>
    public void OFF() => StartCoroutine(down_off());

    private void ON_key(InputAction.CallbackContext _)
    {
        if (test_up_down) ON();
    }

    private void OFF_key(InputAction.CallbackContext _)
    {
        if (test_up_down) OFF();
    }

    public IEnumerator up_on()
    {
        if (stady_up_down) yield break;
        up_down_move = true;
        var root = Piece_main_GO_move_transform;
        var start = root?.Position ?? Vector3.Zero;
        float t = 0;
        Piece_main_GO_move_On_Off?.SetActive(true);
        Fog_controller.st?.Fog_down_up(index_piece, 1f);
        while (t < 1f)
        {
            t += speed_up * Time.DeltaTime;
            Set_height(start, position_y_curve_up.Evaluate(t));
            yield return null;
        }
        Set_height(start, position_y_curve_up.Evaluate(1f));
        e_Piece_up_down?.Invoke(this_pieces, true);
        up_down_move = false;
        stady_up_down = true;
        Run_queued();
    }

    public IEnumerator down_off()
    {
        if (!stady_up_down) yield break;
        up_down_move = true;
        e_Piece_up_down?.Invoke(this_pieces, false);
        var start = Piece_main_GO_move_transform?.Position ?? Vector3.Zero;
        float t = 1f;
        do
        {
            t -= speed_down * Time.DeltaTime;
            Set_height(start, position_y_curve_down.Evaluate(t));
            yield return null;
        }
        while (t > 0f);
        Fog_controller.st?.Fog_down_up(index_piece, 0f);
        Set_height(start, Down_height);
        Piece_main_GO_move_On_Off?.SetActive(false);
        up_down_move = false;
        stady_up_down = false;
        Run_queued();
    }

    private void Set_height(Vector3 start, float y)
    {
        if (Piece_main_GO_move_transform is { } root) root.Position = new Vector3(start.X, y, start.Z);
    }

    public void Pieces_GO_on_off(Pieces pieces_number, bool up_down)
    {
        foreach (var entry in go_up)
        {
            if (entry is null || entry.piece_index != pieces_number) continue;
            foreach (var go in entry.GO_up) go?.SetActive(!up_down);
        }
    }
}
