namespace Difframa.Game;

/// <summary>What the mediation service tells about an ad in its events; logged as text.</summary>
public sealed record Ad_info(string Ad_unit_id, string Format, string Network, string Creative)
{
    public override string ToString() => $"{Format} {Ad_unit_id} ({Network}: {Creative})";
}
