namespace Difframa.Game.Tests.Support;

/// <summary>
/// Test classes that build a game host or touch the game's statics (channels, registered
/// instances, live records) run in this collection, one at a time and apart from the classes
/// that run side by side. <see cref="GameTestHost"/> fails when two hosts from different tests
/// are alive at once, so a class left out of it shows at once.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStaticsCollection
{
    public const string Name = "Game statics";
}
