/*
 * Links the app store, the backend and the screens that sell packs. The list of packs configures
 * the app store, which answers through OnInitialized or OnInitializeFailed. PurchaseItem then
 * starts a purchase, ProcessPurchase sends its receipt to the backend, and
 * RedemptionResponseCallback confirms it. The state, the last tag and the callback are shared by
 * these steps, and tell a purchase that the player is waiting for from one that the store brings
 * up by itself.
 */
namespace Tunebrix.Game;

/// <summary>
/// Sells the currency packs. A purchase is confirmed to the app store only once the backend has credited it;
/// until then the store presents it again at every game entry, so that no payment is lost on the way.
/// </summary>
public sealed class IAPManager(IAppStore appStore) : IStoreListener
{
    PurchaseState purchaseState;
    Action<MarketplaceItemData>? purchaseFinalizedCallback;
    /// <summary>
    /// Kept after the purchase ends, so that a late reply for this pack can still reach the
    /// callback.
    /// </summary>
    string? lastPurchasedTag;
    IStoreController? storeController;
    MarketplaceItemData[] items = [];

    /// <summary>Raised when the app store has said whether it will sell.</summary>
    public event Action? Changed;

    enum PurchaseState
    {
        NONE,
        PENDING,
    }

    /// <summary>
    /// Unlike IAPDataResponseCallback, this also gives up waiting for a purchase, which lowers the
    /// overlay and lets a new one start.
    /// </summary>
    public void Initialize(MarketplaceData data)
    {
        EndPendingState();
        ConfigureIAP(data);
    }

    public void IAPDataResponseCallback(Reply reply)
    {
        if (reply.As<MarketplaceData>().Succeeded(out var data))
            ConfigureIAP(data);
    }

    public MarketplaceItemData? GetItemData(string? itemTag) => Array.Find(items, pack => pack.tag == itemTag);

    public bool CanPurchase(string itemTag) => storeController is not null && GetItemData(itemTag) is not null;

    public void PurchaseItem(string itemTag, Action<MarketplaceItemData>? callback)
    {
        if (purchaseState != PurchaseState.NONE || !CanPurchase(itemTag))
            return;
        (purchaseFinalizedCallback, lastPurchasedTag) = (callback, itemTag);
        // The tag, the callback and the state are set before the store is asked, so that they are
        // in place even if it answers at once.
        BeginPendingState();
        storeController?.InitiatePurchase(itemTag);
    }

    public void OnInitialized(IStoreController controller)
    {
        storeController = controller;
        Changed?.Invoke();
    }

    public void OnInitializeFailed(string reason)
    {
        Log.Warning($"The app store is not available: {reason}");
        // Without a controller CanPurchase is false, so nothing can be bought until a later
        // OnInitialized.
        storeController = null;
        EndPendingState();
        Changed?.Invoke();
    }

    /// <summary>
    /// The product id doubles as the pack's tag, because Product registers each pack under its tag.
    /// </summary>
    public void ProcessPurchase(string productId, string receipt) =>
        APIManager.RedeemMarketPlaceItem(reply => RedemptionResponseCallback(reply, productId), "tag", productId, new() { iap = receipt });

    public void OnPurchaseFailed(string productId, PurchaseFailure reason)
    {
        var (title, message) = reason switch
        {
            PurchaseFailure.PurchasingUnavailable =>
                ("Purchasing Unavailable", "Sorry, purchasing is not available at the current moment."),
            PurchaseFailure.AlreadyPending => ("Pending Purchase",
                "You already have a pending purchase for this item. "
                + "Do not attempt the original purchase again as we are verifying your transaction."),
            PurchaseFailure.ProductUnavailable => ("Product Unavailable", "Sorry, this product is no longer available."),
            PurchaseFailure.SignatureInvalid => ("Signature Invalid", "Signature validation of your receipt has failed."),
            PurchaseFailure.Cancelled => ("Cancelled Transaction", "The transaction has been cancelled."),
            PurchaseFailure.PaymentDeclined => ("Payment Declined", "Your payment was declined."),
            _ => ("Unexpected Error", "An unexpected error has occured."),
        };
        UIManager.OpenNativeOneButtonPopup(title, message);
        EndPendingState();
    }

    static StoreProduct Product(MarketplaceItemData pack)
    {
        var storeId = pack.inAppPurchaseId ?? "";
        return new StoreProduct(
            pack.tag ?? "",
            new Dictionary<string, string> { ["GooglePlay"] = storeId, ["AppleAppStore"] = storeId },
            new CurrencyPayout($"{pack.inGameCurrency}", pack.gainAmount),
            pack.humanName ?? "",
            pack.PackPrice() ?? "");
    }

    void ConfigureIAP(MarketplaceData data)
    {
        // A pack needs both an app store id and a tag to be sold; other entries are left out. The
        // array is set before the store is initialized, as GetItemData and CanPurchase look packs
        // up in it.
        items = Array.FindAll(data.items, item => item is { inAppPurchaseId.Length: > 0, tag.Length: > 0 });
        var buyerId = APIManager.currentUser?.id ?? 0;
        appStore.Initialize(new StoreConfiguration([.. items.Select(Product)], buyerId, GameConfig.Current.GooglePlayPublicKey), this);
    }

    void RedemptionResponseCallback(Reply reply, string productId)
    {
        // This is read before EndPendingState resets the state. If the player waits for pack A and
        // a reply for pack B comes in, it is false: the overlay stays, and CatchUp runs once pack
        // B is confirmed.
        var awaited = purchaseState == PurchaseState.PENDING && productId == lastPurchasedTag;
        if (awaited)
            EndPendingState();
        // Success is judged by the tag that the backend returns. Without a match the purchase
        // stays unconfirmed, which leaves it for the store to present again.
        if (reply.As<IAPRedemptionData>().Data?.tag != productId)
        {
            UIManager.OpenNativeOneButtonPopup(
                "Unable to Verify Purchase.",
                "Sorry, the purchase could not be completed at this moment. "
                + "Do not attempt the original purchase again as we are verifying your transaction.");
            return;
        }

        // Confirming comes first, so that an error in the callback cannot leave a credited
        // purchase unconfirmed.
        storeController?.ConfirmPendingPurchase(productId);
        if (productId == lastPurchasedTag && GetItemData(productId) is { } pack)
            purchaseFinalizedCallback?.Invoke(pack);

        // A purchase that comes up again may be in the balance already, if only its reply was lost.
        if (!awaited)
            Balances.CatchUp();
    }

    void BeginPendingState()
    {
        purchaseState = PurchaseState.PENDING;
        UIManager.ShowLoading(true);
    }

    void EndPendingState()
    {
        // The store also speaks unasked, and the overlay may then be another screen's.
        if (purchaseState == PurchaseState.PENDING)
            UIManager.ShowLoading(false);
        purchaseState = PurchaseState.NONE;
    }
}
