using static System.Net.Http.HttpMethod;
using static Tunebrix.Game.UrlPath;

namespace Tunebrix.Game;

partial class APIManager
{
    /// <summary>
    /// Lists the items whose <see cref="MarketplaceItemData.itemType"/> is not among <paramref name="exclude"/>.
    /// The reply is a <see cref="MarketplaceData"/>, left unread so that the store can skip one that it has seen.
    /// </summary>
    public static void GetMarketPlaceItems(
        Action<Reply>? callback, int start, int[]? exclude, string orderBy, string orderDir, string? searchTerms = null)
    {
        var excluded = exclude is [_, ..] ? string.Join(',', exclude) : "null";
        var search = Escape(searchTerms).Replace("%20", "+");
        var path = $"/v1/market/app/list/{start}/{excluded}/{Segment(orderBy)}/{Segment(orderDir)}/{search}";
        SendForStatus<MarketplaceData>(path, Get, callback);
    }

    public static void GetPriceForMarketItemByUser(Action<Reply<MarketplaceTotalCostData>>? callback, int id) =>
        SendRequest($"/v1/market/price/{id}", Get, callback);

    /// <summary>Redeems by "id" or by "tag". Only a currency pack is answered with a record, an <see cref="IAPRedemptionData"/>.</summary>
    public static void RedeemMarketPlaceItem(
        Action<Reply>? callback, string type, string? item, MarketplacePurchastRequestData? data = null) =>
        SendForStatus<IAPRedemptionData>($"/v1/market/app/redeem/{Segment(type)}/{Segment(item)}", Post, callback, data);

    public static void CreateBillingInfo(Action<Reply>? callback, BillingData data) =>
        SendForStatus<MessageData>("/v1/users/billing", Post, callback, data);

    public static void EditBillingInfo(Action<Reply>? callback, BillingData data) =>
        SendForStatus<MessageData>("/v1/users/billing", Put, callback, data);

    public static void GetBillingInfo(Action<Reply<MarketplaceBillingInfoResults>>? callback) =>
        SendRequest("/v1/users/billing/info", Get, callback);

    public static void GenerateCheckoutLink(Action<Reply<CheckoutLinkData>>? callback, string? itemId) =>
        SendRequest("/v2/marketplace/generate/link", Post, callback, new CheckoutLinkRequestData { itemIds = itemId });
}
