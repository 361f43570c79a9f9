/*
 * Load requests the first contests, and a successful reply passes through ContestsCallback to
 * Setup, which fills a recycled list in two columns.
 */
namespace Tunebrix.Game;

/// <summary>The contests that are offered to leagues. No tab of the league page leads here.</summary>
public sealed class LeaguePlayScreen(Func<LeagueData?> league) : UIBase
{
    readonly LatestRequest latest = new();

    /// <summary>
    /// Each button receives the function and not a league, so the league can be looked up when it
    /// is needed.
    /// </summary>
    readonly RecyclingScroll scroll = new(() => new ContestButton { League = league })
    {
        Columns = 2,
        Placeholder = Kit.Notice(Glyph.Disc3, "No contests", "Contests for leagues appear here."),
    };

    public void Load() => APIManager.GetContestsForLeagues(latest.Guard<SocialFeedContestsData>(ContestsCallback), 0);

    public void Setup(SocialFeedContestsData d) => scroll.ShowItems(d.contests);

    public override void Cleanup()
    {
        latest.Drop();
        scroll.EmptyList();
    }

    protected override Node Build() => Kit.Page(scroll.Grow());

    /// <summary>
    /// A failed reply leaves the list as it stands.
    /// </summary>
    void ContestsCallback(Reply<SocialFeedContestsData> reply)
    {
        if (reply.Succeeded(out var offered))
            Setup(offered);
    }
}
