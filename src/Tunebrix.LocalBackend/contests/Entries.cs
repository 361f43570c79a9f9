namespace Tunebrix.LocalBackend;

/// <summary>Entering contests, and paying the entries: instant ones at once, the others when their contest has ended.</summary>
public sealed class Entries : Subject
{
    // Settled is when an entry was paid. Polled and announced say that the results poll and a notification have told of it.
    public override string Schema => """
        CREATE TABLE IF NOT EXISTS entries (
            id INTEGER PRIMARY KEY, contestId INTEGER NOT NULL, playerId INTEGER NOT NULL, songIds TEXT NOT NULL, created TEXT NOT NULL,
            settled TEXT, won INTEGER NOT NULL DEFAULT 0, polled INTEGER NOT NULL, announced INTEGER NOT NULL,
            UNIQUE (contestId, playerId));
        CREATE INDEX IF NOT EXISTS entriesByPlayer ON entries (playerId);
        CREATE INDEX IF NOT EXISTS unsettledEntries ON entries (contestId) WHERE settled IS NULL
        """;

    public override void Map(Routes routes) => routes.Put("/v1/contests/enter/contest/{id}", Enter);

    public override void CatchUp(Call call)
    {
        var due = call.Db.All<Entry>(
            "SELECT entries.* FROM entries CROSS JOIN contests ON contests.id = contestId WHERE settled IS NULL AND ends <= @Now",
            new { call.Now });
        foreach (var entry in due)
        {
            var contest = Schedule.Get(call, entry.ContestId);
            Settle(call, contest, entry, paidAt: contest.Ends);
        }
    }

    /// <summary>Enters the caller. The outcome is all zeros unless the contest is an instant one.</summary>
    public static Outcome Add(Call call, Contest contest, IEnumerable<Song> picks)
    {
        if (call.Db.Any("SELECT 1 FROM entries WHERE contestId = @Id AND playerId = @PlayerId", new { contest.Id, call.PlayerId }))
            throw Refusal.Conflict("You have already entered this contest.");
        if (call.Now < contest.Starts)
            throw Refusal.Conflict("This contest has not started yet.");
        if (call.Now >= contest.Ends)
            throw Refusal.Conflict("Too late! This contest has ended.");
        Wallet.Spend(call, passes: contest.Format.Cost);
        var entry = new Entry { ContestId = contest.Id, PlayerId = call.PlayerId, SongIds = SongList.Write(picks), Created = call.Now };
        call.Db.Execute(
            """
            INSERT INTO entries (contestId, playerId, songIds, created, polled, announced)
            VALUES (@ContestId, @PlayerId, @SongIds, @Created, @IsInstant, @IsToldAtEntry)
            """,
            new { entry.ContestId, entry.PlayerId, entry.SongIds, entry.Created, contest.Format.IsInstant, contest.Format.IsToldAtEntry });
        return contest.Format.IsInstant ? Settle(call, contest, entry, paidAt: call.Now) : default;
    }

    static QuickPickResultData Enter(Call call)
    {
        var contest = Schedule.Get(call, call.Int("id"));
        var form = call.Body<ContestSubmitPicksData>();
        Labels.RequireOwn(call, form.labelId);
        var outcome = Add(call, contest, call.Flag("missedTime") ? Forfeit(contest) : Picks(call, contest, form.songIds));
        return new QuickPickResultData { isWinner = outcome.Won, royalties = outcome.Royalties, exp = Wallet.Exp(outcome.Royalties) };
    }

    // The song that comes with a time-out is only a filler, and must not count as a pick.
    static Song[] Forfeit(Contest contest) =>
        contest.Format.SecondsToAnswer > 0 ? [] : throw Refusal.BadRequest("This contest has no time limit.");

    // A card sends one song even where the pick popup asks for three, so fewer than the full number will do.
    static Song[] Picks(Call call, Contest contest, int[] songIds)
    {
        var allowed = contest.Format.Picks;
        if (songIds.Length == 0 || songIds.Length > allowed || songIds.Distinct().Count() < songIds.Length)
            throw Refusal.BadRequest(allowed == 1 ? "Pick one song." : $"Pick up to {allowed} different songs.");
        var picks = Array.FindAll(contest.Songs(call.World), song => songIds.Contains(song.Id));
        return picks.Length == songIds.Length ? picks : throw Refusal.BadRequest("That song is not in this contest.");
    }

    static Outcome Settle(Call call, Contest contest, Entry entry, DateTime paidAt)
    {
        var outcome = new Standings(call, contest).OutcomeOf(entry);
        call.Db.Execute(
            "UPDATE entries SET settled = @paidAt, won = @Won WHERE contestId = @ContestId AND playerId = @PlayerId",
            new { paidAt, outcome.Won, entry.ContestId, entry.PlayerId });
        Wallet.Earn(call, entry.PlayerId, $"contest {contest.Id}", outcome.Royalties, paidAt);
        return outcome;
    }
}
