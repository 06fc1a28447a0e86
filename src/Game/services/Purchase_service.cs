using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// The in-app purchase service of this edition: no store account and no money. A purchase
/// opens the store dialog, which names the product, its contents and a price label and says
/// that nothing is charged; confirming reports success, cancelling the failure "UserCancelled",
/// each on the main thread a frame later. Purchases are kept in purchases.json; ad removal,
/// bought once, cannot be bought again ("DuplicateTransaction") and is restored at start.
/// </summary>
public sealed class Purchase_service
{
    private readonly EngineHost host;
    private readonly Service_queue queue;
    private Purchase_record? record;

    private Purchase_service(EngineHost host)
    {
        this.host = host;
        queue = Service_queue.Of(host);
    }

    public static Purchase_service Of(EngineHost host) => host.Service(static h => new Purchase_service(h));

    public Purchase_record Record => record ??= Purchase_record.Load(host.Application.PersistentDataPath, host.Log);

    /// <summary>The store dialog on screen, if any.</summary>
    public Store_dialog? Dialog { get; private set; }

    /// <summary>Gives back ad removal bought in an earlier run when the preferences lost it.</summary>
    public void Restore()
    {
        if (!Store_catalog.All.Any(p => p.Removes_ads && Record.Owns(p.Id)) || host.Prefs.GetInt(AD_Wrapper.Remove_ads_key) == 1) return;
        host.Prefs.SetInt(AD_Wrapper.Remove_ads_key, 1);
        host.Log.Log("Store: ad removal restored from " + Purchase_record.File_name);
    }

    /// <summary>Starts buying <paramref name="id"/>; <paramref name="listener"/> hears the end of it.</summary>
    public void Purchase(string id, IPurchase_listener listener)
    {
        var definition = Store_catalog.Find(id);
        var product = new Product(id, definition);
        string? refused =
            definition is null ? Purchase_failure.ProductUnavailable
            : !host.Application.IsNetworkReachable ? Purchase_failure.PurchasingUnavailable
            : Dialog is { IsAlive: true } ? Purchase_failure.ExistingPurchasePending
            : !definition.Consumable && Record.Owns(id) ? Purchase_failure.DuplicateTransaction
            : null;
        if (refused is not null)
        {
            host.Log.Log($"Store: {id} not sold ({refused})");
            queue.Post(() => listener.OnPurchaseFailed(product, refused));
            return;
        }
        var go = host.Scenes.PersistentScene.CreateObject("Store_dialog");
        var dialog = (Store_dialog)go.AddComponent(new Store_dialog { product = definition! });
        Dialog = dialog;
        dialog.on_answer = confirmed =>
        {
            Dialog = null;
            if (confirmed)
            {
                Record.Add(id, DateTime.UtcNow);
                queue.Post(() => listener.OnPurchaseComplete(product));
            }
            else queue.Post(() => listener.OnPurchaseFailed(product, Purchase_failure.UserCancelled));
        };
        host.GetService<IHouse_ad_look>()?.Build_store_dialog(dialog);
    }
}
