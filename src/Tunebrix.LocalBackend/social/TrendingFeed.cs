namespace Tunebrix.LocalBackend;

/// <summary>The last hours in the world, one activity every few minutes. Each is drawn from its number, so none is stored.</summary>
public sealed class TrendingFeed : Subject
{
    const int Length = 60;

    // Later pages count from where the first began, so that an activity that arrives meanwhile does not shift them.
    public override string Schema => "CREATE TABLE IF NOT EXISTS feedVisits (playerId INTEGER PRIMARY KEY, newest INTEGER NOT NULL)";

    public override void Map(Routes routes) => routes.Get("/v1/social/feed/trending/{start}", Page);

    static UserActivityData Page(Call call)
    {
        var newest = Activities.NumberAt(call.Now);
        if (call.Int("start") == 0)
            call.Db.Execute("REPLACE INTO feedVisits VALUES (@PlayerId, @newest)", new { call.PlayerId, newest });
        else
            newest = call.Db.One<int?>("SELECT newest FROM feedVisits WHERE playerId = @PlayerId", new { call.PlayerId }) ?? newest;

        var numbers = Enumerable.Range(0, Length).Select(age => newest - age);
        return new UserActivityData { feed = [.. call.Page(numbers).Select(new Activities(call).Draw)] };
    }
}
