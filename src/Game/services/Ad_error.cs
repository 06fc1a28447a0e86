namespace Difframa.Game;

/// <summary>An error of the mediation service: a code and a message.</summary>
public sealed record Ad_error(int Code, string Message)
{
    public const int No_fill = 509;
    public const int Load_failed = 510;
    public const int Init_failed = 508;

    public override string ToString() => $"{Code}: {Message}";
}
