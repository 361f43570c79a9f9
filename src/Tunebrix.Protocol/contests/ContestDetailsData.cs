/*
 * Holds a contest as plain fields, with a few members that work out what to show from them. The
 * in-app texts win over the general ones, and resolveType decides both the standard description
 * and the family a contest belongs to. ContestEndedFeedData adds the outcome for the social feed
 * and replaces the type of the player's entry.
 */
namespace Tunebrix.Protocol;

/// <summary>One contest: its songs, its prizes and where the signed-in player stands in it.</summary>
public class ContestDetailsData
{
    public int id;
    public string? humanName;
    public string? description;
    public int icon;
    public int timeInSeconds;
    public string? inappTitle;
    public string? inappDescription;
    public int cost;
    public int exp;
    public int type;
    public int prizeRules;
    public string? startTime;
    public string? endTime;
    public bool isDeleted;
    public ContentFeedType resolveType;
    public ContestUserStatus userStatus;
    public string? userStatusName;
    public int friendsInContestTotal;
    public bool resolved;
    public bool selectedPick;
    public SongData[] contestSongs = [];
    public ContestSongResultData[] contestResolves = [];
    public ContestHistoryData? userEntry;
    public FollowerResultData[] friendsInContest = [];
    public Images? contestCover;
    public int numPicks = 1;
    public ContestGroupData[] contestGroups = [];
    public PayoutOptionsGroupData? payoutOptions;
    public int numberOfEntries;
    public bool sponsored;
    public string? sponsoredText;
    public string? outLink;
    public string? created;
    public string? updated;
    public GenreContainerData[] contestGenres = [];

    public string DisplayTitle => string.IsNullOrEmpty(inappTitle) ? humanName ?? "" : inappTitle;

    public string DisplayDescription => string.IsNullOrEmpty(inappDescription) ? StandardDescription : inappDescription;

    public bool IsQuickPick => resolveType.IsQuickPick();

    /// <summary>
    /// Narrower than IsDelayedChallenge of ContentFeedTypes: THREE_OF_FIVE and SONG_SELECT are
    /// delayed but give false here.
    /// </summary>
    public bool IsChallenge => resolveType is ContentFeedType.ONE_OF_FIVE or ContentFeedType.CROWD_FAVORITE;

    public bool IsFanFavorite => resolveType is ContentFeedType.CROWD_FAVORITE;

    /// <summary>
    /// The kinds with a set question ignore description, so only inappDescription can override
    /// their text. The others, such as SONG_SELECT, show description, or an empty text when it is
    /// null.
    /// </summary>
    string StandardDescription => resolveType switch
    {
        ContentFeedType.ONE_OF_FIVE => "Which song <b>will have</b> the most streams this week?",
        ContentFeedType.CROWD_FAVORITE => "<b>Fan Favorite</b>: Which song will Tunebrix players pick the most this week?",
        _ when IsQuickPick || resolveType is ContentFeedType.IMMEDIATE_RESULTS => "Which song streamed the most this past week?",
        _ => description ?? "",
    };

    /// <summary>
    /// An icon outside the caller's sprites falls back to the first: with 4 sprites, icon 3 stays
    /// 3, while 4 and -1 give 0.
    /// </summary>
    public int IconIndex(int numSprites) => icon >= 0 && icon < numSprites ? icon : 0;

    /// <summary>
    /// Reorders the array in place, so whoever holds contestSongs sees the new order. Passing a
    /// Random with a fixed seed makes the order repeatable.
    /// </summary>
    public void ShuffleSongs(Random random) => random.Shuffle(contestSongs);
}

/// <summary>An ended contest in the social feed, with its outcome and the poster's entry.</summary>
public sealed class ContestEndedFeedData : ContestDetailsData
{
    public ContestSongResultData[] resolves = [];
    /// <summary>
    /// Hides the base field instead of replacing it, so an object has two entries. Code that holds
    /// it as ContestDetailsData reads the ContestHistoryData one, which setting this field leaves
    /// untouched.
    /// </summary>
    public new ContestUserEntryData? userEntry;
}
