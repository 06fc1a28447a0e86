namespace Difframa.Engine.UI;

/// <summary>A run of <see cref="Count"/> triangle vertices from <see cref="First"/>, or (when <see cref="Text"/> is set) a line of text.</summary>
public readonly record struct UiDrawCommand(int First, int Count, UiTextLine? Text);
