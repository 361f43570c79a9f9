/*
 * Mounts the store's screen and its two currency popups, which are one class set up for different
 * currencies, and opens the popups by their keys.
 */
namespace Tunebrix.Game;

partial class UIManager
{
    [Mount(Screens.MARKETPLACE)] public readonly MarketplaceUI marketPlaceUI = new();

    [Mount(Popups.PURCHASE_PASSES)]
    public readonly PurchaseCurrencyPopupUI purchasePassesPopupUI = new(PurchaseCurrencyPopupUI.CurrencyType.PASSES);

    [Mount(Popups.PURCHASE_ROYALTIES)]
    public readonly PurchaseCurrencyPopupUI purchaseRoyaltiesPopupUI = new(PurchaseCurrencyPopupUI.CurrencyType.ROYALTIES);

    /// <summary><paramref name="purchased"/> runs if the player gets passes before closing the popup.</summary>
    public static void ShowPurchasePassesPopup(bool exclusive, Action? purchased = null)
    {
        ShowPopup(Popups.PURCHASE_PASSES, exclusive);
        // Called on each opening, even with null, so that an opening without an action does not
        // skip it.
        instance.purchasePassesPopupUI.SetCallback(purchased);
    }

    public static void ShowPurchaseRoyaltiesPopup() => ShowPopup(Popups.PURCHASE_ROYALTIES, true);
}
