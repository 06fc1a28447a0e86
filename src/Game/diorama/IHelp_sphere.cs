using Difframa.Engine;

namespace Difframa.Game;

// What the hint sphere offers the piece that places it and the item it points at.
public interface IHelp_sphere
{
    void set_start(GameObject left_go, GameObject right_go, bool item_mover);

    // Fades the sphere out and removes it.
    void Destroy_this();
}
