/*
 * Requests store lists from the backend and owns the two managers that work with them. Initialize
 * has its reply go to InAppItemsCallback, which gives the same data to both managers, while
 * GetPhysicalItems leaves the reply to its caller.
 */
namespace Tunebrix.Game;

/// <summary>Fetches the store's lists, and hands the in-app items to the managers that sell them.</summary>
public sealed class MarketplaceManager(IAppStore appStore) : Component
{
    static readonly int[] MerchandiseKinds = [0, 1, 3];
    static readonly int[] InAppKinds = [2];

    public readonly IAPManager iapManager = new(appStore);
    public readonly CurrencyConversionManager currencyConversionManager = new();

    public static MarketplaceManager instance => Scene.Current.Get<MarketplaceManager>();

    public static void Initialize() => APIManager.GetMarketPlaceItems(instance.InAppItemsCallback, 0, MerchandiseKinds, "id", "desc");

    public static void GetPhysicalItems(Action<Reply> callback) => APIManager.GetMarketPlaceItems(callback, 0, InAppKinds, "id", "desc");

    void InAppItemsCallback(Reply reply)
    {
        // After a failed reply neither manager is initialized from it.
        if (!reply.As<MarketplaceData>().Succeeded(out var data))
            return;
        iapManager.Initialize(data);
        currencyConversionManager.Initialize(data);
    }
}
