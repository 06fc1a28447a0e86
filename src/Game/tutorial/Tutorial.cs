using Difframa.Engine;
using Difframa.Engine.Input;

namespace Difframa.Game;

// A plain tutorial frame: gone for good once the tutorial is completed, closed by its button or
// by Escape while the level's map is live.
public sealed class Tutorial : Behaviour
{
    public InputAction? Escape;

    protected override void Awake() => Escape = Input_Main.keys_Input.Game.Escape;

    protected override void OnEnable()
    {
        if (Escape is not null) Escape.Started += On_escape;
    }

    protected override void OnDisable()
    {
        if (Escape is not null) Escape.Started -= On_escape;
    }

    protected override void Start()
    {
        if (SL_Data.d_Game.tutorial_complite) Destroy(GameObject);
    }

    private void On_escape(InputAction.CallbackContext context) => Closed_Tutorial_frame();

    /// <summary>Saves the progress and closes the frame; the tutorial itself is not marked done.</summary>
    public void Closed_Tutorial_frame()
    {
        SL_Data.st?.Save_Game();
        Destroy(GameObject);
    }
}
