using Difframa.Engine;
using Difframa.Engine.Audio;
using Difframa.Engine.UI;

namespace Difframa.Game;

/// <summary>
/// A prize wheel under a pointer at its top. A spin picks a piece by the pieces' chances first,
/// then turns the wheel clockwise: it speeds up, coasts, and slows to a stop on that piece,
/// ticking each time a border between pieces passes the pointer. The piece it stopped on glows
/// until the next spin.
/// </summary>
public sealed class PickerWheel : Behaviour
{
    // Shares of the spin's time spent speeding up and coasting; the rest slows it to a stop.
    public const float Speed_up_share = 0.12f;
    public const float Coast_share = 0.38f;
    // How far from a piece's middle it may stop, as a share of half its width: never on a border.
    public const float Stop_spread = 0.7f;

    // Configured.
    public List<Wheel_piece> wheelPieces = new();
    public Transform? wheelCircle;
    public Image? highlight;
    public AudioClip? tickSound;
    public float spinDuration = 6f;
    public int spinTurns = 5;

    public bool IsSpinning { get; private set; }

    /// <summary>Borders between pieces that passed the pointer in the current or last spin.</summary>
    public int Borders_passed { get; private set; }

    /// <summary>The piece the current or last spin chose, -1 before the first.</summary>
    public int Chosen_index { get; private set; } = -1;

    /// <summary>The piece glowing after a spin, -1 while none does.</summary>
    public int Highlighted_index { get; private set; } = -1;

    /// <summary>The wheel's turn in degrees, counter-clockwise.</summary>
    public float Angle { get; private set; }

    public event Action? onSpinStart;
    public event Action<Wheel_piece>? onSpinEnd;

    private float start_angle, total_turn, elapsed, glow;
    private int last_piece;

    public float Piece_degrees => 360f / Math.Max(1, wheelPieces.Count);

    /// <summary>Where piece <paramref name="index"/>'s middle lies on the unturned wheel (degrees, 90 = under the pointer).</summary>
    public float Piece_centre(int index) => 90f + index * Piece_degrees;

    /// <summary>The piece under the pointer at the wheel's current turn.</summary>
    public int Piece_under_pointer() => Piece_at(Angle);

    private int Piece_at(float angle)
    {
        int n = wheelPieces.Count;
        if (n == 0) return -1;
        int i = (int)MathF.Round(-angle / Piece_degrees);
        return ((i % n) + n) % n;
    }

    /// <summary>Starts a spin (not while one runs); false when no piece can be landed on.</summary>
    public bool Spin()
    {
        if (IsSpinning) return false;
        int pick = Pick();
        if (pick < 0)
        {
            Debug.LogError("PickerWheel: no piece has a chance above 0", this);
            return false;
        }
        Chosen_index = pick;
        Highlighted_index = -1;
        if (highlight is not null) highlight.GameObject.SetActive(false);
        // Clockwise: the chosen piece's middle, give or take, comes under the pointer after whole turns.
        float offset = (Random.Value * 2 - 1) * Stop_spread * Piece_degrees / 2;
        float target = -pick * Piece_degrees + offset;
        float delta = ((Angle - target) % 360 + 360) % 360;
        start_angle = Angle;
        total_turn = spinTurns * 360 + delta;
        elapsed = 0;
        last_piece = Piece_under_pointer();
        Borders_passed = 0;
        IsSpinning = true;
        onSpinStart?.Invoke();
        return true;
    }

    private int Pick()
    {
        double total = wheelPieces.Sum(p => Math.Max(0, (double)p.Chance));
        if (total <= 0) return -1;
        double r = Random.Value * total;
        for (int i = 0; i < wheelPieces.Count; i++)
        {
            double c = Math.Max(0, wheelPieces[i].Chance);
            if (c <= 0) continue;
            if (r < c) return i;
            r -= c;
        }
        for (int i = wheelPieces.Count - 1; i >= 0; i--) if (wheelPieces[i].Chance > 0) return i;
        return -1;
    }

    /// <summary>The share of the turn made at share <paramref name="u"/> of the spin's time: speed rises evenly, holds, then falls to nothing.</summary>
    public static float Progress(float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        const float a = Speed_up_share, b = Speed_up_share + Coast_share;
        float whole = a / 2 + (b - a) + (1 - b) / 3;
        float done;
        if (u < a) done = u * u / (2 * a);
        else if (u < b) done = a / 2 + (u - a);
        else
        {
            float s = (u - b) / (1 - b);
            done = a / 2 + (b - a) + (1 - b) * (1 - MathF.Pow(1 - s, 3)) / 3;
        }
        return done / whole;
    }

    protected override void Update()
    {
        if (IsSpinning)
        {
            elapsed += Time.DeltaTime;
            float u = spinDuration <= 0 ? 1 : elapsed / spinDuration;
            Set_angle(u >= 1 ? start_angle - total_turn : start_angle - total_turn * Progress(u));
            int piece = Piece_under_pointer();
            if (piece != last_piece)
            {
                last_piece = piece;
                Borders_passed++;
                Tick();
            }
            if (u >= 1) Finish();
        }
        else if (Highlighted_index >= 0 && highlight is not null)
        {
            glow += Time.DeltaTime;
            highlight.Color = highlight.Color.WithAlpha(0.85f + 0.15f * MathF.Cos(glow * 5f));
        }
    }

    private void Set_angle(float degrees)
    {
        Angle = ((degrees % 360) + 360) % 360;
        if (wheelCircle is not null) wheelCircle.LocalEulerAngles = new System.Numerics.Vector3(0, 0, Angle);
    }

    private void Finish()
    {
        IsSpinning = false;
        Highlighted_index = Chosen_index;
        glow = 0;
        if (highlight is not null)
        {
            highlight.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, Chosen_index * Piece_degrees);
            highlight.GameObject.SetActive(true);
        }
        onSpinEnd?.Invoke(wheelPieces[Chosen_index]);
    }

    private void Tick()
    {
        if (tickSound is null || AudioManager.instance is not { soundSource: { Mute: false } source }) return;
        source.PlayOneShot(tickSound, 0.8f);
    }
}
