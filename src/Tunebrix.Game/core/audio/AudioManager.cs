namespace Tunebrix.Game;

/// <summary>Plays the preview of one song at a time, looping its first thirty seconds, and reports how long the player listened.</summary>
public sealed partial class AudioManager(IAudioOutput output) : Component
{
    public const float MAX_PREVIEW_LENGTH = 30;

    SongDetailsData? currentSong;
    ContestDetailsData? associatedContest;
    DraftData? associatedDraft;
    AudioClip? currentClip;
    StreamIDData? currentStreamData;
    StreamState state;
    AudioStopCallback? OnAudioStopped;
    float clampedLength;
    float currentTrackTimer;
    float loopStart;

    // Whether the clip and the stream data are the current song's. Until its own arrive, they are still the previous song's.
    bool started;

    public delegate void AudioStopCallback();

    public enum StreamState
    {
        LOADING,
        STOPPED,
        PLAYING,
        PAUSE,
    }

    public static AudioManager instance => Scene.Current.Get<AudioManager>();

    /// <summary>The song that is loading, playing or paused.</summary>
    public static SongDetailsData? CurrentSong => instance.currentSong;

    public static StreamState State => instance.state;

    public static AudioClip? CurrentClip => instance.currentClip;

    public static StreamIDData? StreamData => instance.currentStreamData;

    /// <summary>The playable length of the current clip, in seconds.</summary>
    public static float ClipClampedLength => instance.clampedLength;

    /// <summary>Seconds into the current clip.</summary>
    public static float Position => instance.ClipPosition;

    float ClipPosition => clampedLength > 0 ? output.Elapsed % clampedLength : 0;

    public static bool IsPlaying() => State == StreamState.PLAYING;

    public static bool IsPaused() => State == StreamState.PAUSE;

    public static bool IsStopped() => State == StreamState.STOPPED;

    public static bool StreamActive() => IsPlaying() || IsPaused();

    /// <summary>How far the clip has played, from 0 to 1; 0 unless it is playing.</summary>
    public static float NormalizedProgress() => IsPlaying() && ClipClampedLength > 0 ? Position / ClipClampedLength : 0;

    /// <summary>Plays a song as soon as its clip is here. The contest or draft only tells analytics where it was heard.</summary>
    public static void StreamSong(SongDetailsData song, ContestDetailsData? contest = null, DraftData? draft = null) =>
        instance.Request(song, contest, draft);

    /// <summary>Marks the player as loading, ahead of <see cref="StreamSong"/>.</summary>
    public static void QueueSong() => instance.Wait();

    public static void PauseStream() => instance.Pause();

    public static void ResumeStream() => instance.Resume();

    public static void StopStream() => instance.Stop();

    public static void RestartStream() => instance.Restart();

    /// <summary>Calls back once, at the next pause or stop. A song that cannot be loaded stops too.</summary>
    public static void SubscribeAudioStopDelegate(AudioStopCallback callback) => instance.OnAudioStopped += callback;

    public static void UnsubscribeAudioStopDelegate(AudioStopCallback callback) => instance.OnAudioStopped -= callback;

    protected override void Update()
    {
        if (state != StreamState.PLAYING)
            return;
        if (output.Elapsed >= loopStart + clampedLength)
        {
            loopStart += clampedLength;
            TrackStream();
        }
        currentTrackTimer += DeltaTime;
    }

    protected override void OnDestroy() => output.Stop();

    void Request(SongDetailsData song, ContestDetailsData? contest, DraftData? draft)
    {
        if (state == StreamState.PLAYING)
            Stop();
        if (song.id != currentSong?.id)
            currentTrackTimer = 0;
        (currentSong, associatedContest, associatedDraft) = (song, contest, draft);
        started = false;
        StartWhenLoaded(song);
    }

    void Wait()
    {
        if (state == StreamState.PLAYING)
            Stop();
        state = StreamState.LOADING;
    }

    void StartWhenLoaded(SongDetailsData song)
    {
        state = StreamState.LOADING;
        Fetch(HoldForPlayer(song), element =>
        {
            if (state == StreamState.LOADING && currentSong?.id == song.id)
                StreamSongFromClip(element);
        });
    }

    void StreamSongFromClip(AudioCacheElement element)
    {
        if (element.clip is not { } clip)
        {
            Stop();
            return;
        }
        (currentClip, currentStreamData) = (clip, element.streamData);
        clampedLength = Math.Min(clip.Length, MAX_PREVIEW_LENGTH);
        started = true;
        Restart();
        TrackStream();
    }

    void Restart()
    {
        if (!started || currentClip is null)
            return;
        loopStart = 0;
        output.Play(currentClip, clampedLength);
        state = StreamState.PLAYING;
    }

    void Pause()
    {
        output.Pause();
        state = StreamState.PAUSE;
        Report();
        FireStopped();
    }

    void Resume()
    {
        if (started)
        {
            output.Resume();
            state = StreamState.PLAYING;
        }
        else if (currentSong is not null)
            StartWhenLoaded(currentSong);
    }

    void Stop()
    {
        if (state == StreamState.STOPPED)
            return;
        output.Stop();
        state = StreamState.STOPPED;
        if (currentTrackTimer > 0)
            Report();
        (currentSong, currentTrackTimer, started) = (null, 0, false);
        FireStopped();
    }

    // Last in every change of state, because a listener may start the next song.
    void FireStopped()
    {
        var listeners = OnAudioStopped;
        OnAudioStopped = null;
        listeners?.Invoke();
    }
}
