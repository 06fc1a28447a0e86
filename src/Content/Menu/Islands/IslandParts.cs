using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Game;

namespace Difframa.Content.Menu.Islands;

/// <summary>
/// One level's island. <paramref name="Root"/> is the island itself (its capsule on layer
/// "Levels" is <paramref name="Collider"/>); <paramref name="Ring_material"/> is the halo's own
/// material, dark until the keyword "_EMISSION" is switched on; <paramref name="Label_anchor"/>
/// marks the spot above the island for a number badge; <paramref name="Picture"/>, the root's
/// first child, carries everything drawn, so it can sway while the map moves the root;
/// <paramref name="Cloud"/>, off until the map shows the level locked, hides the island's top.
/// </summary>
public sealed record IslandParts(Levels_name Level, GameObject Root, CapsuleCollider Collider, Material Ring_material, GameObject Ring, Transform Label_anchor, GameObject Miniature, Transform Picture, GameObject Cloud);
