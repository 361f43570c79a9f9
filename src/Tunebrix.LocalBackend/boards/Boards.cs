namespace Tunebrix.LocalBackend;

/// <summary>A subject that keeps boards of one kind.</summary>
public interface IBoardKeeper
{
    BoardKind Kind { get; }

    /// <summary>The boards for the Rankings tab.</summary>
    IEnumerable<Board> Current(Call call);

    /// <summary>The board with a number as <see cref="Board.Id"/> took it, also one that is over; null when there is none.</summary>
    Board? Find(Call call, int number);
}

/// <summary>Lists and pages the boards of every <see cref="IBoardKeeper"/>, and keeps the global one.</summary>
public sealed class Boards : Subject, IBoardKeeper
{
    const int GlobalNumber = 1;

    public BoardKind Kind => BoardKind.Global;

    public override void Map(Routes routes)
    {
        routes.Get("/v1/leaderboard/all", List);
        routes.Get("/v1/leaderboard/{id}/{start}", call => Get(call, call.Int("id")).ToPage());
        routes.Get("/v1/leaderboard/global/{start}", call => Global(call).ToPage());
        routes.Get("/v1/leaderboard/player/global/rank", call => new SimpleRankData { rank = Global(call).Own?.Place ?? 0 });
    }

    public IEnumerable<Board> Current(Call call) => [Global(call)];

    public Board? Find(Call call, int number) => number == GlobalNumber ? Global(call) : null;

    /// <summary>What each label won from one moment up to and including another.</summary>
    internal static IEnumerable<Score> Winnings(Call call, DateTime from, DateTime through) =>
    [
        .. call.World.Rivals.Select(rival => new Score(rival.Id, Math.Max(0, rival.Earned(from, through)))),
        .. call.Db.All<(int LabelId, int Earned)>(
            "SELECT labelId, sum(earned) FROM ledger JOIN labels ON id = labelId WHERE at BETWEEN @from AND @through GROUP BY labelId",
            new { from, through }).Select(row => new Score(row.LabelId, row.Earned)),
    ];

    static Board Get(Call call, int id)
    {
        var (kind, number) = Board.Parse(id);
        return Keepers(call).FirstOrDefault(keeper => keeper.Kind == kind)?.Find(call, number) ?? throw Refusal.Missing("leaderboard");
    }

    static AllLeaderboardsData List(Call call)
    {
        var boards = call.Text("tag").Equals(WeeklyTournaments.Tag, StringComparison.OrdinalIgnoreCase)
            ? WeeklyTournaments.Listed(call, withComing: call.Flag("ignoreTime"))
            : Keepers(call).SelectMany(keeper => keeper.Current(call));
        return new AllLeaderboardsData { leaderboards = [.. boards.Select(board => board.ToCard())] };
    }

    static IEnumerable<IBoardKeeper> Keepers(Call call) => call.Subjects.OfType<IBoardKeeper>().OrderBy(keeper => keeper.Kind);

    static Board Global(Call call)
    {
        var card = new LeaderboardCardData
        {
            id = Board.Id(BoardKind.Global, GlobalNumber),
            tag = "GLOBAL",
            title = "Global Rankings",
            description = "Every label, by all the royalties it has ever won.",
        };
        return new Board(call, card, moment => Winnings(call, DateTime.UnixEpoch, moment));
    }
}
