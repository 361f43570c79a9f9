namespace Tunebrix.Protocol;

/// <summary>Enters a contest, with one multiplier for each song.</summary>
public sealed class ContestSubmitPicksData
{
    public int[] songIds = [];
    public float[] multis = [];
    public int labelId;
}

/// <summary>What a quick pick won.</summary>
public sealed class QuickPickResultData
{
    public bool isWinner;
    public int royalties;
    public int exp;
}

/// <summary>A resolved contest: its songs in ranking order, and the player's entry.</summary>
public sealed class ContestSongLeaderboardData
{
    public ContestSongResultData[] resolves = [];
    public ContestUserEntryData? userEntry;
}

/// <summary>How one song did.</summary>
public sealed class ContestSongResultData
{
    public int id;
    public int royalties;
    public int exp;
    public int entries;
    public int allEntries;
    public int amount;
    public int place;
    public SongDetailsData? song;
}

/// <summary>The songs that a player picked.</summary>
public sealed class ContestUserEntryData
{
    public int id;
    public string? created;
    public string? updated;
    public SongData[] selectedSongs = [];
}

/// <summary>What one resolved contest paid the player.</summary>
public sealed class ContestResultData
{
    public int id;
    public int expGained;
    public int royaltiesGained;
    public bool isDeleted;
    public ContestDetailsData? contest;
}

/// <summary>The reply to the poll for results.</summary>
public sealed class UserContestResultsData
{
    public ContestResultData[] contestResults = [];
}

/// <summary>The reward of a contest and the placing it led to.</summary>
public sealed class ContestRewardData
{
    public int royalties;
    public int xp;
    public int leaderboardPlacement;
}

/// <summary>One past entry and its outcome.</summary>
public sealed class ContestHistoryData
{
    public int id;
    public bool won;
    public bool contestOver;
    public int place;
    public int royaltiesGained;
    public int expGained;
    public ContestDetailsData? contest;
    public ContestUserEntryData? entry;
}

/// <summary>A page of a player's past entries.</summary>
public sealed class ContestHistoryResult
{
    public ContestHistoryData[] history = [];
}
