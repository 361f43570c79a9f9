namespace Tunebrix.Game;

/// <summary>Buys merchandise with a payment card without leaving the game: the address, then the card, then the confirmation.</summary>
public sealed partial class CheckoutController : Modal
{
    /// <summary>The type of the items that need no address.</summary>
    const int UnshippedItemType = 0;

    static readonly string[] pageNames = ["Shipping", "Payment", "Confirmation"];

    readonly StripeController stripeController = new();
    readonly LatestRequest request = new();
    MarketplaceItemData itemData = new();
    ShippingInfo? shippingInfo;

    /// <summary>The steps, in the order of <see cref="pageNames"/>.</summary>
    enum Screens
    {
        SHIPPING,
        PAYMENT,
        CONFIRMATION,
    }

    static BillingInfo? SavedBilling => APIManager.currentUser?.billingInfo;

    public void SetItemData(MarketplaceItemData item)
    {
        Reset();
        itemData = item;
        itemNameText.Value = item.humanName;
        (sponsorText.Value, sponsorText.Active) = (item.sponsoredText, !string.IsNullOrEmpty(item.sponsoredText));
        priceTag.Show(item);
        itemImage.LoadOrClear(item.cover);
    }

    public void EditShippingInfo()
    {
        shippingInfo = APIManager.currentUser?.shippingInfo?.CopyAs<ShippingInfo>() ?? new();
        TurnTo(Screens.SHIPPING);
        addressInfoController.Initialize("SHIPPING ADDRESS", shippingInfo, OnShippingAddressInfoCollected);
    }

    public override void BackPressed()
    {
        // A request that is out may be a purchase, and its reply decides how the checkout ends.
        if (!UIManager.instance.loadingScreen.Active)
            base.BackPressed();
    }

    public override void HideBegin()
    {
        Reset();
        UIManager.ShowLoading(false);
    }

    protected override void Awake()
    {
        base.Awake();
        AddComponent(stripeController);
        OnShow += Begin;
    }

    void Begin()
    {
        if (IsLeaving)
            return;
        if (itemData.itemType == UnshippedItemType)
            OnShippingAddressInfoCollected();
        else
            EditShippingInfo();
    }

    void OnShippingAddressInfoCollected()
    {
        if (itemData.itemType == UnshippedItemType && Prices.Read(itemData.usdCost) == 0)
            ShowConfirmationScreen(new MarketplaceTotalCostData());
        else if (SavedBilling is not null)
            CheckForTotalPrice();
        else
            EditBillingInfo();
    }

    void ShowConfirmationScreen(MarketplaceTotalCostData totalCost)
    {
        TurnTo(Screens.CONFIRMATION);
        confirmationController.Initialize(itemData, shippingInfo, totalCost, EditBillingInfo, EditShippingInfo);
    }

    void TurnTo(Screens s)
    {
        HideSteps();
        UpdateProgressText(s);
    }

    void UpdateProgressText(Screens s)
    {
        progressText.Value = string.Join(
            " - ", pageNames.Select((page, i) => i == (int)s ? $"<color=#{progressHighlightColor.ToHex()}FF>{page}</color>" : page));
        foreach (var (i, bar) in progressBars.Index())
            bar.Color = i <= (int)s ? progressHighlightColor : Theme.Line;
    }

    void HideSteps()
    {
        addressInfoController.Hide();
        creditCardInfoController.Close();
        confirmationController.Hide();
        failedLook.Active = false;
    }

    /// <summary>Leaves nothing of a checkout for the next one: no record, no typed text and no reply still to come.</summary>
    void Reset()
    {
        request.Drop();
        stripeController.Drop();
        shippingInfo = null;
        HideSteps();
    }
}
