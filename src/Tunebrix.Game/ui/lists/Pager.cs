namespace Tunebrix.Game;

/// <summary>
/// Fills a list page by page as it is scrolled, and gives it its loading and failed looks. One request is out at a time,
/// a page that failed is asked for again, and a reply to an earlier query is dropped.
/// </summary>
/// <param name="list">The list to fill.</param>
/// <param name="pageSize">Without one, each page begins after the entries received so far.</param>
public sealed class Pager(RecyclingScroll list, int? pageSize = Pager.PageSize)
{
    public const int PageSize = 10;

    readonly LatestRequest latest = new();
    Action? request;
    int nextStart;
    string? lastText;
    bool ended;

    /// <summary>Where paging goes on if the refresh under way fails.</summary>
    (int, string?, bool)? beforeRefresh;

    public bool IsLoading => latest.IsPending;

    /// <summary>Starts a query from its first page. The list keeps the rows that it has until that arrives.</summary>
    /// <param name="send">Sends the request for the page that begins at an index.</param>
    /// <param name="entries">Takes the entries out of a page. A page without any is the last.</param>
    /// <param name="then">Runs for every reply to this query, failed or not, once the list shows it.</param>
    /// <param name="keep">Chooses the entries to show, where not all are.</param>
    public void Load<TPage, TEntry>(
        Action<int, Action<Reply<TPage>>> send,
        Func<TPage, IEnumerable<TEntry>> entries,
        Action<Reply<TPage>>? then = null,
        Func<TEntry, bool>? keep = null) where TPage : class
    {
        request = () => send(nextStart, latest.Guard<TPage>(Receive));
        beforeRefresh = null;
        Reload();

        void Receive(Reply<TPage> reply)
        {
            (var resumeAt, beforeRefresh) = (beforeRefresh, null);
            list.CompleteRefresh();
            if (reply.Succeeded(out var page))
            {
                List<TEntry> all = [.. entries(page)];
                // A backend that ignores the index answers with the same page for ever.
                ended = all.Count == 0 || reply.Text == lastText;
                lastText = reply.Text;
                Show(ended ? [] : all.Where(keep ?? (_ => true)).Cast<object?>(), pageSize ?? all.Count);
            }
            else if (resumeAt is { } place)
            {
                (nextStart, lastText, ended) = place;
            }
            else
            {
                list.ShowFailed(RequestPage);
            }
            then?.Invoke(reply);
        }
    }

    /// <summary>Runs the query again from its first page, behind the spinner at the top of the list.</summary>
    public void Refresh()
    {
        if (request is null || list.IsRefreshing)
            return;
        if (list.Data.Count > 0)
        {
            beforeRefresh = (nextStart, lastText, ended);
            list.BeginRefresh();
        }
        Reload();
    }

    /// <summary>Forgets the query and empties the list.</summary>
    public void Clear()
    {
        latest.Drop();
        request = null;
        list.CompleteRefresh();
        list.EmptyList();
    }

    void Reload()
    {
        latest.Drop();
        (nextStart, lastText, ended) = (0, null, false);
        RequestPage();
    }

    void RequestPage()
    {
        if (request is null || ended || IsLoading)
            return;
        if (nextStart > 0 || list.Data.Count == 0)
            list.ShowLoading();
        else
            list.ClearStatus();
        request();
    }

    void Show(IEnumerable<object?> entries, int pageLength)
    {
        var isFirst = nextStart == 0;
        nextStart += pageLength;
        var before = isFirst ? 0 : list.Data.Count;
        if (isFirst)
            list.ShowItems(entries, RequestPage);
        else
            list.ShowAdditionalItems(entries, RequestPage);
        // A page of which nothing is shown gives the list no new end to reach.
        if (list.Data.Count == before)
            RequestPage();
    }
}
