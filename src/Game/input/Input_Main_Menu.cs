using Difframa.Engine;

namespace Difframa.Game;

/// <summary>Placed in the main menu: makes <c>Main_menu</c> the live map when it is created.</summary>
public sealed class Input_Main_Menu : Behaviour
{
    protected override void Awake() => Input_Main.Map_Active(Input_Main.keys_Input.Main_menu);
}
