namespace Tunebrix.Game;

/// <summary>One entry of the feed. It has no item when the set itself is the entry, and no set when the feed is exhausted.</summary>
public readonly record struct ContentFeedPair(ContentFeedSet? set, ContentFeedItem? item);

/// <summary>How strong a claim a set has to the next place in the feed.</summary>
public sealed record ContentFeedSetRank(int setIndex, float value);

/// <summary>The same for an item within its set; <paramref name="itemID"/> is its place there, not a contest's id.</summary>
public sealed record ContentFeedItemRank(int itemID, float value);

/// <summary>How old a contest is, as far as its rank cares.</summary>
public static class ContentFeedAge
{
    public const float FreshHours = 24;

    /// <summary>The hours since its start, from 0 to <see cref="FreshHours"/>.</summary>
    public static float GetNormalizedCreationDate(this ContentFeedItem item) =>
        Math.Clamp((float)TimeUtility.GetTimeSince(item.startTime).TotalHours, 0, FreshHours);
}
