namespace Tunebrix.Protocol;

/// <summary>One week of a draft season: the artists on offer and the signed-in player's entry.</summary>
public sealed class DraftData
{
    public int id;
    public string? startTime;
    public string? endTime;
    public string? humanName;
    public string? description;
    public int maxJoinHours;
    public bool resolved;
    public bool sponsored;
    public string? sponsoredText;
    public int numberOfEntries;
    public GenreData? genre;
    public DraftArtistData[] artistToSeasons = [];
    public PayoutOptionsGroupData? payoutOptions;
    public UserDraftData[] labelsToDraft = [];
    public UserDraftData? userEntry;
    public Images? cover;
    public DraftLeaderboardData? leaderboard;
    public DraftSeasonData? season;
    public DraftResultsData? resolve;
}

/// <summary>The reply to a request for one draft.</summary>
public sealed class DraftByIDData
{
    public DraftData? draft;
}

/// <summary>The open drafts, with the sponsored ones apart.</summary>
public sealed class DraftsListData
{
    public DraftData[] drafts = [];
    public DraftData[] sponsored = [];
}

/// <summary>A draft's cover picture.</summary>
public sealed class DraftCoverData
{
    public int id;
    public string? url;
    public string? created;
    public string? updated;
}

/// <summary>The standings of a draft or a season.</summary>
public sealed class DraftLeaderboardData
{
    public int id;
    public string? title;
    public string? description;
    public LeaderboardCardPlacementData[] entries = [];
}

/// <summary>How the player did in a draft.</summary>
public sealed class DraftResultsData
{
    public int id;
    public int place;
    public bool won;
    public bool contestOver;
    public int expGained;
    public int royaltiesGained;
}

/// <summary>One draft that a player has entered, and its outcome.</summary>
public sealed class DraftHistoryData
{
    public int id;
    public bool won;
    public bool contestOver;
    public int expGained;
    public int royaltiesGained;
    public DraftData? draftChallenge;
    public UserDraftData? draftChallengeEntry;
    public DraftLeaderboardData? leaderboard;
    public LeaderboardCardPlacementData? leaderboardEntry;
}

/// <summary>A page of a player's past drafts.</summary>
public sealed class DraftHistoryResult
{
    public DraftHistoryData[] history = [];
}
