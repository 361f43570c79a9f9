/*
 * Fills the History tab with a player's challenges or quick picks, a page at a time, and sets the
 * statistics above them. ShowHistoryTab picks the panel, empties both and starts the load, and
 * challenge pages pass through WithHeadings on their way to the list. Statistics come separately
 * through LoadStats and are kept with their user id until that player is on show.
 */
namespace Tunebrix.Game;

// The History tab: challenges and quick picks, each under its statistics.
partial class HomeUI
{
    const string EndingSoon = "ENDING SOON";
    const string PastChallenges = "PAST CHALLENGES";

    readonly LatestRequest statsRequest = new();
    Action? viewedHistoryAction;

    /// <summary>The statistics may arrive before the player whom they belong to.</summary>
    (int UserId, AllChallengeStatsData? Stats) statsData;

    /// <summary>
    /// The values double as tab positions, so their order has to match the captions given to
    /// historyFilterTabs.
    /// </summary>
    public enum HistoryTabs
    {
        CHALLENGES,
        QUICKPICKS,
    }

    /// <summary>The action runs once, when the page has next been shown or a history is opened.</summary>
    public void SubscribeViewHistoryEvent(Action a) => viewedHistoryAction += a;

    public void HistoryTabPressed()
    {
        ShowTab(Tabs.HISTORY);
        ShowHistoryTab(HistoryTabs.CHALLENGES);
    }

    public void ChallengesPressed() => ShowHistoryTab(HistoryTabs.CHALLENGES);

    public void QuickPicksPressed() => ShowHistoryTab(HistoryTabs.QUICKPICKS);

    public void ShowHistoryTab(HistoryTabs h)
    {
        if (CurrentUser is not { id: var userId })
            return;

        var ofChallenges = h == HistoryTabs.CHALLENGES;
        historyFilterTabs.HighlightTab((int)h);
        (challenges.Active, quickPicks.Active) = (ofChallenges, !ofChallenges);
        // Besides dropping old rows, this makes WithHeadings see an empty list for the first page,
        // which is how it knows to start the headings afresh.
        ClearHistory();
        (ofChallenges ? challenges : quickPicks).Load(
            (start, done) => APIManager.GetUserHistories(done, ofChallenges ? "contests" : "quickpicks", start, userId, Pager.PageSize),
            page => ofChallenges ? WithHeadings(page.history) : page.history);
        Callbacks.RunOnce(ref viewedHistoryAction);
    }

    public void LoadStats(int userId) =>
        APIManager.AllUserStats(statsRequest.Guard<AllChallengeStatsData>(reply => ChallengeStatsCallback(userId, reply)), userId);

    void HistoryFilterPressed(int tab)
    {
        if (tab == (int)HistoryTabs.CHALLENGES)
            ChallengesPressed();
        else
            QuickPicksPressed();
    }

    void ChallengeStatsCallback(int userId, Reply<AllChallengeStatsData> reply)
    {
        if (!reply.Succeeded(out var stats))
            return;

        // Stored even if another player is on show, since Setup calls ShowStats once the right one
        // has arrived.
        statsData = (userId, stats);
        if (userId == CurrentUser?.id)
            ShowStats();
    }

    void ShowStats()
    {
        // Statistics of a different player count as none, so the panels are given null instead of
        // someone else's figures.
        var stats = statsData.UserId == CurrentUser?.id ? statsData.Stats : null;
        challenges.statsDisplay.SetStats(stats?.contests);
        quickPicks.statsDisplay.SetStats(stats?.quickpicks);
    }

    void ClearHistory()
    {
        challenges.Clear();
        quickPicks.Clear();
    }

    List<object> WithHeadings(ContestHistoryData[] page)
    {
        List<object> entries = [.. page];
        var shown = challenges.scroll.Data;
        // Gives -1 if the page has no resolved entry; an entry without a contest counts as
        // unresolved. The headings rely on unresolved entries coming first.
        var firstResolved = Array.FindIndex(page, entry => entry.contest is { resolved: true });
        if (firstResolved >= 0 && !shown.Contains(PastChallenges))
            entries.Insert(firstResolved, PastChallenges);
        // Inserted second, as it would shift the index used above. A first page of open, open,
        // resolved becomes ENDING SOON, open, open, PAST CHALLENGES, resolved; one that begins
        // with a resolved entry gets only PAST CHALLENGES.
        if (shown.Count == 0 && page.Length > 0 && firstResolved != 0)
            entries.Insert(0, EndingSoon);
        return entries;
    }
}
