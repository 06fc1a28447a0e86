using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Flow;

// Hides its object when the level is complete (live or at start), like the hint button: the
// end presentation has no use for play controls.
public sealed class Level_complete_hide : Behaviour
{
    protected override void OnEnable() => Dioram_controller.Subscribe_Level_complite(Level_complite);

    protected override void OnDisable() => Dioram_controller.Unsubscribe_Level_complite(Level_complite);

    private void Level_complite(bool start) => GameObject.SetActive(false);
}
