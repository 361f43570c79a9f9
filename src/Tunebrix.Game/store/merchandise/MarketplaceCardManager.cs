namespace Tunebrix.Game;

/// <summary>The items that are paid by card, as builders for a <see cref="RecyclableCardDisplay"/>, the sponsored apart.</summary>
public sealed class MarketplaceCardManager(MarketplaceItemData[] items)
{
    public readonly ICardBuilder[] sponsoredContentCards = Builders(items, sponsored: true);
    public readonly ICardBuilder[] marketplaceContentCards = Builders(items, sponsored: false);

    static ICardBuilder[] Builders(MarketplaceItemData[] items, bool sponsored) =>
        [.. items.Where(item => item.usesStripe && item.sponsored == sponsored).Select(item => new MarketplaceCardBuilder(item))];
}

/// <summary>Fills a <see cref="MarketplaceItemCard"/> with one item.</summary>
public sealed class MarketplaceCardBuilder(MarketplaceItemData item) : ICardBuilder
{
    public void Build(Node cardObject)
    {
        if (cardObject.As<MarketplaceItemCard>() is { } card)
            card.Initialize(item);
        else
            Log.Warning("The card object carries no item card.");
    }
}
