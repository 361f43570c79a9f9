/*
 * Drives the static AudioManager and the PlayButton through a simulated game, whose Driver
 * supplies the clock, the log and a network with canned answers. xUnit builds a new instance per
 * test, so the constructor's answers are in place before each one: a stream record per song, then
 * 35 seconds of silent MP3 for the clips. Tests start playback through Play, move time on with
 * Wait, Step or Until, and then look at the player's state, at the requests sent, or at the
 * listening times that Reported collects.
 */
using Tunebrix.Desktop;

namespace Tunebrix.Tests;

public sealed class AudioManagerTests : IDisposable
{
    const string Reports = "PUT /streams/info/";

    readonly Driver game = new Driver().Start();
    readonly SongDetailsData a = new() { id = 1, trackId = "A" };
    readonly SongDetailsData b = new() { id = 2, trackId = "B" };

    public AudioManagerTests()
    {
        foreach (var song in new[] { a, b })
        {
            // Stream ids are ten times the song ids, so a report for stream 10 can't be confused
            // with song 1, and each clip path ends in its track id, which lets a test hold or
            // replace one song's clip.
            var stream = new StreamIDData { streamId = song.id * 10, streamUrl = $"/clips/{song.trackId}" };
            game.Network.Replace($"/songs/stream/{song.id}", stream);
        }
        // 35 seconds is longer than the 30 at which a preview loops, so the loop is reached before
        // the clip's own end.
        game.Network.Replace("/clips/", Silence(seconds: 35));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_preview_loops_at_thirty_seconds_and_is_reported()
    {
        Play(a);
        game.Wait(33);
        // After 33 seconds the second round is 3 seconds in, and 3 / 30 is 0.1.
        Assert.Equal(0.1f, AudioManager.NormalizedProgress(), 0.01f);

        AudioManager.PauseStream();
        game.Wait(5);
        Assert.Equal(0, AudioManager.NormalizedProgress());
        AudioManager.ResumeStream();
        game.Wait(2);
        // Progress reads 0 while paused, but the place is kept: 3 seconds before the pause and 2
        // after it give 5.
        Assert.Equal(5, AudioManager.Position, 0.1f);
        AudioManager.StopStream();

        // The seconds are running totals that go on across the loop and leave out the 5 paused
        // ones: 33 at the pause, 35 at the stop.
        Assert.Equal([("10", "A", 33), ("10", "A", 35)], Reported());
        Assert.Equal(["Analytic event: SONG_PLAYED", "Analytic event: SONG_PLAYED_30_SECONDS"],
            game.Logged.Where(line => line.Contains("SONG_")));
    }

    [Fact]
    public void A_song_that_is_being_preloaded_plays_when_it_arrives_and_lives_until_its_last_holder_lets_go()
    {
        var slow = game.Network.Hold("/clips/A");
        AudioManager.LoadSong(a);
        AudioManager.LoadSong(a);
        game.Step(5);
        AudioManager.StreamSong(a);
        // The clip is held until both preloads and the stream call have been made, so one request
        // has to serve all three.
        slow.Lift();
        game.Until(AudioManager.IsPlaying);
        Assert.Single(game.Network.Sent("/clips/A"));

        // Two loads of A need two removals. The first leaves A cached while B takes over the
        // player; after the second, B remains, because it was only streamed and removing it does
        // not end the player's own hold.
        AudioManager.RemoveSongFromCache(a);
        Play(b);
        Assert.Equal(2, AudioManager.CachedSongs);
        AudioManager.RemoveSongFromCache(a);
        AudioManager.RemoveSongFromCache(b);
        Assert.Equal(1, AudioManager.CachedSongs);

        // Removing a song while it still loads must keep it out of the cache when its clip comes
        // in.
        AudioManager.LoadSong(a);
        AudioManager.RemoveSongFromCache(a);
        game.Step(5);
        Assert.Equal(1, AudioManager.CachedSongs);
    }

    [Fact]
    public void A_clip_that_is_handed_to_the_cache_plays_without_a_request()
    {
        AudioManager.LoadSong(a, (clip, stream) => AudioManager.AddSongToCache(Assert.IsType<AudioClip>(clip), b, stream));
        game.Until(() => AudioManager.CachedSongs == 2);

        AudioManager.StreamSong(b);

        // There is no waiting between StreamSong and this check, so a cached clip has to start
        // within the call itself.
        Assert.True(AudioManager.IsPlaying());
        Assert.Empty(game.Network.Sent("/songs/stream/2"));
    }

    [Fact]
    public void Seconds_heard_of_one_song_are_never_reported_for_another()
    {
        Play(a);
        game.Wait(10);
        AudioManager.PauseStream();
        AudioManager.StreamSong(b);
        // B is paused before it has had time to load, so the second that follows counts for
        // neither song and B reports only the 2 seconds after it resumes.
        AudioManager.PauseStream();
        game.Wait(1);
        AudioManager.ResumeStream();
        game.Wait(2);
        AudioManager.StopStream();

        Assert.Equal([("10", "A", 10), ("20", "B", 2)], Reported());
    }

    [Fact]
    public void Only_the_song_asked_for_last_plays()
    {
        var slow = game.Network.Hold("/clips/B");
        AudioManager.StreamSong(a);
        AudioManager.StreamSong(b);
        game.Wait(1);
        // A's clip is free to arrive in this second, yet the state stays LOADING because B has
        // replaced it.
        Assert.Equal(AudioManager.StreamState.LOADING, AudioManager.State);

        AudioManager.StopStream();
        slow.Lift();
        game.Wait(1);
        Assert.True(AudioManager.IsStopped());
        // The silent audio device must hold no clip, which shows that B's late arrival was dropped
        // and not merely left unplayed.
        Assert.Null(Assert.IsType<SilentAudio>(Devices.Current.Audio).Clip);
    }

    [Theory]
    [InlineData("/songs/stream/", 500, "")]
    [InlineData("/songs/stream/", 200, "{}")]
    [InlineData("/clips/", 404, "")]
    [InlineData("/clips/", 200, "<html>Not a song</html>")]
    public void A_song_that_cannot_be_loaded_stops_the_player_and_can_be_tried_again(string request, int status, string reply)
    {
        // The bad answer is given once, so the second attempt gets the constructor's good one.
        game.Network.Replace(request, reply, status).Once();
        var stops = 0;
        AudioManager.StreamSong(a);
        AudioManager.SubscribeAudioStopDelegate(() => stops++);
        game.Until(AudioManager.IsStopped);

        Play(a);
        AudioManager.StopStream();
        // Two stops follow the subscription, the failed load and StopStream, but the delegate may
        // run only once.
        Assert.Equal(1, stops);
    }

    [Theory]
    [MemberData(nameof(Clips.NotMpeg), MemberType = typeof(Clips))]
    public void A_preview_that_is_no_mpeg_audio_is_a_failed_download_and_resets_its_button(string file)
    {
        game.Network.Replace("/clips/", Clips.Read(file));
        var button = game.Show(new PlayButton(40));
        button.OnPress(() => button.TogglePreview(a));

        game.Tap(button);
        Assert.True(button.IsPlaying);
        game.Until(AudioManager.IsStopped);

        Assert.False(button.IsPlaying);
        Assert.Null(Assert.IsType<SilentAudio>(Devices.Current.Audio).Clip);
    }

    [Theory]
    [MemberData(nameof(Clips.Played), MemberType = typeof(Clips))]
    public void An_mp3_plays_for_as_long_as_the_sound_that_its_frames_decode_to(string file, int samples, int rate)
    {
        game.Network.Replace("/clips/", Clips.Read(file));
        Play(a);
        // The length is clamped at 30 seconds, so a longer file could not match its sample count
        // here.
        Assert.Equal((float)samples / rate, AudioManager.ClipClampedLength, 0.0001f);
    }

    [Theory]
    [InlineData(60 << 10, true)]
    [InlineData(64 << 10, false)]
    public void The_first_frame_of_a_preview_is_looked_for_in_its_first_64_KB(int strayBytes, bool plays)
    {
        // 60 KB of zeros leave 4096 bytes of the search window for finding a frame; 64 KB use it
        // up.
        game.Network.Replace("/clips/", new byte[strayBytes].Concat(Clips.Read("mid-frame.mp3")).ToArray());
        AudioManager.StreamSong(a);
        game.Until(() => AudioManager.State != AudioManager.StreamState.LOADING);
        Assert.Equal(plays, AudioManager.IsPlaying());
    }

    [Theory]
    [InlineData(0xF5, 417, true)] // MPEG-2, layer II, 64 kbit/s at 22.05 kHz
    [InlineData(0xE5, 835, false)] // MPEG-2.5, layer II, 64 kbit/s at 11.025 kHz, as the pixels of a cursor file chain them
    [InlineData(0xE7, 556, false)] // MPEG-2.5, layer I, 128 kbit/s at 11.025 kHz
    public void Layers_one_and_two_play_at_mpeg_2_but_not_at_mpeg_2_5_which_defines_layer_three_only(byte versionAndLayer, int length, bool plays)
    {
        // Six mono frames of silence that follow one another, each where the header before says that it ends.
        byte[] frame = [0xFF, versionAndLayer, 0x80, 0xC0, .. new byte[length - 4]];
        // The lengths are rounded down from bit rate and sample rate, as in 144 * 64000 / 22050 =
        // 417. The frames therefore chain correctly in every case, and only version and layer
        // decide the outcome.
        game.Network.Replace("/clips/", Enumerable.Repeat(frame, 6).SelectMany(bytes => bytes).ToArray());
        AudioManager.StreamSong(a);
        game.Until(() => AudioManager.State != AudioManager.StreamState.LOADING);
        Assert.Equal(plays, AudioManager.IsPlaying());
    }

    [Fact]
    public void Of_a_long_preview_only_the_start_is_downloaded_and_a_long_one_that_is_no_song_is_refused()
    {
        var noise = new byte[30 << 20];
        // The fixed seed gives the same noise on every run, so a chance run of valid headers can't
        // come and go.
        new Random(7).NextBytes(noise);
        game.Network.Replace("/clips/B", noise);
        game.Network.Replace("/clips/A", Silence(seconds: 1200));

        Play(a);
        // 1200 seconds make 45937 frames of 104 bytes, about 4.8 million in all, so a clip below 4
        // MB proves that the download was cut short.
        Assert.InRange(Assert.IsType<AudioClip>(AudioManager.CurrentClip).Data.Length, 1 << 20, 4 << 20);
        Assert.Equal(30, AudioManager.ClipClampedLength);

        AudioManager.StreamSong(b);
        game.Until(AudioManager.IsStopped);
    }

    /// <summary>Empty MP3 frames: mono, 44.1 kHz, 32 kbit/s.</summary>
    static byte[] Silence(int seconds)
    {
        byte[] frame = [0xFF, 0xFB, 0x10, 0xC4, .. new byte[100]];
        // A frame holds 1152 samples and the division rounds down: 35 seconds give 1339 frames, or
        // 34.98 seconds.
        return [.. Enumerable.Repeat(frame, seconds * 44100 / 1152).SelectMany(bytes => bytes)];
    }

    void Play(SongDetailsData song)
    {
        AudioManager.StreamSong(song);
        game.Until(AudioManager.IsPlaying);
    }

    List<(string Stream, string? Track, int? Seconds)> Reported()
    {
        // One step lets a report that was only just queued go out before the requests are read.
        game.Step();
        return [.. from request in game.Network.Sent(Reports)
                   let stream = request.BodyAs<RecordStreamData>().stream
                   select (request.Path.Split('/')[^1], stream?.trackId, stream?.totalTimePlayed)];
    }
}
