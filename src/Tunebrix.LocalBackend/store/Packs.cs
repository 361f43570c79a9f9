namespace Tunebrix.LocalBackend;

/// <summary>The in-app items: currency packs, redeemed with an app store's receipt, and the converter of royalties into a pass.</summary>
public sealed class Packs : Subject
{
    public const int ItemType = 2;

    const string ConverterTag = "pass_converter";
    const int ConverterPrice = 1_000;

    static readonly Pack[] All =
    [
        new(Currency.Royalties, 1_000, "0.99"), new(Currency.Royalties, 5_000, "3.99"),
        new(Currency.Royalties, 15_000, "9.99"), new(Currency.Royalties, 50_000, "29.99"),
        new(Currency.Passes, 1, "0.99"), new(Currency.Passes, 5, "3.99"),
        new(Currency.Passes, 15, "9.99"), new(Currency.Passes, 50, "29.99"),
    ];

    enum Currency
    {
        Royalties = 1,
        Passes = 2,
    }

    public static IEnumerable<MarketplaceItemData> Items => All.Select(Describe).Append(Converter).Select((item, index) =>
    {
        (item.id, item.itemType, item.readyForSale) = ($"{index + 1}", ItemType, true);
        return item;
    });

    static MarketplaceItemData Converter => new()
    {
        tag = ConverterTag,
        humanName = "Fantasy Pass",
        inAppPurchaseId = "",
        inGameCurrency = (int)Currency.Passes,
        gainAmount = 1,
        royaltyCost = $"{ConverterPrice}.00",
        usdCost = "0",
    };

    public override void Map(Routes routes)
    {
        routes.Post("/v1/market/app/redeem/tag/" + ConverterTag, Convert);
        routes.Post("/v1/market/app/redeem/tag/{tag}", Redeem);
    }

    static void Convert(Call call)
    {
        Labels.Require(call);
        Wallet.Spend(call, ConverterPrice);
        Wallet.Give(call, call.PlayerId, reason: null, passes: 1);
    }

    static IAPRedemptionData Redeem(Call call)
    {
        Labels.Require(call);
        var pack = Array.Find(All, pack => pack.Tag == call.Text("tag")) ?? throw Market.NotForSale();
        var receipt = StandInReceipt.FromText(call.Body<MarketplacePurchastRequestData>().iap?.ToString());
        if (receipt is null || receipt.ProductId != pack.Tag || receipt.BuyerId != call.PlayerId)
            throw Refusal.BadRequest("That purchase could not be verified.");

        // A receipt comes again when the first reply was lost. It succeeds, so that the game can close the purchase, but pays nothing.
        var (royalties, passes) = pack.Currency == Currency.Royalties ? (pack.Amount, 0) : (0, pack.Amount);
        Wallet.Give(call, call.PlayerId, $"receipt {receipt.Transaction}", royalties, passes);
        return new IAPRedemptionData { tag = pack.Tag, royalties = royalties };
    }

    static MarketplaceItemData Describe(Pack pack) => new()
    {
        tag = pack.Tag,
        humanName = pack switch
        {
            { Currency: Currency.Royalties } => $"{pack.Amount:N0} Royalties",
            { Amount: 1 } => "1 Fantasy Pass",
            _ => $"{pack.Amount} Fantasy Passes",
        },
        inAppPurchaseId = "tunebrix." + pack.Tag,
        inGameCurrency = (int)pack.Currency,
        gainAmount = pack.Amount,
        royaltyCost = "0.00",
        usdCost = pack.Dollars,
    };

    sealed record Pack(Currency Currency, int Amount, string Dollars)
    {
        public string Tag => $"{Currency}_{Amount}".ToLowerInvariant();
    }
}
