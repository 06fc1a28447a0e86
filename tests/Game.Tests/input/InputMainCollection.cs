namespace Difframa.Game.Tests;

/// <summary>
/// Tests that drive the process-wide <c>Input_Main.keys_Input</c> share one collection so that
/// no two hosts evaluate it at the same time; it runs apart from every other collection.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InputMainCollection
{
    public const string Name = "Input_Main";
}
