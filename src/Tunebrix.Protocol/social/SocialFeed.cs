namespace Tunebrix.Protocol;

/// <summary>One player following another: <see cref="ownerUser"/> is the follower.</summary>
public sealed class FollowerResultData
{
    public User? followedUser;
    public User? ownerUser;
}

/// <summary>A page of a follow list, and the length of the whole list.</summary>
public sealed class AllFollowersData
{
    public int count;
    public FollowerResultData[] results = [];
}

/// <summary>One item of the social feed.</summary>
public sealed class SocialActivityData
{
    public User? poster;
    public int id;
    public string? message;
    public bool isDeleted;
    public bool wasAppGenerated;
    public string? updated;
    public string? created;
    public ContestEndedFeedData? contest;
    public DraftData? draftChallenge;
    public GenreData? genre;
    public LabelData? label;
    public ActivityType type;
}

/// <summary>What an item of the social feed tells of.</summary>
public enum ActivityType
{
    TO_USER,
    CONTEST_ENTER,
    CONTEST_ENDING,
    QUICK_PICK_PICK,
    TRENDING_LABEL,
    TRENDING_ARTIST,
    LABEL_CREATED,
    CONTEST_WON,
    CONTEST_OPEN,
    DRAFT_CHALLENGE_WON,
    DRAFT_OPEN = 13,
}

/// <summary>A page of the trending feed.</summary>
public sealed class UserActivityData
{
    public SocialActivityData[] feed = [];
}

/// <summary>A page of a social feed, with contests to mix in.</summary>
public sealed class SocialFeedData
{
    public ContestDetailsData[] contests = [];
    public SocialActivityData[] feed = [];
}

/// <summary>Asks for a page of a social feed.</summary>
public sealed class SocialFeedRequestData
{
    public int start;
}
