namespace Tunebrix.LocalBackend;

/// <summary>The picture beside a line of the ticker; the numbers are the game's.</summary>
public enum NewsIcon
{
    Note,
    Rising,
    Falling,
    Trophy,
    Tip,
}

/// <summary>The ticker. Its news is true of the world's streams, so reading it helps to win.</summary>
public sealed class News : Subject
{
    const int GenresReported = 4;

    static readonly string[] Climbs =
        ["{0} by {1} is up {2}% this week", "{1} is on a tear: {0} climbs {2}%", "Everyone's humming {0} by {1}, up {2}%"];

    static readonly string[] Slides = ["{0} by {1} cools off, down {2}%", "Rough week for {1}: {0} slips {2}%"];
    static readonly string[] Leads = ["{0} by {1} tops the {2} chart", "{1} rules {2} with {0}", "No. 1 in {2}: {0} by {1}"];

    static readonly string[] Tips =
    [
        "Tip: a headliner's deep cut can still beat a newcomer's hit",
        "Tip: trends last for weeks, so remember who is climbing",
        "Tip: in a Fan Favorite, think like the crowd",
        "Tip: come back every day to grow your daily reward",
    ];

    public override void Map(Routes routes) => routes.Get("/v1/ticker/app/feed", call => new NewsFeedData
    {
        feed = [.. call.Page(Today(call).Select((line, index) => Item(call, line.Icon, line.Text, id: index + 1)))],
    });

    static IEnumerable<(NewsIcon Icon, string Text)> Today(Call call)
    {
        var yesterday = call.Now.DayNumber() - 1;
        var chance = call.World.Chance("news", yesterday);
        foreach (var genre in FavouriteGenres.Of(call, call.PlayerId).Union(chance.Shuffle(Genre.All)).Take(GenresReported))
        {
            var songs = call.World.Songs.Where(song => song.Artist.Genre == genre)
                .OrderByDescending(song => song.WeekStreams(yesterday)).ToList();
            yield return (NewsIcon.Note, Headline(chance, Leads, songs[0], genre.Name));
            var moves = songs.Select(song => (Song: song, Percent: Growth(song, yesterday))).ToList();
            if (moves.MaxBy(move => move.Percent) is { Percent: > 0 } climber)
                yield return (NewsIcon.Rising, Headline(chance, Climbs, climber.Song, climber.Percent));
            if (moves.MinBy(move => move.Percent) is { Percent: < 0 } slider)
                yield return (NewsIcon.Falling, Headline(chance, Slides, slider.Song, -slider.Percent));
        }
        if (call.World.Rivals.MaxBy(rival => rival.Earned(Dates.StartOfDay(yesterday), call.Now.Date)) is { } hottest)
            yield return (NewsIcon.Trophy, $"{hottest.LabelName} had a day to remember. Can you catch them?");
        yield return (NewsIcon.Tip, chance.Pick(Tips));
    }

    static int Growth(Song song, int lastDay) =>
        (int)Math.Round(100.0 * song.WeekStreams(lastDay) / song.WeekStreams(lastDay - Dates.DaysInWeek)) - 100;

    static string Headline(Chance chance, string[] patterns, Song song, object detail) =>
        string.Format(chance.Pick(patterns), $"“{song.Title}”", song.Artist.Name, detail);

    static NewsEventData Item(Call call, NewsIcon icon, string text, int id) => new(text)
    {
        id = id,
        icon = (int)icon,
        deepLinkData = icon == NewsIcon.Tip ? call.Request.Origin + "/how-to-play/" : null,
        startDate = call.Now.Date.ToWire(),
        endDate = call.Now.Date.AddDays(1).ToWire(),
    };
}
