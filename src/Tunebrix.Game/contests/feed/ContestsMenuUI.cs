/*
 * Runs the Contests tab around the feed, which does its own fetching and filtering in
 * soloContests. Showing the tab starts the feed, then requests the tournaments and the news.
 * Filter and fantasy presses are handed to soloContests, whose FilterChanged event comes back to
 * ShowActiveFilter, so the buttons follow the feed's state rather than the press. Header
 * subscriptions made in ShowBegin are undone in HideBegin.
 */
namespace Tunebrix.Game;

/// <summary>The Contests tab: the feed under its filters, the news ticker and the weekly tournaments.</summary>
public sealed partial class ContestsMenuUI : TabScreen
{
    const int TickerItems = 20;
    const float DrawerTime = 0.3f;

    /// <summary>
    /// Raw text of the last reply that was shown; an identical one is skipped, so the banners are
    /// not rebuilt.
    /// </summary>
    string? cachedLeaderboards;
    /// <summary>
    /// Flips as soon as the button is pressed, so during the animation it tells where the drawer is
    /// heading.
    /// </summary>
    bool filtersDisplayed;
    bool filtersAnimating;

    public static ContestsMenuUI instance => UIManager.instance.contests;

    /// <summary>The weekly tournaments that have not ended, the earliest first.</summary>
    public LeaderboardCardData[] leaderboardData { get; private set; } = [];

    public static void ShowWeeklyTutorialOnce() =>
        TutorialManager.ShowOnce(TutorialManager.Tutorial.WEEKLY_TOURNAMENT, Saved.WeeklyTutorial);

    public override void ShowBegin()
    {
        base.ShowBegin();
        soloContests.Show();
        SubscribeHeaders(true);
        APIManager.GetWeeklyLeaderboards(LeaderboardCallback);
        APIManager.GetNewsTicker(NewsTickerCallback, 0, TickerItems);
    }

    public override void ShowEnd()
    {
        base.ShowEnd();
        // A reward popup takes precedence; the tutorial then waits for another call.
        if (!UIManager.instance.dailyRewardPopup.Active && !UIManager.instance.welcomeRewardPopup.Active)
            ShowWeeklyTutorialOnce();
    }

    public override void HideBegin()
    {
        SubscribeHeaders(false);
        AudioManager.StopStream();
    }

    public override void Refresh()
    {
        soloContests.Refresh();
        APIManager.GetWeeklyLeaderboards(LeaderboardCallback);
    }

    public override void Reopen()
    {
        // Input comes back when the feed's reply arrives, in the callback of ContestsUI.Refresh.
        // If a refresh is already running, the callback of that one restores it.
        UIManager.InputEnabled = false;
        soloContests.Refresh();
        UIManager.HideActiveOverlays();
    }

    public override void Cleanup() => soloContests.Cleanup();

    public void SoloPressed()
    {
        soloContests.Show();
        header.collapse.ShowImmediate();
    }

    public void FantasyPressed()
    {
        if (soloContests.ShowsFantasy)
            ShowAllContests();
        else
            soloContests.ShowFantasy();
    }

    public void ToggleFilterPressed()
    {
        // A press during the slide is dropped, since the running animation reads filtersDisplayed
        // at each step and would jump if it flipped.
        if (filtersAnimating)
            return;
        (filtersAnimating, filtersDisplayed) = (true, !filtersDisplayed);
        filterButton.Glyph = filtersDisplayed ? Glyph.X : Glyph.SlidersHorizontal;
        this.Animate(DrawerTime, t => PoseDrawer(filtersDisplayed ? t : 1 - t)).Then(() => filtersAnimating = false);
        // Closing the drawer also clears the filter, and leaves the fantasy seasons if they are on
        // show, so no hidden filter stays in force.
        if (!filtersDisplayed)
            ShowAllContests();
    }

    public void FilterButtonPressed(int index) => soloContests.SlidingFilterPressed(index);

    protected override void Awake()
    {
        base.Awake();
        filterTabs.OnTab(FilterButtonPressed);
        // Subscribed once here, before filters change, so that a filter set from code also updates
        // the tabs.
        soloContests.FilterChanged += ShowActiveFilter;
        soloContests.allContestScroll.OnPull(Refresh);
    }

    void SubscribeHeaders(bool subscribe)
    {
        UIManager.SubscribeHeader(header.collapse, subscribe);
        UIManager.SubscribeHeader(weeklyContestGroup.Header, subscribe);
    }

    /// <summary>
    /// ALL stays ALL even when it is already active, so unlike the other filters this one does not
    /// toggle.
    /// </summary>
    void ShowAllContests() => soloContests.SlidingFilterPressed((int)ContestsUI.SlidingFilters.ALL);

    void ShowActiveFilter()
    {
        // With fantasy on show, currentTab can hold 4, which is also HIPHOP. Passing ALL, which is
        // -1 and no tab's place, keeps Hip-Hop from lighting up.
        filterTabs.HighlightTab((int)(soloContests.ShowsFantasy ? ContestsUI.SlidingFilters.ALL : soloContests.currentTab));
        fantasyButton.Look = soloContests.ShowsFantasy ? ButtonLook.Primary : ButtonLook.Glass;
    }

    void LeaderboardCallback(Reply<AllLeaderboardsData> reply)
    {
        // A failed reply leaves both the banners and the cached text as they were, so the next
        // good reply is still compared with what is on show.
        if (reply.Text == cachedLeaderboards || !reply.Succeeded(out var data))
            return;
        cachedLeaderboards = reply.Text;
        leaderboardData =
        [
            .. data.leaderboards
                .Where(board => board.IsWeekly && !TimeUtility.HasTimeBeenReached(board.end))
                .OrderBy(board => TimeUtility.GetTime(board.start)),
        ];
        weeklyContestGroup.Active = leaderboardData.Length > 0;
        weeklyContestGroup.ShowItems(leaderboardData);
    }

    void NewsTickerCallback(Reply<NewsFeedData> reply) => ticker.ShowItems(reply.Data?.feed);
}
