namespace Tunebrix.Protocol;

/// <summary>The contest feed as it arrives: one set for each content type, keyed by the type's number.</summary>
public sealed class ContentFeedData
{
    public OrderedDictionary<int, ContentFeedSet> feed = [];
}

/// <summary>The contests of one content type, with the weights that decide how often the type comes up.</summary>
public sealed class ContentFeedSet
{
    public ContentFeedType id;
    public float buildup;
    public float accumulation;
    public float preference;
    public bool usesItems = true;
    public int totalNew;
    public bool ignoreBuildupCap;
    public List<ContentFeedItem> items = [];

    public ContentFeedSet() { }

    public ContentFeedSet(ContentFeedType id) => this.id = id;

    public bool IsDelayedChallenge => id.IsDelayedChallenge();

    public bool IsInstantChallenge => id is ContentFeedType.IMMEDIATE_RESULTS;

    public bool IsChallenge => IsDelayedChallenge || IsInstantChallenge;

    public bool IsQuickPick => id.IsQuickPick();

    public ContentFeedSet AddItem(ContentFeedItem item)
    {
        items.Add(item);
        if (!item.participated)
            totalNew++;
        return this;
    }

    public ContentFeedSet AddItems(IEnumerable<ContentFeedItem> newItems)
    {
        foreach (var item in newItems)
            AddItem(item);
        return this;
    }
}

/// <summary>One contest in the feed: enough to rank and filter it before its card fetches the rest.</summary>
public sealed class ContentFeedItem
{
    public int id;
    public string? humanName = "";
    public float? preference = 0;
    public bool participated;
    public bool originalParticipatedState;
    public string? startTime = "";
    public string? endTime = "";
    public int durationType;
    public ContentFeedType resolveType;
    public ContestGroupDetailsData? mainContestGroup;
    public GenreContainerData[] contestGenres = [];

    public ContentFeedItem() { }

    public ContentFeedItem(int id) => this.id = id;

    public bool IsDelayedChallenge => resolveType.IsDelayedChallenge();

    public bool IsInstantChallenge => resolveType is ContentFeedType.IMMEDIATE_RESULTS;

    public bool IsQuickPick => resolveType.IsQuickPick();

    public bool IsTimedQuickPick => resolveType is ContentFeedType.QUICK_PICK_TIMER;

    public bool IsOutlink => resolveType is ContentFeedType.OUT_LINK;
}
