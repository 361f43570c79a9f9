namespace Tunebrix.Protocol;

/// <summary>A board as a card: its top entries and the signed-in player's own.</summary>
public sealed class LeaderboardCardData
{
    public int id;
    public string? tag;
    public string? title;
    public string? subTitle;
    public string? prizeName;
    public string? description;
    public ContestGroupData? contestGroup;
    public DraftData? draftChallenge;
    public DraftSeasonData? season;
    public string? start;
    public string? end;
    public LeaderboardCardPlacementData[] entries = [];
    public LeaderboardCardPlacementData? userPos;
    public Images? imageA;
    public Images? imageB;
    public Images? imageC;
    public Images? imageD;

    public LeaderboardCardData() { }

    /// <summary>A shallow copy: the entries and nested records are shared.</summary>
    public LeaderboardCardData(LeaderboardCardData other)
    {
        (id, tag, title, subTitle) = (other.id, other.tag, other.title, other.subTitle);
        (prizeName, description) = (other.prizeName, other.description);
        (contestGroup, draftChallenge, season) = (other.contestGroup, other.draftChallenge, other.season);
        (start, end, entries, userPos) = (other.start, other.end, other.entries, other.userPos);
        (imageA, imageB, imageC, imageD) = (other.imageA, other.imageB, other.imageC, other.imageD);
    }
}

/// <summary>One ranked entry. Positions count from 1; a last position of 0 means none.</summary>
public sealed class LeaderboardCardPlacementData
{
    public int id;
    public int score;
    public int curPosition;
    public int lastPosition;
    public int oldScore;
    public LabelData? label;
}

/// <summary>A list of boards.</summary>
public sealed class AllLeaderboardsData
{
    public LeaderboardCardData[] leaderboards = [];
}

/// <summary>The board of a weekly tournament.</summary>
public sealed class WeeklyLeaderboardData
{
    public LeaderboardCardData? leaderboard;
}

/// <summary>Names a weekly tournament.</summary>
public sealed class WeeklyContestData
{
    public int id;
}
