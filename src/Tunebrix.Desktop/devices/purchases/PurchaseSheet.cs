/*
 * Both buttons close the sheet and hand Close one of the two callbacks: StandInAppStore passes one
 * that stores the receipt before it reports the purchase, and one that reports a cancelled
 * purchase. The sheet itself writes nothing and knows no receipt.
 */
namespace Tunebrix.Desktop;

/// <summary>Asks whether to buy a product, in place of an app store's own dialog.</summary>
sealed class PurchaseSheet(StoreProduct product, Action bought, Action cancelled) : Layer
{
    public void Show() => Open();

    public override void Cancel() => Close(cancelled);

    protected override Node Build() =>
        Kit.Sheet(
            Kit.Emblem(Glyph.ShoppingBag, 56),
            Kit.Pill(Theme.RoyaltiesWash, Kit.Tag("STAND-IN APP STORE").Colored(Theme.RoyaltiesInk)),
            Kit.Title(product.Title),
            Kit.Figure(product.Price),
            Kit.Note("No money moves, and no card is needed.").Centered(),
            Kit.Split(
                8, Kit.SecondaryButton("Cancel").OnPress(Cancel, "CancelPurchase"), Kit.PrimaryButton("Buy").OnPress(ConfirmPurchase)));

    void ConfirmPurchase() => Close(bought);
}
