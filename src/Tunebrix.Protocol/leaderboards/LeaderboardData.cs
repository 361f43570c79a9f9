namespace Tunebrix.Protocol;

/// <summary>A page of a board; <see cref="rank"/> is the signed-in player's own placement.</summary>
public sealed class LeaderboardData
{
    public LeaderboardIDData? leaderboard;
    public LeaderboardCardPlacementData[] entries = [];
    public LeaderboardCardPlacementData? rank;
    public Images? imageA;
    public Images? imageB;
    public Images? imageC;
    public Images? imageD;
}

/// <summary>Which board a page belongs to.</summary>
public sealed class LeaderboardIDData
{
    public int id;
    public string? tag;
    public string? title;
    public string? description;
}

/// <summary>A player's place and how it has moved.</summary>
public sealed class LeaderboardPlacementData
{
    public PlayerData? player;
    public int placement;
    public int value;
    public int change;
}

/// <summary>A place on a named ranking.</summary>
public sealed class RankData
{
    public string? id;
    public string? title;
    public int place;
    public int value;
}

/// <summary>A bare rank.</summary>
public sealed class SimpleRankData
{
    public int rank;
}
