using Difframa.Engine;

namespace Difframa.Game;

// Holds a level's gameplay buttons back at level start until the tutorial has been completed
// once; the tutorial hands them back as it goes.
public sealed class Tutorial_Complete : Behaviour
{
    public static Tutorial_Complete? instance;

    public GameObject?[] Buttons_Gameplay = Array.Empty<GameObject?>();

    /// <summary>
    /// The tutorial of this level, if it has one. Buttons are held back only for a tutorial that
    /// will run here: with none, a save that never finished the tutorial would hide them for good.
    /// </summary>
    public Tutorial_main? tutorial;

    protected override void Start()
    {
        instance = this;
        bool hold = !SL_Data.d_Game.tutorial_complite && tutorial.Exists() && tutorial!.IsAlive;
        foreach (var b in Buttons_Gameplay) b?.SetActive(!hold);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
