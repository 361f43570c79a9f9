using System.Diagnostics;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Tunebrix.Desktop;
using static SDL.SDL3;

namespace Tunebrix.Tests;

/// <summary>A song through the real sound layer, whose samples SDL's disk driver writes to a file in place of the speakers.</summary>
public sealed class SdlAudioTests : IAsyncLifetime
{
    // Previews are ten seconds long and their frames stand alone, so four in a row make a song that outlasts a preview.
    static readonly string[] Previews = ["blues-1", "rock-2", "pop-1", "folk-3"];

    static readonly int[] DeviceRates = [8000, 11025, 16000, 22050, 32000, 44100, 48000, 96000];

    readonly string folder = Directory.CreateTempSubdirectory("tunebrix-").FullName;
    readonly WebApplication server;
    readonly byte[] song = [.. Previews.SelectMany(Preview)];
    byte[] served;

    public SdlAudioTests()
    {
        served = song;
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        server = builder.Build();
        server.Run(context => context.Response.Body.WriteAsync(served).AsTask());
    }

    string Speakers => Path.Combine(folder, "speakers.raw");

    public async ValueTask InitializeAsync() => await server.StartAsync();

    public async ValueTask DisposeAsync()
    {
        await server.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_song_from_the_web_loops_its_first_thirty_seconds_through_the_sound_device_and_is_reported()
    {
        float played = 0;
        var samples = ThroughTheSpeakers(song, game =>
        {
            AudioManager.StreamSong(new SongDetailsData { id = 1, trackId = "T" });
            game.Until(AudioManager.IsPlaying);
            Assert.Equal(30, AudioManager.ClipClampedLength);
            played = FollowTheSpeakers(game, until: 31);
            AudioManager.StopStream();
            game.Step();

            var report = game.Network.Last("PUT /streams/info/10").BodyAs<RecordStreamData>().stream;
            Assert.Equal(("T", 31), (report?.trackId, report?.totalTimePlayed));
            Assert.Equal(["Analytic event: SONG_PLAYED", "Analytic event: SONG_PLAYED_30_SECONDS"],
                game.Logged.Where(line => line.Contains("SONG_")));
        });

        var rate = Mp3.Decode(song).First().Rate;
        var sent = Sounding([.. Mp3.Decode(song).SelectMany(sound => sound.Samples.ToArray())]);
        var heard = Sounding(Heard(samples, played, rate));
        Assert.True(Likeness(heard, sent, 1, 1) > 0.9, "The song did not start as it should.");
        Assert.True(Likeness(heard, sent, 30.2f, 0.2f) > 0.9, "The song did not start over at thirty seconds.");
        Assert.True(Likeness(heard, sent, 30.2f, 30.2f) < 0.5, "The song went on past thirty seconds.");

        // Seconds of the samples, compared a little either side to allow for the device's resampling.
        float Likeness(float[] a, float[] b, float atA, float atB)
        {
            var (length, slack) = (rate / 2, rate / 50);
            return Enumerable.Range(-slack, 2 * slack + 1)
                .Max(lag => Correlation(a.AsSpan((int)(atA * rate) + lag, length), b.AsSpan((int)(atB * rate), length)));
        }
    }

    [Theory]
    [InlineData("loud.mp3", 1)] // mastered too loud
    [InlineData("8khz-loud.mp3", 0.3f)] // MPEG-2.5 at 8 kHz, whose loudest sample is 0.34: it keeps its frames' loudness
    public void A_song_that_decodes_past_full_scale_reaches_the_speakers_clipped_to_it(string file, float quietest)
    {
        var (samples, _) = Play(file, seconds: 2);

        Assert.InRange(samples.Max(MathF.Abs), quietest, 1);
    }

    [Theory]
    [InlineData("cut-short.mp3", 22050)]
    [InlineData("crc-cut-short.mp3", 44100)] // LAME's header on a frame with a checksum
    public void A_short_preview_cut_off_after_its_lame_header_loops_without_a_break(string file, int rate)
    {
        var (samples, played) = Play(file, seconds: 4);

        // The clip is a steady tone of 0.7 that loops several times: ten quiet milliseconds anywhere are a break in it.
        var heard = Heard(samples, played, rate);
        var quiet = heard.Chunk(rate / 100).Count(window => window.Length == rate / 100 && window.Max(MathF.Abs) < 0.1f);
        Assert.True(heard.Length > 3 * rate, $"Only {heard.Length} samples sounded.");
        Assert.Equal(0, quiet);
    }

    [Fact]
    public void The_sound_device_starts_only_once_it_has_a_buffer_of_sound_so_the_first_samples_are_not_followed_by_silence()
    {
        // As a LAME file begins: what its first frame holds after the encoder's delay, 47 samples, then whole frames. The decoder
        // is held after the first until a device that started on them has played them, as a busy machine may hold it.
        const int Rate = 44100;
        SdlVoice? voice = null;
        var at = 0;
        Sound Tone(int count) => new(Enumerable.Range(at, count).Select(i => 0.5f * MathF.Sin(i * 2 * MathF.PI * 440 / Rate)).ToArray(), Rate, 1);
        IEnumerable<Sound> Song()
        {
            yield return Tone(47);
            at += 47;
            SdlVoice? playing;
            while ((playing = Volatile.Read(ref voice)) is null)
                Thread.Yield();
            var patience = Stopwatch.StartNew();
            while (playing.Started && playing.Elapsed == 0 && patience.Elapsed < TimeSpan.FromSeconds(10))
                Thread.Yield();
            for (; ; at += 1152)
                yield return Tone(1152);
        }

        var samples = ThroughTheSpeakers(() =>
        {
            Assert.True(SDL_InitSubSystem(SDL.SDL_InitFlags.SDL_INIT_AUDIO));
            try
            {
                using var started = SdlVoice.Start(Song(), Rate, 1) ?? throw new InvalidOperationException(SDL_GetError());
                Volatile.Write(ref voice, started);
                var patience = Stopwatch.StartNew();
                while (started.Elapsed < 0.3f)
                {
                    Assert.True(patience.Elapsed < TimeSpan.FromMinutes(1), $"The sound device is stuck at {started.Elapsed} s.");
                    Thread.Yield();
                }
            }
            finally
            {
                SDL_QuitSubSystem(SDL.SDL_InitFlags.SDL_INIT_AUDIO);
            }
        });

        var first = Array.FindIndex(samples, sample => sample != 0);
        Assert.True(first >= 0, "Nothing sounded.");
        var (gap, run) = (0, 0);
        foreach (var sample in samples.AsSpan(first, Math.Min(samples.Length - first, Rate / 4)))
            (run, gap) = sample == 0 ? (run + 1, Math.Max(gap, run + 1)) : (0, gap);
        Assert.True(gap < 16, $"{gap} samples of silence after the first sound.");
    }

    [Fact]
    public void A_preview_plays_on_past_a_frame_whose_sound_is_damaged()
    {
        var (samples, played) = Play("damaged-frame.mp3", seconds: 2);

        // The tone rises from 300 Hz by 2000 Hz a second, and the fifth frame of sound is noise. Had the song stopped there and
        // started over, it would sound at 300 to 350 Hz. From 0.4 s to 0.5 s it sounds at about 1200 Hz, a little higher for the
        // frames that the damage left silent, which the speakers' silence does not show.
        var heard = Heard(samples, played, 44100).AsSpan(44100 * 4 / 10, 44100 / 10);
        Assert.InRange(Crossings(heard), 230, 290);
        Assert.True(samples.Max(MathF.Abs) < 0.6f, "The damaged frame sounded louder than the tone.");
    }

    [Fact]
    public void A_song_plays_through_after_a_jingle_in_another_sample_rate_and_channel_count()
    {
        var (samples, played) = Play("jingle-ahead.mp3", seconds: 2);

        // A second of a mono tone at 1 kHz and 22.05 kHz, then the song's stereo tone at 440 Hz and 44.1 kHz.
        var heard = Heard(samples, played, 44100);
        Assert.InRange(Crossings(heard.AsSpan(44100 / 4, 44100 / 2)), 950, 1050);
        Assert.InRange(Crossings(heard.AsSpan(44100 * 5 / 4, 44100 / 2)), 430, 450);
    }

    [Fact]
    public void A_preview_goes_on_past_a_damaged_frame_header()
    {
        var (samples, played) = Play("damaged-header.mp3", seconds: 5);

        // The tone rises from 200 Hz by 180 Hz a second; the header at two seconds lost a bit, and the frames of a tenth of a
        // second there are left out. Had the song stopped at the damage and started over, it would sound at 200 to 290 Hz.
        var heard = Heard(samples, played, 16000).AsSpan(4 * 16000, 16000 / 2);
        Assert.InRange(Crossings(heard), 940, 1030);
        Assert.True(samples.Max(MathF.Abs) < 0.6f, "Where the frames were joined, the song sounded louder than the tone.");
    }

    [Theory]
    [MemberData(nameof(Clips.NotMpeg), MemberType = typeof(Clips))]
    public void A_preview_that_is_no_mpeg_audio_sends_nothing_to_the_speakers(string file)
    {
        var samples = ThroughTheSpeakers(Clips.Read(file), game =>
        {
            AudioManager.StreamSong(new SongDetailsData { id = 1 });
            game.Until(AudioManager.IsStopped);
        });

        Assert.All(samples, sample => Assert.Equal(0, sample));
    }

    /// <summary>Plays a clip as song 1 for so many seconds, and gives what reached the sound device and how long it played.</summary>
    (float[] Samples, float Played) Play(string clip, float seconds)
    {
        float played = 0;
        var samples = ThroughTheSpeakers(Clips.Read(clip), game =>
        {
            AudioManager.StreamSong(new SongDetailsData { id = 1 });
            game.Until(AudioManager.IsPlaying);
            played = FollowTheSpeakers(game, until: seconds);
        });
        return (samples, played);
    }

    /// <summary>Plays in a game whose song 1 is <paramref name="preview"/>, and gives every sample that reached the sound device.</summary>
    float[] ThroughTheSpeakers(byte[] preview, Action<Driver> play)
    {
        served = preview;
        return ThroughTheSpeakers(() =>
        {
            using var speakers = new SdlAudio(TimeProvider.System);
            using var game = new Driver { Equip = devices => devices with { Audio = speakers } }.Start();
            game.Network.Replace("/songs/stream/1", new StreamIDData { streamId = 10, streamUrl = server.Urls.Single() + "/song.mp3" });
            play(game);
        });
    }

    /// <summary>Gives every sample that reached the sound device while <paramref name="play"/> ran.</summary>
    float[] ThroughTheSpeakers(Action play)
    {
        (string Hint, string Value)[] hints =
            [("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", Speakers), ("SDL_AUDIO_DISK_TIMESCALE", "0.2")];
        foreach (var (hint, value) in hints)
            SDL_SetHint(hint, value);
        try
        {
            play();
        }
        finally
        {
            foreach (var (hint, _) in hints)
                SDL_ResetHint(hint);
        }
        var raw = File.Exists(Speakers) ? File.ReadAllBytes(Speakers) : [];
        var samples = new float[raw.Length / sizeof(float)];
        Buffer.BlockCopy(raw, 0, samples, 0, samples.Length * sizeof(float));
        return samples;
    }

    /// <summary>Runs the game's frames no faster than the sound device plays, until it has played so many seconds, and gives them.</summary>
    static float FollowTheSpeakers(Driver game, float until)
    {
        var start = game.Clock.GetUtcNow();
        var patience = Stopwatch.StartNew();
        var audio = Devices.Current.Audio;
        while (audio.Elapsed < until)
        {
            Assert.True(patience.Elapsed < TimeSpan.FromMinutes(1), $"The sound device is stuck at {audio.Elapsed} s.");
            if ((game.Clock.GetUtcNow() - start).TotalSeconds < audio.Elapsed)
                game.Step();
            else
                Thread.Yield();
        }
        return audio.Elapsed;
    }

    static byte[] Preview(string name)
    {
        using var stream = typeof(LocalBackend.Database).Assembly.GetManifestResourceStream($"previews/{name}.mp3");
        var bytes = new MemoryStream();
        (stream ?? throw new FileNotFoundException(name)).CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>The first channel of what the device wrote, at the song's rate. A mono song is the same in every channel.</summary>
    static float[] Heard(float[] samples, float seconds, int songRate)
    {
        var channels = new[] { 8, 6, 4, 2 }.FirstOrDefault(count => samples.Chunk(count).All(frame => frame.All(x => x == frame[0])), 1);
        var frames = Sounding([.. samples.Where((_, i) => i % channels == 0)]);
        var rate = DeviceRates.MinBy(standard => Math.Abs(standard - frames.Length / seconds));
        return [.. Enumerable.Range(0, (int)((long)frames.Length * songRate / rate)).Select(i => frames[(long)i * rate / songRate])];
    }

    /// <summary>How often the sound crosses zero: twice a period of a tone.</summary>
    static int Crossings(ReadOnlySpan<float> heard)
    {
        var crossings = 0;
        for (var i = 1; i < heard.Length; i++)
            crossings += heard[i - 1] < 0 != heard[i] < 0 ? 1 : 0;
        return crossings;
    }

    // While the decoder falls behind, the driver writes silence; what sounds is still in order.
    static float[] Sounding(float[] samples) => [.. samples.Where(sample => sample != 0)];

    static float Correlation(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        double ab = 0, aa = 0, bb = 0;
        for (var i = 0; i < a.Length; i++)
            (ab, aa, bb) = (ab + a[i] * b[i], aa + a[i] * a[i], bb + b[i] * b[i]);
        return (float)(ab / Math.Sqrt(aa * bb));
    }
}
