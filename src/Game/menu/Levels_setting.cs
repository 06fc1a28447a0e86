using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Game;

// One island of the level map: which level it stands for, the island object (with its collider
// on the "Levels" layer), its ring material and the level's flags copied when the map starts.
public sealed class Levels_setting
{
    public Levels_name Level_name;
    public GameObject? center_level_island;
    public Vector3 point_position_start;
    public Material? material_circle;
    public bool progress;
    public bool complite;
    public bool level_1_complite;
    public bool level_2_complite;
}
