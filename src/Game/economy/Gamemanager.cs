namespace Difframa.Game;

// The shop of a diorama level, opened by the hint button at 0 hints: after hints are bought with
// coins it hides the button's empty-balance marker; the button follows the balance by itself.
public sealed class Gamemanager : Shop_base
{
    protected override bool Click_before_pack => false;

    protected override void Hint_pack_bought() => Help_Button.instance?.Hide_empty_marker();
}
