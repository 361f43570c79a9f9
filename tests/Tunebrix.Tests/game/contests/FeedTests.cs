/*
 * Plays the solo contest feed as a user would and checks the selected card, the loaded entries and
 * the requests sent. The constructor makes a fresh driver for each test, and feed edits, failures
 * and holds are set before StartSignedIn when they must affect the first load. The static
 * properties read the live screen, so they change as the game advances. Next moves one card down
 * and Choose taps a control in the visible header; both wait for the movement to end before the
 * next step.
 */
namespace Tunebrix.Tests;

public sealed class FeedTests : IDisposable
{
    const string FeedRequest = "GET /v2/contests/feed";

    readonly Driver game = new();

    static ContestsUI Feed => ContestsMenuUI.instance.soloContests;

    static IReadOnlyList<object> Entries => Feed.allContestScroll.Data;

    static IEnumerable<ContentFeedItem> Items => Entries.OfType<ContentFeedItem>();

    /// <summary>
    /// Null while no row is selected.
    /// </summary>
    static int? Selected => Feed.SelectedRow?.DataIndex;

    public void Dispose() => game.Dispose();

    [Fact]
    public void SwipesNotchesKeysAndTapsMoveOneCardAndASlowDragSpringsBack()
    {
        // Each step starts from the card the previous one left. Scrolling up at the top stays at
        // 0, and a wheel turn of 2 moves two cards. Speed decides for short drags: 60 units in 0.1
        // seconds turn the card, 40 in a second spring back. A long drag of 230 turns it even when
        // slow. The final tap lands just above the navigation bar.
        game.StartSignedIn();
        (Action Move, int Card)[] steps =
        [
            (() => game.Wheel(-1), 0),
            (() => DragUp(60, seconds: 0.1f), 1),
            (() => game.Wheel(2), 3),
            (() => game.Press(Key.Down), 4),
            (() => DragUp(40, seconds: 1), 4),
            (() => DragUp(-60, seconds: 0.1f), 3),
            (() => DragUp(230, seconds: 4), 4),
            (() => game.TapAt(new Vector2(187, UniversalNavUI.BarHeight + 20)), 5),
        ];
        foreach (var (move, card) in steps)
        {
            move();
            game.Wait(1);
            Assert.Equal(card, Selected);
            // The first card is left out because it rests at the top of the list, not at the usual
            // place 36 units from the centre.
            if (card > 0)
                Assert.Equal(Feed.scrollRect.WorldRect.Center.Y + 36, Feed.SelectedRow?.WorldRect.Center.Y ?? 0, 1f);
        }
    }

    [Fact]
    public void EveryContestComesOnceAndThenTheEndEvenBesideASetThatNeverRunsOut()
    {
        var offered = 0;
        game.Network.Edit<ContentFeedData>(FeedRequest, data =>
        {
            // Two items a set keep the feed short enough to walk to its end. The advert set added
            // below has no items and never empties, so it is not counted and must not hold off the
            // end.
            foreach (var set in data.feed.Values)
                set.items = [.. set.items.Take(2)];
            offered = data.feed.Values.Sum(set => set.items.Count);
            data.feed[(int)ContentFeedType.AD] = new ContentFeedSet { usesItems = false, accumulation = 0.2f, preference = 0.1f };
        });
        game.StartSignedIn();
        // A first batch is loaded, and further entries come as the player moves down.
        Assert.InRange(Entries.Count, 5, 6);

        // One press more than there are contests. With 6 offered that is 7 presses, and the
        // selection must still stop at index 5.
        for (var card = 0; card <= offered; card++)
            Next();
        game.Expect("You're all caught up");
        Assert.Equal((offered, offered - 1), (Items.DistinctBy(item => item.id).Count(), Selected));
    }

    [Fact]
    public void AFilterTogglesWithItsTabAndEndsWithTheDrawer()
    {
        game.StartSignedIn();
        var all = Items.ToList();
        Choose("#ToggleFilterPressed");
        Choose("Pop");
        Assert.All(Items, item => Assert.Contains(item.contestGenres, entry => entry.genre?.id == 1));

        // The tab switches the filter on, off and on again, and the last round leaves it on so
        // that closing the drawer has something to undo.
        foreach (var on in (bool[])[true, false, true])
        {
            Choose("Quick Picks");
            Assert.Equal(on, Items.All(item => item.IsQuickPick));
            Assert.Equal(on, game.Find<FilterHeaderButton>("Quick Picks").Color == Theme.Accent);
        }

        Choose("#ToggleFilterPressed");
        // The same items in the same order, from a single request: filtering works on the loaded
        // feed and does not fetch it anew.
        Assert.Equal(all, Items);
        Assert.Single(game.Network.Sent(FeedRequest));
    }

    [Fact]
    public void FantasyStandsInForTheFeedWhateverTheFilter()
    {
        game.StartSignedIn();
        Choose("#ToggleFilterPressed");
        Choose("News");
        // A failed season request must leave the feed as it was, still on the news filter with its
        // items.
        game.Network.Fail("GET /v1/draft/seasons").Once();
        Choose("#FantasyPressed");
        Assert.Equal((false, ContestsUI.SlidingFilters.NEWS), (Feed.ShowsFantasy, Feed.currentTab));
        Assert.NotEmpty(Items);

        Choose("#FantasyPressed");
        Assert.Empty(Items);

        // Leaving fantasy drops the earlier filter as well: items that are not outlinks, absent
        // under news, have to be back.
        Choose("#FantasyPressed");
        Assert.Contains(Items, item => !item.IsOutlink);
    }

    [Fact]
    public void OnlyALongPullAtTheTopRefreshesAndAFailedOneKeepsTheCards()
    {
        game.StartSignedIn();
        // 199 units are too short to refresh. The later pull of 250 is long enough but begins on
        // the second card, so it scrolls back to the top without a request.
        DragUp(-199);
        game.Wait(1);
        Next();
        DragUp(-250);
        game.Wait(1);
        Assert.Single(game.Network.Sent(FeedRequest));

        var first = Entries[0];
        game.Network.Fail(FeedRequest).Once();
        DragUp(-250);
        game.Wait(1);
        Assert.Same(first, Entries[0]);

        DragUp(-250);
        game.Wait(1);
        Assert.NotSame(first, Entries[0]);
        // Three requests: the first load, the failed refresh and the one that succeeded. The
        // failure must also end the refreshing state, or the last pull could not start.
        Assert.Equal((3, 0, false), (game.Network.Sent(FeedRequest).Count, Selected, Feed.allContestScroll.IsRefreshing));
    }

    [Fact]
    public void TheTabTappedAgainReloadsFromTheTop()
    {
        game.StartSignedIn();
        Next();
        Next();
        game.Tap("Contests", within: UniversalNavUI.instance);
        game.Wait(1);

        // The second request is the reload, and both the selection and the scroll offset must
        // return to zero.
        Assert.Equal((2, 0, 0), (game.Network.Sent(FeedRequest).Count, Selected, Feed.scrollRect.Offset));
        Assert.True(game.CanTap("#FantasyPressed"));
    }

    [Fact]
    public void TheWelcomeCardsWaitForTheFirstContestsAndComeOnce()
    {
        // The first reply cannot be read as feed data, so the retry prompt appears. The welcome
        // cards must not be marked as seen by this failed load, as they are expected after the
        // retry.
        game.Network.Replace(FeedRequest, "<html>").Once();
        game.StartSignedIn(arrange: Saved.WelcomeSeen.Delete);
        game.Tap("Try Again");

        game.Expect("Welcome to Tunebrix");
        Assert.Equal([WelcomeContestCard.Entry, SongTutorialContestButton.Entry], [Entries[0], Entries[4]]);

        // After a restart the entries equal the contest items, so no welcome card is left among
        // them.
        game.Restart();
        game.Until(() => Entries.Count > 0);
        Assert.Equal(Entries, Items);
    }

    [Fact]
    public void HoldingTheTutorialsSongLongEnoughSharesIt()
    {
        game.StartSignedIn(arrange: Saved.WelcomeSeen.Delete);
        // The tutorial stands at index 4, hence four steps before its song can be held.
        for (var card = 0; card < 4; card++)
            Next();

        // The threshold lies between the two holds: 0.7 seconds is too short and 0.8 opens the
        // share popup.
        game.Hold("#SongButtonPressed", 0.7f);
        Assert.False(UIManager.instance.songSharePopup.Active);
        game.Hold("#SongButtonPressed", 0.8f);
        Assert.True(UIManager.instance.songSharePopup.Active);
    }

    [Fact]
    public void APickOffersTheNextCard()
    {
        game.StartSignedIn().Tap("PICK", within: Feed.SelectedRow);
        game.Tap("#SwipeForwardCallback");
        game.ExpectGone("#SwipeForwardCallback");

        Assert.Equal(1, Selected);
    }

    [Fact]
    public void NoNextCardIsOfferedByTheLastOneOrByOneThatWasLeftBeforeItsReply()
    {
        game.Network.Edit<ContentFeedData>(FeedRequest, data =>
        {
            // Three quick picks and nothing else, so the third card is the last and its position
            // is known.
            foreach (var (kind, set) in data.feed)
                set.items = [.. set.items.Take(kind == (int)ContentFeedType.QUICK_PICK ? 3 : 0)];
        });
        // The entry's reply arrives after the player has moved on, and must not offer the next
        // card over the one now shown.
        var slow = game.StartSignedIn().Network.Hold(StagedContest.Entry);
        game.Tap("PICK", within: Feed.SelectedRow);
        Next();
        slow.Lift();
        game.Wait(1);
        game.Absent("NEXT");

        Next();
        game.Tap("PICK", within: Feed.SelectedRow);
        game.Wait(1);
        game.Expect("You're all caught up");
        game.Absent("NEXT");
    }

    [Fact]
    public void TheWalletKeepsUpWithTheBackendThroughARunOfHastyPicksAndChangesOfTab()
    {
        game.StartSignedIn();
        for (var turn = 0; turn < 24; turn++)
        {
            // Picks free contests with songs, so that no cost enters into the wallet's sum.
            if (Feed.SelectedRow is ContestCard { Data: { cost: 0, contestSongs.Length: > 0 } } card)
                game.Tap("PICK", within: card);
            // Waits run through 0, 0.4, 0.8 and 1.2 seconds, so cards are left at different
            // moments after a pick, and a change of tab comes in every fifth turn.
            game.Wait(turn % 4 * 0.4f);
            if (turn % 5 == 0)
            {
                game.TapEach("Rankings", "Contests");
                game.Wait(0.5f);
            }
            Next();
        }
        game.Wait(3);

        // Makes sure that something was earned, since two equal balances would prove little after
        // a run without winnings.
        Assert.True(game.Api.Player.FirstLabel?.allTimeRoyalties > 0);
        Assert.Equal(game.Api.Player.FirstLabel?.royalties, UIManager.instance.royaltiesDisplay.Royalties);
    }

    [Fact]
    public void EachContestCountsAsViewedOnceARunHoweverOftenItComesBack()
    {
        game.StartSignedIn();
        // Each round goes two cards down and two up, so the same three cards come by three times,
        // yet three view events are expected in total.
        for (var turn = 0; turn < 3; turn++)
        {
            Next();
            Next();
            game.Press(Key.Up);
            game.Wait(0.5f);
            game.Press(Key.Up);
            game.Wait(0.5f);
        }

        var shown = Feed.allContestScroll.AllActiveItems.OfType<ContestCard>().Take(3).Select(card => card.Data?.id).ToList();
        Assert.Equal(3, shown.Distinct().Count());
        Assert.Equal(3, game.Logged.Count(line => line.StartsWith("Analytic event: VIEWED_")));
    }

    [Fact]
    public void SpoiledContestsLeaveTheOthersPlayable()
    {
        game.Network.Edit<ContentFeedData>(FeedRequest, data =>
        {
            // Ids are split by remainder: 0 is spoiled here in the feed, 1 below in the fetched
            // details, and 2 stays intact. The loop further down relies on the same split.
            foreach (var item in data.feed.Values.SelectMany(set => set.items).Where(item => item.id % 3 == 0))
                item.resolveType = (ContentFeedType)42;
        });
        game.Network.Edit<ContestByIDData>(StagedContest.Fetch, fetched =>
        {
            if (fetched.contest is { id: var id } contest && id % 3 == 1)
            {
                (contest.contestSongs, contest.payoutOptions, contest.contestCover, contest.contestGenres, contest.resolveType) =
                    ([], null, null, [], (ContentFeedType)42);
            }
        });
        game.StartSignedIn();

        var (picked, spoiled) = (0, 0);
        for (var card = 0; card < 15; card++)
        {
            if (Feed.SelectedRow is ContestCard { Data: { } contest } row && contest.id % 3 != 2)
            {
                // Counts a spoiled card that shows its notice. Cards with remainder 2 go to the
                // other branch and are picked if they are free and show a song.
                spoiled += row.Descendants<Text>().Any(text => text.ActiveInScene && text.Value == "Out of tune") ? 1 : 0;
            }
            else if (Feed.SelectedRow is ContestCard { Data.cost: 0, cardType: not null } good
                     && good.Descendants<ContestCardSongButton>().Any(song => song.ActiveInScene))
            {
                game.Tap("PICK", within: good);
                picked++;
            }
            Next();
        }

        // At least three of each kind must have come by, otherwise the run would pass without
        // having tested both.
        Assert.True((picked, spoiled) is ( >= 3, >= 3), $"{picked} picked, {spoiled} spoiled");
    }

    [Fact]
    public void OnlyWeeklyTournamentsThatHaveNotEndedAreKeptEarliestFirst()
    {
        // Board 1 starts in three days and board 2 is running, so both stay, 2 first. Board 3
        // ended four days ago, and board 4 has the tag in lower case, which does not match.
        game.Network.Replace("GET /v1/leaderboard/all", new AllLeaderboardsData
        {
            leaderboards = [Board(1, "WEEKLY", 3), Board(2, "WEEKLY", -4), Board(3, "WEEKLY", -11), Board(4, "weekly", -4)],
        });
        game.StartSignedIn();

        Assert.Equal([2, 1], ContestsMenuUI.instance.leaderboardData.Select(board => board.id));

        static LeaderboardCardData Board(int id, string tag, int startsInDays) =>
            new() { id = id, tag = tag, start = InDays(startsInDays), end = InDays(startsInDays + 7) };

        static string InDays(int days) => TimeUtility.Now.AddDays(days).ToString("O");
    }

    /// <summary>
    /// Starts mid-screen. A negative distance pulls downwards, towards the previous card or a
    /// refresh.
    /// </summary>
    void DragUp(float distance, float seconds = 0.3f) => game.Drag(new Vector2(187, 400), new Vector2(187, 400 + distance), seconds);

    // With the key, because the wheel first scrolls a card's long list of songs.
    void Next()
    {
        game.Press(Key.Down);
        game.Wait(0.5f);
    }

    /// <summary>
    /// Looks inside the header alone, since a card may show the same text, and fails unless exactly
    /// one header is visible.
    /// </summary>
    void Choose(string control)
    {
        game.Tap(control, within: game.Visible<ScreenHeader>().Single());
        game.Wait(1);
    }
}
