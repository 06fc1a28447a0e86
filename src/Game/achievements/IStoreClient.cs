namespace Difframa.Game;

/// <summary>A desktop store's client, as the game uses it: only whether it is initialised.</summary>
public interface IStoreClient
{
    bool Initialized { get; }
}
