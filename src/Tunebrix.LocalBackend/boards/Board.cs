namespace Tunebrix.LocalBackend;

/// <summary>The kinds of board. A board's id is its kind and a number within the kind, so that boards need no table.</summary>
public enum BoardKind
{
    Global,
    Weekly,
    ContestGroup,
    DraftWeek,
    DraftSeason,
}

/// <summary>A label's score on a board.</summary>
public readonly record struct Score(int LabelId, int Points);

/// <summary>A label's place on a board, counted from 1. No two labels share a place, because the game pages by it.</summary>
public sealed record Standing(int LabelId, int Points, int Place, int EarlierPoints, int EarlierPlace)
{
    public LeaderboardCardPlacementData ToData(Call call) => new()
    {
        id = LabelId,
        score = Points,
        curPosition = Place,
        oldScore = EarlierPoints,
        lastPosition = EarlierPlace,
        label = Labels.Data(call, Players.Get(call, LabelId)),
    };
}

/// <summary>A leaderboard as it stands during one request, and the replies that are cut from it.</summary>
/// <param name="card">What the board is called and how it looks; its placements are filled in here.</param>
/// <param name="scoresAt">The scores of all who were on the board at a moment, in any order.</param>
public sealed class Board(Call call, LeaderboardCardData card, Func<DateTime, IEnumerable<Score>> scoresAt)
{
    public const int PageSize = 20;

    const int CardEntries = 5;
    const int IdsPerKind = 100_000_000;

    /// <summary>How far back the places lie that the arrows compare with.</summary>
    static readonly TimeSpan Earlier = TimeSpan.FromHours(12);

    /// <summary>Best first.</summary>
    public IReadOnlyList<Standing> Standings => field ??= Rank();

    /// <summary>The caller's standing, if they are on the board.</summary>
    public Standing? Own => Standings.FirstOrDefault(standing => standing.LabelId == call.PlayerId);

    public static int Id(BoardKind kind, int number) => (int)kind * IdsPerKind + number;

    public static (BoardKind Kind, int Number) Parse(int id) => ((BoardKind)(id / IdsPerKind), id % IdsPerKind);

    /// <summary>The board as the menu lists it: its top entries and the caller's place.</summary>
    public LeaderboardCardData ToCard() => new(card) { entries = Placements(Standings.Take(CardEntries)), userPos = Own?.ToData(call) };

    /// <summary>The page that the request's <c>start</c> asks for.</summary>
    public LeaderboardData ToPage() => new()
    {
        leaderboard = new LeaderboardIDData { id = card.id, tag = card.tag, title = card.title, description = card.description },
        entries = Placements(call.Page(Standings, PageSize)),
        rank = Own?.ToData(call),
        imageA = card.imageA,
        imageB = card.imageB,
        imageC = card.imageC,
        imageD = card.imageD,
    };

    LeaderboardCardPlacementData[] Placements(IEnumerable<Standing> standings) => [.. standings.Select(standing => standing.ToData(call))];

    Standing[] Rank()
    {
        var earlier = Ordered(call.Now - Earlier).ToDictionary(entry => entry.Score.LabelId, entry => (entry.Score.Points, entry.Place));
        return
        [
            .. Ordered(call.Now).Select(entry =>
            {
                var (points, place) = earlier.GetValueOrDefault(entry.Score.LabelId);
                return new Standing(entry.Score.LabelId, entry.Score.Points, entry.Place, points, place);
            }),
        ];
    }

    IEnumerable<(Score Score, int Place)> Ordered(DateTime moment) => scoresAt(moment)
        .OrderByDescending(score => score.Points).ThenBy(score => score.LabelId).Select((score, index) => (score, index + 1));
}
