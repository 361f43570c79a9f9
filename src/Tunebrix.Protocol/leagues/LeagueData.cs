namespace Tunebrix.Protocol;

/// <summary>A league; <see cref="newest3"/> are its latest members.</summary>
public sealed class LeagueData
{
    public int id;
    public string? name;
    public string? description;
    public string? inviteCode;
    public int maxUsers;
    public LEAGUE_JOIN_TYPE joinOptions;
    public REWARD_STATUS rewardStatus;
    public int currentLevel;
    public int expToNextLevel;
    public int royalties;
    public int allTimeRoyalties;
    public int exp;
    public int allTimeExp;
    public string? profilePalette;
    public string? created;
    public string? updated;
    public int labelsInLeague;
    public Images? profileImage;
    public Images? backgroundImage;
    public LeagueTopPlayerData[] newest3 = [];
}

/// <summary>How a player gets into a league.</summary>
public enum LEAGUE_JOIN_TYPE
{
    INVITE_ONLY = 0,
    SHARE_CODE = 1,
    OPEN = 2,
}

/// <summary>Whether a league competes for the season's prizes.</summary>
public enum REWARD_STATUS
{
    UNOFFICIAL = 0,
    OFFICIAL = 1,
}

/// <summary>What a league's owner can edit; a null picture stays as it is.</summary>
public sealed class LeagueDetailsData
{
    public string? profilePalette;
    public string? name;
    public string? description;
    public LEAGUE_JOIN_TYPE joinOptions;
    public REWARD_STATUS rewardStatus;
    public ImageSubmissionData? profileImage;
    public ImageSubmissionData? backgroundImage;
}

/// <summary>Creates or updates a league.</summary>
public sealed class CreateLeagueRequestData
{
    public LeagueDetailsData? league;
}

/// <summary>The id of a new league.</summary>
public sealed class LeagueCreationCallbackData
{
    public int id;
}

/// <summary>Asks for the contests that count for leagues.</summary>
public sealed class LeagueContestRequestData
{
    public bool forLeagues;
}

/// <summary>Narrows a player search to a league.</summary>
public sealed class LeagueUserSearchData
{
    public int leagueId;
}
