namespace Tunebrix.LocalBackend;

/// <summary>
/// An invented song. Its streams follow its artist's fame, its own lasting appeal and a trend of several weeks, with only a
/// little daily noise, so a player who pays attention does better than one who guesses.
/// </summary>
public sealed class Song
{
    const double DailyNoise = 0.08;

    static readonly double[] ListeningByWeekday = [0.93, 0.92, 0.95, 1, 1.14, 1.1, 0.96];

    readonly World world;
    readonly double appeal;
    readonly Wave trend;
    readonly int seconds;

    internal Song(World world, int id, Artist artist, string title)
    {
        this.world = world;
        Id = id;
        Artist = artist;
        Title = title;
        var chance = world.Chance("song", id);
        appeal = chance.Scale(0.55, 1.8);
        trend = Wave.Draw(chance, depth: 0.3, shortestDays: 30, longestDays: 75);
        seconds = (int)chance.Between(140, 270);
    }

    public int Id { get; }
    public Artist Artist { get; }
    public string Title { get; }
    public string TrackId => $"track-{Id}";

    public int Streams(int day)
    {
        var noise = world.Chance("streams", Id, day).Between(1 - DailyNoise, 1 + DailyNoise);
        return (int)(Demand(day) * ListeningByWeekday[day % Dates.DaysInWeek] * noise);
    }

    public int WeekStreams(int lastDay) => Enumerable.Range(0, Dates.DaysInWeek).Sum(back => Streams(lastDay - back));

    public SongDetailsData ToData() => new()
    {
        id = Id,
        humanName = Title,
        length = seconds,
        trackId = TrackId,
        albumName = Artist.Album,
        albumCover = Media.Cover(Id).url,
        artistName = Artist.Name,
        spotifyUrl = SharedPages.Listen(this),
        appleMusicUrl = SharedPages.Listen(this),
        created = world.Founded.ToWire(),
        updated = world.Founded.ToWire(),
    };

    /// <summary>A day's streams before the weekday and chance have their say.</summary>
    internal double Demand(int day) => Artist.Audience(day) * appeal * trend.At(day);
}
