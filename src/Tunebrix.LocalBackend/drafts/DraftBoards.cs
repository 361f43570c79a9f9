/*
 * Turns rosters into boards: a week's board has one score per roster, and a season's adds up each
 * player's points over its weeks. In both classes Of builds the card and a scoring function that
 * is run for a given moment. Of does not check that the week or season exists, so Find does that
 * first, while Current takes its number from the clock.
 */
namespace Tunebrix.LocalBackend;

/// <summary>The board of each week's draft.</summary>
public sealed class DraftWeekBoards : Subject, IBoardKeeper
{
    public BoardKind Kind => BoardKind.DraftWeek;

    public static Board Of(Call call, DraftWeek week)
    {
        var card = new LeaderboardCardData
        {
            id = Board.Id(BoardKind.DraftWeek, week.Id),
            tag = "FANTASY_CONTEST",
            title = week.Name,
            description = "The streams collected from this week's signed artists.",
            draftChallenge = DraftView.Heading(call, week),
            start = week.Starts.ToWire(),
            end = week.Ends.ToWire(),
        };
        return new Board(call, card, moment => Roster.All(call, week, moment).Select(roster => new Score(roster.PlayerId, roster.Points)));
    }

    public IEnumerable<Board> Current(Call call) => [Of(call, new DraftWeek(call.World, call.Now.WeekNumber()))];

    /// <summary>
    /// A week exists when its season does. Week 7 belongs to season 7 / 3 = 2, which spans weeks 6
    /// to 8.
    /// </summary>
    public Board? Find(Call call, int number) => DraftSeason.Of(number).Exists(call) ? Of(call, new DraftWeek(call.World, number)) : null;
}

/// <summary>The board of each season, which adds up its weeks.</summary>
public sealed class DraftSeasonBoards : Subject, IBoardKeeper
{
    public BoardKind Kind => BoardKind.DraftSeason;

    public static Board Of(Call call, DraftSeason season)
    {
        // ToList keeps the same DraftWeek objects for each moment scored. They remember their
        // offers and daily streams, which a lazy sequence would work out anew each time.
        var weeks = season.Weeks.Select(id => new DraftWeek(call.World, id)).ToList();
        var card = new LeaderboardCardData
        {
            id = Board.Id(BoardKind.DraftSeason, season.Id),
            tag = "FANTASY_SEASON",
            title = season.Name,
            description = "The streams collected in all weeks of the season.",
            season = DraftView.Heading(call, season),
            start = season.Starts.ToWire(),
            end = season.Ends.ToWire(),
        };
        // A player who missed a week still gets a score, the sum of the weeks they did enter.
        return new Board(call, card, moment =>
            from week in weeks
            from roster in Roster.All(call, week, moment)
            group roster.Points by roster.PlayerId into points
            select new Score(points.Key, points.Sum()));
    }

    public IEnumerable<Board> Current(Call call) => [Of(call, DraftSeason.Of(call.Now.WeekNumber()))];

    public Board? Find(Call call, int number) => new DraftSeason(number) is var season && season.Exists(call) ? Of(call, season) : null;
}
