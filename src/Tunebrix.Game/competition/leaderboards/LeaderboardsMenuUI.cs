/*
 * Fetches the current boards and lists a card for each. ShowBegin, Refresh and the retry after a
 * failure all go through RequestBoards, whose reply lands in AllLeaderboardsCallback. That method
 * compares the reply with cachedData, the text of the last one shown, to decide whether the cards
 * must be rebuilt. Pressed cards are passed on to UIManager, which slides the board in. HideEnd
 * runs Cleanup, so the list and the cached text do not outlast a visit.
 */
namespace Tunebrix.Game;

/// <summary>The Rankings tab: a card for every current board, and the board that one of them opens.</summary>
public sealed partial class LeaderboardsMenuUI : TabScreen
{
    const int BoardTemplate = 0;
    const int WeeklyTemplate = 1;

    /// <summary>Players who have earned less hardly moved when the global ranking changed its measure.</summary>
    const int UpdateNoticeEarnings = 5000;

    readonly LatestRequest request = new();
    string cachedData = "";

    public override void ShowBegin()
    {
        base.ShowBegin();
        // A board that is still open is fetched again along with the list beneath it.
        if (expandedLeaderboard.Active)
            expandedLeaderboard.Refresh();
        UIManager.ShowUniversalNav(true);
        UIManager.SubscribeHeader(header.collapse, true);
        UIManager.SetActiveScroll(scroll.TargetScroll);
        RequestBoards();
        CheckForShowingUpdateDialog();
    }

    public override void HideBegin() => UIManager.SubscribeHeader(header.collapse, false);

    public override void HideEnd()
    {
        Cleanup();
        base.HideEnd();
    }

    public override void Cleanup()
    {
        request.Drop();
        cachedData = "";
        scroll.CompleteRefresh();
        scroll.EmptyList();
    }

    /// <summary>An open board stays over the list: only its own button closes it, and the back key leaves it too.</summary>
    public override void Reopen()
    {
        UIManager.ScrollToTop(scroll.TargetScroll);
        UIManager.HideActiveOverlays();
    }

    public override void Refresh()
    {
        if (scroll.IsRefreshing)
            return;
        AudioManager.StopStream();
        scroll.BeginRefresh();
        RequestBoards();
    }

    public static void LeaderboardCardPressed(LeaderboardCardData c)
    {
        // A card that belongs to a season opens nothing here; the overload below keeps the same
        // rule but passes on the id instead of the record.
        if (c.season is null)
            UIManager.ShowLeaderboard(c);
    }

    public static void LeaderboardCardPressed(LeaderboardCard c)
    {
        if (c.Data is { season: null } board)
            UIManager.ShowLeaderboard(board.id);
    }

    static int ChooseTemplate(object d) => d is LeaderboardCardData { IsWeekly: true } ? WeeklyTemplate : BoardTemplate;

    static void CheckForShowingUpdateDialog()
    {
        // Only a flag that exists and is false gets past this check. It is set to true at the end
        // whether or not the dialog was shown, so a label with 4,999 in royalties is not checked
        // again.
        if (!Saved.LeaderboardUpdate.Exists || Saved.LeaderboardUpdate.Load())
            return;
        if (APIManager.currentLabel is { allTimeRoyalties: >= UpdateNoticeEarnings } label)
        {
            var text = $"\n<size=14>Hi {RichText.Escape(label.labelName)}!\n\nYou may notice a slight shift in the global leaderboard.\n\n"
                + "To more clearly reflect your stats, we've updated the way users are ranked. "
                + "The global leaderboard is now based on your <b>total royalty earnings</b>.";
            UIManager.ShowDocumentationWithText(text, "Leaderboard Update", "Got it!");
        }
        Saved.LeaderboardUpdate.Save(true);
    }

    void RequestBoards()
    {
        // Cards already listed stay in view while they are fetched again, so the loading state is
        // kept for an empty list.
        if (scroll.Data.Count == 0 && !scroll.IsRefreshing)
            scroll.ShowLoading();
        APIManager.GetAllLeaderboards(request.Guard<AllLeaderboardsData>(AllLeaderboardsCallback));
    }

    void AllLeaderboardsCallback(Reply<AllLeaderboardsData> reply)
    {
        // Ends the refresh before the reply is judged, because Refresh does nothing while
        // IsRefreshing is set and a failure would otherwise block the next pull.
        scroll.CompleteRefresh();
        if (!reply.Succeeded(out var data))
        {
            // Must come before ShowFailed, as it empties the list. It also forgets the cached
            // text, so a retry that brings the same reply is shown in full.
            Cleanup();
            scroll.ShowFailed(RequestBoards);
        }
        else if (reply.Text == cachedData && scroll.Data.Count > 0)
        {
            // The reply equals the one on show, so the cards are kept and only the position is
            // reset.
            scroll.ResetPosition();
        }
        else
        {
            cachedData = reply.Text;
            // A board without entries gets no card, unless it is the weekly one.
            scroll.ShowItems(data.leaderboards.Where(board => board.entries.Length > 0 || board.IsWeekly));
        }
    }
}
