/*
 * Carries the request for a contest and its reply, in which a contest comes alone or with the
 * others of its group. The second constructor of GroupContestDetailsData turns a whole reply into
 * one group member, so a lone contest can take the same shape as a grouped one.
 */
namespace Tunebrix.Protocol;

/// <summary>Sent with the request for a contest: whether the rest of its group is wanted too.</summary>
public sealed class GetContestByIDRequestData
{
    public bool getGrouped = true;
}

/// <summary>A fetched contest; when it stands for a group, also the contests of that group.</summary>
public sealed class ContestByIDData
{
    public ContestDetailsData? contest;
    public SongDetailsData[] songs = [];
    public bool isGroup;
    public GroupContestDetailsData[] contests = [];
}

/// <summary>One contest of a group.</summary>
public sealed class GroupContestDetailsData
{
    public int id;
    public string? humanName;
    public string? description;
    public int cost;
    public int exp;
    public int type;
    public int prizeRules;
    public string? startTime;
    public string? endTime;
    public bool isDeleted;
    public ContentFeedType resolveType;
    public ContestUserStatus userStatus;
    public string? userStatusName;
    public bool resolved;
    public SongDetailsData[] contestSongs = [];
    public PayoutOptionsGroupData? payoutOptions;
    public Images? contestCover;
    public int numPicks = 1;
    public ContestGroupData[] contestGroups = [];
    public GenreContainerData[] contestGenres = [];
    public int numberOfEntries;
    public bool sponsored;
    public string? sponsoredText;
    public string? created;
    public string? updated;

    public GroupContestDetailsData() { }

    public GroupContestDetailsData(ContestByIDData fetched)
    {
        // Taken from the reply, because the contest's own contestSongs holds SongData, a different
        // type. This precedes the null check, so a reply without a contest still passes on its
        // songs, while id stays 0 and the other fields keep their defaults.
        contestSongs = fetched.songs;
        if (fetched.contest is not { } contest)
            return;

        id = contest.id;
        // The display texts are worked out once, here: with humanName "A" and inappTitle "B" the
        // name becomes "B". Later changes to the contest do not reach them.
        humanName = contest.DisplayTitle;
        description = contest.DisplayDescription;
        cost = contest.cost;
        exp = contest.exp;
        startTime = contest.startTime;
        endTime = contest.endTime;
        userStatus = contest.userStatus;
        resolved = contest.resolved;
        payoutOptions = contest.payoutOptions;
        // This array and the genres are shared with the fetched contest, so replacing an element
        // in one shows in the other.
        contestGroups = contest.contestGroups;
        contestGenres = contest.contestGenres;
        numberOfEntries = contest.numberOfEntries;
        sponsoredText = contest.sponsoredText;
    }
}
