namespace Tunebrix.LocalBackend;

/// <summary>The store's list. It always fits one page, and the game puts it in order.</summary>
public sealed class Market : Subject
{
    const int ShippedItemType = 1;

    public override void Map(Routes routes) => routes.Get("/v1/market/app/list/{start}/{exclude}/{orderBy}/{direction}/{search}", List);

    internal static Refusal NotForSale() => Refusal.NotFound("That item is not in the store.");

    static MarketplaceData List(Call call)
    {
        var excluded = call.Text("exclude").Split(',');
        var items = Merchandise.All.Select((article, place) => Describe(call, article, place)).Concat(Packs.Items)
            .Where(item => !excluded.Contains($"{item.itemType}"))
            .Where(item => item.humanName?.Contains(call.Text("search"), StringComparison.OrdinalIgnoreCase) == true)
            .Skip(call.OptionalInt("start") ?? 0)
            .ToArray();
        return new MarketplaceData { items = items, sponsoredItems = Array.FindAll(items, item => item.sponsored) };
    }

    static MarketplaceItemData Describe(Call call, Merchandise article, int place)
    {
        var wares = article.Wares.Select(ware => Item(article, ware.Id, ware.Name, ware.Size, Orders.Left(call, ware))).ToArray();
        var item = Item(article, article.Id, article.Name, size: "", wares.Sum(ware => ware.quantity));
        item.order = Merchandise.All.Count - place;
        item.children = article.Sizes.Length > 0 ? wares : [];
        item.cover = Media.Merchandise(article.Product);
        (item.sponsored, item.sponsoredText) = (article.Featured, article.Line);
        item.sponsoredImage = article.Featured ? Media.FeaturedMerchandise(article.Product) : null;
        return item;
    }

    static MarketplaceItemData Item(Merchandise article, int id, string name, string size, int left) => new()
    {
        id = $"{id}",
        itemType = ShippedItemType,
        humanName = name,
        description = article.Description,
        tag = size,
        quantity = left,
        soldOut = left == 0,
        readyForSale = true,
        usesStripe = true,
        inAppPurchaseId = "",
        royaltyCost = $"{article.Royalties}.00",
        usdCost = $"{article.Cents}",
        fullRetailValue = $"{article.RetailCents}",
    };
}
