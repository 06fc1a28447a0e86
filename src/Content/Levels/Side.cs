namespace Difframa.Content.Levels;

/// <summary>A half of the split screen.</summary>
public enum Side { Left, Right }
