/*
 * Presents one item and starts its web order. SetItemData shows the item itself and builds a
 * button for each of its children, which are its sizes. A size button reports its index to
 * SizeButtonPressed, which makes that child the selected item and redraws the details through
 * Select. BuyPressed then orders whatever is selected, and the popup hides once the checkout page
 * has answered.
 */
namespace Tunebrix.Game;

/// <summary>The details of a piece of merchandise, where the player chooses a size and goes on to the web checkout.</summary>
public sealed partial class MarketplaceItemInfoPopup : Modal
{
    /// <summary>The highest stock that is worth a warning.</summary>
    const int INVENTORY_WARNING_THRESHOLD = 2;

    /// <summary>
    /// Means that the item has sizes and none is chosen yet, in which case BuyPressed asks for one.
    /// </summary>
    const int NoSize = -1;

    MarketplaceSizeButton[] sizeButtons = [];
    int currentSizeIndex;
    MarketplaceItemData data = new();

    /// <summary>What would be bought: the item itself, or its chosen size.</summary>
    MarketplaceItemData selectedItem = new();

    /// <summary>
    /// Call this for each item shown: it replaces the selection and the size buttons of the one
    /// before.
    /// </summary>
    public void SetItemData(MarketplaceItemData item)
    {
        data = item;
        Select(item);
        ShowSizes();

        var line = SponsoredLine(item);
        (sponsoredTextGroup.Active, sponsorText.Value) = (line != "", line);
        AnalyticsHelper.createEvent(
            TAGS.MARKETPLACE_ITEM_VIEWED, new() { userId = APIManager.currentUser?.id ?? 0, marketPlaceItemViewed = item.humanName });
    }

    public void SizeButtonPressed(int index)
    {
        if (index == currentSizeIndex)
            return;
        currentSizeIndex = index;
        foreach (var (i, button) in sizeButtons.Index())
            button.SetPressed(i == index);
        // Button indexes match data.children, because ShowSizes builds one button per child in the
        // same order.
        SetChildItemData(data.children[index]);
    }

    /// <summary>
    /// The checks run in order: a size must be chosen first, because the price that is then
    /// compared with the balance is that of the selected size.
    /// </summary>
    public void BuyPressed()
    {
        if (currentSizeIndex == NoSize)
            UIManager.ShowOneButtonPopup("Please select a size.", exclusive: false);
        else if (!selectedItem.IsAffordable())
            UIManager.instance.purchaseRoyaltiesPopupUI.Show();
        else
            new WebOrder(selectedItem, answered: Hide).Begin();
    }

    public void ClosePressed() => Hide();

    /// <summary>
    /// The item's own text wins over the stock warning. Without one, a stock of 2 gives "Only 2
    /// left", while 0 or 3 gives an empty line, which hides the label.
    /// </summary>
    static string SponsoredLine(MarketplaceItemData item) =>
        !string.IsNullOrEmpty(item.sponsoredText) ? item.sponsoredText
        : item.GetNumberItemsLeft() is var left and > 0 and <= INVENTORY_WARNING_THRESHOLD ? $"Only {left} left"
        : "";

    void SetChildItemData(MarketplaceItemData child)
    {
        // A size without a picture takes over the item's cover. It is stored in the child, so it
        // is still there when the size is chosen again.
        child.cover ??= data.cover;
        Select(child);
    }

    void Select(MarketplaceItemData item)
    {
        selectedItem = item;
        itemNameText.Value = item.humanName;
        // A list price that cannot be read hides the whole row, caption included.
        msrpGroup.Active = Prices.Read(item.fullRetailValue) is not null;
        msrpText.Value = StripeAPIExtensions.StripeCurrencyFormatToPriceTag(item.fullRetailValue);
        (descriptionScroll.Active, descriptionText.Value) = (!string.IsNullOrEmpty(item.description), item.description);
        // Otherwise a new description would open at the scroll position of the one before.
        descriptionScroll.JumpTo(0);
        itemImage.LoadOrClear(item.cover);
        priceTag.Show(item);
        (buyButton.Interactable, buyButton.Caption) = (!item.soldOut, item.soldOut ? "SOLD OUT" : "BUY");
    }

    void ShowSizes()
    {
        sizeButtonParent.DestroyChildren();
        sizeButtons = [.. data.children.Select(_ => sizeButtonParent.Add(new MarketplaceSizeButton()))];
        foreach (var (i, size) in data.children.Index())
            sizeButtons[i].Setup(size.tag, size.soldOut, i, this);
        sizeButtonParent.Active = sizeButtons.Length > 0;
        // An item without sizes gets 0, which only serves to pass the size check in BuyPressed;
        // the selected item is then the item itself.
        currentSizeIndex = sizeButtons.Length > 0 ? NoSize : 0;
    }
}
