/*
 * Maps a filter button to a week of the draft season and shows that week's board through Setup. A
 * week whose board is still unknown is fetched first, and the board is stored in the week so that
 * the next press can open it directly.
 */
namespace Tunebrix.Game;

// Given a draft season, the screen can switch between the season's board and those of its weeks.
partial class LeaderboardUI
{
    public DraftSeasonData? seasonData;
    public DraftLeaderboardData? draftLeaderboard;

    public void GetSeasonLeaderboard()
    {
        if (draftLeaderboard is not null)
            Setup(draftLeaderboard.id);
    }

    public void FilterButtonPressed(int index)
    {
        // No season, or an index outside its weeks, leaves the screen as it is.
        if (seasonData?.draftChallenges.ElementAtOrDefault(index) is not { } week)
            return;
        if (week.leaderboard is not null)
        {
            Setup(week.leaderboard.id);
            return;
        }

        // Must precede the request: Cleanup drops whatever opening is waiting for.
        Cleanup();
        scroll.ShowLoading();
        APIManager.GetDraftChallenge(opening.Guard<DraftByIDData>(DraftByIDCallback), week.id);

        void DraftByIDCallback(Reply<DraftByIDData> reply)
        {
            week.leaderboard = reply.Data?.draft?.leaderboard;
            if (week.leaderboard is not null)
                Setup(week.leaderboard.id);
            else
                scroll.ShowFailed(() => FilterButtonPressed(index));
        }
    }
}
