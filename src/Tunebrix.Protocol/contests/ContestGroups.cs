namespace Tunebrix.Protocol;

/// <summary>Ties a contest to a group.</summary>
public sealed class ContestGroupData
{
    public int id;
    public string? created;
    public string? updated;
    public string? humanName;
    public string? displayName;
    public ContestGroupDetailsData? contestGroup;
}

/// <summary>A run of contests that share a leaderboard.</summary>
public sealed class ContestGroupDetailsData
{
    public int id;
    public string? humanName;
    public string? displayName;
    public string? subText;
    public Images? coverImage;
    public string? machineName;
    public bool isOver;
    public bool isDeleted;
    public string? startDate;
    public string? endDate;
    public LegalDetailsData? legal;
    public string? created;
    public string? updated;
}

/// <summary>A page of a group's leaderboard, with the signed-in player's position and score.</summary>
public sealed class ContestLeaderboardData
{
    public ContestLeaderboardEntryData[] entries = [];
    public int position;
    public int score;
}

/// <summary>One row of a group's leaderboard.</summary>
public sealed class ContestLeaderboardEntryData
{
    public int id;
    public int score;
    public int oldScore;
    public string? created;
    public string? updated;
    public User? user;
    public LabelData? label;
}

/// <summary>The reply to a request for a legal text.</summary>
public sealed class LegalData
{
    public LegalDetailsData? legal;
}

/// <summary>Terms that the player must accept before entering.</summary>
public sealed class LegalDetailsData
{
    public int id;
    public string? legalText;
    public int type;
    public string? created;
    public string? updated;
    public AgreementData[] agreements = [];
}

/// <summary>A player's acceptance of a legal text.</summary>
public sealed class AgreementData
{
    public int id;
    public string? ip;
    public string? created;
    public string? updated;
}
