namespace Tunebrix.Protocol;

/// <summary>A league's members by score.</summary>
public sealed class LeagueLeaderboardData
{
    public LeagueLeaderboardEntryData[] users = [];
}

/// <summary>One member's score.</summary>
public sealed class LeagueLeaderboardEntryData
{
    public int id;
    public bool isOwner;
    public int leagueScore;
    public User? user;
}

/// <summary>A league's place among the leagues.</summary>
public sealed class LeagueLeaderboardPlacementData
{
    public int placement;
    public LeagueData? league;
    public int change;
}

/// <summary>A league season and its prizes.</summary>
public sealed class LeagueSeasonsData
{
    public int id;
    public string? humanName;
    public string? displayName;
    public string? subText;
    public string? startDate;
    public string? endDate;
    public bool isOver;
    public bool isDeleted;
    public int type;
    public PayoutOptionData[] payoutOptions = [];
}

/// <summary>The league seasons now running.</summary>
public sealed class GetLeagueSeasonsData
{
    public LeagueSeasonsData[] seasons = [];
}

/// <summary>Something that happened in a league.</summary>
public sealed class LeagueFeedEventData
{
    public int id;
    public string? updated;
    public string? created;
    public string? message;
    public int type;
    public LeagueData? league;
    public ContestDetailsData? contest;
    public GenreData? genre;
    public User? poster;
}

/// <summary>A page of a league's feed.</summary>
public sealed class AllLeagueFeedData
{
    public LeagueFeedEventData[] feed = [];
}
