namespace Tunebrix.Game;

// What the list shows in place of rows, or after them: that it is loading, is empty or could not be loaded.
// Giving it entries, or none, ends the loading and the failed look.
partial class RecyclingScroll
{
    readonly ScrollLoadingSpinner refreshSpinner = new();
    readonly ScrollLoadingSpinner pageSpinner = new();
    readonly Node notice = new Node().AsColumn().Justify(Align.Center).Hidden();
    Node? passingNotice;

    /// <summary>Shown when the list has been given no entries; usually a <see cref="Kit.Notice"/>.</summary>
    public Node? Placeholder
    {
        get;
        set
        {
            field?.Destroy();
            field = value is null ? null : notice.Add(value.Hidden());
        }
    }

    /// <summary>Whether the spinner at the top is turning.</summary>
    public bool IsRefreshing => refreshSpinner.IsShown;

    /// <summary>Runs <paramref name="refresh"/> when the list is pulled down at its top.</summary>
    public RecyclingScroll OnPull(Action refresh) => this.Set(list => list.TargetScroll.AddComponent(new PullToRefresh(refresh)));

    public void BeginRefresh() => refreshSpinner.Show(animate: true);

    public void CompleteRefresh() => refreshSpinner.Hide(animate: true);

    /// <summary>A spinner in the middle of an empty list, or after the last row.</summary>
    public void ShowLoading()
    {
        ClearStatus();
        if (data.Count == 0)
            ShowNotice(passingNotice = Kit.Stack(Art.Spinner(32, Theme.Accent)).Pad(32));
        else if (Axis == Axis.Vertical)
            pageSpinner.Show(animate: true);
    }

    /// <summary>Says that the entries, or their next page, could not be loaded, and offers to try again.</summary>
    public void ShowFailed(Action retry)
    {
        ClearStatus();
        pageSpinner.Hide(animate: false);
        ShowNotice(passingNotice = data.Count == 0
            ? Kit.FailureNotice(retry)
            : Kit.Row(12, Kit.Caption("Could not load more"), Kit.RetryButton(retry))
                .Justify(Align.Center).Height(ScrollLoadingSpinner.HEIGHT));
    }

    /// <summary>Ends the loading, the failed and the empty look.</summary>
    public void ClearStatus()
    {
        pageSpinner.Hide(animate: data.Count > 0);
        passingNotice?.Destroy();
        passingNotice = null;
        Placeholder?.Active = false;
        notice.Active = false;
    }

    void ShowStatusOfData()
    {
        ClearStatus();
        if (data.Count == 0 && Placeholder is not null)
            ShowNotice(Placeholder);
    }

    /// <summary>In the middle of an empty list, else right after the rows.</summary>
    void ShowNotice(Node look)
    {
        notice.Add(look).Active = true;
        (notice.Active, notice.Flex) = (true, data.Count == 0 ? 1 : 0);
    }
}
