using Difframa.Engine;

namespace Difframa.Game;

// A level's spot: lit once the level is open, ringed once its second stage is finished.
public sealed class Diorama_index : Behaviour
{
    // Level data.
    public int index_level;
    public GameObject? Light_Conus;
    public GameObject? VFX_Effect_Circle;

    protected override void Start()
    {
        if (index_level < 0 || index_level >= D_Game.Level_rows)
        {
            Debug.LogError($"Diorama_index: no level {index_level} in the progress record", this);
            return;
        }
        var game = SL_Data.d_Game;
        Light_Conus?.SetActive(game.Level_open[index_level, 0]);
        VFX_Effect_Circle?.SetActive(game.Level_finish[index_level, 1]);
    }
}
