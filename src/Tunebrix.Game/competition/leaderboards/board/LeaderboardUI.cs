using static Tunebrix.Game.LeaderboardElement;

namespace Tunebrix.Game;

/// <summary>One board in full. It opens at the player's rank, pages both ways from there, and plays a change of rank once.</summary>
public partial class LeaderboardUI : UIBase
{
    /// <summary>The rows of a page, and so the furthest that a change of rank scrolls.</summary>
    public const int PAGE_BREAK_THRESHOLD = 20;

    /// <summary>A page around a rank starts this far before it.</summary>
    public const int DISPLAY_OFFSET = 4;

    public LeaderboardType leaderboardType = LeaderboardType.GENERIC;

    /// <summary>The board's first page, which also carries the player's placement.</summary>
    protected LeaderboardData? data;

    /// <summary>The request for the rows with which the list starts.</summary>
    readonly LatestRequest opening = new();

    int? leaderboardID;

    public override void HideEnd()
    {
        Cleanup();
        base.HideEnd();
    }

    public override void Cleanup()
    {
        Empty();
        (data, leaderboardID, titleText.Value) = (null, null, "");
        scroll.CompleteRefresh();
        highlightCard.Cleanup();
    }

    public override void BackPressed()
    {
        if (Active)
            Hide(UIManager.RightTransitionPoint);
    }

    public override void Reopen() => UIManager.ScrollToTop(scroll.TargetScroll);

    public override void Refresh()
    {
        if (scroll.IsRefreshing || leaderboardID is null)
            return;
        scroll.BeginRefresh();

        // The rest of a pull would carry the new rows away from the player's rank.
        After(Wait.Until(() => !scroll.TargetScroll.IsDragging), () =>
        {
            if (scroll.IsRefreshing)
                Request(opening, 0, LeaderboardReceivedForRefreshCallback);
        });
    }

    public void Setup(int id)
    {
        Cleanup();
        (leaderboardID, leaderboardType, descriptionText.Value) = (id, LeaderboardType.GENERIC, "");
        RequestFirstPage();
    }

    public virtual void Setup(LeaderboardCardData d)
    {
        Setup(d.id);
        titleText.Value = d.DisplayName;
        highlightCard.Show(d.entries);
    }

    /// <summary>Shows a board whose first page is at hand.</summary>
    public void Setup(LeaderboardData d)
    {
        Cleanup();
        leaderboardID = d.leaderboard?.id;
        ShowLeaderboardData(d);
    }

    protected virtual string GetDescriptionText(LeaderboardType t) => t switch
    {
        LeaderboardType.GLOBAL => "Top Royalty earners in Tunebrix.",
        LeaderboardType.FANTASY_CONTEST or LeaderboardType.FANTASY_SEASON => "Labels whose artists streamed the most.",
        LeaderboardType.CHALLENGE_GROUP => "Labels that chose the most popular songs.",
        _ => "Labels performing the best in this category.",
    };

    protected virtual void LeaderboardReceivedCallback(Reply<LeaderboardData> reply)
    {
        if (reply.Succeeded(out var page))
            ShowLeaderboardData(page);
        else
            scroll.ShowFailed(RequestFirstPage);
    }

    /// <summary>Starts the board afresh from its first page.</summary>
    protected virtual void ShowLeaderboardData(LeaderboardData d)
    {
        Empty();
        data = d;
        var tag = d.leaderboard?.tag;
        var weekly = Placements.WeeklyTag.Equals(tag, StringComparison.OrdinalIgnoreCase);
        leaderboardType = weekly ? LeaderboardType.GLOBAL : Placements.GetLeaderboardType(tag);
        descriptionText.Value = GetDescriptionText(leaderboardType);
        if (!string.IsNullOrEmpty(d.leaderboard?.title))
            titleText.Value = d.leaderboard.title;
        highlightCard.Show(d.entries);

        if (d.rank is { curPosition: > 0 } rank && leaderboardID is { } id)
            LoadNearRanks(id, rank);
        else
            ShowEntries(d.entries);
    }

    protected override void Awake()
    {
        base.Awake();
        scroll.OnItemSetup += LeaderboardElementSetup;
        scroll.TargetScroll.Scrolled += RetryAtTop;
    }

    protected override void OnDisable()
    {
        scroll.CompleteRefresh();
        ResetTransition();
    }

    static int OffsetAround(int rank) => Math.Max(0, rank - DISPLAY_OFFSET);

    void RequestFirstPage()
    {
        scroll.ShowLoading();
        Request(opening, 0, LeaderboardReceivedCallback);
    }

    /// <summary>After a failure the board keeps what it shows.</summary>
    void LeaderboardReceivedForRefreshCallback(Reply<LeaderboardData> reply)
    {
        scroll.CompleteRefresh();
        if (reply.IsSuccess || scroll.Data.Count == 0)
            LeaderboardReceivedCallback(reply);
    }

    /// <summary>Lists the rows around the rank at which the player last saw themselves, from where the change is played.</summary>
    void LoadNearRanks(int id, LeaderboardCardPlacementData rank)
    {
        LoadRankCache(id, rank);
        scroll.ShowLoading();
        var offset = OffsetAround(rank.lastPosition > 0 ? rank.lastPosition : rank.curPosition);
        Request(opening, offset, reply => NearRanksReceivedCallback(reply, id, rank));
    }

    void NearRanksReceivedCallback(Reply<LeaderboardData> reply, int id, LeaderboardCardPlacementData rank)
    {
        if (!reply.Succeeded(out var page))
        {
            scroll.ShowFailed(RequestFirstPage);
            return;
        }

        SaveRankCache(id, rank);
        if (page.entries.Length == 0)
        {
            Log.Info("Could not get entries for position: " + (rank.lastPosition - DISPLAY_OFFSET));
            Request(opening, OffsetAround(rank.curPosition), NearRanksReceivedFallbackCallback);
        }
        else if (rank.lastPosition > 0 && rank.lastPosition != rank.curPosition)
        {
            ShowRankChange(page.entries, rank);
        }
        else
        {
            ShowEntries(page.entries);
        }
    }

    void NearRanksReceivedFallbackCallback(Reply<LeaderboardData> reply) =>
        ShowEntries(reply.Data is { entries.Length: > 0 } page ? page.entries : data?.entries ?? []);

    void Request(LatestRequest request, int offset, Action<Reply<LeaderboardData>> callback)
    {
        if (leaderboardID is { } id)
            APIManager.GetLeaderboard(request.Guard(callback), id, offset);
    }

    /// <summary>Forgets the rows, and with them every page that is still on its way.</summary>
    void Empty()
    {
        ResetTransition();
        opening.Drop();
        nextPage.Drop();
        prevPage.Drop();
        stalePage.Drop();
        scroll.EmptyList();
    }
}
