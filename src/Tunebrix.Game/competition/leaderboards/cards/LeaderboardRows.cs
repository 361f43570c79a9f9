using static Tunebrix.Game.LeaderboardElement;

namespace Tunebrix.Game;

/// <summary>The few rows that a card shows of its board.</summary>
public sealed class LeaderboardRows : Node
{
    const int RowCount = 3;

    readonly LeaderboardElement[] rows = Kit.Many(RowCount, () => new LeaderboardElement().Hidden());
    readonly LatestRequest request = new();

    /// <summary>For a card that gives the leader a row of their own.</summary>
    public bool OmitsLeader { get; init; }

    /// <summary>The offset of the page that starts one rank above the player; the top for a player who is not on the board.</summary>
    public static int OffsetNearPlayer(LeaderboardCardData board) => Math.Max(0, (board.userPos?.curPosition ?? 0) - 2);

    public void SetFilteredElements(IReadOnlyList<LeaderboardCardPlacementData> entries, LeaderboardType type)
    {
        Cleanup();
        foreach (var (row, entry) in rows.Zip(entries.Where(entry => !(OmitsLeader && entry.curPosition == 1))))
        {
            row.SetLeaderboardType(type);
            row.SetData(entry);
        }
    }

    /// <summary>Fetches the rows around the player. Until they come, and if they never do, the player's own stands alone.</summary>
    public void ShowNearPlayer(LeaderboardCardData board, LeaderboardType type, Action<LeaderboardData>? then = null)
    {
        SetFilteredElements(board.userPos is { } own ? [own] : [], type);
        this.MinHeight(RowCount * RowHeight);
        APIManager.GetLeaderboard(request.Guard<LeaderboardData>(LeaderboardCallback), board.id, OffsetNearPlayer(board));

        void LeaderboardCallback(Reply<LeaderboardData> reply)
        {
            this.MinHeight(0);
            if (reply.Data is not { entries.Length: > 0 } page)
                return;
            SetFilteredElements(page.entries, type);
            then?.Invoke(page);
        }
    }

    public void Cleanup()
    {
        request.Drop();
        this.MinHeight(0);
        Array.ForEach(rows, row => row.Cleanup());
    }

    protected override Node Build() => this.AsColumn().Justify(Align.Center).With(rows);
}
