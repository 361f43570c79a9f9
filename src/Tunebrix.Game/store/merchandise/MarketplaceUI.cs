/*
 * Runs the Store tab. Each showing requests the item list, and PhysicalItemsCallback compares the
 * reply with the text the cards were built from, so that only a changed list reaches ShowItems.
 * ShowStatus puts the loading, failure or empty look over the shelves, or none. Cards and slides
 * call ShowItemDetails here to open the details popup.
 */
namespace Tunebrix.Game;

/// <summary>The Store tab: featured slides over a grid of merchandise.</summary>
public sealed partial class MarketplaceUI : TabScreen
{
    readonly LatestRequest listRequest = new();

    /// <summary>The text of the reply that the cards were built from.</summary>
    string? currentData;

    public override void ShowBegin()
    {
        base.ShowBegin();
        UIManager.SubscribeHeader(header.collapse, true);
        UIManager.ShowUniversalNav(true);
        AudioManager.StopStream();
        RefreshData();
        UIManager.SetActiveScroll(scroll);
        // Only a dotted tab goes on to save the visit and remove the dot.
        if (!UniversalNavUI.instance.IsButtonDotted(UniversalNavUI.ButtonCategory.MARKETPLACE))
            return;
        Saved.Marketplace.Save(1);
        UniversalNavUI.instance.HideDot(UniversalNavUI.ButtonCategory.MARKETPLACE);
    }

    public override void Show(Vector2 startPosition)
    {
        base.Show(startPosition);
        AnalyticsHelper.createEvent(TAGS.MARKETPLACE_OPENED, new() { userId = APIManager.currentUser?.id ?? 0 });
    }

    public override void HideBegin()
    {
        UIManager.SubscribeHeader(header.collapse, false);
        HideItemDetails();
        HideCheckout();
    }

    /// <summary>
    /// Also serves as the retry of the failure look and runs after a completed order. The loading
    /// look appears only while no list has been shown; after that, the old cards stay in view until
    /// a different reply comes.
    /// </summary>
    public void RefreshData()
    {
        if (currentData is null)
            ShowStatus(loadingLook);
        MarketplaceManager.GetPhysicalItems(listRequest.Guard(PhysicalItemsCallback));
    }

    public void ShowItemDetails(MarketplaceItemData item)
    {
        itemDetails.Show();
        itemDetails.SetItemData(item);
    }

    public void HideItemDetails()
    {
        if (itemDetails.Active)
            itemDetails.Hide();
    }

    /// <summary>Opens the card checkout. No screen does: the store sells through the web checkout.</summary>
    public void ShowCheckout(MarketplaceItemData item)
    {
        checkoutController.Show();
        checkoutController.SetItemData(item);
    }

    public void HideCheckout()
    {
        if (checkoutController.Active)
            checkoutController.Hide();
    }

    void PhysicalItemsCallback(Reply reply)
    {
        // An unchanged list keeps its cards, which a rebuild would destroy and fade in again.
        if (reply.Text == currentData)
            return;
        if (reply.As<MarketplaceData>().Succeeded(out var data))
        {
            // Set only on success, so after a failed first request a retry shows the loading look
            // again.
            currentData = reply.Text;
            ShowItems(data);
        }
        else if (currentData is null)
        {
            // When a later refresh fails, the cards already on the shelves stay and no failure is
            // shown.
            ShowStatus(failedLook);
        }
    }

    void ShowItems(MarketplaceData data)
    {
        sponsoredSlides.Active = data.sponsoredItems.Length > 0;
        // The highest order comes first, here and in the grid.
        sponsoredSlides.ShowItems(data.sponsoredItems.OrderByDescending(item => item.order));
        grid.DestroyChildren();
        foreach (var item in data.items.OrderByDescending(item => item.order))
            grid.Add(new MarketplaceItemCard()).Initialize(item);
        // The empty look needs both lists to be empty; a store with only featured items shows its
        // slides.
        ShowStatus(data is { items: [], sponsoredItems: [] } ? emptyLook : null);
    }

    /// <summary>
    /// At most one look is visible afterwards, and null hides all three.
    /// </summary>
    void ShowStatus(Node? shown)
    {
        foreach (var look in new[] { loadingLook, failedLook, emptyLook })
            look.Active = look == shown;
    }
}
