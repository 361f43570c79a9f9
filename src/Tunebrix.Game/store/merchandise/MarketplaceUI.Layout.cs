/*
 * Lays out the Store tab: a header over a stack in which the scrolling shelves share their place
 * with the loading, failure and empty looks. Those looks start hidden and ShowStatus switches
 * them. The details popup and the card checkout are part of the page.
 */
namespace Tunebrix.Game;

partial class MarketplaceUI
{
    readonly ScreenHeader header = new("Store");
    readonly LoopingSlides sponsoredSlides = new LoopingSlides(() => new MarketplaceFeaturedCard()).Height(130).Hidden();
    readonly Node grid = new Node().AsGrid(2, Theme.PageMargin);
    readonly MarketplaceItemInfoPopup itemDetails = new();
    readonly CheckoutController checkoutController = new();
    readonly Box loadingLook = Kit.Stack(Art.Spinner(32)).Hidden();
    readonly Box emptyLook = Kit.Notice(Glyph.ShoppingBag, "The shelves are empty", "New merchandise is on its way.").Hidden();

    /// <summary>
    /// Built on first use, because a field initializer cannot refer to the instance method
    /// RefreshData.
    /// </summary>
    Box failedLook => field ??= Kit.FailureNotice(RefreshData).Hidden();

    ScrollView scroll => field ??= Kit.Scroll(sponsoredSlides, grid);

    protected override Node Build() =>
        Kit.TabPage(
            header,
            Kit.Stack(scroll, loadingLook, failedLook, emptyLook).Grow(),
            itemDetails,
            checkoutController);
}
