namespace Tunebrix.Protocol;

/// <summary>A genre; its id is also the index of its style.</summary>
public sealed class GenreData
{
    public int id;
    public string? humanName;
    public string? machineName;
    public string? buzzangleGenreId;
    public bool useForQuickPicks;
    public bool isDelete;
    public SongDetailsData[] songs = [];
    public string? created;
    public string? updated;
}

/// <summary>A genre chosen by a player or given to a contest.</summary>
public sealed class GenreContainerData
{
    public int id;
    public bool isDeleted;
    public string? created;
    public string? updated;
    public GenreData? genre;
}

/// <summary>The list of all genres.</summary>
public sealed class GenreRequestData
{
    public GenreData[] genres = [];
}

/// <summary>The genres to toggle for the player, or to build a first contest from.</summary>
public sealed class GenreSubmitData
{
    public int[] genreIds = [];
}
