namespace Tunebrix.LocalBackend;

/// <summary>The invented music scene: artists, songs and rival labels, all worked out from a seed and never stored.</summary>
public sealed class World
{
    internal const string Schema = "CREATE TABLE IF NOT EXISTS world (seed INTEGER NOT NULL, founded TEXT NOT NULL)";

    readonly int seed;

    public World(int seed, DateTime founded)
    {
        this.seed = seed;
        Founded = founded;
        Artists = Catalogue.Read(this);
        Songs = [.. Artists.SelectMany(artist => artist.Songs)];
        Rivals = RivalNames.Cast(this);
    }

    /// <summary>When the server first ran on this database.</summary>
    public DateTime Founded { get; }

    // Each list is in the order of its ids, which count from 1.
    public IReadOnlyList<Artist> Artists { get; }
    public IReadOnlyList<Song> Songs { get; }
    public IReadOnlyList<Rival> Rivals { get; }

    internal RivalFollows RivalFollows => field ??= new(this);

    public Artist? FindArtist(int id) => Artists.ElementAtOrDefault(id - 1);

    public Song? FindSong(int id) => Songs.ElementAtOrDefault(id - 1);

    public Rival? FindRival(int id) => Rivals.ElementAtOrDefault(id - 1);

    public Chance Chance(string topic, int first = 0, int second = 0) => new(seed, topic, first, second);

    internal static World Open(Database db, int seed, DateTime now)
    {
        db.Execute("INSERT INTO world SELECT @seed, @now WHERE NOT EXISTS (SELECT 1 FROM world)", new { seed, now });
        return new World(db.One<int>("SELECT seed FROM world"), db.One<DateTime>("SELECT founded FROM world"));
    }
}
