/*
 * Drives the contest, contest group and draft pages through a signed-in game, tapping controls by
 * their text or name and checking which screen, record or request results. Most tests stage a
 * contest, open its page with ShowInfo or ShowGroup, then act. Replies are edited, held back or
 * made to fail before the step that asks for them, because the page sends its request as it opens
 * or as a button is tapped. Waits let transitions and replies finish before the state is read.
 */
using static Tunebrix.Workbench.ContestPageScenes;

namespace Tunebrix.Tests;

public sealed class ContestInfoTests
{
    const string Board = "GET /contest-groups/";

    [Fact]
    public void ASeasonsPageLeadsToItsDraftOrToThePasses()
    {
        using var game = new Driver().StartSignedIn();
        // Without tickets, signing artists has to lead to the shop for passes instead of the
        // draft, and the info page must close on the way.
        APIManager.currentLabel?.draftTickets = 0;
        UIManager.ShowDraftInfoPopup(DraftScenes.Season(game), true);
        game.Tap("SIGN ARTISTS");
        game.Wait(1);
        Assert.Same(UIManager.instance[UIManager.Popups.PURCHASE_PASSES], UIManager.TopActiveScreen());
        Assert.False(UIManager.instance.contestInfo.Active);

        var season = DraftScenes.Season(game);
        // An entry for the running week turns the button from signing into viewing, and that leads
        // straight to the draft selection.
        season.draftChallenges[season.RunningWeek].userEntry = new UserDraftData();
        UIManager.ShowDraftInfoPopup(season, true);
        game.Tap("VIEW ARTISTS");
        game.Until(() => UIManager.TopActiveScreen() is DraftSelectionUI);
    }

    [Fact]
    public void TheTermsOfTheOldestGroupStandBeforeThePicks()
    {
        using var game = new Driver().StartSignedIn();
        var contest = Open(game, "tournament");
        var group = contest.contestGroups[0];
        // The added group stands first in the list but has the higher id. The last assertion
        // expects the board of the lower id, so taking the first entry of the list would fail.
        contest.contestGroups = [new ContestGroupData { id = group.id + 5, contestGroup = new() { id = 1 } }, group];
        ShowInfo(popup => popup.Setup(contest));
        game.Tap("JOIN CHALLENGE");
        game.Expect("Official Rules");
        // Leaving the terms without agreeing must not count as consent, so the second tap has to
        // bring them up again for the agreement below to be tapped.
        game.Press(Key.Escape);
        game.Tap("JOIN CHALLENGE");

        // With the reply held back, the picks must appear at once while nothing is saved yet. The
        // agreement is stored after the backend has answered.
        var slow = game.Network.Hold("/agree");
        game.Tap("I AGREE");
        game.Expect("PICK THIS SONG");
        Assert.False(Saved.AgreeToLegal(1).Exists);
        slow.Lift();
        game.Until(() => Saved.AgreeToLegal(1).Load() == 1);
        Assert.Contains($"/{group.id}/leaderboard/0", game.Network.Last(Board).Path);
    }

    [Fact]
    public void ResultsFollowOneAnotherAndMarkThePlayersPick()
    {
        using var game = new Driver().StartSignedIn();
        var (ended, next) = (Ended(game, "tournament"), Open(game, "crowd"));
        // 3 of 8 entries is 37.5 percent, and the page is expected to show 37%, so the share is
        // cut off and not rounded up.
        game.Network.Edit<ContestSongLeaderboardData>(StagedContest.Results, reply =>
            (reply.resolves[0].entries, reply.resolves[0].allEntries) = (3, 8));
        ShowInfo(popup => popup.infoElement.SetupResults([new() { contest = ended }, new() { contest = next }]));
        game.Expect("37%", "1500");
        Assert.Equal(2, game.Find<SongLeaderboardElement>("YOUR PICK").Data?.place);
        game.Tap("#LeaderboardPressed");
        game.Expect("Velvet Static");

        // Closing the first result moves on to the second record, which is still open and so
        // offers joining. The page itself stays until Escape closes it.
        game.Tap("#ClosePressed");
        game.Expect("JOIN CHALLENGE");
        Assert.Equal(next.id, UIManager.instance.contestInfo.infoElement.Data?.id);
        game.Press(Key.Escape);
        game.Until(() => !UIManager.instance.contestInfo.Active);
    }

    [Fact]
    public void ARivalOnTheGroupsBoardLeadsToTheirLabel()
    {
        using var game = new Driver().StartSignedIn();
        ShowGroup(Open(game, "tournament"));
        game.Tap("#LeaderboardPressed");
        game.Tap("#ProfilePicPressed");
        game.Until(() => UIManager.instance.homePopup.Active && !UIManager.instance.contestGroup.Active);
    }

    [Fact]
    public void TheCardOfAComingSeasonOpensItsPage()
    {
        using var game = new Driver().StartSignedIn();
        // Moving the weeks' starts far ahead makes this a season that has not begun, and its card
        // must still open the page.
        game.Network.Edit<DraftSeasonByIDData>("GET /v1/draft/seasons/" + DraftScenes.Season(game).id, reply =>
            Array.ForEach(reply.season?.draftChallenges ?? [], week => week.startTime = "2030-01-01T00:00:00Z"));
        game.TapEach("#FantasyPressed", "ENTER");
        game.Expect("TOP PRIZE", "SIGN ARTISTS");
    }

    [Theory]
    [InlineData(200)]
    [InlineData(500)]
    public void WithoutResultsTheDetailsStay(int status)
    {
        using var game = new Driver().StartSignedIn();
        var ended = Ended(game, "daily");
        // An empty object with status 200 and a server error with 500 must end alike: details stay
        // visible and no results button appears.
        game.Network.Replace(StagedContest.Results, "{}", status);
        ShowInfo(popup => popup.Setup(ended));
        game.Expect("TOP PRIZE", "PICKS MADE");
        game.Absent("#ResultsPressed");
    }

    [Fact]
    public void APageShowsOnlyItsLastRecord()
    {
        using var game = new Driver().StartSignedIn();
        var ended = Ended(game, "tournament");
        // The contest's results are held until the page shows a draft season. When they arrive
        // late they must be dropped, or song results would appear under the wrong record.
        var slow = game.Network.Hold(StagedContest.Results);
        ShowInfo(popup => popup.Setup(ended));
        game.Wait(1);
        UIManager.ShowDraftInfoPopup(new DraftSeasonData { humanName = "No Weeks" }, true);
        slow.Lift();
        game.Wait(1);
        game.Expect("No Weeks", "SIGN ARTISTS");
        Assert.Empty(game.Visible<SongLeaderboardElement>());
    }

    [Fact]
    public void ThePagerWrapsAroundAndTellsASwipeFromATap()
    {
        using var game = new Driver().StartSignedIn();
        var contest = Open(game, "tournament");
        var pager = ShowGroup(contest);
        game.Expect("Swipe to see");
        var backdrop = new Vector2(180, 770);
        // The swipe starts on the backdrop, where a plain tap closes the pager, and must turn the
        // page instead. Swipe and key press together end on Day 7, and one drag to the left from
        // there wraps round to the contest at the start.
        game.Drag(backdrop, backdrop + new Vector2(30, 0), seconds: 0.1f);
        game.Press(Key.Left);
        game.Wait(1.5f);
        Assert.EndsWith("Day 7", pager.CurrentPage?.Data?.DisplayTitle);
        game.Absent("Swipe to see");

        game.Drag("TOP PRIZE", new Vector2(-30, 0));
        game.Wait(1);
        Assert.Equal(contest.id, pager.CurrentPage?.Data?.id);
        game.TapAt(backdrop);
        game.Until(() => !pager.Active);
    }

    [Fact]
    public void JoiningFromThePagerEntersEveryOpenContest()
    {
        using var game = new Driver().StartSignedIn();
        var (first, second, entered) = (Open(game, "daily"), Open(game, "crowd"), Open(game, "select"));
        // This contest already has picks, so joining must pass over it: the entries expected below
        // are for the second and first contests alone, in that order.
        entered.userStatus = ContestUserStatus.PICKS_MADE;
        UIManager.ShowPopup(UIManager.Popups.CONTEST_GROUP, false);
        UIManager.instance.contestGroup.Setup([.. new[] { entered, first, second }.Select(Member)]);
        game.Tap("#PreviousPressed");
        game.Wait(1);

        // The first fetch of the second contest fails, so the first join ends in a dialog.
        // Accepting it and joining again must work, since the failure applies once.
        game.Network.Fail($"GET /contest/{second.id}?").Once();
        game.TapEach("JOIN CHALLENGE", "#DialogAccept", "JOIN CHALLENGE");
        game.TapEach("PICK THIS SONG", "CONFIRM", "PICK THIS SONG", "CONFIRM");
        game.Until(() => !UIManager.instance.contestPopup.Active);
        Assert.Equal([$"{second.id}", $"{first.id}"], game.Network.Sent(StagedContest.Entry).Select(sent => sent.Path.Split('/')[^1]));

        static GroupContestDetailsData Member(ContestDetailsData contest) => new(new ContestByIDData { contest = contest });
    }
}
