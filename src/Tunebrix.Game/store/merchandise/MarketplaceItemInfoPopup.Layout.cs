/*
 * Lays out the details dialog: the picture with its label, then name, list price, description,
 * sizes, price and the buy button. The size grid is created empty, and ShowSizes refills it for
 * each item, while Select fills the other controls except the label.
 */
namespace Tunebrix.Game;

partial class MarketplaceItemInfoPopup
{
    readonly DownloadImage itemImage = new DownloadImage().Rounded(Theme.SheetTop);
    readonly Text sponsorText = Kit.Tag().Colored(Color.White);
    readonly Box sponsoredTextGroup = Kit.Pill(Theme.Ink);
    readonly Text itemNameText = new Text("", Typography.Title).Wrapped(2);
    readonly Text msrpText = Kit.Tag();
    readonly Box msrpGroup = Kit.Row(4, Kit.Caption("List price"));
    readonly Text descriptionText = Kit.Note();
    readonly Node sizeButtonParent = new Node().AsGrid(4, 8);
    /// <summary>
    /// Shows a royalty price of 0 as well, which the cards in the grid leave out.
    /// </summary>
    readonly PriceTag priceTag = new(fontSize: 20) { ShowsZeroRoyalties = true };
    readonly PillButton buyButton = Kit.PrimaryButton();

    /// <summary>
    /// Built on first use, since a field initializer cannot refer to descriptionText. Later reads
    /// return the same view, so Select scrolls and hides the one that is in the tree.
    /// </summary>
    ScrollView descriptionScroll => field ??= new ScrollView(Kit.Column(0, descriptionText)).MaxHeight(112);

    protected override Node Build() =>
        Kit.Dialog(
                Kit.Stack(itemImage, sponsoredTextGroup.With(sponsorText.MaxWidth(220)).Pin(Anchor.TopLeft, 16, 16)).Height(260),
                Kit.Column(
                        12,
                        Kit.Column(2, itemNameText, msrpGroup.With(msrpText)),
                        descriptionScroll,
                        sizeButtonParent,
                        priceTag,
                        buyButton.OnPress(BuyPressed))
                    .Pad(20, 0, 20, 20),
                Kit.CloseButton().Styled(ButtonLook.Smoke).OnPress(ClosePressed))
            .Pad(0);
}
