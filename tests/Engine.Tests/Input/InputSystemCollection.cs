namespace Difframa.Engine.Tests.Input;

/// <summary>
/// An input system takes over every action set that no host evaluates yet; tests that install
/// one run in this collection, alone, so that no other host takes their sets.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InputSystemCollection
{
    public const string Name = "InputSystem";
}
