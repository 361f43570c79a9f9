/*
 * Runs the weekly artist draft on the rosters table: endpoints to join, swap and collect, and a
 * catch-up step that pays out finished weeks and seasons. Every endpoint gets its week from
 * OpenWeek, which refuses one that has ended, and Checked holds each new line-up to the size and
 * budget rules. A row's "collected" tells from when points still wait, while "won" and
 * "seasonPaid" tell which payouts are done. CatchUp runs at sign-in, ahead of the handler and in
 * the same transaction, so a request that is refused undoes its payouts too, and the next one
 * finds them still due.
 */
namespace Tunebrix.LocalBackend;

/// <summary>Joining a draft, swapping artists, collecting their points, and the prizes when a week or a season ends.</summary>
public sealed class Signings : Subject
{
    /// <summary>A day, less a margin for a player's clock that runs ahead.</summary>
    static readonly TimeSpan ShortestWait = TimeSpan.FromHours(23);

    // "won" is null until the week has been paid.
    public override string Schema => """
        CREATE TABLE IF NOT EXISTS rosters (
            id INTEGER PRIMARY KEY, playerId INTEGER NOT NULL, week INTEGER NOT NULL, artists TEXT NOT NULL,
            points INTEGER NOT NULL DEFAULT 0, swapped INTEGER NOT NULL DEFAULT 0, created TEXT NOT NULL, collected TEXT NOT NULL,
            won INTEGER, seasonPaid INTEGER NOT NULL DEFAULT 0, UNIQUE (week, playerId))
        """;

    public override void Map(Routes routes)
    {
        routes.Post("/v1/draft-challenges/app/{id}/join", Join);
        routes.Put("/v1/draft-challenges/app/user/artists/{id}/swap", Swap);
        routes.Put("/v1/draft-challenges/app/user/redeem/0/{id}", Collect);
    }

    /// <summary>
    /// Weeks are settled before seasons, because PayWeek stores the final points of a row and a
    /// season's board should not be asked for earlier.
    /// </summary>
    public override void CatchUp(Call call)
    {
        var week = call.Now.WeekNumber();
        foreach (var due in call.Db.All<Roster>("SELECT * FROM rosters WHERE won IS NULL AND week < @week", new { week })
            .GroupBy(roster => roster.Week))
        {
            PayWeek(call, new DraftWeek(call.World, due.Key), [.. due]);
        }
        // Marks the rows and reads them in one statement. Only PlayerId and Week are filled in, so
        // these rosters must not be saved. If the current season began with week 40, rows of week
        // 39 and before are due.
        foreach (var due in call.Db.All<Roster>(
            "UPDATE rosters SET seasonPaid = 1 WHERE NOT seasonPaid AND week < @FirstWeek RETURNING playerId, week",
            new { DraftSeason.Of(week).FirstWeek }).GroupBy(roster => DraftSeason.Of(roster.Week)))
        {
            var board = DraftSeasonBoards.Of(call, due.Key);
            foreach (var roster in due)
                Pay(call, roster, board, DraftPrizes.Seasonal, $"draft season {due.Key.Id}", due.Key.Ends);
        }
    }

    static void Join(Call call)
    {
        var week = OpenWeek(call);
        if (Roster.Find(call, week, call.PlayerId) is not null)
            throw Refusal.Conflict("You have already signed artists for this week.");
        var signed = Checked(call.Body<DraftJoinRequestData>().artistIds.Select(id => week.Offers.FirstOrDefault(o => o.Artist.Id == id)));
        Wallet.Spend(call, passes: 1);
        // Whoever joins early gets a Collected that lies ahead, and Roster.Collect adds nothing
        // until that moment has passed. Whoever joins late earns from now on, not from the week's
        // start.
        var earnsFrom = call.Now > week.Starts ? call.Now : week.Starts;
        call.Db.Execute(
            "INSERT INTO rosters (playerId, week, artists, created, collected) VALUES (@PlayerId, @Id, @artists, @Now, @earnsFrom)",
            new { call.PlayerId, week.Id, artists = Roster.Join(signed), call.Now, earnsFrom });
    }

    /// <summary>What the artists have earned so far is collected first, so that a swap loses nothing.</summary>
    static DraftSwapCallbackData Swap(Call call)
    {
        var week = OpenWeek(call);
        // Held in memory until Save, so a refusal further down leaves the row as it was. The 23
        // hours do not apply here, but Collected moves to now once the week has started, so the
        // next collection has to wait from this swap.
        var roster = Own(call, week).Collect(week, call.Now);
        if (roster.Swapped)
            throw Refusal.Conflict("You have already used this week's swap.");
        var swap = call.Body<DraftSwapRequestData>();
        var kept = roster.Signed(week).Where(offer => !swap.artistsToRemove.Contains(offer.Id));
        // Ids to remove that are not signed have no effect. An artist who is both kept and added
        // comes twice, which Checked refuses.
        var signed = Checked([.. kept, .. swap.artistsToAdd.Select(id => week.Offers.FirstOrDefault(offer => offer.Id == id))]);

        // The swap is the week's only one and costs a pass, so one that changes nothing would take both for nothing.
        if (signed.ToHashSet().SetEquals(roster.Signed(week)))
            throw Refusal.BadRequest("Your new artists are the same as the ones you've already signed.");
        Wallet.Spend(call, passes: 1);
        (roster with { Artists = Roster.Join(signed), Swapped = true }).Save(call);
        return new DraftSwapCallbackData
        {
            draftTickets = Players.Get(call, call.PlayerId).Passes,
            pointsSpent = signed.Sum(offer => offer.Cost),
            totalPoints = roster.Points,
        };
    }

    static DraftArtistCollectData Collect(Call call)
    {
        var week = OpenWeek(call);
        var before = Own(call, week);
        // After a collection on Monday at 08:00, the next is accepted from Tuesday at 07:00.
        // Before the week starts the difference is negative, so that is refused as well.
        if (call.Now - before.Collected < ShortestWait)
            throw Refusal.Conflict("Points can be collected once a day.");
        var after = before.Collect(week, call.Now);
        after.Save(call);
        return new DraftArtistCollectData { allPoints = after.Points, gained = after.Points - before.Points };
    }

    static DraftWeek OpenWeek(Call call)
    {
        Labels.Require(call);
        var week = DraftWeek.Get(call, call.Int("id"));
        return call.Now < week.Ends ? week : throw Refusal.Conflict("That week is over.");
    }

    static Roster Own(Call call, DraftWeek week) =>
        Roster.Find(call, week, call.PlayerId) ?? throw Refusal.NotFound("You have not signed any artists for that week.");

    /// <summary>
    /// A null stands for an id that matched no offer. A line-up that costs exactly the budget
    /// passes.
    /// </summary>
    static List<Offer> Checked(IEnumerable<Offer?> chosen)
    {
        var signed = chosen.Select(offer => offer ?? throw Refusal.BadRequest("That artist is not on offer this week.")).ToList();
        if (signed.Count is 0 or > DraftWeek.MaxArtists || signed.Distinct().Count() < signed.Count)
            throw Refusal.BadRequest($"Please sign one to {DraftWeek.MaxArtists} different artists.");
        return signed.Sum(offer => offer.Cost) <= DraftWeek.Budget ? signed : throw Refusal.BadRequest("Those artists are over budget.");
    }

    /// <summary>Points that still wait at the end are collected for everyone before anyone is ranked.</summary>
    static void PayWeek(Call call, DraftWeek week, Roster[] rosters)
    {
        // Every row is saved before the board is made, so that no label is ranked with points
        // still missing. Roster.Collect's limit of three days holds here too: five days after the
        // last collection, only the first three count.
        foreach (var roster in rosters)
            roster.Collect(week, week.Ends).Save(call);
        var board = DraftWeekBoards.Of(call, week);
        foreach (var roster in rosters)
        {
            var prize = Pay(call, roster, board, DraftPrizes.Weekly, $"draft {week.Id}", week.Ends);
            // Any value but null takes the row out of CatchUp's query, so the week is not paid
            // again.
            call.Db.Execute("UPDATE rosters SET won = @won WHERE id = @Id", new { roster.Id, won = DraftPrizes.Weekly.IsWin(prize) });
        }
    }

    static int Pay(Call call, Roster roster, Board board, DraftPrizes prizes, string reason, DateTime at)
    {
        // The board must list the roster's label: First throws otherwise, and the whole
        // transaction is undone.
        var prize = prizes.For(board.Standings.First(standing => standing.LabelId == roster.PlayerId).Place, board.Standings.Count);
        Wallet.Earn(call, roster.PlayerId, reason, prize, at);
        return prize;
    }
}
