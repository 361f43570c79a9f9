/*
 * Lays out the checkout's sheet: the item at the top, the progress bars and their text below it,
 * then the steps. The three pages and the failure notice share one stack of fixed height. TurnTo
 * hides them all before the next one is shown.
 */
namespace Tunebrix.Game;

partial class CheckoutController
{
    const float StepHeight = 504;

    /// <summary>The sheet reaches this far below the screen, so that no gap opens as it overshoots.</summary>
    const float Overhang = 8;

    static readonly Color progressHighlightColor = Theme.Accent;

    readonly DownloadImage itemImage = new DownloadImage().Size(72).Rounded(Theme.RowRadius);
    readonly Text itemNameText = Kit.CardTitle();
    readonly Text sponsorText = Kit.Tag().Colored(Theme.Accent);
    readonly PriceTag priceTag = new(fontSize: 15) { ShowsZeroRoyalties = true };
    readonly Text progressText = Kit.Tag().FontSize(13).Centered().WithTags();
    /// <summary>
    /// One bar for each page name, so that a bar's index can be compared with the value of a step
    /// in Screens.
    /// </summary>
    readonly Box[] progressBars = [.. pageNames.Select(_ => new Box().Background(Theme.Line).Round().Height(4))];
    readonly AddressInfoController addressInfoController = new();
    readonly ConfirmationController confirmationController = new();
    readonly Box failedLook = Kit.Notice(Glyph.CreditCardX, "Nothing was charged", "Close the checkout to start again.").Hidden();

    /// <summary>
    /// Made on first use, since a field initializer cannot read another instance field. The card
    /// form borrows the checkout's own address form for the billing address, so both must hold the
    /// same one.
    /// </summary>
    CreditCardInfoController creditCardInfoController => field ??= new(addressInfoController);

    protected override Node Build() =>
        Kit.Sheet(
                Kit.Row(12, itemImage, Kit.Lines(sponsorText, itemNameText, priceTag)).Pad(right: 28),
                Kit.Column(8, Kit.Split(4, progressBars), progressText).Margin(0, 4),
                Kit.Stack(
                        failedLook.With(Kit.SecondaryButton("CLOSE").OnPress(Hide).Margin(top: 16)),
                        addressInfoController,
                        creditCardInfoController,
                        confirmationController)
                    .Height(StepHeight),
                Kit.CloseButton().OnPress(Hide, "CloseCheckout"))
            .Pad(20, 20, 20, 20 + Overhang).Margin(bottom: -Overhang);
}
