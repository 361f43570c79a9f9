/*
 * Loads one league's ranking and shows it in a recycling list. Load wraps its callback in the
 * latest-request guard, and Cleanup drops that request along with the rows.
 */
namespace Tunebrix.Game;

/// <summary>A league's members, ranked by their score.</summary>
public sealed class LeagueLeaderboardScreen : UIBase
{
    readonly LatestRequest latest = new();

    readonly RecyclingScroll scroll = new(Row)
    {
        Placeholder = Kit.Notice(Glyph.Trophy, "No scores yet", "Members' winnings of this season appear here."),
    };

    /// <summary>The rows on show stay until the new ones arrive, and after a failure.</summary>
    public void Load(int leagueId)
    {
        // The loading state and the failure notice appear only over an empty list.
        if (scroll.Data.Count == 0)
            scroll.ShowLoading();
        APIManager.GetLeaderboardForLeague(leagueId, latest.Guard<LeagueLeaderboardData>(reply =>
        {
            if (reply.Succeeded(out var board))
                Setup(board);
            else if (scroll.Data.Count == 0)
                scroll.ShowFailed(() => Load(leagueId));
        }));
    }

    public void Setup(LeagueLeaderboardData d) => scroll.ShowItems(d.users);

    public override void Cleanup()
    {
        // The rows must go too: with a former league's rows left in place, the next Load would
        // show no loading state.
        latest.Drop();
        scroll.EmptyList();
    }

    protected override Node Build() => scroll;

    static LeaderboardElement Row() =>
        new LeaderboardElement().Set(row => row.SetLeaderboardType(LeaderboardElement.LeaderboardType.GLOBAL));
}
