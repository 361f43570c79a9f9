namespace Tunebrix.Game;

/// <summary>The list of activities in the social feed, with a kind of row for each kind of activity.</summary>
public sealed class FeedActivityLayout : RecyclingScroll
{
    public FeedActivityLayout() : base(
        () => new FeedElement(),
        () => new FeedContestActivityElement(),
        () => new FeedContestActivityElement(),
        () => new FeedQuickPickActivityElement(),
        () => new FeedContestElement(Glyph.Disc3, "New contest"),
        () => new FeedContestElement(Glyph.Zap, "New quick pick"),
        () => new FeedOutlinkElement(),
        () => new FeedDraftElement())
    {
        PoolSize = 3;
        Placeholder = Kit.Notice(Glyph.TrendingUp, "All quiet", "What other labels are up to appears here.");
    }

    /// <summary>The rows, in the order in which the constructor lists them.</summary>
    enum Template
    {
        Message,
        ContestEntered,
        ContestEnding,
        QuickPickMade,
        OpenContest,
        OpenQuickPick,
        Outlink,
        OpenDraft,
    }

    /// <summary>A new list leaves out the contests that are not open to the player; later pages are shown whole.</summary>
    public override void ShowItems(IEnumerable<object?> entries, Action? endReached = null, Action? startReached = null) =>
        base.ShowItems(
            entries.Where(entry => entry is not SocialActivityData { contest.userStatus: not ContestUserStatus.OPEN }),
            endReached,
            startReached);

    protected override int GetPrefabIndexForData(object entry) => (int)((entry as SocialActivityData) switch
    {
        { type: ActivityType.CONTEST_ENTER } => Template.ContestEntered,
        { type: ActivityType.CONTEST_ENDING } => Template.ContestEnding,
        { type: ActivityType.QUICK_PICK_PICK } => Template.QuickPickMade,
        { type: ActivityType.CONTEST_OPEN, contest.outLink.Length: > 0 } => Template.Outlink,
        { type: ActivityType.CONTEST_OPEN, contest.contestSongs.Length: 2 } => Template.OpenQuickPick,
        { type: ActivityType.CONTEST_OPEN } => Template.OpenContest,
        { type: ActivityType.DRAFT_OPEN } => Template.OpenDraft,
        _ => Template.Message,
    });
}
