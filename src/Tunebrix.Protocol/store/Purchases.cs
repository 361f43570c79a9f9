namespace Tunebrix.Protocol;

/// <summary>What an item costs this player; <see cref="stripeTotal"/> is the charge in cents.</summary>
public sealed class MarketplaceTotalCostData
{
    public float totalCost;
    public int stripeTotal;
    public float shipping;
    public float item_cost;
    public float tax_total;
    public float tax_rate;
}

/// <summary>Redeems an item; <see cref="iap"/> is the app store's receipt for a currency pack.</summary>
public sealed class MarketplacePurchastRequestData
{
    public int billingId;
    public MarketplaceAltBillingInfo? altShipping;
    public object? iap;
}

/// <summary>An app store's receipt.</summary>
public sealed class IAPReceiptData
{
    public object? iap;
}

/// <summary>What a redeemed currency pack granted.</summary>
public sealed class IAPRedemptionData
{
    public int royalties;
    public string? tag;
}
