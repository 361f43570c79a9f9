/*
 * Covers the merchandise shelf and the checkout that opens in a browser. The tests play the
 * browser's part with a real HttpClient: Post places an order on the page the game opened, and
 * TellGame sends the outcome to the address that page was given in reply_to. Keeping the two apart
 * lets a test place an order without reporting it, or report something without an order. The
 * wallet is read from the display and compared after each outcome.
 */
using System.Web;

namespace Tunebrix.Tests;

public sealed class MerchandiseTests : IDisposable
{
    const string Link = "POST /v2/marketplace/generate/link";

    readonly Driver game = new();
    readonly HttpClient browser = new(new SocketsHttpHandler { UseProxy = false });

    static int Wallet => UIManager.instance.royaltiesDisplay.Royalties;
    static List<MarketplaceItemCard> Cards => [.. UIManager.instance.marketPlaceUI.Descendants<MarketplaceItemCard>()];
    /// <summary>
    /// The address opened last, so it is valid only after a checkout has been opened and changes
    /// with the next one.
    /// </summary>
    Uri Page => new(game.DesktopDevices.OpenedAddresses[^1]);

    public void Dispose()
    {
        browser.Dispose();
        game.Dispose();
    }

    /// <summary>
    /// Cards are sorted by falling order, and "Gone", which sets none, comes last. A royalty cost
    /// of "1500.00" reads 1,500 and a dollar cost of 2500 means cents, $25.00. A cost of zero or
    /// one that is no number shows no price.
    /// </summary>
    [Fact]
    public void Cards_come_in_order_with_the_prices_they_have_and_outlast_equal_and_failed_replies()
    {
        game.Network.Replace(StoreScenes.MerchandiseList, new MarketplaceData
        {
            items =
            [
                new() { humanName = "Both", order = 5, royaltyCost = "1500.00", usdCost = "2500" },
                new() { humanName = "Dollars", order = 9, royaltyCost = "0", usdCost = "2500" },
                new() { humanName = "Neither", order = 1, royaltyCost = "lots" },
                new() { humanName = "Gone", royaltyCost = "5", soldOut = true },
            ],
        });
        StoreScenes.Visit(game);
        var cards = Cards;
        Assert.Equal(["Dollars|+ $25.00", "Both|1,500|+ $25.00", "Neither", "Gone|SOLD OUT"], cards.Select(Words));
        game.Absent("FEATURED");
        Assert.Equal(1, Saved.Marketplace.Load());

        game.Tap("Store");
        game.Wait(0.5f);
        game.Network.Fail(StoreScenes.MerchandiseList);
        game.Tap("Store");
        game.Wait(0.5f);
        Assert.Equal(3, game.Network.Sent(StoreScenes.MerchandiseList).Count);
        // The second reply is equal and the third fails; in both cases the very same cards must
        // stay on the shelf instead of being rebuilt.
        Assert.Equal(cards, Cards);
        Assert.Single(game.Logged, "Analytic event: MARKETPLACE_OPENED");

        game.Tap("Neither");
        game.Expect("BUY");
        game.Absent("List price");
        Assert.Contains("Analytic event: MARKETPLACE_ITEM_VIEWED", game.Logged);
    }

    /// <summary>
    /// With 5,999 royalties the hoodie is out of reach, so BUY offers a pack and sends no link
    /// request. Once the pack is bought the same button opens the checkout. The id sent, 202,
    /// belongs to the chosen size M.
    /// </summary>
    [Fact]
    public void Buying_needs_a_size_in_stock_and_enough_royalties()
    {
        StoreScenes.Visit(game, royalties: 5999);
        StoreScenes.OpenItem(game, "Backstage Hoodie");
        game.Expect("Only 2 left");
        game.Tap("#BuyPressed");
        game.Expect("Please select a size.");
        game.TapEach("CONTINUE", "XL");
        game.Expect("Backstage Hoodie (XL)", "SOLD OUT");
        Assert.False(game.CanTap("#BuyPressed"));

        game.TapEach("M", "#BuyPressed");
        Assert.Empty(game.Network.Sent(Link));
        game.TapEach("#Purchase1UnitPressed", "#ConfirmPurchase", "#BuyPressed");
        game.Expect("#CloseBrowser");
        Assert.Equal("202", game.Network.Last(Link).BodyAs<CheckoutLinkRequestData>().itemIds);
    }

    [Fact]
    public void Each_order_is_thanked_for_and_taken_from_the_wallet_once_and_for_good()
    {
        StoreScenes.Visit(game, royalties: 3000);
        foreach (var left in new[] { 1500, 0 })
        {
            OpenCheckout();
            // The page's answer to the order is handed on to the game unchanged, as the page
            // itself would do.
            TellGame(Post(Page, ""));
            game.Expect("Thank you for your order Robin. Check your email for the confirmation.");
            game.Tap("Ok");
            Assert.Equal(left, Wallet);
        }

        // Moving to another screen gives the game a chance to refresh the player. The balance must
        // stay at 0, so the orders were also charged in the backend.
        game.Tap("Contests");
        game.Wait(1);
        Assert.Equal(0, Wallet);
    }

    /// <summary>
    /// Only a message is sent and no order is placed, so the 3,000 must remain. Valid JSON of the
    /// wrong shape is treated like text that is no JSON at all.
    /// </summary>
    [Theory]
    [InlineData("""{"failed": true, "message": "Your card was declined."}""", "Your card was declined.")]
    [InlineData("null", "There was an issue!")]
    [InlineData("[]", "There was an issue!")]
    [InlineData("<html>", "There was an issue!")]
    public void A_failed_or_unreadable_outcome_takes_nothing(string message, string shown)
    {
        StoreScenes.Visit(game, royalties: 3000);
        OpenCheckout();
        TellGame(message);
        game.Expect("Error", shown);
        Assert.Equal(3000, Wallet);
    }

    [Fact]
    public void A_refused_link_is_reported_and_a_closed_checkout_is_no_longer_heard()
    {
        StoreScenes.Visit(game, royalties: 3000);
        game.Network.Fail(Link).Once();
        StoreScenes.OpenItem(game, "Label Mug");
        game.Tap("#BuyPressed");
        game.Expect(Network.FailureMessage);
        game.TapEach("Ok", "#BuyPressed");
        game.Expect("#CloseBrowser");

        // The message is delivered and the browser closed before the game takes another step, so
        // an outcome still waiting at that point has to be dropped.
        TellGame("{}");
        Devices.Current.Browser.Close();
        game.Wait(0.5f);
        game.Absent("Success");
        Assert.True(game.CanTap("#BuyPressed"));
    }

    /// <summary>
    /// The order exists in the backend, but the game hears nothing or something unreadable. The
    /// wallet must still fall from 3,000 to 1,500, which it can learn only from the backend.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("<html>")]
    public void An_order_that_the_page_did_not_report_is_still_taken_from_the_wallet(string? message)
    {
        StoreScenes.Visit(game, royalties: 3000);
        OpenCheckout();
        Post(Page, "");
        if (message is null)
            game.Tap("#CloseBrowser");
        else
            TellGame(message);
        game.Until(() => Wallet == 1500);
    }

    [Fact]
    public void The_card_manager_builds_only_what_is_paid_by_card()
    {
        StoreScenes.Enter(game);
        // Three cards go in: a plain one, a sponsored one and one without usesStripe. The first
        // two end up in separate lists and the third in neither.
        var manager = new MarketplaceCardManager(
            [new() { humanName = "Plain", usesStripe = true }, new() { usesStripe = true, sponsored = true }, new()]);
        var display = new RecyclableCardDisplay(() => new MarketplaceItemCard());
        var shelf = game.Show(new Node().Attach(display));
        display.AddCardBuilders(manager.marketplaceContentCards);
        Assert.Equal("Plain", Words(shelf));
        Assert.Single(manager.sponsoredContentCards);
    }

    /// <summary>
    /// Skips texts that are not active in the scene, so a hidden price or label does not appear in
    /// the comparison.
    /// </summary>
    static string Words(Node node) =>
        string.Join('|', node.Descendants<Text>().Where(text => text.ActiveInScene).Select(text => text.Value));

    void OpenCheckout()
    {
        StoreScenes.OpenItem(game, "Label Mug");
        game.Tap("#BuyPressed");
        game.Expect("#CloseBrowser");
    }

    void TellGame(string message) => Post(new Uri(HttpUtility.ParseQueryString(Page.Query)["reply_to"] ?? ""), message);

    /// <summary>
    /// Sends synchronously, so the exchange is complete before the game's next step. A refused
    /// request throws and fails the test at once.
    /// </summary>
    string Post(Uri address, string body)
    {
        using var reply = browser.Send(new HttpRequestMessage(HttpMethod.Post, address) { Content = new StringContent(body) });
        return new StreamReader(reply.EnsureSuccessStatusCode().Content.ReadAsStream()).ReadToEnd();
    }
}
