using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// A bar in the turning and zooming windows that fills as the player's turning or zooming counts
// towards the stage's goal, so it is plain how much more is wanted.
public sealed class Tutorial_progress : Behaviour
{
    public enum Measure { Rotation, Zoom }

    public Tutorial_main? tutorial;
    public Measure measure;
    public Image? fill;

    protected override void Update()
    {
        if (tutorial is null || fill is null) return;
        float share = measure == Measure.Rotation
            ? tutorial.angle_X_Y / Tutorial_main.Rotation_goal
            : tutorial.pos_Z / Tutorial_main.Zoom_goal;
        fill.FillAmount = Mathf.Clamp01(share);
    }
}
