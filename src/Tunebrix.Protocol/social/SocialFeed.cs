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
    public int type;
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
