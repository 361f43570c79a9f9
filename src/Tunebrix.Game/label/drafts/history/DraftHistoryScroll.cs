namespace Tunebrix.Game;

/// <summary>A player's drafts as a list of cards: entries to collect from, seasons, past entries and titles between them.</summary>
public sealed class DraftHistoryScroll() : RecyclingScroll(
    () => new UserDraftEntryElement(), () => new UserDraftPicksElement(), () => new UserDraftInfoElement(), () => new ScrollTitleElement())
{
    readonly LatestRequest latest = new();

    /// <summary>The list as one section of a scrolling page.</summary>
    public static DraftHistoryScroll Section() => new()
    {
        Embedded = true,
        Inset = default,
        Spacing = 12,
        Placeholder = Kit.SectionNotice(Glyph.MicVocal, "No artists signed yet", "Enter a Fantasy season from Contests."),
    };

    /// <summary>Shows the signed-in player's running entries and, below them, the seasons that they have played in.</summary>
    public void Load()
    {
        ClearStatus();
        APIManager.GetLabelDraftChallengeEntries(latest.Guard<UserDraftEntriesData>(EntriesCallback), all: false);
    }

    void EntriesCallback(Reply<UserDraftEntriesData> reply)
    {
        if (reply.Succeeded(out var running) && APIManager.currentUser is { } player)
            APIManager.GetDraftSeasonsUserHasEntered(latest.Guard<UserDraftSeasonsData>(seasons => Show(running, seasons)), player.id);
        else
            ShowFailed(Load);
    }

    void Show(UserDraftEntriesData running, Reply<UserDraftSeasonsData> reply)
    {
        object[] seasons = reply.Data?.seasons is [_, ..] played ? ["FANTASY SEASONS", .. played] : [];
        ShowItems([.. running.entries, .. seasons]);
        if (!reply.IsSuccess)
            ShowFailed(Load);
    }
}
