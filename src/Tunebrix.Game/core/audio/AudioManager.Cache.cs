namespace Tunebrix.Game;

partial class AudioManager
{
    // Thirty seconds at the highest bitrate of MPEG audio take 1.7 MB, which leaves room for a tag with a cover. Of a longer file
    // only the start is fetched, so that a download that is no song costs no more than one that is.
    const int MaxClipBytes = 4 << 20;

    readonly Dictionary<int, AudioCacheElement> audioCache = [];

    // The player is a holder too: it keeps the song asked for last, so that playing it again needs no download.
    AudioCacheElement? playerSong;

    /// <summary>A song's clip has arrived; null when it could not be downloaded.</summary>
    public delegate void AudioClipLoadedDelegate(AudioClip? clip, StreamIDData data);

    /// <summary>The backend has said where a song's preview is; null when it could not.</summary>
    public delegate void StreamDataRetrievedDelegate(StreamIDData? data);

    /// <summary>How many songs are in memory or on their way.</summary>
    public static int CachedSongs => instance.audioCache.Count;

    /// <summary>
    /// Fetches a song's clip without playing it, and holds it until <see cref="RemoveSongFromCache"/>, whether or not it has arrived by
    /// then. The callbacks run when the load ends; without a stream record only <paramref name="streamDataCallback"/> does.
    /// </summary>
    public static void LoadSong(
        SongDetailsData song, AudioClipLoadedDelegate? callback = null, StreamDataRetrievedDelegate? streamDataCallback = null) =>
        instance.Fetch(instance.Hold(song), loaded =>
        {
            streamDataCallback?.Invoke(loaded.streamData);
            if (loaded.streamData is not null)
                callback?.Invoke(loaded.clip, loaded.streamData);
        });

    /// <summary>Holds a song whose clip is at hand, until <see cref="RemoveSongFromCache"/>. A cached song keeps the clip it has.</summary>
    public static void AddSongToCache(AudioClip clip, SongDetailsData song, StreamIDData streamData)
    {
        if (instance.Hold(song) is { clip: null, waiting: null } element)
            (element.clip, element.streamData) = (clip, streamData);
    }

    /// <summary>Balances one <see cref="LoadSong"/> or <see cref="AddSongToCache"/>.</summary>
    public static void RemoveSongFromCache(SongDetailsData? song)
    {
        if (song is null || instance.audioCache.GetValueOrDefault(song.id) is not { referenceCount: > 0 } element)
            return;
        element.referenceCount--;
        instance.DropIfUnheld(element);
    }

    AudioCacheElement ElementFor(SongDetailsData song) =>
        audioCache.GetValueOrDefault(song.id) ?? (audioCache[song.id] = new AudioCacheElement(song.id));

    AudioCacheElement Hold(SongDetailsData song)
    {
        var element = ElementFor(song);
        element.referenceCount++;
        return element;
    }

    AudioCacheElement HoldForPlayer(SongDetailsData song)
    {
        var previous = playerSong;
        playerSong = ElementFor(song);
        if (previous is not null && previous != playerSong)
        {
            output.Stop();
            (currentClip, clampedLength) = (null, 0);
            DropIfUnheld(previous);
        }
        return playerSong;
    }

    bool IsHeld(AudioCacheElement element) => element.referenceCount > 0 || element == playerSong;

    // A song on its way stays listed until it arrives, so that a new holder joins that download and starts no second one.
    void DropIfUnheld(AudioCacheElement element)
    {
        if (!IsHeld(element) && element.waiting is null && audioCache.GetValueOrDefault(element.songId) == element)
            audioCache.Remove(element.songId);
    }

    void Fetch(AudioCacheElement element, Action<AudioCacheElement> done)
    {
        if (element.clip is not null)
        {
            done(element);
            return;
        }
        var underWay = element.waiting is not null;
        element.waiting += done;
        if (!underWay)
            APIManager.GetSongStreams(reply => CacheStreamFromURL(element, reply.Data), element.songId);
    }

    void CacheStreamFromURL(AudioCacheElement element, StreamIDData? streamData)
    {
        element.streamData = streamData;
        if (streamData?.streamUrl is { Length: > 0 } url && IsHeld(element))
            Scene.Run(ReadClip(Http.Download(url, MaxClipBytes)), clip => Finish(element, clip));
        else
            Finish(element, null);
    }

    async Task<AudioClip?> ReadClip(Task<byte[]?> download) =>
        await download.ConfigureAwait(ConfigureAwaitOptions.ForceYielding) is { } data ? output.Read(data) : null;

    void Finish(AudioCacheElement element, AudioClip? clip)
    {
        if (clip is null && IsHeld(element))
            Log.Warning($"The preview of song {element.songId} could not be loaded.");
        var waiting = element.waiting;
        (element.clip, element.waiting) = (clip, null);
        DropIfUnheld(element);
        waiting?.Invoke(element);
    }

    /// <summary>A song's clip with its holders, and with those who wait for it while it is being fetched.</summary>
    sealed class AudioCacheElement(int songId)
    {
        public readonly int songId = songId;
        public AudioClip? clip;
        public StreamIDData? streamData;
        public int referenceCount;
        public Action<AudioCacheElement>? waiting;
    }
}
