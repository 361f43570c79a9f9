namespace Tunebrix.Protocol;

/// <summary>A run of weekly drafts, in week order.</summary>
public sealed class DraftSeasonData
{
    public int id;
    public string? humanName;
    public string? displayName;
    public string? startDate;
    public string? endDate;
    public string? subText;
    public bool isOver;
    public Images? cover;
    public PayoutOptionsGroupData? payoutOptions;
    public DraftData[] draftChallenges = [];
    public int firstPlaceReward;
    public DraftLeaderboardData? leaderboard;

    public int GetTopPrize() => payoutOptions?.options is [var best, ..] ? best.rewardPayout : firstPlaceReward;
}

/// <summary>The reply to a request for one season.</summary>
public sealed class DraftSeasonByIDData
{
    public DraftSeasonData? season;
}

/// <summary>How a player did in a past season.</summary>
public sealed class DraftSeasonHistoryData
{
    public int id;
    public int place;
    public bool won;
    public bool contestOver;
    public int expGained;
    public int royaltiesGained;
    public DraftSeasonData? season;
}

/// <summary>A page of a player's past seasons.</summary>
public sealed class UserDraftSeasonHistoryData
{
    public DraftSeasonHistoryData[] history = [];
}

/// <summary>The seasons that a player has entered.</summary>
public sealed class UserDraftSeasonsData
{
    public DraftSeasonData[] seasons = [];
}
