/*
 * Checks the rankings tab and the expanded leaderboard: opening at the player's rank, paging,
 * filters, failed or late replies and the animated change of rank. Most tests call Open, which
 * gives the player winnings, stores an older rank as the last one seen and shows the global board.
 * If the two ranks differ, a separate copy of the player's row moves from the old place to the new
 * one. AssertAtRest states what must hold once that is over: no copy, a usable list, opaque rows
 * and ranks without a gap. The static helpers look into the live screen on each call, so they need
 * an open board.
 */
using Tunebrix.LocalBackend;
using static Tunebrix.Workbench.LeaderboardScenes;

namespace Tunebrix.Tests;

public sealed class LeaderboardTests : IDisposable
{
    /// <summary>
    /// Winnings that place the player well inside the board, so there are pages to load in both
    /// directions.
    /// </summary>
    const int MidTable = 48_930;

    /// <summary>
    /// Start of the requests for the global board's pages; adding a page number, as in Pages + "0",
    /// picks out one page.
    /// </summary>
    static readonly string Pages = $"GET /leaderboard/{GlobalBoard}/";

    readonly Driver game = new();

    static LeaderboardUI Board => UIManager.instance.leaderboardsMenu.expandedLeaderboard;

    static RecyclingScroll List => Board.Descendants<RecyclingScroll>().Single();

    /// <summary>
    /// Ranks of the loaded entries in list order, whether or not a row is on screen for them.
    /// </summary>
    static int[] Ranks => [.. List.Data.Cast<LeaderboardCardPlacementData>().Select(entry => entry.curPosition)];

    /// <summary>
    /// The moving copy is the one row that belongs to no list. Single throws if there is none or
    /// more than one, so the board must have been built first.
    /// </summary>
    static LeaderboardElement Copy => Board.Descendants<LeaderboardElement>().Single(row => row.List is null);

    /// <summary>
    /// Asks the backend on each use, so it follows changes in winnings.
    /// </summary>
    int OwnRank => game.Api.Get<SimpleRankData>("/v1/leaderboard/player/global/rank").rank;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheTabListsTheBoardsAndOneOpensAtThePlayersRank()
    {
        game.StartWithWinnings(MidTable).Tap("Rankings");
        game.Expect("Global Rankings", "Weekly Tournament", "Velvet Static");
        // Storing the current rank as already seen means there is no change to play, so the board
        // simply opens at the player.
        Saved.TransitionSeen(GlobalBoard).Save(new(0, OwnRank));

        game.Tap("#SeeMorePressed", game.Find<LeaderboardCardNew>("Global Rankings"));
        game.Wait(1);
        // A rank three places above the player's can only be seen if the board opened around the
        // player and not at the top.
        game.Expect("Top Royalty earners in Tunebrix.", "Velvet Static", $"{OwnRank - 3}");

        game.Press(Key.Escape);
        game.Tap("#LeaderboardsPressed");
        game.Wait(1);
        game.Expect("Top Royalty earners in Tunebrix.");
        game.Tap("#BackPressed", Board);
        game.ExpectGone("Top Royalty earners in Tunebrix.");
    }

    [Fact]
    public void ARowOpensItsLabelAndBackReturnsToTheBoard()
    {
        var rank = Open(moved: 0);
        game.Tap("#ProfilePicPressed", List.AllActiveItems.Cast<LeaderboardElement>().Single(row => row.Rank == rank + 1));
        game.Expect("Followers");
        game.Wait(0.5f);
        game.Press(Key.Escape);
        game.ExpectGone("Followers");
        game.Expect("Top Royalty earners in Tunebrix.");
    }

    [Fact]
    public void TheLabelPageOpensTheGlobalBoard()
    {
        game.StartWithWinnings(MidTable).Tap("#YourLabelPressed");
        game.Tap("#TotalEarningsPressed");
        game.Expect("Top Royalty earners in Tunebrix.", $"{OwnRank + 1}");
    }

    /// <summary>
    /// The limit is inclusive: 4999 shows nothing and 5000 shows the notice. The flag ends up saved
    /// in both cases, so a player below the limit is marked too.
    /// </summary>
    [Theory]
    [InlineData(4999, false)]
    [InlineData(5000, true)]
    public void TheUpdateNoticeIsForThoseWhoHaveEarnedEnough(int winnings, bool shown)
    {
        game.StartWithWinnings(winnings);
        Saved.LeaderboardUpdate.Save(false);
        game.Tap("Rankings");
        game.Wait(1);
        Assert.Equal((shown, true), (game.Sees("Leaderboard Update"), Saved.LeaderboardUpdate.Load()));
    }

    [Fact]
    public void AFailedMenuCanBeTriedAgain()
    {
        game.StartSignedIn().Network.Fail("/leaderboard/all").Once();
        game.Tap("Rankings");
        game.Tap("Try Again");
        game.Expect("Global Rankings");
    }

    [Fact]
    public void PagesBothWaysWithoutAGapOrARepeatAndRefreshesOnAPull()
    {
        Open(moved: 0);
        WheelToEnd(20);
        WheelToEnd(-20);

        // Comparing with 1 to 201 in order catches a gap, a repeat and a wrong order at once.
        Assert.Equal(Enumerable.Range(1, 201), Ranks);

        // Counted after the scrolling, which may have asked for page 0 itself, so the pull has to
        // add exactly one request.
        var requests = game.Network.Sent(Pages + "0").Count;
        game.Drag(new Vector2(180, 460), new Vector2(180, 200));
        game.Wait(2);
        Assert.Equal(requests + 1, game.Network.Sent(Pages + "0").Count);
        game.Expect("Velvet Static");
    }

    [Theory]
    [InlineData(1, 20)]
    [InlineData(MidTable + 1, -20)]
    public void ALabelThatChangesPlacesBetweenPagesLeavesNobodyListedTwice(int rivalWinnings, int notches)
    {
        var rival = game.NewApiClient().SignUp("Kit", "Moss").FoundLabel("Moss Tapes").Player.id;
        game.Backend.Arrange(rival, call => Wallet.Earn(call, rival, "winnings", rivalWinnings, call.Now));
        Open(moved: 0);
        game.Backend.Arrange(rival, call => Wallet.Earn(call, rival, "jackpot", 9_000_000, call.Now));

        WheelToEnd(notches);
        Assert.Distinct(List.Data.Cast<LeaderboardCardPlacementData>().Select(entry => entry.label?.id));
        AssertAtRest();
    }

    [Fact]
    public void TheSeasonFilterSwitchesBetweenTheBoardsOfASeasonAndItsWeeks()
    {
        Open(moved: 0);
        game.Network.Replace("/leaderboard/7/", new LeaderboardData { leaderboard = new() { id = 7, title = "Whole Season" } });
        game.Network.Replace("/leaderboard/8/", new LeaderboardData { leaderboard = new() { id = 8, title = "First Week" } });
        // Served once, so the return to the first week at the end cannot rely on a second arranged
        // draft reply.
        game.Network.Replace("GET /v1/draft-challenges/", new DraftByIDData { draft = new() { leaderboard = new() { id = 8 } } }).Once();
        (Board.seasonData, Board.draftLeaderboard) = (new() { draftChallenges = [new() { id = 1 }] }, new() { id = 7 });

        Board.FilterButtonPressed(0);
        game.Expect("First Week");
        Board.GetSeasonLeaderboard();
        game.Expect("Whole Season");
        Board.FilterButtonPressed(0);
        game.Expect("First Week");
    }

    [Fact]
    public void ACopyThatHasPassedTheNewRankCanBeDroppedEarly()
    {
        Open(moved: 2);
        // Nothing can be dropped before the copy is shown, so the answer is false. Once it is
        // active the same call gives true, and the board must be at rest 0.6 seconds later.
        Assert.False(Board.CheckTransitionUpdate(1));
        game.Until(() => Copy.Active);
        Assert.True(Board.CheckTransitionUpdate(1));
        game.Wait(0.6f);
        AssertAtRest();
    }

    /// <summary>
    /// A positive number means the player has climbed: with 5 and a current rank of 100, the copy
    /// starts at 105 and ends at 100. The other cases cover a fall, longer ways on either side, and
    /// players near the top and the bottom.
    /// </summary>
    [Theory]
    [InlineData(MidTable, 5)]
    [InlineData(MidTable, -5)]
    [InlineData(MidTable, 20)]
    [InlineData(MidTable, 21)]
    [InlineData(MidTable, -21)]
    [InlineData(9_000_000, 7)]
    [InlineData(9_000_000, 60)]
    [InlineData(1, -190)]
    public void AChangeOfRankIsPlayedOnceAndEndsOnThePlayersRow(int winnings, int moved)
    {
        var rank = Open(moved, winnings);
        game.Until(() => Copy.Active);
        Assert.Equal(rank + moved, Copy.Rank);

        game.Until(() => !Copy.Active);
        var own = List.AllActiveItems.Cast<LeaderboardElement>().Single(row => row.Rank == rank);
        // The copy must end within one unit of the real row, or the player would see a jump when
        // the row takes over.
        Assert.Equal(Copy.WorldPosition.Y, own.WorldPosition.Y, tolerance: 1);
        game.Wait(1);
        AssertAtRest();

        // The change now counts as seen, so opening the same board again must not play it a second
        // time.
        UIManager.ShowLeaderboard(GlobalBoard);
        game.Wait(2);
        Assert.False(Copy.Active);
    }

    [Theory]
    [InlineData("#BackPressed")]
    [InlineData("Contests")]
    public void LeavingDuringTheChangeLeavesTheBoardUsable(string exit)
    {
        Open(moved: 30);
        game.Until(() => Copy.Active);
        // Long enough for the copy to be under way, so the exit interrupts the change and cannot
        // leave the list locked or faded.
        game.Wait(1.3f);
        game.Tap(exit);
        game.Wait(0.5f);

        UIManager.ShowLeaderboard(GlobalBoard);
        game.Wait(2);
        AssertAtRest();
    }

    [Fact]
    public void ABoardThatNobodyIsOnStillStandsAsANumberedPodium()
    {
        game.StartSignedIn().Network.Edit<LeaderboardData>($"/leaderboard/{GlobalBoard}/", page => (page.entries, page.rank) = ([], null));
        UIManager.ShowLeaderboard(GlobalBoard);
        game.Expect("Nobody is ranked yet");

        // Joins the visible, non-empty texts of each podium place. An empty place must show just
        // its number, and the places come in the order second, first, third.
        var steps = Board.Descendants<LeaderboardHighlightElement>().Select(place =>
            string.Join(" ", place.Descendants<Text>().Where(text => text.ActiveInScene && text.Value != "").Select(text => text.Value)));
        Assert.Equal(["2", "1", "3"], steps);
        Assert.All(Board.Descendants<LeaderboardHighlightElement>(), place => Assert.False(place.Interactable));
    }

    [Fact]
    public void APageOfABoardThatWasLeftIsDropped()
    {
        game.StartWithWinnings(MidTable);
        // The first board's page is held back until the other board is open. When it arrives late
        // it must not fill a board it does not belong to, so the ranks stay empty.
        var slow = game.Network.Hold(Pages);
        UIManager.ShowLeaderboard(GlobalBoard);
        game.Wait(0.5f);
        var other = new LeaderboardData { leaderboard = new() { id = 7, title = "Other Board" } };
        game.Network.Replace("/leaderboard/7/", other);
        UIManager.ShowLeaderboard(7);
        game.Wait(0.5f);

        slow.Lift();
        game.Wait(1);
        game.Expect("Other Board", "Nobody is ranked yet");
        Assert.Empty(Ranks);
    }

    [Fact]
    public void AnOldRankBeyondTheBoardFallsBackToTheCurrentOne()
    {
        // The board has 201 entries, so an old rank 500 places further down does not exist and the
        // change has no place to start from.
        Open(moved: 500);
        game.Wait(2);
        game.Expect("Velvet Static");
        AssertAtRest();
    }

    [Fact]
    public void ABoardOfOneEntryWithoutAPlayerStillShowsIt()
    {
        game.StartSignedIn();
        // The entry has no label and the data no leaderboard, so a substitute name and a general
        // description must be shown.
        UIManager.ShowLeaderboard(new LeaderboardData { entries = [new() { curPosition = 1, score = 1234 }] });
        game.Expect("Unknown label", "1,234", "Labels performing the best in this category.");
    }

    /// <summary>Opens the global board for a player who last saw themselves <paramref name="moved"/> places further down.</summary>
    int Open(int moved, int winnings = MidTable)
    {
        game.StartWithWinnings(winnings);
        // The order matters: the rank depends on the winnings just given, and the last seen rank
        // has to be stored before the board opens and compares the two.
        var rank = OwnRank;
        Saved.TransitionSeen(GlobalBoard).Save(new(0, rank + moved));
        UIManager.ShowLeaderboard(GlobalBoard);
        game.Wait(0.5f);
        return rank;
    }

    void WheelToEnd(int notches)
    {
        // Many short turns with a pause after each let the next page load before the wheel moves
        // on; one long turn would stop at the end of what is loaded.
        for (var turn = 0; turn < 25; turn++)
        {
            game.Wheel(notches);
            game.Wait(0.3f);
        }
    }

    static void AssertAtRest()
    {
        Assert.False(Copy.Active);
        Assert.True(List is { Interactable: true, BlocksPointer: true });
        Assert.All(List.AllActiveItems, row => Assert.Equal(1, row.Alpha));
        // Needs at least one loaded entry, since Ranks[0] throws on an empty list. The first rank
        // may be any number, but the rest must follow it one by one.
        Assert.Equal(Enumerable.Range(Ranks[0], Ranks.Length), Ranks);
    }
}
