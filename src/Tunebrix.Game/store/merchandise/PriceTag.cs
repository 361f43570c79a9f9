/*
 * Shows an item's price in royalties and dollars side by side. Show decides separately for each
 * part whether it is visible, so either can appear alone.
 */
namespace Tunebrix.Game;

/// <summary>What a piece of merchandise costs: royalties, plus dollars. A price that is missing is left out.</summary>
public sealed class PriceTag : Box
{
    readonly Text royaltyText = Kit.Name();
    readonly Text dollarsText = Kit.Name().Colored(Theme.Muted);
    readonly Box royaltyPayoutObject;

    public PriceTag(float fontSize)
    {
        royaltyPayoutObject = Kit.Royalties(royaltyText.FontSize(fontSize));
        this.AsRow(4).With(royaltyPayoutObject, dollarsText.FontSize(fontSize).ShrinkToFit().Grow());
    }

    public bool ShowsZeroRoyalties { get; init; }

    public void Show(MarketplaceItemData item)
    {
        // A price that cannot be read hides the royalties in any case; a price of 0 hides them
        // unless ShowsZeroRoyalties is set.
        royaltyPayoutObject.Active = Prices.Read(item.royaltyCost) is { } royalties && (royalties > 0 || ShowsZeroRoyalties);
        royaltyText.Value = item.royaltyCost.ToRoyaltiesAmount();
        // A missing price reads as null, and null > 0 is false, so it is hidden just like a price
        // of 0.
        dollarsText.Active = Prices.Read(item.usdCost) > 0;
        dollarsText.Value = "+ " + StripeAPIExtensions.StripeCurrencyFormatToPriceTag(item.usdCost);
    }
}
