using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Menu.Islands;

/// <summary>
/// A shelf trophy of one level: <paramref name="Complete"/> (a gilt plinth carrying the level's
/// miniature) and <paramref name="Missing"/> (an empty stone plinth with a question mark), both
/// under <paramref name="Root"/>; a fresh trophy shows Missing.
/// </summary>
public sealed record TrophyParts(Levels_name Level, GameObject Root, GameObject Complete, GameObject Missing);
