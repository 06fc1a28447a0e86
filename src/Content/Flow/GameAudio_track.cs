namespace Difframa.Content.Flow;

/// <summary>Indexes of the game's tracks in every sound hub's list.</summary>
public static class GameAudio_track
{
    public const int Menu = 0;
    public const int Level = 1;
}
