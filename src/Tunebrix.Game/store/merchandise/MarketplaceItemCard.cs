/*
 * Draws one item as a card with picture, name, price and an optional label. It can be filled in
 * two ways, directly through Initialize or through the base class, whose Show forwards to
 * Initialize. A press opens the details of the item that was last set.
 */
namespace Tunebrix.Game;

/// <summary>One piece of merchandise in the store's grid.</summary>
public sealed class MarketplaceItemCard : ScrollableItem<MarketplaceItemData>
{
    public const float SoldOutAlpha = 0.3f;

    const float FadeInSeconds = 1;
    const float PictureHeight = 132;

    readonly Button fader = new Button().AsColumn().AsCard();
    readonly DownloadImage itemImage = new DownloadImage().Rounded(Theme.CardTop);
    readonly Text itemNameText = Kit.Name().FontSize(14);
    readonly Text amountLeftText = Kit.Tag().Colored(Color.White);
    readonly Box amountLeftGroup = Kit.Pill(Theme.Ink);
    readonly PriceTag priceTag = new(fontSize: 13);
    readonly Box soldOutText = Kit.Pill(Theme.Ink, "SOLD OUT");
    readonly Box fadeInOnLoad = Kit.Column(4);

    /// <summary>
    /// Kept apart from the base class's Data so that a press also works on a card that was filled
    /// by calling Initialize directly.
    /// </summary>
    MarketplaceItemData? itemData;

    /// <summary>Whether a sponsored item shows its wide picture in place of its cover.</summary>
    public bool useSponsoredImage { get; init; }

    public void Initialize(MarketplaceItemData item)
    {
        itemData = item;
        itemNameText.Value = item.humanName;
        (amountLeftGroup.Active, amountLeftText.Value) = (!string.IsNullOrEmpty(item.sponsoredText), item.sponsoredText);
        // The wide picture needs both the card's flag and a sponsored item, and falls back to the
        // cover when it is null.
        itemImage.Load(useSponsoredImage && item.sponsored ? item.sponsoredImage ?? item.cover : item.cover);
        priceTag.Show(item);

        var soldOut = item.IsSoldOut();
        (soldOutText.Active, priceTag.Active) = (soldOut, !soldOut);
        (fader.Alpha, fader.Shadow) = soldOut ? (SoldOutAlpha, default(Shadow)) : (1, Theme.CardShadow);
        // Starts over each time the card is filled, and covers only the name and price, not the
        // picture.
        fadeInOnLoad.Faded(0).FadeTo(1, FadeInSeconds);
    }

    /// <summary>
    /// A sold-out card still opens its details; the popup decides there whether the item can be
    /// bought.
    /// </summary>
    public void ButtonPressed()
    {
        if (itemData is not null)
            UIManager.instance.marketPlaceUI.ShowItemDetails(itemData);
    }

    protected override void Show(MarketplaceItemData data) => Initialize(data);

    /// <summary>
    /// The sold-out pill is a sibling of the faded button, not its child, so it is not dimmed to
    /// 0.3 along with it. It sits 132 * 0.4 = 52.8 below the top, over the picture, and lets
    /// presses through to the button.
    /// </summary>
    protected override Node Build() =>
        this.With(
            fader.OnPress(ButtonPressed).With(
                Kit.Stack(itemImage, amountLeftGroup.With(amountLeftText.MaxWidth(132)).Pin(Anchor.TopLeft, 8, 8)).Height(PictureHeight),
                fadeInOnLoad.With(itemNameText, priceTag).Pad(12, 10, 8, 10).MinHeight(60)),
            soldOutText.Pin(Anchor.Top, 0, PictureHeight * 0.4f).PassThrough());
}
