namespace Tunebrix.Game;

// An offset counts from 0 and a rank from 1, so the page at a row's rank starts right after that row.
partial class LeaderboardUI
{
    readonly LatestRequest nextPage = new();
    readonly LatestRequest prevPage = new();
    readonly LatestRequest stalePage = new();

    IEnumerable<LeaderboardCardPlacementData> Entries => scroll.Data.OfType<LeaderboardCardPlacementData>();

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

    void Append(int offset, Action? then = null) => Request(nextPage, offset, reply => NextPageReceivedCallback(reply, then));

    void Prepend(int offset) => Request(prevPage, offset, PrevPageReceivedCallback);

    void NextPageReceivedCallback(Reply<LeaderboardData> reply, Action? then)
    {
        if (!reply.Succeeded(out var page))
        {
            scroll.ShowFailed(GetNextPage);
            return;
        }

        var added = page.entries.Take(PAGE_BREAK_THRESHOLD).Where(entry => entry.curPosition > LastElementRank).ToArray();
        scroll.ShowAdditionalItems(added);
        ReplaceRepeats(added);
        then?.Invoke();
    }

    void PrevPageReceivedCallback(Reply<LeaderboardData> reply)
    {
        if (!reply.Succeeded(out var page))
            return;

        var added = page.entries.Take(PAGE_BREAK_THRESHOLD).Where(entry => entry.curPosition < FirstElementRank).ToArray();
        scroll.InsertAdditionalItems(added);
        ReplaceRepeats(added);
    }

    /// <summary>
    /// Labels change places between one page and the next. Where a fresh page brings a label that is already listed, the older
    /// rows are fetched again, a page at a time away from the fresh ones, until every label is listed once.
    /// </summary>
    void ReplaceRepeats(LeaderboardCardPlacementData[] fresh)
    {
        var older = Entries.ExceptBy(fresh.Select(entry => entry.curPosition), entry => entry.curPosition);
        var freshLabels = fresh.Select(entry => entry.label?.id).Where(id => id > 0).ToHashSet();
        if (older.FirstOrDefault(entry => freshLabels.Contains(entry.label?.id))?.curPosition is not { } rank)
            return;

        Request(stalePage, rank < fresh[0].curPosition ? OffsetBefore(rank + 1) : rank - 1, reply =>
        {
            if (reply.Data?.entries is not { } page || !page.Any(entry => entry.curPosition == rank))
                return;

            foreach (var (index, listed) in Entries.Index().ToArray())
                scroll.ReplaceData(index, Array.Find(page, entry => entry.curPosition == listed.curPosition) ?? listed);
            ReplaceRepeats([.. fresh, .. page]);
        });
    }
}
