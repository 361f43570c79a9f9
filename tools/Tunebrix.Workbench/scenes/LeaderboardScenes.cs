/*
 * Prepares players, weeks and replies for the Rankings tab, the boards and the weekly tournament.
 * StartWithWinnings writes the royalties straight into the local backend before the game signs in,
 * and EndWeek moves the clock past the week and reads the result. Scenes then tap their way in or
 * call UIManager directly. OpenRankings and ShowClip hold the steps shared by the network states
 * and the tutorial slides.
 */
using Tunebrix.LocalBackend;

namespace Tunebrix.Workbench;

/// <summary>The Rankings tab, its boards and the weekly tournament.</summary>
public static class LeaderboardScenes
{
    /// <summary>
    /// Serves both to open the board and to build the request path that the edits match, so the two
    /// always agree.
    /// </summary>
    public static readonly int GlobalBoard = Board.Id(BoardKind.Global, 1);

    /// <summary>Signs a player in who has just won some royalties.</summary>
    public static Driver StartWithWinnings(this Driver game, int royalties, string label = "Velvet Static")
    {
        // Account, label and winnings must exist before the sign-in on the last line, so the game
        // loads them with its first requests. The earning runs inside a backend call and is dated
        // by that call's own time.
        var player = game.Api.SignUp().FoundLabel(label).Player;
        game.Backend.Arrange(player.id, call => Wallet.Earn(call, player.id, "winnings", royalties, call.Now));
        return game.StartSignedIn();
    }

    /// <summary>Lets the week run out, and returns the result as its notification carries it.</summary>
    public static WeeklyContestNotificationData EndWeek(this Driver game)
    {
        game.Clock.Advance(TimeSpan.FromDays(Dates.DaysInWeek));
        // Single throws unless the player has exactly one weekly result, so this suits a player
        // with one finished week.
        return game.Api.Get<AllNotificationsData>("/v1/notification/all/").weeklyleaderboards.Single();
    }

    /// <summary>
    /// The scenes take index 0 as the running tournament and index 1 as the coming one.
    /// </summary>
    public static LeaderboardCardData[] Tournaments(this Driver game) =>
        game.Api.Get<AllLeaderboardsData>("/v1/leaderboard/all?tag=weekly&ignoreTime=true").leaderboards;

    [Scene("rankings")]
    static void Rankings(Driver game) => game.StartWithWinnings(48_930).Tap("Rankings");

    [Scene("rankings-scrolled")]
    static void Scrolled(Driver game)
    {
        Rankings(game);
        game.Wait(1);
        game.Drag(new Vector2(180, 140), new Vector2(180, 660), 1, rest: 0.5f);
    }

    [Scene("rankings-loading")]
    static void Loading(Driver game) => OpenRankings(game, network => network.Hold("/leaderboard/all"));

    [Scene("rankings-empty")]
    static void Empty(Driver game) => OpenRankings(game, network => network.Replace("/leaderboard/all", new AllLeaderboardsData()));

    [Scene("rankings-failed")]
    static void Failed(Driver game) => OpenRankings(game, network => network.Fail("/leaderboard/all"));

    [Scene("rankings-plain-card")]
    static void PlainCard(Driver game)
    {
        var board = game.StartWithWinnings(48_930).Api.Get<AllLeaderboardsData>("/v1/leaderboard/all").leaderboards[0];
        var (card, ranking) = (new LeaderboardCard(), new RankingButton("Contests won"));
        // The page is shown before the card and the ranking are filled, so both receive their data
        // while on screen.
        game.ShowPage(Kit.Scroll(card, ranking));
        card.Setup(board, 0, 0);
        ranking.SetData(new RankData { value = 12 });
    }

    [Scene("board")]
    static void GlobalRankings(Driver game)
    {
        game.StartWithWinnings(48_930);
        UIManager.ShowLeaderboard(GlobalBoard);
    }

    [Scene("board-climb", Settle = 2.7f)]
    static void Climb(Driver game)
    {
        game.StartWithWinnings(48_930);
        // Saves an earlier position as the one last seen. It has to be stored before the board
        // opens, since the board plays its climb from there.
        Saved.TransitionSeen(GlobalBoard).Save(new(0, 190));
        UIManager.ShowLeaderboard(GlobalBoard);
    }

    [Scene("board-long-names")]
    static void LongNames(Driver game)
    {
        game.StartWithWinnings(9_876_543);
        game.Network.Edit<LeaderboardData>($"/leaderboard/{GlobalBoard}/", page =>
        {
            // Four rows are kept, and the range throws if the page has fewer. They cover a long
            // Latin name, a Japanese name with an emoji, an untouched row and a row without a
            // label. The names are assigned only where a label exists.
            page.entries = page.entries[..4];
            page.entries[0].label?.labelName = "The Extraordinarily Long Record Company";
            page.entries[1].label?.labelName = "東京レコード 🎧";
            page.entries[3].label = null;
        });
        UIManager.ShowLeaderboard(GlobalBoard);
    }

    [Scene("board-empty")]
    static void EmptyBoard(Driver game)
    {
        // Clears the rank along with the entries, so the player has no place of their own on the
        // board either.
        game.StartSignedIn().Network.Edit<LeaderboardData>($"/leaderboard/{GlobalBoard}/", page => (page.entries, page.rank) = ([], null));
        UIManager.ShowLeaderboard(GlobalBoard);
    }

    [Scene("tournament-strip")]
    static void Strip(Driver game) => game.StartWithWinnings(1250);

    [Scene("tournament-strip-rich")]
    static void StripRich(Driver game) => game.StartWithWinnings(1234567);

    [Scene("tournament-strip-coming")]
    static void StripComing(Driver game) => game.StartWithWinnings(1250).Expect("Starts in");

    [Scene("tournament-strip-collapsed")]
    static void StripCollapsed(Driver game)
    {
        // The header is hidden without its animation, so the collapsed strip can be seen at once.
        Strip(game);
        game.Find<WeeklyContestBannerGroup>().Header.HideImmediate();
    }

    [Scene("tournament-clip-earn", Settle = 1.5f)]
    static void EarnClip(Driver game) => ShowClip(game, 0);

    [Scene("tournament-clip-climb", Settle = 1.5f)]
    static void ClimbClip(Driver game) => ShowClip(game, 1);

    [Scene("tournament-clip-win", Settle = 1.5f)]
    static void WinClip(Driver game) => ShowClip(game, 2);

    [Scene("tournament-board")]
    static void Tournament(Driver game) => UIManager.ShowWeeklyLeaderboard(game.StartWithWinnings(1250).Tournaments()[0]);

    [Scene("tournament-coming")]
    static void Coming(Driver game) => UIManager.ShowWeeklyLeaderboard(game.StartSignedIn().Tournaments()[1]);

    /// <summary>
    /// The scene picks this popup itself; the modest winnings only make the result fit it. The
    /// winning scene calls a different popup and earns 500,000 so that its result suits a first
    /// place.
    /// </summary>
    [Scene("tournament-ended")]
    static void Ended(Driver game) => UIManager.ShowWeeklyEndedPopup(game.StartWithWinnings(1250).EndWeek());

    [Scene("tournament-won", Settle = 3.5f)]
    static void Won(Driver game) => UIManager.ShowWeeklyWinnerPopup(game.StartWithWinnings(500_000).EndWeek());

    static void ShowClip(Driver game, int slide)
    {
        game.StartSignedIn();
        TutorialManager.ShowTutorial(TutorialManager.Tutorial.WEEKLY_TOURNAMENT);
        game.Wait(0.5f);
        // Slides count from zero: slide 0 turns no page, and slide 2 calls NextPage twice.
        for (var turn = 0; turn < slide; turn++)
            game.Find<SlideShow>().NextPage();
    }

    static void OpenRankings(Driver game, Action<Network> arrange)
    {
        // The rule is set after sign-in but before the tab is tapped, so it meets the request that
        // the tab makes.
        arrange(game.StartSignedIn().Network);
        game.Tap("Rankings");
    }
}
