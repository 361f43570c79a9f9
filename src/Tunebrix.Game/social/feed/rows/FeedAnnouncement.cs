namespace Tunebrix.Game;

/// <summary>A row of the social feed that no player posted: a line that says what has opened and when, over its tile.</summary>
public abstract class FeedAnnouncement<TTile>(Glyph glyph, string caption, TTile tile) : ScrollableItem<SocialActivityData>
    where TTile : ScrollableItem
{
    readonly Text timeText = Kit.Caption();

    protected TTile Tile => tile;

    public override void Cleanup()
    {
        base.Cleanup();
        tile.Cleanup();
    }

    protected override void Show(SocialActivityData data) =>
        (tile.Active, timeText.Value) = (true, TimeUtility.GetTimeElapsedMessageShort(data.updated));

    protected override Node Build() =>
        this.AsColumn(6).Pad(0, 4).With(
            Kit.Row(6, new Icon(glyph, 14, Theme.Accent), Kit.Tag(caption).Colored(Theme.Accent).Grow(), timeText).Pad(4, 0, 12, 0),
            tile);
}

/// <summary>Announces an open contest. Only an out-link's tile leads anywhere.</summary>
public class FeedContestElement(Glyph glyph, string caption, bool quiet = true)
    : FeedAnnouncement<ContestButton>(glyph, caption, new ContestButton { Quiet = quiet })
{
    protected override bool CanShow(SocialActivityData data) => data.contest is not null;

    protected override void Show(SocialActivityData data)
    {
        base.Show(data);
        if (data.contest is { } contest)
            Tile.Setup(contest);
    }
}

/// <summary>Announces a contest that links to a web page.</summary>
public sealed class FeedOutlinkElement() : FeedContestElement(Glyph.ExternalLink, "Worth a read", quiet: false);

/// <summary>Announces an open draft, by its season where it has one.</summary>
public sealed class FeedDraftElement() : FeedAnnouncement<DraftButton>(Glyph.Users, "Fantasy Contest", new DraftButton())
{
    protected override bool CanShow(SocialActivityData data) => data.draftChallenge is not null;

    protected override void Show(SocialActivityData data)
    {
        base.Show(data);
        if (data.draftChallenge?.season is { } season)
            Tile.Setup(season);
        else if (data.draftChallenge is { } draft)
            Tile.Setup(draft);
        Tile.linkToSeasonInstead = data.draftChallenge?.season is null;
        Tile.ShowHeader(false);
    }
}
