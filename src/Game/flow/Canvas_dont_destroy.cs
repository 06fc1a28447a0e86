using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// The full-screen overlay that survives a scene change, so that a fade-out in one scene goes on
// as a fade-in in the next. The level loader drives its image.
public sealed class Canvas_dont_destroy : Behaviour
{
    public static Canvas_dont_destroy? st;

    public Image? front_load_pink;

    protected override void Awake()
    {
        st = this;
        DontDestroyOnLoad(GameObject);
        if (front_load_pink is not null) front_load_pink.Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (st == this) st = null;
    }
}
