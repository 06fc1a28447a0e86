using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Game;

namespace Difframa.Content.Menu;

/// <summary>The level wheel from the keyboard: A and D turn it, Escape goes back to the ship.</summary>
public sealed class Wheel_keys : Behaviour
{
    public Wheel_selector? selector;
    public Menu_scene_door? door;
    public string back_to = MenuCapitanScene.Name;

    protected override void Start() => Input_Main.Map_Active(Input_Main.keys_Input.Main_menu);

    protected override void OnEnable()
    {
        var keys = Input_Main.keys_Input.Main_menu;
        keys.A.Started += Previous;
        keys.D.Started += Next;
        keys.Escape.Started += Back;
        Buttons_Level.Subscribe_Load_Level(Leaving);
    }

    protected override void OnDisable()
    {
        var keys = Input_Main.keys_Input.Main_menu;
        keys.A.Started -= Previous;
        keys.D.Started -= Next;
        keys.Escape.Started -= Back;
        Buttons_Level.Unsubscribe_Load_Level(Leaving);
    }

    // Once a stage is on its way the wheel stays put.
    private void Leaving(string scene_name) => Input_Main.Map_Active(Input_Main.keys_Input.VOID);

    private void Previous(InputAction.CallbackContext _) => selector?.Turn(false);
    private void Next(InputAction.CallbackContext _) => selector?.Turn(true);
    private void Back(InputAction.CallbackContext _) => door?.Open(back_to);
}
