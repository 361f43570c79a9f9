namespace Tunebrix.Protocol;

/// <summary>
/// Something in the store: merchandise, whose sizes are its <see cref="children"/>, a currency pack or the pass converter.
/// <see cref="usdCost"/> is in cents for merchandise and in dollars for a pack.
/// </summary>
public sealed class MarketplaceItemData
{
    public string? id;
    public int provider;
    public bool sponsored;
    public string? sponsoredText;
    public bool readyForSale;
    public int order;
    public bool soldOut;
    public int quantity;
    public string? humanName;
    public string? machineName;
    public int gainAmount;
    public int inGameCurrency;
    public bool usesStripe;
    public string? apiItemId;
    public string? royaltyCost;
    public string? fullRetailValue;
    public string? description;
    public string? usdDiscount;
    public string? usdCost;
    public string? tag;
    public int itemType;
    public string? inAppPurchaseId;
    public bool isDeleted;
    public string? updated;
    public string? created;
    public Images? cover;
    public Images? sponsoredImage;
    public MarketplaceItemData[] children = [];

    MarketplaceItemData[] Variants => children.Length > 0 ? children : [this];

    public bool IsSoldOut() => Variants.All(variant => variant.soldOut);

    public int GetNumberItemsLeft() =>
        int.CreateSaturating(Variants.Where(variant => !variant.soldOut).Sum(variant => (long)variant.quantity));
}

/// <summary>The store's items, with the featured ones apart.</summary>
public sealed class MarketplaceData
{
    public MarketplaceItemData[] items = [];
    public MarketplaceItemData[] sponsoredItems = [];
}

/// <summary>The items sold through the app store.</summary>
public sealed class IAPData
{
    public MarketplaceItemData[] items = [];
    public MarketplaceItemData[] sponsoredItems = [];
}
