using System.Numerics;
using Difframa.Engine;

namespace Difframa.Game;

// One floating map piece: where it was authored, how strongly and in which phase it moves, and its offsets now.
public sealed class Pieces_Mover
{
    public Transform? piece_transform;
    public Vector3 piece_start_position;
    public Vector3 piece_start_rotation;
    public Vector3 multiply_pos;
    public Vector3 multiply_rot;
    public Vector3 add_pos;
    public Vector3 add_rot;
    public Vector3 start_pos_delay;
    public Vector3 start_rot_delay;
}
