namespace Tunebrix.Game;

// An offset counts from 0 and a rank from 1, so the page at a row's rank starts right after that row.
partial class LeaderboardUI
{
    readonly LatestRequest nextPage = new();
    readonly LatestRequest prevPage = new();

    int FirstElementRank => RankAt(0);

    int LastElementRank => RankAt(scroll.Data.Count - 1);

    /// <summary>While a change of rank is played, the only page that may come is the one with the new rank.</summary>
    bool CanPage => scroll.Data.Count > 0 && transition is null;

    int RankAt(int index) => (scroll.Data.ElementAtOrDefault(index) as LeaderboardCardPlacementData)?.curPosition ?? 0;

    void ShowEntries(IEnumerable<LeaderboardCardPlacementData> entries)
    {
        scroll.ShowItems(entries.Take(PAGE_BREAK_THRESHOLD), GetNextPage, GetPrevPage);

        // The list starts at its first row, and could not be scrolled back to ask for the rows above.
        GetPrevPage();
    }

    void GetNextPage()
    {
        if (CanPage && !nextPage.IsPending)
            Append(LastElementRank);
    }

    void GetPrevPage()
    {
        if (CanPage && !prevPage.IsPending && FirstElementRank > 1)
            Prepend(OffsetBefore(FirstElementRank));
    }

    /// <summary>The top is only reached with ranks above it when their page failed.</summary>
    void RetryAtTop()
    {
        if (scroll.TargetScroll is { IsAtStart: true, IsMoving: true })
            GetPrevPage();
    }

    static int OffsetBefore(int rank) => Math.Max(0, rank - 1 - PAGE_BREAK_THRESHOLD);

    void Append(int offset, Action? then = null) => Request(nextPage, offset, reply =>
    {
        var last = LastElementRank;
        if (!reply.Succeeded(out var page))
        {
            scroll.ShowFailed(GetNextPage);
            return;
        }

        scroll.ShowAdditionalItems(page.entries.Take(PAGE_BREAK_THRESHOLD).Where(entry => entry.curPosition > last));
        then?.Invoke();
    });

    void Prepend(int offset) => Request(prevPage, offset, reply =>
    {
        var first = FirstElementRank;
        if (reply.Succeeded(out var page))
            scroll.InsertAdditionalItems(page.entries.Take(PAGE_BREAK_THRESHOLD).Where(entry => entry.curPosition < first));
    });
}
