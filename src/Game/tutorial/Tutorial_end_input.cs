using Difframa.Engine;

namespace Difframa.Game;

// The tutorial leaves the empty map live as its last window closes; once it is gone this gives
// the level back to the player, so play goes on at once.
public sealed class Tutorial_end_input : Behaviour
{
    public Tutorial_main? tutorial;

    protected override void Update()
    {
        if (tutorial is null)
        {
            Enabled = false;
            return;
        }
        if (tutorial.Exists()) return;
        // Only after the farewell window: a level completed mid-way hands the input to its end menu.
        if (tutorial.stage_tutorial >= tutorial.window_Tutorial.Length && Input_Main.keys_Input.VOID.enabled)
            Input_Main.Map_Active(Input_Main.keys_Input.Game);
        Enabled = false;
    }
}
