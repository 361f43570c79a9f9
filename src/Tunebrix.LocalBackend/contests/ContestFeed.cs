using static Tunebrix.Protocol.ContentFeedType;

namespace Tunebrix.LocalBackend;

/// <summary>The feed: all that is open to the player, in sets by kind, with the weights by which the game mixes them.</summary>
public sealed class ContestFeed : Subject
{
    const float FavouriteGenreBoost = 0.35f;

    /// <summary>Keeps a genre from coming first every time just because its contest is the newest.</summary>
    const double MaxRandomBoost = 0.25;

    /// <summary>Accumulation decides how often a kind comes up, preference how early.</summary>
    static readonly (ContentFeedType Kind, float Accumulation, float Preference)[] Mix =
    [
        (IMMEDIATE_RESULTS, 0.3f, 1f),
        (QUICK_PICK, 0.2f, 0.7f),
        (ONE_OF_FIVE, 0.22f, 0.5f),
        (CROWD_FAVORITE, 0.1f, 0.3f),
        (QUICK_PICK_TIMER, 0.1f, 0.1f),
        (QUICK_PICK_SELECT, 0.08f, 0.2f),
        (THREE_OF_FIVE, 0.07f, 0.2f),
        (SONG_SELECT, 0.06f, 0.1f),
        (GROUP, 0.08f, 0.6f),
        (OUT_LINK, 0.04f, 0.1f),
    ];

    public override void Map(Routes routes) => routes.Get("/v2/contests/feed", Feed);

    static ContentFeedData Feed(Call call)
    {
        var favourites = FavouriteGenres.Of(call, call.PlayerId).Select(genre => genre.Id).ToHashSet();
        var byKind = Schedule.Offered(call).ToLookup(contest => contest.TournamentId is null ? contest.Format.Kind : GROUP);
        var reply = new ContentFeedData();
        foreach (var (kind, accumulation, preference) in Mix)
        {
            // Under the cap, ten sets would all reach it and the less preferred would never come up.
            var set = new ContentFeedSet(kind) { accumulation = accumulation, preference = preference, ignoreBuildupCap = true };
            reply.feed[(int)kind] = set.AddItems(byKind[kind].Select(contest => Item(call, contest, favourites.Contains(contest.GenreId))));
        }
        return reply;
    }

    static ContentFeedItem Item(Call call, Contest contest, bool favourite) => new(contest.Id)
    {
        humanName = contest.Title,
        resolveType = contest.Format.Kind,
        startTime = contest.Starts.ToWire(),
        endTime = contest.Ends.ToWire(),
        contestGenres = contest.Genres,
        mainContestGroup = contest.Tournament is { } tournament ? Tournaments.Group(call, tournament).contestGroup : null,
        preference = contest.Format.Boost + (favourite ? FavouriteGenreBoost : 0)
            + (float)call.World.Chance("boost", contest.Id).Between(0, MaxRandomBoost),
    };
}
