namespace Tunebrix.Game;

/// <summary>Why an app store did not sell a product.</summary>
public enum PurchaseFailure
{
    PurchasingUnavailable,
    AlreadyPending,
    ProductUnavailable,
    SignatureInvalid,
    Cancelled,
    PaymentDeclined,
    Unknown,
}

/// <summary>What a product grants: an amount of the currency that <paramref name="Subtype"/> names.</summary>
public sealed record CurrencyPayout(string Subtype, int Quantity);

/// <summary>Something that can be bought again and again.</summary>
/// <param name="Id">Its name within the game.</param>
/// <param name="StoreIds">Its name in each app store, by the store's name.</param>
/// <param name="Payout">What it grants.</param>
/// <param name="Title">For a store that has no listing of its own.</param>
/// <param name="Price">Likewise.</param>
public sealed record StoreProduct(
    string Id, IReadOnlyDictionary<string, string> StoreIds, CurrencyPayout Payout, string Title, string Price);

/// <summary>What the game sells, to which player, and the key with which Google Play's receipts are checked.</summary>
public sealed record StoreConfiguration(IReadOnlyList<StoreProduct> Products, int BuyerId, string GooglePlayPublicKey);

/// <summary>The store that takes real money for currency packs.</summary>
public interface IAppStore
{
    /// <summary>Answers through the listener, and then presents it with every purchase of that buyer that is still unconfirmed.</summary>
    void Initialize(StoreConfiguration configuration, IStoreListener listener);
}

/// <summary>An app store that is ready to sell.</summary>
public interface IStoreController
{
    void InitiatePurchase(string productId);

    void ConfirmPendingPurchase(string productId);
}

/// <summary>Hears from an app store, on the main thread.</summary>
public interface IStoreListener
{
    void OnInitializeFailed(string reason);

    /// <summary>A product has been paid for. The purchase stays pending, also over a restart, until it is confirmed.</summary>
    void ProcessPurchase(string productId, string receipt);

    void OnPurchaseFailed(string productId, PurchaseFailure reason);

    void OnInitialized(IStoreController controller);
}
