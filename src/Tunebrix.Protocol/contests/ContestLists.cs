namespace Tunebrix.Protocol;

/// <summary>A contest as a list carries it.</summary>
public sealed class ContestData
{
    public int id;
    public string? created;
    public string? updated;
    public ContestUserStatus userStatus;
    public string? userStatusName;
    public ContestDetailsData? contest;
}

/// <summary>A listed contest with its live numbers.</summary>
public sealed class ContestFullData
{
    public ContestData? staticData;
    public ContestDynamicaData? dynamicData;
}

/// <summary>The live numbers of a contest.</summary>
public sealed class ContestDynamicaData
{
    public int friends;
    public int dailyEntries;
    public int wordlwideEntries;
    public string? status;
    public string? source;
}

/// <summary>A page of contests with one in the spotlight.</summary>
public sealed class ContestFeedData
{
    public ContestFullData? spotlightContest;
    public ContestScrollData? suggestedContests;
    public ContestFullData[] allContests = [];
}

/// <summary>A titled strip of contests.</summary>
public sealed class ContestScrollData
{
    public string? title;
    public ContestData[] contests = [];
}

/// <summary>Asks for a window of the contest list.</summary>
public sealed class ContestFeedRequestData
{
    public int? start;
    public int? take;
    public int? forceType;
}

/// <summary>A contest's cover picture.</summary>
public sealed class ContestCoverData
{
    public int id;
    public int width;
    public int size;
    public int height;
    public string? url;
    public string? engine;
    public bool isDeleted;
    public string? created;
    public string? updated;
}

/// <summary>The open contests, with the quick picks apart.</summary>
public sealed class SocialFeedContestsData
{
    public ContestDetailsData[] quickpicks = [];
    public ContestDetailsData[] contests = [];
}

/// <summary>The contests that link to a web page.</summary>
public sealed class UserContestDetailsData
{
    public ContestDetailsData[] contests = [];
}

/// <summary>The contests that a search found.</summary>
public sealed class ContestSearchResults
{
    public ContestDetailsData[] contests = [];
}

/// <summary>The contests of one player.</summary>
public sealed class UserContestsData
{
    public ContestData[] contests = [];
}

/// <summary>The songs of a new player's first contest.</summary>
public sealed class FirstContestData
{
    public SongDetailsData[] songs = [];
}

/// <summary>The songs of a quick pick.</summary>
public sealed class QuickPickContestData
{
    public string? id;
    public SongData[] songs = [];
}
