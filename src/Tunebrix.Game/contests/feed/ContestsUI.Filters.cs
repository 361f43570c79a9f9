/*
 * Decides what the list shows: the feed under one filter, or the fantasy seasons. Each change sets
 * currentTab and ShowsFantasy together, raises FilterChanged, and fades the list out before its
 * content is replaced. Filters are applied on the device to the feed already held, whereas seasons
 * are requested anew each time. A failed request for seasons puts the earlier filter back.
 */
using static Tunebrix.Game.GenreStyle;

namespace Tunebrix.Game;

partial class ContestsUI
{
    /// <summary>In the order of the filter row's tabs.</summary>
    public enum SlidingFilters
    {
        /// <summary>
        /// Outside the range of the tabs, so that CHALLENGES starts at 0, the place of the first
        /// tab.
        /// </summary>
        ALL = -1,
        CHALLENGES,
        QUICKPICKS,
        NEWS,
        POP,
        HIPHOP,
        COUNTRY,
        ALT,
        RB,
        KPOP,
        EDM,
        ROCK,
        FOLK,
        METAL,
        BLUES,
    }

    /// <summary>
    /// Restored by ShowSeasons when the seasons cannot be loaded and contests are still in the
    /// list.
    /// </summary>
    SlidingFilters filterBeforeFantasy;

    /// <summary>Raised when <see cref="currentTab"/> or <see cref="ShowsFantasy"/> has been set.</summary>
    public event Action? FilterChanged;

    public SlidingFilters currentTab { get; private set; } = SlidingFilters.ALL;

    /// <summary>Whether the fantasy seasons stand in place of the feed.</summary>
    public bool ShowsFantasy { get; private set; }

    /// <summary>
    /// Null for the filters that are not genres; in PassesFilter, ALL relies on this to let every
    /// item through.
    /// </summary>
    GenreID? FilteredGenre => currentTab switch
    {
        SlidingFilters.POP => GenreID.POP,
        SlidingFilters.HIPHOP => GenreID.HIPHOP,
        SlidingFilters.COUNTRY => GenreID.COUNTRY,
        SlidingFilters.ALT => GenreID.ALTERNATIVE,
        SlidingFilters.RB => GenreID.RB,
        SlidingFilters.KPOP => GenreID.KPOP,
        SlidingFilters.EDM => GenreID.EDM,
        SlidingFilters.ROCK => GenreID.ROCK,
        SlidingFilters.FOLK => GenreID.FOLK,
        SlidingFilters.METAL => GenreID.METAL,
        SlidingFilters.BLUES => GenreID.BLUES,
        _ => null,
    };

    /// <summary>Turns a filter on, or off when it is the active one.</summary>
    public void SlidingFilterPressed(int index) =>
        Filter(index == (int)currentTab && !ShowsFantasy ? SlidingFilters.ALL : (SlidingFilters)index);

    public void ShowFantasy()
    {
        SelectCategory(FantasyCategory, "ALL", "NEW");
        // Must come before SetFilter, which overwrites currentTab.
        filterBeforeFantasy = currentTab;
        SetFilter((SlidingFilters)FantasyCategory, fantasy: true);
        FadeOut(RequestSeasons);
    }

    void Filter(SlidingFilters filter)
    {
        SetFilter(filter, fantasy: false);
        // A reply with seasons that is still on its way would otherwise replace the contests just
        // filtered.
        seasonsRequest.Drop();
        FadeOut(ClearAndDisplayScroll);
    }

    void SetFilter(SlidingFilters filter, bool fantasy)
    {
        (currentTab, ShowsFantasy) = (filter, fantasy);
        // Raised after both values are set, because listeners read them as a pair.
        FilterChanged?.Invoke();
    }

    /// <summary>
    /// A contest with several genres passes if one of them matches; an entry without a genre
    /// matches none.
    /// </summary>
    bool PassesFilter(ContentFeedSet set, ContentFeedItem item) => currentTab switch
    {
        SlidingFilters.CHALLENGES => set.IsChallenge,
        SlidingFilters.QUICKPICKS => set.IsQuickPick,
        SlidingFilters.NEWS => item.IsOutlink,
        _ => FilteredGenre is not { } genre || item.contestGenres.Any(entry => entry.genre?.id == (int)genre),
    };

    void RequestSeasons() => APIManager.GetDraftSeasons(seasonsRequest.Guard<DraftSeasonData[]>(ShowSeasons), 0);

    void ShowSeasons(Reply<DraftSeasonData[]> reply)
    {
        if (reply.Succeeded(out var seasons))
        {
            EmptyList();
            AudioManager.StopStream();
            allContestScroll.ShowItems(seasons);
            // Comes after the seasons are in the list, since it counts the entries to choose its
            // text.
            ShowEndOfFeed();
        }
        else if (allContestScroll.Data is not [DraftSeasonData, ..])
        {
            // The contests stay on show, and so does the filter that chose them.
            SetFilter(filterBeforeFantasy, fantasy: false);
        }
        FadeIn();
    }
}
