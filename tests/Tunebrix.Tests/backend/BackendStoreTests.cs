/*
 * Follows a label's royalties through the market's endpoints: packs redeemed with a receipt, and
 * items bought through a checkout page. Player sets an exact balance first, so the final balances
 * show what was charged or paid. A purchase takes two steps: Checkout gets a link as the player,
 * then Order posts to that page without adding the player's token.
 */
using Tunebrix.LocalBackend;

namespace Tunebrix.Tests;

public sealed class BackendStoreTests
{
    const string Redeem = "/v1/market/app/redeem/tag/";
    const string Link = "/v2/marketplace/generate/link";

    [Fact]
    public async Task A_receipt_pays_once_and_only_for_its_own_pack_and_buyer()
    {
        await using var server = await TestServer.Start();
        var (ada, bob) = (await Player(server, "ada", royalties: 0), await Player(server, "bob", royalties: 0));
        // The receipt names its pack, its buyer and an id of its own; this one object is used for
        // each try below.
        var purchase = new MarketplacePurchastRequestData { iap = new StandInReceipt("royalties_1000", ada.Id, Guid.NewGuid()).ToText() };

        // The refused tries come before the valid one, so they also show that a refusal does not
        // use the receipt up.
        await ada.Refused(400, HttpMethod.Post, Redeem + "royalties_50000", purchase);
        await ada.Refused(400, HttpMethod.Post, Redeem + "royalties_1000", """{"iap": {"paid": true}}""");
        await ada.Refused(404, HttpMethod.Post, Redeem + "everything", purchase);
        await bob.Refused(400, HttpMethod.Post, Redeem + "royalties_1000", purchase);
        // Four redemptions at once must each answer 200, yet pay 1,000 in total, not 4,000.
        await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => ada.Post(Redeem + "royalties_1000", purchase)));
        await bob.Refused(409, HttpMethod.Post, Redeem + "pass_converter");

        Assert.Equal((1000, 0), ((await ada.MyLabel()).royalties, (await bob.MyLabel()).royalties));
    }

    [Fact]
    public async Task The_last_item_goes_to_one_buyer_who_pays_once()
    {
        await using var server = await TestServer.Start();
        var (ada, bob) = (await Player(server, "ada", royalties: 40_000), await Player(server, "bob", royalties: 20_000));
        // Both links exist before either order, so holding a link reserves nothing.
        var (adas, bobs) = (await Checkout(ada, "1200"), await Checkout(bob, "1200"));
        Assert.Contains("No money moves and nothing ships.", await server.Http.GetStringAsync(adas, TestContext.Current.CancellationToken));

        // The tuple is evaluated from left to right: ada orders, ada repeats the order, then bob
        // comes too late.
        Assert.Equal((200, 200, 409), (await Order(server, adas), await Order(server, adas), await Order(server, bobs)));
        // The item costs 40,000 - 22,000 = 18,000, charged once. Bob's 20,000 would have covered
        // it, so he is refused for want of stock, not of money.
        Assert.Equal((22_000, 20_000), ((await ada.MyLabel()).royalties, (await bob.MyLabel()).royalties));
        var list = await bob.Get<MarketplaceData>("/v1/market/app/list/0/2/id/desc/");
        Assert.True(list.items.Single(item => item.id == "1200").soldOut);
    }

    [Fact]
    public async Task What_is_unknown_sold_out_too_dear_or_too_late_is_refused()
    {
        await using var server = await TestServer.Start();
        var ada = await Player(server, "ada", royalties: 2_500);
        foreach (var (status, id) in new[] { (404, null), (404, "100"), (409, "104"), (409, "1100") })
            await ada.Refused(status, HttpMethod.Post, Link, new CheckoutLinkRequestData { itemIds = id });

        // Both links are made while ada has 2,500. The converter then takes 1,000, and the 1,500
        // left no longer pay for the shirt.
        var (shirt, poster) = (await Checkout(ada, "101"), await Checkout(ada, "600"));
        await ada.Post(Redeem + "pass_converter");
        Assert.Equal(409, await Order(server, shirt));
        server.Clock.Advance(TimeSpan.FromHours(2));
        // After two hours the poster's link is no longer known, hence 404 and not 409.
        Assert.Equal(404, await Order(server, poster));
        Assert.Equal(1_500, (await ada.MyLabel()).royalties);
    }

    /// <summary>
    /// Gives the difference to the present balance, which may be negative: a player who has 500 and
    /// should have 0 is given -500.
    /// </summary>
    static async Task<TestClient> Player(TestServer server, string name, int royalties)
    {
        var player = await server.NewPlayer(name);
        server.Server.Arrange(player.Id, call => Wallet.Give(call, player.Id, null, royalties - Players.Get(call, player.Id).Royalties));
        return player;
    }

    static async Task<string?> Checkout(TestClient player, string itemId) =>
        (await player.Post<CheckoutLinkData>(Link, new CheckoutLinkRequestData { itemIds = itemId })).url;

    /// <summary>
    /// Returns the status without judging it, since the tests expect refusals as well as successes.
    /// </summary>
    static async Task<int> Order(TestServer server, string? page)
    {
        using var reply = await server.Http.PostAsync(page, content: null);
        return (int)reply.StatusCode;
    }
}
