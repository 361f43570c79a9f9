/*
 * Exercises the purchase of royalties and passes with money, the conversion of royalties into
 * passes, and the screens that ask for a missing pass. Most checks compare Shown, the amounts on
 * the display, with Held, the amounts the backend reports, since a purchase may be credited in one
 * and missed or doubled in the other. Failures are staged with network rules on the Redeem
 * request, and Reenter restarts the game so that left-over purchases are taken up again. All tests
 * work on the one Driver of their instance, and StoreScenes.Enter sets the starting balance.
 */
namespace Tunebrix.Tests;

public sealed class CurrencyTests : IDisposable
{
    /// <summary>
    /// Packs and conversions both go through this address, so a rule or a count on it covers the
    /// two kinds alike.
    /// </summary>
    const string Redeem = "POST /v1/market/app/redeem/";

    readonly Driver game = new();

    static (int Royalties, int Passes) Shown => (UIManager.GetRoyaltiesDisplay().Royalties, UIManager.GetRoyaltiesDisplay().Passes);
    (int Royalties, int Passes) Held => game.Api.Player.labels.Select(label => (label.royalties, label.draftTickets)).Single();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The $3.99 pack adds 5,000 to the initial 100. Cancelling it first shows that an abandoned
    /// transaction does not block the same pack afterwards.
    /// </summary>
    [Fact]
    public void Packs_of_both_currencies_are_bought_also_after_a_cancelled_one()
    {
        StoreScenes.Enter(game, royalties: 100, passes: 0);
        game.TapEach("#RoyaltiesButtonPressed", "$3.99", "#CancelPurchase");
        game.Expect("Cancelled Transaction");
        game.TapEach("Ok", "$3.99", "#ConfirmPurchase");
        game.Until(() => Shown == (5100, 0));

        game.TapEach("#PassesButtonPressed", "#Purchase15UnitPressed", "#ConfirmPurchase");
        game.Until(() => Shown == (5100, 15));
        Assert.Equal(Shown, Held);
        Assert.Equal(15, APIManager.currentLabel?.draftTickets);

        Reenter();
        // Two purchases make two requests. A third would mean that the restart found a purchase
        // which had not been closed.
        Assert.Equal(2, game.Network.Sent(Redeem).Count);
    }

    /// <summary>
    /// In the first two cases the game learns of the failure, reports it and refuses to sell the
    /// same pack again while the purchase is pending. In the third the game ends before a reply
    /// comes.
    /// </summary>
    [Theory]
    [InlineData("server down")]
    [InlineData("reply garbled")]
    [InlineData("game killed")]
    public void An_interrupted_purchase_is_credited_exactly_once_by_the_next_entry(string mishap)
    {
        StoreScenes.Enter(game, royalties: 100, passes: 0);
        var rule = mishap switch
        {
            "server down" => game.Network.Drop(Redeem),
            "reply garbled" => game.Network.Edit<IAPRedemptionData>(Redeem, reply => reply.tag = "unheard_of"),
            _ => game.Network.Hold(Redeem),
        };
        game.TapEach("#PassesButtonPressed", "#Purchase5UnitPressed", "#ConfirmPurchase");
        if (mishap != "game killed")
        {
            game.Expect("Unable to Verify Purchase.");
            game.TapEach("Ok", "#Purchase5UnitPressed");
            game.Expect("Pending Purchase");
        }

        // The rule has to go before the restart, because the new entry repeats the request and
        // would otherwise run into the same mishap.
        rule.Lift();
        Reenter();
        Assert.Equal(((100, 5), (100, 5)), (Shown, Held));

        Reenter();
        Assert.Equal((100, 5), Held);
        // One request was interrupted and one repeated at the next entry. The second restart must
        // not add another, and the passes must read 5, not 10.
        Assert.Equal(2, game.Network.Sent(Redeem).Count);
    }

    [Fact]
    public void An_unconfirmed_purchase_waits_for_its_buyer_while_another_player_buys_the_same_pack()
    {
        StoreScenes.Enter(game, royalties: 100, passes: 0);
        game.Network.Drop(Redeem).Once();
        game.TapEach("#PassesButtonPressed", "#Purchase5UnitPressed", "#ConfirmPurchase", "Ok");

        var guest = game.NewApiClient().SignUp("Guest").FoundLabel("Guest Room");
        // Done before the passes are read, so that whatever the login grants stays outside the
        // difference of 5 checked below.
        guest.Put("/v1/labels/daily/login");
        var passes = guest.Player.FirstLabel?.draftTickets;
        // Swapping the saved token makes the restarted game sign in as the guest on the same
        // device, where the first buyer's purchase is still pending.
        Saved.Token.Save(guest.Token ?? "");
        Reenter();
        game.TapEach("#PassesButtonPressed", "#Purchase5UnitPressed", "#ConfirmPurchase");
        game.Wait(1);
        // Exactly 5 more: the guest gets the pack just bought and not the one left by the other
        // player.
        Assert.Equal(passes + 5, guest.Player.FirstLabel?.draftTickets);

        Saved.Token.Save(game.Api.Token ?? "");
        Reenter();
        Assert.Equal(((100, 5), (100, 5)), (Shown, Held));
    }

    /// <summary>
    /// The edited reply lacks its tag, so the purchase counts as unverified although the backend
    /// has answered. Entering again without a restart takes it up, and the result must be 1,100:
    /// the initial 100 plus 1,000 once.
    /// </summary>
    [Fact]
    public void A_purchase_verified_late_in_the_same_run_is_shown_once()
    {
        StoreScenes.Enter(game, royalties: 100, passes: 0);
        game.Network.Edit<IAPRedemptionData>(Redeem, reply => reply.tag = null).Once();
        game.TapEach("#RoyaltiesButtonPressed", "$0.99", "#ConfirmPurchase", "Ok", "#ClosePressed");
        AccountManager.RefreshUserInfo();
        game.Tap("Store");
        GameManager.EnterGame(false);
        game.Wait(3);
        Assert.Equal(((1100, 0), (1100, 0)), (Shown, Held));
    }

    [Fact]
    public void A_purchase_under_way_at_a_game_entry_arrives_and_leaves_no_overlay()
    {
        StoreScenes.Enter(game, royalties: 100, passes: 0);
        game.TapEach("#PassesButtonPressed", "#Purchase5UnitPressed");
        // Initializes the marketplace again while the store's confirmation is still open, so the
        // purchase completes after the set-up that it began under has been repeated.
        MarketplaceManager.Initialize();
        game.Wait(0.5f);
        game.Tap("#ConfirmPurchase");
        game.Wait(3);
        Assert.Equal(((100, 5), (100, 5)), (Shown, Held));
        Assert.False(UIManager.instance.loadingScreen.Active);
    }

    /// <summary>
    /// With the heartbeat dropped the game cannot fetch the player, so the amounts have to come
    /// from the purchase replies themselves: 100 + 5,000 - 1,000 for the conversion leaves 4,100
    /// royalties and 1 pass.
    /// </summary>
    [Fact]
    public void What_was_bought_stays_in_the_wallet_when_the_player_cannot_be_refreshed()
    {
        StoreScenes.Enter(game, royalties: 100, passes: 0);
        game.Network.Drop(AuthController.Heartbeat);
        game.TapEach("#RoyaltiesButtonPressed", "$3.99", "#ConfirmPurchase", "Store", "#PassesButtonPressed", "#ConvertPressed", "Yes");
        game.Tap("Contests");
        game.Wait(3);
        Assert.Equal(((4100, 1), (4100, 1), 1), (Shown, Held, APIManager.currentLabel?.draftTickets));
    }

    /// <summary>
    /// The backend has already converted when the game gives up on the held reply. The display must
    /// still move from 2,500 to 1,500 and from 0 to 1 pass, after the error has been shown.
    /// </summary>
    [Fact]
    public void A_conversion_whose_reply_is_lost_still_shows_in_the_wallet()
    {
        StoreScenes.Enter(game, royalties: 2500, passes: 0);
        game.Network.Hold(Redeem);
        game.TapEach("#PassesButtonPressed", "#ConvertPressed", "Yes");
        game.Until(() => game.Sees("Server error"), seconds: 20);
        game.Until(() => Shown == (1500, 1));
    }

    /// <summary>
    /// The total is made of 1,000 from the pack and 150 from the daily reward. A higher sum would
    /// mean that one of them was counted twice, a lower one that it was lost.
    /// </summary>
    [Fact]
    public void A_left_over_purchase_and_the_next_days_reward_are_each_counted_once()
    {
        StoreScenes.Enter(game, royalties: 0, passes: 0);
        game.Network.Drop(Redeem).Once();
        game.TapEach("#RoyaltiesButtonPressed", "$0.99", "#ConfirmPurchase", "Ok");
        game.Skip(hours: 24);
        Reenter();
        game.Tap("CLAIM");
        game.Wait(3);
        Assert.Equal(((1150, 0), (1150, 0)), (Shown, Held));
    }

    [Fact]
    public void Packs_are_on_offer_once_they_are_known_and_the_smallest_reaches_the_wallet()
    {
        // The changed amount shows that the credit follows the list, 100 + 7 = 107. The unknown
        // tag on the second item must switch off that button and leave the other three usable.
        game.Network.Edit<MarketplaceData>(StoreScenes.InAppList, list => (list.items[0].gainAmount, list.items[1].tag) = (7, "renamed"));
        var slow = game.Network.Hold(StoreScenes.InAppList);
        StoreScenes.Enter(game, royalties: 100, passes: 0);
        game.Tap("#RoyaltiesButtonPressed");
        game.Expect("Packs are not available right now.");
        // Called directly, since there is no pack to tap yet. It must return without leaving the
        // loading screen up.
        UIManager.instance.purchaseRoyaltiesPopupUI.Purchase1UnitPressed();
        Assert.False(UIManager.instance.loadingScreen.Active);

        slow.Lift();
        game.Expect("$0.99");
        Assert.Equal([true, false, true, true], game.Visible<PackButton>().Select(pack => pack.Interactable));
        game.TapEach("$0.99", "#ConfirmPurchase");
        game.Until(() => Shown == (107, 0));
    }

    [Fact]
    public void The_stand_in_store_sells_nothing_against_a_remote_backend()
    {
        // Only the app store is taken from the remote configuration; the other devices stay as
        // they were, so the network can still be checked for a Redeem request. Equip is set before
        // Enter starts the game.
        using var remote = new Desktop.DesktopDevices(game.DataFolder, new GameConfig { ApiUrl = "https://api.example/api" });
        game.Equip = devices => devices with { AppStore = remote.Devices.AppStore };
        StoreScenes.Enter(game);
        game.TapEach("#RoyaltiesButtonPressed", "$0.99");
        game.Expect("Purchasing Unavailable");
        Assert.Empty(game.Network.Sent(Redeem));
    }

    /// <summary>
    /// A conversion costs 1,000 royalties. The failed attempt leaves 1,900 and 1 pass, the next
    /// gives 900 and 2, and 900 is too little for another, so the button must be off.
    /// </summary>
    [Fact]
    public void Royalties_convert_into_a_pass_while_they_last_and_a_failure_takes_nothing()
    {
        StoreScenes.Enter(game, royalties: 1900, passes: 1);
        game.Network.Fail(Redeem).Once();
        game.TapEach("#PassesButtonPressed", "#ConvertPressed", "Yes");
        game.Expect("Server error");
        game.Absent("passes to spare");
        Assert.Equal((1900, 1), Shown);

        game.TapEach("Ok", "#ConvertPressed", "Yes");
        game.Until(() => Shown == (900, 2));
        Assert.Equal(Shown, Held);
        Assert.Empty(game.Network.Last(Redeem).Body);
        Assert.Contains("Analytic event: CONVERTED_PASS", game.Logged);

        game.Tap("#PassesButtonPressed");
        game.Expect("passes to spare");
        game.Wait(0.5f);
        Assert.False(game.CanTap("#ConvertPressed"));
    }

    /// <summary>
    /// The first pass comes from a conversion outside the contest and leaves the cover in place.
    /// Only the purchase started from the cover itself takes it down.
    /// </summary>
    [Fact]
    public void The_cost_cover_comes_down_after_a_purchase_but_not_after_an_unrelated_one()
    {
        StagedContest.Of(game, "headliner");
        StoreScenes.Enter(game, passes: 0);
        game.TapEach("#JoinPressed", "#ClosePressed", "#PassesButtonPressed", "#ConvertPressed", "Yes");
        game.Until(() => Shown.Passes == 1);

        game.TapEach("#JoinPressed", "#Purchase5UnitPressed", "#ConfirmPurchase");
        game.ExpectGone("#JoinPressed");
    }

    [Fact]
    public void The_draft_opens_once_the_missing_pass_has_been_bought()
    {
        StoreScenes.Enter(game, passes: 0);
        game.TapEach("Fantasy", "ENTER", "#Purchase1UnitPressed", "#ConfirmPurchase");
        game.Until(() => game.Visible<DraftArtistButton>().Count > 0);
    }

    [Fact]
    public void A_pass_bought_over_the_draft_screen_signs_the_artists_already_chosen()
    {
        StoreScenes.Enter(game, passes: 1);
        game.Tap("#DraftArtistBuyPressed", DraftScenes.OpenSeason(game)[0]);
        // Takes the only pass away behind the game's back, after an artist has been chosen. The
        // refresh and the steps let the game notice before the picks are confirmed.
        game.Backend.Arrange(game.Api.Player.id, call => LocalBackend.Wallet.Give(call, call.PlayerId, reason: null, passes: -1));
        AccountManager.RefreshUserInfo();
        game.Step(2);

        game.TapEach("CONFIRM ARTIST PICKS", "#Purchase5UnitPressed", "#ConfirmPurchase", "CONFIRM ARTIST PICKS");
        game.Expect("Artists Signed!");
        game.Wait(3);
        // Five passes are bought and signing the artists uses one, which leaves 4. The picks are
        // not made again after the purchase.
        Assert.Equal((4, 4), (Held.Passes, APIManager.currentLabel?.draftTickets));
    }

    [Theory]
    [InlineData(1, 0.1f)]
    [InlineData(3, 0.5f)]
    [InlineData(9, 1)]
    public void The_royalties_popup_shows_the_streak(int days, float fill)
    {
        StoreScenes.Enter(game);
        // Saved after the game was entered and before the popup opens, so the popup has to read
        // the streak when it is shown.
        Saved.DailyStreak.Save(days);
        game.Tap("#RoyaltiesButtonPressed");
        Assert.Equal(fill, UIManager.instance.purchaseRoyaltiesPopupUI.Descendants<Meter>().Single().Amount);
    }

    /// <summary>
    /// Restarts with the saved data, waits until a known pack can be bought, and then gives
    /// left-over purchases a moment to be redeemed. Callers rely on that, as they assert right
    /// afterwards.
    /// </summary>
    void Reenter()
    {
        game.Restart();
        game.SkipIntro();
        game.Until(() => MarketplaceManager.instance.iapManager.CanPurchase("passes_5"));
        game.Wait(1);
    }
}
