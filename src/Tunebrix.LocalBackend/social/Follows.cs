namespace Tunebrix.LocalBackend;

/// <summary>Who follows whom. Follows among rivals come from the seed; those to or from a real player are stored.</summary>
public sealed class Follows : Subject
{
    const int FirstFriends = 3;
    const double FollowBackChance = 0.6;

    /// <summary>When the first rivals notice a new label, in minutes. Later ones come about a day apart.</summary>
    static readonly double[] FirstFans = [3, 12, 40, 150];

    // A rival's follow is written down ahead of time, and counts once its moment has come.
    public override string Schema => """
        CREATE TABLE IF NOT EXISTS follows (
            followerId INTEGER NOT NULL, followedId INTEGER NOT NULL, since TEXT NOT NULL, announced INTEGER NOT NULL DEFAULT 0,
            UNIQUE (followerId, followedId));
        CREATE INDEX IF NOT EXISTS followsByFollowed ON follows (followedId)
        """;

    public override void Map(Routes routes)
    {
        routes.Post("/v1/social/follow/{id}", Toggle);
        routes.Post("/v1/social/follow/user/list/{id}/{followers}", List);
    }

    public override void Welcome(Call call)
    {
        var chance = call.World.Chance("fans", call.PlayerId);
        // A new label follows a few busy rivals, so that its first contests already show friends' picks.
        foreach (var friend in chance.Shuffle(call.World.Rivals.Where(rival => rival.Verified)).Take(FirstFriends))
            Add(call, call.PlayerId, friend.Id, call.Now);

        var fans = chance.Shuffle(call.World.Rivals).Take(call.World.Rivals.Count / 3);
        foreach (var (index, fan) in fans.Index())
        {
            var wait = index < FirstFans.Length
                ? TimeSpan.FromMinutes(FirstFans[index])
                : TimeSpan.FromDays(index * chance.Between(0.1, 2));
            Add(call, fan.Id, call.PlayerId, call.Now + wait);
        }
    }

    public override void Describe(Call call, User user)
    {
        var followers = Followers(call, user.id);
        user.followersCount = followers.Count;
        user.followCount = Following(call, user.id).Count;
        user.doesFollow = followers.Contains(call.PlayerId);
    }

    public override void Announce(Call call, DateTime since, AllNotificationsData news)
    {
        var followers = call.Db.All<int>(
            """
            UPDATE follows SET announced = 1 WHERE followedId = @PlayerId AND NOT announced AND since BETWEEN @since AND @Now
            RETURNING followerId
            """,
            new { call.PlayerId, since, call.Now });
        news.followers = [.. followers.Select(id => new FollowerNotificationData { id = id, ownerUser = Players.User(call, id) })];
    }

    /// <summary>The ids of those whom a player follows, the latest first.</summary>
    public static List<int> Following(Call call, int id) =>
    [
        .. call.Db.All<int>(
            "SELECT followedId FROM follows WHERE followerId = @id AND since <= @Now ORDER BY since DESC, rowid DESC",
            new { id, call.Now }),
        .. call.World.RivalFollows.Following[id],
    ];

    /// <summary>The ids of those who follow a player, the latest first.</summary>
    public static List<int> Followers(Call call, int id) =>
    [
        .. call.Db.All<int>(
            "SELECT followerId FROM follows WHERE followedId = @id AND since <= @Now ORDER BY since DESC, rowid DESC",
            new { id, call.Now }),
        .. call.World.RivalFollows.Followers[id],
    ];

    static void Toggle(Call call)
    {
        Labels.Require(call);
        var other = Players.WithLabel(call, call.Int("id"));
        if (other.Id == call.PlayerId)
            throw Refusal.BadRequest("You can't follow yourself.");
        if (call.Db.Execute("DELETE FROM follows WHERE followerId = @PlayerId AND followedId = @Id", new { call.PlayerId, other.Id }) > 0)
            return;
        Add(call, call.PlayerId, other.Id, call.Now);

        var chance = call.World.Chance("follow back", call.PlayerId, other.Id);
        if (call.World.FindRival(other.Id) is not null && chance.Happens(FollowBackChance))
            Add(call, other.Id, call.PlayerId, call.Now.AddMinutes(chance.Scale(1, 90)));
    }

    static void Add(Call call, int followerId, int followedId, DateTime since) => call.Db.Execute(
        """
        INSERT INTO follows (followerId, followedId, since) VALUES (@followerId, @followedId, @since)
        ON CONFLICT DO UPDATE SET since = min(since, @since)
        """,
        new { followerId, followedId, since });

    static AllFollowersData List(Call call)
    {
        var paging = call.Body<PaginatorSettingsData>().paginatorSettings;
        if (paging is not { perPage: > 0 and <= Call.MaxPageSize, currentPage: >= 0 })
            throw Refusal.BadRequest("That page could not be understood.");
        var player = Players.User(call, call.Int("id"));
        var wantsFollowers = call.Flag("followers");
        var ids = wantsFollowers ? Followers(call, player.id) : Following(call, player.id);
        var page = ids.Chunk(paging.perPage).ElementAtOrDefault(paging.currentPage) ?? [];
        return new AllFollowersData
        {
            count = ids.Count,
            results =
            [
                .. page.Select(id => Players.User(call, id)).Select(other => wantsFollowers
                    ? new FollowerResultData { ownerUser = other, followedUser = player }
                    : new FollowerResultData { ownerUser = player, followedUser = other }),
            ],
        };
    }
}
