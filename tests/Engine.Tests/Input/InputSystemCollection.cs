namespace Difframa.Engine.Tests.Input;

/// <summary>
/// An input system takes over every action set that no host evaluates yet; tests that install
/// one run in this collection so that they never take each other's sets.
/// </summary>
[CollectionDefinition(Name)]
public sealed class InputSystemCollection
{
    public const string Name = "InputSystem";
}
