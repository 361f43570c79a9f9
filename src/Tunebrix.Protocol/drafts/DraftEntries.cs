namespace Tunebrix.Protocol;

/// <summary>A player's entry in a draft.</summary>
public sealed class UserDraftData
{
    public int id;
    public int points;
    public bool hasRepicked;
    public DraftData? draftChallenge;
    public UserDraftArtistData[] artistPicks = [];
    public string? created;
    public string? updated;
}

/// <summary>A signed artist, with the points that wait to be collected.</summary>
public sealed class UserDraftArtistData
{
    public int id;
    public int pointsToGet;
    public string? lastGot;
    public string? diffFromLastGot;
    public string? maxDateFromLastGot;
    public DraftArtistData? artistToDraft;
}

/// <summary>A page of a label's draft entries.</summary>
public sealed class UserDraftEntriesData
{
    public UserDraftData[] entries = [];
}

/// <summary>The reply to a request for one entry.</summary>
public sealed class DraftPicksByIDData
{
    public UserDraftData? entry;
}

/// <summary>Asks for a label's draft entries.</summary>
public sealed class LabelDraftEntriesRequestData
{
    public bool all;
    public int labelId;
}

/// <summary>Joins a draft with the artists' own ids and what is left of the budget.</summary>
public sealed class DraftJoinRequestData
{
    public int[] artistIds = [];
    public int remaining;
}

/// <summary>Swaps signed artists, named by the ids of their <see cref="DraftArtistData"/>.</summary>
public sealed class DraftSwapRequestData
{
    public int[] artistsToRemove = [];
    public int[] artistsToAdd = [];
}

/// <summary>The player's passes and points after a swap.</summary>
public sealed class DraftSwapCallbackData
{
    public int draftTickets;
    public int pointsSpent;
    public int totalPoints;
}

/// <summary>The points just collected, and the entry's new total.</summary>
public sealed class DraftArtistCollectData
{
    public int allPoints;
    public int gained;
}
