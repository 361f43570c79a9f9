namespace Tunebrix.LocalBackend;

/// <summary>The game's poll for news, which each subject answers through <see cref="Subject.Announce"/>.</summary>
public sealed class Notifications : Subject
{
    const int DefaultDaysBack = 7;
    const int MaxDaysBack = 365;

    public override void Map(Routes routes) => routes.Get("/v1/notification/all/{id}/{daysBack}", Poll);

    static AllNotificationsData Poll(Call call)
    {
        if (call.OptionalInt("id") is { } id && id != call.PlayerId)
            throw Refusal.Forbidden("Those notifications belong to another player.");
        var since = call.Now.AddDays(-Math.Clamp(call.OptionalInt("daysBack") ?? DefaultDaysBack, 0, MaxDaysBack));
        var news = new AllNotificationsData { followers = [], contests = [], weeklyleaderboards = [] };
        foreach (var subject in call.Subjects)
            subject.Announce(call, since, news);
        return news;
    }
}
