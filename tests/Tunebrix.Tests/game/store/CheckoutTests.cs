/*
 * Plays the market's checkout through a Driver, from the address form over the card form to the
 * confirmation, with a backend that the tests can inspect. The steps Open, Shipping, Payment,
 * CardFilled, Confirmation, Next, FillAddress and FillCard come from the static import of
 * CheckoutScenes; a test enters at the stage it needs and continues by hand. Outcomes are read in
 * three places: on the screen, in the recorded network traffic and, through StreetsShippedTo, in
 * the stored orders. Rules such as Hold and Drop must be set before the request they are meant
 * for.
 */
using System.Text;
using Tunebrix.LocalBackend;
using static Tunebrix.Workbench.CheckoutScenes;

namespace Tunebrix.Tests;

public sealed class CheckoutTests
{
    const string Purchase = "POST /v1/market/app/redeem/id/";

    static bool NextIsEnabled(Driver game) => game.Find<Button>("#OnNextButtonPressed").Interactable;

    /// <summary>
    /// Yields one street per stored order, oldest orderId first, so a test checks the number of
    /// orders and their addresses in one comparison. The query has no player filter. An address
    /// that reads as null stays in the sequence as null, so the count still equals the number of
    /// rows.
    /// </summary>
    static IEnumerable<string?> StreetsShippedTo(Driver game) =>
        game.Backend.Arrange(game.Api.Player.id, call => call.Db.All<string>("SELECT address FROM cardOrders ORDER BY orderId"))
            .Select(address => Json.Read<ShippingInfo>(address)?.AddressLine1);

    /// <summary>
    /// Waits a fixed time after the tap so that the reply has been handled before the caller
    /// asserts. A test that needs the state while the request is still open has to tap or press
    /// keys itself.
    /// </summary>
    static void Buy(Driver game)
    {
        game.Tap("#OnBuyButtonPressed");
        game.Wait(2);
    }

    /// <summary>
    /// The player starts with 30,000 royalties, the balance A_refused_card_buys_nothing finds
    /// untouched, so 18,000 left means a price of 12,000.
    /// </summary>
    [Fact]
    public void An_address_and_a_card_lead_to_a_purchase_and_the_card_goes_only_to_the_payment_service()
    {
        using var game = new Driver { Config = new() { PaymentKey = "key-1" } };
        Confirmation(game);
        game.Expect("Robin van Vale", "12 Reverb Road", "Visa 4242", "$31.70", "18,000 remain after purchase");
        Buy(game);

        Assert.True(UIManager.instance.tutorialManager.purchaseConfirmationTutorial.Active);
        Assert.Equal((18_000, 18_000), (UIManager.instance.royaltiesDisplay.Royalties, APIManager.currentLabel?.royalties));
        Assert.Equal(["12 Reverb Road"], StreetsShippedTo(game));
        // The single name field is split at its first space: "Robin van Vale" gives the last name
        // "van Vale", not "Vale".
        Assert.Equal("van Vale", game.Api.Player.shippingInfo?.LastName);
        // The purchase request has an empty body, so the address in the stored order has to come
        // from what the backend already holds.
        Assert.Empty(game.Network.Last(Purchase).Body);
        // A second account asks for this player's record and must get it without the billing
        // information, which the player's own client does see.
        Assert.Null(game.NewApiClient().SignUp("Nosy").Get<UserData>($"/v1/users/{game.Api.Player.id}").user?.billingInfo);

        var exchange = Assert.Single(game.Network.Sent(TokenRequest));
        // Form encoding turns the spaces between the groups of digits into plus signs. Only the
        // beginning is compared, which leaves later fields free to change.
        Assert.StartsWith("card[number]=4242+4242+4242+4242&card[exp_month]=1&card[exp_year]=2031&card[cvc]=739&", exchange.Body);
        Assert.Equal("Bearer key-1", exchange.Headers["Authorization"]);
        Assert.False(exchange.Headers.ContainsKey("token"));
        // Gathers what else the game has sent or written: the other requests, its log and the
        // non-empty files in its data folder. The pattern looks for two adjoining groups of the
        // number, with at most one character between them, because the last four digits alone, as
        // in "Visa 4242", may appear.
        string[] elsewhere =
        [
            .. game.Network.Requests.Where(other => other != exchange).Select(other => other.Path + other.Body),
            .. game.Logged,
            .. new DirectoryInfo(game.DataFolder).EnumerateFiles("*", SearchOption.AllDirectories)
                .Where(file => file.Length > 0).Select(Read),
        ];
        Assert.All(elsewhere, text => Assert.DoesNotMatch("4242.?4242|Cardholder|cvc", text));
    }

    [Fact]
    public void An_impatient_player_orders_once_and_sees_the_charge_although_the_reply_is_lost()
    {
        using var game = new Driver();
        Confirmation(game);
        // Hold lets the request reach the backend and keeps back only the reply. That is why an
        // order can already be found below while the game still waits.
        game.Network.Hold(Purchase);
        game.Stage.Input.Focus(game.Find<Button>("#OnBuyButtonPressed"));
        foreach (var key in new[] { Key.Enter, Key.Enter, Key.Escape, Key.Space })
            game.Press(key);

        game.Until(() => game.Sees(APIManager.ConnectionError), seconds: 20);
        Assert.Single(StreetsShippedTo(game));
        // The reply with the new balance never arrives, so the display can reach 18,000 only by
        // asking for the player's state again.
        game.Until(() => UIManager.instance.royaltiesDisplay.Royalties == 18_000);
    }

    /// <summary>
    /// Escape leaves the first order unbought but keeps its address and card. The second checkout
    /// can therefore go on at once, and a single Next leads from the address past the card form to
    /// the confirmation. The ampersand in the new street checks that the text survives its way to
    /// the stored order.
    /// </summary>
    [Fact]
    public void With_a_card_on_file_the_order_goes_to_the_address_shown()
    {
        using var game = new Driver();
        Confirmation(game);
        game.Press(Key.Escape);
        game.Wait(0.5f);

        Open(game);
        Assert.True(NextIsEnabled(game));
        game.Fill("#addressInput", "7 Tremolo & Co. Lane");
        Next(game);
        game.Expect("7 Tremolo & Co. Lane", "Visa 4242");
        Buy(game);
        Assert.Equal(["7 Tremolo & Co. Lane"], StreetsShippedTo(game));
    }

    [Fact]
    public void Next_follows_what_the_fields_show()
    {
        using var game = new Driver();
        Shipping(game);
        FillAddress(game);
        SpoilEach(("#firstAndLastNameInput", "Robin "), ("#phoneNumberInput", "555-1234"), ("#emailInput", "robin@"), ("#zipInput", " "));
        Next(game);
        FillCard(game);
        SpoilEach(("#cardNumberInput", " "), ("#nameOnCardInput", " "));

        // Spoils one field at a time and restores it before the next, so that a disabled Next
        // button can be blamed on that field alone. The Enter key is pressed on the bad value to
        // show that the keyboard does not get past the check either.
        void SpoilEach(params (string Field, string Text)[] edits)
        {
            foreach (var (field, text) in edits)
            {
                var valid = game.Find<TextField>(field).Value;
                game.Fill(field, text);
                game.Press(Key.Enter);
                Assert.False(NextIsEnabled(game), field);
                game.Fill(field, valid);
                Assert.True(NextIsEnabled(game), field);
            }
        }
    }

    [Fact]
    public void The_card_survives_a_change_of_billing_address_and_can_be_replaced()
    {
        using var game = new Driver();
        CardFilled(game);
        game.Tap("Change");
        Assert.Empty(game.Find<TextField>("#addressInput").Value);
        FillAddress(game, street: "1 Ledger Street");
        // The first Next returns from the address to the card form and the second goes on to the
        // confirmation. No card is typed in between, so this works only if the earlier entry was
        // kept.
        Next(game);
        Next(game);
        var player = game.Api.Player;
        Assert.Equal(("1 Ledger Street", "12 Reverb Road"), (player.billingInfo?.AddressLine1, player.shippingInfo?.AddressLine1));

        game.Tap("#OnBillingEditPressed");
        Assert.False(NextIsEnabled(game));
        FillCard(game, "5555555555554444");
        Next(game);
        game.Expect("MasterCard 4444");
        // A replaced card is sent with PUT, while a first one goes out with POST.
        Assert.Single(game.Network.Sent("PUT /v1/users/billing"));
    }

    /// <summary>
    /// Each row loses the reply at a different step on the way to the confirmation, so the rule is
    /// set before Confirmation runs. The last column is what must be visible once the report is
    /// dismissed.
    /// </summary>
    [Theory]
    [InlineData(TokenRequest, APIManager.ConnectionError, "Nothing was charged")]
    [InlineData("POST /v1/users/billing", "Billing Address Error", "#cardNumberInput")]
    [InlineData("GET /v1/market/price/", "Billing Info Error", "#cardNumberInput")]
    public void A_lost_reply_is_reported(string request, string report, string afterwards)
    {
        using var game = new Driver();
        game.Network.Drop(request);
        Confirmation(game);
        game.Expect(report);
        game.Tap("Ok");
        game.Expect(afterwards);
        Assert.False(UIManager.instance.loadingScreen.Active);
    }

    /// <summary>
    /// The first two cards fail before billing information is stored. The third is accepted on the
    /// card form and refused only when the order is placed, so billingInfo exists but the 30,000
    /// royalties are untouched.
    /// </summary>
    [Theory]
    [InlineData("4111111111111111", "Only test cards", false)]
    [InlineData("4000000000000002", "Your card was declined.", false)]
    [InlineData("4000000000000341", "Your card was declined.", true)]
    public void A_refused_card_buys_nothing(string number, string reason, bool getsToken)
    {
        using var game = new Driver();
        Payment(game);
        FillCard(game, number);
        Next(game);
        if (getsToken)
            Buy(game);
        game.Expect(reason);
        Assert.Equal((30_000, getsToken), (game.Api.Player.FirstLabel?.royalties, game.Api.Player.billingInfo is not null));
        Assert.Empty(StreetsShippedTo(game));
    }

    /// <summary>
    /// The token reply of the first checkout is released only after a second one is open. It must
    /// neither fill the new form nor trigger the billing request that would normally follow it.
    /// </summary>
    [Fact]
    public void A_checkout_starts_without_the_records_and_replies_of_an_earlier_one()
    {
        using var game = new Driver();
        var held = game.Network.Hold(TokenRequest);
        Confirmation(game);
        UIManager.instance.marketPlaceUI.HideCheckout();
        Open(game, item => item.itemType = 0);
        held.Lift();
        game.Wait(0.5f);
        game.Expect("None entered");
        Assert.Empty(game.Find<TextField>("#cardNumberInput").Value);
        Assert.Empty(game.Network.Sent("/v1/users/billing"));
    }

    [Fact]
    public void An_address_typed_for_an_order_that_was_left_is_neither_shown_nor_sent_with_a_later_one()
    {
        using var game = new Driver();
        Shipping(game);
        FillAddress(game, street: "9 Abandoned Row");
        game.Press(Key.Escape);
        game.ExpectGone("9 Abandoned Row");

        // With itemType 0 the checkout opens on the card form without a shipping step, so the
        // billing data sent later must have no ShippingInfo.
        Open(game, item => item.itemType = 0);
        game.Expect("None entered");
        FillCard(game);
        game.Tap("Change");
        FillAddress(game, street: "1 Ledger Street");
        Next(game);
        Next(game);
        game.Expect("Visa 4242");
        Assert.Null(game.Network.Last("POST /v1/users/billing").BodyAs<BillingData>().ShippingInfo);
        Assert.DoesNotContain(game.Network.Requests, exchange => exchange.Body.Contains("Abandoned"));
    }

    [Fact]
    public void A_free_item_that_is_not_shipped_needs_no_form()
    {
        using var game = new Driver();
        FreeItem(game);
        game.Expect("$0.00", "480 remain after purchase");
        game.Absent("SHIP TO");
        game.Absent("PAY WITH");
    }

    [Theory]
    [InlineData("https://api.example/api", null, null)]
    [InlineData("http://127.0.0.1:9001/api", "https://pay.example/", "https://pay.example")]
    public void Only_the_local_backend_stands_in_for_the_payment_service(string backend, string? setting, string? used) =>
        Assert.Equal(used, new GameConfig { ApiUrl = backend, PaymentUrl = setting }.PaymentAddress);

    /// <summary>
    /// The game is still running and may have these files open, hence the sharing mode. Latin1 maps
    /// each byte to one character, so binary files can be searched as text too.
    /// </summary>
    static string Read(FileInfo file)
    {
        using var reader = new StreamReader(file.Open(FileMode.Open, FileAccess.Read, FileShare.ReadWrite), Encoding.Latin1);
        return reader.ReadToEnd();
    }
}
