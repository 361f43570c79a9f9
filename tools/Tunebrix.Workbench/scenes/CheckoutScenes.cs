/*
 * Drives the card checkout from the shipping address through the card details to the confirmation
 * and the purchase. The scenes build on one another: Payment starts with Shipping, CardFilled with
 * Payment, Confirmation with CardFilled, and Bought with Confirmation, so a change to an early
 * step reaches the later ones. Open needs a visit to the store first, because it takes its item
 * from the recorded merchandise reply. The helpers that fill forms expect their step of the
 * checkout to be on screen already.
 */
namespace Tunebrix.Workbench;

/// <summary>The card checkout, which no screen opens.</summary>
public static class CheckoutScenes
{
    public const string TestCard = "4242 4242 4242 4242";
    /// <summary>
    /// Written as a pattern for Exchange.Matches: the method before the space must be equal, while
    /// the rest need only occur in the path.
    /// </summary>
    public const string TokenRequest = "POST /payments/v1/tokens";

    /// <summary>Opens the checkout for the speaker, from the Store tab.</summary>
    public static void Open(Driver game, Action<MarketplaceItemData>? change = null)
    {
        // Last throws if the store has not yet asked for its merchandise, and First throws if the
        // speaker is not in the reply. ReplyAs reads the recorded text anew, so a change made to
        // this item alters neither the record of the request nor the backend's own data.
        var item = game.Network.Last(StoreScenes.MerchandiseList).ReplyAs<MarketplaceData>().items
            .First(each => each.humanName == "Pocket Speaker");
        change?.Invoke(item);
        UIManager.instance.marketPlaceUI.ShowCheckout(item);
        game.Wait(0.5f);
    }

    /// <summary>
    /// Picks by keyboard: Home goes to the top, then Down is pressed once for each option that
    /// precedes the wanted one, so an option at index 2 takes two presses. The option must equal
    /// one of the dropdown's texts exactly.
    /// </summary>
    public static void Choose(Driver game, string dropdown, string option)
    {
        var input = game.Find<Dropdown>(dropdown);
        game.Tap(dropdown);
        game.Press(Key.Home);
        foreach (var _ in input.Options.TakeWhile(each => each != option))
            game.Press(Key.Down);
        game.Press(Key.Enter);
        game.Wait(0.3f);
    }

    /// <summary>
    /// City, region and zip code belong together, so change them as a set.
    /// </summary>
    public static void FillAddress(Driver game, string name = "Robin van Vale", string street = "12 Reverb Road")
    {
        game.Fill("#firstAndLastNameInput", name);
        game.Fill("#phoneNumberInput", "555-123-4567");
        game.Fill("#emailInput", "robin@example.com");
        game.Fill("#addressInput", street);
        game.Fill("#cityInput", "Mobile");
        Choose(game, "#regionInput", "AL");
        game.Fill("#zipInput", "36602");
    }

    public static void FillCard(Driver game, string number = TestCard)
    {
        game.Fill("#cardNumberInput", number);
        game.Fill("#nameOnCardInput", "R. Cardholder");
        Choose(game, "#expirationMonthInput", "01");
        Choose(game, "#expirationYearInput", "2031");
        game.Fill("#securityCodeInput", "739");
    }

    public static void Next(Driver game)
    {
        game.Tap("NEXT");
        game.Wait(0.5f);
    }

    [Scene("checkout")]
    public static void Shipping(Driver game)
    {
        StoreScenes.Visit(game, royalties: 30_000);
        Open(game);
    }

    /// <summary>
    /// Fills in a complete address first, so the phone number, with seven digits instead of ten, is
    /// the only entry that differs from a good one.
    /// </summary>
    [Scene("checkout-address-invalid")]
    static void Invalid(Driver game)
    {
        Shipping(game);
        FillAddress(game);
        game.Fill("#phoneNumberInput", "555-1234");
        game.Press(Key.Tab);
    }

    [Scene("checkout-card")]
    public static void Payment(Driver game)
    {
        Shipping(game);
        FillAddress(game);
        Next(game);
    }

    [Scene("checkout-card-filled")]
    public static void CardFilled(Driver game)
    {
        Payment(game);
        FillCard(game);
    }

    [Scene("checkout-billing-address")]
    static void BillingAddress(Driver game)
    {
        Payment(game);
        game.Tap("Change");
    }

    /// <summary>
    /// Differs from the normal path only in the card number. The last tap answers the message that
    /// the refusal brings up.
    /// </summary>
    [Scene("checkout-card-declined")]
    static void Declined(Driver game)
    {
        Payment(game);
        FillCard(game, "4000 0000 0000 0002");
        Next(game);
        game.Tap("Ok");
    }

    [Scene("checkout-confirmation")]
    public static void Confirmation(Driver game)
    {
        CardFilled(game);
        Next(game);
    }

    [Scene("checkout-long-names")]
    static void LongNames(Driver game)
    {
        const string Long = "The Extraordinarily Limited 限定 Tour Edition";
        StoreScenes.Visit(game);
        // Changes the item before the checkout receives it. The cost is a text, so its digits and
        // decimals are given as they should arrive.
        Open(game, item => (item.humanName, item.sponsoredText, item.royaltyCost) = (Long, Long, "1250000.00"));
        FillAddress(game, Long, Long);
        Next(game);
        // This number has 15 digits in groups of 4, 6 and 5, unlike the 16 in fours of TestCard,
        // so it tries the other layout.
        FillCard(game, "3782 822463 10005");
        Next(game);
    }

    [Scene("checkout-free-item")]
    public static void FreeItem(Driver game)
    {
        StoreScenes.Visit(game);
        Open(game, item => (item.itemType, item.usdCost) = (0, "0"));
    }

    [Scene("checkout-bought")]
    static void Bought(Driver game)
    {
        Confirmation(game);
        game.Tap("#OnBuyButtonPressed");
    }
}
