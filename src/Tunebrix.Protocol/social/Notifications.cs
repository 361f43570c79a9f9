namespace Tunebrix.Protocol;

/// <summary>What has happened since the last poll.</summary>
public sealed class AllNotificationsData
{
    public FollowerNotificationData[] followers = [];
    public ContestNotificationData[] contests = [];
    public WeeklyContestNotificationData[] weeklyleaderboards = [];
}

/// <summary>A new follower.</summary>
public sealed class FollowerNotificationData
{
    public int id;
    public User? ownerUser;
}

/// <summary>A contest of the player's that has been resolved.</summary>
public sealed class ContestNotificationData
{
    public int id;
    public int place;
    public bool won;
    public bool contestOver;
    public int expGained;
    public int royaltiesGained;
    public string? created;
    public ContestDetailsData? contest;
}

/// <summary>A weekly tournament that has ended, and the player's place in it.</summary>
public sealed class WeeklyContestNotificationData
{
    public int id;
    public int place;
    public LeaderboardCardData? weeklyLeaderboard;
    public LeaderboardCardPlacementData? weeklyLeaderboardEntry;
}

/// <summary>The ids that a push message carries.</summary>
public sealed class PushData
{
    public int contestId;
    public int draftId;
}
