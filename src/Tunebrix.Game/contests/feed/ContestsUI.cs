/*
 * Fetches the feed, keeps the last good reply in feedData, and fills the list from it through
 * ContentFeedAlgorithm. A reply or a new filter leads to ClearAndDisplayScroll, which resets the
 * algorithm, pulls the first entries and fades the list in; the list then asks RetrieveItems for
 * one more at a time. Pulling marks items as used inside feedData itself, so the algorithm has to
 * be reloaded before each new deal. While fantasy seasons are on show, feed replies are stored but
 * not displayed.
 */
namespace Tunebrix.Game;

/// <summary>The feed of the Contests screen: ranked cards, fetched once and dealt out one by one as the player nears the end.</summary>
public sealed partial class ContestsUI : UIBase
{
    const int FirstEntries = 5;
    const int SongTutorialPlace = 4;
    const float FadeTime = 0.25f;

    /// <summary>A set without items never runs out, so this many pulls of such sets count as the end of the feed.</summary>
    const int MostSetOnlyPulls = 50;

    /// <summary>The loading overlay holds input through a change of filter, but shows only if that takes longer than its fades.</summary>
    const float LoadingPatience = 1;

    readonly ContentFeedAlgorithm algorithm = new();
    readonly LatestRequest seasonsRequest = new();
    /// <summary>
    /// Null until a first reply succeeds; later failures leave it in place, so the old feed stays
    /// playable.
    /// </summary>
    ContentFeedData? feedData;
    Tween? fade;
    bool refreshing;

    public override void Show()
    {
        base.Show();
        UIManager.ShowUniversalNav(true);
        UIManager.SetActiveScroll(scrollRect);
        refreshing = false;
        // Reopening drops the filter but stays on the fantasy seasons if they were on show.
        SetFilter(SlidingFilters.ALL, ShowsFantasy);
        if (feedData is not null || ShowsFantasy)
            return;

        scrollEnd.Active = false;
        allContestScroll.ShowLoading();
        APIManager.GetContestFeed(ContentFeedCallback);
    }

    public override void Refresh()
    {
        if (refreshing)
            return;
        refreshing = true;
        AudioManager.StopStream();
        // Rows or the end note stay visible during a refresh; only a blank list gets the loading
        // state.
        if (allContestScroll.Data.Count > 0 || scrollEnd.Active)
            allContestScroll.BeginRefresh();
        else
            allContestScroll.ShowLoading();

        if (ShowsFantasy)
            RequestSeasons();
        // Requested even when the seasons are on show, so that leaving them deals from a recent
        // feed.
        APIManager.GetContestFeed(reply =>
        {
            // Cleared before the reply is handled, because FadeIn would otherwise take an empty
            // result for one still loading and show the loading state.
            refreshing = false;
            ContentFeedCallback(reply);
            allContestScroll.CompleteRefresh();
            UIManager.InputEnabled = true;
        });
    }

    public override void Cleanup() => EmptyList();

    public void ContentFeedCallback(Reply<ContentFeedData> reply)
    {
        if (reply.Succeeded(out var data))
        {
            feedData = data;
            LoadAlgorithm(data, setParticipated: true);
        }
        if (ShowsFantasy)
            return;
        if (reply.IsSuccess)
            ClearAndDisplayScroll();
        else if (feedData is null)
            allContestScroll.ShowFailed(Refresh);
    }

    public void ContestButtonPressed(ContestButton button)
    {
        if (button.Data is { } contest)
            UIManager.instance.contestPopup.Show(contest);
    }

    public void LeaderboardPressed() => UIManager.ShowScreen(UIManager.Screens.LEADERBOARDS, true);

    protected override void Awake()
    {
        base.Awake();
        allContestScroll.OnItemSetup += ItemSetup;
        scrollRect.SetCallbacks(SwipeForwardCallback, SwipeBackCallback, ReleaseDragCallback, UpdateDragCallback);
        mainTabs.OnTab(CategoryPressed);
        mainTabs.HighlightTab(AllCategory);
        subTabs.OnTab(SubFilterPressed);
    }

    void LoadAlgorithm(ContentFeedData data, bool setParticipated)
    {
        // SetFromContentFeedData appends, so without this each reload would add the same sets
        // again.
        algorithm.sets.Clear();
        algorithm.SetFromContentFeedData(data, setParticipated);
    }

    void ClearAndDisplayScroll()
    {
        EmptyList();
        if (feedData is null)
        {
            Refresh();
        }
        else
        {
            // False, because the flags now carry the marks of earlier pulls. True would record
            // those as the backend's own, and contests already dealt would be missing under the
            // next filter.
            LoadAlgorithm(feedData, setParticipated: false);
            RetrieveItems(FirstEntries);
        }
        AudioManager.StopStream();
        FadeIn();
    }

    void EmptyList()
    {
        cardTween?.Kill();
        // ScrollToCard switches scrolling off until its tween ends; with that tween killed, it has
        // to be switched on here.
        EnableScroll(true);
        allContestScroll.EmptyList();
        (selectedEntry, scrollEnd.Active, scrollIndicatorArrow.Active) = (null, false, false);
        // Another screen may own the active scroll by now, and its position must be left alone.
        if (UIManager.ActiveScroll == scrollRect)
            UIManager.ResetScroll();
    }

    void RetrieveItems(int count)
    {
        // PullItems is lazy, so Take stops it after the last entry needed and the rest of the feed
        // keeps its ranking for the next call.
        List<object> entries = [.. PullItems().Take(count)];
        if (entries.Count == 0)
        {
            ShowEndOfFeed();
            // No callback for more is handed over on this path, so retrieval ends until the list
            // is filled again.
            return;
        }

        if (!Saved.WelcomeSeen.Load())
        {
            Saved.WelcomeSeen.Save(true);
            entries.Insert(0, WelcomeContestCard.Entry);
            // Counted after the welcome card went in: five contests make six entries and the
            // tutorial lands at place 4, while a single contest makes two and puts it at the end.
            entries.Insert(Math.Min(SongTutorialPlace, entries.Count), SongTutorialContestButton.Entry);
        }
        allContestScroll.ShowAdditionalItems(entries, () => RetrieveItems(1));
    }

    /// <summary>What the filter rejects is used up all the same. No row shows a set without items, so that only takes its turn.</summary>
    IEnumerable<ContentFeedItem> PullItems()
    {
        var setOnlyPulls = 0;
        // An exhausted feed gives a pair whose set is null, which fails the pattern and ends the
        // loop.
        while (setOnlyPulls < MostSetOnlyPulls && algorithm.GetNextItem() is ({ } set, var item))
        {
            // An item resets the count even if the filter rejects it, so only an unbroken run of
            // set-only pulls ends the feed.
            setOnlyPulls = item is null ? setOnlyPulls + 1 : 0;
            if (setOnlyPulls == 1)
                Log.Info($"- Feed pulled (set only): {set.id}");
            if (item is not null && PassesFilter(set, item))
                yield return item;
        }
        Log.Info("- No item found!");
    }

    void ShowEndOfFeed()
    {
        var empty = allContestScroll.Data.Count == 0;
        endTitle.Value = empty ? "Nothing to play here" : "You're all caught up";
        endText.Value = empty ? "Try another filter, or pull down to look again." : "Tap Contests to look for new ones.";
        (scrollEnd.Active, allContestScroll.Footer.Flex) = (true, empty ? 1 : 0);
    }

    void FadeOut(Action then)
    {
        transitionFader.BlocksPointer = allContestScroll.DisplayBlocked = true;
        UIManager.ShowLoading(true, LoadingPatience);
        // Two fades running at once would pull the veil in opposite directions.
        fade?.Kill();
        // The list is changed only under the full veil, so the swap is not seen.
        fade = transitionFader.FadeTo(1, FadeTime).Then(then);
    }

    void FadeIn()
    {
        transitionFader.BlocksPointer = allContestScroll.DisplayBlocked = false;
        // Set before the fade, because SelectedRow looks the row up by this entry when the fade
        // ends.
        selectedEntry = allContestScroll.Data.FirstOrDefault();
        // An empty list during a refresh means that the contests are still to come.
        if (allContestScroll.Data.Count == 0 && refreshing)
            allContestScroll.ShowLoading();
        fade?.Kill();
        fade = transitionFader.FadeTo(0, FadeTime).After(FadeTime).Then(() =>
        {
            UIManager.ShowLoading(false);
            if (SelectedRow is { } row)
                allContestScroll.FocusOnItem(row, animated: false);
        });
    }
}
