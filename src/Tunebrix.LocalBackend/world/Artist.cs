namespace Tunebrix.LocalBackend;

/// <summary>An invented act. Its fame sets the level of its songs' streams, and it goes in and out of fashion over the months.</summary>
public sealed class Artist
{
    const double HeadlinerStreams = 420_000;
    const double StreamsKeptPerTier = 0.45;
    const double DailyNoise = 0.012;

    readonly World world;
    readonly double fame;
    readonly Wave fashion;
    readonly Wave buzz;

    internal Artist(World world, int id, Genre genre, int tier, CatalogueEntry entry)
    {
        this.world = world;
        Id = id;
        Genre = genre;
        Tier = tier;
        Name = entry.Name;
        Description = entry.Description;
        Album = entry.Album;
        var chance = world.Chance("artist", id);
        fame = HeadlinerStreams * Math.Pow(StreamsKeptPerTier, tier - 1) * chance.Scale(0.75, 1.35);
        fashion = Wave.Draw(chance, depth: 0.25, shortestDays: 70, longestDays: 160);
        buzz = Wave.Draw(chance, depth: 0.4, shortestDays: 28, longestDays: 56);
        Songs = [.. entry.Songs.Select((title, index) => new Song(world, (id - 1) * Catalogue.SongsPerArtist + index + 1, this, title))];
    }

    public int Id { get; }
    public Genre Genre { get; }

    /// <summary>1 for a headliner, 2 for an established act, 3 for a newcomer.</summary>
    public int Tier { get; }

    public string Name { get; }
    public string Description { get; }
    public string Album { get; }
    public IReadOnlyList<Song> Songs { get; }

    /// <summary>
    /// The streams of all their music on a day, counted as <see cref="Dates.DayNumber"/> does. They know no weekdays:
    /// the game reads a trend from two neighbouring days, which would otherwise show every artist moving the same way.
    /// </summary>
    public int Streams(int day)
    {
        var noise = world.Chance("artist streams", Id, day).Between(1 - DailyNoise, 1 + DailyNoise);
        return (int)(Songs.Sum(song => song.Demand(day)) * buzz.At(day) * noise);
    }

    public DraftArtistDetailsData ToData() => new()
    {
        id = Id,
        tier = Tier,
        name = Name,
        description = Description,
        headshot = Media.ArtistPortrait(Id),
        songs = [.. Songs.Select(song => new SongData { id = song.Id, song = song.ToData() })],
    };

    internal double Audience(int day) => fame * fashion.At(day);
}
