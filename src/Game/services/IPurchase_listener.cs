namespace Difframa.Game;

/// <summary>Who hears how a purchase ended, on the main thread, a frame or more after it was asked for.</summary>
public interface IPurchase_listener
{
    void OnPurchaseComplete(Product product);

    void OnPurchaseFailed(Product product, string failureReason);
}
