using Difframa.Engine;

namespace Difframa.Game;

// Marks the object of the level map; it has no behaviour of its own. It lives in its own folder
// because its file name differs from LEVEL_MAIN.cs only in case.
public sealed class Level_main : Behaviour
{
}
