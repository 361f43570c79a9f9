namespace Tunebrix.Game;

/// <summary>
/// One purchase through the backend's checkout page, from asking for its address to the message in which the page tells the outcome.
/// <paramref name="answered"/> runs when that message comes, whatever it says.
/// </summary>
sealed class WebOrder(MarketplaceItemData item, Action answered)
{
    const string TryAgain = "There was an issue! Please try again!";

    bool open;

    public void Begin()
    {
        UIManager.ShowLoading(true);
        APIManager.GenerateCheckoutLink(LinkCallback, item.id);
    }

    static void ShowError(string? message) =>
        UIManager.OpenNativeOneButtonPopup("Error", string.IsNullOrEmpty(message) ? TryAgain : message);

    void LinkCallback(Reply<CheckoutLinkData> reply)
    {
        if (Uri.TryCreate(reply.Data?.url, UriKind.Absolute, out var page) && page.Scheme is "http" or "https")
        {
            open = true;
            Devices.Current.Browser.Open(page.AbsoluteUri, BrowserClosed, MessageReceived);
            return;
        }

        UIManager.ShowLoading(false);
        ShowError(reply.ErrorMessage);
    }

    void BrowserClosed()
    {
        // The order may have been placed although the page's message never came.
        if (open)
            Balances.CatchUp();
        open = false;
        UIManager.ShowLoading(false);
        Log.Info("Closed");
    }

    void MessageReceived(string text)
    {
        if (!open)
            return;
        open = false;
        UIManager.ShowLoading(false);
        answered();

        var outcome = Json.Read<CheckoutPageMessage>(text) ?? new CheckoutPageMessage { failed = true };
        Log.Info($"The checkout page says: {outcome.message}");
        Devices.Current.Browser.Close();
        if (!outcome.failed)
        {
            Complete();
            return;
        }

        ShowError(outcome.message);

        // The page may itself have missed the reply to its order.
        Balances.CatchUp();
    }

    void Complete()
    {
        UIManager.OpenNativeOneButtonPopup(
            "Success", $"Thank you for your order {APIManager.currentUser?.firstName}. Check your email for the confirmation.");
        Balances.Pay(item);
        AccountManager.RefreshUserInfo();
        UIManager.instance.marketPlaceUI.RefreshData();
    }
}
