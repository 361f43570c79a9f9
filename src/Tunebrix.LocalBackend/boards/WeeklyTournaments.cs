/*
 * Builds a board for any week from the ledger and the rivals' winnings, so no tournament is
 * stored. OfWeek makes the board, and Current, Find, Listed and Result differ only in the weeks
 * they ask it for. The one thing kept is which weeks' results a player has been told, which
 * Announce reads and Result writes.
 */
namespace Tunebrix.LocalBackend;

/// <summary>One tournament every calendar week, ranked by the royalties won in it. Its number is the week's.</summary>
public sealed class WeeklyTournaments : Subject, IBoardKeeper
{
    public const string Tag = "WEEKLY";

    /// <summary>
    /// The week number modulo 5 picks the prize, so week 12 gives index 2, the Pocket Speaker.
    /// Reordering or resizing the list also changes the prizes shown for past weeks.
    /// </summary>
    static readonly string[] Prizes = ["Studio Headphones", "Turntable", "Pocket Speaker", "Tour Hoodie", "Studio Microphone"];

    public BoardKind Kind => BoardKind.Weekly;

    public override string Schema =>
        "CREATE TABLE IF NOT EXISTS announcedWeeks (playerId INTEGER NOT NULL, week INTEGER NOT NULL, UNIQUE (playerId, week))";

    public IEnumerable<Board> Current(Call call) => Listed(call, withComing: false);

    /// <summary>
    /// Valid numbers run from the week the world was founded to next week, both included.
    /// </summary>
    public Board? Find(Call call, int number) =>
        number >= call.World.Founded.WeekNumber() && number <= call.Now.WeekNumber() + 1 ? OfWeek(call, number) : null;

    // However long the player was away, the result of a week they played in is still news to them.
    public override void Announce(Call call, DateTime since, AllNotificationsData news)
    {
        // Null when nothing has been announced yet; the sum below then stays null and the search
        // starts at week 0. After week 10 it starts with week 11. The current week is left out
        // because it is still open.
        var lastTold = call.Db.One<int?>("SELECT max(week) FROM announcedWeeks WHERE playerId = @PlayerId", new { call.PlayerId });
        var wins = call.Db.All<DateTime>(
            "SELECT at FROM ledger WHERE labelId = @PlayerId AND earned > 0 AND at >= @from AND at < @to ORDER BY at",
            new { call.PlayerId, from = Dates.StartOfWeek(lastTold + 1 ?? 0), to = Dates.StartOfWeek(call.Now.WeekNumber()) });
        // Several wins in a week make one notice. Spreading into the array runs Result at once,
        // and with it the inserts.
        news.weeklyleaderboards = [.. wins.Select(at => at.WeekNumber()).Distinct().Select(week => Result(call, week))];
    }

    internal static IEnumerable<Board> Listed(Call call, bool withComing) =>
        Enumerable.Range(call.Now.WeekNumber(), withComing ? 2 : 1).Select(week => OfWeek(call, week));

    static WeeklyContestNotificationData Result(Call call, int week)
    {
        // Marks the week as told. The UNIQUE rule makes a second insert for the same week fail, so
        // Announce must pass only later weeks.
        call.Db.Execute("INSERT INTO announcedWeeks VALUES (@PlayerId, @week)", new { call.PlayerId, week });
        var card = OfWeek(call, week).ToCard();
        return new WeeklyContestNotificationData
        {
            id = card.id,
            place = card.userPos?.curPosition ?? 0,
            weeklyLeaderboard = card,
            weeklyLeaderboardEntry = card.userPos,
        };
    }

    static Board OfWeek(Call call, int week)
    {
        var (start, end) = (Dates.StartOfWeek(week), Dates.StartOfWeek(week + 1));
        var prize = Prizes[week % Prizes.Length];
        var banner = Media.TournamentBanner(week);
        var card = new LeaderboardCardData
        {
            id = Board.Id(BoardKind.Weekly, week),
            tag = Tag,
            title = "Weekly Tournament",
            subTitle = $"The top earner of the week wins the {prize}.",
            description = $"Win the most royalties from Monday to Sunday to take home the {prize}.",
            prizeName = prize,
            start = start.ToWire(),
            end = end.ToWire(),
            imageA = banner,
            imageB = banner,
            imageC = banner,
            imageD = banner,
        };
        // Winnings includes its last moment, so a finished week stops one tick before the next
        // begins and its scores no longer move. For a coming week, or when Board looks 12 hours
        // back early on a Monday, the moment lies before the start; nothing is won then, and the
        // filter on points leaves the board empty.
        return new Board(
            call, card, moment => Boards.Winnings(call, start, moment < end ? moment : end.AddTicks(-1)).Where(score => score.Points > 0));
    }
}
