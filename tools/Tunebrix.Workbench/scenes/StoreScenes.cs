/*
 * Puts the Store tab, its item details and the currency popups into set states. A scene first lays
 * down the network rules it needs, then calls Visit or Enter to sign in with fixed balances, and
 * then taps its way to the state it is named for. Some scenes start by calling another scene's
 * method, so a change to LongNames, Sizes or Passes also changes the scenes built on them.
 */
using Tunebrix.LocalBackend;

namespace Tunebrix.Workbench;

/// <summary>The Store tab, an item's details and the two currency popups.</summary>
public static class StoreScenes
{
    public const string MerchandiseList = "GET /v1/market/app/list/0/2/";
    public const string InAppList = "GET /v1/market/app/list/0/0,1,3/";

    /// <summary>Enters the game with exactly these balances.</summary>
    public static void Enter(Driver game, int royalties = 12_480, int passes = 3)
    {
        game.Api.EnsurePlayer();
        // Comes before the balances are levelled, so that whatever this login gives is already
        // counted in the difference below.
        game.Api.Put("/v1/labels/daily/login");
        game.Backend.Arrange(game.Api.Player.id, call =>
        {
            var player = Players.Get(call, call.PlayerId);
            // Give takes amounts to add, so it gets differences: a player who holds 500 royalties
            // is given 11,980 to reach 12,480, and one who holds more gets a negative amount.
            return Wallet.Give(call, player.Id, reason: null, royalties - player.Royalties, passes - player.Passes);
        });
        game.StartSignedIn();
    }

    /// <summary>Enters the game and turns to the Store tab.</summary>
    public static void Visit(Driver game, int royalties = 12_480)
    {
        Enter(game, royalties);
        game.Tap("Store");
        game.Wait(0.5f);
    }

    public static void OpenItem(Driver game, string name)
    {
        game.ScrollTo(name);
        game.Tap(name);
        game.Wait(0.5f);
    }

    [Scene("store")]
    static void Store(Driver game) => Visit(game);

    [Scene("store-sold-out")]
    static void SoldOut(Driver game)
    {
        Visit(game);
        game.Wheel(30);
    }

    [Scene("store-loading")]
    static void Loading(Driver game)
    {
        // The rule must be in place before Visit, which starts the game; a list that has already
        // arrived could no longer be held.
        game.Network.Hold(MerchandiseList);
        Visit(game);
    }

    [Scene("store-failed")]
    static void Failed(Driver game)
    {
        game.Network.Fail(MerchandiseList);
        Visit(game);
    }

    [Scene("store-empty")]
    static void Empty(Driver game)
    {
        game.Network.Replace(MerchandiseList, new MarketplaceData());
        Visit(game);
    }

    [Scene("store-long-names")]
    static void LongNames(Driver game)
    {
        // Needs at least three items. After the loop, items[1] loses its cover and gets a price
        // that is no number, and items[2] loses its dollar price; placed before the loop, the
        // prices would be overwritten.
        game.Network.Edit<MarketplaceData>(MerchandiseList, list =>
        {
            foreach (var item in list.items.Concat(list.sponsoredItems))
            {
                item.humanName = item.sponsoredText = "The Extraordinarily Limited 限定 Tour Edition";
                item.description = string.Concat(Enumerable.Repeat(item.description + " ", 8));
                (item.royaltyCost, item.usdCost) = ("1250000.00", "129900");
            }

            (list.items[1].cover, list.items[1].royaltyCost, list.items[2].usdCost) = (null, "free", null);
        });
        Visit(game);
    }

    [Scene("store-item-long-names")]
    static void LongItem(Driver game)
    {
        LongNames(game);
        game.Tap(game.Visible<MarketplaceItemCard>()[0].Children[0]);
    }

    /// <summary>An item without a picture, whose royalty price cannot be read.</summary>
    [Scene("store-item-bare")]
    static void BareItem(Driver game)
    {
        LongNames(game);
        // Relies on the second visible card showing items[1], which LongNames has left without a
        // cover.
        game.Tap(game.Visible<MarketplaceItemCard>()[1].Children[0]);
    }

    [Scene("store-item-sizes")]
    static void Sizes(Driver game)
    {
        Visit(game);
        OpenItem(game, "Tour T-Shirt");
        game.Tap("M");
    }

    [Scene("store-item-low-stock")]
    static void LowStock(Driver game)
    {
        Visit(game);
        OpenItem(game, "Demo Microphone");
    }

    [Scene("store-item-checkout")]
    static void Checkout(Driver game)
    {
        // Sizes has already tapped M, so the purchase is pressed with a size chosen.
        Sizes(game);
        game.Tap("#BuyPressed");
    }

    [Scene("store-order-received")]
    static void OrderReceived(Driver game)
    {
        Visit(game);
        game.Show(new PurchaseConfirmationPopup()).Show();
    }

    [Scene("store-royalties")]
    static void Royalties(Driver game)
    {
        Visit(game);
        // Saved before the popup opens, so that a streak read at that moment is 3.
        Saved.DailyStreak.Save(3);
        game.Tap("#RoyaltiesButtonPressed");
    }

    [Scene("store-passes")]
    static void Passes(Driver game)
    {
        Visit(game);
        game.Tap("#PassesButtonPressed");
    }

    [Scene("store-passes-unavailable")]
    static void Unavailable(Driver game)
    {
        game.Network.Fail(InAppList);
        // Stays outside the Store tab, because the passes button can be tapped from the first
        // screen too.
        Enter(game, passes: 0);
        game.Tap("#PassesButtonPressed");
    }

    [Scene("store-purchase-sheet")]
    static void PurchaseSheet(Driver game)
    {
        Passes(game);
        game.Tap("#Purchase5UnitPressed");
    }
}
