namespace Tunebrix.Game;

/// <summary>Enters the player into contests and drafts, and keeps the player's record up to date as their contests end.</summary>
public sealed partial class ContestManager : Component
{
    /// <summary>How many of the player's friends come with one fetch of a contest.</summary>
    public const int FriendsPerPage = 10;

    const float CONTEST_RESULTS_HEARBEAT_DELAY = 60;
    const float FirstCheckDelay = 5;

    DateTime nextCheckTime = DateTime.MaxValue;

    /// <summary>Held while the refresh that they caused is under way, which pauses the poll.</summary>
    UserContestResultsData? results;

    public static ContestManager instance => Scene.Current.Get<ContestManager>();

    /// <summary>Starts polling for results.</summary>
    public static void Initialize() => instance.nextCheckTime = TimeUtility.Now.AddSeconds(FirstCheckDelay);

    public static void GetContestResultsForUser(Action<Reply<UserContestResultsData>>? callback)
    {
        instance.nextCheckTime = TimeUtility.Now.AddSeconds(CONTEST_RESULTS_HEARBEAT_DELAY);
        if (APIManager.currentUser is not null)
            APIManager.GetUserContestResults(callback);
    }

    /// <summary>The reply to a contest that is decided at once can be read as a <see cref="QuickPickResultData"/>.</summary>
    public static void SendContestPicks(ContestDetailsData contest, IEnumerable<SongData> songs, Action<Reply>? callback) =>
        APIManager.EnterContest(callback, Picks(songs), contest.id);

    /// <summary>Forfeits a timed quick pick. Without its two songs nothing is sent and the callback never runs.</summary>
    public static void SendContestTimedOut(ContestDetailsData contest, Action<Reply>? callback)
    {
        if (HasQuickPickSongs(contest))
            APIManager.ForceLoseContest(callback, Picks([contest.contestSongs[0]]), contest.id);
    }

    /// <summary>Logs an error when there are too few.</summary>
    public static bool HasQuickPickSongs(ContestDetailsData contest)
    {
        if (contest.contestSongs.Length >= 2)
            return true;
        Log.Error($"Quick Pick ID: {contest.id} is missing songs!");
        return false;
    }

    /// <summary>The index and the amount choose a page of the friends who have entered.</summary>
    public static void GetContestByID(
        int id, Action<Reply<ContestByIDData>>? callback, bool group = true, int startIndex = 0, int amount = FriendsPerPage) =>
        APIManager.GetContest(callback, new GetContestByIDRequestData { getGrouped = group }, id, startIndex, amount);

    /// <summary>Fetches a contest behind the loading overlay, which lifts whatever becomes of the reply.</summary>
    public static void WaitForContest(int id, Action<Reply<ContestByIDData>> callback, bool group = true)
    {
        UIManager.ShowLoading(true);
        GetContestByID(id, Arrived, group);

        void Arrived(Reply<ContestByIDData> reply)
        {
            UIManager.ShowLoading(false);
            callback(reply);
        }
    }

    public static void GetFirstContest(int[] genreIds, Action<Reply<FirstContestData>>? callback) =>
        APIManager.GetContestFromGenres(callback, new GenreSubmitData { genreIds = genreIds });

    /// <summary>A list that the backend does not serve yet: it answers at once, with nothing, and asks the backend nothing.</summary>
    public static void GetContests(Action? callback) => callback?.Invoke();

    /// <inheritdoc cref="GetContests"/>
    public static void GetFriendContests(Action? callback) => callback?.Invoke();

    /// <inheritdoc cref="GetContests"/>
    public static void GetContestsFromSearch(Action? callback) => callback?.Invoke();

    /// <inheritdoc cref="GetContests"/>
    public static void GetLeagueContests(Action? callback) => callback?.Invoke();

    /// <summary>The wizard's picks are ordinary entries now, so this only answers at once.</summary>
    public static void SendFirstContestPicks(Action? callback) => callback?.Invoke();

    public static int GetRewardDisplayValue(ContestDetailsData contest) => TopPayout(contest.payoutOptions) ?? contest.exp;

    public static string GetContestStatusText(ContentFeedType? contestType) => contestType switch
    {
        ContentFeedType.ONE_OF_FIVE => "Best of Five",
        ContentFeedType.CROWD_FAVORITE => "Crowd Favorite",
        _ => "New Challenge",
    };

    public static TimeSpan GetTimeRemaining(ContestDetailsData? contest) =>
        TimeSpan.FromTicks(Math.Max(0, TimeUtility.GetTimeUntil(contest?.endTime).Ticks));

    public static TimeSpan GetTimeRemaining(ContestData listed) => GetTimeRemaining(listed.contest);

    /// <summary>The first prize, when there are prizes.</summary>
    public static int? TopPayout(PayoutOptionsGroupData? payoutOptions) => payoutOptions?.options.FirstOrDefault()?.rewardPayout;

    /// <summary>The backend takes a contest's cost out of the passes, which only the refreshed record tells the wallet.</summary>
    public static void RefreshPlayerAfterEntering(ContestDetailsData contest) => AccountManager.RefreshUserInfo(_ =>
    {
        if (contest.cost > 0 && APIManager.currentLabel is { } label)
            Balances.SetPasses(label.draftTickets);
    });

    protected override void Update()
    {
        if (results is null && nextCheckTime < TimeUtility.Now)
            GetContestResultsForUser(ResultsCallback);
    }

    static ContestSubmitPicksData Picks(IEnumerable<SongData> songs)
    {
        int[] ids = [.. songs.Select(pick => pick.song?.id ?? 0)];
        return new() { songIds = ids, multis = [.. ids.Select(_ => 1f)], labelId = APIManager.currentLabel?.id ?? 0 };
    }

    void ResultsCallback(Reply<UserContestResultsData> reply)
    {
        results = reply.Data is { contestResults.Length: > 0 } ? reply.Data : null;
        if (results is not null)
            AccountManager.RefreshUserInfo(_ => results = null);
    }
}
