/*
 * Opens a contest's information page, its group pager and the pick popup with contests taken from
 * the local backend. Open finds a contest by format and Ended also enters it and moves the clock;
 * both return a record fetched by id through the API. Scenes may change that record before they
 * hand it to a popup, which leaves the backend's contest as it was. The player must be signed in
 * before either is called, so scenes pass game.StartSignedIn() as the argument. Several scenes
 * continue from another by calling its method.
 */
using Tunebrix.LocalBackend;

namespace Tunebrix.Workbench;

/// <summary>The information page, the group pager and the pick popup.</summary>
public static class ContestPageScenes
{
    const string LongName = "The Extraordinarily Long 音楽 Challenge 🎸 of Elsewhere";

    /// <summary>The first open contest of a format; a tournament's is the sponsored one, which has terms.</summary>
    public static ContestDetailsData Open(Driver game, string format) =>
        Fetch(game, game.Backend.Arrange(game.Api.Player.id, call =>
            Schedule.Offered(call).First(offer => offer.FormatKey == format && offer.Tournament?.IsSponsored != false).Id));

    /// <summary>A contest that has ended since the player picked its second-best song.</summary>
    public static ContestDetailsData Ended(Driver game, string format)
    {
        // Only the id is kept, because the record fetched here describes the contest while it is
        // still open.
        var id = Open(game, format).id;
        game.Backend.Arrange(game.Api.Player.id, call =>
        {
            var contest = Schedule.Get(call, id);
            // Ranking counts from zero, so index 1 is the second-best song, and the contest needs
            // at least two. The entry is added before the clock moves, while the contest is open.
            Entries.Add(call, contest, [new Standings(call, contest).Ranking[1]]);
            return id;
        });
        game.Clock.Advance(TimeSpan.FromHours(25));
        // Answers notification requests with an empty object from here on, so that news from the
        // skipped day does not come between the scene and its page. The rule stays until it is
        // lifted.
        game.Network.Replace("GET /v1/notification", "{}");
        return Fetch(game, id);
    }

    /// <summary>
    /// Fills the popup before showing it. ShowGroup goes the other way round and sets up its pager
    /// once the popup is shown.
    /// </summary>
    public static void ShowInfo(Action<ContestInfoPopup> setup)
    {
        setup(UIManager.instance.contestInfo);
        UIManager.ShowPopup(UIManager.Popups.CONTEST_INFO, false);
    }

    public static ContestGroupUI ShowGroup(ContestDetailsData member)
    {
        UIManager.ShowPopup(UIManager.Popups.CONTEST_GROUP, false);
        UIManager.instance.contestGroup.Setup(member);
        return UIManager.instance.contestGroup;
    }

    /// <summary>
    /// Throws rather than return null, so a scene stops here and not later inside a popup.
    /// </summary>
    static ContestDetailsData Fetch(Driver game, int id) =>
        game.Api.Get<ContestByIDData>($"/v1/contests/app/contest/{id}").WithSongs() ?? throw new DriverException("No contest came.");

    [Scene("info-season")]
    static void SeasonPage(Driver game) => UIManager.ShowDraftInfoPopup(DraftScenes.Season(game.StartSignedIn()), true);

    [Scene("info-week")]
    static void WeekPage(Driver game)
    {
        var week = DraftScenes.JoinWeek(game.StartSignedIn());
        ShowInfo(popup => popup.Setup(week));
    }

    [Scene("info-contest")]
    static void ContestPage(Driver game)
    {
        var contest = Open(game.StartSignedIn(), "headliner");
        ShowInfo(popup => popup.Setup(contest));
    }

    /// <summary>
    /// The texts are lengthened on the fetched record before Setup reads it. The sponsor text is
    /// the long name twice over, and the description is four copies joined by spaces.
    /// </summary>
    [Scene("info-long-names")]
    static void LongNames(Driver game)
    {
        var contest = Open(game.StartSignedIn(), "select");
        (contest.inappTitle, contest.sponsoredText) = (LongName, LongName + LongName);
        contest.inappDescription = string.Join(' ', Enumerable.Repeat(LongName, 4));
        contest.payoutOptions?.options[0].rewardPayout = 9_999_999;
        ShowInfo(popup => popup.Setup(contest));
    }

    /// <summary>
    /// Uses a tournament because Open then insists on a sponsored one, whose terms the tap on the
    /// join button brings up.
    /// </summary>
    [Scene("info-legal")]
    static void Legal(Driver game)
    {
        var contest = Open(game.StartSignedIn(), "tournament");
        ShowInfo(popup => popup.Setup(contest));
        game.Tap("JOIN CHALLENGE");
    }

    [Scene("info-results")]
    static void Results(Driver game)
    {
        var contest = Ended(game.StartSignedIn(), "tournament");
        ShowInfo(popup => popup.infoElement.SetupResults([new ContestResultData { contest = contest }]));
        game.Expect("YOUR PICK");
    }

    [Scene("info-group-board")]
    static void GroupBoard(Driver game)
    {
        Results(game);
        game.Tap("#LeaderboardPressed");
    }

    /// <summary>
    /// The rule must come before the group is opened, as it applies only to requests delivered
    /// after it was added. The pattern names no method, so it fails any request with that part in
    /// its path.
    /// </summary>
    [Scene("info-group-board-failed")]
    static void GroupBoardFailed(Driver game)
    {
        game.Network.Fail("/contest-groups/");
        Group(game);
        game.Tap("#LeaderboardPressed");
    }

    /// <summary>
    /// Asks for the results of a group whose contest is still open, unlike info-group-board, where
    /// it has ended.
    /// </summary>
    [Scene("info-results-pending")]
    static void ResultsPending(Driver game)
    {
        Group(game);
        game.TapEach("#LeaderboardPressed", "#ResultsFilterPressed");
    }

    [Scene("info-result-rows")]
    static void ResultRows(Driver game)
    {
        var contest = Open(game.StartSignedIn(), "daily");
        var list = new RecyclingScroll(() => new ContestResultButton());
        game.ShowPage(list.Grow());
        list.ShowItems([new ContestResultData { contest = contest, royaltiesGained = 1000, expGained = 100 }]);
    }

    /// <summary>
    /// Also the starting point of three other scenes, which go on tapping from the pager.
    /// </summary>
    [Scene("group-pager")]
    static void Group(Driver game) => ShowGroup(Open(game.StartSignedIn(), "tournament"));

    [Scene("group-pager-ended")]
    static void GroupEnded(Driver game)
    {
        Group(game);
        game.Tap("#NextPressed");
        game.Wait(1);
        game.Tap("#DetailsPressed");
    }

    [Scene("pick-one", Settle = 3)]
    static void PickOne(Driver game) => UIManager.ShowContestEntryPopup(Open(game.StartSignedIn(), "headliner"));

    [Scene("pick-seven")]
    static void PickOfSeven(Driver game)
    {
        var contest = Open(game.StartSignedIn(), "select");
        (contest.inappTitle, contest.sponsoredText) = (LongName, LongName);
        contest.contestSongs[0].song?.humanName = LongName;
        UIManager.ShowContestEntryPopup(contest);
    }

    [Scene("pick-three")]
    static void PickThree(Driver game)
    {
        UIManager.ShowContestEntryPopup(Open(game.StartSignedIn(), "top three"));
        game.TapEach("#PickPressed", "#PickPressed", "#LeftArrowPressed");
    }

    /// <summary>
    /// The list is built from left to right, so the sign-in happens in the first Open and the
    /// second can use the same game.
    /// </summary>
    [Scene("pick-group")]
    static void PickGroup(Driver game) => UIManager.ShowContestEntryPopup([Open(game.StartSignedIn(), "top three"), Open(game, "crowd")]);

    /// <summary>
    /// Calling PickOne runs only its steps; the Settle of 3 belongs to its attribute and does not
    /// apply here.
    /// </summary>
    [Scene("pick-confirm")]
    static void PickConfirm(Driver game)
    {
        PickOne(game);
        game.Tap("PICK THIS SONG");
    }

    /// <summary>
    /// Waits for the popup's heading before going on, since the first contest has to be fetched.
    /// Escape is pressed only after a further wait of 1.
    /// </summary>
    [Scene("pick-first-contest")]
    public static void FirstContest(Driver game)
    {
        WizardScenes.GenresChosen(game);
        AccountManager.GetFirstContest();
        game.Expect("Your First Challenge");
        game.Wait(1);
        game.Press(Key.Escape);
    }
}
