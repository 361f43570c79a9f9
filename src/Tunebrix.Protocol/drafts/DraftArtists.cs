namespace Tunebrix.Protocol;

/// <summary>An artist on offer in a draft; <see cref="cost"/> comes out of the points budget.</summary>
public sealed class DraftArtistData
{
    public int id;
    public int points;
    public int cost;
    public DraftArtistDetailsData? artist;
}

/// <summary>An artist; the first song is their top track.</summary>
public sealed class DraftArtistDetailsData
{
    public int id;
    public int tier;
    public string? name;
    public string? description;
    public Images? headshot;
    public SongData[] songs = [];
}

/// <summary>An artist's daily streams, oldest first, compared with the <see cref="X"/> days before.</summary>
public sealed class ArtistStreamsData
{
    public StreamDayData[] streams = [];
    public string? totalStreams;
    public string? lastXTotalStreams;
    public long diffFromX;
    public int percentageChange;
    public int X;
}

/// <summary>One day's streams.</summary>
public sealed class StreamDayData
{
    public int id;
    public long streams;
    public string? created;
    public string? periodStart;
    public string? periodEnd;
}
