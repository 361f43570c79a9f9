/*
 * Reports what became of entries, and reads what Entries has settled. News goes out by two ways,
 * the results poll and the notifications, each with its own flag on the entry, so telling by one
 * does not silence the other. Histories and statistics work for any player asked about. Rivals are
 * handled apart: their contests come from the schedule and their figures are reckoned from
 * earnings, while other players' come from the entries table.
 */
namespace Tunebrix.LocalBackend;

/// <summary>How entries turned out: one contest's ranking, news of ended contests, histories and statistics.</summary>
public sealed class Results : Subject
{
    /// <summary>What a rival wins in a contest on average, from which its number of contests is reckoned.</summary>
    const int RivalRoyaltiesPerEntry = 400;

    public override void Map(Routes routes)
    {
        routes.Get("/v1/contests/app/contest/resolve/{id}", call =>
            new ContestView(call, Schedule.Get(call, call.Int("id")), call.PlayerId).Results());
        routes.Get("/v1/users/contest/results", Poll);
        routes.Get("/v1/users/histories/{type}/{start}/{userId}/{take}", History);
        routes.Get("/v1/users/stats/all/{userId}", Statistics);
    }

    /// <summary>
    /// The update must end in an open WHERE clause, because Told appends its own conditions to it.
    /// Entries settled before the given time are neither sent nor marked. Those whose format is
    /// told at entry were stored as announced, so they do not turn up here.
    /// </summary>
    public override void Announce(Call call, DateTime since, AllNotificationsData news) => news.contests =
    [
        .. Told(call, "UPDATE entries SET announced = 1 WHERE NOT announced", since).Select(past => new ContestNotificationData
        {
            id = past.id,
            contest = past.contest,
            created = past.contest?.endTime,
            contestOver = true,
            place = past.place,
            won = past.won,
            royaltiesGained = past.royaltiesGained,
            expGained = past.expGained,
        }),
    ];

    /// <summary>
    /// The earliest possible date means that no settled entry is too old to report. Marking and
    /// reading are one statement, so a daily contest comes up in the first poll after it is settled
    /// and not in the next. Instant ones were stored as already polled.
    /// </summary>
    static UserContestResultsData Poll(Call call) => new()
    {
        contestResults =
        [
            .. Told(call, "UPDATE entries SET polled = 1 WHERE NOT polled", DateTime.MinValue).Select(past => new ContestResultData
            {
                id = past.id,
                contest = past.contest,
                royaltiesGained = past.royaltiesGained,
                expGained = past.expGained,
            }),
        ],
    };

    /// <summary>Runs an update that marks entries as told on the caller's settled ones, and gives those it marked.</summary>
    static IEnumerable<ContestHistoryData> Told(Call call, string update, DateTime since) =>
        call.Db.All<int>($"{update} AND playerId = @PlayerId AND settled >= @since RETURNING contestId", new { call.PlayerId, since })
            .Select(id => new ContestView(call, Schedule.Get(call, id), call.PlayerId).History());

    static ContestHistoryResult History(Call call)
    {
        var playerId = Players.Asked(call);
        var quickPicks = call.Text("type") switch
        {
            "quickpicks" => true,
            "contests" => false,
            _ => throw Refusal.NotFound("There is no such history."),
        };
        // Instant contests count as past even before they end, since their entries are decided at
        // once. For a rival, the search covers only the contests that Schedule.Recent returns, at
        // most 400.
        var running = Entered(call, playerId).Where(contest => contest.Format.Kind.IsQuickPick() == quickPicks)
            .ToLookup(contest => !contest.Format.IsInstant && contest.Ends > call.Now);
        // Running contests come first, the soonest to end at the top; past ones keep the order in
        // which Entered gave them.
        var endingSoonThenPast = running[true].OrderBy(contest => contest.Ends).Concat(running[false]);
        return new() { history = [.. call.Page(endingSoonThenPast).Select(contest => new ContestView(call, contest, playerId).History())] };
    }

    /// <summary>The latest result first.</summary>
    static IEnumerable<Contest> Entered(Call call, int playerId) => call.World.FindRival(playerId) is { } rival
        ? Schedule.Recent(call).Where(contest => Standings.HasEntered(call, contest, rival)).OrderByDescending(contest => contest.Starts)
        : call.Db.All<Contest>(
            """
            SELECT contests.* FROM entries JOIN contests ON contests.id = contestId WHERE playerId = @playerId
            ORDER BY settled DESC, entries.id DESC
            """,
            new { playerId });

    static AllChallengeStatsData Statistics(Call call)
    {
        var playerId = Players.Asked(call);
        var (draftsPlayed, draftsWon) = Drafts.Record(call, playerId);
        var drafts = Stats(draftsPlayed, draftsWon);
        if (call.World.FindRival(playerId) is { } rival)
        {
            // Whole-number division throughout. A rival who has earned 100,000 gets 250 contests
            // and 125 quick picks; with a skill of 0.5 the win rates are 0.375 and 0.675, which
            // round down to 93 and 84 wins.
            var played = rival.EarnedBy(call.Now) / RivalRoyaltiesPerEntry;
            return new AllChallengeStatsData
            {
                contests = Stats(played, (int)(played * double.Lerp(0.25, 0.5, rival.Skill))),
                quickpicks = Stats(played / 2, (int)(played / 2 * double.Lerp(0.55, 0.8, rival.Skill))),
                drafts = drafts,
            };
        }
        // Entries not yet settled are counted too. Their won column is still 0, so a running
        // contest adds to played and lowers the ratio until it is won.
        var quick = call.Db.All<Played>(
            "SELECT formatKey, won FROM entries JOIN contests ON contests.id = contestId WHERE playerId = @playerId", new { playerId })
            .ToLookup(entry => ContestFormat.Get(entry.FormatKey).Kind.IsQuickPick());
        return new AllChallengeStatsData { contests = Stats(quick[false]), quickpicks = Stats(quick[true]), drafts = drafts };
    }

    static ChallengeStatsData Stats(IEnumerable<Played> entries) => Stats(entries.Count(), entries.Count(entry => entry.Won));

    /// <summary>
    /// The cast comes before the division, so 3 wins of 4 give 0.75 and not 0. With nothing played
    /// the ratio is null, as 0 divided by 0 would be NaN.
    /// </summary>
    static ChallengeStatsData Stats(int played, int won) =>
        new() { played = played, won = won, ratio = played > 0 ? (float)won / played : null };

    /// <summary>An entry as the statistics count it.</summary>
    sealed class Played
    {
        public string FormatKey { get; init; } = "";
        public bool Won { get; init; }
    }
}
