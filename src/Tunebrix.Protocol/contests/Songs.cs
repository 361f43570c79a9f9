namespace Tunebrix.Protocol;

/// <summary>A song as one of a contest's choices.</summary>
public sealed class SongData
{
    public int id;
    public bool selectedPick;
    public string? created;
    public string? updated;
    public SongDetailsData? song;
    public FollowerResultData[] friendsPicked = [];
    public int friendsPickedTotal;
}

/// <summary>A song; <see cref="albumCover"/> is the address of its picture.</summary>
public sealed class SongDetailsData
{
    public int id;
    public string? humanName;
    public string? machineName;
    public int length;
    public string? trackId;
    public string? isrc;
    public string? buzzAngleId;
    public string? albumName;
    public string? albumCover;
    public string? artistName;
    public string? labelName;
    public bool userSelected;
    public string? spotifyUrl;
    public string? appleMusicUrl;
    public bool isDeleted;
    public string? created;
    public string? updated;
}

/// <summary>Where a song's preview is, and the id to report its plays against.</summary>
public sealed class StreamIDData
{
    public string? streamUrl;
    public int streamId;
}

/// <summary>Reports a play of a preview.</summary>
public sealed class RecordStreamData
{
    public RecordStreamDetailsData? stream;
}

/// <summary>How many seconds of a track were heard.</summary>
public sealed class RecordStreamDetailsData
{
    public int totalTimePlayed;
    public string? trackId;
    public string? userAgent;
}
