/*
 * Stages the social page with its strip of quick picks, activity feed and search. Nearly every
 * scene first sets what the network will answer and then reaches `Open`, directly or through
 * `OpenStrip` or `Activity`, because `Open` is what starts the game and loads the page. `Pick` and
 * the search scenes act on the page once it is open. `EndedContests` goes another way and shows
 * results that it makes itself in a list of its own.
 */
namespace Tunebrix.Workbench;

/// <summary>The social page with its quick picks and its search. No tab leads there, so it takes the place of the first.</summary>
public static class SocialScenes
{
    /// <summary>
    /// These three routes pick out the requests to replace, edit, fail or hold. Such a rule has to
    /// be set before `Open`, which sets off the requests.
    /// </summary>
    public const string Trending = "GET /v1/social/feed/trending/";
    public const string Outlinks = "GET /contest/outlink/";
    public const string AllContests = "GET /contests/all/";

    /// <summary>
    /// Looked up anew at each use, so it needs the social menu to exist already.
    /// </summary>
    public static SocialUI Page => SocialMenuUI.instance.allUI;

    [Scene("social-page")]
    public static void Open(Driver game)
    {
        game.StartSignedIn();
        // The slot must be filled before the screen is shown, or the screen that held it before
        // would appear.
        UIManager.instance[UIManager.Screens.CONTESTS] = SocialMenuUI.instance;
        UIManager.ShowScreen(UIManager.Screens.CONTESTS, true);
        // The contests are asked for here by hand, and the wait lets the reply reach the page
        // before a caller reads it.
        APIManager.GetAllContests(Page.AllContestsCallback, 0);
        game.Wait(1);
    }

    /// <summary>Opens the page with the strip at its top, holding a number of quick picks of one kind.</summary>
    public static ContestDetailsData[] OpenStrip(Driver game, int count = 3, ContentFeedType kind = ContentFeedType.QUICK_PICK_SELECT)
    {
        // An empty answer, so that outlinks add nothing to the page.
        game.Network.Replace(Outlinks, new UserContestDetailsData());
        game.Network.Edit<SocialFeedContestsData>(AllContests, all =>
        {
            // `count` must not be above the number of quick picks in the reply, or the slice
            // throws. Zero is allowed and leaves the strip empty, as `Empty` needs.
            all.quickpicks = all.quickpicks[..count];
            Array.ForEach(all.quickpicks, pick => pick.resolveType = kind);
        });
        Open(game);
        // Read back from the strip after `Open` has waited, so the caller gets the contests that
        // the strip itself holds.
        return [.. Page.quickPicks.scroll.Data.Cast<ContestDetailsData>()];
    }

    /// <summary>Picks the winner or the loser of the strip's first quick pick.</summary>
    public static void Pick(Driver game, bool winner)
    {
        var row = (QuickPicksButton)Page.quickPicks.scroll.AllActiveItems[0];
        // Finds the song whose `selectedPick` equals `winner` and taps the button at the same
        // position, so buttons and songs must be in the same order. With picks of false and true,
        // `winner: true` gives 1, the second button. Without a match the index is -1 and
        // `ElementAt` throws.
        var side = Array.FindIndex(row.Data?.contestSongs ?? [], song => song.selectedPick == winner);
        game.Tap("#PickPressed", row.Descendants<QuickPicksOptionButton>().ElementAt(side));
    }

    [Scene("social-notifications")]
    static void Notifications(Driver game)
    {
        Open(game);
        UIManager.ShowFeedNotification(new NotificationData(NotificationType.QUICK_PICK));
        UIManager.ShowFeedNotification(new NotificationData(NotificationType.ARTISTS_READY));
    }

    [Scene("social-activity")]
    static void Activity(Driver game)
    {
        game.Network.Replace(Outlinks, new UserContestDetailsData());
        // With the contests failing and the outlinks empty, the activity feed is what is left to
        // show.
        game.Network.Fail(AllContests);
        Open(game);
    }

    [Scene("social-every-row")]
    static void EveryRow(Driver game)
    {
        Activity(game);
        // Joins six pages of the feed, asked for at offsets 0, 10 and so on up to 50.
        var all = Enumerable.Range(0, 6).SelectMany(page => game.Api.Get<UserActivityData>($"/v1/social/feed/trending/{page * 10}").feed);
        // Keeps the first activity for each pair of type and number of songs, so two picks with
        // two songs each become one row, while one with three songs gets its own. An activity
        // without a contest counts as null songs. True sorts above false in descending order,
        // which puts the two named types on top, and the others keep their order.
        Page.activity.ShowItems(all.DistinctBy(activity => (activity.type, activity.contest?.contestSongs.Length))
            .OrderByDescending(activity => activity.type is ActivityType.QUICK_PICK_PICK or ActivityType.DRAFT_OPEN));
    }

    [Scene("social-scrolled")]
    static void Scrolled(Driver game)
    {
        Open(game);
        game.Drag(new Vector2(187, 100), new Vector2(187, 640), seconds: 1, rest: 0.3f);
    }

    [Scene("social-long-names")]
    static void LongNames(Driver game)
    {
        // Each assignment is skipped where an activity lacks the poster, the label or the contest.
        game.Network.Edit<UserActivityData>(Trending, page => Array.ForEach(page.feed, activity =>
        {
            activity.poster?.doesFollow = true;
            activity.poster?.FirstLabel?.labelName = "<b>The Extraordinarily Long 音楽 Label 🎸 of Old";
            activity.contest?.humanName = "The Longest Night of the Year: an Unabridged Midwinter Marathon in Seven Songs";
        }));
        Activity(game);
    }

    [Scene("social-loading")]
    static void Loading(Driver game)
    {
        game.Network.Hold(Trending);
        Open(game);
    }

    [Scene("social-empty")]
    static void Empty(Driver game)
    {
        game.Network.Replace(Trending, new UserActivityData());
        OpenStrip(game, count: 0);
    }

    [Scene("social-failed")]
    static void Failed(Driver game)
    {
        // `Activity` already fails the contests, so here the feed and the contests both fail.
        game.Network.Fail(Trending);
        Activity(game);
    }

    [Scene("social-ended-contests")]
    public static void EndedContests(Driver game)
    {
        // Signs up through the Api, before the game starts, just to borrow the songs of the first
        // contest offered.
        var songs = game.Api.SignUp().FoundLabel().Get<SocialFeedContestsData>("/v1/contests/app/contests/all/0/").contests[0].contestSongs;
        // Places follow the order of the songs, and the royalties are a whole division by the
        // place: 1500, 750, 500, 375.
        ContestSongResultData[] resolves =
        [
            .. songs.Select((song, index) => new ContestSongResultData
            {
                song = song.song, place = index + 1, royalties = 1500 / (index + 1), entries = 1240, allEntries = 48_000,
            }),
        ];
        // Three cases: results with the player's own entry, whose song came third, results without
        // an entry, and a contest without results. The borrowed contest needs at least three songs
        // for `songs[2]`.
        ContestEndedFeedData[] contests =
        [
            new() { humanName = "Friday Pop Five", resolves = resolves, userEntry = new() { selectedSongs = [songs[2]] } },
            new() { humanName = "Rock Reveal", resolves = resolves },
            new() { humanName = "Still Being Counted" },
        ];
        game.StartSignedIn();
        var list = new RecyclingScroll(() => new FeedContestResult());
        game.ShowPage(list.Grow());
        list.ShowItems(contests.Select(contest => new SocialActivityData { contest = contest }));
    }

    [Scene("social-quick-picks")]
    static void QuickPicks(Driver game)
    {
        OpenStrip(game, count: 8);
        game.Tap("#OptionPressed");
    }

    [Scene("social-quick-pick-won", Settle = 0.45f)]
    static void Won(Driver game) => Play(game, winner: true);

    [Scene("social-quick-pick-lost", Settle = 0.45f)]
    static void Lost(Driver game) => Play(game, winner: false);

    [Scene("social-quick-pick-failed", Settle = 0.45f)]
    static void PickFailed(Driver game)
    {
        // Set before `Play`, since the pick made there is what sends the entry.
        game.Network.Drop(StagedContest.Entry);
        Play(game, winner: true);
    }

    [Scene("social-search")]
    public static void Search(Driver game)
    {
        Open(game);
        // The tap leaves the field ready for typing, which the scenes built on this one rely on.
        game.Tap("#searchInput");
        game.Wait(1);
    }

    [Scene("social-search-contests")]
    static void SearchContests(Driver game)
    {
        Search(game);
        game.Type("rock");
    }

    [Scene("social-search-players")]
    static void SearchPlayers(Driver game)
    {
        Search(game);
        game.Type("an");
        game.Tap("#UsersPressed");
    }

    [Scene("social-search-nothing")]
    static void SearchNothing(Driver game)
    {
        Search(game);
        game.Type("zzz");
    }

    /// <summary>
    /// Opens the strip with its default of three quick picks and picks on the first, so overrides
    /// for the entry must be in place before this call.
    /// </summary>
    static void Play(Driver game, bool winner)
    {
        OpenStrip(game);
        Pick(game, winner);
    }
}
