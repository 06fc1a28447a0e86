namespace Difframa.Game;

/// <summary>The build sold outside any store: there is no client to initialise.</summary>
public sealed class DesktopStoreClient : IStoreClient
{
    public bool Initialized => false;
}
