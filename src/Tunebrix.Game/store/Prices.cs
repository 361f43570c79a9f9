using System.Globalization;

namespace Tunebrix.Game;

/// <summary>Reads the prices of store items, which travel as text.</summary>
public static class Prices
{
    /// <summary>Null for a text that is missing or no price.</summary>
    public static decimal? Read(string? price) =>
        decimal.TryParse(price, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount) && amount >= 0 ? amount : null;

    /// <summary>The whole royalties that an item costs; 0 when it names no such price.</summary>
    public static int WholeRoyalties(this MarketplaceItemData item) => int.CreateSaturating(Read(item.royaltyCost) ?? 0);

    /// <summary>Whether the signed-in player's royalties cover an item.</summary>
    public static bool IsAffordable(this MarketplaceItemData item) => (APIManager.currentLabel?.royalties ?? 0) >= item.WholeRoyalties();

    /// <summary>What a currency pack costs in the app store; null when it does not say.</summary>
    public static string? PackPrice(this MarketplaceItemData pack) => Read(pack.usdCost) is null ? null : "$" + pack.usdCost;
}
