/*
 * Exercises a contest card as a reusable list item: what it shows, what it plays and what it must
 * drop when it gets another contest. StagedContest prepares a contest of a given format, Edit
 * changes it before Start, and Start puts its card on the screen. The reuse tests call Cleanup,
 * Setup and SetFocus in that order, as a recycled item needs, and then look for leftovers of the
 * earlier contest. Other tests cover previews, sharing, links, friend lists and the wizard.
 */
namespace Tunebrix.Tests;

public sealed class ContestCardTests : IDisposable
{
    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("instant", StagedContest.Entry)]
    [InlineData("instant", StagedContest.Results)]
    [InlineData("instant", "nothing held: the reveal is under way")]
    [InlineData("quick", StagedContest.Results)]
    public void AReusedCardShowsNothingOfItsEarlierContest(string format, string slowRequest)
    {
        var contest = StagedContest.Of(game, format).Start();
        var card = contest.Card;
        // The feed is indexed by the numeric value of the content type, so the enum's order must
        // match the order of the feed.
        var next = game.Api.Get<ContentFeedData>("/v2/contests/feed").feed[(int)ContentFeedType.CROWD_FAVORITE].items[0];
        var slow = game.Network.Hold(slowRequest);
        contest.Pick(1);
        game.Wait(0.5f);

        card.Cleanup();
        card.Setup(next, 0, 0);
        card.SetFocus(true, animated: false);
        game.Wait(0.1f);
        // The held reply is let go only after the card belongs to the next contest; a callback
        // still tied to the old one would write on it now.
        slow.Lift();
        game.Wait(3);

        Assert.Equal((next.id, ContestCard.CardType.ONE_OF_FIVE_OPEN), (card.Data?.id, card.cardType));
        // The next contest offers five songs, and an untouched card has one PICK for each.
        Assert.Equal(5, game.Texts().Count(text => text == "PICK"));
        game.Absent("PICKED");
        game.Absent("#SharePressed");
    }

    [Theory]
    [InlineData("timed", 16.2f, "TIME'S UP")]
    [InlineData("headliner", 0.2f, "ENTER")]
    [InlineData("guide", 0.2f, "LEARN MORE")]
    public void ACardReusedMidwayShowsNoneOfItsCountdownCoverOrLink(string format, float seconds, string shown)
    {
        var card = StagedContest.Of(game, format).Start().Card;
        var next = game.Api.Get<ContentFeedData>("/v2/contests/feed").feed[(int)ContentFeedType.CROWD_FAVORITE].items[0];
        // The tap starts opening the cost cover, and the card is reused with that movement
        // unfinished.
        if (format == "headliner")
            game.Tap("ENTER");
        game.Wait(seconds);
        game.Expect(shown);

        card.Cleanup();
        card.Setup(next, 0, 0);
        card.SetFocus(true, animated: false);
        game.Wait(3);

        Assert.Equal((next.id, ContestCard.CardType.ONE_OF_FIVE_OPEN), (card.Data?.id, card.cardType));
        Assert.Equal(5, game.Texts().Count(text => text == "PICK"));
        Array.ForEach(["TIME'S UP", "WINNER", "ENTER", "LEARN MORE"], game.Absent);
    }

    [Theory]
    [InlineData("daily")]
    [InlineData("timed")]
    [InlineData("guide")]
    public void AContestThatLacksEverythingSpoilsOnlyItsCard(string format)
    {
        // The details are emptied before Start so that the card is first built from them. A guide
        // needs no songs and keeps its link, while playable formats say that they can't be played.
        StagedContest.Of(game, format).Edit(contest =>
            (contest.contestSongs, contest.payoutOptions, contest.contestCover, contest.contestGenres) = ([], null, null, [])).Start();

        game.Expect(format == "guide" ? "LEARN MORE" : "can't be played");
    }

    [Fact]
    public void OnePreviewPlaysAtATimeAndIsReleasedWithItsCard()
    {
        var contest = StagedContest.Of(game, "daily").Start();

        game.Tap("#SongPreviewPressed", contest.Song(1));
        // The second tap follows without a wait, so the first preview may still be loading when it
        // has to give way.
        game.Tap("#SongPreviewPressed", contest.Song(2));
        game.Until(AudioManager.IsPlaying);
        Assert.Equal((false, true), (contest.Song(1).IsPlaying, contest.Song(2).IsPlaying));

        game.Tap("#SongPreviewPressed", contest.Song(2));
        Assert.True(AudioManager.IsPaused());

        contest.Card.List?.EmptyList();
        // Previews of two songs were requested, yet one cached song remains once the list lets go
        // of the card.
        Assert.Equal(1, AudioManager.CachedSongs);
    }

    [Fact]
    public void HoldingACoverSharesItsSong()
    {
        StagedContest.Of(game, "daily").Start();

        // A hold of 0.6 seconds is too short and 0.8 is enough; the two are separate presses and
        // must not add up.
        game.Hold("#SongPreviewPressed", seconds: 0.6f);
        Assert.Empty(game.Visible<SongSharePopup>());

        game.Hold("#SongPreviewPressed", seconds: 0.8f);
        game.Until(() => game.Visible<SongSharePopup>().Count == 1);
    }

    [Fact]
    public void AnOutlinkOpensItsPage()
    {
        StagedContest.Of(game, "guide").Start();

        game.Tap("LEARN MORE");

        Assert.Contains("/how-to-play/", Assert.Single(game.DesktopDevices.OpenedAddresses).ToString());
    }

    [Fact]
    public void TheFriendsOfASongComePageByPage()
    {
        var contest = StagedContest.Of(game, "instant", entered: 1);
        // Ten friends of a total of 23 fill the first page, so further pages start at 10 and 20.
        FollowerResultData[] page = [.. Enumerable.Repeat(new FollowerResultData { followedUser = game.Api.Player }, 10)];
        contest.Edit(details => Array.ForEach(details.contestSongs, song => (song.friendsPicked, song.friendsPickedTotal) = (page, 23)));
        contest.Start();

        game.Tap("#UsersPressed");
        game.Expect("23 friends voted");
        // Scrolling stops once the page from 20 is requested, and 30 notches cap the loop if it
        // never is.
        for (var notch = 0; notch < 30 && game.Network.Sent("friendStart=20").Count == 0; notch++)
        {
            game.Wheel(3, over: "Robin Vale");
            game.Wait(0.3f);
        }

        // Many small scrolls reach the end of the list, but each page may be asked for only once.
        Assert.Single(game.Network.Sent("friendStart=10"));
        Assert.Single(game.Network.Sent("friendStart=20"));
        game.Tap("#EntriesBackPressed");
        game.Absent("23 friends voted");
    }

    [Fact]
    public void TheWizardGoesOnAfterOnePick()
    {
        CardScenes.FirstContest(game);
        Assert.False(game.CanTap("CONTINUE"));

        game.Tap("#PickButtonPressed");
        game.Expect("You're all set");
        game.Tap("CONTINUE");

        game.Until(() => UIManager.CurrentScreen == UIManager.Screens.CONTESTS);
    }
}
