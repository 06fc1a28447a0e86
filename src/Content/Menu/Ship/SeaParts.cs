using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Content.Menu.Ship;

/// <summary>The sea plane and its water material, the sky dome and the sun of the menu scene.</summary>
public sealed record SeaParts(GameObject Sea, Material Water, GameObject Sky, Light Sun);
