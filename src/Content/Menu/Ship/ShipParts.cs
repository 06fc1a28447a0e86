using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Content.Menu.Ship;

/// <summary>
/// The menu ship as built. <see cref="Hull"/> carries everything drawn (rock it); the walker's
/// boxes under <see cref="Colliders"/> stay still. <see cref="Spawn"/> is the captain's spot on the
/// quarterdeck (feet on the planks, facing +Z). <see cref="TrophySlots"/> are twenty spots on the
/// cabinet's two boards, lower row first, each row from the viewer's left, each facing the viewer.
/// </summary>
public sealed record ShipParts(
    GameObject Root,
    GameObject Hull,
    GameObject Colliders,
    Transform Spawn,
    IReadOnlyList<Light> Lanterns,
    GameObject Cat,
    Transform TrophyShelf,
    IReadOnlyList<Transform> TrophySlots);
