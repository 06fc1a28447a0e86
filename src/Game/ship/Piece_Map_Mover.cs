/*
 * Rocks a set of transforms around their starting poses by adding curve-driven offsets each frame.
 * Start records each piece's local pose and draws its random phases and amplitudes once; Update
 * advances one shared clock, samples six curves per piece and writes pose plus offset. A motion
 * factor scales the offsets, so the reduced-motion setting brings the pieces to rest at their
 * starting poses.
 */
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Game;

// Makes every piece of the sea map bob and sway about where it was placed, each with its own phase and strength.
public sealed class Piece_Map_Mover : Behaviour
{
    // Level data.
    public Transform[] transform_pieces = Array.Empty<Transform>();
    // Hundredths of a unit and of a degree.
    public Vector2 random_min_max_pos = new(3, 8);
    public Vector2 random_min_max_rot = new(150, 400);
    /// <summary>
    /// Curve time units per second of game time: at 0.25, one unit takes four seconds.
    /// </summary>
    public float speed_move = 0.25f;
    // Offset factors in -1..1 over one time unit; the y bob leads, the sway follows.
    public AnimationCurve curve_pos_x = Sea_curves.Sine(0.4f);
    public AnimationCurve curve_pos_y = Sea_curves.Sine(1f);
    public AnimationCurve curve_pos_z = Sea_curves.Sine(0.4f, 1f, 0.25f);
    public AnimationCurve curve_rot_x = Sea_curves.Sine(1f, 1f, 0.25f);
    public AnimationCurve curve_rot_y = Sea_curves.Sine(0.3f);
    public AnimationCurve curve_rot_z = Sea_curves.Sine(1f, 1f, 0.5f);

    public float time_start;
    public Pieces_Mover[] piece_main_mover = Array.Empty<Pieces_Mover>();

    protected override void Start()
    {
        piece_main_mover = new Pieces_Mover[transform_pieces.Length];
        for (int i = 0; i < transform_pieces.Length; i++)
        {
            var t = transform_pieces[i];
            var p = new Pieces_Mover { piece_transform = t };
            // A null entry still gets a record, which keeps the indexes of both arrays aligned.
            if (t is not null)
            {
                p.piece_start_position = t.LocalPosition;
                p.piece_start_rotation = t.LocalEulerAngles;
            }
            p.start_pos_delay = new Vector3(Delay(), Delay(), Delay());
            p.start_rot_delay = new Vector3(Delay(), Delay(), Delay());
            p.multiply_pos = new Vector3(Amplitude(random_min_max_pos), Amplitude(random_min_max_pos), Amplitude(random_min_max_pos));
            p.multiply_rot = new Vector3(Amplitude(random_min_max_rot), Amplitude(random_min_max_rot), Amplitude(random_min_max_rot));
            piece_main_mover[i] = p;
        }
    }

    /// <summary>
    /// A phase in hundredths of a curve time unit: a draw of 25 puts the piece 0.25 ahead.
    /// </summary>
    private float Delay() => Random.Range(0, 100) / 100f;

    /// <summary>
    /// The default ranges give 0.03 to 0.08 units for position and 1.5 to 4 degrees for rotation.
    /// </summary>
    private float Amplitude(Vector2 range) => Random.Range(range.X, range.Y) / 100f;

    // 1 while the islands bob, easing to 0 under reduced motion.
    private float motion = -1f;

    protected override void Update()
    {
        float target = Accessibility_settings.Of(Host).Reduce_motion ? 0f : 1f;
        // The negative initial value marks the first frame, which takes the target directly
        // instead of easing in. Later changes ease by unscaled time, so they do not depend on the
        // game's time scale.
        motion = motion < 0 ? target : Mathf.MoveTowards(motion, target, Ship_Wave.Motion_ease_speed * Time.UnscaledDeltaTime);
        time_start += Time.DeltaTime * speed_move;
        foreach (var p in piece_main_mover)
        {
            p.add_pos = new Vector3(
                curve_pos_x.Evaluate(p.start_pos_delay.X + time_start) * p.multiply_pos.X,
                curve_pos_y.Evaluate(p.start_pos_delay.Y + time_start) * p.multiply_pos.Y,
                curve_pos_z.Evaluate(p.start_pos_delay.Z + time_start) * p.multiply_pos.Z);
            p.add_rot = new Vector3(
                curve_rot_x.Evaluate(p.start_rot_delay.X + time_start) * p.multiply_rot.X,
                curve_rot_y.Evaluate(p.start_rot_delay.Y + time_start) * p.multiply_rot.Y,
                curve_rot_z.Evaluate(p.start_rot_delay.Z + time_start) * p.multiply_rot.Z);
            if (p.piece_transform is null) continue;
            // The offset is added to the recorded pose, not the current one, so nothing
            // accumulates from frame to frame.
            p.piece_transform.LocalPosition = p.piece_start_position + p.add_pos * motion;
            p.piece_transform.LocalEulerAngles = p.piece_start_rotation + p.add_rot * motion;
        }
    }
}
