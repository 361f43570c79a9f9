/*
 * Fills a tournament card from the entries it came with and, where these fall short, from fetched
 * pages. The leader's row takes the first entry of the board's first page, and the other rows show
 * the places around the player. Cleanup drops both kinds of request, so that late replies do not
 * fill a card that has moved on.
 */
using static Tunebrix.Game.LeaderboardElement;

namespace Tunebrix.Game;

/// <summary>A weekly tournament as a card: its banner with the leader, and the rows around the player.</summary>
public sealed partial class WeeklyLeaderboardCard : ScrollableItem<LeaderboardCardData>
{
    readonly LatestRequest winnerRequest = new();

    public void Setup(LeaderboardCardData? d) => Setup(d, 0, 0);

    public override void Cleanup()
    {
        base.Cleanup();
        winnerRequest.Drop();
        bannerImage.Unload();
        winningElement.Cleanup();
        filteredElements.Cleanup();
    }

    public void SeeMorePressed()
    {
        if (Data is not null)
            UIManager.ShowWeeklyLeaderboard(Data);
    }

    protected override void Show(LeaderboardCardData data)
    {
        (titleText.Value, descriptionText.Value) = (data.DisplayName, data.subTitle);
        timer.SetTime(data.start, data.end);
        bannerImage.Load(data.imageC);
        winningElement.Active = false;
        ShowWinner(data.entries);

        // True for ranks up to 2 and for no placement. The page around the player is then also the
        // first page, so one request can serve both the rows and the leader.
        var startsAtTop = LeaderboardRows.OffsetNearPlayer(data) == 0;
        // For rank 10 the rows' page starts at offset 8 and lacks the leader, who is fetched
        // separately unless the entries already name them.
        if (!startsAtTop && data.entries.Length == 0)
            APIManager.GetLeaderboard(winnerRequest.Guard<LeaderboardData>(LeaderboardCallbackFirstEntryOnly), data.id, 0);

        if (data is { userPos: null, entries.Length: > 0 })
            filteredElements.SetFilteredElements(data.entries, LeaderboardType.GLOBAL);
        else
            filteredElements.ShowNearPlayer(data, LeaderboardType.GLOBAL, startsAtTop ? LeaderboardCallbackFirstEntry : null);
    }

    void LeaderboardCallbackFirstEntry(LeaderboardData firstPage) => ShowWinner(firstPage.entries);

    void LeaderboardCallbackFirstEntryOnly(Reply<LeaderboardData> reply) => ShowWinner(reply.Data?.entries);

    /// <summary>
    /// Null or empty entries change nothing, so a failed reply keeps a leader already shown.
    /// </summary>
    void ShowWinner(LeaderboardCardPlacementData[]? entries)
    {
        if (entries is [var winner, ..])
            winningElement.SetData(winner);
    }
}
