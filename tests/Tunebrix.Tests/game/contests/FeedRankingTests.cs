/*
 * Checks the order in which the feed algorithm hands out items from several sets. Load wraps the
 * sets in feed data and gives it to the algorithm, and PullAll then draws until no item is left.
 * Drawing uses items up, so a second round needs the algorithm to be rebuilt from data.
 */
using static Tunebrix.Protocol.ContentFeedType;

namespace Tunebrix.Tests;

public sealed class FeedRankingTests : IDisposable
{
    readonly Driver game = new();
    readonly ContentFeedAlgorithm algorithm = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void SetsTakeTurnsByTheirDefaultWeights()
    {
        // 42 is no known feed type, so the item of this set must never come out, and it must not
        // disturb the others.
        var unknown = new ContentFeedSet((ContentFeedType)42).AddItem(Item(9));
        Load(Set(ONE_OF_FIVE, Item(1), Item(2, hoursOld: 1)), Set(IMMEDIATE_RESULTS, Item(7), Item(8, hoursOld: 1)), unknown);

        Assert.Equal([7, 1, 8, 2], PullAll());
    }

    [Fact]
    public void ItemsComeByFreshnessAndPreferenceAndOnlyOnce()
    {
        Load(Set(QUICK_PICK,
            Item(1, hoursOld: 30), Item(2, hoursOld: 10), Item(3, hoursOld: 0.5f), Item(4, hoursOld: 30, preference: 1),
            Item(5, preference: -2), Item(6, hoursOld: -5)));

        // Items 4 and 1 are equally old, but preference lifts 4 to the front. Item 6, which starts
        // in the future, counts as freshest, and the negative preference puts 5 last despite its
        // age of zero.
        Assert.Equal([4, 6, 3, 2, 1, 5], PullAll());
    }

    [Fact]
    public void ARebuildRestoresExactlyTheBackendsFlags()
    {
        // Item 1 is marked as participated by the data itself, so it stays out both times. Item 2
        // is used up by the first pull and has to return after the rebuild from the same object.
        var set = Set(ONE_OF_FIVE, new ContentFeedItem(1) { participated = true }, Item(2));
        (set.totalNew, set.buildup) = (40, -9);
        var data = Load(set);
        Assert.Equal([2], PullAll());

        algorithm.sets.Clear();
        algorithm.SetFromContentFeedData(data, setParticipated: false);
        Assert.Equal([2], PullAll());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1.4)]
    public void BuildupStopsAtOneUnlessTheSetIgnoresTheCap(bool ignoresCap, float buildup)
    {
        var advert = new ContentFeedSet(AD) { usesItems = false, ignoreBuildupCap = ignoresCap };
        Load(advert);
        Assert.Equal(default, algorithm.GetNextItem());

        // Seven steps reach 1.4 without the cap, which fits 0.2 a step, and stop at 1 with it.
        // Before them the set is not ready and nothing is returned.
        for (var pull = 0; pull < 7; pull++)
            algorithm.Accumulate();
        Assert.Equal(buildup, advert.buildup, 0.001);
        Assert.Equal(new ContentFeedPair(advert, null), algorithm.GetNextItem());
    }

    static ContentFeedSet Set(ContentFeedType type, params ContentFeedItem[] items) => new ContentFeedSet(type).AddItems(items);

    static ContentFeedItem Item(int id, float hoursOld = 0, float? preference = null) =>
        new(id) { startTime = TimeUtility.Now.AddHours(-hoursOld).ToString("O"), preference = preference };

    ContentFeedData Load(params ContentFeedSet[] sets)
    {
        var data = new ContentFeedData { feed = new(sets.Select(set => KeyValuePair.Create((int)set.id, set))) };
        algorithm.SetFromContentFeedData(data, setParticipated: true);
        return data;
    }

    /// <summary>
    /// Stops at the first pair without an item, so it suits sets that use items.
    /// </summary>
    List<int> PullAll()
    {
        List<int> ids = [];
        while (algorithm.GetNextItem().item is { } item)
            ids.Add(item.id);
        return ids;
    }
}
