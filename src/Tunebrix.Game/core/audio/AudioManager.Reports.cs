/*
 * Reports what was heard to two places: the backend gets the seconds played on a stream, and
 * analytics gets up to two events per song. Pause and Stop call Report, which does both, while the
 * start of a clip and each loop call only TrackStream. Everything rests on currentTrackTimer and
 * currentSong, so Stop must call Report before it clears them.
 */
namespace Tunebrix.Game;

partial class AudioManager
{
    // The longest listening time of each song, so that each of its two analytics events is logged once.
    readonly Dictionary<int, float> playedSongs = [];

    /// <summary>Tells the backend for how many seconds the stream <paramref name="id"/> was heard.</summary>
    public static void RecordStream(SongDetailsData song, int id, float length)
    {
        // The id goes into the path and must be positive. The song's trackId goes into the body.
        if (id <= 0)
            return;
        var details = new RecordStreamDetailsData
        {
            totalTimePlayed = (int)MathF.Round(length),
            trackId = song.trackId,
            userAgent = APIManager.UserAgent,
        };
        APIManager.RecordStreamPlays(null, new RecordStreamData { stream = details }, id);
    }

    void Report()
    {
        // While a new song loads, currentStreamData still holds the last stream, and its id would
        // be credited with the wrong song.
        if (!started || currentSong is null || currentStreamData is null)
            return;
        // The timer runs on through a pause, so a pause at 10 s and a stop at 25 s send 10 and
        // then 25, not 10 and 15.
        RecordStream(currentSong, currentStreamData.streamId, currentTrackTimer);
        TrackStream();
    }

    void TrackStream()
    {
        if (currentSong is not { } song)
            return;
        var heard = Math.Min(currentTrackTimer, MAX_PREVIEW_LENGTH);
        var first = !playedSongs.TryGetValue(song.id, out var longest);
        // A start (0 s) logs SONG_PLAYED, a pause at 12 s only stores 12, and a stop at 33 s is
        // capped to 30 and logs the second event. After that nothing can exceed the stored 30, so
        // the song stays silent.
        if (!first && longest >= heard)
            return;
        playedSongs[song.id] = heard;
        var data = new AnalyticsMetaData
        {
            songName = song.humanName,
            songISRC = song.isrc,
            contestId = associatedContest?.id ?? -1,
            contestName = associatedContest?.DisplayTitle ?? "",
            draftId = associatedDraft?.id ?? -1,
            draftName = associatedDraft?.humanName ?? "",
        };
        if (first)
            AnalyticsHelper.createEvent(TAGS.SONG_PLAYED, data);
        if (heard >= MAX_PREVIEW_LENGTH)
            AnalyticsHelper.createEvent(TAGS.SONG_PLAYED_30_SECONDS, data);
    }
}
