using static Tunebrix.Protocol.ContentFeedType;

namespace Tunebrix.Game;

/// <summary>
/// Interleaves the sets of the feed, one entry at a time. Every pull builds all sets up a little,
/// so that a kind of contest which has not come for a while climbs back to the top.
/// </summary>
public sealed class ContentFeedAlgorithm
{
    const float Unavailable = -1;
    const float BuildupCap = 1;
    const float SetPreferenceWeight = 0.5f;
    const float ItemPreferenceWeight = 3;

    /// <summary>The very objects of the reply: pulling entries changes them.</summary>
    public readonly List<ContentFeedSet> sets = [];

    /// <param name="data">Its sets are appended to those there are.</param>
    /// <param name="setParticipated">True for a fresh reply, whose flags are still the backend's.</param>
    public void SetFromContentFeedData(ContentFeedData data, bool setParticipated)
    {
        foreach (var (key, set) in data.feed.Where(entry => entry.Value is not null))
        {
            set.id = (ContentFeedType)key;
            sets.Add(set);
        }
        if (setParticipated)
            SetupDefaultParticipatedStatus();
        PrepareSets();
    }

    public void PrepareSets()
    {
        FixUnsetAccumulationValues();
        ResetParticipatedStatus();
    }

    public void FixUnsetAccumulationValues()
    {
        foreach (var set in sets.Where(set => set is { accumulation: 0, preference: 0 }))
            (set.accumulation, set.preference) = DefaultWeights(set.id);
    }

    public void ResetParticipatedStatus()
    {
        foreach (var set in sets)
        {
            set.items.ForEach(item => item.participated = item.originalParticipatedState);
            (set.buildup, set.totalNew) = (0, set.items.Count(item => !item.participated));
        }
    }

    public void SetupDefaultParticipatedStatus()
    {
        foreach (var item in sets.SelectMany(set => set.items))
            item.originalParticipatedState = item.participated;
    }

    public ContentFeedPair GetNextItem()
    {
        if (GetTopRankedSet() is not { value: > 0 } top)
            return default;

        var set = sets[top.setIndex];
        UseSet(set);
        if (!set.usesItems || GetTopRankedItem(set) is not { } best)
            return new ContentFeedPair(set, null);

        UseItem(set.items[best.itemID]);
        return new ContentFeedPair(set, set.items[best.itemID]);
    }

    public List<ContentFeedSetRank> RankSets() => [.. sets.Select((set, index) => new ContentFeedSetRank(index, GetSetRank(set)))];

    public ContentFeedSetRank? GetTopRankedSet() => RankSets().MaxBy(rank => rank.value);

    public static float GetSetRank(ContentFeedSet set) =>
        set is { usesItems: true, totalNew: 0 } ? Unavailable : set.buildup + SetPreferenceWeight * set.preference;

    public void UseSet(ContentFeedSet set)
    {
        Accumulate();
        if (set.usesItems)
            set.totalNew--;
        set.buildup = 0;
    }

    public void Accumulate()
    {
        foreach (var set in sets)
            set.buildup = Math.Min(set.buildup + set.accumulation, set.ignoreBuildupCap ? float.MaxValue : BuildupCap);
    }

    public static List<ContentFeedItemRank> RankItems(ContentFeedSet set) =>
        [.. set.items.Select((item, index) => new ContentFeedItemRank(index, GetItemRank(item)))];

    /// <summary>A negative preference can rank a new item below the used ones, which still must not come again.</summary>
    public static ContentFeedItemRank? GetTopRankedItem(ContentFeedSet set) =>
        RankItems(set).Where(rank => !set.items[rank.itemID].participated).MaxBy(rank => rank.value);

    public static float GetItemRank(ContentFeedItem item) => item.participated
        ? Unavailable
        : 1 - item.GetNormalizedCreationDate() / ContentFeedAge.FreshHours + ItemPreferenceWeight * (item.preference ?? 0);

    public static void UseItem(ContentFeedItem item) => item.participated = true;

    static (float Accumulation, float Preference) DefaultWeights(ContentFeedType type) => type switch
    {
        ONE_OF_FIVE or THREE_OF_FIVE or CROWD_FAVORITE or SONG_SELECT => (0.2f, 0.4f),
        QUICK_PICK or QUICK_PICK_SELECT or QUICK_PICK_TIMER => (0.2f, 0.4f),
        OUT_LINK => (0.6f, 0.3f),
        IMMEDIATE_RESULTS => (0.4f, 0.6f),
        GROUP => (0.2f, 0.3f),
        FANTASY_CONTEST => (0.15f, 0.5f),
        AD => (0.2f, 0),
        _ => (0, 0),
    };
}
