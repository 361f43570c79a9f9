/*
 * Stages contests by format key and brings their cards into the state that each scene shows. Most
 * scenes go through Play, which stages a contest and starts it; the scene then picks, taps or
 * waits. Scenes that need altered data call Edit between StagedContest.Of and Start. Several
 * scenes run the same steps and differ only in the Settle value of their attribute, so that value
 * decides which moment of the card is seen. The history scenes start no staged contest: they enter
 * some, sign in and build a list of cards themselves.
 */
namespace Tunebrix.Workbench;

/// <summary>Every type of contest card, and what a pick makes of it.</summary>
public static class CardScenes
{
    /// <summary>
    /// Short enough to stop at the announcement that follows a pick or a timeout. The same steps
    /// with AfterReveal end at a later stage, as card-win and card-results-won do.
    /// </summary>
    const float WhileAnnounced = 0.7f;
    const float AfterReveal = 3.5f;

    [Scene("card-open")]
    static void Open(Driver game) => game.Tap("#SongPreviewPressed", Play(game, "daily").Song(2));

    [Scene("card-crowd-favorite")]
    static void CrowdFavorite(Driver game) => Play(game, "crowd");

    [Scene("card-seven-songs")]
    static void SevenSongs(Driver game) => Play(game, "select");

    [Scene("card-group")]
    static void Group(Driver game) => Play(game, "tournament");

    /// <summary>
    /// Takes the same steps as card-picked; only Settle differs, 0.7 here against 3.5 there.
    /// </summary>
    [Scene("card-good-pick", Settle = WhileAnnounced)]
    static void GoodPick(Driver game) => Play(game, "daily").Pick(1);

    [Scene("card-picked", Settle = AfterReveal)]
    static void Picked(Driver game) => Play(game, "daily").Pick(1);

    /// <summary>
    /// The entry for place 2 is made while staging, before the clock skips seven hours, and the
    /// contest starts only after the skip. The card is thus first shown with the later time.
    /// </summary>
    [Scene("card-closed")]
    static void Closed(Driver game)
    {
        var contest = StagedContest.Of(game, "crowd", entered: 2);
        game.Skip(hours: 7);
        contest.Start();
    }

    [Scene("card-win", Settle = WhileAnnounced)]
    static void Win(Driver game) => Play(game, "instant").Pick(1);

    [Scene("card-nice-try", Settle = WhileAnnounced)]
    static void NiceTry(Driver game) => Play(game, "instant").Pick(2);

    [Scene("card-wrong", Settle = WhileAnnounced)]
    static void Wrong(Driver game) => Play(game, "instant").Pick(5);

    /// <summary>
    /// Falls between card-win at 0.7 and card-results-won at 3.5, with the same pick, so a change
    /// to the timing of the reveal can call for a new value here.
    /// </summary>
    [Scene("card-revealing", Settle = 1.4f)]
    static void Revealing(Driver game) => Play(game, "instant").Pick(1);

    [Scene("card-results-won", Settle = AfterReveal)]
    static void ResultsWon(Driver game) => Play(game, "instant").Pick(1);

    [Scene("card-results-lost", Settle = AfterReveal)]
    static void ResultsLost(Driver game) => Play(game, "instant").Pick(4);

    [Scene("card-friends")]
    static void Friends(Driver game)
    {
        StagedContest.Of(game, "instant", entered: 1).Edit(contest => AddFriends(game, contest)).Start();
        game.Tap("#UsersPressed");
    }

    [Scene("card-quick-pick")]
    static void QuickPick(Driver game) => Play(game, "quick");

    [Scene("card-quick-pick-won", Settle = AfterReveal)]
    static void QuickPickWon(Driver game) => Play(game, "quick").Pick(1);

    [Scene("card-quick-pick-lost", Settle = AfterReveal)]
    static void QuickPickLost(Driver game) => Play(game, "quick").Pick(2);

    [Scene("card-timed-waiting")]
    static void TimedWaiting(Driver game)
    {
        // The contest first starts as usual, to get a card with its data. The item is kept in a
        // local so that the same data can go back into Setup after Cleanup.
        var card = Play(game, "timed").Card;
        var item = card.Item;
        // Network chooses the rules for a request when it delivers it, so the rule has to exist
        // before an entry is delivered. An entry dropped this way fails in the game as if offline
        // and does not reach the backend.
        game.Network.Drop(StagedContest.Entry);
        card.Cleanup();
        card.Setup(item, 0, 0);
        card.SetFocus(false, animated: false);
    }

    [Scene("card-timed", Settle = 11.4f)]
    static void Timed(Driver game) => Play(game, "timed");

    /// <summary>
    /// Waits for the entry request itself instead of a fixed time, so the scene follows the card's
    /// own countdown. Nothing is picked here; the request has to come from the card within the 20
    /// seconds allowed. Settle then counts for the moment just after it.
    /// </summary>
    [Scene("card-times-up", Settle = WhileAnnounced)]
    static void TimesUp(Driver game)
    {
        Play(game, "timed");
        game.Until(() => game.Network.Sent(StagedContest.Entry).Count > 0, seconds: 20);
    }

    /// <summary>
    /// Makes no pick, like card-timed, but settles for 20 instead of 11.4, which takes it past the
    /// countdown.
    /// </summary>
    [Scene("card-timed-out", Settle = 20)]
    static void TimedOut(Driver game) => Play(game, "timed");

    [Scene("card-cost")]
    static void Cost(Driver game) => Play(game, "headliner");

    [Scene("card-outlink")]
    static void Outlink(Driver game) => Play(game, "guide");

    [Scene("card-outlink-uncovered")]
    static void OutlinkUncovered(Driver game) => StagedContest.Of(game, "guide").Edit(contest => contest.contestCover = null).Start();

    [Scene("card-unplayable")]
    static void Unplayable(Driver game) => StagedContest.Of(game, "quick").Edit(contest => contest.contestSongs = []).Start();

    /// <summary>
    /// Needs at least two songs and, if there are payout options, at least one option, because they
    /// are reached by index. Where payoutOptions or a song is null, the assignment after the
    /// question mark is skipped.
    /// </summary>
    [Scene("card-long-names")]
    static void LongNames(Driver game) => StagedContest.Of(game, "crowd").Edit(contest =>
    {
        contest.inappTitle = "The Extraordinarily Long Midsummer Sing-Along";
        contest.payoutOptions?.options[0].rewardPayout = 1234567;
        contest.contestSongs[0].song?.humanName = "Everything I Meant to Say Before the Train Left";
        contest.contestSongs[1].song?.artistName = "夜の電車と星のオーケストラ 🎸";
        AddFriends(game, contest);
    }).Start();

    [Scene("card-history")]
    static void History(Driver game) => ShowPastEntries(game, ("instant", 2), ("daily", 1));

    [Scene("card-history-quick-pick")]
    static void QuickPickHistory(Driver game) => ShowPastEntries(game, ("quick", 1), ("timed", 2));

    [Scene("wizard-first-contest")]
    public static void FirstContest(Driver game)
    {
        WizardScenes.Genres(game);
        AccountCreationUI.ShowContests();
        game.Wait(1);
    }

    /// <summary>
    /// Builds on FirstContest by calling it directly, so the pick is tapped only after that scene's
    /// wait of 1.
    /// </summary>
    [Scene("wizard-first-contest-done", Settle = AfterReveal)]
    static void FirstContestDone(Driver game)
    {
        FirstContest(game);
        game.Tap("#PickButtonPressed");
    }

    static StagedContest Play(Driver game, string format) => StagedContest.Of(game, format).Start();

    /// <summary>
    /// Makes six friends from users 1 to 6 and lists them both for the contest and as having picked
    /// its first song, with both totals at 6. The two lists are one shared array, so a change to an
    /// element shows in both. The contest must have at least one song.
    /// </summary>
    static void AddFriends(Driver game, ContestDetailsData contest)
    {
        var rivals = Enumerable.Range(1, 6).Select(game.Api.User);
        FollowerResultData[] friends = [.. rivals.Select(rival => new FollowerResultData { followedUser = rival })];
        (contest.friendsInContest, contest.friendsInContestTotal) = (friends, friends.Length);
        (contest.contestSongs[0].friendsPicked, contest.contestSongs[0].friendsPickedTotal) = (friends, friends.Length);
    }

    /// <summary>
    /// Each entry names a format and the place of the song entered for it, so ("instant", 2) enters
    /// the second.
    /// </summary>
    static void ShowPastEntries(Driver game, params (string Format, int Place)[] entries)
    {
        foreach (var (format, place) in entries)
            StagedContest.Of(game, format, entered: place);
        string[] kinds = ["contests", "quickpicks"];
        // This query is lazy: the two history requests are made when the list goes through it,
        // after the sign-in below, and again at each further pass. Entries from "contests" come
        // before those from "quickpicks", whatever order they were staged in.
        var past = kinds.SelectMany(kind => game.Api.Get<ContestHistoryResult>($"/v1/users/histories/{kind}/0//").history);
        game.StartSignedIn();
        var list = new RecyclingScroll(() => new ContestCard());
        game.Stage.Scene.Root.Add(Kit.Page(list.Grow()));
        list.ShowItems(past);
    }
}
