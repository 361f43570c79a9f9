/*
 * Answers requests for one contest, for pages of open ones, and for the songs of a new player's
 * first contest. The lists start from Schedule.Offered, which leaves out contests the caller has
 * entered and opens new ones where a format is missing, so even a plain listing can write to the
 * database. Listed then cuts the page and builds a view of each contest on it.
 */
namespace Tunebrix.LocalBackend;

/// <summary>Fetching one contest, and the plain lists of open ones.</summary>
public sealed class Contests : Subject
{
    const int DefaultFriends = 10;
    const int FirstContestSongs = 5;

    public override void Map(Routes routes)
    {
        routes.Get("/v1/contests/app/contest/{id}", Fetch);
        routes.Get("/v1/contests/app/contests/all/{start}/{genre}", All);
        routes.Get("/v1/contests/app/contest/outlink/{start}", OutLinks);
        routes.Get("/v1/contests/app/contest/search/{terms}/{start}", Search);
        routes.Post("/v1/contests/contest-from-genre", FirstContest);
    }

    static ContestByIDData Fetch(Call call)
    {
        var contest = Schedule.Get(call, call.Int("id"));
        var friends = new FriendPicks(call, call.OptionalInt("friendStart") ?? 0, call.OptionalInt("friendTake") ?? DefaultFriends);
        var fetched = new ContestView(call, contest, call.PlayerId).Fetched(friends);
        // The length is checked first so that an empty body is never parsed; it counts as asking
        // for the group. A body that is sent must set getGrouped to get the other days, which come
        // without friends' picks.
        if (contest.Tournament is { } tournament && (call.Request.Body.Length == 0 || call.Body<GetContestByIDRequestData>().getGrouped))
        {
            fetched.isGroup = true;
            fetched.contests =
            [
                .. Schedule.Days(call, tournament).Where(day => day.Id != contest.Id)
                    .Select(day => new GroupContestDetailsData(new ContestView(call, day, call.PlayerId).Fetched())),
            ];
        }
        return fetched;
    }

    static SocialFeedContestsData All(Call call)
    {
        var genreId = call.OptionalInt("genre");
        // Without a genre everything is listed. With one the id must match exactly, which leaves
        // out the contests of mixed genres.
        var quick = Playable(call).Where(contest => genreId is null || contest.GenreId == genreId)
            .ToLookup(contest => contest.Format.Kind.IsQuickPick());
        // Both halves are paged separately from the same request, so one reply can hold a page of
        // each.
        return new SocialFeedContestsData { quickpicks = Listed(call, quick[true]), contests = Listed(call, quick[false]) };
    }

    static UserContestDetailsData OutLinks(Call call) =>
        new() { contests = Listed(call, Schedule.Offered(call).Where(contest => contest.Format.Page is not null)) };

    static ContestSearchResults Search(Call call) =>
        new() { contests = Listed(call, Playable(call).Where(contest => Mentions(call, contest, call.Text("terms")))) };

    static FirstContestData FirstContest(Call call)
    {
        var genres = FavouriteGenres.Submitted(call);
        // No submitted genres means that songs of any genre may be drawn. The songs are only sent
        // back; no contest is stored for them.
        var songs = call.World.Songs.Where(song => genres.Length == 0 || genres.Contains(song.Artist.Genre));
        var drawn = call.World.Chance("first contest", call.PlayerId).Shuffle(songs).Take(FirstContestSongs);
        return new FirstContestData { songs = [.. drawn.Select(song => song.ToData())] };
    }

    /// <summary>Mixed in an order that holds from page to page.</summary>
    static IEnumerable<Contest> Playable(Call call) =>
        Schedule.Offered(call).Where(contest => contest.Format.Page is null)
            .OrderBy(contest => call.World.Chance("listing", contest.Id).Next());

    /// <summary>
    /// Matches part of a song title, artist, contest title or genre name, whatever the case. Blank
    /// terms match everything, since every text contains the empty string.
    /// </summary>
    static bool Mentions(Call call, Contest contest, string terms) =>
        contest.Songs(call.World).SelectMany(song => new[] { song.Title, song.Artist.Name })
            .Concat([contest.Title, Genre.Find(contest.GenreId)?.Name ?? ""])
            .Any(text => text.Contains(terms.Trim(), StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Paging comes before the views are built, so standings are set up just for the contests that
    /// are sent.
    /// </summary>
    static ContestDetailsData[] Listed(Call call, IEnumerable<Contest> contests) =>
        [.. call.Page(contests).Select(contest => new ContestView(call, contest, call.PlayerId).Details())];
}
