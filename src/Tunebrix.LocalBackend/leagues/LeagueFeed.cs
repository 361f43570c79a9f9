/*
 * Builds a league's feed afresh for each request from its creation, its current members, the
 * running season and recent contest entries. Happenings yields these events unsorted; Feed orders
 * them, numbers them, cuts out the page and only then turns the remaining events into wire data.
 */
namespace Tunebrix.LocalBackend;

/// <summary>
/// What has happened in a league, the latest first. Nothing is stored: it is read off the members and the recent contests.
/// </summary>
public sealed class LeagueFeed : Subject
{
    /// <summary>
    /// Picks in contests beyond this many drop out of the feed; a higher number means more
    /// standings to build on each request.
    /// </summary>
    const int ContestsLookedAt = 60;

    public override void Map(Routes routes) => routes.Get("/v1/leagues/social/feed/{id}/{start}", Feed);

    static AllLeagueFeedData Feed(Call call)
    {
        var league = Leagues.Asked(call);
        var data = league.ToData(call);
        // The sort is stable, so reversing first puts the later-yielded of two simultaneous events
        // on top. Numbering comes before paging, so the event at index 20 gets id 21 on whichever
        // page it falls, and ids shift when something new happens.
        var happenings = Happenings(call, league).Reverse().OrderByDescending(happening => happening.At).Index();
        return new AllLeagueFeedData { feed = [.. call.Page(happenings).Select(entry => entry.Item.ToData(call, entry.Index + 1, data))] };
    }

    static IEnumerable<Happening> Happenings(Call call, League league)
    {
        yield return new Happening(league.Created, "The league is open. May the best ears win!");

        var members = league.Members(call).ToDictionary(member => member.LabelId, member => member.Joined ?? league.Created);
        foreach (var (labelId, joined) in members)
            yield return new Happening(joined, labelId == league.OwnerId ? "Founded the league." : "Joined the league.", labelId);

        var season = LeagueSeason.At(call.Now);
        if (season.Starts > league.Created)
            yield return new Happening(season.Starts, $"The {season.Name} has begun. Everyone starts from zero.");

        foreach (var contest in Schedule.Recent(call).Take(ContestsLookedAt))
        {
            foreach (var entry in new Standings(call, contest).Entries)
            {
                // Picks made before joining, or by labels that are not members now, are left out;
                // one made at the very moment of joining counts.
                if (members.TryGetValue(entry.PlayerId, out var joined) && entry.Created >= joined)
                    yield return new Happening(entry.Created, "Made a pick.", entry.PlayerId, contest);
            }
        }
    }

    /// <summary>One event; without a poster it is the league's own.</summary>
    sealed record Happening(DateTime At, string Message, int? PosterId = null, Contest? Contest = null)
    {
        public LeagueFeedEventData ToData(Call call, int id, LeagueData league)
        {
            var contest = Contest is null ? null : new ContestView(call, Contest, call.PlayerId).Details();
            // Fills in a banner only where the contest has no cover; events without a contest skip
            // it.
            contest?.contestCover ??= Media.Banner(contest.id);
            return new LeagueFeedEventData
            {
                id = id,
                created = At.ToWire(),
                updated = At.ToWire(),
                message = Message,
                league = league,
                contest = contest,
                poster = PosterId is { } posterId ? Players.User(call, posterId) : null,
            };
        }
    }
}
