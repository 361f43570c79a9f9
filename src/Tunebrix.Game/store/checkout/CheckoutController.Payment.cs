/*
 * Turns a filled-in card form into a token, saves the billing record with it, then asks for the
 * price that the confirmation shows. Each stage starts the next from its reply, and a refused save
 * or price leads back to an empty card form. The replies to the save and the price go through
 * request, which Reset drops when the checkout hides.
 */
namespace Tunebrix.Game;

// From the card form to the final price. The card itself is held only until it has gone to the payment service.
partial class CheckoutController
{
    const string BillingAddressError = "We were unable to verify your billing address. Please confirm that you entered it correctly. "
        + "Your shipping address will be used if no billing address is entered.";

    const string BillingInfoError = "We were unable to verify your billing information. Please confirm that you entered it correctly.";

    /// <summary>
    /// The address starts as the saved billing address, else the shipping address, else a blank
    /// one, while the card starts blank on each call.
    /// </summary>
    public void EditBillingInfo()
    {
        var creditCardInfo = new CreditCardInfo();
        var billingInfo = ((AddressInfo?)SavedBilling ?? shippingInfo)?.CopyAs<BillingInfo>() ?? new();
        TurnTo(Screens.PAYMENT);
        // This must follow TurnTo, which closes the steps and would hide the form again. The
        // lambda keeps the card record alive, as the form lets go of its own reference before it
        // calls back.
        creditCardInfoController.Initialize(creditCardInfo, billingInfo, () => OnPaymentInfoCollected(creditCardInfo, billingInfo));
    }

    void OnPaymentInfoCollected(CreditCardInfo creditCardInfo, BillingInfo billingInfo)
    {
        var card = new CreditCardOptions
        {
            CardNumber = creditCardInfo.CardNumber,
            ExpirationMonth = creditCardInfo.ExpirationMonth,
            ExpirationYear = creditCardInfo.ExpirationYear,
            Cvc = creditCardInfo.Cvc,
            Name = creditCardInfo.Name,
            AddressLine1 = billingInfo.AddressLine1,
            AddressCity = billingInfo.City,
            AddressState = billingInfo.Region,
            AddressZip = billingInfo.PostalCode,
            AddressCountry = billingInfo.Country,
        };
        stripeController.CreateCardToken(
            new TokenCreateOptions { Card = card }, token => OnStripeTokenCallback(token, billingInfo), () => failedLook.Active = true);
    }

    void OnStripeTokenCallback(Token token, BillingInfo billingInfo)
    {
        billingInfo.StripeCardId = token.Id;
        var data = new BillingData { BillingInfo = billingInfo, ShippingInfo = shippingInfo };
        var saved = request.Guard(reply => OnBillingInfoSaved(reply, data));
        UIManager.ShowLoading(true);
        // OnBillingInfoSaved puts the record on the current user, so a second try after a failed
        // price request edits it instead of creating another.
        if (SavedBilling is null)
            APIManager.CreateBillingInfo(saved, data);
        else
            APIManager.EditBillingInfo(saved, data);
    }

    void OnBillingInfoSaved(Reply reply, BillingData data)
    {
        if (!reply.IsSuccess)
        {
            AskForCardAgain("Billing Address Error", BillingAddressError);
            return;
        }

        // The steps that follow go by what is on file, and must know of it even if the refresh fails.
        if (APIManager.currentUser is { } player)
            (player.billingInfo, player.shippingInfo) = (data.BillingInfo, data.ShippingInfo ?? player.shippingInfo);
        AccountManager.RefreshUserInfo();
        CheckForTotalPrice();
    }

    void CheckForTotalPrice()
    {
        UIManager.ShowLoading(true);
        // An id that does not parse as an int is sent as 0.
        var id = int.TryParse(itemData.id, out var number) ? number : 0;
        APIManager.GetPriceForMarketItemByUser(request.Guard<MarketplaceTotalCostData>(GetFinalPriceCallback), id);
    }

    /// <summary>
    /// Neither branch lowers the loading overlay here: the confirmation does so once its billing
    /// reply is in, and the card form does so as it opens.
    /// </summary>
    void GetFinalPriceCallback(Reply<MarketplaceTotalCostData> reply)
    {
        if (reply.Succeeded(out var totalCost))
            ShowConfirmationScreen(totalCost);
        else
            AskForCardAgain("Billing Info Error", BillingInfoError);
    }

    void AskForCardAgain(string title, string reason)
    {
        UIManager.OpenNativeOneButtonPopup(title, reason);
        EditBillingInfo();
    }
}
