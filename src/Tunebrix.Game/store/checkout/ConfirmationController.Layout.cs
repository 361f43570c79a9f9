/*
 * Arranges the order page: where it ships, how it is paid, and its cost in royalties and money,
 * with the buy button as the page's main button. Initialize fills the texts for each order, and
 * the card line follows when the billing reply arrives. The edit buttons only pass the press on to
 * the callbacks given there.
 */
namespace Tunebrix.Game;

partial class ConfirmationController
{
    readonly Text name = Kit.Name();
    readonly Text email = Kit.Caption();
    readonly Text phoneNumber = Kit.Caption();
    readonly Text shippingAddress = Kit.Note().Colored(Theme.Ink).Wrapped(4);
    readonly Text cardInfo = Kit.Name();
    readonly Text royaltyPriceTag = Kit.CardTitle();
    readonly Text usdPriceTag = Kit.CardTitle();
    readonly Text royaltiesRemaining = Kit.Caption().RightAligned();
    readonly Button buyButton = Kit.PrimaryButton("BUY").WithIcon(Glyph.ShoppingBag);

    /// <summary>
    /// Built on first use, since its button needs an instance method, which a field initializer
    /// cannot reach. The group is kept so that Initialize can hide it for an item that is not
    /// shipped.
    /// </summary>
    Box shippingGroup => field ??=
        Summary(Glyph.Truck, "SHIP TO", Kit.SmallButton("Edit").OnPress(OnShippingEditPressed), name, shippingAddress, email, phoneNumber);

    Box paymentGroup => field ??= Summary(Glyph.CreditCard, "PAY WITH", Kit.SmallButton("Edit").OnPress(OnBillingEditPressed), cardInfo);

    protected override Node Build() =>
        Page(
            buyButton.OnPress(OnBuyButtonPressed),
            Kit.CardTitle("YOUR ORDER"),
            shippingGroup,
            paymentGroup,
            Kit.Column(
                    12,
                    Kit.Column(2, Kit.Row(8, Kit.Name("Royalties").Grow(), Kit.Royalties(royaltyPriceTag)), royaltiesRemaining),
                    Kit.Divider(),
                    Kit.Row(8, Kit.Lines(Kit.Name("Charged to your card"), Kit.Caption("With shipping and tax")), usdPriceTag))
                .Outlined(Theme.Line, 1.5f).Rounded(Theme.CardRadius).Pad(16));
}
