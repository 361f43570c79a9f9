/*
 * Works out each tournament's board from its daily contests instead of storing scores. Find builds
 * a Standings for each day and hands the board a function that Scores fills for whatever moment is
 * asked. Current and the leaderboard route both go through Find, while Group describes a
 * tournament without scoring it. The only table kept here records who has accepted the terms,
 * which Legal reads and Agree writes.
 */
namespace Tunebrix.LocalBackend;

/// <summary>The boards of the tournaments, and the terms that players accept for a sponsored one.</summary>
public sealed class Tournaments : Subject, IBoardKeeper
{
    const int TermsId = 1;
    /// <summary>
    /// Sent as the position when the board has no standing for the caller, whose score is then 0.
    /// </summary>
    const int NotRanked = -1;

    const string Terms = """
        Official Rules

        1. No purchase is necessary, and a purchase will not improve your ear.

        2. The tournament runs from Monday to Sunday, UTC. One contest opens each day, and each label may enter it once.

        3. Picks are final. When a day ends, its songs are ranked by their streams over the past seven days.

        4. Prizes are paid in royalties after each day. The board ranks labels by all they have won in the tournament.

        5. Royalties have no cash value. The sponsor, like the artists and their songs, is invented, and receives nothing about you.
        """;

    public BoardKind Kind => BoardKind.ContestGroup;

    /// <summary>
    /// One row per player and no tournament id, so a single agreement covers every sponsored
    /// tournament.
    /// </summary>
    public override string Schema => "CREATE TABLE IF NOT EXISTS agreements (playerId INTEGER PRIMARY KEY, created TEXT NOT NULL)";

    public override void Map(Routes routes)
    {
        routes.Get("/v1/contests/contest-groups/{id}/leaderboard/{start}", Leaderboard);
        routes.Put("/v1/legal/{id}/agree", Agree);
    }

    public IEnumerable<Board> Current(Call call)
    {
        // Must come before the lookups: Find returns null for a tournament without days, and
        // OfType would then drop it from the result.
        Schedule.OpenTournaments(call);
        return Tournament.Running(call.Now).Select(tournament => Find(call, tournament.Id)).OfType<Board>();
    }

    public Board? Find(Call call, int number)
    {
        var tournament = new Tournament(number);
        // ToList builds each day's Standings once, with its query and ranking. The function given
        // to the board below captures the list and reuses it for each moment.
        var days = Schedule.Days(call, tournament).Select(day => new Standings(call, day)).ToList();
        if (days.Count == 0)
            return null;
        var card = new LeaderboardCardData
        {
            id = Board.Id(Kind, number),
            tag = "CHALLENGE_GROUP",
            title = tournament.Name,
            description = tournament.Tagline,
            contestGroup = Group(call, tournament),
            start = tournament.Starts.ToWire(),
            end = tournament.Ends.ToWire(),
        };
        return new Board(call, card, moment => Scores(days, moment));
    }

    public static ContestGroupData Group(Call call, Tournament tournament) => new()
    {
        id = tournament.Id,
        humanName = tournament.Name,
        displayName = tournament.Name,
        contestGroup = new ContestGroupDetailsData
        {
            id = tournament.Id,
            humanName = tournament.Name,
            displayName = tournament.Name,
            subText = tournament.Tagline,
            coverImage = Media.Banner(tournament.Id),
            startDate = tournament.Starts.ToWire(),
            endDate = tournament.Ends.ToWire(),
            isOver = call.Now >= tournament.Ends,
            legal = tournament.IsSponsored ? Legal(call) : null,
        },
    };

    /// <summary>
    /// The list holds one agreement or none, because the player's id is the table's key. That id
    /// also serves as the agreement's own.
    /// </summary>
    static LegalDetailsData Legal(Call call) => new()
    {
        id = TermsId,
        legalText = Terms,
        agreements =
        [
            .. call.Db.All<DateTime>("SELECT created FROM agreements WHERE playerId = @PlayerId", new { call.PlayerId })
                .Select(created => new AgreementData { id = call.PlayerId, created = created.ToWire() }),
        ],
    };

    static void Agree(Call call)
    {
        if (call.Int("id") != TermsId)
            throw Refusal.NotFound("Those terms could not be found.");
        // Agreeing again changes nothing, so the time of the first agreement stays.
        call.Db.Execute("INSERT INTO agreements VALUES (@PlayerId, @Now) ON CONFLICT DO NOTHING", new { call.PlayerId, call.Now });
    }

    ContestLeaderboardData Leaderboard(Call call)
    {
        var board = Find(call, call.Int("id")) ?? throw Refusal.Missing("tournament");
        return new ContestLeaderboardData
        {
            entries = [.. call.Page(board.Standings, Board.PageSize).Select(standing => Row(call, standing))],
            position = board.Own?.Place ?? NotRanked,
            score = board.Own?.Points ?? 0,
        };
    }

    /// <summary>
    /// An entry counts from its creation, but pays only once its day has ended; until then it adds
    /// 0, which puts the player on the board without giving away the day's result. With 500 won on
    /// Monday and a Tuesday entry still open, the score is 500 + 0 = 500.
    /// </summary>
    static IEnumerable<Score> Scores(List<Standings> days, DateTime moment) =>
        from day in days
        from entry in day.Entries
        where entry.Created <= moment
        group day.Contest.Ends <= moment ? day.OutcomeOf(entry).Royalties : 0 by entry.PlayerId into winnings
        select new Score(winnings.Key, winnings.Sum());

    static ContestLeaderboardEntryData Row(Call call, Standing standing)
    {
        var label = Labels.Data(call, Players.Get(call, standing.LabelId));
        return new() { id = label.id, score = standing.Points, oldScore = standing.EarlierPoints, user = label.user, label = label };
    }
}
