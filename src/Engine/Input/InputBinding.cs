namespace Difframa.Engine.Input;

/// <summary>
/// One binding of an action map, in the map's stored order. A composite binding (<see cref="IsComposite"/>)
/// has no path of its own (its <see cref="Path"/> is the composite's kind, "2DVector" or "1DAxis") and is
/// followed by its parts (<see cref="IsPartOfComposite"/>), each named "up", "down", "negative"...
/// </summary>
public sealed record InputBinding(
    string Action,
    string Path,
    string Name = "",
    string Groups = "",
    string Interactions = "",
    bool IsComposite = false,
    bool IsPartOfComposite = false);
