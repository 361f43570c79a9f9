/*
 * Checks the values that data records and small helpers work out from their fields, such as
 * fallback texts, stock and price tags. Each test builds its records in memory, reads what they
 * derive and compares it with literals. No state is shared between tests, so their order does not
 * matter.
 */
namespace Tunebrix.Tests;

/// <summary>What the records work out for themselves.</summary>
public sealed class RecordTests
{
    /// <summary>
    /// The first three rows expect a sentence that the contest does not contain, so it has to come
    /// from the kind. SONG_SELECT without an app text falls back on the description, and in the
    /// last row the app text wins over it.
    /// </summary>
    [Theory]
    [InlineData(ContentFeedType.ONE_OF_FIVE, "", "Which song <b>will have</b> the most streams this week?")]
    [InlineData(ContentFeedType.IMMEDIATE_RESULTS, null, "Which song streamed the most this past week?")]
    [InlineData(ContentFeedType.QUICK_PICK_TIMER, null, "Which song streamed the most this past week?")]
    [InlineData(ContentFeedType.SONG_SELECT, null, "Its own")]
    [InlineData(ContentFeedType.QUICK_PICK, "For the app", "For the app")]
    public void AContestOfAGroupTakesTheTextsThatItsCardShows(ContentFeedType type, string? inapp, string expected)
    {
        var contest = new ContestDetailsData { humanName = "Name", inappTitle = "", description = "Its own", resolveType = type };
        contest.inappDescription = inapp;

        var member = new GroupContestDetailsData(new ContestByIDData { contest = contest, songs = [new()] });

        Assert.Equal(("Name", expected, 1), (member.humanName, member.description, member.contestSongs.Length));
    }

    [Fact]
    public void NotificationsTakeTheirKindFromWhatHappened()
    {
        // Only first place counts as a win; place 2 already gives WEEKLY_END.
        Assert.Equal(NotificationType.WEEKLY_WIN, new NotificationData(new WeeklyContestNotificationData { place = 1 }).type);
        Assert.Equal(NotificationType.WEEKLY_END, new NotificationData(new WeeklyContestNotificationData { place = 2 }).type);
        Assert.Equal(250, new NotificationData(new ContestNotificationData { royaltiesGained = 250 }).royalties);
    }

    [Fact]
    public void ASeasonWithoutPrizeTiersFallsBackOnItsFirstPlaceReward()
    {
        // The options object exists here but has no tiers set, so the reward of 100 stands in.
        var season = new DraftSeasonData { firstPlaceReward = 100, payoutOptions = new() };
        Assert.Equal(100, season.GetTopPrize());

        // The reward of 100 is still set, but tiers take precedence over it.
        season.payoutOptions.options = [new() { rewardPayout = 900 }, new() { rewardPayout = 5 }];
        Assert.Equal(900, season.GetTopPrize());
    }

    [Fact]
    public void TheStockOfAnItemWithSizesIsThatOfItsSizes()
    {
        // Without sizes the item's own fields decide, and its sold-out flag outweighs the
        // quantity: 50 counts as 0.
        var shirt = new MarketplaceItemData { soldOut = true, quantity = 50 };
        Assert.Equal((true, 0), (shirt.IsSoldOut(), shirt.GetNumberItemsLeft()));

        // The item's own flag and its 50 no longer count. Of the sizes, 2 are left and the 7 of
        // the sold-out one are ignored, which makes 2.
        shirt.children = [new() { quantity = 2 }, new() { quantity = 7, soldOut = true }];
        Assert.Equal((false, 2), (shirt.IsSoldOut(), shirt.GetNumberItemsLeft()));

        (shirt.soldOut, shirt.children[0].soldOut) = (false, true);
        // The item itself is no longer marked, but both sizes now are, and that is enough.
        Assert.True(shirt.IsSoldOut());
    }

    [Theory]
    [InlineData("2599", "$25.99")]
    [InlineData("5", "$0.05")]
    [InlineData("123456.00", "$1234.56")]
    [InlineData("", "$0.00")]
    [InlineData("free", "$0.00")]
    public void CentsBecomeAPriceTag(string cents, string tag) =>
        Assert.Equal(tag, StripeAPIExtensions.StripeCurrencyFormatToPriceTag(cents));

    [Fact]
    public void ACardIsFormEncodedSoThatNoValueCanSplitAField()
    {
        // The address holds both separators of a form, & and =, which must come out as %26 and
        // %3D. Fields left unset are still sent, with nothing after their equals sign.
        var card = new CreditCardOptions { CardNumber = "4242", ExpirationMonth = 3, Name = "Ann Lee", AddressLine1 = "A&B=1" };

        Assert.Equal(
            "card[number]=4242&card[exp_month]=3&card[exp_year]=&card[cvc]=&card[name]=Ann+Lee&card[address_line1]=A%26B%3D1"
            + "&card[address_line2]=&card[address_city]=&card[address_state]=&card[address_zip]=&card[address_country]=",
            new TokenCreateOptions { Card = card }.ToStripeTokenRequest());
    }
}
