namespace Tunebrix.LocalBackend;

/// <summary>A contest as it is stored. Its outcome is not: <see cref="Standings"/> works that out.</summary>
public sealed record Contest
{
    public const int MixedGenres = 0;

    public int Id { get; init; }
    public string FormatKey { get; init; } = "";
    public int GenreId { get; init; }
    public int? TournamentId { get; init; }
    public string Title { get; init; } = "";
    public string SongIds { get; init; } = "";
    public DateTime Starts { get; init; }
    public DateTime Ends { get; init; }

    public ContestFormat Format => ContestFormat.Get(FormatKey);
    public Tournament? Tournament => TournamentId is { } id ? new Tournament(id) : null;
    public GenreContainerData[] Genres => Genre.Find(GenreId) is { } genre ? [genre.ToContainer()] : [];

    public Song[] Songs(World world) => SongList.Read(world, SongIds);
}

/// <summary>A player's or a rival's picks in a contest.</summary>
public sealed record Entry
{
    /// <summary>0 for a rival's entry, which is not stored.</summary>
    public int Id { get; init; }

    public int ContestId { get; init; }
    public int PlayerId { get; init; }

    /// <summary>Empty when the time to answer ran out.</summary>
    public string SongIds { get; init; } = "";

    public DateTime Created { get; init; }

    public Song[] Songs(World world) => SongList.Read(world, SongIds);
}

/// <summary>Several songs in one column.</summary>
static class SongList
{
    public static string Write(IEnumerable<Song> songs) => string.Join(',', songs.Select(song => song.Id));

    public static Song[] Read(World world, string ids) =>
        [.. ids.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).Select(world.FindSong).OfType<Song>()];
}
