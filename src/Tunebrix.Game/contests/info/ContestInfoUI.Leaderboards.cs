/*
 * Loads and shows two boards of a contest: its focus group's and its songs' results.
 * RequestLeaderboards starts the requests, and each callback keeps a usable reply in a field.
 * ShowGroupEntries and ShowSongResults open a panel and fill it from that field, so a tab pressed
 * before its reply opens without new rows. DropLeaderboards lets go of requests and data together,
 * when the page closes or takes another record.
 */
namespace Tunebrix.Game;

// The group's board and the songs' results.
partial class ContestInfoUI
{
    const int ResultsTab = 0;
    const int GroupTab = 1;

    readonly LatestRequest groupRequest = new();
    readonly LatestRequest resultsRequest = new();

    ContestLeaderboardData? leaderboardData;
    ContestSongLeaderboardData? songLeaderboardData;

    bool showGroupLeaderboard => Data is { contestGroups.Length: > 0 };

    /// <summary>Of the contest's groups, the one whose board and terms the page uses.</summary>
    ContestGroupDetailsData? FocusGroup => Data?.contestGroups.MinBy(group => group.id)?.contestGroup;

    public void LeaderboardPressed()
    {
        headerHighlight.SetPosition(GroupTab);
        ShowGroupEntries();
    }

    public void ResultsPressed()
    {
        if (draftMode)
            GetDraftForLeaderboard();
        else
            ShowSongLeaderboardImmediate();
    }

    public void ResultsFilterPressed()
    {
        headerHighlight.SetPosition(ResultsTab);
        ShowSongResults();
    }

    public void DraftLeaderboardPressed()
    {
        // A draft's own board comes before the season's; with neither, the press does nothing.
        if ((draft?.leaderboard ?? season?.leaderboard) is { } board)
            UIManager.ShowLeaderboard(board.id);
    }

    public void GetDraftForLeaderboard()
    {
        if (draft is not null)
            APIManager.GetDraftChallenge(null, draft.id);
    }

    public void ShowLeaderboardImmediate()
    {
        if (!showGroupLeaderboard)
        {
            ShowSongLeaderboardImmediate();
            return;
        }
        headerHighlight.SetPositionImmediate(GroupTab);
        ShowGroupEntries();
    }

    public void ShowSongLeaderboardImmediate()
    {
        headerHighlight.SetPositionImmediate(ResultsTab);
        ShowSongResults();
    }

    /// <summary>
    /// The group tab and FocusGroup read Data rather than the argument, so Data must hold this
    /// contest before the call.
    /// </summary>
    void RequestLeaderboards(ContestDetailsData contest)
    {
        headerHighlight.SetPositionImmediate(ResultsTab);
        headerHighlight.EnableTab(GroupTab, showGroupLeaderboard);
        (headerHighlight.Active, contestLeaderboardBlocker.Active, songScroll.Active) = (true, !contest.resolved, contest.resolved);
        contestBlockerText.Value = $"Come back in <b>{TimeUtility.GetTimeDifference(contest.endTime)}</b> "
            + "to view how your song picks placed, and how many royalties you earned!";
        RequestGroupLeaderboard();
        // An unresolved contest stays behind the blocker and asks for no song results, though its
        // group board was requested above.
        if (!contest.resolved)
            return;
        songScroll.ShowLoading();
        APIManager.GetContestResults(resultsRequest.Guard<ContestSongLeaderboardData>(SongResultsCallback), contest.id);
    }

    void RequestGroupLeaderboard()
    {
        // The lowest id wins: of groups 12, 7 and 9 it is 7. Without a group nothing is requested.
        if (FocusGroup is not { } group)
            return;
        leaderboardScroll.ShowLoading();
        APIManager.GetContestGroupLeaderBoard(groupRequest.Guard<ContestLeaderboardData>(GroupLeaderboardCallback), group.id, 0);
    }

    void GroupLeaderboardCallback(Reply<ContestLeaderboardData> reply)
    {
        // A failure hides the tabs. The retry handed to ShowFailed ends here again, so a later
        // success brings them back.
        headerHighlight.Active = reply.IsSuccess;
        if (!reply.Succeeded(out leaderboardData))
        {
            leaderboardScroll.ShowFailed(RequestGroupLeaderboard);
            return;
        }
        currentUserElement.SetLeaderboardType(LeaderboardElement.LeaderboardType.GENERIC);
        var (position, score) = (leaderboardData.position, Math.Max(0, leaderboardData.score));
        currentUserElement.SetData(APIManager.currentUser, position, position, score);
        // ShowGroupEntries also switches panels, so it waits for this board to be open; otherwise
        // a late reply would pull the player off another panel.
        if (currentState == DisplayState.GROUP_LEADERBOARD)
            ShowGroupEntries();
    }

    void SongResultsCallback(Reply<ContestSongLeaderboardData> reply)
    {
        loadingCover.Active = false;
        // The pattern needs at least one result. Missing data, a null list and an empty list alike
        // lead back to the details.
        if (reply.Data is not { resolves: [var winner, ..] } results)
        {
            headerHighlight.Active = resultsButton.Active = false;
            headerHighlight.EnableTab(ResultsTab, false);
            ShowPanel(DisplayState.DETAILS);
            return;
        }
        songLeaderboardData = results;
        headerHighlight.Active = topSongElement.Active = true;
        topSongElement.SetData(winner);
        topSongElement.CheckForHighlight(results.userEntry);
        if (ActiveInScene)
            ShowSongLeaderboardImmediate();
    }

    void ShowGroupEntries()
    {
        ShowPanel(DisplayState.GROUP_LEADERBOARD);
        if (leaderboardData is not null)
            leaderboardScroll.ShowItems(leaderboardData.entries);
    }

    void ShowSongResults()
    {
        ShowPanel(DisplayState.SONG_LEADERBOARD);
        // The first result already stands in topSongElement, so five results give four rows.
        if (songLeaderboardData is not null)
            songScroll.ShowItems(songLeaderboardData.resolves.Skip(1));
    }

    void DropLeaderboards()
    {
        groupRequest.Drop();
        resultsRequest.Drop();
        (leaderboardData, songLeaderboardData) = (null, null);
        // Undoes the disabling in SongResultsCallback, which would otherwise carry over to the
        // next contest.
        headerHighlight.EnableTab(ResultsTab, true);
        leaderboardScroll.EmptyList();
        songScroll.EmptyList();
        currentUserElement.Cleanup();
        topSongElement.Cleanup();
    }
}
