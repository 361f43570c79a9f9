/*
 * Shows what an order will cost and sends the purchase. Initialize must run before the page is
 * used: it stores the item, the destination and the two edit callbacks, fills the page, and
 * fetches the saved billing details. The reply to a purchase closes the checkout and the item
 * details whether it succeeded or not, and only then is the outcome handled.
 */
namespace Tunebrix.Game;

/// <summary>The summary of an order, where the player buys it or goes back to change the address or the card.</summary>
public sealed partial class ConfirmationController : CheckoutStep
{
    readonly LatestRequest billingRequest = new();
    Action? onBillingEditCallback;
    Action? onShippingEditCallback;
    MarketplaceItemData data = new();
    ShippingInfo? destination;
    MarketplaceBillingInfoResults? billingInfoData;

    /// <summary><paramref name="shippingAddressInfo"/> is null for an item that is not shipped.</summary>
    public void Initialize(
        MarketplaceItemData itemData, ShippingInfo? shippingAddressInfo, MarketplaceTotalCostData cost,
        Action onBillingEditCallback, Action onShippingEditCallback)
    {
        (data, destination, billingInfoData) = (itemData, shippingAddressInfo, null);
        (this.onBillingEditCallback, this.onShippingEditCallback) = (onBillingEditCallback, onShippingEditCallback);
        Show();

        shippingGroup.Active = destination is not null;
        // A shipped item shows the payment group even without a charge. An unshipped item with a
        // total of 0 shows neither group.
        paymentGroup.Active = destination is not null || cost.stripeTotal > 0;
        (name.Value, shippingAddress.Value) = (destination?.Addressee(), destination?.PostalLines());
        (email.Value, phoneNumber.Value, cardInfo.Value) = (destination?.Email, destination?.PhoneNumber, "");
        royaltyPriceTag.Value = itemData.royaltyCost.ToRoyaltiesAmount();
        usdPriceTag.Value = StripeAPIExtensions.StripeCurrencyFormatToPriceTag(cost.stripeTotal);
        // Without a current label the balance counts as 0, and any fraction of a royalty in it is
        // cut off. With 500 royalties and a price of 700 the result is -200, which is shown as it
        // is, in another colour.
        var remaining = (long)(APIManager.currentLabel?.royalties ?? 0) - itemData.WholeRoyalties();
        royaltiesRemaining.Value = $"{remaining:N0} remain after purchase";
        royaltiesRemaining.Color = remaining < 0 ? Theme.Fall : Theme.Muted;

        UIManager.ShowLoading(true);
        APIManager.GetBillingInfo(billingRequest.Guard<MarketplaceBillingInfoResults>(OnGetBillingInfoCallback));
    }

    public void OnBillingEditPressed() => onBillingEditCallback?.Invoke();

    public void OnShippingEditPressed() => onShippingEditCallback?.Invoke();

    public void OnBuyButtonPressed()
    {
        // The item is captured here so that the reply is handled for what was bought, whatever
        // data holds by then. The purchase does not go through billingRequest, so hiding the page
        // does not drop its reply.
        var item = data;
        UIManager.ShowLoading(true);
        APIManager.RedeemMarketPlaceItem(reply => PurchaseCallback(reply, item), "id", item.id, OtherDestination());
    }

    public override void HideBegin() => billingRequest.Drop();

    /// <summary>
    /// A reply without data leaves the card line empty, and OtherDestination then has only 0 to
    /// give as the billing id.
    /// </summary>
    void OnGetBillingInfoCallback(Reply<MarketplaceBillingInfoResults> reply)
    {
        billingInfoData = reply.Data;
        cardInfo.Value = billingInfoData?.cardDetails?.ToString();
        UIManager.ShowLoading(false);
    }

    /// <summary>The backend ships to the address that it has on file, unless the purchase names another.</summary>
    MarketplacePurchastRequestData? OtherDestination() =>
        destination is null || Json.Write(destination) == Json.Write(APIManager.currentUser?.shippingInfo)
            ? null
            : new() { billingId = billingInfoData?.billing?.id ?? 0, altShipping = new MarketplaceAltBillingInfo(destination) };

    static void PurchaseCallback(Reply reply, MarketplaceItemData item)
    {
        UIManager.ShowLoading(false);
        UIManager.instance.marketPlaceUI.HideCheckout();
        UIManager.instance.marketPlaceUI.HideItemDetails();
        if (reply.IsSuccess)
        {
            PurchaseSuccessful(item);
            return;
        }

        reply.ReportFailure();

        // Perhaps only the reply was lost.
        Balances.CatchUp();
    }

    static void PurchaseSuccessful(MarketplaceItemData item)
    {
        Balances.Pay(item);
        UIManager.instance.tutorialManager.ShowPurchaseConfirmationTutorial();
        UIManager.instance.marketPlaceUI.RefreshData();
        // The event takes usdCost divided by 100, so 2000 is reported as 20, while a cost that
        // cannot be read counts as 0.
        AnalyticsHelper.createEvent(TAGS.MARKETPLACE_ITEM_PURCHASED, new()
        {
            userId = APIManager.currentUser?.id ?? 0,
            marketPlaceItemViewed = item.humanName,
            usd = (float)((Prices.Read(item.usdCost) ?? 0) / 100),
            royalties = item.WholeRoyalties(),
        });
        AccountManager.RefreshUserInfo();
    }
}
