/*
 * Holds the reason strings that Purchase_service.Purchase passes to OnPurchaseFailed, either when
 * it refuses a request outright or when the dialog is cancelled.
 */
namespace Difframa.Game;

/// <summary>The failure descriptions the purchase service reports.</summary>
public static class Purchase_failure
{
    public const string UserCancelled = "UserCancelled";
    public const string DuplicateTransaction = "DuplicateTransaction";
    public const string ProductUnavailable = "ProductUnavailable";
    public const string PurchasingUnavailable = "PurchasingUnavailable";
    public const string ExistingPurchasePending = "ExistingPurchasePending";
}
