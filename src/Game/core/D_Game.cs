using System.Numerics;

namespace Difframa.Game;

// The progress record. Field order is the member order of "game_data.dat".
public sealed class D_Game
{
    // Array sizes of the progress tables: rows per level (20 used, one spare), stages
    // (first, second, photo mode), pieces per diorama, items per piece.
    public const int Level_rows = 21;
    public const int Stages = 3;
    public const int Finish_stages = 2;
    public const int Pieces = 4;
    public const int Items = 10;

    public int Miss_click = 0;
    public int INTy = 10;
    public Vector3 VECTOR3sd = Vector3.Zero;
    public Quaternion QUATERNIONaa = new(0, 0, 0, 0);
    private (int, int) level_play = (0, 0);
    public bool[,] Level_finish = new bool[Level_rows, Finish_stages];
    public bool[,] Level_open = new bool[Level_rows, Stages];
    public bool[,,] Level_pieces_finish = new bool[Level_rows, Stages, Pieces];
    public bool[,,,] Level_item_find = new bool[Level_rows, Stages, Pieces, Items];
    public int All_Levels = 4;
    /// <summary>The gear-wheel menu's stage names start with this unless a save says otherwise.</summary>
    public const string Default_level_scene_prefix = "L_";

    public string name_level_scenes = Default_level_scene_prefix;
    public bool tutorial_complite = false;
    public bool first_start = false;
    public bool finish_game = false;
    public int Help_use = 0;

    public D_Game()
    {
        Level_open[0, 0] = true;
    }

    // The chosen level and stage; every change is saved at once.
    public (int, int) Level_play
    {
        get => level_play;
        set
        {
            level_play = value;
            SL_Data.st?.Save_Game();
        }
    }

    // Sets the pair without saving: used when a record is read back from its file.
    internal void Restore_level_play((int, int) value) => level_play = value;

    // Stage S of level L is completed: marks it finished and opens what follows it. The caller
    // saves. The photo mode (S = 2) has no finish column, so only the next level opens.
    public void Complete_Stage(int L, int S)
    {
        if (L < 0 || L >= Level_rows || S < 0 || S >= Stages)
            throw new ArgumentOutOfRangeException(nameof(L), $"no stage ({L}, {S}) in the progress tables");
        if (S < Finish_stages)
            Level_finish[L, S] = true;
        if (S == 0)
        {
            Level_open[L, 1] = true;
            return;
        }
        if (L + 1 < Level_rows)
            Level_open[L + 1, 0] = true;
        if (S == 1)
            Level_open[L, 2] = true;
    }
}
